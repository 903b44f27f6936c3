/*
 * Plays the same tweens once through the methods that return a handle and once through their
 * `Run...` counterparts, and compares the two frame by frame. `Play` sets up two objects, lets
 * `Start` launch one tween on each, records forty frames and turns them into text lines. The host
 * used without handles is played four times: the first run is compared with the handled one, the
 * next two warm it up, and the last is measured for allocations.
 */
using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.Tweens;

namespace Marevoy.Engine.Tests.Tweens;

/// <summary>
/// Tweens started without a handle take the bookkeeping of ones that ended, so a bite that shakes the camera or a
/// pet that swims out and back allocates nothing once warm, and each plays exactly as a tween with a handle does.
/// </summary>
public sealed class KeptTweenTests
{
    public enum Kind
    {
        Move,
        DelayedMove,
        ShakePosition,
        ShakeRotation,
        /// <summary>
        /// The tween would never end by itself, so it has to be dropped once its object is recycled
        /// halfway through.
        /// </summary>
        EndlessShakeOfADestroyedObject,
    }

    /// <summary>
    /// At 0.05 s a frame this is 2 s, longer than the longest finite tween, the delayed move of 0.6
    /// + 0.5 = 1.1 s.
    /// </summary>
    private const int Frames = 40;

    [Theory]
    [InlineData(Kind.Move)]
    [InlineData(Kind.DelayedMove)]
    [InlineData(Kind.ShakePosition)]
    [InlineData(Kind.ShakeRotation)]
    [InlineData(Kind.EndlessShakeOfADestroyedObject)]
    public void A_tween_without_a_handle_plays_as_one_with_a_handle_and_once_warm_allocates_nothing(Kind kind)
    {
        // Separate hosts, so the tweens with handles cannot warm up the engine that is measured.
        using var handled = new HeadlessHost(frameTime: 0.05f);
        using var kept = new HeadlessHost(frameTime: 0.05f);
        (string[] expected, _) = Play(handled, kind, withHandle: true);
        (string[] first, _) = Play(kept, kind, withHandle: false);
        Play(kept, kind, withHandle: false);
        Play(kept, kind, withHandle: false);

        (string[] again, long allocated) = Play(kept, kind, withHandle: false, measure: true);

        Assert.Equal(expected, first);
        Assert.Equal(0, allocated);
        Assert.Equal(0, kept.Host.Tweens.ActiveCount);
        // Guards against an empty success: if nothing moved or completed, the lines would be equal
        // and the other checks could still pass.
        Assert.Contains(again, line => line != again[0]);
    }

    /// <summary>Two objects each take one tween; the frames' positions and rotations, and the completions, as lines.</summary>
    private static (string[] Lines, long Allocated) Play(HeadlessHost game, Kind kind, bool withHandle, bool measure = false)
    {
        GameHost host = game.Host;
        Transform a = host.CreateObject("A").Transform;
        Transform b = host.CreateObject("B").Transform;
        a.Position = new Vector3(1, 2, 0);
        b.Position = new Vector3(-3, 0, 0);
        // The counter, the callback and the buffers are created before the first byte reading, so
        // that only the tweens and the frames are measured.
        var completions = new int[1];
        Action done = () => completions[0]++;
        var lines = new string[Frames];
        var positions = new Vector3[Frames];
        var turns = new float[Frames];
        var ended = new int[Frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        Start(host, kind, a, withHandle, done);
        Start(host, kind, b, withHandle, done);
        for (int i = 0; i < Frames; i++)
        {
            game.Frame();
            // After frame 20 of 40, which leaves the engine 19 more frames to let go of the tweens
            // before `ActiveCount` is checked.
            if (kind == Kind.EndlessShakeOfADestroyedObject && i == Frames / 2)
            {
                host.Recycle(a.SceneObject);
                host.Recycle(b.SceneObject);
            }

            positions[i] = a.Position + b.Position;
            turns[i] = a.LocalRotation + b.LocalRotation;
            ended[i] = completions[0];
        }

        // Read before the strings below are built, since formatting them allocates.
        long allocated = measure ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
        for (int i = 0; i < Frames; i++)
        {
            lines[i] = $"{positions[i]} {turns[i]} {ended[i]}";
        }

        // Removed at once, so the next `Play` on this host starts without these objects.
        host.DestroyImmediate(a.SceneObject);
        host.DestroyImmediate(b.SceneObject);
        return (lines, allocated);
    }

    private static void Start(GameHost host, Kind kind, Transform t, bool withHandle, Action done)
    {
        TweenEngine tweens = host.Tweens;
        var to = new Vector3(5, 5, 0);
        var strength = new Vector3(0.5f, 0.5f, 8);
        // Both calls of a kind must keep the same arguments; otherwise the recorded lines differ
        // for a reason that has nothing to do with handles.
        switch (kind, withHandle)
        {
            case (Kind.Move, true):
                tweens.MoveTo(t, to, 1f, Ease.InBack, onComplete: done);
                break;
            case (Kind.Move, false):
                tweens.RunMoveTo(t, to, 1f, Ease.InBack, onComplete: done);
                break;
            case (Kind.DelayedMove, true):
                tweens.MoveTo(t, to, 0.5f, Ease.OutQuad, delay: 0.6f, onComplete: done);
                break;
            case (Kind.DelayedMove, false):
                tweens.RunMoveTo(t, to, 0.5f, Ease.OutQuad, delay: 0.6f, onComplete: done);
                break;
            case (Kind.ShakePosition, true):
                tweens.ShakePosition(t, 0.5f, strength, onComplete: done);
                break;
            case (Kind.ShakePosition, false):
                tweens.RunShakePosition(t, 0.5f, strength, onComplete: done);
                break;
            case (Kind.ShakeRotation, true):
                tweens.ShakeRotation(t, 0.4f, strength, loops: 2, delay: 0.1f, onComplete: done);
                break;
            case (Kind.ShakeRotation, false):
                tweens.RunShakeRotation(t, 0.4f, strength, loops: 2, delay: 0.1f, onComplete: done);
                break;
            // Takes no completion callback, so the completion count stays 0 for this kind.
            case (Kind.EndlessShakeOfADestroyedObject, true):
                tweens.ShakeRotation(t, 0.4f, strength, loops: -1, delay: 0.1f);
                break;
            // Also catches any kind without a case of its own, with or without a handle, so a new
            // `Kind` needs its two cases above.
            default:
                tweens.RunShakeRotation(t, 0.4f, strength, loops: -1, delay: 0.1f);
                break;
        }
    }
}
