using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites;

/// <summary>The UI kit's shared colours and drawing habits: one deep navy for every rim, white glyphs.</summary>
internal static class UiInk
{
    public static readonly Color Rim = Color.Hex("#1d2540");
    public static readonly Color GlyphTop = Color.Hex("#ffffff");
    public static readonly Color GlyphBottom = Color.Hex("#dde5f0");

    public const float IconSize = 96;
    public const float RimWidth = 4f;

    public static Outline Line(float width = RimWidth) => new(Rim, width);

    public static LinearGradient Vertical(float bottom, float top, string bottomHex, string topHex) =>
        LinearGradient.Vertical(bottom, top, Color.Hex(bottomHex), Color.Hex(topHex));

    /// <summary>The white-with-navy-rim fill of glyph icons (play, pause, gear …).</summary>
    public static T Glyph<T>(T shape, float bottom = 16, float top = 80)
        where T : FilledShape => shape with { Fill = LinearGradient.Vertical(bottom, top, GlyphBottom, GlyphTop), Outline = Line() };

    /// <summary>A glossy streak across the upper part of a round or boxy shape.</summary>
    public static RoundedRect Gloss(float x0, float y0, float x1, float y1, float radius, float alpha = 0.45f) =>
        new(new Vector2(x0, y0), new Vector2(x1, y1), radius)
        {
            Fill = LinearGradient.Vertical(y0, y1, Color.White.WithAlpha(0.04f), Color.White.WithAlpha(alpha)),
        };

    public static Sprite Icon(string name, params Shape[] shapes)
    {
        var recipe = new SpriteRecipe().AddRange(shapes);
        return new Sprite(name, new Vector2(IconSize), new Vector2(0.5f), recipe);
    }

    /// <summary>The corners of a five-pointed star, starting at the top point, counter-clockwise.</summary>
    public static Vector2[] StarPoints(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = (MathF.PI * 0.5f) + (i * MathF.PI / 5);
            float r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return points;
    }
}
