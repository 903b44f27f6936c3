namespace Marevoy.Game.Art.Sound.Music;

/// <summary>
/// The notes of one section: melodies written note by note, and harmony (pads, bass lines,
/// arpeggios) generated from the section's chord progression, so every part agrees on the chords.
/// </summary>
internal sealed class SectionWriter
{
    private readonly SongBuilder song;
    private readonly double startBeat;
    private readonly int bars;
    private readonly List<(double Beat, double Beats, Chord Chord)> chords = [];

    internal SectionWriter(SongBuilder song, double startBeat, int bars)
    {
        this.song = song;
        this.startBeat = startBeat;
        this.bars = bars;
    }

    private double Beats => bars * song.BeatsPerBar;

    /// <summary>
    /// The progression: bars split by "|", each bar shared evenly by its chords ("F | C | Dm | Bb C").
    /// A progression shorter than the section repeats.
    /// </summary>
    public void Chords(string text)
    {
        string[] barTexts = text.Split('|', StringSplitOptions.TrimEntries);
        if (bars % barTexts.Length != 0)
        {
            throw new FormatException($"{barTexts.Length} bars of chords do not fit {bars} bars: \"{text}\"");
        }

        chords.Clear();
        for (int bar = 0; bar < bars; bar++)
        {
            string[] symbols = barTexts[bar % barTexts.Length].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            double length = song.BeatsPerBar / (double)symbols.Length;
            for (int i = 0; i < symbols.Length; i++)
            {
                chords.Add(((bar * song.BeatsPerBar) + (i * length), length, Chord.Parse(symbols[i])));
            }
        }
    }

    /// <summary>A melody in note names, starting <paramref name="fromBar"/> bars into the section.</summary>
    public void Line(int track, string text, int fromBar = 0, int? stepsPerBeat = null, int transpose = 0)
    {
        int perBeat = stepsPerBeat ?? song.StepsPerBeat;
        foreach (var step in StepText.Read(text, perBeat * song.BeatsPerBar, out _))
        {
            double beat = (fromBar * song.BeatsPerBar) + (step.Start / (double)perBeat);
            Add(track, beat, step.Length / (double)perBeat, Pitch.Parse(step.Token) + transpose, step.Velocity);
        }
    }

    /// <summary>Each chord held as a close voicing around <paramref name="centre"/>; a chord that repeats is held on.</summary>
    public void Pad(int track, string centre, float velocity = 0.7f)
    {
        RequireChords();
        int middle = Pitch.Parse(centre);
        for (int i = 0; i < chords.Count;)
        {
            int next = i;
            double length = 0;
            while (next < chords.Count && chords[next].Chord.Symbol == chords[i].Chord.Symbol)
            {
                length += chords[next].Beats;
                next++;
            }

            foreach (int note in chords[i].Chord.Voicing(middle))
            {
                Add(track, chords[i].Beat, length, note, velocity);
            }

            i = next;
        }
    }

    /// <summary>
    /// A repeating figure of chord degrees ("1 . 5 . 8 . 5 .", see <see cref="Chord.Tone"/>), each step
    /// following the chord that sounds at that moment; used for bass lines and arpeggios.
    /// </summary>
    public void Pattern(int track, string pattern, string centre, int? stepsPerBeat = null, float velocity = 1f)
    {
        RequireChords();
        int perBeat = stepsPerBeat ?? song.StepsPerBeat;
        int middle = Pitch.Parse(centre);
        var figure = StepText.Read(pattern, perBeat * song.BeatsPerBar, out int figureSteps);
        int sectionSteps = (int)Math.Round(Beats * perBeat);
        for (int offset = 0; offset < sectionSteps; offset += figureSteps)
        {
            foreach (var step in figure)
            {
                int at = offset + step.Start;
                if (at >= sectionSteps)
                {
                    break;
                }

                double beat = at / (double)perBeat;
                double end = Math.Min(at + step.Length, sectionSteps) / (double)perBeat;
                FollowChords(track, beat, end, step.Token, middle, step.Velocity * velocity);
            }
        }
    }

    /// <summary>
    /// A drum groove, one letter per step (bound with <see cref="SongBuilder.Drum"/>; capitals are
    /// accents, "." rests, spaces and "|" are only for the eye), repeated over the section; a fill, if
    /// given, takes the last bar.
    /// </summary>
    public void Drums(string groove, string? fill = null, int? stepsPerBeat = null, float velocity = 1f)
    {
        int perBeat = stepsPerBeat ?? song.StepsPerBeat;
        string beats = Compact(groove);
        string? last = fill is null ? null : Compact(fill);
        int barSteps = perBeat * song.BeatsPerBar;
        if (beats.Length % barSteps != 0 || (last is not null && last.Length != barSteps))
        {
            throw new FormatException($"drum pattern \"{groove}\" is not whole bars of {barSteps} steps");
        }

        int sectionSteps = bars * barSteps;
        for (int at = 0; at < sectionSteps; at++)
        {
            bool inFill = last is not null && at >= sectionSteps - barSteps;
            char letter = inFill ? last![at % barSteps] : beats[at % beats.Length];
            if (letter != '.')
            {
                float strength = char.IsUpper(letter) ? StepText.Accent : 0.72f;
                var (track, midi) = song.DrumFor(letter);
                Add(track, at / (double)perBeat, 1.0 / perBeat, midi, strength * velocity);
            }
        }
    }

    /// <summary>A held degree is struck again on each chord change it crosses, so a bass never hangs over the next chord.</summary>
    private void FollowChords(int track, double beat, double end, string degree, int middle, float velocity)
    {
        while (beat < end - 1e-9)
        {
            double change = NextChange(beat);
            double until = Math.Min(end, change);
            Add(track, beat, until - beat, ChordAt(beat).Tone(degree, middle), velocity);
            beat = until;
        }
    }

    private double NextChange(double beat)
    {
        foreach (var chord in chords)
        {
            if (chord.Beat > beat + 1e-9)
            {
                return chord.Beat;
            }
        }

        return double.MaxValue;
    }

    /// <summary>A single note at a beat of the section.</summary>
    public void Hit(int track, double beat, string note, double beats, float velocity = StepText.Normal) =>
        Add(track, beat, beats, Pitch.Parse(note), velocity);

    private static string Compact(string pattern) => new([.. pattern.Where(c => c != ' ' && c != '|')]);

    private Chord ChordAt(double beat)
    {
        for (int i = chords.Count - 1; i >= 0; i--)
        {
            if (chords[i].Beat <= beat + 1e-9)
            {
                return chords[i].Chord;
            }
        }

        return chords[0].Chord;
    }

    private void RequireChords()
    {
        if (chords.Count == 0)
        {
            throw new InvalidOperationException("set the section's chords first");
        }
    }

    private void Add(int track, double beat, double beats, int midi, float velocity)
    {
        if (beat < 0 || beat >= Beats - 1e-9)
        {
            throw new FormatException($"a note at beat {beat} is outside a section of {Beats} beats");
        }

        song.Add(new NoteEvent(track, startBeat + beat, beats, midi, velocity));
    }
}
