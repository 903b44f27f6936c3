using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Tweens;

/// <summary>
/// The host's value animations. The host advances them once a frame, after the Update pass: game-time tweens by
/// the scaled frame time (so they stand still at time scale 0), real-time tweens by the unscaled one. Tweens
/// started during that pass, by a completion for instance, take their first step in the next frame.
/// </summary>
public sealed class TweenEngine
{
    private readonly GameHost host;
    private readonly List<Tween> tweens = new();

    // Tweens started without a handle, taken back once they ended, for the next such start.
    private readonly Stack<MoveTween> spareMoves = new();
    private readonly Stack<ShakeTween> spareShakes = new();

    // Loops over the list in progress (Update, KillAll, and completions calling KillAll inside them): ended tweens
    // are only removed once none is left, so no loop sees the list shift under it.
    private int walking;

    internal TweenEngine(GameHost host) => this.host = host;

    /// <summary>Tweens neither completed nor killed.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < tweens.Count; i++)
            {
                if (tweens[i].IsActive)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Moves the object to a world position.</summary>
    public Tween MoveTo(Transform target, Vector3 position, float duration, Ease ease = Ease.OutQuad, float delay = 0f, Action? onComplete = null, bool realTime = false) =>
        Add(new MoveTween(this, target, TweenChannel.Position, position, duration, ease, delay, realTime, onComplete));

    /// <summary>Moves the object to a position relative to its parent.</summary>
    public Tween LocalMoveTo(Transform target, Vector3 localPosition, float duration, Ease ease = Ease.OutQuad, float delay = 0f, Action? onComplete = null, bool realTime = false) =>
        Add(new MoveTween(this, target, TweenChannel.LocalPosition, localPosition, duration, ease, delay, realTime, onComplete));

    public Tween ScaleTo(Transform target, Vector3 localScale, float duration, Ease ease = Ease.OutQuad, float delay = 0f, Action? onComplete = null, bool realTime = false) =>
        Add(new MoveTween(this, target, TweenChannel.LocalScale, localScale, duration, ease, delay, realTime, onComplete));

    /// <summary>
    /// Shakes the local position by up to <paramref name="strength"/> on x and y, <paramref name="vibrato"/> swings
    /// a second, each turned by up to <paramref name="randomness"/> degrees; <paramref name="loops"/> passes (-1: until killed).
    /// Under reduced motion the shake moves nothing and runs one pass, so whatever waits for its end still gets it.
    /// </summary>
    public Tween ShakePosition(Transform target, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, int loops = 1, bool realTime = false, float delay = 0f, Action? onComplete = null) =>
        Shake(target, rotation: false, new ShakeSettings(duration, strength, vibrato, randomness, loops, realTime, delay), onComplete);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/>.Z degrees (2D objects turn about the view axis only).</summary>
    public Tween ShakeRotation(Transform target, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, int loops = 1, bool realTime = false, float delay = 0f, Action? onComplete = null) =>
        Shake(target, rotation: true, new ShakeSettings(duration, strength, vibrato, randomness, loops, realTime, delay), onComplete);

    /// <summary>
    /// Moves the object to a world position as <see cref="MoveTo"/> does, but hands back no handle: its bookkeeping
    /// comes from moves that ended before, so a move made again and again allocates nothing once warm.
    /// </summary>
    public void RunMoveTo(Transform target, Vector3 position, float duration, Ease ease = Ease.OutQuad, float delay = 0f, Action? onComplete = null, bool realTime = false)
    {
        if (spareMoves.Count == 0)
        {
            Add(new MoveTween(this, target, TweenChannel.Position, position, duration, ease, delay, realTime, onComplete) { Kept = true });
            return;
        }

        MoveTween move = spareMoves.Pop();
        move.Renew(target, TweenChannel.Position, position, duration, ease, delay, realTime, onComplete);
        Add(move);
    }

    /// <summary>Shakes the local position as <see cref="ShakePosition"/> does, without a handle (see <see cref="RunMoveTo"/>).</summary>
    public void RunShakePosition(Transform target, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, int loops = 1, bool realTime = false, float delay = 0f, Action? onComplete = null) =>
        RunShake(target, rotation: false, new ShakeSettings(duration, strength, vibrato, randomness, loops, realTime, delay), onComplete);

    /// <summary>Shakes the local rotation as <see cref="ShakeRotation"/> does, without a handle (see <see cref="RunMoveTo"/>).</summary>
    public void RunShakeRotation(Transform target, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, int loops = 1, bool realTime = false, float delay = 0f, Action? onComplete = null) =>
        RunShake(target, rotation: true, new ShakeSettings(duration, strength, vibrato, randomness, loops, realTime, delay), onComplete);

    private Tween Shake(Transform target, bool rotation, ShakeSettings settings, Action? onComplete) =>
        Add(new ShakeTween(this, host.Random, target, rotation, Settle(settings), onComplete));

    private void RunShake(Transform target, bool rotation, ShakeSettings settings, Action? onComplete)
    {
        if (spareShakes.Count == 0)
        {
            Add(new ShakeTween(this, host.Random, target, rotation, Settle(settings), onComplete) { Kept = true });
            return;
        }

        ShakeTween shake = spareShakes.Pop();
        shake.Renew(target, rotation, Settle(settings), onComplete);
        Add(shake);
    }

    private ShakeSettings Settle(ShakeSettings settings) =>
        host.Motion.Reduced ? settings with { Strength = Vector3.Zero, Loops = 1 } : settings;

    /// <summary>Kills every tween of the object and of its children's transforms.</summary>
    public void KillAll(SceneObject target, bool complete = false)
    {
        Transform root = target.Transform;
        walking++;
        try
        {
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                Tween tween = tweens[i];
                if (tween.IsActive && tween.Target.IsChildOf(root))
                {
                    tween.Kill(complete);
                }
            }
        }
        finally
        {
            walking--;
        }

        RemoveEnded();
    }

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        walking++;
        try
        {
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                Tween tween = tweens[i];
                if (tween.IsActive)
                {
                    tween.Advance(tween.IsRealTime ? unscaledDelta : scaledDelta);
                }
            }
        }
        finally
        {
            walking--;
        }

        RemoveEnded();
    }

    internal void Complete(Action? callback)
    {
        if (callback is not null)
        {
            host.Call(callback);
        }
    }

    private Tween Add(Tween tween)
    {
        tweens.Add(tween);
        return tween;
    }

    private void RemoveEnded()
    {
        if (walking > 0)
        {
            return;
        }

        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            Tween tween = tweens[i];
            if (tween.IsActive)
            {
                tweens[kept++] = tween;
            }
            else if (tween.Kept)
            {
                TakeBack(tween);
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    private void TakeBack(Tween tween)
    {
        tween.Release();
        switch (tween)
        {
            case MoveTween move:
                spareMoves.Push(move);
                break;
            case ShakeTween shake:
                spareShakes.Push(shake);
                break;
        }
    }
}
