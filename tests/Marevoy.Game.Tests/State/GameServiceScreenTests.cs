/*
 * Drives the achievements, leaderboard and saved-game screens as a player would, by pressing
 * buttons and reading the texts on them. The fixture runs on a LocalGameService whose cloud lies
 * inside its own data folder, and the constructor signs in before each test. Text and Press find
 * objects by slash-separated paths, so renaming an object in a screen breaks these tests.
 */
using Marevoy.Engine.Services;
using Marevoy.Engine.UI;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

/// <summary>Our own achievements, leaderboard and saved-game screens, over the game service of this computer.</summary>
public sealed class GameServiceScreenTests : IDisposable
{
    /// <summary>
    /// A fixed start makes the dates on the screens predictable.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Local);

    private readonly ServicesFixture game = new(clockStart: Start, makeGameService: host =>
        new LocalGameService(Path.Combine(host.Device.DataFolder.Path, "cloud"), host.Device.DataFolder, host.Clock, host.Log, "sailor", "deck"));

    /// <summary>
    /// Without this, the first button pressed in a test would only sign in.
    /// </summary>
    public GameServiceScreenTests() => game.Gpgs.LoginGPGS();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The part before the first slash names a root object and the rest is a path below it:
    /// "SavedGameChooser/Card/Title" looks for "Card/Title" under SavedGameChooser. A name that is
    /// not found ends in a null reference, which fails the test.
    /// </summary>
    private string Text(string path) => game.Host.Objects.Find(path.Split('/')[0])!.Transform.Find(path[(path.IndexOf('/') + 1)..])!.SceneObject.GetComponent<Text>()!.Value;

    private void Press(string path) => game.Host.Objects.Find(path.Split('/')[0])!.Transform.Find(path[(path.IndexOf('/') + 1)..])!.SceneObject.GetComponent<Button>()!.Press();

    [Fact]
    public void The_achievements_screen_shows_the_two_unlocked_with_their_date_and_the_three_others_locked()
    {
        game.Data.bestDistance = 1200;
        // The start of a voyage reports the achievements reached and here also brings up their
        // screen. A distance of 1200 passes the 500 m and 1000 m marks, at places 1 and 2.
        game.ReloadVoyage();

        Assert.True(game.Shows("AchievementsScreen"));
        string date = Start.ToString(GameServiceView.DateFormat, System.Globalization.CultureInfo.InvariantCulture);
        string[] states = Enumerable.Range(0, 5).Select(i => Text($"AchievementsScreen/Card/Achievement{i}/State")).ToArray();
        Assert.Equal(["Locked", "Unlocked " + date, "Unlocked " + date, "Locked", "Locked"], states);
        Assert.Equal("Out to 1000 m", Text("AchievementsScreen/Card/Achievement2/Name"));
    }

    [Fact]
    public void The_leaderboard_lists_the_reported_scores_best_first_with_distance_ship_and_date()
    {
        // The scores come out of order, so the list has to sort them. Each press posts a score and
        // opens the board, which is closed again before the next.
        foreach ((int score, int distance) in new[] { (500, 120), (9876, 432), (2000, 300) })
        {
            game.Data.bestScore = score;
            game.Data.bestDistance = distance;
            game.Options().RankButton();
            Press("LeaderboardScreen/Card/CloseButton");
        }

        // Posts the 2000 a second time. Equal scores are not merged, so there are four rows,
        // Score0 to Score3.
        game.Options().RankButton();

        Assert.True(game.Shows("LeaderboardScreen"));
        Assert.Equal("1.  sailor   9,876", Text("LeaderboardScreen/Card/Score0/Score"));
        Assert.Equal("432 m · ship 1 · 2026-03-02", Text("LeaderboardScreen/Card/Score0/Line"));
        Assert.Equal("2.  sailor   2,000", Text("LeaderboardScreen/Card/Score1/Score"));
        Assert.True(game.Shows("Score3"));
        Assert.False(game.Shows("Score4"));
    }

    [Fact]
    public void The_chooser_lists_the_cloud_copies_deletes_one_and_a_pick_loads_the_saved_game()
    {
        game.Data.currentGold = 777;
        game.Gpgs.SaveCloud();
        var service = (LocalGameService)game.Services.GameService;
        // Written straight into the cloud folder and dated three days back, so it sorts below the
        // fresh save and becomes Copy1.
        service.Cloud.Write(new SavedGameMetadata("OldGame", "attic", TimeSpan.Zero, "an old copy", Start.AddDays(-3).ToUniversalTime()), "x"u8);
        // Moves the gold away from the saved 777, so that finding 777 at the end proves the load.
        game.Data.currentGold = 5;

        game.Gpgs.ShowSelectUI();
        Assert.True(game.Shows("SavedGameChooser"));
        Assert.Equal(GPGSManager.ChooserTitle, Text("SavedGameChooser/Card/Title"));
        Assert.StartsWith("Saved Game at ", Text("SavedGameChooser/Card/Copy0/Description"));
        Assert.Equal("an old copy", Text("SavedGameChooser/Card/Copy1/Description"));

        Press("SavedGameChooser/Card/Copy1/DeleteButton");
        Assert.False(game.Shows("Copy1"));
        Assert.Single(service.Cloud.Copies());

        Press("SavedGameChooser/Card/Copy0/LoadButton");
        // Gives the load time to reopen the voyage, which also takes the chooser away.
        game.Game.RunFrames(2);
        Assert.False(game.Shows("SavedGameChooser"));
        Assert.Equal(777, game.Data.currentGold);
    }
}
