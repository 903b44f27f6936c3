using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Rendering;

/// <summary>
/// Draws a sprite at the object's position, rotation and scale. The sprite's pivot sits on the object's
/// position; a flip (or a negative scale) mirrors the picture about the pivot.
/// </summary>
public sealed class SpriteRenderer : Component, IWorldDrawable
{
    [NonSerialized] private Color animationTint = Color.White;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Name of the sorting layer (see <see cref="RenderSystem.SortingLayers"/>).</summary>
    public string SortingLayer { get; set; } = SortingLayerTable.DefaultName;

    public int OrderInLayer { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>A multiplier the animator writes (fades, tints, flashes), kept apart from <see cref="Color"/>.</summary>
    public Color AnimationTint
    {
        get => animationTint;
        internal set => animationTint = value;
    }

    /// <summary>Whether the renderer draws this frame (enabled, on an active object, with a sprite).</summary>
    public bool IsVisible => IsActiveAndEnabled && Sprite is not null;

    /// <summary>The world-space rectangle the sprite covers when unrotated.</summary>
    public Rect Bounds
    {
        get
        {
            if (Sprite is null)
            {
                return new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);
            }

            Vector3 scale = Transform.LossyScale;
            Vector2 size = Sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            Vector2 pivot = MirroredPivot(Sprite.Pivot, scale);
            Vector3 p = Transform.Position;
            return new Rect(p.X - (size.X * pivot.X), p.Y - (size.Y * pivot.Y), size.X, size.Y);
        }
    }

    private Vector2 MirroredPivot(Vector2 pivot, Vector3 scale)
    {
        if (FlipX ^ (scale.X < 0))
        {
            pivot.X = 1 - pivot.X;
        }

        if (FlipY ^ (scale.Y < 0))
        {
            pivot.Y = 1 - pivot.Y;
        }

        return pivot;
    }

    void IWorldDrawable.Emit(DrawList list)
    {
        if (Sprite is null)
        {
            return;
        }

        Color color = Color * animationTint;
        if (color.A <= 0)
        {
            return;
        }

        Vector3 scale = Transform.LossyScale;
        Vector3 p = Transform.Position;
        ref DrawCommand c = ref list.Add(DrawKind.Quad, DrawSpace.World);
        c.Sprite = Sprite;
        c.Position = new Vector2(p.X, p.Y);
        c.Size = Sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        c.Pivot = MirroredPivot(Sprite.Pivot, scale);
        c.Rotation = Transform.Rotation;
        c.FlipX = FlipX ^ (scale.X < 0);
        c.FlipY = FlipY ^ (scale.Y < 0);
        c.Color = color;
    }
}
