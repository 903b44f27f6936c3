/*
 * Accumulates painted shapes in a float canvas and turns the result into bytes. Blend paints
 * through a coverage mask and Composite lays a finished layer on top; both send each pixel through
 * Over. Both also grow Dirty before writing, and Clear and Composite rely on it to skip untouched
 * canvas. Colours stay premultiplied until ToStraightRgba divides the alpha out.
 */
namespace Marevoy.Engine.Rendering.Raster;

/// <summary>A premultiplied RGBA float canvas, rows from the top; shapes blend onto it source-over.</summary>
internal sealed class Layer
{
    private readonly float[] _pixels;

    public Layer(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new float[width * height * 4];
        Dirty = default;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels painted so far; nothing outside has been touched.</summary>
    public PixelRect Dirty { get; private set; }

    public void Clear()
    {
        // An empty Dirty means the array still holds only zeros, so a layer that was not painted
        // costs nothing to clear.
        if (!Dirty.IsEmpty)
        {
            Array.Clear(_pixels);
        }

        Dirty = default;
    }

    /// <summary>Blends the paint over the layer wherever the coverage (times opacity) reaches.</summary>
    public void Blend(Coverage coverage, PaintSampler paint, float opacity)
    {
        if (coverage.IsEmpty || opacity <= 0)
        {
            return;
        }

        // The coverage rectangle must lie inside the canvas, as the indices below are not clipped.
        MarkDirty(coverage.Rect);
        float[] values = coverage.Values;
        for (int ly = 0; ly < coverage.Height; ly++)
        {
            int y = ly + coverage.Y0;
            int line = ly * coverage.Width;
            for (int lx = 0; lx < coverage.Width; lx++)
            {
                float c = values[line + lx] * opacity;
                if (c <= 0)
                {
                    continue;
                }

                int x = lx + coverage.X0;
                // The paint is sampled at the pixel's centre, hence the half-pixel offsets.
                Over(((y * Width) + x) * 4, paint.At(x + 0.5f, y + 0.5f), c);
            }
        }
    }

    /// <summary>Lays another layer over this one, scaled by opacity and, if given, by a clip coverage.</summary>
    public void Composite(Layer source, float opacity, Coverage? clip)
    {
        // Pixels outside the source's Dirty are transparent and those outside the clip have zero
        // coverage, so neither needs a visit.
        PixelRect area = clip is null ? source.Dirty : source.Dirty.Intersect(clip.Rect);
        if (area.IsEmpty || opacity <= 0)
        {
            return;
        }

        MarkDirty(area);
        float[] src = source._pixels;
        for (int y = area.Y0; y < area.Y1; y++)
        {
            for (int x = area.X0; x < area.X1; x++)
            {
                float c = clip is null ? opacity : opacity * clip.At(x, y);
                // The same index addresses both layers, so they must have the same size.
                int i = ((y * Width) + x) * 4;
                if (c <= 0 || src[i + 3] <= 0)
                {
                    continue;
                }

                Over(i, new Premultiplied(src[i], src[i + 1], src[i + 2], src[i + 3]), c);
            }
        }
    }

    /// <summary>Straight-alpha bytes, the layout of <see cref="RasterImage"/>.</summary>
    public byte[] ToStraightRgba()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < bytes.Length; i += 4)
        {
            float a = _pixels[i + 3];
            // Skipping leaves four zero bytes and avoids dividing by zero.
            if (a <= 0)
            {
                continue;
            }

            // Premultiplied red 0.25 at alpha 0.5 becomes 0.5 again, stored as 128.
            float k = 1 / a;
            bytes[i] = ToByte(_pixels[i] * k);
            bytes[i + 1] = ToByte(_pixels[i + 1] * k);
            bytes[i + 2] = ToByte(_pixels[i + 2] * k);
            bytes[i + 3] = ToByte(a);
        }

        return bytes;
    }

    private void Over(int i, Premultiplied colour, float coverage)
    {
        // Alpha and colour are scaled by coverage alike, and what lies below keeps the rest.
        // Opaque red at coverage 0.5 over opaque white gives (0.5 + 0.5, 0.5, 0.5) with alpha 1.
        // Coverage must not exceed 1, or keep could turn negative.
        float sa = colour.A * coverage;
        float keep = 1 - sa;
        _pixels[i] = (colour.R * coverage) + (_pixels[i] * keep);
        _pixels[i + 1] = (colour.G * coverage) + (_pixels[i + 1] * keep);
        _pixels[i + 2] = (colour.B * coverage) + (_pixels[i + 2] * keep);
        _pixels[i + 3] = sa + (_pixels[i + 3] * keep);
    }

    private void MarkDirty(PixelRect rect)
    {
        // An empty Dirty is replaced, not merged: its zero corner would stretch a first rectangle
        // from (10, 10) back to (0, 0). The union is a bounding box, so it can hold pixels that
        // were not painted.
        Dirty = Dirty.IsEmpty
            ? rect
            : new PixelRect(Math.Min(Dirty.X0, rect.X0), Math.Min(Dirty.Y0, rect.Y0), Math.Max(Dirty.X1, rect.X1), Math.Max(Dirty.Y1, rect.Y1));
    }

    /// <summary>
    /// Adding a half before truncating rounds to nearest; the clamp catches values that float error
    /// pushes just past the range.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);
}
