namespace Marevoy.Engine.Device;

/// <summary>An opener for headless runs and tests: it opens nothing and remembers every address it was given.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    /// <summary>What <see cref="Open"/> answers, to play a machine without a browser.</summary>
    public bool Succeeds { get; set; } = true;

    public bool Open(string address)
    {
        Opened.Add(address);
        return Succeeds;
    }
}
