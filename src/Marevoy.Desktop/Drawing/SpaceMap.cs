using System.Numerics;

namespace Marevoy.Desktop.Drawing;

/// <summary>
/// Maps one drawing space (world units or canvas pixels, y up) to frame target pixels (y down): a scale
/// per axis and the target point of the space's origin.
/// </summary>
public readonly record struct SpaceMap(Vector2 Scale, Vector2 Origin)
{
    /// <summary>The world as the camera sees it: its half-height spans half the target's height.</summary>
    public static SpaceMap ForWorld(Vector2 camera, float halfHeight, Vector2 target)
    {
        float k = halfHeight <= 0 ? 0 : target.Y / (2 * halfHeight);
        return new SpaceMap(new Vector2(k, k), new Vector2((target.X / 2) - (camera.X * k), (target.Y / 2) + (camera.Y * k)));
    }

    /// <summary>
    /// Screen canvases: reference pixels are scaled and offset onto the logical screen, which fills the target.
    /// </summary>
    public static SpaceMap ForCanvas(float uiScale, Vector2 uiOffset, Vector2 screen, Vector2 target)
    {
        Vector2 perScreenPixel = screen.X <= 0 || screen.Y <= 0 ? Vector2.Zero : target / screen;
        Vector2 scale = perScreenPixel * uiScale;
        return new SpaceMap(scale, new Vector2(uiOffset.X * perScreenPixel.X, target.Y - (uiOffset.Y * perScreenPixel.Y)));
    }

    public Vector2 Map(Vector2 p) => new(Origin.X + (p.X * Scale.X), Origin.Y - (p.Y * Scale.Y));

    /// <summary>Maps a y-up rectangle to a target rectangle (top-left corner and size, y down).</summary>
    public (Vector2 TopLeft, Vector2 Size) MapRect(Vector2 min, Vector2 max)
    {
        Vector2 a = Map(new Vector2(min.X, max.Y));
        Vector2 b = Map(new Vector2(max.X, min.Y));
        return (Vector2.Min(a, b), Vector2.Abs(b - a));
    }
}
