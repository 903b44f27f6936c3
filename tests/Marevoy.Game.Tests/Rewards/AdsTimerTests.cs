/*
 * Checks the countdown that keeps the free-gem button shut after a reward. The rest time lives in
 * the player data, the moment of leaving in the device settings, and the label and button state
 * follow from them. Tests simulate an absence by switching the button off, or by calling
 * SaveTimeData and ResumeGame, and moving the clock in between. Freezing the clock against the
 * frames first makes the jump the exact time away.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Rewards;
using Marevoy.Game.Tests.State;

namespace Marevoy.Game.Tests.Rewards;

public sealed class AdsTimerTests : IDisposable
{
    private readonly ServicesFixture game = new();
    private readonly SceneObject button;

    /// <summary>
    /// The button is looked up once while it is in the scene and kept, as several tests switch it
    /// off afterwards.
    /// </summary>
    public AdsTimerTests() => button = game.Host.Objects.Find(AdsTimer.ObjectName)!;

    public void Dispose() => game.Dispose();

    private SceneObject Button => button;

    private string Label => Button.Transform.Find("TimerText")!.SceneObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// Both signs have to agree: the button accepts taps and its gem panel is showing.
    /// </summary>
    private bool Available => Button.GetComponent<Button>()!.Interactable && Button.Transform.Find("FreeGemPanel")!.SceneObject.ActiveSelf;

    [Fact]
    public void Right_after_the_reward_the_label_reads_1_59_and_the_button_is_available_119_seconds_later()
    {
        game.Host.Objects.Find("AdsManager")!.GetComponent<RewardAdHelper>()!.GemReward();
        game.Game.Frame();
        Assert.Equal("1:59", Label);
        Assert.False(Available);

        // 119 seconds remain, so after 118 one is left and the button must still be shut.
        game.Game.RunSeconds(118);
        Assert.False(Available);
        game.Game.RunSeconds(1);
        Assert.True(Available);
        Assert.Equal(0, game.Data.movieRestTime);
    }

    /// <summary>The button is away (its scene left) for a while, then back: the time away counts, within limits.</summary>
    [Theory]
    [InlineData(100, 30, 69, "1:09")]
    [InlineData(100, 1200, 0, null)]
    [InlineData(100, -50, 99, "1:39")]
    [InlineData(1500, 1200, 499, "8:19")]
    public void Time_away_from_the_button_counts_at_most_1000_seconds_and_never_adds_time(int rest, int awaySeconds, int left, string? label)
    {
        game.Data.movieRestTime = rest;
        Button.SetActive(false);
        game.Game.ClockFollowsFrames = false;
        game.Game.Clock.Advance(TimeSpan.FromSeconds(awaySeconds));

        Button.SetActive(true);
        game.Game.Frame();

        // One second goes to the first tick after the return. So 100 - 30 - 1 = 69, a clock set
        // back by 50 takes nothing and leaves 99, and 1200 seconds away count as 1000: 1500 - 1000
        // - 1 = 499.
        Assert.Equal(left, game.Data.movieRestTime);
        Assert.Equal(label is null, Available);
        if (label is not null)
        {
            Assert.Equal(label, Label);
        }
    }

    [Fact]
    public void With_no_moment_kept_the_rest_is_not_shortened()
    {
        Button.SetActive(false);
        game.Host.Device.Settings.DeleteKey(AdsTimer.TimeKey);
        game.Data.movieRestTime = 100;
        game.Game.ClockFollowsFrames = false;
        game.Game.Clock.Advance(TimeSpan.FromSeconds(500));

        Button.GetComponent<AdsTimer>()!.ResumeGame();
        Assert.Equal(100, game.Data.movieRestTime);
        // Deleted once more, so that switching the button on also finds no kept moment and just
        // the first tick comes off.
        game.Host.Device.Settings.DeleteKey(AdsTimer.TimeKey);
        Button.SetActive(true);
        game.Game.Frame();
        Assert.Equal(99, game.Data.movieRestTime);
    }

    [Fact]
    public void Back_from_the_background_the_time_away_is_taken_off_without_a_second_countdown()
    {
        game.Data.movieRestTime = 100;
        Button.SetActive(false);
        Button.SetActive(true);
        game.Game.Frame();
        Assert.Equal(99, game.Data.movieRestTime);
        game.Game.ClockFollowsFrames = false;
        Button.GetComponent<AdsTimer>()!.SaveTimeData();
        game.Game.Clock.Advance(TimeSpan.FromSeconds(40));

        Button.GetComponent<AdsTimer>()!.ResumeGame();
        // 99 - 40 = 59, with no extra tick for the return.
        Assert.Equal(59, game.Data.movieRestTime);
        Assert.Equal("0:59", Label);
        game.Game.RunSeconds(10);
        // Ten seconds take off ten. A second countdown running beside the first would take about
        // twice that.
        Assert.Equal(49, game.Data.movieRestTime);
    }
}
