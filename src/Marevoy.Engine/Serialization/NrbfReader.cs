using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace Marevoy.Engine.Serialization;

/// <summary>
/// Reads one MS-NRBF stream whose root is an object of an expected class, through the System.Formats.Nrbf
/// decoder (which only parses records and never creates the types they name). Damaged, oversized or foreign
/// input gives false and a one-line reason for the diagnostic log, never an exception.
/// </summary>
public static class NrbfReader
{
    /// <summary>Inputs above this are refused before decoding: a saved record of the game is a few kilobytes.</summary>
    public const int MaxInputBytes = 1024 * 1024;

    /// <param name="expectedClassName">The root's type name as written, for example "PlayerData".</param>
    /// <param name="error">Empty on success, otherwise a short reason, for example "not an NRBF stream".</param>
    public static bool TryRead(byte[] bytes, string expectedClassName, [NotNullWhen(true)] out NrbfObject? result, out string error)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(expectedClassName);
        result = null;
        if (bytes.Length > MaxInputBytes)
        {
            error = TooLarge(bytes.Length);
            return false;
        }

        return TryDecode(bytes, expectedClassName, out result, out error);
    }

    /// <summary>Reads from the stream's position, at most <see cref="MaxInputBytes"/> bytes; the stream stays open.</summary>
    public static bool TryRead(Stream input, string expectedClassName, [NotNullWhen(true)] out NrbfObject? result, out string error)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(expectedClassName);
        result = null;
        if (!TryReadBounded(input, out byte[]? bytes, out error))
        {
            return false;
        }

        return TryDecode(bytes, expectedClassName, out result, out error);
    }

    private static bool TryReadBounded(Stream input, [NotNullWhen(true)] out byte[]? bytes, out string error)
    {
        bytes = null;
        try
        {
            if (input.CanSeek && input.Length - input.Position > MaxInputBytes)
            {
                error = TooLarge(input.Length - input.Position);
                return false;
            }

            // One byte past the limit is enough to know a stream that cannot tell its length is too long.
            var buffer = new byte[MaxInputBytes + 1];
            int length = input.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            if (length > MaxInputBytes)
            {
                error = $"more than {MaxInputBytes} bytes, refused";
                return false;
            }

            bytes = buffer.AsSpan(0, length).ToArray();
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or NotSupportedException or ObjectDisposedException)
        {
            error = $"could not be read: {e.Message}";
            return false;
        }
    }

    private static bool TryDecode(byte[] bytes, string expectedClassName, [NotNullWhen(true)] out NrbfObject? result, out string error)
    {
        result = null;
        if (!NrbfDecoder.StartsWithPayloadHeader(bytes))
        {
            error = "not an NRBF stream";
            return false;
        }

        SerializationRecord root;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            root = NrbfDecoder.Decode(stream, SafeOptions(), leaveOpen: true);
        }
        catch (Exception e) when (IsDecodeFailure(e))
        {
            error = $"damaged NRBF stream: {e.Message}";
            return false;
        }

        if (root is not ClassRecord record)
        {
            error = $"root is a {root.RecordType} record, expected an object of class '{expectedClassName}'";
            return false;
        }

        string className = record.TypeName.FullName;
        if (!string.Equals(className, expectedClassName, StringComparison.Ordinal))
        {
            error = $"root is an object of class '{className}', expected '{expectedClassName}'";
            return false;
        }

        result = new NrbfObject(record);
        error = "";
        return true;
    }

    // A new options object per read: the decoder's options are mutable and the engine keeps no shared state.
    private static PayloadOptions SafeOptions() => new()
    {
        UndoTruncatedTypeNames = false,
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 20 },
    };

    /// <summary>
    /// What the decoder throws on damaged input, as it documents: invalid data, unsupported records, cut-off
    /// streams, bad UTF-8 (a DecoderFallbackException, which is an ArgumentException); and what its record
    /// accessors throw for a member of another type or a name it does not know.
    /// </summary>
    internal static bool IsDecodeFailure(Exception e) => e is SerializationException
        or NotSupportedException
        or IOException
        or ArgumentException
        or InvalidOperationException
        or KeyNotFoundException;

    private static string TooLarge(long length) => $"{length} bytes, more than the {MaxInputBytes} allowed";
}
