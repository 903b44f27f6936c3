using Marevoy.Engine.Rendering;

namespace Marevoy.Game.Art.Sprites;

/// <summary>Colour mixing shared by the sprite recipes.</summary>
public static class Tones
{
    public static Color Darken(Color c, float amount) => Color.Lerp(c, Color.Black.WithAlpha(c.A), amount);

    public static Color Lighten(Color c, float amount) => Color.Lerp(c, Color.White.WithAlpha(c.A), amount);

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    public static Color Fade(Color c, float alpha) => c.WithAlpha(c.A * alpha);

    /// <summary>The dark rim colour for shapes of the given colour: a deep shade of it leaning to navy.</summary>
    public static Color InkFor(Color c) => Mix(Darken(c, 0.72f), Color.Hex("#141a33"), 0.45f);
}
