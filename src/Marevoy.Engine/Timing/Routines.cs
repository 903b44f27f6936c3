using System.Collections;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Timing;

/// <summary>
/// Yield this from a routine to resume once this many game seconds have passed. The time is read when it is
/// yielded, so a routine that waits again and again may keep one and change its <see cref="Seconds"/>.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Yield this from a routine to resume once this many real seconds have passed, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield this from a routine to resume on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>
/// A timed routine: an iterator stepped once a frame after the updates. It yields null (next frame),
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>, another
/// <see cref="Routine"/> (resume when it has finished) or a nested iterator (run it to its end first).
/// </summary>
public sealed class Routine
{
    // The iterator being stepped; the ones it is nested in wait below it, in a stack made only when one nests.
    private IEnumerator? top;
    private Stack<IEnumerator>? outer;
    private double resumeGameTime = double.NegativeInfinity;
    private double resumeRealTime = double.NegativeInfinity;
    private Routine? awaited;
    private Func<bool>? until;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Root = body;
        top = body;
    }

    public Component Owner { get; private set; }

    public bool IsFinished { get; private set; }

    /// <summary>The iterator the routine was started with.</summary>
    internal IEnumerator Root { get; private set; }

    internal string? MethodName { get; set; }

    internal int StartFrame { get; set; }

    /// <summary>A routine nobody holds a handle to: the runner takes it back when it ends, for the next such start.</summary>
    internal bool Pooled { get; set; }

    /// <summary>Makes a routine taken back by the runner a fresh one, for another owner and body.</summary>
    internal void Renew(Component owner, IEnumerator body)
    {
        Owner = owner;
        Root = body;
        top = body;
        outer?.Clear();
        IsFinished = false;
        resumeGameTime = double.NegativeInfinity;
        resumeRealTime = double.NegativeInfinity;
        awaited = null;
        until = null;
        MethodName = null;
    }

    internal void Stop()
    {
        IsFinished = true;
        top = null;
        outer?.Clear();
    }

    /// <summary>Lets go of the owner and body once the routine has ended, so a kept routine holds nothing alive.</summary>
    internal void Release()
    {
        Owner = null!;
        Root = null!;
        awaited = null;
        until = null;
    }

    internal bool Ready(GameTime time)
    {
        if (time.TimeAsDouble < resumeGameTime || time.RealTimeAsDouble < resumeRealTime)
        {
            return false;
        }

        if (awaited is { IsFinished: false })
        {
            return false;
        }

        return until is null || until();
    }

    /// <summary>Runs the routine up to its next yield that waits.</summary>
    internal void Step(GameTime time)
    {
        resumeGameTime = double.NegativeInfinity;
        resumeRealTime = double.NegativeInfinity;
        awaited = null;
        until = null;
        while (top is not null)
        {
            IEnumerator current = top;
            bool moved = current.MoveNext();

            // The stretch may have stopped its own routine (directly, through a message, by disabling its
            // behaviour): the stack is gone and whatever it yielded no longer matters.
            if (IsFinished)
            {
                return;
            }

            if (!moved)
            {
                top = outer is { Count: > 0 } ? outer.Pop() : null;
                continue;
            }

            switch (current.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    resumeGameTime = time.TimeAsDouble + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    resumeRealTime = time.RealTimeAsDouble + w.Seconds;
                    return;
                case WaitUntil w:
                    until = w.Condition;
                    if (until())
                    {
                        until = null;
                        continue;
                    }

                    return;
                case Routine other:
                    if (other.IsFinished)
                    {
                        continue;
                    }

                    awaited = other;
                    return;
                case IEnumerator nested:
                    (outer ??= new Stack<IEnumerator>()).Push(current);
                    top = nested;
                    continue;
                default:
                    return;
            }
        }

        IsFinished = true;
    }
}

/// <summary>
/// Keeps the running routines of one host. A routine runs its first stretch at once when started; later
/// stretches run in the routine phase of later frames. Routines started during that phase join the list after it.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = new();
    private readonly List<Routine> started = new();
    private readonly Stack<Routine> spare = new();
    private readonly GameTime time;
    private readonly Action<Routine> step;

    internal RoutineRunner(GameTime time, Action<Routine> step)
    {
        this.time = time;
        this.step = step;
    }

    public int Count => running.Count + started.Count;

    internal Routine Start(Component owner, IEnumerator body, string? methodName = null)
    {
        var routine = new Routine(owner, body) { MethodName = methodName, StartFrame = time.FrameCount };
        Begin(routine);
        return routine;
    }

    /// <summary>
    /// Starts a routine whose handle nobody keeps: its bookkeeping comes from routines that ended before, so a
    /// behaviour that starts one for every catch or every wave allocates nothing once the sea is under way.
    /// </summary>
    internal void Run(Component owner, IEnumerator body)
    {
        Routine routine;
        if (spare.Count > 0)
        {
            routine = spare.Pop();
            routine.Renew(owner, body);
        }
        else
        {
            routine = new Routine(owner, body) { Pooled = true };
        }

        routine.StartFrame = time.FrameCount;
        Begin(routine);
    }

    /// <summary>True while a routine started with this iterator is running.</summary>
    internal bool IsRunning(Component owner, IEnumerator body) => Holds(running, owner, body) || Holds(started, owner, body);

    private static bool Holds(List<Routine> list, Component owner, IEnumerator body)
    {
        foreach (Routine r in list)
        {
            if (!r.IsFinished && r.Owner == owner && ReferenceEquals(r.Root, body))
            {
                return true;
            }
        }

        return false;
    }

    private void Begin(Routine routine)
    {
        step(routine);
        if (!routine.IsFinished)
        {
            started.Add(routine);
        }
        else
        {
            TakeBack(routine);
        }
    }

    private void TakeBack(Routine routine)
    {
        if (routine.Pooled)
        {
            routine.Release();
            spare.Push(routine);
        }
    }

    internal void Stop(Routine? routine) => routine?.Stop();

    internal void StopWhere(Component owner, Func<Routine, bool>? match = null)
    {
        StopIn(running, owner, match);
        StopIn(started, owner, match);
    }

    private static void StopIn(List<Routine> list, Component owner, Func<Routine, bool>? match)
    {
        foreach (Routine r in list)
        {
            if (r.Owner == owner && (match is null || match(r)))
            {
                r.Stop();
            }
        }
    }

    internal void Run()
    {
        Merge();
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = running[i];
            if (!r.IsFinished && r.StartFrame != time.FrameCount && r.Ready(time))
            {
                step(r);
            }
        }

        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            Routine r = running[i];
            if (r.IsFinished)
            {
                TakeBack(r);
            }
            else
            {
                running[kept++] = r;
            }
        }

        running.RemoveRange(kept, running.Count - kept);
        Merge();
    }

    private void Merge()
    {
        if (started.Count == 0)
        {
            return;
        }

        foreach (Routine r in started)
        {
            if (!r.IsFinished)
            {
                running.Add(r);
            }
            else
            {
                TakeBack(r);
            }
        }

        started.Clear();
    }
}
