namespace Marevoy.Game.App;

/// <summary>The spawner's tuning: the seven spawn points and, per kind, band rates and band distances.</summary>
public sealed class SpawnTable
{
    /// <summary>Spawn points 0 to 6 on the right of the view, from shallow to deep.</summary>
    public List<SpawnPoint> spawnPoints = new();

    public SpawnBands basicFish = new();
    public SpawnBands badFish = new();
    public SpawnBands goldFish = new();
    public SpawnBands bigFish = new();
    public SpawnBands attackFish = new();
    public SpawnBands octopus = new();
    public SpawnBands seaweed = new();
    public SpawnBands stone = new();
    public SpawnBands fuel = new();
    public SpawnBands poision = new();

    public sealed class SpawnPoint
    {
        public float x;
        public float y;
    }

    /// <summary>One kind: a mean interval per band, and the band boundaries (one entry more than bands).</summary>
    public sealed class SpawnBands
    {
        public float[] spawnRate = [];
        public float[] spawnDistance = [];
    }
}
