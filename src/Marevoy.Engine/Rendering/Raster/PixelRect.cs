/*
 * Turns loose float bounds into a half-open box of whole pixels clipped to a given width and
 * height, so that a loop from X0 up to X1 touches only pixels that exist.
 */
namespace Marevoy.Engine.Rendering.Raster;

/// <summary>A rectangle of whole pixels, X1 and Y1 exclusive.</summary>
internal readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public static PixelRect Around(float minX, float minY, float maxX, float maxY, int width, int height)
    {
        // Written as negations so that NaN, which fails every comparison, also ends up empty, as
        // do the inverted infinities AroundContours passes on when there are no points.
        if (!(minX <= maxX) || !(minY <= maxY))
        {
            return default;
        }

        // Rounds outward so partly covered pixels count: 2.3 to 4.1 becomes 2 to 5, which is
        // pixels 2, 3 and 4.
        return new PixelRect(
            Math.Clamp((int)MathF.Floor(minX), 0, width),
            Math.Clamp((int)MathF.Floor(minY), 0, height),
            Math.Clamp((int)MathF.Ceiling(maxX), 0, width),
            Math.Clamp((int)MathF.Ceiling(maxY), 0, height));
    }

    /// <summary>The pixels covered by a set of contours, grown by a reach on every side (a stroke's half width).</summary>
    public static PixelRect AroundContours(List<Contour> contours, float reach, int width, int height)
    {
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity;
        float maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        foreach (Contour c in contours)
        {
            foreach (System.Numerics.Vector2 p in c.Points)
            {
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }
        }

        return Around(minX - reach, minY - reach, maxX + reach, maxY + reach, width, height);
    }

    /// <summary>
    /// Rectangles that do not meet give an inverted result, which IsEmpty reports and loops skip.
    /// </summary>
    public PixelRect Intersect(PixelRect other) =>
        new(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));
}
