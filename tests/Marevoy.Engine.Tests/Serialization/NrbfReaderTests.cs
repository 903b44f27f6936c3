/*
 * Round trips NRBF data through NrbfWriter and NrbfReader, then feeds the reader damaged, foreign,
 * random and oversized input. The good cases build an NrbfClass, turn it into bytes and pass them
 * to ReadBack, which checks the success contract and hands over an NrbfObject; Get and Ref then
 * pull out single members by name. The bad cases mostly start from the bytes of PlayerFileShape
 * and expect TryRead to return false with a reason, never an exception. An exception from the
 * reader is not caught here, so it fails the test by itself.
 */
using Marevoy.Engine.Serialization;

namespace Marevoy.Engine.Tests.Serialization;

public class NrbfReaderTests
{
    /// <summary>
    /// Mixes three-byte UTF-8 characters with ASCII: 26 characters take 38 bytes, so a length
    /// counted in characters would not match one counted in bytes.
    /// </summary>
    private const string LongText = "파도 위의 배 — la mer, el mar. ";

    [Fact]
    public void Odd_values_of_every_kind_come_back_exactly()
    {
        // A quiet NaN with extra bits set in its fraction. Reading it back as some other NaN would
        // lose those bits, which is why the check further down compares bit patterns.
        float quietNaNWithPayload = BitConverter.Int32BitsToSingle(0x7FC0_1234);
        // Ten copies make 380 UTF-8 bytes, past the 127 that fit in a one-byte length prefix. 380
        // is 2 * 128 + 124, so the prefix is FC 02.
        string longText = string.Concat(Enumerable.Repeat(LongText, 10));
        var value = new NrbfClass("Game.State.Odd", "Odd.Library, Version=2.3.0.0, Culture=neutral, PublicKeyToken=null")
            .AddInt32("minInt", int.MinValue)
            .AddInt32("negative", -1)
            .AddInt64("minLong", long.MinValue)
            .AddSingle("nan", quietNaNWithPayload)
            .AddSingle("negativeZero", -0f)
            .AddSingle("tiny", float.Epsilon)
            .AddDouble("infinity", double.NegativeInfinity)
            .AddBoolean("flag", true)
            .AddString("text", longText)
            .AddString("empty", "")
            .AddString("nothing", null)
            .AddBooleanArray("flags", [true, false, true])
            .AddInt32Array("counts", [int.MaxValue, -7, 0, 42, int.MinValue])
            .AddInt32Array("none", [])
            .AddInt32Array("missingArray", null)
            .AddInt64Array("longs", [long.MaxValue, -1])
            .AddSingleArray("floats", [float.NaN, float.PositiveInfinity, -0f, 1e-40f])
            .AddDoubleArray("doubles", [Math.PI]);

        NrbfObject read = ReadBack(NrbfWriter.ToBytes(value), "Game.State.Odd");

        Assert.Equal("Odd.Library, Version=2.3.0.0, Culture=neutral, PublicKeyToken=null", read.LibraryName);
        // Names are compared as a sequence, so the members must also come back in the order they
        // were added.
        Assert.Equal(value.Members.Select(m => m.Name), read.MemberNames);
        Assert.Equal(int.MinValue, Get<int>(read.TryGetInt32, "minInt"));
        Assert.Equal(-1, Get<int>(read.TryGetInt32, "negative"));
        Assert.Equal(long.MinValue, Get<long>(read.TryGetInt64, "minLong"));
        Assert.Equal(0x7FC0_1234, BitConverter.SingleToInt32Bits(Get<float>(read.TryGetSingle, "nan")));
        // Negative zero equals positive zero as a float, so just the bit pattern shows that the
        // sign survived.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(Get<float>(read.TryGetSingle, "negativeZero")));
        Assert.Equal(float.Epsilon, Get<float>(read.TryGetSingle, "tiny"));
        Assert.Equal(double.NegativeInfinity, Get<double>(read.TryGetDouble, "infinity"));
        Assert.True(Get<bool>(read.TryGetBoolean, "flag"));
        Assert.Equal(longText, Ref<string>(read.TryGetString, "text"));
        Assert.Equal("", Ref<string>(read.TryGetString, "empty"));
        // A null string and an empty one are different values: "nothing" must report null while
        // "empty" must come back as a string of length zero.
        Assert.True(read.IsNull("nothing"));
        Assert.Equal([true, false, true], Ref<bool[]>(read.TryGetBooleanArray, "flags"));
        Assert.Equal([int.MaxValue, -7, 0, 42, int.MinValue], Ref<int[]>(read.TryGetInt32Array, "counts"));
        Assert.Equal([], Ref<int[]>(read.TryGetInt32Array, "none"));
        Assert.True(read.IsNull("missingArray"));
        // Together with the check on "missingArray" this keeps an empty array apart from a null
        // one.
        Assert.False(read.IsNull("none"));
        Assert.Equal([long.MaxValue, -1], Ref<long[]>(read.TryGetInt64Array, "longs"));
        // The elements are turned into bits first, because a plain comparison would accept a lost
        // sign on -0f or a different NaN. 1e-40f is subnormal and would become 0 if such values
        // were flushed.
        Assert.Equal(
            new[] { float.NaN, float.PositiveInfinity, -0f, 1e-40f }.Select(BitConverter.SingleToInt32Bits),
            Ref<float[]>(read.TryGetSingleArray, "floats").Select(BitConverter.SingleToInt32Bits));
        Assert.Equal([Math.PI], Ref<double[]>(read.TryGetDoubleArray, "doubles"));
    }

