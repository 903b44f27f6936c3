namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>A pet's skill in a few words, for the line that tells which fish sails along.</summary>
public static class PetSkillTexts
{
    public static Localized Of(PetEffect effect) => effect switch
    {
        PetEffect.NoFuelLoss => new("보호막", "bouclier", "escudo", "shield"),
        PetEffect.BiggerHarpoon => new("큰 작살", "harpon agrandi", "arpón más grande", "bigger harpoon"),
        PetEffect.ClearObstacles => new("장애물 제거", "mer dégagée", "mar despejado", "clears the sea"),
        PetEffect.Bait => new("먹이 뿌리기", "appât", "cebo", "bait"),
        PetEffect.Hearts => new("회복 하트", "cœurs de soin", "corazones de vida", "healing hearts"),
        PetEffect.SaleBonus => new("판매 보너스", "meilleure vente", "mejor venta", "better sale"),
        PetEffect.Whale => new("고래 소환", "baleine", "ballena", "whale"),
        _ => new("자동 낚시", "pêche tout seul", "pesca solo", "fishes on its own"),
    };

    /// <summary>"Carp will sail with you: healing hearts", in the language; empty for a number with no book entry.</summary>
    public static string SailsWith(int fishNum, GameLanguage lang) => BookTexts.Find(fishNum) is BookEntry entry
        ? string.Format(System.Globalization.CultureInfo.InvariantCulture, ScreenTexts.PetSailsWith.In(lang), entry.Name.In(lang), Of(entry.Effect).In(lang))
        : string.Empty;
}
