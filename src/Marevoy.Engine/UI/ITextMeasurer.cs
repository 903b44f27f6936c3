namespace Marevoy.Engine.UI;

/// <summary>
/// The font's measurements, for laying text out. Headless hosts use <see cref="FixedRatioTextMeasurer"/>; the
/// window plugs in the real font so that wrapping and alignment match what it draws.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves after this character at this font size (in the same units as the size).</summary>
    float Advance(int codepoint, float fontSize);

    /// <summary>Distance between the tops of two lines at this font size.</summary>
    float LineHeight(float fontSize);
}
