/*
 * Draws three chest icons from one set of shapes, recoloured per tier. All walks the palette table
 * and hands each index to Box, which looks up the colours, stacks the shapes from back to front,
 * inserts the harpoon and names the sprite. The same index picks the palette, the name and the
 * tier's extras, so the order wood, silver, gold has to hold in both tables.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites;

/// <summary>The harpoon box in its three tiers, wooden, silver and gold: a chest with a harpoon on its front.</summary>
internal static class BoxIcons
{
    public static readonly string[] Names = ["icon/box-wood", "icon/box-silver", "icon/box-gold"];

    /// <summary>
    /// Rows line up with Names by index; a fourth row without a fourth name would make Box fail
    /// when it reads Names.
    /// </summary>
    private static readonly (string Dark, string Mid, string Light, string Band, string Rim)[] Tiers =
    [
        ("#8a4e22", "#c2783a", "#e0a060", "#6a6e7a", "#3a1c08"),
        ("#7d8ba0", "#c4cedc", "#f2f6fb", "#4a6a9a", "#1e2a44"),
        ("#c47a0a", "#f5b820", "#fff08a", "#d84a1a", "#5a2e00"),
    ];

    public static IEnumerable<Sprite> All()
    {
        for (int tier = 0; tier < Tiers.Length; tier++)
        {
            yield return Box(tier);
        }
    }

    private static Sprite Box(int tier)
    {
        (string dark, string mid, string light, string band, string rimHex) = Tiers[tier];
        Color rim = Color.Hex(rimHex);
        var line = new Outline(rim, 4);
        var shapes = new List<Shape>
        {
            new RoundedRect(new Vector2(10, 8), new Vector2(86, 58), 6) { Fill = LinearGradient.Vertical(8, 58, Color.Hex(dark), Color.Hex(mid)), Outline = line },
            new RoundedRect(new Vector2(6, 54), new Vector2(90, 80), 10) { Corners = new Vector4(4, 4, 14, 14), Fill = LinearGradient.Vertical(54, 80, Color.Hex(mid), Color.Hex(light)), Outline = line },
            Stroke.Polyline([new Vector2(12, 33), new Vector2(84, 33)], 2, rim.WithAlpha(0.35f)),
            new RoundedRect(new Vector2(18, 8), new Vector2(28, 80), 2) { Fill = Color.Hex(band), Outline = new Outline(rim, 2.5f) },
            new RoundedRect(new Vector2(68, 8), new Vector2(78, 80), 2) { Fill = Color.Hex(band), Outline = new Outline(rim, 2.5f) },
            new RoundedRect(new Vector2(10, 72), new Vector2(86, 76), 2) { Fill = Color.White.WithAlpha(0.4f) },
        };
        // Added after the bands and before the lock plate, so the harpoon crosses the chest front
        // and the lock stays on top.
        shapes.AddRange(Harpoon(rim));
        shapes.Add(new RoundedRect(new Vector2(40, 46), new Vector2(56, 62), 4) { Fill = Color.Hex(tier == 2 ? "#fff4c0" : "#ffd23a"), Outline = new Outline(rim, 3) });
        shapes.Add(new Circle(new Vector2(48, 55), 2.5f) { Fill = rim });
        // Only silver and gold, tiers 1 and 2, get the white sparkle at the upper right corner.
        if (tier > 0)
        {
            shapes.Add(new Polygon(UiInk.StarPoints(new Vector2(80, 80), 10, 3)) { Fill = Color.White });
        }

        return UiInk.Icon(Names[tier], [.. shapes]);
    }

    private static IEnumerable<Shape> Harpoon(Color rim)
    {
        // The shaft ends at (62, 44), inside the head's triangle, so the head drawn next hides the
        // joint.
        var shaft = new PathBuilder().MoveTo(30, 14).LineTo(62, 44).Build();
        yield return new Stroke(shaft, 5, Color.Hex("#dfe6ee")) { Outline = new Outline(rim, 2.5f) };
        yield return new Polygon([new(58, 34), new(72, 50), new(52, 42)]) { Fill = Color.Hex("#dfe6ee"), Outline = new Outline(rim, 2.5f) };
    }
}
