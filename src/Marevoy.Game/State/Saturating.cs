namespace Marevoy.Game.State;

/// <summary>
/// Additions to the counters of the player state: a sum past the top of an int stays at the top (and one past
/// the bottom at the bottom) instead of wrapping round, so a rich player's next sale never leaves them in debt.
/// </summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
