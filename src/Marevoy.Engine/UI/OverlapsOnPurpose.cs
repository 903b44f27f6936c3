using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>
/// Marks a UI element that lies over its neighbours on purpose (a badge on a button's corner, a picture inside a
/// tile, a shade over a list), so that a check for colliding elements lets it be.
/// </summary>
public sealed class OverlapsOnPurpose : Component
{
}
