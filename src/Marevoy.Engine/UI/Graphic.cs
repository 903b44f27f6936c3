using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>
/// A visible UI element (an <see cref="Image"/> or a <see cref="Text"/>) filling its <see cref="UI.RectTransform"/>.
/// The colour drawn is <see cref="Color"/> times the control's state tint (pressed, disabled) times the
/// animator's tint, with the alpha of the canvas groups above. Only graphics with <see cref="RaycastTarget"/>
/// can be hit by the pointer; transparent ones too, so an invisible image makes a tap area.
/// </summary>
public abstract class Graphic : Component
{
    [NonSerialized] private Color stateTint = Color.White;
    [NonSerialized] private Color animationTint = Color.White;

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint of the control this graphic shows (a button's pressed or disabled look).</summary>
    public Color StateTint
    {
        get => stateTint;
        internal set => stateTint = value;
    }

    /// <summary>A multiplier the animator writes (fades, tints, flashes), kept apart from <see cref="Color"/>.</summary>
    public Color AnimationTint
    {
        get => animationTint;
        internal set => animationTint = value;
    }

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    /// <summary>The colour to draw with, under canvas groups of this combined alpha.</summary>
    protected Color DrawColor(float groupAlpha)
    {
        Color c = Color * stateTint * animationTint;
        return c with { A = c.A * groupAlpha };
    }

    internal abstract void Emit(DrawList list, in UiDrawState state);
}
