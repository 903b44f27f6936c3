/*
 * Draws the plate as one sprite from the points in FarmLayout, turned into pixels by a WorldFrame
 * so that the painted walls and floor lie on the layout's own lines. Build works back to front:
 * the foot, the pale inside with its shadow, the glazed body around it, then the trim, rim beads
 * and glint. The body's inner edge reuses the corner points of the inside, so the two meet without
 * a gap.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Farm;

/// <summary>
/// The plate beside the crane, a glazed dish on a short foot, drawn in cross-section: the plate coins pile in front
/// of its darker inside, between walls that run along <see cref="FarmLayout.PlateWallLeft"/> and
/// <see cref="FarmLayout.PlateWallRight"/> above <see cref="FarmLayout.PlateFloor"/>. Blue glaze keeps the gold
/// of the pile standing out.
/// </summary>
internal static class PlateArt
{
    /// <summary>
    /// The picture's box in world units. It reaches 0.08 below the shore, which leaves room under
    /// the foot for its outline. The left, right and top are plain numbers and don't follow the
    /// plate if the layout moves it.
    /// </summary>
    private static readonly WorldFrame Frame = WorldFrame.FromCorners(5.94f, FarmLayout.ShoreY - 0.08f, 8.66f, 1.3f);
    /// <summary>
    /// World units the outer edge stands outside each rim point.
    /// </summary>
    private const float Wall = 0.07f;
    /// <summary>
    /// World units of glaze below the plate's floor.
    /// </summary>
    private const float Under = 0.1f;

    public static Sprite Build()
    {
        WorldFrame f = Frame;
        (Vector2 floorL, Vector2 floorR) = FarmLayout.PlateFloor;
        Vector2 rimL = FarmLayout.PlateWallLeft.To;
        Vector2 rimR = FarmLayout.PlateWallRight.To;
        Color glaze = C("#3f7fd0");
        var recipe = new SpriteRecipe();

        float footY = FarmLayout.ShoreY;
        float bodyBottom = floorL.Y - Under;
        // The foot narrows from 0.72 wide at the shore to 0.48, and its top goes 0.02 above the
        // body's underside so that the body, drawn later, covers the join.
        recipe.Add(Poly(Shaded(f.Y(footY), f.Y(bodyBottom), C("#2f5fa8")), 3, f.P(FarmLayout.PlatePosition.X - 0.36f, footY), f.P(FarmLayout.PlatePosition.X + 0.36f, footY), f.P(FarmLayout.PlatePosition.X + 0.24f, bodyBottom + 0.02f), f.P(FarmLayout.PlatePosition.X - 0.24f, bodyBottom + 0.02f)));

        Vector2[] inside = [f.P(rimL), f.P(floorL), f.P(floorR), f.P(rimR)];
        recipe.Add(new Polygon(inside) { Fill = Vertical(f.Y(floorL.Y), f.Y(rimL.Y), "#d4e4f4", "#f2f7fc") });
        // A shaded strip along the left wall, 0.14 wide at the floor and 0.16 at the rim.
        recipe.Add(new Polygon([f.P(rimL), f.P(floorL), f.P(floorL.X + 0.14f, floorL.Y), f.P(rimL.X + 0.16f, rimL.Y)]) { Fill = C("#b8cde4").WithAlpha(0.7f) });

        // Goes down the outside of the left wall, under the floor and up the right, then back
        // along the inner points. That makes a U-shaped band and leaves the inside showing.
        var body = new PathBuilder()
            .MoveTo(f.P(rimL.X - Wall, rimL.Y + 0.02f))
            .CubicTo(f.P(rimL.X - 0.04f, bodyBottom + 0.25f), f.P(floorL.X - 0.2f, bodyBottom), f.P(floorL.X + 0.1f, bodyBottom))
            .LineTo(f.P(floorR.X - 0.1f, bodyBottom))
            .CubicTo(f.P(floorR.X + 0.2f, bodyBottom), f.P(rimR.X + 0.04f, bodyBottom + 0.25f), f.P(rimR.X + Wall, rimR.Y + 0.02f))
            .LineTo(f.P(rimR))
            .LineTo(f.P(floorR))
            .LineTo(f.P(floorL))
            .LineTo(f.P(rimL))
            .Close()
            .Build();
        recipe.Add(new PathShape(body) { Fill = Vertical(f.Y(bodyBottom), f.Y(rimL.Y), Tones.Darken(glaze, 0.2f), Tones.Lighten(glaze, 0.2f)), Outline = Line(3.5f) });
        recipe.Add(Stroke.Line(f.P(floorL.X + 0.05f, bodyBottom + 0.045f), f.P(floorR.X - 0.05f, bodyBottom + 0.045f), 3, C("#ffd45a")));
        recipe.Add(Stroke.Line(f.P(floorL.X, floorL.Y), f.P(floorR.X, floorR.Y), 2, Rim.WithAlpha(0.5f)));
        foreach (Vector2 rim in new[] { rimL, rimR })
        {
            // Pushes the bead outwards, left or right, by half the wall's thickness, so it caps
            // the wall rather than the coin side of it.
            float side = rim.X < FarmLayout.PlatePosition.X ? -1 : 1;
            recipe.Add(Dot(f.P(rim.X + (side * Wall * 0.5f), rim.Y + 0.01f), 6, Vertical(f.Y(rim.Y) - 6, f.Y(rim.Y) + 6, "#2f5fa8", "#8fbff0"), 3));
        }

        recipe.Add(new RoundedRect(f.P(floorL.X + 0.2f, bodyBottom + 0.02f), f.P(floorL.X + 0.7f, bodyBottom + 0.06f), 2) { Fill = Color.White.WithAlpha(0.35f) });
        return f.Build(FarmArt.Plate, FarmLayout.PlatePosition, recipe);
    }
}
