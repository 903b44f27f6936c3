/*
 * Builds one song as data: Compose sets the tempo and step grid, creates the tracks, ties drum
 * letters to three of them, adds seven sections in playing order and returns the built Song. The
 * string constants hold tunes and patterns, several of them shared, so an edit to one is heard in
 * each section that uses it. Track numbers from the builder link a section's calls to an
 * instrument, so tracks are created before the sections. After an audible change, raise
 * SoundBank.RecipeVersion, or a clip already in the sound cache is loaded instead.
 */
using Marevoy.Game.Art.Sound.Music.Instruments;
using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Songs;

/// <summary>
/// Voyage track 1, C major at 124 BPM, bright and driving: a plucky lead over a bouncing bass, a
/// ukulele arpeggio and a light kit. Intro, A, A (squeeze-box counter line), B, a drum-less break, A, coda.
/// </summary>
internal static class FullSail
{
    public const string Title = "Full Sail";

    /// <summary>
    /// Four bars of chords serve the eight-bar sections: bars 5 to 8 of Verse and Counter are
    /// written over the same C, G, Am, F as bars 1 to 4.
    /// </summary>
    private const string VerseChords = "C | G | Am | F";

    /// <summary>
    /// Each bar must add up to 8 steps, or StepText throws a FormatException: the first is E5 for
    /// 2, C5 for 1, E5 for 3 and G5 for 2. The bar mark ending the first string keeps bars 4 and 5
    /// apart; without it they would count as one bar of 16.
    /// </summary>
    private const string Verse =
        "E5 - C5 E5 - - G5 - | D5 - - - B4 A4 G4 - | A4 - C5 A4 - - E5 - | F5 - E5 - C5 - A4 - | " +
        "E5 - C5 E5 - - G5 - | B5 - - - A5 - G5 - | E5 - - - C5 - A4 - | F5 - - - E5 - D5 -";

    /// <summary>
    /// Two notes of 4 steps to a bar, each taken from that bar's chord (G4 and E4 over C), so a
    /// change to VerseChords needs a matching change here.
    /// </summary>
    private const string Counter =
        "G4 - - - E4 - - - | D4 - - - G4 - - - | A4 - - - C5 - - - | A4 - - - F4 - - - | " +
        "E4 - - - G4 - - - | B4 - - - D5 - - - | C5 - - - A4 - - - | A4 - - - C5 - - -";

    private const string BridgeChords = "F | G | Em | Am | Dm | Em | F | G";

    private const string Bridge =
        "A4 - - C5 - - F5 - | G5 - - - D5 - B4 - | E5 - - G5 - - B5 - | A5 - - - - - . . | " +
        "F5 - - D5 - - A4 - | G4 - - B4 - - E5 - | F5 - E5 - D5 - C5 - | G4 - B4 - D5 - - -";

    private const string Arpeggio = "1 5 8 5 10 5 8 5";
    private const string Beat = "K . S . K K S .";
    private const string Fill = "K . S . K S S S";
    /// <summary>
    /// Has a row of its own because a step holds one letter, and Beat already puts kicks and snares
    /// on steps that also need a hat.
    /// </summary>
    private const string Hats = "h H h H h H h H";

