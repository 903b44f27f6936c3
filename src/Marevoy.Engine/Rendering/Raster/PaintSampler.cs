/*
 * Answers which premultiplied colour a paint has at a point of the image. For builds a sampler per
 * paint and transform, folding the image-to-shape inverse and the gradient's own mapping into one
 * matrix. At then needs one transform and one table lookup per pixel, or just returns the fixed
 * colour. The table is filled once at construction, and a sampler does not change afterwards.
 */
using System.Numerics;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Engine.Rendering.Raster;

/// <summary>
/// The colour a paint gives at an image pixel centre. Gradient offsets are affine in image coordinates, so
/// each gradient folds the shape's transform into a few coefficients and reads a precomputed colour ramp.
/// </summary>
internal sealed class PaintSampler
{
    private const int RampSize = 1024;

    private readonly Premultiplied _solid;
    /// <summary>
    /// Null marks a solid paint; only then is _solid meaningful.
    /// </summary>
    private readonly Premultiplied[]? _ramp;
    private readonly Matrix3x2 _toGradient;
    private readonly bool _radial;

    private PaintSampler(Premultiplied solid)
    {
        _solid = solid;
    }

    private PaintSampler(Gradient gradient, Matrix3x2 toGradient, bool radial)
    {
        _ramp = BuildRamp(gradient.Stops);
        _toGradient = toGradient;
        _radial = radial;
    }

    public bool IsSolid => _ramp is null;

    /// <summary>A sampler for <paramref name="paint"/> drawn with the shape-to-image transform <paramref name="toImage"/>.</summary>
    public static PaintSampler For(Paint paint, Matrix3x2 toImage)
    {
        // A transform that squashes the shape flat has no inverse; image pixels are then taken as
        // shape units.
        if (!Matrix3x2.Invert(toImage, out Matrix3x2 fromImage))
        {
            fromImage = Matrix3x2.Identity;
        }

        // Vectors are rows here, so the left matrix acts first: image to shape, then shape to
        // gradient.
        return paint switch
        {
            SolidPaint s => new PaintSampler(Premultiplied.From(s.Color)),
            LinearGradient l => new PaintSampler(l, fromImage * AlongLine(l.Start, l.End), radial: false),
            RadialGradient r => new PaintSampler(r, fromImage * AroundCenter(r.Center, r.Radii), radial: true),
            _ => throw new NotSupportedException($"No sampler for {paint.GetType().Name}."),
        };
    }

    public static PaintSampler Solid(Premultiplied colour) => new(colour);

    public Premultiplied At(float x, float y)
    {
        if (_ramp is null)
        {
            return _solid;
        }

        Vector2 g = Vector2.Transform(new Vector2(x, y), _toGradient);
        float t = _radial ? g.Length() : g.X;
        // Clamping extends the end colours beyond the gradient. The half rounds to the nearest
        // entry: t = 0.5 gives 511.5 + 0.5, entry 512.
        int i = (int)(Math.Clamp(t, 0, 1) * (RampSize - 1) + 0.5f);
        return _ramp[i];
    }

    // Maps the line's start to x = 0 and its end to x = 1.
    private static Matrix3x2 AlongLine(Vector2 start, Vector2 end)
    {
        Vector2 d = end - start;
        // The floor avoids 0 / 0 when start and end coincide; k is then zero and every pixel reads
        // t = 0.
        float lengthSquared = MathF.Max(d.LengthSquared(), 1e-12f);
        Vector2 k = d / lengthSquared;
        // Projects a point onto the line: from (10, 0) to (30, 0), k.X is 0.05 and the shift -0.5,
        // so x = 20 gives 0.5. The second output is unused and stays 0.
        return new Matrix3x2(k.X, 0, k.Y, 0, -Vector2.Dot(start, k), 0);
    }

    // Maps the gradient's ellipse to the unit circle.
    private static Matrix3x2 AroundCenter(Vector2 center, Vector2 radii)
    {
        // The floor keeps a zero radius from dividing by zero; points off the centre then land far
        // outside the unit circle and read the last entry.
        Vector2 inv = new(1 / MathF.Max(radii.X, 1e-6f), 1 / MathF.Max(radii.Y, 1e-6f));
        return Matrix3x2.CreateTranslation(-center) * Matrix3x2.CreateScale(inv);
    }

    private static Premultiplied[] BuildRamp(IReadOnlyList<GradientStop> stops)
    {
        var ramp = new Premultiplied[RampSize];
        int next = 0;
        for (int i = 0; i < RampSize; i++)
        {
            float t = i / (float)(RampSize - 1);
            // Stops must be sorted by offset, since next only moves forward. It ends at the first
            // stop at or after t. Two stops both at 0.5 are passed together, giving a hard step
            // between entries 511 and 512.
            while (next < stops.Count && stops[next].Offset < t)
            {
                next++;
            }

            ramp[i] = ColourAt(stops, next, t);
        }

        return ramp;
    }

    private static Premultiplied ColourAt(IReadOnlyList<GradientStop> stops, int next, float t)
    {
        // At or before the first stop its colour holds. The list must have at least one stop, or
        // this index throws.
        if (next == 0)
        {
            return Premultiplied.From(stops[0].Color);
        }

        if (next >= stops.Count)
        {
            return Premultiplied.From(stops[^1].Color);
        }

        GradientStop a = stops[next - 1];
        GradientStop b = stops[next];
        float span = b.Offset - a.Offset;
        // With stops at 0.2 and 0.6, t = 0.3 gives 0.25. Nearly coinciding stops take the later
        // colour instead of dividing by almost nothing.
        float f = span <= 1e-6f ? 1 : (t - a.Offset) / span;
        return Premultiplied.Lerp(Premultiplied.From(a.Color), Premultiplied.From(b.Color), f);
    }
}
