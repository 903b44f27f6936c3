namespace Marevoy.Game.Art.Sound.Music;

/// <summary>
/// A chord symbol such as "C", "Am", "G7", "Fmaj7", "Dsus4" or "C/E": a root, its intervals and the
/// note the bass plays.
/// </summary>
internal sealed record Chord(string Symbol, int Root, int[] Intervals, int Bass)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["6"] = [0, 4, 7, 9],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["add9"] = [0, 4, 7, 14],
        ["dim"] = [0, 3, 6],
    };

    public static Chord Parse(string symbol)
    {
        int index = 0;
        int root = Pitch.ParseClass(symbol, ref index);
        string rest = symbol[index..];
        int bass = root;
        int slash = rest.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0)
        {
            int bassIndex = slash + 1;
            bass = Pitch.ParseClass(rest, ref bassIndex);
            rest = rest[..slash];
        }

        if (!Qualities.TryGetValue(rest, out int[]? intervals))
        {
            throw new FormatException($"unknown chord quality in '{symbol}'");
        }

        return new Chord(symbol, root, intervals, bass);
    }

    /// <summary>
    /// A chord tone by degree as a MIDI note near <paramref name="centre"/>: 1 is the bass note (the
    /// note after a slash, else the root), 3 and 5 the chord's third and fifth above the root, 7 its
    /// fourth tone (the octave for a triad), 8, 10 and 12 an octave up; a trailing comma takes the tone
    /// an octave down.
    /// </summary>
    public int Tone(string token, int centre)
    {
        string degree = token.TrimEnd(',');
        int down = 12 * (token.Length - degree.Length);
        if (degree == "1")
        {
            return Pitch.Nearest(Bass, centre) - down;
        }

        int offset = degree switch
        {
            "3" => Intervals[1],
            "5" => Intervals[2],
            "7" => Intervals.Length > 3 ? Intervals[3] : 12,
            "8" => 12,
            "10" => Intervals[1] + 12,
            "12" => Intervals[2] + 12,
            _ => throw new FormatException($"unknown chord degree '{token}'"),
        };
        return Pitch.Nearest(Root, centre) + offset - down;
    }

    /// <summary>
    /// A close voicing around <paramref name="centre"/>. When two tones would rub a semitone apart the
    /// root is left to the bass, which keeps pads from sounding like a cluster.
    /// </summary>
    public int[] Voicing(int centre)
    {
        var notes = Intervals.Select(i => Pitch.Nearest((Root + i) % 12, centre)).Distinct().Order().ToList();
        if (HasSemitone(notes))
        {
            notes.Remove(Pitch.Nearest(Root, centre));
        }

        return [.. notes];
    }

    private static bool HasSemitone(List<int> notes)
    {
        for (int i = 0; i < notes.Count; i++)
        {
            for (int j = i + 1; j < notes.Count; j++)
            {
                if (Math.Abs(notes[i] - notes[j]) == 1)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
