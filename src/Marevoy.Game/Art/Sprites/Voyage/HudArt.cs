/*
 * Builds the sprites for the run's controls from a few shared shapes, in a y-up space. All yields
 * them one by one: Speed and BigButton lay a glyph over the face made by RoundButton, while
 * FuelFrame and FuelFill are separate sprites so the bar can change without its frame. The public
 * fuel sizes tie those two together: the frame cuts its groove from the same values that size the
 * fill. The loading cover comes from LoadingArt.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// The run's controls in the candy style of the UI kit: the speed toggle (blue at normal speed, orange at double),
/// the fuel gauge, the big fire and tap-to-pull buttons, and the cover shown while the result is counted.
/// </summary>
internal static class HudArt
{
    public const float FuelWidth = 480;
    public const float FuelHeight = 84;
    /// <summary>
    /// The fill's top left corner, measured from the top left of the frame with y downwards;
    /// FuelFrame turns it round for drawing. With a height of 36 in a frame of 84 it leaves 24
    /// above and below, so the bar is centred.
    /// </summary>
    public static readonly Vector2 FillOffset = new(98, 24);
    public static readonly Vector2 FillSize = new(360, 36);

    /// <summary>
    /// A lazy sequence: a sprite is built only when the caller reaches it, and going through the
    /// sequence again builds new ones.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        yield return Speed(VoyageArt.SpeedNormal, 1, "#2f8ff0", "#7cc8ff", "#1a5bb0");
        yield return Speed(VoyageArt.SpeedDouble, 2, "#ff9a1f", "#ffd36a", "#c4600e");
        yield return FuelFrame();
        yield return FuelFill();
        yield return BigButton(VoyageArt.FireButton, "#f0463c", "#ff9a7a", "#a8231f", HarpoonGlyph);
        yield return BigButton(VoyageArt.PullButton, "#4cbf45", "#9ef07a", "#2a8030", HandGlyph);
        yield return LoadingArt.Build();
    }

    /// <summary>A round candy button: a darker lip under the face, a radial face, a gloss on top.</summary>
    private static List<Shape> RoundButton(Vector2 c, float r, string face, string light, string lip)
    {
        // Later shapes cover earlier ones, so the lip has to come first. It sits 9 % of the radius
        // lower than the face, which leaves a dark crescent below: at radius 100 the lip reaches
        // 109 under the centre and the face 97.5.
        return
        [
            new Circle(c - new Vector2(0, r * 0.09f), r) { Fill = C(lip), Outline = Line(4.5f) },
            new Circle(c, r - 2.5f) { Fill = new RadialGradient(c + new Vector2(-r * 0.25f, r * 0.35f), r * 1.5f, C(light), C(face)) },
            new Ellipse(c + new Vector2(-r * 0.12f, r * 0.5f), new Vector2(r * 0.58f, r * 0.26f)) { Fill = Color.White.WithAlpha(0.35f) },
        ];
    }

    private static Sprite Speed(string name, int chevrons, string face, string light, string lip)
    {
        // The centre is 2 above the middle of the 120 square to make room for the lip, whose lower
        // edge falls at about 5.
        var c = new Vector2(60, 62);
        var recipe = new SpriteRecipe().AddRange(RoundButton(c, 52, face, light, lip));
        float step = 22;
        // Spreads the chevrons evenly about one common middle: a single one has x 54, two have x
        // 43 and 65. Either way the group's points are centred on 56.
        float x0 = c.X - ((chevrons - 1) * step * 0.5f) - 6;
        for (int i = 0; i < chevrons; i++)
        {
            float x = x0 + (i * step);
            recipe.Add(new Stroke(Curves.Lines([new(x - 8, c.Y + 20), new(x + 12, c.Y), new(x - 8, c.Y - 20)], false), 11, LinearGradient.Vertical(c.Y - 20, c.Y + 20, C("#dde5f0"), Color.White)) { Outline = Line(3.5f) });
        }

        return new Sprite(name, new Vector2(120), new Vector2(0.5f), recipe);
    }

    private static Sprite FuelFrame()
    {
        const float cy = FuelHeight * 0.5f;
        // Converts the top-down offset to the y-up drawing space: top is 84 − 24 = 60 and bottom
        // is 60 − 36 = 24.
        float top = FuelHeight - FillOffset.Y;
        float bottom = top - FillSize.Y;
        // The groove is 4 larger than the fill on each side, and its corner radius of 22 is the
        // fill's 18 plus those 4, so an even dark rim shows round the bar.
        var recipe = new SpriteRecipe()
            .Add(Box(40, cy - 30, FuelWidth - 6, cy + 30, 30, Vertical(cy - 30, cy + 30, "#2a3558", "#3f4f7e"), 4.5f))
            .Add(new RoundedRect(new Vector2(FillOffset.X - 4, bottom - 4), new Vector2(FillOffset.X + FillSize.X + 4, top + 4), 22) { Fill = Vertical(bottom, top, "#101a33", "#1b2647") })
            .Add(new RoundedRect(new Vector2(60, cy + 20), new Vector2(FuelWidth - 30, cy + 26), 3) { Fill = Color.White.WithAlpha(0.18f) });
        // Added after the frame, so the round badge covers its left end. The badge ends at x 80,
        // which leaves the fill free to start at 98.
        var c = new Vector2(42, cy);
        recipe.AddRange(RoundButton(c, 38, "#f0463c", "#ff9a7a", "#a8231f"));
        // The drop runs from its tip down the right side, round the bottom and back up the left;
        // the offsets mirror each other, so change them in pairs.
        var drop = new PathBuilder().MoveTo(c + new Vector2(0, 22)).CubicTo(c + new Vector2(6, 10), c + new Vector2(16, 0), c + new Vector2(14, -8)).CubicTo(c + new Vector2(12, -22), c + new Vector2(-12, -22), c + new Vector2(-14, -8)).CubicTo(c + new Vector2(-16, 0), c + new Vector2(-6, 10), c + new Vector2(0, 22)).Close().Build();
        recipe.Add(new PathShape(drop) { Fill = LinearGradient.Vertical(c.Y - 20, c.Y + 22, C("#dde5f0"), Color.White), Outline = Line(3.5f) });
        recipe.Add(new Ellipse(c + new Vector2(-5, -6), new Vector2(3, 5)) { Fill = C("#ff9a7a") });
        return new Sprite(VoyageArt.FuelFrame, new Vector2(FuelWidth, FuelHeight), new Vector2(0.5f), recipe);
    }

    private static Sprite FuelFill()
    {
        float w = FillSize.X;
        float h = FillSize.Y;
        var recipe = new SpriteRecipe()
            .Add(new RoundedRect(Vector2.Zero, new Vector2(w, h), h * 0.5f) { Fill = new LinearGradient(new Vector2(0, 0), new Vector2(0, h), [new(0, C("#e8560e")), new(0.5f, C("#ff9a1f")), new(1, C("#ffd86a"))]) })
            .Add(new RoundedRect(new Vector2(10, h - 13), new Vector2(w - 10, h - 6), 3.5f) { Fill = Color.White.WithAlpha(0.5f) });
        // Tick marks every 40 units, stopping short of the rounded right end: at a width of 360
        // they stand at 40 to 320, eight in all. They end at height 20, just under the gloss that
        // starts at 23.
        for (float x = 40; x < w - 10; x += 40)
        {
            recipe.Add(new RoundedRect(new Vector2(x, 5), new Vector2(x + 3, h - 16), 1.5f) { Fill = C("#b8420a").WithAlpha(0.35f) });
        }

        // The pivot is the middle of the left edge, unlike the centred frame, so a change of width
        // about the pivot leaves the left end in place.
        return new Sprite(VoyageArt.FuelFill, FillSize, new Vector2(0, 0.5f), recipe);
    }

    /// <summary>
    /// The glyph is a function of the button's centre, so it can place its shapes directly on the
    /// face, and it is added last to lie on top.
    /// </summary>
    private static Sprite BigButton(string name, string face, string light, string lip, Func<Vector2, IEnumerable<Shape>> glyph)
    {
        var c = new Vector2(110, 114);
        var recipe = new SpriteRecipe().AddRange(RoundButton(c, 100, face, light, lip)).AddRange(glyph(c));
        return new Sprite(name, new Vector2(220), new Vector2(0.5f), recipe);
    }

    /// <summary>A barbed harpoon diving down to the left, as it leaves the launcher, trailing its rope.</summary>
    private static IEnumerable<Shape> HarpoonGlyph(Vector2 c)
    {
        Paint white = LinearGradient.Vertical(-30, 30, C("#dde5f0"), Color.White);
        // The harpoon is laid out flat about the origin with its point at x −66, then turned by
        // 45° and moved to the button's centre, which puts the point about 47 left and 47 down.
        // The rotation must be the left factor; the other way round, the centre itself would swing
        // about the origin. Each shape needs this transform, or it stays behind at the origin.
        Matrix3x2 place = Matrix3x2.CreateRotation(MathF.PI / 4) * Matrix3x2.CreateTranslation(c);
        var rope = new PathBuilder().MoveTo(66, 0).CubicTo(new Vector2(80, 18), new Vector2(84, -14), new Vector2(98, 4)).Build();
        return
        [
            new Stroke(rope, 7, C("#ffd8a0")) { Outline = Line(3.5f), Transform = place },
            new RoundedRect(new Vector2(-26, -8), new Vector2(52, 8), 8) { Fill = white, Outline = Line(4), Transform = place },
            new Circle(new Vector2(58, 0), 12) { Fill = white, Outline = Line(4), Transform = place },
            new Circle(new Vector2(58, 0), 4.5f) { Fill = C("#e23a30"), Transform = place },
            new Polygon([new(-66, 0), new(-30, 27), new(-37, 10), new(-20, 10), new(-20, -10), new(-37, -10), new(-30, -27)]) { Fill = white, Outline = Line(4.5f), Transform = place },
        ];
    }

    /// <summary>A pointing hand tapping, with ripples round the fingertip.</summary>
    private static IEnumerable<Shape> HandGlyph(Vector2 c)
    {
        Paint white = LinearGradient.Vertical(c.Y - 60, c.Y + 60, C("#dde5f0"), Color.White);
        // The anchor for the whole glyph: ripples, hand and cuff are offsets from the fingertip,
        // so moving this point moves them together. The white gradient above is tied to the
        // button's centre instead.
        Vector2 tip = c + new Vector2(-6, 52);
        // The ripples go in first, so the finger covers their middle; the wider one is fainter, as
        // if fading outwards.
        var shapes = new List<Shape>
        {
            new Stroke(new PathBuilder().MoveTo(tip + new Vector2(-26, -4)).QuadTo(tip + new Vector2(0, 22), tip + new Vector2(26, -4)).Build(), 6, Color.White.WithAlpha(0.9f)),
            new Stroke(new PathBuilder().MoveTo(tip + new Vector2(-40, -12)).QuadTo(tip + new Vector2(0, 34), tip + new Vector2(40, -12)).Build(), 5, Color.White.WithAlpha(0.55f)),
        };
        // Goes clockwise from the left of the fingertip: down the finger's right side, over the
        // curled knuckles, along the wrist and back up round the thumb.
        var hand = new PathBuilder()
            .MoveTo(tip + new Vector2(-11, -8))
            .CubicTo(tip + new Vector2(-11, 4), tip + new Vector2(11, 4), tip + new Vector2(11, -8))
            .LineTo(tip + new Vector2(11, -42))
            .CubicTo(tip + new Vector2(20, -34), tip + new Vector2(36, -38), tip + new Vector2(38, -50))
            .CubicTo(tip + new Vector2(44, -54), tip + new Vector2(46, -64), tip + new Vector2(44, -74))
            .LineTo(tip + new Vector2(40, -98))
            .CubicTo(tip + new Vector2(38, -110), tip + new Vector2(-18, -110), tip + new Vector2(-22, -98))
            .LineTo(tip + new Vector2(-34, -72))
            .CubicTo(tip + new Vector2(-44, -58), tip + new Vector2(-30, -46), tip + new Vector2(-18, -58))
            .LineTo(tip + new Vector2(-11, -62))
            .Close()
            .Build();
        shapes.Add(new PathShape(hand) { Fill = white, Outline = Line(4.5f) });
        shapes.Add(Stroke.Line(tip + new Vector2(11, -50), tip + new Vector2(12, -64), 3, C("#a9b6c8")));
        shapes.Add(Stroke.Line(tip + new Vector2(27, -50), tip + new Vector2(28, -66), 3, C("#a9b6c8")));
        // The cuff comes last because it hides the lower edge of the hand, where the wrist curve
        // ends.
        shapes.Add(new RoundedRect(tip + new Vector2(-22, -112), tip + new Vector2(40, -100), 4) { Fill = C("#2f6fd0"), Outline = Line(3.5f) });
        return shapes;
    }
}
