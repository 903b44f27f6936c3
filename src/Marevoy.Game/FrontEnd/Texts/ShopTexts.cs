/*
 * Keeps the shop's and inventory's wording in tables indexed by pack, box, ship or harpoon number,
 * each entry in the order Korean, French, Spanish, English. Position is the only link between a
 * table and its subject, so entries must not be reordered or removed on their own. The methods
 * pick an entry, resolve it in the asked language and join the pieces into one string. Ship
 * descriptions share one set of stories and bonus lines, which the shop form restyles from the
 * inventory form. Everything is filled once at type initialization and the methods only read it,
 * so they need no order of calls.
 */
namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>
/// The shop's and the inventory's fixed labels: gem-pack prices, upgrade and box titles, offers, tabs, ship names
/// and descriptions, harpoon features and stat labels; and the upgrade descriptions the shop writes as levels change.
/// </summary>
public static class ShopTexts
{
    /// <summary>The shown currency of the four gem packs: won on a Korean device, dollars on any other.</summary>
    public static readonly Localized IapUnit = new("KRW", "USD", "USD", "USD");

    /// <summary>The shown prices of the four gem packs, in pack order (fixed texts, not asked of the store).</summary>
    public static readonly Localized[] IapPrices =
    [
        new("1,000", "0.99", "0.99", "0.99"),
        new("5,000", "3.99", "3.99", "3.99"),
        new("10,000", "8.49", "8.49", "8.49"),
        new("50,000", "41.99", "41.99", "41.99"),
    ];

    /// <summary>Upgrade titles: the crane's bottle, the fish farm, the tap damage.</summary>
    public static readonly Localized[] UpgradeTitles =
    [
        new("크레인 강화", "grue", "Mejorar grúa", "Crane"),
        new("양식장 강화", "pisciculture", "Mejorar piscifactoría", "Fishfarm"),
        new("데미지 강화", "Renforce les dégâts", "Mejorar daños", "Damage up"),
    ];

    /// <summary>
    /// In box order from low to high grade. Korean names the grade, while the other languages name
    /// the material: wood, silver, gold. The explanations below use the same index, so both tables
    /// must change together.
    /// </summary>
    public static readonly Localized[] HarpoonBoxTitles =
    [
        new("하급작살뽑기", "Boîte à harpon en bois", "Caja de arpón de madera", "Wooden harpoon box"),
        new("중급작살뽑기", "Boîte à harpon en argent", "Caja Arpón de plata", "Silver harpoon box"),
        new("고급작살뽑기", "Boîte de harpon d'or", "Caja Arpón de oro", "Golden harpoon box"),
    ];

    /// <summary>
    /// One for each entry of HarpoonBoxTitles, at the same index: 0 low, 1 middle, 2 high grade.
    /// </summary>
    public static readonly Localized[] HarpoonBoxExplanations =
    [
        new("하급 작살이 나오는 상자를 뽑습니다.", "Choisissez une boîte qui vous donne un harpon de qualité inférieure.", "Elige un arpón de calidad baja.", "Pick a box that gives you a low-grade harpoon."),
        new("중급 작살이 나오는 상자를 뽑습니다.", "Choisissez une boîte qui vous donne un harpon de qualité moyenne.", "Elige un arpón de calidad media", "Pick a box that gives you a middle-grade harpoon."),
        new("고급 작살이 나오는 상자를 뽑습니다.", "Choisissez une boîte qui vous donne un harpon de haute qualité.", "Elige un arpón de calidad alta", "Pick a box that gives you a high-grade harpoon."),
    ];

    /// <summary>The voyage result's box window confirm label.</summary>
    public static readonly Localized ResultHarpoonAccept = new("받기", "Obtenir", "Conseguir", "Get");

    /// <summary>The shop box window's confirm label.</summary>
    public static readonly Localized HarpoonAccept = new("받기", "obtenir", "obtener", "get");

    /// <summary>Offer titles: the four gem packs, then the three gold packs.</summary>
    public static readonly Localized[] OfferTitles =
    [
        new("보석", "gemme", "Gemas", "gem"),
        new("보석주머니", "pochette de gemme", "Bolsa de gemas", "gem pouch"),
        new("보석가마니", "sac de gemme", "Saco de gemas", "gem bag"),
        new("보석상자", "boîte de gemme", "Caja de gemas", "gem box"),
        new("골드", "or", "Monedas", "gold"),
        new("골드주머니", "pochette en or", "Bolsa de monedas", "gold pouch"),
        new("골드가마니", "sac d'or", "Saco de monedas", "gold bag"),
    ];

