/*
 * Composes a 28-bar piece through SongBuilder. Compose declares the tracks and binds the shaker
 * letter first, because the sections refer to track indices and drum letters. Each Section call
 * then starts where the last one ended, at beats 0, 8, 40, 72 and 104, so the order of the calls
 * is the order of the music. Within a section, Chords must come before Pad and Pattern, which
 * throw without a progression.
 */
using Marevoy.Game.Art.Sound.Music.Instruments;

namespace Marevoy.Game.Art.Sound.Music.Songs;

/// <summary>
/// Calm track 3, D major at 72 BPM, the dreamiest: a bell tune with a soft echo over seventh-chord
/// pads and a deep round bass. Intro, A (bell), B (flute over bell ripples), A (bell and low flute), coda.
/// </summary>
internal static class CoralGarden
{
    public const string Title = "Coral Garden";

    private const string VerseChords = "Dmaj7 | Bm7 | Gmaj7 | A | Dmaj7 | Bm7 | Em7 | A";

    private const string Verse =
        "F#5 - - - A5 - E5 - | D5 - - - - - F#5 E5 | B4 - - - D5 - F#5 - | E5 - - - - - . . | " +
        "F#5 - - - A5 - B5 - | A5 - F#5 - D5 - - - | G5 - E5 - D5 - B4 - | C#5 - - - E5 - - -";

    /// <summary>
    /// Eight bars for an eight-bar section; the last is shared, Asus4 for two beats and then A for
    /// two, so the bass's 5 at step 4 is taken from A.
    /// </summary>
    private const string BridgeChords = "Gmaj7 | A | F#m7 | Bm7 | Em7 | F#m7 | Gmaj7 | Asus4 A";

    private const string Bridge =
        "D5 - - - B4 - D5 - | E5 - - - C#5 - A4 - | C#5 - - - E5 - F#5 - | D5 - - - - - . . | " +
        "G5 - - - E5 - D5 - | C#5 - - - A4 - C#5 - | B4 - D5 - F#5 - A5 - | E5 - D5 - C#5 - - -";

    /// <summary>
    /// Eight steps at two per beat make one bar, with a note on each beat that lasts half a beat.
    /// </summary>
    private const string Ripple = "3 . 5 . 7 . 10 .";

    public static Song Compose()
    {
        var b = new SongBuilder(Title, bpm: 72, beatsPerBar: 4, stepsPerBeat: 2);
        // At 72 BPM a beat is 0.833 s, so 1.5 beats puts the echo 1.25 s behind the note.
        int bell = b.EchoTrack("bell", new Bell(ratio: 2, index: 1.0, ring: 1.0), 0.4f, reverb: 0.5f, echoBeats: 1.5, feedback: 0.3f, wet: 0.25f);
        int ripple = b.EchoTrack("ripple", new Bell(ratio: 4, index: 0.6, ring: 0.6), 0.22f, reverb: 0.55f, echoBeats: 0.75, feedback: 0.25f, wet: 0.3f);
        int flute = b.Track("flute", new Flute(vibratoDepth: 0.2, breath: 0.09f), 0.34f, reverb: 0.5f);
        int pad = b.Track("pad", new SoftPad(cutoff: 850, attack: 1.0, release: 1.6), 0.2f, reverb: 0.6f);
        int bass = b.Track("bass", new Bass(Synth.Wave.Sine, cutoff: 300, pluck: 150, decay: 1.2, sustain: 0.6), 0.36f, reverb: 0.05f);
        int shaker = b.Track("shaker", new Shaker(centre: 4500, decay: 0.05), 0.2f, reverb: 0.4f);
        b.Drum('c', shaker);

        b.Section(2, s =>
        {
            s.Chords("Dmaj7 | A");
            s.Pad(pad, "E4");
            s.Pattern(ripple, Ripple, "C4");
            s.Pattern(bass, "1 - - - - - - -", "D2", velocity: 0.8f);
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Line(bell, Verse);
            s.Pad(pad, "E4");
            s.Pattern(bass, "1 - - - - - 5 -", "D2");
        });
        b.Section(8, s =>
        {
            s.Chords(BridgeChords);
            s.Line(flute, Bridge);
            s.Pattern(ripple, Ripple, "C4");
            s.Pad(pad, "E4", 0.6f);
            s.Pattern(bass, "1 - - - 5 - - -", "D2");
            s.Drums("..c...c.");
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Line(bell, Verse);
            s.Line(flute, Verse, transpose: -12);
            s.Pattern(ripple, Ripple, "C4", velocity: 0.7f);
            s.Pad(pad, "E4");
            s.Pattern(bass, "1 - - - - - 5 -", "D2");
            // The shaker falls on beats 1 and 3, counted from 0; the fill drops the second hit in
            // the last bar only.
            s.Drums("..c...c.", fill: "..c.....");
        });
        b.Section(2, s =>
        {
            s.Chords("Gmaj7 | Dmaj7");
            s.Pad(pad, "E4");
            s.Line(bell, "B4 - D5 - F#5 - A5 - | F#5 - - - - - - -");
            s.Pattern(bass, "1 - - - - - - -", "D2");
        });
        // The last bar lasts 3.33 s, so the fade starts about a third of a second into it, under
        // the held F#5.
        return b.Build(roomSize: 0.85, loudnessDb: -21, fadeOut: 3.0);
    }
}
