/*
 * Holds the fish book's words as a fixed table and hands them out by kind number and language.
 * AllEntries is the source: ByNumber indexes it for Find, and Entries exposes the same pages in
 * table order to BookTranslate, which uses a page's number as the index of the labels it fills.
 * BookEntry.EffectText joins EffectSentence, ValueHead and the value into a page's left side, and
 * StatsLine makes the right side. Static fields initialise in the order they are written, so
 * AllEntries has to stay above ByNumber and Entries, or both would be built from null and throw.
 */
using System.Collections.ObjectModel;
using System.Globalization;

namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>
/// The fish book's words: each listed kind's name and pet effect, the effect sentences and value heads, and
/// the labels of the stats line. Kinds without a page here (harpoon boxes, junk, the numbers in between)
/// have no book text at all.
/// </summary>
public static class BookTexts
{
    /// <summary>
    /// Names go in the order Korean, French, Spanish, English, and all are plain strings, so a
    /// swapped pair still compiles. The numbers come in blocks with gaps between them (0 to 6, 20
    /// to 34, 50 to 58, 70 to 76, 80 to 84), and renumbering a kind moves its text to another label
    /// in BookTranslate. That class also writes the stats of its five attacking fish from page 80
    /// on, so 80 to 84 must keep the order of its array. The last argument is text shown as it
    /// stands, so it must carry its own percent sign or decimal point.
    /// </summary>
    private static readonly BookEntry[] AllEntries =
    [
        Entry(0, "피라미", "Minnow", "Pececillo", "Minnow", PetEffect.NoFuelLoss, "60"),
        Entry(1, "빙어", "Éperlan", "Eperlano", "Smelt", PetEffect.BiggerHarpoon, "1.4"),
        Entry(2, "갈겨니", "Chub noir", "Barbo negro", "Dark Chub", PetEffect.ClearObstacles, "45"),
        Entry(3, "흰동가리", "Poisson clown", "Pez payaso", "Clownfish", PetEffect.Bait, "80"),
        Entry(4, "수마트라", "Sumatra", "Sumatrano", "Sumatra", PetEffect.Hearts, "2"),
        Entry(5, "샤페", "Serpae", "Serpae", "Serpae", PetEffect.SaleBonus, "35%"),
        Entry(6, "노랑넙치", "Poisson plat doré", "Pez plano dorado", "Golden Flatfish", PetEffect.NoFuelLoss, "30"),
        Entry(20, "잉어", "Carpe", "Carpa", "Carp", PetEffect.Hearts, "1"),
        Entry(21, "향어", "Carpe de cuir", "Carpa coreácea", "Leather Carp", PetEffect.SaleBonus, "20%"),
        Entry(22, "나비고기", "Poisson papillon", "Pez mariposa", "Butterflyfish", PetEffect.Bait, "70"),
        Entry(23, "금붕어", "Poisson rouge", "Pez dorado", "Goldfish", PetEffect.BiggerHarpoon, "1.5"),
        Entry(24, "복어", "Blowfish", "Pez globo", "Blowfish", PetEffect.Whale, "300"),
        Entry(25, "가자미", "Flatfish", "Pez plano", "Flatfish", PetEffect.NoFuelLoss, "40"),
        Entry(26, "롱노즈 버터플라이", "Poisson-papillon à longue bouche", "Pez mariposa hocicona", "Longnose Butterflyfish", PetEffect.Hearts, "3"),
        Entry(27, "엔젤피쉬", "Poison Ange", "Pez ángel", "Angelfish", PetEffect.SaleBonus, "40%"),
        Entry(28, "쓰레드핀 버터플라이", "Threadfin Butterflyfish", "Pez mariposa auriga", "Threadfin Butterflyfish", PetEffect.NoFuelLoss, "35"),
        Entry(29, "블루탱", "Blue Tang", "Pez cirujano azul", "Blue Tang", PetEffect.BiggerHarpoon, "1.8"),
        Entry(30, "고도비", "Buenos Aires Tetra", "Tetra de Buenos Aires", "Buenos Aires Tetra", PetEffect.ClearObstacles, "30"),
        Entry(31, "광대쥐치", "Baliste clown", "Pez ballesta payaso", "Clown Triggerfish", PetEffect.Bait, "50"),
        Entry(32, "옐로우탱", "Tang jaune", "Pez cirujano amarillo", "Yellow Tang", PetEffect.Whale, "200"),
        Entry(33, "디스커스", "Disque", "Pez disco", "Discus", PetEffect.Hearts, "4"),
        Entry(34, "카퍼밴드", "Copperband", "Pez mariposa de nariz alargada", "Copperband", PetEffect.ClearObstacles, "18"),
        Entry(50, "구피", "Guppy", "Guppy", "Guppy", PetEffect.SaleBonus, "30%"),
        Entry(51, "테트라", "Tetra", "Tetra", "Tetra", PetEffect.NoFuelLoss, "30"),
        Entry(52, "타이탄 블루탱", "Titan Bleu Tang", "Pez cirujano azul titán", "Titan Blue Tang", PetEffect.Whale, "240"),
        Entry(53, "플라캇", "Plakat", "Plakat", "Plakat", PetEffect.ClearObstacles, "20"),
        Entry(54, "대형쥐치", "Titan Triggerfish", "Pez ballesta titán", "Titan Triggerfish", PetEffect.Hearts, "5"),
        Entry(55, "골든 엔젤", "Angelfish d'or", "Pez ángel dorado", "Golden Angelfish", PetEffect.SaleBonus, "80%"),
        Entry(56, "몰리", "Molly", "Molly", "Molly", PetEffect.ClearObstacles, "14"),
        Entry(57, "루바르", "Luvar", "Emperador", "Luvar", PetEffect.NoFuelLoss, "20"),
        Entry(58, "아로와나", "Arowana", "Arowana", "Arowana", PetEffect.Whale, "85"),
        Entry(70, "고등어", "Maquereau", "Caballa", "Mackerel", PetEffect.BiggerHarpoon, "1.6"),
        Entry(71, "청어", "Hareng", "Arenque", "Herring", PetEffect.ClearObstacles, "25"),
        Entry(72, "부시리", "Amberjack à bandes dorées", "Pez limón dorado", "Goldstriped Amberjack", PetEffect.Bait, "55"),
        Entry(73, "대방어", "Big Amberjack", "Pez limón grande", "Big Amberjack", PetEffect.NoFuelLoss, "26"),
        Entry(74, "돗돔", "Poisson-chat rayé", "Mero rayado", "Striped Jewfish", PetEffect.BiggerHarpoon, "2.3"),
        Entry(75, "참다랑어", "Thon rouge", "Atún azul", "Bluefin Tuna", PetEffect.Hearts, "8"),
        Entry(76, "실러캔스", "Coelacanthe", "Celacanto", "Coelacanth", PetEffect.Bait, "30"),
        Entry(80, "피라냐", "Piranha", "Piraña", "Piranha", PetEffect.AutoCatch, "20"),
        Entry(81, "파쿠", "Pacu", "Pacú", "Pacu", PetEffect.AutoCatch, "18"),
        Entry(82, "타이거 피쉬", "Poisson-tigre", "Pez tigre", "Tigerfish", PetEffect.AutoCatch, "16"),
        Entry(83, "골리앗타이거 피쉬", "Poisson-tigre Goliath", "Súper pez tigre", "Goliath Tigerfish", PetEffect.AutoCatch, "14"),
        Entry(84, "베히모스", "Behemoth", "Behemoth", "Behemoth", PetEffect.AutoCatch, "12"),
    ];

