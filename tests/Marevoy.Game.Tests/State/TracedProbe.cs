using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

/// <summary>
/// Runs the save probe under strace, watching only the system calls on the data folder and its save files: to
/// read what a save does, call by call, or to kill the probe at the entry of one chosen call.
/// </summary>
internal static partial class TracedProbe
{
    private static readonly string[] FileNames =
    [
        SaveAndLoad.PlayerFileName, SaveAndLoad.PlayerFileName + ".tmp", SaveAndLoad.BackupFileName, SaveAndLoad.BackupFileName + ".tmp",
        "/settings.json", "/settings.json.tmp",
    ];

    /// <summary>The calls of <paramref name="saves"/> saves into a folder, in order, as strace saw them.</summary>
    public static List<SystemCall> Trace(string folder, int saves)
    {
        string log = Path.Combine(Path.GetTempPath(), "marevoy-trace-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            (int exit, _) = Run(folder, saves, log, ["-e", "trace=%file,%desc"]);
            Assert.Equal(0, exit);
            return File.ReadLines(log).Select(SystemCall.Parse).OfType<SystemCall>().ToList();
        }
        finally
        {
            File.Delete(log);
        }
    }

    /// <summary>Kills the probe as it enters the <paramref name="occurrence"/>th call named <paramref name="call"/>; returns the last save it reported finished (0 for none).</summary>
    public static int KillAt(string folder, int saves, string call, int occurrence)
    {
        string when = occurrence.ToString(CultureInfo.InvariantCulture);
        (int exit, List<string> lines) = Run(folder, saves, "/dev/null", ["-e", "trace=" + call, "-e", $"inject={call}:signal=KILL:when={when}"]);
        Assert.NotEqual(0, exit);
        return lines.Where(l => l.StartsWith("saved ", StringComparison.Ordinal)).Select(l => int.Parse(l[6..], CultureInfo.InvariantCulture)).DefaultIfEmpty(0).Last();
    }

    private static (int Exit, List<string> Lines) Run(string folder, int saves, string log, string[] calls)
    {
        var start = new ProcessStartInfo("strace") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in (string[])["-f", "-qq", "-o", log, .. calls])
        {
            start.ArgumentList.Add(a);
        }

        start.ArgumentList.Add("-P");
        start.ArgumentList.Add(folder);
        foreach (string name in FileNames)
        {
            start.ArgumentList.Add("-P");
            start.ArgumentList.Add(folder + name);
        }

        start.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Marevoy.SaveProbe.dll"));
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(saves.ToString(CultureInfo.InvariantCulture));
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("the save crash tests need strace (apt-get install strace)", e);
        }

        using (process)
        {
            Task<string> errors = process.StandardError.ReadToEndAsync();
            var lines = new List<string>();
            while (process.StandardOutput.ReadLine() is { } line)
            {
                lines.Add(line);
            }

            Assert.True(process.WaitForExit(60_000), "the traced probe did not finish");
            Assert.DoesNotContain("strace:", errors.Result, StringComparison.Ordinal);
            return (process.ExitCode, lines);
        }
    }

    /// <summary>One line of strace: the call's name, its quoted paths, its first number argument and what it returned.</summary>
    internal sealed partial record SystemCall(string Name, string[] Paths, int? FirstNumber, long Result)
    {
        public static SystemCall? Parse(string line)
        {
            Match m = LinePattern().Match(line);
            if (!m.Success)
            {
                return null;
            }

            string args = m.Groups["args"].Value;
            string[] paths = QuotedPattern().Matches(args).Select(q => q.Groups[1].Value).ToArray();
            Match first = FirstNumberPattern().Match(args);
            int? number = first.Success ? int.Parse(first.Groups[1].Value, CultureInfo.InvariantCulture) : null;
            return new SystemCall(m.Groups["name"].Value, paths, number, long.Parse(m.Groups["result"].Value, CultureInfo.InvariantCulture));
        }

        [GeneratedRegex(@"^\d+\s+(?<name>\w+)\((?<args>.*)\)\s+=\s+(?<result>-?\d+)")]
        private static partial Regex LinePattern();

        [GeneratedRegex("\"((?:[^\"\\\\]|\\\\.)*)\"")]
        private static partial Regex QuotedPattern();

        [GeneratedRegex(@"^(\d+)")]
        private static partial Regex FirstNumberPattern();
    }
}
