/*
 * Draws the coin, gem, fuel can and fish icons as lists of vector shapes, each passed to
 * UiInk.Icon under its sprite name. All runs the four builders in turn, and no builder depends on
 * another having run. Shapes are listed back to front, so a later one covers an earlier one and
 * reordering them changes the picture. Coordinates have y pointing up and are laid out around (48,
 * 48).
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites;

/// <summary>Gold, gems, fuel and fish: the things the player counts.</summary>
internal static class CurrencyIcons
{
    /// <summary>
    /// Only the coin is placed from this point. The other icons use literal coordinates, so
    /// changing it moves the coin alone.
    /// </summary>
    private static readonly Vector2 Centre = new(48, 48);

    /// <summary>
    /// As an iterator it builds a sprite only when the caller's loop reaches it, and a second
    /// enumeration builds them again.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        yield return Gold();
        yield return Gem();
        yield return Fuel();
        yield return Fish();
    }

    /// <summary>
    /// The darker back disc is centred 4 units below the face. Its lower edge is at 45 - 40 = 5 and
    /// the face's at 49 - 38 = 11, so 6 units stay visible and read as the coin's thickness.
    /// </summary>
    private static Sprite Gold()
    {
        Color rim = Color.Hex("#6a3a00");
        return UiInk.Icon(
            "icon/gold",
            new Circle(Centre - new Vector2(0, 3), 40) { Fill = Color.Hex("#c87800"), Outline = new Outline(rim, 4) },
            new Circle(Centre + new Vector2(0, 1), 38) { Fill = new RadialGradient(Centre + new Vector2(-10, 14), 50, Color.Hex("#fff08a"), Color.Hex("#f5a800")) },
            new Circle(Centre + new Vector2(0, 1), 28) { Outline = new Outline(Color.Hex("#d88a00"), 3.5f) },
            new Polygon(UiInk.StarPoints(Centre + new Vector2(0, 0), 17, 7.5f)) { Fill = Color.Hex("#e09200"), Outline = new Outline(Color.Hex("#c87800"), 2) },
            new Stroke(new PathBuilder().MoveTo(22, 58).QuadTo(new Vector2(28, 78), new Vector2(48, 82)).Build(), 5, Color.White.WithAlpha(0.75f)));
    }

    private static Sprite Gem()
    {
        // The facets below repeat these corners as literals, so moving a corner here means editing
        // them as well.
        Vector2[] outline = [new(14, 58), new(30, 78), new(66, 78), new(82, 58), new(48, 12)];
        Color rim = Color.Hex("#0e2a6a");
        return UiInk.Icon(
            "icon/gem",
            new Polygon(outline) { Fill = new LinearGradient(new Vector2(48, 12), new Vector2(48, 78), Color.Hex("#1e6ae0"), Color.Hex("#6fe4ff")), Outline = new Outline(rim, 4) },
            new Polygon([new(14, 58), new(82, 58), new(66, 78), new(30, 78)]) { Fill = Color.Hex("#a8f4ff").WithAlpha(0.75f) },
            new Polygon([new(30, 58), new(48, 12), new(66, 58)]) { Fill = Color.Hex("#4fb8ff").WithAlpha(0.7f) },
            new Polygon([new(38, 78), new(48, 58), new(58, 78)]) { Fill = Color.White.WithAlpha(0.55f) },
            Stroke.Polyline([new(14, 58), new(82, 58)], 2, rim.WithAlpha(0.6f)),
            Stroke.Polyline([new(30, 58), new(48, 12), new(66, 58)], 1.6f, rim.WithAlpha(0.35f)),
            new Polygon(UiInk.StarPoints(new Vector2(70, 80), 9, 2.5f)) { Fill = Color.White });
    }

    /// <summary>
    /// The spout is listed first so that the can covers its two inner corners. In Drop, bottom is
    /// the height of the lower control points, not the lowest point of the curve: from (50, 22)
    /// with r = 15 the tip is at 22 + 39 = 61, and the curve only dips to 22 + 0.2 * 15 = 25.
    /// </summary>
    private static Sprite Fuel()
    {
        Color rim = Color.Hex("#4a0c0c");
        var handle = new PathBuilder().MoveTo(30, 70).LineTo(58, 70).Build();
        return UiInk.Icon(
            "icon/fuel",
            new Polygon([new(62, 74), new(76, 88), new(84, 80), new(70, 66)]) { Fill = Color.Hex("#c8ced8"), Outline = new Outline(rim, 3.5f) },
            new RoundedRect(new Vector2(16, 8), new Vector2(78, 78), 12) { Corners = new Vector4(12, 12, 12, 22), Fill = Color.Hex("#a82020"), Outline = new Outline(rim, 4) },
            new RoundedRect(new Vector2(18, 13), new Vector2(76, 76), 10) { Corners = new Vector4(10, 10, 10, 20), Fill = new LinearGradient(new Vector2(18, 13), new Vector2(76, 76), Color.Hex("#e02a22"), Color.Hex("#ff7a5a")) },
            new Stroke(handle, 8, Color.Hex("#7a1212")) { Outline = new Outline(rim, 2) },
            new PathShape(Drop(new Vector2(50, 22), 15)) { Fill = Color.Hex("#ffe9a0"), Outline = new Outline(rim, 3) },
            new RoundedRect(new Vector2(24, 30), new Vector2(34, 58), 4) { Fill = Color.White.WithAlpha(0.35f) });
    }

    // A drop of fuel: round at the bottom, pointed at the top.
    private static PathGeometry Drop(Vector2 bottom, float r) => new PathBuilder()
        .MoveTo(bottom + new Vector2(0, r * 2.6f))
        .CubicTo(bottom + new Vector2(r * 0.4f, r * 1.8f), bottom + new Vector2(r * 1.1f, r * 1.3f), bottom + new Vector2(r, r * 0.8f))
        .CubicTo(bottom + new Vector2(r * 0.9f, 0), bottom + new Vector2(-r * 0.9f, 0), bottom + new Vector2(-r, r * 0.8f))
        .CubicTo(bottom + new Vector2(-r * 1.1f, r * 1.3f), bottom + new Vector2(-r * 0.4f, r * 1.8f), bottom + new Vector2(0, r * 2.6f))
        .Close()
        .Build();

    private static Sprite Fish()
    {
        Color rim = Color.Hex("#0e2a5a");
        // The ellipse spans x 20 to 88 and y 26 to 70. The tail's tip and the fin's base lie
        // inside it, so drawing the body after them hides the joins. The gradient's 26 and 70 are
        // this same span and must follow the body if it moves.
        var body = new Vector2(54, 48);
        return UiInk.Icon(
            "icon/fish",
            new Polygon([new(30, 48), new(8, 70), new(14, 48), new(8, 26)]) { Fill = Color.Hex("#ff9a2a"), Outline = new Outline(rim, 4) },
            new Polygon([new(44, 66), new(60, 80), new(66, 64)]) { Fill = Color.Hex("#ff9a2a"), Outline = new Outline(rim, 3.5f) },
            new Ellipse(body, new Vector2(34, 22)) { Fill = LinearGradient.Vertical(26, 70, Color.Hex("#ffd36a"), Color.Hex("#ff7a1a")), Outline = new Outline(rim, 4) },
            new Ellipse(body + new Vector2(-4, 12), new Vector2(20, 5)) { Fill = Color.White.WithAlpha(0.45f) },
            new Circle(new Vector2(72, 54), 7) { Fill = Color.White, Outline = new Outline(rim, 2.5f) },
            new Circle(new Vector2(73.5f, 53.5f), 4) { Fill = Color.Hex("#14142a") },
            new Circle(new Vector2(75, 55.5f), 1.6f) { Fill = Color.White });
    }
}
