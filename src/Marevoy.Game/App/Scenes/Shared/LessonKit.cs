using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.FrontEnd;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// The look of a first-time lesson: the screen dimmed under it, a glow where the control to press stands (the control
/// itself is drawn over the dim), a bobbing hand pointing at it, and a card with the lesson's text. The hand and the
/// glow move on real time, since a lesson often stops the game.
/// </summary>
internal static class LessonKit
{
    /// <summary>The dim over the rest of the screen.</summary>
    public static readonly Color Dim = new(0.02f, 0.04f, 0.1f, 0.82f);

    /// <summary>A lighter dim that still shows the sea under it.</summary>
    public static readonly Color LightDim = new(0.02f, 0.04f, 0.1f, 0.5f);

    private static readonly Color Glow = UiKit.Gold;

    /// <summary>A hidden lesson overlay: the dim over the whole screen, which takes the touches it covers.</summary>
    public static SceneObject Overlay(Ui ui, string name, Color? dim = null, Action<Ui>? inside = null)
    {
        SceneObject overlay = ui.Shaded(name, dim ?? Dim, inside: inside).SceneObject;
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// A hidden overlay the size of the screen inside a smaller parent: <paramref name="screenCentre"/> is where the
    /// screen's centre lies in the parent, so the dim still covers the whole screen.
    /// </summary>
    public static SceneObject OverlayIn(Ui ui, string name, Xy screenCentre, Action<Ui>? inside = null)
    {
        RectTransform cover = ui.Group(name, at: screenCentre, box: (1920, 1080));
        Image shade = cover.SceneObject.AddComponent<Image>();
        shade.Color = Dim;
        inside?.Invoke(ui.In(cover));
        cover.SceneObject.SetActive(false);
        return cover.SceneObject;
    }

    /// <summary>
    /// A patch of the dim over a control drawn after the lesson's dim (so the dim cannot reach it), shown while the
    /// lesson shows; it also keeps taps from the control beneath it.
    /// </summary>
    public static void Cover(Ui ui, string name, RectTransform control, SceneObject lesson)
    {
        RectTransform holder = ui.FullScreen(name);
        RectTransform patch = ui.In(holder).Group("Patch");
        (patch.AnchorMin, patch.AnchorMax, patch.Pivot) = (control.AnchorMin, control.AnchorMax, control.Pivot);
        (patch.AnchoredPosition, patch.SizeDelta) = (control.AnchoredPosition, control.SizeDelta);
        Image shade = patch.SceneObject.AddComponent<Image>();
        shade.Color = Dim;

        // In the control's own shape, so the dim falls on the control and not twice on the corners around it.
        if (control.SceneObject.GetComponent<Image>() is Image face)
        {
            (shade.Sprite, shade.Type) = (face.Sprite, face.Type);
        }
        ShownWhile follow = holder.SceneObject.AddComponent<ShownWhile>();
        (follow.source, follow.shown) = (lesson, patch.SceneObject);
        patch.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The hand, its fingertip at <paramref name="tip"/>, pointing the way <paramref name="degrees"/> turns it from
    /// straight up (90: to the left, 180: down, -90: to the right).
    /// </summary>
    public static void Hand(Ui ui, Xy tip, float degrees, float size = 150)
    {
        // The holder is only the fingertip's point: the hand hangs from it, and nothing beside it is crowded by a box.
        RectTransform holder = UiKit.Overlay(ui.Group("Hand", at: tip, box: (1, 1)));
        holder.Transform.LocalRotation = degrees;
        Image hand = ui.In(holder).Picture("Picture", LessonArt.Hand, at: (0, -size / 2), box: (size, size), raycast: false);
        var bob = new AnimationClip("bob", 0.9f, loop: true)
            .Move(new Keyframe<Vector2>(0, new Vector2(0, -22)), new Keyframe<Vector2>(0.45f, Vector2.Zero, Ease.OutQuad), new Keyframe<Vector2>(0.9f, new Vector2(0, -22)));
        Loop(hand.SceneObject, bob);
    }

    /// <summary>A soft pulsing glow around a control, drawn over the dim and under the control.</summary>
    public static void Highlight(Ui ui, Xy at, Xy box)
    {
        Image glow = UiKit.Overlay(ui.Panel("Glow", at: at, box: (box.X + 36, box.Y + 36), raycast: false));
        glow.Color = Glow;
        var pulse = new AnimationClip("pulse", 1.2f, loop: true)
            .Scale(new Keyframe<float>(0, 1f), new Keyframe<float>(0.6f, 1.05f), new Keyframe<float>(1.2f, 1f))
            .Fade(new Keyframe<float>(0, 0.9f), new Keyframe<float>(0.6f, 0.45f), new Keyframe<float>(1.2f, 0.9f));
        Loop(glow.SceneObject, pulse);
    }

    /// <summary>A text card; the label shrinks and wraps to fit whatever language it gets.</summary>
    public static Text Card(Ui ui, string name, Xy at, Xy box, float size = 46)
    {
        Text label = null!;
        ui.Panel(name, at: at, box: box, raycast: false, inside: card =>
        {
            label = card.Label("Text", string.Empty, size: size, box: (box.X - 70, box.Y - 44), bestFit: true, wrap: true);
        });
        return label;
    }

    private static void Loop(SceneObject so, AnimationClip clip)
    {
        var controller = new AnimatorController { DefaultState = clip.Name };
        controller.AddState(clip.Name, clip);
        Animator animator = so.AddComponent<Animator>();
        animator.Controller = controller;
        animator.UseUnscaledTime = true;
    }
}
