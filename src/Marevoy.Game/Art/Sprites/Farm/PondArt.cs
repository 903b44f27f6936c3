/*
 * Paints the pond as two sprites of the same size and anchor, so that the front layer falls
 * exactly over the back one with the fish between them. All fills the back recipe in a fixed
 * order, water, rays, bubbles, sand and surface, and each step covers the ones before it.
 * Positions are in sprite pixels, y upwards, and Frame converts them from the world heights of
 * FarmLayout. The scattered details take their places from a Dice local to each method, so the
 * order of draws there decides the picture.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using Marevoy.Game.Art.Sprites.Voyage;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Farm;

/// <summary>
/// The pond: clear green-blue water from a rippled surface down past the bottom of the view, light shafts, and the
/// sand whose top edge is exactly <see cref="FarmLayout.Floor"/>, with pebbles and shells pressed into it. "farm/glass"
/// is the front of the water, drawn over the fish: a faint surface sheen and a few drifting glints.
/// </summary>
internal static class PondArt
{
    /// <summary>
    /// The box of both sprites in world units. It ends 0.2 above the surface, which leaves room for
    /// the wave crests.
    /// </summary>
    public static readonly WorldFrame Frame = WorldFrame.FromCorners(-9.8f, -5.6f, 9.8f, FarmLayout.SurfaceY + 0.2f);

    /// <summary>
    /// The waves of the surface line. The water's edge, the line drawn along it and the glass sheen
    /// all use them, so the three keep the same shape.
    /// </summary>
    private static readonly (int, float, float)[] Ripple = [(7, 4f, 0.4f), (15, 2f, 1.9f)];

    /// <summary>
    /// Height of the still surface in sprite pixels; the ripples move around it.
    /// </summary>
    private static float Surface => Frame.Y(FarmLayout.SurfaceY);

    private static float Width => Frame.PixelSize.X;

    public static IEnumerable<Sprite> All()
    {
        var pond = new SpriteRecipe();
        AddWater(pond);
        AddRays(pond);
        AddBubbles(pond);
        AddSand(pond);
        AddSurface(pond);
        yield return Frame.Build(FarmArt.Pond, new Vector2(0, FarmLayout.SurfaceY), pond);
        yield return Frame.Build(FarmArt.Glass, new Vector2(0, FarmLayout.SurfaceY), Glass());
    }

    private static void AddWater(SpriteRecipe recipe)
    {
        List<Vector2> edge = Curves.WaveEdge(Width, Surface, 10, Ripple);
        // The fill goes down to 10 below the picture, so its lower edge stays out of view. The
        // gradient runs from dark at the bottom to pale at the surface.
        recipe.Add(Curves.UnderEdge(edge, -10) with
        {
            Fill = new LinearGradient(new Vector2(0, 0), new Vector2(0, Surface),
            [
                new(0, C("#135a86")),
                new(0.3f, C("#1d7ea8")),
                new(0.68f, C("#35a8c4")),
                new(0.9f, C("#6acfd6")),
                new(1, C("#9be4de")),
            ]),
        });
        (float Y, int Cycles, float Alpha)[] swells = [(Surface - 160, 3, 0.08f), (Surface - 330, 2, 0.1f)];
        // Two darker bands, 160 and 330 below the surface. Each fades to nothing 140 below its
        // wavy top, so only the top edge reads as a swell.
        foreach ((float y, int cycles, float alpha) in swells)
        {
            List<Vector2> swell = Curves.WaveEdge(Width, y, 20, (cycles, 18f, y * 0.01f), (cycles * 3, 5f, 1f));
            recipe.Add(Curves.UnderEdge(swell, y - 140) with { Fill = Vertical(y - 140, y + 16, C("#0b4066").WithAlpha(0), C("#0b4066").WithAlpha(alpha)) });
        }
    }

    private static void AddRays(SpriteRecipe recipe)
    {
        (float X, float Top, float Bottom, float Length, float Alpha)[] rays =
        [
            (150, 60, 130, 420, 0.1f), (520, 40, 110, 380, 0.08f), (820, 80, 170, 470, 0.1f),
            (1180, 50, 120, 400, 0.09f), (1500, 70, 150, 440, 0.08f),
        ];
        foreach ((float x, float top, float bottom, float length, float alpha) in rays)
        {
            float y0 = Surface - 4;
            float y1 = y0 - length;
            // Rays slant right by 0.3 of their length and widen equally on both sides. The first
            // is 60 wide at the top and 420 long: it shifts 126 and gains 35 a side, so its foot
            // runs from x + 91 to x + 221, which is 130 wide.
            float shift = length * 0.3f;
            recipe.Add(new Polygon([new(x, y0), new(x + top, y0), new(x + top + shift + ((bottom - top) * 0.5f), y1), new(x + shift - ((bottom - top) * 0.5f), y1)])
            {
                // Alpha falls to zero at the foot, so the ray has no visible lower edge.
                Fill = Vertical(y1, y0, Color.White.WithAlpha(0), C("#f0fff8").WithAlpha(alpha)),
            });
        }
    }

    private static void AddBubbles(SpriteRecipe recipe)
    {
        var dice = new Dice(5);
        for (int i = 0; i < 18; i++)
        {
            // Each bubble draws x, y, radius and alpha in that order. An extra draw here changes
            // every bubble after it.
            var c = new Vector2(dice.Range(40, Width - 40), dice.Range(130, Surface - 50));
            float r = dice.Range(3, 8);
            float a = dice.Range(0.18f, 0.32f);
            recipe.Add(new Circle(c, r) { Fill = C("#c8f4ee").WithAlpha(a * 0.4f), Outline = new Outline(C("#e4fbf6").WithAlpha(a), 1.5f) });
            recipe.Add(new Circle(c + new Vector2(-r * 0.35f, r * 0.35f), r * 0.28f) { Fill = Color.White.WithAlpha(a + 0.2f) });
        }
    }

    /// <summary>The top of the sand, floor then bank, carried on to both sides of the picture, in sprite pixels.</summary>
    private static List<Vector2> SandLine()
    {
        // Starts 12 to the left of the picture at the floor's first height, so the line's end and
        // its stroke are cut off by the edge.
        var line = new List<Vector2> { new(-12, Frame.Y(FarmLayout.Floor[0].Y)) };
        line.AddRange(FarmLayout.Floor.Select(Frame.P));
        // Leaves out the bank's first point, so the line goes from the floor's last point straight
        // to the bank's second.
        line.AddRange(FarmLayout.Bank.Skip(1).Select(Frame.P));
        Vector2 a = line[^2];
        Vector2 b = line[^1];
        float rightX = Width + 12;
        // Carries the last segment's slope on to 12 past the right edge. From (100, 50) to (200,
        // 70), an end at x = 250 gets 70 + 20 * 50 / 100 = 80. The last two points must differ in
        // x, or this divides by zero.
        line.Add(new Vector2(rightX, b.Y + ((b.Y - a.Y) * (rightX - b.X) / (b.X - a.X))));
        return line;
    }

    private static void AddSand(SpriteRecipe recipe)
    {
        List<Vector2> top = SandLine();
        float high = top.Max(p => p.Y);
        // Closes the sand through two corners below the picture, out of view.
        var sand = new List<Vector2>(top) { new(Width + 12, -12), new(-12, -12) };
        recipe.Add(new Polygon(sand)
        {
            Fill = new LinearGradient(new Vector2(0, 0), new Vector2(0, high), [new(0, C("#c89a5c")), new(0.55f, C("#e2bd80")), new(1, C("#f1d69c"))]),
        });
        // The highlight is an open line along the top instead of an outline on the polygon, so the
        // sides and bottom get none.
        recipe.Add(new Stroke(Curves.Lines(top, false), 4, C("#f7e2b0")) { Outline = Line(C("#9c7a48"), 1.6f) });
        AddRipples(recipe);
        AddStones(recipe);
    }

    private static void AddRipples(SpriteRecipe recipe)
    {
        var dice = new Dice(13);
        for (int i = 0; i < 22; i++)
        {
            float x = dice.Range(20, Width - 20);
            // Goes from pixels to world x, asks the layout for the sand's height there, and
            // converts back before going 14 to 60 down. This keeps the marks under the sloping
            // bank too.
            float y = Frame.Y(FarmLayout.SandY(Frame.Origin.X + (x / Sprite.PixelsPerUnit))) - dice.Range(14, 60);
            // Drops marks too near the bottom. A dropped mark has used two draws and a kept one
            // uses three, so changing this limit also moves the later marks.
            if (y < 6)
            {
                continue;
            }

            float w = dice.Range(14, 28);
            var path = new PathBuilder().MoveTo(x - w, y).QuadTo(new Vector2(x, y + 5), new Vector2(x + w, y)).Build();
            recipe.Add(new Stroke(path, 2.6f, C("#c0935a").WithAlpha(0.5f)));
        }
    }

    /// <summary>Small pebbles and shells half sunk in the sand, below its top so the edge stays clean.</summary>
    private static void AddStones(SpriteRecipe recipe)
    {
        var dice = new Dice(29);
        string[] colours = ["#9aa7b8", "#b7a995", "#8f9db0", "#c4b8a4", "#a58f7a"];
        for (int i = 0; i < 26; i++)
        {
            float x = dice.Range(20, Width - 20);
            float depth = dice.Range(10, 90);
            float y = Frame.Y(FarmLayout.SandY(Frame.Origin.X + (x / Sprite.PixelsPerUnit))) - depth;
            // The half height is at most 6 and the depth at least 10, so a stone's top stays 4 or
            // more below the sand line at its centre.
            var r = new Vector2(dice.Range(4, 9), dice.Range(3, 6));
            // Drops stones that would reach the bottom edge. All the draws are already made by
            // now, so dropping one doesn't move the others.
            if (y - r.Y < 2)
            {
                continue;
            }

            var c = new Vector2(x, y);
            Color colour = C(colours[i % colours.Length]);
            recipe.Add(new Ellipse(c, r) { Fill = Shaded(c.Y - r.Y, c.Y + r.Y, colour, 0.3f, 0.1f), Outline = Line(Tones.InkFor(colour), 1.8f) });
            recipe.Add(new Ellipse(c + new Vector2(-r.X * 0.3f, r.Y * 0.35f), r * new Vector2(0.4f, 0.28f)) { Fill = Color.White.WithAlpha(0.45f) });
        }
    }

    private static void AddSurface(SpriteRecipe recipe)
    {
        List<Vector2> edge = Curves.WaveEdge(Width, Surface, 10, Ripple);
        // A fainter copy of the wave 10 lower, drawn first so that the bright line lies over it.
        recipe.Add(new Stroke(Curves.Lines(edge.Select(p => p - new Vector2(0, 10)).ToList(), false), 4, C("#c6f6ee").WithAlpha(0.5f)));
        recipe.Add(new Stroke(Curves.Lines(edge, false), 4.5f, Color.White.WithAlpha(0.9f)) { Outline = new Outline(C("#2f9ab8").WithAlpha(0.4f), 1.5f) });
    }

    /// <summary>The water in front of the fish: kept faint, so the fish read clearly through it.</summary>
    private static SpriteRecipe Glass()
    {
        var recipe = new SpriteRecipe();
        // Starts 2 below the pond's surface line, so the sheen stays under it.
        List<Vector2> edge = Curves.WaveEdge(Width, Surface - 2, 10, Ripple);
        recipe.Add(Curves.UnderEdge(edge, Surface - 90) with { Fill = Vertical(Surface - 90, Surface, C("#e8fffa").WithAlpha(0), C("#e8fffa").WithAlpha(0.22f)) });
        var dice = new Dice(41);
        for (int i = 0; i < 16; i++)
        {
            float x = dice.Range(30, Width - 30);
            float y = Surface - dice.Range(18, 70);
            // Half the glint's length: glints are 24 to 60 long and 4 high.
            float w = dice.Range(12, 30);
            recipe.Add(new RoundedRect(new Vector2(x - w, y - 2), new Vector2(x + w, y + 2), 2) { Fill = Color.White.WithAlpha(dice.Range(0.25f, 0.45f)) });
        }

        float bottom = Frame.Y(-5.4f);
        // A dark veil over the bottom of the view, fish included, that fades out over the 40
        // pixels above world height -5.4.
        recipe.Add(new RoundedRect(new Vector2(0, 0), new Vector2(Width, bottom + 40), 0) { Fill = Vertical(bottom, bottom + 40, C("#0b3a5c").WithAlpha(0.18f), C("#0b3a5c").WithAlpha(0)) });
        return recipe;
    }
}
