using Marevoy.Engine.Testing;
using Marevoy.Game.State;

namespace Marevoy.SaveProbe;

/// <summary>
/// Records harpoon box openings into the records database of the folder given, over and over until killed. Each
/// opening carries its sequence number in its gems, one more than the last one the history held at start. After
/// its first opening it prints the number recorded.
/// </summary>
internal static class HistoryProbe
{
    public const string Mode = "--box-history";

    public static int Run(string folder)
    {
        using var headless = new HeadlessHost(dataFolder: folder);
        IReadOnlyList<BoxOpening> kept = BoxOpeningHistory.Recent(headless.Host);
        int first = (kept.Count == 0 ? 0 : kept[^1].Gems) + 1;
        for (int i = first; ; i++)
        {
            if (!BoxOpeningHistory.Record(headless.Host, BoxPlace.Shop, 100 + (i % 3), i % 22, i % 2 == 0, i))
            {
                Console.Error.WriteLine("could not record " + i);
                return 1;
            }

            if (i == first)
            {
                Console.WriteLine("recording " + i);
            }
        }
    }
}
