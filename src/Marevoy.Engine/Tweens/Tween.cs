using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Tweens;

/// <summary>
/// One value animation of a transform: it waits out its delay on its own clock (game time, or real time when
/// <see cref="IsRealTime"/>), takes its start value when the delay is over, and animates until it completes or is
/// killed. A tween whose object is destroyed ends silently. The handle stays safe to use after the end: it then
/// reports <see cref="IsActive"/> false and ignores <see cref="Kill"/>.
/// </summary>
public abstract class Tween
{
    private readonly TweenEngine engine;
    private Action? onComplete;
    private float delayLeft;
    private bool begun;

    private protected Tween(TweenEngine engine, Transform target, float delay, bool realTime, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(target);
        this.engine = engine;
        this.onComplete = onComplete;
        Target = target;
        delayLeft = delay;
        IsRealTime = realTime;
    }

    public Transform Target { get; private set; }

    /// <summary>Runs on unscaled time: it goes on at time scale 0.</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>Started without a handle: the engine takes it back when it ends, for the next such start.</summary>
    internal bool Kept { get; init; }

    /// <summary>Neither completed nor killed yet (it may still be waiting out its delay).</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Sets the operation called once when the tween completes (replacing the one given at creation).</summary>
    public Tween OnComplete(Action? callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>
    /// Stops the tween. A move stays where it is, unless <paramref name="complete"/> asks to jump to its end and call
    /// its completion; a shake always puts its object back where it started.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        if (Target.SceneObject.IsDestroyed)
        {
            return;
        }

        if (!complete)
        {
            if (begun)
            {
                Stopped();
            }

            return;
        }

        if (!begun)
        {
            Begin();
        }

        JumpToEnd();
        engine.Complete(onComplete);
    }

    internal void Advance(float delta)
    {
        if (Target.SceneObject.IsDestroyed)
        {
            IsActive = false;
            return;
        }

        if (!begun)
        {
            delayLeft -= delta;
            if (delayLeft > 0f)
            {
                return;
            }

            // The part of this frame left over after the delay already counts towards the animation.
            delta = -delayLeft;
            begun = true;
            Begin();
        }

        if (Step(delta))
        {
            IsActive = false;
            engine.Complete(onComplete);
        }
    }

    /// <summary>Makes a tween the engine took back a fresh one, for another object.</summary>
    private protected void Renew(Transform target, float delay, bool realTime, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(target);
        this.onComplete = onComplete;
        Target = target;
        delayLeft = delay;
        IsRealTime = realTime;
        IsActive = true;
        begun = false;
    }

    /// <summary>Lets go of the object and the completion once a kept tween has ended, so it holds nothing alive.</summary>
    internal void Release()
    {
        onComplete = null;
        Target = null!;
    }

    /// <summary>Takes the start value, once the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Advances by the time given and writes the value; true when the tween has reached its end.</summary>
    private protected abstract bool Step(float delta);

    /// <summary>Writes the end value at once.</summary>
    private protected abstract void JumpToEnd();

    /// <summary>Called when the tween is killed without completing.</summary>
    private protected virtual void Stopped()
    {
    }
}
