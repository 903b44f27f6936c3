/*
 * Checks the bytes of NrbfWriter without going through NrbfReader, so a mistake shared by both
 * would not cancel out. The player-shaped record is decoded by the platform's NrbfDecoder and
 * compared member by member with the values PlayerFileShape computes. A small record is compared
 * with hand-written hex, and further cases pin down the string length prefix and the refusal of
 * duplicate names.
 */
using System.Formats.Nrbf;
using Marevoy.Engine.Serialization;

namespace Marevoy.Engine.Tests.Serialization;

public class NrbfWriterTests
{
    [Fact]
    public void Player_shaped_record_decodes_as_one_class_with_members_in_order_and_their_values()
    {
        // The second result maps record ids to the decoded records, which lets the test count what
        // was written besides the root.
        SerializationRecord root = NrbfDecoder.Decode(new MemoryStream(PlayerFileShape.Bytes()), out IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records);

        var record = Assert.IsAssignableFrom<ClassRecord>(root);
        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, record.RecordType);
        Assert.Equal(PlayerFileShape.ClassName, record.TypeName.FullName);
        Assert.Equal(PlayerFileShape.LibraryName, record.TypeName.AssemblyName?.FullName);
        Assert.Equal(PlayerFileShape.Members.Select(m => m.Name), record.MemberNames);

        // The class, its library and its seven arrays; no stray record.
        Assert.Equal(9, records.Count);
        for (int i = 0; i < PlayerFileShape.Members.Length; i++)
        {
            AssertMember(record, i);
        }
    }

    /// <summary>
    /// Recomputes the expected value from the member's position i and reads the actual one by name,
    /// so a value stored under the wrong name shows up as a mismatch.
    /// </summary>
    private static void AssertMember(ClassRecord record, int i)
    {
        (string name, NrbfValueKind kind, int length) = PlayerFileShape.Members[i];
        switch (kind)
        {
            case NrbfValueKind.Int32:
                Assert.Equal(PlayerFileShape.Int32At(i), record.GetInt32(name));
                break;
            case NrbfValueKind.Single:
                Assert.Equal(PlayerFileShape.SingleAt(i), record.GetSingle(name));
                break;
            case NrbfValueKind.Boolean:
                Assert.Equal(PlayerFileShape.BooleanAt(i), record.GetBoolean(name));
                break;
            case NrbfValueKind.BooleanArray:
                Assert.Equal(PlayerFileShape.BooleanArrayAt(i, length), PrimitiveArray<bool>(record, name));
                break;
            case NrbfValueKind.Int32Array:
                Assert.Equal(PlayerFileShape.Int32ArrayAt(i, length), PrimitiveArray<int>(record, name));
                break;
        }
    }

    /// <summary>
    /// Follows the member's reference to its array record and insists on the compact primitive form
    /// before copying out the elements. The cast to SZArrayRecord also proves that the element type
    /// is T.
    /// </summary>
    private static T[] PrimitiveArray<T>(ClassRecord record, string name)
        where T : unmanaged
    {
        ArrayRecord? array = record.GetArrayRecord(name);
        Assert.NotNull(array);
        Assert.Equal(SerializationRecordType.ArraySinglePrimitive, array.RecordType);
        return Assert.IsAssignableFrom<SZArrayRecord<T>>(array).GetArray();
    }

    /// <summary>
    /// Ids go to the class (1), the library (2), the string (3) and the array (4); the null takes
    /// none. The string sits inline among the member values, while the array leaves a reference
    /// there and follows after the last member. Numbers are little-endian, so -2, or 0xFFFFFFFE, is
    /// written as FEFFFFFF.
    /// </summary>
    [Fact]
    public void Small_record_is_laid_out_byte_for_byte_as_the_format_documents()
    {
        var value = new NrbfClass("P", "L")
            .AddInt32("i", -2)
            .AddString("s", "é")
            .AddBooleanArray("b", [true, false])
            .AddInt32Array("n", null);

        string expected = string.Concat(
            "00", "01000000", "FFFFFFFF", "01000000", "00000000", // header: root id 1, no headers, version 1.0
            "0C", "02000000", "014C", // library 2 named "L"
            "05", "01000000", "0150", "04000000", "0169", "0173", "0162", "016E", // class 1 "P", four member names
            "00", "01", "07", "07", // primitive, string, primitive array, primitive array
            "08", "01", "08", // Int32; Boolean elements; Int32 elements (the string has no extra info)
            "02000000", // the class's library
            "FEFFFFFF", // i = -2 inline
            "06", "03000000", "02C3A9", // s: string record 3, two UTF-8 bytes
            "09", "04000000", // b: reference to array 4
            "0A", // n: null
            "0F", "04000000", "02000000", "01", "0100", // array 4: two Booleans
            "0B"); // message end

        Assert.Equal(expected, Convert.ToHexString(NrbfWriter.ToBytes(value)));
    }

    /// <summary>
    /// Each prefix byte carries seven bits, lowest first, with the high bit set when more follow.
    /// 130 is 1 * 128 + 2, giving 82 01; 16384 is 128 * 128 and needs three bytes. 127 and 128
    /// stand on either side of the first step.
    /// </summary>
    [Theory]
    [InlineData(1, "01")]
    [InlineData(127, "7F")]
    [InlineData(128, "8001")]
    [InlineData(130, "8201")]
    [InlineData(16384, "808001")]
    public void String_lengths_are_seven_bit_encoded(int length, string prefix)
    {
        byte[] bytes = NrbfWriter.ToBytes(new NrbfClass("P", new string('x', length)));

        // The library record's name follows its record type and id, right after the 17-byte header.
        Assert.Equal(prefix, Convert.ToHexString(bytes, 22, prefix.Length / 2));
        // Offset 22 is 17 header bytes, one for the record type and four for the id. The text must
        // start right behind the prefix, so for length 130 the first x is at 24.
        Assert.Equal((byte)'x', bytes[22 + (prefix.Length / 2)]);
    }

    [Fact]
    public void A_member_name_given_twice_is_refused()
    {
        var value = new NrbfClass("P", "L").AddInt32("a", 1);

        // The name alone decides, as the second member has another type. The refusal comes from
        // the Add call, before any bytes are written.
        Assert.Throws<ArgumentException>(() => value.AddBoolean("a", true));
    }
}
