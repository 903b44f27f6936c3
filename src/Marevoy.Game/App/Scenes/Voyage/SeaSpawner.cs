using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Game.SeaLife;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>The spawner on "Spawner": its seven spawn points, its band tuning and the sea's templates it copies.</summary>
internal static class SeaSpawner
{
    public static Spawner Build(GameHost host, SpawnTable table, VoyageTemplates items, HazardTemplates hazards)
    {
        SceneObject holder = host.CreateObject("Spawner");
        Spawner spawner = holder.AddComponent<Spawner>();
        spawner.spawnRight = SpawnPoints(host, holder, table.spawnPoints);
        SetBands(spawner, table);
        spawner.basicFish = [.. items.BasicFish];
        spawner.badFish = [.. items.BadFish];
        spawner.goldFish = [.. items.GoldFish];
        spawner.bigFish = [.. items.BigFish];
        spawner.fuel = [.. items.Fuel];
        spawner.poision = [.. items.Poision];

        // The hazards' rocks carry the rock breaker besides the item behaviour.
        spawner.stone = [.. hazards.stone];
        spawner.attackFish = [.. hazards.attackFish];
        spawner.octopus = [.. hazards.octopus];
        spawner.seaweed = [.. hazards.seaweed];
        return spawner;
    }

    private static SceneObject?[] SpawnPoints(GameHost host, SceneObject holder, List<SpawnTable.SpawnPoint> points)
    {
        var result = new SceneObject?[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            SceneObject point = host.CreateObject("SpawnRight" + i, holder.Transform);
            point.Transform.Position = new Vector3(points[i].x, points[i].y, 0);
            result[i] = point;
        }

        return result;
    }

    private static void SetBands(Spawner s, SpawnTable t)
    {
        (s.basicFishSpawnRate, s.basicFishSpawnDistance) = Copy(t.basicFish);
        (s.badFishSpawnRate, s.badFishSpawnDistance) = Copy(t.badFish);
        (s.goldFishSpawnRate, s.goldFishSpawnDistance) = Copy(t.goldFish);
        (s.bigFishSpawnRate, s.bigFishSpawnDistance) = Copy(t.bigFish);
        (s.attackFishSpawnRate, s.attackFishSpawnDistance) = Copy(t.attackFish);
        (s.octopusSpawnRate, s.octopusSpawnDistance) = Copy(t.octopus);
        (s.seaweedSpawnRate, s.seaweedSpawnDistance) = Copy(t.seaweed);
        (s.stoneSpawnRate, s.stoneSpawnDistance) = Copy(t.stone);
        (s.fuelSpawnRate, s.fuelSpawnDistance) = Copy(t.fuel);
        (s.poisionSpawnRate, s.poisionSpawnDistance) = Copy(t.poision);
    }

    /// <summary>Each scene load gets its own arrays, so nothing a run does can reach the shared table.</summary>
    private static (float[] Rates, float[] Distances) Copy(SpawnTable.SpawnBands bands) =>
        ((float[])bands.spawnRate.Clone(), (float[])bands.spawnDistance.Clone());
}
