using Marevoy.Engine.Rendering;

namespace Marevoy.Engine.UI;

/// <summary>
/// One laid-out run: text of one style on one line, placed from the line's left edge. The text is a slice of
/// characters the layout owns; it stays as it is through the next change of the layout (not the one after).
/// </summary>
public readonly record struct TextRun(ReadOnlyMemory<char> Text, int Line, float X, float Width, float Size, Color? Color);

/// <summary>One laid-out line: its width (without trailing spaces) and height (its tallest size).</summary>
public readonly record struct TextLine(float Width, float Height);

/// <summary>
/// Breaks styled spans into lines: at "\n", and, when wrapping, at the last space that fits (or inside a word
/// too long for a line). Runs are bottom-aligned in their line. The result is kept until the input changes.
/// The input is copied into characters the layout owns, which the runs are slices of: laying out a changed text
/// allocates nothing once those buffers have grown. Two sets of characters take turns, so the runs of one layout
/// (and draw commands made from them) still read right after the next change.
/// </summary>
public sealed class TextLayout
{
    // Room for a short label from the start (a figure, a heading with its number): most labels never need more.
    private readonly List<TextSpan> spans = new(2);
    private readonly List<Glyph> glyphs = new(16);
    private readonly List<TextRun> runs = new(2);
    private readonly List<TextLine> lines = new(2);

    private Characters current = new();
    private Characters spare = new();
    private bool laidOut;
    private float lastSize;
    private float lastWidth;
    private bool lastWrap;
    private bool lastRich;
    private float lastSpacing;
    private ITextMeasurer? lastMeasurer;

    private readonly record struct Glyph(int Span, int Index, float Advance, bool Space, bool Newline);

    public IReadOnlyList<TextRun> Runs => runs;

    public IReadOnlyList<TextLine> Lines => lines;

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>Lays out again only when something that changes the lines has changed.</summary>
    public void Update(ReadOnlySpan<char> text, float fontSize, float width, bool wrap, bool rich, float lineSpacing, ITextMeasurer measurer)
    {
        // Compared by content: scripts often write the same number as a fresh string every frame.
        if (laidOut && text.SequenceEqual(current.Input) && fontSize == lastSize && wrap == lastWrap && rich == lastRich
            && lineSpacing == lastSpacing && ReferenceEquals(measurer, lastMeasurer) && (!wrap || width == lastWidth))
        {
            return;
        }

        (current, spare) = (spare, current);
        current.Load(text);
        laidOut = true;
        lastSize = fontSize;
        lastWidth = width;
        lastWrap = wrap;
        lastRich = rich;
        lastSpacing = lineSpacing;
        lastMeasurer = measurer;
        Build(current.InputMemory, fontSize, wrap ? width : float.PositiveInfinity, rich, lineSpacing, measurer);
    }

    private void Build(ReadOnlyMemory<char> text, float fontSize, float width, bool rich, float lineSpacing, ITextMeasurer measurer)
    {
        if (rich)
        {
            RichText.Parse(text, fontSize, spans);
        }
        else
        {
            spans.Clear();
            if (text.Length > 0)
            {
                spans.Add(new TextSpan(text, null, fontSize));
            }
        }

        MakeGlyphs(measurer);
        runs.Clear();
        lines.Clear();
        BreakLines(width, fontSize, lineSpacing, measurer);
        Width = 0;
        Height = 0;
        foreach (TextLine line in lines)
        {
            Width = MathF.Max(Width, line.Width);
            Height += line.Height;
        }
    }

    private void MakeGlyphs(ITextMeasurer measurer)
    {
        glyphs.Clear();
        for (int s = 0; s < spans.Count; s++)
        {
            ReadOnlySpan<char> t = spans[s].Text.Span;
            for (int i = 0; i < t.Length; i++)
            {
                char ch = t[i];
                float advance;
                if (char.IsHighSurrogate(ch) && i + 1 < t.Length && char.IsLowSurrogate(t[i + 1]))
                {
                    advance = measurer.Advance(char.ConvertToUtf32(ch, t[i + 1]), spans[s].Size);
                }
                else if (char.IsLowSurrogate(ch) || ch == '\n' || ch == '\r')
                {
                    advance = 0;
                }
                else
                {
                    advance = measurer.Advance(ch, spans[s].Size);
                }

                glyphs.Add(new Glyph(s, i, advance, ch == ' ', ch == '\n'));
            }
        }
    }

