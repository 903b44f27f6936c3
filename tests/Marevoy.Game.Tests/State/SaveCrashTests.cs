using System.Diagnostics;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

public sealed class SaveCrashTests : IDisposable
{
    private readonly string folder = SaveFixture.NewFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_process_killed_while_saving_leaves_a_whole_player_file()
    {
        var random = new System.Random(7);
        for (int round = 0; round < 5; round++)
        {
            using (Process probe = StartProbe())
            {
                Assert.Equal("saving", probe.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(5, 120));
                probe.Kill();
                Assert.True(probe.WaitForExit(10_000));
            }

            using var app = new SaveFixture(folder);
            DataManager d = app.Data;
            Assert.True(d.currentGold > 0);
            Assert.All(d.FishFarmNum, n => Assert.Equal(d.currentGold, n));
            Assert.DoesNotContain(app.Headless.LogLines, l => l.StartsWith("error:", StringComparison.Ordinal));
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
