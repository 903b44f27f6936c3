/*
 * A click flips the state through the IsOn setter, which stores it, matches the check graphic and
 * only then tells listeners.
 */
namespace Marevoy.Engine.UI;

/// <summary>An on/off switch: a tap flips <see cref="IsOn"/>; its check graphic shows only while on.</summary>
public sealed class Toggle : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool isOn;

    public ToggleEvent OnValueChanged { get; private set; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            // Stored before the event, so a listener reads the new state, and one assigning that
            // same value returns above instead of recursing.
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        if (Checkmark is not null)
        {
            Checkmark.Enabled = value;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetPressed(true);
        }
    }

    /// <summary>
    /// Unconditional, so a press still ends if the toggle stopped being interactable meanwhile.
    /// </summary>
    public void OnPointerUp(PointerEventData eventData) => SetPressed(false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Assigning Checkmark leaves its Enabled as it was, so the two are matched here, without
        // an event.
        SetIsOnWithoutNotify(isOn);
    }
}
