namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>A filled path; open figures are closed for the fill, and outlined as drawn.</summary>
public sealed record PathShape(PathGeometry Path) : FilledShape
{
    protected override BoundingBox LocalBounds() => Path.ControlBounds().Inflate(OutlineReach);
}
