using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Game.SeaLife;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>
/// The spawner on "Spawner": its seven spawn points, its band tuning and the sea's templates it copies; and beside it the
/// treasure spawner, which places the boxes at the same points.
/// </summary>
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
        FillSpares(holder.AddComponent<SpareFiller>(), spawner);
        return spawner;
    }

    /// <summary>How many copies of each sea template wait ready when a run starts: more than ever swim at once.</summary>
    internal const int SparesPerTemplate = 4;

    /// <summary>
    /// The basic fish come most often, and each of their bands draws one template only: up to five of one basic fish
    /// swim on the screen at once, so each of theirs keeps more copies ready.
    /// </summary>
    internal const int SparesPerBasicFish = 8;

    /// <summary>
    /// Every run loads the scene anew, so its templates start with no recycled copies: without these the first copies of
    /// each kind, and any kind whose swimmers outnumber its spares, would be made afresh in the middle of the run.
    /// </summary>
    private static void FillSpares(SpareFiller filler, Spawner s)
    {
        Fill(filler, s.basicFish, SparesPerBasicFish);
        foreach (SceneObject?[] kind in (SceneObject?[][])[s.badFish, s.goldFish, s.bigFish, s.fuel, s.poision, s.stone, s.attackFish, s.octopus, s.seaweed])
        {
            Fill(filler, kind, SparesPerTemplate);
        }
    }

    private static void Fill(SpareFiller filler, SceneObject?[] templates, int count)
    {
        foreach (SceneObject? template in templates)
        {
            if (template is not null)
            {
                filler.Want(template, count);
            }
        }
    }

    /// <summary>Boxes come one at a time, far apart: one ready copy of each keeps a box from being made mid-run.</summary>
    internal const int BoxSparesPerTemplate = 1;

    /// <summary>The treasure spawner beside the spawner: the three box templates at the spawner's points.</summary>
    public static TreasureSpawner BuildTreasure(Spawner spawner, VoyageTemplates items)
    {
        TreasureSpawner treasure = spawner.SceneObject.AddComponent<TreasureSpawner>();
        for (int i = 0; i < treasure.treasure.Length && i < items.HarpoonBox.Count; i++)
        {
            treasure.treasure[i] = items.HarpoonBox[i];
            if (items.HarpoonBox[i] is SceneObject box)
            {
                spawner.GetComponent<SpareFiller>()?.Want(box, BoxSparesPerTemplate);
            }
        }

        treasure.spawnPos = [.. spawner.spawnRight];
        return treasure;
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
