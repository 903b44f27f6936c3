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
            p.FishFarmNum[5] = SaveMends.TopFarmCapacity - 1;
            p.FishFarmNum[119] = 1;
            p.maxTotalFishFarmNum = SaveMends.TopFarmCapacity;
            p.currentTotalFishFarmNum = SaveMends.TopFarmCapacity;
        });

        using var app = new SaveFixture(folder);

        Assert.Equal((SaveMends.TopFarmCapacity - 1, 1), (app.Data.FishFarmNum[5], app.Data.FishFarmNum[119]));
        Assert.DoesNotContain(app.Headless.LogLines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    /// <summary>Leaves a save of a sane state changed by <paramref name="change"/>, as the player file alone or as the save string alone.</summary>
    private void Load(bool fromFile, Action<PlayerData> change)
    {
        var record = new PlayerData { pooTime = 30, competeFishNum = -1, tapDamage = 10 };
        change(record);
        if (fromFile)
        {
            File.WriteAllBytes(Path.Combine(folder, "playerInfo.dat"), PlayerFile.ToBytes(record));
            return;
        }

        using var writer = new SaveFixture(folder);
        PlayerFile.CopyInto(record, writer.Data);
        writer.Host.Device.Settings.SetString(SaveAndLoad.SaveStringKey, writer.Save.GetSaveString());
    }
}
