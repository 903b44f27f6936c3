using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Game.SeaLife;

namespace Marevoy.Game.App.Scenes;

/// <summary>The spawner on "Spawner": its seven spawn points, its band tuning and the sea's templates.</summary>
public static partial class VoyageScene
{
    /// <summary>Built after the item and hazard templates, which it copies into the sea.</summary>
    private static Spawner BuildSpawner(GameHost host, MarevoyGame game, VoyageObjects scene)
    {
        SceneObject holder = host.CreateObject("Spawner");
        Spawner spawner = holder.AddComponent<Spawner>();
        SpawnTable table = game.Tables.Spawn;
        spawner.spawnRight = SpawnPoints(host, holder, table.spawnPoints);
        SetBands(spawner, table);
        SetTemplates(spawner, scene);
        return spawner;
    }

    private static void SetTemplates(Spawner s, VoyageObjects scene)
    {
        VoyageTemplates items = scene.Templates;
        HazardTemplates hazards = scene.Hazards;
        s.basicFish = [.. items.BasicFish];
        s.badFish = [.. items.BadFish];
        s.goldFish = [.. items.GoldFish];
        s.bigFish = [.. items.BigFish];
        s.fuel = [.. items.Fuel];
        s.poision = [.. items.Poision];

        // The hazards' rocks carry the rock breaker besides the item behaviour.
        s.stone = [.. hazards.stone];
        s.attackFish = [.. hazards.attackFish];
        s.octopus = [.. hazards.octopus];
        s.seaweed = [.. hazards.seaweed];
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
