/*
 * Draws the catch items and effects as sprites under the names in CatchSprites. All yields them
 * one by one as the sequence is enumerated. Each builder lists its shapes from back to front, with
 * y growing upwards, and hands them to Centred, which sets the common pivot. The flasks share one
 * drawing that is scaled and coloured by tier.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using Marevoy.Game.Art.Sprites.Voyage;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Sea;

/// <summary>
/// The catch that is not fish: the red fuel can, five poison flasks from a small violet one to a big green one,
/// and the small effect pictures of a catch (heart, poison bubble, hit spark).
/// Every picture pivots on its middle, as the items turn and ride on the harpoon head by their centre.
/// </summary>
internal static class CatchArt
{
    /// <summary>
    /// Must not exceed the number of colours in PoisonGlass, which All indexes up to this count;
    /// CatchSprites.Poison clamps its tier by it too.
    /// </summary>
    public const int PoisonCount = 5;

    private static readonly string[] PoisonGlass = ["#9b5de5", "#7b4fd8", "#4f8a3a", "#3fae3f", "#22c55e"];

    public static IEnumerable<Sprite> All()
    {
        yield return FuelCan();
        for (int i = 0; i < PoisonCount; i++)
        {
            yield return Poison(i);
        }

        yield return Heart();
        yield return Bubble();
        yield return Spark();
    }

    /// <summary>
    /// The pivot is a fraction of the size, so 0.5 stays the middle whatever width and height are
    /// passed.
    /// </summary>
    private static Sprite Centred(string name, float width, float height, List<Shape> shapes) =>
        new(name, new Vector2(width, height), new Vector2(0.5f, 0.5f), new SpriteRecipe().AddRange(shapes));

    private static Sprite FuelCan()
    {
        Color red = C("#e8402f");
        // The red body comes after the cap and hides its lowest 4 units, so the two join without a
        // gap.
        var s = new List<Shape>
        {
            Box(30, 62, 50, 76, 5, Shaded(62, 76, C("#3d4a66")), 3),
            Box(10, 6, 62, 66, 9, Shaded(6, 66, red), 4),
            Box(16, 52, 40, 62, 4, C("#1d2540"), 0),
            Poly(Shaded(56, 80, C("#f4c430")), 3, new(52, 58), new(62, 74), new(68, 70), new(60, 54)),
            Sheen(16, 40, 24, 60, 4, 0.45f),
        };
        // Two mirrored curves about x 36, the middle of the red body; the last one ends on the
        // starting point.
        var drop = new PathBuilder().MoveTo(36, 46).QuadTo(new Vector2(46, 30), new Vector2(36, 22)).QuadTo(new Vector2(26, 30), new Vector2(36, 46)).Close().Build();
        s.Add(new PathShape(drop) { Fill = C("#fff3c4"), Outline = Line(2.5f) });
        return Centred(CatchSprites.FuelCan, 74, 82, s);
    }

    private static Sprite Poison(int tier)
    {
        // Tier 0 has scale 1 and a 56 by 84 picture; tier 4 has scale 1.48, giving 82.88 by
        // 124.32, rounded up to 83 by 125.
        float scale = 1f + (tier * 0.12f);
        float w = 56 * scale;
        float h = 84 * scale;
        float cx = w / 2;
        float r = 22 * scale;
        // Leaves 6 units under the round bulb at every tier.
        float cy = r + 6;
        Color glass = C(PoisonGlass[tier]);
        // The neck starts 6 units below the top of the bulb and the cork overlaps the neck by
        // twice the scale. The bulb is painted after the neck to cover that joint, and the pale
        // face and glint go on top.
        var s = new List<Shape>
        {
            Box(cx - (7 * scale), cy + r - 6, cx + (7 * scale), h - (14 * scale), 3, Shaded(cy, h, Tones.Lighten(glass, 0.2f)), 3),
            Box(cx - (9 * scale), h - (16 * scale), cx + (9 * scale), h - 4, 3, Shaded(h - 16, h, C("#b07a45")), 3),
            Dot(new Vector2(cx, cy), r, new RadialGradient(new Vector2(cx - (r * 0.3f), cy + (r * 0.3f)), r * 1.3f, Tones.Lighten(glass, 0.35f), Tones.Darken(glass, 0.25f)), 4),
            Dot(new Vector2(cx - (r * 0.35f), cy + (r * 0.1f)), r * 0.2f, C("#f4f1e6"), 0),
            Dot(new Vector2(cx + (r * 0.35f), cy + (r * 0.1f)), r * 0.2f, C("#f4f1e6"), 0),
            Box(cx - (r * 0.35f), cy - (r * 0.45f), cx + (r * 0.35f), cy - (r * 0.25f), 2, C("#f4f1e6"), 0),
            Dot(new Vector2(cx - (r * 0.45f), cy + (r * 0.55f)), r * 0.16f, Color.White.WithAlpha(0.7f)),
        };
        // Rounding up keeps a fractional size from trimming the drawing's edge.
        return Centred(CatchSprites.Poison(tier), MathF.Ceiling(w), MathF.Ceiling(h), s);
    }

    private static Sprite Heart()
    {
        // Starts at the lower point, climbs the left side to the notch at (32, 46) and returns
        // down the right.
        var heart = new PathBuilder()
            .MoveTo(32, 6)
            .QuadTo(new Vector2(2, 28), new Vector2(6, 44))
            .QuadTo(new Vector2(16, 62), new Vector2(32, 46))
            .QuadTo(new Vector2(48, 62), new Vector2(58, 44))
            .QuadTo(new Vector2(62, 28), new Vector2(32, 6))
            .Close().Build();
        var s = new List<Shape>
        {
            new PathShape(heart) { Fill = Shaded(6, 60, C("#ff4d6d")), Outline = Line(3) },
            Dot(new Vector2(18, 42), 5, Color.White.WithAlpha(0.65f)),
        };
        return Centred(CatchSprites.Heart, 64, 64, s);
    }

    private static Sprite Bubble()
    {
        var s = new List<Shape>
        {
            Dot(new Vector2(16, 16), 13, new RadialGradient(new Vector2(12, 20), 18, C("#b8f57a"), C("#4c9a2a")), 2.5f),
            Dot(new Vector2(11, 21), 3.5f, Color.White.WithAlpha(0.8f)),
        };
        return Centred(CatchSprites.Bubble, 32, 32, s);
    }

    private static Sprite Spark()
    {
        // Sixteen points 22.5 degrees apart alternate between radius 30 and 9, which makes eight
        // rays. The count must stay even, or two long points would meet where the outline closes.
        var points = new Vector2[16];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * MathF.PI / 8;
            float r = i % 2 == 0 ? 30 : 9;
            points[i] = new Vector2(32 + (MathF.Cos(a) * r), 32 + (MathF.Sin(a) * r));
        }

        // The soft glow lies behind the star and fades out at radius 20, so the rays reach beyond
        // it.
        var s = new List<Shape>
        {
            Dot(new Vector2(32, 32), 20, new RadialGradient(new Vector2(32, 32), 20, Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0))),
            Poly(C("#fff6c8"), 0, points),
        };
        return Centred(CatchSprites.Spark, 64, 64, s);
    }
}
