using Marevoy.Game.State;

namespace Marevoy.SaveProbe;

/// <summary>
/// The state one save of the probe writes: save number n stamped into fields spread over the whole player file
/// (from its first members to its last, the farm array between), so a file mixed from two saves shows it.
/// </summary>
public static class ProbeState
{
    private const int FarmBits = 30;

    public static void Stamp(DataManager d, int n)
    {
        d.maxFuel = n;
        d.currentGold = n;
        d.currentDiamond = n;
        for (int k = 0; k < FarmBits; k++)
        {
            d.FishFarmNum[k] = (n >> k) & 1;
            d.unlockBook[k] = ((n >> k) & 1) == 1;
        }

        d.bestScore = n;
        d.playNum = n;
    }

    /// <summary>The save number the state carries, or null when its fields do not all carry the same one.</summary>
    public static int? NumberOf(DataManager d)
    {
        int n = d.currentGold;
        bool whole = d.maxFuel == n && d.currentDiamond == n && d.bestScore == n && d.playNum == n;
        for (int k = 0; k < FarmBits && whole; k++)
        {
            whole = d.FishFarmNum[k] == ((n >> k) & 1) && d.unlockBook[k] == (((n >> k) & 1) == 1);
        }

        return whole ? n : null;
    }
}
