using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle. The anchors (0..1 of the parent's size) pick a
/// point or an area of the parent; the element's size is that area plus <see cref="SizeDelta"/>; its
/// <see cref="Pivot"/> (0..1 of its own size) sits at <see cref="AnchoredPosition"/> from the anchor point.
/// Placement, rotation, scale, parenting and sibling order are the object's <see cref="Transform"/>: the pivot
/// is the transform's local position, so tweens and scripts that move the transform move the element.
/// When the parent's size or the anchors change, the anchored position is kept (the transform follows);
/// a change of parent keeps the anchored position too, not the world position.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);

    // The anchor point's offset from the parent's pivot when the transform was last matched to the anchors.
    private Vector2 appliedOffset;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            Sync();
            anchorMin = value;
            Sync();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            Sync();
            anchorMax = value;
            Sync();
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            Sync();
            pivot = value;
            Sync();
        }
    }

    /// <summary>The size beyond the anchors' area (the plain size when both anchors are one point).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The pivot's position relative to the anchor point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            Vector3 p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y) - appliedOffset;
        }

        set
        {
            Sync();
            Vector3 p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(appliedOffset + value, p.Z);
        }
    }

    /// <summary>The parent element's rectangle, or null at the top of a UI tree.</summary>
    public RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>The element's size in its own units.</summary>
    public Vector2 Size => SizeFor(ParentSize());

    /// <summary>The rectangle in the element's own space: the pivot is the origin.</summary>
    public Rect LocalRect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets everything at once: anchors, pivot, anchored position and size delta.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        Sync();
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        SizeDelta = sizeDelta;
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>Stretches the element over its parent's whole rectangle, with optional insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Sync();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2(left - (left + right) * pivot.X, bottom - (bottom + top) * pivot.Y);
    }

    /// <summary>Makes the element this wide (axis 0) or high (axis 1) whatever its anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        Vector2 parent = ParentSize();
        Vector2 delta = SizeDelta;
        if (axis == 0)
        {
            delta.X = size - (parent.X * (anchorMax.X - anchorMin.X));
        }
        else
        {
            delta.Y = size - (parent.Y * (anchorMax.Y - anchorMin.Y));
        }

        SizeDelta = delta;
    }

    /// <summary>The four corners in world space (bottom left, top left, top right, bottom right).</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        Rect r = LocalRect;
        corners[0] = Transform.TransformPoint(new Vector3(r.X, r.Y, 0));
        corners[1] = Transform.TransformPoint(new Vector3(r.X, r.YMax, 0));
        corners[2] = Transform.TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = Transform.TransformPoint(new Vector3(r.XMax, r.Y, 0));
    }

    internal Vector2 SizeFor(Vector2 parentSize)
    {
        if (GetComponent<Canvas>() is { IsRootCanvas: true } canvas)
        {
            return canvas.RootSize(SizeDelta);
        }

        return (parentSize * (anchorMax - anchorMin)) + SizeDelta;
    }

    private Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    /// <summary>Keeps the anchored position when what the anchor point depends on has changed.</summary>
    internal void Sync()
    {
        RectTransform? parent = ParentRect;
        if (parent is null || GetComponent<Canvas>() is { IsRootCanvas: true })
        {
            SyncWith(Vector2.Zero, Vector2.Zero, hasParent: false);
            return;
        }

        SyncWith(parent.Size, parent.Pivot, hasParent: true);
    }

    internal void SyncWith(Vector2 parentSize, Vector2 parentPivot, bool hasParent)
    {
        Vector2 offset = hasParent ? parentSize * (anchorMin + ((anchorMax - anchorMin) * pivot) - parentPivot) : Vector2.Zero;

        if (offset == appliedOffset)
        {
            return;
        }

        Vector3 p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X + offset.X - appliedOffset.X, p.Y + offset.Y - appliedOffset.Y, p.Z);
        appliedOffset = offset;
    }
}