    /// <summary>
    /// Slot n holds the page of kind n, or null where the table has a gap: with 84 as the highest
    /// number there are 85 slots, and slots 7 to 19, for instance, are null.
    /// </summary>
    private static readonly BookEntry?[] ByNumber = IndexByNumber(AllEntries);

    /// <summary>
    /// Starts the text that StatsLine joins. This label and the next two carry their own spaces,
    /// units and line breaks, because StatsLine adds none.
    /// </summary>
    public static readonly Localized SpeedLabel = new("이동속도 : ", "Vitesse : ", "Velocidad : ", "Speed : ");

    /// <summary>
    /// Opens with the unit of the speed printed just before it, then breaks the line. In English a
    /// speed of 1.5, fuel of 10 and a score of 200 give "Speed : 1.5m/s", "Amount of Healing : 10"
    /// and "Score : 200" on three lines.
    /// </summary>
    public static readonly Localized HealingLabel = new("m/s\n치유량 : ", "m/s\nQuantité de guérison : ", "m/s\nVida : ", "m/s\nAmount of Healing : ");

    /// <summary>
    /// Opens with the line break that ends the healing line, so the healing value stands without a
    /// unit.
    /// </summary>
    public static readonly Localized ScoreLabel = new("\n획득점수 : ", "\nScore : ", "\nPuntuación : ", "\nScore : ");

