/*
 * Tests the storing of saved games as files in a shared folder, and the choice between rival
 * copies. Each test gets its own temporary folder and its own list of log lines, because xUnit
 * creates a new instance of the class per test and disposes it afterwards. Copies are written
 * through CloudFolder and then checked both through its methods and directly on disk.
 */
using Marevoy.Engine.Device;
using Marevoy.Engine.Services;
using Marevoy.Engine.Tests.Device;

namespace Marevoy.Engine.Tests.Services;

public sealed class CloudFolderTests : IDisposable
{
    private static readonly DateTime Saved = new(2026, 3, 2, 9, 30, 0, DateTimeKind.Utc);

    private readonly TempFolder folder = new();
    private readonly List<string> lines = new();
    private readonly CloudFolder cloud;

    /// <summary>
    /// Passing lines.Add as the log's output lets a test inspect what was logged.
    /// </summary>
    public CloudFolderTests() => cloud = new CloudFolder(folder.Path, new DiagnosticLog(lines.Add));

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_copy_keeps_its_bytes_and_its_metadata_as_written_each_writer_its_own_files()
    {
        // The space and the slash in the writer name become underscores in the file name, while
        // the metadata must return the name unchanged.
        var mine = new SavedGameMetadata("Save", "pc one/me", new TimeSpan(23, 10, 5), "Saved Game at yesterday", Saved);
        var theirs = mine with { Writer = "laptop", PlayedTime = TimeSpan.FromHours(8), SavedUtc = Saved.AddDays(1) };

        cloud.Write(mine, "first"u8);
        cloud.Write(theirs, "second"u8);

        // Sorted by save time first, so the test does not depend on the order in which Copies
        // lists the files; theirs is a day newer and comes first.
        Assert.Equal([theirs, mine], cloud.Copies("Save").OrderByDescending(c => c.SavedUtc));
        Assert.Equal("first"u8.ToArray(), cloud.Read(mine));
        Assert.True(File.Exists(folder.File("Save.pc_one_me" + CloudFolder.DataSuffix)));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void Damaged_metadata_and_metadata_without_bytes_are_skipped_with_a_diagnostic_line()
    {
        var good = new SavedGameMetadata("Save", "good", TimeSpan.Zero, "d", Saved);
        cloud.Write(good, "x"u8);
        File.WriteAllText(folder.File("Save.broken" + CloudFolder.MetaSuffix), "{ not json");
        // Written in full and then stripped of its data file, which leaves metadata that points at
        // nothing.
        cloud.Write(good with { Writer = "lost" }, "y"u8);
        File.Delete(folder.File("Save.lost" + CloudFolder.DataSuffix));

        Assert.Equal([good], cloud.Copies("Save"));
        Assert.Contains(lines, l => l.Contains("Save.broken.meta", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(ConflictStrategy.LastSaved, "today")]
    [InlineData(ConflictStrategy.LongestPlaytime, "yesterday")]
    public void Of_two_copies_the_strategy_picks_one(ConflictStrategy strategy, string winner)
    {
        var yesterday = new SavedGameMetadata("Save", "yesterday", new TimeSpan(23, 0, 0), "late", Saved.AddDays(-1));
        var today = new SavedGameMetadata("Save", "today", new TimeSpan(8, 0, 0), "early", Saved);

        Assert.Equal(winner, SavedGameConflicts.Resolve([yesterday, today], strategy).Writer);
        // The same pair in reverse order must give the same winner, which rules out a choice by
        // position. LastSaved picks today; LongestPlaytime picks yesterday, with 23 hours against
        // 8.
        Assert.Equal(winner, SavedGameConflicts.Resolve([today, yesterday], strategy).Writer);
    }
}