    /// <summary>
    /// Lines up with OfferTitles by index: 0 to 3 are the gem packs, 4 to 6 the gold packs. The
    /// first four also line up with IapPrices, so index 1 reads as 110 gems for 5,000 or 3.99. The
    /// amounts are plain text in four languages, so a change to what a pack holds has to be made in
    /// each of them by hand.
    /// </summary>
    public static readonly Localized[] OfferExplanations =
    [
        new("보석 20개를 구매합니다.", "Acheter 20 gemmes.", "Comprar 20 gemas.", "Purchase 20 gems."),
        new("보석 110개를 구매합니다.", "Acheter 110 gemmes.", "Comprar 110 gemas.", "Purchase 110 gems."),
        new("보석 240개를 구매합니다.", "Acheter 240 gemmes.", "Comprar 240 gemas.", "Purchase 240 gems."),
        new("보석 1,400개를 구매합니다.", "Acheter 1,400 gemmes.", "Comprar 1,400 gemas.", "Purchase 1,400 gems."),
        new("골드 150,000원을 구매합니다.", "Acheter 150,000 or.", "Comprar 150,000 monedas.", "Purchase 150,000 gold."),
        new("골드 900,000원을 구매합니다.", "Acheter 900,000 or.", "Comprar 900,000 monedas.", "Purchase 900,000 gold."),
        new("골드 5,000,000원을 구매합니다.", "Acheter 5,000,000 or.", "Comprar 5,000,000 monedas.", "Purchase 5,000,000 gold."),
    ];

    /// <summary>The ship tab of both windows.</summary>
    public static readonly Localized ShipTab = new("배", "Bateau", "Barco", "Boat");

    /// <summary>
    /// Separate from InventoryHarpoonTab because the Korean differs: here it speaks of drawing a
    /// harpoon from a box, there only of harpoons. The other three languages read the same in both.
    /// </summary>
    public static readonly Localized HarpoonBoxTab = new("작살뽑기", "harpon", "Arpón", "Harpoon");

    public static readonly Localized UpgradeTab = new("업그레이드", "améliorer", "Mejorar", "Upgrade");

    /// <summary>
    /// Keys that join HarpoonFeatures to FeatureLines. The order of the members does not affect
    /// what is shown, since each harpoon's own array sets the order of its lines. A new member
    /// needs an entry in FeatureLines before any harpoon lists it, or the lookup in
    /// HarpoonFeatureText throws.
    /// </summary>
    public static readonly Localized GemTab = new("보석", "Gemmes", "Gemas", "Gems");

    /// <summary>
    /// Names the harpoons themselves, without the drawing that the Korean of HarpoonBoxTab
    /// mentions.
    /// </summary>
    public static readonly Localized InventoryHarpoonTab = new("작살", "harpon", "Arpón", "Harpoon");

    public static readonly Localized Purchase = new("구매", "achat", "Comprar", "Purchase");

    public static readonly Localized Equipped = new("장착중", "équipé", "Equipado", "Equipped");

    /// <summary>
    /// Ship names by ship number. The starting boat (0) keeps the name its scene gives it, so it has none here
    /// (<see cref="ShipName"/> returns null for it).
    /// </summary>
    private static readonly Localized[] ShipNames =
    [
        default,
        new("돛단배", "Voilier", "Barco de vela", "Sailboat"),
        new("종이배", "Bateau de papier", "Barco de papel", "Paperboat"),
        new("나룻배", "Bateau", "Barca", "Ferry boat"),
        new("오리배", "Canard Bateau", "Barca pato", "Duck boat"),
        new("카누", "Canoë", "Góndola", "Canoe"),
        new("범선", "Bateau à voile", "Velero", "Sailing ship"),
        new("선박", "Navire", "Barco", "Ship"),
        new("백조배", "Bateau cygne", "Barca cisne", "Swan boat"),
        new("여객선", "Navire à passagers", "Barco de pasajeros", "Passenger ship"),
        new("유조선", "Pétrolier", "Petrolero", "Oil tanker"),
        new("원양어선", "bateau de pêche", "Ballenero", "fishing vessel"),
        new("두루미배", "Navire grue", "Barco flamenco", "Crane ship"),
        new("클리포드", "Clifford", "Yate", "Clifford"),
        new("해적선", "Navire pirate", "Barco pirata", "Pirate ship"),
        new("크루즈호", "Croisière", "Crucero", "Cruise"),
    ];

