/*
 * Builds a song of 46 bars, about 79 seconds at 140 BPM before any tail. Compose creates the
 * tracks and drum letters first, then defines the Skank helper and the drum rows, which rely on
 * them, and adds seven sections in playing order. Each section names its chords and then layers
 * tunes, degree patterns and drum rows over them. The tunes are fixed note names while the
 * patterns are chord degrees, so changing a chord string moves the accompaniment but not the tune.
 */
using Marevoy.Game.Art.Sound.Music.Instruments;
using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Songs;

/// <summary>
/// Voyage track 3, A major at 140 BPM, sunny and bouncy: a whistled tune over off-beat ukulele chords,
/// a round bass and a skipping kit. Intro, A, B, A (squeeze-box counter line), a lighter marimba
/// interlude, A, coda.
/// </summary>
internal static class GullChase
{
    public const string Title = "Gull Chase";

    /// <summary>
    /// Bar 7 holds two chords, 4 steps each, and the tune follows the split: D5 and F#5 over D,
    /// then E5 and G#5 over E.
    /// </summary>
    private const string VerseChords = "A | F#m | D | E | A | F#m | D E | A";

    private const string Verse =
        "E5 - C#5 - E5 - A5 - | F#5 - - E5 C#5 - - - | D5 - F#5 - A5 - F#5 - | E5 - - - B4 - - - | " +
        "E5 - C#5 - E5 - A5 - | A5 - - F#5 E5 - C#5 - | D5 - F#5 - E5 - G#5 - | A5 - - - - - . .";

    /// <summary>
    /// Uses only notes of the chord beneath, such as C#5 over both A and F#m, so it must be revised
    /// along with VerseChords. The two closing rests leave a gap before the next section.
    /// </summary>
    private const string Counter =
        "C#5 - - - - - - - | C#5 - - - - - - - | A4 - - - - - - - | B4 - - - G#4 - - - | " +
        "A4 - - - C#5 - - - | C#5 - - - - - - - | D5 - - - B4 - - - | C#5 - - - - - . .";

    private const string BridgeChords = "D | A | E | F#m | D | A | Bm | E";

    private const string Bridge =
        "F#5 - - - A5 - F#5 - | E5 - - - C#5 - A4 - | B4 - - - E5 - G#5 - | A5 - - - F#5 - - - | " +
        "F#5 - E5 - D5 - A4 - | C#5 - - - E5 - - - | D5 - - - F#5 - B5 - | G#5 - - - E5 - D5 -";

    /// <summary>
    /// Four bars for an eight-bar tune: both halves of Interlude are written over the same F#m, D,
    /// A, E.
    /// </summary>
    private const string InterludeChords = "F#m | D | A | E";

    private const string Interlude =
        "A4 - C#5 - F#5 - - - | F#5 - - - D5 - A4 - | C#5 - E5 - A5 - - - | G#5 - - - E5 - B4 - | " +
        "A4 - C#5 - F#5 - - - | A5 - - - F#5 - D5 - | E5 - - - C#5 - A4 - | B4 - - - - - . .";

    private const string Bounce = "1 - . 5 8 - 5 -";

