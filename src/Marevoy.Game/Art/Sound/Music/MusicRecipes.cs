using Marevoy.Engine.Audio;
using Marevoy.Game.Art.Sound.Music.Songs;

namespace Marevoy.Game.Art.Sound.Music;

/// <summary>The seven tracks in the order of the sound manager's music list: three calm, then four for the voyage.</summary>
internal static class MusicRecipes
{
    public static readonly IReadOnlyList<(string Title, Func<Song> Compose)> All =
    [
        (HarbourMorning.Title, HarbourMorning.Compose),
        (LagoonWaltz.Title, LagoonWaltz.Compose),
        (CoralGarden.Title, CoralGarden.Compose),
        (FullSail.Title, FullSail.Compose),
        (TradeWinds.Title, TradeWinds.Compose),
        (GullChase.Title, GullChase.Compose),
        (DeepCurrent.Title, DeepCurrent.Compose),
    ];

    /// <summary>The clip name of a track: its place in the list and its title.</summary>
    public static string Name(int index) => $"BGM{index} {All[index].Title}";

    public static AudioClip Render(int index, bool parallelTracks = false)
    {
        var clip = SongRenderer.Render(All[index].Compose(), parallelTracks);
        return new AudioClip(Name(index), clip.Samples, clip.SampleRate);
    }
}
