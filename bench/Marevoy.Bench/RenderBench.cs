using System.Diagnostics;
using Marevoy.Desktop.Drawing;
using Marevoy.Desktop.Text;
using Marevoy.Desktop.Windowing;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Raster;
using Marevoy.Game.App;
using Raylib_cs;

namespace Marevoy.Bench;

/// <summary>
/// The window's drawing against a plain Raylib-cs loop: two recorded frames of the game (a fever in a farm of ten
/// fish, the busiest frame late at sea) are drawn again and again, by the game's own renderer exactly as the window
/// draws them and by <see cref="RawFrame"/>, in alternating rounds in one process so that a busy machine slows
/// both alike. Prints the frames per second of each (median of the rounds) and their ratio; the goal is a ratio of
/// at least 0.9. Needs a display: xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project
/// bench/Marevoy.Bench -- render [--rounds N] [--frames N] [--size WxH].
/// </summary>
public static class RenderBench
{
    public static int Run(string[] args)
    {
        int rounds = Option(args, "--rounds", 15);
        int frames = Option(args, "--frames", 40);
        (int width, int height) = Size(args);
        if (!GameWindow.HasDisplay)
        {
            Console.WriteLine("render bench: no display (run it under xvfb-run)");
            return 1;
        }

        FontLibrary fonts = FontLibrary.StartBaking(GalleryScene.LanguageLines.Select(l => l.Text));
        Console.WriteLine("render bench: recording a fever frame and a late-sea frame of the game...");
        (string Name, DrawList List)[] scenes = [("fever", RecordedFrames.Fever()), ("late sea", RecordedFrames.LateSea())];
        using var window = new GameWindow(width, height, lockedWindowed: true, limitFrameRate: false);
        fonts.Finish(_ => { });
        using var sprites = new SpriteTextures(Rasterize, Console.WriteLine);
        using var renderer = new DrawListRenderer(sprites, fonts);
        using var target = new FrameTarget();
        LetterboxRect viewport = window.Viewport;
        int fbw = window.FramebufferWidth;
        int fbh = window.FramebufferHeight;
        Console.WriteLine($"  window {fbw}x{fbh}, viewport {viewport.Width}x{viewport.Height}; {rounds} alternating rounds of {frames} frames each");

        // Every picture baked and uploaded before anything is timed.
        foreach ((_, DrawList list) in scenes)
        {
            OursFrame(renderer, target, list, viewport, fbw, fbh);
        }

        sprites.WaitForAll();
        var raws = scenes.Select(s => new RawFrame(s.List, sprites, fonts.Regular!, renderer.Disc, viewport.Width, viewport.Height)).ToArray();
        for (int s = 0; s < scenes.Length; s++)
        {
            DrawList list = scenes[s].List;
            RawFrame raw = raws[s];
            var ours = new List<double>();
            var plain = new List<double>();
            for (int i = 0; i < 10; i++)
            {
                OursFrame(renderer, target, list, viewport, fbw, fbh);
                raw.Draw();
            }

            for (int r = 0; r < rounds; r++)
            {
                // Which goes first swaps every round, so neither always follows the other's leftovers.
                if (r % 2 == 0)
                {
                    ours.Add(Fps(frames, () => OursFrame(renderer, target, list, viewport, fbw, fbh)));
                    plain.Add(Fps(frames, raw.Draw));
                }
                else
                {
                    plain.Add(Fps(frames, raw.Draw));
                    ours.Add(Fps(frames, () => OursFrame(renderer, target, list, viewport, fbw, fbh)));
                }
            }

            double o = Median(ours);
            double p = Median(plain);
            double ratio = Median(ours.Zip(plain, (a, b) => a / b).ToList());
            Console.WriteLine($"  {scenes[s].Name}: {list.Count} draw commands, {raw.PrimitiveCount} primitives and {raw.VertexCount} vertices for the plain loop");
            Console.WriteLine($"    our renderer {o:0.0} fps (rounds {string.Join(", ", ours.Select(x => x.ToString("0")))})");
            Console.WriteLine($"    plain Raylib {p:0.0} fps (rounds {string.Join(", ", plain.Select(x => x.ToString("0")))})");
            Console.WriteLine($"    ratio {ratio:0.00}, the median of the rounds' ratios (of the medians {o / p:0.00}); goal at least 0.90");
        }

        foreach (RawFrame raw in raws)
        {
            raw.Dispose();
        }

        fonts.Dispose();
        return 0;
    }

    /// <summary>One frame as the window draws it: the frame drawn, presented, the window's frame ended.</summary>
    private static void OursFrame(DrawListRenderer renderer, FrameTarget target, DrawList list, LetterboxRect viewport, int fbw, int fbh)
    {
        renderer.DrawFrame(list, target, viewport, fbw, fbh);
        target.Present(viewport, fbw, fbh);
        target.EndFrame();
    }

    private static double Fps(int frames, Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            frame();
        }

        return frames / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[(n / 2) - 1] + sorted[n / 2]) / 2;
    }

    private static SpritePixels Rasterize(Sprite sprite, float scale)
    {
        RasterImage image = SpriteRasterizer.Rasterize(sprite, scale);
        return new SpritePixels(image.Width, image.Height, image.Rgba);
    }

    private static (int Width, int Height) Size(string[] args)
    {
        int i = Array.IndexOf(args, "--size");
        if (i >= 0 && i + 1 < args.Length && args[i + 1].Split('x') is [string w, string h] && int.TryParse(w, out int width) && int.TryParse(h, out int height))
        {
            return (width, height);
        }

        return (1920, 1080);
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int value) ? value : fallback;
    }
}
