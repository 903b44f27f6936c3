using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// The ring that marks the thing in the sea or the pond the keys act on: the focus ring's picture on a world canvas,
/// nine-sliced around the thing's pictures so its corners stay round whatever its shape. It lets taps through.
/// </summary>
public static class TargetRing
{
    private const float Margin = 0.25f;
    private const float PixelsPerUnit = 100f;

    public static SceneObject Create(GameHost host, string name)
    {
        SceneObject so = host.CreateObject(name);
        so.Layer = GameLayers.UI;
        so.Transform.LocalScale = new Vector3(1 / PixelsPerUnit, 1 / PixelsPerUnit, 1);
        so.AddComponent<RectTransform>().SizeDelta = new Vector2(PixelsPerUnit);
        so.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        Image ring = host.CreateImage("Ring", so.Transform, new Vector2(PixelsPerUnit));
        ring.Sprite = FocusNavigator.RingSprite;
        ring.Type = ImageType.Sliced;
        ring.RaycastTarget = false;
        return so;
    }

    /// <summary>Lays a marker ring around the chosen target, making the ring the first time; nothing chosen, nothing moves.</summary>
    public static void Follow(GameHost host, ref SceneObject? marker, string name, SceneObject? target)
    {
        if (target is null)
        {
            return;
        }

        if (marker is null || marker.IsDestroyed)
        {
            marker = Create(host, name);
        }

        Place(marker, target);
    }

    /// <summary>Hides a marker ring once nothing is chosen any more.</summary>
    public static void Hide(SceneObject? marker)
    {
        if (marker is { ActiveSelf: true })
        {
            marker.SetActive(false);
        }
    }

    /// <summary>Lays the ring around the target's pictures (a unit square about its position when it has none).</summary>
    public static void Place(SceneObject ring, SceneObject target)
    {
        Vector3 at = target.Transform.Position;
        Rect bounds = new(at.X - 0.5f, at.Y - 0.5f, 1, 1);
        bool any = false;
        foreach (SpriteRenderer picture in target.GetComponentsInChildren<SpriteRenderer>())
        {
            if (picture.IsVisible)
            {
                Rect b = picture.Bounds;
                bounds = any ? Rect.FromMinMax(Vector2.Min(bounds.Min, b.Min), Vector2.Max(bounds.Max, b.Max)) : b;
                any = true;
            }
        }

        ring.Transform.Position = new Vector3(bounds.Center.X, bounds.Center.Y, 0);
        Vector2 size = (bounds.Size + new Vector2(2 * Margin)) * PixelsPerUnit;
        ring.GetComponent<RectTransform>()!.SizeDelta = size;
        if (ring.Transform.Find("Ring")?.SceneObject.GetComponent<RectTransform>() is { } ringPicture)
        {
            ringPicture.SizeDelta = size;
        }

        if (!ring.ActiveSelf)
        {
            ring.SetActive(true);
        }
    }
}
