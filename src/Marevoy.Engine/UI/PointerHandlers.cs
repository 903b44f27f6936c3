namespace Marevoy.Engine.UI;

// Components on UI elements implement these to hear the pointer. The event goes to the first object, from the
// element hit upwards, that has an enabled component implementing the handler; every such component on it hears it.

/// <summary>The pointer went down on this element (or a child without a handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>The pointer that went down on this element was released, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>The pointer went down and came up on this element without dragging in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>The pointer moved past the drag threshold after going down on this element.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>The pointer moved while dragging this element.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

/// <summary>The pointer dragging this element was released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>The mouse wheel turned over this element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
