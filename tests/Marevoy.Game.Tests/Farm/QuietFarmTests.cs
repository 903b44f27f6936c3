/*
 * Measures the managed memory a quiet farm allocates while it runs, and expects none beyond what
 * the physics solver reports for itself. The farm is stocked with one fish of each listed kind and
 * a full bottle, left to settle, and then measured over thirty seconds.
 */
using Marevoy.Engine.Physics;
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Farm;

/// <summary>The farm left alone: its fish swim and rest, its clouds drift round; none of that costs memory a frame.</summary>
[Collection(AllocationCollection.Name)]
public sealed class QuietFarmTests : IDisposable
{
    /// <summary>Ten kinds, cheap and dear, small coins and large.</summary>
    private static readonly int[] Kinds = [0, 3, 20, 22, 29, 33, 51, 55, 72, 82];

    /// <summary>
    /// The fixed seed makes the random choices repeat, so two runs measure the same swimming and
    /// resting.
    /// </summary>
    private readonly HeadlessHost game = new(seed: 11, frameTime: 1f / 60f);

    public QuietFarmTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        game.Frame();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_settled_farm_with_a_full_bottle_allocates_nothing_a_frame_outside_the_physics_solver()
    {
        DataManager data = DataManager.Instance!;
        Array.Clear(data.FishFarmNum);
        foreach (int kind in Kinds)
        {
            data.FishFarmNum[kind] = 1;
        }

        data.currentBottleVal = data.maxBottleVal;
        game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!.GoToFishFarm();
        // Twenty seconds for one-time allocations, such as loading the scene and growing buffers,
        // to happen before the counters are read.
        game.RunSeconds(20);

        PhysicsProfile profile = game.Host.Physics.Profile;
        long solver = profile.SolverAllocatedBytes;
        // Counts this thread's allocations alone, so work done on other threads does not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.RunSeconds(30);
        // Both counters are taken as differences over the same thirty seconds. If 5000 bytes were
        // allocated and the solver reports 5000 of them, the result is 0.
        long outside = GC.GetAllocatedBytesForCurrentThread() - before - (profile.SolverAllocatedBytes - solver);

        Assert.Equal(0, outside);
    }
}