    /// <summary>
    /// A length of -1 keeps each array at its table length; the other lengths apply to every array
    /// in the record. 250 is longer than the longest table entry, 120, and 0 makes them all empty.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(250)]
    public void Player_shaped_record_reads_back_with_arrays_at_their_own_length(int length)
    {
        // The same function drives both the writing and the expected lengths below, so the two
        // cannot drift apart. With length 3, the 120 elements of FishFarmNum become 3; with -1
        // they stay 120.
        Func<int, int, int> lengthOf = (_, tableLength) => length < 0 ? tableLength : length;
        byte[] bytes = NrbfWriter.ToBytes(PlayerFileShape.Build(lengthOf));

        NrbfObject read = ReadBack(bytes, PlayerFileShape.ClassName);

        Assert.Equal(PlayerFileShape.LibraryName, read.LibraryName);
        // The index i matters as much as the name, since the expected value is computed from the
        // member's position in the table.
        for (int i = 0; i < PlayerFileShape.Members.Length; i++)
        {
            (string name, NrbfValueKind kind, int tableLength) = PlayerFileShape.Members[i];
            int expectedLength = lengthOf(i, tableLength);
            // There is no default case: PlayerFileShape.Build throws on a kind outside these five,
            // so such a member would have ended the test before this point.
            switch (kind)
            {
                case NrbfValueKind.Int32:
                    Assert.Equal(PlayerFileShape.Int32At(i), Get<int>(read.TryGetInt32, name));
                    break;
                case NrbfValueKind.Single:
                    Assert.Equal(PlayerFileShape.SingleAt(i), Get<float>(read.TryGetSingle, name));
                    break;
                case NrbfValueKind.Boolean:
                    Assert.Equal(PlayerFileShape.BooleanAt(i), Get<bool>(read.TryGetBoolean, name));
                    break;
                case NrbfValueKind.BooleanArray:
                    Assert.Equal(PlayerFileShape.BooleanArrayAt(i, expectedLength), Ref<bool[]>(read.TryGetBooleanArray, name));
                    break;
                case NrbfValueKind.Int32Array:
                    Assert.Equal(PlayerFileShape.Int32ArrayAt(i, expectedLength), Ref<int[]>(read.TryGetInt32Array, name));
                    break;
            }
        }
    }

