using System.Collections;
using Marevoy.Engine.Scenes;

namespace Marevoy.Game.SeaLife;

/// <summary>The 84 band routines and the ten band selections that start them.</summary>
public sealed partial class Spawner
{
    public void BasicFishSpawnSetting() => StartBandAtDistance(basicFishSpawnDistance, basicFishCor);

    public void BadFishSpawnSetting() => StartBandAtDistance(badFishSpawnDistance, badFishCor);

    public void GoldFishSpawnSetting() => StartBandAtDistance(goldFishSpawnDistance, goldFishCor);

    public void BigFishSpawnSetting() => StartBandAtDistance(bigFishSpawnDistance, bigFishCor);

    public void AttackFishSpawnSetting() => StartBandAtDistance(attackFishSpawnDistance, attackFishCor);

    public void OctopusSpawnSetting() => StartBandAtDistance(octopusSpawnDistance, octopusCor);

    public void SeaweedSpawnSetting() => StartBandAtDistance(seaweedSpawnDistance, seaweedCor);

    public void StoneSpawnSetting() => StartBandAtDistance(stoneSpawnDistance, stoneCor);

    public void FuelSpawnSetting() => StartBandAtDistance(fuelSpawnDistance, fuelCor);

    public void PoisionSpawnSetting() => StartBandAtDistance(poisionSpawnDistance, poisionCor);

    /// <summary>
    /// The first band that holds the distance, or band 0 when none does (before the first band or past
    /// the last). Band 0's routine has then usually ended already, which is how a kind falls silent.
    /// </summary>
    private static int BandAt(float[] distances, int bands, float distance)
    {
        for (int k = 0; k < bands && k + 1 < distances.Length; k++)
        {
            if (distances[k] <= distance && distance < distances[k + 1])
            {
                return k;
            }
        }

        return 0;
    }

    private void StartBandAtDistance(float[] distances, IEnumerator?[] routines)
    {
        if (gameManager is null || routines.Length == 0)
        {
            return;
        }

        // Starting a routine object that has already run to its end ends at once and spawns nothing.
        if (routines[BandAt(distances, routines.Length, gameManager.moveDistance)] is IEnumerator routine)
        {
            RunCoroutine(routine);
        }
    }

    private void BuildBandRoutines()
    {
        Build(basicFishCor, basicFish, basicFishSpawnRate, basicFishSpawnDistance, SpawnSchedule.BasicFish, nameof(BasicFishSpawnSetting));
        Build(badFishCor, badFish, badFishSpawnRate, badFishSpawnDistance, SpawnSchedule.BadFish, nameof(BadFishSpawnSetting));
        Build(goldFishCor, goldFish, goldFishSpawnRate, goldFishSpawnDistance, SpawnSchedule.GoldFish, nameof(GoldFishSpawnSetting));
        Build(bigFishCor, bigFish, bigFishSpawnRate, bigFishSpawnDistance, SpawnSchedule.BigFish, nameof(BigFishSpawnSetting));
        Build(attackFishCor, attackFish, attackFishSpawnRate, attackFishSpawnDistance, SpawnSchedule.AttackFish, nameof(AttackFishSpawnSetting));
        Build(octopusCor, octopus, octopusSpawnRate, octopusSpawnDistance, SpawnSchedule.Octopus, nameof(OctopusSpawnSetting));
        Build(seaweedCor, seaweed, seaweedSpawnRate, seaweedSpawnDistance, SpawnSchedule.Seaweed, nameof(SeaweedSpawnSetting));
        Build(stoneCor, stone, stoneSpawnRate, stoneSpawnDistance, SpawnSchedule.Stone, nameof(StoneSpawnSetting));
        Build(fuelCor, fuel, fuelSpawnRate, fuelSpawnDistance, SpawnSchedule.Fuel, nameof(FuelSpawnSetting));
        Build(poisionCor, poision, poisionSpawnRate, poisionSpawnDistance, SpawnSchedule.Poision, nameof(PoisionSpawnSetting));
    }

    private void Build(IEnumerator?[] routines, SceneObject?[] templates, float[] rates, float[] distances, BandPlan plan, string selection)
    {
        for (int k = 0; k < routines.Length && k < plan.Bands; k++)
        {
            IndexRange drawn = plan.Templates(k);
            IndexRange points = plan.Points(k);

            // A band the scene data leaves out never holds the distance, so its routine just hands over.
            bool given = k < rates.Length && k + 1 < distances.Length;
            float start = given ? distances[k] : float.PositiveInfinity;
            float end = given ? distances[k + 1] : float.PositiveInfinity;
            float rate = given ? rates[k] : 0f;
            routines[k] = ObjSpawn(templates, drawn.First, drawn.Last, points.First, points.Last + 1, rate, start, end, selection);
        }
    }
}
