namespace Marevoy.Game.App;

/// <summary>The 22 harpoon templates' settings, by harpoon number.</summary>
public sealed class HarpoonTable
{
    public List<HarpoonRow> harpoons = new();

    public sealed class HarpoonRow
    {
        /// <summary>Radius of the catch circle round the head, in world units.</summary>
        public float radius;
        public float rotateSpeed;
        public float harpoonWeight;
        public float shootSpeed = 6f;
        public bool penetration;
        public bool magnetic;

        /// <summary>Whether the harpoon carries the dashed aiming line.</summary>
        public bool aimLine;
    }
}

/// <summary>Every catchable item's values, by item number, with the spawn kind it belongs to.</summary>
public sealed class ItemTable
{
    public List<ItemRow> items = new();

    public ItemRow? Find(int itemNum) => items.Find(r => r.itemNum == itemNum);

    /// <summary>The items of one kind ("basic", "bad", "gold", "big", "attack", "box", "fuel", "poison", "stone") in number order.</summary>
    public List<ItemRow> OfKind(string kind) => items.Where(r => r.kind == kind).OrderBy(r => r.itemNum).ToList();

    public sealed class ItemRow
    {
        public int itemNum;
        public string kind = string.Empty;
        public int fuelValue;
        public int scoreValue;
        public float weight;
        public float moveSpeed;
        public bool isGood = true;
        public bool likePearl;
    }
}
