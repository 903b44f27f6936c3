using Marevoy.Engine.UI;

namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>One text in the game's four languages.</summary>
public readonly record struct Localized(string Ko, string Fr, string Es, string En)
{
    public string In(GameLanguage lang) => TextLanguage.Pick(lang, Ko, Fr, Es, En);

    /// <summary>Writes the text in that language into a label, when there is one.</summary>
    public void WriteTo(Text? label, GameLanguage lang) => label?.Value = In(lang);
}
