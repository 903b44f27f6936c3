namespace Marevoy.Engine.Serialization;

internal static class NrbfValueKindNames
{
    /// <summary>The name a diagnostic line uses for a kind: the .NET type name, "array" after an element type.</summary>
    public static string Describe(this NrbfValueKind kind) => kind switch
    {
        NrbfValueKind.BooleanArray => "Boolean array",
        NrbfValueKind.Int32Array => "Int32 array",
        NrbfValueKind.Int64Array => "Int64 array",
        NrbfValueKind.SingleArray => "Single array",
        NrbfValueKind.DoubleArray => "Double array",
        _ => kind.ToString(),
    };

    public static bool IsArray(this NrbfValueKind kind) => kind >= NrbfValueKind.BooleanArray;

    public static bool IsReference(this NrbfValueKind kind) => kind >= NrbfValueKind.String;
}
