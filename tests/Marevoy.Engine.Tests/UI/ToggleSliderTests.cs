/*
 * Plays taps and drags on a Toggle and a Slider in a headless host, and checks both the values
 * their listeners hear and the graphics they drive. Each test case gets its own host and canvas,
 * and places its control at the screen centre, where the pointer positions are measured from.
 */
using System.Numerics;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;

namespace Marevoy.Engine.Tests.UI;

public sealed class ToggleSliderTests : IDisposable
{
    private static readonly Vector2 Centre = new(960, 540);
    private readonly HeadlessHost headless = new();
    private readonly Canvas canvas;

    public ToggleSliderTests() => canvas = headless.Host.CreateScreenCanvas("Options");

    public void Dispose() => headless.Dispose();

    [Fact]
    public void Toggle_flips_on_tap_and_shows_its_check_only_while_on()
    {
        Image box = headless.Host.CreateImage("Music", canvas.Transform, new Vector2(80, 80));
        Toggle toggle = box.SceneObject.AddComponent<Toggle>();
        Image check = headless.Host.CreateImage("Check", box.Transform, new Vector2(60, 60));
        // The check covers the middle of the box, just where the taps land, so it is taken out of
        // hit testing.
        check.RaycastTarget = false;
        toggle.Checkmark = check;
        // The toggle starts on, so the first tap reports false and the second true.
        toggle.SetIsOnWithoutNotify(true);
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);

        headless.Tap(Centre);
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        headless.Tap(Centre);
        Assert.Equal([false, true], heard);
        Assert.True(check.Enabled);
    }

    [Fact]
    public void Slider_follows_the_pointer_across_its_width()
    {
        Image track = headless.Host.CreateImage("Volume", canvas.Transform, new Vector2(400, 40));
        Slider slider = track.SceneObject.AddComponent<Slider>();
        RectTransform fill = headless.Host.CreateUiObject("Fill", track.Transform, Vector2.Zero);
        slider.FillRect = fill;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        headless.PointerDown(Centre + new Vector2(-100, 0));
        headless.Frame();
        // This is 300 past the track's right end, so the value is held at the maximum of 10.
        // Releasing at the same point reports nothing more.
        headless.PointerMove(Centre + new Vector2(500, 0));
        headless.Frame();
        headless.PointerUp(Centre + new Vector2(500, 0));
        headless.Frame();

        // A quarter of the way is 2.5, which whole numbers round to the even 2.
        Assert.Equal([2f, 10f], heard);
        // At the maximum the fill spans the whole track, though it was created with no size.
        Assert.Equal(new Vector2(400, 40), fill.Size);
    }
}
