using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Marevoy.Bench;

/// <summary>
/// Start-up to the first frame, as the game's own line tells it ("first frame drawn N ms after the process
/// started"): the window started again and again, cold (a new data folder: a first start, nothing cached) and warm
/// (the same folder again), in turns. Prints each run's line and the median of each; the goal is at most 1 s both.
/// Needs a display: xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Marevoy.Bench --
/// startup [--runs N].
/// </summary>
public static partial class StartupBench
{
    public static int Run(string[] args)
    {
        int runs = Option(args, "--runs", 5);

        // The content tables, read first thing in this process as at the game's start.
        long read = Stopwatch.GetTimestamp();
        _ = Marevoy.Game.App.ContentSet.Load();
        Console.WriteLine($"  content tables read in {Stopwatch.GetElapsedTime(read).TotalMilliseconds:0} ms (the first read in a process)");

        string game = Path.Combine(AppContext.BaseDirectory, "Marevoy.Desktop.dll");
        string root = Path.Combine(Path.GetTempPath(), "marevoy-startup-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        string warmFolder = Path.Combine(root, "warm");
        Directory.CreateDirectory(warmFolder);
        try
        {
            // The warm folder gets its first start (and its caches) before anything is counted.
            if (Start(game, warmFolder) is null)
            {
                Console.WriteLine("startup bench: the game did not report its first frame (is there a display?)");
                return 1;
            }

            var cold = new List<double>();
            var warm = new List<double>();
            for (int i = 0; i < runs; i++)
            {
                string coldFolder = Path.Combine(root, "cold" + i.ToString(CultureInfo.InvariantCulture));
                Report("cold", Start(game, coldFolder), cold);
                Report("warm", Start(game, warmFolder), warm);
            }

            Console.WriteLine($"Marevoy start-up to the first frame, median of {runs}: cold {Median(cold):0} ms, warm {Median(warm):0} ms (goal at most 1000 ms)");
            return 0;
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static void Report(string kind, string? line, List<double> into)
    {
        Console.WriteLine($"  {kind}: {line ?? "no first frame"}");
        if (line is not null && FirstFrame().Match(line) is { Success: true } m)
        {
            into.Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>One start of the game in a window, thirty frames; the line it logs about its first frame.</summary>
    private static string? Start(string game, string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in new[] { game, "--size", "1920x1080", "--seed", "1", "--data-dir", dataFolder, "--frames", "30" })
        {
            start.ArgumentList.Add(a);
        }

        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return output.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Contains("first frame drawn", StringComparison.Ordinal));
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms")]
    private static partial Regex FirstFrame();

    private static double Median(List<double> values)
    {
        if (values.Count == 0)
        {
            return double.NaN;
        }

        var sorted = values.Order().ToList();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[(n / 2) - 1] + sorted[n / 2]) / 2;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int value) ? value : fallback;
    }
}
