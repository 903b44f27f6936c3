/*
 * Sets a row of teeth along a quadratic curve. Add walks the curve from the mouth tip towards the
 * corner, takes position and direction from OnJaw, and has Tooth build a polygon there. Successive
 * teeth point to opposite sides of the jaw line.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>Teeth along a jaw line that curves from the mouth tip through a bend to the corner.</summary>
internal static class FishTeeth
{
    private static readonly Color Enamel = Color.Hex("#fbfbf4");

    public static void Add(FishSketch sketch, Vector2 tip, Vector2 bend, Vector2 corner)
    {
        Teeth kind = sketch.Look.Teeth;
        float d = sketch.Profile.Depth;
        // Any kind but Fangs and Flat, None included, takes the default of seven teeth.
        int count = kind switch { Teeth.Fangs => 4, Teeth.Flat => 4, _ => 7 };
        float size = kind switch { Teeth.Fangs => d * 0.14f, Teeth.Flat => d * 0.07f, _ => d * 0.075f };
        for (int i = 0; i < count; i++)
        {
            // With seven teeth t runs from 0.08 to about 0.77, so the look-ahead of 0.02 stays on
            // the curve.
            float t = 0.08f + (0.8f * i / count);
            Vector2 at = OnJaw(tip, bend, corner, t);
            Vector2 along = Vector2.Normalize(OnJaw(tip, bend, corner, t + 0.02f) - at);
            int side = i % 2 == 0 ? 1 : -1;
            // Teeth shrink towards the corner, from about 0.97 to 0.69 of full size for a row of
            // seven; fangs keep theirs.
            float grow = kind == Teeth.Fangs ? 1 : 1 - (0.4f * t);
            sketch.Shapes.Add(Tooth(kind, at, along, side, size * grow, sketch));
        }
    }

    private static FilledShape Tooth(Teeth kind, Vector2 at, Vector2 along, int side, float size, FishSketch sketch)
    {
        var down = new Vector2(along.Y, -along.X);
        // The perpendicular depends on which way the jaw runs, so it is flipped to point to lower
        // y before the side is applied.
        if (down.Y > 0)
        {
            down = -down;
        }

        Vector2 outward = side > 0 ? down : -down;
        float halfBase = kind == Teeth.Flat ? size * 0.45f : size * 0.3f;
        // Flat teeth stand on the line; pointed ones sink their base 1.5 units past it and lean
        // back towards the mouth tip.
        Vector2[] points = kind == Teeth.Flat
            ? [at - (along * halfBase), at - (along * halfBase) + (outward * size), at + (along * halfBase) + (outward * size), at + (along * halfBase)]
            : [at - (along * halfBase) - (outward * 1.5f), at + (outward * size) - (along * size * 0.15f), at + (along * halfBase) - (outward * 1.5f)];
        return new Polygon(points) { Fill = Enamel, Outline = sketch.InkLine(0.45f) };
    }

    private static Vector2 OnJaw(Vector2 a, Vector2 b, Vector2 c, float t)
    {
        float u = 1 - t;
        return (u * u * a) + (2 * u * t * b) + (t * t * c);
    }
}