    private void BreakLines(float width, float baseSize, float lineSpacing, ITextMeasurer measurer)
    {
        int lineStart = 0;
        int lastSpace = -1;
        float x = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            Glyph g = glyphs[i];
            if (g.Newline)
            {
                EmitLine(lineStart, i, baseSize, lineSpacing, measurer);
                lineStart = i + 1;
                lastSpace = -1;
                x = 0;
                continue;
            }

            if (x + g.Advance > width + 0.001f && i > lineStart && !g.Space)
            {
                if (lastSpace >= lineStart)
                {
                    EmitLine(lineStart, lastSpace, baseSize, lineSpacing, measurer);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    EmitLine(lineStart, i, baseSize, lineSpacing, measurer);
                    lineStart = i;
                }

                lastSpace = -1;
                x = 0;
                for (int k = lineStart; k < i; k++)
                {
                    x += glyphs[k].Advance;
                }
            }

            x += g.Advance;
            if (g.Space)
            {
                lastSpace = i;
            }
        }

        if (lineStart < glyphs.Count || glyphs.Count == 0 || glyphs[^1].Newline)
        {
            EmitLine(lineStart, glyphs.Count, baseSize, lineSpacing, measurer);
        }
    }

    /// <summary>Adds the line of glyphs [from, to) with its runs.</summary>
    private void EmitLine(int from, int to, float baseSize, float lineSpacing, ITextMeasurer measurer)
    {
        int end = to;
        while (end > from && glyphs[end - 1].Space)
        {
            end--;
        }

        int line = lines.Count;
        float x = 0;
        float height = 0;
        int runStart = from;
        for (int i = from; i <= end; i++)
        {
            if (i < end && glyphs[i].Span == glyphs[runStart].Span)
            {
                continue;
            }

            if (i > runStart)
            {
                TextSpan span = spans[glyphs[runStart].Span];
                float w = 0;
                for (int k = runStart; k < i; k++)
                {
                    w += glyphs[k].Advance;
                }

                int first = glyphs[runStart].Index;
                ReadOnlyMemory<char> piece = current.WithoutReturns(span.Text.Slice(first, glyphs[i - 1].Index - first + 1));
                runs.Add(new TextRun(piece, line, x, w, span.Size, span.Color));
                x += w;
                height = MathF.Max(height, measurer.LineHeight(span.Size));
            }

            runStart = i;
        }

        if (height == 0)
        {
            height = measurer.LineHeight(from < glyphs.Count ? spans[glyphs[from].Span].Size : baseSize);
        }

        lines.Add(new TextLine(x, height * lineSpacing));
    }

    /// <summary>
    /// One set of characters: the input as given, then the pieces of runs that held a "\r" (which is not drawn),
    /// written again without it.
    /// </summary>
    private sealed class Characters
    {
        private char[] chars = new char[16];
        private int inputLength;
        private int used;

        public ReadOnlySpan<char> Input => chars.AsSpan(0, inputLength);

        public ReadOnlyMemory<char> InputMemory => chars.AsMemory(0, inputLength);

        public void Load(ReadOnlySpan<char> text)
        {
            inputLength = used = 0;
            Reserve(text.Length);
            text.CopyTo(chars);
            inputLength = used = text.Length;
        }

        /// <summary>The piece itself, or, when it holds a "\r", a copy without them after the input.</summary>
        public ReadOnlyMemory<char> WithoutReturns(ReadOnlyMemory<char> piece)
        {
            ReadOnlySpan<char> from = piece.Span;
            if (!from.Contains('\r'))
            {
                return piece;
            }

            // A larger array leaves the slices already made where they were: they keep reading right.
            Reserve(used + from.Length);
            int start = used;
            foreach (char ch in from)
            {
                if (ch != '\r')
                {
                    chars[used++] = ch;
                }
            }

            return chars.AsMemory(start, used - start);
        }

        private void Reserve(int length)
        {
            if (chars.Length >= length)
            {
                return;
            }

            char[] larger = new char[Math.Max(length, Math.Max(32, chars.Length * 2))];
            chars.AsSpan(0, used).CopyTo(larger);
            chars = larger;
        }
    }
}
