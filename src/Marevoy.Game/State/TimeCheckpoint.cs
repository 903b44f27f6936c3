using Marevoy.Engine.Clock;
using Marevoy.Engine.Scenes;

namespace Marevoy.Game.State;

/// <summary>
/// A moment kept in the stored settings, read from the tamper-resistant clock in the 64-bit binary date-time form:
/// the farm's earnings and the fever lock both count the time away from one.
/// </summary>
public static class TimeCheckpoint
{
    public static void Store(GameHost host, string key) => host.Device.Settings.SetString(key, BinaryDateTime.ToText(host.Clock.Now));

    /// <summary>
    /// The stored moment; false when there is none, and false with a diagnostic line naming what is lost when the
    /// stored text is not a date.
    /// </summary>
    public static bool TryRead(GameHost host, string key, string whenDamaged, out DateTime checkpoint)
    {
        checkpoint = default;
        if (!host.Device.Settings.HasKey(key))
        {
            return false;
        }

        string text = host.Device.Settings.GetString(key, string.Empty);
        if (BinaryDateTime.TryParse(text, out checkpoint))
        {
            return true;
        }

        host.Log.Error($"the time checkpoint \"{text}\" is not a date; {whenDamaged}");
        return false;
    }
}
