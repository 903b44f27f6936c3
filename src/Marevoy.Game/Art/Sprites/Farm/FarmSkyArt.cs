/*
 * Builds the two backdrop pictures behind the pond, the sky and the hills, as lists of vector
 * shapes. All hands them to FarmArt.Build, and each is drawn through its own WorldFrame, which
 * turns world positions into picture pixels so that the drawing shares its coordinates with
 * FarmLayout. Shapes paint in the order they join the recipe, so far things go in before near
 * ones. Range, AddTrees and AddHouse work in the frame that Hills passes them and keep no state.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using Marevoy.Game.Art.Sprites.Voyage;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Farm;

/// <summary>
/// The farm's sky and the far shore across the pond. The sky is drawn light, like the voyage's, so the day and
/// night cycle can darken it by tint alone; its pale band lies on the pond's surface.
/// </summary>
internal static class FarmSkyArt
{
    private static readonly WorldFrame SkyFrame = WorldFrame.FromCorners(-9.6f, -5.4f, 9.6f, 5.4f);
    /// <summary>
    /// Reaches 0.4 past the view on both sides and 0.1 below the surface. At 100 pixels to a unit
    /// the waterline is therefore 10 pixels up the picture, and the pond, drawn in front, covers
    /// the strip under it.
    /// </summary>
    private static readonly WorldFrame HillFrame = WorldFrame.FromCorners(-10f, FarmLayout.SurfaceY - 0.1f, 10f, FarmLayout.SurfaceY + 2.3f);

    public static IEnumerable<Sprite> All()
    {
        yield return Sky();
        yield return Hills();
    }

    private static Sprite Sky()
    {
        WorldFrame f = SkyFrame;
        float horizon = f.Y(FarmLayout.SurfaceY);
        // The gradient starts 20 pixels under the horizon so that the palest colours meet the
        // water. With the horizon at 540 of 1080 pixels it runs from 520 to 1080, which puts the
        // 0.07 stop at about 559, just above the surface.
        var recipe = new SpriteRecipe()
            .Add(new RoundedRect(Vector2.Zero, f.PixelSize)
            {
                Fill = new LinearGradient(new Vector2(0, horizon - 20), new Vector2(0, f.PixelSize.Y),
                [
                    new(0, C("#fdf6e4")),
                    new(0.07f, C("#eaf7f6")),
                    new(0.3f, C("#b4e3f4")),
                    new(0.7f, C("#6cc3f0")),
                    new(1, C("#44a9ea")),
                ]),
            })
            .Add(new Ellipse(f.P(-5.5f, 3.9f), new Vector2(260)) { Fill = new RadialGradient(f.P(-5.5f, 3.9f), 260, C("#fff6d0").WithAlpha(0.55f), C("#fff6d0").WithAlpha(0)) })
            .Add(new Circle(f.P(-5.5f, 3.9f), 46) { Fill = new RadialGradient(f.P(-5.6f, 4f), 50, C("#fffbe8"), C("#ffe48a")), Outline = Line(C("#ffd25a").WithAlpha(0.7f), 4) });
        return f.Build(FarmArt.Sky, Vector2.Zero, recipe);
    }

    /// <summary>Two rows of rounded hills with trees, a farmhouse and a jetty across the water, hazier the farther back.</summary>
    private static Sprite Hills()
    {
        WorldFrame f = HillFrame;
        var recipe = new SpriteRecipe();
        float ground = f.Y(FarmLayout.SurfaceY);
        // Each range is followed by its own trees, so the near range can cover anything of the far
        // one that reaches down behind it.
        recipe.Add(Range(f, ground, [(-9.8f, 0.9f), (-7.4f, 1.7f), (-4.6f, 1.2f), (-1.6f, 1.95f), (1.4f, 1.3f), (4.6f, 1.85f), (7.8f, 1.25f), (9.9f, 1.6f)], C("#a9d3c8"), 0.04f));
        AddTrees(recipe, f, [(-6.9f, 1.55f, 0.16f), (-1.2f, 1.8f, 0.18f), (5.1f, 1.7f, 0.17f), (5.45f, 1.62f, 0.14f)], C("#8cc0a8"));
        recipe.Add(Range(f, ground, [(-10f, 0.45f), (-8.2f, 0.95f), (-5.8f, 0.55f), (-3.2f, 1.05f), (-0.4f, 0.6f), (2.4f, 0.95f), (5.2f, 0.5f), (7.6f, 0.8f), (10f, 0.5f)], C("#8fcf7a"), 0.02f));
        AddTrees(recipe, f, [(-8.6f, 0.9f, 0.24f), (-8.1f, 0.86f, 0.3f), (-3.5f, 0.96f, 0.26f), (0.6f, 0.62f, 0.22f), (2.9f, 0.86f, 0.28f), (3.35f, 0.8f, 0.2f)], C("#5fae5a"));
        AddHouse(recipe, f, new Vector2(-2.4f, 0.78f));
        // Mist over the foot of the hills, added last so that it veils them. It runs from 2 pixels
        // below the picture's edge to 5 above the waterline.
        recipe.Add(new RoundedRect(new Vector2(0, ground - 12), new Vector2(f.PixelSize.X, ground + 5), 0) { Fill = Vertical(ground - 12, ground + 5, C("#c8efe6").WithAlpha(0.6f), C("#e4f8f0").WithAlpha(0.9f)) });
        return f.Build(FarmArt.Hills, new Vector2(0, FarmLayout.SurfaceY), recipe);
    }

    /// <summary>
    /// Makes one hill line from peaks given left to right as world x and y; the list must not be
    /// empty, as its first entry and its maximum are both read. The fill is paler at the foot than
    /// at the crest, which reads as haze over the water.
    /// </summary>
    private static PathShape Range(WorldFrame f, float ground, (float X, float H)[] peaks, Color colour, float lighten)
    {
        // The two end points lie 20 pixels outside the picture's sides and 14 below the waterline,
        // 4 below its bottom edge, so the line that closes the shape stays out of sight.
        var points = new List<Vector2> { new(-20, ground - 14), f.P(peaks[0].X, peaks[0].H) };
        for (int i = 1; i < peaks.Length; i++)
        {
            points.Add(f.P(peaks[i].X, peaks[i].H));
        }

        points.Add(new Vector2(f.PixelSize.X + 20, ground - 14));
        float top = f.Y(peaks.Max(p => p.H));
        return new PathShape(Curves.Smooth(points, closed: true, tension: 0.9f))
        {
            Fill = Vertical(ground, top, Tones.Lighten(colour, 0.2f + lighten), Tones.Darken(colour, 0.03f)),
            Outline = Line(Tones.Darken(colour, 0.3f), 3),
        };
    }

    /// <summary>Round-crowned trees (x, foot height, crown radius) on a hill line.</summary>
    private static void AddTrees(SpriteRecipe recipe, WorldFrame f, (float X, float Y, float R)[] trees, Color leaf)
    {
        foreach ((float x, float y, float r) in trees)
        {
            // The trunk starts 0.06 below the given height, so it looks rooted in the slope. It
            // ends at the crown's centre, where the crown painted next hides its top. For y 0.9
            // and radius 0.24 the crown is centred at 1.2 and the trunk starts at 0.84.
            Vector2 foot = f.P(x, y - 0.06f);
            Vector2 crown = f.P(x, y + (r * 1.25f));
            float px = r * Sprite.PixelsPerUnit;
            recipe.Add(Box(foot.X - (px * 0.14f), foot.Y, foot.X + (px * 0.14f), crown.Y, 2, C("#9a7a58"), 0));
            recipe.Add(new Circle(crown, px) { Fill = new RadialGradient(crown + new Vector2(-px * 0.35f, px * 0.4f), px * 1.3f, Tones.Lighten(leaf, 0.3f), leaf), Outline = Line(Tones.Darken(leaf, 0.35f), 2.5f) });
            recipe.Add(new Circle(crown + new Vector2(px * 0.55f, -px * 0.35f), px * 0.6f) { Fill = Tones.Darken(leaf, 0.06f), Outline = Line(Tones.Darken(leaf, 0.35f), 2.5f) });
        }
    }

    /// <summary>A little farmhouse with a red roof, standing on the near hills.</summary>
    private static void AddHouse(SpriteRecipe recipe, WorldFrame f, Vector2 foot)
    {
        Color rim = C("#5f6a7a");
        // Only the wall's corners come from world units; roof, door and window are pixel offsets
        // from them. The foot at 0.78 lies below the near ridge, roughly 0.92 high at x −2.4, so
        // the house stands on the slope and not on the skyline.
        Vector2 a = f.P(foot.X - 0.3f, foot.Y - 0.04f);
        Vector2 b = f.P(foot.X + 0.3f, foot.Y + 0.34f);
        recipe.Add(new RoundedRect(a, b, 2) { Fill = Vertical(a.Y, b.Y, "#e8dcc8", "#fbf3e4"), Outline = Line(rim, 2.5f) });
        // The roof starts 2 pixels below the wall's top, leaving no gap between them, and
        // overhangs 8 pixels on each side.
        recipe.Add(new Polygon([new(a.X - 8, b.Y - 2), new(b.X + 8, b.Y - 2), new((a.X + b.X) * 0.5f, b.Y + 26)]) { Fill = Vertical(b.Y, b.Y + 26, "#d0583e", "#ee7a58"), Outline = Line(rim, 2.5f) });
        recipe.Add(new RoundedRect(new Vector2(a.X + 10, a.Y), new Vector2(a.X + 22, a.Y + 20), 2) { Fill = C("#9a6a48") });
        recipe.Add(new RoundedRect(new Vector2(b.X - 24, a.Y + 14), new Vector2(b.X - 10, a.Y + 27), 2) { Fill = C("#8fd0f0"), Outline = Line(rim, 1.5f) });
    }
}
