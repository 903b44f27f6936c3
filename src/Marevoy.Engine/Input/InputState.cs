using System.Numerics;

namespace Marevoy.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger (or the mouse, as finger 0) in logical screen pixels, origin at the bottom left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>
/// What the player does this frame. The platform (or a test) reports the raw state of each pointer before
/// the frame with <see cref="SetPointer"/>; phases are derived by comparing with the previous frame. Key and gamepad
/// presses (<see cref="PressKey"/>, <see cref="PressButton"/>) reach the frame after them as game actions
/// (<see cref="WasPressed"/>), and <see cref="LastDevice"/> tells which device the player used last.
/// </summary>
public sealed class InputState
{
    private const int MaxPointers = 10;

    private readonly PointerSlot[] slots = new PointerSlot[MaxPointers];
    private readonly List<Touch> touches = new(MaxPointers);
    private bool backPending;
    private float scrollPending;
    private uint actionsPending;
    private uint actionsPressed;
    private InputDevice? devicePending;

    /// <summary>The touches of this frame, including those that just ended.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    public Touch GetTouch(int index) => touches[index];

    /// <summary>Where the mouse (finger 0) is, whether pressed or not.</summary>
    public Vector2 PointerPosition => slots[0].Position;

    public bool PointerHeld => slots[0].Down;

    /// <summary>How far the mouse (finger 0) moved since the previous frame, pressed or not.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Mouse wheel movement this frame (positive: away from the player).</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Where the last input came from: a key, a gamepad button, or the pointer pressed or moved.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>Whether a key or gamepad button asked for this action this frame.</summary>
    public bool WasPressed(GameAction action) => (actionsPressed & Bit(action)) != 0;

    /// <summary>Whether a key or gamepad button for this action is held down now (for controls that act while held).</summary>
    public bool IsHeld(GameAction action) => (actionsHeld & Bit(action)) != 0;

    /// <summary>The keys and gamepad buttons of an action are held down, or no longer.</summary>
    public void SetHeld(GameAction action, bool held) => actionsHeld = held ? actionsHeld | Bit(action) : actionsHeld & ~Bit(action);

    /// <summary>Whether any key or gamepad button asked for any action this frame.</summary>
    public bool AnyActionPressed => actionsPressed != 0;

    /// <summary>A key went down; the next frame sees the actions it asks for.</summary>
    public void PressKey(Key key) => Press(InputBindings.For(key), InputDevice.Keyboard);

    /// <summary>A gamepad button went down; the next frame sees the actions it asks for.</summary>
    public void PressButton(PadButton button) => Press(InputBindings.For(button), InputDevice.Gamepad);

    /// <summary>Takes an action of this frame out of the input, so no later reader acts on it again.</summary>
    public void Consume(GameAction action)
    {
        actionsPressed &= ~Bit(action);
        if (action == GameAction.Back)
        {
            BackPressed = false;
        }
    }

    private void Press(IReadOnlyList<GameAction> actions, InputDevice device)
    {
        for (int i = 0; i < actions.Count; i++)
        {
            actionsPending |= Bit(actions[i]);
            if (actions[i] == GameAction.Back)
            {
                backPending = true;
            }
        }

        devicePending = device;
    }

    private static uint Bit(GameAction action) => 1u << (int)action;

    private uint actionsHeld;

    /// <summary>Reports the raw state of a pointer; the frame after this sees the phase change.</summary>
    public void SetPointer(int fingerId, Vector2 position, bool down)
    {
        if ((uint)fingerId >= MaxPointers)
        {
            return;
        }

        slots[fingerId].NextPosition = position;
        slots[fingerId].NextDown = down;
        slots[fingerId].Reported = true;
    }

    public void PressBack()
    {
        backPending = true;
        actionsPending |= Bit(GameAction.Back);
    }

    public void Scroll(float amount) => scrollPending += amount;

    internal void BeginFrame()
    {
        touches.Clear();
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        for (int i = 0; i < MaxPointers; i++)
        {
            ref PointerSlot s = ref slots[i];
            if (!s.Reported)
            {
                s.NextPosition = s.Position;
                s.NextDown = s.Down;
            }

            Vector2 delta = s.NextPosition - s.Position;
            TouchPhase? phase = (s.Down, s.NextDown) switch
            {
                (false, true) => TouchPhase.Began,
                (true, false) => TouchPhase.Ended,
                (true, true) => delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
                _ => null,
            };

            if (i == 0)
            {
                PointerDelta = delta;
                PointerPressedThisFrame = phase == TouchPhase.Began;
                PointerReleasedThisFrame = phase == TouchPhase.Ended;
            }

            s.Position = s.NextPosition;
            s.Down = s.NextDown;
            s.Reported = false;
            if (phase is TouchPhase p)
            {
                touches.Add(new Touch(i, s.Position, p == TouchPhase.Began ? Vector2.Zero : delta, p));
            }
        }

        if (PointerPressedThisFrame || PointerDelta != Vector2.Zero)
        {
            LastDevice = InputDevice.Pointer;
        }

        if (devicePending is InputDevice device)
        {
            LastDevice = device;
        }

        devicePending = null;
        actionsPressed = actionsPending;
        actionsPending = 0;
        BackPressed = backPending;
        backPending = false;
        ScrollDelta = scrollPending;
        scrollPending = 0;
    }

    internal void EndFrame()
    {
    }

    private struct PointerSlot
    {
        public Vector2 Position;
        public Vector2 NextPosition;
        public bool Down;
        public bool NextDown;
        public bool Reported;
    }
}
