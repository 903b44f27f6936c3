using Marevoy.Engine.Services;
using Marevoy.Engine.Testing;

namespace Marevoy.SaveProbe;

/// <summary>
/// Reports scores (and, before every tenth, an achievement) to the game service of the folder given, over and over until
/// killed. Each score is its sequence number, one more than the highest the records held at start. After its first
/// report it prints the number reported.
/// </summary>
internal static class RecordsProbe
{
    public const string Mode = "--game-records";
    public const string Board = "probe.board";

    public static int Run(string folder)
    {
        using var headless = new HeadlessHost(dataFolder: folder);
        var service = new LocalGameService(Path.Combine(folder, "cloud"), headless.Host.Device.DataFolder, headless.Host.Clock, headless.Host.Log, "prober", "probe");
        service.Authenticate(_ => { });
        long first = Highest(service) + 1;
        for (long i = first; ; i++)
        {
            // A tenth score's achievement goes first: a score kept means its achievement was kept before it.
            bool ok = true;
            if (i % 10 == 0)
            {
                service.ReportProgress("probe.achievement." + i, 100, done => ok = done);
            }

            service.ReportScore(i, Board, new ScoreTag((int)(i % 1000), (int)(i % 13)), done => ok &= done);

            if (!ok)
            {
                Console.Error.WriteLine("could not report " + i);
                return 1;
            }

            if (i == first)
            {
                Console.WriteLine("reporting " + i);
            }
        }
    }

    public static long Highest(LocalGameService service) => service.Leaderboard(Board) is { Count: > 0 } best ? best[0].Score : 0;
}
