/*
 * Checks what the game asks of a game service and how it takes the answers, using a scripted
 * service that notes sign-ins, opens, commits, scores and screens. Switches such as RefuseSignIn,
 * FailProgress and FailScore make a request fail on demand. The game keeps its own signed-in flag,
 * so most tests call LoginGPGS before anything else. Requests go through GPGSManager, either
 * directly or set off by a voyage start or by selling the catch.
 */
using System.Text;
using Marevoy.Engine.Services;
using Marevoy.Engine.Testing;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

public sealed class GameServiceTests : IDisposable
{
    private readonly ScriptedGameService service = new();
    private readonly ServicesFixture game;

    /// <summary>
    /// The fixture is built here because a field initialiser cannot refer to another instance
    /// field, and the service has to exist first.
    /// </summary>
    public GameServiceTests() => game = new ServicesFixture(service);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Signed_out_nothing_goes_to_the_cloud_even_when_the_service_holds_an_authenticated_player()
    {
        // The service alone says signed in. The game goes by its own flag, which is still off, so
        // neither call reaches the service.
        service.IsAuthenticated = true;

        game.Gpgs.SaveCloud();
        game.Gpgs.LoadCloud();

        Assert.Empty(service.Opens);
        Assert.Empty(service.Commits);
    }

    [Fact]
    public void A_refused_sign_in_changes_nothing_and_the_first_button_after_a_sign_in_only_signs_in()
    {
        service.RefuseSignIn = true;
        game.Gpgs.ShowAchievement();
        Assert.False(game.Gpgs.isLogin);

        service.RefuseSignIn = false;
        // This press is spent on signing in, and only the next one opens the screen.
        game.Gpgs.ShowAchievement();
        Assert.True(game.Gpgs.isLogin);
        Assert.Empty(service.Screens);

        game.Gpgs.ShowAchievement();
        Assert.IsType<AchievementsScreen>(Assert.Single(service.Screens));
    }

