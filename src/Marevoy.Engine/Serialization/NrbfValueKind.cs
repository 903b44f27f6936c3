namespace Marevoy.Engine.Serialization;

/// <summary>The kinds of member value the writer can put into a class record, and the reader can ask for.</summary>
public enum NrbfValueKind
{
    Boolean,
    Int32,
    Int64,
    Single,
    Double,
    String,
    BooleanArray,
    Int32Array,
    Int64Array,
    SingleArray,
    DoubleArray,
}
