/*
 * Draws the two weather particles on 48-pixel canvases with a centred pivot, so they turn about
 * their middle. VoyageArt.Build gathers them through All, and each recipe is layered from back to
 * front.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>Particles of the rare weather: a six-armed snowflake and an autumn leaf, both centred.</summary>
internal static class WeatherArt
{
    public static IEnumerable<Sprite> All()
    {
        yield return Snowflake();
        yield return Leaf();
    }

    private static Sprite Snowflake()
    {
        var c = new Vector2(24, 24);
        var arms = new PathBuilder();
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The arm's direction turned a quarter, still of unit length, so offsets along it are
            // plain pixels.
            var side = new Vector2(-dir.Y, dir.X);
            arms.MoveTo(c).LineTo(c + (dir * 17));
            Vector2 fork = c + (dir * 10);
            // Each fork is a V opening outwards, its tips 14 along the arm and 5 to either side.
            // For the first arm they are (38, 29) and (38, 19), meeting at (34, 24).
            arms.MoveTo(fork + (side * 5) + (dir * 4)).LineTo(fork).LineTo(fork - (side * 5) + (dir * 4));
        }

        var recipe = new SpriteRecipe()
            .Add(new Circle(c, 20) { Fill = new RadialGradient(c, 20, Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0)) })
            .Add(new Stroke(arms.Build(), 3.2f, Color.White) { Outline = new Outline(C("#9cc3e6"), 1.4f) })
            .Add(new Circle(c, 3.5f) { Fill = Color.White, Outline = new Outline(C("#9cc3e6"), 1.4f) });
        return new Sprite(VoyageArt.Snowflake, new Vector2(48), new Vector2(0.5f), recipe);
    }

    private static Sprite Leaf()
    {
        var tip = new Vector2(42, 40);
        var stem = new Vector2(8, 8);
        // Two curves form the blade, out from the base at (13, 13) to the tip and back along the
        // other side; moving the base means changing both ends and the fill's start.
        var leaf = new PathBuilder()
            .MoveTo(new Vector2(13, 13))
            .CubicTo(new Vector2(8, 30), new Vector2(24, 44), tip)
            .CubicTo(new Vector2(44, 24), new Vector2(30, 8), new Vector2(13, 13))
            .Close()
            .Build();
        // The stem goes in first so that the blade covers its inner end, and the veins and gloss
        // follow on top. The gloss rotates about its own centre, which tilts it along the leaf
        // without moving it.
        var recipe = new SpriteRecipe()
            .Add(Stroke.Line(stem, new Vector2(14, 14), 3, C("#7a4a22")))
            .Add(new PathShape(leaf) { Fill = new LinearGradient(new Vector2(13, 13), tip, C("#e0531f"), C("#ffb23a")), Outline = Line(2.5f) })
            .Add(new Stroke(new PathBuilder().MoveTo(new Vector2(14, 14)).QuadTo(new Vector2(26, 24), new Vector2(39, 37)).Build(), 2, C("#b8461a")))
            .Add(Stroke.Line(new Vector2(24, 23), new Vector2(20, 31), 1.6f, C("#b8461a")))
            .Add(Stroke.Line(new Vector2(30, 29), new Vector2(36, 25), 1.6f, C("#b8461a")))
            .Add(new Ellipse(new Vector2(22, 32), new Vector2(5, 2.5f)) { Fill = Color.White.WithAlpha(0.35f), Transform = Matrix3x2.CreateRotation(0.8f, new Vector2(22, 32)) });
        return new Sprite(VoyageArt.Leaf, new Vector2(48), new Vector2(0.5f), recipe);
    }
}
