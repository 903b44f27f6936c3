/*
 * Builds the sea strip as a list of translucent shapes, laid from the back wave through the main
 * water, darker bands, rays and bubbles to the foam and sparkles on top. Since the layers are
 * see-through, their order changes the colours as well as the overlaps. The water edges meet at
 * the sides because their waves repeat across Width, while the free-standing shapes need
 * Tiling.Wrap for that. FrontWave is shared by the water body, the foam line and the sparkles,
 * which keeps them aligned.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// One sea strip: the width of the view, from a wavy surface down to the bottom of the view, in translucent layers
/// of blue with light shafts from the surface. Every wave has a whole number of cycles across the strip and every
/// shape that crosses a side edge is repeated at the other, so strips laid side by side join without a seam.
/// The pivot sits on the calm waterline.
/// </summary>
internal static class SeaArt
{
    public const float Width = VoyageLayout.SeaStripWidth * Sprite.PixelsPerUnit;
    public const float Depth = (VoyageLayout.WaterlineY - VoyageLayout.GroundBottomY) * Sprite.PixelsPerUnit;
    /// <summary>
    /// Headroom above the calm waterline, so that wave tops and the foam stroke have canvas to be
    /// drawn on.
    /// </summary>
    public const float Crest = 36;
    public const float Height = Depth + Crest;
    private const float Surface = Depth;

    /// <summary>
    /// The first value of each tuple is the cycle count across the strip. It is an integer because
    /// a fractional count would leave a step where two strips meet.
    /// </summary>
    private static readonly (int, float, float)[] BackWave = [(5, 7f, 0.6f), (11, 3.5f, 2.2f)];
    private static readonly (int, float, float)[] FrontWave = [(4, 6f, 2.1f), (9, 4f, 0.4f), (19, 1.8f, 1.2f)];

    /// <summary>
    /// An iterator: nothing is drawn until the result is enumerated, and enumerating it again
    /// builds the sprite again.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        var shapes = new List<Shape>();
        AddWater(shapes);
        AddBands(shapes);
        shapes.AddRange(Tiling.Wrap(Rays(), Width));
        shapes.AddRange(Tiling.Wrap(Bubbles(), Width));
        AddSurface(shapes);
        var recipe = new SpriteRecipe().AddRange(shapes);
        yield return new Sprite(VoyageArt.Sea, new Vector2(Width, Height), new Vector2(0.5f, Surface / Height), recipe);
    }

    private static void AddWater(List<Shape> shapes)
    {
        // The back wave sits 9 above the front one, so its crests show behind it. It reaches only
        // 140 below the surface and fades out there, as the main water covers the rest.
        List<Vector2> back = Curves.WaveEdge(Width, Surface + 9, 8, BackWave);
        shapes.Add(Curves.UnderEdge(back, Surface - 140) with
        {
            Fill = Vertical(Surface - 140, Surface + 16, C("#8fdcf2").WithAlpha(0), C("#8fdcf2").WithAlpha(0.8f)),
        });
        List<Vector2> front = Curves.WaveEdge(Width, Surface, 8, FrontWave);
        shapes.Add(Curves.UnderEdge(front, 0) with
        {
            Fill = new LinearGradient(new Vector2(0, 0), new Vector2(0, Surface + 6),
            [
                new(0, C("#0d3b78").WithAlpha(0.97f)),
                new(0.35f, C("#1559a0").WithAlpha(0.94f)),
                new(0.72f, C("#2186c9").WithAlpha(0.9f)),
                new(0.93f, C("#38aee2").WithAlpha(0.86f)),
                new(1, C("#5ccbef").WithAlpha(0.86f)),
            ]),
        });
    }

    /// <summary>Soft darker swells deeper down, so the water reads as layers rather than one flat ramp.</summary>
    private static void AddBands(List<Shape> shapes)
    {
        (float Y, int Cycles, float Alpha)[] bands = [(Surface - 210, 3, 0.1f), (Surface - 400, 2, 0.12f), (Surface - 560, 3, 0.12f)];
        foreach ((float y, int cycles, float alpha) in bands)
        {
            // The second wave has three times the cycles of the first (3 and 9, or 2 and 6), so
            // both still close at the sides. Taking the third value from y keeps the bands from
            // being copies of each other.
            List<Vector2> edge = Curves.WaveEdge(Width, y, 16, (cycles, 22f, y * 0.01f), (cycles * 3, 6f, 1f));
            shapes.Add(Curves.UnderEdge(edge, y - 150) with
            {
                Fill = Vertical(y - 150, y + 20, C("#06285a").WithAlpha(0), C("#06285a").WithAlpha(alpha)),
            });
        }
    }

    private static IEnumerable<Shape> Rays()
    {
        (float X, float Top, float Bottom, float Length, float Alpha)[] rays =
        [
            (120, 70, 150, 520, 0.12f), (420, 40, 110, 430, 0.09f), (640, 90, 190, 600, 0.11f),
            (1010, 50, 120, 470, 0.1f), (1290, 80, 170, 560, 0.12f), (1600, 45, 100, 420, 0.08f), (1830, 60, 140, 540, 0.1f),
        ];
        const float lean = 0.38f;
        foreach ((float x, float top, float bottom, float length, float alpha) in rays)
        {
            float y0 = Surface - 6;
            float y1 = y0 - length;
            float shift = length * lean;
            // The foot is shifted sideways by the lean and widened equally on both sides. The
            // first ray has length 520, so it shifts by 197.6, and its width grows from 70 to 70 +
            // 40 + 40 = 150.
            yield return new Polygon([new(x, y0), new(x + top, y0), new(x + top + shift + ((bottom - top) * 0.5f), y1), new(x + shift - ((bottom - top) * 0.5f), y1)])
            {
                // The light fades to zero at the foot, so the polygon's lower edge doesn't show.
                Fill = Vertical(y1, y0, Color.White.WithAlpha(0), C("#e8fbff").WithAlpha(alpha)),
            };
        }
    }

    private static IEnumerable<Shape> Bubbles()
    {
        // The draws are taken in a fixed order (x, y, radius, alpha). An extra draw in the loop
        // would change the bubbles that follow it.
        var dice = new Dice(7);
        for (int i = 0; i < 26; i++)
        {
            var c = new Vector2(dice.Range(0, Width), dice.Range(80, Surface - 60));
            float r = dice.Range(3, 9);
            float a = dice.Range(0.18f, 0.35f);
            yield return new Circle(c, r) { Fill = C("#bfefff").WithAlpha(a * 0.4f), Outline = new Outline(C("#dff8ff").WithAlpha(a), 1.6f) };
            // The glint is offset up and to the left by a share of the radius, so it keeps its
            // place on small and large bubbles.
            yield return new Circle(c + new Vector2(-r * 0.35f, r * 0.35f), r * 0.28f) { Fill = Color.White.WithAlpha(a + 0.2f) };
        }
    }

    private static void AddSurface(List<Shape> shapes)
    {
        // Uses the same width, height, step and wave as the front water in AddWater; if one call
        // changes, the foam leaves the water's edge.
        List<Vector2> front = Curves.WaveEdge(Width, Surface, 8, FrontWave);
        List<Vector2> glint = front.Select(p => p - new Vector2(0, 13)).ToList();
        shapes.Add(new Stroke(Curves.Lines(glint, false), 5, C("#aef0ff").WithAlpha(0.55f)));
        shapes.Add(new Stroke(Curves.Lines(front, false), 5, Color.White.WithAlpha(0.92f)) { Outline = new Outline(C("#2a8fd0").WithAlpha(0.35f), 1.5f) });
        var dice = new Dice(21);
        var sparkles = new List<Shape>();
        for (int i = 0; i < 18; i++)
        {
            float x = dice.Range(0, Width);
            // Measured down from the wave at this x, not from the calm line, so a sparkle stays 24
            // to 70 below the surface even under a trough.
            float y = Curves.WaveY(x, Width, Surface, FrontWave) - dice.Range(24, 70);
            // This is a half width: the dash runs from x - w to x + w, so it is 28 to 68 long.
            float w = dice.Range(14, 34);
            sparkles.Add(new RoundedRect(new Vector2(x - w, y - 2.5f), new Vector2(x + w, y + 2.5f), 2.5f) { Fill = Color.White.WithAlpha(dice.Range(0.3f, 0.55f)) });
        }

        shapes.AddRange(Tiling.Wrap(sparkles, Width));
    }
}
