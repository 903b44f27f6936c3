namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>
/// Labels of the shop's and the inventory's screens that no translate component writes: the window titles, the box
/// window's prompts, the odds and the history of box openings, and the marks on the lists.
/// </summary>
public static class ShopScreenTexts
{
    public static readonly Localized ShopTitle = new("상점", "Boutique", "Tienda", "Shop");

    public static readonly Localized InventoryTitle = new("보관함", "Équipement", "Equipo", "Gear");

    /// <summary>The name of the starting boat, which the shop's list of ship names leaves to us.</summary>
    public static readonly Localized StartingBoat = new("나무보트", "Barque", "Bote de remos", "Rowboat");

    public static readonly Localized Owned = new("보유중", "Possédé", "Tienes", "Owned");

    public static readonly Localized New = new("NEW", "NOUVEAU", "NUEVO", "NEW");

    /// <summary>On the gem packs, whose store is not open yet.</summary>
    public static readonly Localized ComingSoon = new("준비중", "Bientôt", "Próximamente", "Coming soon");

    public static readonly Localized TapToOpen = new("상자를 터치해서 여세요!", "Touchez la boîte pour l'ouvrir !", "¡Toca la caja para abrirla!", "Tap the box to open it!");

    public static readonly Localized NewHarpoon = new("새로운 작살!", "Nouveau harpon !", "¡Arpón nuevo!", "New harpoon!");

    public static readonly Localized OddsTitle = new("나오는 작살과 확률", "Harpons et chances", "Arpones y probabilidades", "Harpoons and chances");

    public static readonly Localized HistoryTitle = new("상자 기록", "Boîtes ouvertes", "Cajas abiertas", "Box history");

    /// <summary>The shop's button to the history of box openings.</summary>
    public static readonly Localized History = new("기록", "Historique", "Historial", "History");

    public static readonly Localized HistoryEmpty = new("아직 연 상자가 없습니다.", "Aucune boîte ouverte pour l'instant.", "Aún no has abierto ninguna caja.", "No box opened yet.");

    /// <summary>The history's caption: how many openings it keeps.</summary>
    public static readonly Localized HistoryKept = new("최근 100개", "Les 100 dernières", "Las últimas 100", "The last 100");

    public static readonly Localized AtShop = new("상점", "Boutique", "Tienda", "Shop");

    public static readonly Localized AtSea = new("항해", "En mer", "En el mar", "At sea");

    public static readonly Localized Duplicate = new("중복", "Doublon", "Repetido", "Duplicate");

    /// <summary>A harpoon's name in the lists: its number.</summary>
    public static readonly Localized HarpoonNumber = new("작살 {0}", "Harpon {0}", "Arpón {0}", "Harpoon {0}");

    /// <summary>The column heads of the history.</summary>
    public static readonly Localized[] HistoryColumns =
    [
        new("날짜", "Date", "Fecha", "Date"),
        new("장소", "Lieu", "Lugar", "Where"),
        new("상자", "Boîte", "Caja", "Box"),
        new("작살", "Harpon", "Arpón", "Harpoon"),
        new("결과", "Résultat", "Resultado", "Result"),
    ];

    /// <summary>A ship's name: the shop's list of names, and ours for the starting boat.</summary>
    public static string ShipName(int ship, GameLanguage lang) => (ShopTexts.ShipName(ship) ?? StartingBoat).In(lang);

    public static string HarpoonName(int harpoon, GameLanguage lang) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, HarpoonNumber.In(lang), harpoon);
}
