using Marevoy.Desktop.Launch;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;

namespace Marevoy.Desktop.Loop;

/// <summary>
/// The game loop without a window, for bots and smoke tests: fixed frames of 1/60 s, as fast as the
/// machine goes, until the frame count is reached, the game quits (the autoplay bot quits after its runs)
/// or the process is interrupted. Cues are made, music is not: nobody hears it.
/// </summary>
public static class HeadlessApp
{
    public const float FrameTime = 1f / 60f;

    public static int Run(LaunchOptions options)
    {
        GameHost host = HostFactory.Create(options, DesktopLog.Write);
        using var interrupted = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            interrupted.Cancel();
        };

        MarevoyGame game = HostFactory.StartGame(host, options);
        long frames = 0;
        while (!host.QuitRequested && !interrupted.IsCancellationRequested && (options.Frames is not int limit || frames < limit))
        {
            host.Frame(FrameTime);
            frames++;
        }

        game.Quit();
        // The live heap after a full collection: what a long session keeps, so growth from run to run shows here.
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        DesktopLog.Write($"headless run ended after {frames} frames ({frames * FrameTime:0.0} s of game time), {host.ErrorCount} errors, {heap / (1024.0 * 1024.0):0.0} MB live heap");
        return host.ErrorCount == 0 ? 0 : 1;
    }
}
