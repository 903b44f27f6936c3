/*
 * Checks that the voyage scene brings one SaveAndLoad manager with it and that this manager
 * outlives a reload of the scene. The first test compares the manager's fish templates with the
 * fish book, then ends a run and reads the farm's payment and the stored checkpoint. Both tests
 * start the real game and let a frame pass before they use the static instances.
 */
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.State;
using Marevoy.Game.Tests.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.App;

public sealed class SaveSceneTests : IDisposable
{
    private readonly HeadlessHost game = new(frameTime: 1f / 60f);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_voyage_carries_the_save_manager_and_a_finished_run_pays_the_farm_and_moves_the_checkpoint()
    {
        MarevoyGame started = MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        game.Frame();
        SaveAndLoad save = SaveAndLoad.Instance!;
        Assert.Same(save.SceneObject, game.Host.Objects.Find("SaveAndLoadManager"));
        // The fishes array is indexed by itemNum. Taking the first farm row from the table keeps
        // the test free of a fixed fish number; the other rows below 100 must leave their slots
        // null.
        FishBookTable.BookRow farmKind = started.Tables.FishBook.entries.First(r => r.IsFarmFish);
        FishFarm_Fish template = save.fishes[farmKind.itemNum]!;
        Assert.Same(started.FarmFish[farmKind.itemNum], template);
        Assert.True(template.SceneObject.IsTemplate);
        Assert.Equal((farmKind.itemNum, farmKind.goldValue, FishFarm_Fish.FarmFishTag), (template.fishNum, template.goldValue, template.SceneObject.Tag));
        Assert.All(started.Tables.FishBook.entries.Where(r => !r.IsFarmFish && r.itemNum < 100), r => Assert.Null(save.fishes[r.itemNum]));
        DataManager data = DataManager.Instance!;
        data.FishFarmNum[4] = 6;
        data.currentBottleVal = 0;
        save.fishes[4] = SaveFixture.FarmFish(game.Host, 5);
        // With the clock stopped, the 100 seconds added by hand are the whole time between the
        // last frame and GameEnd. The clock also stands still afterwards, so the checkpoint can be
        // compared with Now exactly.
        game.ClockFollowsFrames = false;
        game.Clock.Advance(TimeSpan.FromSeconds(100));

        game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!.GameEnd();

        Assert.Equal(100, data.currentBottleVal);
        Assert.Equal(game.Clock.Now.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture), game.Host.Device.Settings.GetString(SaveAndLoad.CheckpointKey));
    }

    [Fact]
    public void Loading_the_voyage_again_keeps_the_one_save_manager_without_loading_twice()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        game.Frame();
        SaveAndLoad save = SaveAndLoad.Instance!;
        // An amount set after the first load. If the scene's return loaded the data again, the
        // loaded gold would take its place.
        DataManager.Instance!.currentGold = 4321;

        game.Host.Scenes.LoadScene(MarevoyGame.VoyageScene);
        // Gives the requested scene change frames in which to happen before the managers are
        // counted.
        game.RunFrames(3);

        Assert.Same(save, SaveAndLoad.Instance);
        Assert.Single(game.Host.Objects.FindAllOfType<SaveAndLoad>());
        Assert.Equal(4321, DataManager.Instance!.currentGold);
    }
}
