using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// A thin bar beside a scrolling list that shows where in the list the view is: its handle is as long as the share of
/// the list in view and moves with it. It shows only while its list does and has more than fits in view.
/// </summary>
public sealed class ListScrollBar : Behaviour
{
    public ScrollRect? scroll;

    /// <summary>The bar's track, beside the list (not inside it, where the list's mask would hide it).</summary>
    public SceneObject? bar;

    public RectTransform? handle;

    /// <summary>A track with its handle beside a list's view, at the given place of the view's parent.</summary>
    internal static ListScrollBar Beside(Ui parent, ScrollRect scroll, string name, Xy at, Xy box)
    {
        // Plain strips: the kit's bars are made to lie flat, their rounded ends wider than a thin bar standing up.
        Image track = parent.Picture(name, "ui/bar", at: at, box: box, anchor: UiKit.TopLeft, raycast: false);
        track.Sprite = null;
        track.Color = UiKit.Ink.WithAlpha(0.12f);
        Image knob = parent.In(track).Picture("Handle", "ui/bar", box: box, anchor: UiKit.TopCentre, raycast: false);
        knob.Sprite = null;
        knob.Color = UiKit.Ink.WithAlpha(0.55f);
        ListScrollBar bar = scroll.SceneObject.AddComponent<ListScrollBar>();
        (bar.scroll, bar.bar, bar.handle) = (scroll, track.SceneObject, knob.RectTransform);

        // Hidden until its list shows and is found to scroll.
        track.SceneObject.SetActive(false);
        return bar;
    }

    protected override void LateUpdate()
    {
        if (scroll?.Content is not RectTransform content || scroll.Viewport is not RectTransform view || bar is null || handle is null)
        {
            return;
        }

        float shown = view.Size.Y;
        float whole = content.Size.Y;
        bool scrolls = whole > shown + 0.5f;
        bar.SetActive(scrolls);
        if (!scrolls)
        {
            return;
        }

        float track = bar.GetComponent<RectTransform>()!.Size.Y;
        float length = MathF.Max(track * 0.12f, track * shown / whole);
        float travel = track - length;
        handle.SizeDelta = handle.SizeDelta with { Y = length };
        handle.AnchoredPosition = new Vector2(0, -(1 - Math.Clamp(scroll.VerticalNormalizedPosition, 0f, 1f)) * travel);
    }

    protected override void OnDisable() => bar?.SetActive(false);
}
