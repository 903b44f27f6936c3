using System.Numerics;
using Marevoy.Desktop.Windowing;
using Marevoy.Engine.Input;
using Raylib_cs;

namespace Marevoy.Desktop.Input;

/// <summary>
/// Hands the window's input to the game as a phone would: the left mouse button is finger 0 on the
/// logical screen, the wheel scrolls, Escape is the back key (the game closes the panel on top or asks to quit). Keys the window itself uses (F9, F11,
/// Alt+Enter) are taken here and never reach the game. Keys are read from Raylib's queue of presses, so
/// a tap shorter than a slow frame still counts; held arrows repeat at the system's key repeat. The first gamepad's
/// buttons go to the game as gamepad presses, its D-pad and left stick as D-pad presses that repeat after a delay while held, its analogue
/// triggers as trigger presses when pushed past half way.
/// </summary>
public sealed class InputFeed
{
    private static readonly (GamepadButton Raylib, PadButton Game)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X),
        (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger),
        (GamepadButton.RightTrigger2, PadButton.RightTrigger),
        (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.MiddleRight, PadButton.Start),
    ];

    private static readonly KeyboardKey[] Repeating = [KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right];

    private readonly List<Key> keys = new();
    private readonly List<PadButton> pad = new();
    private readonly StickRepeat stick = new();
    private bool backPressed;
    private bool leftTriggerDown;
    private bool rightTriggerDown;
    private bool triggersAreButtons;

    /// <summary>F11 or Alt+Enter was pressed since the last <see cref="PollKeys"/>.</summary>
    public bool FullScreenToggled { get; private set; }

    public bool ScreenshotRequested { get; private set; }

    private static bool AltHeld => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    /// <summary>Reads the key presses of this frame; call once a frame, before <see cref="Feed"/>.</summary>
    public void PollKeys()
    {
        FullScreenToggled = ScreenshotRequested = false;
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            switch ((KeyboardKey)key)
            {
                case KeyboardKey.F11:
                case KeyboardKey.Enter or KeyboardKey.KpEnter when AltHeld:
                    FullScreenToggled = true;
                    break;
                case KeyboardKey.F9:
                    ScreenshotRequested = true;
                    break;
                case KeyboardKey.Escape:
                    backPressed = true;
                    break;
                case var other when GameKey(other) is Key k:
                    keys.Add(k);
                    break;
            }
        }

        foreach (KeyboardKey held in Repeating)
        {
            if (Raylib.IsKeyPressedRepeat(held) && GameKey(held) is Key k)
            {
                keys.Add(k);
            }
        }

        PollGamepad();
    }

    /// <summary>The game's key for a window key (Tab with Shift held is the backwards Tab); null for keys the game ignores.</summary>
    public static Key? GameKey(KeyboardKey key, bool shiftHeld = false) => key switch
    {
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Tab => shiftHeld ? Key.BackTab : Key.Tab,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.W => Key.W,
        KeyboardKey.Q => Key.Q,
        KeyboardKey.E => Key.E,
        KeyboardKey.F => Key.F,
        KeyboardKey.C => Key.C,
        _ => null,
    };

    private static Key? GameKey(KeyboardKey key) =>
        GameKey(key, Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));

    private void PollGamepad()
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            return;
        }

        foreach ((GamepadButton raylib, PadButton game) in PadButtons)
        {
            if (Raylib.IsGamepadButtonPressed(0, raylib))
            {
                pad.Add(game);
                triggersAreButtons |= game is PadButton.LeftTrigger or PadButton.RightTrigger;
            }
        }

        // A held D-pad repeats as the stick does; it wins over the stick while pressed.
        var dpad = new Vector2(
            (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceRight) ? 1 : 0) - (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft) ? 1 : 0),
            (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceDown) ? 1 : 0) - (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceUp) ? 1 : 0));
        var leftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        if (stick.Update(dpad != Vector2.Zero ? dpad : leftStick, Raylib.GetFrameTime()) is PadButton way)
        {
            pad.Add(way);
        }

        TriggerEdge(GamepadAxis.LeftTrigger, ref leftTriggerDown, PadButton.LeftTrigger);
        TriggerEdge(GamepadAxis.RightTrigger, ref rightTriggerDown, PadButton.RightTrigger);
    }

    /// <summary>An analogue trigger pushed past half way (axis -1 released, 1 full) is one press, on pads that do not report it as a button.</summary>
    private void TriggerEdge(GamepadAxis axis, ref bool down, PadButton button)
    {
        bool now = Raylib.GetGamepadAxisMovement(0, axis) > 0;
        if (now && !down && !triggersAreButtons)
        {
            pad.Add(button);
        }

        down = now;
    }

    /// <summary>Reports this frame's pointer, wheel and back key, the pointer mapped onto the game's screen.</summary>
    public void Feed(InputState input, Vector2 windowSize, Vector2 logicalSize)
    {
        Vector2 pointer = ScreenMapping.WindowToLogical(Raylib.GetMousePosition(), windowSize, logicalSize);
        input.SetPointer(0, pointer, Raylib.IsMouseButtonDown(MouseButton.Left));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.Scroll(wheel);
        }

        if (backPressed)
        {
            input.PressKey(Key.Escape);
            backPressed = false;
        }

        foreach (Key key in keys)
        {
            input.PressKey(key);
        }

        // The pull control also works held (for a player who pulls by holding): its keys and the right trigger.
        input.SetHeld(GameAction.Pull, Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up)
            || (Raylib.IsGamepadAvailable(0) && (Raylib.IsGamepadButtonDown(0, GamepadButton.RightTrigger2) || Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) > 0)));

        foreach (PadButton button in pad)
        {
            input.PressButton(button);
        }

        keys.Clear();
        pad.Clear();
    }

    /// <summary>Lets go of the pointer (the window lost focus while a button was held) and forgets waiting keys.</summary>
    public void Release(InputState input)
    {
        input.SetPointer(0, input.PointerPosition, false);
        backPressed = false;
        keys.Clear();
        pad.Clear();
    }
}
