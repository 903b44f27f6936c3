/*
 * Converts vector shapes and paths into lists of points, one contour per figure. Contours picks
 * the routine for the shape's type; curves are stepped in the shape's own units and the transform
 * is applied to the resulting points. The scale, in image pixels per unit, only decides how many
 * pieces a curve gets. Path segments build on the last point in the list, so a figure's start must
 * go in before its first segment. Nothing is kept between calls.
 */
using System.Numerics;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Engine.Rendering.Raster;

/// <summary>
/// Turns shapes into polylines in image pixels. Curves are cut finely enough that no chord strays more than
/// <see cref="Tolerance"/> of a pixel from the true curve at the size they are drawn.
/// </summary>
internal static class Flattener
{
    private const float Tolerance = 0.12f;
    /// <summary>
    /// Limits the pieces of one curve or arc, and wins over the tolerance when a very large curve
    /// would need more.
    /// </summary>
    private const int MaxCurvePieces = 256;

    public static List<Contour> Contours(FilledShape shape, Matrix3x2 toImage)
    {
        // A transform that stretches 4 × 1 counts as 2, and a mirrored one counts like its
        // unmirrored twin. A collapsed transform gives 0, which leaves each curve with its minimum
        // number of pieces.
        float scale = ScaleOf(toImage);
        return shape switch
        {
            Circle c => [Ellipse(c.Center, new Vector2(c.Radius), toImage, scale)],
            Ellipse e => [Ellipse(e.Center, e.Radii, toImage, scale)],
            RoundedRect r => [RoundedRect(r, toImage, scale)],
            Polygon p => [new Contour(Transform(p.Points, toImage), Closed: true)],
            PathShape p => Path(p.Path, toImage, scale),
            _ => throw new NotSupportedException($"No flattening for {shape.GetType().Name}."),
        };
    }

    public static List<Contour> Path(PathGeometry path, Matrix3x2 toImage, float scale)
    {
        var result = new List<Contour>(path.Figures.Count);
        var points = new List<Vector2>();
        foreach (PathFigure figure in path.Figures)
        {
            // One list serves all figures; this works because Transform copies the points into a
            // new array for each contour.
            points.Clear();
            points.Add(figure.Start);
            foreach (PathSegment segment in figure.Segments)
            {
                AppendSegment(points, segment, scale);
            }

            // The start point is not repeated at the end: closing is carried by the flag alone. A
            // figure without segments gives a contour of one point.
            result.Add(new Contour(Transform(points, toImage), figure.Closed));
        }

        return result;
    }

