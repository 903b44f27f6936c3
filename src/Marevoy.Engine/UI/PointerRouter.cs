using System.Numerics;
using Marevoy.Engine.Input;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>
/// Routes the pointer (touch 0, the mouse) once a frame. It goes to the top-most raycast target under it: down,
/// up, click (released over the same handler, no drag in between), begin drag / drag / end drag and the wheel,
/// each to the first handler found from the element hit upwards. Only when no UI element is under the pointer
/// does a press reach the world: the object of the collider under it gets OnMouseDown, then OnMouseDrag every
/// frame while held, then OnMouseUp on release.
/// </summary>
internal sealed class PointerRouter
{
    private readonly GameHost host;
    private readonly UISystem ui;
    private readonly PointerEventData data;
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

    internal PointerRouter(GameHost host, UISystem ui)
    {
        this.host = host;
        this.ui = ui;
        data = new PointerEventData(host);
        downCall = c => ((IPointerDownHandler)c).OnPointerDown(data);
        upCall = c => ((IPointerUpHandler)c).OnPointerUp(data);
        clickCall = c => ((IPointerClickHandler)c).OnPointerClick(data);
        beginDragCall = c => ((IBeginDragHandler)c).OnBeginDrag(data);
        dragCall = c => ((IDragHandler)c).OnDrag(data);
        endDragCall = c => ((IEndDragHandler)c).OnEndDrag(data);
        scrollCall = c => ((IScrollHandler)c).OnScroll(data);
    }

    /// <summary>The pointer as the last handler saw it.</summary>
    public PointerEventData Data => data;

    /// <summary>Routes this frame's pointer; the host calls it once per frame, right after reading input.</summary>
    public void Process()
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
        Graphic? hit = ui.Raycast(screen);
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

        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= ui.DragThreshold)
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

        Graphic? hit = ui.Raycast(screen);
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
        if (ui.Raycast(screen) is { } hit)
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
        if (ui.WorldPointQuery is null || host.Rendering.MainCamera is not { } cam)
        {
            return null;
        }

        return ui.WorldPointQuery(cam.ScreenToWorldPoint(screen), ui.WorldLayerMask);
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
}
