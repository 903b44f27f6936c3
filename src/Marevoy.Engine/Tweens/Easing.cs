/*
 * Maps linear progress to a curve's value through one switch, with small helpers for the longer
 * formulas. Input outside 0..1 is held to the ends, but the back curves return values below 0 or
 * above 1 in between, so callers must interpolate without clamping.
 */
namespace Marevoy.Engine.Tweens;

/// <summary>The easing curves: progress 0..1 in, shaped progress out; every curve starts at exactly 0 and ends at exactly 1.</summary>
public static class Easing
{
    // The usual overshoot of the back curves: about 10 % past the target.
    private const float Overshoot = 1.70158f;
    private const float InOutOvershoot = Overshoot * 1.525f;

    public static float Evaluate(Ease ease, float t)
    {
        // The ends are returned as constants, so rounding in the sine and back formulas can't
        // leave a curve slightly off 0 or 1.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t)),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (4f * Cube(1f - t)),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.InBack => t * t * (((Overshoot + 1f) * t) - Overshoot),
            Ease.OutBack => 1f + (Cube(t - 1f) * (Overshoot + 1f)) + (Square(t - 1f) * Overshoot),
            Ease.InOutBack => InOutBack(t),
            _ => t,
        };
    }

    /// <summary>
    /// Joins two half-size back curves that meet at 0.5: t = 0.25 gives about -0.1, and t = 0.75
    /// about 1.1.
    /// </summary>
    private static float InOutBack(float t)
    {
        if (t < 0.5f)
        {
            float u = 2f * t;
            return u * u * (((InOutOvershoot + 1f) * u) - InOutOvershoot) / 2f;
        }

        // Runs from -1 to 0 over the second half, so the curve settles on 1 from above.
        float v = (2f * t) - 2f;
        return ((v * v * (((InOutOvershoot + 1f) * v) + InOutOvershoot)) + 2f) / 2f;
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
