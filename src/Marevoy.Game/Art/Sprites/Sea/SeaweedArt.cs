/*
 * Draws two kelp sprites as vector recipes: an upright plant and a knotted bundle lying sideways.
 * Both lay down their blades first through one shared curve helper, then cover the spot where the
 * blades meet with an ellipse, because later shapes paint over earlier ones. Each call builds a
 * new sprite; only the two leaf colours are shared.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Sea;

/// <summary>Kelp: three waving blades from a shared holdfast, and the same kelp wound into a tangle.</summary>
internal static class SeaweedArt
{
    private static readonly Color Leaf = C("#3fb04a");
    private static readonly Color LeafLight = C("#9be36a");

    public static Sprite Drifting()
    {
        var recipe = new SpriteRecipe();
        recipe.Add(Blade(new Vector2(60, 14), new Vector2(34, 240), 1));
        recipe.Add(Blade(new Vector2(60, 14), new Vector2(88, 220), -1));
        recipe.Add(Blade(new Vector2(60, 14), new Vector2(62, 272), 1));
        recipe.Add(new Ellipse(new Vector2(60, 14), new Vector2(20, 9)) { Fill = C("#7a5a2e"), Outline = Line(3.5f) });
        return new Sprite(HazardSprites.Seaweed, new Vector2(120, 290), new Vector2(0.5f), recipe);
    }

    /// <summary>A knot of kelp lying along +x, with loose ends streaming off.</summary>
    public static Sprite Stuck()
    {
        var recipe = new SpriteRecipe();
        recipe.Add(Blade(new Vector2(40, 50), new Vector2(200, 78), 1));
        recipe.Add(Blade(new Vector2(40, 50), new Vector2(190, 24), -1));
        var knot = new Vector2(70, 50);
        recipe.Add(new Ellipse(knot, new Vector2(46, 30)) { Fill = Shaded(20, 80, Leaf), Outline = Line(4f) });
        for (int i = 0; i < 3; i++)
        {
            float x = knot.X - 26 + (i * 26);
            recipe.Add(Stroke.Polyline([new Vector2(x - 10, 30), new Vector2(x, 50), new Vector2(x + 10, 70)], 4, Tones.Darken(Leaf, 0.35f)));
        }

        return new Sprite(HazardSprites.SeaweedStuck, new Vector2(220, 100), new Vector2(0.5f), recipe);
    }

    /// <summary>
    /// Bends the blade into an S by pushing its two control points 40 pixels to opposite sides of
    /// the straight line; the sign of sway picks the first side. An upright blade with sway 1 bows
    /// left, then right, by about 11.5 pixels. The ends must differ, since their distance is a
    /// divisor.
    /// </summary>
    private static Stroke Blade(Vector2 from, Vector2 to, float sway)
    {
        Vector2 d = to - from;
        var side = new Vector2(-d.Y, d.X) / d.Length() * 40 * sway;
        PathGeometry path = new PathBuilder()
            .MoveTo(from)
            .CubicTo(from + (d * 0.33f) + side, from + (d * 0.66f) - side, to)
            .Build();
        // Running the gradient from root to tip keeps the tip light even when a blade points down,
        // as from y 50 to 24.
        return new Stroke(path, 20, LinearGradient.Vertical(from.Y, to.Y, Leaf, LeafLight)) { Outline = Line(4f) };
    }
}
