using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Tweens;

/// <summary>
/// Shakes a transform's local position or rotation about where it started. One pass of <c>duration</c> seconds is
/// cut into segments; each segment runs straight to a new offset that points back across the start, turned by up
/// to <c>randomness</c> degrees, with a size fading from the full strength to nothing, so each pass ends at rest.
/// Passes repeat <c>loops</c> times (-1: until killed). When it ends, however it ends, the start value is restored.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly GameRandom random;
    private bool rotation;
    private float duration;
    private Vector3 strength;
    private int segments;
    private float randomness;
    private int loops;
    private Vector3 startPosition;
    private float startRotation;
    private float elapsed;
    private int segment;
    private int loopsDone;
    private float angle;
    private Vector2 from;
    private Vector2 to;

    public ShakeTween(TweenEngine engine, GameRandom random, Transform target, bool rotation, ShakeSettings settings, Action? onComplete)
        : base(engine, target, settings.Delay, settings.RealTime, onComplete)
    {
        this.random = random;
        Set(rotation, settings);
    }

    /// <summary>Makes a shake the engine took back a fresh one, as the constructor makes it.</summary>
    internal void Renew(Transform target, bool rotation, ShakeSettings settings, Action? onComplete)
    {
        Renew(target, settings.Delay, settings.RealTime, onComplete);
        Set(rotation, settings);
        startPosition = default;
        startRotation = 0;
        elapsed = 0;
        segment = 0;
        loopsDone = 0;
        angle = 0;
        from = default;
        to = default;
    }

    private void Set(bool rotation, ShakeSettings settings)
    {
        this.rotation = rotation;
        duration = settings.Duration;
        strength = settings.Strength;
        segments = Math.Max(2, (int)MathF.Round(settings.Vibrato * settings.Duration));
        randomness = Math.Clamp(settings.Randomness, 0f, 180f);
        loops = settings.Loops;
    }

    private protected override void Begin()
    {
        startPosition = Target.LocalPosition;
        startRotation = Target.LocalRotation;
        StartPass();
    }

    private protected override bool Step(float delta)
    {
        if (duration <= 0f)
        {
            Restore();
            return true;
        }

        elapsed += delta;
        float segmentLength = duration / segments;
        while (elapsed >= (segment + 1) * segmentLength)
        {
            segment++;
            if (segment < segments)
            {
                from = to;
                to = segment == segments - 1 ? Vector2.Zero : NextPoint(segment);
                continue;
            }

            loopsDone++;
            if (loops >= 0 && loopsDone >= Math.Max(1, loops))
            {
                Restore();
                return true;
            }

            elapsed -= duration;
            StartPass();
        }

        Apply(Vector2.Lerp(from, to, (elapsed - (segment * segmentLength)) / segmentLength));
        return false;
    }

    private protected override void JumpToEnd() => Restore();

    private protected override void Stopped() => Restore();

    private void StartPass()
    {
        segment = 0;
        from = Vector2.Zero;

        // A rotation swings about one axis, so its first swing keeps near full size; a position may go any way.
        angle = rotation ? random.Range(-randomness, randomness) : random.Range(0f, 360f);
        to = NextPoint(0);
    }

    private Vector2 NextPoint(int index)
    {
        if (index > 0)
        {
            angle += 180f + random.Range(-randomness, randomness);
        }

        float size = 1f - (index / (float)(segments - 1));
        float radians = angle * MathF.PI / 180f;
        float x = MathF.Cos(radians) * size;
        return rotation ? new Vector2(x * strength.Z, 0f) : new Vector2(x * strength.X, MathF.Sin(radians) * size * strength.Y);
    }

    private void Apply(Vector2 offset)
    {
        if (rotation)
        {
            Target.LocalRotation = startRotation + offset.X;
        }
        else
        {
            Target.LocalPosition = startPosition + new Vector3(offset.X, offset.Y, 0f);
        }
    }

    private void Restore()
    {
        if (rotation)
        {
            Target.LocalRotation = startRotation;
        }
        else
        {
            Target.LocalPosition = startPosition;
        }
    }
}
