using System.Numerics;

namespace Marevoy.Desktop.Drawing;

/// <summary>
/// The outline of a pie-cut rectangle, as a radial fill shows a picture: rays from the centre sweep from a
/// start angle; the part of the rectangle swept is kept. Angles are in degrees on the screen (y down), so a
/// positive sweep turns clockwise as the player sees it. The outline follows the rectangle's edges exactly,
/// corners included, so a full sweep covers the whole picture.
/// </summary>
public static class RadialFill
{
    /// <summary>
    /// Fills <paramref name="outline"/> with the boundary points swept, in order; the fan of triangles
    /// (centre, point i, point i+1) covers the filled part. Fewer than two points: nothing to draw.
    /// </summary>
    public static void Outline(Vector2 min, Vector2 max, float startDegrees, float sweepDegrees, List<Vector2> outline)
    {
        outline.Clear();
        sweepDegrees = Math.Clamp(sweepDegrees, -360f, 360f);
        if (MathF.Abs(sweepDegrees) < 1e-3f || max.X <= min.X || max.Y <= min.Y)
        {
            return;
        }

        Vector2 centre = (min + max) / 2f;
        Vector2 half = (max - min) / 2f;
        float sign = MathF.Sign(sweepDegrees);
        outline.Add(OnEdge(centre, half, startDegrees));

        // The corners sit at these angles from the centre; each one inside the sweep is a point of the outline.
        float corner = MathF.Atan2(half.Y, half.X) * 180f / MathF.PI;
        Span<float> corners = [corner, 180f - corner, 180f + corner, 360f - corner];
        float swept = 0;
        while (true)
        {
            float next = float.MaxValue;
            foreach (float c in corners)
            {
                float delta = Wrap((c - startDegrees) * sign);
                if (delta > swept + 1e-4f && delta < next)
                {
                    next = delta;
                }
            }

            if (next >= MathF.Abs(sweepDegrees))
            {
                break;
            }

            swept = next;
            outline.Add(OnEdge(centre, half, startDegrees + (sign * swept)));
        }

        outline.Add(OnEdge(centre, half, startDegrees + sweepDegrees));
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }

    private static Vector2 OnEdge(Vector2 centre, Vector2 half, float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float tx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(dir.X);
        float ty = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(dir.Y);
        return centre + (dir * MathF.Min(tx, ty));
    }
}
