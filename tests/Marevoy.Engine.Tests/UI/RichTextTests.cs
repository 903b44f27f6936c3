/*
 * Checks that RichText splits a label into spans of text, colour and size, and that tags it does
 * not understand stay in the text. The tests write each span as a short string through Hex and
 * compare the whole list, so order and boundaries count as well as content. Parse is used in two
 * forms, one returning a new list and one filling a list given by the caller, and the second must
 * be able to run without allocating.
 */
using Marevoy.Engine.Rendering;
using Marevoy.Engine.UI;

namespace Marevoy.Engine.Tests.UI;

public sealed class RichTextTests
{
    /// <summary>Each span written as text|colour|size, colour "-" for the text's own colour.</summary>
    [Theory]
    [InlineData("plain", "plain|-|10")]
    [InlineData("a <color=#ff0000>red</color> b", "a |-|10", "red|#FF0000FF|10", " b|-|10")]
    [InlineData("<color=#00ff0080>half</color>", "half|#00FF0080|10")]
    [InlineData("<size=20>big</size>", "big|-|20")]
    [InlineData("<size=20>x<color=#0000ff>y<size=5>z</size></color></size>w", "x|-|20", "y|#0000FFFF|20", "z|#0000FFFF|5", "w|-|10")]
    [InlineData("<color=#ff0000>a<color=#00ff00>b</color>c</color>", "a|#FF0000FF|10", "b|#00FF00FF|10", "c|#FF0000FF|10")]
    [InlineData("<b>bold</b>", "<b>bold</b>|-|10")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>|-|10")]
    [InlineData("<color=#ff00>x</color>", "<color=#ff00>x</color>|-|10")]
    [InlineData("<size=-3>x</size>", "<size=-3>x</size>|-|10")]
    [InlineData("<size=abc>x</size>", "<size=abc>x</size>|-|10")]
    [InlineData("<color=#ff0000>never closed", "<color=#ff0000>never closed|-|10")]
    [InlineData("stray </color> end", "stray </color> end|-|10")]
    [InlineData("<color=#ff0000><size=5>x</color></size>", "<color=#ff0000>|-|10", "x</color>|-|5")]
    [InlineData("a < b > c <", "a < b > c <|-|10")]
    [InlineData("<", "<|-|10")]
    [InlineData("", new string[0])]
    public void Parses_tags_and_keeps_what_it_does_not_understand(string text, params string[] expected)
    {
        // The 10 is the size of text outside any size tag. A tag counts only with a valid value
        // and a closing tag in the right nesting. In the crossed case </color> comes while size is
        // the innermost open tag, so it stays as text, </size> closes the size, and the colour tag
        // left unclosed becomes text too.
        List<TextSpan> spans = RichText.Parse(text, 10);
        string[] actual = spans.Select(s => $"{s.Text}|{Hex(s.Color)}|{s.Size}").ToArray();
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Strips_only_the_tags_it_understands()
    {
        Assert.Equal("gold 1,200 <b>!</b>", RichText.StripTags("<color=#ffd700ff>gold</color> <size=40>1,200</size> <b>!</b>"));
    }

    /// <summary>
    /// Null means the span has no colour of its own. Otherwise alpha is always written, so a
    /// six-digit colour such as #ff0000 appears as #FF0000FF.
    /// </summary>
    private static string Hex(Color? c) => c is Color v ? $"#{v.R8:X2}{v.G8:X2}{v.B8:X2}{v.A8:X2}" : "-";

    /// <summary>A label parsed once, then again with other figures of the same length: the spans come from the text itself.</summary>
    [Theory]
    [InlineData("12,345", "67,890", "67,890|-|24")]
    [InlineData("Gold <color=#ffd700>1,250</color> <size=20>x3</size>", "Gold <color=#ffd700>9,870</color> <size=20>x7</size>", "Gold |-|24", "9,870|#FFD700FF|24", " |-|24", "x7|-|20")]
    [InlineData("<b>12</b> <color=#ff0000>a<size=8>b</size></color>", "<b>34</b> <color=#ff0000>c<size=8>d</size></color>", "<b>34</b> |-|24", "c|#FF0000FF|24", "d|#FF0000FF|8")]
    public void Parsing_a_label_whose_figures_changed_allocates_nothing(string first, string changed, params string[] expected)
    {
        var spans = new List<TextSpan>();
        // The first parse lets the list grow to the size it needs before anything is measured.
        RichText.Parse(first, 24, spans);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Reuses the same list. The expected spans are those of the second label alone, so Parse
        // has to replace the old contents, not add to them.
        RichText.Parse(changed, 24, spans);
        // The count is for this thread only, so work on other threads does not disturb it. It is
        // taken before the assertions, which allocate strings themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(expected, spans.Select(s => $"{s.Text}|{Hex(s.Color)}|{s.Size}"));
    }
}
