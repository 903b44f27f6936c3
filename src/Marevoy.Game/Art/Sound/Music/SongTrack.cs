using Marevoy.Game.Art.Sound.Music.Instruments;

namespace Marevoy.Game.Art.Sound.Music;

/// <summary>
/// One instrument part of a song and its place in the mix: level, how much goes to the reverb, and an
/// optional tempo-synced echo (delay in beats).
/// </summary>
internal sealed record SongTrack(string Name, Instrument Instrument, float Gain, float ReverbSend)
{
    public double EchoBeats { get; init; }

    public float EchoFeedback { get; init; }

    public float EchoWet { get; init; }
}
