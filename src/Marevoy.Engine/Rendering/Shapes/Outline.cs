namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>A line of <see cref="Width"/> pixels centred on a shape's edge, drawn over its fill, with round joins.</summary>
public readonly record struct Outline(Color Color, float Width);
