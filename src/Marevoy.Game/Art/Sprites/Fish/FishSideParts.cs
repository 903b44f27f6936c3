/*
 * Appends near-side details to the shape list of a shared FishSketch, reading the look for what to
 * draw and the profile for where. Coordinates run nose-ward in x and upwards in y, so positions
 * given as fractions of the body go through the profile first. The three methods don't call each
 * other, and each returns without adding anything when the look lacks its part. Later shapes cover
 * earlier ones, so the order of calls decides what overlaps.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>Parts on the near side of the body and the snout: pectoral fin, false eyes, tube snout.</summary>
internal static class FishSideParts
{
    public static void AddPectoral(FishSketch sketch)
    {
        PectoralShape shape = sketch.Look.Pectoral;
        if (shape == PectoralShape.None)
        {
            return;
        }

        FishProfile p = sketch.Profile;
        float d = p.Depth;
        float s = sketch.Look.Body == BodyShape.Diamond ? 0.36f : 0.3f;
        var root = new Vector2(p.X(s), p.Middle(s) - (p.Bottom(s) * 0.25f));
        (float length, float width, float droop) = shape switch
        {
            PectoralShape.Round => (d * 0.3f, d * 0.13f, 0.35f),
            PectoralShape.Wing => (d * 0.55f, d * 0.07f, 0.25f),
            PectoralShape.Lobe => (d * 0.42f, d * 0.12f, 0.55f),
            _ => (d * 0.26f, d * 0.08f, 0.4f),
        };
        // Width keeps its depth-based size when this cap bites. A Wing reaches it once depth
        // passes about 0.55 of the body length.
        length = MathF.Min(length, p.Length * 0.3f);
        // Used only for direction here; droop makes this point lie slightly further away than
        // length.
        Vector2 tip = root + new Vector2(-length, -length * droop);
        Vector2 dir = Vector2.Normalize(tip - root);
        // The fin points back and down, so this perpendicular points downwards: upper ends up
        // below lower on screen.
        var across = new Vector2(-dir.Y, dir.X);
        float fan = shape == PectoralShape.Wing ? 0.12f : 0.32f;
        Vector2 upper = root + (dir * length) + (across * length * fan);
        Vector2 lower = root + (dir * length * 0.8f) - (across * length * fan * 0.8f);
        Vector2 start = root + (across * width * 0.5f);
        PathGeometry fin = new PathBuilder()
            .MoveTo(start)
            .CubicTo(root + (dir * length * 0.5f) + (across * width), upper - (dir * length * 0.1f), upper)
            .CubicTo(upper + (dir * length * 0.12f) - (across * length * fan * 0.7f), lower + (dir * length * 0.2f), lower)
            .CubicTo(lower - (dir * length * 0.3f), root - (across * width * 0.5f) + (dir * length * 0.2f), root - (across * width * 0.5f))
            .QuadTo(root - (dir * width * 0.6f), start)
            .Close()
            .Build();
        // Reassigned to the middle of the fin's outer edge, so that the gradient and rays in
        // AddFin follow the finished shape.
        tip = (upper + lower) * 0.5f;
        Color colour = shape == PectoralShape.Lobe ? sketch.Palette.Back : sketch.Palette.Fin;
        sketch.AddFin(fin, colour, root, tip, 0.7f);
    }

    public static void AddEyeSpot(FishSketch sketch)
    {
        FishLook look = sketch.Look;
        FishProfile p = sketch.Profile;
        // Fin spots are placed along the fin's own span and so move with it: a dorsal from 0.25 to
        // 0.86 puts the spot at 0.738.
        Vector2? at = look.EyeSpot switch
        {
            EyeSpot.Stalk => new Vector2(p.X(0.86f), p.Middle(0.86f) + (p.Top(0.86f) * 0.25f)),
            EyeSpot.Dorsal => new EdgeFin(p, look.Dorsal, 1).Out(look.Dorsal.From + ((look.Dorsal.To - look.Dorsal.From) * 0.8f), p.Depth * look.Dorsal.Height * 0.25f),
            EyeSpot.Anal => new EdgeFin(p, look.Anal, -1).Out(look.Anal.From + ((look.Anal.To - look.Anal.From) * 0.7f), p.Depth * look.Anal.Height * 0.2f),
            _ => null,
        };
        // A false eye is a marking, not outline, so silhouettes omit it.
        if (at is not { } c || sketch.Silhouette)
        {
            return;
        }

        float r = MathF.Max(4, p.Depth * 0.075f);
        // The ring takes the Patch colour even when the look has no patch marking.
        sketch.Shapes.Add(new Circle(c, r * 1.35f) { Fill = Tones.Lighten(sketch.Palette.Patch, 0.3f) });
        sketch.Shapes.Add(new Circle(c, r) { Fill = Color.Hex("#15151f") });
        sketch.Shapes.Add(new Circle(c + new Vector2(r * 0.3f, r * 0.3f), r * 0.28f) { Fill = Color.White.WithAlpha(0.7f) });
    }

    public static void AddSnout(FishSketch sketch)
    {
        FishProfile p = sketch.Profile;
        float length = sketch.Look.Snout * p.Length;
        if (length <= 0)
        {
            return;
        }

        float tipHalf = MathF.Max(3f, p.Depth * 0.05f);
        float y = p.Middle(0.02f);
        float baseX = p.X(0.14f);
        // The shallower half of the body, reduced to 70%, keeps the snout's base inside the
        // outline.
        float baseHalf = MathF.Min(p.Top(0.14f), p.Bottom(0.14f)) * 0.7f;
        float end = p.Length + length;
        PathGeometry snout = new PathBuilder()
            .MoveTo(baseX, y + baseHalf)
            .CubicTo(new Vector2(p.Length, y + (tipHalf * 1.6f)), new Vector2(end - (length * 0.6f), y + tipHalf), new Vector2(end - tipHalf, y + tipHalf))
            .QuadTo(new Vector2(end + (tipHalf * 0.4f), y), new Vector2(end - tipHalf, y - tipHalf))
            .CubicTo(new Vector2(end - (length * 0.6f), y - tipHalf), new Vector2(p.Length, y - (tipHalf * 1.6f)), new Vector2(baseX, y - baseHalf))
            .Build();
        // The path is left open at its base, so no ink line crosses the face there.
        sketch.Shapes.Add(new PathShape(snout) { Fill = sketch.PaintFor(sketch.Palette.Back), Outline = sketch.InkLine() });
    }
}
