/*
 * Fills the target with one colour, then writes a title in the bold font and the sample lines in
 * the regular one, through Painter, with positions and sizes laid out for a height of 1080 and
 * scaled to the real one.
 */
using System.Numerics;
using Marevoy.Desktop.Text;
using EngineColor = Marevoy.Engine.Rendering.Color;

namespace Marevoy.Desktop.Drawing;

/// <summary>A plain card shown while there is no scene to draw: the four languages at a few sizes.</summary>
public static class DevCard
{
    private static readonly string[] Lines =
    [
        "피라미 흰동가리 복어 참다랑어",
        "Poisson-papillon à longue bouche — Éperlan",
        "¿Pez ángel dorado? ¡Atún azul!",
        "Clownfish, pufferfish, bluefin tuna → 1,250 gold…",
    ];

    public static void Draw(FontLibrary fonts, int width, int height)
    {
        if (fonts.Regular is not FontAtlas regular || fonts.Bold is not FontAtlas bold)
        {
            return;
        }

        float unit = height / 1080f;
        Painter.FillRect(Vector2.Zero, new Vector2(width, height), EngineColor.Hex("#1b4f72"));
        Painter.Text(bold, "Marevoy", new Vector2(80, 60) * unit, 96 * unit, EngineColor.White);
        float y = 220 * unit;
        float[] sizes = [64, 40, 24, 16];
        foreach (float size in sizes)
        {
            foreach (string line in Lines)
            {
                Painter.Text(regular, line, new Vector2(80 * unit, y), size * unit, EngineColor.Hex("#fdfefe"));
                // Lines step by 1.25 times their font size: at a height of 540, unit is 0.5, so
                // size 64 draws at 32 pixels and steps 40.
                y += size * 1.25f * unit;
            }

            y += 12 * unit;
        }
    }
}
