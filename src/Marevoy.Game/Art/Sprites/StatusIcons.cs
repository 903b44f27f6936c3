/*
 * Draws the padlock and the two level stars on the standard icon canvas. Both stars share one
 * method and the same corner points, so swapping the full star for the empty one does not shift
 * its outline. Shapes are passed from back to front, and y points up.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites;

/// <summary>The lock of the fish book and the level stars.</summary>
internal static class StatusIcons
{
    /// <summary>
    /// Lies 2 pixels below the canvas middle because a five-pointed star reaches farther up than
    /// down: with radius 42 it spans about y 12 to 88.
    /// </summary>
    private static readonly Vector2 Centre = new(48, 46);

    public static IEnumerable<Sprite> All()
    {
        yield return Lock();
        yield return Star("icon/star", filled: true);
        yield return Star("icon/star-empty", filled: false);
    }

    private static Sprite Lock()
    {
        // The shackle's legs end at y 44, below the body's top edge at 54, so the body drawn next
        // hides their ends.
        var shackle = new PathBuilder().MoveTo(30, 44).LineTo(30, 62).CubicTo(new Vector2(30, 88), new Vector2(66, 88), new Vector2(66, 62)).LineTo(66, 44).Build();
        return UiInk.Icon(
            "icon/lock",
            new Stroke(shackle, 9, LinearGradient.Vertical(44, 84, Color.Hex("#8a94a6"), Color.Hex("#e6ebf2"))) { Outline = UiInk.Line(3.5f) },
            new RoundedRect(new Vector2(16, 8), new Vector2(80, 54), 10) { Fill = LinearGradient.Vertical(8, 54, Color.Hex("#d88a00"), Color.Hex("#ffd84a")), Outline = UiInk.Line() },
            UiInk.Gloss(22, 38, 74, 50, 5, 0.5f),
            new Circle(new Vector2(48, 34), 7) { Fill = UiInk.Rim },
            new Polygon([new(45, 32), new(51, 32), new(53, 18), new(43, 18)]) { Fill = UiInk.Rim });
    }

    private static Sprite Star(string name, bool filled)
    {
        Vector2[] points = UiInk.StarPoints(Centre, 42, 19);
        // The empty star is a single translucent polygon, so the background shows through it; the
        // filled one stacks a gradient, a smaller pale star and a tilted glint.
        if (!filled)
        {
            return UiInk.Icon(
                name,
                new Polygon(points) { Fill = Color.Hex("#1d2540").WithAlpha(0.45f), Outline = new Outline(Color.Hex("#c8d2e2"), 4) });
        }

        Color rim = Color.Hex("#7a4200");
        return UiInk.Icon(
            name,
            new Polygon(points) { Fill = new RadialGradient(Centre + new Vector2(-6, 12), 48, Color.Hex("#fff3a0"), Color.Hex("#ffb400")), Outline = new Outline(rim, 4) },
            new Polygon(UiInk.StarPoints(Centre + new Vector2(0, 2), 24, 11)) { Fill = Color.White.WithAlpha(0.3f) },
            new Ellipse(Centre + new Vector2(-10, 16), new Vector2(7, 4)) { Fill = Color.White.WithAlpha(0.8f), Transform = Matrix3x2.CreateRotation(0.5f, Centre + new Vector2(-10, 16)) });
    }
}