    /// <summary>The geometric mean of the two axis scales: how many image pixels one unit spans.</summary>
    public static float ScaleOf(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));

    private static void AppendSegment(List<Vector2> points, PathSegment segment, float scale)
    {
        Vector2 p0 = points[^1];
        switch (segment)
        {
            case LineSegment:
                points.Add(segment.End);
                break;
            case QuadSegment q:
                AppendQuad(points, p0, q.Control, q.End, scale);
                break;
            case CubicSegment c:
                AppendCubic(points, p0, c.Control1, c.Control2, c.End, scale);
                break;
            default:
                throw new NotSupportedException($"No flattening for {segment.GetType().Name}.");
        }
    }

    private static void AppendQuad(List<Vector2> points, Vector2 p0, Vector2 p1, Vector2 p2, float scale)
    {
        // A quadratic's second derivative is constant, twice this vector, hence the doubling
        // below. Points (0, 0), (50, 100), (100, 0) at scale 1 give 200 here, and PiecesFor(400)
        // takes √(400 / 0.96) ≈ 20.4, so 21 pieces.
        float bend = (p0 - (2 * p1) + p2).Length() * scale;
        int n = PiecesFor(bend * 2);
        // Starts at 1 because p0 is already in the list. At i = n, t is exactly 1, so the last
        // point is p2 itself and the next segment joins without a gap.
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n;
            float u = 1 - t;
            points.Add((u * u * p0) + (2 * u * t * p1) + (t * t * p2));
        }
    }

    private static void AppendCubic(List<Vector2> points, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float scale)
    {
        // A cubic's second derivative runs linearly between 6 times these two vectors, so the
        // longer one bounds the whole curve.
        float bend = MathF.Max((p0 - (2 * p1) + p2).Length(), (p1 - (2 * p2) + p3).Length()) * scale;
        int n = PiecesFor(bend * 6);
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n;
            float u = 1 - t;
            points.Add((u * u * u * p0) + (3 * u * u * t * p1) + (3 * u * t * t * p2) + (t * t * t * p3));
        }
    }

    // A curve whose second derivative peaks at `bend` strays from n equal chords by about bend / (8 n²).
    private static int PiecesFor(float bend) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(bend / (8 * Tolerance))), 1, MaxCurvePieces);

    private static int ArcPieces(float radiusInPixels, float sweep)
    {
        // Below half the tolerance the argument of Acos would drop under -1 and give NaN, so tiny
        // radii, zero included, leave here.
        if (radiusInPixels <= Tolerance)
        {
            return 2;
        }

        // A chord spanning angle s strays r × (1 - cos(s / 2)) from its arc; this solves that for
        // the tolerance. At radius 10 the step is about 0.31, so a full turn takes 21 pieces and a
        // quarter turn 6.
        float step = 2 * MathF.Acos(1 - (Tolerance / radiusInPixels));
        return Math.Clamp((int)MathF.Ceiling(sweep / step), 2, MaxCurvePieces);
    }

    private static Contour Ellipse(Vector2 center, Vector2 radii, Matrix3x2 toImage, float scale)
    {
        float radius = MathF.Max(radii.X, radii.Y) * scale;
        // The larger radius sets the count for the whole ellipse, and at least 8 points keep a
        // tiny one from collapsing into a line.
        int n = Math.Max(8, ArcPieces(radius, MathF.Tau));
        var points = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Tau * i / n;
            points[i] = Vector2.Transform(center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y), toImage);
        }

        return new Contour(points, Closed: true);
    }

    private static Contour RoundedRect(RoundedRect rect, Matrix3x2 toImage, float scale)
    {
        // X, Y, Z and W are the radii at (min, min), (max, min), (max, max) and (min, max). The
        // corners must be appended in the order below, with rising start angles, because the
        // straight sides are simply the gaps between one arc's last point and the next arc's
        // first.
        Vector4 r = rect.EffectiveCorners();
        Vector2 min = rect.Min;
        Vector2 max = rect.Max;
        var points = new List<Vector2>();
        AppendCorner(points, new Vector2(max.X - r.Z, max.Y - r.Z), r.Z, 0f, scale);
        AppendCorner(points, new Vector2(min.X + r.W, max.Y - r.W), r.W, MathF.PI * 0.5f, scale);
        AppendCorner(points, new Vector2(min.X + r.X, min.Y + r.X), r.X, MathF.PI, scale);
        AppendCorner(points, new Vector2(max.X - r.Y, min.Y + r.Y), r.Y, MathF.PI * 1.5f, scale);
        return new Contour(Transform(points, toImage), Closed: true);
    }

    private static void AppendCorner(List<Vector2> points, Vector2 center, float radius, float from, float scale)
    {
        // With no radius the centre passed in is the corner itself, so one point is enough.
        if (radius <= 0)
        {
            points.Add(center);
            return;
        }

        int n = ArcPieces(radius * scale, MathF.PI * 0.5f);
        // Runs to n inclusive, since both ends of the arc are also ends of straight sides.
        for (int i = 0; i <= n; i++)
        {
            float a = from + (MathF.PI * 0.5f * i / n);
            points.Add(center + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius));
        }
    }

    private static Vector2[] Transform(IReadOnlyList<Vector2> points, Matrix3x2 m)
    {
        var result = new Vector2[points.Count];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = Vector2.Transform(points[i], m);
        }

        return result;
    }
}
