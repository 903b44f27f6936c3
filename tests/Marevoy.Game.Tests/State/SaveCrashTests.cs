using System.Diagnostics;
using Marevoy.Game.State;
using Marevoy.SaveProbe;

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
            int lastSaved;
            using (var probe = new RunningProbe(folder))
            {
                int firstSaved = probe.WaitForFirstSave();
                Thread.Sleep(random.Next(0, 60));
                lastSaved = Math.Max(firstSaved, probe.Kill());
            }

            using var app = new SaveFixture(folder);
            int? loaded = ProbeState.NumberOf(app.Data);
            Assert.True(loaded is not null, $"round {round}: the loaded state mixes two saves");
            Assert.True(loaded >= lastSaved, $"round {round}: loaded {loaded}, but {lastSaved} had been saved");
            Assert.True(loaded > previous, $"round {round}: loaded {loaded}, not newer than {previous}");
            Assert.DoesNotContain(app.Headless.LogLines, l => l.StartsWith("error:", StringComparison.Ordinal));
            previous = loaded.Value;
        }
    }

    /// <summary>The probe saving into a folder, with the number of its last finished save as it reports them.</summary>
    private sealed class RunningProbe : IDisposable
    {
        private readonly Process process;
        private readonly SemaphoreSlim firstSave = new(0);
        private int lastSaved;

        public RunningProbe(string folder)
        {
            string probe = Path.Combine(AppContext.BaseDirectory, "Marevoy.SaveProbe.dll");
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(probe);
            start.ArgumentList.Add(folder);
            process = new Process { StartInfo = start };
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is { } line && line.StartsWith("saved ", StringComparison.Ordinal))
                {
                    Volatile.Write(ref lastSaved, int.Parse(line["saved ".Length..], System.Globalization.CultureInfo.InvariantCulture));
                    firstSave.Release();
                }
            };
            process.Start();
            process.BeginOutputReadLine();
        }

        public int WaitForFirstSave()
        {
            Assert.True(firstSave.Wait(TimeSpan.FromSeconds(60)), "the probe never saved");
            return Volatile.Read(ref lastSaved);
        }

        /// <summary>Kills the probe; the last save it had reported finished before the kill.</summary>
        public int Kill()
        {
            int reported = Volatile.Read(ref lastSaved);
            process.Kill();
            Assert.True(process.WaitForExit(10_000));
            return reported;
        }

        public void Dispose()
        {
            process.Dispose();
            firstSave.Dispose();
        }
    }
}
