using System.Text;

namespace Marevoy.Desktop.Text;

/// <summary>
/// The codepoints the font atlas bakes: printable ASCII and Latin-1, the few typographic signs the texts
/// use, the common Hangul syllables (the 2,350 of KS X 1001, kept in assets/fonts/hangul-syllables.txt)
/// and whatever else the texts handed in contain. Baking only these keeps the atlas small enough to build
/// in a blink while no shown text can meet a missing glyph.
/// </summary>
public static class GlyphSet
{
    public const string HangulFileName = "hangul-syllables.txt";

    /// <summary>Signs beyond Latin-1 that the texts use: French ligatures, dashes, quotes, ellipsis, arrows, stars.</summary>
    public const string ExtraSigns = "ŒœŸ–—‘’‚“”„•…‰€™←↑→↓★☆♥♪✓";

    public static int[] Build(string? hangulText, IEnumerable<string> texts)
    {
        var set = new SortedSet<int>();
        AddRange(set, 0x20, 0x7E);
        AddRange(set, 0xA0, 0xFF);
        AddText(set, ExtraSigns);
        if (hangulText is not null)
        {
            AddText(set, hangulText);
        }

        foreach (string text in texts)
        {
            AddText(set, text);
        }

        var result = new int[set.Count];
        set.CopyTo(result);
        return result;
    }

    private static void AddRange(SortedSet<int> set, int first, int last)
    {
        for (int c = first; c <= last; c++)
        {
            set.Add(c);
        }
    }

    private static void AddText(SortedSet<int> set, string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (rune.Value == ' ' || (rune.Value > 0x20 && !Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune)))
            {
                set.Add(rune.Value);
            }
        }
    }
}
