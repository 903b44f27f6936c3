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

    public sealed class StoneRow
    {
        public int itemNum;
        public int fuelValue;
        public int scoreValue;
        public float moveSpeed;
        public float weight;
        public float size;
    }

    public sealed class AttackFishRow
    {
        public int itemNum;
        public int fuelValue;
        public int scoreValue;
        public float moveSpeed;
        public float weight;
        public int attackDamage;
        public float waitTime;
        public float maxHp = 100;
        public bool isGood = true;
    }
}
