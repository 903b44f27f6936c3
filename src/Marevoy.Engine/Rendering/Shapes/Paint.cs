namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>What fills a shape: a solid colour or a gradient, in the shape's own coordinates.</summary>
public abstract record Paint
{
    public static implicit operator Paint(Color color) => new SolidPaint(color);
}
