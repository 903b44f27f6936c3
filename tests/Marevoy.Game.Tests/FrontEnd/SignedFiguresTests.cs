using Marevoy.Game.FrontEnd;

namespace Marevoy.Game.Tests.FrontEnd;

/// <summary>The catch pop-ups' figures: a gain with a plus, a loss with a minus, and none of it made anew each catch.</summary>
[Collection(AllocationCollection.Name)]
public sealed class SignedFiguresTests
{
    [Theory]
    [InlineData(5, "+5")]
    [InlineData(-10, "-10")]
    [InlineData(0, "+0")]
    [InlineData(1234567, "+1234567")]
    [InlineData(-9876543210, "-9876543210")]
    public void A_change_shows_its_sign_before_plain_digits(long change, string shown) =>
        Assert.Equal(shown, SignedFigures.Of(change));

    [Theory]
    [InlineData(7)]
    [InlineData(-25)]
    [InlineData(480)]
    public void A_figure_shown_again_costs_no_new_text(long change)
    {
        string first = SignedFigures.Of(change);
        long before = GC.GetAllocatedBytesForCurrentThread();
        string again = SignedFigures.Of(change);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, spent);
        Assert.Same(first, again);
    }
}
