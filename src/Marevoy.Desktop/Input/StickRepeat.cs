using System.Numerics;
using Marevoy.Engine.Input;

namespace Marevoy.Desktop.Input;

/// <summary>
/// Turns the left stick (or the D-pad's held state, as a stick pushed all the way) into D-pad presses: one when it is pushed past the dead zone, then, held that way, one
/// after <see cref="FirstRepeat"/> seconds and one every <see cref="Repeat"/> seconds after that.
/// </summary>
public sealed class StickRepeat
{
    public const float DeadZone = 0.5f;
    public const float FirstRepeat = 0.4f;
    public const float Repeat = 0.12f;

    private PadButton? held;
    private double heldFor;
    private double nextAt;

    /// <summary>The press of this frame (null: none). The stick's y is positive downwards, as Raylib reports it.</summary>
    public PadButton? Update(Vector2 stick, float seconds)
    {
        PadButton? way = Way(stick);
        if (way != held)
        {
            held = way;
            heldFor = seconds;
            nextAt = FirstRepeat;
            return way;
        }

        if (way is null)
        {
            return null;
        }

        heldFor += seconds;
        if (heldFor < nextAt - 1e-4)
        {
            return null;
        }

        nextAt += Repeat;
        return way;
    }

    private static PadButton? Way(Vector2 stick)
    {
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < DeadZone)
        {
            return null;
        }

        if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y))
        {
            return stick.X > 0 ? PadButton.DPadRight : PadButton.DPadLeft;
        }

        return stick.Y > 0 ? PadButton.DPadDown : PadButton.DPadUp;
    }
}
