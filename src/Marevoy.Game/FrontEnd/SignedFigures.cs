using System.Collections.Concurrent;
using System.Globalization;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// The pop-ups' figures, "+5" and "-120". A run shows the same few changes again and again (a fish's price, a can's
/// fuel), so each text is made once and kept; past a few thousand kept, new ones are simply made.
/// </summary>
internal static class SignedFigures
{
    private const int MostKept = 4096;

    private static readonly ConcurrentDictionary<long, string> Kept = new();

    /// <summary>The change with its sign in front, in plain digits: "+5", "-120" (a zero shows as "+0").</summary>
    public static string Of(long change)
    {
        if (Kept.TryGetValue(change, out string? shown))
        {
            return shown;
        }

        shown = change.ToString("+0;-0", CultureInfo.InvariantCulture);
        if (Kept.Count < MostKept)
        {
            Kept.TryAdd(change, shown);
        }

        return shown;
    }
}
