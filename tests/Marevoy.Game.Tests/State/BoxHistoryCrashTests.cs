/*
 * Runs a probe process that records box openings into a data folder, kills it at a varying moment
 * and reads the history back through a headless host. The 25 rounds share one folder, so each
 * continues from what the last one left, and the folder is deleted only in Dispose. The Gems value
 * of an opening doubles as its running number, which is how a lost entry shows up.
 */
using System.Diagnostics;
using Marevoy.Engine.Testing;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

public sealed class BoxHistoryCrashTests : IDisposable
{
    private readonly string folder = SaveFixture.NewFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_process_killed_while_recording_box_openings_never_loses_an_entry_it_had_recorded()
    {
        var random = new System.Random(11);
        int previous = 0;
        for (int round = 0; round < 25; round++)
        {
            int firstRecorded;
            using (Process probe = StartProbe())
            {
                // ReadLine blocks until the probe has announced a number, which becomes the lower
                // bound for what must survive. A probe that dies early gives null, and the next
                // assertion fails.
                string? line = probe.StandardOutput.ReadLine();
                Assert.StartsWith("recording ", line);
                firstRecorded = int.Parse(line!["recording ".Length..], System.Globalization.CultureInfo.InvariantCulture);
                Thread.Sleep(random.Next(0, 80));
                probe.Kill();
                // The process must be gone before the host below opens the same database.
                Assert.True(probe.WaitForExit(10_000));
            }

            using var game = new HeadlessHost(dataFolder: folder);
            IReadOnlyList<BoxOpening> kept = BoxOpeningHistory.Recent(game.Host);
            int last = kept[^1].Gems;
            Assert.True(last >= firstRecorded, $"round {round}: the history ends at {last}, but {firstRecorded} had been recorded");
            Assert.True(last > previous, $"round {round}: the history ends at {last}, not after {previous}");
            // The numbers must run without a gap up to the last: with 130 as the last and 100
            // kept, they are 31 to 130.
            Assert.Equal(Enumerable.Range(last - kept.Count + 1, kept.Count), kept.Select(o => o.Gems));
            Assert.Equal(Math.Min(last, BoxOpeningHistory.Kept), kept.Count);
            Assert.Empty(game.LogLines);
            previous = last;
        }
    }

    private Process StartProbe()
    {
        // The probe is expected beside the test assembly and runs under the dotnet host that
        // started the tests, or the one on the path if the variable is not set.
        string probe = Path.Combine(AppContext.BaseDirectory, "Marevoy.SaveProbe.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add("--box-history");
        start.ArgumentList.Add(folder);
        return Process.Start(start)!;
    }
}
