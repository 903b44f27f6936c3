/*
 * Follows adverts from request to payout: the free-gem video, the doubled sale and the full-screen
 * advert between voyages. HouseAdverts supplies the adverts, AdmobManager holds the loaded ones,
 * and RewardAdHelper runs the dialogs and pays. Loading takes game time, so the tests let a second
 * pass before asking for an advert. The reward depends on the video reaching its end, which is why
 * the tests work around HouseAdverts.RewardedSeconds.
 */
using Marevoy.Engine.Services;
using Marevoy.Engine.UI;
using Marevoy.Game.Rewards;
using Marevoy.Game.Tests.State;

namespace Marevoy.Game.Tests.Rewards;

public sealed class AdvertTests : IDisposable
{
    private readonly HouseAdverts adverts = new();
    /// <summary>
    /// Not readonly, because some tests swap in a fixture with other settings; Dispose then
    /// releases whichever is current.
    /// </summary>
    private ServicesFixture game;

    public AdvertTests() => game = new ServicesFixture(adverts: adverts);

    public void Dispose() => game.Dispose();

    private AdmobManager Admob => AdmobManager.instance!;

    private RewardAdHelper Helper => game.Host.Objects.Find("AdsManager")!.GetComponent<RewardAdHelper>()!;

    private HouseAdvertView View => game.Host.Objects.Find("HouseAdvertView")!.GetComponent<HouseAdvertView>()!;

    /// <summary>The free-gem button's question, answered yes once the video has had time to load.</summary>
    private void WatchFreeGemVideo()
    {
        // Gives the video time to load; asking sooner could meet an advert that is not ready.
        game.Game.RunSeconds(1);
        Helper.OpenConfirmWatchDialog();
        Assert.True(game.Shows("ConfirmWatchAd"));
        Helper.ShowRewardedGemAd();
        game.Game.Frame();
    }

