using System.Numerics;
using Raylib_cs;

namespace Marevoy.Desktop.Text;

/// <summary>
/// One typeface baked at a large base size into a texture atlas, premultiplied (like every texture of the
/// host) and mipmapped, so texts stay smooth from small labels to big titles. Baking, mipmaps included, runs on
/// any thread (<see cref="Bake"/>); only <see cref="Upload"/> needs the window's GL context.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    public const int BaseSize = 64;
    private const int Padding = 4;
    private const int SkylinePacking = 1;

    private readonly Dictionary<int, int> glyphIndex = new();
    private Font font;

    private readonly bool measuringOnly;

    private FontAtlas(Font font, IReadOnlyList<int> missing, bool measuringOnly = false)
    {
        this.font = font;
        this.measuringOnly = measuringOnly;
        Missing = missing;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo g = font.Glyphs[i];
            if (g.AdvanceX > 0 || g.Value == ' ')
            {
                glyphIndex[g.Value] = i;
            }
        }

        Baseline = MeasureBaseline();
    }

    /// <summary>Codepoints asked for that the typeface has no glyph for (they draw as nothing).</summary>
    public IReadOnlyList<int> Missing { get; }

    /// <summary>Distance from the top of a line to its baseline, as a share of the font size.</summary>
    public float Baseline { get; }

    public Texture2D Texture => font.Texture;

    /// <summary>Rasterises the glyphs and packs the atlas image; safe off the main thread.</summary>
    public static BakedFont Bake(string ttfPath, int[] codepoints)
    {
        byte[] file = File.ReadAllBytes(ttfPath);
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            throw new InvalidDataException($"No glyphs could be read from {ttfPath}.");
        }

        LowerEllipsis(glyphs, codepoints.Length);
        NoBreakSpaceAsSpace(glyphs, codepoints.Length);
        Rectangle* recs = null;
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, SkylinePacking);
        PremultiplyGrayAlpha(atlas);
        return new BakedFont(glyphs, recs, codepoints.Length, WithMipmaps(atlas));
    }

    /// <summary>Uploads a baked atlas; needs the GL context.</summary>
    public static FontAtlas Upload(BakedFont baked)
    {
        // The mipmaps came with the baked image: the main thread only hands the levels over.
        Texture2D texture = Raylib.LoadTextureFromImage(baked.Atlas);
        Raylib.UnloadImage(baked.Atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = baked.Count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = baked.Recs,
            Glyphs = baked.Glyphs,
        };

        return new FontAtlas(font, KeepMetrics(baked));
    }

    /// <summary>
    /// A baked font's measurements without its texture, for laying text out where no window is open (the layout
    /// check of the game's screens): it measures exactly as the window's font does but cannot be drawn with.
    /// </summary>
    public static FontAtlas ForMeasuring(BakedFont baked)
    {
        Raylib.UnloadImage(baked.Atlas);
        var font = new Font { BaseSize = BaseSize, GlyphCount = baked.Count, GlyphPadding = Padding, Recs = baked.Recs, Glyphs = baked.Glyphs };
        return new FontAtlas(font, KeepMetrics(baked), measuringOnly: true);
    }

    /// <summary>Frees each glyph's own picture (the atlas holds them) and lists the glyphs the typeface lacks.</summary>
    private static List<int> KeepMetrics(BakedFont baked)
    {
        var missing = new List<int>();
        for (int i = 0; i < baked.Count; i++)
        {
            GlyphInfo g = baked.Glyphs[i];
            if (g.AdvanceX <= 0 && g.Value != ' ')
            {
                missing.Add(g.Value);
            }

            Raylib.UnloadImage(g.Image);
            baked.Glyphs[i].Image = default;
        }

        return missing;
    }

    public bool HasGlyph(int codepoint) => glyphIndex.ContainsKey(codepoint);

    /// <summary>How far the pen moves after the glyph at a font size in pixels (0 for a missing glyph).</summary>
    public float Advance(int codepoint, float size) =>
        glyphIndex.TryGetValue(codepoint, out int i) ? font.Glyphs[i].AdvanceX * size / BaseSize : 0f;

    /// <summary>
    /// Where a glyph's padded image lies in the atlas and, relative to the pen at the top of the line, where
    /// it goes at a font size. False for a blank or missing glyph (nothing to draw).
    /// </summary>
    public bool TryGetQuad(int codepoint, float size, out Rectangle source, out Vector2 offset, out Vector2 quadSize)
    {
        source = default;
        offset = quadSize = default;
        if (!glyphIndex.TryGetValue(codepoint, out int i))
        {
            return false;
        }

        Rectangle r = font.Recs[i];
        if (r.Width <= 0 || r.Height <= 0)
        {
            return false;
        }

        float scale = size / BaseSize;
        GlyphInfo g = font.Glyphs[i];
        source = new Rectangle(r.X - Padding, r.Y - Padding, r.Width + (2 * Padding), r.Height + (2 * Padding));
        offset = new Vector2(g.OffsetX - Padding, g.OffsetY - Padding) * scale;
        quadSize = new Vector2(source.Width, source.Height) * scale;
        return true;
    }

    private float MeasureBaseline()
    {
        // A flat-bottomed capital sits on the baseline: its bottom edge is the baseline.
        if (glyphIndex.TryGetValue('H', out int i))
        {
            return (font.Glyphs[i].OffsetY + font.Recs[i].Height) / BaseSize;
        }

        return 0.8f;
    }

    /// <summary>
    /// The typeface draws "…" at mid-height, as Korean typesetting does; French, Spanish and English texts
    /// expect it on the baseline. It is remade from three of the font's own full stops.
    /// </summary>
    private static void LowerEllipsis(GlyphInfo* glyphs, int count)
    {
        int ellipsis = -1;
        int dot = -1;
        for (int i = 0; i < count; i++)
        {
            ellipsis = glyphs[i].Value == '…' ? i : ellipsis;
            dot = glyphs[i].Value == '.' ? i : dot;
        }

        if (ellipsis < 0 || dot < 0 || glyphs[dot].Image.Data is null)
        {
            return;
        }

        GlyphInfo d = glyphs[dot];
        int step = Math.Max(d.AdvanceX * 3 / 4, d.Image.Width + 2);
        int width = (2 * step) + d.Image.Width;
        int height = d.Image.Height;
        byte* pixels = (byte*)Raylib.MemAlloc((uint)(width * height));
        new Span<byte>(pixels, width * height).Clear();
        byte* source = (byte*)d.Image.Data;
        for (int k = 0; k < 3; k++)
        {
            for (int y = 0; y < height; y++)
            {
                new ReadOnlySpan<byte>(source + (y * d.Image.Width), d.Image.Width).CopyTo(new Span<byte>(pixels + (y * width) + (k * step), d.Image.Width));
            }
        }

        Raylib.UnloadImage(glyphs[ellipsis].Image);
        glyphs[ellipsis].Image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = d.Image.Format };
        glyphs[ellipsis].OffsetX = d.OffsetX;
        glyphs[ellipsis].OffsetY = d.OffsetY;
        glyphs[ellipsis].AdvanceX = (2 * step) + d.AdvanceX;
    }

    /// <summary>
    /// The typeface has no no-break space, which French numbers group their thousands with ("1 902"); it is given
    /// the advance of the plain space, so the number keeps its gap and a wrapped line still never splits it.
    /// </summary>
    private static void NoBreakSpaceAsSpace(GlyphInfo* glyphs, int count)
    {
        int space = -1;
        int noBreak = -1;
        for (int i = 0; i < count; i++)
        {
            space = glyphs[i].Value == ' ' ? i : space;
            noBreak = glyphs[i].Value == '\u00a0' ? i : noBreak;
        }

        if (space >= 0 && noBreak >= 0 && glyphs[noBreak].AdvanceX <= 0)
        {
            glyphs[noBreak].AdvanceX = glyphs[space].AdvanceX;
        }
    }

    /// <summary>How many mipmap levels a picture has down to one pixel, each half the one before (sizes rounded down, at least 1).</summary>
    public static int MipmapLevels(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }

        return levels;
    }

    /// <summary>
    /// Averages each 2x2 block of a level of a gray-and-alpha picture (two bytes a pixel) into the next level; an odd
    /// last row or column of the larger level is left out, as the level's size is rounded down.
    /// </summary>
    public static void HalveGrayAlpha(ReadOnlySpan<byte> from, int width, int height, Span<byte> to)
    {
        int w = Math.Max(1, width / 2);
        int h = Math.Max(1, height / 2);
        for (int y = 0; y < h; y++)
        {
            int y0 = Math.Min(2 * y, height - 1);
            int y1 = Math.Min((2 * y) + 1, height - 1);
            for (int x = 0; x < w; x++)
            {
                int x0 = Math.Min(2 * x, width - 1);
                int x1 = Math.Min((2 * x) + 1, width - 1);
                for (int c = 0; c < 2; c++)
                {
                    int sum = from[(((y0 * width) + x0) * 2) + c] + from[(((y0 * width) + x1) * 2) + c]
                        + from[(((y1 * width) + x0) * 2) + c] + from[(((y1 * width) + x1) * 2) + c];
                    to[(((y * w) + x) * 2) + c] = (byte)((sum + 2) / 4);
                }
            }
        }
    }

    /// <summary>
    /// The atlas with its whole mipmap chain after it in one block, as a texture upload takes it: made here, on the
    /// baking worker, instead of by the GL on the main thread (a software GL took about 0.1 s for it there).
    /// </summary>
    private static Image WithMipmaps(Image image)
    {
        int levels = MipmapLevels(image.Width, image.Height);
        long total = 0;
        for (int i = 0, w = image.Width, h = image.Height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * 2;
        }

        byte* block = (byte*)Raylib.MemAlloc((uint)total);
        long levelBytes = (long)image.Width * image.Height * 2;
        new ReadOnlySpan<byte>(image.Data, (int)levelBytes).CopyTo(new Span<byte>(block, (int)levelBytes));
        byte* level = block;
        for (int i = 1, w = image.Width, h = image.Height; i < levels; i++)
        {
            byte* next = level + ((long)w * h * 2);
            int nw = Math.Max(1, w / 2);
            int nh = Math.Max(1, h / 2);
            HalveGrayAlpha(new ReadOnlySpan<byte>(level, w * h * 2), w, h, new Span<byte>(next, nw * nh * 2));
            level = next;
            w = nw;
            h = nh;
        }

        var result = new Image { Data = block, Width = image.Width, Height = image.Height, Mipmaps = levels, Format = image.Format };
        Raylib.UnloadImage(image);
        return result;
    }

    private static void PremultiplyGrayAlpha(Image image)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha)
        {
            throw new InvalidDataException($"Unexpected font atlas format {image.Format}.");
        }

        byte* p = (byte*)image.Data;
        long pixels = (long)image.Width * image.Height;
        for (long k = 0; k < pixels; k++)
        {
            p[(2 * k) + 0] = p[(2 * k) + 1];
        }
    }

    public void Dispose()
    {
        if (font.Glyphs is null)
        {
            return;
        }

        if (measuringOnly)
        {
            // No texture was ever made: only the glyphs' metrics and places are freed.
            Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
            Raylib.MemFree(font.Recs);
        }
        else
        {
            Raylib.UnloadFont(font);
        }

        font = default;
    }
}

/// <summary>A rasterised, packed atlas waiting for upload; native memory handed over to <see cref="FontAtlas.Upload"/>.</summary>
public readonly unsafe struct BakedFont(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
{
    public GlyphInfo* Glyphs { get; } = glyphs;

    public Rectangle* Recs { get; } = recs;

    public int Count { get; } = count;

    public Image Atlas { get; } = atlas;
}
