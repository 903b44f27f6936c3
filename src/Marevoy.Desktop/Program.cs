using Marevoy.Desktop.Launch;
using Marevoy.Desktop.Loop;
using Marevoy.Desktop.Windowing;

namespace Marevoy.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options = LaunchOptions.Parse(args);
        if (options.Error is not null)
        {
            Console.Error.WriteLine("marevoy: " + options.Error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        if (!options.Headless && !GameWindow.HasDisplay)
        {
            Console.Error.WriteLine("marevoy: there is no display to open a window on: run with --headless, or under xvfb-run.");
            return 3;
        }

        return options.Headless ? HeadlessApp.Run(options) : DesktopApp.Run(options);
    }
}
