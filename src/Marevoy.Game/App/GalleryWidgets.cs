using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.App;

/// <summary>Small builders for the gallery's UI: rectangles placed from the top-left of their parent, panels, labels, pictures, buttons.</summary>
internal static class GalleryWidgets
{
    private static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>An element whose top-left corner sits <paramref name="offset"/> (x right, y down) from its parent's top-left corner.</summary>
    public static RectTransform Box(GameHost host, string name, Transform parent, Vector2 offset, Vector2 size)
    {
        SceneObject so = host.CreateObject(name, parent);
        RectTransform rt = so.AddComponent<RectTransform>();
        rt.Set(TopLeft, TopLeft, TopLeft, new Vector2(offset.X, -offset.Y), size);
        return rt;
    }

    /// <summary>An element covering its parent, less the insets.</summary>
    public static RectTransform Fill(GameHost host, string name, Transform parent, float inset = 0)
    {
        SceneObject so = host.CreateObject(name, parent);
        RectTransform rt = so.AddComponent<RectTransform>();
        rt.Stretch(inset, inset, inset, inset);
        return rt;
    }

    public static Image Picture(RectTransform rt, Sprite? sprite, Color color, ImageType type = ImageType.Simple)
    {
        Image image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = type;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture as large as fits in the box, keeping the sprite's proportions, centred.</summary>
    public static Image FittedPicture(GameHost host, string name, Transform parent, Vector2 offset, Vector2 box, Sprite sprite)
    {
        Vector2 native = sprite.PixelSize;
        float k = MathF.Min(box.X / native.X, box.Y / native.Y);
        Vector2 size = native * k;
        RectTransform rt = Box(host, name, parent, offset + ((box - size) / 2), size);
        return Picture(rt, sprite, Color.White);
    }

    public static Text Label(GameHost host, string name, Transform parent, Vector2 offset, Vector2 size, string value, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        RectTransform rt = Box(host, name, parent, offset, size);
        Text text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A framed panel with a heading; returns the panel so contents can be placed under the heading.</summary>
    public static RectTransform Panel(GameHost host, string name, Transform parent, Vector2 offset, Vector2 size, string heading, GalleryStyle style)
    {
        RectTransform panel = Box(host, name, parent, offset, size);
        Picture(panel, style.Panel, style.Panel is null ? style.PanelColor : Color.White, ImageType.Sliced);
        Label(host, name + "Heading", panel.Transform, new Vector2(GalleryStyle.Padding, 14), new Vector2(size.X - (2 * GalleryStyle.Padding), 40), heading, 30, style.HeadingColor);
        return panel;
    }

    /// <summary>A button with a centred label.</summary>
    public static Button TextButton(GameHost host, string name, Transform parent, Vector2 offset, Vector2 size, string label, GalleryStyle style, Action onClick, float fontSize = 21)
    {
        RectTransform rt = Box(host, name, parent, offset, size);
        Image face = Picture(rt, style.Button, style.Button is null ? style.ButtonColor : Color.White, ImageType.Sliced);
        face.RaycastTarget = true;
        Button button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        // Candy buttons are light on top: a dark rim round the letters keeps white text readable on every part of them.
        var box = new Vector2(size.X - 16, size.Y - 6);
        ReadOnlySpan<Vector2> rim = [new(-1.5f, -1.5f), new(1.5f, -1.5f), new(-1.5f, 1.5f), new(1.5f, 1.5f), new(0, 2.5f)];
        for (int i = 0; i < rim.Length; i++)
        {
            Label(host, $"{name}Rim{i}", rt.Transform, new Vector2(8, 0) + rim[i], box, label, fontSize, style.ButtonShadowColor, TextAnchor.MiddleCenter);
        }

        Label(host, name + "Label", rt.Transform, new Vector2(8, 0), box, label, fontSize, style.ButtonTextColor, TextAnchor.MiddleCenter);
        return button;
    }
}
