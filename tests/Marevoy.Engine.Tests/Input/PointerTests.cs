/*
 * Feeds pointer positions over successive frames and checks that PointerDelta compares frame with
 * frame, whether or not the pointer is held.
 */
using System.Numerics;
using Marevoy.Engine.Input;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Input;

public sealed class PointerTests
{
    [Fact]
    public void Pointer_delta_is_the_movement_of_the_frame_held_or_not()
    {
        using var headless = new HeadlessHost();
        InputState input = headless.Host.Input;

        headless.PointerMove(new Vector2(100, 100));
        headless.Frame();
        headless.PointerDown(new Vector2(110, 95));
        headless.Frame();
        // From (100, 100) to (110, 95) is (10, -5), but the touch only begins here and so has no
        // movement of its own yet.
        Assert.Equal(new Vector2(10, -5), input.PointerDelta);
        Assert.Equal(Vector2.Zero, input.GetTouch(0).DeltaPosition);

        headless.PointerMove(new Vector2(130, 95));
        headless.Frame();
        Assert.Equal(new Vector2(20, 0), input.PointerDelta);
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);

        headless.Frame();
        Assert.Equal(Vector2.Zero, input.PointerDelta);
    }
}
