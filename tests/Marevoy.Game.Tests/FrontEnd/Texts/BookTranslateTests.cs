/*
 * Checks the pages that BookTranslate writes: the title, the effect on the left and the statistics
 * on the right, in the language of the device. Each test opens a TextStage for a device language
 * and builds the book inside Run, with labels and any fish templates in place. Once Run returns,
 * the labels hold the result. Labels that nothing writes to still read "untouched", which is how
 * the tests recognise a page that was passed over.
 */
using System.Globalization;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.SeaLife;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.FrontEnd.Texts;

public sealed class BookTranslateTests
{
    /// <summary>
    /// Gives a label of each sort to every kind that has a page, placed at its FishNum. Places
    /// without an entry, such as 7, get none.
    /// </summary>
    private static BookTranslate Book(GameHost host)
    {
        BookTranslate book = host.CreateObject("BookTranslate").AddComponent<BookTranslate>();
        foreach (BookEntry entry in BookTexts.Entries)
        {
            int i = entry.FishNum;
            book.titleText[i] = TextStage.Label(host, "Title" + i);
            book.leftStatsInfo[i] = TextStage.Label(host, "Left" + i);
            book.rightStatsInfo[i] = TextStage.Label(host, "Right" + i);
        }

        return book;
    }

    /// <summary>
    /// Made as a template, since the book only needs the numbers set on it.
    /// </summary>
    private static ItemController Fish(GameHost host, float moveSpeed, int fuelValue, int scoreValue)
    {
        ItemController fish = host.CreateTemplate("Fish").AddComponent<ItemController>();
        fish.moveSpeed = moveSpeed;
        fish.fuelValue = fuelValue;
        fish.scoreValue = scoreValue;
        return fish;
    }

    private static AttackFishController AttackFish(GameHost host, float moveSpeed, int fuelValue, int scoreValue)
    {
        AttackFishController fish = host.CreateTemplate("AttackFish").AddComponent<AttackFishController>();
        fish.moveSpeed = moveSpeed;
        fish.fuelValue = fuelValue;
        fish.scoreValue = scoreValue;
        return fish;
    }

    /// <summary>
    /// Japanese is not among the book's languages, so that device gets the English text.
    /// </summary>
    [Theory]
    [InlineData("en-US", "Minnow", "Entry Effect : You do not lose life for a certain period of time.\nReuse Time : 60")]
    [InlineData("ja-JP", "Minnow", "Entry Effect : You do not lose life for a certain period of time.\nReuse Time : 60")]
    [InlineData("ko-KR", "피라미", "출전효과 : 사용시 일정시간동안 생명이 닳지 않습니다.\n재사용시간 : 60")]
    public void The_first_page_shows_the_name_and_the_pet_effect_in_the_device_language(string device, string name, string effect)
    {
        using var stage = new TextStage(device);
        BookTranslate? book = null;
        stage.Run(h => book = Book(h));

        Assert.Equal(name, book!.titleText[0]!.Value);
        Assert.Equal(effect, book.leftStatsInfo[0]!.Value);
    }

    /// <summary>
    /// The second line differs by effect: most have a heading, a colon and the value, but the
    /// harpoon's reads "multiplied by 2.3" without a colon.
    /// </summary>
    [Theory]
    [InlineData("en-US", 5, "Entry Effect : Increase the total amount of fish sales after sailing.\nIncrease : 35%")]
    [InlineData("en-US", 74, "Entry Effect : Makes the harpoon bigger.\nmultiplied by 2.3")]
    [InlineData("en-US", 75, "Entry Effect : Continues to provide life.\nRecovery per heart : 8")]
    [InlineData("en-US", 3, "Entry Effect : using bait and spawns a lot of fish.\nReuse Time : 80")]
    [InlineData("en-US", 84, "Entry Effect : It catches fish automatically.\nwaiting time : 12")]
    [InlineData("fr-FR", 24, "Effet en voyage : Appelle une baleine qui attrape tous les poissons à l'écran.\nTemps de recharge : 300")]
    [InlineData("es-ES", 55, "Efecto en el viaje : Aumenta el total de la venta de peces al final del viaje.\nAumento : 80%")]
    public void Each_effect_kind_puts_its_own_value_line_under_the_sentence(string device, int fishNum, string expected)
    {
        using var stage = new TextStage(device);
        BookTranslate? book = null;
        stage.Run(h => book = Book(h));

        Assert.Equal(expected, book!.leftStatsInfo[fishNum]!.Value);
    }

