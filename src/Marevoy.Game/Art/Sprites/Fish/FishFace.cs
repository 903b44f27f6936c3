/*
 * Draws the fish's face by appending shapes to the sketch, where later shapes cover earlier ones.
 * Add is the way in: it draws the mouth, then the eye or eyes, then a brow for an angry look.
 * EyePlace and MouthAt only compute positions and add nothing, so they can be called on their own.
 * Places are given as fractions of the body from the nose, which is at the large end of x, and
 * sizes mostly scale with the body's depth or the eye's radius.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>Eye, mouth, teeth, barbels and brow.</summary>
internal static class FishFace
{
    public static void EyePlace(FishSketch sketch, out Vector2 centre, out float radius)
    {
        FishProfile p = sketch.Profile;
        // How far behind the nose the eye sits, as a fraction of the body length; a larger value
        // moves it towards the tail.
        float s = sketch.Look.Body switch
        {
            BodyShape.Diamond => 0.24f,
            BodyShape.Disc or BodyShape.Puffer or BodyShape.Round or BodyShape.Flat => 0.19f,
            BodyShape.Tall => 0.17f,
            BodyShape.Long or BodyShape.Torpedo => 0.11f,
            _ => 0.14f,
        };
        // Share of the way from the body's middle up to its back. Flat bodies have the eye much
        // nearer the upper edge.
        float rise = sketch.Look.Body == BodyShape.Flat ? 0.6f : 0.32f;
        centre = new Vector2(p.X(s), p.Middle(s) + (p.Top(s) * rise));
        // The limits apply before EyeSize, so a large eye can still pass 14: a depth of 200 gives
        // 22, cut to 14, and an EyeSize of 1.2 makes it 16.8.
        radius = Math.Clamp(p.Depth * 0.11f, 5.5f, 14f) * sketch.Look.EyeSize;
    }

    public static void Add(FishSketch sketch)
    {
        AddMouth(sketch);
        EyePlace(sketch, out Vector2 eye, out float r);
        if (sketch.Look.Body == BodyShape.Flat)
        {
            // Flatfish carry both eyes on their upper side.
            AddEye(sketch, eye + new Vector2(-r * 2.2f, r * 0.35f), r * 0.9f);
        }

        AddEye(sketch, eye, r);
        if (sketch.Look.Angry)
        {
            AddBrow(sketch, eye, r);
        }
    }

    public static Vector2 MouthAt(FishSketch sketch)
    {
        FishProfile p = sketch.Profile;
        float snout = sketch.Look.Snout * p.Length;
        // The mouth sits 1.5 inside the front end, snout included: a length of 200 and a Snout of
        // 0.1 put it at 218.5. Without a snout it is lowered by a quarter of the belly's depth
        // near the nose.
        return new Vector2(p.Length + snout - 1.5f, p.Middle(0.02f) - (snout > 0 ? 0 : p.Bottom(0.04f) * 0.25f));
    }

    private static void AddEye(FishSketch sketch, Vector2 c, float r)
    {
        List<Shape> s = sketch.Shapes;
        Color iris = sketch.Palette.Iris;
        s.Add(new Circle(c, r) { Fill = new RadialGradient(c + new Vector2(r * 0.2f, r * 0.3f), r * 1.1f, Color.White, Color.Hex("#dfe6f0")), Outline = sketch.InkLine(0.7f) });
        // The iris and pupil are shifted towards the nose, so the fish looks ahead. The iris
        // reaches about 0.84 of the radius and so stays within the white.
        Vector2 irisAt = c + new Vector2(r * 0.18f, -r * 0.04f);
        s.Add(new Circle(irisAt, r * 0.66f) { Fill = new RadialGradient(irisAt, r * 0.66f, Tones.Lighten(iris, 0.25f), iris) });
        s.Add(new Circle(irisAt, r * 0.36f) { Fill = Color.Hex("#0b0b12") });
        s.Add(new Circle(irisAt + new Vector2(r * 0.2f, r * 0.24f), r * 0.24f) { Fill = Color.White });
        s.Add(new Circle(irisAt + new Vector2(-r * 0.22f, -r * 0.26f), r * 0.1f) { Fill = Color.White.WithAlpha(0.85f) });
    }

    private static void AddBrow(FishSketch sketch, Vector2 eye, float r)
    {
        // The brow drops from 1.2 radii above the eye's centre at the rear to 0.55 at the front,
        // and this slope makes the frown.
        PathGeometry brow = new PathBuilder()
            .MoveTo(eye + new Vector2(-r * 1.15f, r * 1.2f))
            .QuadTo(eye + new Vector2(0, r * 1.25f), eye + new Vector2(r * 1.05f, r * 0.55f))
            .Build();
        sketch.Shapes.Add(new Stroke(brow, r * 0.42f, sketch.Ink));
    }

    private static void AddMouth(FishSketch sketch)
    {
        FishLook look = sketch.Look;
        FishProfile p = sketch.Profile;
        Vector2 m = MouthAt(sketch);
        float d = p.Depth;
        float line = MathF.Max(1.8f, sketch.OutlineWidth * 0.7f);
        // Lips go in before the mouth line so that the line stays visible across them. A beak
        // without lips gets the same ellipse in a pale belly colour; if both are set, the lip
        // colour wins.
        if (look.Lips || look.Mouth == MouthShape.Beak)
        {
            Color lips = look.Lips ? sketch.Palette.Accent : Tones.Lighten(sketch.Palette.Belly, 0.2f);
            sketch.Shapes.Add(new Ellipse(m + new Vector2(-d * 0.02f, 0), new Vector2(d * 0.07f, d * 0.055f)) { Fill = lips, Outline = sketch.InkLine(0.6f) });
        }

        // Mouth lines start at the front and run towards the tail, so their x offsets are
        // negative. The smile curls up because its control point is lower (0.07 of the depth) than
        // its end (0.02); the upturned mouth starts high and slopes down backwards.
        switch (look.Mouth)
        {
            case MouthShape.Smile:
                AddLine(sketch, line, m, m + new Vector2(-d * 0.1f, -d * 0.07f), m + new Vector2(-d * 0.2f, -d * 0.02f));
                break;
            case MouthShape.Upturned:
                AddLine(sketch, line, m + new Vector2(0, d * 0.08f), m + new Vector2(-p.Length * 0.06f, -d * 0.05f), m + new Vector2(-p.Length * 0.13f, -d * 0.12f));
                break;
            case MouthShape.Wide:
                AddWideMouth(sketch, m, line);
                break;
            case MouthShape.Beak:
                AddLine(sketch, line * 0.8f, m, m + new Vector2(-d * 0.05f, -d * 0.01f), m + new Vector2(-d * 0.09f, -d * 0.03f));
                break;
            default:
                AddLine(sketch, line, m, m + new Vector2(-d * 0.06f, -d * 0.04f), m + new Vector2(-d * 0.12f, -d * 0.03f));
                break;
        }

        if (look.Barbels)
        {
            AddBarbels(sketch, m);
        }
    }

    private static void AddWideMouth(FishSketch sketch, Vector2 m, float line)
    {
        FishProfile p = sketch.Profile;
        // The corner is placed by body length, 0.17 back from the nose, but its drop by body
        // depth, so long fish get a long, shallow gape.
        Vector2 corner = new(p.X(0.17f), m.Y - (p.Depth * 0.12f));
        Vector2 bend = new(p.X(0.06f), m.Y - (p.Depth * 0.1f));
        if (sketch.Look.Teeth != Teeth.None)
        {
            // Teeth follow the same three points as the mouth line and come first, so the line
            // covers them where they meet it.
            FishTeeth.Add(sketch, m, bend, corner);
        }

        AddLine(sketch, line, m, bend, corner);
    }

    private static void AddLine(FishSketch sketch, float width, Vector2 from, Vector2 control, Vector2 to)
    {
        PathGeometry path = new PathBuilder().MoveTo(from).QuadTo(control, to).Build();
        sketch.Shapes.Add(new Stroke(path, width, sketch.Ink));
    }

    private static void AddBarbels(FishSketch sketch, Vector2 m)
    {
        float d = sketch.Profile.Depth;
        // Two barbels hang from below the mouth. The first starts 0.05 of the depth back and
        // reaches 0.2 forward; the second starts 0.1 back, reaches only 0.06 forward and hangs
        // lower, so they spread apart.
        for (int i = 0; i < 2; i++)
        {
            Vector2 start = m + new Vector2(-d * (0.05f + (i * 0.05f)), -d * 0.05f);
            Vector2 end = start + new Vector2(d * (0.2f - (i * 0.14f)), -d * (0.22f + (i * 0.06f)));
            PathGeometry path = new PathBuilder()
                .MoveTo(start)
                .QuadTo(start + new Vector2(d * 0.02f, -d * 0.16f), end)
                .Build();
            sketch.Shapes.Add(new Stroke(path, 1.8f, sketch.Palette.Accent) { Outline = sketch.InkLine(0.35f) });
        }
    }
}
