/*
 * Builds a slow song of 38 bars, about 109 seconds at 84 BPM before any tail. Compose creates the
 * tracks, ties one drum letter to the shaker and adds six sections whose texture grows as parts
 * join: pad, rolls and bass, then the tune, then flute and shaker. One Verse string serves both
 * marimba and flute, so an edit changes both instruments. Raise SoundBank.RecipeVersion after an
 * audible change, since cached clips are kept per version.
 */
using Marevoy.Game.Art.Sound.Music.Instruments;

namespace Marevoy.Game.Art.Sound.Music.Songs;

/// <summary>
/// Calm track 1, F major at 84 BPM: a marimba tune over a soft pad, a round bass and, later, a breathy
/// flute. Intro, A, A (flute tune over rolling marimba), B (new tune, flute counter line), A (both), coda.
/// </summary>
internal static class HarbourMorning
{
    public const string Title = "Harbour Morning";

    /// <summary>
    /// Bb and C share bar 7, 4 steps each, and Verse turns with them: D5 and Bb4, then C5 and E5.
    /// </summary>
    private const string VerseChords = "F | C | Dm | Bb | F | C | Bb C | F";

    private const string Verse =
        "A4 - C5 - F5 - E5 D5 | C5 - - - E4 - G4 - | F4 - A4 - D5 - C5 A4 | Bb4 - - - D5 - C5 - | " +
        "A4 - C5 - F5 - G5 A5 | G5 - - - E5 - C5 - | D5 - Bb4 - C5 - E5 - | F5 - - - - - . .";

    private const string Bridge =
        "D5 - - - F5 - A5 - | G5 - F5 - D5 - - - | C5 - - - F5 - A5 - | G5 - - - - - E5 - | " +
        "F5 - E5 - D5 - A4 - | Bb4 - D5 - F5 - - - | G5 - F5 - D5 - Bb4 - | E5 - D5 - C5 - - -";

    /// <summary>
    /// One note held for each bar, always from the chord set in the bridge section, such as A4 over
    /// Dm, so the two must change together.
    /// </summary>
    private const string BridgeCounter =
        "A4 - - - - - - - | Bb4 - - - - - - - | A4 - - - - - - - | G4 - - - - - - - | " +
        "A4 - - - - - - - | F4 - - - - - - - | G4 - - - - - - - | E4 - - - - - - -";

    /// <summary>
    /// Climbs and falls one degree per step and stops on 5, so a repeat arrives at 1 without
    /// striking a note twice.
    /// </summary>
    private const string Rolling = "1 5 8 10 12 10 8 5";

    public static Song Compose()
    {
        var b = new SongBuilder(Title, bpm: 84, beatsPerBar: 4, stepsPerBeat: 2);
        int marimba = b.Track("marimba", new Marimba(), 0.55f, reverb: 0.35f);
        // A second marimba track lets the rolls sit lower and wetter than the tune (0.25 against
        // 0.55), and both sound together in the last verse.
        int rolls = b.Track("marimba rolls", new Marimba(0.6f), 0.25f, reverb: 0.4f);
        int flute = b.Track("flute", new Flute(), 0.36f, reverb: 0.4f);
        int pad = b.Track("pad", new SoftPad(cutoff: 900), 0.16f, reverb: 0.5f);
        int bass = b.Track("bass", new Bass(cutoff: 380, pluck: 300, decay: 0.8, sustain: 0.55), 0.4f, reverb: 0.05f);
        int shaker = b.Track("shaker", new Shaker(), 0.25f, reverb: 0.3f);
        b.Drum('c', shaker);

        b.Section(4, s =>
        {
            s.Chords("F | Bb | Dm | C");
            s.Pad(pad, "E4");
            s.Pattern(rolls, Rolling, "Bb3", velocity: 0.8f);
            s.Pattern(bass, "1 - - - - - - -", "F2", velocity: 0.7f);
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Line(marimba, Verse);
            s.Pad(pad, "E4");
            s.Pattern(bass, "1 - - - - - 5 -", "F2");
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Line(flute, Verse);
            s.Pattern(rolls, Rolling, "Bb3");
            s.Pad(pad, "E4", 0.55f);
            s.Pattern(bass, "1 - - - 5 - - -", "F2");
            // The shaker sounds on steps 1, 3, 5 and 7, counted from 0, between the beats.
            s.Drums(".c.c.c.c", fill: ".c.c.cCc");
        });
        b.Section(8, s =>
        {
            s.Chords("Dm | Bb | F | C | Dm | Bb | Gm | C");
            s.Line(marimba, Bridge);
            s.Line(flute, BridgeCounter);
            s.Pad(pad, "E4", 0.6f);
            s.Pattern(bass, "1 - - - 5 - 8 -", "F2");
            s.Drums(".c.c.c.c");
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Line(marimba, Verse);
            // Same text and no transposition, so the flute doubles the marimba in unison.
            s.Line(flute, Verse);
            s.Pattern(rolls, Rolling, "Bb3", velocity: 0.7f);
            s.Pad(pad, "E4");
            s.Pattern(bass, "1 - - - - - 5 -", "F2");
            s.Drums(".c.c.c.c", fill: ".c.c....");
        });
        b.Section(2, s =>
        {
            s.Chords("Bb | F");
            s.Pad(pad, "E4");
            s.Line(marimba, "D5 - C5 - Bb4 - G4 - | A4 - - - - - - -");
            // F5 belongs to both Bb and F, so the flute can repeat it while the chord changes
            // beneath.
            s.Line(flute, "F5 - - - - - - - | F5 - - - - - . .");
            s.Pattern(bass, "1 - - - - - - -", "F2");
        });
        return b.Build(roomSize: 0.7, loudnessDb: -20, fadeOut: 2.5);
    }
}
