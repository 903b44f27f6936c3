/*
 * Exercises the box opening history through a real data folder: how many openings it keeps across
 * a restart, and how it copes with a database that is damaged or cannot be opened. Each test has
 * its own folder and builds hosts over it, recording with Record and reading with Recent. Trouble
 * is judged both by the returned values and by the lines in the host's log.
 */
using Marevoy.Engine.Services;
using Marevoy.Engine.Testing;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

public sealed class BoxOpeningHistoryTests : IDisposable
{
    private readonly string folder = SaveFixture.NewFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_hundred_and_fifty_openings_keep_the_last_hundred_in_order_across_a_restart()
    {
        // The first host is disposed before the second opens the folder, so what is read back has
        // come from disk.
        using (var first = new HeadlessHost(dataFolder: folder))
        {
            for (int i = 1; i <= 150; i++)
            {
                first.Clock.Advance(TimeSpan.FromMinutes(1));
                Assert.True(BoxOpeningHistory.Record(first.Host, i % 2 == 0 ? BoxPlace.Shop : BoxPlace.Voyage, 100 + (i % 3), i % 22, i % 5 == 0, i));
            }
        }

        using var restarted = new HeadlessHost(dataFolder: folder);
        IReadOnlyList<BoxOpening> kept = BoxOpeningHistory.Recent(restarted.Host);

        Assert.Equal(Enumerable.Range(51, 100), kept.Select(o => o.Gems));
        // Counting the rows in the table shows that old openings are really deleted, and not just
        // left out by Recent. The -1 cannot be mistaken for a count.
        Assert.Equal(100L, BoxOpeningHistory.Database(restarted.Host).Read(c =>
        {
            c.CommandText = "SELECT COUNT(*) FROM box_openings";
            return (long)c.ExecuteScalar()!;
        }, -1L));
        BoxOpening last = kept[^1];
        // Opening 150, traced through the loop: even, so Shop; 100 + 150 % 3 = 100; 150 % 22 = 18;
        // 150 % 5 = 0, so true; and 150 one-minute steps from 12:00 give 14:30.
        Assert.Equal(new BoxOpening(new DateTime(2026, 1, 1, 14, 30, 0, DateTimeKind.Local), BoxPlace.Shop, 100, 18, true, 150), last);
        Assert.Equal(BoxPlace.Voyage, kept[^2].Place);
        Assert.DoesNotContain(restarted.LogLines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_with_one_diagnostic_line_and_a_fresh_history_starts()
    {
        File.WriteAllBytes(Path.Combine(folder, RecordsDatabase.FileName), Enumerable.Repeat((byte)0x5a, 4096).ToArray());
        using var game = new HeadlessHost(dataFolder: folder);

        Assert.True(BoxOpeningHistory.Record(game.Host, BoxPlace.Shop, 101, 9, true, 0));

        Assert.Single(BoxOpeningHistory.Recent(game.Host));
        string aside = Assert.Single(Directory.GetFiles(folder, RecordsDatabase.FileName + RecordsDatabase.DamagedSuffix + "*"));
        // The old length shows that the damaged bytes were moved away whole and not overwritten.
        Assert.Equal(4096, new FileInfo(aside).Length);
        Assert.Contains("set aside", Assert.Single(game.LogLines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_database_that_cannot_be_opened_is_logged_and_reads_as_empty_without_throwing()
    {
        // A directory under the database's name makes opening fail outright, unlike a damaged
        // file, which can be moved aside.
        Directory.CreateDirectory(Path.Combine(folder, RecordsDatabase.FileName));
        using var game = new HeadlessHost(dataFolder: folder);

        Assert.False(BoxOpeningHistory.Record(game.Host, BoxPlace.Voyage, 100, 1, true, 0));
        Assert.Empty(BoxOpeningHistory.Recent(game.Host));
        // Record and Recent each log their own failure, hence two lines.
        Assert.Equal(2, game.LogLines.Count(l => l.StartsWith("error: records database", StringComparison.Ordinal)));
    }
}
