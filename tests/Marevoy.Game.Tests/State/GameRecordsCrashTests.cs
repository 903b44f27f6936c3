/*
 * Tests that scores and achievements reported to the game service outlast a killed process and
 * that a damaged records file does not stop the service. The crash test lets a probe process
 * report into a shared folder, kills it, then opens a service over the same folder and compares
 * what Counts finds with what the probe announced. Rounds build on each other, so the highest
 * score must grow from one to the next. The damage test uses one host and no probe.
 */
using System.Diagnostics;
using Marevoy.Engine.Services;
using Marevoy.Engine.Testing;

namespace Marevoy.Game.Tests.State;

/// <summary>The game service's achievements and scores in the records database, through a crash and a damaged file.</summary>
public sealed class GameRecordsCrashTests : IDisposable
{
    private const string Board = "probe.board";

    private readonly string folder = SaveFixture.NewFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Builds the service over the game's own data folder, so it reads the same records database
    /// the probe wrote.
    /// </summary>
    private static LocalGameService Service(HeadlessHost game) =>
        new(Path.Combine(game.DataFolder, "cloud"), game.Host.Device.DataFolder, game.Host.Clock, game.Host.Log, "prober", "probe");

    /// <summary>
    /// One statement fetches the three numbers, so they describe the same moment. The coalesce
    /// turns the null maximum of an empty table into 0, and the -1 values would fail the checks as
    /// no real count could.
    /// </summary>
    private static (long Count, long Highest, long Achievements) Counts(LocalGameService service) => service.Records.Read(command =>
    {
        command.CommandText = "select (select count(*) from scores), (select coalesce(max(score), 0) from scores), (select count(*) from achievements)";
        using var reader = command.ExecuteReader();
        reader.Read();
        return (reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2));
    }, (-1L, -1L, -1L));

    [Fact]
    public void A_process_killed_while_reporting_scores_and_achievements_never_loses_one_it_had_reported()
    {
        var random = new System.Random(17);
        long previous = 0;
        for (int round = 0; round < 15; round++)
        {
            long firstReported;
            using (Process probe = StartProbe())
            {
                // Waits for the probe to name a score it has already reported. It may report more
                // before the kill, so this is a lower bound and not the expected end.
                string? line = probe.StandardOutput.ReadLine();
                Assert.StartsWith("reporting ", line);
                firstReported = long.Parse(line!["reporting ".Length..], System.Globalization.CultureInfo.InvariantCulture);
                Thread.Sleep(random.Next(0, 80));
                probe.Kill();
                // The probe must have ended before the database is opened here.
                Assert.True(probe.WaitForExit(10_000));
            }

            using var game = new HeadlessHost(dataFolder: folder);
            (long count, long highest, long achievements) = Counts(Service(game));
            Assert.True(highest >= firstReported, $"round {round}: the scores end at {highest}, but {firstReported} had been reported");
            Assert.True(highest > previous, $"round {round}: the scores end at {highest}, not after {previous}");
            // The scores count up from 1, so the highest equals the number of rows when none is
            // lost. For the range below, a highest score of 29 allows 2 or 3 achievements, while
            // 30 allows exactly 3.
            Assert.Equal(highest, count);

            // The achievement of a tenth score is reported just before it: a kill between the two keeps one more.
            Assert.InRange(achievements, highest / 10, (highest + 1) / 10);
            Assert.Empty(game.LogLines);
            previous = highest;
        }
    }

    [Fact]
    public void A_damaged_records_file_is_set_aside_with_a_diagnostic_line_and_the_service_goes_on_with_a_fresh_one()
    {
        using var game = new HeadlessHost(dataFolder: folder);
        // Plain text in place of a database, put there before the service is created.
        File.WriteAllBytes(Path.Combine(folder, RecordsDatabase.FileName), "this is not a database, only some words"u8.ToArray());
        LocalGameService service = Service(game);

        bool signedIn = false;
        service.Authenticate(ok => signedIn = ok);
        bool unlocked = false;
        service.ReportProgress("probe.achievement", 100, ok => unlocked = ok);

        // Both flags are read straight after the calls, so this also needs the callbacks to have
        // run by then.
        Assert.True(signedIn && unlocked);
        Assert.Equal("probe.achievement", Assert.Single(service.Achievements()).Id);
        // The pattern leaves open what follows the suffix, but there must be exactly one file set
        // aside.
        Assert.Single(Directory.GetFiles(folder, RecordsDatabase.FileName + RecordsDatabase.DamagedSuffix + "*"));
        Assert.Contains(game.LogLines, l => l.Contains("set aside", StringComparison.Ordinal));
    }

    /// <summary>
    /// Starts the probe in its score-reporting mode on this test's folder, with its output
    /// redirected so that the announced number can be read.
    /// </summary>
    private Process StartProbe()
    {
        string probe = Path.Combine(AppContext.BaseDirectory, "Marevoy.SaveProbe.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add("--game-records");
        start.ArgumentList.Add(folder);
        return Process.Start(start)!;
    }
}
