/*
 * Collects a ship's shapes in free ship pixels and turns them into a sprite of a chosen width. The
 * part methods append to the shared Shapes list, so a later call paints over an earlier one, and a
 * caller can put parts behind the hull by adding them before AddHull. AddHull also records the
 * hull, which Finish needs for the pivot. Finish comes last: it measures the shapes, works out one
 * scale and applies it to the drawing, the pivot and the Deck point alike.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// One ship being drawn, in ship pixels with the waterline at y 0 and the stern near x 0, and the parts every ship
/// is made of: hull, cabins, windows, masts, sails, funnels, rails and flags. Parts are drawn in call order.
/// </summary>
internal sealed class ShipSketch(int number, string title)
{
    public const float RimWidth = 3.5f;
    /// <summary>
    /// In finished sprite pixels, not ship pixels: it is added after scaling, so the border is the
    /// same for large and small ships.
    /// </summary>
    private const float Margin = 4;

    public int Number { get; } = number;

    public string Title { get; } = title;

    public List<Shape> Shapes { get; } = new();

    /// <summary>
    /// Null until AddHull runs. A second AddHull would draw another hull and move the pivot to it,
    /// so extra hulls are drawn from HullPath instead.
    /// </summary>
    public HullSpec? Hull { get; private set; }

    /// <summary>Where the launcher figure's feet go.</summary>
    public Vector2 Deck { get; set; }

    public void Add(Shape shape) => Shapes.Add(shape);

    /// <summary>The main hull, stern at x 0; the sprite's pivot is taken from its middle.</summary>
    public void AddHull(HullSpec hull)
    {
        const float x = 0;
        Hull = hull;
        PathGeometry path = HullPath(hull, x);
        // The hull is built in three passes: the plain fill, the paint clipped to the same path,
        // and the outline over both.
        Shapes.Add(new PathShape(path) { Fill = Shaded(-hull.Draft, hull.BowHeight, hull.Colour, 0.18f, 0.12f) });
        var paint = new List<Shape>();
        if (hull.Planks > 0)
        {
            for (int i = 1; i <= hull.Planks; i++)
            {
                // Divides the stern side into Planks + 1 equal strips. With a stern height of 40,
                // a draft of 20 and 3 planks, the lines start at -5, 10 and 25. Higher lines climb
                // more towards the bow, following part of the sheer.
                float y = -hull.Draft + ((hull.SternHeight + hull.Draft) * i / (hull.Planks + 1));
                paint.Add(Stroke.Line(new Vector2(x - 10, y), new Vector2(x + hull.Length + 10, y + (hull.Sheer * 0.3f * i / hull.Planks)), 2.2f, Tones.Darken(hull.Colour, 0.28f).WithAlpha(0.7f)));
            }
        }

        if (hull.Band is { } band)
        {
            // Follows a straight line from stern to bow, and overshoots the hull by 10 at each end
            // and 20 above. The clip below trims it to the curved deck edge.
            paint.Add(new Polygon([new(x - 10, hull.SternHeight - hull.BandWidth - 4), new(x + hull.Length + 10, hull.BowHeight - hull.BandWidth - 4), new(x + hull.Length + 10, hull.BowHeight + 20), new(x - 10, hull.SternHeight + 20)])
            {
                Fill = Shaded(0, hull.BowHeight, band, 0.2f, 0.05f),
            });
        }

        if (hull.Bottom is { } bottom)
        {
            paint.Add(new RoundedRect(new Vector2(x - 10, -hull.Draft - 10), new Vector2(x + hull.Length + 10, hull.BottomLine - 1)) { Fill = Shaded(-hull.Draft, hull.BottomLine, bottom, 0.1f, 0.15f) });
        }

        if (hull.Boot is { } boot)
        {
            // Starts 1 below the top of the bottom paint, so no hull colour shows between them.
            // With a BottomLine of 22 the stripe covers 20 to 25.
            paint.Add(new RoundedRect(new Vector2(x - 10, hull.BottomLine - 2), new Vector2(x + hull.Length + 10, hull.BottomLine + 3)) { Fill = boot });
        }

        paint.Add(new Polygon([new(x - 10, hull.SternHeight - 9), new(x + hull.Length + 10, hull.BowHeight - 9), new(x + hull.Length + 10, hull.BowHeight - 4), new(x - 10, hull.SternHeight - 4)])
        {
            Fill = Color.White.WithAlpha(0.3f),
        });
        Shapes.Add(new Group(paint) { Clip = new PathShape(path) });
        // Kept out of the clipped group, because the clip would cut away the half of the stroke
        // that lies outside the path.
        Shapes.Add(new PathShape(path) { Outline = Line(RimWidth) });
    }

    /// <summary>
    /// Static and free of side effects, so a caller can get a hull's shape, moved right by x0,
    /// without registering it as the ship's hull.
    /// </summary>
    public static PathGeometry HullPath(HullSpec h, float x0 = 0)
    {
        float l = h.Length;
        float d = h.Draft;
        var b = new PathBuilder();
        if (h.Transom)
        {
            // Both stern forms end at the same keel point, x0 + SternRake + d at depth -d, which
            // lets the keel and bow code below serve either.
            b.MoveTo(x0, h.SternHeight).LineTo(x0 + (h.SternRake * 0.5f), -d * 0.4f).QuadTo(new Vector2(x0 + h.SternRake, -d), new Vector2(x0 + h.SternRake + d, -d));
        }
        else
        {
            b.MoveTo(x0, h.SternHeight).CubicTo(new Vector2(x0 + (h.SternRake * 0.1f), h.SternHeight * 0.2f), new Vector2(x0 + (h.SternRake * 0.4f), -d), new Vector2(x0 + h.SternRake + d, -d));
        }

        // The keel must end to the right of where the stern curve left it, so Length has to exceed
        // SternRake + BowRake + 1.5 × Draft; otherwise the outline doubles back. A length of 380
        // with rakes of 12 and 80 and a draft of 14 gives a keel from 26 to 293.
        b.LineTo(x0 + l - h.BowRake - (d * 0.5f), -d)
            .CubicTo(new Vector2(x0 + l - (h.BowRake * 0.35f), -d), new Vector2(x0 + l - (h.BowRake * 0.05f), h.BowHeight * 0.35f), new Vector2(x0 + l, h.BowHeight))
            .QuadTo(new Vector2(x0 + (l * 0.5f), h.Freeboard - (h.Sheer * 1.15f)), new Vector2(x0, h.SternHeight))
            .Close();
        return b.Build();
    }

    public void Cabin(float x0, float y0, float x1, float y1, Color colour, float radius = 6)
    {
        Shapes.Add(Box(x0, y0, x1, y1, radius, Shaded(y0, y1, colour, 0.15f, 0.1f), RimWidth));
        Shapes.Add(Sheen(x0 + 4, y1 - 9, x1 - 4, y1 - 4, 2, 0.45f));
    }

    public void Roof(float x0, float y, float x1, float thickness, Color colour, float overhang = 6)
    {
        Shapes.Add(Box(x0 - overhang, y, x1 + overhang, y + thickness, thickness * 0.5f, Shaded(y, y + thickness, colour), RimWidth));
    }

    public void Windows(float x0, float x1, float y, int count, float w, float h, string glass = "#8fd8ff", float radius = 3)
    {
        // The outer windows sit flush with x0 and x1. Five windows 12 wide between 180 and 280 get
        // gaps of (100 - 60) / 4 = 10. A single window stands at x0, which also avoids dividing by
        // zero, and windows too wide for the span overlap.
        float gap = count > 1 ? (x1 - x0 - (count * w)) / (count - 1) : 0;
        for (int i = 0; i < count; i++)
        {
            float x = x0 + (i * (w + gap));
            Shapes.Add(Box(x, y, x + w, y + h, radius, Vertical(y, y + h, glass, "#e8f8ff"), 2.5f));
            Shapes.Add(new Polygon([new(x + (w * 0.2f), y + 2), new(x + (w * 0.45f), y + 2), new(x + (w * 0.75f), y + h - 2), new(x + (w * 0.5f), y + h - 2)]) { Fill = Color.White.WithAlpha(0.55f) });
        }
    }

    public void Portholes(float x0, float x1, float y, int count, float r, string rim = "#e8c36a")
    {
        // Here x0 and x1 are the centres of the first and last porthole, so the rims reach past
        // them, unlike in Windows. Six from 170 to 300 stand 26 apart.
        float step = count > 1 ? (x1 - x0) / (count - 1) : 0;
        for (int i = 0; i < count; i++)
        {
            var c = new Vector2(x0 + (i * step), y);
            Shapes.Add(new Circle(c, r + 2.5f) { Fill = C(rim), Outline = Line(2.5f) });
            Shapes.Add(new Circle(c, r) { Fill = new RadialGradient(c + new Vector2(-r * 0.3f, r * 0.3f), r * 1.3f, C("#d8f4ff"), C("#4aa6e0")) });
            Shapes.Add(new Circle(c + new Vector2(-r * 0.35f, r * 0.35f), r * 0.3f) { Fill = Color.White.WithAlpha(0.8f) });
        }
    }

    public void Mast(float x, float y0, float y1, float width = 7, string colour = "#8a5a34")
    {
        Shapes.Add(Box(x - (width * 0.5f), y0, x + (width * 0.5f), y1, width * 0.4f, Horizontal(x - (width * 0.5f), x + (width * 0.5f), Tones.Lighten(C(colour), 0.2f), Tones.Darken(C(colour), 0.15f)), 3));
    }

    /// <summary>A sail through its corners, the last edge bellied outwards by <paramref name="belly"/>.</summary>
    public void Sail(IReadOnlyList<Vector2> corners, Color colour, float belly = 14, int seams = 3)
    {
        // The closing edge runs from the last corner back to the first, so the corner order picks
        // which side bellies. The two points must differ, or normalising a zero vector gives NaN.
        Vector2 a = corners[^1];
        Vector2 b = corners[0];
        Vector2 mid = (a + b) * 0.5f;
        Vector2 normal = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
        var builder = new PathBuilder().MoveTo(corners[0]);
        for (int i = 1; i < corners.Count; i++)
        {
            builder.LineTo(corners[i]);
        }

        // With corners listed clockwise the normal points into the sail, so a positive belly
        // pushes the edge outwards and a negative one hollows it. The curve moves only half as far
        // as its control point: a belly of 14 gives 7 at the middle.
        builder.QuadTo(mid - (normal * belly), corners[0]).Close();
        PathGeometry path = builder.Build();
        BoundingBox box = path.ControlBounds();
        Shapes.Add(new PathShape(path) { Fill = new LinearGradient(new Vector2(box.MinX, box.MinY), new Vector2(box.MaxX, box.MaxY), Tones.Darken(colour, 0.1f), Tones.Lighten(colour, 0.25f)) });
        var lines = new List<Shape>();
        // Seams split the box height evenly, three of them at a quarter, half and three quarters.
        // They overrun the box by 5 on both sides and are clipped to the sail. Zero seams leaves
        // the group empty.
        for (int i = 1; i <= seams; i++)
        {
            float y = box.MinY + (box.Height * i / (seams + 1));
            lines.Add(Stroke.Line(new Vector2(box.MinX - 5, y), new Vector2(box.MaxX + 5, y + 4), 1.6f, Tones.Darken(colour, 0.2f).WithAlpha(0.6f)));
        }

        Shapes.Add(new Group(lines) { Clip = new PathShape(path) });
        Shapes.Add(new PathShape(path) { Outline = Line(3) });
    }

    /// <summary>A square sail hung from a yard, bellied forward (to the right) as the ship runs before the wind.</summary>
    public void SquareSail(float x, float bottom, float top, float halfWidth, Color colour, float belly = 12)
    {
        // Both side edges are pushed right by the same belly, so the right one bulges and the left
        // one hollows, which reads as wind from astern. The yard is drawn last, over the top edge.
        var path = new PathBuilder()
            .MoveTo(x - halfWidth, top)
            .LineTo(x + halfWidth, top)
            .QuadTo(new Vector2(x + halfWidth + belly, (top + bottom) * 0.5f), new Vector2(x + halfWidth - 4, bottom))
            .QuadTo(new Vector2(x, bottom + 8), new Vector2(x - halfWidth + 4, bottom))
            .QuadTo(new Vector2(x - halfWidth + belly, (top + bottom) * 0.5f), new Vector2(x - halfWidth, top))
            .Close()
            .Build();
        Shapes.Add(new PathShape(path) { Fill = new LinearGradient(new Vector2(x - halfWidth, bottom), new Vector2(x + halfWidth, top), Tones.Darken(colour, 0.12f), Tones.Lighten(colour, 0.25f)), Outline = Line(3) });
        Shapes.Add(new Stroke(new PathBuilder().MoveTo(x - halfWidth + 8, (top + bottom) * 0.5f).QuadTo(new Vector2(x, ((top + bottom) * 0.5f) + 5), new Vector2(x + halfWidth - 2, (top + bottom) * 0.5f)).Build(), 1.6f, Tones.Darken(colour, 0.2f).WithAlpha(0.6f)));
        Shapes.Add(Box(x - halfWidth - 6, top - 2, x + halfWidth + 6, top + 5, 3, C("#7a4a2a"), 2.5f));
    }

    public void Funnel(float x, float y0, float width, float height, Color colour, Color top, float lean = 6)
    {
        // Corners run bottom left, bottom right, top right, top left; the top band reuses the last
        // two by index. A positive lean moves the top left, towards the stern.
        Vector2[] body = [new(x - (width * 0.5f), y0), new(x + (width * 0.5f), y0), new(x + (width * 0.5f) - lean, y0 + height), new(x - (width * 0.5f) - lean, y0 + height)];
        Shapes.Add(new Polygon(body) { Fill = Horizontal(x - (width * 0.5f), x + (width * 0.5f), Tones.Lighten(colour, 0.15f), Tones.Darken(colour, 0.15f)) });
        float bandBottom = y0 + (height * 0.78f);
        // The band starts at 78% of the height, so it takes 78% of the lean too; otherwise its
        // sides would break away from the funnel's slant.
        float leanAt = lean * 0.78f;
        Shapes.Add(new Polygon([new(x - (width * 0.5f) - leanAt, bandBottom), new(x + (width * 0.5f) - leanAt, bandBottom), body[2], body[3]]) { Fill = top });
        Shapes.Add(new Polygon([new(x - (width * 0.3f), y0 + 3), new(x - (width * 0.12f), y0 + 3), new(x - (width * 0.12f) - (lean * 0.9f), y0 + height - 3), new(x - (width * 0.3f) - (lean * 0.9f), y0 + height - 3)]) { Fill = Color.White.WithAlpha(0.3f) });
        Shapes.Add(new Polygon(body) { Outline = Line(RimWidth) });
    }

    public void Rail(float x0, float x1, Func<float, float> deck, float height = 14, float step = 16)
    {
        var top = new List<Vector2>();
        // The 0.1 allowance keeps the last post when repeated float additions land just past x1.
        // If the span isn't a multiple of step, the rail ends at the last post that fits. The step
        // must be positive or the loop doesn't end.
        for (float x = x0; x <= x1 + 0.1f; x += step)
        {
            Shapes.Add(Stroke.Line(new Vector2(x, deck(x)), new Vector2(x, deck(x) + height), 2.4f, Rim));
            top.Add(new Vector2(x, deck(x) + height));
        }

        Shapes.Add(new Stroke(Curves.Lines(top, false), 3f, Rim));
    }

    public void Flag(Vector2 pole, float length, float height, Color colour, bool pennant = false)
    {
        // The pole point is the flag's top corner at the staff, not the staff's foot. The staff
        // drawn here reaches only 4 below the cloth, so a caller must bring a mast or line up to
        // meet it.
        Shapes.Add(Stroke.Line(pole - new Vector2(0, height + 4), pole + new Vector2(0, 4), 3, Rim));
        var b = new PathBuilder().MoveTo(pole);
        if (pennant)
        {
            b.QuadTo(pole + new Vector2(length * 0.5f, 4), pole + new Vector2(length, -height * 0.5f + 2))
                .QuadTo(pole + new Vector2(length * 0.5f, -height * 0.6f), pole + new Vector2(0, -height));
        }
        else
        {
            b.CubicTo(pole + new Vector2(length * 0.35f, 6), pole + new Vector2(length * 0.65f, -6), pole + new Vector2(length, 0))
                .LineTo(pole + new Vector2(length, -height))
                .CubicTo(pole + new Vector2(length * 0.65f, -height - 6), pole + new Vector2(length * 0.35f, -height + 6), pole + new Vector2(0, -height));
        }

        Shapes.Add(new PathShape(b.Close().Build()) { Fill = Horizontal(pole.X, pole.X + length, Tones.Lighten(colour, 0.1f), Tones.Darken(colour, 0.1f)), Outline = Line(2.5f) });
    }

    public void Rope(Vector2 from, Vector2 to, float sag = 0, float width = 1.6f)
    {
        // The sag moves the control point, so the rope's middle hangs by half of it.
        var mid = ((from + to) * 0.5f) - new Vector2(0, sag);
        Shapes.Add(new Stroke(new PathBuilder().MoveTo(from).QuadTo(mid, to).Build(), width, Rim.WithAlpha(0.85f)));
    }

    /// <summary>
    /// The finished sprite: the drawing scaled so the sprite is <paramref name="width"/> pixels wide (margin included),
    /// trimmed to the drawing, with the pivot on the waterline under the hull's middle.
    /// </summary>
    public ShipPlan Finish(float width)
    {
        HullSpec hull = Hull ?? throw new InvalidOperationException("A ship needs a hull.");
        BoundingBox box = BoundingBox.Empty;
        foreach (Shape shape in Shapes)
        {
            box = box.Union(shape.Bounds());
        }

        // The margins come off before scaling: a drawing 400 wide in a 208 pixel sprite gets k =
        // 200 / 400 = 0.5. Height uses the same k, so proportions hold.
        float k = (width - (2 * Margin)) / box.Width;
        // Applied left to right: the drawing's lower left corner goes to the origin, is scaled,
        // then is moved in by the margin. Moving the margin step before the scale would shrink or
        // stretch it.
        Matrix3x2 place = Matrix3x2.CreateTranslation(-box.MinX, -box.MinY) * Matrix3x2.CreateScale(k) * Matrix3x2.CreateTranslation(Margin, Margin);
        var size = new Vector2(width, MathF.Ceiling((box.Height * k) + (2 * Margin)));
        var recipe = new SpriteRecipe().Add(new Group(Shapes) { Transform = place });
        var pivotPoint = new Vector2(hull.Length * 0.5f, 0);
        Vector2 pivot = Vector2.Transform(pivotPoint, place) / size;
        var sprite = new Sprite(VoyageArt.ShipName(Number), size, pivot, recipe);
        // The deck point is taken relative to the pivot, so the translations cancel out and only
        // the scale and the change to world units remain.
        return new ShipPlan(Number, Title, sprite, (Deck - pivotPoint) * k / Sprite.PixelsPerUnit);
    }
}
