using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// Marks a panel, page or dialog that the back key closes while it is open: the key presses <see cref="button"/>, the
/// button a player would tap to close it, so closing by key does all a tap does. When several are open, the one drawn
/// over the others goes first.
/// </summary>
public sealed class BackClosable : Component
{
    public Button? button;

    /// <summary>Marks <paramref name="panel"/> as closed by <paramref name="closeButton"/>.</summary>
    public static void Mark(SceneObject panel, Button closeButton) => panel.AddComponent<BackClosable>().button = closeButton;
}
