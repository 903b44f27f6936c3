/*
 * Paints the loading cover in one sprite, from back to front: a water gradient that lightens
 * towards the top, three dark swells, forty bubbles, a soft glow and the ship's wheel. Build adds
 * the layers in that order and leaves the wheel to AddWheel, which takes a centre and the radius
 * of the rim's middle line. HudArt.All includes the result among the run's sprites.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// The full-screen cover shown between the end of a run and its result: deep water with rising bubbles, soft
/// swells and a ship's wheel in the middle (the loading text, if any, is the UI's own).
/// </summary>
internal static class LoadingArt
{
    private const float Width = 1920;
    private const float Height = 1080;

    public static Sprite Build()
    {
        var recipe = new SpriteRecipe()
            .Add(new RoundedRect(Vector2.Zero, new Vector2(Width, Height)) { Fill = new LinearGradient(new Vector2(0, 0), new Vector2(0, Height), [new(0, C("#0a1f45")), new(0.6f, C("#12407a")), new(1, C("#1f63a8"))]) });
        for (int i = 0; i < 3; i++)
        {
            // The swells stand at heights 260, 500 and 740. The index also enters the wave values,
            // so the three edges do not repeat one shape.
            float y = 260 + (i * 240);
            List<Vector2> edge = Curves.WaveEdge(Width, y, 16, (3 + i, 26f, i * 1.3f), (7 + i, 8f, i * 0.7f));
            // The shade is strongest near the wave's edge and fades to nothing 200 below it, so
            // the band has no visible lower border.
            recipe.Add(Curves.UnderEdge(edge, y - 200) with { Fill = Vertical(y - 200, y + 30, C("#061634").WithAlpha(0), C("#061634").WithAlpha(0.22f)) });
        }

        var dice = new Dice(5);
        for (int i = 0; i < 40; i++)
        {
            // Each bubble draws x, y and radius in that order from the one Dice, so an added or
            // moved draw changes the bubbles after it.
            var c = new Vector2(dice.Range(0, Width), dice.Range(0, Height));
            float r = dice.Range(4, 16);
            recipe.Add(new Circle(c, r) { Fill = C("#8fdcf2").WithAlpha(0.08f), Outline = new Outline(C("#8fdcf2").WithAlpha(0.3f), 2) });
        }

        recipe.Add(new Circle(new Vector2(Width * 0.5f, Height * 0.5f), 230) { Fill = new RadialGradient(new Vector2(Width * 0.5f, Height * 0.5f), 230, C("#5ccbef").WithAlpha(0.35f), C("#5ccbef").WithAlpha(0)) });
        // The wheel sits 30 above the glow's centre; its handles reach 158 from the hub, so it
        // stays within the glow's radius of 230.
        AddWheel(recipe, new Vector2(Width * 0.5f, (Height * 0.5f) + 30), 110);
        return new Sprite(VoyageArt.LoadingCover, new Vector2(Width, Height), new Vector2(0.5f), recipe);
    }

    private static void AddWheel(SpriteRecipe recipe, Vector2 c, float r)
    {
        Color wood = C("#c98a4a");
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Spokes start 20 from the centre, under the hub of radius 34, and run past the rim to
            // 144, where the handles cover their ends.
            recipe.Add(Stroke.Line(c + (dir * 20), c + (dir * (r + 34)), 16, wood) with { Outline = Line(4) });
            recipe.Add(new Circle(c + (dir * (r + 36)), 12) { Fill = Shaded(c.Y - r, c.Y + r, wood), Outline = Line(4) });
        }

        var ring = new PathBuilder();
        Curves.AddCircle(ring, c, r + 12);
        // The inner circle runs the opposite way, so the windings cancel and the middle stays open
        // under a non-zero fill; the rim spans 98 to 122. It is added after the spokes to cross
        // over them.
        Curves.AddCircle(ring, c, r - 12, clockwise: true);
        recipe.Add(new PathShape(ring.Build()) { Fill = new LinearGradient(c - new Vector2(0, r), c + new Vector2(0, r), Tones.Darken(wood, 0.15f), Tones.Lighten(wood, 0.2f)), Outline = Line(4.5f) });
        recipe.Add(new Circle(c, 34) { Fill = new RadialGradient(c + new Vector2(-8, 10), 40, C("#fff4b0"), C("#e8b83a")), Outline = Line(4.5f) });
        recipe.Add(new Circle(c, 12) { Fill = C("#b7841c"), Outline = Line(3) });
        // The rotation is about the gloss's own centre, so it tilts by about 29° without moving.
        recipe.Add(new Ellipse(c + new Vector2(-30, r * 0.55f), new Vector2(40, 10)) { Fill = Color.White.WithAlpha(0.25f), Transform = Matrix3x2.CreateRotation(0.5f, c + new Vector2(-30, r * 0.55f)) });
    }
}
