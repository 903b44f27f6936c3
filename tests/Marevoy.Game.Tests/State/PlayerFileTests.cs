/*
 * Tests the player's binary file, its backup and the save string in the device settings, which
 * replace one another when one is missing or damaged. Most tests leave a state or crafted bytes in
 * a folder, then open a new SaveFixture there and look at what it loaded and logged. A save turns
 * the former main file into the backup, so the order and number of Save calls decide which gold
 * value each copy holds.
 */
using System.Formats.Nrbf;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

public sealed class PlayerFileTests : IDisposable
{
    /// <summary>
    /// The test compares this list with the record's member names in sequence, so a renamed, added
    /// or moved member fails it.
    /// </summary>
    private static readonly string[] MemberOrder =
    [
        "maxFuel", "currentFuel", "currentGold", "currentDiamond", "purchasedShip", "getHarpoon", "purchasedShipNewImage",
        "getHarpoonNewImage", "equippedShipNum", "equippedHarpoonNum", "FishFarmNum", "maxTotalFishFarmNum",
        "currentTotalFishFarmNum", "pooTime", "maxBottleVal", "currentBottleVal", "bottleUpgradeLevel", "fishFarmUpgradeLevel",
        "attackDamageLevel", "tapDamage", "competeFishNum", "musicOFF", "SFXOFF", "unlockBook", "firstTutorialEnd",
        "resultTutorialEnd", "fishFarmTutorial", "shopTutorial", "attackFishTutorialEnd", "achievementSuccess", "reviewPanel",
        "gorvoPanel", "bestScore", "bestDistance", "playNum", "movieRestTime", "feverRestTime",
    ];

