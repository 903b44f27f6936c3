/*
 * Turns one NrbfClass into a byte stream by way of Write, which calls a helper for each stage in
 * stream order; ToBytes is the same path with a memory stream as its target. The helpers share no
 * fields, only the BinaryWriter and the fixed ids. WriteClass and WriteArrays walk the same member
 * list separately and each work out the reference ids afresh, so their numbering rules have to
 * change together. Otherwise an array reference in the class record would point at the wrong
 * record or at none.
 */
using System.Text;

namespace Marevoy.Engine.Serialization;

/// <summary>
/// Writes one object as an MS-NRBF stream, laid out as the .NET binary formatter lays out a plain record:
/// the stream header, the library record, one class record with member names and types followed by the
/// primitive values inline (strings as string records, arrays as references), then one single-dimension
/// primitive array record per array, and the message end. All numbers are little-endian; strings carry a
/// 7-bit encoded byte length and UTF-8 text.
/// </summary>
public static class NrbfWriter
{
    /// <summary>
    /// Written in both the header and the class record; the two must agree for a reader to find the
    /// root object.
    /// </summary>
    internal const int RootId = 1;

    // -1 says the stream carries no header objects.
    internal const int HeaderId = -1;
    internal const int MajorVersion = 1;
    internal const int MinorVersion = 0;
    internal const int LibraryId = 2;
    /// <summary>
    /// Ids 1 and 2 belong to the root and the library, so strings and arrays count up from here
    /// without a clash.
    /// </summary>
    internal const int FirstReferenceId = 3;

    /// <summary>
    /// Text that is not valid UTF-16, such as a lone surrogate, throws instead of being quietly
    /// replaced in the stream.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] ToBytes(NrbfClass value)
    {
        using var stream = new MemoryStream();
        Write(value, stream);
        return stream.ToArray();
    }

    /// <summary>Writes the stream to <paramref name="output"/>, leaving it open and unflushed.</summary>
    public static void Write(NrbfClass value, Stream output)
    {
        // Both checks come before the first byte. A failure later on, such as text that cannot be
        // encoded, leaves the records already written in the output.
        ArgumentNullException.ThrowIfNull(value);
        ArgumentNullException.ThrowIfNull(output);
        using var writer = new BinaryWriter(output, StrictUtf8, leaveOpen: true);
        WriteHeader(writer);
        WriteLibrary(writer, value.LibraryName);
        WriteClass(writer, value);
        WriteArrays(writer, value.Members);
        writer.Write((byte)NrbfRecordType.MessageEnd);
        writer.Flush();
    }

