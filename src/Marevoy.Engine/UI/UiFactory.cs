using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>Shortcuts for scene descriptions that build UI in code.</summary>
public static class UiFactory
{
    /// <summary>A root screen canvas (with its rectangle).</summary>
    public static Canvas CreateScreenCanvas(this GameHost host, string name, int sortOrder = 0)
    {
        SceneObject so = host.CreateObject(name);
        so.AddComponent<RectTransform>();
        Canvas canvas = so.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.PlaceOnScreen();
        return canvas;
    }

    /// <summary>A UI element under a parent: centred on the parent's centre, of the given size.</summary>
    public static RectTransform CreateUiObject(this GameHost host, string name, Transform parent, Vector2 size, Vector2 anchoredPosition = default)
    {
        SceneObject so = parent.SceneObject.IsTemplate ? host.CreateTemplate(name, parent) : host.CreateObject(name, parent);
        RectTransform rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        rt.AnchoredPosition = anchoredPosition;
        return rt;
    }

    /// <summary>An element with an image.</summary>
    public static Image CreateImage(this GameHost host, string name, Transform parent, Vector2 size, Vector2 anchoredPosition = default) =>
        host.CreateUiObject(name, parent, size, anchoredPosition).SceneObject.AddComponent<Image>();

    /// <summary>An element with an image and a button that tints it.</summary>
    public static Button CreateButton(this GameHost host, string name, Transform parent, Vector2 size, Vector2 anchoredPosition = default)
    {
        Image image = host.CreateImage(name, parent, size, anchoredPosition);
        Button button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>An element with a label.</summary>
    public static Text CreateText(this GameHost host, string name, Transform parent, Vector2 size, string text, float fontSize = 32)
    {
        Text label = host.CreateUiObject(name, parent, size).SceneObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        return label;
    }
}
