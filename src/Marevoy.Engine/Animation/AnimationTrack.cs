/*
 * Samples a value from timed keys: they are copied and sorted once at construction, Sample finds
 * the pair around the time, Easing bends the fraction between them, and a delegate such as those
 * in Lerps blends the values.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;

namespace Marevoy.Engine.Animation;

/// <summary>Keys of one animated value, sampled between the keys around a time (held before the first and after the last).</summary>
internal sealed class AnimationTrack<T>(Keyframe<T>[] keys, Func<T, T, float, T> lerp)
{
    private readonly Keyframe<T>[] keys = SortKeys(keys);

    public T Sample(float time)
    {
        if (keys.Length == 1 || time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            // Strict, so a time exactly on a key already belongs to the stretch that key starts.
            if (time < keys[i].Time)
            {
                Keyframe<T> a = keys[i - 1];
                Keyframe<T> b = keys[i];
                float span = b.Time - a.Time;
                // Keys at 1 and 3 sampled at 1.5 give 0.25, which InQuad then turns into 0.0625.
                float t = span <= 0 ? 1 : (time - a.Time) / span;
                return lerp(a.Value, b.Value, Easing.Apply(a.Ease, t));
            }
        }

        return keys[^1].Value;
    }

    private static Keyframe<T>[] SortKeys(Keyframe<T>[] source)
    {
        // Sample reads the first key unchecked, so an empty set must fail here.
        if (source.Length == 0)
        {
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        }

        var sorted = (Keyframe<T>[])source.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        return sorted;
    }
}

internal static class Lerps
{
    /// <summary>
    /// A t above 1 runs past b: from 0 to 10, 1.1 gives 11.
    /// </summary>
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + ((b - a) * t);

    public static readonly Func<Vector2, Vector2, float, Vector2> Vector = static (a, b, t) => a + ((b - a) * t);

    // Unclamped, so an overshooting ease overshoots colours too (clamped when drawn).
    public static readonly Func<Color, Color, float, Color> Colour = static (a, b, t) =>
        new Color(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}
