using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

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

        // The second run meets an attacking fish a few seconds out, whatever the sea would have sent.
        game.RunUntil(() => GameManager.gameStart && DataManager.Instance!.playNum == 1, 30 * 60 * 20, "the second run is under way");
        game.RunSeconds(3);
        SceneObject attacker = game.Host.Objects.Templates.RootTransforms.First(r => r.SceneObject.Name.StartsWith("AttackFish", StringComparison.Ordinal)).SceneObject;
        game.Host.Instantiate(attacker, new Vector3(10.5f, -1, 0), 0);

        game.RunUntil(() => game.Host.QuitRequested, 30 * 60 * 40, "the bot's three runs end");

        Assert.Equal(3, lines.Count(l => l.StartsWith("run ", StringComparison.Ordinal)));
        Assert.True(DataManager.Instance!.attackFishTutorialEnd);
    }
}
