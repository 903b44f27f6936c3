namespace Marevoy.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        _ = args;
        System.Console.WriteLine("Marevoy: the window host is not built yet.");
        return 0;
    }
}
