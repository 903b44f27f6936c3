using System.Numerics;

namespace Marevoy.Engine.Rendering.Raster;

/// <summary>
/// Coverage of a line of some width along polylines, with round joins and caps: a pixel's coverage falls off
/// over one pixel around the distance of half the width from the nearest segment. The union of the segments'
/// capsules is the maximum of their coverages, so joins need no special geometry.
/// </summary>
internal static class StrokeCoverage
{
    // Long segments are cut so that the box each piece scans stays close to the line it draws.
    private const float PieceLength = 12f;

    public static void Stroke(List<Contour> contours, float width, int imageWidth, int imageHeight, Coverage into)
    {
        float half = width * 0.5f;
        float reach = half + 1;
        into.Reset(PixelRect.AroundContours(contours, reach, imageWidth, imageHeight));
        if (into.IsEmpty || half <= 0)
        {
            return;
        }

        foreach (Contour contour in contours)
        {
            Vector2[] pts = contour.Points;
            if (pts.Length == 1)
            {
                Capsule(pts[0], pts[0], half, into);
                continue;
            }

            int segments = contour.Closed ? pts.Length : pts.Length - 1;
            for (int i = 0; i < segments; i++)
            {
                Segment(pts[i], pts[(i + 1) % pts.Length], half, into);
            }
        }
    }

    private static void Segment(Vector2 a, Vector2 b, float half, Coverage into)
    {
        float length = Vector2.Distance(a, b);
        int pieces = Math.Max(1, (int)MathF.Ceiling(length / PieceLength));
        for (int i = 0; i < pieces; i++)
        {
            Capsule(Vector2.Lerp(a, b, i / (float)pieces), Vector2.Lerp(a, b, (i + 1) / (float)pieces), half, into);
        }
    }

    private static void Capsule(Vector2 a, Vector2 b, float half, Coverage into)
    {
        float reach = half + 1;
        var box = PixelRect.Around(
            MathF.Min(a.X, b.X) - reach,
            MathF.Min(a.Y, b.Y) - reach,
            MathF.Max(a.X, b.X) + reach,
            MathF.Max(a.Y, b.Y) + reach,
            int.MaxValue,
            int.MaxValue).Intersect(into.Rect);
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float inverse = lengthSquared > 1e-12f ? 1 / lengthSquared : 0;
        float[] values = into.Values;
        float outer = half + 0.5f;
        float outerSquared = outer * outer;
        for (int y = box.Y0; y < box.Y1; y++)
        {
            int line = (y - into.Y0) * into.Width;
            for (int x = box.X0; x < box.X1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float t = Math.Clamp(Vector2.Dot(p - a, ab) * inverse, 0, 1);
                float distanceSquared = Vector2.DistanceSquared(p, a + (ab * t));
                if (distanceSquared >= outerSquared)
                {
                    continue;
                }

                float c = outer - MathF.Sqrt(distanceSquared);

                int i = line + x - into.X0;
                values[i] = MathF.Max(values[i], MathF.Min(c, 1));
            }
        }
    }
}
