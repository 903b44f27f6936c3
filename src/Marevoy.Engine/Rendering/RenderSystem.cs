using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Engine.Rendering;

/// <summary>
/// The host's picture of the scene: the logical screen size, the sorting layers, the cameras, and the draw
/// list the window executes each frame. Screen canvases use the 1920 × 1080 reference scaled uniformly to fit
/// the screen and centred (the window's letterboxed viewport is already 16:9, so it fills it exactly).
/// </summary>
public sealed class RenderSystem
{
    private readonly GameHost host;
    private readonly List<Camera> cameras = new();
    private readonly List<Canvas> screenCanvases = new();
    private readonly List<Canvas> worldCanvases = new();
    private WorldItem[] worldItems = new WorldItem[256];
    private int worldCount;
    private int walkRank;

    internal RenderSystem(GameHost host, HostOptions options)
    {
        this.host = host;
        ScreenSize = new Vector2(options.ScreenWidth, options.ScreenHeight);
    }

    /// <summary>The logical screen in pixels (the window sets it to its letterboxed viewport).</summary>
    public Vector2 ScreenSize { get; set; }

    public SortingLayerTable SortingLayers { get; } = new();

    /// <summary>The list built by the last <see cref="BuildDrawList"/>.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].CompareTag(Camera.MainCameraTag))
                {
                    return cameras[i];
                }
            }

            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float UiScale => MathF.Min(ScreenSize.X / Canvas.ReferenceSize.X, ScreenSize.Y / Canvas.ReferenceSize.Y);

    /// <summary>The screen point (from the bottom left) of the reference canvas's bottom-left corner.</summary>
    public Vector2 UiOffset => (ScreenSize - (Canvas.ReferenceSize * UiScale)) * 0.5f;

    public Vector2 ScreenToReference(Vector2 screen)
    {
        float s = UiScale;
        return s <= 0 ? Vector2.Zero : (screen - UiOffset) / s;
    }

    public Vector2 ReferenceToScreen(Vector2 reference) => (reference * UiScale) + UiOffset;

    internal void AddCamera(Camera camera)
    {
        if (!cameras.Contains(camera))
        {
            cameras.Add(camera);
        }
    }

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    /// <summary>Builds this frame's draw list from the active and persistent scenes.</summary>
    public DrawList BuildDrawList()
    {
        DrawList list = DrawList;
        list.Clear();
        Camera? cam = MainCamera;
        list.ScreenSize = ScreenSize;
        list.UiScale = UiScale;
        list.UiOffset = UiOffset;
        list.CameraPosition = cam is null ? Vector2.Zero : new Vector2(cam.Transform.Position.X, cam.Transform.Position.Y);
        list.CameraHalfHeight = cam?.OrthographicSize ?? Camera.DefaultHalfHeight;
        list.BackgroundColor = cam?.BackgroundColor ?? Color.Black;

        Collect(collectWorld: true);
        SortWorld();
        for (int i = 0; i < worldCount; i++)
        {
            worldItems[i].Source.Emit(list);
            worldItems[i] = default;
        }

        if (cam is { Blur: true })
        {
            list.Add(DrawKind.Blur, DrawSpace.World);
        }

        EmitCanvases(list, worldCanvases);
        EmitCanvases(list, screenCanvases);
        return list;
    }

    private static void EmitCanvases(DrawList list, List<Canvas> canvases)
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            if (canvas.BlurBackground)
            {
                list.Add(DrawKind.Blur, canvas.IsScreenSpace ? DrawSpace.Ui : DrawSpace.World);
            }

            var drawer = new DrawVisitor(list);
            UiWalker.Walk(canvas, ref drawer);
        }
    }

    /// <summary>The enabled root canvases on active objects, each group in drawing order.</summary>
    internal void CollectCanvases(List<Canvas> screen, List<Canvas> world)
    {
        Collect(collectWorld: false);
        screen.Clear();
        world.Clear();
        screen.AddRange(screenCanvases);
        world.AddRange(worldCanvases);
    }

    private void Collect(bool collectWorld)
    {
        screenCanvases.Clear();
        worldCanvases.Clear();
        worldCount = 0;
        walkRank = 0;
        WalkRoots(host.Objects.Active.Roots, collectWorld);
        WalkRoots(host.Objects.Persistent.Roots, collectWorld);
        SortCanvases(screenCanvases);
        SortCanvases(worldCanvases);
    }

    private void WalkRoots(List<Transform> roots, bool collectWorld)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            Walk(roots[i].SceneObject, collectWorld, insideCanvas: false);
        }
    }

    private void Walk(SceneObject so, bool collectWorld, bool insideCanvas)
    {
        if (!so.ActiveSelf || so.IsDestroyed)
        {
            return;
        }

        IReadOnlyList<Component> components = so.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsDestroyed || !c.Enabled)
            {
                continue;
            }

            if (c is Canvas canvas && !insideCanvas)
            {
                (canvas.IsScreenSpace ? screenCanvases : worldCanvases).Add(canvas);
                insideCanvas = true;
            }
            else if (collectWorld && c is IWorldDrawable drawable)
            {
                AddWorldItem(drawable);
            }
        }

        Transform t = so.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            Walk(t.GetChild(i).SceneObject, collectWorld, insideCanvas);
        }
    }

    private void AddWorldItem(IWorldDrawable drawable)
    {
        if (worldCount == worldItems.Length)
        {
            Array.Resize(ref worldItems, worldItems.Length * 2);
        }

        worldItems[worldCount++] = new WorldItem(
            SortingLayers.OrderOf(drawable.SortingLayer),
            drawable.OrderInLayer,
            drawable.Transform.Position.Z,
            walkRank++,
            drawable);
    }

    private void SortWorld() => worldItems.AsSpan(0, worldCount).Sort(WorldItemOrder.Compare);

    /// <summary>Stable by sort order: hierarchy order is kept among canvases of one order.</summary>
    private static void SortCanvases(List<Canvas> canvases)
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            Canvas c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = c;
        }
    }

    private readonly record struct WorldItem(int Layer, int Order, float Z, int Rank, IWorldDrawable Source);

    /// <summary>Back to front: sorting layer, order in layer, farther z first, then hierarchy order.</summary>
    private static class WorldItemOrder
    {
        public static int Compare(WorldItem a, WorldItem b)
        {
            int c = a.Layer.CompareTo(b.Layer);
            if (c != 0)
            {
                return c;
            }

            c = a.Order.CompareTo(b.Order);
            if (c != 0)
            {
                return c;
            }

            c = b.Z.CompareTo(a.Z);
            return c != 0 ? c : a.Rank.CompareTo(b.Rank);
        }
    }

    private readonly struct DrawVisitor(DrawList list) : IUiVisitor
    {
        public void Visit(Graphic graphic, in UiDrawState state, bool drawn, bool blocksRaycasts)
        {
            if (drawn)
            {
                graphic.Emit(list, state);
            }
        }
    }
}
