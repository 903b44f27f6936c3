using System.Numerics;

namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>Offset 0 at <see cref="Start"/>, 1 at <see cref="End"/>, constant across the perpendicular.</summary>
public sealed record LinearGradient : Gradient
{
    public LinearGradient(Vector2 start, Vector2 end, IReadOnlyList<GradientStop> stops)
        : base(stops)
    {
        Start = start;
        End = end;
    }

    public LinearGradient(Vector2 start, Vector2 end, Color from, Color to)
        : this(start, end, TwoStops(from, to))
    {
    }

    public Vector2 Start { get; }

    public Vector2 End { get; }

    /// <summary>A top-to-bottom ramp over a box (y up: top is the larger y).</summary>
    public static LinearGradient Vertical(float bottom, float top, Color bottomColor, Color topColor) =>
        new(new Vector2(0, bottom), new Vector2(0, top), bottomColor, topColor);
}
