/*
 * Checks the text that SignedFigures writes into a label, and that writing it allocates no memory.
 * The constructor starts an empty scene and creates one label, which both tests write to and read
 * back.
 */
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;

namespace Marevoy.Game.Tests.FrontEnd;

/// <summary>The catch pop-ups' figures: a gain with a plus, a loss with a minus, and none of it made anew each catch.</summary>
[Collection(AllocationCollection.Name)]
public sealed class SignedFiguresTests : IDisposable
{
    private readonly HeadlessHost game = new();
    private readonly Text label;

    public SignedFiguresTests()
    {
        game.Host.Scenes.Register(0, "A", _ => { });
        game.Host.Start(0);
        label = game.Host.CreateObject("Popup").AddComponent<Text>();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Zero counts as a gain. The smallest long has no positive counterpart, so simply negating it
    /// would overflow.
    /// </summary>
    [Theory]
    [InlineData(5, "+5")]
    [InlineData(-10, "-10")]
    [InlineData(0, "+0")]
    [InlineData(1234567, "+1234567")]
    [InlineData(-9876543210, "-9876543210")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    public void A_change_shows_its_sign_before_plain_digits(long change, string shown)
    {
        SignedFigures.Show(label, change);
        Assert.Equal(shown, label.Value);
    }

    [Fact]
    public void Figures_never_seen_before_cost_no_new_text()
    {
        // This first write takes any one-time cost before counting starts. Its eleven characters
        // are more than any figure in the loop needs; the longest there is -3900.
        SignedFigures.Show(label, -1234567890);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (long change = -300; change <= 300; change += 7)
        {
            SignedFigures.Show(label, change * 13);
        }

        long spent = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, spent);
        // The loop's last value is -300 + 85 * 7 = 295, and 295 * 13 = 3835.
        Assert.Equal("+3835", label.Value);
    }
}
