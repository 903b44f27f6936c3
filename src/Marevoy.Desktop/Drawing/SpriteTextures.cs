using System.Collections.Concurrent;
using Marevoy.Engine.Rendering;
using Raylib_cs;

namespace Marevoy.Desktop.Drawing;

/// <summary>Pixels of a rasterised sprite: rows top-down, straight alpha.</summary>
public readonly record struct SpritePixels(int Width, int Height, byte[] Rgba);

/// <summary>
/// Every sprite recipe rasterised once per raster scale, on worker threads, and uploaded as a premultiplied,
/// mipmapped texture on the main thread. The raster scale follows the window (viewport height / 1080, at
/// least 1, at most 2, in quarter steps) so pictures stay crisp without rasterising at every window size.
/// While a sprite is baking at a new scale its older texture stands in; a sprite never seen before is
/// simply not drawn until it is ready (a frame or two).
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    private const int ScaleSteps = 4;

    private readonly Func<Sprite, float, SpritePixels> rasterize;
    private readonly Action<string> log;
    private readonly Dictionary<string, Entry> entries = new();
    private readonly ConcurrentQueue<(Entry Entry, int Step, SpritePixels Pixels)> finished = new();
    private readonly List<Task> running = new();
    private int step = ScaleSteps;

    public SpriteTextures(Func<Sprite, float, SpritePixels> rasterize, Action<string> log)
    {
        this.rasterize = rasterize;
        this.log = log;
    }

    /// <summary>The scale sprites are rasterised at, relative to their reference pixel size.</summary>
    public float RasterScale => step / (float)ScaleSteps;

    public int PendingCount { get; private set; }

    public static float RasterScaleFor(int viewportHeight)
    {
        float exact = viewportHeight / 1080f;
        return Math.Clamp(MathF.Round(exact * ScaleSteps) / ScaleSteps, 1f, 2f);
    }

    public void FitViewport(int viewportHeight) => step = (int)(RasterScaleFor(viewportHeight) * ScaleSteps);

    /// <summary>The sprite's texture at the current scale or the best one ready; starts a bake when needed.</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture, out float scale)
    {
        if (!entries.TryGetValue(sprite.Name, out Entry? entry))
        {
            entry = new Entry(sprite);
            entries.Add(sprite.Name, entry);
        }

        if (entry.Step != step && entry.BakingStep != step && !entry.Failed)
        {
            StartBake(entry, step);
        }

        texture = entry.Texture;
        scale = entry.Step / (float)ScaleSteps;
        return entry.Step > 0;
    }

    /// <summary>
    /// Uploads bakes that finished since the last frame (main thread), for at most about the given time, so
    /// a screen full of new pictures arrives over a few frames instead of stalling one.
    /// </summary>
    public void UploadFinished(double budgetMilliseconds = double.PositiveInfinity)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (finished.TryDequeue(out (Entry Entry, int Step, SpritePixels Pixels) done))
        {
            PendingCount--;
            Upload(done.Entry, done.Step, done.Pixels);
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds >= budgetMilliseconds)
            {
                break;
            }
        }

        running.RemoveAll(static t => t.IsCompleted);
    }

    /// <summary>Blocks until every started bake is uploaded: a screenshot shows the whole picture.</summary>
    public void WaitForAll()
    {
        while (running.Count > 0 || !finished.IsEmpty)
        {
            Task.WaitAll(running.ToArray());
            UploadFinished();
        }
    }

    private void StartBake(Entry entry, int bakeStep)
    {
        entry.BakingStep = bakeStep;
        PendingCount++;
        Sprite sprite = entry.Sprite;
        running.Add(Task.Run(() =>
        {
            SpritePixels pixels;
            try
            {
                pixels = rasterize(sprite, bakeStep / (float)ScaleSteps);
                Premultiply(pixels.Rgba);
            }
            catch (Exception e)
            {
                log($"sprite {sprite.Name} could not be drawn: {e.Message}");
                pixels = new SpritePixels(0, 0, []);
            }

            finished.Enqueue((entry, bakeStep, pixels));
        }));
    }

    private static unsafe void Upload(Entry entry, int bakeStep, SpritePixels pixels)
    {
        if (entry.BakingStep == bakeStep)
        {
            entry.BakingStep = 0;
        }

        if (pixels.Width <= 0 || pixels.Height <= 0 || pixels.Rgba.Length < pixels.Width * pixels.Height * 4)
        {
            entry.Failed = true;
            return;
        }

        Texture2D texture;
        fixed (byte* data = pixels.Rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (entry.Step > 0)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        entry.Texture = texture;
        entry.Step = bakeStep;
    }

    private static void Premultiply(byte[] rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255)
            {
                continue;
            }

            rgba[i] = (byte)(((rgba[i] * a) + 127) / 255);
            rgba[i + 1] = (byte)(((rgba[i + 1] * a) + 127) / 255);
            rgba[i + 2] = (byte)(((rgba[i + 2] * a) + 127) / 255);
        }
    }

    public void Dispose()
    {
        Task.WaitAll(running.ToArray());
        foreach (Entry entry in entries.Values)
        {
            if (entry.Step > 0)
            {
                Raylib.UnloadTexture(entry.Texture);
            }
        }

        entries.Clear();
    }

    private sealed class Entry(Sprite sprite)
    {
        public Sprite Sprite { get; } = sprite;

        public Texture2D Texture { get; set; }

        /// <summary>Scale step of <see cref="Texture"/>; 0 while there is none.</summary>
        public int Step { get; set; }

        /// <summary>Scale step being baked; 0 when none is.</summary>
        public int BakingStep { get; set; }

        /// <summary>The recipe could not be rasterised; it is not tried again.</summary>
        public bool Failed { get; set; }
    }
}
