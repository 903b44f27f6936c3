using Marevoy.Engine.Audio;
using Marevoy.Game.Art.Sound.Cues;
using Marevoy.Game.Art.Sound.Music;

namespace Marevoy.Game.Art.Sound;

/// <summary>
/// Direct access to the recipes, without the cache: for tools and benchmarks that render clips on
/// their own thread. The game itself goes through <see cref="SoundBank"/>.
/// </summary>
public static class SoundRecipes
{
    /// <summary>The clip field names of every cue, in the order the sound manager lists them.</summary>
    public static IReadOnlyList<string> CueNames { get; } = [.. CueRecipes.All.Select(r => r.Key)];

    public static int MusicCount => MusicRecipes.All.Count;

    public static AudioClip RenderCue(string clipFieldName) =>
        CueRecipes.All.First(r => r.Key == clipFieldName).Value();

    /// <summary>Renders one music track; <paramref name="parallelTracks"/> renders its instrument parts side by side.</summary>
    public static AudioClip RenderMusic(int index, bool parallelTracks = false) => MusicRecipes.Render(index, parallelTracks);
}
