/*
 * Checks that `RunUntil` returns the number of frames it ran and, on a timeout, quotes the
 * condition's source text.
 */
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Testing;

public class HeadlessHostTests
{
    [Fact]
    public void Running_until_a_condition_stops_at_the_frame_it_holds()
    {
        var h = new HeadlessHost();
        int frames = 0;

        // Evaluations see 1, 2, 3 and 4, so the fourth holds.
        Assert.Equal(3, h.RunUntil(() => ++frames > 3, maxFrames: 10));
    }

    [Fact]
    public void A_condition_that_never_holds_fails_with_its_own_text()
    {
        var h = new HeadlessHost();
        bool ready = false;

        TimeoutException error = Assert.Throws<TimeoutException>(() => h.RunUntil(() => ready, maxFrames: 5));

        Assert.Equal("() => ready did not hold within 5 frames.", error.Message);
    }
}
