using System.Globalization;
using Marevoy.Engine.Device;
using Marevoy.Engine.Scenes;

namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>
/// Which of the game's languages a device gets: its own when it is Korean, French or Spanish, English for
/// every other. The game has no language setting, so the device is asked afresh each time a text is written.
/// </summary>
public static class TextLanguage
{
    public static GameLanguage Of(DeviceLanguage language) => language.TwoLetterCode switch
    {
        "ko" => GameLanguage.Korean,
        "fr" => GameLanguage.French,
        "es" => GameLanguage.Spanish,
        _ => GameLanguage.English,
    };

    public static GameLanguage Of(GameHost host) => Of(host.Device.Language);

    public static string Pick(GameLanguage lang, string ko, string fr, string es, string en) => lang switch
    {
        GameLanguage.Korean => ko,
        GameLanguage.French => fr,
        GameLanguage.Spanish => es,
        _ => en,
    };

    /// <summary>
    /// A whole number with its thousands separated as the language writes them: "1,902" in English and Korean,
    /// "1.902" in Spanish, and in French a no-break space, which never lets a wrapped line split the number.
    /// </summary>
    public static string Thousands(long value, GameLanguage lang) => value.ToString("#,##0", NumberFormat(lang));

    /// <summary>
    /// The number as <see cref="Thousands(long, GameLanguage)"/> writes it, into <paramref name="into"/> (which has
    /// room for any long with its separators: 26 characters) instead of a new string.
    /// </summary>
    public static ReadOnlySpan<char> Thousands(long value, GameLanguage lang, Span<char> into)
    {
        value.TryFormat(into, out int written, "#,##0", NumberFormat(lang));
        return into[..written];
    }

    /// <summary>A whole number for the device's language (see <see cref="Thousands(long, GameLanguage)"/>).</summary>
    public static string Thousands(long value, GameHost host) => Thousands(value, Of(host));

    private static readonly NumberFormatInfo Comma = Grouped(",");
    private static readonly NumberFormatInfo NoBreakSpace = Grouped("\u00a0");
    private static readonly NumberFormatInfo Point = Grouped(".");

    private static NumberFormatInfo NumberFormat(GameLanguage lang) => lang switch
    {
        GameLanguage.French => NoBreakSpace,
        GameLanguage.Spanish => Point,
        _ => Comma,
    };

    private static NumberFormatInfo Grouped(string separator)
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberGroupSeparator = separator;
        return NumberFormatInfo.ReadOnly(format);
    }
}
