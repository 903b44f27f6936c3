using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>Fades a whole UI subtree and switches its taps off, without touching each element.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of every graphic below (the animator's fade writes this when present).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When off, buttons and other controls below do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, nothing below can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
