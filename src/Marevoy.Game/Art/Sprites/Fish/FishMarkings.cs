/*
 * Builds the painted surface of a fish as one group, which FishGenerator.Draw puts between the
 * body's fill and its outline, and leaves out for silhouettes. Build passes a single list through
 * the helpers, and each appends shapes worked out from the sketch's look, profile and palette.
 * List order is paint order, so moving a call changes what covers what. The group is clipped to
 * the body, which lets helpers draw well past the outline instead of fitting shapes to it. Nothing
 * here is random: equal looks give equal markings.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>Everything painted on the body, clipped to it: patches, bands, stripes, spots, scales, shading.</summary>
internal static class FishMarkings
{
    public static Group Build(FishSketch sketch)
    {
        var shapes = new List<Shape>();
        AddPatch(sketch, shapes);
        AddScales(sketch, shapes);
        AddBands(sketch, shapes);
        AddSpots(sketch, shapes);
        if (sketch.Look.EyeBand)
        {
            AddEyeBand(sketch, shapes);
        }

        // Light and shade are translucent and go over the colour markings, so patches, bands and
        // spots are shaded along with the body.
        AddShading(sketch, shapes);
        AddGill(sketch, shapes);
        return new Group(shapes) { Clip = sketch.Body };
    }

    private static void AddPatch(FishSketch sketch, List<Shape> shapes)
    {
        FishProfile p = sketch.Profile;
        float l = p.Length;
        float d = p.Depth;
        // Centres often lie near or beyond the outline, so the clip leaves only part of the
        // ellipse. Rear on a fish of length 100 spans x = -77 to 47, which colours a little under
        // half the body from the stalk forwards.
        Ellipse? patch = sketch.Look.Patch switch
        {
            Patch.Saddle => new Ellipse(new Vector2(p.X(0.5f), p.Top(0.5f) * 0.9f), new Vector2(l * 0.24f, d * 0.3f)),
            Patch.Rear => new Ellipse(new Vector2(-l * 0.15f, 0), new Vector2(l * 0.62f, d * 1.2f)),
            Patch.RearBelly => new Ellipse(new Vector2(p.X(0.85f), -d * 0.42f), new Vector2(l * 0.5f, d * 0.42f)),
            Patch.Crown => new Ellipse(new Vector2(p.X(0.02f), p.Top(0.2f)), new Vector2(l * 0.3f, d * 0.32f)),
            Patch.Throat => new Ellipse(new Vector2(p.X(0.3f), -d * 0.4f), new Vector2(l * 0.26f, d * 0.33f)),
            _ => null,
        };
        if (patch is not null)
        {
            shapes.Add(patch with { Fill = sketch.Palette.Patch });
        }
    }

    private static void AddBands(FishSketch sketch, List<Shape> shapes)
    {
        FishLook look = sketch.Look;
        if (look.Bands <= 0)
        {
            return;
        }

        switch (look.BandStyle)
        {
            case BandStyle.Lengthwise:
                AddStripes(sketch, shapes);
                return;
            case BandStyle.Wavy:
                AddWavyBars(sketch, shapes);
                return;
            case BandStyle.Chevron:
                AddChevrons(sketch, shapes);
                return;
        }

        // Any other style gives upright bands, the only ones drawn with a rim in the MarkEdge
        // colour.
        FishProfile p = sketch.Profile;
        float half = look.BandWidth * p.Length * 0.5f;
        for (int i = 0; i < look.Bands; i++)
        {
            // The first and last bands sit exactly on BandsFrom and BandsTo: three bands over 0.2
            // to 0.85 fall at 0.2, 0.525 and 0.85. A lone band takes the midpoint, which also
            // avoids dividing by zero.
            float s = look.Bands == 1 ? (look.BandsFrom + look.BandsTo) * 0.5f : look.BandsFrom + ((look.BandsTo - look.BandsFrom) * i / (look.Bands - 1));
            var centre = new Vector2(p.X(s), p.Middle(s));
            // The half height of 0.75 depth exceeds the body's, so the clip cuts off the ellipse's
            // narrow ends and a bar remains.
            var radii = new Vector2(half, p.Depth * 0.75f);
            if (sketch.Palette.MarkEdge is { } edge)
            {
                // The rim is a wider ellipse underneath, showing only at the sides. With half =
                // 3.5, 30% would be 1.05, so the 2.5 pixel minimum applies.
                shapes.Add(new Ellipse(centre, radii + new Vector2(MathF.Max(2.5f, half * 0.3f), 0)) { Fill = edge });
            }

            shapes.Add(new Ellipse(centre, radii) { Fill = sketch.Palette.Mark });
        }
    }

    // Stripes follow the body's own curve, like the lines of a contour map; a crowd of thin ones waves (discus).
    private static void AddStripes(FishSketch sketch, List<Shape> shapes)
    {
        FishLook look = sketch.Look;
        FishProfile p = sketch.Profile;
        float width = look.BandWidth * p.Depth;
        float wave = look.Bands >= 6 ? width * 0.6f : 0;
        for (int i = 0; i < look.Bands; i++)
        {
            // Level is the share of the way from the middle to the back (positive) or belly
            // (negative). Four stripes get -0.75, -0.25, 0.25 and 0.75; a single one runs just
            // above the middle.
            float level = look.Bands == 1 ? 0.15f : -0.75f + (1.5f * i / (look.Bands - 1));
            var points = new List<Vector2>();
            // The small tolerance keeps the last point when rounding in the repeated additions
            // carries s slightly past BandsTo. If the range is no multiple of 0.02, the stripe
            // stops up to a step short: 0.2 to 0.85 ends at 0.84.
            for (float s = look.BandsFrom; s <= look.BandsTo + 1e-3f; s += 0.02f)
            {
                float h = level >= 0 ? p.Top(s) : p.Bottom(s);
                float y = p.Middle(s) + (level * h) + (wave * MathF.Sin((s * 38) + i));
                points.Add(new Vector2(p.X(s), y));
            }

            shapes.Add(new Stroke(FishSketch.Polyline(points), width, sketch.Palette.Mark));
        }
    }

    private static void AddWavyBars(FishSketch sketch, List<Shape> shapes)
    {
        FishLook look = sketch.Look;
        FishProfile p = sketch.Profile;
        float width = look.BandWidth * p.Length * 0.5f;
        for (int i = 0; i < look.Bands; i++)
        {
            // Max prevents a division by zero for one bar, which then stands at BandsFrom and not
            // at the midpoint as an upright band does.
            float s = look.BandsFrom + ((look.BandsTo - look.BandsFrom) * i / Math.Max(1, look.Bands - 1));
            var points = new List<Vector2>();
            float top = p.Top(s) + 4;
            for (int k = 0; k <= 8; k++)
            {
                // Nine points run from 4 pixels above the back to just below y = 0: a back height
                // of 22 gives top = 26 and a last y of -2.6. The bar also drifts tailwards by 0.12
                // of the depth.
                float y = top - (top * 1.1f * k / 8);
                float x = p.X(s) + (MathF.Sin(k * 1.4f + i) * p.Depth * 0.05f) - (k * p.Depth * 0.015f);
                points.Add(new Vector2(x, y));
            }

            shapes.Add(new Stroke(FishSketch.Polyline(points), width, sketch.Palette.Mark));
        }
    }

    private static void AddChevrons(FishSketch sketch, List<Shape> shapes)
    {
        FishLook look = sketch.Look;
        FishProfile p = sketch.Profile;
        float width = look.BandWidth * p.Length * 0.35f;
        float d = p.Depth;
        for (int i = 0; i < look.Bands; i++)
        {
            float s = look.BandsFrom + ((look.BandsTo - look.BandsFrom) * i / Math.Max(1, look.Bands - 1));
            float x = p.X(s);
            // The point of the V faces the tail and its arms open towards the nose, ending at 0.7
            // depth, outside the body, so the clip hides the stroke ends.
            var points = new Vector2[] { new(x + (d * 0.5f), d * 0.7f), new(x, 0), new(x + (d * 0.5f), -d * 0.7f) };
            shapes.Add(new Stroke(FishSketch.Polyline(points), width, sketch.Palette.Mark));
        }
    }

    private static void AddEyeBand(FishSketch sketch, List<Shape> shapes)
    {
        FishFace.EyePlace(sketch, out Vector2 eye, out float radius);
        var band = new Ellipse(new Vector2(eye.X, sketch.Profile.Middle(0.2f)), new Vector2(radius * 1.15f, sketch.Profile.Depth * 0.8f))
        {
            Fill = sketch.Palette.MarkEdge ?? sketch.Palette.Mark,
            Transform = Matrix3x2.CreateRotation(-0.12f, eye),
        };
        shapes.Add(band);
    }

    // Halton points spread the spots evenly without looking gridded, and the same look always gets the same spots.
    private static void AddSpots(FishSketch sketch, List<Shape> shapes)
    {
        FishLook look = sketch.Look;
        FishProfile p = sketch.Profile;
        int placed = 0;
        // Rejected candidates use up tries too, so the cap of eight per spot guarantees an end,
        // and a narrow body may get fewer spots than asked for. Counting starts at 1 because
        // Halton gives 0 for index 0.
        for (int i = 1; placed < look.Spots && i < look.Spots * 8; i++)
        {
            float s = 0.12f + (0.84f * Halton(i, 2));
            // v runs from -1 at the belly to 1 at the back. For i = 1, s is 0.54 and v is -0.33,
            // which SpotArea.Back rejects and SpotArea.Belly accepts.
            float v = (Halton(i, 3) * 2) - 1;
            if ((look.SpotArea == SpotArea.Back && v < -0.1f) || (look.SpotArea == SpotArea.Belly && v > 0.15f))
            {
                continue;
            }

            float h = v >= 0 ? p.Top(s) : p.Bottom(s);
            float r = look.SpotSize * p.Depth * (0.75f + (0.5f * Halton(i, 5)));
            // Skips places too thin for the spot, such as near the stalk. It also keeps h - r
            // positive below, where the radius is taken off so that spots stay in from the edge.
            if (h < r * 1.6f)
            {
                continue;
            }

            shapes.Add(new Circle(new Vector2(p.X(s), p.Middle(s) + (v * (h - r))), r) { Fill = sketch.Palette.Mark });
            placed++;
        }
    }

    private static void AddScales(FishSketch sketch, List<Shape> shapes)
    {
        FishLook look = sketch.Look;
        // Zero must leave here: with a size of 0 neither loop below would advance.
        if (look.Scales <= 0)
        {
            return;
        }

        FishProfile p = sketch.Profile;
        float size = look.Scales * p.Depth;
        Color colour = Tones.Fade(Tones.Darken(sketch.Palette.Back, 0.4f), 0.45f);
        float xStart = p.X(0.3f);
        int row = 0;
        for (float y = -p.Depth * 0.5f; y <= p.Depth * 0.5f; y += size * 0.62f, row++)
        {
            // Odd rows shift by half a column (0.45 of the 0.9 step), which staggers the scales.
            // Rows are 0.62 of a size apart but arcs a full size tall, so they overlap. Columns
            // start behind the head and run just past the stalk.
            for (float x = xStart - (row % 2 * size * 0.45f); x > -size; x -= size * 0.9f)
            {
                PathGeometry arc = new PathBuilder()
                    .MoveTo(x, y + (size * 0.5f))
                    .QuadTo(new Vector2(x - (size * 0.62f), y), new Vector2(x, y - (size * 0.5f)))
                    .Build();
                shapes.Add(new Stroke(arc, 1.4f, colour));
            }
        }
    }

    // A soft sheen along the upper front and a little shade under the belly give the flat body some roundness.
    private static void AddShading(FishSketch sketch, List<Shape> shapes)
    {
        FishProfile p = sketch.Profile;
        var sheen = new Vector2(p.X(0.36f), p.Middle(0.36f) + (p.Top(0.36f) * 0.52f));
        var sheenRadii = new Vector2(p.Length * 0.3f, p.Depth * 0.16f);
        shapes.Add(new Ellipse(sheen, sheenRadii)
        {
            Fill = new RadialGradient(sheen, sheenRadii, [new(0, Color.White.WithAlpha(0.6f)), new(0.5f, Color.White.WithAlpha(0.3f)), new(1, Color.White.WithAlpha(0))]),
        });
        // At least 3.5 pixels inside the back, to keep the gloss clear of the outline drawn over
        // it later.
        float inset = MathF.Max(3.5f, p.Depth * 0.07f);
        PathGeometry gloss = new PathBuilder()
            .MoveTo(p.Edge(0.1f, 1, -inset))
            .QuadTo(p.Edge(0.2f, 1, -inset * 0.8f), p.Edge(0.34f, 1, -inset))
            .Build();
        shapes.Add(new Stroke(gloss, MathF.Max(2.2f, p.Depth * 0.035f), Color.White.WithAlpha(0.55f)));
        // Centred just below the belly edge, so only the upper part of the shade falls on the
        // body, darkest at the bottom.
        var shade = new Vector2(p.X(0.5f), -p.Bottom(0.5f) * 1.05f);
        var shadeRadii = new Vector2(p.Length * 0.65f, p.Depth * 0.32f);
        shapes.Add(new Ellipse(shade, shadeRadii)
        {
            Fill = new RadialGradient(shade, shadeRadii, Color.Hex("#0a1030").WithAlpha(0.22f), Color.Hex("#0a1030").WithAlpha(0)),
        });
    }

    private static void AddGill(FishSketch sketch, List<Shape> shapes)
    {
        FishProfile p = sketch.Profile;
        float s = sketch.Look.Body == BodyShape.Diamond ? 0.3f : 0.24f;
        PathGeometry gill = new PathBuilder()
            .MoveTo(p.X(s - 0.02f), p.Middle(s) + (p.Top(s) * 0.55f))
            .QuadTo(new Vector2(p.X(s + 0.06f), p.Middle(s)), new Vector2(p.X(s - 0.02f), p.Middle(s) - (p.Bottom(s) * 0.55f)))
            .Build();
        shapes.Add(new Stroke(gill, sketch.OutlineWidth * 0.6f, Tones.Fade(sketch.Ink, 0.45f)));
    }

    /// <summary>
    /// Mirrors the digits of index in the given radix behind the point, giving a value between 0
    /// and 1. Index 6 in radix 2 is 110, which becomes 0.011, or 0.375. AddSpots uses a different
    /// radix for position, height and size so that the three don't move in step.
    /// </summary>
    private static float Halton(int index, int radix)
    {
        float result = 0;
        float f = 1f / radix;
        for (int i = index; i > 0; i /= radix)
        {
            result += f * (i % radix);
            f /= radix;
        }

        return result;
    }
}