    public static Song Compose()
    {
        var b = new SongBuilder(Title, bpm: 140, beatsPerBar: 4, stepsPerBeat: 2);
        // An echo of 1.5 beats is 3 steps, about 0.64 s, so a note on the beat is answered between
        // beats.
        int whistle = b.EchoTrack("whistle", new Flute(vibratoDepth: 0.35, breath: 0.04f), 0.36f, reverb: 0.25f, echoBeats: 1.5, feedback: 0.2f, wet: 0.15f);
        int reed = b.Track("squeeze-box", new Reed(cutoff: 2000), 0.18f, reverb: 0.3f);
        int marimba = b.Track("marimba", new Marimba(), 0.45f, reverb: 0.3f);
        int uke = b.Track("ukulele", new StringPluck(sustain: 0.98, brightness: 0.7), 0.36f, reverb: 0.2f);
        int bass = b.Track("bass", new Bass(Wave.Triangle, cutoff: 500, pluck: 700, decay: 0.18, sustain: 0.55), 0.55f, reverb: 0.05f);
        int kick = b.Track("kick", new Kick(decay: 0.13), 0.6f, reverb: 0.05f);
        int snare = b.Track("rim", new Snare(rattle: 0.05, tone: 0.6f, centre: 3500), 0.25f, reverb: 0.2f);
        int hat = b.Track("hat", new HiHat(decay: 0.02), 0.22f, reverb: 0.1f);
        int shaker = b.Track("shaker", new Shaker(centre: 6000, decay: 0.03), 0.25f, reverb: 0.1f);
        b.Drum('k', kick);
        b.Drum('s', snare);
        b.Drum('h', hat);
        b.Drum('c', shaker);

        // A pattern row gives one degree per step, so a three-note chord takes three calls on the
        // same steps. The rests put the strokes on steps 1, 3, 5 and 7, counted from 0, between
        // the beats on 0, 2, 4 and 6. With strength 0.8, each note gets velocity 0.75 * 0.8 = 0.6.
        // Callers set the section's chords first, since the degrees are read against them.
        void Skank(SectionWriter s, float strength = 1f)
        {
            foreach (string degree in new[] { "1", "3", "5" })
            {
                s.Pattern(uke, $". {degree} . {degree} . {degree} . {degree}", "B3", velocity: 0.75f * strength);
            }
        }

        // The kick on the last step pushes into the next bar's first beat.
        const string beat = "K . S . K . S k";
        const string fill = "K . S . K S S S";
        const string hats = ". h . h . h . H";
        b.Section(4, s =>
        {
            s.Chords("A | F#m | D | E");
            Skank(s, 0.8f);
            s.Pattern(bass, Bounce, "E2");
            s.Drums("K . . . K . . . | K . . . K . . . | K . S . K . S k | K . S . K S S S");
            s.Drums(hats);
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Line(whistle, Verse);
            Skank(s);
            s.Pattern(bass, Bounce, "E2");
            s.Drums(beat, fill);
            s.Drums(hats);
        });
        b.Section(8, s =>
        {
            s.Chords(BridgeChords);
            s.Line(whistle, Bridge);
            Skank(s);
            s.Pattern(bass, "1 - 1 - 5 - 1 -", "E2");
            s.Drums(beat, fill);
            // The shaker takes the place of the hats for this section, sounding on all eight steps
            // instead of every other one.
            s.Drums("c c c C c c c C");
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Line(whistle, Verse);
            s.Line(reed, Counter);
            Skank(s);
            s.Pattern(bass, Bounce, "E2");
            s.Drums(beat, fill);
            s.Drums(hats);
        });
        b.Section(8, s =>
        {
            s.Chords(InterludeChords);
            s.Line(marimba, Interlude);
            // One note per step replaces the Skank chords, which, with no kick in the drum rows,
            // keeps the marimba tune light.
            s.Pattern(uke, "1 5 8 5 1 5 8 5", "E3", velocity: 0.7f);
            s.Pattern(bass, "1 - - - 5 - - -", "E2", velocity: 0.85f);
            s.Drums("c c c C c c c C", "c c c C S S S S");
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Line(whistle, Verse);
            // Doubles the whistle twelve semitones lower, so its opening E5 sounds as E4 on the
            // marimba.
            s.Line(marimba, Verse, transpose: -12);
            Skank(s);
            s.Pattern(bass, Bounce, "E2");
            s.Drums(beat, "K . S . K . . .");
            s.Drums(hats);
        });
        b.Section(2, s =>
        {
            s.Chords("D E | A");
            s.Line(whistle, "F#5 - - - G#5 - - - | A5 - - - - - . .");
            // Degree 1 is struck again at step 4 because the chord changes there: the bar gives
            // the root of D, then of E. The ukulele run below restarts at the same step.
            s.Pattern(bass, "1 - - - 1 - - - | 1 - - - . . . .", "E2");
            s.Pattern(uke, "1 3 5 8 1 3 5 8 | 10 - - - . . . .", "E3");
            s.Drums("K . S . K . S . | K . . . . . . .");
        });
        return b.Build(roomSize: 0.4, loudnessDb: -18, fadeOut: 1.5);
    }
}
