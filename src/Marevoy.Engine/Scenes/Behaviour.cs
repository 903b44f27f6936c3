using System.Collections;
using System.Numerics;
using Marevoy.Engine.Timing;

namespace Marevoy.Engine.Scenes;

/// <summary>
/// Base class of the game's behaviour components: a <see cref="Component"/> with the lifecycle described
/// there, plus shortcuts to the host's scheduled calls, routines, instantiation, destruction and lookups.
/// Scheduled calls and routines of a behaviour end when it is destroyed; routines also end when it is
/// disabled or its object deactivated.
/// </summary>
public abstract class Behaviour : Component
{
    protected GameTime Time => Host.Time;

    public void Invoke(string methodName, float delay) => Host.Scheduler.Invoke(this, methodName, delay);

    public void InvokeRepeating(string methodName, float delay, float period) =>
        Host.Scheduler.InvokeRepeating(this, methodName, delay, period);

    public void CancelInvoke() => Host.Scheduler.CancelInvoke(this);

    public void CancelInvoke(string methodName) => Host.Scheduler.CancelInvoke(this, methodName);

    public bool IsInvoking() => Host.Scheduler.IsInvoking(this);

    public bool IsInvoking(string methodName) => Host.Scheduler.IsInvoking(this, methodName);

    /// <summary>Starts a routine; its first stretch runs now. On an inactive behaviour nothing runs.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Host.StartRoutine(this, routine, null);

    /// <summary>Starts the routine operation of that name (so it can be stopped by name).</summary>
    public Routine? StartCoroutine(string methodName)
    {
        System.Reflection.MethodInfo? m = MessageCache.RoutineMethod(GetType(), methodName);
        return m is null ? null : Host.StartRoutine(this, (IEnumerator)m.Invoke(this, null)!, methodName);
    }

    /// <summary>
    /// Starts a routine like <see cref="StartCoroutine(IEnumerator)"/> but hands back no handle, so the engine can
    /// reuse its bookkeeping: for routines started again and again (one per catch, one per wave). Stop it by its
    /// iterator, by stopping them all, or by disabling the behaviour.
    /// </summary>
    public void RunCoroutine(IEnumerator routine) => Host.RunRoutine(this, routine);

    /// <summary>True while a routine this behaviour started with this iterator is running.</summary>
    public bool IsRunningCoroutine(IEnumerator routine) => Host.Routines.IsRunning(this, routine);

    public void StopCoroutine(Routine? routine) => Host.Routines.Stop(routine);

    public void StopCoroutine(string methodName) => Host.Routines.StopWhere(this, r => r.MethodName == methodName);

    /// <summary>Stops the routine that is running this iterator.</summary>
    public void StopCoroutine(IEnumerator routine) => Host.Routines.StopWhere(this, r => ReferenceEquals(r.Root, routine));

    public void StopAllCoroutines() => Host.Routines.StopWhere(this);

    public SceneObject Instantiate(SceneObject template) => Host.Instantiate(template);

    public SceneObject Instantiate(SceneObject template, Transform? parent) => Host.Instantiate(template, parent);

    public SceneObject Instantiate(SceneObject template, Vector3 position, float rotation, Transform? parent = null) =>
        Host.Instantiate(template, position, rotation, parent);

    public void Destroy(SceneObject obj, float delay = 0) => Host.Destroy(obj, delay);

    public void Destroy(Component component) => Host.Destroy(component);

    /// <summary>Destroys a copy that leaves play and keeps it for the next copy of its template (see <see cref="GameHost.Recycle"/>).</summary>
    public void Recycle(SceneObject obj, float delay = 0) => Host.Recycle(obj, delay);

    public SceneObject? Find(string name) => Host.Objects.Find(name);

    public SceneObject? FindWithTag(string tag) => Host.Objects.FindWithTag(tag);

    public SceneObject[] FindAllWithTag(string tag) => Host.Objects.FindAllWithTag(tag);

    /// <summary>Every active object with that tag, into a list kept by the caller (cleared first).</summary>
    public void FindAllWithTag(string tag, List<SceneObject> found) => Host.Objects.FindAllWithTag(tag, found);

    public T? FindOfType<T>() where T : class => Host.Objects.FindOfType<T>();

    public T[] FindAllOfType<T>() where T : class => Host.Objects.FindAllOfType<T>();

    public void DontDestroyOnLoad(SceneObject obj) => Host.DontDestroyOnLoad(obj);
}
