/*
 * Turns a fish's tail spec into fin shapes on its sketch. Add scales the spec by the body profile,
 * anchors the fin's base inside the body and lets TailOutline trace the chosen outline. The result
 * goes to the sketch through AddFin, after a darker second copy when the tail is flowing.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>The tail fin, behind the stalk at x = 0, reaching towards negative x.</summary>
internal static class FishTail
{
    public static void Add(FishSketch sketch)
    {
        FishProfile p = sketch.Profile;
        TailSpec tail = sketch.Look.Tail;
        float length = tail.Length * p.Length;
        float spread = tail.Spread * p.Depth;
        float middle = p.Middle(1);
        // At least 4 units into the body, even for a thin stalk: a Top(1) of 2 would give only
        // 1.8.
        float inside = MathF.Max(4, p.Top(1) * 0.9f);
        var top = new Vector2(inside, middle + (p.Top(1) * 0.8f));
        var bottom = new Vector2(inside, middle - (p.Bottom(1) * 0.8f));
        var shape = new TailOutline(top, bottom, length, spread, middle);
        Color colour = sketch.Palette.Tail ?? sketch.Palette.Fin;
        var root = new Vector2(inside * 0.5f, middle);
        var tip = new Vector2(-length, middle);
        if (tail.Shape == TailShape.Flowing)
        {
            // Turning by 0.22 radians (about 12.6 degrees) about the root lowers the copy's tip;
            // it is added first so that the main fin covers it.
            Matrix3x2 far = Matrix3x2.CreateRotation(0.22f, root);
            PathGeometry echo = shape.Flowing();
            sketch.Shapes.Add(new PathShape(echo) { Fill = sketch.PaintFor(Tones.Darken(colour, 0.12f)), Outline = sketch.InkLine(0.7f), Transform = far, Opacity = 0.9f });
        }

        PathGeometry path = tail.Shape switch
        {
            TailShape.Lunate => shape.Lunate(),
            TailShape.Round => shape.Round(),
            TailShape.Truncate => shape.Truncate(),
            TailShape.Flowing => shape.Flowing(),
            TailShape.Veil => shape.Veil(),
            TailShape.Lobed => shape.Lobed(),
            TailShape.Spade => shape.Spade(),
            _ => shape.Forked(),
        };
        sketch.AddFin(path, colour, root, tip);
    }
}
