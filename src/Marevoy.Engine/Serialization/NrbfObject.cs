using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;

namespace Marevoy.Engine.Serialization;

/// <summary>
/// The root object of a stream read by <see cref="NrbfReader"/>: typed access to its members by name. Each
/// getter states the type it expects and fails with a one-line reason when the member is missing, null or of
/// another type, so the caller can fall back instead of catching. Arrays come back at whatever length the
/// stream holds.
/// </summary>
public sealed class NrbfObject
{
    private readonly ClassRecord record;

    internal NrbfObject(ClassRecord record)
    {
        this.record = record;
        ClassName = record.TypeName.FullName;
        LibraryName = record.TypeName.AssemblyName?.FullName ?? "";
        MemberNames = [.. record.MemberNames];
    }

    public string ClassName { get; }

    /// <summary>The library the class record names, empty for a system class.</summary>
    public string LibraryName { get; }

    /// <summary>The member names in the order of the class record.</summary>
    public IReadOnlyList<string> MemberNames { get; }

    public bool HasMember(string name) => record.HasMember(name);

    /// <summary>True when the member exists and holds null (a null string or array).</summary>
    public bool IsNull(string name) => record.HasMember(name) && TryGetRaw(name, out object? raw, out _) && raw is null;

    public bool TryGetBoolean(string name, out bool value, out string error) => TryGetScalar(name, NrbfValueKind.Boolean, out value, out error);

    public bool TryGetInt32(string name, out int value, out string error) => TryGetScalar(name, NrbfValueKind.Int32, out value, out error);

    public bool TryGetInt64(string name, out long value, out string error) => TryGetScalar(name, NrbfValueKind.Int64, out value, out error);

    public bool TryGetSingle(string name, out float value, out string error) => TryGetScalar(name, NrbfValueKind.Single, out value, out error);

    public bool TryGetDouble(string name, out double value, out string error) => TryGetScalar(name, NrbfValueKind.Double, out value, out error);

    /// <summary>A null string fails like a missing one; use <see cref="IsNull"/> where null is acceptable.</summary>
    public bool TryGetString(string name, [NotNullWhen(true)] out string? value, out string error) =>
        TryGetReference(name, NrbfValueKind.String, out value, out error);

    public bool TryGetBooleanArray(string name, [NotNullWhen(true)] out bool[]? values, out string error) =>
        TryGetArray(name, NrbfValueKind.BooleanArray, out values, out error);

    public bool TryGetInt32Array(string name, [NotNullWhen(true)] out int[]? values, out string error) =>
        TryGetArray(name, NrbfValueKind.Int32Array, out values, out error);

    public bool TryGetInt64Array(string name, [NotNullWhen(true)] out long[]? values, out string error) =>
        TryGetArray(name, NrbfValueKind.Int64Array, out values, out error);

    public bool TryGetSingleArray(string name, [NotNullWhen(true)] out float[]? values, out string error) =>
        TryGetArray(name, NrbfValueKind.SingleArray, out values, out error);

    public bool TryGetDoubleArray(string name, [NotNullWhen(true)] out double[]? values, out string error) =>
        TryGetArray(name, NrbfValueKind.DoubleArray, out values, out error);

    private bool TryGetScalar<T>(string name, NrbfValueKind expected, out T value, out string error)
        where T : struct
    {
        bool found = TryGetValue(name, expected, out T typed, out error);
        value = typed;
        return found;
    }

    private bool TryGetReference<T>(string name, NrbfValueKind expected, [NotNullWhen(true)] out T? value, out string error)
        where T : class
    {
        if (TryGetValue<T>(name, expected, out T? typed, out error))
        {
            value = typed;
            return true;
        }

        value = null;
        return false;
    }

    private bool TryGetArray<T>(string name, NrbfValueKind expected, [NotNullWhen(true)] out T[]? values, out string error)
        where T : unmanaged
    {
        values = null;
        if (!TryGetValue<SZArrayRecord<T>>(name, expected, out SZArrayRecord<T>? array, out error))
        {
            return false;
        }

        // Primitive arrays are already decoded; this only guards against a decoder that turns lazy.
        try
        {
            values = array.GetArray();
            return true;
        }
        catch (Exception e) when (NrbfReader.IsDecodeFailure(e))
        {
            error = $"member '{name}' could not be read: {e.Message}";
            return false;
        }
    }

    private bool TryGetValue<T>(string name, NrbfValueKind expected, [MaybeNullWhen(false)] out T value, out string error)
    {
        value = default;
        if (!TryGetPresent(name, expected, out object? raw, out error))
        {
            return false;
        }

        if (raw is T typed)
        {
            value = typed;
            return true;
        }

        error = Mismatch(name, raw, expected);
        return false;
    }

    private bool TryGetPresent(string name, NrbfValueKind expected, out object? raw, out string error)
    {
        raw = null;
        if (!record.HasMember(name))
        {
            error = $"member '{name}' is missing, expected {expected.Describe()}";
            return false;
        }

        return TryGetRaw(name, out raw, out error);
    }

    private bool TryGetRaw(string name, out object? raw, out string error)
    {
        try
        {
            raw = record.GetRawValue(name);
            error = "";
            return true;
        }
        catch (Exception e) when (NrbfReader.IsDecodeFailure(e))
        {
            raw = null;
            error = $"member '{name}' could not be read: {e.Message}";
            return false;
        }
    }

    private static string Mismatch(string name, object? raw, NrbfValueKind expected) =>
        $"member '{name}' is {DescribeValue(raw)}, expected {expected.Describe()}";

    private static string DescribeValue(object? raw) => raw switch
    {
        null => "null",
        ClassRecord other => $"an object of class '{other.TypeName.FullName}'",
        ArrayRecord array => DescribeArray(array),
        SerializationRecord other => $"a {other.RecordType} record",
        _ => raw.GetType().Name,
    };

    private static string DescribeArray(ArrayRecord array)
    {
        for (Type? type = array.GetType(); type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SZArrayRecord<>))
            {
                return $"{type.GetGenericArguments()[0].Name} array";
            }
        }

        return $"an array of rank {array.Rank}";
    }
}
