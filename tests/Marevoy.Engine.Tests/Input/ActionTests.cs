/*
 * Checks how key, pad and pointer input becomes game actions. A press given to InputState shows no
 * action until HeadlessHost.Frame runs; it then counts for that one frame, while LastDevice
 * outlives it. The tests therefore go press, frame, assert, on a host of their own.
 */
using System.Numerics;
using Marevoy.Engine.Input;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Input;

public sealed class ActionTests
{
    [Theory]
    [InlineData("Space", "Submit Fire", InputDevice.Keyboard)]
    [InlineData("Up", "NavigateUp Pull", InputDevice.Keyboard)]
    [InlineData("W", "Pull", InputDevice.Keyboard)]
    [InlineData("Escape", "Back", InputDevice.Keyboard)]
    [InlineData("BackTab", "Previous", InputDevice.Keyboard)]
    [InlineData("pad:A", "Submit Fire", InputDevice.Gamepad)]
    [InlineData("pad:B", "Back", InputDevice.Gamepad)]
    [InlineData("pad:RightTrigger", "Pull", InputDevice.Gamepad)]
    [InlineData("pad:LeftShoulder", "NextTarget", InputDevice.Gamepad)]
    public void A_press_asks_for_its_actions_in_the_next_frame_only_and_names_its_device(string press, string actions, InputDevice device)
    {
        using var headless = new HeadlessHost();
        InputState input = headless.Host.Input;
        if (press.StartsWith("pad:", StringComparison.Ordinal))
        {
            // The range drops the four characters of the prefix, so "pad:A" parses as PadButton.A.
            input.PressButton(Enum.Parse<PadButton>(press[4..]));
        }
        else
        {
            input.PressKey(Enum.Parse<Key>(press));
        }

        Assert.False(input.AnyActionPressed);
        headless.Frame();

        // Enum.GetValues goes by numeric value, so a row must list its actions in enum order, not
        // in order of importance.
        Assert.Equal(actions, string.Join(' ', Enum.GetValues<GameAction>().Where(input.WasPressed)));
        Assert.Equal(actions == "Back", input.BackPressed);
        Assert.Equal(device, input.LastDevice);

        headless.Frame();
        Assert.False(input.AnyActionPressed);
        Assert.Equal(device, input.LastDevice);
    }

    [Fact]
    public void The_pointer_moved_or_pressed_is_the_last_device_again_and_a_consumed_action_is_gone()
    {
        using var headless = new HeadlessHost();
        InputState input = headless.Host.Input;

        headless.PressKey(Key.Tab);
        // Both inputs fall in the same frame, so the later one has to win over the Tab key.
        headless.PointerMove(new Vector2(40, 40));
        headless.Frame();
        Assert.Equal(InputDevice.Pointer, input.LastDevice);

        input.PressKey(Key.Escape);
        headless.Frame();
        input.Consume(GameAction.Back);
        Assert.False(input.BackPressed || input.WasPressed(GameAction.Back));
    }
}
