namespace Marevoy.Engine.Device;

/// <summary>The diagnostic log: one line per event, switchable off for the whole app.</summary>
public sealed class DiagnosticLog
{
    private readonly Action<string> sink;

    internal DiagnosticLog(Action<string>? sink) => this.sink = sink ?? (static line => System.Console.Error.WriteLine(line));

    /// <summary>When false, ordinary lines are dropped; errors are always kept.</summary>
    public bool Enabled { get; set; } = true;

    public void Write(string line)
    {
        if (Enabled)
        {
            sink(line);
        }
    }

    /// <summary>A fault the player may notice (a damaged file, a failed write): written even when the log is off.</summary>
    public void Error(string line) => sink("error: " + line);
}
