/*
 * Pointer presses and drags become a share of the control's own width, which passes through
 * NormalizedValue into Value, where it is clamped and stored. Listeners are called only when the
 * stored number changes, after the fill and handle anchors have been moved. SetValueWithoutNotify
 * takes the same path without the event.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;

namespace Marevoy.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging along the
/// slider's width; the fill rectangle stretches to the value and the handle sits on it.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private float value;

    public SliderEvent OnValueChanged { get; private set; } = new();

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public float Value
    {
        get => value;
        set
        {
            // Clamped before comparing, so dragging on past an end raises no further events.
            float v = Clamp(value);
            if (v == this.value)
            {
                return;
            }

            SetValueWithoutNotify(v);
            OnValueChanged.Invoke(v);
        }
    }

    public float NormalizedValue
    {
        // Equal limits give 0 rather than dividing by zero.
        get => MaxValue == MinValue ? 0 : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + ((MaxValue - MinValue) * value);
    }

    public void SetValueWithoutNotify(float v)
    {
        value = Clamp(v);
        // With limits 0 and 10, a value of 2.5 gives 0.25: the fill spans the left quarter of its
        // parent and both handle X anchors sit there.
        float n = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(n, 1);
        }

        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = new Vector2(n, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(n, HandleRect.AnchorMax.Y);
        }
    }

    private float Clamp(float v)
    {
        // Limits may be given in reverse order, which Math.Clamp alone would reject with an
        // exception; NaN becomes the lower one.
        float lo = MathF.Min(MinValue, MaxValue);
        float hi = MathF.Max(MinValue, MaxValue);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        SetPressed(true);
        SetFromPointer(eventData);
    }

    /// <summary>
    /// Not gated on IsInteractable, so a control disabled while held still drops its pressed state.
    /// </summary>
    public void OnPointerUp(PointerEventData eventData) => SetPressed(false);

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetFromPointer(eventData);
        }
    }

    private void SetFromPointer(PointerEventData eventData)
    {
        if (GetComponent<RectTransform>() is not { } rt || !Host.UI.TryScreenToLocal(rt, eventData.ScreenPosition, out Vector2 local))
        {
            return;
        }

        Rect r = rt.LocalRect;
        if (r.Width > 0)
        {
            // Measured from the left edge, wherever the pivot is: X -100, width 200 and a pointer
            // at 50 give 0.75.
            NormalizedValue = Math.Clamp((local.X - r.X) / r.Width, 0f, 1f);
        }
    }
}
