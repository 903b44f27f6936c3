namespace Marevoy.Game.App;

/// <summary>Tuning of the sea's obstacles and of the attack fish, one row per template.</summary>
public sealed class HazardTable
{
    public List<OctopusRow> octopus = new();
    public List<SeaweedRow> seaweed = new();
    public List<StoneRow> stones = new();
    public List<AttackFishRow> attackFish = new();

    public sealed class OctopusRow
    {
        public float moveSpeed;
        public float angrySpeed;
        public string tint = "#ffffff";
    }

    public sealed class SeaweedRow
    {
        public float keepTime;
    }

    /// <summary>What a rock adds to its item row: the start size of its shards.</summary>
    public sealed class StoneRow
    {
        public float size;
    }

    /// <summary>What an attack fish adds to its item row: its approach in progress per second, bite, pause and hit points.</summary>
    public sealed class AttackFishRow
    {
        public float moveSpeed;
        public int attackDamage;
        public float waitTime;
        public float maxHp = 100;
    }
}
