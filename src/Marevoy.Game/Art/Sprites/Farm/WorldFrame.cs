using System.Numerics;
using Marevoy.Engine.Rendering;

namespace Marevoy.Game.Art.Sprites.Farm;

/// <summary>
/// A sprite's box in the world: its bottom-left corner and size in world units. The farm recipes are drawn in
/// world coordinates through it, so that a picture lines up with <see cref="FarmLayout"/> to the pixel.
/// </summary>
internal readonly record struct WorldFrame(Vector2 Origin, Vector2 WorldSize)
{
    public static WorldFrame FromCorners(float left, float bottom, float right, float top) =>
        new(new Vector2(left, bottom), new Vector2(right - left, top - bottom));

    public Vector2 PixelSize => WorldSize * Sprite.PixelsPerUnit;

    /// <summary>A world point in the sprite's pixels.</summary>
    public Vector2 P(float x, float y) => (new Vector2(x, y) - Origin) * Sprite.PixelsPerUnit;

    public Vector2 P(Vector2 world) => P(world.X, world.Y);

    /// <summary>A world height in the sprite's pixels.</summary>
    public float Y(float y) => (y - Origin.Y) * Sprite.PixelsPerUnit;

    public float X(float x) => (x - Origin.X) * Sprite.PixelsPerUnit;

    /// <summary>The pivot that puts this frame in place when the sprite is drawn at <paramref name="anchor"/>.</summary>
    public Vector2 PivotAt(Vector2 anchor) => (anchor - Origin) / WorldSize;

    public Sprite Build(string name, Vector2 anchor, SpriteRecipe recipe) => new(name, PixelSize, PivotAt(anchor), recipe);
}
