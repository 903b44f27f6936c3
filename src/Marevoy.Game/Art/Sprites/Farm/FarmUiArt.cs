/*
 * Draws the farm's bottle gauge and three button icons as vector shapes in picture pixels, with y
 * running upwards. All yields a sprite for each name constant. The gauge is two sprites that must
 * stay matched: BottleGlass and Liquid both take their outline from BottleShape and share one size
 * and pivot, so they line up when drawn at the same place. The icons go through UiInk.Icon, where
 * the order of the shapes decides what covers what.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites.Farm;

/// <summary>
/// The farm's screen pictures, listed with the UI kit so <see cref="SpriteCatalog.Ui"/> finds them: the bottle gauge
/// ("ui/bottle", and "ui/bottle-liquid" drawn over it and cut from the bottom by the fill amount; both 120 × 220)
/// and the icons of the collect, pet-choice and back-to-sea buttons ("icon/crane", "icon/flag", "icon/ship").
/// </summary>
public static class FarmUiArt
{
    public const string Bottle = "ui/bottle";
    public const string BottleLiquid = "ui/bottle-liquid";
    public const string CraneIcon = "icon/crane";
    public const string FlagIcon = "icon/flag";
    public const string ShipIcon = "icon/ship";

    private const float BottleWidth = 120;
    private const float BottleHeight = 220;
    /// <summary>
    /// The bottle's centre line, x 60. Both halves of the outline are measured from it, which keeps
    /// them mirrored.
    /// </summary>
    private const float Mid = BottleWidth * 0.5f;

    public static IEnumerable<Sprite> All()
    {
        yield return BottleGlass();
        yield return Liquid();
        yield return Crane();
        yield return Flag();
        yield return Ship();
    }

    /// <summary>The bottle's silhouette, shrunk by <paramref name="inset"/> on every side; the liquid uses the inside.</summary>
    private static PathGeometry BottleShape(float inset, float top)
    {
        // The inset narrows the body and neck and raises the bottom, but the top comes from the
        // caller and the shoulder heights stay fixed. An inset of 4.5 gives half-widths of 45.5
        // and 11.5 and a bottom at 12.5.
        float body = 50 - inset;
        float neck = 16 - inset;
        float bottom = 8 + inset;
        const float shoulder = 118;
        const float neckFoot = 154;
        // Runs down the left side, along the bottom and up the right. Each shoulder curve has its
        // control points straight above or below its ends, so it leaves the neck and meets the
        // body upright, without a kink.
        return new PathBuilder()
            .MoveTo(Mid - neck, top)
            .LineTo(Mid - neck, neckFoot)
            .CubicTo(new Vector2(Mid - neck, neckFoot - 18), new Vector2(Mid - body, shoulder + 14), new Vector2(Mid - body, shoulder - 4))
            .LineTo(Mid - body, bottom + 18)
            .QuadTo(new Vector2(Mid - body, bottom), new Vector2(Mid - body + 18, bottom))
            .LineTo(Mid + body - 18, bottom)
            .QuadTo(new Vector2(Mid + body, bottom), new Vector2(Mid + body, bottom + 18))
            .LineTo(Mid + body, shoulder - 4)
            .CubicTo(new Vector2(Mid + body, shoulder + 14), new Vector2(Mid + neck, neckFoot - 18), new Vector2(Mid + neck, neckFoot))
            .LineTo(Mid + neck, top)
            .Close()
            .Build();
    }

    private static Sprite BottleGlass()
    {
        var recipe = new SpriteRecipe()
            .Add(new PathShape(BottleShape(0, 196)) { Fill = UiInk.Vertical(8, 196, "#a8d8f0a0", "#e8f8ff70"), Outline = UiInk.Line() })
            .Add(new RoundedRect(new Vector2(Mid - 22, 186), new Vector2(Mid + 22, 198), 5) { Fill = UiInk.Vertical(186, 198, "#9ecbe4", "#e8f8ff"), Outline = UiInk.Line(3.5f) })
            .Add(new RoundedRect(new Vector2(Mid - 13, 196), new Vector2(Mid + 13, 214), 5) { Fill = UiInk.Vertical(196, 214, "#9a6a3a", "#d8a46a"), Outline = UiInk.Line(3.5f) });
        // Four level marks at y 33, 54, 75 and 96. They end at x 104, inside the liquid's edge at
        // 105.5, so the opaque gold drawn over the glass hides each mark as it rises past it.
        for (int i = 1; i <= 4; i++)
        {
            float y = 12 + (i * 21);
            recipe.Add(Stroke.Line(new Vector2(Mid + 32, y), new Vector2(Mid + 44, y), 2.5f, UiInk.Rim.WithAlpha(0.45f)));
        }

        recipe.Add(new RoundedRect(new Vector2(Mid - 40, 26), new Vector2(Mid - 31, 112), 5) { Fill = Color.White.WithAlpha(0.7f) });
        recipe.Add(new RoundedRect(new Vector2(Mid - 10, 160), new Vector2(Mid - 5, 182), 3) { Fill = Color.White.WithAlpha(0.6f) });
        return new Sprite(Bottle, new Vector2(BottleWidth, BottleHeight), new Vector2(0.5f), recipe);
    }

    /// <summary>Molten gold filling the inside of the glass up to the cork, with bubbles and its own sheen.</summary>
    private static Sprite Liquid()
    {
        // The 4.5 inset leaves a rim of glass showing around the gold, and the top at 186 is where
        // the bottle's lip begins. Gold thus fills only y 12.5 to 186 of the 220-high picture: a
        // cut below that span shows none of it, and one above it shows all.
        PathGeometry inside = BottleShape(4.5f, 186);
        var shapes = new List<Shape>
        {
            new PathShape(inside) { Fill = new LinearGradient(new Vector2(0, 12), new Vector2(0, 186), [new(0, Color.Hex("#e07a00")), new(0.5f, Color.Hex("#ffb81e")), new(1, Color.Hex("#ffe27a"))]) },
        };
        (float X, float Y, float R)[] bubbles = [(44, 40, 5), (70, 70, 4), (52, 104, 6), (74, 130, 3.5f), (58, 168, 3), (38, 86, 3)];
        foreach ((float x, float y, float r) in bubbles)
        {
            shapes.Add(new Circle(new Vector2(x, y), r) { Fill = Color.Hex("#fff4c0").WithAlpha(0.5f), Outline = new Outline(Color.Hex("#fff8d8").WithAlpha(0.8f), 1.4f) });
        }

        shapes.Add(new RoundedRect(new Vector2(Mid + 28, 20), new Vector2(Mid + 40, 110), 6) { Fill = Color.Hex("#b85a00").WithAlpha(0.35f) });
        // The glass has a highlight in nearly the same place, but the liquid covers it, so the
        // gold needs one of its own.
        shapes.Add(new RoundedRect(new Vector2(Mid - 36, 24), new Vector2(Mid - 28, 110), 4) { Fill = Color.White.WithAlpha(0.45f) });
        // The clip is the same path as the gold's own shape, so a bubble or strip moved close to
        // the wall is cut off there and does not spill onto the glass.
        var recipe = new SpriteRecipe().Add(new Group(shapes) { Clip = new PathShape(inside) });
        return new Sprite(BottleLiquid, new Vector2(BottleWidth, BottleHeight), new Vector2(0.5f), recipe);
    }

    /// <summary>A pail of gold swinging from a crane hook: "take what the crane has gathered".</summary>
    private static Sprite Crane()
    {
        Color rim = UiInk.Rim;
        // A quadratic curve rises only halfway to its control point: from 50 towards 100 the bail
        // peaks at 75, inside the hook block at 70 to 82 that is painted over it. Moving one means
        // moving the other.
        var bail = new PathBuilder().MoveTo(16, 50).QuadTo(new Vector2(48, 100), new Vector2(80, 50)).Build();
        // The coins come before the pail and its rim, which hide their lower parts. Only what
        // rises above the rim's top at 57 shows, 9 to 16 pixels of each coin, so the pail looks
        // heaped.
        return UiInk.Icon(
            CraneIcon,
            Stroke.Line(new Vector2(48, 90), new Vector2(48, 80), 5, Color.Hex("#8a5a32")) with { Outline = UiInk.Line(2) },
            new Stroke(bail, 4.5f, Color.Hex("#4f596b")) { Outline = UiInk.Line(2) },
            new RoundedRect(new Vector2(38, 70), new Vector2(58, 82), 4) { Fill = UiInk.Vertical(70, 82, "#5e6a7c", "#b8c4d4"), Outline = UiInk.Line(3) },
            Coin(new Vector2(30, 54), 12),
            Coin(new Vector2(64, 55), 12),
            Coin(new Vector2(47, 60), 13),
            new Polygon([new(10, 52), new(86, 52), new(74, 8), new(22, 8)]) { Fill = UiInk.Vertical(8, 52, "#a8483a", "#e8765e"), Outline = new Outline(rim, 4) },
            new RoundedRect(new Vector2(8, 46), new Vector2(88, 57), 4) { Fill = UiInk.Vertical(46, 57, "#c8a06a", "#fff0c8"), Outline = new Outline(rim, 3.5f) },
            new RoundedRect(new Vector2(14, 24), new Vector2(82, 32), 2) { Fill = Color.Hex("#7a2a22").WithAlpha(0.5f) },
            new RoundedRect(new Vector2(26, 14), new Vector2(33, 42), 3) { Fill = Color.White.WithAlpha(0.45f) });
    }

    /// <summary>
    /// The light sits 3 pixels up and left of the centre whatever the radius. The gradient ends at
    /// radius + 2 from there, short of the lower right edge, which is radius + 4.2 away, so that
    /// side takes the full dark gold.
    /// </summary>
    private static Circle Coin(Vector2 centre, float radius) => new(centre, radius)
    {
        Fill = new RadialGradient(centre + new Vector2(-3, 3), radius + 2, Color.Hex("#fff08a"), Color.Hex("#f5a800")),
        Outline = new Outline(Color.Hex("#6a3a00"), 3),
    };

    /// <summary>The pet pennant, as in the farm but large: "choose the fish that sails along".</summary>
    private static Sprite Flag()
    {
        // The upper edge bows up and the lower one sags, which makes the cloth look blown. It
        // starts at x 30, one pixel over the pole's right side at 31, so no gap shows between
        // them.
        var cloth = new PathBuilder()
            .MoveTo(30, 84)
            .QuadTo(new Vector2(56, 82), new Vector2(86, 66))
            .QuadTo(new Vector2(58, 52), new Vector2(30, 44))
            .Close()
            .Build();
        return UiInk.Icon(
            FlagIcon,
            new RoundedRect(new Vector2(14, 8), new Vector2(46, 18), 5) { Fill = UiInk.Vertical(8, 18, "#6e4a32", "#a8774c"), Outline = UiInk.Line(3.5f) },
            new RoundedRect(new Vector2(23, 14), new Vector2(31, 86), 4) { Fill = UiInk.Vertical(14, 86, "#8a5a32", "#d8a46a"), Outline = UiInk.Line(3.5f) },
            new PathShape(cloth) { Fill = UiInk.Vertical(44, 84, "#ff6a2a", "#ffb84a"), Outline = UiInk.Line() },
            new Polygon(UiInk.StarPoints(new Vector2(50, 65), 11, 4.6f)) { Fill = Color.White, Outline = new Outline(Color.Hex("#c84a1a"), 1.5f) },
            new Circle(new Vector2(27, 86), 5) { Fill = Color.Hex("#ffd23a"), Outline = UiInk.Line(3) });
    }

    /// <summary>A little steamer on a wave: "back out to sea".</summary>
    private static Sprite Ship()
    {
        Color rim = UiInk.Rim;
        var hull = new PathBuilder().MoveTo(8, 44).LineTo(88, 44).LineTo(76, 20).QuadTo(new Vector2(48, 14), new Vector2(20, 20)).Close().Build();
        // Crests and troughs also reach halfway to their control points: from 18 towards 26 gives
        // a crest at 22, and towards 10 a trough at 14. The path then drops to y 6 to close as a
        // solid band of water.
        var wave = new PathBuilder().MoveTo(4, 18).QuadTo(new Vector2(16, 26), new Vector2(28, 18)).QuadTo(new Vector2(40, 10), new Vector2(52, 18)).QuadTo(new Vector2(64, 26), new Vector2(76, 18)).QuadTo(new Vector2(86, 11), new Vector2(92, 16)).LineTo(92, 6).LineTo(4, 6).Close().Build();
        // Painted from back to front: the cabin hides the funnel's foot, the hull hides the
        // cabin's, and the wave comes last so that its crests wash over the keel, whose lowest
        // point is y 17.
        return UiInk.Icon(
            ShipIcon,
            new RoundedRect(new Vector2(54, 54), new Vector2(68, 82), 3) { Fill = UiInk.Vertical(54, 82, "#c8302a", "#ff6a4a"), Outline = new Outline(rim, 3.5f) },
            new RoundedRect(new Vector2(52, 76), new Vector2(70, 84), 3) { Fill = Color.Hex("#2a3040"), Outline = new Outline(rim, 3) },
            new RoundedRect(new Vector2(24, 42), new Vector2(64, 62), 5) { Fill = UiInk.Vertical(42, 62, "#dde5f0", "#ffffff"), Outline = new Outline(rim, 3.5f) },
            new Circle(new Vector2(36, 53), 4) { Fill = Color.Hex("#6fc8f0"), Outline = new Outline(rim, 2) },
            new Circle(new Vector2(50, 53), 4) { Fill = Color.Hex("#6fc8f0"), Outline = new Outline(rim, 2) },
            new PathShape(hull) { Fill = UiInk.Vertical(16, 44, "#1d5fb8", "#3f8ff0"), Outline = UiInk.Line() },
            new RoundedRect(new Vector2(12, 36), new Vector2(84, 41), 2) { Fill = Color.White.WithAlpha(0.85f) },
            new PathShape(wave) { Fill = UiInk.Vertical(6, 24, "#3fb8e8", "#a8ecff"), Outline = new Outline(rim, 3) });
    }
}
