using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>
/// A button: <see cref="OnClick"/> runs when the pointer goes down and comes up on it (a drag in between, for
/// example scrolling the list it sits in, cancels the click). A button that is not interactable ignores the
/// pointer but still covers what lies under it.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public ButtonClickedEvent OnClick { get; private set; } = new();

    /// <summary>Clicks the button as a tap would (nothing happens when it is not interactable).</summary>
    public void Press()
    {
        if (IsInteractable())
        {
            // A press from outside a frame (a test, a tool) runs the listeners under this button's host.
            using CurrentHostScope running = Host.Enter();
            OnClick.Invoke();
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetPressed(true);
        }
    }

    public void OnPointerUp(PointerEventData eventData) => SetPressed(false);

    public void OnPointerClick(PointerEventData eventData) => Press();
}
