using System.Globalization;
using Marevoy.Engine.UI;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// The pop-ups' figures, "+5" and "-120", written into their label as characters: a catch of any worth, seen before or
/// not, makes no new text.
/// </summary>
internal static class SignedFigures
{
    /// <summary>The change with its sign in front, in plain digits: "+5", "-120" (a zero shows as "+0").</summary>
    public static void Show(Text label, long change)
    {
        Span<char> room = stackalloc char[24];
        change.TryFormat(room, out int written, "+0;-0", CultureInfo.InvariantCulture);
        label.SetText(room[..written]);
    }
}
