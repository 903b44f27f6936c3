using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;

namespace Marevoy.Game.App;

/// <summary>The game's look for UI built in code: panels, labels, buttons and icons from the UI kit.</summary>
public static class UiKit
{
    public static readonly Color Ink = Color.Hex("#1d2b44");
    public static readonly Color Cream = Color.Hex("#fff8e6");
    public static readonly Color Gold = Color.Hex("#ffd34d");

    /// <summary>The dark ring round every white label, so white reads on the kit's light faces (green, orange, blue, grey).</summary>
    public static readonly Color LabelOutline = Color.Hex("#16233a");

    public static Vector2 TopLeft => new(0, 1);

    public static Vector2 TopRight => new(1, 1);

    public static Vector2 TopCentre => new(0.5f, 1);

    public static Vector2 BottomLeft => new(0, 0);

    public static Vector2 BottomRight => new(1, 0);

    public static Vector2 BottomCentre => new(0.5f, 0);

    public static Vector2 Centre => new(0.5f, 0.5f);

    /// <summary>An empty group element anchored at a point of its parent.</summary>
    public static RectTransform Group(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        RectTransform rt = host.CreateUiObject(name, parent, size);
        rt.Set(anchor, anchor, anchor, position, size);
        return rt;
    }

    /// <summary>A group that covers its whole parent.</summary>
    public static RectTransform FullScreen(GameHost host, string name, Transform parent)
    {
        RectTransform rt = host.CreateUiObject(name, parent, Vector2.Zero);
        rt.Set(Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero);
        return rt;
    }

    public static Image Panel(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, bool dark = false)
    {
        Image panel = Picture(host, name, parent, dark ? "ui/panel-dark" : "ui/panel", anchor, position, size);
        panel.Type = ImageType.Sliced;
        return panel;
    }

    public static Image Picture(GameHost host, string name, Transform parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Image image = host.CreateImage(name, parent, size);
        image.RectTransform!.Set(anchor, anchor, anchor, position, size);
        image.Sprite = SpriteCatalog.Ui(sprite);
        return image;
    }

    /// <summary>A picture centred at a point inside its parent (icons in bars and buttons).</summary>
    public static Image Icon(GameHost host, string name, Transform parent, string sprite, Vector2 position, float size)
    {
        Image icon = Picture(host, name, parent, sprite, Centre, position, new Vector2(size, size));
        icon.RaycastTarget = false;
        return icon;
    }

    public static Text Label(GameHost host, string name, Transform parent, string text, float fontSize, Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter, Color? colour = null)
    {
        Text label = host.CreateText(name, parent, size, text, fontSize);
        label.RectTransform!.Set(Centre, Centre, Centre, position, size);
        label.Alignment = alignment;
        label.Color = colour ?? Ink;
        label.Wrap = false;
        if (label.Color == Color.White)
        {
            WhiteLabel(label);
        }

        return label;
    }

    /// <summary>
    /// The one style of the game's white labels, on buttons, ribbons, badges and fills: white with a dark outline, which
    /// stands out from any face colour of the kit (the outline's reach grows with the text's size).
    /// </summary>
    public static void WhiteLabel(Text label)
    {
        label.Color = Color.White;
        label.OutlineColor = LabelOutline;
        label.OutlineWidth = Math.Clamp(label.FontSize * 0.07f, 2f, 4f);
    }

    /// <summary>
    /// An animator that rests in one clip and plays another once whenever the trigger of the same name as
    /// that clip fires, then rests again (banners, pop-ups, alerts). With a <paramref name="calm"/> clip, a player
    /// who asked for reduced motion gets that one instead (a fade where the other flies or pops).
    /// </summary>
    public static Animator TriggeredClip(SceneObject so, AnimationClip rest, AnimationClip shot, AnimationClip? calm = null)
    {
        var controller = new AnimatorController { DefaultState = rest.Name };
        controller.AddState(rest.Name, rest);
        controller.AddState(shot.Name, shot);
        AnimatorTransition play = controller.AddAnyStateTransition(shot.Name).WhenTrigger(shot.Name);
        controller.AddTransition(shot.Name, rest.Name).AfterClip();
        if (calm is not null)
        {
            string calmState = shot.Name + "-calm";
            play.WhenBool(Animator.ReducedMotion, false);
            controller.AddState(calmState, calm);
            controller.AddAnyStateTransition(calmState).WhenTrigger(shot.Name).WhenBool(Animator.ReducedMotion, true);
            controller.AddTransition(calmState, rest.Name).AfterClip();
        }

        Animator animator = so.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>A nine-sliced kit button in one of its colours ("blue", "green", "orange", "red", "grey").</summary>
    public static Button Button(GameHost host, string name, Transform parent, string colour, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Button button = host.CreateButton(name, parent, size);
        button.GetComponent<RectTransform>()!.Set(anchor, anchor, anchor, position, size);
        var image = (Image)button.TargetGraphic!;
        image.Sprite = SpriteCatalog.Ui($"ui/button-{colour}");
        image.Type = ImageType.Sliced;
        return button;
    }

    /// <summary>
    /// Marks an element as lying over its neighbours on purpose (a badge on a tile, a glow behind a picture, a flash over
    /// the screen), so the check for colliding elements lets it be.
    /// </summary>
    public static T Overlay<T>(T element)
        where T : Component
    {
        element.SceneObject.AddComponent<OverlapsOnPurpose>();
        return element;
    }

    /// <summary>How far a button's icon and caption keep from the edges of its face.</summary>
    public const float ButtonPadding = 18;

    /// <summary>A button with an icon and a caption under or beside it.</summary>
    public static Button IconButton(GameHost host, string name, Transform parent, string colour, string icon, string caption, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Button button = Button(host, name, parent, colour, anchor, position, size);
        float iconSize = MathF.Min(size.X, size.Y) * 0.56f;
        bool wide = size.X > size.Y * 1.6f;
        Vector2 iconAt = wide ? new Vector2((-size.X / 2) + ButtonPadding + (iconSize / 2), 2) : new Vector2(0, 14);
        Icon(host, "Icon", button.Transform, icon, iconAt, iconSize);
        if (caption.Length > 0)
        {
            // Beside the icon the caption takes what is left of the face; under it, the face's width. Either keeps the
            // padding from the face's edges.
            float left = wide ? iconAt.X + (iconSize / 2) + (ButtonPadding / 2) : (-size.X / 2) + ButtonPadding;
            float right = (size.X / 2) - ButtonPadding;
            Vector2 textAt = wide ? new Vector2((left + right) / 2, 2) : new Vector2(0, (-size.Y / 2) + 24);
            Vector2 textSize = new(right - left, wide ? size.Y - (2 * ButtonPadding) : 36);
            Label(host, "Caption", button.Transform, caption, wide ? 44 : 28, textAt, textSize, TextAnchor.MiddleCenter, Color.White).BestFit = true;
        }

        return button;
    }
}
