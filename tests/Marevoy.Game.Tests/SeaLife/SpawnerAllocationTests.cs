using static Marevoy.Game.Tests.SeaLife.SpawnerFixture;

namespace Marevoy.Game.Tests.SeaLife;

/// <summary>A band's routine is made with the run: selecting a band in the middle of the sea allocates nothing.</summary>
[Collection(AllocationCollection.Name)]
public sealed class SpawnerAllocationTests
{
    [Fact]
    public void Selecting_a_new_band_in_the_middle_of_the_sea_allocates_nothing()
    {
        using var sea = new SpawnerFixture(s => SetBands(s, "basicFish", Enumerable.Repeat(5f, 15).ToArray(), Enumerable.Range(0, 16).Select(i => i * 10f).ToArray()));
        sea.Manager.moveDistance = 5;
        sea.Spawner.BasicFishSpawnSetting();
        sea.Game.RunSeconds(1);
        sea.Manager.moveDistance = 15;
        sea.Game.RunSeconds(12);

        // Band 1 took over from band 0 and both their routines are done with: a third band starts from what they left.
        sea.Manager.moveDistance = 25;
        sea.Spawner.StopAllCoroutines();
        sea.Game.RunSeconds(0.1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        sea.Spawner.BasicFishSpawnSetting();
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, spent);
        Assert.Equal(1, sea.Game.Host.Routines.Count);
    }
}