    [Theory]
    [InlineData("en-US", 1.5f, "Speed : 1.5m/s\nAmount of Healing : 10\nScore : 25")]
    [InlineData("en-US", 2f, "Speed : 2m/s\nAmount of Healing : 10\nScore : 25")]
    [InlineData("ko-KR", 1.5f, "이동속도 : 1.5m/s\n치유량 : 10\n획득점수 : 25")]
    [InlineData("fr-FR", 0.35f, "Vitesse : 0.35m/s\nQuantité de guérison : 10\nScore : 25")]
    public void The_stats_page_reads_the_template_with_a_point_whatever_the_system_culture(string device, float speed, string expected)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting by the current culture would give "1,5m/s"
        // and fail.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using var stage = new TextStage(device);
            BookTranslate? book = null;
            stage.Run(h =>
            {
                book = Book(h);
                // The template has to be set inside the callback, before the book writes its
                // pages.
                book.fishInfo[20] = Fish(h, speed, 10, 25);
            });

            Assert.Equal(expected, book!.rightStatsInfo[20]!.Value);
        }
        finally
        {
            // Put back even when a check fails, so that later tests on this thread do not run with
            // German formatting.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void An_attack_fish_template_fills_the_page_eighty_places_on()
    {
        using var stage = new TextStage("en");
        BookTranslate? book = null;
        stage.Run(h =>
        {
            book = Book(h);
            // Attack fish i belongs to page 80 + i, so index 2 fills page 82.
            book.attackFishInfo[2] = AttackFish(h, 3.25f, -20, 40);
        });

        Assert.Equal("Speed : 3.25m/s\nAmount of Healing : -20\nScore : 40", book!.rightStatsInfo[82]!.Value);
        Assert.Equal("Tigerfish", book.titleText[82]!.Value);
        Assert.Equal("untouched", book.rightStatsInfo[80]!.Value);
        // Page 2 would change if the index were used without the shift of eighty.
        Assert.Equal("untouched", book.rightStatsInfo[2]!.Value);
    }

    [Fact]
    public void Missing_templates_and_labels_are_passed_over_and_the_rest_is_written()
    {
        using var stage = new TextStage("es");
        BookTranslate? book = null;
        stage.Run(h =>
        {
            book = Book(h);
            book.fishInfo[0] = Fish(h, 1f, 5, 10);
            book.fishInfo[1] = Fish(h, 1f, 5, 10);
            // Fish 1 has a template but no label for its statistics; pages 2 and 3 below each lack
            // a different label.
            book.rightStatsInfo[1] = null;
            book.titleText[2] = null;
            book.leftStatsInfo[3] = null;
            // Kind 7 has a template and a title label but no entry in the book, so the label must
            // stay as it was.
            book.fishInfo[7] = Fish(h, 1f, 5, 10);
            book.titleText[7] = TextStage.Label(h, "Title7");
            book.attackFishInfo[4] = AttackFish(h, 2f, 1, 1);
            // Leaves places 0 to 83, so attack fish 4, which belongs on page 84, has nowhere to
            // write its statistics.
            book.rightStatsInfo = book.rightStatsInfo[..84];
        });

        Assert.Equal("Velocidad : 1m/s\nVida : 5\nPuntuación : 10", book!.rightStatsInfo[0]!.Value);
        Assert.Null(book.rightStatsInfo[1]);
        Assert.Equal("Eperlano", book.titleText[1]!.Value);
        Assert.Equal("untouched", book.rightStatsInfo[2]!.Value);
        // A missing label costs only itself: page 3 lacks its left text but still gets its title,
        // and page 2 the other way round.
        Assert.Equal("Pez payaso", book.titleText[3]!.Value);
        Assert.StartsWith("Efecto en el viaje : ", book.leftStatsInfo[2]!.Value, StringComparison.Ordinal);
        Assert.Equal("untouched", book.titleText[7]!.Value);
        Assert.Equal(84, book.rightStatsInfo.Length);
        // The titles were not shortened, so page 84 still gets its name although its statistics
        // have no place.
        Assert.Equal("Behemoth", book.titleText[84]!.Value);
        Assert.Equal(0, stage.Host.ErrorCount);
    }
}
