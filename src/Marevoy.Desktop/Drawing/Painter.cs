using System.Numerics;
using System.Text;
using Marevoy.Desktop.Text;
using Raylib_cs;
using EngineColor = Marevoy.Engine.Rendering.Color;

namespace Marevoy.Desktop.Drawing;

/// <summary>
/// Draws into the frame target in its pixels (origin top left, y down). Every texture of the host holds
/// premultiplied colour and the target blends premultiplied, so colours are premultiplied here too:
/// edges filter without dark fringes, and faded pictures fade evenly.
/// </summary>
public static class Painter
{
    public static Raylib_cs.Color Premultiply(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    public static void FillRect(Vector2 topLeft, Vector2 size, EngineColor color) =>
        Raylib.DrawRectangleV(topLeft, size, Premultiply(color));

    public static void Line(Vector2 from, Vector2 to, float width, EngineColor color) =>
        Raylib.DrawLineEx(from, to, width, Premultiply(color));

    /// <summary>
    /// Draws one line of text with its top-left corner at a point, at a font size in target pixels. Pen
    /// positions are snapped to whole pixels vertically so small text keeps sharp horizontal strokes.
    /// </summary>
    public static float Text(FontAtlas font, ReadOnlySpan<char> text, Vector2 topLeft, float size, EngineColor color)
    {
        Raylib_cs.Color tint = Premultiply(color);
        float x = topLeft.X;
        float baseline = MathF.Round(topLeft.Y + (font.Baseline * size));
        float top = baseline - (font.Baseline * size);
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (font.TryGetQuad(rune.Value, size, out Rectangle source, out Vector2 offset, out Vector2 quad))
            {
                var dest = new Rectangle(x + offset.X, top + offset.Y, quad.X, quad.Y);
                Raylib.DrawTexturePro(font.Texture, source, dest, Vector2.Zero, 0, tint);
            }

            x += font.Advance(rune.Value, size);
        }

        return x - topLeft.X;
    }

    public static float MeasureText(FontAtlas font, ReadOnlySpan<char> text, float size)
    {
        float width = 0;
        foreach (Rune rune in text.EnumerateRunes())
        {
            width += font.Advance(rune.Value, size);
        }

        return width;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
