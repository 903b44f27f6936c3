using System.Runtime.InteropServices;

namespace Marevoy.Engine.Device;

/// <summary>
/// Writes a file so that a crash or power cut at any moment leaves either the old complete file or the new one:
/// the bytes go to a temporary file beside it, are forced to disk, and only then replace the old file by a rename,
/// which is itself forced to disk by flushing the folder (until then a power cut can undo the rename).
/// </summary>
public static class SafeFile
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
        FolderFlush.Flush(Path.GetDirectoryName(path)!);
    }

    /// <summary>Forces a folder's entries to disk: open it and fsync it, as .NET has no call for a folder.</summary>
    private static class FolderFlush
    {
        private const int ReadOnly = 0;

        /// <summary>EINVAL: the file system cannot flush a folder (its renames are lasting by themselves or never).</summary>
        private const int NotSupported = 22;

        public static void Flush(string folder)
        {
            // Windows makes a finished rename lasting itself; only Unix folders need the flush.
            if (OperatingSystem.IsWindows())
            {
                return;
            }

            int fd;
            try
            {
                fd = open(folder, ReadOnly);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return;
            }

            // A folder that can be written but not opened is rare; the file itself is already safe on disk.
            if (fd < 0)
            {
                return;
            }

            int result = fsync(fd);
            int error = Marshal.GetLastPInvokeError();
            close(fd);
            if (result != 0 && error != NotSupported)
            {
                throw new IOException($"the folder {folder} could not be flushed to disk (error {error})");
            }
        }

        [DllImport("libc", SetLastError = true)]
        private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        private static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        private static extern int close(int fd);
    }
}
