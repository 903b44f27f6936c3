using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.App.Tools;

namespace Marevoy.Bench;

/// <summary>Real frames of the game, kept to draw again: a fever in a full farm and a busy frame late at sea.</summary>
internal static class RecordedFrames
{
    /// <summary>Two seconds into a fever burst of ten fish, coins everywhere.</summary>
    public static DrawList Fever(int fish = 10)
    {
        using var headless = NewGame(out GameHost host);
        headless.RunFrames(120);
        FarmSetup.OpenFarm(host, fish, bottle: 0);
        headless.RunFrames(240);
        FarmSetup.StartFever(host);
        headless.RunFrames(120);
        return host.Rendering.BuildDrawList().Clone();
    }

    /// <summary>The busiest frame (most draw commands) of the bot's play between one and two minutes at sea, without a blur.</summary>
    public static DrawList LateSea()
    {
        using var headless = NewGame(out GameHost host);
        AutoplayBot.Attach(host, int.MaxValue, _ => { });
        headless.RunFrames(3600);
        DrawList? best = null;
        for (int i = 0; i < 3600; i++)
        {
            headless.Frame();
            DrawList list = host.Rendering.BuildDrawList();
            if ((best is null || list.Count > best.Count) && !HasBlur(list))
            {
                best = list.Clone();
            }
        }

        return best!;
    }

    public static bool HasBlur(DrawList list)
    {
        foreach (ref readonly DrawCommand c in list.Commands)
        {
            if (c.Kind == DrawKind.Blur)
            {
                return true;
            }
        }

        return false;
    }

    private static HeadlessHost NewGame(out GameHost host)
    {
        var headless = new HeadlessHost(seed: 11);
        host = headless.Host;
        host.Rendering.ScreenSize = new System.Numerics.Vector2(1920, 1080);
        MarevoyGame.Start(host, new LaunchSettings { WithSound = false });
        return headless;
    }
}
