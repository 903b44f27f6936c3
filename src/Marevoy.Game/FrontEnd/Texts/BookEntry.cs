namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>
/// One page of the fish book: the kind's name, its pet effect and the value the book shows for it (a
/// cool-down in seconds, a harpoon scale, fuel per heart, a sale bonus with its "%", or a waiting time).
/// </summary>
public sealed record BookEntry(int FishNum, Localized Name, PetEffect Effect, string Value)
{
    /// <summary>The effect sentence, a line break and the value line.</summary>
    public string EffectText(GameLanguage lang) =>
        BookTexts.EffectSentence(Effect, lang) + "\n" + BookTexts.ValueHead(Effect, lang) + Value;
}
