using Marevoy.Engine.Device;

namespace Marevoy.Game.State;

/// <summary>
/// Puts loaded numbers that index tables or count things back into range, so a damaged or edited save
/// cannot crash the game later. Each repair writes one error line.
/// </summary>
public static class SaveMends
{
    public const float DefaultPooTime = 30f;

    public static void Apply(DataManager d, DiagnosticLog log)
    {
        d.equippedShipNum = InRange(d.equippedShipNum, 0, DataManager.ShipCount - 1, 0, "equippedShipNum", log);
        d.equippedHarpoonNum = InRange(d.equippedHarpoonNum, 0, DataManager.HarpoonCount - 1, 0, "equippedHarpoonNum", log);
        d.competeFishNum = InRange(d.competeFishNum, -1, DataManager.ItemCount - 1, -1, "competeFishNum", log);
        d.bottleUpgradeLevel = NotNegative(d.bottleUpgradeLevel, "bottleUpgradeLevel", log);
        d.fishFarmUpgradeLevel = NotNegative(d.fishFarmUpgradeLevel, "fishFarmUpgradeLevel", log);
        d.attackDamageLevel = NotNegative(d.attackDamageLevel, "attackDamageLevel", log);
        d.maxTotalFishFarmNum = NotNegative(d.maxTotalFishFarmNum, "maxTotalFishFarmNum", log);
        d.currentTotalFishFarmNum = NotNegative(d.currentTotalFishFarmNum, "currentTotalFishFarmNum", log);
        d.maxBottleVal = NotNegative(d.maxBottleVal, "maxBottleVal", log);
        d.currentBottleVal = NotNegative(d.currentBottleVal, "currentBottleVal", log);
        for (int i = 0; i < d.FishFarmNum.Length; i++)
        {
            d.FishFarmNum[i] = NotNegative(d.FishFarmNum[i], "FishFarmNum[" + i + "]", log);
        }

        // The farm divides by it; zero, negative or not a number would poison every later sum.
        if (!(d.pooTime > 0f) || float.IsInfinity(d.pooTime))
        {
            log.Error($"saved pooTime {d.pooTime} is not a positive number; using {DefaultPooTime}");
            d.pooTime = DefaultPooTime;
        }
    }

    private static int InRange(int value, int min, int max, int fallback, string name, DiagnosticLog log)
    {
        if (value >= min && value <= max)
        {
            return value;
        }

        log.Error($"saved {name} {value} is outside {min}..{max}; using {fallback}");
        return fallback;
    }

    private static int NotNegative(int value, string name, DiagnosticLog log) =>
        value >= 0 ? value : InRange(value, 0, int.MaxValue, 0, name, log);
}
