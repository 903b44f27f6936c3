/*
 * Draws four skill icons on a shared 128-unit square. Build makes all four at once and returns
 * them as a sequence for the registry. Each builder adds its shapes from back to front, with y
 * growing upwards, and names its sprite with one of the public constants. The builders share only
 * the size and the drawing helpers, so their order does not affect the pictures.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Sea;

/// <summary>
/// The icons of the pet's skills that have no picture elsewhere: "pet/shield", "pet/whale", "pet/speaker" and
/// "pet/harpoon-up", each 128 pixels square, pivot at the middle; built for <see cref="SpriteRegistry"/>.
/// </summary>
public static class PetSkillArt
{
    public const string ShieldName = "pet/shield";
    public const string WhaleName = "pet/whale";
    public const string SpeakerName = "pet/speaker";
    public const string HarpoonUpName = "pet/harpoon-up";

    /// <summary>
    /// The shapes use literal coordinates for this square, so a new size would need new coordinates
    /// too.
    /// </summary>
    private const float Size = 128;

    /// <summary>The catalogue's pictures, for the registry.</summary>
    internal static IEnumerable<Sprite> Build() => [Shield(), Whale(), Speaker(), HarpoonUp()];

    private static Sprite Shield()
    {
        // The outline mirrors about x 64, for example 112 and 16. The pale polygon covers only the
        // right half, inset from the edge, and the tick goes on last to stay fully white.
        var recipe = new SpriteRecipe()
            .Add(Poly(Vertical(10, 118, "#2f7fd0", "#8fd3ff"), 5, new Vector2(64, 118), new Vector2(112, 100), new Vector2(104, 48), new Vector2(64, 10), new Vector2(24, 48), new Vector2(16, 100)))
            .Add(Poly(Color.White.WithAlpha(0.35f), 0, new Vector2(64, 106), new Vector2(100, 92), new Vector2(94, 54), new Vector2(64, 24)))
            .Add(Stroke.Polyline([new Vector2(42, 66), new Vector2(58, 50), new Vector2(88, 84)], 10, Color.White));
        return new Sprite(ShieldName, new Vector2(Size), new Vector2(0.5f), recipe);
    }

    private static Sprite Whale()
    {
        Color skin = C("#3f7fd6");
        var body = new Vector2(70, 58);
        // The tail comes first so that the body, which begins at x 18, covers its root at (30,
        // 60). The pale belly must follow the body to be seen. The eye at x 100 makes the whale
        // face right, and the two spout strokes start 2 units above the body's top at y 94 and
        // spread apart.
        var recipe = new SpriteRecipe()
            .Add(Poly(skin, 4, new Vector2(30, 60), new Vector2(6, 92), new Vector2(16, 60), new Vector2(6, 30)))
            .Add(new Ellipse(body, new Vector2(52, 36)) { Fill = new RadialGradient(body + new Vector2(8, 16), 64, C("#7fb6f2"), skin), Outline = Line(4f) })
            .Add(new Ellipse(new Vector2(78, 38), new Vector2(34, 12)) { Fill = C("#dcecff") })
            .Add(Dot(new Vector2(100, 66), 5, Rim))
            .Add(Stroke.Polyline([new Vector2(70, 96), new Vector2(60, 116)], 6, C("#8fd3ff")))
            .Add(Stroke.Polyline([new Vector2(72, 96), new Vector2(84, 116)], 6, C("#8fd3ff")));
        return new Sprite(WhaleName, new Vector2(Size), new Vector2(0.5f), recipe);
    }

    private static Sprite Speaker()
    {
        // The horn mirrors about y 64, widening from 32 units at the back to 88 at the mouth. Both
        // sound waves are centred on that same height, and the outer one is taller, so they seem
        // to spread to the right.
        var recipe = new SpriteRecipe()
            .Add(Poly(Vertical(30, 98, "#ff8a3d", "#ffc27a"), 4.5f, new Vector2(16, 48), new Vector2(40, 48), new Vector2(72, 20), new Vector2(72, 108), new Vector2(40, 80), new Vector2(16, 80)))
            .Add(Stroke.Polyline([new Vector2(86, 44), new Vector2(94, 64), new Vector2(86, 84)], 7, Rim))
            .Add(Stroke.Polyline([new Vector2(100, 30), new Vector2(114, 64), new Vector2(100, 98)], 7, Rim));
        return new Sprite(SpeakerName, new Vector2(Size), new Vector2(0.5f), recipe);
    }

    private static Sprite HarpoonUp()
    {
        // The shaft runs at 45 degrees towards the steel head, whose base lies between (60, 96)
        // and (96, 60) and is painted over the shaft's end. The green badge comes after both, and
        // the two white strokes cross at its centre (34, 94) to form a plus.
        var recipe = new SpriteRecipe()
            .Add(Stroke.Polyline([new Vector2(30, 24), new Vector2(80, 74)], 12, C("#9a6a3a")))
            .Add(Poly(Vertical(60, 118, "#8a96a8", "#e4ebf5"), 4.5f, new Vector2(118, 118), new Vector2(60, 96), new Vector2(96, 60)))
            .Add(Dot(new Vector2(34, 94), 22, C("#3fd16b"), 4))
            .Add(Stroke.Polyline([new Vector2(22, 94), new Vector2(46, 94)], 7, Color.White))
            .Add(Stroke.Polyline([new Vector2(34, 82), new Vector2(34, 106)], 7, Color.White));
        return new Sprite(HarpoonUpName, new Vector2(Size), new Vector2(0.5f), recipe);
    }
}
