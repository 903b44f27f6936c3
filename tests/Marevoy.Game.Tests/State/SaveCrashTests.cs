/*
 * Kills a separate probe process while it saves and loads what is left, to show that a save is
 * kept whole or not at all. One test kills at random moments, one reads a trace of system calls
 * for the folder flush after each rename, and one kills at chosen calls from such a trace. The
 * probe's state carries the number of its save, which tells both whether the loaded state is whole
 * and how old it is.
 */
using System.Diagnostics;
using Marevoy.Game.State;
using Marevoy.SaveProbe;
using static Marevoy.Game.Tests.State.TracedProbe;

namespace Marevoy.Game.Tests.State;

public sealed class SaveCrashTests : IDisposable
{
    private readonly string folder = SaveFixture.NewFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_process_killed_while_saving_leaves_a_whole_player_file_never_older_than_its_last_save()
    {
        // A fixed seed repeats the same delays, though not the exact point the probe has reached
        // when it is killed.
        var random = new System.Random(7);
        // All rounds share one folder, so each probe goes on from the files the last kill left,
        // and the numbers must keep growing.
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
            // More than lastSaved is allowed, since a save may finish before its line is read.
            Assert.True(loaded >= lastSaved, $"round {round}: loaded {loaded}, but {lastSaved} had been saved");
            Assert.True(loaded > previous, $"round {round}: loaded {loaded}, not newer than {previous}");
            Assert.DoesNotContain(app.Headless.LogLines, l => l.StartsWith("error:", StringComparison.Ordinal));
            previous = loaded.Value;
        }
    }

    /// <summary>Saves in a row the kill runs cover: a new player's first save, a first backup, and a backup over a backup.</summary>
    private const int TracedSaves = 3;

    [Fact]
    public void Every_rename_of_a_save_is_made_lasting_by_flushing_the_folder_before_anything_else()
    {
        List<SystemCall> calls = Trace(folder, TracedSaves);

        // Maps each open descriptor to its path as of call i, because a flush names only a
        // descriptor.
        var open = new Dictionary<int, string>();
        int renames = 0;
        for (int i = 0; i < calls.Count; i++)
        {
            Follow(calls[i], open);
            if (!calls[i].Name.StartsWith("rename", StringComparison.Ordinal))
            {
                continue;
            }

            renames++;
            // A copy, because the search ahead follows opens and closes that the outer loop will
            // still meet.
            var after = new Dictionary<int, string>(open);
            int j = i + 1;
            // Looks for the flush that makes the rename last. Opening the folder on the way is
            // allowed, so rename, open folder, fsync passes, while rename followed by opening
            // another file fails.
            for (; j < calls.Count && !IsFolderFlush(calls[j], after); j++)
            {
                Assert.False(TouchesAFile(calls[j], after), $"after renaming onto {calls[i].Paths[^1]} the save went on with {calls[j].Name} before flushing the folder");
                Follow(calls[j], after);
            }

            Assert.True(j < calls.Count, $"the rename onto {calls[i].Paths[^1]} was never made lasting by flushing the folder");
        }

        // Three saves must show at least six renames; without this check a trace with no renames
        // would pass.
        Assert.True(renames >= 2 * TracedSaves, $"only {renames} renames seen in {TracedSaves} saves");
    }

    /// <summary>
    /// The calls that change what the folder holds. A kill before any other call (a read, a stat, a close) leaves the
    /// same files as a kill before the next of these, so by default the probe is killed before each of these only;
    /// with MAREVOY_SAVE_KILLS=all it is killed before every call it makes on the folder
    /// (MAREVOY_SAVE_KILLS=all dotnet test tests/Marevoy.Game.Tests --filter SaveCrashTests).
    /// </summary>
    private static readonly string[] ChangingCalls = ["mkdir", "openat", "open", "creat", "ftruncate", "pwrite64", "write", "fsync", "fdatasync", "rename", "renameat", "renameat2", "unlink", "unlinkat"];

    [Fact]
    public void A_kill_at_any_system_call_of_a_save_leaves_a_whole_state_never_older_than_the_last_finished_save()
    {
        List<SystemCall> calls = Trace(folder, TracedSaves);
        // Each kill point is a call name with its occurrence, so three fsync calls in the trace
        // give fsync 1, 2 and 3.
        bool everyCall = Environment.GetEnvironmentVariable("MAREVOY_SAVE_KILLS") == "all";
        (string Call, int Occurrence)[] points = calls
            .GroupBy(c => c.Name)
            .Where(g => everyCall || ChangingCalls.Contains(g.Key))
            .SelectMany(g => Enumerable.Range(1, g.Count()).Select(n => (g.Key, n)))
            .ToArray();
        // Without these calls among the points the test would pass while skipping the moments that
        // matter most.
        Assert.Contains(points, p => p.Call == "fsync");
        Assert.Contains(points, p => p.Call.StartsWith("rename", StringComparison.Ordinal));
        // One folder for each point, since the kills run side by side and each must start from an
        // empty folder.
        string[] folders = points.Select(_ => SaveFixture.NewFolder()).ToArray();
        int[] lastSaved = new int[points.Length];
        try
        {
            Parallel.For(0, points.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, i =>
                lastSaved[i] = KillAt(folders[i], TracedSaves, points[i].Call, points[i].Occurrence));

            for (int i = 0; i < points.Length; i++)
            {
                string where = $"killed at {points[i].Call} #{points[i].Occurrence}";
                // As the game starts a new player: a killed first save leaves nothing to load.
                using var app = new SaveFixture(folders[i], startValues: d => d.pooTime = SaveMends.DefaultPooTime);
                int? loaded = ProbeState.NumberOf(app.Data);
                Assert.True(loaded is not null, $"{where}: the loaded state mixes two saves");
                Assert.True(loaded >= lastSaved[i], $"{where}: loaded {loaded}, but {lastSaved[i]} had been saved");
                // One above is allowed because the save being killed may already be in place but
                // not reported: after 2, either 2 or 3 may load.
                Assert.True(loaded <= lastSaved[i] + 1, $"{where}: loaded {loaded}, a save that had not begun");
                Assert.True(!app.Headless.LogLines.Any(l => l.StartsWith("error:", StringComparison.Ordinal)), $"{where}: {string.Join(" / ", app.Headless.LogLines)}");
            }
        }
        finally
        {
            foreach (string f in folders)
            {
                Directory.Delete(f, recursive: true);
            }
        }
    }

    /// <summary>
    /// Flushing a file does not make its new name last; the descriptor must be open on the folder
    /// itself.
    /// </summary>
    private bool IsFolderFlush(SystemCall call, Dictionary<int, string> open) =>
        call.Name is "fsync" or "fdatasync" && call.FirstNumber is int fd && open.TryGetValue(fd, out string? path) && path == folder;

    /// <summary>
    /// A call counts if it names a path other than the folder or uses a descriptor known to be open
    /// on one. Unknown descriptors, such as standard output, do not count.
    /// </summary>
    private bool TouchesAFile(SystemCall call, Dictionary<int, string> open) =>
        call.Paths.Any(p => p != folder) || (call.FirstNumber is int fd && open.TryGetValue(fd, out string? path) && path != folder);

    /// <summary>Keeps the open descriptors and what they name.</summary>
    private static void Follow(SystemCall call, Dictionary<int, string> open)
    {
        // A failed open returns a negative result and gives no descriptor to remember.
        if (call.Name is "openat" or "open" && call.Result >= 0 && call.Paths.Length > 0)
        {
            open[(int)call.Result] = call.Paths[^1];
        }
        else if (call.Name == "close" && call.FirstNumber is int fd)
        {
            // The system hands a closed number out again, so a stale entry could tie a later call
            // to the wrong path.
            open.Remove(fd);
        }
    }

    /// <summary>The probe saving into a folder, with the number of its last finished save as it reports them.</summary>
    private sealed class RunningProbe : IDisposable
    {
        private readonly Process process;
        private readonly SemaphoreSlim firstSave = new(0);
        /// <summary>
        /// Written by the thread that reads the output and read by the test's thread, hence the
        /// Volatile calls.
        /// </summary>
        private int lastSaved;

        public RunningProbe(string folder)
        {
            string probe = Path.Combine(AppContext.BaseDirectory, "Marevoy.SaveProbe.dll");
            // DOTNET_HOST_PATH, where set, names the dotnet that runs the tests; otherwise the one
            // on the search path is used.
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(probe);
            start.ArgumentList.Add(folder);
            process = new Process { StartInfo = start };
            // Attached before reading begins, so that no line is missed. Data is null at the end
            // of the output, which the pattern skips.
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
            // The wait is bounded, so a probe that fails to start fails the test instead of
            // hanging it.
            Assert.True(firstSave.Wait(TimeSpan.FromSeconds(60)), "the probe never saved");
            return Volatile.Read(ref lastSaved);
        }

        /// <summary>Kills the probe; the last save it had reported finished before the kill.</summary>
        public int Kill()
        {
            int reported = Volatile.Read(ref lastSaved);
            process.Kill();
            // The process must be gone before the folder is loaded, or it could still be writing
            // there.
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
