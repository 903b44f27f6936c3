using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// The voyage pictures' drawing habits: the same deep navy rim as the rest of the game, soft white sheens,
/// and small builders that keep the recipes short.
/// </summary>
internal static class VoyageInk
{
    public static readonly Color Rim = Color.Hex("#1d2540");

    public static Color C(string hex) => Color.Hex(hex);

    public static Outline Line(float width = 4f) => new(Rim, width);

    public static Outline Line(Color colour, float width) => new(colour, width);

    public static LinearGradient Vertical(float bottom, float top, string bottomHex, string topHex) =>
        LinearGradient.Vertical(bottom, top, Color.Hex(bottomHex), Color.Hex(topHex));

    public static LinearGradient Vertical(float bottom, float top, Color bottomColour, Color topColour) =>
        LinearGradient.Vertical(bottom, top, bottomColour, topColour);

    public static LinearGradient Horizontal(float left, float right, Color leftColour, Color rightColour) =>
        new(new Vector2(left, 0), new Vector2(right, 0), leftColour, rightColour);

    /// <summary>A shaded fill for a boxy part: lighter at the top, a touch darker at the bottom.</summary>
    public static LinearGradient Shaded(float bottom, float top, Color colour, float light = 0.22f, float dark = 0.12f) =>
        LinearGradient.Vertical(bottom, top, Tones.Darken(colour, dark), Tones.Lighten(colour, light));

    public static RoundedRect Box(float x0, float y0, float x1, float y1, float radius, Paint fill, float rim = 4f) =>
        new(new Vector2(x0, y0), new Vector2(x1, y1), radius) { Fill = fill, Outline = rim > 0 ? Line(rim) : null };

    public static Polygon Poly(Paint fill, float rim, params Vector2[] points) =>
        new(points) { Fill = fill, Outline = rim > 0 ? Line(rim) : null };

    public static Circle Dot(Vector2 centre, float radius, Paint fill, float rim = 0f) =>
        new(centre, radius) { Fill = fill, Outline = rim > 0 ? Line(rim) : null };

    /// <summary>A white streak that fades out downwards: the sheen on the upper part of a part.</summary>
    public static RoundedRect Sheen(float x0, float y0, float x1, float y1, float radius, float alpha = 0.4f) =>
        new(new Vector2(x0, y0), new Vector2(x1, y1), radius)
        {
            Fill = LinearGradient.Vertical(y0, y1, Color.White.WithAlpha(0.02f), Color.White.WithAlpha(alpha)),
        };

    public static Stroke Line(Vector2 from, Vector2 to, float width, Color colour, float rim = 0f) =>
        Stroke.Line(from, to, width, colour) with { Outline = rim > 0 ? Line(rim) : null };
}
