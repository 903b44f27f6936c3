namespace Marevoy.Engine.Device;

/// <summary>
/// Writes a file so that a crash or power cut at any moment leaves either the old complete file or the new one:
/// the bytes go to a temporary file beside it, are forced to disk, and only then replace the old file by a rename.
/// </summary>
internal static class SafeFile
{
    public const string TempSuffix = ".tmp";

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, path, overwrite: true);
    }
}
