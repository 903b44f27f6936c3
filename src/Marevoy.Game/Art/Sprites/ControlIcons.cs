/*
 * Builds the button icons as vector shapes, mostly white glyphs passed through UiInk.Glyph and
 * wrapped into named sprites by UiInk.Icon. All yields them one after another, calling a helper
 * for the shapes that need computed outlines or several layers. Coordinates have y growing upward,
 * as the cart's wheels at y 22 under its basket show. Within an icon, later shapes lie over
 * earlier ones.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites;

/// <summary>White glyphs for buttons: play, pause, back, gear, book, shop cart and the records' chart.</summary>
internal static class ControlIcons
{
    /// <summary>
    /// An iterator: each icon is drawn only when the caller reaches it, and a second enumeration
    /// runs the drawing again.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        yield return UiInk.Icon("icon/play", UiInk.Glyph(new PathShape(RoundedTriangle(new(30, 14), new(30, 82), new(80, 48), 7))));
        yield return UiInk.Icon(
            "icon/pause",
            UiInk.Glyph(new RoundedRect(new Vector2(22, 16), new Vector2(42, 80), 6)),
            UiInk.Glyph(new RoundedRect(new Vector2(54, 16), new Vector2(74, 80), 6)));
        yield return UiInk.Icon(
            "icon/back",
            UiInk.Glyph(new Polygon([new(10, 48), new(44, 82), new(44, 62), new(84, 62), new(84, 34), new(44, 34), new(44, 14)])));
        yield return Gear();
        yield return Book();
        yield return Cart();
        // The three bars share the base line y 12, are 18 wide and stand 9 apart; only their tops
        // differ.
        yield return UiInk.Icon(
            "icon/chart",
            UiInk.Glyph(new RoundedRect(new Vector2(12, 12), new Vector2(30, 46), 4)),
            UiInk.Glyph(new RoundedRect(new Vector2(39, 12), new Vector2(57, 66), 4)),
            UiInk.Glyph(new RoundedRect(new Vector2(66, 12), new Vector2(84, 84), 4)));
    }

    /// <summary>
    /// Cuts each corner back by r along both its sides and bridges the cut with a curve. For the
    /// play icon's first corner (30, 14) and r 7, the curve ends at (30, 21). The corners must be
    /// distinct, since a zero-length side cannot be normalised, and r must stay below half the
    /// shortest side or neighbouring cuts overlap.
    /// </summary>
    private static PathGeometry RoundedTriangle(Vector2 a, Vector2 b, Vector2 c, float r)
    {
        Vector2[] p = [a, b, c];
        var builder = new PathBuilder();
        for (int i = 0; i < 3; i++)
        {
            Vector2 corner = p[i];
            Vector2 from = corner + (Vector2.Normalize(p[(i + 2) % 3] - corner) * r);
            Vector2 to = corner + (Vector2.Normalize(p[(i + 1) % 3] - corner) * r);
            if (i == 0)
            {
                builder.MoveTo(from);
            }
            else
            {
                builder.LineTo(from);
            }

            // With the corner itself as control point, the curve leaves one side and joins the
            // next without a kink.
            builder.QuadTo(corner, to);
        }

        return builder.Close().Build();
    }

    private static Sprite Gear()
    {
        var c = new Vector2(48, 48);
        const int teeth = 8;
        var points = new List<Vector2>();
        // Four points make one tooth: two on the outer radius 42, then two on the inner radius 31.
        for (int i = 0; i < teeth * 4; i++)
        {
            float a = i * MathF.Tau / (teeth * 4);
            float r = (i % 4) is 0 or 1 ? 42 : 31;
            // Points are about 0.196 radians apart. Moving each pair's ends outward by 0.09 widens
            // tips and valleys to about 0.376 and leaves only 0.016 for the flanks, which makes
            // them steep. A shift above half the spacing would put neighbouring points out of
            // order.
            float shift = (i % 4) is 0 or 2 ? -0.09f : 0.09f;
            points.Add(c + new Vector2(MathF.Cos(a + shift), MathF.Sin(a + shift)) * r);
        }

        var ring = new PathBuilder().MoveTo(points[0]);
        foreach (Vector2 p in points.Skip(1))
        {
            ring.LineTo(p);
        }

        ring.Close();
        // The hole runs in the same direction as the teeth, so a nonzero fill would paint it
        // solid; the even-odd rule below is what keeps it open.
        AddCircleFigure(ring, c, 13);
        return UiInk.Icon("icon/gear", UiInk.Glyph(new PathShape(ring.Build()) { FillRule = FillRule.EvenOdd }, 6, 90));
    }

    private static void AddCircleFigure(PathBuilder builder, Vector2 c, float r)
    {
        // Control point distance, as a share of the radius, that makes a cubic curve follow a
        // quarter circle closely; for radius 13 it is about 7.2.
        const float k = 0.5523f;
        builder.MoveTo(c + new Vector2(r, 0))
            .CubicTo(c + new Vector2(r, r * k), c + new Vector2(r * k, r), c + new Vector2(0, r))
            .CubicTo(c + new Vector2(-r * k, r), c + new Vector2(-r, r * k), c + new Vector2(-r, 0))
            .CubicTo(c + new Vector2(-r, -r * k), c + new Vector2(-r * k, -r), c + new Vector2(0, -r))
            .CubicTo(c + new Vector2(r * k, -r), c + new Vector2(r, -r * k), c + new Vector2(r, 0))
            .Close();
    }

    private static Sprite Book()
    {
        Color cover = Color.Hex("#2f8ff0");
        // The pages mirror each other about the spine at x 48, so x on one side is 96 - x on the
        // other: 30 pairs with 66, 10 with 86. The text lines follow the same rule, so change both
        // halves together.
        var left = new PathBuilder().MoveTo(48, 20).QuadTo(new Vector2(30, 28), new Vector2(10, 24)).LineTo(10, 74).QuadTo(new Vector2(30, 78), new Vector2(48, 70)).Close().Build();
        var right = new PathBuilder().MoveTo(48, 20).QuadTo(new Vector2(66, 28), new Vector2(86, 24)).LineTo(86, 74).QuadTo(new Vector2(66, 78), new Vector2(48, 70)).Close().Build();
        var coverPath = new PathBuilder().MoveTo(48, 14).QuadTo(new Vector2(28, 22), new Vector2(6, 18)).LineTo(6, 70).LineTo(90, 70).LineTo(90, 18).QuadTo(new Vector2(68, 22), new Vector2(48, 14)).Close().Build();
        return UiInk.Icon(
            "icon/book",
            new PathShape(coverPath) { Fill = cover, Outline = UiInk.Line() },
            UiInk.Glyph(new PathShape(left)),
            UiInk.Glyph(new PathShape(right)),
            Stroke.Polyline([new(18, 58), new(40, 58)], 3, Color.Hex("#a8b4c8")),
            Stroke.Polyline([new(18, 46), new(40, 46)], 3, Color.Hex("#a8b4c8")),
            Stroke.Polyline([new(56, 58), new(78, 58)], 3, Color.Hex("#a8b4c8")),
            Stroke.Polyline([new(56, 46), new(78, 46)], 3, Color.Hex("#a8b4c8")));
    }

    private static Sprite Cart()
    {
        // Left open, because it is stroked as a bent rod and not filled; the basket is drawn over
        // its lower part.
        var handle = new PathBuilder().MoveTo(11, 78).LineTo(20, 78).LineTo(28, 36).LineTo(76, 36).Build();
        return UiInk.Icon(
            "icon/cart",
            new Stroke(handle, 7, Color.White) { Outline = UiInk.Line(3.5f) },
            UiInk.Glyph(new Polygon([new(22, 70), new(88, 70), new(78, 42), new(28, 42)])),
            Stroke.Polyline([new(44, 66), new(46, 46)], 3, Color.Hex("#a8b4c8")),
            Stroke.Polyline([new(62, 66), new(61, 46)], 3, Color.Hex("#a8b4c8")),
            UiInk.Glyph(new Circle(new Vector2(34, 22), 8)),
            UiInk.Glyph(new Circle(new Vector2(70, 22), 8)));
    }
}
