/*
 * Draws the whale and the puff of cloud, each built on first access and then shared. The public
 * properties read lazy holders, which run the matching build method once, even when several
 * threads ask together. Both recipes list shapes from back to front, so moving an entry changes
 * what covers what. Positions are canvas pixels with y pointing up.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Sea;

/// <summary>
/// The pet's whale, "sea/whale": a big friendly blue whale swimming right, 6 by 3 units, pivot at its middle;
/// and "sea/whale/cloud", the puff where it swallows something.
/// </summary>
public static class WhaleArt
{
    public const string WhaleName = "sea/whale";
    public const string CloudName = "sea/whale/cloud";

    private static readonly Lazy<Sprite> SharedWhale = new(BuildWhale);
    private static readonly Lazy<Sprite> SharedCloud = new(BuildCloud);

    public static Sprite Whale => SharedWhale.Value;

    public static Sprite Cloud => SharedCloud.Value;

    private static Sprite BuildWhale()
    {
        Color skin = C("#3f7fd6");
        var body = new Vector2(330, 150);
        // The tail comes first because its inner corner at x 120 must vanish under the body, whose
        // left edge is at x 80. The eye depends on order too: white, pupil, then glint. The pupil
        // sits 4 pixels towards the swimming direction and still fits, as its offset of about 4.5
        // plus radius 8 stays under the white's 15. The three jets start just above the body's top
        // at y 268 and end by y 297 on a 300-pixel canvas.
        var recipe = new SpriteRecipe()
            .Add(Poly(Shaded(40, 260, skin), 4.5f, new Vector2(120, 150), new Vector2(24, 250), new Vector2(60, 150), new Vector2(24, 50)))
            .Add(new Ellipse(body, new Vector2(250, 118)) { Fill = new RadialGradient(body + new Vector2(40, 50), 300, C("#7fb6f2"), skin), Outline = Line(5f) })
            .Add(new Ellipse(new Vector2(360, 85), new Vector2(160, 40)) { Fill = C("#dcecff"), Outline = Line(3.5f) })
            .Add(Poly(Shaded(70, 140, C("#2f64b4")), 4f, new Vector2(300, 110), new Vector2(360, 96), new Vector2(310, 56)))
            .Add(new Ellipse(body + new Vector2(-20, 70), new Vector2(70, 18)) { Fill = Color.White.WithAlpha(0.3f) })
            .Add(Dot(new Vector2(470, 170), 15, Color.White, 3.5f))
            .Add(Dot(new Vector2(474, 168), 8, Rim))
            .Add(Dot(new Vector2(476, 173), 3, Color.White))
            .Add(Stroke.Polyline([new Vector2(440, 118), new Vector2(500, 110), new Vector2(560, 124)], 5, Rim))
            .Add(Stroke.Polyline([new Vector2(330, 272), new Vector2(306, 294)], 7, C("#bfe0ff")))
            .Add(Stroke.Polyline([new Vector2(332, 272), new Vector2(332, 297)], 7, C("#bfe0ff")))
            .Add(Stroke.Polyline([new Vector2(334, 272), new Vector2(358, 294)], 7, C("#bfe0ff")));
        return new Sprite(WhaleName, new Vector2(600, 300), new Vector2(0.5f), recipe);
    }

    private static Sprite BuildCloud()
    {
        var c = new Vector2(40, 40);
        // The circles keep at least 6 pixels from the canvas edge. The gradient is centred up and
        // to the left, which leaves the blue tint strongest at the lower right.
        var recipe = new SpriteRecipe()
            .Add(Dot(c, 34, new RadialGradient(c + new Vector2(-8, 10), 44, Color.White, C("#cfe6ff"))))
            .Add(Dot(c + new Vector2(-18, -10), 16, Color.White.WithAlpha(0.8f)))
            .Add(Dot(c + new Vector2(16, 12), 14, Color.White.WithAlpha(0.8f)));
        return new Sprite(CloudName, new Vector2(80), new Vector2(0.5f), recipe);
    }
}
