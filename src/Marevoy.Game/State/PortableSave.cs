using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Marevoy.Game.State;

/// <summary>
/// The whole progress in one file that can travel to another computer: a first line naming the format and its
/// version, a second with the SHA-256 of the save string, and the save string itself. A file is taken only when
/// all three agree and every field of the string reads, so a damaged or foreign file never changes anything.
/// </summary>
public static class PortableSave
{
    public const string Format = "Marevoy progress";
    public const int Version = 1;
    public const string Extension = ".marevoy";

    /// <summary>No export comes near this; a bigger file is something else.</summary>
    public const long MaxFileBytes = 1 << 20;

    private const string ChecksumPrefix = "sha256 ";

    public static string Write(DataManager data)
    {
        string saveString = SaveString.Write(data);
        return $"{Format} {Version.ToString(CultureInfo.InvariantCulture)}\n{ChecksumPrefix}{Checksum(saveString)}\n{saveString}\n";
    }

    /// <summary>
    /// Reads an exported file into a fresh player state (its saved fields all come from the file, the rest keep a
    /// new state's values), or says in one sentence why the file is refused.
    /// </summary>
    public static bool TryRead(string text, out DataManager progress, out string refusal)
    {
        progress = new DataManager();
        refusal = Check(text, out string saveString) ?? string.Empty;
        if (refusal.Length > 0)
        {
            return false;
        }

        if (SaveString.Read(progress, saveString) is string error)
        {
            refusal = "its progress does not read (" + error + ")";
            return false;
        }

        return true;
    }

    private static string? Check(string text, out string saveString)
    {
        saveString = string.Empty;
        string[] lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        if (lines.Length < 3 || !lines[0].StartsWith(Format + " ", StringComparison.Ordinal))
        {
            return "it is not a Marevoy progress file";
        }

        if (lines[0] != $"{Format} {Version.ToString(CultureInfo.InvariantCulture)}")
        {
            return $"it was written in another version of the format (\"{lines[0]}\")";
        }

        if (lines.Length > 4 || (lines.Length == 4 && lines[3].Length > 0))
        {
            return "it holds more than one progress";
        }

        saveString = lines[2];
        if (!lines[1].StartsWith(ChecksumPrefix, StringComparison.Ordinal) || lines[1][ChecksumPrefix.Length..] != Checksum(saveString))
        {
            return "it is damaged: its checksum does not match its content";
        }

        return saveString.Length == 0 ? "it holds no progress" : null;
    }

    private static string Checksum(string saveString) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(saveString)));
}
