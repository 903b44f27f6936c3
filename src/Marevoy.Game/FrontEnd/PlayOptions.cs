using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// The ways to play kept on this computer (in the stored settings, beside the window's mode): holding the pull button
/// instead of tapping it, and reduced motion. The options window shows a switch for each.
/// </summary>
public sealed class PlayOptions : Behaviour
{
    public const string HoldToPullKey = "holdToPull";
    public const string ReducedMotionKey = "reducedMotion";

    public Image? holdToPullButton;
    public Text? holdToPullText;
    public Image? reducedMotionButton;
    public Text? reducedMotionText;
    public Sprite? onImage;
    public Sprite? offImage;

    public static bool HoldToPull(GameHost host) => host.Device.Settings.GetInt(HoldToPullKey) != 0;

    public static bool ReducedMotion(GameHost host) => host.Device.Settings.GetInt(ReducedMotionKey) != 0;

    /// <summary>Puts the stored choices into effect (at the start of the game).</summary>
    public static void Apply(GameHost host) => host.Motion.Reduced = ReducedMotion(host);

    public static void SetHoldToPull(GameHost host, bool on) => host.Device.Settings.SetInt(HoldToPullKey, on ? 1 : 0);

    public static void SetReducedMotion(GameHost host, bool on)
    {
        host.Device.Settings.SetInt(ReducedMotionKey, on ? 1 : 0);
        host.Motion.Reduced = on;
    }

    public void FlipHoldToPull()
    {
        SoundManager.instance?.ClickSound();
        SetHoldToPull(Host, !HoldToPull(Host));
        Show();
    }

    public void FlipReducedMotion()
    {
        SoundManager.instance?.ClickSound();
        SetReducedMotion(Host, !ReducedMotion(Host));
        Show();
    }

    protected override void OnEnable() => Show();

    private void Show()
    {
        ShowSwitch(holdToPullButton, holdToPullText, HoldToPull(Host));
        ShowSwitch(reducedMotionButton, reducedMotionText, ReducedMotion(Host));
    }

    private void ShowSwitch(Image? button, Text? label, bool on)
    {
        if (button is not null)
        {
            button.Sprite = on ? onImage : offImage;
            button.SetNativeSize();
        }

        label?.Value = on ? OptionTexts.On : OptionTexts.Off;
    }
}
