/*
 * Builds the plans of four engine-driven vessels by stacking simple shapes on a ShipSketch.
 * Deckhouses are built upward from one base height, taken from the deck at a chosen x and lowered
 * by 6 or 8 so that the lowest cabin sinks into the hull; roofs, upper cabins, masts and lamps are
 * then fixed offsets from that base. Because these offsets are written out as numbers, changing
 * the height of one storey means adjusting those above it. Shapes added later cover earlier ones,
 * which decides what stands before or behind the hull and cabins.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>The working boats with engines: trawler, tug, paddle steamer and research vessel.</summary>
internal static partial class ShipYard
{
    private static ShipPlan Trawler()
    {
        var s = new ShipSketch(5, "Trawler");
        var hull = new HullSpec(320, 46, 22, C("#2f7fd0")) { BowRake = 50, SternRake = 14, Sheer = 22, Band = C("#f4f1e6"), BandWidth = 8, Bottom = C("#c8443c"), Transom = true };
        // One deck height, sampled at x = 40, serves both gantry legs so that their tops meet the
        // crossbar evenly at d + 110.
        float d = hull.DeckAt(40);
        s.Add(Line(new Vector2(18, d - 4), new Vector2(44, d + 110), 7, C("#ff9a1f"), 3));
        // The legs lean towards each other, 60 units apart at the deck and 8 at the top; the
        // crossbar from x = 36 to 62 reaches past both.
        s.Add(Line(new Vector2(78, d - 4), new Vector2(52, d + 110), 7, C("#ff9a1f"), 3));
        s.Add(Line(new Vector2(36, d + 110), new Vector2(62, d + 110), 8, C("#ff9a1f"), 3));
        // The cable ends at y = -10, outside the stern. It is added before the hull, so the hull
        // hides whatever part passes behind it.
        s.Add(Line(new Vector2(48, d + 106), new Vector2(-8, -10), 2, C("#5d6880")));
        s.AddHull(hull);
        float w0 = 180;
        float w1 = 262;
        float base0 = hull.DeckAt(w0) - 6;
        s.Mast(170, base0, base0 + 150, 6, "#c9ced8");
        s.Add(Line(new Vector2(150, base0 + 118), new Vector2(192, base0 + 118), 4, C("#c9ced8"), 2));
        // The lamp's radius of 6 puts its underside at base0 + 150, exactly the masthead.
        s.Add(new Circle(new Vector2(170, base0 + 156), 6) { Fill = C("#ffcf3a"), Outline = Line(2) });
        s.Cabin(w0, base0, w1, base0 + 64, C("#f6f4ee"));
        s.Roof(w0, base0 + 64, w1, 9, C("#d63a3a"));
        s.Windows(w0 + 10, w1 - 10, base0 + 30, 3, 18, 20);
        s.Funnel(140, hull.DeckAt(140) - 6, 20, 52, C("#f4f1e6"), C("#2a3040"), 4);
        s.Rail(90, 170, hull.DeckAt, 12, 20);
        s.Add(new Circle(new Vector2(110, hull.Freeboard * 0.45f), 10) { Fill = Color.White, Outline = Line(2.5f) });
        // The second circle has no fill, so the white middle of the first still shows inside the
        // coloured ring.
        s.Add(new Circle(new Vector2(110, hull.Freeboard * 0.45f), 10) { Outline = new Outline(C("#ff5a4a"), 5) });
        AddBuoy(s, new Vector2(24, hull.SternHeight + 4));
        s.Deck = new Vector2(282, hull.DeckAt(282) - 6);
        return s.Finish(WidthOf(s.Number));
    }

    /// <summary>
    /// Draws a round buoy centred on c. The gradient's centre is shifted 3 left and 3 up, which
    /// places the highlight off centre.
    /// </summary>
    private static void AddBuoy(ShipSketch s, Vector2 c)
    {
        s.Add(new Circle(c, 9) { Fill = new RadialGradient(c + new Vector2(-3, 3), 12, C("#ffc06a"), C("#ff7a1f")), Outline = Line(2.5f) });
    }

    private static ShipPlan Tugboat()
    {
        var s = new ShipSketch(7, "Tugboat");
        var hull = new HullSpec(330, 52, 26, C("#e0453a")) { BowRake = 44, SternRake = 30, Sheer = 26, Band = C("#2a3040"), BandWidth = 12, Bottom = C("#2a3040") };
        s.AddHull(hull);
        for (int i = 0; i < 6; i++)
        {
            // Six fenders run from x = 40 to 280 in steps of 48, at one height because y comes
            // from Freeboard and not from the curved deck.
            var c = new Vector2(40 + (i * 48), hull.Freeboard * 0.42f);
            s.Add(new Circle(c, 11) { Fill = C("#2a3040"), Outline = Line(3) });
            s.Add(new Circle(c, 5) { Fill = C("#4a5366") });
        }

        float x0 = 120;
        float x1 = 250;
        // Base of the whole deckhouse. From here the storeys add up: cabin to 62, roof of 8 to 70,
        // upper cabin to 120, roof of 8 to 128, then the mast from 128 to 196.
        float b = hull.DeckAt(150) - 8;
        s.Funnel(98, b, 34, 96, C("#2a3040"), C("#e0453a"), 8);
        s.Add(new RoundedRect(new Vector2(82, b + 50), new Vector2(113, b + 60), 2) { Fill = C("#f4f1e6") });
        s.Cabin(x0, b, x1, b + 62, C("#f6f4ee"));
        s.Windows(x0 + 10, x1 - 10, b + 26, 5, 16, 20);
        s.Roof(x0, b + 62, x1, 8, C("#2a3040"), 4);
        s.Cabin(x0 + 40, b + 70, x1 - 10, b + 120, C("#f6f4ee"));
        s.Windows(x0 + 50, x1 - 20, b + 86, 3, 18, 22);
        s.Roof(x0 + 40, b + 120, x1 - 10, 8, C("#e0453a"));
        s.Mast(x1 - 40, b + 128, b + 196, 5, "#c9ced8");
        s.Add(Line(new Vector2(x1 - 58, b + 176), new Vector2(x1 - 22, b + 176), 4, C("#c9ced8"), 2));
        s.Add(new Circle(new Vector2(x1 - 40, b + 200), 6) { Fill = C("#ffcf3a"), Outline = Line(2) });
        // The two rails stop at x = 110 and resume at 262, leaving out the lower cabin between 120
        // and 250.
        s.Rail(20, 110, hull.DeckAt, 12, 22);
        s.Rail(262, 316, hull.DeckAt, 12, 18);
        s.Add(Box(30, hull.DeckAt(30) - 4, 56, hull.DeckAt(56) + 14, 5, C("#4a5366"), 2.5f));
        s.Deck = new Vector2(292, hull.DeckAt(292) - 6);
        return s.Finish(WidthOf(s.Number));
    }

    private static ShipPlan PaddleSteamer()
    {
        var s = new ShipSketch(9, "Paddle Steamer");
        var hull = new HullSpec(370, 42, 18, C("#fbfbf6")) { BowRake = 60, SternRake = 24, Sheer = 12, Band = C("#d63a3a"), BandWidth = 10, Bottom = C("#2a3040") };
        float b = hull.DeckAt(185) - 6;
        // The funnels start at the upper cabin's top, b + 110, and are added before the cabins, so
        // the roof laid there later covers their feet. They stand 27 units to either side of x =
        // 185, the centre of that cabin and of the paddle box.
        s.Funnel(158, b + 110, 22, 120, C("#2a3040"), C("#e8b83a"), 2);
        s.Funnel(212, b + 110, 22, 120, C("#2a3040"), C("#e8b83a"), 2);
        s.AddHull(hull);
        s.Cabin(40, b, 320, b + 56, C("#fbfbf6"));
        s.Windows(52, 308, b + 20, 11, 16, 22, "#8fd8ff", 8);
        s.Roof(40, b + 56, 320, 8, C("#2b4fa0"), 8);
        s.Cabin(90, b + 64, 280, b + 110, C("#fbfbf6"));
        s.Windows(102, 268, b + 80, 8, 14, 18, "#8fd8ff", 7);
        s.Roof(90, b + 110, 280, 8, C("#2b4fa0"), 6);
        // This rail ignores x and stays level, because it stands on the lower roof (56 + 8 = 64)
        // and not on the curved deck.
        s.Rail(34, 330, _ => b + 64, 14, 18);
        AddPaddleBox(s, new Vector2(185, hull.Freeboard + 12), 56);
        s.Flag(new Vector2(300, b + 180), 36, 15, C("#d63a3a"));
        s.Add(Line(new Vector2(300, b + 118), new Vector2(300, b + 166), 3, Rim));
        s.Deck = new Vector2(340, hull.DeckAt(340) - 6);
        return s.Finish(WidthOf(s.Number));
    }

    /// <summary>
    /// Draws the paddle housing around hub, with r setting its size. The sides stand r + 6 from the
    /// hub and go down 26 below it. Keep r above 18, since the spokes run from 10 to r - 8 and
    /// would otherwise turn inward.
    /// </summary>
    private static void AddPaddleBox(ShipSketch s, Vector2 hub, float r)
    {
        // The curve's control points share the x of its ends, so the arch leaves both straight
        // sides vertically and without a kink.
        var box = new PathBuilder().MoveTo(hub.X - r - 6, hub.Y - 26).LineTo(hub.X - r - 6, hub.Y).CubicTo(new Vector2(hub.X - r - 6, hub.Y + (r * 0.9f)), new Vector2(hub.X + r + 6, hub.Y + (r * 0.9f)), new Vector2(hub.X + r + 6, hub.Y)).LineTo(hub.X + r + 6, hub.Y - 26).Close().Build();
        s.Add(new PathShape(box) { Fill = Shaded(hub.Y - 26, hub.Y + r, C("#d63a3a")), Outline = Line(3.5f) });
        for (int i = 0; i < 7; i++)
        {
            // The half step centres the seven spokes in equal slices of the half circle: the first
            // is at about 12.9 degrees and the fourth points straight up, so the fan is
            // symmetrical and no spoke lies on the horizontal.
            float a = MathF.PI * (i + 0.5f) / 7;
            Vector2 dir = new(MathF.Cos(a), MathF.Sin(a));
            s.Add(Line(hub + (dir * 10), hub + (dir * (r - 8)), 4, C("#ffd66a")));
        }

        s.Add(new PathShape(new PathBuilder().MoveTo(hub.X - r + 6, hub.Y).CubicTo(new Vector2(hub.X - r + 6, hub.Y + (r * 0.72f)), new Vector2(hub.X + r - 6, hub.Y + (r * 0.72f)), new Vector2(hub.X + r - 6, hub.Y)).Build()) { Outline = new Outline(C("#ffd66a"), 4) });
        // The hub disc has the same radius at which the spokes begin, so it closes the fan and
        // comes last to cover their inner ends.
        s.Add(new Circle(hub, 10) { Fill = C("#ffd66a"), Outline = Line(2.5f) });
    }

    private static ShipPlan ResearchVessel()
    {
        var s = new ShipSketch(11, "Research Vessel");
        var hull = new HullSpec(400, 56, 24, C("#f0643c")) { BowRake = 62, SternRake = 10, Sheer = 22, Band = C("#fbfbf6"), BandWidth = 12, Bottom = C("#2a3040"), Transom = true };
        float crane = 70;
        float cd = hull.DeckAt(crane);
        // The hull goes in first here, so the crane, its load and the cabins all stand in front of
        // it.
        s.AddHull(hull);
        float x0 = 200;
        float x1 = 350;
        float b = hull.DeckAt(280) - 8;
        s.Cabin(x0, b, x1, b + 50, C("#fbfbf6"));
        s.Windows(x0 + 10, x1 - 12, b + 18, 6, 14, 18);
        s.Cabin(x0 + 20, b + 54, x1 - 26, b + 100, C("#fbfbf6"));
        s.Windows(x0 + 34, x1 - 40, b + 70, 4, 20, 20, "#2f4f8a");
        s.Roof(x0 + 20, b + 100, x1 - 26, 8, C("#f0643c"));
        s.Mast(x0 + 56, b + 108, b + 190, 6, "#c9ced8");
        // The dome spans b + 180 to b + 212, which is also the gradient's range. The mast ends at
        // b + 190, so its tip is hidden behind the dome.
        s.Add(new Circle(new Vector2(x0 + 56, b + 196), 16) { Fill = Vertical(b + 180, b + 212, "#dfe6f0", "#ffffff"), Outline = Line(3) });
        s.Add(Line(new Vector2(x0 + 30, b + 160), new Vector2(x0 + 82, b + 160), 4, C("#c9ced8"), 2));
        s.Add(Line(new Vector2(x0 + 100, b + 108), new Vector2(x0 + 100, b + 170), 3, C("#c9ced8"), 1.5f));
        s.Add(new Circle(new Vector2(x0 + 100, b + 172), 4) { Fill = C("#ff5a4a"), Outline = Line(1.5f) });
        s.Add(Line(new Vector2(crane, cd - 4), new Vector2(crane + 10, cd + 130), 10, C("#ffcf3a"), 3));
        s.Add(Line(new Vector2(crane + 10, cd + 130), new Vector2(crane - 50, cd + 150), 8, C("#ffcf3a"), 3));
        // The cable drops from the arm's end to cd + 76. The submersible's hatch reaches cd + 52 +
        // 26 = cd + 78, so the load, added next, covers the cable's last 2 units and looks
        // attached.
        s.Add(Line(new Vector2(crane - 48, cd + 148), new Vector2(crane - 48, cd + 76), 2, Rim));
        AddSubmersible(s, new Vector2(crane - 48, cd + 52));
        // The crane's base is added after the arm to cover its foot.
        s.Add(Box(crane - 16, cd - 4, crane + 24, cd + 20, 5, Shaded(cd, cd + 20, C("#4a5366")), 3));
        s.Rail(110, 196, hull.DeckAt, 12, 18);
        s.Portholes(120, 180, hull.Freeboard * 0.45f, 3, 6, "#fbfbf6");
        s.Deck = new Vector2(150, hull.DeckAt(150) - 6);
        return s.Finish(WidthOf(s.Number));
    }

    /// <summary>
    /// Draws a small submersible centred on c, 68 units long and 40 high without its hatch and
    /// tail. Callers hanging it from something must allow for the hatch, which rises to c.Y + 26.
    /// </summary>
    private static void AddSubmersible(ShipSketch s, Vector2 c)
    {
        s.Add(new Ellipse(c, new Vector2(34, 20)) { Fill = Shaded(c.Y - 20, c.Y + 20, C("#ffcf3a")), Outline = Line(3) });
        s.Add(Box(c.X - 10, c.Y + 14, c.X + 10, c.Y + 26, 4, C("#ffcf3a"), 2.5f));
        s.Add(new Circle(c + new Vector2(16, 2), 9) { Fill = new RadialGradient(c + new Vector2(13, 5), 12, C("#d8f4ff"), C("#3a86d0")), Outline = Line(2.5f) });
        // The tail fin's point touches the body's left end at -34 and widens to 24 units at -46,
        // so the craft faces the same way as the ship.
        s.Add(Poly(C("#ff9a1f"), 2.5f, c + new Vector2(-34, 0), c + new Vector2(-46, 12), c + new Vector2(-46, -12)));
    }
}
