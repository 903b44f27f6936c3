/*
 * Starts the whole game headless, sets the capacity and the fish counts, and opens the farm with
 * its button to count the fish built.
 */
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.Farm;

/// <summary>The pond never holds more fish than the farm's capacity, whatever the counts say.</summary>
public sealed class FarmCapacityTests : IDisposable
{
    private readonly HeadlessHost game = new(frameTime: 1f / 60f);

    public FarmCapacityTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        game.Frame();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(10, 500, 3, 10)]
    [InlineData(10, 4, 3, 7)]
    [InlineData(0, 2, 2, 0)]
    public void The_farm_builds_no_more_fish_than_its_capacity(int capacity, int first, int second, int built)
    {
        DataManager data = DataManager.Instance!;
        data.maxTotalFishFarmNum = capacity;
        // The limit is on the sum of the kinds: 4 + 3 gives 7, while 500 + 3 is cut to 10. The
        // counts must be in place before the press, because the farm builds its fish as it opens.
        data.FishFarmNum[20] = first;
        data.FishFarmNum[55] = second;

        game.Host.Objects.Find("FishFarmButton")!.GetComponent<Button>()!.Press();
        game.RunFrames(3);

        Assert.Equal(MarevoyGame.FarmScene, game.Host.Scenes.ActiveIndex);
        Assert.Equal(built, game.Host.Objects.FindAllWithTag(FishFarm_Fish.FarmFishTag).Length);
    }
}
