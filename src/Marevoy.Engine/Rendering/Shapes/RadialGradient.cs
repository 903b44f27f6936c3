/*
 * Describes an elliptical colour ramp by centre and radii, with every constructor ending in the
 * one that lets Gradient check and sort the stops.
 */
using System.Numerics;

namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>Offset 0 at <see cref="Center"/>, 1 on the ellipse of radii <see cref="Radii"/> around it.</summary>
public sealed record RadialGradient : Gradient
{
    public RadialGradient(Vector2 center, Vector2 radii, IReadOnlyList<GradientStop> stops)
        : base(stops)
    {
        Center = center;
        Radii = radii;
    }

    /// <summary>
    /// The single radius goes to both axes: 5 gives Radii (5, 5), a circle.
    /// </summary>
    public RadialGradient(Vector2 center, float radius, Color inner, Color outer)
        : this(center, new Vector2(radius), TwoStops(inner, outer))
    {
    }

    public RadialGradient(Vector2 center, Vector2 radii, Color inner, Color outer)
        : this(center, radii, TwoStops(inner, outer))
    {
    }

    public Vector2 Center { get; }

    public Vector2 Radii { get; }
}
