/*
 * Builds one crane sprite for each upgrade stage from shared world measurements. All picks the
 * CraneLook for a stage, and Build wraps it with the frame and a new recipe in a Drawing that the
 * Add methods receive in turn. Each method appends shapes, so the call order in Build is the paint
 * order from back to front. The look's Lattice and Brass flags choose the structure and ornament,
 * while its tones colour the parts. Drawing converts world units to pixels, but outline widths and
 * small insets are given directly in pixels.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using Marevoy.Game.Art.Sprites.Voyage;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Farm;

/// <summary>
/// The crane on the right shore, by upgrade stage: a footing, a mast with a little cab, a jib reaching left over the
/// pond to the pulley the rope hangs from (<see cref="FarmLayout.RopeTop"/>), a counter-jib with its weight, a
/// winch, and a bracket for the lamp. Drawn in world coordinates, pivot at the mast's foot.
/// </summary>
internal static class CraneArt
{
    /// <summary>
    /// World bounds of the sprite. Parts must stay inside them: the jib's tip plate starts at 5.08
    /// and the counter-jib ends at 9.52.
    /// </summary>
    private static readonly WorldFrame Frame = WorldFrame.FromCorners(4.75f, FarmLayout.ShoreY - 0.1f, 9.62f, 5.05f);

    private const float MastLeft = 8.86f;
    private const float MastRight = 9.24f;
    private const float MastBottom = 0.78f;
    // The jib and the apex stay under the farm's counters along the top of the view (their bottom is at 4.14).
    private const float MastTop = 3.84f;
    private const float Apex = 3.96f;
    private const float JibBottom = 3.56f;
    private const float JibTipTop = 3.68f;
    private const float TipX = 5.1f;
    private const float Post = 0.09f;

    /// <summary>
    /// The wheel's centre is one radius to the right of RopeTop, so the rope hangs from its left
    /// edge. PulleyRadius may be declared below because it is a const; as a static readonly field
    /// it would still be zero when this initialiser runs.
    /// </summary>
    private static readonly Vector2 Pulley = new(FarmLayout.RopeTop.X + PulleyRadius, FarmLayout.RopeTop.Y);
    private const float PulleyRadius = 0.13f;
    private static readonly Vector2 Winch = new((MastLeft + MastRight) * 0.5f, 1.28f);

    /// <summary>
    /// The apex, the ties and the finial follow this value, but the mast's posts stand at fixed
    /// constants. Moving the crane means changing both.
    /// </summary>
    private static float MastX => FarmLayout.CranePosition.X;

    public static IEnumerable<Sprite> All()
    {
        for (int stage = 0; stage < FarmArt.StageCount; stage++)
        {
            yield return Build(stage, CraneLook.Stages[stage]);
        }
    }

    private static Sprite Build(int stage, CraneLook look)
    {
        // The steps below share this recipe, so their order decides what hides what. Ties go under
        // the mast and jib, the rope passes behind the cab, and the winch covers the rope's lower
        // end.
        var d = new Drawing(Frame, new SpriteRecipe(), look);
        AddFooting(d);
        AddTies(d);
        AddMast(d);
        AddJib(d);
        AddCounterJib(d);
        AddRope(d);
        AddCab(d);
        AddWinch(d);
        AddLampBracket(d);
        // Comes last so that the gilding lies on top of the finished parts.
        if (look.Brass)
        {
            AddFinery(d);
        }

        return Frame.Build(FarmArt.CraneName(stage), FarmLayout.CranePosition, d.Recipe);
    }

    /// <summary>A recipe being drawn in world coordinates for one look.</summary>
    private sealed record Drawing(WorldFrame F, SpriteRecipe Recipe, CraneLook Look)
    {
        public float Px(float worldLength) => worldLength * Sprite.PixelsPerUnit;

        /// <summary>A straight member from a to b, shaded across its width, with an ink rim.</summary>
        public void Beam(Vector2 a, Vector2 b, float thickness, Metal metal, float rim = 2.6f)
        {
            Vector2 pa = F.P(a);
            Vector2 pb = F.P(b);
            Vector2 along = Vector2.Normalize(pb - pa);
            Vector2 n = new Vector2(-along.Y, along.X) * (Px(thickness) * 0.5f);
            // Turns the normal upwards, or to the left for a vertical beam, so the light edge is
            // on the same side whichever way the beam is given. The jib's chords run from right to
            // left: their normal first points down and is flipped here.
            if (n.Y < 0 || (n.Y == 0 && n.X > 0))
            {
                n = -n;
            }

            var fill = new LinearGradient(pa - n, pa + n, [new(0, metal.Dark), new(0.4f, metal.Body), new(0.75f, metal.Body), new(1, metal.Light)]);
            Recipe.Add(new Polygon([pa - n, pb - n, pb + n, pa + n]) { Fill = fill, Outline = Line(rim) });
        }

        public void Add(Shape shape) => Recipe.Add(shape);
    }

    private static void AddFooting(Drawing d)
    {
        Metal m = d.Look.Footing;
        float y0 = FarmLayout.ShoreY - 0.04f;
        d.Add(Box(d.F.X(8.6f), d.F.Y(y0), d.F.X(9.52f), d.F.Y(MastBottom), 6, m.Across(d.F.Y(y0), d.F.Y(MastBottom)), 3.5f));
        d.Add(Box(d.F.X(8.7f), d.F.Y(MastBottom - 0.06f), d.F.X(9.4f), d.F.Y(MastBottom + 0.04f), 3, m.Body, 3));
        if (!d.Look.Lattice)
        {
            for (int i = 0; i < 3; i++)
            {
                // Blocks are 0.22 wide at a step of 0.28, so the third spans 9.28 to 9.50 and ends
                // just inside the footing's edge at 9.52.
                float x = d.F.X(8.72f + (i * 0.28f));
                d.Add(Box(x, d.F.Y(y0 + 0.06f), x + d.Px(0.22f), d.F.Y(MastBottom - 0.1f), 4, Tones.Lighten(m.Body, 0.1f), 2));
            }

            return;
        }

        foreach (float x in new[] { 8.72f, 9.4f })
        {
            d.Add(Dot(d.F.P(x, (y0 + MastBottom) * 0.5f), 5, m.Light, 2));
        }
    }

    private static void AddMast(Drawing d)
    {
        Metal m = d.Look.Frame;
        // Beams are drawn around their centre line, so half a post's width is taken off to put the
        // outer faces on MastLeft and MastRight.
        float left = MastLeft + (Post * 0.5f);
        float right = MastRight - (Post * 0.5f);
        float panel = d.Look.Lattice ? 0.36f : 0.7f;
        // Stopping 0.05 short of the top avoids a sliver of a panel, and the last panel is cut at
        // MastTop. With a step of 0.7, panels start at 0.78, 1.48, 2.18, 2.88 and 3.58, and the
        // last is only 0.26 high.
        for (float y = MastBottom; y < MastTop - 0.05f; y += panel)
        {
            float top = MathF.Min(y + panel, MastTop);
            if (d.Look.Lattice)
            {
                d.Beam(new Vector2(left, y), new Vector2(right, top), 0.045f, m, 2);
            }
            else
            {
                d.Beam(new Vector2(left, y), new Vector2(right, top), 0.06f, m, 2.2f);
                d.Beam(new Vector2(right, y), new Vector2(left, top), 0.06f, m, 2.2f);
                d.Beam(new Vector2(left, top), new Vector2(right, top), 0.07f, m, 2.2f);
            }
        }

        // The posts follow the bracing so that they cover its ends.
        d.Beam(new Vector2(left, MastBottom - 0.02f), new Vector2(left, MastTop), Post, m);
        d.Beam(new Vector2(right, MastBottom - 0.02f), new Vector2(right, MastTop), Post, m);
        d.Beam(new Vector2(left, MastTop - 0.02f), new Vector2(MastX, Apex), Post * 0.8f, m);
        d.Beam(new Vector2(right, MastTop - 0.02f), new Vector2(MastX, Apex), Post * 0.8f, m);
        d.Add(Dot(d.F.P(MastX, Apex), d.Px(0.06f), d.Look.Trim.Body, 2.5f));
    }

    private static void AddJib(Drawing d)
    {
        Metal m = d.Look.Frame;
        var bottomFrom = new Vector2(MastLeft, JibBottom);
        var bottomTo = new Vector2(TipX, JibBottom);
        var topFrom = new Vector2(MastLeft, MastTop - 0.02f);
        var topTo = new Vector2(TipX + 0.12f, JibTipTop);
        int panels = d.Look.Lattice ? 10 : 6;
        for (int i = 0; i < panels; i++)
        {
            float t0 = i / (float)panels;
            float t1 = (i + 1) / (float)panels;
            Vector2 b0 = Vector2.Lerp(bottomFrom, bottomTo, t0);
            Vector2 b1 = Vector2.Lerp(bottomFrom, bottomTo, t1);
            Vector2 u0 = Vector2.Lerp(topFrom, topTo, t0);
            Vector2 u1 = Vector2.Lerp(topFrom, topTo, t1);
            // Even panels go from the bottom chord to the top and odd ones back down, and each
            // starts where the previous one ended, giving a continuous zigzag. Both panel counts
            // are even, so it finishes on the bottom chord at the tip.
            d.Beam(i % 2 == 0 ? b0 : u0, i % 2 == 0 ? u1 : b1, d.Look.Lattice ? 0.04f : 0.055f, m, 2);
            if (!d.Look.Lattice)
            {
                d.Beam(u1, b1, 0.05f, m, 2);
            }
        }

        // The chords cover the ends of the web members, and the trim plate after them covers the
        // chords' ends at the tip.
        d.Beam(bottomFrom, bottomTo, 0.08f, m);
        d.Beam(topFrom, topTo, 0.07f, m);
        Vector2 tipLow = new(TipX - 0.02f, JibBottom - 0.04f);
        d.Add(Box(d.F.X(tipLow.X), d.F.Y(tipLow.Y), d.F.X(TipX + 0.2f), d.F.Y(JibTipTop + 0.04f), 4, d.Look.Trim.Across(d.F.Y(tipLow.Y), d.F.Y(JibTipTop + 0.04f)), 2.8f));
        // The hanger needs Pulley.Y to differ from JibBottom, as Beam cannot draw between equal
        // points.
        d.Beam(new Vector2(Pulley.X, JibBottom), Pulley, 0.05f, d.Look.Trim, 2);
        d.Add(Dot(d.F.P(Pulley), d.Px(PulleyRadius), new RadialGradient(d.F.P(Pulley) + new Vector2(-3, 3), d.Px(PulleyRadius), d.Look.Trim.Light, d.Look.Trim.Dark), 2.8f));
        d.Add(new Circle(d.F.P(Pulley), d.Px(PulleyRadius * 0.62f)) { Outline = Line(d.Look.Rope, 3) });
        d.Add(Dot(d.F.P(Pulley), d.Px(0.035f), Rim));
    }

    private static void AddCounterJib(Drawing d)
    {
        Metal m = d.Look.Frame;
        d.Beam(new Vector2(MastRight, JibBottom + 0.02f), new Vector2(9.52f, JibBottom + 0.02f), 0.08f, m);
        d.Beam(new Vector2(MastRight, MastTop - 0.1f), new Vector2(9.52f, JibBottom + 0.16f), 0.06f, m);
        // Lattice cranes take the weight's tones from the footing, the others from the trim.
        // AddCab makes the same choice, so weight and cab match.
        Metal weight = d.Look.Lattice ? d.Look.Footing : d.Look.Trim;
        float x0 = d.F.X(9.27f);
        float x1 = d.F.X(9.52f);
        float y0 = d.F.Y(JibBottom - 0.38f);
        float y1 = d.F.Y(JibBottom - 0.02f);
        d.Add(Box(x0, y0, x1, y1, 4, weight.Across(y0, y1), 3));
        if (d.Look.Lattice && !d.Look.Brass)
        {
            AddHazardStripes(d, x0, y0, x1, y1);
        }
        else
        {
            d.Add(Stroke.Line(new Vector2(x0 + 4, (y0 + y1) * 0.5f), new Vector2(x1 - 4, (y0 + y1) * 0.5f), 2.5f, Tones.InkFor(weight.Body).WithAlpha(0.5f)));
        }
    }

    private static void AddHazardStripes(Drawing d, float x0, float y0, float x1, float y1)
    {
        var stripes = new List<Shape>();
        // Each stripe is 7 wide at a step of 14 and leans right by the box's full height, which
        // makes 45 degrees. Starting 40 pixels to the left lets leaning stripes enter across the
        // left edge.
        for (float x = x0 - 40; x < x1 + 10; x += 14)
        {
            stripes.Add(new Polygon([new(x, y0), new(x + 7, y0), new(x + 7 + (y1 - y0), y1), new(x + (y1 - y0), y1)]) { Fill = Rim.WithAlpha(0.85f) });
        }

        // The clip is 3 pixels inside the box, which keeps the stripes off its outline.
        d.Add(new Group(stripes) { Clip = new RoundedRect(new Vector2(x0 + 3, y0 + 3), new Vector2(x1 - 3, y1 - 3), 2) });
    }

    /// <summary>Pendant ties from the apex to the jib and the counter-jib.</summary>
    private static void AddTies(Drawing d)
    {
        Vector2 apex = d.F.P(MastX, Apex);
        Color tie = Tones.Darken(d.Look.Frame.Dark, 0.2f);
        // The 0.27 is about how far 6.1 lies from TipX towards the mast: 1.0 / 3.76. It lifts the
        // end along the sloping top chord to 3.68 + 0.04 + 0.16 * 0.27, about 3.76. Moving the 6.1
        // means working it out again.
        d.Add(Line(apex, d.F.P(6.1f, JibTipTop + 0.04f + ((MastTop - JibTipTop) * 0.27f)), 3, tie, 1.5f));
        d.Add(Line(apex, d.F.P(9.5f, JibBottom + 0.16f), 3, tie, 1.5f));
    }

    /// <summary>The hoist rope: from the winch up the mast and out under the jib to the pulley.</summary>
    private static void AddRope(Drawing d)
    {
        Color rope = d.Look.Rope;
        // The horizontal run is 0.08 below the bottom chord's centre line, clear of the chord's
        // half thickness of 0.04. The path ends on top of the wheel, over the pulley already drawn
        // by AddJib.
        var path = new PathBuilder()
            .MoveTo(d.F.P(Winch.X - 0.1f, Winch.Y + 0.1f))
            .LineTo(d.F.P(MastLeft - 0.05f, JibBottom - 0.08f))
            .LineTo(d.F.P(Pulley.X + 0.05f, JibBottom - 0.08f))
            .LineTo(d.F.P(Pulley.X, Pulley.Y + PulleyRadius))
            .Build();
        d.Add(new Stroke(path, 3, rope) { Outline = new Outline(Tones.InkFor(rope), 1.2f) });
    }

    /// <summary>A small operator's cab on the mast's pond side, under the jib.</summary>
    private static void AddCab(Drawing d)
    {
        Metal body = d.Look.Lattice ? d.Look.Footing : d.Look.Trim;
        float x0 = d.F.X(8.4f);
        // Overlaps the mast's left post by 0.04 so that the cab looks attached.
        float x1 = d.F.X(MastLeft + 0.04f);
        float y0 = d.F.Y(JibBottom - 0.7f);
        float y1 = d.F.Y(JibBottom - 0.12f);
        d.Add(Box(x0, y0, x1, y1, 6, body.Across(y0, y1), 3.5f));
        d.Add(Box(x0 - 5, y1 - 4, x1 + 5, y1 + 6, 4, d.Look.Frame.Across(y1 - 4, y1 + 6), 3));
        d.Add(Box(x0 + 7, y0 + 22, x1 - 7, y1 - 10, 4, Vertical(y0 + 22, y1 - 10, "#7fc8f0", "#d8f4ff"), 2.5f));
        d.Add(new Polygon([new(x0 + 10, y1 - 13), new(x0 + 20, y1 - 13), new(x0 + 12, y0 + 25), new(x0 + 9, y0 + 25)]) { Fill = Color.White.WithAlpha(0.6f) });
    }

    private static void AddWinch(Drawing d)
    {
        Vector2 c = d.F.P(Winch);
        float r = d.Px(0.16f);
        Metal m = d.Look.Trim;
        d.Add(Dot(c, r, new RadialGradient(c + new Vector2(-r * 0.3f, r * 0.3f), r * 1.2f, m.Light, m.Dark), 3));
        d.Add(new Circle(c, r * 0.66f) { Fill = d.Look.Rope, Outline = Line(Tones.InkFor(d.Look.Rope), 2) });
        // Each line crosses the whole wheel, so three at 0, 60 and 120 degrees give six spokes.
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3;
            var spoke = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.9f;
            d.Add(Stroke.Line(c - spoke, c + spoke, 2.5f, m.Dark));
        }

        d.Add(Dot(c, r * 0.22f, m.Body, 2));
        // Ends about 1.2 radii from the centre, so the grip shows outside the wheel.
        Vector2 handle = c + new Vector2(r * 0.2f, -r * 1.2f);
        d.Add(Line(c, handle, 4, m.Body, 1.5f));
        d.Add(Dot(handle, 4, Tones.Darken(d.Look.Frame.Body, 0.1f), 1.5f));
    }

    /// <summary>The arm and dark backing disc the lamp sprite is hung on.</summary>
    private static void AddLampBracket(Drawing d)
    {
        Vector2 lamp = FarmLayout.LightPosition;
        // The arm goes first so that the disc hides its end. It meets the mast at the same small
        // overlap as the cab.
        d.Beam(new Vector2(lamp.X, lamp.Y - 0.06f), new Vector2(MastLeft + 0.04f, lamp.Y - 0.06f), 0.05f, d.Look.Trim, 2);
        // The gradient covers the disc's own height, so the three 0.22 values must change
        // together.
        d.Add(Dot(d.F.P(lamp), d.Px(0.22f), Vertical(d.F.Y(lamp.Y - 0.22f), d.F.Y(lamp.Y + 0.22f), "#262c3c", "#4a5366"), 3));
        d.Add(new Circle(d.F.P(lamp), d.Px(0.2f)) { Outline = Line(d.Look.Trim.Body, 2.5f) });
    }

    /// <summary>The top stage's brass: a finial and pennant on the apex, bands on the jib and gilt rivets.</summary>
    private static void AddFinery(Drawing d)
    {
        Metal gold = d.Look.Trim;
        Vector2 apex = d.F.P(MastX, Apex);
        // The finial is sized in pixels and kept short, since the apex is already close to the
        // height limit noted at MastTop.
        d.Add(Line(apex, apex + new Vector2(0, 6), 3, gold.Dark, 1.5f));
        d.Add(Dot(apex + new Vector2(0, 6), 5, new RadialGradient(apex + new Vector2(-2, 8), 6, gold.Light, gold.Body), 2.5f));
        foreach (float x in new[] { 5.9f, 6.9f, 7.9f })
        {
            float y0 = d.F.Y(JibBottom - 0.05f);
            // Bands reach 0.05 either side of the bottom chord's centre, a little more than its
            // 0.04, so they seem to wrap round it.
            d.Add(Box(d.F.X(x), y0, d.F.X(x + 0.08f), d.F.Y(JibBottom + 0.05f), 2, gold.Across(y0, y0 + 10), 2));
        }

        // Starts one lattice panel up and steps by two (0.36 and 0.72), so rivets land on panel
        // joints: 1.14, 1.86, 2.58 and 3.30. A change to the lattice panel height in AddMast has
        // to be repeated here.
        for (float y = MastBottom + 0.36f; y < MastTop; y += 0.72f)
        {
            d.Add(Dot(d.F.P(MastLeft + (Post * 0.5f), y), 3.2f, gold.Light, 1.5f));
            d.Add(Dot(d.F.P(MastRight - (Post * 0.5f), y), 3.2f, gold.Light, 1.5f));
        }

        d.Add(Box(d.F.X(8.62f), d.F.Y(MastBottom - 0.04f), d.F.X(9.5f), d.F.Y(MastBottom + 0.02f), 2, gold.Body, 2));
    }
}