    private readonly string folder = SaveFixture.NewFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_player_file_is_one_standard_PlayerData_record_and_a_restart_reads_it_back()
    {
        string expected;
        using (var app = new SaveFixture(folder))
        {
            Fill(app.Data, 1);
            app.Save.Save();
            expected = app.Save.GetSaveString();

            using FileStream file = File.OpenRead(app.PathOf(SaveAndLoad.PlayerFileName));
            // NrbfDecoder reads the .NET binary format without creating the types it names, so the
            // bytes are checked independently of PlayerFile's own reader.
            var record = (ClassRecord)NrbfDecoder.Decode(file);
            Assert.Equal("PlayerData", record.TypeName.FullName);
            Assert.Equal(MemberOrder, record.MemberNames);
            Assert.Equal(2500, record.GetInt32("currentGold"));
            Assert.Equal(2.5f, record.GetSingle("tapDamage"));
            // Slot 119 is the last of the 120 farm slots, so an array cut short while writing
            // would fail here.
            Assert.Equal(7, Assert.IsAssignableFrom<SZArrayRecord<int>>(record.GetSerializationRecord("FishFarmNum")).GetArray()[119]);
        }

        using var again = new SaveFixture(folder);
        // One string comparison covers the whole state, because the save string is built from all
        // that was loaded.
        Assert.Equal(expected, again.Save.GetSaveString());
        Assert.DoesNotContain(again.Headless.LogLines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    [Fact]
    public void Arrays_of_other_lengths_load_their_common_prefix()
    {
        // 200 entries against the 120 the game keeps. The 7s lie inside the common prefix and must
        // load; the 9s at 120 and 199 lie beyond it and must be dropped.
        int[] longFarm = new int[200];
        longFarm[0] = longFarm[60] = longFarm[119] = 7;
        longFarm[120] = longFarm[199] = 9;
        var record = new PlayerData { purchasedShip = [true, true, true], FishFarmNum = longFarm, pooTime = 30 };
        record.competeFishNum = -1;
        File.WriteAllBytes(Path.Combine(folder, "playerInfo.dat"), PlayerFile.ToBytes(record));

        // The start value sets slot 5, and the three entries of the file overwrite slots 0 to 2
        // only. Slot 5 therefore stays true, which gives three true, two false and one true.
        using var app = new SaveFixture(folder, startValues: d => d.purchasedShip[5] = true);

        Assert.Equal([true, true, true, false, false, true], app.Data.purchasedShip[..6]);
        Assert.Equal(longFarm[..120], app.Data.FishFarmNum);
    }

    [Theory]
    [InlineData(true, "whole", 333)]
    [InlineData(true, "cut", 111)]
    [InlineData(true, "none", 111)]
    [InlineData(false, "whole", 333)]
    [InlineData(false, "cut", 111)]
    public void Without_a_good_main_file_a_whole_save_string_wins_over_the_older_backup(bool damaged, string saveString, int gold)
    {
        // After two saves the main file holds 222 and the backup 111, while 333 is never saved and
        // reaches the save string only. The gold that loads therefore names its source: 333 is the
        // string, 111 the backup, and 222 would be the main file.
        using (var app = new SaveFixture(folder))
        {
            app.Data.currentGold = 111;
            app.Save.Save();
            app.Data.currentGold = 222;
            app.Save.Save();
            app.Data.currentGold = 333;
            string text = app.Save.GetSaveString();
            if (saveString == "none")
            {
                app.Host.Device.Settings.DeleteKey(SaveAndLoad.SaveStringKey);
            }
            else
            {
                app.Host.Device.Settings.SetString(SaveAndLoad.SaveStringKey, saveString == "whole" ? text : text[..(text.Length / 2)]);
            }

            if (damaged)
            {
                Truncate(app.PathOf(SaveAndLoad.PlayerFileName));
            }
            else
            {
                File.Delete(app.PathOf(SaveAndLoad.PlayerFileName));
            }
        }

        using var again = new SaveFixture(folder);
        Assert.Equal(gold, again.Data.currentGold);
        // A missing main file is no damage, so the line is expected only where the file is there
        // but cut.
        Assert.Equal(damaged, again.Headless.LogLines.Any(l => l.Contains("playerInfo.dat is damaged", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_both_files_damaged_the_save_string_loads_as_far_as_it_goes()
    {
        using (var app = new SaveFixture(folder))
        {
            app.Data.currentGold = 111;
            app.Save.Save();
            // The second save is what creates the backup, which is needed below so that there are
            // two files to damage.
            app.Save.Save();
            app.Data.currentGold = 333;
            app.Data.playNum = 9;
            string text = app.Save.GetSaveString();
            app.Host.Device.Settings.SetString(SaveAndLoad.SaveStringKey, text[..(text.Length / 2)]);
            Truncate(app.PathOf(SaveAndLoad.PlayerFileName));
            Truncate(app.PathOf(SaveAndLoad.BackupFileName));
        }

        using var last = new SaveFixture(folder);
        // The gold stands near the start of the string and survives the cut. playNum stands near
        // its end, so it stays at 0 instead of 9.
        Assert.Equal((333, 0), (last.Data.currentGold, last.Data.playNum));
        Assert.Contains(last.Headless.LogLines, l => l.Contains("playerInfoTemp.dat is damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_keeps_a_good_backup_rather_than_copy_a_damaged_main_file_over_it()
    {
        using (var app = new SaveFixture(folder))
        {
            app.Data.currentGold = 111;
            app.Save.Save();
            app.Data.currentGold = 222;
            app.Save.Save();
            // Now the backup holds 111 and the main file is half of the 222 save. Copying that
            // half over the backup would destroy the last good file.
            Truncate(app.PathOf(SaveAndLoad.PlayerFileName));
        }

        using (var app = new SaveFixture(folder))
        {
            app.Data.currentGold = 333;
            app.Save.Save();
            using FileStream backup = File.OpenRead(app.PathOf(SaveAndLoad.BackupFileName));
            Assert.True(PlayerFile.TryRead(backup, out PlayerData kept, out string error), error);
            // Neither 222 nor 333: the save in this run wrote a new main file and left the backup
            // from before.
            Assert.Equal(111, kept.currentGold);
            // The line names the file where the player can find it.
            string damaged = app.PathOf(SaveAndLoad.PlayerFileName) + " is damaged";
            Assert.Contains(app.Headless.LogLines, l => l.Contains(damaged, StringComparison.Ordinal) && l.EndsWith("its backup is kept", StringComparison.Ordinal));
        }

        using var again = new SaveFixture(folder);
        Assert.Equal(333, again.Data.currentGold);
    }

    [Fact]
    public void Out_of_range_numbers_from_a_hostile_file_are_mended_with_one_line_each()
    {
        // Five bad values here and one in the farm make the six log lines expected below. Most
        // fall back to 0, but competeFishNum goes to -1 and pooTime to 30.
        var record = new PlayerData { equippedShipNum = 99, equippedHarpoonNum = -3, competeFishNum = 500, pooTime = 0, bottleUpgradeLevel = -1 };
        record.FishFarmNum[3] = -4;
        File.WriteAllBytes(Path.Combine(folder, "playerInfo.dat"), PlayerFile.ToBytes(record));

        using var app = new SaveFixture(folder);

        DataManager d = app.Data;
        Assert.Equal((0, 0, -1, 0, 0, 30f), (d.equippedShipNum, d.equippedHarpoonNum, d.competeFishNum, d.bottleUpgradeLevel, d.FishFarmNum[3], d.pooTime));
        Assert.Equal(6, app.Headless.LogLines.Count(l => l.StartsWith("error: saved ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Leaves the first half of the bytes, so the file still exists but cannot be decoded as a
    /// whole record.
    /// </summary>
    private static void Truncate(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
    }

    /// <summary>
    /// Sets numbers, fractions, flags and array slots, including first and last ones, so that a
    /// lost or swapped field shows in the save string. The values must be within the bounds kept at
    /// load, or they would be mended and the comparison would fail. The seed changes maxFuel only:
    /// 1 gives 101.
    /// </summary>
    private static void Fill(DataManager d, int seed)
    {
        d.maxFuel = 100 + seed;
        d.currentGold = 2500;
        d.purchasedShip[3] = true;
        d.getHarpoon[21] = true;
        d.getHarpoonNewImage[4] = true;
        d.equippedShipNum = 3;
        d.equippedHarpoonNum = 21;
        d.FishFarmNum[0] = 1;
        d.FishFarmNum[64] = 2;
        d.FishFarmNum[119] = 7;
        // 1 + 2 + 7, the sum of the farm counts above. Loading brings the total into line with the
        // counts, so another number would not survive the round trip.
        d.currentTotalFishFarmNum = 10;
        d.pooTime = 30;
        d.tapDamage = 2.5f;
        d.competeFishNum = 42;
        d.SFXOFF = true;
        d.unlockBook[119] = true;
        d.achievementSuccess[4] = true;
        d.gorvoPanel = true;
        d.bestDistance = 1234.5f;
        d.feverRestTime = 1800;
    }
}
