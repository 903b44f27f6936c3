using System.Globalization;
using System.Text;

namespace Marevoy.Game.State;

/// <summary>
/// The one-line save string: every saved field of the player state in the order of <see cref="SavedFields"/>
/// joined by "%", arrays entry by entry. The reader takes each field from its fixed position, never by counting.
/// </summary>
public static class SaveString
{
    public const char Separator = '%';
    public const int TokenCount = 351;

    public static string Write(DataManager d)
    {
        var w = new Writer();
        foreach (SavedField field in SavedFields.All)
        {
            field.Write(w, d);
        }

        return w.ToString();
    }

    /// <summary>
    /// Reads fields in order until the first missing or unreadable token; the fields before it keep their
    /// new values, the rest keep their old ones. Returns null when everything was read, else the reason.
    /// </summary>
    public static string? Read(DataManager d, string savedData)
    {
        if (savedData.Length == 0)
        {
            return null;
        }

        var r = new Reader(savedData.Split(Separator));
        try
        {
            ReadAll(d, r);
            return null;
        }
        catch (FormatException e)
        {
            return e.Message;
        }
    }

    /// <summary>True when every field of the string reads, so loading it changes the whole state.</summary>
    public static bool IsWhole(string savedData) => savedData.Length > 0 && Read(new DataManager(), savedData) is null;

    private static void ReadAll(DataManager d, Reader r)
    {
        foreach (SavedField field in SavedFields.All)
        {
            field.Read(r, d);
        }
    }

    internal sealed class Writer
    {
        private readonly StringBuilder text = new(2048);

        public void Int(int value) => Token(value.ToString(CultureInfo.InvariantCulture));

        public void Float(float value) => Token(value.ToString("G7", CultureInfo.InvariantCulture));

        public void Bool(bool value) => Token(value ? "True" : "False");

        public override string ToString() => text.ToString();

        private void Token(string token)
        {
            if (text.Length > 0)
            {
                text.Append(Separator);
            }

            text.Append(token);
        }
    }

    internal sealed class Reader(string[] tokens)
    {
        public int Int(int at) =>
            int.TryParse(Token(at), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : throw Bad(at, "an integer");

        public float Float(int at) =>
            float.TryParse(Token(at), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out float value) ? value : throw Bad(at, "a number");

        public bool Bool(int at) => bool.TryParse(Token(at), out bool value) ? value : throw Bad(at, "True or False");

        private string Token(int at) =>
            at < tokens.Length ? tokens[at] : throw new FormatException($"save string ends before token {at} (it has {tokens.Length})");

        private FormatException Bad(int at, string expected) => new($"save string token {at} \"{Shown(tokens[at])}\" is not {expected}");

        // A hostile token could be megabytes long; the log line needs only its start.
        private static string Shown(string token) => token.Length <= 40 ? token : token[..40] + "...";
    }
}
