using System.Numerics;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Engine.Rendering.Raster;

/// <summary>
/// Exact-area coverage of filled contours. Every edge adds, to each pixel of each row it crosses, the signed
/// area it leaves to its right within that pixel, stored as differences along the row; a running sum along the
/// row then gives each pixel's winding-weighted coverage. Anti-aliasing is therefore analytic: a pixel half
/// under an edge reads 0.5 without any sampling.
/// </summary>
internal sealed class AreaFiller
{
    private float[] _cells = [];
    private int _stride;
    private int _width;
    private int _height;

    public void Fill(List<Contour> contours, FillRule rule, int imageWidth, int imageHeight, Coverage into)
    {
        PixelRect rect = PixelRect.AroundContours(contours, 0, imageWidth, imageHeight);
        into.Reset(rect);
        if (into.IsEmpty)
        {
            return;
        }

        Prepare(into.Width, into.Height);
        var origin = new Vector2(rect.X0, rect.Y0);
        foreach (Contour contour in contours)
        {
            Vector2[] pts = contour.Points;
            for (int i = 0; i < pts.Length; i++)
            {
                Vector2 a = pts[i] - origin;
                Vector2 b = pts[(i + 1) % pts.Length] - origin;
                AddLineClippedX(a, b);
            }
        }

        Resolve(rule, into);
    }

    private void Prepare(int width, int height)
    {
        _width = width;
        _height = height;
        _stride = width + 2;
        int size = _stride * height;
        if (_cells.Length < size)
        {
            _cells = new float[size];
        }
        else
        {
            Array.Clear(_cells, 0, size);
        }
    }

    // Parts of an edge left or right of the buffer still shade every pixel beside them in full, so they are
    // moved onto the border rather than dropped.
    private void AddLineClippedX(Vector2 a, Vector2 b)
    {
        float w = _width;
        if ((a.X < 0 && b.X > 0) || (a.X > 0 && b.X < 0))
        {
            Vector2 cut = Cut(a, b, 0);
            AddLineClippedX(a, cut);
            AddLineClippedX(cut, b);
            return;
        }

        if ((a.X < w && b.X > w) || (a.X > w && b.X < w))
        {
            Vector2 cut = Cut(a, b, w);
            AddLineClippedX(a, cut);
            AddLineClippedX(cut, b);
            return;
        }

        AddLine(new Vector2(Math.Clamp(a.X, 0, w), a.Y), new Vector2(Math.Clamp(b.X, 0, w), b.Y));
    }

    private static Vector2 Cut(Vector2 a, Vector2 b, float x)
    {
        float t = (x - a.X) / (b.X - a.X);
        return new Vector2(x, a.Y + ((b.Y - a.Y) * t));
    }

    private void AddLine(Vector2 a, Vector2 b)
    {
        if (a.Y == b.Y)
        {
            return;
        }

        float dir = 1;
        if (a.Y > b.Y)
        {
            (a, b) = (b, a);
            dir = -1;
        }

        if (b.Y <= 0 || a.Y >= _height)
        {
            return;
        }

        float dxdy = (b.X - a.X) / (b.Y - a.Y);
        float y0 = MathF.Max(a.Y, 0);
        float y1 = MathF.Min(b.Y, _height);
        float x = a.X + ((y0 - a.Y) * dxdy);
        int rowEnd = Math.Min(_height, (int)MathF.Ceiling(y1));
        for (int row = (int)y0; row < rowEnd; row++)
        {
            float dy = MathF.Min(row + 1, y1) - MathF.Max(row, y0);
            float xNext = x + (dxdy * dy);
            AddSpan(row, x, xNext, dy * dir);
            x = xNext;
        }
    }

    // The edge crosses one row from x to xNext with signed height d. A pixel whose right side is at t gets
    // d times the share of the edge left of t, integrated over the pixel's width.
    private void AddSpan(int row, float xa, float xb, float d)
    {
        float x0 = MathF.Min(xa, xb);
        float x1 = MathF.Max(xa, xb);
        int line = row * _stride;
        int c0 = (int)x0;
        if (x1 - x0 < 1e-5f || (int)MathF.Ceiling(x1) <= c0 + 1)
        {
            float inside = ((x0 + x1) * 0.5f) - c0;
            _cells[line + c0] += d * (1 - inside);
            _cells[line + c0 + 1] += d * inside;
            return;
        }

        float s = d / (x1 - x0);
        int c1 = (int)MathF.Ceiling(x1);
        float previous = 0;
        for (int c = c0; c <= c1; c++)
        {
            float t = c + 1;
            float covered = c == c1 ? d : s * (Ramp(t - x0) - Ramp(t - x1));
            _cells[line + c] += covered - previous;
            previous = covered;
        }
    }

    // The integral of clamp(u, 0, 1).
    private static float Ramp(float u) => u <= 0 ? 0 : u < 1 ? u * u * 0.5f : u - 0.5f;

    private void Resolve(FillRule rule, Coverage into)
    {
        float[] values = into.Values;
        for (int row = 0; row < _height; row++)
        {
            float sum = 0;
            int line = row * _stride;
            int outLine = row * _width;
            for (int x = 0; x < _width; x++)
            {
                sum += _cells[line + x];
                values[outLine + x] = rule == FillRule.EvenOdd ? EvenOdd(sum) : MathF.Min(MathF.Abs(sum), 1);
            }
        }
    }

    private static float EvenOdd(float winding)
    {
        float w = MathF.Abs(winding) % 2;
        return w > 1 ? 2 - w : w;
    }
}
