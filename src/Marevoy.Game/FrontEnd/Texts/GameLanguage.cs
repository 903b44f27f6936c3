namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>The four languages every text of the game exists in.</summary>
public enum GameLanguage
{
    Korean,
    French,
    Spanish,
    English,
}
