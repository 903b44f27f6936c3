namespace Marevoy.Engine.UI;

/// <summary>
/// A stand-in font: every narrow character is <see cref="NarrowRatio"/> of the size wide, Hangul and other wide
/// scripts a full size, and lines are <see cref="LineRatio"/> of the size apart. Exact and cheap, for tests.
/// </summary>
public sealed class FixedRatioTextMeasurer : ITextMeasurer
{
    public float NarrowRatio { get; init; } = 0.5f;

    public float WideRatio { get; init; } = 1f;

    public float LineRatio { get; init; } = 1.2f;

    public float Advance(int codepoint, float fontSize) => fontSize * (IsWide(codepoint) ? WideRatio : NarrowRatio);

    public float LineHeight(float fontSize) => fontSize * LineRatio;

    private static bool IsWide(int cp) =>
        cp is (>= 0x1100 and <= 0x11FF) or (>= 0x2E80 and <= 0x9FFF) or (>= 0xAC00 and <= 0xD7AF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFF60);
}
