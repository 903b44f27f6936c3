/*
 * Draws the fisher in four sprites: a calm body, a straining body, the near arm with the launcher,
 * and the rope's knot. Body and Arm lay out their shapes on a small y-up grid, and Scaled enlarges
 * the result by the same factor that is applied to the sprite size and to the public Shoulder and
 * Muzzle points. Those points repeat positions from the drawings, so moving the shoulder or barrel
 * in one place means moving it in the other. Shapes are listed from back to front.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// The fisher on deck who fires the harpoon, in a yellow oilskin and sou'wester. The body (with a calm face, or a
/// straining one while a catch is pulled in) pivots on its feet; the near arm with the launcher hangs straight
/// down from its shoulder pivot, so turning it by the harpoon's angle less 90° points the launcher along the
/// harpoon. The rope end is the knot tied to the harpoon's eye.
/// </summary>
internal static class LauncherArt
{
    /// <summary>
    /// Enters the group transform, the sprite sizes and the world offsets alike; changing it
    /// resizes the figure without parting the arm from the body. Pivots are fractions, so they need
    /// no scaling.
    /// </summary>
    private const float Scale = 1.1f;
    private const float BodyWidth = 60;
    private const float BodyHeight = 86;
    /// <summary>
    /// The height of the boot soles on the grid. It leaves 4 units below them for the outline, and
    /// the body's pivot uses it so that the figure stands on its feet and not on the sprite's edge.
    /// </summary>
    private const float Feet = 4;
    private const float Centre = BodyWidth * 0.5f;
    private const float ArmWidth = 28;
    private const float ArmHeight = 60;
    /// <summary>
    /// The pivot's height on the arm grid, 52. The 8 units above it leave room for the sleeve,
    /// whose radius is 6.5.
    /// </summary>
    private const float ShoulderY = ArmHeight - 8;

    private static readonly Color Oilskin = Color.Hex("#ffc928");
    private static readonly Color Skin = Color.Hex("#ffd3ad");
    private static readonly Color Trousers = Color.Hex("#2f4f9e");

    /// <summary>The shoulder in world units from the feet: where the arm's pivot goes.</summary>
    public static readonly Vector2 Shoulder = new Vector2(13, 46 - Feet) * Scale / Sprite.PixelsPerUnit;

    /// <summary>The muzzle in world units from the shoulder with the arm hanging down.</summary>
    public static readonly Vector2 Muzzle = new Vector2(0, 4 - ShoulderY) * Scale / Sprite.PixelsPerUnit;

    /// <summary>
    /// The two bodies differ only in the face, with the same size and pivot, so one can replace the
    /// other without the figure shifting.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        yield return Body(VoyageArt.HumanBody, strain: false);
        yield return Body(VoyageArt.HumanStrain, strain: true);
        yield return Arm();
        yield return RopeEnd();
    }

    private static Sprite Body(string name, bool strain)
    {
        var s = new List<Shape>();
        // The far arm and its hand come first so that the coat covers the shoulder end.
        s.Add(Capsule(new Vector2(Centre - 13, 44), new Vector2(Centre - 17, 26), 6, Oilskin));
        s.Add(Dot(new Vector2(Centre - 17, 24), 5.5f, Skin, 2.5f));
        s.Add(Box(Centre - 11, Feet + 6, Centre - 1, 26, 3, Shaded(Feet, 26, Trousers), 2.5f));
        s.Add(Box(Centre + 1, Feet + 6, Centre + 11, 26, 3, Shaded(Feet, 26, Trousers), 2.5f));
        // The boots overlap the trouser legs from 10 to 13, which hides the join between them.
        s.Add(Box(Centre - 14, Feet, Centre - 1, Feet + 9, 4, Shaded(Feet, Feet + 9, C("#3d4a66")), 2.5f));
        s.Add(Box(Centre + 1, Feet, Centre + 14, Feet + 9, 4, Shaded(Feet, Feet + 9, C("#3d4a66")), 2.5f));
        // The coat's hem at 20 lies below the trouser tops at 26, so no gap opens at the waist.
        var coat = new PathBuilder().MoveTo(Centre - 15, 20).LineTo(Centre + 15, 20).QuadTo(new Vector2(Centre + 16, 40), new Vector2(Centre + 11, 47)).LineTo(Centre - 11, 47).QuadTo(new Vector2(Centre - 16, 40), new Vector2(Centre - 15, 20)).Close().Build();
        s.Add(new PathShape(coat) { Fill = Shaded(20, 47, Oilskin, 0.25f, 0.12f), Outline = Line(3) });
        s.Add(Stroke.Line(new Vector2(Centre, 22), new Vector2(Centre, 45), 2, Tones.Darken(Oilskin, 0.3f)));
        s.Add(Dot(new Vector2(Centre + 4, 38), 1.8f, C("#3d4a66")));
        s.Add(Dot(new Vector2(Centre + 4, 30), 1.8f, C("#3d4a66")));
        s.Add(new Polygon([new(Centre - 8, 47), new(Centre, 41), new(Centre + 8, 47)]) { Fill = C("#f4f1e6"), Outline = Line(2) });
        s.Add(Stroke.Line(new Vector2(Centre - 5, 45), new Vector2(Centre + 5, 45), 1.6f, C("#2f6fd0")));
        // The head goes on after the coat and collar: centred at 60 with radius 14.5, it reaches
        // down to 45.5 and overlaps the coat's top edge at 47, so no neck is needed.
        AddHead(s, new Vector2(Centre, 60), strain);
        // The pivot height is 4 / 86 of the sprite, the soles' line on the unscaled grid.
        return new Sprite(name, new Vector2(BodyWidth, BodyHeight) * Scale, new Vector2(0.5f, Feet / BodyHeight), Scaled(s));
    }

    private static void AddHead(List<Shape> s, Vector2 c, bool strain)
    {
        s.Add(new Circle(c, 14.5f) { Fill = new RadialGradient(c + new Vector2(-4, 4), 18, Tones.Lighten(Skin, 0.3f), Skin), Outline = Line(3) });
        s.Add(new Ellipse(c + new Vector2(-9, -5), new Vector2(4, 2.6f)) { Fill = C("#ff8a8a").WithAlpha(strain ? 0.8f : 0.55f) });
        s.Add(new Ellipse(c + new Vector2(8, -5), new Vector2(4, 2.6f)) { Fill = C("#ff8a8a").WithAlpha(strain ? 0.8f : 0.55f) });
        if (strain)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                Vector2 e = c + new Vector2((side * 5.5f) - 1, 1);
                // An eye squeezed into an arrowhead. Multiplying by side mirrors it, so both
                // points face outwards: the left one reaches x −8, the right one x 6.
                s.Add(Stroke.Polyline([e + new Vector2(-3.5f * side, 3), e + new Vector2(1.5f * side, 0), e + new Vector2(-3.5f * side, -3)], 2.2f, Rim));
            }

            // Clenched teeth: a white box with a line across its middle, where the calm face has a
            // curved smile.
            s.Add(Box(c.X - 6, c.Y - 10, c.X + 5, c.Y - 4, 2.5f, Color.White, 2));
            s.Add(Stroke.Line(new Vector2(c.X - 6, c.Y - 7), new Vector2(c.X + 5, c.Y - 7), 1.2f, Rim));
            var drop = new PathBuilder().MoveTo(c + new Vector2(15, 10)).QuadTo(c + new Vector2(19, 4), c + new Vector2(17, 2)).QuadTo(c + new Vector2(13, 2), c + new Vector2(15, 10)).Close().Build();
            s.Add(new PathShape(drop) { Fill = C("#9ee0ff"), Outline = Line(1.6f) });
        }
        else
        {
            s.Add(new Ellipse(c + new Vector2(-6, 1), new Vector2(2.3f, 3)) { Fill = Rim });
            s.Add(new Ellipse(c + new Vector2(4, 1), new Vector2(2.3f, 3)) { Fill = Rim });
            s.Add(Dot(c + new Vector2(-6.6f, 2.2f), 0.9f, Color.White));
            s.Add(Dot(c + new Vector2(3.4f, 2.2f), 0.9f, Color.White));
            s.Add(new Stroke(new PathBuilder().MoveTo(c + new Vector2(-5, -6)).QuadTo(c + new Vector2(-1, -10), c + new Vector2(3, -6)).Build(), 2, Rim));
        }

        // The hat comes after the face so that the brim covers the forehead. The crown's control
        // points are at 22, but the curve itself peaks at 18.5 above the head's centre, or 78.5 on
        // the grid, well inside the body's 86.
        var hat = new PathBuilder()
            .MoveTo(c + new Vector2(-19, 1))
            .QuadTo(c + new Vector2(-14, 6), c + new Vector2(-12, 8))
            .CubicTo(c + new Vector2(-12, 22), c + new Vector2(12, 22), c + new Vector2(12, 8))
            .QuadTo(c + new Vector2(16, 6), c + new Vector2(19, 4))
            .QuadTo(c + new Vector2(0, 12), c + new Vector2(-19, 1))
            .Close()
            .Build();
        s.Add(new PathShape(hat) { Fill = Shaded(c.Y, c.Y + 20, Oilskin, 0.3f, 0.1f), Outline = Line(3) });
        s.Add(new Stroke(new PathBuilder().MoveTo(c + new Vector2(-10, 11)).QuadTo(c + new Vector2(0, 14), c + new Vector2(10, 11)).Build(), 1.8f, Tones.Darken(Oilskin, 0.3f)));
        s.Add(new Ellipse(c + new Vector2(-4, 17), new Vector2(4, 2)) { Fill = Color.White.WithAlpha(0.6f) });
    }

    private static Sprite Arm()
    {
        var top = new Vector2(ArmWidth * 0.5f, ShoulderY);
        // The arm hangs straight down with the barrel below the hand. Barrel, muzzle and grip come
        // first, then the sleeve, then the hand, so the fingers lie over the launcher and appear
        // to hold it. The muzzle's lower edge at 4 is the height that Muzzle uses. The barrel is
        // shaded across its width because it stands upright here.
        var s = new List<Shape>
        {
            Box(top.X - 6, 10, top.X + 6, 30, 3, Horizontal(top.X - 6, top.X + 6, C("#dfe6f0"), C("#74839a")), 2.5f),
            Box(top.X - 8, 4, top.X + 8, 11, 3, Horizontal(top.X - 8, top.X + 8, C("#5d6880"), C("#2a3040")), 2.5f),
            Box(top.X + 2, 18, top.X + 11, 30, 3, Shaded(18, 30, C("#b87a44")), 2.5f),
            Capsule(top, top + new Vector2(0, -20), 6.5f, Oilskin),
            Dot(top + new Vector2(0, -23), 6, Skin, 2.5f),
            Box(top.X - 4, top.Y - 5, top.X + 4, top.Y + 3, 3, Color.White.WithAlpha(0.35f), 0),
        };
        // The pivot lies at 52 / 60 of the height, on the sleeve's upper end, so the arm turns
        // about the shoulder.
        return new Sprite(VoyageArt.HumanArm, new Vector2(ArmWidth, ArmHeight) * Scale, new Vector2(0.5f, ShoulderY / ArmHeight), Scaled(s));
    }

    /// <summary>The figure is drawn on a small grid and scaled up as a whole, so its proportions stay put.</summary>
    private static SpriteRecipe Scaled(List<Shape> shapes) => new SpriteRecipe().Add(new Group(shapes) { Transform = Matrix3x2.CreateScale(Scale) });

    /// <summary>
    /// Pass the upper point as from: the shading runs from below to up to above from, and swapped
    /// ends would squeeze or reverse it. The line is twice the radius wide.
    /// </summary>
    private static Stroke Capsule(Vector2 from, Vector2 to, float radius, Color colour) =>
        Stroke.Line(from, to, radius * 2, Shaded(to.Y - radius, from.Y + radius, colour, 0.2f, 0.1f)) with { Outline = Line(2.5f) };

    /// <summary>
    /// Drawn at its own size, without the figure's scale, and centred on its pivot so that it can
    /// turn about the middle of the knot.
    /// </summary>
    private static Sprite RopeEnd()
    {
        var c = new Vector2(14, 14);
        Color rope = Color.FromBytes(175, 124, 78);
        var s = new SpriteRecipe()
            .Add(new Ellipse(c, new Vector2(9, 7)) { Fill = Shaded(c.Y - 7, c.Y + 7, rope, 0.25f, 0.1f), Outline = Line(2.2f) })
            .Add(Stroke.Line(c + new Vector2(-4, -6), c + new Vector2(-1, 6), 1.6f, Tones.Darken(rope, 0.35f)))
            .Add(Stroke.Line(c + new Vector2(1, -6), c + new Vector2(4, 6), 1.6f, Tones.Darken(rope, 0.35f)))
            .Add(new Ellipse(c + new Vector2(-2, 3), new Vector2(3, 1.5f)) { Fill = Color.White.WithAlpha(0.4f) });
        return new Sprite(VoyageArt.RopeEnd, new Vector2(28), new Vector2(0.5f), s);
    }
}