    private static void WriteHeader(BinaryWriter writer)
    {
        writer.Write((byte)NrbfRecordType.SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(HeaderId);
        writer.Write(MajorVersion);
        writer.Write(MinorVersion);
    }

    private static void WriteLibrary(BinaryWriter writer, string libraryName)
    {
        writer.Write((byte)NrbfRecordType.BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(libraryName);
    }

    /// <summary>
    /// Names, type bytes, primitive type bytes and values are four separate runs, all in member
    /// order. For an Int32, a String and an Int32 array, that gives three names, three type bytes,
    /// two primitive type bytes (the string has none) and three values.
    /// </summary>
    private static void WriteClass(BinaryWriter writer, NrbfClass value)
    {
        IReadOnlyList<NrbfMember> members = value.Members;
        writer.Write((byte)NrbfRecordType.ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(value.ClassName);
        writer.Write(members.Count);
        for (int i = 0; i < members.Count; i++)
        {
            writer.Write(members[i].Name);
        }

        for (int i = 0; i < members.Count; i++)
        {
            writer.Write((byte)BinaryTypeOf(members[i].Value.Kind));
        }

        // Strings need no additional type information; primitives and primitive arrays name their primitive.
        for (int i = 0; i < members.Count; i++)
        {
            NrbfValueKind kind = members[i].Value.Kind;
            if (kind != NrbfValueKind.String)
            {
                writer.Write((byte)PrimitiveTypeOf(kind));
            }
        }

        writer.Write(LibraryId);

        int nextId = FirstReferenceId;
        for (int i = 0; i < members.Count; i++)
        {
            WriteMemberValue(writer, members[i].Value, ref nextId);
        }
    }

    /// <summary>
    /// Writes a value with no type tag if it is primitive, since the class record has already
    /// declared its type. Only a non-null string or array advances nextId: a string, a null array
    /// and an int array starting at 3 give id 3, an ObjectNull record and a reference to 4.
    /// </summary>
    private static void WriteMemberValue(BinaryWriter writer, NrbfValue value, ref int nextId)
    {
        switch (value.Kind)
        {
            case NrbfValueKind.Boolean:
                writer.Write(value.Bits != 0);
                return;
            case NrbfValueKind.Int32:
            case NrbfValueKind.Single:
                // A Single's bits were widened from an int, so the cast gives back the same 32
                // bits, including for negative zero.
                writer.Write((int)value.Bits);
                return;
            case NrbfValueKind.Int64:
            case NrbfValueKind.Double:
                writer.Write(value.Bits);
                return;
        }

        if (value.IsNull)
        {
            writer.Write((byte)NrbfRecordType.ObjectNull);
            return;
        }

        int id = nextId++;
        if (value.Kind == NrbfValueKind.String)
        {
            writer.Write((byte)NrbfRecordType.BinaryObjectString);
            writer.Write(id);
            writer.Write((string)value.Reference!);
            return;
        }

        writer.Write((byte)NrbfRecordType.MemberReference);
        writer.Write(id);
    }

    /// <summary>Writes the arrays the class record referred to, under the ids it gave them.</summary>
    private static void WriteArrays(BinaryWriter writer, IReadOnlyList<NrbfMember> members)
    {
        // Restarts at the id WriteClass started from, to repeat its count.
        int nextId = FirstReferenceId;
        for (int i = 0; i < members.Count; i++)
        {
            NrbfValue value = members[i].Value;
            if (!value.Kind.IsReference() || value.IsNull)
            {
                continue;
            }

            // A string uses up its id here too, although its record is already inside the class
            // record; skipping it would shift the ids of later arrays.
            int id = nextId++;
            if (value.Kind.IsArray())
            {
                WriteArray(writer, id, value);
            }
        }
    }

    private static void WriteArray(BinaryWriter writer, int id, NrbfValue value)
    {
        // Never null here, because WriteArrays passes over null values. An empty array still gets
        // its record, with length 0 and no items.
        var values = (Array)value.Reference!;
        writer.Write((byte)NrbfRecordType.ArraySinglePrimitive);
        writer.Write(id);
        writer.Write(values.Length);
        writer.Write((byte)PrimitiveTypeOf(value.Kind));
        switch (values)
        {
            case bool[] booleans:
                foreach (bool item in booleans)
                {
                    writer.Write(item);
                }

                break;
            case int[] ints:
                foreach (int item in ints)
                {
                    writer.Write(item);
                }

                break;
            case long[] longs:
                foreach (long item in longs)
                {
                    writer.Write(item);
                }

                break;
            case float[] floats:
                foreach (float item in floats)
                {
                    writer.Write(BitConverter.SingleToInt32Bits(item));
                }

                break;
            case double[] doubles:
                foreach (double item in doubles)
                {
                    writer.Write(BitConverter.DoubleToInt64Bits(item));
                }

                break;
        }
    }

    private static NrbfBinaryType BinaryTypeOf(NrbfValueKind kind) => kind switch
    {
        NrbfValueKind.String => NrbfBinaryType.String,
        _ when kind.IsArray() => NrbfBinaryType.PrimitiveArray,
        _ => NrbfBinaryType.Primitive,
    };

    /// <summary>
    /// Throws for a string, so WriteClass leaves strings out before asking, and WriteArray asks
    /// only for arrays.
    /// </summary>
    private static NrbfPrimitiveType PrimitiveTypeOf(NrbfValueKind kind) => kind switch
    {
        NrbfValueKind.Boolean or NrbfValueKind.BooleanArray => NrbfPrimitiveType.Boolean,
        NrbfValueKind.Int32 or NrbfValueKind.Int32Array => NrbfPrimitiveType.Int32,
        NrbfValueKind.Int64 or NrbfValueKind.Int64Array => NrbfPrimitiveType.Int64,
        NrbfValueKind.Single or NrbfValueKind.SingleArray => NrbfPrimitiveType.Single,
        NrbfValueKind.Double or NrbfValueKind.DoubleArray => NrbfPrimitiveType.Double,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Strings have no primitive type."),
    };
}
