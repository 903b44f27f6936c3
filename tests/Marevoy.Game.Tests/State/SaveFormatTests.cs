using System.Formats.Nrbf;
using System.Reflection;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

/// <summary>
/// Both save formats pinned to the byte: a state in which every number and every array pattern differs is written
/// as exactly the sample text and the sample file, and each sample read into a new player's state writes itself
/// again, so nothing was lost, moved or swapped on the way in.
/// </summary>
public sealed class SaveFormatTests : IDisposable
{
    private readonly string folder = SaveFixture.NewFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_save_string_is_written_and_read_back_token_for_token()
    {
        using var app = new SaveFixture(folder);
        Fill(app.Data);
        Assert.Equal(SaveFormatSamples.SaveString, app.Save.GetSaveString());

        var fresh = new DataManager();
        Assert.Null(SaveString.Read(fresh, SaveFormatSamples.SaveString));
        Assert.Equal(SaveFormatSamples.SaveString, SaveString.Write(fresh));
    }

    [Fact]
    public void The_player_file_is_written_and_read_back_byte_for_byte()
    {
        using var app = new SaveFixture(folder);
        Fill(app.Data);
        byte[] expected = Convert.FromHexString(SaveFormatSamples.PlayerFileHex);
        Assert.Equal(expected, PlayerFile.ToBytes(PlayerFile.From(app.Data)));

        using var stream = new MemoryStream(expected, writable: false);
        Assert.True(PlayerFile.TryRead(stream, out PlayerData record, out string error), error);
        var fresh = new DataManager();
        PlayerFile.CopyInto(record, fresh);
        Assert.Equal(expected, PlayerFile.ToBytes(PlayerFile.From(fresh)));
    }

    /// <summary>A field added to the state and its record but not to the saved fields would silently never be saved.</summary>
    [Fact]
    public void The_saved_fields_are_all_fields_of_the_record_and_of_the_state_but_the_launcher_strength_in_their_order()
    {
        const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        string[] saved = [.. SavedFields.All.Select(f => f.Name)];

        Assert.Equal(typeof(PlayerData).GetFields(Own).Select(f => f.Name), saved);
        Assert.Equal(typeof(DataManager).GetFields(Own).Select(f => f.Name).Where(n => n != nameof(DataManager.strength)), saved);
        Assert.Equal(SaveString.TokenCount, SavedFields.TokenCount);
    }

    /// <summary>The flags can differ only in one bit, so each one alone shows it reaches its own token and member.</summary>
    [Theory]
    [InlineData("musicOFF", 212)]
    [InlineData("SFXOFF", 213)]
    [InlineData("firstTutorialEnd", 334)]
    [InlineData("resultTutorialEnd", 335)]
    [InlineData("fishFarmTutorial", 336)]
    [InlineData("shopTutorial", 337)]
    [InlineData("attackFishTutorialEnd", 338)]
    [InlineData("reviewPanel", 344)]
    [InlineData("gorvoPanel", 345)]
    public void Each_flag_alone_goes_to_its_own_token_and_member_and_comes_back(string flag, int token)
    {
        using var app = new SaveFixture(folder);
        FieldInfo field = typeof(DataManager).GetField(flag)!;
        field.SetValue(app.Data, true);

        string[] tokens = app.Save.GetSaveString().Split('%');
        Assert.Equal([token], Enumerable.Range(0, tokens.Length).Where(i => tokens[i] == "True"));

        byte[] bytes = PlayerFile.ToBytes(PlayerFile.From(app.Data));
        var decoded = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));
        Assert.Equal([flag], decoded.MemberNames.Where(n => decoded.GetRawValue(n) is true));

        var fromText = new DataManager();
        SaveString.Read(fromText, string.Join('%', tokens));
        using var stream = new MemoryStream(bytes);
        Assert.True(PlayerFile.TryRead(stream, out PlayerData record, out string error), error);
        var fromFile = new DataManager();
        PlayerFile.CopyInto(record, fromFile);
        Assert.Equal((true, true), ((bool)field.GetValue(fromText)!, (bool)field.GetValue(fromFile)!));
    }

    /// <summary>Every number its own, negatives and the int's ends among them; each array its own pattern by index.</summary>
    private static void Fill(DataManager d)
    {
        d.maxFuel = 101;
        d.currentFuel = -2;
        d.currentGold = int.MaxValue;
        d.currentDiamond = int.MinValue;
        Pattern(d.purchasedShip, i => i % 3 == 0);
        Pattern(d.getHarpoon, i => i % 4 == 1);
        Pattern(d.purchasedShipNewImage, i => i % 5 == 2);
        Pattern(d.getHarpoonNewImage, i => i < 7);
        d.equippedShipNum = 9;
        d.equippedHarpoonNum = 10;
        for (int i = 0; i < d.FishFarmNum.Length; i++)
        {
            d.FishFarmNum[i] = 1000 + (i * 7);
        }

        d.maxTotalFishFarmNum = 12;
        d.currentTotalFishFarmNum = 13;
        d.pooTime = 14.25f;
        d.maxBottleVal = 15;
        d.currentBottleVal = 16;
        d.bottleUpgradeLevel = 17;
        d.fishFarmUpgradeLevel = 18;
        d.attackDamageLevel = 19;
        d.tapDamage = 1.5e-7f;
        d.competeFishNum = -21;
        d.musicOFF = true;
        d.SFXOFF = false;
        Pattern(d.unlockBook, i => i % 7 == 3 || i > 110);
        d.firstTutorialEnd = true;
        d.resultTutorialEnd = false;
        d.fishFarmTutorial = true;
        d.shopTutorial = false;
        d.attackFishTutorialEnd = true;
        Pattern(d.achievementSuccess, i => i != 2);
        d.reviewPanel = false;
        d.gorvoPanel = true;
        d.bestScore = 33;
        d.bestDistance = 987654.3f;
        d.playNum = 35;
        d.movieRestTime = 36;
        d.feverRestTime = 37;

        // Configuration, not progress: neither format carries it.
        d.strength = 99f;
    }

    private static void Pattern(bool[] values, Func<int, bool> set)
    {
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = set(i);
        }
    }
}
