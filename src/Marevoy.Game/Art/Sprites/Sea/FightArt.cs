/*
 * Draws the pictures used in fights with sea creatures, under the names in HazardSprites.
 * HazardSprites.Build collects them through All, which creates each sprite as it is enumerated.
 * Blot, flash and burst pivot on their middle, while the two bar pieces pivot on their left end
 * and take their sizes from the same constants.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Sea;

/// <summary>The ink blot, the tap flash, the bite burst and the hit-point bar.</summary>
internal static class FightArt
{
    public const float BarWidth = 120;
    public const float BarHeight = 18;

    public static IEnumerable<Sprite> All()
    {
        yield return InkBlot();
        yield return Spark();
        yield return BiteBurst();
        yield return BarBack();
        yield return BarFill();
    }

    private static Sprite InkBlot()
    {
        var c = new Vector2(64);
        // The rim fades to the same colour at zero alpha, so the blot thins out without changing
        // hue.
        var recipe = new SpriteRecipe()
            .Add(new Circle(c, 62) { Fill = new RadialGradient(c, 62, C("#0b0d18"), C("#0b0d18").WithAlpha(0)) })
            .Add(new Circle(c + new Vector2(-14, 10), 30) { Fill = C("#161a2e").WithAlpha(0.8f) });
        return new Sprite(HazardSprites.Ink, new Vector2(128), new Vector2(0.5f), recipe);
    }

    private static Sprite Spark()
    {
        var c = new Vector2(40);
        var star = new List<Vector2>();
        for (int i = 0; i < 16; i++)
        {
            // Steps of 22.5 degrees, long at even and short at odd indices, give eight rays;
            // radius 38 leaves 2 units to the edge of the 80-unit picture.
            float a = i * MathF.PI / 8;
            float r = i % 2 == 0 ? 38 : 14;
            star.Add(c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }

        var recipe = new SpriteRecipe()
            .Add(new Polygon(star) { Fill = new RadialGradient(c, 38, Color.White, C("#ffd34a")) })
            .Add(Dot(c, 9, Color.White));
        return new Sprite(HazardSprites.Spark, new Vector2(80), new Vector2(0.5f), recipe);
    }

    private static Sprite BiteBurst()
    {
        var c = new Vector2(40);
        // The outer glow turns orange as it fades to nothing at radius 34; the pale core is added
        // later to stay on top.
        var recipe = new SpriteRecipe()
            .Add(Dot(c, 34, new RadialGradient(c, 34, C("#ffe08a"), C("#ff5a2a").WithAlpha(0)), 0))
            .Add(Dot(c, 14, C("#fff4c8")));
        return new Sprite(HazardSprites.Bite, new Vector2(80), new Vector2(0.5f), recipe);
    }

    private static Sprite BarBack()
    {
        // The inset box is 14 high with corner radius 7, half its height, so the ends are fully
        // round.
        var recipe = new SpriteRecipe().Add(Box(2, 2, BarWidth - 2, BarHeight - 2, (BarHeight / 2) - 2, C("#2a1a22"), 3));
        return new Sprite(HazardSprites.HpBack, new Vector2(BarWidth, BarHeight), new Vector2(0, 0.5f), recipe);
    }

    private static Sprite BarFill()
    {
        // The fill measures 112 by 10 against 120 by 18 for the back. As both pivot at the left,
        // centring the fill needs a shift of 4 units to the right.
        float h = BarHeight - 8;
        var recipe = new SpriteRecipe()
            .Add(new RoundedRect(Vector2.Zero, new Vector2(BarWidth - 8, h), h / 2) { Fill = LinearGradient.Vertical(0, h, C("#d81f2a"), C("#ff6a5a")) })
            .Add(new RoundedRect(new Vector2(4, h - 4), new Vector2(BarWidth - 12, h - 2), 1) { Fill = Color.White.WithAlpha(0.45f) });
        return new Sprite(HazardSprites.HpFill, new Vector2(BarWidth - 8, h), new Vector2(0, 0.5f), recipe);
    }
}
