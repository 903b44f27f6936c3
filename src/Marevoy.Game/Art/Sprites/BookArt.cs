using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites;

/// <summary>
/// The fish book's tab star, listed with the UI kit: drawn pale so the tab's tint decides its colour (white or gold).
/// </summary>
internal static class BookArt
{
    public const string TabStarName = "book/tab-star";

    private static readonly Vector2 Centre = new(48, 46);

    public static Sprite TabStar() => UiInk.Icon(
        TabStarName,
        new Polygon(UiInk.StarPoints(Centre, 42, 19)) { Fill = new RadialGradient(Centre + new Vector2(-6, 12), 48, Color.White, Color.Hex("#d6dbe4")), Outline = new Outline(Color.Hex("#5a4a2a"), 4) },
        new Polygon(UiInk.StarPoints(Centre + new Vector2(0, 2), 24, 11)) { Fill = Color.White.WithAlpha(0.35f) },
        new Ellipse(Centre + new Vector2(-10, 16), new Vector2(7, 4)) { Fill = Color.White.WithAlpha(0.9f), Transform = Matrix3x2.CreateRotation(0.5f, Centre + new Vector2(-10, 16)) });
}
