using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

public enum ScrollMovement
{
    /// <summary>The content may be pulled a little past its ends and springs back.</summary>
    Elastic,

    /// <summary>The content never leaves its bounds.</summary>
    Clamped,

    Unrestricted,
}

/// <summary>
/// A scroll view: the content (a child of the viewport) moves under the viewport, which clips it, when dragged
/// or turned with the wheel, along the enabled axes. Released, it glides on and slows down (inertia) and,
/// when pulled past an end, springs back. It runs on real time, so it scrolls while the game is paused.
/// Content smaller than the viewport rests at the viewport's top (vertical) or left (horizontal).
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [NonSerialized] private Vector2 velocity;
    [NonSerialized] private bool dragging;
    [NonSerialized] private Vector2 pointerStart;
    [NonSerialized] private Vector2 contentStart;
    [NonSerialized] private Vector2 previousPosition;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area (null: this object's own rectangle).</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Time in seconds to spring back after an overscroll.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference pixels moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public Vector2 Velocity => velocity;

    public bool IsDragging => dragging;

    private RectTransform? ViewRect => Viewport ?? GetComponent<RectTransform>();

    /// <summary>0 at the bottom (left) end, 1 at the top (right) end of the content.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            (Rect view, Rect content) = Bounds();
            float range = content.Height - view.Height;
            return range <= 0 ? (content.Y > view.Y ? 1 : 0) : (view.Y - content.Y) / range;
        }

        set => SetNormalized(1, value);
    }

    public float HorizontalNormalizedPosition
    {
        get
        {
            (Rect view, Rect content) = Bounds();
            float range = content.Width - view.Width;
            return range <= 0 ? (view.X > content.X ? 1 : 0) : (view.X - content.X) / range;
        }

        set => SetNormalized(0, value);
    }

    protected internal override void Awake()
    {
        if (ViewRect is { } view && view.GetComponent<Mask>() is null)
        {
            view.SceneObject.AddComponent<Mask>();
        }
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>Moves the content the least that brings an element inside it fully into view (as far as the ends allow).</summary>
    public void ScrollToShow(RectTransform element)
    {
        if (Content is null || ViewRect is not { } view)
        {
            return;
        }

        Rect v = view.LocalRect;
        Rect e = element.LocalRect;
        Vector3 a = view.Transform.InverseTransformPoint(element.Transform.TransformPoint(new Vector3(e.Min, 0)));
        Vector3 b = view.Transform.InverseTransformPoint(element.Transform.TransformPoint(new Vector3(e.Max, 0)));
        var min = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        var max = new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        var delta = new Vector2(Into(min.X, max.X, v.X, v.XMax), Into(min.Y, max.Y, v.Y, v.YMax));
        delta = Axes(delta);
        if (delta == Vector2.Zero)
        {
            return;
        }

        Vector2 p = Content.AnchoredPosition + delta;
        if (MovementType != ScrollMovement.Unrestricted)
        {
            p += OffsetFor(p - Content.AnchoredPosition);
        }

        velocity = Vector2.Zero;
        Content.AnchoredPosition = p;
    }

    /// <summary>How far to move a span so it lies within a window (the start wins when it is larger).</summary>
    private static float Into(float start, float end, float windowStart, float windowEnd)
    {
        if (end - start > windowEnd - windowStart)
        {
            return windowEnd - end;
        }

        return end > windowEnd ? windowEnd - end : start < windowStart ? windowStart - start : 0;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From where the finger went down, so the list stays under it once the drag threshold is passed.
        if (Content is null || ViewRect is not { } view || !Host.UI.TryScreenToLocal(view, eventData.PressScreenPosition, out pointerStart))
        {
            return;
        }

        velocity = Vector2.Zero;
        dragging = true;
        contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null || ViewRect is not { } view || !Host.UI.TryScreenToLocal(view, eventData.ScreenPosition, out Vector2 local))
        {
            return;
        }

        Vector2 target = contentStart + Axes(local - pointerStart);
        Vector2 offset = OffsetFor(target - Content.AnchoredPosition);
        target += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            (Rect v, _) = Bounds();
            target.X -= offset.X == 0 ? 0 : RubberDelta(offset.X, v.Width);
            target.Y -= offset.Y == 0 ? 0 : RubberDelta(offset.Y, v.Height);
        }
        else if (MovementType == ScrollMovement.Unrestricted)
        {
            target -= offset;
        }

        Content.AnchoredPosition = target;
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        float d = eventData.ScrollDelta * ScrollSensitivity;
        Vector2 delta = Vertical ? new Vector2(0, -d) : new Vector2(d, 0);
        Vector2 p = Content.AnchoredPosition + Axes(delta);
        if (MovementType != ScrollMovement.Unrestricted)
        {
            p += OffsetFor(p - Content.AnchoredPosition);
        }

        velocity = Vector2.Zero;
        Content.AnchoredPosition = p;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        float dt = Host.Time.UnscaledDeltaTime;
        Vector2 position = Content.AnchoredPosition;
        if (dragging)
        {
            if (Inertia && dt > 0)
            {
                Vector2 measured = (position - previousPosition) / dt;
                velocity = Vector2.Lerp(velocity, measured, MathF.Min(1, dt * 10));
            }

            previousPosition = position;
            return;
        }

        Vector2 offset = OffsetFor(Vector2.Zero);
        if (offset == Vector2.Zero && velocity == Vector2.Zero)
        {
            previousPosition = position;
            return;
        }

        for (int axis = 0; axis < 2; axis++)
        {
            float off = axis == 0 ? offset.X : offset.Y;
            float v = axis == 0 ? velocity.X : velocity.Y;
            float p = axis == 0 ? position.X : position.Y;
            if (MovementType == ScrollMovement.Elastic && off != 0)
            {
                p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                if (MathF.Abs(v) < 1)
                {
                    v = 0;
                }
            }
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < 1)
                {
                    v = 0;
                }

                p += v * dt;
            }
            else
            {
                v = 0;
            }

            if (axis == 0)
            {
                position.X = p;
                velocity.X = v;
            }
            else
            {
                position.Y = p;
                velocity.Y = v;
            }
        }

        if (MovementType == ScrollMovement.Clamped)
        {
            position += OffsetFor(position - Content.AnchoredPosition);
        }

        Content.AnchoredPosition = position;
        previousPosition = position;
    }

    private Vector2 Axes(Vector2 d) => new(Horizontal ? d.X : 0, Vertical ? d.Y : 0);

    /// <summary>The viewport and the content's rectangle, both in the viewport's space.</summary>
    private (Rect View, Rect Content) Bounds()
    {
        RectTransform? view = ViewRect;
        if (view is null || Content is null)
        {
            return (default, default);
        }

        Rect v = view.LocalRect;
        Rect c = Content.LocalRect;
        Vector3 scale = Content.Transform.LocalScale;
        Vector3 p = Content.Transform.LocalPosition;
        if (Content.Transform.Parent != view.Transform)
        {
            Vector3 world = Content.Transform.Position;
            p = view.Transform.InverseTransformPoint(world);
        }

        var min = new Vector2(p.X + (c.X * scale.X), p.Y + (c.Y * scale.Y));
        var size = new Vector2(c.Width * scale.X, c.Height * scale.Y);

        // Short content rests at the top or left: grow it to the viewport's size on that side.
        if (size.X < v.Width)
        {
            size.X = v.Width;
        }

        if (size.Y < v.Height)
        {
            min.Y -= v.Height - size.Y;
            size.Y = v.Height;
        }

        return (v, new Rect(min.X, min.Y, size.X, size.Y));
    }

    /// <summary>How far the content, moved by a delta, would have to move back to sit inside its bounds.</summary>
    private Vector2 OffsetFor(Vector2 delta)
    {
        (Rect view, Rect content) = Bounds();
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted && delta == Vector2.Zero)
        {
            return offset;
        }

        if (Horizontal)
        {
            float min = content.X + delta.X;
            float max = content.XMax + delta.X;
            if (min > view.X + 0.001f)
            {
                offset.X = view.X - min;
            }
            else if (max < view.XMax - 0.001f)
            {
                offset.X = view.XMax - max;
            }
        }

        if (Vertical)
        {
            float min = content.Y + delta.Y;
            float max = content.YMax + delta.Y;
            if (max < view.YMax - 0.001f)
            {
                offset.Y = view.YMax - max;
            }
            else if (min > view.Y + 0.001f)
            {
                offset.Y = view.Y - min;
            }
        }

        return offset;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
        {
            return;
        }

        (Rect view, Rect content) = Bounds();
        value = Math.Clamp(value, 0f, 1f);
        Vector2 p = Content.AnchoredPosition;
        if (axis == 0)
        {
            float want = view.X - (value * (content.Width - view.Width));
            p.X += want - content.X;
        }
        else
        {
            float want = view.Y - (value * (content.Height - view.Height));
            p.Y += want - content.Y;
        }

        velocity = Vector2.Zero;
        Content.AnchoredPosition = p;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - (1 / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1))) * viewSize * MathF.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - target;
        float temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        float result = target + ((change + temp) * exp);
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = dt > 0 ? (result - target) / dt : 0;
        }

        return result;
    }
}
