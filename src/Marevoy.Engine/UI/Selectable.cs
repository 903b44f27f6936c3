using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>
/// A control the player presses. It shows its state by tinting its target graphic (its own graphic unless
/// another is given): normal, pressed while held, disabled when not interactable. A control is interactable
/// when <see cref="Interactable"/> is on, it is enabled and no canvas group above switches controls off.
/// </summary>
public abstract class Selectable : Component
{
    private bool interactable = true;
    [NonSerialized] private bool pressed;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshLook();
        }
    }

    /// <summary>The graphic that shows the state (null: this object's own graphic).</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsPressed => pressed;

    public bool IsInteractable()
    {
        if (!interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    protected void SetPressed(bool value)
    {
        pressed = value;
        RefreshLook();
    }

    /// <summary>Applies the tint of the current state to the target graphic.</summary>
    protected void RefreshLook()
    {
        Graphic? g = TargetGraphic ?? (SceneObject is { } so ? so.GetComponent<Graphic>() : null);
        if (g is null)
        {
            return;
        }

        g.StateTint = !IsInteractable() ? DisabledColor : pressed ? PressedColor : NormalColor;
    }

    protected internal override void OnEnable() => RefreshLook();

    protected internal override void OnDisable()
    {
        pressed = false;
        RefreshLook();
    }
}
