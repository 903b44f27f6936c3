using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using Marevoy.Game.Art.Sprites.Voyage;

namespace Marevoy.Game.Art.Sprites;

/// <summary>
/// The shop's own pictures: its wide side tabs, the glow behind a harpoon box, the burst behind a harpoon won, and
/// the shadow of every harpoon the player does not own yet (the harpoon's own drawing in one flat tone, so its shape
/// gives away what it is and nothing more).
/// </summary>
internal static class ShopArt
{
    public const string TabOn = "shop/tab-on";
    public const string TabOff = "shop/tab-off";
    public const string Glow = "shop/glow";
    public const string Burst = "shop/burst";

    /// <summary>The side tabs' size: the shop gives each tab its picture's own size.</summary>
    public static readonly Vector2 TabSize = new(240, 104);

    private static readonly Color Shadow = Color.Hex("#2a3044");
    private static readonly Color ShadowRim = Color.Hex("#141826");

    public static string LockedHarpoonName(int number) => $"shop/harpoon/{number}/locked";

    /// <summary>The shop's pictures, for the registry (which builds them once).</summary>
    internal static IEnumerable<Sprite> Build()
    {
        yield return Tab(TabOn, "#1f7ae0", "#4aa3ff", "#134a9a");
        yield return Tab(TabOff, "#5d6880", "#7c879f", "#343c50");
        yield return Rays(Glow, Color.Hex("#fff3b0"), Color.Hex("#ffd34d"), 16);
        yield return Rays(Burst, Color.Hex("#ffffff"), Color.Hex("#8fe3ff"), 12);
        // The harpoons' own recipes, not the registry's pictures: the registry is still being filled here.
        foreach (Sprite harpoon in HarpoonArt.All().Where(s => s.Name != VoyageArt.HarpoonLine))
        {
            yield return LockedHarpoon(harpoon);
        }
    }

    /// <summary>
    /// A harpoon's shadow, with a margin round it: a few harpoons reach the edge of their own picture, which the
    /// voyage draws whole but a shadow on a panel would show cut.
    /// </summary>
    private static Sprite LockedHarpoon(Sprite harpoon)
    {
        const float margin = 8;
        Vector2 size = harpoon.PixelSize + new Vector2(2 * margin);
        Shape[] shadow = harpoon.Recipe.Shapes.Select(Silhouette).ToArray();
        var recipe = new SpriteRecipe().Add(new Group(shadow) { Transform = Matrix3x2.CreateTranslation(margin, margin) });
        return new Sprite(harpoon.Name.Replace("harpoon/", "shop/harpoon/", StringComparison.Ordinal) + "/locked", size, ((harpoon.Pivot * harpoon.PixelSize) + new Vector2(margin)) / size, recipe);
    }

    /// <summary>A shape in the shadow's one tone: fills and lines keep their reach and their transparency, not their colour.</summary>
    public static Shape Silhouette(Shape shape) => shape switch
    {
        Group g => g with { Children = g.Children.Select(Silhouette).ToArray() },
        Stroke s => s with { Paint = InShadow(s.Paint, Shadow)!, Outline = s.Outline is { } o ? o with { Color = ShadowRim } : null },
        FilledShape f => f with { Fill = InShadow(f.Fill, Shadow), Outline = f.Outline is { } o ? o with { Color = ShadowRim } : null },
        _ => shape,
    };

    private static Paint? InShadow(Paint? paint, Color tone) => paint switch
    {
        SolidPaint solid => (Paint)tone.WithAlpha(solid.Color.A),
        LinearGradient linear => new LinearGradient(linear.Start, linear.End, Stops(linear, tone)),
        RadialGradient radial => new RadialGradient(radial.Center, radial.Radii, Stops(radial, tone)),
        null => null,
        _ => tone,
    };

    private static GradientStop[] Stops(Gradient gradient, Color tone) =>
        gradient.Stops.Select(s => new GradientStop(s.Offset, tone.WithAlpha(s.Color.A))).ToArray();

    /// <summary>A side tab: a rounded slab with a light top, nine-sliced so its rim stays thin at any length.</summary>
    private static Sprite Tab(string name, string bottomHex, string topHex, string rimHex)
    {
        float w = TabSize.X, h = TabSize.Y;
        var recipe = new SpriteRecipe()
            .Add(new RoundedRect(new Vector2(2, 0), new Vector2(w - 2, h - 6), 26) { Fill = Color.Black.WithAlpha(0.22f) })
            .Add(new RoundedRect(new Vector2(2, 6), new Vector2(w - 2, h - 2), 26) { Fill = Color.Hex(rimHex), Outline = UiInk.Line() })
            .Add(new RoundedRect(new Vector2(7, 14), new Vector2(w - 7, h - 7), 21) { Fill = UiInk.Vertical(14, h - 7, bottomHex, topHex) })
            .Add(Stroke.Polyline([new Vector2(30, h - 14), new Vector2(w - 30, h - 14)], 3, Color.White.WithAlpha(0.55f)));
        return new Sprite(name, TabSize, new Vector2(0.5f), recipe) { Border = new Vector4(36, 30, 36, 30) };
    }

    /// <summary>A soft round glow with rays, brightest in the middle and fading out to nothing.</summary>
    private static Sprite Rays(string name, Color core, Color ray, int count)
    {
        const float size = 512;
        var c = new Vector2(size / 2);
        var shapes = new List<Shape>();
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            float half = MathF.PI / count * 0.45f;
            Vector2 Dir(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
            shapes.Add(new Polygon([c + (Dir(a - half) * 40), c + (Dir(a) * (size / 2) * 0.98f), c + (Dir(a + half) * 40)])
            {
                Fill = new RadialGradient(c, size / 2, ray.WithAlpha(0.75f), ray.WithAlpha(0)),
            });
        }

        shapes.Add(new Circle(c, size * 0.3f) { Fill = new RadialGradient(c, size * 0.3f, core.WithAlpha(0.95f), core.WithAlpha(0)) });
        return new Sprite(name, new Vector2(size), new Vector2(0.5f), new SpriteRecipe().AddRange(shapes));
    }
}
