using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>The booster's particles: a thin white streak rushing past, and a puff of flame behind the ship.</summary>
internal static class BoosterArt
{
    public const string SpeedLine = "effects/speed-line";
    public const string Flame = "effects/flame";

    public static IEnumerable<Sprite> All()
    {
        yield return Line();
        yield return Puff();
    }

    /// <summary>Particles are drawn square, so the streak lies across the middle of a square picture.</summary>
    private static Sprite Line()
    {
        var recipe = new SpriteRecipe()
            .Add(new RoundedRect(new Vector2(4, 61), new Vector2(124, 67), 3)
            {
                Fill = new LinearGradient(new Vector2(4, 64), new Vector2(124, 64), Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0)),
            });
        return new Sprite(SpeedLine, new Vector2(128), new Vector2(0.5f), recipe);
    }

    private static Sprite Puff()
    {
        var c = new Vector2(32, 32);
        var recipe = new SpriteRecipe()
            .Add(new Circle(c, 30) { Fill = new RadialGradient(c, 30, Color.Hex("#ffb020").WithAlpha(0.9f), Color.Hex("#ff4a10").WithAlpha(0)) })
            .Add(new Circle(c, 15) { Fill = new RadialGradient(c, 15, Color.Hex("#fff6c0"), Color.Hex("#ffd040").WithAlpha(0)) });
        return new Sprite(Flame, new Vector2(64), new Vector2(0.5f), recipe);
    }
}
