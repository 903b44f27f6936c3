/*
 * Drives HouseAdverts through loading, showing and closing, with time moved by hand through Tick
 * so that nothing waits on a real clock. An advert has to be loaded, ticked past LoadSeconds and
 * shown before Showing holds it. The events list records callbacks in the order they arrive.
 */
using Marevoy.Engine.Services;

namespace Marevoy.Engine.Tests.Services;

public sealed class HouseAdvertsTests
{
    private readonly HouseAdverts adverts = new(cards: 3);
    private readonly List<string> events = new();

    /// <summary>
    /// Subscribes before loading, so that a failure during the load is heard too. Load alone does
    /// not make the advert ready; the tick does. With Fill off, the advert comes back unloaded and
    /// "failed" is recorded.
    /// </summary>
    private IRewardedAdvert LoadedVideo()
    {
        IRewardedAdvert video = adverts.CreateRewarded("unit");
        video.FailedToLoad += m => events.Add("failed");
        video.UserEarnedReward += () => events.Add("earned");
        video.Closed += () => events.Add("closed");
        video.Load();
        Assert.False(video.IsLoaded);
        adverts.Tick(HouseAdverts.LoadSeconds);
        return video;
    }

    /// <summary>Closing at each moment of the countdown: only after it has run out is the reward earned.</summary>
    [Theory]
    [InlineData(1.0f, new[] { "closed" })]
    [InlineData(4.9f, new[] { "closed" })]
    [InlineData(5.0f, new[] { "earned", "closed" })]
    public void A_rewarded_advert_earns_its_reward_only_when_its_countdown_has_run_out(float watched, string[] heard)
    {
        IRewardedAdvert video = LoadedVideo();
        Assert.True(video.IsLoaded);
        video.Show();
        AdvertShowing showing = adverts.Showing!;
        // CanClose is true from the start: a rewarded advert may be left early, at the price of
        // the reward.
        Assert.Equal((AdvertKind.Rewarded, 5, true), (showing.Kind, showing.CountdownShown, showing.CanClose));

        adverts.Tick(watched);
        Assert.True(showing.Close());

        // The order counts as well: the reward is announced before the close.
        Assert.Equal(heard, events);
        Assert.Null(adverts.Showing);
        // Showing uses the advert up, so another load is needed before it can be shown again.
        Assert.False(video.IsLoaded);
    }

    [Fact]
    public void A_full_screen_advert_cannot_be_closed_for_two_seconds_and_takes_turns_of_cards()
    {
        IFullScreenAdvert banner = adverts.CreateFullScreen("unit");
        int closed = 0;
        banner.Closed += () => closed++;
        var cards = new List<int>();
        // Four rounds over three cards show the turn wrapping back to card 0.
        for (int i = 0; i < 4; i++)
        {
            banner.Load();
            adverts.Tick(HouseAdverts.LoadSeconds);
            banner.Show();
            AdvertShowing showing = adverts.Showing!;
            cards.Add(showing.Card);
            // At 1.9 seconds closing is still refused, and the refused call leaves the advert on
            // screen; the next 0.1 completes the two seconds.
            adverts.Tick(1.9f);
            Assert.False(showing.Close());
            adverts.Tick(0.1f);
            Assert.True(showing.Close());
        }

        Assert.Equal(4, closed);
        Assert.Equal([0, 1, 2, 0], cards);
    }

    [Fact]
    public void With_no_fill_a_load_fails_and_showing_shows_nothing()
    {
        adverts.Fill = false;
        IRewardedAdvert video = LoadedVideo();

        video.Show();

        // No "closed" follows, since nothing was ever shown.
        Assert.Equal(["failed"], events);
        Assert.Null(adverts.Showing);
    }

    [Fact]
    public void A_second_advert_waits_while_one_is_on_screen()
    {
        IRewardedAdvert first = LoadedVideo();
        IRewardedAdvert second = LoadedVideo();
        first.Show();

        second.Show();

        // Asking to show while the screen is taken does not use up the second advert's load.
        Assert.True(second.IsLoaded);
        Assert.Equal(AdvertKind.Rewarded, adverts.Showing!.Kind);
    }
}
