/*
 * Draws one wide coastline sprite in a y-up space whose bottom edge is the waterline. Build adds
 * the layers from far to near: pale blue ranges with snow caps, lower green ranges before them,
 * then two small islands with a palm. AddRange turns a list of peaks into a smoothed outline and
 * finishes it with either caps or light faces; AddIsland works from a centre, width and height.
 * The order of the calls decides what covers what.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// Distant mountains and islands along the horizon, a view and a half wide with open sea between the groups so
/// the slow scroll shows a changing coast. Hazy, light colours keep them far away. The pivot is the middle of the
/// bottom edge, which sits on the waterline.
/// </summary>
internal static class HorizonArt
{
    public const float Width = 2880;
    public const float Height = 200;

    public static Sprite Build()
    {
        var recipe = new SpriteRecipe();
        // The blue ranges end at 1180 and start again at 1560, which leaves the open sea where the
        // first island stands, from 1300 to 1420.
        AddRange(recipe, 0, 1180, [(110, 96), (290, 168), (470, 120), (640, 150), (860, 84), (1040, 112)], "#a9cce2", snow: true);
        AddRange(recipe, 1560, 2860, [(1680, 90), (1880, 160), (2080, 110), (2270, 142), (2480, 80), (2680, 118)], "#a9cce2", snow: true);
        AddRange(recipe, 160, 840, [(260, 62), (430, 92), (620, 66), (770, 44)], "#8dc0b0", snow: false);
        AddRange(recipe, 1960, 2580, [(2060, 56), (2240, 84), (2420, 60), (2520, 40)], "#8dc0b0", snow: false);
        AddIsland(recipe, 1360, 120, 46);
        AddIsland(recipe, 2690, 90, 34);
        return new Sprite(VoyageArt.Mountains, new Vector2(Width, Height), new Vector2(0.5f, 0), recipe);
    }

    /// <summary>A chain of rounded peaks (x, height) from <paramref name="left"/> to <paramref name="right"/>.</summary>
    private static void AddRange(SpriteRecipe recipe, float left, float right, (float X, float H)[] peaks, string hex, bool snow)
    {
        Color colour = C(hex);
        // The outline starts and ends 6 below the waterline, so its closing bottom edge falls
        // outside the sprite and no line shows along the sea.
        var points = new List<Vector2> { new(left, -6), new(left, 4) };
        float previous = left;
        foreach ((float x, float h) in peaks)
        {
            // Adds a shoulder halfway to the next peak at 60 % of that peak's height. From (110,
            // 96) to (290, 168) it is (200, 100.8), so the slope keeps climbing; on to (470, 120)
            // it is (380, 72), which makes a valley. Peaks must come in rising x, or the outline
            // folds back on itself.
            points.Add(new Vector2((previous + x) * 0.5f, h * 0.6f));
            points.Add(new Vector2(x, h));
            previous = x;
        }

        points.Add(new Vector2(right, 6));
        points.Add(new Vector2(right, -6));
        float top = peaks.Max(p => p.H);
        var shape = new PathShape(Curves.Smooth(points, tension: 1f))
        {
            Fill = Vertical(0, top, Tones.Lighten(colour, 0.25f), Tones.Darken(colour, 0.04f)),
            Outline = Line(Tones.Darken(colour, 0.32f), 3),
        };
        recipe.Add(shape);
        if (!snow)
        {
            recipe.Add(Hatching(peaks, colour));
            return;
        }

        // Only peaks strictly above 140 get a cap: 168 and 150 in the first range, 160 and 142 in
        // the second.
        foreach ((float x, float h) in peaks.Where(p => p.H > 140))
        {
            // The cap scales with its peak: at 168 high, d is 33.6 and the ragged lower edge
            // starts near 134.
            float d = h * 0.2f;
            Vector2[] cap = [new(x - d * 0.95f, h - d), new(x - d * 0.4f, h - d * 0.55f), new(x - d * 0.1f, h - d * 0.85f), new(x + d * 0.35f, h - d * 0.5f), new(x + d * 0.9f, h - d * 0.95f), new(x + d * 0.3f, h - 2), new(x, h + 1), new(x - d * 0.3f, h - 2)];
            recipe.Add(new PathShape(Curves.Smooth(cap, tension: 0.6f)) { Fill = C("#f4f9fc") });
        }
    }

    /// <summary>Light faces on the left of each peak, as if the sun stood there.</summary>
    private static Group Hatching((float X, float H)[] peaks, Color colour)
    {
        var shapes = new List<Shape>();
        foreach ((float x, float h) in peaks)
        {
            // The triangle leans left of the summit: for a peak at (430, 92) its foot runs from
            // 347.2 to 402.4 on the waterline, and its tip stays 6 below the top to clear the
            // outline.
            shapes.Add(new Polygon([new(x, h - 6), new(x - (h * 0.9f), 0), new(x - (h * 0.3f), 0)]) { Fill = Tones.Lighten(colour, 0.3f).WithAlpha(0.45f) });
        }

        return new Group(shapes);
    }

    private static void AddIsland(SpriteRecipe recipe, float x, float width, float height)
    {
        // The hill's ends lie 4 below the waterline, which keeps its lower edge out of sight like
        // that of the ranges.
        Vector2[] hill = [new(x - width * 0.5f, -4), new(x - width * 0.42f, height * 0.45f), new(x - width * 0.1f, height), new(x + width * 0.25f, height * 0.8f), new(x + width * 0.5f, -4)];
        recipe.Add(new PathShape(Curves.Smooth(hill, tension: 0.8f)) { Fill = Vertical(0, height, "#b7d98f", "#8fc47a"), Outline = Line(C("#5f8f5a"), 3) });
        // The palm is rooted slightly inside the hill, at 90 % of its height, so the trunk does
        // not float above the rounded top.
        Vector2 root = new(x + width * 0.05f, height * 0.9f);
        Vector2 crown = root + new Vector2(10, height * 1.2f);
        var trunk = new PathBuilder().MoveTo(root).QuadTo(root + new Vector2(-2, height * 0.7f), crown).Build();
        recipe.Add(new Stroke(trunk, 5, C("#9a7a58")) { Outline = new Outline(C("#5f4a3a"), 1.5f) });
        foreach (float angle in new[] { 20f, 70f, 120f, 165f, -20f })
        {
            float a = angle * MathF.PI / 180;
            // Leaf tips lie on a flattened ellipse lowered by 8, so the fronds droop: at 20° the
            // tip is about 28 right of the crown and 4 below it. The reach is fixed and does not
            // shrink with the island.
            Vector2 tip = crown + new Vector2(MathF.Cos(a) * 30, (MathF.Sin(a) * 12) - 8);
            var leaf = new PathBuilder().MoveTo(crown).QuadTo(crown + ((tip - crown) * 0.5f) + new Vector2(0, 10), tip).QuadTo(crown + ((tip - crown) * 0.5f), crown).Close().Build();
            recipe.Add(new PathShape(leaf) { Fill = C("#5fae5a"), Outline = Line(C("#3d7a45"), 1.6f) });
        }
    }
}
