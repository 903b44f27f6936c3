namespace Marevoy.Engine.Rendering;

/// <summary>The shapes of a sprite, drawn in order (later shapes on top), in sprite pixel coordinates.</summary>
public sealed class SpriteRecipe
{
    public List<Shape> Shapes { get; } = new();

    public SpriteRecipe Add(Shape shape)
    {
        Shapes.Add(shape);
        return this;
    }
}

/// <summary>One vector shape of a sprite recipe.</summary>
public abstract record Shape;
