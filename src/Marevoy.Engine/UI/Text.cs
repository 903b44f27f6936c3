using System.Numerics;
using Marevoy.Engine.Rendering;

namespace Marevoy.Engine.UI;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// A label: text with "\n" line breaks and, when <see cref="RichText"/> is on, colour and size tags (see
/// <see cref="UI.RichText"/>), wrapped at spaces to the rectangle's width when <see cref="Wrap"/> is on and
/// aligned by <see cref="Alignment"/>. Text that does not fit overflows the rectangle rather than vanishing.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>The source of every label's <see cref="Revision"/>: no two writes of any labels share a number.</summary>
    private static long revisions;

    // Made with the label, so a pop-up's first figure in the middle of a run is laid out in room it already has.
    [NonSerialized] private TextLayout layout = new();
    [NonSerialized] private FitCache fit;
    [NonSerialized] private char[]? fitText;

    // The text is a string, or, after a write of characters, the first charCount of chars (the string is then made
    // the first time it is read, and kept until the next write).
    private string? value = string.Empty;
    private char[]? chars = new char[16];
    private int charCount;
    private bool inChars;

    public Text() => RaycastTarget = false;

    /// <summary>The text. After <see cref="SetText"/> the string is made when first read and kept until the text changes.</summary>
    public string Value
    {
        get
        {
            if (inChars)
            {
                value ??= new string(chars!, 0, charCount);
            }

            return value!;
        }

        set
        {
            this.value = value;
            inChars = false;
            Revision = Interlocked.Increment(ref revisions);
        }
    }

    /// <summary>The text as characters, without making a string of it.</summary>
    public ReadOnlySpan<char> Chars => inChars ? chars.AsSpan(0, charCount) : value.AsSpan();

    /// <summary>Changes with every write of the text (<see cref="Value"/> or <see cref="SetText"/>), even of the same text.</summary>
    public long Revision { get; private set; }

    /// <summary>
    /// Writes the text from characters, which are copied: for labels whose figures change often. Allocates nothing
    /// once the label's own buffer has grown to the longest text it was given.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (chars is null || chars.Length < text.Length)
        {
            chars = new char[Math.Max(text.Length, Math.Max(16, (chars?.Length ?? 0) * 2))];
        }

        text.CopyTo(chars);
        charCount = text.Length;
        value = null;
        inChars = true;
        Revision = Interlocked.Increment(ref revisions);
    }

    public float FontSize { get; set; } = 32;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool Wrap { get; set; } = true;

    public bool RichText { get; set; } = true;

    /// <summary>
    /// Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits its rectangle: each line within the
    /// width (or, when wrapping, all wrapped lines within the height). For labels whose translations differ in length.
    /// </summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 14;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or smaller when best fit had to shrink it.</summary>
    public float DrawnFontSize => BestFit ? FittedSize(RectTransform?.Size ?? Vector2.Zero) : FontSize;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>
    /// The colour of a ring drawn round every glyph, <see cref="OutlineWidth"/> wide, under the text (none when
    /// clear or the width is 0): it keeps a label readable on a face of any colour.
    /// </summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>How far the outline reaches out from the glyphs, in the text's own units.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>True when an outline is drawn round the glyphs.</summary>
    public bool HasOutline => OutlineWidth > 0 && OutlineColor.A > 0;

    /// <summary>The width the text needs on one line per "\n" (no wrapping).</summary>
    public float PreferredWidth
    {
        get
        {
            var probe = new TextLayout();
            probe.Update(Chars, FontSize, 0, false, RichText, LineSpacing, Host.UI.TextMeasurer);
            return probe.Width;
        }
    }

    /// <summary>The height the text needs at the rectangle's current width.</summary>
    public float PreferredHeight => Layout(RectTransform?.Size.X ?? 0).Height;

    /// <summary>The lines and runs as laid out for the current rectangle.</summary>
    public TextLayout Layout() => Layout(RectTransform?.Size.X ?? 0);

    private TextLayout Layout(float width)
    {
        float size = BestFit ? FittedSize(new Vector2(width, RectTransform?.Size.Y ?? float.PositiveInfinity)) : FontSize;
        layout.Update(Chars, size, width, Wrap, RichText, LineSpacing, Host.UI.TextMeasurer);
        return layout;
    }

    // The fit is searched once per text, base size and box; every later frame reuses it.
    private float FittedSize(Vector2 box)
    {
        ReadOnlySpan<char> text = Chars;
        if (fit.Matches(FontSize, MinFontSize, box, Wrap) && text.SequenceEqual(fitText.AsSpan(0, fit.TextLength)))
        {
            return fit.Size;
        }

        float size = FontSize;
        float floor = MathF.Min(MinFontSize, FontSize);
        while (true)
        {
            layout.Update(text, size, box.X, Wrap, RichText, LineSpacing, Host.UI.TextMeasurer);
            bool fits = Wrap ? layout.Height <= box.Y + 0.5f : layout.Width <= box.X + 0.5f && layout.Height <= box.Y + 0.5f;
            if (fits || size <= floor)
            {
                break;
            }

            size = MathF.Max(floor, size - MathF.Max(1f, size * 0.05f));
        }

        if (fitText is null || fitText.Length < text.Length)
        {
            fitText = new char[Math.Max(text.Length, 16)];
        }

        text.CopyTo(fitText);
        fit = new FitCache(true, text.Length, FontSize, MinFontSize, box, Wrap, size);
        return size;
    }

    /// <summary>
    /// Where the laid-out lines lie in the element's own space (the pivot is the origin), as they are drawn: each
    /// line as wide as its glyphs, placed by <see cref="Alignment"/>; text that overflows reaches out of the rectangle.
    /// </summary>
    public Rect InkRect()
    {
        Rect r = RectTransform?.LocalRect ?? default;
        TextLayout l = Layout(r.Width);
        int column = (int)Alignment % 3;
        float top = ((int)Alignment / 3) switch
        {
            0 => r.YMax,
            1 => r.Center.Y + (l.Height * 0.5f),
            _ => r.Y + l.Height,
        };

        float width = l.Width;
        float left = column switch
        {
            0 => r.X,
            1 => r.Center.X - (width * 0.5f),
            _ => r.XMax - width,
        };
        return new Rect(left, top - l.Height, width, l.Height);
    }

    internal override void Emit(DrawList list, in UiDrawState state)
    {
        if (Chars.IsEmpty)
        {
            return;
        }

        Color baseColor = DrawColor(state.Alpha);
        if (baseColor.A <= 0)
        {
            return;
        }

        Rect r = state.LocalRect;
        TextLayout l = Layout(r.Width);
        int column = (int)Alignment % 3;
        int row = (int)Alignment / 3;
        float top = row switch
        {
            0 => r.YMax,
            1 => r.Center.Y + (l.Height * 0.5f),
            _ => r.Y + l.Height,
        };

        Color tint = StateTint * AnimationTint;
        float alpha = Color.A * state.Alpha;
        if (HasOutline)
        {
            // The ring is the text drawn in the outline's colour at eight points round each glyph, under the fill.
            Color ring = (OutlineColor * tint) with { A = OutlineColor.A * tint.A * alpha };
            for (int k = 0; k < 8; k++)
            {
                float angle = k * MathF.PI / 4;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * OutlineWidth;
                EmitLines(list, state, l, r, top, offset, column, ring, tint, alpha);
            }
        }

        EmitLines(list, state, l, r, top, Vector2.Zero, column, baseColor, tint, alpha);
    }

    /// <summary>Emits every run of the layout moved by an offset, in one colour (a ring) or in the text's own colours.</summary>
    private void EmitLines(DrawList list, in UiDrawState state, TextLayout l, Rect r, float top, Vector2 offset, int column, Color baseColor, Color tint, float alpha)
    {
        bool ring = offset != Vector2.Zero;
        int line = -1;
        float lineTop = top;
        float lineLeft = 0;
        IReadOnlyList<TextRun> runs = l.Runs;
        IReadOnlyList<TextLine> lines = l.Lines;
        for (int i = 0; i < runs.Count; i++)
        {
            TextRun run = runs[i];
            while (line < run.Line)
            {
                if (line >= 0)
                {
                    lineTop -= lines[line].Height;
                }

                line++;
                lineLeft = column switch
                {
                    0 => r.X,
                    1 => r.Center.X - (lines[line].Width * 0.5f),
                    _ => r.XMax - lines[line].Width,
                };
            }

            float runHeight = Host.UI.TextMeasurer.LineHeight(run.Size) * LineSpacing;
            var topLeft = new Vector2(lineLeft + run.X, lineTop - (lines[line].Height - runHeight)) + offset;
            Color color = run.Color is Color tag && !ring ? (tag * tint) with { A = tag.A * tint.A * alpha } : baseColor;
            EmitRun(list, state, run, topLeft, runHeight, color);
        }
    }

    private static void EmitRun(DrawList list, in UiDrawState state, TextRun run, Vector2 topLeft, float height, Color color)
    {
        if (color.A <= 0 || !state.Visible(new Rect(topLeft.X, topLeft.Y - height, run.Width, height)))
        {
            return;
        }

        ref DrawCommand c = ref list.Add(DrawKind.Text, state.Space);
        c.Text = run.Text;
        c.Position = state.Frame.Map(topLeft);
        c.FontSize = run.Size * MathF.Abs(state.Frame.Scale.Y);
        c.Size = new Vector2(run.Width * MathF.Abs(state.Frame.Scale.X), height * MathF.Abs(state.Frame.Scale.Y));
        c.Rotation = state.Frame.Rotation;
        c.Color = color;
        c.Clipped = state.Clipped;
        c.Clip = state.Clip;
    }

    /// <summary>The font size best fit found for one base size and box, and the length of the text it was found for (kept in fitText).</summary>
    private readonly record struct FitCache(bool Found, int TextLength, float BaseSize, float MinSize, Vector2 Box, bool Wrap, float Size)
    {
        public bool Matches(float baseSize, float minSize, Vector2 box, bool wrap) =>
            Found && baseSize == BaseSize && minSize == MinSize && box == Box && wrap == Wrap;
    }
}