    /// <summary>
    /// The fallback of Head, shared by the four effects whose value is a cool-down: NoFuelLoss,
    /// ClearObstacles, Bait and Whale.
    /// </summary>
    private static readonly Localized ReuseTime = new("재사용시간 : ", "Temps de recharge : ", "Tiempo de recarga : ", "Reuse Time : ");

    /// <summary>
    /// Wrapped rather than handed out as the array, so a caller cannot cast the list back and
    /// replace a page.
    /// </summary>
    public static IReadOnlyList<BookEntry> Entries { get; } = new ReadOnlyCollection<BookEntry>(AllEntries);

    /// <summary>
    /// One unsigned comparison covers both ends of the range: -1 becomes 4294967295, which fails
    /// the test just as 85 does, so neither reaches the array. A number inside the range but in a
    /// gap, such as 10, passes the test and yields the null of its slot. Callers have to handle
    /// null in both cases, as FishName does.
    /// </summary>
    public static BookEntry? Find(int fishNum) => (uint)fishNum < (uint)ByNumber.Length ? ByNumber[fishNum] : null;

    /// <summary>The kind's name in that language; empty for a number the book has no page for.</summary>
    public static string FishName(int fishNum, GameLanguage lang) => Find(fishNum)?.Name.In(lang) ?? string.Empty;

    /// <summary>The right-hand stats of a page: speed in m/s, fuel healed and score of one catch.</summary>
    public static string StatsLine(float moveSpeed, int fuelValue, int scoreValue, GameLanguage lang) =>
        SpeedLabel.In(lang) + moveSpeed.ToString(CultureInfo.InvariantCulture)
        + HealingLabel.In(lang) + fuelValue.ToString(CultureInfo.InvariantCulture)
        + ScoreLabel.In(lang) + scoreValue.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// For kind 1 in English this gives "Entry Effect : Makes the harpoon bigger.", and EffectText
    /// puts "multiplied by 1.4" on the line below it.
    /// </summary>
    public static string EffectSentence(PetEffect effect, GameLanguage lang) => Sentence(effect).In(lang);

    /// <summary>What goes before the entry's value on the line under the effect sentence.</summary>
    public static string ValueHead(PetEffect effect, GameLanguage lang) => Head(effect).In(lang);