    /// <summary>The name of ship 1 to 15; null for the starting boat and any other number.</summary>
    public static Localized? ShipName(int ship) => ship is >= 1 and < 16 ? ShipNames[ship] : null;

    /// <summary>The first line (or lines) of each ship's description.</summary>
    private static readonly Localized[] ShipStories =
    [
        new("나무로 만든 기본 배. 멀리 가지 못한다.", "Le bateau de base en bois. Il ne va pas loin.", "El barco básico de madera. No llega lejos.", "The basic boat made of wood. Can't go far."),
        new("돛을 단 배. 가벼운 항해에 알맞다.", "Un bateau avec une voile. Idéal pour une petite navigation.", "Un barco con vela. Ideal para navegar un poco.", "A boat with a sail added. Appropriate for a light sailing."),
        new("종이로 만든 배. 가라앉을 것 같다. 무사히 돌아올 수 있을까?", "Un bateau en papier. Il risque de couler. Reviendra-t-il sain et sauf ?", "Un barco de papel. Puede hundirse. ¿Volverá sano y salvo?", "Ship made of paper. Likely to sink. Can it return safely?"),
        new("개울을 건너기에 딱 알맞은 배. 멀리 갈 수 있을까?", "Juste de quoi traverser un ruisseau. Ira-t-il loin ?", "Justo para cruzar un arroyo. ¿Llegará lejos?", "A ship just enough to cross a stream. Can it go far?"),
        new("발을 빠르게 굴려 보자. 구명조끼는 필수.", "Pédalons vite. Le gilet de sauvetage est indispensable.", "¡A pedalear rápido! El chaleco salvavidas es imprescindible.", "Let's stamp our feet fast. Life jacket is essential."),
        new("타면 팔에 쥐가 난다. 혼자서는 멀리 못 간다.", "Ramer donne des crampes aux bras. On ne va pas loin tout seul.", "Remar da calambres en los brazos. Solo no se llega lejos.", "You will have a cramp on your arm if you get on it. Can't go far by oneself."),
        new("돛을 많이 달아 바람의 힘으로 움직인다. 바람이 없으면?", "Il avance au vent grâce à ses nombreuses voiles. Et sans vent ?", "Avanza con el viento gracias a sus muchas velas. ¿Y si no hay viento?", "Moves by windpower by installing many sails. What if there is no wind?"),
        new("평범한 배.\n이걸 사면 더 멀리 갈 수 있을 것 같다.", "Un bateau ordinaire.\nAvec lui, je pourrai aller plus loin.", "Un barco normal.\nCon él creo que llegaré más lejos.", "A normal ship.\nI think I can go further if I buy this."),
        new("싸구려 오리배는 안녕. 부자를 위한 백조배가 왔다.", "Adieu le bateau canard bon marché. Voici le bateau cygne des riches.", "Adiós a la barca pato barata. Aquí está la barca cisne de los ricos.", "Say good bye to cheap duck boat. Here is the swan boat for the riches."),
        new("수학여행 때 타는 배. 뱃멀미를 조심해야 한다.", "Le bateau des voyages scolaires. Attention au mal de mer.", "El barco de las excursiones escolares. Cuidado con el mareo.", "The boat that you can ride for school excursions. Must watch out for sea-sickness."),
        new("기름을 나르는 배. 낚시에는 별로지만 멀리 갈 수 있다.", "Il transporte du pétrole. Pas idéal pour pêcher, mais il va loin.", "Transporta petróleo. No es bueno para pescar, pero llega lejos.", "Ship to transport oil. It is not a good fishing boat but can go far."),
        new("고래를 잡고 싶다면 이런 배를 타야 한다.", "Pour attraper une baleine, il faut un bateau comme celui-ci.", "Si quieres cazar una ballena, necesitas un barco como este.", "You should ride a ship like this if you wish to catch a whale."),
        new("부자를 넘어선 거물들을 위한 배.", "Le bateau des grands patrons, au-delà des riches.", "El barco de los magnates, más allá de los ricos.", "Boat for the big shots even beyond the riches."),
        new("세계에서 가장 빠른 모터보트. 잘 다룬다면 바다의 끝을 볼 수 있다.", "Le bateau à moteur le plus rapide du monde. Bien piloté, il atteint le bout de la mer.", "La lancha más rápida del mundo. Si la manejas bien, verás el fin del mar.", "The fastest motor boat in the world. If you can handle it well, you can check the end of the sea."),
        new("전설의 물고기 실러캔스를 찾아 떠나는 배.", "Un navire parti à la recherche du légendaire cœlacanthe.", "Un barco que parte en busca del legendario celacanto.", "A ship leaving for the legendary fish coelacanth."),
        new("이걸 가졌다면 이미 승자. 낚시는 취미일 뿐.", "Avec lui, vous avez déjà gagné. La pêche n'est qu'un passe-temps.", "Con este ya eres un ganador. Pescar es solo un pasatiempo.", "With this you already winner. Fishing is just a hobby."),
    ];

