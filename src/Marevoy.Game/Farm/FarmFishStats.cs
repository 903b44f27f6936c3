namespace Marevoy.Game.Farm;

/// <summary>What one farm fish of a kind yields and how fast it swims; the book shows its gold.</summary>
public sealed class FarmFishStats
{
    public int goldValue;
    public int gemValue;
    public float moveSpeed;
}