    /// <summary>
    /// The last arm serves AutoCatch and also any value without an arm of its own, so a newly added
    /// PetEffect compiles and shows the automatic catching sentence until it gets an arm here.
    /// </summary>
    private static Localized Sentence(PetEffect effect) => effect switch
    {
        PetEffect.NoFuelLoss => new(
            "출전효과 : 사용시 일정시간동안 생명이 닳지 않습니다.",
            "Effet en voyage : Vous ne perdez pas de vie pendant un certain temps.",
            "Efecto en el viaje : No pierdes vida durante cierto tiempo.",
            "Entry Effect : You do not lose life for a certain period of time."),
        PetEffect.BiggerHarpoon => new(
            "출전효과 : 작살이 커집니다.",
            "Effet en voyage : Agrandit le harpon.",
            "Efecto en el viaje : Agranda el arpón.",
            "Entry Effect : Makes the harpoon bigger."),
        PetEffect.ClearObstacles => new(
            "출전효과 : 사용시 바다의 모든 장애물을 제거합니다.",
            "Effet en voyage : Retire tous les obstacles de la mer lorsqu'il est utilisé.",
            "Efecto en el viaje : Al usarlo, elimina todos los obstáculos del mar.",
            "Entry Effect : Removes all obstacles in the sea when in use."),
        PetEffect.Bait => new(
            "출전효과 : 사용시 먹이를 뿌려 물고기를 많이 불러옵니다.",
            "Effet en voyage : Lance de l'appât qui attire beaucoup de poissons.",
            "Efecto en el viaje : Lanza cebo que atrae muchos peces.",
            "Entry Effect : using bait and spawns a lot of fish."),
        PetEffect.Hearts => new(
            "출전효과 : 꾸준히 생명을 회복시켜 줍니다.",
            "Effet en voyage : Redonne de la vie régulièrement.",
            "Efecto en el viaje : Te da vida de forma continua.",
            "Entry Effect : Continues to provide life."),
        PetEffect.SaleBonus => new(
            "출전효과 : 항해가 끝나면 물고기 판매 총액이 늘어납니다.",
            "Effet en voyage : Augmente le total des ventes de poissons à la fin du voyage.",
            "Efecto en el viaje : Aumenta el total de la venta de peces al final del viaje.",
            "Entry Effect : Increase the total amount of fish sales after sailing."),
        PetEffect.Whale => new(
            "출전효과 : 사용시 고래를 불러 화면의 모든 물고기를 잡습니다.",
            "Effet en voyage : Appelle une baleine qui attrape tous les poissons à l'écran.",
            "Efecto en el viaje : Invoca una ballena que atrapa todos los peces en pantalla.",
            "Entry Effect : Summons whales to catch all the fish on screen when in use."),
        _ => new(
            "출전효과 : 자동으로 물고기를 잡습니다.",
            "Effet en voyage : Attrape des poissons automatiquement.",
            "Efecto en el viaje : Atrapa peces automáticamente.",
            "Entry Effect : It catches fish automatically."),
    };

    /// <summary>
    /// The head has to fit what the entry's value measures, so a scale, an amount per heart, a
    /// percentage and a waiting time each have their own. The defaults of this switch and of
    /// Sentence differ: an unlisted effect reads as a cool-down here and as automatic catching
    /// there, so a new effect needs a look at both.
    /// </summary>
    private static Localized Head(PetEffect effect) => effect switch
    {
        PetEffect.BiggerHarpoon => new("크기 배율 : ", "Multiplié par ", "Multiplicado por ", "multiplied by "),
        PetEffect.Hearts => new("하트당 회복량 : ", "Vie rendue par cœur : ", "Vida por corazón : ", "Recovery per heart : "),
        PetEffect.SaleBonus => new("증가량 : ", "Augmentation : ", "Aumento : ", "Increase : "),
        PetEffect.AutoCatch => new("대기시간 : ", "Temps d'attente : ", "Tiempo de espera : ", "waiting time : "),
        _ => ReuseTime,
    };

    /// <summary>
    /// Lets the table list the four names flat; they are passed on in the parameter order of
    /// Localized.
    /// </summary>
    private static BookEntry Entry(int fishNum, string ko, string fr, string es, string en, PetEffect effect, string value) =>
        new(fishNum, new Localized(ko, fr, es, en), effect, value);

    /// <summary>
    /// Runs while the class initialises, so an exception here, such as a negative number would
    /// cause in the second loop, surfaces as a TypeInitializationException wherever BookTexts is
    /// used. It takes two passes because the array's length must be known before it is filled.
    /// </summary>
    private static BookEntry?[] IndexByNumber(BookEntry[] entries)
    {
        // Stays 0 for an empty table, which gives an empty array and makes Find answer null for
        // every number.
        int size = 0;
        foreach (BookEntry entry in entries)
        {
            // One more than the highest number, since slot 0 is used too. Taking the maximum lets
            // the entries stand in any order: after 84, an entry numbered 3 would leave the size
            // at 85.
            size = Math.Max(size, entry.FishNum + 1);
        }

        var byNumber = new BookEntry?[size];
        foreach (BookEntry entry in entries)
        {
            // Numbers must be unique: of two entries with the same number the later one replaces
            // the earlier here, while Entries still lists both.
            byNumber[entry.FishNum] = entry;
        }

        return byNumber;
    }
}
