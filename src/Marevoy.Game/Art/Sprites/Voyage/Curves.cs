using System.Numerics;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>Path helpers: smooth closed blobs through points, circles as figures, periodic wave edges.</summary>
internal static class Curves
{
    private const float CircleK = 0.5523f;
    private const int Overhang = 3;

    /// <summary>A smooth curve through every point (Catmull-Rom turned into cubic pieces).</summary>
    public static PathGeometry Smooth(IReadOnlyList<Vector2> points, bool closed = true, float tension = 1f)
    {
        var builder = new PathBuilder().MoveTo(points[0]);
        int n = points.Count;
        int pieces = closed ? n : n - 1;
        for (int i = 0; i < pieces; i++)
        {
            Vector2 p0 = points[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            Vector2 p1 = points[i];
            Vector2 p2 = points[(i + 1) % n];
            Vector2 p3 = points[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            builder.CubicTo(p1 + ((p2 - p0) * (tension / 6f)), p2 - ((p3 - p1) * (tension / 6f)), p2);
        }

        return (closed ? builder.Close() : builder).Build();
    }

    public static PathShape Blob(IReadOnlyList<Vector2> points) => new(Smooth(points));

    /// <summary>A polyline path, closed or open.</summary>
    public static PathGeometry Lines(IReadOnlyList<Vector2> points, bool closed)
    {
        var builder = new PathBuilder().MoveTo(points[0]);
        for (int i = 1; i < points.Count; i++)
        {
            builder.LineTo(points[i]);
        }

        return (closed ? builder.Close() : builder).Build();
    }

    public static void AddCircle(PathBuilder builder, Vector2 c, float r, bool clockwise = false)
    {
        float s = clockwise ? -1 : 1;
        builder.MoveTo(c + new Vector2(r, 0))
            .CubicTo(c + new Vector2(r, s * r * CircleK), c + new Vector2(r * CircleK, s * r), c + new Vector2(0, s * r))
            .CubicTo(c + new Vector2(-r * CircleK, s * r), c + new Vector2(-r, s * r * CircleK), c + new Vector2(-r, 0))
            .CubicTo(c + new Vector2(-r, -s * r * CircleK), c + new Vector2(-r * CircleK, -s * r), c + new Vector2(0, -s * r))
            .CubicTo(c + new Vector2(r * CircleK, -s * r), c + new Vector2(r, -s * r * CircleK), c + new Vector2(r, 0))
            .Close();
    }

    /// <summary>
    /// Points along y = base + Σ amplitude·sin(2π·cycles·x / width + phase) from x 0 to width. Every wave has a whole
    /// number of cycles across the width, so the edge meets itself when strips are laid side by side. The edge runs a
    /// few steps past both sides, so that a band's side walls (and their outlines) fall outside the picture.
    /// </summary>
    public static List<Vector2> WaveEdge(float width, float baseY, float step, params (int Cycles, float Amplitude, float Phase)[] waves)
    {
        var points = new List<Vector2>();
        int count = (int)MathF.Ceiling(width / step);
        float dx = width / count;
        for (int i = -Overhang; i <= count + Overhang; i++)
        {
            float x = dx * i;
            points.Add(new Vector2(x, WaveY(x, width, baseY, waves)));
        }

        return points;
    }

    public static float WaveY(float x, float width, float baseY, (int Cycles, float Amplitude, float Phase)[] waves)
    {
        float y = baseY;
        foreach ((int cycles, float amplitude, float phase) in waves)
        {
            y += amplitude * MathF.Sin((MathF.Tau * cycles * x / width) + phase);
        }

        return y;
    }

    /// <summary>A band under a wave edge: the edge from left to right, then down to <paramref name="bottom"/>.</summary>
    public static Polygon UnderEdge(IReadOnlyList<Vector2> edge, float bottom)
    {
        var points = new List<Vector2>(edge)
        {
            new(edge[^1].X, bottom),
            new(edge[0].X, bottom),
        };
        return new Polygon(points);
    }
}
