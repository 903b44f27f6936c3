using Marevoy.Desktop.Launch;
using Marevoy.Desktop.Loop;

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

        return options.Headless ? HeadlessApp.Run(options) : DesktopApp.Run(options);
    }
}