    /// <summary>
    /// Each row names a member, the form it is written in and the exact message expected when it is
    /// read as its proper kind. The rows cover a wrong width, a scalar in place of an array, a
    /// wrong element type, a null and an absent member.
    /// </summary>
    [Theory]
    [InlineData("maxFuel", "Int64", "member 'maxFuel' is Int64, expected Int32")]
    [InlineData("pooTime", "Int32", "member 'pooTime' is Int32, expected Single")]
    [InlineData("musicOFF", "Int32", "member 'musicOFF' is Int32, expected Boolean")]
    [InlineData("purchasedShip", "Int32Array", "member 'purchasedShip' is Int32 array, expected Boolean array")]
    [InlineData("FishFarmNum", "BooleanArray", "member 'FishFarmNum' is Boolean array, expected Int32 array")]
    [InlineData("FishFarmNum", "Int32", "member 'FishFarmNum' is Int32, expected Int32 array")]
    [InlineData("unlockBook", "null", "member 'unlockBook' is null, expected Boolean array")]
    [InlineData("bestScore", "String", "member 'bestScore' is String, expected Int32")]
    [InlineData("playNum", "missing", "member 'playNum' is missing, expected Int32")]
    public void A_member_of_another_type_or_missing_fails_with_a_reason(string member, string writtenAs, string reason)
    {
        var value = new NrbfClass(PlayerFileShape.ClassName, PlayerFileShape.LibraryName);
        // Copies the player record member by member and swaps just the chosen one in its own
        // position, so its neighbours stay valid and the error can come from that member alone.
        foreach (NrbfMember m in PlayerFileShape.Build().Members)
        {
            if (m.Name != member)
            {
                value.Add(m.Name, m.Value);
                continue;
            }

            // The word "missing" reaches the last arm, which adds nothing, so the record is
            // written with 36 members instead of 37.
            _ = writtenAs switch
            {
                "Int64" => value.AddInt64(member, 5),
                "Int32" => value.AddInt32(member, 5),
                "String" => value.AddString(member, "5"),
                "Int32Array" => value.AddInt32Array(member, [1]),
                "BooleanArray" => value.AddBooleanArray(member, [true]),
                "null" => value.AddBooleanArray(member, null),
                _ => value,
            };
        }

        NrbfObject read = ReadBack(NrbfWriter.ToBytes(value), PlayerFileShape.ClassName);
        // The getter is chosen by the kind in the table, not by the form just written; that
        // mismatch is what produces the error. For "maxFuel" written as Int64, TryGetInt32 is
        // called. The last arm below serves Int32Array, the one table kind left over.
        NrbfValueKind kind = PlayerFileShape.Members.Single(m => m.Name == member).Kind;

        (bool ok, string error) = kind switch
        {
            NrbfValueKind.Int32 => (read.TryGetInt32(member, out _, out string e), e),
            NrbfValueKind.Single => (read.TryGetSingle(member, out _, out string e), e),
            NrbfValueKind.Boolean => (read.TryGetBoolean(member, out _, out string e), e),
            NrbfValueKind.BooleanArray => (read.TryGetBooleanArray(member, out _, out string e), e),
            _ => (read.TryGetInt32Array(member, out _, out string e), e),
        };

        // Reading the record succeeded in ReadBack, so a wrong member is reported when it is asked
        // for and does not spoil the whole record.
        Assert.False(ok);
        Assert.Equal(reason, error);
    }

