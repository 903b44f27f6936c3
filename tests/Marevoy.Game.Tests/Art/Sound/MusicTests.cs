/*
 * Composes the songs in MusicRecipes.All and checks their notes as data, without rendering sound.
 * Tracks yields the index of each recipe, so a song added to the list is picked up by both
 * theories. The order of the list matters as well: the first three songs must be slow and the rest
 * fast.
 */
using Marevoy.Game.Art.Sound.Music;
using Marevoy.Game.Art.Sound.Music.Instruments;

namespace Marevoy.Game.Tests.Art.Sound;

public class MusicTests
{
    public static TheoryData<int> Tracks => [.. Enumerable.Range(0, MusicRecipes.All.Count)];

    [Fact]
    public void There_are_three_calm_tracks_then_four_voyage_tracks()
    {
        var songs = MusicRecipes.All.Select(r => r.Compose()).ToList();

        Assert.Equal(7, songs.Count);
        Assert.All(songs.Take(3), s => Assert.InRange(s.Bpm, 70, 100));
        Assert.All(songs.Skip(3), s => Assert.InRange(s.Bpm, 110, 140));
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_lasts_one_to_two_minutes_and_every_note_fits_inside_it(int index)
    {
        var song = MusicRecipes.All[index].Compose();

        Assert.InRange(song.LengthSeconds, 60, 120);
        // A remainder of zero means the song ends on a bar line.
        Assert.Equal(0, song.LengthBeats % song.BeatsPerBar);
        // The small allowance absorbs floating-point rounding in notes that end exactly with the
        // song.
        Assert.All(song.Events, e => Assert.True(e.Beat + e.Beats <= song.LengthBeats + 1e-9, $"note at beat {e.Beat} overruns"));
    }

    /// <summary>
    /// A note a semitone (or a semitone and an octave) above another, both held for more than half a
    /// beat, is a clash a listener hears; it usually means a mistyped note name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tracks))]
    public void No_two_held_notes_rub_a_semitone_apart(int index)
    {
        var song = MusicRecipes.All[index].Compose();
        var pitched = song.Events.Where(e => song.Tracks[e.Track].Instrument is not (Drum or Tom)).ToList();

        // Requiring high above low visits a pair once. MIDI 60 against 61 or 73 leaves remainder 1
        // and counts; 60 against 71 leaves 11 and does not. Notes at beats 0 to 2 and 1 to 4
        // overlap by 2 - 1 = 1 beat, and a negative overlap means they never sound together.
        var clashes = from low in pitched
                      from high in pitched
                      where high.Midi > low.Midi && (high.Midi - low.Midi) % 12 == 1
                      let overlap = Math.Min(low.Beat + low.Beats, high.Beat + high.Beats) - Math.Max(low.Beat, high.Beat)
                      where overlap > 0.5
                      select $"beat {Math.Max(low.Beat, high.Beat)}: {song.Tracks[low.Track].Name} {low.Midi} under {song.Tracks[high.Track].Name} {high.Midi}";

        Assert.Empty(clashes);
    }
}
