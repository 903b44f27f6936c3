using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.Farm;

/// <summary>
/// A fever's coins on the real farm: however they get to the bowl (alone, or gathered with others on the way), the
/// bottle ends up with exactly the gold of every fever coin the fish dropped; and the pool made when the farm
/// opens is enough for them.
/// </summary>
public sealed class FeverCoinTests : IDisposable
{
    /// <summary>Kinds in the pond: cheap and dear fish, small and large coins.</summary>
    private static readonly int[] Kinds = [0, 3, 20, 22, 29, 33, 51, 55, 72, 82];

    private readonly HeadlessHost game = new(seed: 4242, frameTime: 1f / 60f);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_seeded_fever_of_ten_fish_fills_the_bottle_with_the_gold_of_all_its_coins()
    {
        FeverTimeController fever = OpenFarmWithoutOwnCoins(out int before);
        fever.FeverTime();
        Assert.True(fever.feverTime);
        int frames = game.RunUntil(() => !fever.feverTime && LiveCoins() == 0, maxFrames: 60 * 300);

        Assert.True(frames < 60 * 300, "fever coins were still in the pond after five minutes");
        Assert.Equal(FeverGold, DataManager.Instance!.currentBottleVal - before);
    }

    [Fact]
    public void The_farm_opens_with_coins_enough_for_a_fever_and_the_pool_does_not_grow_in_it()
    {
        FeverTimeController fever = OpenFarmWithoutOwnCoins(out _);
        int pooled = CoinPooler.current!.pooledObjects.Count;
        Assert.True(pooled >= 20 + (CoinPooler.CoinsPerFish * Kinds.Length), $"the farm opened with {pooled} coins for {Kinds.Length} fish");

        fever.FeverTime();
        game.RunUntil(() => !fever.feverTime && LiveCoins() == 0, maxFrames: 60 * 300);

        Assert.Equal(pooled, CoinPooler.current!.pooledObjects.Count);
    }

    /// <summary>The farm with one fish of each kind, whose own coins are called off; what fell so far is in the bottle.</summary>
    private FeverTimeController OpenFarmWithoutOwnCoins(out int bottle)
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        game.Frame();
        DataManager data = DataManager.Instance!;
        foreach (int kind in Kinds)
        {
            data.FishFarmNum[kind] = 1;
        }

        // A bottle that nothing fills: no gold is lost over the brim, and the heap on the plate never grows.
        data.maxBottleVal = 1_000_000_000;
        game.Host.Objects.Find("FishFarmButton")!.GetComponent<Button>()!.Press();
        game.RunFrames(3);
        Assert.Equal(MarevoyGame.FarmScene, game.Host.Scenes.ActiveIndex);
        List<FishFarm_Fish> fishes = [.. FindFish()];
        Assert.Equal(Kinds.Length, fishes.Count);

        foreach (FishFarm_Fish fish in fishes)
        {
            fish.CancelInvoke();
        }

        game.RunUntil(() => LiveCoins() == 0, maxFrames: 60 * 60);
        bottle = data.currentBottleVal;
        return game.Host.Objects.Find("FeverButton")!.GetComponent<FeverTimeController>()!;
    }

    /// <summary>
    /// The gold of this seeded fever: every coin of every step, each twice its fish's value (220 coins, counted as
    /// they were dropped; the sum moves whenever something before the fever draws from the seeded random).
    /// </summary>
    private const int FeverGold = 5940;

    private IEnumerable<FishFarm_Fish> FindFish()
    {
        foreach (SceneObject so in game.Host.Objects.FindAllWithTag(FishFarm_Fish.FarmFishTag))
        {
            if (so.GetComponent<FishFarm_Fish>() is FishFarm_Fish fish)
            {
                yield return fish;
            }
        }
    }

    private static int LiveCoins() => CoinPooler.current!.pooledObjects.Count(c => c.ActiveSelf);
}
