/*
 * Animates one vector of a transform, picked by the channel, for the base class to drive. Advance
 * calls Begin once the delay is over, which captures the start value, then Step with each frame's
 * time until it returns true. Read and Write must agree on what each channel means, or the move
 * would start from the wrong value.
 */
using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Tweens;

/// <summary>Moves (or scales) a transform from where it is when the delay ends to a target, along an easing curve.</summary>
internal sealed class MoveTween : Tween
{
    private TweenChannel channel;
    private Vector3 to;
    private float duration;
    private Ease ease;
    private Vector3 from;
    private float elapsed;

    public MoveTween(TweenEngine engine, Transform target, TweenChannel channel, Vector3 to, float duration, Ease ease, float delay, bool realTime, Action? onComplete)
        : base(engine, target, delay, realTime, onComplete)
    {
        this.channel = channel;
        this.to = to;
        this.duration = duration;
        this.ease = ease;
    }

    /// <summary>Makes a move the engine took back a fresh one, as the constructor makes it.</summary>
    internal void Renew(Transform target, TweenChannel channel, Vector3 to, float duration, Ease ease, float delay, bool realTime, Action? onComplete)
    {
        Renew(target, delay, realTime, onComplete);
        this.channel = channel;
        this.to = to;
        this.duration = duration;
        this.ease = ease;
        from = default;
        // Left over from the last use, this time would make the new move start part-way or finish
        // on its first step.
        elapsed = 0;
    }

    private protected override void Begin() => from = Read();

    private protected override bool Step(float delta)
    {
        elapsed += delta;
        // Testing the duration first lets a zero or negative one finish on the first step, before
        // the division below.
        if (duration <= 0f || elapsed >= duration)
        {
            // Writes the target itself, so a frame that overruns the duration still lands exactly
            // on it.
            Write(to);
            return true;
        }

        // Vector3.Lerp does not clamp its amount, which lets the back curves carry the value past
        // either end.
        Write(Vector3.Lerp(from, to, Easing.Evaluate(ease, elapsed / duration)));
        return false;
    }

    private protected override void JumpToEnd() => Write(to);

    private Vector3 Read() => channel switch
    {
        TweenChannel.Position => Target.Position,
        TweenChannel.LocalPosition => Target.LocalPosition,
        _ => Target.LocalScale,
    };

    private void Write(Vector3 value)
    {
        switch (channel)
        {
            case TweenChannel.Position:
                Target.Position = value;
                break;
            case TweenChannel.LocalPosition:
                Target.LocalPosition = value;
                break;
            default:
                Target.LocalScale = value;
                break;
        }
    }
}
