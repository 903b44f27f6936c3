/*
 * Composes a 46-bar piece of seven sections through SongBuilder. Tracks and drum letters are set
 * up first, then each section is placed after the one before, starting at beats 0, 16, 48, 80,
 * 112, 144 and 176. The verse, its chords and the one-bar roll are constants used by several
 * sections, so editing one changes each place it is used. Chords opens each section, because the
 * roll, pad and bass take their notes from the progression.
 */
using Marevoy.Game.Art.Sound.Music.Instruments;
using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Songs;

/// <summary>
/// Voyage track 4, E minor at 112 BPM, the adventurous one: a rolling sixteenth-note pluck with an
/// echo, a square-wave lead, a pad, a driving bass and toms. Intro, A, B (rising to the dominant),
/// A, a bell bridge, A, coda.
/// </summary>
internal static class DeepCurrent
{
    public const string Title = "Deep Current";

    /// <summary>
    /// Four bars: played once in the intro and twice in the eight-bar verses. A section's length
    /// must be a multiple of the progression's, or Chords throws.
    /// </summary>
    private const string VerseChords = "Em | C | G | D";

    private const string Verse =
        "B4 - - E5 - - G5 - | E5 - - G5 - - E5 - | D5 - - B4 - - G4 - | A4 - - - F#4 - A4 - | " +
        "B4 - - E5 - - G5 - | C6 - - B5 - - G5 - | B5 - - A5 - - G5 - | F#5 - - - - - . .";

    /// <summary>
    /// Pad joins the two Em bars into one chord held for eight beats, but strikes B7 anew after B
    /// because their symbols differ.
    /// </summary>
    private const string RiseChords = "C | D | Em | Em | C | D | B | B7";

    private const string Rise =
        "G5 - - - E5 - C5 - | F#5 - - - D5 - A4 - | B4 - E5 - G5 - B5 - | A5 - G5 - F#5 - E5 - | " +
        "G5 - - - E5 - C5 - | A5 - - - F#5 - D5 - | D#5 - - - F#5 - B5 - | A5 - - - F#5 - D#5 -";

    private const string BridgeChords = "Am | C | G | D";

    private const string Bridge =
        "E5 - - - A5 - - - | G5 - - - E5 - - - | D5 - - - B4 - - - | A4 - - - - - - - | " +
        "C5 - - - E5 - - - | G5 - - - C6 - - - | B5 - - - G5 - - - | F#5 - - - A5 - - -";

    /// <summary>
    /// Sixteen steps fill one bar only when read at four steps per beat, so each Pattern call
    /// passes stepsPerBeat: 4; at the song's default of two the figure would stretch over two bars.
    /// </summary>
    private const string Roll = "1 5 8 5 10 5 8 5 1 5 8 5 10 5 8 5";