    [Fact]
    public void A_best_distance_of_1200_unlocks_the_500m_and_1000m_achievements_once_at_the_next_voyage_start_for_15_gems()
    {
        game.Gpgs.LoginGPGS();
        game.Data.bestDistance = 1200;
        int gems = game.Data.currentDiamond;

        game.ReloadVoyage();
        // The second start must neither report nor pay again for what the first one settled.
        game.ReloadVoyage();

        Assert.Equal(["marevoy.achievement.sail_500m", "marevoy.achievement.sail_1000m"], service.Progress.Select(p => p.Achievement));
        Assert.All(service.Progress, p => Assert.Equal(100, p.Progress));
        // The 15 gems are for both achievements together.
        Assert.Equal(gems + 15, game.Data.currentDiamond);
        Assert.Equal([false, true, true, false, false], game.Data.achievementSuccess);
        // The counter on the new voyage must already include the reward, so the payment has to
        // reach the label as well as the stored state.
        Assert.Equal(game.Data.currentDiamond.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), game.Manager!.gemText!.Value);
    }

    [Fact]
    public void A_failed_achievement_report_pays_nothing_and_is_tried_again_at_the_next_start()
    {
        game.Gpgs.LoginGPGS();
        // Entry 50 of the book is what achievement 0 asks for here.
        game.Data.unlockBook[50] = true;
        int gems = game.Data.currentDiamond;
        service.FailProgress = true;

        game.ReloadVoyage();
        Assert.Equal(gems, game.Data.currentDiamond);
        Assert.False(game.Data.achievementSuccess[0]);

        service.FailProgress = false;
        game.ReloadVoyage();
        Assert.Equal(gems + 3, game.Data.currentDiamond);
        // The failed report and the repeated one are both noted by the service, but only the
        // second was paid.
        Assert.Equal(2, service.Progress.Count);
    }

    [Fact]
    public void The_fourth_runs_end_commits_the_save_string_with_the_time_of_day_and_a_dated_description()
    {
        game.Gpgs.LoginGPGS();
        game.Data.playNum = 4;
        game.Data.currentGold = 4321;

        game.Manager!.SellFish();

        var commit = Assert.Single(service.Commits);
        Assert.Equal(GPGSManager.SavedGameName, commit.Opened.Name);
        // No frame runs between the sale and this line, so the clock still shows the time of the
        // commit.
        Assert.Equal(game.Host.Clock.Now.TimeOfDay, commit.Update.PlayedTime);
        Assert.StartsWith("Saved Game at ", commit.Update.Description);
        // The string is built again after the sale and must match the committed bytes, so the
        // commit has to contain the sale's own changes.
        Assert.Equal(game.App.Host.Objects.Find("SaveAndLoadManager")!.GetComponent<SaveAndLoad>()!.GetSaveString(), Encoding.ASCII.GetString(commit.Data));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Only_runs_after_the_third_are_saved_to_the_cloud(int playNum, bool saved)
    {
        game.Gpgs.LoginGPGS();
        // This is the count before the sale: 3 commits nothing, 4 commits once.
        game.Data.playNum = playNum;

        game.Manager!.SellFish();

        Assert.Equal(saved, service.Commits.Count == 1);
    }

    [Fact]
    public void Any_pick_in_the_chooser_loads_the_one_saved_game_and_opens_the_voyage_afresh()
    {
        game.Gpgs.LoginGPGS();
        game.Data.currentGold = 777;
        game.Data.playNum = 4;
        // Selling with playNum at 4 is what puts the 777 gold into the cloud.
        game.Manager!.SellFish();
        game.Game.RunFrames(2);
        // A second copy under another name, whose content is no save string. Picking it shows that
        // the choice does not decide what is loaded.
        service.Copies.Add((new SavedGameMetadata("OtherGame", "elsewhere", TimeSpan.Zero, "other", DateTime.UnixEpoch), Encoding.ASCII.GetBytes("nothing")));
        game.Data.currentGold = 5;
        var before = game.Manager;

        game.Gpgs.ShowSelectUI();
        var chooser = Assert.IsType<SavedGameChooserScreen>(Assert.Single(service.Screens));
        Assert.Equal((GPGSManager.ChooserTitle, false, true), (chooser.Title, chooser.AllowCreate, chooser.AllowDelete));
        service.ChooseSavedGame(chooser.Copies.Single(c => c.Name == "OtherGame"));
        game.Game.RunFrames(2);

        // The last open asked for the game's own saved name, not for the name that was picked.
        Assert.Equal(GPGSManager.SavedGameName, service.Opens[^1]);
        Assert.Equal(777, game.Data.currentGold);
        Assert.NotSame(before, game.Manager);
    }

    [Fact]
    public void A_pick_while_the_game_has_not_signed_in_loads_nothing()
    {
        // As with saving, a service that is signed in does not stand in for the game's own
        // sign-in, so the pick opens nothing.
        service.IsAuthenticated = true;
        service.Copies.Add((new SavedGameMetadata(GPGSManager.SavedGameName, "elsewhere", TimeSpan.Zero, "d", DateTime.UnixEpoch), Encoding.ASCII.GetBytes("x")));

        game.Gpgs.ShowSelectUI();
        service.ChooseSavedGame(service.Copies[0].Meta);

        Assert.Empty(service.Opens);
    }

    [Fact]
    public void The_rank_button_posts_the_best_score_with_its_distance_and_ship_then_shows_the_board_and_a_failed_post_shows_nothing()
    {
        game.Gpgs.LoginGPGS();
        game.Data.bestScore = 9876;
        game.Data.bestDistance = 432;

        service.FailScore = true;
        // The board is shown only once the post has succeeded, so a failed one leaves the screens
        // empty.
        game.Gpgs.PostRankScoreToLeaderBoard(game.Data.bestScore);
        Assert.Empty(service.Screens);

        service.FailScore = false;
        game.Gpgs.PostRankScoreToLeaderBoard(game.Data.bestScore);
        // The last entry is checked, so it does not matter whether the failed attempt was noted
        // too. The tag carries the distance and ship that the leaderboard shows beside the score.
        Assert.Equal((9876L, "marevoy.leaderboard.best_score", new ScoreTag(432, game.Data.equippedShipNum)), service.Scores[^1]);
        Assert.IsType<LeaderboardScreen>(Assert.Single(service.Screens));
    }
}
