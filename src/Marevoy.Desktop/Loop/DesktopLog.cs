namespace Marevoy.Desktop.Loop;

/// <summary>The host's own lines (start-up times, missing devices) and the game's diagnostic log, on standard error.</summary>
public static class DesktopLog
{
    public static void Write(string line) => Console.Error.WriteLine("marevoy: " + line);
}
