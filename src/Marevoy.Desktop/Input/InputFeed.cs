using System.Numerics;
using Marevoy.Desktop.Windowing;
using Marevoy.Engine.Input;
using Raylib_cs;

namespace Marevoy.Desktop.Input;

/// <summary>
/// Hands the window's input to the game as a phone would: the left mouse button is finger 0 on the
/// logical screen, the wheel scrolls, Escape is the back key. Keys the window itself uses (F9, F11,
/// Alt+Enter) are taken here and never reach the game.
/// </summary>
public sealed class InputFeed
{
    /// <summary>F11 or Alt+Enter was pressed this frame.</summary>
    public static bool FullScreenToggled =>
        Raylib.IsKeyPressed(KeyboardKey.F11) || (AltHeld && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)));

    public static bool ScreenshotRequested => Raylib.IsKeyPressed(KeyboardKey.F9);

    private static bool AltHeld => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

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

        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            input.PressBack();
        }
    }

    /// <summary>Lets go of the pointer (the window lost focus while a button was held).</summary>
    public static void Release(InputState input) => input.SetPointer(0, input.PointerPosition, false);
}
