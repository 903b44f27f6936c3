/*
 * Turns float bounds into pixel ranges held inside a given width and height, and intersects them.
 */
namespace Marevoy.Desktop.Raster;

/// <summary>A rectangle of whole pixels, X1 and Y1 exclusive.</summary>
internal readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public static PixelRect Around(float minX, float minY, float maxX, float maxY, int width, int height)
    {
        // Negated so that a NaN bound, which fails <=, also gives the empty rectangle.
        if (!(minX <= maxX) || !(minY <= maxY))
        {
            return default;
        }

        // Rounds outwards to cover partly touched pixels: 1.2 to 3.5 becomes 1 to 4.
        return new PixelRect(
            Math.Clamp((int)MathF.Floor(minX), 0, width),
            Math.Clamp((int)MathF.Floor(minY), 0, height),
            Math.Clamp((int)MathF.Ceiling(maxX), 0, width),
            Math.Clamp((int)MathF.Ceiling(maxY), 0, height));
    }

    /// <summary>
    /// Rectangles that don't meet give crossed or equal edges, which IsEmpty reports.
    /// </summary>
    public PixelRect Intersect(PixelRect other) =>
        new(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));
}
