namespace Marevoy.Engine.Animation;

/// <summary>How a track moves from one key to the next.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,

    /// <summary>Overshoots a little and settles (pop-ups).</summary>
    OutBack,

    /// <summary>Holds the key's value until the next key.</summary>
    Step,
}

/// <summary>One key of a track: the value at a time in the clip, and how the track moves on from it.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear);

internal static class Easing
{
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - ((1 - t) * (1 - t)),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (MathF.Pow((-2 * t) + 2, 2) / 2),
        Ease.OutBack => 1 + (2.70158f * MathF.Pow(t - 1, 3)) + (1.70158f * MathF.Pow(t - 1, 2)),
        Ease.Step => 0,
        _ => t,
    };
}
