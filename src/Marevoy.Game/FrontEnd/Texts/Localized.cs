namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>One text in the game's four languages.</summary>
public readonly record struct Localized(string Ko, string Fr, string Es, string En)
{
    public string In(GameLanguage lang) => TextLanguage.Pick(lang, Ko, Fr, Es, En);
}
