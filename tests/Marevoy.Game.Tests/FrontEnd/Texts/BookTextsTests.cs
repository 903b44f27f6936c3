/*
 * Checks the book's texts as data: which kinds have a page, how their values are written, that no
 * language is missing, and that effect sentences fit the page. AllTexts gathers the texts for the
 * language check from the entries, the effects and the text tables. The fit is estimated by
 * WrappedLines, which wraps by words and counts widths through Width, without measuring a real
 * font.
 */
using System.Reflection;
using System.Text;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.Tests.FrontEnd.Texts;

public sealed class BookTextsTests
{
    /// <summary>
    /// Counted in Latin letters; a Hangul syllable takes two.
    /// </summary>
    private const int LineWidth = 34;
    private const int MaxEffectLines = 3;

    [Fact]
    public void The_book_has_pages_for_exactly_the_listed_kinds()
    {
        int[] expected =
        [
            0, 1, 2, 3, 4, 5, 6,
            20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34,
            50, 51, 52, 53, 54, 55, 56, 57, 58,
            70, 71, 72, 73, 74, 75, 76,
            80, 81, 82, 83, 84,
        ];

        // Compares whole sequences, so the order of the entries matters too, and a duplicate would
        // fail.
        Assert.Equal(expected, BookTexts.Entries.Select(e => e.FishNum));
        Assert.All(expected, n => Assert.Equal(n, BookTexts.Find(n)!.FishNum));
    }

    /// <summary>
    /// The last four rows are a gap between groups, numbers past the last page and a negative one:
    /// all must give an empty name and not throw.
    /// </summary>
    [Theory]
    [InlineData(26, GameLanguage.French, "Poisson-papillon à longue bouche")]
    [InlineData(83, GameLanguage.Korean, "골리앗타이거 피쉬")]
    [InlineData(57, GameLanguage.Spanish, "Emperador")]
    [InlineData(72, GameLanguage.English, "Goldstriped Amberjack")]
    [InlineData(7, GameLanguage.English, "")]
    [InlineData(100, GameLanguage.Korean, "")]
    [InlineData(-1, GameLanguage.English, "")]
    [InlineData(500, GameLanguage.French, "")]
    public void Fish_names_come_from_the_book_and_kinds_without_a_page_have_none(int fishNum, GameLanguage lang, string expected)
    {
        Assert.Equal(expected, BookTexts.FishName(fishNum, lang));
    }

    [Fact]
    public void Sale_bonuses_show_a_percentage_and_every_other_value_is_a_plain_number()
    {
        foreach (BookEntry entry in BookTexts.Entries)
        {
            // The percent sign is removed only for sale bonuses, so "35%" is parsed as 35, while a
            // stray sign on another effect fails.
            string number = entry.Effect == PetEffect.SaleBonus ? entry.Value.TrimEnd('%') : entry.Value;
            Assert.Equal(entry.Effect == PetEffect.SaleBonus, entry.Value.EndsWith('%'));
            // The invariant culture demands a decimal point, as in 2.3, whatever the machine's
            // settings.
            Assert.True(double.TryParse(number, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _), $"entry {entry.FishNum}: {entry.Value}");
        }
    }

    [Fact]
    public void Every_text_exists_in_all_four_languages()
    {
        foreach (Localized text in AllTexts())
        {
            Assert.All(new[] { text.Ko, text.Fr, text.Es, text.En }, s => Assert.False(string.IsNullOrWhiteSpace(s), text.ToString()));
        }
    }

    [Fact]
    public void Effect_sentences_fit_three_lines_of_the_book_in_every_language()
    {
        // Loops over the enum values, so a new effect or language is checked without a change
        // here.
        foreach (PetEffect effect in Enum.GetValues<PetEffect>())
        {
            foreach (GameLanguage lang in Enum.GetValues<GameLanguage>())
            {
                string sentence = BookTexts.EffectSentence(effect, lang);
                Assert.True(WrappedLines(sentence) <= MaxEffectLines, $"{effect} in {lang} takes {WrappedLines(sentence)} lines: {sentence}");
            }
        }
    }

    private static IEnumerable<Localized> AllTexts()
    {
        foreach (BookEntry entry in BookTexts.Entries)
        {
            yield return entry.Name;
        }

        foreach (PetEffect effect in Enum.GetValues<PetEffect>())
        {
            yield return Every(lang => BookTexts.EffectSentence(effect, lang));
            yield return Every(lang => BookTexts.ValueHead(effect, lang));
        }

        foreach (Type table in new[] { typeof(BookTexts), typeof(MainSceneTexts), typeof(ScreenTexts), typeof(SaveTexts) })
        {
            // Reflection picks up each public static field of type Localized, so a new one is
            // covered at once. Properties and private fields are not seen, and a new table has to
            // be added to the list above.
            foreach (FieldInfo field in table.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(Localized)))
            {
                yield return (Localized)field.GetValue(null)!;
            }
        }
    }

    /// <summary>
    /// Asks for the same text in each language and packs the answers into one Localized. The
    /// arguments must keep the order Korean, French, Spanish, English, or a failure would point to
    /// the wrong language.
    /// </summary>
    private static Localized Every(Func<GameLanguage, string> text) =>
        new(text(GameLanguage.Korean), text(GameLanguage.French), text(GameLanguage.Spanish), text(GameLanguage.English));

    /// <summary>
    /// Covers only the block of whole syllables; single Hangul letters, digits and punctuation
    /// count as one.
    /// </summary>
    private static bool IsHangulSyllable(Rune r) => r.Value is >= 0xAC00 and <= 0xD7A3;

    // A Hangul syllable is drawn about twice as wide as a Latin letter.
    private static int Width(string word) => word.EnumerateRunes().Sum(r => IsHangulSyllable(r) ? 2 : 1);

    /// <summary>
    /// Fills each line with as many words as fit and returns the number of lines, which is 1 even
    /// for an empty text.
    /// </summary>
    private static int WrappedLines(string text)
    {
        int lines = 1;
        int used = 0;
        foreach (string word in text.Split(' '))
        {
            int width = Width(word);
            // The 1 is the space before the word: with 30 used, a word of 3 just fits at 34 and
            // one of 4 wraps. A word wider than the line does not wrap when the line is empty, so
            // no blank line is counted.
            if (used > 0 && used + 1 + width > LineWidth)
            {
                lines++;
                used = width;
            }
            else
            {
                used += used > 0 ? 1 + width : width;
            }
        }

        return lines;
    }
}
