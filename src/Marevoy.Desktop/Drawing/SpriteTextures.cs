using System.Collections.Concurrent;
using System.Numerics;
using Marevoy.Engine.Rendering;
using Raylib_cs;

namespace Marevoy.Desktop.Drawing;

/// <summary>Pixels of a rasterised sprite: rows top-down, straight alpha.</summary>
public readonly record struct SpritePixels(int Width, int Height, byte[] Rgba);

/// <summary>
/// Every sprite recipe rasterised once per raster scale, on worker threads, and uploaded as a premultiplied
/// texture on the main thread, filtered bilinear without mipmaps (mipmaps make every pixel drawn with them dearer
/// for a software renderer). The raster scale follows the window (viewport height / 1080, at least 1, at most 2,
/// in quarter steps) so pictures are rasterised at about the size they are drawn, without rasterising at every
/// window size. A sprite drawn well under that size (a twinkling star, an icon on a small button) is rasterised
/// again at a half, a quarter or an eighth of it, as far as its largest draw allows: the vector art drawn small is
/// sharper than any filtering of a large picture. While a sprite is baking at a new size its older texture stands
/// in; a sprite never seen before is simply not drawn until it is ready (a frame or two).
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    private const int ScaleSteps = 4;

    /// <summary>Under this share of its texels a drawn picture loses detail to bilinear filtering.</summary>
    private const float ShrunkBelow = 0.5f;

    /// <summary>No picture is rasterised so small that some draw of it is magnified more than this.</summary>
    private const float MagnifiedAtMost = 2f;

    private const int MostHalvings = 3;

    private readonly Func<Sprite, float, SpritePixels> rasterize;
    private readonly Func<SpritePixels, Texture2D> upload;
    private readonly Action<Texture2D> unload;
    private readonly Action<string> log;
    private readonly Dictionary<string, Entry> entries = new();
    private readonly ConcurrentQueue<(Entry Entry, Bake Bake, SpritePixels Pixels)> finished = new();
    private readonly List<Task> running = new();
    private int step = ScaleSteps;

    public SpriteTextures(Func<Sprite, float, SpritePixels> rasterize, Action<string> log)
        : this(rasterize, log, UploadTexture, Raylib.UnloadTexture)
    {
    }

    /// <summary>With the graphics side given: tests bake without a window.</summary>
    public SpriteTextures(Func<Sprite, float, SpritePixels> rasterize, Action<string> log, Func<SpritePixels, Texture2D> upload, Action<Texture2D> unload)
    {
        this.rasterize = rasterize;
        this.log = log;
        this.upload = upload;
        this.unload = unload;
    }

    /// <summary>The scale sprites are rasterised at, relative to their reference pixel size.</summary>
    public float RasterScale => step / (float)ScaleSteps;

    public int PendingCount { get; private set; }

    public static float RasterScaleFor(int viewportHeight)
    {
        float exact = viewportHeight / 1080f;
        return Math.Clamp(MathF.Round(exact * ScaleSteps) / ScaleSteps, 1f, 2f);
    }

    /// <summary>
    /// How many times a sprite is halved from the raster scale, given the smallest and the largest share of its
    /// full-size texels it is drawn at: enough halvings that the smallest draw keeps half a texel per pixel or
    /// more, but never so many that the largest is magnified past twice, and at most three.
    /// </summary>
    public static int HalvingsFor(float smallest, float largest)
    {
        int halvings = 0;
        while (halvings < MostHalvings && smallest * (1 << halvings) < ShrunkBelow && largest * (1 << (halvings + 1)) <= MagnifiedAtMost)
        {
            halvings++;
        }

        return halvings;
    }

    public void FitViewport(int viewportHeight) => step = (int)(RasterScaleFor(viewportHeight) * ScaleSteps);

    /// <summary>The sprite's texture at the current scale or the best one ready; starts a bake when needed.</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture, out float scale)
    {
        Entry entry = Ensure(sprite);
        texture = entry.Texture;
        scale = entry.Baked.Step / (float)ScaleSteps;
        return entry.Baked.Step > 0;
    }

    /// <summary>
    /// The sprite's texture for a draw of a part of it (<paramref name="uvSpan"/>, in texture coordinates) at a
    /// size in target pixels: the draw's size is remembered, and a sprite that is always drawn small is
    /// rasterised smaller (<see cref="HalvingsFor"/>).
    /// </summary>
    public bool TryGet(Sprite sprite, Vector2 drawnPixels, Vector2 uvSpan, out Texture2D texture)
    {
        Entry entry = Ensure(sprite);
        texture = entry.Texture;
        if (entry.Failed)
        {
            return entry.Baked.Step > 0;
        }

        // Every draw counts, the texture ready or not, as a share of the texels the sprite has at this raster scale
        // before any halving: the size a sprite ends up baked at must not depend on how soon its first bake came.
        Vector2 full = sprite.PixelSize * RasterScale;
        float x = MathF.Abs(drawnPixels.X) / Math.Max(1e-6f, full.X * MathF.Abs(uvSpan.X));
        float y = MathF.Abs(drawnPixels.Y) / Math.Max(1e-6f, full.Y * MathF.Abs(uvSpan.Y));
        entry.Smallest = MathF.Min(entry.Smallest, MathF.Min(x, y));
        entry.Largest = MathF.Max(entry.Largest, MathF.Max(x, y));
        if (entry.Baked.Step != step)
        {
            return entry.Baked.Step > 0;
        }

        int halvings = HalvingsFor(entry.Smallest, entry.Largest);
        if (halvings != entry.Baked.Halvings && entry.Baking != new Bake(step, halvings))
        {
            StartBake(entry, new Bake(step, halvings));
        }

        return true;
    }

    /// <summary>
    /// Uploads bakes that finished since the last frame (main thread), for at most about the given time, so
    /// a screen full of new pictures arrives over a few frames instead of stalling one.
    /// </summary>
    public void UploadFinished(double budgetMilliseconds = double.PositiveInfinity)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (finished.TryDequeue(out (Entry Entry, Bake Bake, SpritePixels Pixels) done))
        {
            PendingCount--;
            Upload(done.Entry, done.Bake, done.Pixels);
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

    private Entry Ensure(Sprite sprite)
    {
        if (!entries.TryGetValue(sprite.Name, out Entry? entry))
        {
            entry = new Entry(sprite);
            entries.Add(sprite.Name, entry);
        }

        if (entry.Baked.Step != step && entry.Baking.Step != step && !entry.Failed)
        {
            // A new raster scale: what the sprite was drawn at so far counted in the old one.
            entry.Smallest = float.MaxValue;
            entry.Largest = 0;
            StartBake(entry, new Bake(step, 0));
        }

        return entry;
    }

    private void StartBake(Entry entry, Bake bake)
    {
        entry.Baking = bake;
        PendingCount++;
        Sprite sprite = entry.Sprite;
        running.Add(Task.Run(() =>
        {
            SpritePixels pixels;
            try
            {
                pixels = rasterize(sprite, bake.Step / (float)ScaleSteps / (1 << bake.Halvings));
                Premultiply(pixels.Rgba);
            }
            catch (Exception e)
            {
                log($"sprite {sprite.Name} could not be drawn: {e.Message}");
                pixels = new SpritePixels(0, 0, []);
            }

            finished.Enqueue((entry, bake, pixels));
        }));
    }

    private void Upload(Entry entry, Bake bake, SpritePixels pixels)
    {
        if (entry.Baking == bake)
        {
            entry.Baking = default;
        }

        if (pixels.Width <= 0 || pixels.Height <= 0 || pixels.Rgba.Length < pixels.Width * pixels.Height * 4)
        {
            entry.Failed = true;
            return;
        }

        Texture2D texture = upload(pixels);
        if (entry.Baked.Step > 0)
        {
            unload(entry.Texture);
        }

        entry.Texture = texture;
        entry.Baked = bake;
    }

    private static unsafe Texture2D UploadTexture(SpritePixels pixels)
    {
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

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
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
            if (entry.Baked.Step > 0)
            {
                unload(entry.Texture);
            }
        }

        entries.Clear();
    }

    /// <summary>A size a sprite is rasterised at: a raster scale step, halved a number of times. Step 0: none.</summary>
    private readonly record struct Bake(int Step, int Halvings);

    private sealed class Entry(Sprite sprite)
    {
        public Sprite Sprite { get; } = sprite;

        public Texture2D Texture { get; set; }

        /// <summary>Size of <see cref="Texture"/>; step 0 while there is none.</summary>
        public Bake Baked { get; set; }

        /// <summary>Size being baked; step 0 when none is.</summary>
        public Bake Baking { get; set; }

        /// <summary>Smallest share of its full-size texels the sprite was drawn at, on either axis, at this raster scale.</summary>
        public float Smallest { get; set; } = float.MaxValue;

        /// <summary>Largest share, on either axis.</summary>
        public float Largest { get; set; }

        /// <summary>The recipe could not be rasterised; it is not tried again.</summary>
        public bool Failed { get; set; }
    }
}
