using System.Diagnostics;
using System.Text;

namespace Marevoy.Desktop.Loop;

/// <summary>Times the steps from process start to the first drawn frame, for one line in the log.</summary>
public sealed class StartupTimer
{
    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    private readonly StringBuilder steps = new();
    private double last;

    public StartupTimer()
    {
    }

    /// <summary>Milliseconds since the process started.</summary>
    public double SinceStart => (DateTime.Now - processStart).TotalMilliseconds;

    public void Mark(string step)
    {
        double now = SinceStart;
        steps.Append(steps.Length == 0 ? string.Empty : ", ").Append(step).Append(' ').Append((now - last).ToString("0", System.Globalization.CultureInfo.InvariantCulture));
        last = now;
    }

    public string Report() => $"first frame drawn {SinceStart:0} ms after the process started ({steps} ms)";
}
