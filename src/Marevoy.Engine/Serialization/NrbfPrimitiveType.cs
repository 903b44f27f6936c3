namespace Marevoy.Engine.Serialization;

/// <summary>The primitive type codes (PrimitiveTypeEnum) of the values this writer supports.</summary>
internal enum NrbfPrimitiveType : byte
{
    Boolean = 1,
    Double = 6,
    Int32 = 8,
    Int64 = 9,
    Single = 11,
}
