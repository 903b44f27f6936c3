using System.Buffers.Binary;
using Marevoy.Engine.Audio;
using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound;

/// <summary>
/// Rendered clips on disk, one file each: a small header (tag, recipe version, rate, length, checksum)
/// and the 16-bit samples. Rendered samples already sit on the 16-bit grid, so a clip read back is
/// exactly the clip written. A file that fails any check is reported and treated as missing.
/// </summary>
internal sealed class SoundCache(string folder, int version, Action<string> log)
{
    private const int HeaderBytes = 24;
    private static readonly uint Tag = BinaryPrimitives.ReadUInt32LittleEndian("MVSC"u8);

    public string Folder { get; } = folder;

    public string PathOf(string key) => Path.Combine(Folder, key + ".pcm");

    public AudioClip? Load(string key, string clipName)
    {
        string path = PathOf(key);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            var clip = Decode(bytes, clipName);
            if (clip is null)
            {
                log($"sound cache: {Path.GetFileName(path)} is damaged; rendering it again");
            }

            return clip;
        }
        catch (IOException e)
        {
            log($"sound cache: cannot read {Path.GetFileName(path)} ({e.Message}); rendering it again");
            return null;
        }
    }

    public void Save(string key, AudioClip clip)
    {
        string path = PathOf(key);
        string temporary = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(temporary, Encode(clip));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"sound cache: cannot write {Path.GetFileName(path)} ({e.Message})");
            TryDelete(temporary);
        }
    }

    /// <summary>
    /// Deletes the folders earlier (or later) recipe versions left beside this one: their clips will
    /// never be read again, and music takes tens of megabytes.
    /// </summary>
    public void RemoveOtherVersions()
    {
        string? root = Path.GetDirectoryName(Folder);
        if (root is null || !Directory.Exists(root))
        {
            return;
        }

        string own = Path.GetFileName(Folder);
        foreach (string folder in Directory.EnumerateDirectories(root, "sound-v*"))
        {
            string name = Path.GetFileName(folder);
            if (name != own && name.Length > 7 && name[7..].All(char.IsAsciiDigit))
            {
                TryDeleteFolder(folder);
            }
        }
    }

    private void TryDeleteFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"sound cache: cannot remove the old {Path.GetFileName(folder)} ({e.Message})");
        }
    }

    private byte[] Encode(AudioClip clip)
    {
        byte[] bytes = new byte[HeaderBytes + (clip.Samples.Length * 2)];
        var pcm = bytes.AsSpan(HeaderBytes);
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(pcm[(i * 2)..], Master.ToPcm16(clip.Samples[i]));
        }

        var header = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(header, Tag);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], version);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], clip.Samples.Length);
        BinaryPrimitives.WriteUInt64LittleEndian(header[16..], Checksum(pcm));
        return bytes;
    }

    private AudioClip? Decode(byte[] bytes, string clipName)
    {
        if (bytes.Length < HeaderBytes)
        {
            return null;
        }

        var header = bytes.AsSpan(0, HeaderBytes);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        int count = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        var pcm = bytes.AsSpan(HeaderBytes);
        bool valid = BinaryPrimitives.ReadUInt32LittleEndian(header) == Tag
            && BinaryPrimitives.ReadInt32LittleEndian(header[4..]) == version
            && rate > 0 && count >= 0 && pcm.Length == (long)count * 2
            && BinaryPrimitives.ReadUInt64LittleEndian(header[16..]) == Checksum(pcm);
        if (!valid)
        {
            return null;
        }

        float[] samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm[(i * 2)..]) / 32767f;
        }

        return new AudioClip(clipName, samples, rate);
    }

    /// <summary>FNV-1a over the sample bytes: cheap, and any flipped or lost byte changes it.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> data)
    {
        ulong hash = 14695981039346656037UL;
        foreach (byte b in data)
        {
            hash = (hash ^ b) * 1099511628211UL;
        }

        return hash;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless; the next start overwrites it.
        }
    }
}
