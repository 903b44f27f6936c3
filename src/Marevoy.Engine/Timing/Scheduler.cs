/*
 * Keeps a list of calls due at points in game time and makes the due ones on each Run. A method
 * name is resolved to a delegate when the call is added, and Run passes target and delegate to the
 * action given at construction. Cancelling only marks an entry. Compact drops marked entries but
 * holds off while Run walks the list, so a callback may add or cancel calls without shifting the
 * indexes.
 */
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Timing;

/// <summary>
/// Delayed and repeating calls of a behaviour's operation by name, on game time. A repeating call keeps its
/// period in game time whatever the time scale does; several periods that pass within one long frame are
/// each called. Calls due in a frame run after the frame's updates.
/// </summary>
public sealed class Scheduler
{
    private readonly List<Entry> entries = new();
    private readonly GameTime time;
    private readonly Action<Component, Action<object>> call;
    private bool running;
    /// <summary>
    /// Entries marked Removed but still in the list; Count subtracts them, so each mark must add
    /// exactly one here.
    /// </summary>
    private int pendingRemovals;

    internal Scheduler(GameTime time, Action<Component, Action<object>> call)
    {
        this.time = time;
        this.call = call;
    }

    public int Count => entries.Count - pendingRemovals;

    public void Invoke(Component target, string methodName, float delay) => Add(target, methodName, delay, 0);

    /// <summary>
    /// A period of zero or less becomes float.Epsilon: the entry still counts as repeating, since 0
    /// means a single call, but Run calls it once per pass.
    /// </summary>
    public void InvokeRepeating(Component target, string methodName, float delay, float period) =>
        Add(target, methodName, delay, period <= 0 ? float.Epsilon : period);

    public void CancelInvoke(Component target) => Cancel(target, null);

    public void CancelInvoke(Component target, string methodName) => Cancel(target, methodName);

    public bool IsInvoking(Component target) => Find(target, null);

    public bool IsInvoking(Component target, string methodName) => Find(target, methodName);

    /// <summary>
    /// Schedules nothing, without an error, when the name resolves to no method or the target is
    /// destroyed. A negative delay counts as 0.
    /// </summary>
    private void Add(Component target, string methodName, float delay, float period)
    {
        Action<object>? method = MessageCache.NoArg(target.GetType(), methodName);
        if (method is null || target.IsDestroyed)
        {
            return;
        }

        entries.Add(new Entry(target, methodName, method, time.TimeAsDouble + Math.Max(0, delay), period));
    }

    private void Cancel(Component target, string? name)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            Entry e = entries[i];
            if (!e.Removed && e.Target == target && (name is null || e.Name == name))
            {
                e.Removed = true;
                // Entry is a struct, so the mark is lost unless the changed copy is written back.
                entries[i] = e;
                pendingRemovals++;
            }
        }

        Compact();
    }

    private bool Find(Component target, string? name)
    {
        foreach (Entry e in entries)
        {
            if (!e.Removed && e.Target == target && (name is null || e.Name == name))
            {
                return true;
            }
        }

        return false;
    }

    internal void Run()
    {
        running = true;
        double now = time.TimeAsDouble;
        // Calls added by callbacks land past this count and wait for the next Run, even with no
        // delay.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            // An entry may be cancelled by an earlier call in this pass; re-read it each round.
            while (!entries[i].Removed && entries[i].Due <= now)
            {
                Entry e = entries[i];
                if (e.Target.IsDestroyed)
                {
                    MarkRemoved(i);
                    break;
                }

                if (e.Period > 0)
                {
                    // Stored before the call, so a cancel made inside it is not overwritten. With
                    // Due 1.0, period 0.1 and now 1.25, the loop calls three times and leaves Due
                    // near 1.3.
                    e.Due += e.Period;
                    entries[i] = e;
                }
                else
                {
                    MarkRemoved(i);
                }

                call(e.Target, e.Method);
                // Adding float.Epsilon barely moves Due, so without this break such an entry would
                // stay due and loop on.
                if (e.Period <= 0 || e.Period == float.Epsilon)
                {
                    break;
                }
            }
        }

        running = false;
        Compact();
    }

    private void MarkRemoved(int i)
    {
        Entry e = entries[i];
        e.Removed = true;
        entries[i] = e;
        pendingRemovals++;
    }

    private void Compact()
    {
        if (running || pendingRemovals == 0)
        {
            return;
        }

        entries.RemoveAll(static e => e.Removed);
        pendingRemovals = 0;
    }

    private struct Entry(Component target, string name, Action<object> method, double due, float period)
    {
        public readonly Component Target = target;
        public readonly string Name = name;
        public readonly Action<object> Method = method;
        public double Due = due;
        public readonly float Period = period;
        public bool Removed;
    }
}
