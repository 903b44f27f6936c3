/*
 * Builds a waltz of 54 bars, about 101 seconds at 96 BPM before any tail. Three beats of two steps
 * make a bar of 6 steps, and each note string must keep to that count. Compose creates the tracks,
 * defines the Waltz accompaniment on top of them and adds five sections; the first four call Waltz
 * after setting their chords, while the coda writes its own bass. There are no drum letters: bass
 * and marimba carry the beat.
 */
using Marevoy.Game.Art.Sound.Music.Instruments;

namespace Marevoy.Game.Art.Sound.Music.Songs;

/// <summary>
/// Calm track 2, a G major waltz at 96 BPM: a music-box bell tune over marimba "oom-pah-pah" and a
/// soft bass. Intro, A (16 bars), B (16 bars, pad and flute join), A again, coda.
/// </summary>
internal static class LagoonWaltz
{
    public const string Title = "Lagoon Waltz";

    private const string VerseChords = "G | D | Em | C | G | Am | D | D | G | D | Em | C | Am | D | G | G";

    private const string Verse =
        "B4 - - - D5 - | A4 - - - F#4 - | G4 - B4 - E5 - | E5 - D5 - C5 - | " +
        "B4 - - - G4 - | A4 - C5 - E5 - | D5 - - - C5 - | A4 - - - - - | " +
        "B4 - - - D5 - | A4 - - - F#4 - | G4 - B4 - E5 - | G5 - - - E5 - | " +
        "E5 - C5 - A4 - | F#4 - A4 - D5 - | B4 - A4 - G4 - | G4 - - - - -";

    private const string BridgeChords = "C | D | Bm | Em | Am | D | G | G | C | D | Bm | Em | Am | C | D | D";

    private const string Bridge =
        "C5 - E5 - G5 - | F#5 - - - D5 - | D5 - - - B4 - | G4 - B4 - E5 - | " +
        "C5 - - - A4 - | D5 - F#5 - A5 - | G5 - - - D5 - | B4 - - - - - | " +
        "E5 - - - G5 - | F#5 - E5 - D5 - | D5 - - - F#5 - | E5 - - - B4 - | " +
        "C5 - E5 - A5 - | G5 - - - E5 - | F#5 - - - A5 - | D5 - - - - -";

    /// <summary>
    /// Each bar is one note of the matching chord in BridgeChords, E4 over C or F#4 over D, so edit
    /// the two together.
    /// </summary>
    private const string BridgeCounter =
        "E4 - - - - - | F#4 - - - - - | F#4 - - - - - | G4 - - - - - | " +
        "A4 - - - - - | F#4 - - - - - | G4 - - - - - | G4 - - - - - | " +
        "G4 - - - - - | A4 - - - - - | B4 - - - - - | B4 - - - - - | " +
        "C5 - - - - - | C5 - - - - - | A4 - - - - - | F#4 - - - - -";

    public static Song Compose()
    {
        var b = new SongBuilder(Title, bpm: 96, beatsPerBar: 3, stepsPerBeat: 2);
        int bell = b.Track("bell", new Bell(ratio: 3, index: 1.2, ring: 0.7), 0.42f, reverb: 0.45f);
        int oom = b.Track("marimba", new Marimba(0.5f), 0.3f, reverb: 0.3f);
        int flute = b.Track("flute", new Flute(vibratoDepth: 0.25), 0.3f, reverb: 0.45f);
        int pad = b.Track("pad", new SoftPad(cutoff: 800, attack: 0.8), 0.13f, reverb: 0.5f);
        int bass = b.Track("bass", new Bass(cutoff: 350, pluck: 350, decay: 0.5, sustain: 0.5), 0.45f, reverb: 0.05f);

        // The bass takes beat 1 (step 0), the marimba beats 2 and 3 (steps 2 and 4), with degrees
        // 3 and 5 in separate rows because a step holds one token. The bass pattern spans two
        // bars, so sections of 4 or 16 bars hold it a whole number of times. Strength 0.8 gives
        // velocities 0.8, 0.56 and 0.48.
        void Waltz(SectionWriter s, float strength = 1f)
        {
            s.Pattern(bass, "1 - . . . . | 5, - . . . .", "G2", velocity: strength);
            s.Pattern(oom, ". . 3 . 3 .", "A3", velocity: 0.7f * strength);
            s.Pattern(oom, ". . 5 . 5 .", "A3", velocity: 0.6f * strength);
        }

        b.Section(4, s =>
        {
            s.Chords("G | C | G | D");
            Waltz(s, 0.8f);
        });
        b.Section(16, s =>
        {
            s.Chords(VerseChords);
            s.Line(bell, Verse);
            Waltz(s);
        });
        b.Section(16, s =>
        {
            s.Chords(BridgeChords);
            s.Line(bell, Bridge);
            s.Line(flute, BridgeCounter);
            s.Pad(pad, "D4");
            Waltz(s);
        });
        b.Section(16, s =>
        {
            s.Chords(VerseChords);
            s.Line(bell, Verse);
            // The flute shadows the bell an octave down: B4 becomes B3.
            s.Line(flute, Verse, transpose: -12);
            s.Pad(pad, "D4", 0.5f);
            Waltz(s);
        });
        b.Section(2, s =>
        {
            s.Chords("G | G");
            // A hold may cross a bar mark, which takes up no step: G5 starts at step 4 and lasts 2
            // + 4 = 6 steps.
            s.Line(bell, "B4 - D5 - G5 - | - - - - . .");
            s.Pad(pad, "D4", 0.6f);
            s.Pattern(bass, "1 - - - - - | . . . . . .", "G2");
        });
        return b.Build(roomSize: 0.65, loudnessDb: -20, fadeOut: 2.0);
    }
}
