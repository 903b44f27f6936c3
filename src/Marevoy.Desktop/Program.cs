/*
 * Picks one way to run from the parsed command line and returns its exit code. The checks run in
 * order and the first that applies ends the run: a bad option, help, a data folder problem, a save
 * command, then a missing display. Only after them does a game loop start.
 */
using Marevoy.Desktop.Launch;
using Marevoy.Desktop.Loop;
using Marevoy.Desktop.Windowing;
using Marevoy.Engine.Device;

namespace Marevoy.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options = LaunchOptions.Parse(args);
        if (options.Error is not null)
        {
            return Refuse(options.Error);
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        if (DataFolderCheck.Problem(options.DataDir ?? AppDataFolder.DefaultPath()) is string problem)
        {
            return Refuse(options.DataDir is null ? $"{problem}: choose another with --data-dir DIR" : $"--data-dir {problem}");
        }

        // Handled ahead of the display test, so saves can be moved on a machine with no screen.
        if (options.ExportSaveFile is not null || options.ImportSaveFile is not null)
        {
            return SaveCommand.Run(options);
        }

        if (!options.Headless && !GameWindow.HasDisplay)
        {
            Console.Error.WriteLine("marevoy: there is no display to open a window on: run with --headless, or under xvfb-run.");
            // 3 tells a missing display from the 2 of a refused command line.
            return 3;
        }

        return options.Headless ? HeadlessApp.Run(options) : DesktopApp.Run(options);
    }

    /// <summary>A command line the game cannot start with: one line saying why, the usage, exit code 2.</summary>
    private static int Refuse(string reason)
    {
        Console.Error.WriteLine("marevoy: " + reason);
        Console.Error.WriteLine(LaunchOptions.Usage);
        return 2;
    }
}
