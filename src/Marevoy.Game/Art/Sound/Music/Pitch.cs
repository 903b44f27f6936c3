namespace Marevoy.Game.Art.Sound.Music;

/// <summary>Note names ("C4", "F#3", "Bb5"; C4 is MIDI 60) and pitch classes ("Eb" is 3).</summary>
internal static class Pitch
{
    public static int Parse(string name)
    {
        int index = 0;
        int pitchClass = ParseClass(name, ref index);
        if (!int.TryParse(name.AsSpan(index), out int octave))
        {
            throw new FormatException($"'{name}' is not a note name");
        }

        return pitchClass + (12 * (octave + 1));
    }

    /// <summary>Reads a letter and an optional sharp or flat from <paramref name="text"/> at <paramref name="index"/>.</summary>
    public static int ParseClass(string text, ref int index)
    {
        int natural = index < text.Length ? "C D EF G A B".IndexOf(text[index], StringComparison.Ordinal) : -1;
        if (natural < 0 || text[index] == ' ')
        {
            throw new FormatException($"'{text}' does not start with a note letter");
        }

        index++;
        if (index < text.Length && (text[index] == '#' || text[index] == 'b'))
        {
            natural += text[index] == '#' ? 1 : -1;
            index++;
        }

        return (natural + 12) % 12;
    }

    /// <summary>The MIDI note of <paramref name="pitchClass"/> closest to <paramref name="centre"/> (ties go down).</summary>
    public static int Nearest(int pitchClass, int centre)
    {
        int below = centre - ((centre - pitchClass + 1200) % 12);
        return centre - below <= 6 ? below : below + 12;
    }
}