    /// <summary>The bonus line of the ships that carry one, inventory form.</summary>
    private static readonly Dictionary<int, Localized> ShipBonuses = new()
    {
        [2] = new("<size=16>물고기 판매가격 30% 증가</size>", "<size=16>Le prix de la pharmacie a augmenté de 30% selon l'équipement</size>", "<size=16>El precio del pescado se incrementa un 30 % al equiparse.</size>", "<size=16>Fish price increased by 30% if equipped</size>"),
        [4] = new("<size=16>작살상자 등장확률 20% 증가</size>", "<size=16>le taux de largage de la boîte à harpon augmente de 20% si équipé.</size>", "<size=16>La aparición de cajas de arpones se incrementa un 20 % al equiparse.</size>", "<size=16>harpoon box drop rate increased by 20% if equipped</size>"),
        [8] = new("<size=16>물고기 판매가격 50% 증가</size>", "<size=16>50% d'augmentation sur le prix de vente du poisson si équipé</size>", "<size=16>Incrementa un 50 % el precio de venta de los peces al ser equipado.</size>", "<size=16>Fish price increased by 50% if equipped</size>"),
        [12] = new("<size=16>작살상자 등장확률 40% 증가</size>", "<size=16>Augmentation de 40% du taux d'apparition de la boîte de lance si équipé.</size>", "<size=16>Incrementa un 40 % la aparición de cajas de arpones al ser equipado.</size>", "<size=16>harpoon box drop rate increased by 40% if equipped</size>"),
        [13] = new("<size=16>이동속도 20% 증가</size>", "<size=16>Vitesse augmentée de 20%</size>", "<size=16>Velocidad aumentada en un 20%</size>", "<size=16>Speed increased by 20%</size>"),
        [14] = new("<size=16>장착 시 터치공격력+10</size>", "<size=16>Toucher les dégâts + 10</size>", "<size=16>Daño por contacto +10 si está equipado</size>", "<size=16>Touch damage+10 if equipped</size>"),
        [15] = new("<size=16>장착 시 획득치유량+1</size>", "<size=16>Quantité de guérison+1</size>", "<size=16>Vida +1 si está equipado</size>", "<size=16>Amount of Healing+1 if equipped</size>"),
    };

    /// <summary>The ships whose Korean shop line says the bonus comes when equipped.</summary>
    private static readonly int[] WhenEquippedInShop = [2, 4, 8, 12];

    /// <summary>
    /// The opening tag that each text in ShipBonuses starts with, in every language.
    /// ShipShopDescription cuts off exactly this many characters without checking them, so a bonus
    /// text with another opening would lose part of its wording or keep part of its tag.
    /// </summary>
    private const string InventorySize = "<size=16>";
    /// <summary>
    /// Replaces only the opening tag; the closing tag is already at the end of the bonus text and
    /// serves both sizes.
    /// </summary>
    private const string ShopSize = "<size=18>";
    /// <summary>
    /// The trailing space separates it from the bonus wording it is put before.
    /// </summary>
    private const string WhenEquippedKorean = "장착 시 ";

    /// <summary>A ship's description in the inventory: its story, then its bonus line where it has one.</summary>
    public static string ShipInventoryDescription(int ship, GameLanguage lang)
    {
        // Stories exist for ships 0 to 15, the starting boat included. Another number throws here,
        // unlike ShipName, which answers null.
        string story = ShipStories[ship].In(lang);
        // A ship without a bonus gets its story alone, with no trailing line break. Ship 3 returns
        // one piece, while ship 2 returns its story, a line break and the 30% price line, still in
        // its size-16 tags.
        return ShipBonuses.TryGetValue(ship, out Localized bonus) ? story + "\n" + bonus.In(lang) : story;
    }

