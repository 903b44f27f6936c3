using System.Numerics;
using Marevoy.Engine.Input;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>
/// The host's UI services: the font measurer, hit tests, and the pointer routing run at the start of every
/// frame (before the fixed steps). The pointer (touch 0, the mouse) goes to the top-most raycast target under
/// it: down, up, click (released over the same handler, no drag in between), begin drag / drag / end drag and
/// the wheel, each to the first handler found from the element hit upwards. Only when no UI element is under
/// the pointer does a press reach the world: the object of the collider under it gets OnMouseDown, then
/// OnMouseDrag every frame while held, then OnMouseUp on release.
/// </summary>
public sealed class UISystem
{
    private readonly GameHost host;
    private readonly PointerEventData data;
    private readonly List<Canvas> screenCanvases = new();
    private readonly List<Canvas> worldCanvases = new();
    private readonly List<Transform> chain = new();
    private readonly Action<Component> downCall;
    private readonly Action<Component> upCall;
    private readonly Action<Component> clickCall;
    private readonly Action<Component> beginDragCall;
    private readonly Action<Component> dragCall;
    private readonly Action<Component> endDragCall;
    private readonly Action<Component> scrollCall;

    private SceneObject? pressTarget;
    private SceneObject? clickTarget;
    private SceneObject? dragTarget;
    private SceneObject? worldTarget;
    private bool uiPress;

    internal UISystem(GameHost host)
    {
        this.host = host;
        data = new PointerEventData(host);
        downCall = c => ((IPointerDownHandler)c).OnPointerDown(data);
        upCall = c => ((IPointerUpHandler)c).OnPointerUp(data);
        clickCall = c => ((IPointerClickHandler)c).OnPointerClick(data);
        beginDragCall = c => ((IBeginDragHandler)c).OnBeginDrag(data);
        dragCall = c => ((IDragHandler)c).OnDrag(data);
        endDragCall = c => ((IEndDragHandler)c).OnEndDrag(data);
        scrollCall = c => ((IScrollHandler)c).OnScroll(data);
    }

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
    public PointerEventData PointerData => data;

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
        InputState input = host.Input;
        Vector2 screen = input.PointerPosition;
        Vector2 reference = host.Rendering.ScreenToReference(screen);
        data.ScreenDelta = input.PointerDelta;
        data.Delta = reference - data.Position;
        data.ScreenPosition = screen;
        data.Position = reference;
        data.ScrollDelta = input.ScrollDelta;

        if (input.PointerPressedThisFrame)
        {
            Press(screen);
        }
        else if (input.PointerHeld)
        {
            Hold();
        }

        if (input.PointerReleasedThisFrame)
        {
            Release(screen);
        }

        if (input.ScrollDelta != 0)
        {
            Scroll(screen);
        }
    }

    private void Press(Vector2 screen)
    {
        ResetPress();
        data.PressPosition = data.Position;
        data.PressScreenPosition = screen;
        data.EligibleForClick = true;
        Graphic? hit = Raycast(screen);
        if (hit is null)
        {
            PressWorld(screen);
            return;
        }

        uiPress = true;
        SceneObject from = hit.SceneObject;
        clickTarget = FindHandler<IPointerClickHandler>(from);
        pressTarget = Execute<IPointerDownHandler>(FindHandler<IPointerDownHandler>(from), downCall) ?? clickTarget;
        dragTarget = FindHandler<IDragHandler>(from);
        data.PointerPress = pressTarget;
        data.PointerDrag = dragTarget;
    }

    private void Hold()
    {
        if (!uiPress)
        {
            if (worldTarget is { IsDestroyed: false })
            {
                CallAll(worldTarget, static c => c.OnMouseDrag());
            }

            return;
        }

        if (dragTarget is null)
        {
            return;
        }

        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            Execute<IBeginDragHandler>(FindHandler<IBeginDragHandler>(dragTarget), beginDragCall);
            if (pressTarget is not null && pressTarget != dragTarget)
            {
                // The drag takes the pointer over: a button under a scrolled list lets go without clicking.
                Execute<IPointerUpHandler>(pressTarget, upCall);
                pressTarget = null;
                data.PointerPress = null;
                data.EligibleForClick = false;
            }
        }

        if (data.Dragging && data.Delta != Vector2.Zero)
        {
            Execute<IDragHandler>(dragTarget, dragCall);
        }
    }

    private void Release(Vector2 screen)
    {
        if (!uiPress)
        {
            if (worldTarget is { IsDestroyed: false })
            {
                CallAll(worldTarget, static c => c.OnMouseUp());
            }

            ResetPress();
            return;
        }

        if (pressTarget is not null)
        {
            Execute<IPointerUpHandler>(pressTarget, upCall);
        }

        Graphic? hit = Raycast(screen);
        SceneObject? releaseClick = hit is null ? null : FindHandler<IPointerClickHandler>(hit.SceneObject);
        if (data.EligibleForClick && clickTarget is not null && releaseClick == clickTarget)
        {
            Execute<IPointerClickHandler>(clickTarget, clickCall);
        }

        if (data.Dragging && dragTarget is not null)
        {
            Execute<IEndDragHandler>(FindHandler<IEndDragHandler>(dragTarget), endDragCall);
        }

        ResetPress();
    }

    private void Scroll(Vector2 screen)
    {
        if (Raycast(screen) is { } hit)
        {
            Execute<IScrollHandler>(FindHandler<IScrollHandler>(hit.SceneObject), scrollCall);
        }
    }

    private void ResetPress()
    {
        uiPress = false;
        pressTarget = null;
        clickTarget = null;
        dragTarget = null;
        worldTarget = null;
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
    }

    private void PressWorld(Vector2 screen)
    {
        Collider2D? collider = ProbeWorld(screen);
        if (collider is null)
        {
            return;
        }

        worldTarget = collider.SceneObject;
        CallAll(worldTarget, static c => c.OnMouseDown());
    }

    /// <summary>The collider under a screen point, through the main camera.</summary>
    private Collider2D? ProbeWorld(Vector2 screen)
    {
        if (WorldPointQuery is null || host.Rendering.MainCamera is not { } cam)
        {
            return null;
        }

        return WorldPointQuery(cam.ScreenToWorldPoint(screen), WorldLayerMask);
    }

    private void CallAll(SceneObject so, Action<Component> hook)
    {
        if (!so.ActiveInHierarchy)
        {
            return;
        }

        IReadOnlyList<Component> list = so.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsActiveAndEnabled)
            {
                host.Call(list[i], hook);
            }
        }
    }

    /// <summary>The first object from this one upwards with an enabled component implementing the handler.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? from)
        where T : class
    {
        for (Transform? t = from?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    private static bool HasHandler<T>(SceneObject so)
        where T : class
    {
        IReadOnlyList<Component> list = so.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T && list[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Calls the handler on every enabled component of the object that implements it; returns the object.</summary>
    private SceneObject? Execute<T>(SceneObject? target, Action<Component> call)
        where T : class
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return target;
        }

        IReadOnlyList<Component> list = target.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T && list[i].IsActiveAndEnabled)
            {
                host.Call(list[i], call);
            }
        }

        return target;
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
