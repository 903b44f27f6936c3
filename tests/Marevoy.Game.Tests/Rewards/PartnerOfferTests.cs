/*
 * Checks two partner offers that pay gems for opening a store page. The Quenby offer appears once
 * the first lesson is over and pays 20 gems on the press itself, while the Gorvo offer asks for
 * confirmation and pays 25 after a second of game time. Tests set flags in the save data or device
 * settings, reload the voyage so that the scene starts from them, then compare gems, opened
 * addresses and visible panels.
 */
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.Rewards;
using Marevoy.Game.Tests.State;

namespace Marevoy.Game.Tests.Rewards;

public sealed class PartnerOfferTests : IDisposable
{
    private const string QuenbyPage = "https://marevoy.example/partner/quenby";
    private const string GorvoPage = "https://marevoy.example/partner/gorvo";

    /// <summary>
    /// Not readonly, because the language test swaps in a game of its own. It disposes the first
    /// one before doing so, and Dispose then releases the replacement.
    /// </summary>
    private ServicesFixture game = new();

    public void Dispose() => game.Dispose();

    private bool QuenbyShows => game.Shows("QuenbyButton");

    private OptionController Options => game.Host.Objects.Find("OptionController")!.GetComponent<OptionController>()!;

    private void FinishFirstLesson()
    {
        // The flag has to be set before the reload, since the offer's visibility is checked in the
        // freshly loaded scene.
        game.Data.firstTutorialEnd = true;
        game.ReloadVoyage();
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public void Before_the_first_lesson_is_over_the_quenby_offer_is_hidden_whatever_is_stored(int? stored)
    {
        // Null leaves the key unwritten and 0 writes it explicitly. Taking the offer stores 1, so
        // both cases mean "not taken" and only the unfinished lesson hides the button.
        if (stored is int value)
        {
            game.Host.Device.Settings.SetInt(QuenbyAdsButtonController.TakenKey, value);
        }

        game.Data.firstTutorialEnd = false;
        game.ReloadVoyage();

        Assert.False(QuenbyShows);
    }

    [Theory]
    [InlineData("en-US", "Install And Get Free Gem!")]
    [InlineData("fr-FR", "Install And Get Free Gem!")]
    [InlineData("ko-KR", "설치 시 보석을 드립니다!")]
    public void The_quenby_offer_pays_20_gems_once_for_its_store_page_and_stays_hidden_in_a_reloaded_scene(string language, string line)
    {
        game.Dispose();
        game = new ServicesFixture(language: language);
        FinishFirstLesson();
        Assert.True(QuenbyShows);
        Assert.Equal(("+20", line), (Text("GemAmount"), Text("StellarText")));
        int gems = game.Data.currentDiamond;

        game.Host.Objects.Find("QuenbyButton")!.GetComponent<Button>()!.Press();

        Assert.Equal(gems + 20, game.Data.currentDiamond);
        Assert.Equal([QuenbyPage], game.Game.Urls.Opened);
        Assert.False(QuenbyShows);
        // The mark lives in the device settings rather than in the save data, and it is what the
        // reloaded scene has to respect.
        Assert.Equal(1, game.Host.Device.Settings.GetInt(QuenbyAdsButtonController.TakenKey));
        game.ReloadVoyage();
        Assert.False(QuenbyShows);
    }

    [Fact]
    public void Yes_twice_to_the_gorvo_offer_pays_25_gems_once_a_second_of_game_time_later()
    {
        int gems = game.Data.currentDiamond;
        Options.GorvoAdsButton();
        Assert.True(game.Shows("ReallyGorvoDownloadPanel"));

        Options.YesInstallGorvoGame();
        // The second yes opens the page again, hence two addresses below, but must not start a
        // second payment: the balance rises by 25, not 50.
        Options.YesInstallGorvoGame();
        // With game time frozen, three seconds of frames pay nothing, which shows that the delay
        // follows scaled time. The 1.1 seconds run later clear the one-second wait with a small
        // margin.
        game.Host.Time.TimeScale = 0;
        game.Game.RunSeconds(3);
        Assert.Equal(gems, game.Data.currentDiamond);

        game.Host.Time.TimeScale = 1;
        game.Game.RunSeconds(1.1);

        Assert.Equal(gems + 25, game.Data.currentDiamond);
        Assert.True(game.Data.gorvoPanel);
        Assert.Equal([GorvoPage, GorvoPage], game.Game.Urls.Opened);
        Assert.True(game.Shows("SuccessToAchieveGorvoGem"));
        Assert.False(game.Shows("ReallyGorvoDownloadPanel"));
    }

    [Fact]
    public void Once_taken_the_gorvo_button_only_opens_its_store_page()
    {
        game.Data.gorvoPanel = true;
        game.ReloadVoyage();
        int gems = game.Data.currentDiamond;

        Options.GorvoAdsButton();

        Assert.Equal([GorvoPage], game.Game.Urls.Opened);
        Assert.False(game.Shows("ReallyGorvoDownloadPanel"));
        Assert.Equal(gems, game.Data.currentDiamond);
        Assert.False(Options.gorvoGemTag!.ActiveSelf);
    }

    private string Text(string name) => game.Host.Objects.Find(name)!.GetComponent<Text>()!.Value;
}
