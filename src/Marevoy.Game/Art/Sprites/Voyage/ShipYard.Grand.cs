/*
 * Draws four large ships, each by its own builder that returns a ShipPlan. A builder makes a
 * ShipSketch and a HullSpec, adds parts from back to front, sets Deck to where the launcher
 * stands, and ends with Finish at the width WidthOf gives for the ship's number. Most upper parts
 * are placed from a base height read off the hull, so they follow it when its height changes, but
 * their x positions are fixed numbers tuned to the hull's length. AddTurret and AddParasol draw
 * parts that are used twice.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>The grand ships at the top of the shop: catamaran, yacht, warship and cruise ship.</summary>
internal static partial class ShipYard
{
    private static ShipPlan Catamaran()
    {
        var s = new ShipSketch(10, "Catamaran");
        var hull = new HullSpec(380, 32, 14, C("#fbfbf6")) { BowRake = 80, SternRake = 12, Sheer = 8, Band = C("#18a8c8"), BandWidth = 8, Bottom = C("#18586e"), Transom = true };
        var back = hull with { Colour = C("#c9d3de"), Band = C("#127e98") };
        // The far hull is drawn straight from its path, 26 to the right and 8 higher, so that it
        // peeks out behind the near one. Not using AddHull keeps the near hull as the ship's Hull,
        // and so the pivot at 190, half of its 380 length.
        s.Add(new Group([new PathShape(ShipSketch.HullPath(back, 26)) { Fill = Shaded(-14, 40, C("#b8c4d2")), Outline = Line(3.5f) }]) { Transform = Matrix3x2.CreateTranslation(0, 8) });
        float mast = 200;
        float d = hull.DeckAt(mast) + 12;
        float top = d + 224;
        s.Mast(mast, d, top, 7, "#c9ced8");
        var sail = new List<Vector2> { new(mast - 5, top - 6), new(mast - 5, d + 40), new(mast - 150, d + 40) };
        // The corners run clockwise, so the belly of -30 hollows the long rear edge instead of
        // bulging it. Zero seams leaves the cloth plain for the coloured stripe.
        s.Sail(sail, C("#fffdf6"), -30, 0);
        var stripe = new PathBuilder().MoveTo(mast - 140, d + 40).LineTo(mast - 6, d + 130).LineTo(mast - 6, d + 164).LineTo(mast - 118, d + 40).Close().Build();
        s.Add(new PathShape(stripe) { Fill = Horizontal(mast - 140, mast, C("#ff6a4a"), C("#ffcf3a")) });
        s.Add(Box(mast - 156, d + 34, mast + 4, d + 42, 3, C("#c9ced8"), 2.5f));
        s.Sail([new Vector2(mast + 6, top - 20), new Vector2(hull.Length - 8, hull.BowHeight + 12), new Vector2(mast + 14, d + 36)], C("#dff3ff"), 18, 0);
        // Added after the mast and sails so that the near hull covers whatever reaches down behind
        // it; the deck box and cabin follow in front.
        s.AddHull(hull);
        s.Add(Box(20, hull.Freeboard + 2, hull.Length - 60, hull.Freeboard + 14, 5, Shaded(hull.Freeboard, hull.Freeboard + 14, C("#dfe6f0")), 3));
        s.Cabin(70, hull.Freeboard + 14, 170, hull.Freeboard + 46, C("#fbfbf6"), 10);
        s.Add(Box(80, hull.Freeboard + 24, 160, hull.Freeboard + 38, 6, Vertical(0, 1, "#1f3a66", "#2f5f9e"), 2.5f));
        s.Add(new Polygon([new(90, hull.Freeboard + 26), new(104, hull.Freeboard + 26), new(114, hull.Freeboard + 36), new(100, hull.Freeboard + 36)]) { Fill = Color.White.WithAlpha(0.5f) });
        // The lambda ignores x because these posts stand on the flat top of the deck box, at
        // Freeboard + 14, and not on the curved hull edge.
        s.Rail(190, 300, _ => hull.Freeboard + 14, 12, 22);
        s.Deck = new Vector2(312, hull.Freeboard + 10);
        return s.Finish(WidthOf(s.Number));
    }

    private static ShipPlan Yacht()
    {
        var s = new ShipSketch(13, "Yacht");
        var hull = new HullSpec(440, 48, 16, C("#fbfbf6")) { BowRake = 110, SternRake = 12, Sheer = 16, Band = null, Bottom = C("#1f2f5e"), BottomLine = 6, Transom = true };
        s.AddHull(hull);
        // Fixed ship coordinates, drawn over the finished hull and not clipped to it. If the
        // hull's length or height changes, these points need checking by eye.
        var swoosh = new PathBuilder().MoveTo(10, 14).LineTo(380, 30).QuadTo(new Vector2(410, 34), new Vector2(430, 46)).LineTo(400, 40).LineTo(12, 24).Close().Build();
        s.Add(new PathShape(swoosh) { Fill = Horizontal(10, 430, C("#1f3a8a"), C("#2f8ff0")), Outline = Line(2.5f) });
        // One deck height, read at x 200 and lowered by 6 to sink the base into the hull. The
        // storeys stack on it: the main cabin to b + 56, the upper one to b + 88, then the arch.
        float b = hull.DeckAt(200) - 6;
        var upper = new PathBuilder().MoveTo(60, b).LineTo(330, b).QuadTo(new Vector2(360, b + 4), new Vector2(372, b + 4)).LineTo(300, b + 56).LineTo(90, b + 56).LineTo(60, b + 40).Close().Build();
        s.Add(new PathShape(upper) { Fill = Shaded(b, b + 56, C("#fbfbf6")), Outline = Line(3.5f) });
        var glass = new PathBuilder().MoveTo(84, b + 12).LineTo(320, b + 12).LineTo(300, b + 40).LineTo(96, b + 40).Close().Build();
        s.Add(new PathShape(glass) { Fill = Vertical(b + 12, b + 40, "#14254a", "#3a5f9e"), Outline = Line(2.5f) });
        s.Add(new Polygon([new(130, b + 14), new(150, b + 14), new(170, b + 38), new(150, b + 38)]) { Fill = Color.White.WithAlpha(0.3f) });
        s.Add(new Polygon([new(230, b + 14), new(242, b + 14), new(262, b + 38), new(250, b + 38)]) { Fill = Color.White.WithAlpha(0.3f) });
        var fly = new PathBuilder().MoveTo(110, b + 56).LineTo(270, b + 56).LineTo(240, b + 88).LineTo(126, b + 88).Close().Build();
        s.Add(new PathShape(fly) { Fill = Shaded(b + 56, b + 88, C("#fbfbf6")), Outline = Line(3.5f) });
        s.Add(new PathShape(new PathBuilder().MoveTo(140, b + 64).LineTo(236, b + 64).LineTo(222, b + 80).LineTo(148, b + 80).Close().Build()) { Fill = Vertical(b + 64, b + 80, "#14254a", "#3a5f9e") });
        var arch = new PathBuilder().MoveTo(150, b + 88).QuadTo(new Vector2(170, b + 150), new Vector2(220, b + 146)).LineTo(226, b + 134).QuadTo(new Vector2(180, b + 136), new Vector2(168, b + 88)).Close().Build();
        s.Add(new PathShape(arch) { Fill = C("#dfe6f0"), Outline = Line(3) });
        s.Add(Box(196, b + 146, 236, b + 154, 4, C("#c9ced8"), 2.5f));
        s.Add(new Circle(new Vector2(228, b + 160), 5) { Fill = C("#ff5a4a"), Outline = Line(2) });
        s.Rail(300, 410, hull.DeckAt, 10, 22);
        s.Flag(new Vector2(16, hull.SternHeight + 60), 30, 14, C("#2f6fd0"));
        // Carries the flag's staff down to the stern. The flag's own staff ends at 60 - 14 - 4 =
        // 42 above SternHeight, so reaching 44 closes the joint with an overlap of 2.
        s.Add(Line(new Vector2(16, hull.SternHeight - 4), new Vector2(16, hull.SternHeight + 44), 3, Rim));
        s.Deck = new Vector2(352, hull.DeckAt(352) - 6);
        return s.Finish(WidthOf(s.Number));
    }

    private static ShipPlan Warship()
    {
        var s = new ShipSketch(14, "Warship");
        var grey = C("#8593a6");
        var hull = new HullSpec(460, 58, 26, grey) { BowRake = 80, SternRake = 10, Sheer = 22, Band = C("#5d6880"), BandWidth = 6, Bottom = C("#b03a34"), BottomLine = 8, Transom = true };
        s.AddHull(hull);
        // Base of the superstructure, 8 below the deck at midships so no gap opens where the deck
        // curves. The bridge starts at b + 60 and the mast at b + 100.
        float b = hull.DeckAt(220) - 8;
        s.Add(new Polygon([new(150, b), new(300, b), new(290, b + 60), new(170, b + 60)]) { Fill = Shaded(b, b + 60, Tones.Lighten(grey, 0.1f)), Outline = Line(3.5f) });
        s.Windows(180, 280, b + 38, 5, 12, 10, "#2f4f8a", 2);
        s.Add(new Polygon([new(186, b + 60), new(270, b + 60), new(262, b + 100), new(198, b + 100)]) { Fill = Shaded(b + 60, b + 100, Tones.Lighten(grey, 0.15f)), Outline = Line(3.5f) });
        s.Add(new Polygon([new(204, b + 80), new(256, b + 80), new(252, b + 92), new(208, b + 92)]) { Fill = C("#2f4f8a") });
        s.Mast(230, b + 100, b + 180, 6, "#5d6880");
        s.Add(Line(new Vector2(204, b + 164), new Vector2(256, b + 164), 5, C("#5d6880"), 2));
        s.Add(Line(new Vector2(212, b + 146), new Vector2(248, b + 146), 5, C("#5d6880"), 2));
        s.Add(Box(218, b + 128, 242, b + 140, 4, C("#dfe6f0"), 2.5f));
        s.Funnel(130, b, 30, 58, Tones.Lighten(grey, 0.05f), C("#2a3040"), 6);
        // The turrets face away from each other, bow and stern. The muzzles end 72 from the foot,
        // at x 432 and x 8, so both stay within the hull's 460 length.
        AddTurret(s, new Vector2(360, hull.DeckAt(360) - 4), 1);
        AddTurret(s, new Vector2(80, hull.DeckAt(80) - 4), -1);
        s.Rail(300, 440, hull.DeckAt, 10, 20);
        s.Portholes(170, 300, hull.Freeboard * 0.5f, 6, 5, "#c9ced8");
        // The flag's staff starts at 196 - 18 - 4 = 174 above b, 6 below the masthead at 180, so
        // the two join.
        s.Flag(new Vector2(230, b + 196), 40, 18, C("#2f6fd0"));
        s.Flag(new Vector2(14, hull.SternHeight + 56), 30, 14, C("#d63a3a"));
        s.Add(Line(new Vector2(14, hull.SternHeight - 4), new Vector2(14, hull.SternHeight + 40), 3, Rim));
        s.Deck = new Vector2(412, hull.DeckAt(412) - 6);
        return s.Finish(WidthOf(s.Number));
    }

    private static void AddTurret(ShipSketch s, Vector2 foot, float facing)
    {
        var grey = C("#7a889c");
        // The barrels go first so the dome hides their inner ends. The facing value, 1 or -1,
        // multiplies only their x offsets and so mirrors them; the dome has the same outline
        // either way.
        s.Add(Line(foot + new Vector2(facing * 14, 22), foot + new Vector2(facing * 72, 30), 8, C("#5d6880"), 3));
        s.Add(Line(foot + new Vector2(facing * 14, 14), foot + new Vector2(facing * 66, 20), 8, C("#5d6880"), 3));
        var dome = new PathBuilder().MoveTo(foot.X - 34, foot.Y).LineTo(foot.X - 30, foot.Y + 24).QuadTo(new Vector2(foot.X, foot.Y + 40), new Vector2(foot.X + 30, foot.Y + 24)).LineTo(foot.X + 34, foot.Y).Close().Build();
        s.Add(new PathShape(dome) { Fill = Shaded(foot.Y, foot.Y + 36, grey), Outline = Line(3.5f) });
        s.Add(Sheen(foot.X - 22, foot.Y + 22, foot.X + 14, foot.Y + 28, 3, 0.4f));
    }

    private static void AddParasol(ShipSketch s, Vector2 foot, Color colour)
    {
        // The pole ends at 34, above the canopy's rim at 30 but below its peak at 41 (half way to
        // the control point at 52), so the canopy drawn next hides its tip.
        s.Add(Line(foot, foot + new Vector2(0, 34), 3, Rim));
        var canopy = new PathBuilder().MoveTo(foot + new Vector2(-18, 30)).QuadTo(foot + new Vector2(0, 52), foot + new Vector2(18, 30)).Close().Build();
        s.Add(new PathShape(canopy) { Fill = Shaded(foot.Y + 30, foot.Y + 44, colour), Outline = Line(2.5f) });
        s.Add(new PathShape(new PathBuilder().MoveTo(foot + new Vector2(-6, 31)).QuadTo(foot + new Vector2(0, 46), foot + new Vector2(6, 31)).Close().Build()) { Fill = Color.White.WithAlpha(0.85f) });
    }

    private static ShipPlan CruiseShip()
    {
        var s = new ShipSketch(15, "Cruise Ship");
        var hull = new HullSpec(500, 84, 28, C("#fbfbf6")) { BowRake = 90, SternRake = 16, Sheer = 20, Band = C("#1f3a8a"), BandWidth = 10, Bottom = C("#1f3a8a"), BottomLine = 22, Boot = C("#e8b83a"), Transom = true };
        s.AddHull(hull);
        for (int row = 0; row < 2; row++)
        {
            float y = 38 + (row * 20);
            // The upper row starts 10 further in and stops 10 earlier, which staggers the
            // portholes. The first row runs from x 40 to 414, the second from 50 to 402.
            for (float x = 40 + (row * 10); x < hull.Length - 70 - (row * 10); x += 22)
            {
                s.Add(new Circle(new Vector2(x, y), 4.5f) { Fill = C("#2f5f9e"), Outline = Line(1.6f) });
            }
        }

        float b = hull.DeckAt(250) - 6;
        // Three decks and a low mast: the ship's top stays under the run's fuel panel.
        (float X0, float X1, float H, string Glass)[] decks = [(30, 430, 32, "#2f6fd0"), (56, 396, 30, "#2f6fd0"), (96, 350, 28, "#14254a")];
        // Holds the floor of the next deck. The heights 32, 30 and 28 add up, so after the loop it
        // is b + 90, the roof on which the funnel, parasols and mast stand.
        float y0 = b;
        foreach ((float x0, float x1, float h, string glass) in decks)
        {
            s.Cabin(x0, y0, x1, y0 + h, C("#fbfbf6"), 6);
            // The glass is inset by 9 above and below, so a deck must be taller than 18 to have
            // any. The three decks get 14, 12 and 10.
            s.Add(Box(x0 + 8, y0 + 9, x1 - 8, y0 + h - 9, 4, Vertical(y0, y0 + h, glass, "#8fd8ff"), 2));
            // Bars every 24 split the glass into panes. The limit of x1 - 10 keeps them off its
            // right end, which lies at x1 - 8.
            for (float x = x0 + 24; x < x1 - 10; x += 24)
            {
                s.Add(Line(new Vector2(x, y0 + 9), new Vector2(x, y0 + h - 9), 2, C("#fbfbf6")));
            }

            y0 += h;
        }

        for (int i = 0; i < 5; i++)
        {
            float x = 70 + (i * 64);
            // The five lifeboats start at 70 and stand 64 apart, the last reaching x 372, inside
            // the first deck's 430. They are drawn after the decks and so hang in front of the
            // lowest one.
            s.Add(Curves.Blob([new(x, b - 2), new(x + 40, b - 2), new(x + 46, b + 10), new(x - 6, b + 10)]) with { Fill = Shaded(b - 2, b + 10, C("#ff8a1f")), Outline = Line(2.5f) });
        }

        s.Funnel(200, y0, 56, 56, C("#fbfbf6"), C("#d63a3a"), 10);
        // The badge is at 195, not at the funnel's 200, because of the lean: 26 up a height of 56
        // the centre has moved left by 10 × 26 / 56, about 4.6.
        s.Add(new Circle(new Vector2(195, y0 + 26), 10) { Fill = C("#1f3a8a"), Outline = Line(2.5f) });
        s.Add(new Circle(new Vector2(195, y0 + 26), 4) { Fill = C("#e8b83a") });
        AddParasol(s, new Vector2(270, y0), C("#ff5a4a"));
        AddParasol(s, new Vector2(306, y0), C("#2fb0f0"));
        s.Mast(330, y0, y0 + 34, 5, "#c9ced8");
        s.Add(Line(new Vector2(316, y0 + 26), new Vector2(344, y0 + 26), 4, C("#c9ced8"), 2));
        // The staff begins at 48 - 13 - 4 = 31 above the roof, 3 below the top of the mast, so
        // flag and mast stay joined.
        s.Flag(new Vector2(330, y0 + 48), 30, 13, C("#2fb0f0"));
        s.Rail(436, 470, hull.DeckAt, 10, 16);
        // The launcher needs open deck: x 456 lies ahead of the first cabin, which ends at 430,
        // and short of the bow at 500. The feet are set 6 below the deck edge.
        s.Deck = new Vector2(456, hull.DeckAt(456) - 6);
        return s.Finish(WidthOf(s.Number));
    }
}
