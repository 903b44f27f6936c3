using System.Collections.Concurrent;
using System.Reflection;

namespace Marevoy.Engine.Scenes;

/// <summary>
/// Calls the lifecycle of every component of one host at the right moments, and keeps the lists of
/// components that have per-frame work. Lists are walked by index over the count at the start of a pass,
/// so components added during a pass wait for the next one; removals are compacted after the pass.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, Hooks> HookCache = new();

    private readonly GameHost host;
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Component> startQueue = new();
    private readonly List<Component> deferredAwake = new();
    private bool dirtyLists;

    public Lifecycle(GameHost host) => this.host = host;

    /// <summary>While a scene is being built, awakening waits until the whole scene exists.</summary>
    public bool Deferring { get; set; }

    [Flags]
    private enum Hooks
    {
        None = 0,
        Fixed = 1,
        Update = 2,
        Late = 4,
    }

    public void ComponentAdded(Component c)
    {
        if (c.SceneObject.IsTemplate)
        {
            return;
        }

        if (Deferring)
        {
            deferredAwake.Add(c);
            return;
        }

        if (c.SceneObject.ActiveInHierarchy)
        {
            Activate(c);
        }
    }

    /// <summary>Queues every component of an instantiated tree for the deferred awakening.</summary>
    public void DeferTree(SceneObject so)
    {
        deferredAwake.AddRange(so.Components);
        for (int i = 0; i < so.Transform.ChildCount; i++)
        {
            DeferTree(so.Transform.GetChild(i).SceneObject);
        }
    }

    /// <summary>Awakens and enables everything created while deferring, in creation order.</summary>
    public void FlushDeferred()
    {
        for (int i = 0; i < deferredAwake.Count; i++)
        {
            Component c = deferredAwake[i];
            if (!c.destroyed && c.SceneObject.ActiveInHierarchy)
            {
                Activate(c);
            }
        }

        deferredAwake.Clear();
    }

    public void ActivationChanged(SceneObject root, bool active)
    {
        if (Deferring)
        {
            return;
        }

        Walk(root, active);
    }

    private void Walk(SceneObject so, bool active)
    {
        IReadOnlyList<Component> list = so.Components;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (c.destroyed)
            {
                continue;
            }

            if (active)
            {
                Activate(c);
            }
            else
            {
                Deactivate(c);
            }
        }

        for (int i = 0; i < so.Transform.ChildCount; i++)
        {
            SceneObject child = so.Transform.GetChild(i).SceneObject;
            if (child.ActiveSelf)
            {
                Walk(child, active);
            }
        }
    }

    /// <summary>
    /// Switches on and straight off again the engine parts of a new copy that keep something for a next life (its
    /// physics body and shapes), so that a spare made up front has them ready as a recycled copy has; the copy's
    /// other components hear nothing.
    /// </summary>
    public void WarmKept(SceneObject so)
    {
        WalkKept(so, active: true);
        WalkKept(so, active: false);
    }

    private void WalkKept(SceneObject so, bool active)
    {
        IReadOnlyList<Component> list = so.Components;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (c.destroyed || !c.KeepsOnRecycle)
            {
                continue;
            }

            if (active)
            {
                // Its start belongs to the life it is handed out for.
                int queued = startQueue.Count;
                Activate(c);
                if (startQueue.Count > queued)
                {
                    startQueue.RemoveAt(queued);
                    c.startQueued = false;
                }
            }
            else
            {
                Deactivate(c);
            }
        }

        for (int i = 0; i < so.Transform.ChildCount; i++)
        {
            SceneObject child = so.Transform.GetChild(i).SceneObject;
            if (child.ActiveSelf)
            {
                WalkKept(child, active);
            }
        }
    }

    public void RefreshEnabled(Component c)
    {
        if (Deferring || c.destroyed || !c.awoken || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (c.Enabled)
        {
            Activate(c);
        }
        else
        {
            Deactivate(c);
        }
    }

    private void Activate(Component c)
    {
        if (!c.awoken)
        {
            c.awoken = true;
            Register(c);
            host.Call(c, static x => x.Awake());
            if (c.destroyed || !c.SceneObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (c.Enabled && !c.enabledNotified)
        {
            c.enabledNotified = true;
            host.Call(c, static x => x.OnEnable());
            if (!c.started && !c.startQueued)
            {
                c.startQueued = true;
                startQueue.Add(c);
            }
        }
    }

    private void Deactivate(Component c)
    {
        if (!c.enabledNotified)
        {
            return;
        }

        c.enabledNotified = false;
        host.Call(c, static x => x.OnDisable());
        host.Routines.StopWhere(c);
    }

    private void Register(Component c)
    {
        Hooks hooks = HookCache.GetOrAdd(c.GetType(), static t => FindHooks(t));
        if ((hooks & Hooks.Fixed) != 0)
        {
            fixedUpdaters.Add(c);
        }

        if ((hooks & Hooks.Update) != 0)
        {
            updaters.Add(c);
        }

        if ((hooks & Hooks.Late) != 0)
        {
            lateUpdaters.Add(c);
        }
    }

    private static Hooks FindHooks(Type t)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        Hooks h = Hooks.None;
        if (t.GetMethod(nameof(Component.FixedUpdate), flags, Type.EmptyTypes)!.DeclaringType != typeof(Component))
        {
            h |= Hooks.Fixed;
        }

        if (t.GetMethod(nameof(Component.Update), flags, Type.EmptyTypes)!.DeclaringType != typeof(Component))
        {
            h |= Hooks.Update;
        }

        if (t.GetMethod(nameof(Component.LateUpdate), flags, Type.EmptyTypes)!.DeclaringType != typeof(Component))
        {
            h |= Hooks.Late;
        }

        return h;
    }

    /// <summary>Runs Start for every component enabled since the last call (and for those those Starts enable).</summary>
    public void RunStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            Component c = startQueue[i];
            c.startQueued = false;
            if (c.started || c.destroyed || !c.IsActiveAndEnabled)
            {
                continue;
            }

            c.started = true;
            host.Call(c, static x => x.Start());
        }

        startQueue.Clear();
    }

    public void RunFixedUpdate() => RunList(fixedUpdaters, static c => c.FixedUpdate());

    public void RunUpdate() => RunList(updaters, static c => c.Update());

    public void RunLateUpdate() => RunList(lateUpdaters, static c => c.LateUpdate());

    private void RunList(List<Component> list, Action<Component> hook)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = list[i];
            if (c.started && c.enabledNotified && !c.destroyed)
            {
                host.Call(c, hook);
            }
        }

        CompactLists();
    }

    /// <summary>Destroys one component now: OnDisable, OnDestroy, and it leaves every list.</summary>
    public void DestroyNow(Component c)
    {
        if (c.destroyed)
        {
            return;
        }

        if (c.enabledNotified)
        {
            c.enabledNotified = false;
            host.Call(c, static x => x.OnDisable());
        }

        if (c.awoken)
        {
            host.Call(c, static x => x.OnDestroy());
        }

        c.destroyed = true;
        host.Routines.StopWhere(c);
        host.Scheduler.CancelInvoke(c);
        dirtyLists = true;
    }

    /// <summary>
    /// Takes a component out of play for its object to be handed out again: like <see cref="DestroyNow"/>, but the
    /// object was switched off first, and the engine parts that keep something for the next life hear no OnDestroy.
    /// </summary>
    public void RecycleNow(Component c)
    {
        if (c.destroyed)
        {
            return;
        }

        if (c.awoken && !c.KeepsOnRecycle)
        {
            host.Call(c, static x => x.OnDestroy());
        }

        c.destroyed = true;
        host.Routines.StopWhere(c);
        host.Scheduler.CancelInvoke(c);
        dirtyLists = true;
    }

    /// <summary>Drops destroyed components from the per-frame lists now (between passes), so a renewed one is listed once.</summary>
    public void CompactNow() => CompactLists();

    private void CompactLists()
    {
        if (!dirtyLists)
        {
            return;
        }

        fixedUpdaters.RemoveAll(static c => c.destroyed);
        updaters.RemoveAll(static c => c.destroyed);
        lateUpdaters.RemoveAll(static c => c.destroyed);
        dirtyLists = false;
    }

    /// <summary>Calls a notification on every awake component of the live scenes (pause, quit).</summary>
    public void Broadcast(Action<Component> hook)
    {
        foreach (SceneObject so in host.Objects.AllLive())
        {
            IReadOnlyList<Component> list = so.Components;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].awoken && !list[i].destroyed)
                {
                    host.Call(list[i], hook);
                }
            }
        }
    }
}
