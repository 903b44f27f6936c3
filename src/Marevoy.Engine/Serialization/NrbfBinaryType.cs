namespace Marevoy.Engine.Serialization;

/// <summary>How a class record declares a member's type (BinaryTypeEnum); only the ones this writer uses.</summary>
internal enum NrbfBinaryType : byte
{
    Primitive = 0,
    String = 1,
    PrimitiveArray = 7,
}
