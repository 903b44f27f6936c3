/*
 * Builds the plans of four small craft, numbered 0 to 3, by adding shapes to a ShipSketch and
 * finishing it. AddHull is the dividing line: what is added before it ends up behind the hull,
 * what is added after it in front. Oar, AddBucket, AddNet and AddOutboard draw single fittings
 * relative to a point the caller supplies, usually taken from the hull's height there. They return
 * nothing and work only by adding to the shared sketch, so the place of the call decides the
 * layer.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>The small boats a new player starts with.</summary>
internal static partial class ShipYard
{
    private static ShipPlan Rowboat()
    {
        var s = new ShipSketch(0, "Rowboat");
        var hull = new HullSpec(230, 30, 14, C("#c27c42")) { BowRake = 52, SternRake = 34, Sheer = 14, Planks = 2, Bottom = C("#8f5530"), Boot = null, Band = C("#8a5330"), BandWidth = 5 };
        // The far oar goes in before the hull, so the boat hides part of it, and its shade of 0.7
        // darkens the wood by 0.3. The near oar follows after the hull at full brightness.
        Oar(s, new Vector2(92, 44), new Vector2(6, -14), 0.7f);
        s.AddHull(hull);
        Oar(s, new Vector2(140, 42), new Vector2(226, -12), 1f);
        s.Add(new Circle(new Vector2(140, 42), 4) { Fill = C("#5d6880"), Outline = Line(2) });
        s.Deck = new Vector2(108, hull.DeckAt(108) - 6);
        AddBucket(s, new Vector2(178, hull.DeckAt(178) - 6));
        return s.Finish(WidthOf(s.Number));
    }

    /// <summary>
    /// Draws a shaft from grip to blade and an oval blade turned to match. The two points must
    /// differ, because normalizing a zero vector gives NaN and would spoil the blade's position.
    /// </summary>
    private static void Oar(ShipSketch s, Vector2 grip, Vector2 blade, float shade)
    {
        Color wood = Tones.Darken(C("#e0a866"), 1 - shade);
        s.Add(Line(grip, blade, 5, wood, 2.5f));
        Vector2 dir = Vector2.Normalize(blade - grip);
        // The oval reaches 20 units each way from its centre, so pulling the centre back by 6 lets
        // it extend 14 past the blade point and 26 up the shaft.
        var c = blade - (dir * 6);
        // The ellipse is defined at the origin so that it turns about its own centre; rotation has
        // to come before translation. For the near oar the direction is (86, -54), an angle of
        // about -32 degrees, and the centre lands near (220.9, -8.8).
        s.Add(new Ellipse(Vector2.Zero, new Vector2(20, 7)) { Fill = wood, Outline = Line(2.5f), Transform = Matrix3x2.CreateRotation(MathF.Atan2(dir.Y, dir.X)) * Matrix3x2.CreateTranslation(c) });
    }

    /// <summary>
    /// Draws a bucket 24 units tall whose bottom centre is foot, widening from 24 across at the
    /// base to 30 at the rim.
    /// </summary>
    private static void AddBucket(ShipSketch s, Vector2 foot)
    {
        s.Add(new Polygon([foot + new Vector2(-12, 0), foot + new Vector2(12, 0), foot + new Vector2(15, 24), foot + new Vector2(-15, 24)]) { Fill = Vertical(foot.Y, foot.Y + 24, "#3f7fd0", "#7fb8f0"), Outline = Line(2.5f) });
        s.Add(new Stroke(new PathBuilder().MoveTo(foot + new Vector2(-13, 22)).QuadTo(foot + new Vector2(0, 38), foot + new Vector2(13, 22)).Build(), 2, Rim));
        // The heap is centred at 27 with a half-height of 6, which gives the gradient its range of
        // 21 to 33. It comes last so that it shows over the rim at 24.
        s.Add(new Ellipse(foot + new Vector2(2, 27), new Vector2(9, 6)) { Fill = Vertical(foot.Y + 21, foot.Y + 33, "#f08a3c", "#ffc06a"), Outline = Line(2) });
    }

    private static ShipPlan Dinghy()
    {
        var s = new ShipSketch(1, "Dinghy");
        var hull = new HullSpec(236, 32, 15, C("#f6f4ee")) { BowRake = 46, SternRake = 16, Sheer = 10, Band = C("#27b0a6"), BandWidth = 9, Bottom = C("#23739a"), Transom = true };
        float mast = 118;
        float deck = hull.DeckAt(mast);
        s.Mast(mast, deck - 4, deck + 150, 6, "#9a6a40");
        s.Sail([new Vector2(mast + 5, deck + 146), new Vector2(mast + 5, deck + 26), new Vector2(mast + 100, deck + 26)], C("#fffaf0"), 16);
        // The boom overlaps the sail's foot by one unit, deck + 26 against its own top at deck +
        // 27.
        s.Add(Box(mast - 2, deck + 20, mast + 110, deck + 27, 3, C("#9a6a40"), 2.5f));
        s.Add(new PathShape(new PathBuilder().MoveTo(mast + 18, deck + 104).LineTo(mast + 34, deck + 96).LineTo(mast + 18, deck + 88).Close().Build()) { Fill = C("#ff6a4a") });
        s.AddHull(hull);
        // The mast ends at deck + 150 and the pennant is placed 14 above that; the two numbers are
        // not linked in code.
        s.Flag(new Vector2(mast, deck + 164), 30, 14, C("#ff5a4a"), pennant: true);
        s.Deck = new Vector2(70, hull.DeckAt(70) - 6);
        return s.Finish(WidthOf(s.Number));
    }

    private static ShipPlan FishingSmack()
    {
        var s = new ShipSketch(2, "Fishing Smack");
        var hull = new HullSpec(252, 36, 18, C("#a8543a")) { BowRake = 44, SternRake = 24, Sheer = 14, Planks = 3, Band = C("#e8c36a"), BandWidth = 6, Bottom = C("#3d4a66") };
        float mast = 130;
        float deck = hull.DeckAt(mast);
        var bowTip = new Vector2(hull.Length + 38, hull.BowHeight + 6);
        s.Add(Line(new Vector2(hull.Length - 30, hull.BowHeight - 2), bowTip, 5, C("#8a5a34"), 2.5f));
        s.Mast(mast, deck - 4, deck + 176, 8);
        // The headsail's last corner is tied to bowTip, so it follows the bowsprit if the hull's
        // length or bow height changes.
        s.Sail([new Vector2(mast + 8, deck + 168), new Vector2(mast + 6, deck + 26), new Vector2(mast + 60, deck + 26), bowTip + new Vector2(-4, 4)], C("#f2d2a0"), 14, 2);
        s.Sail([new Vector2(mast - 6, deck + 164), new Vector2(mast - 104, deck + 132), new Vector2(mast - 110, deck + 24), new Vector2(mast - 6, deck + 24)], C("#d9783e"), 10, 4);
        s.Add(Line(new Vector2(mast - 4, deck + 166), new Vector2(mast - 108, deck + 134), 5, C("#7a4a2a"), 2));
        s.AddHull(hull);
        AddNet(s, new Vector2(46, hull.DeckAt(46)));
        s.Add(Box(188, hull.DeckAt(188) - 4, 222, hull.DeckAt(222) + 16, 4, Shaded(0, 60, C("#c89a5a")), 2.5f));
        // Both ovals follow the deck through DeckAt, but their gradients cover the fixed heights
        // 50 to 70, so raising the hull would change their colours. They come after the crate to
        // lie over its edge.
        s.Add(new Ellipse(new Vector2(200, hull.DeckAt(200) + 20), new Vector2(10, 6)) { Fill = Vertical(50, 70, "#6ab0e8", "#b8e4ff"), Outline = Line(2) });
        s.Add(new Ellipse(new Vector2(212, hull.DeckAt(212) + 18), new Vector2(9, 5)) { Fill = Vertical(50, 70, "#f0a040", "#ffd080"), Outline = Line(2) });
        s.Flag(new Vector2(mast, deck + 190), 28, 13, C("#2f6fd0"), pennant: true);
        s.Deck = new Vector2(96, hull.DeckAt(96) - 6);
        return s.Finish(WidthOf(s.Number));
    }

    /// <summary>
    /// Draws a heaped net around the point at. One blob serves twice, as the filled heap and as the
    /// clip for the mesh; the with copy leaves the clip shape itself unstyled.
    /// </summary>
    private static void AddNet(ShipSketch s, Vector2 at)
    {
        var blob = Curves.Blob([at + new Vector2(-30, -4), at + new Vector2(-34, 14), at + new Vector2(-12, 26), at + new Vector2(18, 20), at + new Vector2(28, 2)]);
        s.Add(blob with { Fill = C("#5f9e8a"), Outline = Line(2.5f) });
        var mesh = new List<Shape>();
        // Nine strands lean each way, 8 units apart, giving 18 in all. They run past the heap on
        // purpose, from x = -52 to 52 and y = -6 to 30, and rely on the clip to trim them.
        for (int i = -4; i <= 4; i++)
        {
            mesh.Add(Stroke.Line(at + new Vector2((i * 8) - 20, -6), at + new Vector2((i * 8) + 20, 30), 1.4f, C("#2f5f56")));
            mesh.Add(Stroke.Line(at + new Vector2((i * 8) + 20, -6), at + new Vector2((i * 8) - 20, 30), 1.4f, C("#2f5f56")));
        }

        s.Add(new Group(mesh) { Clip = blob });
        for (int i = 0; i < 3; i++)
        {
            // The floats form a shallow arch: offsets (-22, 16), (-2, 22) and (18, 16), because
            // the outer two drop by 6.
            s.Add(new Circle(at + new Vector2(-22 + (i * 20), 22 - (Math.Abs(i - 1) * 6)), 4) { Fill = C("#ff9a3a"), Outline = Line(2) });
        }
    }

    private static ShipPlan Skiff()
    {
        var s = new ShipSketch(3, "Skiff");
        var hull = new HullSpec(270, 28, 13, C("#46a86e")) { BowRake = 60, SternRake = 10, Sheer = 12, Band = C("#f4f1e6"), BandWidth = 7, Bottom = C("#2f5f8a"), Transom = true };
        // The engine is added before the hull so that the stern covers the part of it that reaches
        // inboard.
        AddOutboard(s, new Vector2(8, hull.SternHeight));
        s.AddHull(hull);
        float left = 120;
        float right = 200;
        // One height, measured at the midpoint between the posts, serves both of them, so the
        // canopy stays level although the deck under each post may differ.
        float top = hull.DeckAt(160) + 92;
        s.Add(Line(new Vector2(left, hull.DeckAt(left) - 2), new Vector2(left, top), 4, C("#d0d6e0"), 2));
        s.Add(Line(new Vector2(right, hull.DeckAt(right) - 2), new Vector2(right, top), 4, C("#d0d6e0"), 2));
        var canopy = new PathBuilder().MoveTo(left - 14, top - 8).QuadTo(new Vector2((left + right) * 0.5f, top + 22), new Vector2(right + 14, top - 8)).LineTo(right + 10, top - 16).LineTo(left - 10, top - 16).Close().Build();
        var stripes = new List<Shape>();
        // Stripes are 11 wide on a step of 22, leaving equal gaps. They start at x = 100, 122,
        // 144, 166, 188 and 210, overshoot the canopy at both ends and are cut by the clip.
        for (float x = left - 20; x < right + 20; x += 22)
        {
            stripes.Add(new RoundedRect(new Vector2(x, top - 30), new Vector2(x + 11, top + 30)) { Fill = C("#ff5a4a") });
        }

        s.Add(new PathShape(canopy) { Fill = C("#fff6ec") });
        s.Add(new Group(stripes) { Clip = new PathShape(canopy) });
        // The canopy is added in three passes, base colour, clipped stripes, then outline alone,
        // because an outline drawn with the base would be painted over by the stripes.
        s.Add(new PathShape(canopy) { Outline = Line(3) });
        s.Add(Box(210, hull.DeckAt(210) - 4, 236, hull.DeckAt(236) + 10, 4, C("#e8c36a"), 2.5f));
        s.Deck = new Vector2(80, hull.DeckAt(80) - 6);
        return s.Finish(WidthOf(s.Number));
    }

    /// <summary>
    /// Draws an outboard engine hung at the point at. The leg and foot end at fixed depths of -26
    /// and -30, while the casing follows at.Y, so a higher stern stretches the leg and leaves the
    /// foot where it was.
    /// </summary>
    private static void AddOutboard(ShipSketch s, Vector2 at)
    {
        s.Add(Box(at.X - 6, -26, at.X + 4, at.Y, 3, C("#5d6880"), 2.5f));
        s.Add(Box(at.X - 30, -30, at.X + 4, -20, 4, C("#4a5366"), 2.5f));
        s.Add(Box(at.X - 26, at.Y - 6, at.X + 12, at.Y + 26, 9, Shaded(at.Y - 6, at.Y + 26, C("#3d4a66")), 3));
        s.Add(new RoundedRect(new Vector2(at.X - 20, at.Y + 10), new Vector2(at.X + 6, at.Y + 14), 2) { Fill = C("#ff9a1f") });
    }
}
