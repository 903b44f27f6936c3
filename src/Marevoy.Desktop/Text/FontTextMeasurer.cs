using Marevoy.Engine.UI;

namespace Marevoy.Desktop.Text;

/// <summary>The real typeface's widths for the UI's text layout, so wrapping and alignment match what is drawn.</summary>
public sealed class FontTextMeasurer(FontAtlas font) : ITextMeasurer
{
    /// <summary>Lines are this many font sizes apart; the glyphs' em box sits in the middle of the line.</summary>
    public const float LineRatio = 1.2f;

    public float Advance(int codepoint, float fontSize) => font.Advance(codepoint, fontSize);

    public float LineHeight(float fontSize) => fontSize * LineRatio;

    /// <summary>Where the em box starts below the top of a line of this size.</summary>
    public static float EmTop(float fontSize) => fontSize * (LineRatio - 1f) / 2f;
}
