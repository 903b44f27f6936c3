/*
 * Draws the sky backdrop, three clouds and a star as vector recipes, which VoyageArt.Build
 * collects for the sprite registry. Each builder composes shapes in its own picture's pixels, with
 * y running up from the bottom, and wraps the recipe in a centred sprite. Shapes added later cover
 * earlier ones, so the order of the Add calls matters.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// The sky behind the voyage, its clouds and the night's stars. All are drawn light (white clouds, a pale sky) so
/// the day-and-night cycle can only darken them by tinting.
/// </summary>
internal static class SkyArt
{
    /// <summary>
    /// With Height, this fills the 19.2 × 10.8 unit view at 100 pixels to the unit; at that scale
    /// Horizon comes to 540 + 150 = 690.
    /// </summary>
    public const float Width = 1920;
    public const float Height = 1080;

    /// <summary>The horizon line in sky pixels from the bottom: the waterline when the sky is centred on the view.</summary>
    public const float Horizon = (Height * 0.5f) + (VoyageLayout.WaterlineY * Sprite.PixelsPerUnit);

    public static IEnumerable<Sprite> All()
    {
        yield return Sky();
        yield return Cloud(VoyageArt.CloudName(0), [new(70, 58, 40), new(122, 76, 50), new(178, 60, 38), new(40, 40, 28), new(212, 40, 26)], 250, 132);
        yield return Cloud(VoyageArt.CloudName(1), [new(62, 52, 36), new(112, 82, 48), new(170, 94, 54), new(232, 70, 42), new(276, 46, 28), new(32, 38, 24)], 312, 156);
        yield return Cloud(VoyageArt.CloudName(2), [new(58, 50, 34), new(104, 66, 42), new(150, 48, 30), new(30, 36, 22)], 182, 116);
        yield return Star();
    }

    /// <summary>
    /// The glow's ellipse and its gradient share centre and radii, so the alpha reaches zero
    /// exactly at the ellipse's edge and no outline shows; change both together.
    /// </summary>
    private static Sprite Sky()
    {
        var recipe = new SpriteRecipe()
            .Add(new RoundedRect(Vector2.Zero, new Vector2(Width, Height))
            {
                Fill = new LinearGradient(new Vector2(0, Horizon - 40), new Vector2(0, Height),
                [
                    new(0, C("#fdf6e4")),
                    new(0.08f, C("#e6f6fb")),
                    new(0.35f, C("#a9def5")),
                    new(0.75f, C("#64bff0")),
                    new(1, C("#3ea6ea")),
                ]),
            })
            .Add(new Ellipse(new Vector2(Width * 0.72f, Horizon + 40), new Vector2(720, 190))
            {
                Fill = new RadialGradient(new Vector2(Width * 0.72f, Horizon + 40), new Vector2(720, 190), C("#fff5d6").WithAlpha(0.55f), C("#fff5d6").WithAlpha(0)),
            });
        return new Sprite(VoyageArt.Sky, new Vector2(Width, Height), new Vector2(0.5f), recipe);
    }

    /// <summary>A cumulus from overlapping puffs (centre x, centre y, radius) on a flat base.</summary>
    private static Sprite Cloud(string name, Vector3[] puffs, float width, float height)
    {
        const float baseY = 14;
        const float rim = 3f;
        Color rimColour = C("#b9d3e8");
        var body = new List<Shape>();
        var under = new List<Shape>();
        // The flat base ends 0.7 of a radius out from the puffs' centres, inside their outer
        // curves: the first cloud's base starts at 40 − 19.6 = 20.4, its leftmost puff at 12. Min
        // throws on an empty array.
        float left = puffs.Min(p => p.X - (p.Z * 0.7f));
        float right = puffs.Max(p => p.X + (p.Z * 0.7f));
        var flat = new RoundedRect(new Vector2(left, baseY), new Vector2(right, baseY + 30), 15);
        under.Add(flat with { Fill = rimColour, Min = flat.Min - new Vector2(rim), Max = flat.Max + new Vector2(rim), Radius = 15 + rim });
        float top = puffs.Max(p => p.Y + p.Z);
        // Base and puffs share one gradient in picture coordinates, so the cloud is shaded as a
        // single mass rather than puff by puff.
        var shade = new LinearGradient(new Vector2(0, baseY), new Vector2(0, top), [new(0, C("#d4e3f1")), new(0.35f, C("#eef5fb")), new(1, Color.White)]);
        body.Add(flat with { Fill = shade });
        foreach (Vector3 p in puffs)
        {
            var centre = new Vector2(p.X, p.Y);
            under.Add(new Circle(centre, p.Z + rim) { Fill = rimColour });
            body.Add(new Circle(centre, p.Z) { Fill = shade });
        }

        // The rim shapes all go in before the bodies, which hide the rims wherever puffs overlap
        // and leave just the outer contour.
        var recipe = new SpriteRecipe().AddRange(under).AddRange(body);
        // The strict limit leaves small puffs without gloss: the second cloud's puff of radius 36
        // gets none, its 48, 54 and 42 do.
        foreach (Vector3 p in puffs.Where(p => p.Z > 36))
        {
            var centre = new Vector2(p.X - (p.Z * 0.25f), p.Y + (p.Z * 0.35f));
            recipe.Add(new Ellipse(centre, new Vector2(p.Z * 0.45f, p.Z * 0.22f)) { Fill = Color.White.WithAlpha(0.7f) });
        }

        return new Sprite(name, new Vector2(width, height), new Vector2(0.5f), recipe);
    }

    private static Sprite Star()
    {
        var c = new Vector2(24, 24);
        var points = new List<Vector2>();
        for (int i = 0; i < 8; i++)
        {
            // Steps of 45° with alternating radii put four long rays on the axes, the first ending
            // at (45, 24), and the short points on the diagonals.
            float a = i * MathF.PI / 4;
            float r = i % 2 == 0 ? 21 : 5;
            points.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }

        var recipe = new SpriteRecipe()
            .Add(new Circle(c, 16) { Fill = new RadialGradient(c, 16, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0)) })
            .Add(new PathShape(Curves.Smooth(points, tension: 0.35f)) { Fill = Color.White })
            .Add(new Circle(c, 3.5f) { Fill = C("#fffbe6") });
        return new Sprite(VoyageArt.Star, new Vector2(48), new Vector2(0.5f), recipe);
    }
}
