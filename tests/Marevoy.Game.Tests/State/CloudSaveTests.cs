/*
 * Plays several computers in one process: each has its own data folder under a temporary root, and
 * they share one cloud folder. Computer builds such a machine, SaveToCloud signs in and writes its
 * state as a copy, and LoadFromCloud signs in and brings a copy back. The clock given to a
 * computer decides how new its copies are, so the tests choose the times with care. A computer is
 * disposed before the next takes over, and the cloud folder is what links them.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Services;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

/// <summary>The cloud copy on this computer: a folder of saved games shared by several data folders (several computers).</summary>
public sealed class CloudSaveTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "marevoy-cloud-" + Guid.NewGuid().ToString("N"));

    private string Cloud => Path.Combine(root, "shared-cloud");

    public void Dispose()
    {
        // The root comes into being with the first computer, and deleting a folder that does not
        // exist would throw.
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// The name is both the data folder and the first half of the writer, so "first" writes as
    /// "first-sailor". Using a name twice reopens the same data folder.
    /// </summary>
    private ServicesFixture Computer(string name, DateTime clock)
    {
        string data = Path.Combine(root, name);
        Directory.CreateDirectory(data);
        return new ServicesFixture(dataFolder: data, clockStart: clock, makeGameService: host =>
            new LocalGameService(Cloud, host.Device.DataFolder, host.Clock, host.Log, "sailor", name));
    }

    private static void SaveToCloud(ServicesFixture game, int gold)
    {
        // Signing in comes first because a signed-out game sends nothing to the cloud.
        game.Gpgs.LoginGPGS();
        game.Data.currentGold = gold;
        game.Gpgs.SaveCloud();
    }

    private static void LoadFromCloud(ServicesFixture game)
    {
        game.Gpgs.LoginGPGS();
        game.Gpgs.LoadCloud();
        // A load opens the voyage afresh, and the frames let that finish before a test looks at
        // the state.
        game.Game.RunFrames(2);
    }

    [Fact]
    public void Progress_saved_on_one_computer_arrives_on_another_sharing_the_cloud_folder()
    {
        var at = new DateTime(2026, 3, 2, 10, 0, 0, DateTimeKind.Local);
        using (ServicesFixture first = Computer("first", at))
        {
            first.Data.currentDiamond = 321;
            first.Data.bestDistance = 476;
            first.Data.FishFarmNum[7] = 3;
            SaveToCloud(first, 65432);
        }

        using ServicesFixture second = Computer("second", at.AddHours(1));
        // Rules out that the second computer held this gold before the load.
        Assert.NotEqual(65432, second.Data.currentGold);
        LoadFromCloud(second);

        Assert.Equal((65432, 321, 476f, 3), (second.Data.currentGold, second.Data.currentDiamond, second.Data.bestDistance, second.Data.FishFarmNum[7]));
        Assert.True(File.Exists(Path.Combine(Cloud, "MarevoySave.first-sailor" + CloudFolder.DataSuffix)));
    }

    /// <summary>
    /// The copy saved last wins, whatever time of day each was saved at: the metadata's played time is the time of
    /// day, by which yesterday evening's copy would beat this morning's.
    /// </summary>
    [Theory]
    [InlineData(23, 8)]
    [InlineData(8, 23)]
    public void Of_two_copies_saved_a_day_apart_the_later_one_loads(int yesterdayHour, int todayHour)
    {
        var yesterday = new DateTime(2026, 3, 1, yesterdayHour, 0, 0, DateTimeKind.Local);
        var today = new DateTime(2026, 3, 2, todayHour, 0, 0, DateTimeKind.Local);
        using (ServicesFixture laptop = Computer("laptop", yesterday))
        {
            SaveToCloud(laptop, 1111);
        }

        using (ServicesFixture desktop = Computer("desktop", today))
        {
            SaveToCloud(desktop, 2222);
        }

        using ServicesFixture third = Computer("third", today.AddHours(1));
        LoadFromCloud(third);

        Assert.Equal(2222, third.Data.currentGold);
        var copies = new CloudFolder(Cloud, third.Host.Log).Copies(GPGSManager.SavedGameName);
        // Confirms that the played time is just the hour of saving. In the 23 and 8 case
        // yesterday's copy therefore has the larger played time and still loses.
        Assert.Equal(yesterdayHour, copies.Single(c => c.Writer == "laptop-sailor").PlayedTime.Hours);
    }

    [Fact]
    public void A_damaged_cloud_copy_loads_as_far_as_its_save_string_goes_and_the_voyage_opens_all_the_same()
    {
        var at = new DateTime(2026, 3, 2, 10, 0, 0, DateTimeKind.Local);
        using (ServicesFixture first = Computer("first", at))
        {
            first.Data.bestDistance = 555;
            SaveToCloud(first, 4444);
        }

        string data = Path.Combine(Cloud, "MarevoySave.first-sailor" + CloudFolder.DataSuffix);
        byte[] bytes = File.ReadAllBytes(data);
        // Keeps the first half of the bytes and appends garbage, so the string breaks off in the
        // middle. The gold checked below lies in the part that survives.
        File.WriteAllBytes(data, bytes[..(bytes.Length / 2)].Concat("\u00ff\u00fe garbage"u8.ToArray()).ToArray());

        using ServicesFixture second = Computer("second", at.AddHours(1));
        var before = second.Manager;
        LoadFromCloud(second);

        Assert.Equal(4444, second.Data.currentGold);
        // A new manager shows that the voyage was reopened in spite of the damage.
        Assert.NotSame(before, second.Manager);
        Assert.Contains(second.Game.LogLines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_chooser_lists_at_most_five_copies_newest_first_and_deletes_one()
    {
        var at = new DateTime(2026, 3, 2, 10, 0, 0, DateTimeKind.Local);
        // Six copies a minute apart, pc0 the oldest: one more than the chooser shows, so pc0 is
        // the one to drop out.
        for (int i = 0; i < 6; i++)
        {
            using ServicesFixture computer = Computer("pc" + i, at.AddMinutes(i));
            SaveToCloud(computer, 100 + i);
        }

        using ServicesFixture game = Computer("pc0", at.AddHours(1));
        var service = (LocalGameService)game.Services.GameService;
        var screens = new List<GameServiceScreen>();
        service.ScreenRequested += screens.Add;
        game.Gpgs.LoginGPGS();
        game.Gpgs.ShowSelectUI();

        var chooser = Assert.IsType<SavedGameChooserScreen>(Assert.Single(screens));
        Assert.Equal(["pc5-sailor", "pc4-sailor", "pc3-sailor", "pc2-sailor", "pc1-sailor"], chooser.Copies.Select(c => c.Writer));
        Assert.True(service.DeleteSavedGame(chooser.Copies[0]));
        // The cloud folder itself is not limited to five: it held six copies, and deleting one
        // leaves five.
        Assert.Equal(5, service.Cloud.Copies().Count);
        Assert.DoesNotContain(service.Cloud.Copies(), c => c.Writer == "pc5-sailor");
    }
}
