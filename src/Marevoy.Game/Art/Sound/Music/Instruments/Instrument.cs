using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>
/// A patch the sequencer plays notes on. An instance belongs to one track of one song and may keep
/// scratch state, so a song's tracks never share one.
/// </summary>
internal abstract class Instrument
{
    /// <summary>How long a note keeps sounding after its written length (its release or ring).</summary>
    public abstract double Tail { get; }

    /// <summary>Adds one note into <paramref name="output"/>, whose first sample is the note's onset.</summary>
    public abstract void Play(Span<float> output, in NoteContext note);
}
