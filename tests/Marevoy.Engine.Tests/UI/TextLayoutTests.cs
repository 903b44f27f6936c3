/*
 * Checks text from line breaking up to the draw commands it becomes. The first tests call
 * TextLayout directly with a fixed-ratio font, so every width and height can be worked out by
 * hand. The later ones put a Text label on a headless host's canvas, build the draw list and
 * compare the text commands in it. The last two cover reuse: unchanged text keeps its layout, and
 * changing figures are laid out without allocating.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;

namespace Marevoy.Engine.Tests.UI;

public sealed class TextLayoutTests
{
    // The stand-in font: narrow characters half the size wide, lines 1.2 sizes apart.
    private static readonly FixedRatioTextMeasurer Font = new();

    private static string Lines(string text, float width, bool wrap = true)
    {
        var layout = new TextLayout();
        layout.Update(text, 10, width, wrap, rich: true, lineSpacing: 1, Font);
        // Joins the runs of each line and puts a slash between lines; a line without runs comes
        // out empty, which is how a blank line shows as two slashes.
        return string.Join("/", Enumerable.Range(0, layout.Lines.Count).Select(i => string.Concat(layout.Runs.Where(r => r.Line == i).Select(r => r.Text.ToString()))));
    }

    /// <summary>
    /// At size 10 a character is 5 wide. Width 40 holds "one two" (35) but not "three" as well,
    /// width 25 holds "three" exactly, and width 20 cuts a long word every four characters. The
    /// space at a wrap is dropped, a final newline opens an empty last line, and carriage returns
    /// vanish.
    /// </summary>
    [Theory]
    [InlineData("one two three", 1000, true, "one two three")]
    [InlineData("one two three", 40, true, "one two/three")]
    [InlineData("one two three", 25, true, "one/two/three")]
    [InlineData("abcdefghij", 20, true, "abcd/efgh/ij")]
    [InlineData("a\nb\n\nc", 1000, true, "a/b//c")]
    [InlineData("one two three", 20, false, "one two three")]
    [InlineData("end\n", 1000, true, "end/")]
    [InlineData("one\r\ntwo", 1000, true, "one/two")]
    [InlineData("<color=#ff0000>a\rb</color>c\r", 1000, true, "abc")]
    public void Breaks_lines_at_newlines_and_spaces_that_fit(string text, float width, bool wrap, string expected) =>
        Assert.Equal(expected, Lines(text, width, wrap));

    [Fact]
    public void Coloured_words_wrap_with_their_colour()
    {
        var layout = new TextLayout();
        layout.Update("buy <color=#ff0000ff>now please</color>", 10, 40, true, true, 1, Font);

        Assert.Equal(2, layout.Lines.Count);
        // "buy now" is 35 wide and fits in 40, so "please" wraps. The colour change splits the
        // first line into two runs, and the red tag carries on over the wrap.
        Assert.Equal(["buy ", "now", "please"], layout.Runs.Select(r => r.Text.ToString()));
        // A null colour marks a run outside any colour tag, which leaves the choice to the label.
        Assert.Equal([null, Color.Red, Color.Red], layout.Runs.Select(r => r.Color));
        Assert.Equal(1, layout.Runs[2].Line);
    }

    [Fact]
    public void Lines_take_the_height_of_their_tallest_run()
    {
        var layout = new TextLayout();
        layout.Update("a<size=30>B</size>\nc", 10, 1000, true, true, 1, Font);

        Assert.Equal([36f, 12f], layout.Lines.Select(l => l.Height));
        Assert.Equal(48f, layout.Height);
    }

    /// <summary>
    /// A run's position is its top left corner. "abcd" is 20 wide and 12 high in a 200 × 100 box,
    /// so lower right gives x = 100 - 20 = 80 and y = -50 + 12 = -38.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -100, 50)]
    [InlineData(TextAnchor.MiddleCenter, -10, 6)]
    [InlineData(TextAnchor.LowerRight, 80, -38)]
    public void Runs_are_placed_by_alignment(TextAnchor alignment, float x, float y)
    {
        using var headless = new HeadlessHost();
        Canvas canvas = headless.Host.CreateScreenCanvas("Canvas");
        Text label = headless.Host.CreateText("Label", canvas.Transform, new Vector2(200, 100), "abcd", fontSize: 10);
        label.Alignment = alignment;

        DrawCommand run = Assert.Single(TextCommands(headless.Host.Rendering.BuildDrawList()));
        Assert.Equal(new Vector2(960 + x, 540 + y), run.Position);
        Assert.Equal(10, run.FontSize);
        Assert.Equal("abcd", run.Text.ToString());
    }

    // A 200 x 60 box; the stand-in font is half the size wide a character and 1.2 sizes a line.
    [Theory]
    [InlineData("Minnow", false, 40, 40)]
    [InlineData("Longnose Butterflyfish", false, 16.5f, 18.19f)]
    [InlineData("a name so long that it cannot fit even at the smallest size", false, 14, 14)]
    [InlineData("Poisson-papillon à longue bouche", true, 16, 25)]
    public void Best_fit_shrinks_a_label_until_it_fits_its_box_and_draws_at_that_size(string text, bool wrap, float atLeast, float atMost)
    {
        using var headless = new HeadlessHost();
        Canvas canvas = headless.Host.CreateScreenCanvas("Canvas");
        Text label = headless.Host.CreateText("Label", canvas.Transform, new Vector2(200, 60), text, fontSize: 40);
        label.Wrap = wrap;
        label.BestFit = true;

        float size = label.DrawnFontSize;
        Assert.InRange(size, atLeast, atMost);
        Assert.All(TextCommands(headless.Host.Rendering.BuildDrawList()), run => Assert.Equal(size, run.FontSize));
        // At the minimum size the text is allowed to overflow, so its height is checked only above
        // that.
        if (size > label.MinFontSize)
        {
            Assert.True(label.PreferredHeight <= 60.5f);
        }

        // A shorter text must bring back the full size; the shrunken one may not stick to the
        // label.
        label.Value = "Minnow";
        Assert.Equal(40, label.DrawnFontSize);
    }

    [Fact]
    public void Tag_colours_are_drawn_and_faded_with_the_text()
    {
        using var headless = new HeadlessHost();
        Canvas canvas = headless.Host.CreateScreenCanvas("Canvas");
        Text label = headless.Host.CreateText("Label", canvas.Transform, new Vector2(400, 100), "x <color=#ff0000>y</color>");
        label.Color = new Color(1, 1, 1, 0.5f);

        DrawCommand[] runs = TextCommands(headless.Host.Rendering.BuildDrawList());
        Assert.Equal(new Color(1, 1, 1, 0.5f), runs[0].Color);
        // The tag replaces the label's colour but is still multiplied by its alpha: opaque red at
        // 0.5 becomes half-transparent red.
        Assert.Equal(new Color(1, 0, 0, 0.5f), runs[1].Color);
    }

    [Fact]
    public void An_outline_is_the_text_in_its_colour_at_eight_points_round_it_drawn_under_the_fill()
    {
        using var headless = new HeadlessHost();
        Canvas canvas = headless.Host.CreateScreenCanvas("Canvas");
        Text label = headless.Host.CreateText("Label", canvas.Transform, new Vector2(400, 100), "x <color=#ff0000>y</color>");
        label.Color = new Color(1, 1, 1, 0.5f);
        label.OutlineColor = new Color(0, 0, 0.2f);
        label.OutlineWidth = 3;

        DrawCommand[] runs = TextCommands(headless.Host.Rendering.BuildDrawList());

        // Two runs (the tag's colour is a run of its own) nine times: eight rings, then the fill.
        Assert.Equal(18, runs.Length);
        DrawCommand[] fill = runs[^2..];
        Assert.Equal([new Color(1, 1, 1, 0.5f), new Color(1, 0, 0, 0.5f)], fill.Select(c => c.Color));
        DrawCommand[] rings = runs[..^2];
        // The outline colour is opaque, so its 0.5 alpha comes from the label: the outline fades
        // together with the fill.
        Assert.All(rings, c => Assert.Equal(new Color(0, 0, 0.2f, 0.5f), c.Color));
        // Keeps the ring copies of the first fill run only and measures how far each lies from it;
        // all eight must be one outline width away.
        float[] reach = rings.Where(c => c.Text.Span.SequenceEqual(fill[0].Text.Span)).Select(c => Vector2.Distance(c.Position, fill[0].Position)).ToArray();
        Assert.Equal(8, reach.Length);
        Assert.All(reach, d => Assert.Equal(3f, d, 0.01f));
    }

    [Fact]
    public void Rewriting_the_same_text_every_frame_lays_it_out_once()
    {
        using var headless = new HeadlessHost();
        Canvas canvas = headless.Host.CreateScreenCanvas("Canvas");
        Text label = headless.Host.CreateText("Gold", canvas.Transform, new Vector2(400, 100), "1,200");
        headless.Host.Rendering.BuildDrawList();
        ReadOnlyMemory<char> before = headless.Host.Rendering.DrawList[0].Text;

        // The very same characters (a new layout would have written the text into its other buffer).
        label.Value = string.Concat("1,", "200");
        headless.Host.Rendering.BuildDrawList();
        // ReadOnlyMemory equality compares the buffer, start and length, not the characters, so
        // this holds only if the layout was not written again.
        Assert.True(before.Equals(headless.Host.Rendering.DrawList[0].Text));

        label.Value = "1,300";
        headless.Host.Rendering.BuildDrawList();
        Assert.Equal("1,300", headless.Host.Rendering.DrawList[0].Text.ToString());
        // The earlier memory still reads the old text, because a new layout goes into the other
        // buffer. One more change could overwrite it.
        Assert.Equal("1,200", before.ToString());
    }

    [Theory]
    [InlineData("{0:0.0}m")]
    [InlineData("Fuel <color=#ff0000>{0}</color>/900")]
    [InlineData("<size=20>{0}</size> km\n{0:#,##0} gold")]
    public void A_label_whose_figure_changes_through_its_characters_lays_out_and_draws_without_allocating(string format)
    {
        using var headless = new HeadlessHost();
        Canvas canvas = headless.Host.CreateScreenCanvas("Canvas");
        Text label = headless.Host.CreateText("Figure", canvas.Transform, new Vector2(600, 200), string.Empty);
        // With an outline each run is drawn nine times, so the ring commands are part of the
        // measurement, and Fill relies on that count.
        label.OutlineColor = Color.Black;
        label.OutlineWidth = 2;
        char[] chars = new char[64];
        CompositeFormat figureFormat = CompositeFormat.Parse(format);
        // Warm-up: buffers grow and code is compiled here, before counting starts. These figures
        // have four digits like the measured ones, so the text length stays the same.
        for (int i = 0; i < 10; i++)
        {
            Show(1000 + i);
        }

        // The counter covers this thread alone, so work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Show(5000 + (i * 37));
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        string expected = string.Format(CultureInfo.InvariantCulture, format, 5000 + (99 * 37));
        Assert.Equal(expected, label.Value);
        // Line breaks are not part of any run, so they are taken out of the expected text before
        // comparing.
        Assert.Equal(RichText.StripTags(expected).Replace("\n", string.Empty, StringComparison.Ordinal), Fill(headless.Host.Rendering.BuildDrawList()));

        void Show(int figure)
        {
            // Formats straight into the shared array with a format parsed beforehand, so the test
            // itself adds no allocation to the count.
            Assert.True(chars.AsSpan().TryWrite(CultureInfo.InvariantCulture, figureFormat, out int written, figure));
            label.SetText(chars.AsSpan(0, written));
            headless.Host.Rendering.BuildDrawList();
        }
    }

    /// <summary>The text of the fill: the runs after the eight outline rings.</summary>
    private static string Fill(DrawList list)
    {
        DrawCommand[] runs = TextCommands(list);
        // Needs an outlined label, whose command count is a multiple of nine: 27 commands are
        // three runs, and the fill starts at 27 / 9 * 8 = 24.
        return string.Concat(runs[(runs.Length / 9 * 8)..].Select(c => c.Text));
    }

    private static DrawCommand[] TextCommands(DrawList list) => list.Commands.ToArray().Where(c => c.Kind == DrawKind.Text).ToArray();
}
