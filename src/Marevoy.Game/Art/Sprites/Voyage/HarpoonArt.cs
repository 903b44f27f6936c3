/*
 * Turns each HarpoonLook in the roster into a sprite, then adds a dashed aiming line. Build works
 * along a horizontal axis at half the picture height and fills one shape list from back to front:
 * glow, shaft with its fittings, head, collar. HarpoonHeads draws the head with its tip at the
 * origin, and Build moves it into place. Later shapes cover earlier ones, so changing the order
 * exposes the joints.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// The 22 harpoons and the aiming line. A harpoon lies along the x axis with its head to the left (−x), the way it
/// flies out of the launcher, and pivots on the eye at its right end where the rope is tied. Numbers climb from the
/// wooden box's plain iron and steel through the silver box's special heads to the golden box's gold and magic ones.
/// </summary>
internal static class HarpoonArt
{
    public const float Height = 96;
    private const float Margin = 6;
    private const float EyeRadius = 8;
    private const float LineLength = 900;
    private const float LineGap = 230;

    public static IEnumerable<Sprite> All()
    {
        foreach (HarpoonLook look in HarpoonRoster.Looks)
        {
            yield return Build(look);
        }

        yield return AimLine();
    }

    private static Sprite Build(HarpoonLook look)
    {
        float cy = Height * 0.5f;
        // Length runs from the tip to the outer edge of the eye. For a length of 200 the tip is at
        // 10, the eye's centre at 202 and the width 220, so 10 units stay free at both ends.
        float width = look.Length + (2 * Margin) + 8;
        float tipX = Margin + 4;
        float eyeX = tipX + look.Length - EyeRadius;
        var shapes = new List<Shape>();
        if (look.Glow is { } glow)
        {
            var gc = new Vector2(tipX + (look.HeadLength * 0.55f), cy);
            // The vertical radius is capped at half the picture height: a head half height of 30
            // would give 57 but is held to 48, so the halo fades to nothing at the edge instead of
            // being cut.
            shapes.Add(new Ellipse(gc, new Vector2(look.HeadLength * 0.95f, Math.Min(cy, look.HeadHalf * 1.9f)))
            {
                Fill = new RadialGradient(gc, new Vector2(look.HeadLength * 0.95f, Math.Min(cy, look.HeadHalf * 1.9f)), glow.WithAlpha(0.55f), glow.WithAlpha(0)),
            });
        }

        // The shaft begins a fifth of the head length inside the head, so no gap shows behind
        // heads whose metal stops short of their base.
        AddShaft(shapes, look, tipX + (look.HeadLength * 0.8f), eyeX, cy);
        var head = new List<Shape>();
        HarpoonHeads.Add(head, look);
        Matrix3x2 place = Matrix3x2.CreateTranslation(tipX, cy);
        // With row vectors the left matrix applies first, so a shape's own transform is kept and
        // the result is then moved to the tip position.
        shapes.AddRange(head.Select(s => s with { Transform = s.Transform * place }));
        AddCollar(shapes, look, tipX + look.HeadLength, cy);
        var recipe = new SpriteRecipe().AddRange(shapes);
        // Dividing by the rounded-up width, which is the picture's real width, keeps the pivot on
        // the eye's centre.
        return new Sprite(VoyageArt.HarpoonName(look.Number), new Vector2(MathF.Ceiling(width), Height), new Vector2(eyeX / MathF.Ceiling(width), 0.5f), recipe);
    }

    private static void AddShaft(List<Shape> shapes, HarpoonLook look, float x0, float eyeX, float cy)
    {
        float h = look.ShaftHalf;
        Metal m = look.Shaft;
        if (look.Fletching)
        {
            foreach (float side in new[] { 1f, -1f })
            {
                shapes.Add(new Polygon([new(eyeX - 50, cy + (side * h)), new(eyeX - 14, cy + (side * h)), new(eyeX - 4, cy + (side * 18)), new(eyeX - 30, cy + (side * 16))])
                {
                    Fill = look.Glow is { } g ? Tones.Mix(g, Color.White, 0.3f) : C("#ff6a4a"),
                    Outline = Line(2.5f),
                });
            }
        }

        var eye = new Vector2(eyeX, cy);
        var ring = new PathBuilder();
        Curves.AddCircle(ring, eye, EyeRadius);
        // The inner circle turns the other way, so the windings cancel and leave a hole of radius
        // 4.
        Curves.AddCircle(ring, eye, EyeRadius - 4, clockwise: true);
        shapes.Add(new PathShape(ring.Build()) { Fill = (look.Collar ?? Metal.Iron).Across(cy - EyeRadius, cy + EyeRadius), Outline = Line(2.5f) });
        shapes.Add(new RoundedRect(new Vector2(x0, cy - h), new Vector2(eyeX - EyeRadius + 2, cy + h), h) { Fill = m.Across(cy - h, cy + h), Outline = Line(2.5f) });
        if (look.Wrap is { } wrap)
        {
            float gripX = eyeX - EyeRadius - 40;
            for (int i = 0; i < 4; i++)
            {
                float x = gripX + (i * 8);
                shapes.Add(new Polygon([new(x, cy - h - 1), new(x + 5, cy - h - 1), new(x + 9, cy + h + 1), new(x + 4, cy + h + 1)]) { Fill = wrap, Outline = Line(1.5f) });
            }
        }

        if (look.Scope)
        {
            float sx = (x0 + eyeX) * 0.5f;
            shapes.Add(Box(sx - 16, cy + h - 1, sx + 16, cy + h + 11, 5, Metal.Obsidian.Across(cy + h, cy + h + 11), 2.5f));
            shapes.Add(new Circle(new Vector2(sx - 16, cy + h + 5), 5) { Fill = new RadialGradient(new Vector2(sx - 17, cy + h + 6), 6, C("#ffb0b0"), C("#f0283c")), Outline = Line(2) });
        }
    }

    private static void AddCollar(List<Shape> shapes, HarpoonLook look, float x, float cy)
    {
        Metal m = look.Collar ?? look.HeadMetal;
        float h = look.ShaftHalf + 3;
        shapes.Add(Box(x - 4, cy - h, x + 8, cy + h, 3, m.Across(cy - h, cy + h), 2.5f));
        if (look.Gem is { } gem)
        {
            var c = new Vector2(x + 2, cy);
            shapes.Add(new Circle(c, 6.5f) { Fill = new RadialGradient(c + new Vector2(-2, 2), 8, Tones.Lighten(gem, 0.6f), gem), Outline = Line(2) });
            shapes.Add(new Circle(c + new Vector2(-2, 2), 1.8f) { Fill = Color.White });
        }
    }

    private static Sprite AimLine()
    {
        const float h = 16;
        var recipe = new SpriteRecipe();
        float end = LineLength - LineGap;
        // Dashes are 20 long and start 34 apart, so the last runs from 646 to 666, short of the
        // end at 670. They grow more opaque to the right, and the empty 230 units lie beside the
        // pivot at the right end.
        for (float x = 0; x < end; x += 34)
        {
            float fade = 0.35f + (0.65f * (x / end));
            recipe.Add(new RoundedRect(new Vector2(x, (h * 0.5f) - 3.5f), new Vector2(x + 20, (h * 0.5f) + 3.5f), 3.5f)
            {
                Fill = Color.White.WithAlpha(0.9f * fade),
                Outline = new Outline(Rim.WithAlpha(0.45f * fade), 2),
            });
        }

        return new Sprite(VoyageArt.HarpoonLine, new Vector2(LineLength, h), new Vector2(1, 0.5f), recipe);
    }
}
