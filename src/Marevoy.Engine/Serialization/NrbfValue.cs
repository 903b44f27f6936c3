namespace Marevoy.Engine.Serialization;

/// <summary>
/// One member value to write: a primitive, a string or a single-dimension primitive array. Strings and arrays
/// may be null; a null still carries its declared type into the class record. Arrays are read when the record
/// is written, not copied here.
/// </summary>
public readonly struct NrbfValue
{
    // Floating-point values are kept as their bits so that every NaN payload and negative zero survives.
    private readonly long bits;
    private readonly object? reference;

    private NrbfValue(NrbfValueKind kind, long bits, object? reference)
    {
        Kind = kind;
        this.bits = bits;
        this.reference = reference;
    }

    public NrbfValueKind Kind { get; }

    /// <summary>True for a null string or array.</summary>
    public bool IsNull => Kind.IsReference() && reference is null;

    public static NrbfValue FromBoolean(bool value) => new(NrbfValueKind.Boolean, value ? 1 : 0, null);

    public static NrbfValue FromInt32(int value) => new(NrbfValueKind.Int32, value, null);

    public static NrbfValue FromInt64(long value) => new(NrbfValueKind.Int64, value, null);

    public static NrbfValue FromSingle(float value) => new(NrbfValueKind.Single, BitConverter.SingleToInt32Bits(value), null);

    public static NrbfValue FromDouble(double value) => new(NrbfValueKind.Double, BitConverter.DoubleToInt64Bits(value), null);

    public static NrbfValue FromString(string? value) => new(NrbfValueKind.String, 0, value);

    public static NrbfValue FromBooleanArray(bool[]? values) => new(NrbfValueKind.BooleanArray, 0, values);

    public static NrbfValue FromInt32Array(int[]? values) => new(NrbfValueKind.Int32Array, 0, values);

    public static NrbfValue FromInt64Array(long[]? values) => new(NrbfValueKind.Int64Array, 0, values);

    public static NrbfValue FromSingleArray(float[]? values) => new(NrbfValueKind.SingleArray, 0, values);

    public static NrbfValue FromDoubleArray(double[]? values) => new(NrbfValueKind.DoubleArray, 0, values);

    internal long Bits => bits;

    internal object? Reference => reference;
}
