using System.Numerics;

namespace Marevoy.Engine.Rendering;

/// <summary>
/// A picture described by a recipe of vector shapes, with its size in pixels at the reference resolution
/// (100 pixels per world unit) and a pivot (0..1 from the bottom left). The engine never rasterises:
/// the platform host turns each recipe into a texture once and caches it by <see cref="Name"/>.
/// </summary>
public sealed class Sprite(string name, Vector2 pixelSize, Vector2 pivot, SpriteRecipe recipe)
{
    public const float PixelsPerUnit = 100f;

    public string Name { get; } = name;

    public Vector2 PixelSize { get; } = pixelSize;

    public Vector2 Pivot { get; } = pivot;

    public SpriteRecipe Recipe { get; } = recipe;

    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero for a plain picture.</summary>
    public Vector4 Border { get; init; }

    public Vector2 WorldSize => PixelSize / PixelsPerUnit;

    public override string ToString() => Name;
}
