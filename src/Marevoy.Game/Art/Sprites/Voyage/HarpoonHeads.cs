/*
 * Adds the shapes of one harpoon head to the caller's list. Add picks the drawing by look.Head:
 * outlines made of plain points go straight to Solid or Smooth, while the more involved heads have
 * a method of their own. Points are mostly fractions of the head length l and half height h, so
 * one drawing serves many sizes, whereas bevels, rivets and rims keep fixed sizes. Nothing is
 * stored between calls, and list order is drawing order, so details must follow the metal they lie
 * on.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// Draws a harpoon head in head coordinates: the tip at (0, 0), the base where it meets the shaft at
/// (length, 0), and up to the half height above and below the axis.
/// </summary>
internal static class HarpoonHeads
{
    /// <summary>
    /// An outline width here, not the colour that HarpoonArt uses under the same name.
    /// </summary>
    private const float Rim = 2.5f;

    /// <summary>
    /// Appends only, and a kind with no case adds nothing. The caller moves the shapes afterwards,
    /// so no coordinate here may assume a place in the picture.
    /// </summary>
    public static void Add(List<Shape> s, HarpoonLook look)
    {
        float l = look.HeadLength;
        float h = look.HeadHalf;
        Metal m = look.HeadMetal;
        switch (look.Head)
        {
            case HeadKind.Spear:
                Solid(s, m, h, new(0, 0), new(l * 0.55f, h), new(l, h * 0.3f), new(l, -h * 0.3f), new(l * 0.55f, -h));
                Ridge(s, m, 6, l - 2);
                break;
            case HeadKind.Barbed:
                // Each barb point at 0.8 l has its notch at 0.62 l, nearer the tip, which makes
                // the barb sweep back.
                Solid(s, m, h, new(0, 0), new(l * 0.8f, h), new(l * 0.62f, h * 0.3f), new(l, h * 0.28f), new(l, -h * 0.28f), new(l * 0.62f, -h * 0.3f), new(l * 0.8f, -h));
                Ridge(s, m, 6, l * 0.75f);
                break;
            case HeadKind.DoubleBarbed:
                Solid(s, m, h, new(0, 0), new(l * 0.45f, h), new(l * 0.38f, h * 0.3f), new(l * 0.58f, h * 0.3f), new(l * 0.86f, h * 0.95f), new(l * 0.76f, h * 0.28f), new(l, h * 0.28f),
                    new(l, -h * 0.28f), new(l * 0.76f, -h * 0.28f), new(l * 0.86f, -h * 0.95f), new(l * 0.58f, -h * 0.3f), new(l * 0.38f, -h * 0.3f), new(l * 0.45f, -h));
                Ridge(s, m, 6, l * 0.9f);
                break;
            case HeadKind.Needle:
                // The barb at 0.86 l is on the upper side only, so the two halves are not mirror
                // images.
                Solid(s, m, h, new(0, 0), new(l * 0.7f, h * 0.55f), new(l * 0.86f, h), new(l * 0.8f, h * 0.42f), new(l, h * 0.42f), new(l, -h * 0.42f), new(l * 0.7f, -h * 0.55f));
                Ridge(s, m, 8, l - 4);
                break;
            case HeadKind.Broad:
                Smooth(s, m, h, new(0, 0), new(l * 0.3f, h * 0.75f), new(l * 0.7f, h), new(l, h * 0.35f), new(l, -h * 0.35f), new(l * 0.7f, -h), new(l * 0.3f, -h * 0.75f));
                Ridge(s, m, 6, l - 4);
                break;
            case HeadKind.Breaker:
                Breaker(s, m, l, h);
                break;
            case HeadKind.Hook:
                Hook(s, m, l, h);
                break;
            case HeadKind.Sickle:
                Sickle(s, m, l, h);
                break;
            case HeadKind.Magnet:
                Magnet(s, m, l, h);
                break;
            case HeadKind.Drill:
                Drill(s, m, l, h);
                break;
            case HeadKind.Anchor:
                Anchor(s, m, l, h);
                break;
            case HeadKind.Trident:
                Trident(s, m, l, h);
                break;
            case HeadKind.Crystal:
                Crystal(s, m, l, h);
                break;
            case HeadKind.Bolt:
                Solid(s, m, h, new(0, 0), new(l * 0.4f, h), new(l * 0.42f, h * 0.25f), new(l * 0.7f, h * 0.9f), new(l * 0.72f, h * 0.3f), new(l, h * 0.3f),
                    new(l, -h * 0.3f), new(l * 0.6f, -h * 0.3f), new(l * 0.62f, -h), new(l * 0.3f, -h * 0.2f), new(l * 0.28f, -h * 0.75f));
                s.Add(new Polygon([new(6, 0), new(l * 0.36f, h * 0.6f), new(l * 0.38f, h * 0.1f)]) { Fill = Color.White.WithAlpha(0.7f) });
                break;
            case HeadKind.Sword:
                // The blade ends at 0.9 l, under the guard that spans 0.86 l to 0.96 l, so the
                // guard has to be added last to hide the cut end.
                Solid(s, m, h, new(0, 0), new(l * 0.2f, h * 0.55f), new(l * 0.9f, h * 0.55f), new(l * 0.9f, -h * 0.55f), new(l * 0.2f, -h * 0.55f));
                Ridge(s, m, 8, l * 0.88f);
                s.Add(Box(l * 0.86f, -h, l * 0.96f, h, 3, Metal.Gold.Across(-h, h), Rim));
                break;
        }
    }

    /// <summary>
    /// Here h sets only the span of the metal shading, not the size, which lies in the points.
    /// Callers drawing a slim part pass less, such as h * 0.3, so that the part shows more of the
    /// shading than its middle tones.
    /// </summary>
    private static void Solid(List<Shape> s, Metal m, float h, params Vector2[] points) =>
        s.Add(new Polygon(points) { Fill = m.Across(-h, h), Outline = Line(Rim) });

    /// <summary>
    /// The curve passes through every point, with handles of 0.7 / 6 of the distance between a
    /// point's neighbours. At the broad head's tip those lie 0.75 h above and below the axis at the
    /// same x, so the handles are vertical and 0.175 h long, and the tip comes out rounded.
    /// </summary>
    private static void Smooth(List<Shape> s, Metal m, float h, params Vector2[] points) =>
        s.Add(new PathShape(Curves.Smooth(points, tension: 0.7f)) { Fill = m.Across(-h, h), Outline = Line(Rim) });

    /// <summary>The bright bevel along the middle of a blade.</summary>
    private static void Ridge(List<Shape> s, Metal m, float from, float to)
    {
        // Offsets and widths are fixed: the light line covers y -0.1 to 2.1 and the dark one -2.5
        // to -1.1, so a sliver of plain metal stays between. Callers start a few units behind the
        // tip, where the blade has begun to widen.
        s.Add(Stroke.Line(new Vector2(from, 1), new Vector2(to, 1), 2.2f, Tones.Lighten(m.Light, 0.4f).WithAlpha(0.85f)));
        s.Add(Stroke.Line(new Vector2(from + 4, -1.8f), new Vector2(to, -1.8f), 1.4f, m.Dark.WithAlpha(0.6f)));
    }

    private static void Breaker(List<Shape> s, Metal m, float l, float h)
    {
        // The nose is a flat edge from -0.35 h to 0.35 h at x 0, so this head has no point.
        Solid(s, m, h, new(0, h * 0.35f), new(l * 0.22f, h), new(l, h), new(l, -h), new(l * 0.22f, -h), new(0, -h * 0.35f));
        s.Add(new Polygon([new(2, h * 0.3f), new(l * 0.2f, h * 0.85f), new(l * 0.28f, h * 0.85f), new(l * 0.1f, h * 0.3f)]) { Fill = Color.White.WithAlpha(0.35f) });
        foreach (Vector2 p in new Vector2[] { new(l * 0.55f, h * 0.5f), new(l * 0.55f, -h * 0.5f), new(l * 0.82f, h * 0.5f), new(l * 0.82f, -h * 0.5f) })
        {
            s.Add(new Circle(p, 3.2f) { Fill = Metal.Steel.Across(p.Y - 3, p.Y + 3), Outline = Line(1.5f) });
        }
    }

    private static void Hook(List<Shape> s, Metal m, float l, float h)
    {
        // From the base the path returns along the lower edge to 0.55 l, swings out below to a
        // point at (0.95 l, -0.7 h) that faces the base, then comes back on the inner curve. The
        // swing reaches about 1.05 h below the axis, slightly more than the half height.
        var hook = new PathBuilder()
            .MoveTo(0, 0)
            .LineTo(l * 0.5f, h * 0.32f)
            .LineTo(l, h * 0.3f)
            .LineTo(l, -h * 0.3f)
            .LineTo(l * 0.55f, -h * 0.3f)
            .CubicTo(new Vector2(l * 0.35f, -h * 1.1f), new Vector2(l * 0.9f, -h * 1.3f), new Vector2(l * 0.95f, -h * 0.7f))
            .CubicTo(new Vector2(l * 0.75f, -h * 0.9f), new Vector2(l * 0.45f, -h * 0.75f), new Vector2(l * 0.5f, -h * 0.3f))
            .LineTo(l * 0.35f, -h * 0.28f)
            .Close()
            .Build();
        s.Add(new PathShape(hook) { Fill = m.Across(-h, h), Outline = Line(Rim) });
        Ridge(s, m, 5, l - 4);
    }

    private static void Sickle(List<Shape> s, Metal m, float l, float h)
    {
        // Added first so that the spear covers part of its root. The blade's point stands at 1.15
        // h, above the half height: with h = 30 it reaches 34.5, which must fit in the 48 units
        // HarpoonArt has above the axis.
        var blade = new PathBuilder()
            .MoveTo(l * 0.95f, h * 0.2f)
            .CubicTo(new Vector2(l * 0.45f, h * 0.15f), new Vector2(-l * 0.12f, h * 0.45f), new Vector2(l * 0.06f, h * 1.15f))
            .CubicTo(new Vector2(l * 0.22f, h * 0.7f), new Vector2(l * 0.55f, h * 0.62f), new Vector2(l * 0.95f, h * 0.72f))
            .Close()
            .Build();
        s.Add(new PathShape(blade) { Fill = m.Across(0, h * 1.1f), Outline = Line(Rim) });
        s.Add(new Stroke(new PathBuilder().MoveTo(l * 0.12f, h * 0.98f).CubicTo(new Vector2(l * 0.26f, h * 0.7f), new Vector2(l * 0.55f, h * 0.66f), new Vector2(l * 0.85f, h * 0.68f)).Build(), 1.8f, Color.White.WithAlpha(0.8f)));
        Solid(s, m, h * 0.4f, new(0, 0), new(l * 0.7f, h * 0.3f), new(l, h * 0.3f), new(l, -h * 0.3f), new(l * 0.7f, -h * 0.3f));
        Ridge(s, m, 6, l - 4);
    }

    private static void Magnet(List<Shape> s, Metal m, float l, float h)
    {
        // A horseshoe open towards the tip. The curve does not reach its handles at 1.05 l: the
        // back of the bow lies at 0.25 * 0.6 l + 0.75 * 1.05 l, about 0.94 l.
        var shoe = new PathBuilder()
            .MoveTo(l * 0.2f, h)
            .LineTo(l * 0.6f, h)
            .CubicTo(new Vector2(l * 1.05f, h), new Vector2(l * 1.05f, -h), new Vector2(l * 0.6f, -h))
            .LineTo(l * 0.2f, -h)
            .LineTo(l * 0.2f, -h * 0.45f)
            .LineTo(l * 0.6f, -h * 0.45f)
            .CubicTo(new Vector2(l * 0.78f, -h * 0.45f), new Vector2(l * 0.78f, h * 0.45f), new Vector2(l * 0.6f, h * 0.45f))
            .LineTo(l * 0.2f, h * 0.45f)
            .Close()
            .Build();
        Solid(s, Metal.Steel, h * 0.3f, new(0, 0), new(l * 0.7f, h * 0.22f), new(l * 0.7f, -h * 0.22f));
        s.Add(new PathShape(shoe) { Fill = m.Across(-h, h), Outline = Line(Rim) });
        s.Add(Box(l * 0.05f, h * 0.45f, l * 0.24f, h, 2, Metal.Silver.Across(h * 0.45f, h), Rim));
        s.Add(Box(l * 0.05f, -h, l * 0.24f, -h * 0.45f, 2, Metal.Silver.Across(-h, -h * 0.45f), Rim));
        foreach (float side in new[] { 1f, -1f })
        {
            s.Add(Stroke.Line(new Vector2(-4, side * h * 0.9f), new Vector2(-10, side * h * 1.1f), 2, C("#8ae8ff")));
            s.Add(Stroke.Line(new Vector2(-3, side * h * 0.6f), new Vector2(-11, side * h * 0.6f), 2, C("#8ae8ff")));
        }
    }

    private static void Drill(List<Shape> s, Metal m, float l, float h)
    {
        var cone = new Polygon([new(0, 0), new(l, h), new(l, -h)]);
        // Filled without an outline for now; the grooves would otherwise paint over the inner half
        // of the rim.
        s.Add(cone with { Fill = m.Across(-h, h) });
        var grooves = new List<Shape>();
        // Grooves slant by 10 units, so the loop runs 10 past the base. With l = 55 the last one
        // starts at 59, off the cone at the top, yet its lower end at 49 to 54 still lies on it.
        // The clip cuts away what sticks out.
        for (float x = 4; x < l + 10; x += 11)
        {
            grooves.Add(new Polygon([new(x, h), new(x + 5, h), new(x - 5, -h), new(x - 10, -h)]) { Fill = m.Dark.WithAlpha(0.7f) });
        }

        s.Add(new Group(grooves) { Clip = cone });
        s.Add(cone with { Fill = null, Outline = Line(Rim) });
        s.Add(Box(l - 6, -h - 2, l + 2, h + 2, 3, Metal.Obsidian.Across(-h, h), Rim));
    }

    private static void Anchor(List<Shape> s, Metal m, float l, float h)
    {
        Solid(s, m, h * 0.3f, new(l * 0.12f, h * 0.16f), new(l, h * 0.16f), new(l, -h * 0.16f), new(l * 0.12f, -h * 0.16f));
        s.Add(Box(l * 0.62f, -h * 0.7f, l * 0.72f, h * 0.7f, 3, m.Across(-h, h), Rim));
        // One closed crescent: the outer edge crosses the axis at 0.1 l, the inner at 0.2 l, and
        // the ends sweep back to 0.55 l.
        var arms = new PathBuilder()
            .MoveTo(l * 0.1f, 0)
            .CubicTo(new Vector2(l * 0.1f, h * 0.7f), new Vector2(l * 0.35f, h * 0.95f), new Vector2(l * 0.55f, h))
            .LineTo(l * 0.4f, h * 0.7f)
            .CubicTo(new Vector2(l * 0.25f, h * 0.62f), new Vector2(l * 0.2f, h * 0.3f), new Vector2(l * 0.2f, 0))
            .CubicTo(new Vector2(l * 0.2f, -h * 0.3f), new Vector2(l * 0.25f, -h * 0.62f), new Vector2(l * 0.4f, -h * 0.7f))
            .LineTo(l * 0.55f, -h)
            .CubicTo(new Vector2(l * 0.35f, -h * 0.95f), new Vector2(l * 0.1f, -h * 0.7f), new Vector2(l * 0.1f, 0))
            .Close()
            .Build();
        s.Add(new PathShape(arms) { Fill = m.Across(-h, h), Outline = Line(Rim) });
        Solid(s, m, h * 0.3f, new(0, 0), new(l * 0.16f, h * 0.24f), new(l * 0.16f, -h * 0.24f));
        s.Add(new Circle(new Vector2(l * 0.67f, h * 0.72f), 3) { Fill = Metal.Gold.Body, Outline = Line(1.5f) });
    }

    private static void Trident(List<Shape> s, Metal m, float l, float h)
    {
        foreach (float side in new[] { 1f, -1f })
        {
            // The side tines start at 0.1 l, behind the middle tip at 0. For side -1 the points
            // are mirrored across the axis.
            Solid(s, m, h, new(l * 0.1f, side * h * 0.74f), new(l * 0.32f, side * h), new(l * 0.3f, side * h * 0.87f), new(l * 0.72f, side * h * 0.87f), new(l * 0.72f, side * h * 0.6f), new(l * 0.3f, side * h * 0.6f));
        }

        // The bow starts at 0.64 l and so covers the side tines' ends at 0.72 l; the middle tine
        // is added after it to lie on top.
        var bar = new PathBuilder()
            .MoveTo(l * 0.64f, h * 0.94f)
            .CubicTo(new Vector2(l * 1.02f, h * 0.92f), new Vector2(l * 1.02f, -h * 0.92f), new Vector2(l * 0.64f, -h * 0.94f))
            .LineTo(l * 0.64f, -h * 0.56f)
            .CubicTo(new Vector2(l * 0.84f, -h * 0.56f), new Vector2(l * 0.84f, h * 0.56f), new Vector2(l * 0.64f, h * 0.56f))
            .Close()
            .Build();
        s.Add(new PathShape(bar) { Fill = m.Across(-h, h), Outline = Line(Rim) });
        Solid(s, m, h * 0.4f, new(0, 0), new(l * 0.26f, h * 0.32f), new(l * 0.24f, h * 0.14f), new(l, h * 0.14f), new(l, -h * 0.14f), new(l * 0.24f, -h * 0.14f), new(l * 0.26f, -h * 0.32f));
        Ridge(s, m, 5, l * 0.6f);
    }

    private static void Crystal(List<Shape> s, Metal m, float l, float h)
    {
        Vector2[] outer = [new(0, 0), new(l * 0.45f, h), new(l, h * 0.45f), new(l, -h * 0.45f), new(l * 0.45f, -h)];
        // Filled alone first, then the facets, then the same points again as a bare outline, so
        // the facets cannot cover the rim. The light and white facets and both crease lines meet
        // at (0.55 l, 0.25 h), so that point has to move in all of them together.
        s.Add(new Polygon(outer) { Fill = m.Across(-h, h) });
        s.Add(new Polygon([new(0, 0), new(l * 0.45f, h), new(l * 0.55f, h * 0.25f)]) { Fill = m.Light.WithAlpha(0.8f) });
        s.Add(new Polygon([new(0, 0), new(l * 0.55f, -h * 0.2f), new(l * 0.45f, -h)]) { Fill = m.Dark.WithAlpha(0.5f) });
        s.Add(new Polygon([new(l * 0.55f, h * 0.25f), new(l, h * 0.45f), new(l, -h * 0.1f)]) { Fill = Color.White.WithAlpha(0.35f) });
        s.Add(new Polygon(outer) { Outline = Line(Rim) });
        s.Add(Stroke.Line(new Vector2(l * 0.45f, h), new Vector2(l * 0.55f, h * 0.25f), 1.4f, m.Dark.WithAlpha(0.6f)));
        s.Add(Stroke.Line(new Vector2(0, 0), new Vector2(l * 0.55f, h * 0.25f), 1.4f, m.Dark.WithAlpha(0.4f)));
        Sparkle(s, new Vector2(l * 0.3f, h * 0.35f), 6);
    }

    private static void Sparkle(List<Shape> s, Vector2 c, float r)
    {
        // Four arms of length r alternate with inner corners a quarter of r out on both axes: for
        // r = 6 the arms reach 6 and the corners lie 1.5 across and 1.5 up or down.
        s.Add(new Polygon([c + new Vector2(0, r), c + new Vector2(r * 0.25f, r * 0.25f), c + new Vector2(r, 0), c + new Vector2(r * 0.25f, -r * 0.25f), c + new Vector2(0, -r), c + new Vector2(-r * 0.25f, -r * 0.25f), c + new Vector2(-r, 0), c + new Vector2(-r * 0.25f, r * 0.25f)]) { Fill = Color.White });
    }
}
