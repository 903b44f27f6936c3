using System.Numerics;
using Raylib_cs;

namespace Marevoy.Desktop.Text;

/// <summary>
/// One typeface baked at a large base size into a texture atlas, premultiplied (like every texture of the
/// host) and mipmapped, so texts stay smooth from small labels to big titles. Baking runs on any thread
/// (<see cref="Bake"/>); only <see cref="Upload"/> needs the window's GL context.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    public const int BaseSize = 64;
    private const int Padding = 4;
    private const int SkylinePacking = 1;

    private readonly Dictionary<int, int> glyphIndex = new();
    private Font font;

    private FontAtlas(Font font, IReadOnlyList<int> missing)
    {
        this.font = font;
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
        Rectangle* recs = null;
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, SkylinePacking);
        PremultiplyGrayAlpha(atlas);
        return new BakedFont(glyphs, recs, codepoints.Length, atlas);
    }

    /// <summary>Uploads a baked atlas; needs the GL context.</summary>
    public static FontAtlas Upload(BakedFont baked)
    {
        Texture2D texture = Raylib.LoadTextureFromImage(baked.Atlas);
        Raylib.UnloadImage(baked.Atlas);
        Raylib.GenTextureMipmaps(ref texture);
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

        var missing = new List<int>();
        for (int i = 0; i < baked.Count; i++)
        {
            GlyphInfo g = baked.Glyphs[i];
            if (g.AdvanceX <= 0 && g.Value != ' ')
            {
                missing.Add(g.Value);
            }

            // Each glyph's own picture is in the atlas now; only its metrics are still needed.
            Raylib.UnloadImage(g.Image);
            baked.Glyphs[i].Image = default;
        }

        return new FontAtlas(font, missing);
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

        Raylib.UnloadFont(font);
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
