using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>A point or a size on a canvas, written as a pair (<c>at: (0, 300)</c>, <c>box: (800, 100)</c>) or a vector.</summary>
internal readonly record struct Xy(float X, float Y)
{
    public static implicit operator Xy((float X, float Y) pair) => new(pair.X, pair.Y);

    public static implicit operator Xy(Vector2 v) => new(v.X, v.Y);

    public static implicit operator Vector2(Xy p) => new(p.X, p.Y);
}

/// <summary>
/// Builds UI elements of the kit under one parent of one host. Positions are from the element's anchor (the
/// parent's centre unless told otherwise), and the anchor is also the element's pivot. An element that holds
/// others takes them as <c>inside</c>, built right after it under it, so a panel's tree shows in the indentation:
/// <code>
/// ui.Panel("Card", box: (900, 780), inside: card =>
/// {
///     card.Label("Title", title, size: 72, at: (0, 300), box: (800, 100));
/// });
/// </code>
/// </summary>
internal readonly struct Ui
{
    /// <summary>The shade behind a dialog or a full-screen panel.</summary>
    public static readonly Color Shade = new(0.05f, 0.08f, 0.16f, 0.55f);

    /// <summary>The darker shade of a cover that hides the scene (the fish book, the end of a run).</summary>
    public static readonly Color Cover = new(0.05f, 0.08f, 0.16f, 0.72f);

    public Ui(GameHost host, Transform parent)
    {
        Host = host;
        Parent = parent;
    }

    public GameHost Host { get; }

    public Transform Parent { get; }

    /// <summary>A new screen canvas on the UI layer, and a builder for what goes on it.</summary>
    public static Ui OnScreenCanvas(GameHost host, string name)
    {
        Canvas canvas = host.CreateScreenCanvas(name);
        canvas.SceneObject.Layer = GameLayers.UI;
        return new Ui(host, canvas.Transform);
    }

    /// <summary>A builder for the children of an element.</summary>
    public Ui In(Component element) => new(Host, element.Transform);

    /// <summary>An empty element that groups others.</summary>
    public RectTransform Group(string name, Xy at = default, Xy box = default, Vector2? anchor = null, Action<Ui>? inside = null) =>
        Fill(UiKit.Group(Host, name, Parent, anchor ?? UiKit.Centre, at, box), inside);

    /// <summary>An empty element over the whole of its parent.</summary>
    public RectTransform FullScreen(string name, Action<Ui>? inside = null) => Fill(UiKit.FullScreen(Host, name, Parent), inside);

    /// <summary>A full-screen element whose tint dims whatever lies under it.</summary>
    public RectTransform Shaded(string name, Color colour, bool raycast = true, Action<Ui>? inside = null)
    {
        RectTransform cover = UiKit.FullScreen(Host, name, Parent);
        Image shade = cover.SceneObject.AddComponent<Image>();
        shade.Color = colour;
        shade.RaycastTarget = raycast;
        return Fill(cover, inside);
    }

    /// <summary>A nine-sliced kit panel, light or dark.</summary>
    public Image Panel(string name, Xy at = default, Xy box = default, Vector2? anchor = null, bool dark = false, bool raycast = true, Action<Ui>? inside = null)
    {
        Image panel = UiKit.Panel(Host, name, Parent, anchor ?? UiKit.Centre, at, box, dark);
        panel.RaycastTarget = raycast;
        return Fill(panel, inside);
    }

    /// <summary>A kit picture stretched over its box.</summary>
    public Image Picture(string name, string sprite, Xy at = default, Xy box = default, Vector2? anchor = null, bool raycast = true, Action<Ui>? inside = null)
    {
        Image picture = UiKit.Picture(Host, name, Parent, sprite, anchor ?? UiKit.Centre, at, box);
        picture.RaycastTarget = raycast;
        return Fill(picture, inside);
    }

    /// <summary>A square picture centred at a point, which lets taps through.</summary>
    public Image Icon(string name, string sprite, Xy at, float size) => UiKit.Icon(Host, name, Parent, sprite, at, size);

    /// <summary>A single-line label unless <paramref name="wrap"/>; <paramref name="bestFit"/> shrinks it to its box.</summary>
    public Text Label(
        string name,
        string text,
        float size,
        Xy at = default,
        Xy box = default,
        Vector2? anchor = null,
        TextAnchor align = TextAnchor.MiddleCenter,
        Color? colour = null,
        bool bestFit = false,
        bool wrap = false)
    {
        Text label = UiKit.Label(Host, name, Parent, text, size, at, box, align, colour);
        if (anchor is Vector2 corner)
        {
            label.RectTransform!.Set(corner, corner, corner, at, box);
        }

        label.BestFit = bestFit;
        label.Wrap = wrap;
        return label;
    }

    /// <summary>A nine-sliced kit button in one of its colours ("blue", "green", "orange", "red", "grey").</summary>
    public Button Button(string name, string colour, Xy at = default, Xy box = default, Vector2? anchor = null, Action<Ui>? inside = null) =>
        Fill(UiKit.Button(Host, name, Parent, colour, anchor ?? UiKit.Centre, at, box), inside);

    /// <summary>A kit button with an icon, and a caption under or beside it unless the caption is empty.</summary>
    public Button IconButton(string name, string colour, string icon, string caption, Xy at, Xy box, Vector2? anchor = null) =>
        UiKit.IconButton(Host, name, Parent, colour, icon, caption, anchor ?? UiKit.Centre, at, box);

    /// <summary>A panel with an icon on the left and a number on the right; returns the number.</summary>
    public Text Counter(string name, string icon, Vector2 anchor, Xy at, float width)
    {
        Ui panel = In(Panel(name, at, box: (width, 96), anchor: anchor));
        panel.Icon("Icon", icon, at: ((-width / 2) + 52, 0), size: 64);
        return panel.Label("Value", "0", size: 44, at: (36, 0), box: (width - 110, 80), align: TextAnchor.MiddleRight);
    }

    private T Fill<T>(T element, Action<Ui>? inside)
        where T : Component
    {
        inside?.Invoke(In(element));
        return element;
    }
}