    public static Song Compose()
    {
        var b = new SongBuilder(Title, bpm: 124, beatsPerBar: 4, stepsPerBeat: 2);
        // At 124 BPM, 0.75 beats is about 0.36 s, or one and a half steps, so the first echo falls
        // between two steps of the grid.
        int lead = b.EchoTrack("lead", new PluckLead(), 0.5f, reverb: 0.25f, echoBeats: 0.75, feedback: 0.25f, wet: 0.22f);
        int reed = b.Track("squeeze-box", new Reed(cutoff: 2200), 0.2f, reverb: 0.3f);
        int uke = b.Track("ukulele", new StringPluck(sustain: 0.99, brightness: 0.45), 0.55f, reverb: 0.25f);
        int pad = b.Track("pad", new SoftPad(cutoff: 1400, attack: 0.3, release: 0.6), 0.12f, reverb: 0.4f);
        int bass = b.Track("bass", new Bass(Wave.Saw, cutoff: 420, pluck: 900, decay: 0.2, sustain: 0.5), 0.5f, reverb: 0.05f);
        int kick = b.Track("kick", new Kick(), 0.7f, reverb: 0.05f);
        int snare = b.Track("snare", new Snare(), 0.32f, reverb: 0.2f);
        int hat = b.Track("hat", new HiHat(), 0.22f, reverb: 0.1f);
        int crash = b.Track("crash", new Cymbal(), 0.14f, reverb: 0.3f);
        b.Drum('k', kick);
        b.Drum('s', snare);
        b.Drum('h', hat);

        b.Section(4, s =>
        {
            s.Chords(VerseChords);
            s.Pattern(uke, Arpeggio, "E3", velocity: 0.8f);
            s.Pattern(bass, "1 - . 1 8 - 5 -", "E2");
            // Written out bar by bar so the kit builds up: kicks alone for two bars, then snares,
            // then the same bar as Fill to lead into the tune.
            s.Drums("K . . . K . . . | K . . . K . . . | K . S . K K S . | K . S . K S S S");
            s.Drums(Hats);
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Hit(crash, 0, "C4", 1);
            s.Line(lead, Verse);
            s.Pattern(uke, Arpeggio, "E3", velocity: 0.7f);
            s.Pattern(bass, "1 - . 1 8 - 5 -", "E2");
            s.Drums(Beat, Fill);
            s.Drums(Hats);
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Hit(crash, 0, "C4", 1);
            s.Line(lead, Verse);
            s.Line(reed, Counter);
            // Ukulele velocity goes from 0.8 in the intro to 0.7 under the lead and 0.6 here,
            // which leaves room for the counter line.
            s.Pattern(uke, Arpeggio, "E3", velocity: 0.6f);
            s.Pattern(bass, "1 - . 1 8 - 5 -", "E2");
            s.Drums(Beat, Fill);
            s.Drums(Hats);
        });
        b.Section(8, s =>
        {
            s.Chords(BridgeChords);
            s.Hit(crash, 0, "C4", 1);
            s.Line(lead, Bridge);
            s.Pad(pad, "E4");
            s.Pattern(uke, ". 3 . 5 . 3 . 5", "A3", velocity: 0.6f);
            s.Pattern(bass, "1 - 1 - 1 - 1 8", "E2");
            s.Drums("K . S . K . S . | K . S . K K S .", Fill);
            s.Drums(Hats);
        });
        b.Section(4, s =>
        {
            s.Chords("Am | F | C | G");
            // The lead rests in this section, so the reed carries the tune, one note held through
            // each bar of 8 steps.
            s.Line(reed, "E5 - - - - - - - | F5 - - - - - - - | G5 - - - - - - - | D5 - - - - - - -");
            s.Pad(pad, "E4");
            s.Pattern(uke, Arpeggio, "E3", velocity: 0.8f);
            s.Pattern(bass, "1 - - - - - - -", "E2", velocity: 0.8f);
            // Eight characters to a bar, here without spaces: three bars of rest, then snares that
            // lead into the last verse.
            s.Drums("........ | ........ | ........ | S.S.SSSS", velocity: 0.8f);
            s.Drums(". h . h . h . h", velocity: 0.7f);
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Hit(crash, 0, "C4", 1);
            s.Line(lead, Verse);
            s.Line(reed, Counter);
            s.Pattern(uke, Arpeggio, "E3", velocity: 0.7f);
            s.Pad(pad, "E4", 0.5f);
            s.Pattern(bass, "1 - . 1 8 - 5 -", "E2");
            s.Drums(Beat, Fill);
            s.Drums(Hats);
        });
        b.Section(2, s =>
        {
            s.Chords("C | C");
            s.Hit(crash, 0, "C4", 1);
            // Bar 2 is all rests here and in the three rows below, so no new note starts there and
            // the first bar can ring out.
            s.Line(lead, "C5 - E5 - G5 - C6 - | . . . . . . . .");
            s.Pattern(uke, "1 5 8 10 12 - - - | . . . . . . . .", "E3");
            s.Pattern(bass, "1 - - - - - - - | . . . . . . . .", "E2");
            s.Drums("K . . . . . . . | . . . . . . . .");
        });
        return b.Build(roomSize: 0.45, loudnessDb: -18, fadeOut: 1.5);
    }
}
