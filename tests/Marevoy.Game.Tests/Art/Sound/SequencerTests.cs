/*
 * Tests the path from written music to samples: SongBuilder turns step text, chords and patterns
 * into note events, and SongRenderer turns those events into sound. Timing is checked with the
 * Impulse instrument, whose single non-zero sample shows where a note begins. Parsing is checked
 * on the built events alone, with no rendering. NoisySong supplies instruments that use noise, for
 * the test that rendering is repeatable. In these tests tracks are registered before the section
 * that writes to them, because the section needs their index.
 */
using Marevoy.Game.Art.Sound.Music;
using Marevoy.Game.Art.Sound.Music.Instruments;

namespace Marevoy.Game.Tests.Art.Sound;

public class SequencerTests
{
    [Theory]
    [InlineData(84, 0)]
    [InlineData(84, 2.5)]
    [InlineData(124, 7)]
    [InlineData(137, 13.5)]
    public void A_note_at_beat_n_starts_at_n_beats_of_samples(double bpm, double beat)
    {
        var b = new SongBuilder("timing", bpm, beatsPerBar: 4, stepsPerBeat: 2);
        int track = b.Track("click", new Impulse(), 1f);
        // Four bars of four beats give 16 beats, enough room for the latest case at beat 13.5.
        b.Section(4, s => s.Hit(track, beat, "A4", 0.5));
        var song = b.Build();

        float[] samples = SongRenderer.RenderTrack(song, track, (int)song.SampleAt(song.LengthBeats));

        int expected = (int)Math.Round(beat * 60 / bpm * SongBuilder.MusicRate);
        // FindIndex returns -1 for a silent track, so a note that was never rendered fails too.
        Assert.Equal(expected, Array.FindIndex(samples, x => x != 0));
    }

    [Fact]
    public void Step_lines_place_notes_on_the_step_grid_and_holds_lengthen_them()
    {
        var b = new SongBuilder("steps", 120, beatsPerBar: 4, stepsPerBeat: 2);
        int track = b.Track("line", new Impulse(), 1f);
        // A token is half a beat here. C4 and its hold fill steps 0 and 1, giving one beat; E4 at
        // step 3 starts at beat 1.5. The second bar begins at step 8, so G4 at step 10 starts at
        // beat 5 and its six steps last three beats. The suffix ! gives the accent and _ the soft
        // level.
        b.Section(2, s => s.Line(track, "C4 - . E4! . . . . | . . G4_ - - - - -"));
        var song = b.Build();

        Assert.Equal(
            [new NoteEvent(track, 0, 1, 60, StepText.Normal), new NoteEvent(track, 1.5, 0.5, 64, StepText.Accent), new NoteEvent(track, 5, 3, 67, StepText.Soft)],
            song.Events);
    }

    [Fact]
    public void Patterns_follow_the_chords_and_strike_again_at_a_chord_change()
    {
        var b = new SongBuilder("chords", 120, beatsPerBar: 4, stepsPerBeat: 1);
        int track = b.Track("bass", new Impulse(), 1f);
        b.Section(2, s =>
        {
            s.Chords("C | F G");
            s.Pattern(track, "1 - - 5", "C3");
        });

        var notes = b.Build().Events.Select(e => (e.Beat, e.Beats, e.Midi));

        // In bar one the root C is 48 for three beats and its fifth is 55. In bar two F is 53, cut
        // to two beats because the chord changes at beat 6; there the held root is struck again as
        // G, placed below C3 at 43, and its fifth follows at 50.
        Assert.Equal([(0.0, 3.0, 48), (3.0, 1.0, 55), (4.0, 2.0, 53), (6.0, 1.0, 43), (7.0, 1.0, 50)], notes);
    }

    [Theory]
    [InlineData("C4 - - | C4 - - -")]
    [InlineData(". - C4 -")]
    [InlineData("H4 - - -")]
    public void A_miswritten_line_fails_at_once(string line)
    {
        var b = new SongBuilder("typo", 120, beatsPerBar: 4, stepsPerBeat: 1);
        int track = b.Track("line", new Impulse(), 1f);

        Assert.Throws<FormatException>(() => b.Section(2, s => s.Line(track, line)));
    }

    [Fact]
    public void A_song_renders_the_same_twice_and_whether_its_parts_render_in_parallel_or_not()
    {
        var first = SongRenderer.Render(NoisySong());
        var second = SongRenderer.Render(NoisySong(), parallelTracks: true);

        // The songs are built separately and compared sample for sample with no tolerance, so
        // noise must not depend on earlier renders or on the order in which tracks finish.
        Assert.Equal(first.Samples, second.Samples);
        Assert.True(first.Samples.Max(Math.Abs) is > 0.1f and <= 0.9f);
    }

    /// <summary>A few bars on instruments that draw on noise (pluck, drums, pad phases, flute breath).</summary>
    private static Song NoisySong()
    {
        var b = new SongBuilder("noisy", 120, beatsPerBar: 4, stepsPerBeat: 2);
        int pluck = b.Track("pluck", new StringPluck(), 0.5f);
        int pad = b.Track("pad", new SoftPad(), 0.3f, reverb: 0.5f);
        int flute = b.EchoTrack("flute", new Flute(), 0.4f, 0.3f, 0.75, 0.3f, 0.3f);
        // The letters registered here are the ones the Drums line below uses to choose a track.
        b.Drum('k', b.Track("kick", new Kick(), 0.6f));
        b.Drum('h', b.Track("hat", new HiHat(), 0.2f));
        b.Section(2, s =>
        {
            s.Chords("Am | F");
            s.Pattern(pluck, "1 5 8 5 1 5 8 5", "A3");
            s.Pad(pad, "E4");
            s.Line(flute, "E5 - - - C5 - - - | A4 - - - - - . .");
            s.Drums("k h k h k h k h");
        });
        return b.Build(fadeOut: 0.2);
    }

    /// <summary>Marks a note's first sample and nothing else, so onsets can be read off exactly.</summary>
    private sealed class Impulse : Instrument
    {
        public override double Tail => 0;

        public override void Play(Span<float> output, in NoteContext note) => output[0] += 1;
    }
}
