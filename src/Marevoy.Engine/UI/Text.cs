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
    [NonSerialized] private TextLayout? layout;
    [NonSerialized] private FitCache fit;

    public Text() => RaycastTarget = false;

    public string Value { get; set; } = string.Empty;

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

    /// <summary>The width the text needs on one line per "\n" (no wrapping).</summary>
    public float PreferredWidth
    {
        get
        {
            var probe = new TextLayout();
            probe.Update(Value, FontSize, 0, false, RichText, LineSpacing, Host.UI.TextMeasurer);
            return probe.Width;
        }
    }

    /// <summary>The height the text needs at the rectangle's current width.</summary>
    public float PreferredHeight => Layout(RectTransform?.Size.X ?? 0).Height;

    /// <summary>The lines and runs as laid out for the current rectangle.</summary>
    public TextLayout Layout() => Layout(RectTransform?.Size.X ?? 0);

    private TextLayout Layout(float width)
    {
        layout ??= new TextLayout();
        float size = BestFit ? FittedSize(new Vector2(width, RectTransform?.Size.Y ?? float.PositiveInfinity)) : FontSize;
        layout.Update(Value ?? string.Empty, size, width, Wrap, RichText, LineSpacing, Host.UI.TextMeasurer);
        return layout;
    }

    // The fit is searched once per text, base size and box; every later frame reuses it.
    private float FittedSize(Vector2 box)
    {
        string text = Value ?? string.Empty;
        if (fit.Matches(text, FontSize, MinFontSize, box, Wrap))
        {
            return fit.Size;
        }

        layout ??= new TextLayout();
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

        fit = new FitCache(text, FontSize, MinFontSize, box, Wrap, size);
        return size;
    }

    internal override void Emit(DrawList list, in UiDrawState state)
    {
        if (string.IsNullOrEmpty(Value))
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
            var topLeft = new Vector2(lineLeft + run.X, lineTop - (lines[line].Height - runHeight));
            Color color = run.Color is Color tag ? (tag * tint) with { A = tag.A * tint.A * alpha } : baseColor;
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

    /// <summary>The font size best fit found for one text, base size and box.</summary>
    private readonly record struct FitCache(string? Text, float BaseSize, float MinSize, Vector2 Box, bool Wrap, float Size)
    {
        public bool Matches(string text, float baseSize, float minSize, Vector2 box, bool wrap) =>
            string.Equals(text, Text, StringComparison.Ordinal) && baseSize == BaseSize && minSize == MinSize && box == Box && wrap == Wrap;
    }
}
