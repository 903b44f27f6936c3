using Marevoy.Engine.Device;
using Marevoy.Game.Farm;
using Marevoy.Game.Shop;

namespace Marevoy.Game.State;

/// <summary>
/// Puts loaded numbers that index tables, count things or run timers back into range, so a damaged or edited
/// save cannot crash, flood or lock the game later. Each repair writes one error line.
/// </summary>
public static class SaveMends
{
    public const float DefaultPooTime = 30f;

    /// <summary>
    /// No level of the farm holds more fish (the shop's table tops out here, which a test holds it to): every count
    /// loaded from a save is kept within it.
    /// </summary>
    public const int TopFarmCapacity = 60;

    /// <summary>The top levels of the shop's upgrades: their tables have no entry past them.</summary>
    public const int TopBottleLevel = NewShopManager.MaxBottleLevel;
    public const int TopFarmLevel = NewShopManager.MaxFishFarmLevel;
    public const int TopAttackDamageLevel = NewShopManager.MaxAttackDamageLevel;

    /// <summary>A new player's tap damage: what a damage that is not a number or below zero becomes.</summary>
    public const float StartTapDamage = 10f;

    /// <summary>The free-gem advert's rest after it paid.</summary>
    public const int FreeGemRestSeconds = 120;

    public static void Apply(DataManager d, DiagnosticLog log)
    {
        d.equippedShipNum = InRange(d.equippedShipNum, 0, DataManager.ShipCount - 1, 0, "equippedShipNum", log);
        d.equippedHarpoonNum = InRange(d.equippedHarpoonNum, 0, DataManager.HarpoonCount - 1, 0, "equippedHarpoonNum", log);
        d.competeFishNum = InRange(d.competeFishNum, -1, DataManager.ItemCount - 1, -1, "competeFishNum", log);
        d.bottleUpgradeLevel = Within(d.bottleUpgradeLevel, TopBottleLevel, "bottleUpgradeLevel", log);
        d.fishFarmUpgradeLevel = Within(d.fishFarmUpgradeLevel, TopFarmLevel, "fishFarmUpgradeLevel", log);
        d.attackDamageLevel = Within(d.attackDamageLevel, TopAttackDamageLevel, "attackDamageLevel", log);
        d.maxTotalFishFarmNum = Within(d.maxTotalFishFarmNum, TopFarmCapacity, "maxTotalFishFarmNum", log);
        d.maxBottleVal = NotNegative(d.maxBottleVal, "maxBottleVal", log);
        d.currentBottleVal = Within(d.currentBottleVal, d.maxBottleVal, "currentBottleVal", log);
        MendFarmCounts(d, log);
        d.currentGold = NotNegative(d.currentGold, "currentGold", log);
        d.currentDiamond = NotNegative(d.currentDiamond, "currentDiamond", log);
        d.bestScore = NotNegative(d.bestScore, "bestScore", log);
        d.playNum = NotNegative(d.playNum, "playNum", log);
        d.movieRestTime = Within(d.movieRestTime, FreeGemRestSeconds, "movieRestTime", log);
        d.feverRestTime = Within(d.feverRestTime, FeverTimeController.LockSeconds, "feverRestTime", log);

        // With a damage that is not a number an attacking fish can never be killed.
        d.tapDamage = FiniteNotNegative(d.tapDamage, StartTapDamage, "tapDamage", log);
        d.bestDistance = FiniteNotNegative(d.bestDistance, 0f, "bestDistance", log);

        // The farm divides by it; zero, negative or not a number would poison every later sum.
        if (!(d.pooTime > 0f) || float.IsInfinity(d.pooTime))
        {
            log.Error($"saved pooTime {d.pooTime} is not a positive number; using {DefaultPooTime}");
            d.pooTime = DefaultPooTime;
        }
    }

    /// <summary>
    /// Every count at least 0, and all of them together no more than the top capacity: the farm builds one fish
    /// per count, so a flipped bit must not ask it for a hundred thousand. Counts past the top are dropped from the
    /// last kinds first. The total is recounted from what is kept, as the result screen would.
    /// </summary>
    private static void MendFarmCounts(DataManager d, DiagnosticLog log)
    {
        int room = TopFarmCapacity;
        for (int i = 0; i < d.FishFarmNum.Length; i++)
        {
            int count = NotNegative(d.FishFarmNum[i], "FishFarmNum[" + i + "]", log);
            if (count > room)
            {
                log.Error($"saved FishFarmNum[{i}] {count} would take the farm past {TopFarmCapacity} fish; keeping {room}");
                count = room;
            }

            d.FishFarmNum[i] = count;
            room -= count;
        }

        d.currentTotalFishFarmNum = TopFarmCapacity - room;
    }

    /// <summary>A value from 0 to <paramref name="max"/>, a value outside it mended to the nearer end.</summary>
    private static int Within(int value, int max, string name, DiagnosticLog log) => InRange(value, 0, max, value < 0 ? 0 : max, name, log);

    private static int InRange(int value, int min, int max, int fallback, string name, DiagnosticLog log)
    {
        if (value >= min && value <= max)
        {
            return value;
        }

        log.Error($"saved {name} {value} is outside {min}..{max}; using {fallback}");
        return fallback;
    }

    private static float FiniteNotNegative(float value, float fallback, string name, DiagnosticLog log)
    {
        if (float.IsFinite(value) && value >= 0f)
        {
            return value;
        }

        log.Error($"saved {name} {value} is not a number from 0 up; using {fallback}");
        return fallback;
    }

    private static int NotNegative(int value, string name, DiagnosticLog log) =>
        value >= 0 ? value : InRange(value, 0, int.MaxValue, 0, name, log);
}
