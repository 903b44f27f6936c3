/*
 * Puts the fins, finlets and spikes of one fish onto its sketch. FishGenerator.Draw calls in here
 * before it adds the filled body, so the body paints over each base; calling later would leave the
 * bases showing. AddEdgeFin places a FinSpec on the body outline through EdgeFin and passes on the
 * path and tip it gets back, while the lobed and threaded fins need two shapes each and have their
 * own helpers. Finlets and spikes skip EdgeFin and read their points straight from
 * FishProfile.Edge. Side is +1 for the back and -1 for the belly throughout.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>Fins along the back and belly. Each is drawn behind the body with its base hidden inside it.</summary>
internal static class FishFins
{
    public static void AddEdgeFin(FishSketch sketch, FinSpec fin, int side, Color colour)
    {
        if (fin.IsNone)
        {
            return;
        }

        var f = new EdgeFin(sketch.Profile, fin, side);
        // These two draw more than one shape and return here; the switch below covers fins made of
        // a single path, with the triangle for any other value.
        switch (fin.Shape)
        {
            case FinShape.Lobe:
                AddLobe(sketch, f, colour);
                return;
            case FinShape.Thread:
                AddThread(sketch, f, colour);
                return;
        }

        (PathGeometry path, Vector2 tip) = fin.Shape switch
        {
            FinShape.Round => f.Round(),
            FinShape.Spiny => f.Spiny(),
            FinShape.Long => f.Long(),
            FinShape.Tall => f.Tall(),
            FinShape.Sail => f.Sail(),
            _ => f.Triangle(),
        };
        sketch.AddFin(path, colour, f.Root, tip);
    }

    /// <summary>Small yellow finlets between the rear fins and the tail, along back and belly.</summary>
    public static void AddFinlets(FishSketch sketch)
    {
        FishProfile p = sketch.Profile;
        float size = p.Depth * 0.15f;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 5; i++)
            {
                // Five bases start at s = 0.74 to 0.92. Each is 0.035 long in steps of 0.045,
                // which leaves a gap of 0.01, and the lift of -2 sinks it under the body.
                float s = 0.74f + (i * 0.045f);
                Vector2 a = p.Edge(s, side, -2);
                Vector2 b = p.Edge(s + 0.035f, side, -2);
                Vector2 tip = p.Edge(s + 0.04f, side, size) - new Vector2(size * 0.3f, 0);
                sketch.AddSolid(new Polygon([a, tip, b]), sketch.Palette.Accent, 0.45f);
            }
        }
    }

    /// <summary>Short spines all round the body of a puffer.</summary>
    public static void AddSpikes(FishSketch sketch)
    {
        FishProfile p = sketch.Profile;
        float length = p.Depth * 0.1f;
        Color colour = Tones.Lighten(sketch.Palette.Back, 0.15f);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 9; i++)
            {
                float s = 0.1f + (i * 0.095f);
                Vector2 at = p.Edge(s, side);
                // The slope is measured between two close outline points and runs towards the
                // tail. The points differ in x by 0.02 of the length, so Normalize gets a non-zero
                // vector for any positive length.
                Vector2 tangent = Vector2.Normalize(p.Edge(s + 0.01f, side) - p.Edge(s - 0.01f, side));
                // A level tangent (-1, 0) gives (0, 1) on the back and (0, -1) on the belly, so
                // the spine points outwards.
                Vector2 normal = new Vector2(tangent.Y, -tangent.X) * side;
                if (normal.Y * side < 0)
                {
                    normal = -normal;
                }

                Vector2 tip = at + (normal * length) - (tangent * length * 0.25f);
                sketch.AddSolid(new Polygon([at - (tangent * length * 0.35f) - (normal * 3), tip, at + (tangent * length * 0.35f) - (normal * 3)]), colour, 0.55f);
            }
        }
    }

    private static void AddThread(FishSketch sketch, EdgeFin f, Color colour)
    {
        (PathGeometry path, Vector2 tip) = f.Triangle();
        Vector2 end = tip + new Vector2(-f.Height * 1.7f, f.Side * f.Height * 0.35f);
        Vector2 bend = tip + new Vector2(-f.Height * 0.9f, f.Side * f.Height * -0.05f);
        PathGeometry thread = new PathBuilder().MoveTo(tip).QuadTo(bend, end).Build();
        // The thread goes in before the fin, so the fin covers the joint at its tip.
        sketch.Shapes.Add(new Stroke(thread, 2.2f, sketch.PaintFor(colour)) { Outline = sketch.InkLine(0.45f) });
        sketch.AddFin(path, colour, f.Root, tip);
    }

    // An ellipse with the given half axes as a path, so it can take fin rays.
    private static PathGeometry Oval(Vector2 c, Vector2 u, Vector2 v)
    {
        // Handle length, as a share of the half axis, with which a cubic curve closely follows a
        // quarter ellipse. The vectors u and v must be perpendicular to be the half axes.
        const float k = 0.5523f;
        return new PathBuilder()
            .MoveTo(c + u)
            .CubicTo(c + u + (v * k), c + v + (u * k), c + v)
            .CubicTo(c + v - (u * k), c - u + (v * k), c - u)
            .CubicTo(c - u - (v * k), c - v - (u * k), c - v)
            .CubicTo(c - v + (u * k), c + u - (v * k), c + u)
            .Close()
            .Build();
    }

    // A fleshy stalk ending in a fan of rays: the fins of a coelacanth.
    private static void AddLobe(FishSketch sketch, EdgeFin f, Color colour)
    {
        float h = f.Height;
        Vector2 knob = f.Out(f.Mid, h * 0.5f) - new Vector2(h * 0.3f, 0);
        Vector2 dir = Vector2.Normalize(knob - f.Root);
        // With h = 20 the fan's centre lies 5 beyond the knob and its half length is 10, so it
        // runs from 5 before the knob to 15 past it. The stalk, added afterwards, overlaps the
        // inner end.
        Vector2 fanCentre = knob + (dir * h * 0.25f);
        sketch.AddFin(Oval(fanCentre, dir * h * 0.5f, new Vector2(-dir.Y, dir.X) * h * 0.42f), Tones.Lighten(colour, 0.1f), knob, fanCentre + (dir * h * 0.5f), 0.7f);
        PathGeometry lobe = new PathBuilder()
            .MoveTo(f.A)
            .CubicTo(f.Out(f.Fin.From, h * 0.4f), knob + new Vector2(h * 0.2f, f.Side * h * 0.15f), knob)
            .CubicTo(knob + new Vector2(-h * 0.15f, -f.Side * h * 0.1f), f.Out(f.Fin.To, h * 0.1f), f.B)
            .Build();
        sketch.AddFin(lobe, sketch.Palette.Back, f.Root, knob);
    }
}
