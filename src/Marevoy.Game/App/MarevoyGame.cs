using Marevoy.Engine.Scenes;
using Marevoy.Game.Art.Sound;

namespace Marevoy.Game.App;

/// <summary>How the game is started on a host: with or without sound, and which scene opens first.</summary>
public sealed record GameOptions
{
    /// <summary>Render (or load from the cache) the music; tests leave it out.</summary>
    public bool WithMusic { get; init; } = true;

    /// <summary>Make sound at all (cues and music).</summary>
    public bool WithSound { get; init; } = true;

    /// <summary>The music is made (or read from the cache) once this is done; none: at once.</summary>
    public Task? MusicAfter { get; init; }
}

/// <summary>
/// The game on one host: its process-wide values start afresh, its shared assets are prepared, and its
/// scenes are registered (0 the voyage, 1 the fish farm).
/// </summary>
public sealed class MarevoyGame
{
    public const int VoyageScene = 0;
    public const int FarmScene = 1;

    private MarevoyGame(GameHost host, GameOptions options)
    {
        Host = host;
        Options = options;
        Tables = ContentSet.Load();
        FarmFish = Scenes.FarmFishTemplates.Build(host, Tables.FishBook);
        Sounds = options.WithSound
            ? SoundBank.Start(Path.Combine(host.Device.DataFolder.Path, "cache"), host.Log.Write, options.WithMusic, options.MusicAfter)
            : null;
    }

    public GameHost Host { get; }

    public GameOptions Options { get; }

    public ContentSet Tables { get; }

    /// <summary>The farm fish template of each kind, by fish kind (empty where a kind never lives on the farm).</summary>
    public Farm.FishFarm_Fish?[] FarmFish { get; }

    /// <summary>The synthesised clips (null when the game runs without sound).</summary>
    public SoundBank? Sounds { get; }

    /// <summary>Registers the game's scenes on the host and forgets any earlier game's shared values.</summary>
    public static MarevoyGame Register(GameHost host, GameOptions? options = null)
    {
        GameStatics.Reset();
        var game = new MarevoyGame(host, options ?? new GameOptions());
        GameLayers.Define(host);
        host.Scenes.Register(VoyageScene, "Voyage", h => Scenes.VoyageScene.Build(h, game));
        host.Scenes.Register(FarmScene, "FishFarm", h => Scenes.FishFarmScene.Build(h, game));
        return game;
    }

    /// <summary>Registers the game and opens the voyage scene.</summary>
    public static MarevoyGame Start(GameHost host, GameOptions? options = null)
    {
        MarevoyGame game = Register(host, options);
        host.Start(VoyageScene);
        return game;
    }
}
