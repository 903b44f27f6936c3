/*
 * Composes one sea-floor sprite from layered vector shapes. Build adds them back to front: a rear
 * dune with its tufts, the front sand, then ripples, rocks, pebbles, more tufts and shells. Both
 * dune edges are sums of sine waves, and the same wave function tells rocks, tufts and shells how
 * high the sand is at their x. Ripples, pebbles and tufts draw from Dice with fixed seeds, so the
 * picture repeats exactly. Everything but the two dunes goes through Tiling.Wrap with the strip
 * width.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// The sea floor strip: rippled sand with pebbles, shells, rocks and seaweed tufts. Seamless side by side like the
/// sea; the pivot is the middle of its bottom edge, which stands on the bottom of the view.
/// </summary>
internal static class GroundArt
{
    public const float Width = VoyageLayout.GroundStripWidth * Sprite.PixelsPerUnit;
    public const float Height = 170;
    public const float SandTop = (VoyageLayout.SeaFloorY - VoyageLayout.GroundBottomY) * Sprite.PixelsPerUnit;

    /// <summary>
    /// Each entry is cycles, amplitude and phase. Cycles must stay whole or the two ends of the
    /// strip no longer meet. The amplitudes add up to 16.5, so the front edge stays within 16.5 of
    /// SandTop.
    /// </summary>
    private static readonly (int, float, float)[] Dune = [(3, 9f, 0.5f), (7, 5f, 2f), (13, 2.5f, 0.3f)];
    private static readonly (int, float, float)[] BackDune = [(2, 10f, 1.7f), (5, 6f, 0.2f)];

    public static Sprite Build()
    {
        var shapes = new List<Shape>();
        List<Vector2> back = Curves.WaveEdge(Width, SandTop + 12, 10, BackDune);
        shapes.Add(Curves.UnderEdge(back, -10) with { Fill = C("#d9b87a"), Outline = Line(C("#a8834a"), 3) });
        // Added before the front sand, which hides the roots wherever its edge rises above them.
        shapes.AddRange(Tiling.Wrap(Tufts(x => Curves.WaveY(x, Width, SandTop + 12, BackDune), 11, 0.85f), Width));
        List<Vector2> sand = Curves.WaveEdge(Width, SandTop, 10, Dune);
        shapes.Add(Curves.UnderEdge(sand, -10) with
        {
            Fill = new LinearGradient(new Vector2(0, 0), new Vector2(0, SandTop + 10), [new(0, C("#d6a863")), new(0.7f, C("#efcf8e")), new(1, C("#f7dfa6"))]),
            Outline = Line(C("#a8834a"), 3.5f),
        });
        shapes.AddRange(Tiling.Wrap(Ripples(), Width));
        // Must use the same width, base and waves as the sand edge above; otherwise rocks, tufts
        // and shells would float over the sand or sink into it.
        Func<float, float> top = x => Curves.WaveY(x, Width, SandTop, Dune);
        shapes.AddRange(Tiling.Wrap(Rocks(top), Width));
        shapes.AddRange(Tiling.Wrap(Pebbles(), Width));
        shapes.AddRange(Tiling.Wrap(Tufts(top, 5, 1f), Width));
        shapes.AddRange(Tiling.Wrap(Shells(top), Width));
        var recipe = new SpriteRecipe().AddRange(shapes);
        return new Sprite(VoyageArt.Ground, new Vector2(Width, Height), new Vector2(0.5f, 0), recipe);
    }

    private static IEnumerable<Shape> Ripples()
    {
        var dice = new Dice(3);
        for (int i = 0; i < 34; i++)
        {
            // Arguments are evaluated left to right, so x is drawn before y. An added or moved
            // draw shifts every later value from this Dice and changes the scatter. Centres stop
            // at SandTop - 18, just under the lowest the front edge can reach.
            var c = new Vector2(dice.Range(0, Width), dice.Range(12, SandTop - 18));
            float w = dice.Range(16, 34);
            var path = new PathBuilder().MoveTo(c - new Vector2(w, 0)).QuadTo(c + new Vector2(0, 6), c + new Vector2(w, 0)).Build();
            yield return new Stroke(path, 3, C("#c99a55").WithAlpha(0.55f));
        }
    }

    private static IEnumerable<Shape> Pebbles()
    {
        var dice = new Dice(11);
        string[] colours = ["#9aa7b8", "#b7a995", "#8f9db0", "#c4b8a4", "#a58f7a"];
        for (int i = 0; i < 30; i++)
        {
            var c = new Vector2(dice.Range(0, Width), dice.Range(10, SandTop - 12));
            var r = new Vector2(dice.Range(5, 11), dice.Range(3.5f, 7));
            Color colour = C(colours[i % colours.Length]);
            yield return new Ellipse(c, r) { Fill = Shaded(c.Y - r.Y, c.Y + r.Y, colour, 0.3f, 0.1f), Outline = Line(Tones.InkFor(colour), 2) };
            yield return new Ellipse(c + new Vector2(-r.X * 0.3f, r.Y * 0.35f), r * new Vector2(0.4f, 0.28f)) { Fill = Color.White.WithAlpha(0.45f) };
        }
    }

    private static IEnumerable<Shape> Rocks(Func<float, float> top)
    {
        (float X, float W, float H, string Colour)[] rocks = [(260, 74, 40, "#8c86a8"), (1130, 96, 50, "#7f8fa6"), (1710, 60, 32, "#9a8fa0")];
        foreach ((float x, float w, float h, string hex) in rocks)
        {
            // The foot starts 14 below the sand line at the rock's centre, which leaves room for
            // the edge to dip across its width. The first rock's top point is therefore 40 - 14 =
            // 26 above the sand.
            float y = top(x) - 14;
            Color colour = C(hex);
            Vector2[] pts = [new(x - w * 0.5f, y), new(x - w * 0.42f, y + h * 0.6f), new(x - w * 0.1f, y + h), new(x + w * 0.28f, y + h * 0.86f), new(x + w * 0.5f, y + h * 0.3f), new(x + w * 0.46f, y - 4), new(x, y - 8)];
            yield return new PathShape(Curves.Smooth(pts)) { Fill = Shaded(y - 8, y + h, colour, 0.25f, 0.15f), Outline = Line(3) };
            yield return new Ellipse(new Vector2(x - w * 0.12f, y + h * 0.7f), new Vector2(w * 0.18f, h * 0.12f)) { Fill = Color.White.WithAlpha(0.35f) };
        }
    }

    private static IEnumerable<Shape> Tufts(Func<float, float> top, uint seed, float scale)
    {
        var dice = new Dice(seed);
        string[][] greens = [["#3f9e4a", "#7fd36a"], ["#2f8a6e", "#6fd0a0"], ["#5a9e2e", "#b2e05a"]];
        for (int i = 0; i < 9; i++)
        {
            // One tuft per ninth of the strip, kept a tenth of a slot away from the slot's
            // borders: for i = 4, x lies between 4.1 and 4.9 ninths of Width. This prevents large
            // bare stretches.
            float x = (i + dice.Range(0.1f, 0.9f)) * Width / 9;
            float y = top(x) - 6;
            string[] g = greens[i % greens.Length];
            // Next is below 1, so the cast gives 0, 1 or 2 and a tuft has 3 to 5 blades.
            int blades = 3 + (int)(dice.Next() * 3);
            for (int b = 0; b < blades; b++)
            {
                float h = dice.Range(34, 68) * scale;
                float lean = dice.Range(-18, 18);
                float bx = x + ((b - (blades * 0.5f)) * 7);
                yield return Blade(new Vector2(bx, y), h, lean, C(g[0]), C(g[1]));
            }
        }
    }

    private static PathShape Blade(Vector2 root, float height, float lean, Color dark, Color light)
    {
        Vector2 tip = root + new Vector2(lean, height);
        // Both tip handles take back 0.8 of the lean, so the blade rises almost straight and bends
        // over near its end. With a lean of 10 the tip is 10 to the side, while the handles lie at
        // -4 and 8 from the root.
        var path = new PathBuilder()
            .MoveTo(root + new Vector2(-5, 0))
            .CubicTo(root + new Vector2(-9, height * 0.4f), tip + new Vector2(-lean * 0.8f - 6, -height * 0.35f), tip)
            .CubicTo(tip + new Vector2(-lean * 0.8f + 6, -height * 0.4f), root + new Vector2(9, height * 0.35f), root + new Vector2(5, 0))
            .Close()
            .Build();
        return new PathShape(path) { Fill = new LinearGradient(root, tip, dark, light), Outline = Line(Tones.InkFor(dark), 2.2f) };
    }

    private static IEnumerable<Shape> Shells(Func<float, float> top)
    {
        (float X, float Dy, bool Star)[] spots = [(520, 30, true), (880, 46, false), (1480, 28, false), (1890, 40, true), (40, 52, false)];
        foreach ((float x, float dy, bool star) in spots)
        {
            var c = new Vector2(x, top(x) - dy);
            if (star)
            {
                // Ten points at 36 degree steps alternate between radius 15 and 6.5, giving five
                // arms; the extra 0.2 radians tilts the star. Half tension shortens the curve's
                // handles, so the arms stay slim.
                Vector2[] pts = Enumerable.Range(0, 10).Select(i =>
                {
                    float a = (MathF.PI * 0.5f) + (i * MathF.PI / 5) + 0.2f;
                    float r = i % 2 == 0 ? 15 : 6.5f;
                    return c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                }).ToArray();
                yield return new PathShape(Curves.Smooth(pts, tension: 0.5f)) { Fill = Vertical(c.Y - 15, c.Y + 15, "#f0643c", "#ff9a6a"), Outline = Line(2.5f) };
                yield return new Circle(c + new Vector2(-2, 3), 2.5f) { Fill = Color.White.WithAlpha(0.6f) };
                continue;
            }

            var fan = new PathBuilder().MoveTo(c + new Vector2(-4, -6)).LineTo(c + new Vector2(-13, 4)).CubicTo(c + new Vector2(-10, 16), c + new Vector2(10, 16), c + new Vector2(13, 4)).LineTo(c + new Vector2(4, -6)).Close().Build();
            yield return new PathShape(fan) { Fill = Vertical(c.Y - 6, c.Y + 14, "#f4b6b0", "#fff0e6"), Outline = Line(2.2f) };
            foreach (float t in new[] { -7f, 0f, 7f })
            {
                yield return Stroke.Line(c + new Vector2(t * 0.3f, -3), c + new Vector2(t, 10), 1.6f, C("#d98c86"));
            }
        }
    }
}
