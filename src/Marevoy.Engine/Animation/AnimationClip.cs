using System.Numerics;
using Marevoy.Engine.Rendering;

namespace Marevoy.Engine.Animation;

/// <summary>An operation of the animated object called by name at a time in a clip.</summary>
public readonly record struct AnimationEvent(float Time, string MethodName, object? Argument = null);

/// <summary>What a clip makes of its object at one time: offsets from the object's own placement, and a tint.</summary>
internal struct ClipPose
{
    public Vector2 Offset;
    public float Rotation;
    public Vector2 Scale;
    public Color Tint;
    public bool HasColor;
}

/// <summary>
/// A small animation described in code: tracks of keys over <see cref="Duration"/> seconds, played once or
/// looped, and events at times. Tracks: a move offset (added to the object's position), a scale factor (of
/// the object's own scale), a rotation offset in degrees, a fade (alpha factor), a tint (colour factor), a
/// flash (blinking to a colour) and a wobble (a rotation swing). Build it once and share it between objects.
/// </summary>
public sealed class AnimationClip(string name, float duration, bool loop = false)
{
    private readonly List<AnimationEvent> events = new();
    private AnimationTrack<Vector2>? move;
    private AnimationTrack<Vector2>? scale;
    private AnimationTrack<float>? rotation;
    private AnimationTrack<float>? fade;
    private AnimationTrack<Color>? tint;
    private (Color Color, float Rate, float From, float To)? flash;
    private (float Degrees, float Rate, float From, float To)? wobble;

    public string Name { get; } = name;

    public float Duration { get; } = MathF.Max(0, duration);

    public bool Loop { get; } = loop;

    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Whether the clip changes the object's colours (so the animator tints its renderers).</summary>
    public bool AnimatesColor => fade is not null || tint is not null || flash is not null;

    public AnimationClip Move(params Keyframe<Vector2>[] keys)
    {
        move = new AnimationTrack<Vector2>(keys, Lerps.Vector);
        return this;
    }

    public AnimationClip Scale(params Keyframe<Vector2>[] keys)
    {
        scale = new AnimationTrack<Vector2>(keys, Lerps.Vector);
        return this;
    }

    /// <summary>The same factor on both axes.</summary>
    public AnimationClip Scale(params Keyframe<float>[] keys) =>
        Scale(Array.ConvertAll(keys, k => new Keyframe<Vector2>(k.Time, new Vector2(k.Value), k.Ease)));

    public AnimationClip Rotate(params Keyframe<float>[] keys)
    {
        rotation = new AnimationTrack<float>(keys, Lerps.Float);
        return this;
    }

    /// <summary>Alpha factor, 1 opaque.</summary>
    public AnimationClip Fade(params Keyframe<float>[] keys)
    {
        fade = new AnimationTrack<float>(keys, Lerps.Float);
        return this;
    }

    public AnimationClip Tint(params Keyframe<Color>[] keys)
    {
        tint = new AnimationTrack<Color>(keys, Lerps.Colour);
        return this;
    }

    /// <summary>Blinks to a colour this many times a second between two times (to the end when <paramref name="to"/> is negative).</summary>
    public AnimationClip Flash(Color color, float blinksPerSecond, float from = 0, float to = -1)
    {
        flash = (color, blinksPerSecond, from, to < 0 ? float.MaxValue : to);
        return this;
    }

    /// <summary>Swings the rotation by up to ± degrees, this many times a second, between two times.</summary>
    public AnimationClip Wobble(float degrees, float swingsPerSecond, float from = 0, float to = -1)
    {
        wobble = (degrees, swingsPerSecond, from, to < 0 ? float.MaxValue : to);
        return this;
    }

    public AnimationClip Event(float time, string methodName, object? argument = null)
    {
        events.Add(new AnimationEvent(time, methodName, argument));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    internal ClipPose Sample(float t)
    {
        var pose = new ClipPose
        {
            Offset = move?.Sample(t) ?? Vector2.Zero,
            Scale = scale?.Sample(t) ?? Vector2.One,
            Rotation = rotation?.Sample(t) ?? 0,
            Tint = tint?.Sample(t) ?? Color.White,
            HasColor = AnimatesColor,
        };

        if (wobble is { } w && t >= w.From && t <= w.To)
        {
            pose.Rotation += w.Degrees * MathF.Sin((t - w.From) * w.Rate * MathF.Tau);
        }

        if (fade is not null)
        {
            pose.Tint = pose.Tint with { A = pose.Tint.A * fade.Sample(t) };
        }

        if (flash is { } f && t >= f.From && t <= f.To && ((int)MathF.Floor((t - f.From) * f.Rate * 2) & 1) == 0)
        {
            pose.Tint = pose.Tint * f.Color;
        }

        return pose;
    }
}
