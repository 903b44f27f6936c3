using Marevoy.Game.SeaLife;

namespace Marevoy.Game.Voyage;

/// <summary>The run's share in the treasure: the ship's treasure buff, handed to the treasure spawner at the start.</summary>
public sealed partial class GameManager
{
    partial void SetTreasureSpawnRate(float rate)
    {
        if (Find("Spawner")?.GetComponent<TreasureSpawner>() is TreasureSpawner treasure)
        {
            treasure.buff_increaseSpawnRate = rate;
        }
    }
}
