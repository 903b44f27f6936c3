using System.Globalization;
using Marevoy.Engine.Rendering;

namespace Marevoy.Engine.UI;

/// <summary>
/// A stretch of text in one style: a colour from a tag (null: the text's own colour) and a size. The text is a slice
/// of the parsed text's own characters.
/// </summary>
public readonly record struct TextSpan(ReadOnlyMemory<char> Text, Color? Color, float Size);

/// <summary>
/// Splits text with rich-text tags into styled spans. Understood: &lt;color=#rrggbb&gt;, &lt;color=#rrggbbaa&gt;
/// and &lt;size=N&gt;, each closed by its end tag, nested in any depth. A tag that is unknown, malformed, never
/// closed or closed out of turn is kept as literal text, so a stray '&lt;' can never break a label.
/// </summary>
public static class RichText
{
    private enum TokenKind
    {
        Text,
        OpenColor,
        OpenSize,
        CloseColor,
        CloseSize,
    }

    private readonly record struct Token(TokenKind Kind, int Start, int Length, Color Color, float Size);

    /// <summary>Lists and stacks one parse works with, kept per thread: a label that changes parses without garbage.</summary>
    [ThreadStatic]
    private static Scratch? scratch;

    /// <summary>
    /// Parses into <paramref name="spans"/> (cleared first); adjacent text of one style forms one span. Every span is
    /// a slice of <paramref name="text"/> (tags are never inside one, so what a span holds is always one stretch of
    /// it): parsing allocates nothing once the lists it works with have grown.
    /// </summary>
    public static void Parse(ReadOnlyMemory<char> text, float baseSize, List<TextSpan> spans)
    {
        spans.Clear();
        if (!text.Span.Contains('<'))
        {
            if (text.Length > 0)
            {
                spans.Add(new TextSpan(text, null, baseSize));
            }

            return;
        }

        Scratch work = scratch ??= new Scratch();
        work.Clear();
        Tokenise(text.Span, work.Tokens);
        MatchTags(work);
        Build(text, work, baseSize, spans);
    }

    public static void Parse(string text, float baseSize, List<TextSpan> spans) => Parse(text.AsMemory(), baseSize, spans);

    public static List<TextSpan> Parse(string text, float baseSize)
    {
        var spans = new List<TextSpan>();
        Parse(text, baseSize, spans);
        return spans;
    }

    /// <summary>The text as it shows: tags that are understood removed, everything else kept.</summary>
    public static string StripTags(string text)
    {
        var shown = new System.Text.StringBuilder(text.Length);
        foreach (TextSpan span in Parse(text, 1))
        {
            shown.Append(span.Text.Span);
        }

        return shown.ToString();
    }

