using Marevoy.Engine.Rendering;

namespace Marevoy.Game.FrontEnd;

/// <summary>An 8-bit-per-channel colour, as the sky keeps the day ends of its clouds.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public Color ToColor() => Color.FromBytes(R, G, B, A);

    /// <summary>Each channel clamped to 0..1, times 255, rounded to the nearest with halves to even.</summary>
    public static Color32 FromColor(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
