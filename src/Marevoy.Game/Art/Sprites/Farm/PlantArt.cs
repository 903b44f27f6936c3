/*
 * Builds the weeds and stones of the pond floor as vector recipes, one builder per sprite, with y
 * growing upwards from the picture's bottom. Each builder lays its pieces out from literal points
 * or a small table of offsets, adds them back to front so that later shapes cover earlier ones,
 * and passes the recipe to Plant, which sets the size and pivot. Names come from FarmArt. The
 * builders share no mutable state, so their order matters only as the order in which All yields.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using Marevoy.Game.Art.Sprites.Voyage;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Farm;

/// <summary>
/// The pond's plants and stones, each its own sprite so the scene can place (and sway) them on the floor. The pivot
/// is the root, a little above the picture's bottom so the base sinks into the sand.
/// </summary>
internal static class PlantArt
{
    /// <summary>
    /// Pixels from the picture's bottom to the planting line. The stems start at this height and
    /// Plant puts the pivot there, so a change moves both together.
    /// </summary>
    private const float Root = 10;

    /// <summary>
    /// Being an iterator, this draws a sprite only when the caller asks for the next one, and a
    /// second enumeration draws them again.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        yield return RibbonWeed();
        yield return FeatherWeed();
        yield return MossyStone();
        yield return Pebbles();
    }

    /// <summary>
    /// The pivot is a fraction of the picture, so Root is divided by the height: 10 / 300 for the
    /// ribbons but 10 / 50 = 0.2 for the pebbles. The height given must be the one the recipe was
    /// drawn for.
    /// </summary>
    private static Sprite Plant(string name, float width, float height, SpriteRecipe recipe) =>
        new(name, new Vector2(width, height), new Vector2(0.5f, Root / height), recipe);

    /// <summary>Long ribbons leaning with a slow current.</summary>
    private static Sprite RibbonWeed()
    {
        const float w = 130;
        var recipe = new SpriteRecipe();
        (float Dx, float H, float Lean, int Tone)[] ribbons = [(-30, 210, -26, 0), (-12, 280, 10, 1), (4, 250, 30, 0), (20, 190, -8, 2), (34, 150, 22, 1)];
        // Each pair is the colour at the root and the colour at the tip. The last number of a
        // ribbon's row picks the pair, so it must stay within 0 to 2.
        string[][] tones = [["#2f8a5a", "#7fd07a"], ["#3f9e4a", "#a8e070"], ["#2a7a6a", "#6fcfa0"]];
        foreach ((float dx, float h, float lean, int tone) in ribbons)
        {
            var root = new Vector2((w * 0.5f) + dx, Root);
            Vector2 tip = root + new Vector2(lean, h);
            // The middle bends against the lean, which gives the ribbon its S shape. With a lean
            // of 30 and a height of 250, the bend lies 18 to the left at half height while the tip
            // lies 30 to the right.
            Vector2 bend = root + new Vector2(-lean * 0.6f, h * 0.5f);
            // Runs up the left edge to the tip and down the right edge, so the blade is 12 wide at
            // the root and ends in a point.
            var path = new PathBuilder()
                .MoveTo(root + new Vector2(-6, 0))
                .CubicTo(bend + new Vector2(-9, -h * 0.15f), bend + new Vector2(-7, h * 0.2f), tip)
                .CubicTo(bend + new Vector2(9, h * 0.2f), bend + new Vector2(11, -h * 0.15f), root + new Vector2(6, 0))
                .Close()
                .Build();
            Color dark = C(tones[tone][0]);
            recipe.Add(new PathShape(path) { Fill = new LinearGradient(root, tip, dark, C(tones[tone][1])), Outline = Line(Tones.InkFor(dark), 2.4f) });
            // The vein starts 8 above the root and stops 18 below the tip, so it doesn't run out
            // through the blade's narrow end.
            var vein = new PathBuilder().MoveTo(root + new Vector2(0, 8)).QuadTo(bend, tip - new Vector2(lean * 0.1f, 18)).Build();
            recipe.Add(new Stroke(vein, 1.6f, Color.White.WithAlpha(0.3f)));
        }

        return Plant(PlantNames(0), w, 300, recipe);
    }

    /// <summary>A bushy stem plant with fans of fine leaves.</summary>
    private static Sprite FeatherWeed()
    {
        const float w = 150;
        var recipe = new SpriteRecipe();
        (float Dx, float H, float Lean)[] stems = [(-22, 120, -30), (0, 150, 6), (20, 112, 34)];
        Color stem = C("#4d8f3a");
        Color leaf = C("#8ccf4a");
        foreach ((float dx, float h, float lean) in stems)
        {
            var root = new Vector2((w * 0.5f) + dx, Root);
            Vector2 tip = root + new Vector2(lean, h);
            var path = new PathBuilder().MoveTo(root).QuadTo(root + new Vector2(lean * 0.1f, h * 0.6f), tip).Build();
            recipe.Add(new Stroke(path, 4, stem) { Outline = Line(Tones.InkFor(stem), 1.5f) });
            for (int k = 1; k <= 4; k++)
            {
                // Dividing by 4.5 rather than 4 gives 0.22, 0.44, 0.67 and 0.89, so the last fan
                // stays short of the tip, where the bud goes.
                float t = k / 4.5f;
                // Uses the same control point as the stem's path above, which is what keeps the
                // fans on the stem. Change the two together.
                Vector2 at = Bezier(root, root + new Vector2(lean * 0.1f, h * 0.6f), tip, t);
                // Fans shrink up the stem, from 21.5 at the first to 14 at the fourth.
                float size = 24 - (k * 2.5f);
                recipe.Add(Fan(at, size, Tones.Mix(leaf, C("#c6ee6a"), t)));
            }

            recipe.Add(new Circle(tip, 10) { Fill = C("#b8e860"), Outline = Line(Tones.InkFor(leaf), 2) });
        }

        return Plant(PlantNames(1), w, 170, recipe);
    }

    /// <summary>
    /// Point on a quadratic curve: a at t = 0, c at t = 1, pulled towards b in between without
    /// reaching it.
    /// </summary>
    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, float t) =>
        ((1 - t) * (1 - t) * a) + (2 * (1 - t) * t * b) + (t * t * c);

    /// <summary>A pair of leaf fans either side of a stem point.</summary>
    private static Group Fan(Vector2 at, float size, Color colour)
    {
        var shapes = new List<Shape>();
        // The sign mirrors the leaf to the left and right. Both leaves start at the stem point and
        // rise to a tip 0.45 of the size above it.
        foreach (float side in new[] { -1f, 1f })
        {
            Vector2 tip = at + new Vector2(side * size, size * 0.45f);
            var path = new PathBuilder().MoveTo(at).QuadTo(at + new Vector2(side * size * 0.5f, size * 0.7f), tip).QuadTo(at + new Vector2(side * size * 0.6f, 0), at).Close().Build();
            shapes.Add(new PathShape(path) { Fill = colour, Outline = Line(Tones.InkFor(colour), 1.6f) });
        }

        return new Group(shapes);
    }

    /// <summary>A round stone with a cap of moss and a few sprigs.</summary>
    private static Sprite MossyStone()
    {
        const float w = 140;
        var recipe = new SpriteRecipe();
        Color stone = C("#8f97aa");
        // Goes from the lower left over the top to the lower right and back underneath. The base
        // points lie below Root, so the stone sits sunk under the planting line.
        Vector2[] outline = [new(16, Root - 2), new(12, 40), new(40, 84), new(86, 90), new(122, 58), new(126, Root - 2), new(70, Root - 6)];
        recipe.Add(new PathShape(Curves.Smooth(outline)) { Fill = Shaded(0, 90, stone, 0.25f, 0.15f), Outline = Line(3) });
        // The first four points follow the stone's top from left to right, the last three return
        // lower down, which leaves a band of moss.
        Vector2[] moss = [new(24, 58), new(44, 84), new(86, 91), new(118, 62), new(98, 66), new(78, 74), new(52, 70)];
        recipe.Add(new PathShape(Curves.Smooth(moss, tension: 0.8f)) { Fill = Vertical(56, 92, "#5fa84a", "#9ad86a"), Outline = Line(C("#2f6a3a"), 2.2f) });
        recipe.Add(new Ellipse(new Vector2(50, 52), new Vector2(16, 8)) { Fill = Color.White.WithAlpha(0.3f) });
        // Sprigs start at height 74, around the moss, and end at 102, inside the picture's height
        // of 110.
        foreach ((float x, float lean) in new[] { (36f, -10f), (58f, 4f), (104f, 14f) })
        {
            Vector2 root = new(x, 74);
            var sprig = new PathBuilder().MoveTo(root).QuadTo(root + new Vector2(lean * 0.2f, 18), root + new Vector2(lean, 28)).Build();
            recipe.Add(new Stroke(sprig, 3, C("#6cbf4a")) { Outline = Line(C("#2f6a3a"), 1.2f) });
        }

        return Plant(PlantNames(2), w, 110, recipe);
    }

    private static Sprite Pebbles()
    {
        const float w = 160;
        var recipe = new SpriteRecipe();
        (float X, float Rx, float Ry, string Hex)[] stones = [(30, 18, 11, "#a5aebf"), (62, 24, 15, "#c2b49e"), (98, 16, 10, "#8f9db0"), (126, 20, 12, "#b0a090"), (80, 12, 8, "#d6cbb8")];
        // Row order is depth order: the small stone at 80 comes last, so it lies in front of its
        // neighbours at 62 and 98, which it overlaps.
        foreach ((float x, float rx, float ry, string hex) in stones)
        {
            // The centre is raised by only 0.55 of the stone's half height, so the rest dips below
            // Root. For a half height of 15 the centre is at 18.25 and the underside at 3.25,
            // still inside the picture.
            var c = new Vector2(x, Root + (ry * 0.55f));
            Color colour = C(hex);
            recipe.Add(new Ellipse(c, new Vector2(rx, ry)) { Fill = Shaded(c.Y - ry, c.Y + ry, colour, 0.3f, 0.12f), Outline = Line(Tones.InkFor(colour), 2.2f) });
            recipe.Add(new Ellipse(c + new Vector2(-rx * 0.3f, ry * 0.35f), new Vector2(rx * 0.4f, ry * 0.28f)) { Fill = Color.White.WithAlpha(0.45f) });
        }

        return Plant(FarmArt.Pebbles, w, 50, recipe);
    }

    private static string PlantNames(int number) => FarmArt.PlantName(number);
}
