/*
 * Builds a shanty of 38 bars, about 79 seconds at 116 BPM before any tail. Compose creates the
 * tracks, ties four drum letters to three of them, defines the OomPah accompaniment and adds six
 * sections. The first five set their chords and call OomPah; the coda writes out its own bass and
 * strum so that it can stop. Reed and flute swap roles between sections, which is why the tunes
 * are constants not bound to an instrument.
 */
using Marevoy.Game.Art.Sound.Music.Instruments;

namespace Marevoy.Game.Art.Sound.Music.Songs;

/// <summary>
/// Voyage track 2, a sea shanty in D minor at 116 BPM: a squeeze-box tune over a plucked "oom-pah"
/// (bass on the beat, chords off it), a hand drum and a shaker. Intro, A, A (flute counter line),
/// B in the relative major, A, coda.
/// </summary>
internal static class TradeWinds
{
    public const string Title = "Trade Winds";

    /// <summary>
    /// Bar 7 splits into Bb and A, 4 steps each; Verse has F5 and D5, then E5 and C#5.
    /// </summary>
    private const string VerseChords = "Dm | C | Bb | A | Dm | C | Bb A | Dm";

    private const string Verse =
        "D5 - - D5 F5 - A5 - | G5 - - F5 E5 - C5 - | D5 - - D5 F5 - D5 - | C#5 - - - E5 - A4 - | " +
        "D5 - - D5 F5 - A5 - | G5 - - A5 G5 - E5 - | F5 - D5 - E5 - C#5 - | D5 - - - - - . .";

    /// <summary>
    /// Keeps to notes of the chord beneath, such as A4 and F4 over Dm, so changing VerseChords
    /// means revising this too.
    /// </summary>
    private const string Counter =
        "A4 - - - - - F4 - | G4 - - - - - E4 - | F4 - - - - - D4 - | E4 - - - - - A4 - | " +
        "A4 - - - - - F4 - | G4 - - - - - C5 - | D5 - - - C#5 - - - | D5 - - - - - . .";

    private const string BridgeChords = "F | C | Dm | A | Bb | F | Gm | A";

    private const string Bridge =
        "C5 - F5 - A5 - - - | G5 - - E5 - - C5 - | D5 - F5 - A5 - F5 - | E5 - - - C#5 - - - | " +
        "D5 - F5 - Bb5 - - - | A5 - - F5 - - C5 - | Bb4 - D5 - G5 - - - | A4 - C#5 - E5 - - -";

    public static Song Compose()
    {
        var b = new SongBuilder(Title, bpm: 116, beatsPerBar: 4, stepsPerBeat: 2);
        int reed = b.Track("squeeze-box", new Reed(), 0.34f, reverb: 0.25f);
        int flute = b.Track("flute", new Flute(vibratoDepth: 0.3), 0.28f, reverb: 0.35f);
        int strum = b.Track("strum", new StringPluck(sustain: 0.985, brightness: 0.6), 0.4f, reverb: 0.25f);
        int bass = b.Track("bass", new Bass(cutoff: 450, pluck: 600, decay: 0.25, sustain: 0.45), 0.55f, reverb: 0.05f);
        int drum = b.Track("hand drum", new Tom(decay: 0.14), 0.45f, reverb: 0.15f);
        int snare = b.Track("snare", new Snare(rattle: 0.06, tone: 0.3f), 0.22f, reverb: 0.2f);
        int shaker = b.Track("shaker", new Shaker(), 0.3f, reverb: 0.15f);
        // Two letters share one track at different pitches, D3 and A3, a fifth apart, so one drum
        // sound gives a low and a high stroke.
        b.Drum('d', drum, "D3");
        b.Drum('t', drum, "A3");
        b.Drum('s', snare);
        b.Drum('c', shaker);

        // Bass falls on steps 0 and 4 (beats 1 and 3), the strum on steps 2 and 6 (beats 2 and 4).
        // Three rows stack degrees 3, 5 and 8 into a chord, each softer than the one before: 0.8,
        // 0.7 and 0.6 at full strength, or 0.68, 0.595 and 0.51 in the intro.
        void OomPah(SectionWriter s, float strength = 1f)
        {
            s.Pattern(bass, "1 - . . 5 - . .", "F2", velocity: strength);
            s.Pattern(strum, ". . 3 . . . 3 .", "A3", velocity: 0.8f * strength);
            s.Pattern(strum, ". . 5 . . . 5 .", "A3", velocity: 0.7f * strength);
            s.Pattern(strum, ". . 8 . . . 8 .", "A3", velocity: 0.6f * strength);
        }

        // No two letters need the same step, so drum, snare and shaker fit in a single row.
        const string groove = "D . c S D t c S";
        const string fill = "D . t S t t T T";
        b.Section(4, s =>
        {
            s.Chords("Dm | A | Dm | A");
            OomPah(s, 0.85f);
            s.Drums("D . c . D . c . | D . c . D . c . | D . c . D . c . | D . t . t t T T");
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Line(reed, Verse);
            OomPah(s);
            s.Drums(groove, fill);
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Line(reed, Verse);
            s.Line(flute, Counter);
            OomPah(s);
            s.Drums(groove, fill);
        });
        b.Section(8, s =>
        {
            s.Chords(BridgeChords);
            s.Line(flute, Bridge);
            // The flute leads here and the reed follows twelve semitones lower, C5 becoming C4.
            s.Line(reed, Bridge, transpose: -12);
            OomPah(s);
            s.Drums("D c c S D c c S", fill);
        });
        b.Section(8, s =>
        {
            s.Chords(VerseChords);
            s.Line(reed, Verse);
            s.Line(flute, Counter);
            OomPah(s);
            // This fill rests on its last two steps, as the final bar of Verse does, leaving a
            // breath before the coda.
            s.Drums(groove, "D . t S t t . .");
        });
        b.Section(2, s =>
        {
            s.Chords("Dm | Dm");
            s.Line(reed, "A4 - D5 - F5 - A5 - | D5 - - - - - . .");
            s.Pattern(bass, "1 - . . 5 - . . | 1 - - - . . . .", "F2");
            // A rising chord whose last note, struck at step 3, is held for 5 steps to the end of
            // the bar.
            s.Pattern(strum, "1 3 5 8 - - - - | . . . . . . . .", "A3");
            s.Drums("D . c . D . c . | D . . . . . . .");
        });
        return b.Build(roomSize: 0.4, loudnessDb: -18, fadeOut: 1.5);
    }
}
