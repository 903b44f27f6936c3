namespace Marevoy.Engine.Serialization;

/// <summary>The record types (RecordTypeEnum) this writer emits, with their values in the format.</summary>
internal enum NrbfRecordType : byte
{
    SerializedStreamHeader = 0,
    ClassWithMembersAndTypes = 5,
    BinaryObjectString = 6,
    MemberReference = 9,
    ObjectNull = 10,
    MessageEnd = 11,
    BinaryLibrary = 12,
    ArraySinglePrimitive = 15,
}
