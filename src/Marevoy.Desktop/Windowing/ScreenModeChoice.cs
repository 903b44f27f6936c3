using Marevoy.Engine.Device;

namespace Marevoy.Desktop.Windowing;

/// <summary>
/// The window's answer to the game's screen requests. The game asks for full screen when it starts and again
/// with every scene it builds; only the first ask is answered, since the later ones would throw a player who
/// chose a window back to full screen at the next run or farm visit. The player's own choice (F11 or
/// Alt+Enter) is kept in the stored settings and answers the first ask of the next start in the game's place.
/// </summary>
public sealed class ScreenModeChoice(StoredSettings settings)
{
    /// <summary>Stored setting: 1 full screen, 0 a window; missing until the player first switches.</summary>
    public const string FullScreenKey = "fullScreen";

    private bool answered;

    /// <summary>The mode the window takes for this request, or null to leave the window as it is.</summary>
    public ScreenResolution? Answer(ScreenResolution requested)
    {
        if (answered)
        {
            return null;
        }

        answered = true;
        return settings.HasKey(FullScreenKey) ? requested with { FullScreen = settings.GetInt(FullScreenKey) != 0 } : requested;
    }

    /// <summary>The player switched the window to or from full screen: the next start begins that way.</summary>
    public void PlayerChose(bool fullScreen) => settings.SetInt(FullScreenKey, fullScreen ? 1 : 0);
}