    public static Song Compose()
    {
        var b = new SongBuilder(Title, bpm: 112, beatsPerBar: 4, stepsPerBeat: 2);
        int lead = b.EchoTrack("lead", new PluckLead(snap: 2600, body: 2.6, second: Wave.Square), 0.45f, reverb: 0.3f,
            echoBeats: 0.75, feedback: 0.3f, wet: 0.25f);
        int bell = b.EchoTrack("bell", new Bell(ratio: 3.5, index: 1.0, ring: 0.8), 0.3f, reverb: 0.5f, echoBeats: 1.5, feedback: 0.35f, wet: 0.3f);
        // An echo of 0.75 beats is three sixteenths, so the repeats land on later steps of the
        // roll.
        int roll = b.EchoTrack("roll", new StringPluck(sustain: 0.97, brightness: 0.35), 0.42f, reverb: 0.3f,
            echoBeats: 0.75, feedback: 0.3f, wet: 0.3f);
        int pad = b.Track("pad", new SoftPad(cutoff: 1100, attack: 0.5, release: 0.9), 0.15f, reverb: 0.5f);
        int bass = b.Track("bass", new Bass(Wave.Saw, cutoff: 380, pluck: 800, decay: 0.2, sustain: 0.5), 0.5f, reverb: 0.05f);
        int kick = b.Track("kick", new Kick(low: 45, decay: 0.18), 0.7f, reverb: 0.05f);
        int snare = b.Track("snare", new Snare(rattle: 0.11), 0.3f, reverb: 0.3f);
        int hat = b.Track("hat", new HiHat(decay: 0.03), 0.2f, reverb: 0.1f);
        int tom = b.Track("toms", new Tom(decay: 0.22), 0.4f, reverb: 0.25f);
        int crash = b.Track("crash", new Cymbal(decay: 0.6), 0.13f, reverb: 0.3f);
        b.Drum('k', kick);
        b.Drum('s', snare);
        b.Drum('h', hat);
        // Both letters play the same track at different pitches, so "T t L l" is two hits on B2
        // and two on E2, the capitals louder.
        b.Drum('t', tom, "B2");
        b.Drum('l', tom, "E2");

        // Kick on steps 0 and 5 (beats 0 and 2.5), snare on steps 2 and 6 (beats 1 and 3). Spaces
        // are stripped before the steps are counted, so just the eight letters and dots must make
        // a whole bar.
        const string beat = "K . S . . K S .";
        const string fill = "K . S . T t L l";
        const string hats = "h h H h h h H h";
        const string drive = "1 - 1 1 - 1 8 -";
        b.Section(4, s =>
        {
            s.Chords(VerseChords);
            s.Pattern(roll, Roll, "E3", stepsPerBeat: 4, velocity: 0.8f);
            s.Pad(pad, "E4", 0.6f);
            // Four written-out bars match the section's length, so nothing repeats: the drums stay
            // silent for two bars, and the last bar holds its own fill.
            s.Drums(". . . . . . . . | . . . . . . . . | K . . . K . . . | K . S . T t L l");
            s.Drums("........ | ........ | h h H h h h H h | h h H h h h H h");
            s.Pattern(bass, "1 - - - - - - - | 1 - - - - - - - | 1 - 1 1 - 1 8 - | 1 - 1 1 - 1 8 -", "E2");
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Hit(crash, 0, "C4", 1);
            s.Line(lead, Verse);
            s.Pattern(roll, Roll, "E3", stepsPerBeat: 4, velocity: 0.7f);
            s.Pad(pad, "E4", 0.5f);
            s.Pattern(bass, drive, "E2");
            s.Drums(beat, fill);
            // A groove holds one letter per step, so hats that sound together with kick or snare
            // need a second call. It has no fill, so they keep going through the drum fill above.
            s.Drums(hats);
        });
        b.Section(8, s =>
        {
            s.Chords(RiseChords);
            s.Hit(crash, 0, "C4", 1);
            s.Line(lead, Rise);
            s.Pattern(roll, Roll, "E3", stepsPerBeat: 4, velocity: 0.7f);
            s.Pad(pad, "E4", 0.7f);
            s.Pattern(bass, "1 1 1 1 1 1 1 1", "E2", velocity: 0.9f);
            // The two-bar groove repeats from the section's start, and the fill replaces its
            // second half in bar 8.
            s.Drums("K . S . K . S . | K . S . K K S .", "K . S S T T L L");
            s.Drums(hats);
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Hit(crash, 0, "C4", 1);
            s.Line(lead, Verse);
            // Doubles the lead at the same pitch; the bell's echo comes after 1.5 beats, the
            // lead's after 0.75.
            s.Line(bell, Verse);
            s.Pattern(roll, Roll, "E3", stepsPerBeat: 4, velocity: 0.6f);
            s.Pad(pad, "E4", 0.5f);
            s.Pattern(bass, drive, "E2");
            s.Drums(beat, fill);
            s.Drums(hats);
        });
        b.Section(8, s =>
        {
            s.Chords(BridgeChords);
            s.Line(bell, Bridge);
            s.Pattern(roll, Roll, "E3", stepsPerBeat: 4, velocity: 0.8f);
            s.Pad(pad, "E4", 0.8f);
            // The two-bar figure lines up with the four-bar progression: Am and G get a held root,
            // C and D a root and then a 5 halfway through.
            s.Pattern(bass, "1 - - - - - - - | 1 - - - 5 - - -", "E2", velocity: 0.8f);
            s.Drums("K . . . . . . . | K . . . K . . .", "K . S . T t L l");
            s.Drums(". . H . . . H .");
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Hit(crash, 0, "C4", 1);
            s.Line(lead, Verse);
            s.Pattern(roll, Roll, "E3", stepsPerBeat: 4, velocity: 0.7f);
            s.Pad(pad, "E4", 0.6f);
            s.Pattern(bass, drive, "E2");
            // This fill stops the kick and snare after step 4, leaving the hats alone to lead into
            // the coda.
            s.Drums(beat, "K . S . K . . .");
            s.Drums(hats);
        });
        b.Section(2, s =>
        {
            s.Chords("C D | Em");
            // Beats count from the section's start, so 4 is the downbeat of the Em bar, beat 180
            // of the song.
            s.Hit(crash, 4, "C4", 1);
            s.Line(lead, "G5 - - - A5 - - - | B5 - - - - - . .");
            s.Pad(pad, "E4", 0.7f);
            s.Pattern(bass, "1 - - - 1 - - - | 1 - - - - - . .", "E2");
            s.Drums("K . S . K . S . | K . . . . . . .");
        });
        // The last bar lasts 2.14 s, so the fade begins about 0.64 s into it, while the lead still
        // holds its B5.
        return b.Build(roomSize: 0.55, loudnessDb: -18, fadeOut: 1.5);
    }
}
