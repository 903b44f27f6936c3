using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>
/// The host's UI services: the font measurer, hit tests and screen mapping, and the pointer routing
/// (<see cref="PointerRouter"/>) run at the start of every frame, before the fixed steps.
/// </summary>
public sealed class UISystem
{
    private readonly GameHost host;
    private readonly PointerRouter router;
    private readonly List<Canvas> screenCanvases = new();
    private readonly List<Canvas> worldCanvases = new();
    private readonly List<Transform> chain = new();

    internal UISystem(GameHost host)
    {
        this.host = host;
        router = new PointerRouter(host, this);
        Focus = new FocusNavigator(host, this);
    }

    /// <summary>The control keys and gamepad buttons act on, and the ring that shows it.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>The font's measurements used to lay out every text.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new FixedRatioTextMeasurer();

    /// <summary>
    /// Finds the collider at a world point among the layers of a mask, for presses that miss the UI
    /// (the host connects it to its physics world; without it presses never reach the world).
    /// </summary>
    public Func<Vector2, int, Collider2D?>? WorldPointQuery { get; set; }

    /// <summary>Layers whose colliders hear OnMouseDown and its kin (all by default).</summary>
    public int WorldLayerMask { get; set; } = ~0;

    /// <summary>How far, in reference pixels, the pointer moves before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer as the last handler saw it.</summary>
    public PointerEventData PointerData => router.Data;

    /// <summary>Whether the pointer is over a UI element that takes the pointer.</summary>
    public bool IsPointerOverUI() => Raycast(host.Input.PointerPosition) is not null;

    public bool IsPointerOverUI(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>The top-most raycast target under a screen point (screen canvases first, then world canvases).</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        host.Rendering.CollectCanvases(screenCanvases, worldCanvases);
        Graphic? hit = RaycastList(screenCanvases, host.Rendering.ScreenToReference(screenPoint));
        if (hit is not null || worldCanvases.Count == 0 || host.Rendering.MainCamera is not { } cam)
        {
            return hit;
        }

        return RaycastList(worldCanvases, cam.ScreenToWorldPoint(screenPoint));
    }

    private static Graphic? RaycastList(List<Canvas> canvases, Vector2 point)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var probe = new RaycastVisitor(point);
            UiWalker.Walk(canvases[i], ref probe);
            if (probe.Hit is not null)
            {
                return probe.Hit;
            }
        }

        return null;
    }

    /// <summary>The screen point over the centre of an element (for tests and bots that tap UI).</summary>
    public Vector2 ScreenPointOf(RectTransform element)
    {
        if (!TryGetFrame(element, out UiFrame frame, out Canvas? canvas))
        {
            return Vector2.Zero;
        }

        Vector2 p = frame.Map(element.LocalRect.Center);
        if (canvas.IsScreenSpace)
        {
            return host.Rendering.ReferenceToScreen(p);
        }

        return host.Rendering.MainCamera is { } cam ? ToVector2(cam.WorldToScreenPoint(new Vector3(p, 0))) : Vector2.Zero;
    }

    /// <summary>An element's axis-aligned bounds in reference pixels of the screen (false when it is on no canvas).</summary>
    public bool TryReferenceBounds(RectTransform element, out Rect bounds)
    {
        bounds = default;
        if (!TryGetFrame(element, out UiFrame frame, out Canvas? canvas))
        {
            return false;
        }

        bounds = frame.Bounds(element.LocalRect);
        if (canvas.IsScreenSpace)
        {
            return true;
        }

        if (host.Rendering.MainCamera is not { } cam)
        {
            return false;
        }

        Vector2 min = host.Rendering.ScreenToReference(ToVector2(cam.WorldToScreenPoint(new Vector3(bounds.Min, 0))));
        Vector2 max = host.Rendering.ScreenToReference(ToVector2(cam.WorldToScreenPoint(new Vector3(bounds.Max, 0))));
        bounds = Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
        return true;
    }

    /// <summary>A screen point in an element's own space (the pivot is the origin).</summary>
    public bool TryScreenToLocal(RectTransform element, Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (!TryGetFrame(element, out UiFrame frame, out Canvas? canvas))
        {
            return false;
        }

        Vector2 p;
        if (canvas.IsScreenSpace)
        {
            p = host.Rendering.ScreenToReference(screenPoint);
        }
        else if (host.Rendering.MainCamera is { } cam)
        {
            p = cam.ScreenToWorldPoint(screenPoint);
        }
        else
        {
            return false;
        }

        return frame.TryUnmap(p, out local);
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>Composes the element's frame from its root canvas down.</summary>
    private bool TryGetFrame(RectTransform element, out UiFrame frame, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Canvas? canvas)
    {
        chain.Clear();
        canvas = null;
        for (Transform? t = element.Transform; t is not null; t = t.Parent)
        {
            chain.Add(t);
            if (t.SceneObject.GetComponent<Canvas>() is { } c && c.IsRootCanvas)
            {
                canvas = c;
                break;
            }
        }

        frame = default;
        if (canvas is null)
        {
            return false;
        }

        RectTransform? rootRect = canvas.GetComponent<RectTransform>();
        Vector2 size = canvas.RootSize(rootRect?.SizeDelta ?? Canvas.ReferenceSize);
        Vector2 pivot = rootRect?.Pivot ?? new Vector2(0.5f, 0.5f);
        frame = UiWalker.RootFrame(canvas, size, pivot);
        for (int i = chain.Count - 2; i >= 0; i--)
        {
            Transform t = chain[i];
            if (t.SceneObject.GetComponent<RectTransform>() is { } rt)
            {
                rt.SyncWith(size, pivot, hasParent: true);
                size = rt.SizeFor(size);
                pivot = rt.Pivot;
            }
            else
            {
                size = Vector2.Zero;
            }

            frame = frame.Child(t);
        }

        return true;
    }

    /// <summary>Routes this frame's pointer; the host calls it once per frame, right after reading input.</summary>
    internal void Process()
    {
        router.Process();
        Focus.Process();
    }

    private struct RaycastVisitor(Vector2 point) : IUiVisitor
    {
        public Graphic? Hit;

        public void Visit(Graphic graphic, in UiDrawState state, bool drawn, bool blocksRaycasts)
        {
            if (!graphic.RaycastTarget || !blocksRaycasts || (state.Clipped && !state.Clip.Contains(point)))
            {
                return;
            }

            if (state.Frame.TryUnmap(point, out Vector2 local) && state.LocalRect.Contains(local))
            {
                Hit = graphic;
            }
        }
    }
}
