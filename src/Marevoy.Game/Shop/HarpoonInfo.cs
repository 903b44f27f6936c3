namespace Marevoy.Game.Shop;

/// <summary>
/// What the inventory shows of one harpoon: its catch radius, its swing speed and its flight speed (the inverse of
/// its weight). For display only; the harpoon's behaviour comes from its own template.
/// </summary>
[Serializable]
public sealed class HarpoonInfo
{
    public float colliderSize;
    public float rotateSpeed;
    public float speed;

    public HarpoonInfo(float colliderSize, float rotateSpeed, float weight)
    {
        this.colliderSize = colliderSize;
        this.rotateSpeed = rotateSpeed;
        speed = 1 / weight;
    }
}
