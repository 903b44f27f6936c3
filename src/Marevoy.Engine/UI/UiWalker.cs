using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>What a walk over a canvas does with each graphic it meets, in drawing order.</summary>
internal interface IUiVisitor
{
    /// <param name="drawn">False for the graphic of a mask that hides its own graphic.</param>
    /// <param name="blocksRaycasts">False under a canvas group that lets the pointer through.</param>
    void Visit(Graphic graphic, in UiDrawState state, bool drawn, bool blocksRaycasts);
}

/// <summary>
/// Walks a canvas's elements depth-first in sibling order (parents before children), keeping each element's
/// anchored position in step with its parent's size and carrying the frame, clip and group alpha down.
/// </summary>
internal static class UiWalker
{
    public static void Walk<TVisitor>(Canvas canvas, ref TVisitor visitor)
        where TVisitor : struct, IUiVisitor
    {
        RectTransform? rt = canvas.GetComponent<RectTransform>();
        Vector2 size = canvas.RootSize(rt?.SizeDelta ?? Canvas.ReferenceSize);
        Vector2 pivot = rt?.Pivot ?? new Vector2(0.5f, 0.5f);
        UiFrame frame = RootFrame(canvas, size, pivot);
        DrawSpace space = canvas.IsScreenSpace ? DrawSpace.Ui : DrawSpace.World;
        var state = new Carry(false, default, 1f, true, space);
        VisitElement(canvas.SceneObject, frame, size, pivot, state, ref visitor);
    }

    /// <summary>Where a root canvas's local space lies: the reference screen, or the canvas object's world placement.</summary>
    public static UiFrame RootFrame(Canvas canvas, Vector2 size, Vector2 pivot)
    {
        if (canvas.IsScreenSpace)
        {
            canvas.PlaceOnScreen();
            return new UiFrame(size * pivot, 0, Vector2.One);
        }

        Vector3 p = canvas.Transform.Position;
        Vector3 s = canvas.Transform.LossyScale;
        return new UiFrame(new Vector2(p.X, p.Y), canvas.Transform.Rotation, new Vector2(s.X, s.Y));
    }

    private readonly record struct Carry(bool Clipped, Rect Clip, float Alpha, bool Blocks, DrawSpace Space);

    private static void VisitElement<TVisitor>(SceneObject so, UiFrame frame, Vector2 size, Vector2 pivot, Carry carry, ref TVisitor visitor)
        where TVisitor : struct, IUiVisitor
    {
        var local = new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        IReadOnlyList<Component> components = so.Components;
        Mask? mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is CanvasGroup group && group.Enabled && !group.IsDestroyed)
            {
                carry = carry with { Alpha = carry.Alpha * group.Alpha, Blocks = carry.Blocks && group.BlocksRaycasts };
            }
            else if (c is Mask m && m.Enabled && !m.IsDestroyed)
            {
                mask = m;
            }
        }

        var state = new UiDrawState(frame, local, carry.Clipped, carry.Clip, carry.Alpha, carry.Space);
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.Enabled && !g.IsDestroyed)
            {
                visitor.Visit(g, state, mask is null || mask.ShowMaskGraphic, carry.Blocks);
            }
        }

        if (mask is not null)
        {
            Rect bounds = frame.Bounds(local);
            carry = carry with { Clipped = true, Clip = carry.Clipped ? carry.Clip.Intersect(bounds) : bounds };
        }

        Transform t = so.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            SceneObject child = t.GetChild(i).SceneObject;
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }

            Vector2 childSize = Vector2.Zero;
            Vector2 childPivot = new(0.5f, 0.5f);
            if (child.GetComponent<RectTransform>() is { } rt)
            {
                rt.SyncWith(size, pivot, hasParent: true);
                childSize = rt.SizeFor(size);
                childPivot = rt.Pivot;
            }

            VisitElement(child, frame.Child(child.Transform), childSize, childPivot, carry, ref visitor);
        }
    }
}
