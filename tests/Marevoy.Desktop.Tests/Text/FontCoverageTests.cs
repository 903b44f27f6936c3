/*
 * Checks that the syllable list read from the font folder covers the Korean the game can show, so
 * that no text needs a glyph the atlas was not given. KoreanTexts gathers the texts lazily, from
 * the book tables by direct calls and from static fields of the game assembly by reflection. The
 * test reads the list into a set of runes and looks up each Hangul syllable of each text in it.
 */
using System.Reflection;
using System.Text;
using Marevoy.Desktop.Text;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Desktop.Tests.Text;

public sealed class FontCoverageTests
{
    [Fact]
    public void Every_korean_text_of_the_game_uses_only_syllables_the_font_atlas_holds()
    {
        string path = Path.Combine(FontLibrary.Folder, GlyphSet.HangulFileName);
        var common = new HashSet<Rune>(File.ReadAllText(path, Encoding.UTF8).EnumerateRunes());

        List<string> korean = KoreanTexts().ToList();
        // Without at least one syllable found, a search that came back empty would let the loop
        // below pass having checked nothing.
        Assert.Contains(korean, text => text.EnumerateRunes().Any(IsHangulSyllable));
        foreach (string text in korean)
        {
            IEnumerable<Rune> missing = text.EnumerateRunes().Where(r => IsHangulSyllable(r) && !common.Contains(r));
            Assert.True(!missing.Any(), $"\"{text}\" uses {string.Concat(missing)}");
        }
    }

    /// <summary>Every Korean text of the game's tables: the book's entries and every localised text field.</summary>
    private static IEnumerable<string> KoreanTexts()
    {
        foreach (BookEntry entry in BookTexts.Entries)
        {
            yield return entry.Name.Ko;
        }

        // Goes over the enum itself, so a newly added effect is checked without a change here.
        foreach (PetEffect effect in Enum.GetValues<PetEffect>())
        {
            yield return BookTexts.EffectSentence(effect, GameLanguage.Korean);
            yield return BookTexts.ValueHead(effect, GameLanguage.Korean);
        }

        const BindingFlags Statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;
        // Types with open generic parameters are left out because the value of a static field
        // cannot be read on them. A text kept in another kind of field, such as a List, is not
        // found by the three searches below.
        foreach (Type table in typeof(Localized).Assembly.GetTypes().Where(t => !t.ContainsGenericParameters))
        {
            foreach (FieldInfo field in table.GetFields(Statics).Where(f => f.FieldType == typeof(Localized)))
            {
                yield return ((Localized)field.GetValue(null)!).Ko;
            }

            // Tables of texts: lists, and texts by number.
            foreach (FieldInfo field in table.GetFields(Statics).Where(f => f.FieldType == typeof(Localized[])))
            {
                foreach (Localized text in (Localized[])field.GetValue(null)!)
                {
                    // A slot with no Korean text counts as an empty string, which has no runes and
                    // so passes.
                    yield return text.Ko ?? string.Empty;
                }
            }

            foreach (FieldInfo field in table.GetFields(Statics).Where(f => f.FieldType == typeof(Dictionary<int, Localized>)))
            {
                foreach (Localized text in ((Dictionary<int, Localized>)field.GetValue(null)!).Values)
                {
                    yield return text.Ko;
                }
            }
        }
    }

    /// <summary>
    /// U+AC00 to U+D7A3 are the precomposed Hangul syllables; Latin letters, digits, punctuation
    /// and single jamo fall outside and are not checked by this test.
    /// </summary>
    private static bool IsHangulSyllable(Rune r) => r.Value is >= 0xAC00 and <= 0xD7A3;
}
