using Marevoy.Engine.Rendering;

namespace Marevoy.Engine.UI;

/// <summary>One laid-out run: text of one style on one line, placed from the line's left edge.</summary>
public readonly record struct TextRun(string Text, int Line, float X, float Width, float Size, Color? Color);

/// <summary>One laid-out line: its width (without trailing spaces) and height (its tallest size).</summary>
public readonly record struct TextLine(float Width, float Height);

/// <summary>
/// Breaks styled spans into lines: at "\n", and, when wrapping, at the last space that fits (or inside a word
/// too long for a line). Runs are bottom-aligned in their line. The result is kept until the input changes.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextSpan> spans = new();
    private readonly List<Glyph> glyphs = new();
    private readonly List<TextRun> runs = new();
    private readonly List<TextLine> lines = new();

    private string? lastText;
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
    public void Update(string text, float fontSize, float width, bool wrap, bool rich, float lineSpacing, ITextMeasurer measurer)
    {
        // Compared by content: scripts often write the same number as a fresh string every frame.
        if (string.Equals(text, lastText, StringComparison.Ordinal) && fontSize == lastSize && wrap == lastWrap && rich == lastRich
            && lineSpacing == lastSpacing && ReferenceEquals(measurer, lastMeasurer) && (!wrap || width == lastWidth))
        {
            return;
        }

        lastText = text;
        lastSize = fontSize;
        lastWidth = width;
        lastWrap = wrap;
        lastRich = rich;
        lastSpacing = lineSpacing;
        lastMeasurer = measurer;
        Build(text, fontSize, wrap ? width : float.PositiveInfinity, rich, lineSpacing, measurer);
    }

    private void Build(string text, float fontSize, float width, bool rich, float lineSpacing, ITextMeasurer measurer)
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
            string t = spans[s].Text;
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
                string piece = span.Text.Substring(first, glyphs[i - 1].Index - first + 1).Replace("\r", string.Empty, StringComparison.Ordinal);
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
}