    private static void Tokenise(ReadOnlySpan<char> text, List<Token> tokens)
    {
        int i = 0;
        int textStart = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out Token tag))
            {
                if (i > textStart)
                {
                    tokens.Add(new Token(TokenKind.Text, textStart, i - textStart, default, 0));
                }

                tokens.Add(tag);
                i += tag.Length;
                textStart = i;
                continue;
            }

            i++;
        }

        if (text.Length > textStart)
        {
            tokens.Add(new Token(TokenKind.Text, textStart, text.Length - textStart, default, 0));
        }
    }

    private static bool TryTag(ReadOnlySpan<char> text, int at, out Token tag)
    {
        tag = default;
        int end = text[(at + 1)..].IndexOf('>');
        if (end < 0)
        {
            return false;
        }

        end += at + 1;
        ReadOnlySpan<char> body = text.Slice(at + 1, end - at - 1);
        int length = end - at + 1;
        if (body.SequenceEqual("/color"))
        {
            tag = new Token(TokenKind.CloseColor, at, length, default, 0);
            return true;
        }

        if (body.SequenceEqual("/size"))
        {
            tag = new Token(TokenKind.CloseSize, at, length, default, 0);
            return true;
        }

        if (body.StartsWith("color=") && TryHex(body[6..], out Color c))
        {
            tag = new Token(TokenKind.OpenColor, at, length, c, 0);
            return true;
        }

        if (body.StartsWith("size=") && float.TryParse(body[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out float size) && size > 0 && float.IsFinite(size))
        {
            tag = new Token(TokenKind.OpenSize, at, length, default, size);
            return true;
        }

        return false;
    }

    private static bool TryHex(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length is not (7 or 9) || value[0] != '#')
        {
            return false;
        }

        foreach (char ch in value[1..])
        {
            if (!char.IsAsciiHexDigit(ch))
            {
                return false;
            }
        }

        return Color.TryParseHex(value, out color);
    }

    /// <summary>Pairs each end tag with the open tag of its kind on top of the stack; the unpaired are literal.</summary>
    private static void MatchTags(Scratch work)
    {
        List<Token> tokens = work.Tokens;
        List<bool> literal = work.Literal;
        Stack<int> open = work.Open;
        for (int i = 0; i < tokens.Count; i++)
        {
            literal.Add(false);
        }

        for (int i = 0; i < tokens.Count; i++)
        {
            TokenKind kind = tokens[i].Kind;
            if (kind is TokenKind.OpenColor or TokenKind.OpenSize)
            {
                open.Push(i);
            }
            else if (kind is TokenKind.CloseColor or TokenKind.CloseSize)
            {
                TokenKind wanted = kind == TokenKind.CloseColor ? TokenKind.OpenColor : TokenKind.OpenSize;
                if (open.Count > 0 && tokens[open.Peek()].Kind == wanted)
                {
                    open.Pop();
                }
                else
                {
                    literal[i] = true;
                }
            }
        }

        foreach (int i in open)
        {
            literal[i] = true;
        }
    }

    private static void Build(ReadOnlyMemory<char> text, Scratch work, float baseSize, List<TextSpan> spans)
    {
        List<Token> tokens = work.Tokens;
        List<bool> literal = work.Literal;
        Stack<Color> colors = work.Colors;
        Stack<float> sizes = work.Sizes;

        // The text waiting for a tag that changes the style: tokens lie end to end, so it is one stretch of the text.
        int pendingStart = 0;
        int pendingEnd = 0;
        Color? style = null;
        float size = baseSize;
        for (int i = 0; i < tokens.Count; i++)
        {
            Token t = tokens[i];
            if (t.Kind == TokenKind.Text || literal[i])
            {
                if (pendingEnd == pendingStart)
                {
                    pendingStart = t.Start;
                }

                pendingEnd = t.Start + t.Length;
                continue;
            }

            Flush(text[pendingStart..pendingEnd], style, size, spans);
            pendingStart = pendingEnd = 0;
            switch (t.Kind)
            {
                case TokenKind.OpenColor:
                    colors.Push(t.Color);
                    break;
                case TokenKind.OpenSize:
                    sizes.Push(t.Size);
                    break;
                case TokenKind.CloseColor:
                    colors.Pop();
                    break;
                case TokenKind.CloseSize:
                    sizes.Pop();
                    break;
            }

            style = colors.Count > 0 ? colors.Peek() : null;
            size = sizes.Count > 0 ? sizes.Peek() : baseSize;
        }

        Flush(text[pendingStart..pendingEnd], style, size, spans);
    }

    private static void Flush(ReadOnlyMemory<char> pending, Color? color, float size, List<TextSpan> spans)
    {
        if (pending.IsEmpty)
        {
            return;
        }

        spans.Add(new TextSpan(pending, color, size));
    }

    private sealed class Scratch
    {
        public List<Token> Tokens { get; } = new();

        public List<bool> Literal { get; } = new();

        public Stack<int> Open { get; } = new();

        public Stack<Color> Colors { get; } = new();

        public Stack<float> Sizes { get; } = new();

        public void Clear()
        {
            Tokens.Clear();
            Literal.Clear();
            Open.Clear();
            Colors.Clear();
            Sizes.Clear();
        }
    }
}
