/*
 * Loads saves that hold impossible numbers and checks that each is brought into range, with a log
 * line where the test looks for one. The farm tests leave a crafted save through Load and then
 * start the game on it; the single-value test replaces one token of a good save string and loads
 * it into a running game.
 */
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

/// <summary>What a damaged or hostile save may hold, and what the player state keeps of it.</summary>
public sealed class SaveBoundsTests : IDisposable
{
    private readonly string folder = SaveFixture.NewFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<bool> FromFileOrString => new() { true, false };

    [Theory]
    [MemberData(nameof(FromFileOrString))]
    public void Farm_counts_and_levels_are_bounded_where_they_are_loaded(bool fromFile)
    {
        Load(fromFile, p =>
        {
            // Capacity is handed out in slot order: slot 5 is cut to the top capacity and uses all
            // of it, so slots 6 and 119 get 0. The stored total of 3 gives way to the sum of the
            // counts.
            p.FishFarmNum[5] = 100_000;
            p.FishFarmNum[6] = 50;
            p.FishFarmNum[119] = int.MaxValue;
            p.maxTotalFishFarmNum = 100_000;
            p.currentTotalFishFarmNum = 3;
            p.bottleUpgradeLevel = 1_000;
            p.fishFarmUpgradeLevel = int.MaxValue;
            p.attackDamageLevel = 7;
        });

        using var app = new SaveFixture(folder);

        DataManager d = app.Data;
        Assert.Equal(SaveMends.TopFarmCapacity, d.maxTotalFishFarmNum);
        Assert.Equal(SaveMends.TopFarmCapacity, d.FishFarmNum[5]);
        Assert.Equal(0, d.FishFarmNum[6]);
        Assert.Equal(0, d.FishFarmNum[119]);
        Assert.Equal(SaveMends.TopFarmCapacity, d.FishFarmNum.Sum());
        Assert.Equal(SaveMends.TopFarmCapacity, d.currentTotalFishFarmNum);
        Assert.Equal((7, 7, 6), (d.bottleUpgradeLevel, d.fishFarmUpgradeLevel, d.attackDamageLevel));
    }

    [Fact]
    public void Farm_counts_within_the_top_capacity_load_as_they_were()
    {
        Load(fromFile: true, p =>
        {
            // The two counts add up to exactly the top capacity, the largest sum that must load
            // without a change or an error line.
            p.FishFarmNum[5] = SaveMends.TopFarmCapacity - 1;
            p.FishFarmNum[119] = 1;
            p.maxTotalFishFarmNum = SaveMends.TopFarmCapacity;
            p.currentTotalFishFarmNum = SaveMends.TopFarmCapacity;
        });

        using var app = new SaveFixture(folder);

        Assert.Equal((SaveMends.TopFarmCapacity - 1, 1), (app.Data.FishFarmNum[5], app.Data.FishFarmNum[119]));
        Assert.DoesNotContain(app.Headless.LogLines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first number is the token's position in the split save string, so a field added before
    /// it shifts these rows. A bottle is cut to its size and the rest times to 120 and 3600, while
    /// a bad tapDamage becomes 10. NaN compares false with every bound, so a plain range check
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(2, "-5", "currentGold", "0")]
    [InlineData(3, "-2147483648", "currentDiamond", "0")]
    [InlineData(206, "5000", "currentBottleVal", "1000")]
    [InlineData(210, "NaN", "tapDamage", "10")]
    [InlineData(210, "Infinity", "tapDamage", "10")]
    [InlineData(210, "-Infinity", "tapDamage", "10")]
    [InlineData(210, "-0.5", "tapDamage", "10")]
    [InlineData(346, "-9", "bestScore", "0")]
    [InlineData(347, "NaN", "bestDistance", "0")]
    [InlineData(347, "Infinity", "bestDistance", "0")]
    [InlineData(347, "-3", "bestDistance", "0")]
    [InlineData(348, "-1", "playNum", "0")]
    [InlineData(349, "-7", "movieRestTime", "0")]
    [InlineData(349, "99999", "movieRestTime", "120")]
    [InlineData(350, "-2147483648", "feverRestTime", "0")]
    [InlineData(350, "2147483647", "feverRestTime", "3600")]
    public void An_out_of_range_value_is_mended_at_load_with_a_line(int token, string hostile, string field, string mended)
    {
        using var app = new SaveFixture(folder);
        // 1000 is the limit that the currentBottleVal row is cut to. 25 differs from the mended
        // 10, so a tapDamage merely left as it was would fail.
        app.Data.maxBottleVal = 1000;
        app.Data.tapDamage = 25;
        string[] tokens = app.Save.GetSaveString().Split(SaveString.Separator);
        tokens[token] = hostile;

        app.Save.LoadFromString(string.Join(SaveString.Separator, tokens));

        object value = typeof(DataManager).GetField(field)!.GetValue(app.Data)!;
        Assert.Equal(mended, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        // All other tokens come from a good state, so the one replaced value must give exactly one
        // line for its field.
        Assert.Single(app.Headless.LogLines, l => l.StartsWith("error: saved " + field, StringComparison.Ordinal));
    }

    /// <summary>Leaves a save of a sane state changed by <paramref name="change"/>, as the player file alone or as the save string alone.</summary>
    private void Load(bool fromFile, Action<PlayerData> change)
    {
        // A pooTime of 0 would itself be mended, so the record starts with values that load
        // unchanged.
        var record = new PlayerData { pooTime = 30, competeFishNum = -1, tapDamage = 10 };
        change(record);
        if (fromFile)
        {
            File.WriteAllBytes(Path.Combine(folder, "playerInfo.dat"), PlayerFile.ToBytes(record));
            return;
        }

        // Save is not called, so no player file is written and the next start has only the string
        // to load.
        using var writer = new SaveFixture(folder);
        PlayerFile.CopyInto(record, writer.Data);
        writer.Host.Device.Settings.SetString(SaveAndLoad.SaveStringKey, writer.Save.GetSaveString());
    }
}
