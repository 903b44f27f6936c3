using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.App.Tools;

/// <summary>The bot plays on from a new player's first voyage: the lessons that stop the game in later runs do not hold it.</summary>
public sealed class AutoplayLessonTests
{
    [Fact]
    public void A_new_players_bot_takes_the_attacking_fish_lesson_of_a_later_run_and_plays_all_its_runs()
    {
        using var game = new HeadlessHost(frameTime: 1f / 30f, seed: 4);
        var lines = new List<string>();
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false, AutoplayRuns = 3, AutoplayReport = lines.Add });

        game.RunUntil(() => game.Host.QuitRequested, 30 * 60 * 40, "the bot's three runs end");

        Assert.Equal(3, lines.Count(l => l.StartsWith("run ", StringComparison.Ordinal)));
        Assert.True(DataManager.Instance!.attackFishTutorialEnd, "no attacking fish came in three runs, so this test shows nothing");
    }
}
