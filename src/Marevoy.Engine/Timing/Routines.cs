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
    private readonly Stack<IEnumerator> stack = new();
    private double resumeGameTime = double.NegativeInfinity;
    private double resumeRealTime = double.NegativeInfinity;
    private Routine? awaited;
    private Func<bool>? until;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Root = body;
        stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsFinished { get; private set; }

    /// <summary>The iterator the routine was started with.</summary>
    internal IEnumerator Root { get; }

    internal string? MethodName { get; init; }

    internal int StartFrame { get; init; }

    internal void Stop()
    {
        IsFinished = true;
        stack.Clear();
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
        while (stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            bool moved = top.MoveNext();

            // The stretch may have stopped its own routine (directly, through a message, by disabling its
            // behaviour): the stack is gone and whatever it yielded no longer matters.
            if (IsFinished)
            {
                return;
            }

            if (!moved)
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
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
                    stack.Push(nested);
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
        step(routine);
        if (!routine.IsFinished)
        {
            started.Add(routine);
        }

        return routine;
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

        running.RemoveAll(static r => r.IsFinished);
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
        }

        started.Clear();
    }
}
