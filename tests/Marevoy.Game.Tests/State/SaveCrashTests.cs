using System.Diagnostics;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

public sealed class SaveCrashTests : IDisposable
{
    private readonly string folder = SaveFixture.NewFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_process_killed_while_saving_leaves_a_whole_player_file_never_older_than_its_last_save()
    {
        var random = new System.Random(7);
        int previous = 0;
        for (int round = 0; round < 50; round++)
        {
            int firstSaved;
            using (Process probe = StartProbe())
            {
                string? line = probe.StandardOutput.ReadLine();
                Assert.StartsWith("saving ", line);
                firstSaved = int.Parse(line!["saving ".Length..], System.Globalization.CultureInfo.InvariantCulture);
                Thread.Sleep(random.Next(0, 60));
                probe.Kill();
                Assert.True(probe.WaitForExit(10_000));
            }

            using var app = new SaveFixture(folder);
            DataManager d = app.Data;
            Assert.True(d.currentGold >= firstSaved, $"round {round}: loaded {d.currentGold}, but {firstSaved} had been saved");
            Assert.True(d.currentGold > previous, $"round {round}: loaded {d.currentGold}, not newer than {previous}");
            Assert.All(d.FishFarmNum, n => Assert.Equal(d.currentGold, n));
            Assert.DoesNotContain(app.Headless.LogLines, l => l.StartsWith("error:", StringComparison.Ordinal));
            previous = d.currentGold;
        }
    }

    private Process StartProbe()
    {
        string probe = Path.Combine(AppContext.BaseDirectory, "Marevoy.SaveProbe.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(folder);
        return Process.Start(start)!;
    }
}
