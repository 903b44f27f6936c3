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
}
