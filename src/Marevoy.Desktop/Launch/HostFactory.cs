using Marevoy.Engine.Scenes;

namespace Marevoy.Desktop.Launch;

/// <summary>Builds the game's host from the command line and picks the scene to open.</summary>
public static class HostFactory
{
    /// <summary>The game's logical screen: the 1920 × 1080 reference the UI and the camera are laid out for.</summary>
    public const int LogicalWidth = 1920;
    public const int LogicalHeight = 1080;

    public static GameHost Create(LaunchOptions options, Action<string> log) => new(new HostOptions
    {
        DataFolder = options.DataDir,
        Language = options.Language,
        Seed = options.Seed ?? Environment.TickCount,
        LogSink = log,
        ScreenWidth = LogicalWidth,
        ScreenHeight = LogicalHeight,
    });

    /// <summary>Registers the scenes and loads the first one.</summary>
    public static void StartGame(GameHost host, LaunchOptions options)
    {
        _ = options;
        host.Scenes.Register(0, "Start", static _ => { });
        host.Start(0);
    }
}
