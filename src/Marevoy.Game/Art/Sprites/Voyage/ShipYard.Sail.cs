/*
 * Builds the plans of four wind-driven ships out of flat vector shapes. A builder opens a
 * ShipSketch with a number and a name, describes the hull in a HullSpec, adds shapes to the
 * sketch, sets Deck and returns what Finish makes. Positions are plain numbers, with x running
 * from stern to bow and y growing upward, and most heights come from hull.DeckAt(x) so that
 * fittings follow the deck line. Call order is layer order: masts and sails go in before AddHull,
 * rails and deck cargo after it.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>The sailing ships, from the sloop to the treasure galleon.</summary>
internal static partial class ShipYard
{
    private static ShipPlan Sloop()
    {
        var s = new ShipSketch(4, "Sloop");
        var hull = new HullSpec(300, 36, 20, C("#fbfbf6")) { BowRake = 70, SternRake = 26, Sheer = 10, Band = C("#2b4fa0"), BandWidth = 10, Bottom = C("#2a3f7a"), Transom = true };
        float mast = 150;
        float deck = hull.DeckAt(mast);
        // Masthead height that the rigging hangs from: the mainsail's head is at top - 8 and the
        // pennant at top + 14, so changing 206 moves them together.
        float top = deck + 206;
        s.Mast(mast, deck - 4, top, 7, "#c9ced8");
        s.Sail([new Vector2(mast - 5, top - 8), new Vector2(mast - 5, deck + 34), new Vector2(mast - 128, deck + 34)], C("#fffdf6"), -20, 4);
        // The boom spans deck + 28 to deck + 35 and so overlaps the sail's foot at deck + 34 by
        // one unit, which leaves no gap between them.
        s.Add(Box(mast - 134, deck + 28, mast + 2, deck + 35, 3, C("#c9ced8"), 2.5f));
        s.Sail([new Vector2(mast + 6, top - 16), new Vector2(hull.Length - 12, hull.BowHeight + 10), new Vector2(mast + 14, deck + 30)], C("#bfe6ff"), 16, 3);
        // The stripe has to stay inside the triangular sail. At the stripe's top, deck + 92, the
        // straight line between the sail's corners is near x = 66, and the stripe begins at x =
        // 90.
        s.Add(new RoundedRect(new Vector2(mast - 60, deck + 80), new Vector2(mast - 8, deck + 92), 3) { Fill = C("#ff6a4a") });
        s.AddHull(hull);
        s.Rail(20, 110, hull.DeckAt, 12, 18);
        s.Cabin(100, hull.DeckAt(100) - 6, 140, hull.DeckAt(140) + 20, C("#fbfbf6"));
        s.Windows(106, 134, hull.DeckAt(120) + 4, 2, 10, 9);
        s.Flag(new Vector2(mast, top + 14), 34, 15, C("#ffcf3a"), pennant: true);
        s.Deck = new Vector2(210, hull.DeckAt(210) - 6);
        // WidthOf is asked with the number given to the sketch, so renumbering a ship also changes
        // which width is looked up.
        return s.Finish(WidthOf(s.Number));
    }

    private static ShipPlan Schooner()
    {
        var s = new ShipSketch(6, "Schooner");
        var hull = new HullSpec(330, 42, 22, C("#2f7a5a")) { BowRake = 56, SternRake = 30, Sheer = 16, Band = C("#e8c36a"), BandWidth = 7, Bottom = C("#c8443c"), Planks = 2 };
        // The bowsprit's end is kept as a point because the outer headsail is tied to it at an
        // offset of (-6, 2). The spar starts 40 units inside the hull's length, where the hull
        // added later lies over its root.
        var bowTip = new Vector2(hull.Length + 56, hull.BowHeight + 10);
        s.Add(Line(new Vector2(hull.Length - 40, hull.BowHeight - 2), bowTip, 6, C("#8a5a34"), 2.5f));
        float fore = 210;
        float main = 110;
        float deckFore = hull.DeckAt(fore);
        float deckMain = hull.DeckAt(main);
        s.Mast(main, deckMain - 4, deckMain + 222, 8);
        s.Mast(fore, deckFore - 4, deckFore + 200, 8);
        s.Sail([new Vector2(main - 6, deckMain + 200), new Vector2(main - 96, deckMain + 166), new Vector2(main - 100, deckMain + 32), new Vector2(main - 6, deckMain + 32)], C("#fff1d6"), 10, 4);
        // This spar follows the sail's upper edge two units higher: the sail falls from deckMain +
        // 200 to + 166, the spar from + 202 to + 168. Edit both together; the foremast pair works
        // the same way.
        s.Add(Line(new Vector2(main - 4, deckMain + 202), new Vector2(main - 100, deckMain + 168), 5, C("#7a4a2a"), 2));
        s.Sail([new Vector2(fore - 6, deckFore + 180), new Vector2(fore - 80, deckFore + 152), new Vector2(fore - 84, deckFore + 30), new Vector2(fore - 6, deckFore + 30)], C("#fff1d6"), 10, 3);
        s.Add(Line(new Vector2(fore - 4, deckFore + 182), new Vector2(fore - 84, deckFore + 154), 5, C("#7a4a2a"), 2));
        s.Sail([new Vector2(fore + 6, deckFore + 190), bowTip + new Vector2(-6, 2), new Vector2(fore + 20, deckFore + 28)], C("#ffe2b0"), 16, 3);
        s.Sail([new Vector2(fore + 10, deckFore + 146), new Vector2(hull.Length - 10, hull.BowHeight + 14), new Vector2(fore + 40, deckFore + 28)], C("#fff6e6"), 10, 2);
        s.AddHull(hull);
        s.Portholes(70, 250, hull.Freeboard * 0.45f, 5, 6);
        s.Rail(14, 300, hull.DeckAt, 12, 20);
        // Flag heights repeat the mast heights plus 14 (222 + 14 = 236, and 200 + 14 = 214 on the
        // foremast), so a taller mast needs its flag raised by hand.
        s.Flag(new Vector2(main, deckMain + 236), 40, 18, C("#d63a3a"));
        s.Flag(new Vector2(fore, deckFore + 214), 30, 12, C("#ffcf3a"), pennant: true);
        s.Deck = new Vector2(262, hull.DeckAt(262) - 6);
        return s.Finish(WidthOf(s.Number));
    }

    private static ShipPlan MerchantBrig()
    {
        var s = new ShipSketch(8, "Merchant Brig");
        var hull = new HullSpec(350, 54, 24, C("#b8743c")) { BowRake = 60, SternRake = 30, Sheer = 18, Band = C("#3d4a66"), BandWidth = 14, Bottom = C("#3d4a66"), Planks = 3 };
        var bowTip = new Vector2(hull.Length + 50, hull.BowHeight + 14);
        s.Add(Line(new Vector2(hull.Length - 40, hull.BowHeight), bowTip, 6, C("#7a4a2a"), 2.5f));
        float fore = 230;
        float main = 120;
        foreach (float x in new[] { main, fore })
        {
            float d = hull.DeckAt(x);
            // Exact float comparison works because x is copied unchanged from main. Only the top
            // sail absorbs the difference in mast height: it is 46 units tall on the main (164 to
            // 210) and 32 on the fore (164 to 196).
            float top = d + (x == main ? 226 : 212);
            s.Mast(x, d - 4, top, 9);
            s.SquareSail(x, d + 34, d + 96, 62, C("#fbf0d8"));
            s.SquareSail(x, d + 104, d + 156, 52, C("#fbf0d8"));
            s.SquareSail(x, d + 164, top - 16, 40, C("#fbf0d8"), 8);
        }

        s.Sail([new Vector2(fore + 8, hull.DeckAt(fore) + 200), bowTip + new Vector2(-6, 2), new Vector2(fore + 60, hull.DeckAt(fore) + 30)], C("#f2e2c0"), 14, 2);
        s.AddHull(hull);
        for (int i = 0; i < 5; i++)
        {
            float x = 70 + (i * 50);
            // Taking y from Freeboard rather than DeckAt keeps the row level while the deck height
            // varies with x. The first port starts at x = 70 and the last ends at 290.
            float y = hull.Freeboard - 18;
            s.Add(Box(x, y - 9, x + 20, y + 9, 3, C("#2a3040"), 2.5f));
            s.Add(new RoundedRect(new Vector2(x + 3, y + 2), new Vector2(x + 17, y + 6), 1) { Fill = C("#e8c36a") });
        }

        s.Rail(10, 336, hull.DeckAt, 12, 21);
        AddBarrel(s, new Vector2(60, hull.DeckAt(60) - 4));
        // The barrels stand 26 units apart, the full width of one at its middle, so their sides
        // just meet.
        AddBarrel(s, new Vector2(86, hull.DeckAt(86) - 4));
        // The base uses the deck height at the crate's left side, the top the height at its right
        // side plus 34. The shading runs over the fixed range 0 to 100, so the tint shifts if the
        // crate moves up or down.
        s.Add(Box(150, hull.DeckAt(150) - 4, 196, hull.DeckAt(196) + 34, 4, Shaded(0, 100, C("#d69a55")), 3));
        s.Add(Line(new Vector2(156, hull.DeckAt(156) + 2), new Vector2(190, hull.DeckAt(190) + 28), 4, C("#a8703a")));
        s.Flag(new Vector2(main, hull.DeckAt(main) + 240), 42, 18, C("#2f6fd0"));
        s.Flag(new Vector2(fore, hull.DeckAt(fore) + 226), 30, 12, C("#ffcf3a"), pennant: true);
        s.Deck = new Vector2(292, hull.DeckAt(292) - 6);
        return s.Finish(WidthOf(s.Number));
    }

    /// <summary>
    /// Draws a barrel 32 units tall whose bottom centre is foot. Callers pass a point 4 below the
    /// deck line, so the base sinks in slightly instead of hovering.
    /// </summary>
    private static void AddBarrel(ShipSketch s, Vector2 foot)
    {
        s.Add(Curves.Blob([foot + new Vector2(-11, 0), foot + new Vector2(-13, 16), foot + new Vector2(-11, 32), foot + new Vector2(11, 32), foot + new Vector2(13, 16), foot + new Vector2(11, 0)]) with
        {
            Fill = Horizontal(foot.X - 13, foot.X + 13, C("#e0a05a"), C("#9a6030")),
            Outline = Line(2.5f),
        });
        // The hoops reach 12 to each side because at heights 8 and 24 the barrel is halfway
        // between its half-widths of 11 and 13.
        s.Add(Line(foot + new Vector2(-12, 8), foot + new Vector2(12, 8), 2.5f, C("#5d6880")));
        s.Add(Line(foot + new Vector2(-12, 24), foot + new Vector2(12, 24), 2.5f, C("#5d6880")));
    }

    private static ShipPlan TreasureGalleon()
    {
        var s = new ShipSketch(12, "Treasure Galleon");
        var hull = new HullSpec(400, 66, 28, C("#7a4a2a")) { BowRake = 60, SternRake = 14, Sheer = 26, Band = C("#e8b83a"), BandWidth = 7, Bottom = C("#2a3040"), Planks = 3 };
        var bowTip = new Vector2(hull.Length + 60, hull.BowHeight + 26);
        s.Add(Line(new Vector2(hull.Length - 40, hull.BowHeight + 4), bowTip, 7, C("#5d3a20"), 2.5f));
        (float X, float H, float W)[] masts = [(90, 212, 50), (200, 246, 66), (310, 220, 54)];
        foreach ((float x, float h, float w) in masts)
        {
            float d = hull.DeckAt(x);
            s.Mast(x, d - 4, d + h, 10, "#6a4024");
            s.SquareSail(x, d + 58, d + 124, w, C("#fff3d0"), 14);
            s.SquareSail(x, d + 132, d + 182, w * 0.82f, C("#fff3d0"), 12);
            s.SquareSail(x, d + 190, d + h - 18, w * 0.6f, C("#fff3d0"), 8);
            // The emblem sits at the mid-height of the lowest sail, (58 + 124) / 2 = 91, so it
            // must follow if that sail moves.
            s.Add(new Circle(new Vector2(x + 4, d + 91), 14) { Fill = C("#e8b83a"), Outline = Line(2.5f) });
            s.Add(new Circle(new Vector2(x + 4, d + 91), 7) { Fill = C("#c8443c") });
        }

        s.Sail([new Vector2(318, hull.DeckAt(310) + 204), bowTip + new Vector2(-6, 2), new Vector2(360, hull.DeckAt(360) + 40)], C("#fff3d0"), 14, 2);
        s.AddHull(hull);
        float castleTop = hull.SternHeight + 52;
        // The stern castle is added after the hull with its lower edge 8 units below the deck
        // heights, so the two overlap without a seam.
        s.Add(new Polygon([new(-6, hull.SternHeight - 8), new(104, hull.DeckAt(104) - 8), new(110, castleTop - 10), new(-16, castleTop)]) { Fill = Shaded(hull.SternHeight, castleTop, C("#8a5530")), Outline = Line(3.5f) });
        s.Add(new RoundedRect(new Vector2(-14, castleTop - 12), new Vector2(110, castleTop - 4), 3) { Fill = C("#e8b83a"), Outline = Line(2.5f) });
        s.Windows(8, 88, hull.SternHeight + 14, 3, 16, 18, "#ffd66a", 6);
        s.Add(new Polygon([new(hull.Length - 80, hull.DeckAt(hull.Length - 80) - 6), new(hull.Length - 4, hull.BowHeight - 6), new(hull.Length + 2, hull.BowHeight + 22), new(hull.Length - 76, hull.DeckAt(hull.Length - 80) + 24)]) { Fill = Shaded(hull.BowHeight, hull.BowHeight + 22, C("#8a5530")), Outline = Line(3) });
        for (int i = 0; i < 6; i++)
        {
            float x = 120 + (i * 40);
            float y = hull.Freeboard - 26;
            s.Add(Box(x, y - 8, x + 18, y + 8, 3, C("#2a3040"), 2.5f));
            s.Add(new Circle(new Vector2(x + 9, y), 4) { Fill = C("#5d6880") });
        }

        // The rail fills only the waist between the raised ends: the castle's top stops at x = 110
        // and the bow structure starts at Length - 80.
        s.Rail(110, hull.Length - 80, hull.DeckAt, 12, 22);
        AddChest(s, new Vector2(150, hull.DeckAt(150) - 4));
        s.Add(new Circle(new Vector2(-6, castleTop + 26), 10) { Fill = new RadialGradient(new Vector2(-6, castleTop + 26), 10, C("#fff6b0"), C("#ffb23a")), Outline = Line(2.5f) });
        // The post ends at castleTop + 16, the underside of the lantern, whose centre is at + 26
        // with radius 10.
        s.Add(Line(new Vector2(-6, castleTop - 4), new Vector2(-6, castleTop + 16), 3, Rim));
        // These heights depend on the masts table: 246 + 16 for the tallest mast, 212 + 14 and 220
        // + 14 for the other two.
        s.Flag(new Vector2(200, hull.DeckAt(200) + 262), 50, 22, C("#c8443c"));
        s.Flag(new Vector2(90, hull.DeckAt(90) + 226), 34, 14, C("#e8b83a"), pennant: true);
        s.Flag(new Vector2(310, hull.DeckAt(310) + 234), 34, 14, C("#e8b83a"), pennant: true);
        s.Deck = new Vector2(252, hull.DeckAt(252) - 6);
        return s.Finish(WidthOf(s.Number));
    }

    /// <summary>
    /// Draws a chest 40 units wide, centred on foot.X and rising from foot.Y. The gold ellipse and
    /// the clasp come after the box and lid because they lie across the seam between them at foot.Y
    /// + 24.
    /// </summary>
    private static void AddChest(ShipSketch s, Vector2 foot)
    {
        s.Add(Box(foot.X - 20, foot.Y, foot.X + 20, foot.Y + 24, 3, Shaded(foot.Y, foot.Y + 24, C("#a0622e")), 2.5f));
        // A quadratic curve rises only halfway to its control point, so the lid's crest is at
        // foot.Y + 34, not + 44.
        s.Add(new PathShape(new PathBuilder().MoveTo(foot.X - 20, foot.Y + 24).QuadTo(new Vector2(foot.X, foot.Y + 44), new Vector2(foot.X + 20, foot.Y + 24)).Close().Build()) { Fill = C("#b8743c"), Outline = Line(2.5f) });
        s.Add(new Ellipse(new Vector2(foot.X, foot.Y + 28), new Vector2(16, 5)) { Fill = C("#ffd84a") });
        s.Add(Box(foot.X - 4, foot.Y + 14, foot.X + 4, foot.Y + 26, 2, C("#e8b83a"), 2));
        // A four-pointed star centred 12 right of and 42 above foot: tips 10 units out alternate
        // with inner corners offset by 2 on both axes.
        s.Add(new PathShape(Curves.Smooth([new(foot.X + 12, foot.Y + 52), new(foot.X + 14, foot.Y + 44), new(foot.X + 22, foot.Y + 42), new(foot.X + 14, foot.Y + 40), new(foot.X + 12, foot.Y + 32), new(foot.X + 10, foot.Y + 40), new(foot.X + 2, foot.Y + 42), new(foot.X + 10, foot.Y + 44)], tension: 0.3f)) { Fill = Color.White });
    }
}