    /// <summary>A ship's description in the shop's list: the bonus line is larger, and in Korean some say "when equipped".</summary>
    public static string ShipShopDescription(int ship, GameLanguage lang)
    {
        // The same table and the same 0 to 15 limit as the inventory form, so the two windows can
        // differ only in the bonus line.
        string story = ShipStories[ship].In(lang);
        // Leaves early for ships such as 0, 1 and 3, which have no bonus, so the slicing below
        // always has a tagged text to work on.
        if (!ShipBonuses.TryGetValue(ship, out Localized bonus))
        {
            return story;
        }

        // Swaps the size-16 opening tag for the size-18 one by dropping the first nine characters
        // and putting the new tag in front. The words and the closing tag are carried over
        // unchanged, so a bonus is worded once for both windows.
        string line = ShopSize + bonus.In(lang)[InventorySize.Length..];
        // Only Korean needs this. The Korean bonus texts of ships 14 and 15 already contain the
        // words, so listing those ships would show them twice; ship 13's speed bonus goes without
        // them in both windows.
        if (lang == GameLanguage.Korean && WhenEquippedInShop.Contains(ship))
        {
            // The words must go inside the size tag, so the tag is taken off, then written again
            // in front of them. For ship 2 the line becomes the size-18 tag, the "when equipped"
            // words, the 30% price text and the closing tag.
            line = ShopSize + WhenEquippedKorean + line[ShopSize.Length..];
        }

        // A single line break keeps the bonus on its own line, also below a story that itself has
        // two lines, such as ship 7's.
        return story + "\n" + line;
    }

    private enum Feature
    {
        Pierces,
        PullsIn,
        AimLine,
        Rocks,
        Seaweed,
    }

    /// <summary>
    /// Stands in for the whole list when a harpoon has no features, so it carries no leading dash
    /// as the feature lines do.
    /// </summary>
    private static readonly Localized NoFeature = new("특징없음", "Aucune caractéristique", "Nada especial", "No feature");

    /// <summary>
    /// One line for each Feature member. The leading dash is part of the text in every language, so
    /// the code that joins the lines adds no bullet of its own.
    /// </summary>
    private static readonly Dictionary<Feature, Localized> FeatureLines = new()
    {
        [Feature.Pierces] = new("-물고기를 관통한다", "-Il pénètre dans le poisson", "-Atraviesa al pez", "-It penetrates the fish"),
        [Feature.PullsIn] = new("-당길 때 물고기를 잡는다", "-Peut attraper du poisson quand vous tirez", "-Atrapa al pez cuando tiras", "-Can catch fish when you pull"),
        [Feature.AimLine] = new("-조준선을 보여준다", "-Affiche la ligne de vue", "-Línea de alcance incorporada", "-Shows line of sight"),
        [Feature.Rocks] = new("-바위를 파괴할 수 있다", "-Il peut détruire les roches", "-Acaba con las rocas", "-It can destroy rocks"),
        [Feature.Seaweed] = new("-미역에 방해받지 않는다", "-Non perturbé par les algues", "-No le afectan las algas", "-Not disturbed by seaweed"),
    };

    /// <summary>Each harpoon's features, in the order they are listed.</summary>
    private static readonly Feature[][] HarpoonFeatures =
    [
        [], [Feature.Pierces], [Feature.PullsIn], [], [], [Feature.Pierces], [Feature.AimLine],
        [Feature.Pierces, Feature.PullsIn], [Feature.Rocks], [], [Feature.Pierces], [Feature.Pierces],
        [Feature.Seaweed], [Feature.Pierces, Feature.PullsIn], [Feature.Rocks], [Feature.AimLine], [Feature.Rocks],
        [Feature.Pierces], [Feature.Rocks, Feature.Seaweed], [Feature.Pierces, Feature.Rocks],
        [Feature.Pierces, Feature.PullsIn], [Feature.Pierces, Feature.PullsIn, Feature.Seaweed, Feature.AimLine],
    ];

    /// <summary>A harpoon's features, one a line, or the no-feature text.</summary>
    public static string HarpoonFeatureText(int harpoon, GameLanguage lang)
    {
        // The table covers harpoons 0 to 21. A number outside it is treated as a harpoon without
        // features instead of throwing, so it ends in the same text as harpoon 0.
        Feature[] features = harpoon >= 0 && harpoon < HarpoonFeatures.Length ? HarpoonFeatures[harpoon] : [];
        // Lines follow the harpoon's own array and are joined with breaks only between them.
        // Harpoon 18 gives two lines, rocks then seaweed; harpoon 21 gives four, with seaweed
        // before the aim line although the enum has them the other way round.
        return features.Length == 0 ? NoFeature.In(lang) : string.Join("\n", features.Select(f => FeatureLines[f].In(lang)));
    }

