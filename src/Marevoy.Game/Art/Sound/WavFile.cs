/*
 * Turns a clip's float samples into a WAV stream: a 44-byte header, then the samples as
 * little-endian 16-bit values. The path overload creates or overwrites the file and passes it to
 * the stream overload, which does the encoding and leaves its stream open for the caller.
 */
using System.Buffers.Binary;
using Marevoy.Engine.Audio;
using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file, for listening to and measuring the recipes.</summary>
public static class WavFile
{
    public static void Write(string path, AudioClip clip)
    {
        using var stream = File.Create(path);
        Write(stream, clip);
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        byte[] header = new byte[44];
        var span = header.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes, so 1000 samples give 2000 data bytes and
        // 2036 here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        stream.Write(header);
        byte[] data = new byte[dataBytes];
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            // ToPcm16 clamps before the cast, so a sample beyond full scale flattens instead of
            // wrapping round.
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), Master.ToPcm16(clip.Samples[i]));
        }

        stream.Write(data);
    }
}
