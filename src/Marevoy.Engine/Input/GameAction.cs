namespace Marevoy.Engine.Input;

/// <summary>What a key or a gamepad button asks of the game; one key may ask several (the screen decides which it heeds).</summary>
public enum GameAction
{
    NavigateUp,
    NavigateDown,
    NavigateLeft,
    NavigateRight,

    /// <summary>Tab: the next control in reading order.</summary>
    Next,

    /// <summary>Shift+Tab: the previous control in reading order.</summary>
    Previous,

    /// <summary>Enter or Space, the gamepad's A: press the focused control.</summary>
    Submit,

    /// <summary>Escape, the gamepad's B: close what is on top.</summary>
    Back,

    /// <summary>Fire the harpoon.</summary>
    Fire,

    /// <summary>Pull a heavy catch in.</summary>
    Pull,

    /// <summary>The pet's skill.</summary>
    Skill,

    /// <summary>The double-speed toggle.</summary>
    Speed,

    /// <summary>Select the next target (an attacking fish in a run, a fish on the farm).</summary>
    NextTarget,

    /// <summary>Tap the selected target.</summary>
    Strike,
}

/// <summary>Where the player's last input came from; prompts show the keys or buttons of that device.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}

/// <summary>The keyboard keys the game listens to (the window maps its own key codes onto these).</summary>
public enum Key
{
    Up,
    Down,
    Left,
    Right,
    Tab,

    /// <summary>Tab with Shift held.</summary>
    BackTab,
    Enter,
    Space,
    Escape,
    W,
    Q,
    E,
    F,
    C,
}

/// <summary>The gamepad buttons the game listens to; the left stick arrives as D-pad presses (with a repeat delay).</summary>
public enum PadButton
{
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Select,
    Start,
}

/// <summary>Which game actions each key and gamepad button asks for.</summary>
public static class InputBindings
{
    public static IReadOnlyList<GameAction> For(Key key) => key switch
    {
        Key.Up => [GameAction.NavigateUp, GameAction.Pull],
        Key.W => [GameAction.Pull],
        Key.Down => [GameAction.NavigateDown],
        Key.Left => [GameAction.NavigateLeft],
        Key.Right => [GameAction.NavigateRight],
        Key.Tab => [GameAction.Next],
        Key.BackTab => [GameAction.Previous],
        Key.Enter => [GameAction.Submit],
        Key.Space => [GameAction.Submit, GameAction.Fire],
        Key.Escape => [GameAction.Back],
        Key.Q => [GameAction.Skill],
        Key.E => [GameAction.Speed],
        Key.F => [GameAction.Strike],
        Key.C => [GameAction.NextTarget],
        _ => [],
    };

    public static IReadOnlyList<GameAction> For(PadButton button) => button switch
    {
        PadButton.DPadUp => [GameAction.NavigateUp],
        PadButton.DPadDown => [GameAction.NavigateDown],
        PadButton.DPadLeft => [GameAction.NavigateLeft],
        PadButton.DPadRight => [GameAction.NavigateRight],
        PadButton.A => [GameAction.Submit, GameAction.Fire],
        PadButton.B => [GameAction.Back],
        PadButton.X => [GameAction.Strike],
        PadButton.Y => [GameAction.Skill],
        PadButton.LeftShoulder or PadButton.RightShoulder => [GameAction.NextTarget],
        PadButton.LeftTrigger => [GameAction.Fire],
        PadButton.RightTrigger => [GameAction.Pull],
        PadButton.Select => [GameAction.Speed],
        PadButton.Start => [GameAction.Submit],
        _ => [],
    };
}
