
/*
 * Turns the time since the stored checkpoint into gold: a rate from the fish counts, the seconds
 * away, then their product. The steps pass results through the instance's fields, so the sum must
 * come last. The checkpoint is not moved here; callers store a new one afterwards, or the same
 * span would be paid twice.
 */
namespace Marevoy.Game.State;

/// <summary>The farm's production while the player was away, paid into the bottle, never straight to the purse.</summary>
public sealed partial class SaveAndLoad
{
    public void AddFishFarmGold()
    {
        DataManager? data = DataManager.Instance;
        if (data is null)
        {
            return;
        }

        CalculateSumPerSecond(data);
        CalculateDifferenceTime();
        CalculateSum(data);
    }

    private void CalculateSumPerSecond(DataManager data)
    {
        float sum = 0f;
        int kinds = Math.Min(fishes.Length, data.FishFarmNum.Length);
        for (int i = 0; i < kinds; i++)
        {
            if (fishes[i] is { } fish)
            {
                sum += data.FishFarmNum[i] * (float)fish.goldValue;
            }
        }

        // Three fish worth 20 each with a pooTime of 30 give 2 gold per second.
        sumOfEarnPerSecond = sum / data.pooTime;

        // A zero or broken poo time must not turn into endless gold.
        if (!float.IsFinite(sumOfEarnPerSecond) || sumOfEarnPerSecond < 0f)
        {
            sumOfEarnPerSecond = 0f;
        }
    }

    private void CalculateDifferenceTime()
    {
        if (!Settings.HasKey(CheckpointKey))
        {
            return;
        }

        currentDate = Host.Clock.Now;
        difference = TimeCheckpoint.TryRead(Host, CheckpointKey, "nothing earned for the time away", out DateTime checkpoint)
            ? currentDate - checkpoint
            : TimeSpan.Zero;
    }

    private void CalculateSum(DataManager data)
    {
        // A clock set back gives a negative difference, which counts as no time away.
        float seconds = MathF.Max(0f, (float)difference.TotalSeconds);
        totalSpendTime = (long)seconds;
        sumOfEarn = (long)(sumOfEarnPerSecond * totalSpendTime);
        // Added as long so it cannot wrap: 450 in a bottle of 500 plus 120 earned makes 570, kept
        // as 500.
        long bottle = data.currentBottleVal + Math.Min(Math.Max(0L, sumOfEarn), int.MaxValue);
        data.currentBottleVal = bottle > data.maxBottleVal ? data.maxBottleVal : (int)bottle;
    }
}