    /// <summary>
    /// Supplies a label, the bytes and the start of the expected error. The cut positions follow
    /// the layout: the header fills bytes 0 to 16, the library name runs from 23 to 89, and member
    /// names begin at 110, so cuts at 40 and 200 land inside a name. A change to the class name,
    /// library name or first members can move these borders.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedInputs()
    {
        byte[] good = PlayerFileShape.Bytes();
        return new TheoryData<string, byte[], string>
        {
            { "empty", [], "not an NRBF stream" },
            { "header cut short", good[..10], "not an NRBF stream" },
            { "text file", "100%80%5000%12%True"u8.ToArray(), "not an NRBF stream" },
            { "header only", good[..17], "damaged NRBF stream" },
            { "cut in the library name", good[..40], "damaged NRBF stream" },
            { "cut in the member names", good[..200], "damaged NRBF stream" },
            { "cut in the values", good[..(good.Length / 2)], "damaged NRBF stream" },
            { "cut before the message end", good[..^1], "damaged NRBF stream" },
            { "unknown record type", [.. good[..17], 0xEE, .. good[17..]], "damaged NRBF stream" },
            { "root is a string", RootIsString(), "root is a BinaryObjectString record, expected an object of class 'PlayerData'" },
            { "root is an array", RootIsArray(), "root is a ArraySinglePrimitive record, expected an object of class 'PlayerData'" },
            { "another class", NrbfWriter.ToBytes(new NrbfClass("ShipInfo", PlayerFileShape.LibraryName).AddInt32("a", 1)), "root is an object of class 'ShipInfo', expected 'PlayerData'" },
            { "too large", new byte[NrbfReader.MaxInputBytes + 1], "1048577 bytes, more than the 1048576 allowed" },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedInputs))]
    public void Damaged_or_foreign_input_fails_cleanly_with_a_reason(string label, byte[] bytes, string reason)
    {
        // The label is the assertion message, so a failure tells which input caused it.
        Assert.False(NrbfReader.TryRead(bytes, PlayerFileShape.ClassName, out NrbfObject? read, out string error), label);
        Assert.Null(read);
        // Only the start is compared, which leaves room for further detail after the fixed
        // wording.
        Assert.StartsWith(reason, error);
        // The stream overload must give the very same text as the byte overload. This includes the
        // oversized input, because a MemoryStream can tell its length and the exact count can be
        // reported.
        Assert.False(NrbfReader.TryRead(new MemoryStream(bytes), PlayerFileShape.ClassName, out _, out string streamError), label);
        Assert.Equal(error, streamError);
    }

    [Fact]
    public void Every_cut_of_a_good_file_fails_without_throwing()
    {
        byte[] good = PlayerFileShape.Bytes();
        // Stops one short of the full length, since the whole file is valid. The last cut removes
        // just the closing message-end byte, and that too must be refused.
        for (int length = 0; length < good.Length; length++)
        {
            Assert.False(NrbfReader.TryRead(good[..length], PlayerFileShape.ClassName, out _, out string error), $"cut at {length}");
            Assert.NotEmpty(error);
        }
    }

    [Fact]
    public void Random_and_corrupted_bytes_never_throw_and_every_failure_has_a_reason()
    {
        // The fixed seed repeats the same sequence on each run, so a failing round can be
        // reproduced.
        var random = new Random(20240611);
        byte[] good = PlayerFileShape.Bytes();
        for (int round = 0; round < 3000; round++)
        {
            // Rounds 0, 3, 6 and so on use random bodies, 1000 in all; the other 2000 damage a
            // good file lightly, which lets more of it decode before trouble starts.
            byte[] bytes = round % 3 == 0 ? RandomBytes(random, good) : Corrupted(random, good);

            // Success is allowed: a change inside a number's bytes still leaves a well-formed
            // record. Such a record goes on to have its getters tried below.
            if (!NrbfReader.TryRead(bytes, PlayerFileShape.ClassName, out NrbfObject? read, out string error))
            {
                Assert.NotEmpty(error);
                continue;
            }

            ReadEveryMemberAsEveryKind(read);
        }
    }

    /// <summary>
    /// EndlessStream has neither a usable Length nor an end, so the reader has to count what it has
    /// read and stop by itself. The wording differs from the "too large" case because the total is
    /// unknown here.
    /// </summary>
    [Fact]
    public void A_stream_longer_than_the_limit_is_refused_even_when_it_cannot_tell_its_length()
    {
        using var endless = new EndlessStream();

        Assert.False(NrbfReader.TryRead(endless, PlayerFileShape.ClassName, out _, out string error));
        Assert.Equal("more than 1048576 bytes, refused", error);
    }

    /// <summary>
    /// Checks what a successful read promises: an empty error text and the requested class name.
    /// The error text doubles as the assertion message when the read fails.
    /// </summary>
    private static NrbfObject ReadBack(byte[] bytes, string className)
    {
        Assert.True(NrbfReader.TryRead(bytes, className, out NrbfObject? read, out string error), error);
        Assert.Equal("", error);
        Assert.Equal(className, read.ClassName);
        return read;
    }

    /// <summary>
    /// Matches the shape of the TryGet methods, so they can be passed as method groups; Func cannot
    /// express out parameters.
    /// </summary>
    private delegate bool Getter<T>(string name, out T value, out string error);

    private static T Get<T>(Getter<T> getter, string name)
        where T : struct
    {
        // Arguments are evaluated from left to right, so the getter has already filled in the
        // error by the time it is passed as the message.
        Assert.True(getter(name, out T value, out string error), error);
        return value;
    }

    /// <summary>
    /// The counterpart of Get for strings and arrays. The getter may hand out null, so the value is
    /// checked before it is returned as non-null.
    /// </summary>
    private static T Ref<T>(Getter<T?> getter, string name)
        where T : class
    {
        Assert.True(getter(name, out T? value, out string error), error);
        Assert.NotNull(value);
        return value;
    }

    // A decoded but damaged record must still answer every question without throwing.
    private static void ReadEveryMemberAsEveryKind(NrbfObject read)
    {
        foreach (string name in read.MemberNames)
        {
            _ = read.IsNull(name);
            _ = read.TryGetBoolean(name, out _, out _);
            _ = read.TryGetInt32(name, out _, out _);
            _ = read.TryGetInt64(name, out _, out _);
            _ = read.TryGetSingle(name, out _, out _);
            _ = read.TryGetDouble(name, out _, out _);
            _ = read.TryGetString(name, out _, out _);
            _ = read.TryGetBooleanArray(name, out _, out _);
            _ = read.TryGetInt32Array(name, out _, out _);
            _ = read.TryGetInt64Array(name, out _, out _);
            _ = read.TryGetSingleArray(name, out _, out _);
            _ = read.TryGetDoubleArray(name, out _, out _);
        }
    }

    // Random bodies behind a valid header, so that the decoder gets past its first check.
    private static byte[] RandomBytes(Random random, byte[] good)
    {
        // The length runs from 17 to 599, as the upper bound is exclusive. Below 17 the header
        // copy would not fit and CopyTo would throw.
        byte[] bytes = new byte[random.Next(17, 600)];
        random.NextBytes(bytes);
        // Has to come after NextBytes, which fills the whole array and would overwrite the header.
        good.AsSpan(0, 17).CopyTo(bytes);
        return bytes;
    }

    private static byte[] Corrupted(Random random, byte[] good)
    {
        // Works on a copy because the caller reuses the good bytes in later rounds.
        byte[] bytes = (byte[])good.Clone();
        // Gives one to three changes, since the upper bound is exclusive.
        int changes = random.Next(1, 4);
        for (int i = 0; i < changes; i++)
        {
            int at = random.Next(bytes.Length);
            // Half of the changes flip a single bit, for example 0x08 to 0x09, and the rest put in
            // a random byte. That byte can equal the old one, so the result may still be a valid
            // file.
            bytes[at] = random.Next(2) == 0 ? (byte)(bytes[at] ^ (1 << random.Next(8))) : (byte)random.Next(256);
        }

        return bytes;
    }

    /// <summary>
    /// A 17-byte header naming record 1 as the root, then string record 1 with length 3 and "abc",
    /// then the message end. The stream is well formed, so it is refused for its root type and not
    /// as damaged.
    /// </summary>
    private static byte[] RootIsString() =>
    [
        0x00, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0,
        0x06, 1, 0, 0, 0, 3, (byte)'a', (byte)'b', (byte)'c',
        0x0B,
    ];

    /// <summary>
    /// Has the same header as RootIsString, followed by array record 1 with two elements of
    /// primitive type 8 (Int32), 7 and 9, and the message end.
    /// </summary>
    private static byte[] RootIsArray() =>
    [
        0x00, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0,
        0x0F, 1, 0, 0, 0, 2, 0, 0, 0, 0x08, 7, 0, 0, 0, 9, 0, 0, 0,
        0x0B,
    ];

    /// <summary>
    /// A read-only stream that never ends. Length, Position and Seek throw, so a reader that relied
    /// on them would fail the test instead of passing by luck.
    /// </summary>
    private sealed class EndlessStream : Stream
    {
        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        /// <summary>
        /// Claims to have filled the whole request and leaves the buffer as it was. It returns 0,
        /// the sign for the end of a stream, only when asked for 0 bytes.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => count;

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
