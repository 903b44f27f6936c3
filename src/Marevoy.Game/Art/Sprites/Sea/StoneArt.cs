/*
 * Builds rock sprites by formula, plus one small fixed chip. The size index sets the radius, grey,
 * corner count and ripple of a rock, and its markings are placed as fractions of the radius so
 * that they grow with it. Nothing is random: the same size gives the same rock.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using Marevoy.Game.Art.Sprites.Voyage;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Sea;

/// <summary>Six rocks, each bigger than the last: lumpy outlines, a light top, cracks and a patch of moss.</summary>
internal static class StoneArt
{
    private static readonly string[] Greys = ["#9aa3b5", "#8c95a8", "#a39a8c", "#7f8aa0", "#958a7a", "#6f7a90"];

    /// <summary>
    /// Takes a size from 0 to 5, the indices of Greys; others throw. Size 0 has radius 34 on an
    /// 88-pixel canvas, size 5 has radius 94 on 208.
    /// </summary>
    public static Sprite Build(int size)
    {
        float r = 34 + (size * 12);
        float w = (r * 2) + 20;
        var c = new Vector2(w / 2);
        Color grey = C(Greys[size]);
        var points = new List<Vector2>();
        // Integer division gives 6, 6, 7, 7, 8 and 8 corners.
        int corners = 6 + (size / 2);
        for (int i = 0; i < corners; i++)
        {
            float a = i * MathF.Tau / corners;
            // Stays between 0.84 and 1, so no corner lies farther than r from the centre. Adding
            // size shifts the ripple, so rocks with equal corner counts still differ in outline.
            float wobble = 0.92f + (0.08f * MathF.Sin((i * 2.7f) + size));
            points.Add(c + (new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.8f) * r * wobble));
        }

        var recipe = new SpriteRecipe()
            .Add(Curves.Blob(points) with { Fill = Shaded(c.Y - r, c.Y + r, grey, 0.3f, 0.25f), Outline = Line(4.5f) })
            .Add(new Ellipse(c + new Vector2(-r * 0.25f, r * 0.35f), new Vector2(r * 0.4f, r * 0.16f)) { Fill = Color.White.WithAlpha(0.3f) })
            .Add(Stroke.Polyline([c + new Vector2(r * 0.1f, r * 0.2f), c + new Vector2(r * 0.25f, -r * 0.05f), c + new Vector2(r * 0.15f, -r * 0.3f)], 3.5f, Tones.Darken(grey, 0.45f)))
            .Add(new Ellipse(c + new Vector2(r * 0.35f, -r * 0.45f), new Vector2(r * 0.28f, r * 0.12f)) { Fill = C("#5fae4a").WithAlpha(0.85f) });
        return new Sprite(HazardSprites.StoneName(size), new Vector2(w), new Vector2(0.5f), recipe);
    }

    public static Sprite Chip()
    {
        var recipe = new SpriteRecipe().Add(Poly(Shaded(4, 36, C("#8c95a8")), 3, new(4, 10), new(18, 36), new(36, 24), new(28, 4)));
        return new Sprite(HazardSprites.StoneChip, new Vector2(40), new Vector2(0.5f), recipe);
    }
}
