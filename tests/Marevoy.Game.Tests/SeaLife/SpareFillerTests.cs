/*
 * Starts the real game and reads the spare counts of three templates twice, once before running
 * any frames and once after thirty. The first reading must be zero, and the second must match the
 * SeaSpawner constants.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.App.Scenes.Voyage;
using Marevoy.Game.SeaLife;
using Marevoy.Game.Tests.FrontEnd;

namespace Marevoy.Game.Tests.SeaLife;

/// <summary>The sea's ready copies are made over the voyage scene's first frames, not while the scene is built.</summary>
public sealed class SpareFillerTests : IDisposable
{
    private readonly HeadlessHost game = new(seed: 5);

    public SpareFillerTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        PlayerFixture.PastTheLessons(game.Host);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_scene_is_built_without_them_and_a_few_frames_later_every_kind_has_its_copies()
    {
        Spawner spawner = game.Host.Objects.Find("Spawner")!.GetComponent<Spawner>()!;
        TreasureSpawner boxes = spawner.GetComponent<TreasureSpawner>()!;
        // One template stands for each spare quota: basic fish, other sea objects and treasure
        // boxes have separate constants.
        SceneObject basic = spawner.basicFish[0]!;
        SceneObject rock = spawner.stone[0]!;
        SceneObject box = boxes.treasure[0]!;
        Assert.Equal((0, 0, 0), (basic.SpareCount, rock.SpareCount, box.SpareCount));

        game.RunFrames(30);

        Assert.Equal(
            (SeaSpawner.SparesPerBasicFish, SeaSpawner.SparesPerTemplate, SeaSpawner.BoxSparesPerTemplate),
            (basic.SpareCount, rock.SpareCount, box.SpareCount));
        // The filler must have switched itself off by now, so it takes no further part in the run.
        Assert.False(spawner.GetComponent<SpareFiller>()!.Enabled);
    }
}
