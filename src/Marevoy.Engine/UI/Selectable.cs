using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>
/// A control the player presses. It shows its state by tinting its target graphic (its own graphic unless
/// another is given): normal, pressed while held, disabled when not interactable; disabled, it also fades the labels
/// and icons inside it, so the state does not rest on the tint alone. A control is interactable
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

    /// <summary>What a disabled control does to the labels and icons inside it: a second sign besides the face's tint.</summary>
    public static readonly Color DimmedContent = new(1f, 1f, 1f, 0.45f);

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

        bool disabled = !IsInteractable();
        g.StateTint = disabled ? DisabledColor : pressed ? PressedColor : NormalColor;
        if (SceneObject is not null)
        {
            DimContent(Transform, g, disabled ? DimmedContent : Color.White);
        }
    }

    /// <summary>The labels and icons under the control, down to any control inside it, which shows its own state.</summary>
    private static void DimContent(Transform parent, Graphic target, Color tint)
    {
        IReadOnlyList<Transform> children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i].SceneObject;
            if (child.GetComponent<Selectable>() is not null)
            {
                continue;
            }

            if (child.GetComponent<Graphic>() is Graphic g && g != target)
            {
                g.StateTint = tint;
            }

            DimContent(children[i], target, tint);
        }
    }

    protected internal override void OnEnable() => RefreshLook();

    protected internal override void OnDisable()
    {
        pressed = false;
        RefreshLook();
    }
}
