/*
 * Builds the octopus in one of four colours and the badge shown with it. Build paints arms, head,
 * spots, eyes and mouth in that order, so later parts cover earlier ones. Arm and Eye supply the
 * repeated parts, and y grows upwards throughout. The sprite names come from HazardSprites, whose
 * Build method calls both public methods.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using Marevoy.Game.Art.Sprites.Voyage;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Sea;

/// <summary>A round-headed octopus with curling arms and big eyes, looking left; four body colours.</summary>
internal static class OctopusArt
{
    /// <summary>
    /// Head and arms use fixed coordinates within this square, so changing the size alone would not
    /// rescale them.
    /// </summary>
    private const float Size = 180;

    /// <summary>
    /// The index is the colour number in the sprite name. HazardSprites.OctopusCount must not
    /// exceed the number of rows.
    /// </summary>
    private static readonly (string Body, string Light, string Spots)[] Palettes =
    [
        ("#b45cd6", "#e2a8f5", "#8a3aab"),
        ("#f07a3a", "#ffc08a", "#c4541e"),
        ("#3aa8e0", "#9adcff", "#1f79b0"),
        ("#e85a9a", "#ffb0d4", "#b8336e"),
    ];

    /// <summary>
    /// The colour must be a valid index into Palettes; it is not clamped here.
    /// </summary>
    public static Sprite Build(int colour)
    {
        (string body, string light, string spots) = Palettes[colour];
        Color skin = C(body);
        var recipe = new SpriteRecipe();
        // The arms start at y 80, within the head ellipse, which spans about x 50 to 150 there;
        // the head drawn next hides their upper ends.
        for (int i = 0; i < 5; i++)
        {
            recipe.Add(Arm(i, skin));
        }

        var head = new Vector2(100, 108);
        recipe.Add(new Ellipse(head, new Vector2(58, 54)) { Fill = new RadialGradient(head + new Vector2(-14, 22), 80, C(light), skin), Outline = Line(4.5f) });
        recipe.Add(Dot(head + new Vector2(22, 28), 7, C(spots)));
        recipe.Add(Dot(head + new Vector2(36, 6), 5, C(spots)));
        recipe.Add(Dot(head + new Vector2(10, 44), 4, C(spots)));
        recipe.Add(new Ellipse(head + new Vector2(-18, 30), new Vector2(20, 10)) { Fill = Color.White.WithAlpha(0.35f) });
        // Both eyes sit left of the head's centre, which turns the face to the left.
        recipe.AddRange(Eye(head + new Vector2(-30, -8)));
        recipe.AddRange(Eye(head + new Vector2(-4, -10)));
        recipe.Add(Stroke.Polyline([head + new Vector2(-28, -30), head + new Vector2(-20, -36), head + new Vector2(-12, -30)], 4, Rim));
        return new Sprite(HazardSprites.OctopusName(colour), new Vector2(Size), new Vector2(0.5f), recipe);
    }

    /// <summary>A red warning badge with an exclamation mark.</summary>
    public static Sprite Warning()
    {
        // With y upwards, the bar at 26 to 46 stands above the dot at 17, forming the exclamation
        // mark.
        var c = new Vector2(30, 30);
        var recipe = new SpriteRecipe()
            .Add(Dot(c, 24, new RadialGradient(c + new Vector2(-6, 8), 30, C("#ff8a7a"), C("#e0302a")), 3.5f))
            .Add(Box(26, 26, 34, 46, 4, Color.White, 0))
            .Add(Dot(new Vector2(30, 17), 4.5f, Color.White));
        return new Sprite(HazardSprites.OctopusWarning, new Vector2(60), new Vector2(0.5f), recipe);
    }

    private static Stroke Arm(int index, Color skin)
    {
        // Arms start at x 52, 76, 100, 124 and 148. Even ones hook to the left and odd ones to the
        // right: arm 0 ends at (36, 28), arm 1 at (92, 28).
        float x = 52 + (index * 24);
        float curl = index % 2 == 0 ? -1 : 1;
        PathGeometry path = new PathBuilder()
            .MoveTo(x, 80)
            .CubicTo(new Vector2(x + (curl * 14), 50), new Vector2(x - (curl * 18), 34), new Vector2(x + (curl * 6), 18))
            .QuadTo(new Vector2(x + (curl * 22), 10), new Vector2(x + (curl * 16), 28))
            .Build();
        return new Stroke(path, 17, Shaded(10, 80, skin)) { Outline = Line(4f) };
    }

    private static IEnumerable<Shape> Eye(Vector2 c)
    {
        // White, pupil, then glint; the pupil is shifted 3 units left to give the gaze its
        // direction.
        yield return Dot(c, 13, Color.White, 3.5f);
        yield return Dot(c + new Vector2(-3, -1), 7, Rim);
        yield return Dot(c + new Vector2(-5, 2), 2.5f, Color.White);
    }
}
