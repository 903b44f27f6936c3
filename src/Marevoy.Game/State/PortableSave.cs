using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Marevoy.Game.State;

/// <summary>Why a file was not taken as a progress.</summary>
public enum RefusalKind
{
    Missing,
    TooBig,
    Unreadable,
    Foreign,
    OtherVersion,
    Several,
    Damaged,
    Empty,
    Incomplete,
}

/// <summary>A file refused, why, and the reason in a sentence (English, for the command line and the log).</summary>
public readonly record struct Refusal(RefusalKind Kind, string Text)
{
    public override string ToString() => Text;
}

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
    public static bool TryRead(string text, out DataManager progress, out Refusal refusal)
    {
        progress = new DataManager();
        if (Check(text, out string saveString) is Refusal refused)
        {
            refusal = refused;
            return false;
        }

        if (SaveString.Read(progress, saveString) is string error)
        {
            refusal = new(RefusalKind.Incomplete, "its progress does not read (" + error + ")");
            return false;
        }

        refusal = default;
        return true;
    }

    private static Refusal? Check(string text, out string saveString)
    {
        saveString = string.Empty;
        string[] lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        if (lines.Length < 3 || !lines[0].StartsWith(Format + " ", StringComparison.Ordinal))
        {
            return new Refusal(RefusalKind.Foreign, "it is not a Marevoy progress file");
        }

        if (lines[0] != $"{Format} {Version.ToString(CultureInfo.InvariantCulture)}")
        {
            return new Refusal(RefusalKind.OtherVersion, $"it was written in another version of the format (\"{lines[0]}\")");
        }

        if (lines.Length > 4 || (lines.Length == 4 && lines[3].Length > 0))
        {
            return new Refusal(RefusalKind.Several, "it holds more than one progress");
        }

        saveString = lines[2];
        if (!lines[1].StartsWith(ChecksumPrefix, StringComparison.Ordinal) || lines[1][ChecksumPrefix.Length..] != Checksum(saveString))
        {
            return new Refusal(RefusalKind.Damaged, "it is damaged: its checksum does not match its content");
        }

        return saveString.Length == 0 ? new Refusal(RefusalKind.Empty, "it holds no progress") : null;
    }

    private static string Checksum(string saveString) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(saveString)));
}
