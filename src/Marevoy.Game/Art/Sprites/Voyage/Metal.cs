/*
 * Groups three tones per material so a bevelled part can be shaded from one value. The static
 * palette entries go through Of, which parses the hex strings once when the type is initialised.
 * Across then turns a material into a bottom-to-top gradient, holding the plain body tone between
 * 45% and 62% of the height, and Ink derives a matching outline colour.
 */
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>A material as three tones (lit edge, body, shadow edge) for bevelled harpoon parts.</summary>
internal sealed record Metal(Color Light, Color Body, Color Dark)
{
    public static readonly Metal Iron = Of("#b4bdca", "#7c8798", "#4f596b");
    public static readonly Metal Steel = Of("#f4f8fc", "#b8c4d4", "#74839a");
    public static readonly Metal Bronze = Of("#ffd6a0", "#d08f50", "#8f5a2e");
    public static readonly Metal Gold = Of("#fff4b0", "#f2c23a", "#b7841c");
    public static readonly Metal Silver = Of("#ffffff", "#dae2ee", "#8e9cb2");
    public static readonly Metal Coral = Of("#ffd0c4", "#ff7a66", "#c8443c");
    public static readonly Metal Obsidian = Of("#8a96aa", "#4a5366", "#262c3c");
    public static readonly Metal Frost = Of("#f0ffff", "#8ae8ff", "#2ea0d6");
    public static readonly Metal Amethyst = Of("#f6e4ff", "#c488f4", "#7a3fb8");
    public static readonly Metal Ruby = Of("#ffc0c8", "#f0465a", "#a01f3a");
    public static readonly Metal Emerald = Of("#d8ffe0", "#4ed07a", "#1f8a4a");
    public static readonly Metal Thunder = Of("#fffbd0", "#ffe040", "#e09a10");
    public static readonly Metal Wood = Of("#e8b07a", "#b87a44", "#7d4f2e");
    public static readonly Metal DarkWood = Of("#b8844f", "#7d4f2e", "#4f321e");
    public static readonly Metal Navy = Of("#6f8fd0", "#2f4f9e", "#1d2f66");
    public static readonly Metal Hazard = Of("#ffe680", "#ffc22e", "#c88a10");

    /// <summary>
    /// The order is light, body, dark; swapping the outer two would turn the bevel upside down,
    /// since Across puts the dark tone at the bottom.
    /// </summary>
    public static Metal Of(string light, string body, string dark) => new(Color.Hex(light), Color.Hex(body), Color.Hex(dark));

    /// <summary>Lit from above: light at the top edge, body in the middle, dark at the bottom (y up).</summary>
    public LinearGradient Across(float bottom, float top) =>
        new(new System.Numerics.Vector2(0, bottom), new System.Numerics.Vector2(0, top), [new(0, Dark), new(0.45f, Body), new(0.62f, Body), new(1, Light)]);

    /// <summary>
    /// Worked out from the body tone alone on each read, so a copy made with another Body gets a
    /// matching ink, while changing Light or Dark leaves it as it was.
    /// </summary>
    public Color Ink => Tones.InkFor(Body);
}