    [Fact]
    public void A_free_gem_video_watched_to_its_end_pays_exactly_three_gems_and_rests_the_button_two_minutes()
    {
        int gems = game.Data.currentDiamond;
        WatchFreeGemVideo();
        Assert.True(game.Shows("HouseAdvert"));

        // Half a second short of the end nothing may be paid yet; the next 0.7 seconds carry the
        // video past it.
        game.Game.RunSeconds(HouseAdverts.RewardedSeconds - 0.5);
        Assert.Equal(gems, game.Data.currentDiamond);
        game.Game.RunSeconds(0.7);

        Assert.Equal(gems + 3, game.Data.currentDiamond);
        // One second of the rest has already been counted down by the time of this check.
        Assert.Equal(RewardAdHelper.RestSeconds - 1, game.Data.movieRestTime);
        Assert.Equal("1:59", game.Host.Objects.Find("TimerText")!.GetComponent<Text>()!.Value);
        Assert.False(game.Shows("ConfirmWatchAd"));
        Assert.True(game.Shows("AdSuccessDialog"));
        Assert.Equal((gems + 3).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Manager!.gemText!.Value);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_a_fresh_one_loads()
    {
        int gems = game.Data.currentDiamond;
        WatchFreeGemVideo();
        // Kept to prove later that the closed video was replaced and not reused.
        IRewardedAdvert shown = Admob.rewardBasedVideo!;
        game.Game.RunSeconds(2);

        View.CloseAdvert();
        // Runs for a full video length after closing, so a payout that merely came late would be
        // caught, and the next video has time to load.
        game.Game.RunSeconds(HouseAdverts.RewardedSeconds);

        Assert.False(game.Shows("HouseAdvert"));
        Assert.Equal((gems, 0), (game.Data.currentDiamond, game.Data.movieRestTime));
        Assert.NotSame(shown, Admob.rewardBasedVideo);
        Assert.True(Admob.rewardBasedVideo!.IsLoaded);
        // An early close leaves the question open, so the player can try again.
        Assert.True(game.Shows("ConfirmWatchAd"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_reward_of_another_number_pays_nothing(int reward)
    {
        int gems = game.Data.currentDiamond;
        int gold = game.Data.currentGold;
        // Neither 2 nor -1 names a known reward, so SendReward must leave gems, gold and the rest
        // time alone.
        Admob.rewardNum = reward;

        Admob.SendReward();

        Assert.Equal((gems, gold, 0), (game.Data.currentDiamond, game.Data.currentGold, game.Data.movieRestTime));
    }

    [Fact]
    public void With_no_advert_to_show_the_error_dialog_opens_over_the_question_and_nothing_is_paid()
    {
        // The old host is released before the new one starts, so two fixtures are never alive
        // together.
        game.Dispose();
        game = new ServicesFixture(adverts: new HouseAdverts { Fill = false });
        int gems = game.Data.currentDiamond;

        // The helper still expects the question to open; the lack of an advert shows only after
        // the yes.
        WatchFreeGemVideo();

        Assert.True(game.Shows("AdErrorDialog") && game.Shows("ConfirmWatchAd"));
        Assert.False(game.Shows("HouseAdvert"));
        Assert.Equal(gems, game.Data.currentDiamond);
    }

    [Theory]
    [InlineData("fr-FR", "Yes", "No", "OK")]
    [InlineData("ko-KR", "네", "아니오", "확인")]
    [InlineData("en-US", "Yes", "No", "OK")]
    public void The_dialogs_buttons_read_in_the_device_language(string language, string yes, string no, string ok)
    {
        game.Dispose();
        game = new ServicesFixture(language: language);

        RewardAdHelper helper = Helper;

        Assert.Equal((yes, no, ok, ok), (helper.yesWatchText!.Value, helper.noWatchText!.Value, helper.confirmGemByAdText!.Value, helper.confirmFailWatchText!.Value));
    }

    [Fact]
    public void The_double_sale_pays_twice_the_catch_only_for_a_video_watched_to_its_end()
    {
        var run = game.Manager!;
        run.totalFishPrice = 1234;
        int gold = game.Data.currentGold;
        game.Game.RunSeconds(1);

        run.SellFishByAd();
        game.Game.RunSeconds(1);
        View.CloseAdvert();
        // Waits out a whole video length to show that the closed one does not pay later.
        game.Game.RunSeconds(HouseAdverts.RewardedSeconds);
        Assert.Equal(gold, game.Data.currentGold);

        run.SellFishByAd();
        game.Game.RunSeconds(HouseAdverts.RewardedSeconds + 0.2);
        // Twice the catch: 2 x 1234 = 2468 on top of the gold held before. The earlier closed
        // video has not used up the offer.
        Assert.Equal(gold + 2468, game.Data.currentGold);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(16, true)]
    public void The_full_screen_advert_plays_over_the_next_voyage_after_the_runs_it_follows(int playNum, bool advert)
    {
        game.Game.RunSeconds(1);
        // Has to be set before the sale, which is the step that leads on to the next voyage and
        // its advert.
        game.Data.playNum = playNum;

        game.Manager!.SellFish();
        game.Game.RunFrames(3);

        Assert.Equal(advert, game.Shows("HouseAdvert"));
        // Showing is null while no advert plays, so one comparison covers both outcomes and also
        // rules out a rewarded video.
        Assert.Equal(advert ? AdvertKind.FullScreen : null, adverts.Showing?.Kind);
    }

    [Fact]
    public void The_full_screen_advert_can_be_closed_only_after_two_seconds_and_loads_again_once_closed()
    {
        game.Game.RunSeconds(1);
        Admob.ShowAdmobFullBanner();
        game.Game.Frame();
        Assert.True(game.Shows("HouseAdvert"));
        Assert.False(game.Shows("CloseAdvertButton"));

        game.Game.RunSeconds(1);
        // About one second in, the close request must be ignored even though it is called directly
        // and not through the hidden button.
        View.CloseAdvert();
        Assert.True(game.Shows("HouseAdvert"));

        // 1 + 1.1 seconds brings the advert just past the two-second mark.
        game.Game.RunSeconds(1.1);
        Assert.True(game.Shows("CloseAdvertButton"));
        View.CloseAdvert();
        game.Game.RunSeconds(HouseAdverts.LoadSeconds + 0.1);
        Assert.False(game.Shows("HouseAdvert"));
        Assert.True(Admob.interstitial!.IsLoaded);
    }
}