    public static readonly Localized ShipFuelLabel = new("생명력", "Vitalité", "Vida", "Vitality");

    public static readonly Localized ShipSpeedLabel = new("속도", "La vitesse", "Velocidad", "Speed");

    /// <summary>
    /// Kept apart from InventoryShipConsumeLabel for the French alone, which is longer here; the
    /// other languages must be changed in both places.
    /// </summary>
    public static readonly Localized ShopShipConsumeLabel = new("생명소모속도", "Consommation de vie", "Desgaste", "Life Comsumption");

    /// <summary>
    /// The inventory's form, with a shorter French text than the shop's.
    /// </summary>
    public static readonly Localized InventoryShipConsumeLabel = new("생명소모속도", "Consommation", "Desgaste", "Life Comsumption");

    /// <summary>
    /// The Korean speaks of the range within which a hit counts, the other languages of accuracy.
    /// </summary>
    public static readonly Localized HarpoonColliderLabel = new("명중범위", "Harpoon Précision", "Precisión del arpón", "Harpoon Accuracy");

    public static readonly Localized HarpoonRotateLabel = new("회전속도", "Rotation La vitesse", "Rotación Velocidad", "Rotation Speed");

    public static readonly Localized HarpoonSpeedLabel = new("발사속도", "lancement La vitesse", "Lanzamiento Velocidad", "Launch Speed");

    // The upgrade descriptions, below the top level (then the current and next values) and at it (then the current one).
    public static readonly Localized BottleUpgrade = new(
        "양식장 크레인의 골드 최대수용량을 상승시켜줍니다.\n\n", "Augmentez la capacité maximale de Crane's Gold.\n\n", "Mejora la capacidad de la grúa.\n\n", "Increase the maximum capacity of Crane's Gold.\n\n");

    /// <summary>
    /// Carries no caption for a current value, unlike FarmTop and AttackTop, and ends in a blank
    /// line so that what follows starts on a fresh one.
    /// </summary>
    public static readonly Localized BottleTop = new(
        "최고 레벨에 도달하였습니다.\n\n", "Vous avez atteint le plus haut niveau\n\n", "Has llegado al máximo nivel.\n\n", "You have reached highest level\n\n");

    /// <summary>
    /// Ends in a blank line to set the values off from the sentence, as BottleUpgrade and
    /// AttackUpgrade do.
    /// </summary>
    public static readonly Localized FarmUpgrade = new(
        "양식장에 수용할 수 있는 물고기의 개수를 증가시킵니다\n\n", "Augmenter le nombre de poissons dans la ferme\n\n", "Aumenta el número de peces máximo de la piscifactoría.\n\n", "Increase the number of fish in the farm\n\n");

    /// <summary>The unit after a farm capacity; Spanish writes none.</summary>
    public static readonly Localized FarmUnit = new("마리", "EA", string.Empty, "EA");

    /// <summary>
    /// Ends in a caption and a colon with no space after it, so the value comes directly behind the
    /// colon.
    /// </summary>
    public static readonly Localized FarmTop = new(
        "최고 레벨에 도달하였습니다.\n\n현재수용량 :", "Vous avez atteint le plus haut niveau\n\ncapacité actuelle :", "Has llegado al máximo nivel.\n\nCapacidad actual :", "You have reached highest level\n\ncurrent capacity :");

    /// <summary>
    /// Describes tap damage against fish that get in the way of the voyage, the third upgrade in
    /// UpgradeTitles.
    /// </summary>
    public static readonly Localized AttackUpgrade = new(
        "항해를 방해하는 물고기를 제거하는 터치 공격력을 증가시킵니다.\n\n",
        "Augmente les dégâts de taraudage pour les poissons attaquants qui interfèrent avec la voile.\n\n",
        "Incrementa el daño a los peces que interfieren con la pesca.\n\n",
        "Increases tapping damage for attacking fish that interfere the sailing.\n\n");

    /// <summary>
    /// Built like FarmTop, with the value expected after the colon. In French a line break comes
    /// before the colon, so there the colon and the value share a line below the caption.
    /// </summary>
    public static readonly Localized AttackTop = new(
        "최고 레벨에 도달하였습니다.\n\n현재공격력 :", "Vous avez atteint le plus haut niveau\n\nDommages actuels\n :", "Has llegado al máximo nivel.\n\nDaño actual :", "You have reached highest level\n\ncurrent damage :");
}
