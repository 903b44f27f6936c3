using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>
/// Clips the element's children to its rectangle (the bounding box when it is rotated), for drawing and for
/// the pointer alike. Masks nest: a child of two masks shows only where both overlap.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the mask's own graphic is drawn.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
