/*
 * Turns a target rectangle into geometry for partly filled and nine-slice images. The linear fill
 * only computes a cropped rectangle with matching texture coordinates and leaves drawing to its
 * caller, while the sliced and radial paths write to the draw list. A radial fill picks a hub and
 * start angle, walks the outline of a unit square from the start ray to the end ray, and emits the
 * result as one polygon. No state is kept between calls; angles are degrees, counterclockwise from
 * +X with y up.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;

namespace Marevoy.Engine.UI;

/// <summary>The shapes of sliced and filled images, as quads and triangle fans.</summary>
internal static class ImageGeometry
{
    /// <summary>The shown part of a horizontal or vertical fill and its texture coordinates.</summary>
    public static (Rect Part, Vector2 UvMin, Vector2 UvMax) LinearFill(Rect r, bool vertical, bool fromFar, float amount)
    {
        // The axis that is not filled keeps its full 0..1 range, so the image is cropped rather
        // than squeezed.
        Vector2 uvMin = Vector2.Zero;
        Vector2 uvMax = Vector2.One;
        if (!vertical)
        {
            // With width 100, amount 0.25 and fromFar, the part is the last 25 units and U runs
            // from 0.75 to 1.
            float w = r.Width * amount;
            float x = fromFar ? r.XMax - w : r.X;
            (uvMin.X, uvMax.X) = fromFar ? (1 - amount, 1f) : (0f, amount);
            return (new Rect(x, r.Y, w, r.Height), uvMin, uvMax);
        }

        float h = r.Height * amount;
        float y = fromFar ? r.YMax - h : r.Y;
        (uvMin.Y, uvMax.Y) = fromFar ? (1 - amount, 1f) : (0f, amount);
        return (new Rect(r.X, y, r.Width, h), uvMin, uvMax);
    }

    public static void Sliced(DrawList list, in UiDrawState state, Sprite sprite, Rect r, Color color)
    {
        // Border order is left, bottom, right, top, in sprite pixels, used one to one as units of
        // the rectangle.
        Vector4 b = sprite.Border;
        Vector2 px = sprite.PixelSize;
        float left = b.X;
        float bottom = b.Y;
        float right = b.Z;
        float top = b.W;

        // A rectangle smaller than its borders shrinks them alike, as a button squashed thin keeps its shape.
        if (left + right > r.Width && left + right > 0)
        {
            // Borders of 20 and 30 in a width of 25 give k = 0.5, so they become 10 and 15 and the
            // middle column has no width.
            float k = r.Width / (left + right);
            left *= k;
            right *= k;
        }

        if (bottom + top > r.Height && bottom + top > 0)
        {
            float k = r.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }

        Span<float> xs = stackalloc float[] { r.X, r.X + left, r.XMax - right, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + bottom, r.YMax - top, r.YMax };
        // Texture cuts use the unshrunk border, so a shrunk corner still shows its whole artwork.
        // A 16 pixel border on a 64 pixel sprite cuts at 0.25.
        Span<float> us = stackalloc float[] { 0, b.X / px.X, 1 - (b.Z / px.X), 1 };
        Span<float> vs = stackalloc float[] { 0, b.Y / px.Y, 1 - (b.W / px.Y), 1 };
        // Rows run bottom to top. Corners keep their border size, edge cells stretch along one
        // axis and the centre along both.
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                var part = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                state.Quad(list, sprite, part, new Vector2(us[i], vs[j]), new Vector2(us[i + 1], vs[j + 1]), color);
            }
        }
    }

    /// <summary>
    /// A wedge of the image as a triangle fan. The angles are taken in the image's own 0..1 square, so half a
    /// quarter-turn fill always reaches the far corner, however the image is stretched.
    /// </summary>
    public static void RadialFill(DrawList list, in UiDrawState state, Sprite? sprite, Rect r, FillMethod method, int origin, bool clockwise, float amount, Color color)
    {
        // Working in the unit square lets each point double as its texture coordinate. The mask on
        // origin below keeps it within 0..3.
        var unit = new Rect(0, 0, 1, 1);
        (Vector2 hub, float start, float range) = RadialSetup(unit, method, origin & 3, clockwise);
        float sweep = range * amount;
        float dir = clockwise ? -1 : 1;

        // Six is the largest outline: the start point, up to four corners and the end point, as in
        // a full turn from the centre.
        Span<Vector2> edge = stackalloc Vector2[6];
        int n = 0;
        edge[n++] = RayToEdge(unit, hub, start);
        Span<(float Rel, Vector2 P)> corners = stackalloc (float, Vector2)[4];
        int cornerCount = 0;
        ReadOnlySpan<Vector2> unitCorners = stackalloc Vector2[] { Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY };
        foreach (Vector2 c in unitCorners)
        {
            // A quarter fill's hub is itself a corner; it has no direction from itself, so it is
            // skipped.
            if (Vector2.DistanceSquared(c, hub) < 1e-6f)
            {
                continue;
            }

            float a = MathF.Atan2(c.Y - hub.Y, c.X - hub.X) * 180f / MathF.PI;
            // Degrees travelled from the start in the fill's direction. For a clockwise quarter
            // from the bottom left, start is 90 and the far corner lies at 45, so rel is (45 - 90)
            // * -1 = 45 and the corner joins once amount passes one half.
            float rel = Wrap((a - start) * dir);
            // The margins drop corners that coincide with the start or end ray, whose points are
            // added separately.
            if (rel > 1e-3f && rel < sweep - 1e-3f)
            {
                InsertSorted(corners, ref cornerCount, (rel, c));
            }
        }

        for (int i = 0; i < cornerCount; i++)
        {
            edge[n++] = corners[i].P;
        }

        // At amount 0 this repeats the start point and the fan has no area; at a full 360 it
        // returns there and closes the outline.
        edge[n++] = RayToEdge(unit, hub, start + (dir * sweep));
        EmitFan(list, state, sprite, r, hub, edge[..n], color);
    }

    private static (Vector2 Hub, float Start, float Range) RadialSetup(Rect r, FillMethod method, int origin, bool clockwise)
    {
        switch (method)
        {
            case FillMethod.Radial90:
                {
                    Vector2 hub = origin switch
                    {
                        0 => r.Min,
                        1 => new Vector2(r.X, r.YMax),
                        2 => r.Max,
                        _ => new Vector2(r.XMax, r.Y),
                    };
                    // The clockwise start is one side of the corner; counterclockwise begins at
                    // the other side, 90 degrees lower, so both directions cover the same quarter.
                    float cw = origin switch { 0 => 90, 1 => 0, 2 => -90, _ => 180 };
                    return (hub, clockwise ? cw : cw - 90, 90);
                }

            case FillMethod.Radial180:
                {
                    Vector2 c = r.Center;
                    Vector2 hub = origin switch
                    {
                        0 => new Vector2(c.X, r.Y),
                        1 => new Vector2(r.X, c.Y),
                        2 => new Vector2(c.X, r.YMax),
                        _ => new Vector2(r.XMax, c.Y),
                    };
                    float cw = origin switch { 0 => 180, 1 => 90, 2 => 0, _ => -90 };
                    return (hub, clockwise ? cw : cw - 180, 180);
                }

            default:
                {
                    // A full turn starts at the bottom, right, top or left for origins 0 to 3,
                    // whichever way it runs. Origins 1 and 3 are on the opposite sides from the
                    // half-turn case.
                    float start = origin switch { 0 => -90, 1 => 0, 2 => 90, _ => 180 };
                    return (r.Center, start, 360);
                }
        }
    }

    private static float Wrap(float degrees)
    {
        // The remainder keeps the sign of its input, so -270 stays -270 and needs the added 360 to
        // become 90.
        float w = degrees % 360f;
        return w < 0 ? w + 360f : w;
    }

    private static void InsertSorted(Span<(float Rel, Vector2 P)> items, ref int count, (float Rel, Vector2 P) item)
    {
        // Insertion by rel keeps the outline in sweep order; otherwise the fan's triangles would
        // overlap. The caller's span must have a free slot.
        int i = count++;
        while (i > 0 && items[i - 1].Rel > item.Rel)
        {
            items[i] = items[i - 1];
            i--;
        }

        items[i] = item;
    }

    /// <summary>Where a ray from a point inside (or on the edge of) the rectangle leaves it.</summary>
    private static Vector2 RayToEdge(Rect r, Vector2 from, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float t = float.MaxValue;
        // The threshold matters for axis-aligned rays. At 90 degrees the float cosine is slightly
        // negative, and from a hub on the left side that would give t = 0 and collapse the point
        // onto the hub.
        if (d.X > 1e-6f)
        {
            t = MathF.Min(t, (r.XMax - from.X) / d.X);
        }
        else if (d.X < -1e-6f)
        {
            t = MathF.Min(t, (r.X - from.X) / d.X);
        }

        if (d.Y > 1e-6f)
        {
            t = MathF.Min(t, (r.YMax - from.Y) / d.Y);
        }
        else if (d.Y < -1e-6f)
        {
            t = MathF.Min(t, (r.Y - from.Y) / d.Y);
        }

        // The smallest t is the first side reached. From the centre at 45 degrees, both sides give
        // 0.5 / 0.707, which lands on (1, 1).
        return from + (d * MathF.Max(0, t));
    }

    /// <summary>The fan's points are given in the image's 0..1 square, which is also their texture coordinate.</summary>
    private static void EmitFan(DrawList list, in UiDrawState state, Sprite? sprite, Rect r, Vector2 hub, ReadOnlySpan<Vector2> edge, Color color)
    {
        // The test uses the whole image's rectangle, not just the wedge.
        if (!state.Visible(r))
        {
            return;
        }

        // The hub must come first, with the edge points straight after it, because the command
        // refers to them as one run of vertices.
        int start = list.AddVertex(state.Frame.Map(r.Min + (hub * r.Size)), hub);
        foreach (Vector2 uv in edge)
        {
            list.AddVertex(state.Frame.Map(r.Min + (uv * r.Size)), uv);
        }

        ref DrawCommand c = ref list.Add(DrawKind.Polygon, state.Space);
        c.Sprite = sprite;
        c.VertexStart = start;
        // The extra one is the hub.
        c.VertexCount = edge.Length + 1;
        c.Color = color;
        c.Clipped = state.Clipped;
        c.Clip = state.Clip;
    }
}
