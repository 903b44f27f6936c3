/*
 * Builds a WAV in one new array, a 44-byte header followed by the samples, with every number
 * little-endian whatever the machine; empty input gives the header alone.
 */
using System.Buffers.Binary;

namespace Marevoy.Desktop.Audio;

/// <summary>Writes PCM as a WAV file in memory, the form Raylib's music streams read.</summary>
public static class WavEncoder
{
    private const int HeaderSize = 44;
    private const ushort IeeeFloat = 3;

    /// <summary>A mono, 32-bit float WAV of the samples.</summary>
    public static byte[] FloatMono(ReadOnlySpan<float> samples, int sampleRate)
    {
        int dataSize = samples.Length * sizeof(float);
        var bytes = new byte[HeaderSize + dataSize];
        Span<byte> b = bytes;
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out the eight bytes of the tag and of this field: 100 samples make
        // 400 data bytes, so 36 + 400 = 436 is written.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(b[20..], IeeeFloat);
        BinaryPrimitives.WriteUInt16LittleEndian(b[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], sampleRate);
        // Bytes per second, with one channel of four bytes a sample: 48000 Hz gives 192000.
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], sampleRate * sizeof(float));
        BinaryPrimitives.WriteUInt16LittleEndian(b[32..], sizeof(float));
        BinaryPrimitives.WriteUInt16LittleEndian(b[34..], 32);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(b[(HeaderSize + (i * 4))..], samples[i]);
        }

        return bytes;
    }
}
