using System.Security;

namespace Marevoy.Desktop.Launch;

/// <summary>
/// Before anything starts: the folder of stored settings and saved games exists (it is made when missing)
/// and can be read and written. A folder the game cannot use would otherwise end the start in a crash, or
/// lose every save of the session without a word.
/// </summary>
public static class DataFolderCheck
{
    /// <summary>Null when the folder is usable; otherwise what is wrong with it, as part of one line.</summary>
    public static string? Problem(string folder)
    {
        for (string? p = folder; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (File.Exists(p))
            {
                return p == folder ? $"{folder} is a file, not a folder" : $"{folder} lies under {p}, which is a file";
            }
        }

        try
        {
            Directory.CreateDirectory(folder);
            _ = Directory.EnumerateFileSystemEntries(folder).Any();
            string probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException or ArgumentException)
        {
            return $"{folder} cannot be used as the data folder ({e.Message})";
        }
    }
}
