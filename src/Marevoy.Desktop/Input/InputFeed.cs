using System.Numerics;
using Marevoy.Desktop.Windowing;
using Marevoy.Engine.Input;
using Raylib_cs;

namespace Marevoy.Desktop.Input;

/// <summary>
/// Hands the window's input to the game as a phone would: the left mouse button is finger 0 on the
/// logical screen, the wheel scrolls, Escape is the back key (the game closes the panel on top or asks to quit). Keys the window itself uses (F9, F11,
/// Alt+Enter) are taken here and never reach the game. Keys are read from Raylib's queue of presses, so
/// a tap shorter than a slow frame still counts.
/// </summary>
public sealed class InputFeed
{
    private bool backPressed;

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
            }
        }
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
            input.PressBack();
            backPressed = false;
        }
    }

    /// <summary>Lets go of the pointer (the window lost focus while a button was held) and forgets waiting keys.</summary>
    public void Release(InputState input)
    {
        input.SetPointer(0, input.PointerPosition, false);
        backPressed = false;
    }
}
