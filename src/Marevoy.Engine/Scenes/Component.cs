using Marevoy.Engine.Physics;

namespace Marevoy.Engine.Scenes;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="SceneObject"/>.
/// Lifecycle, in the order the host calls it:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the owner first becomes active (right after creation, after an
/// instantiation, or after the whole scene was built when it is part of a scene load).</item>
/// <item><see cref="OnEnable"/> each time the component becomes enabled on an active object.</item>
/// <item><see cref="Start"/> once, before the first <see cref="FixedUpdate"/> or <see cref="Update"/>.</item>
/// <item>Every frame: <see cref="FixedUpdate"/> per fixed step (with the physics step and contact callbacks),
/// <see cref="Update"/>, then scheduled calls and routines, then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated or destroyed; <see cref="OnDestroy"/> when destroyed
/// (destruction is deferred to the end of the frame).</item>
/// </list>
/// Templates (objects outside every scene) never run any of this.
/// </summary>
public abstract class Component
{
    [NonSerialized] private SceneObject? owner;
    [NonSerialized] private bool enabled = true;
    [NonSerialized] internal bool awoken;
    [NonSerialized] internal bool started;
    [NonSerialized] internal bool enabledNotified;
    [NonSerialized] internal bool destroyed;
    [NonSerialized] internal bool startQueued;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => SceneObject.Transform;

    public GameHost Host => SceneObject.Host;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>True once the component or its object was destroyed.</summary>
    public bool IsDestroyed => destroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            owner?.Host.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && owner is { ActiveInHierarchy: true };

    internal void Attach(SceneObject so) => owner = so;

    internal void SetEnabledSilently(bool value) => enabled = value;

    /// <summary>Back to a new component's lifecycle: not awake, not started, enabled as its template.</summary>
    internal void ResetLifecycle(bool enabledAsTemplate)
    {
        enabled = enabledAsTemplate;
        awoken = false;
        started = false;
        enabledNotified = false;
        destroyed = false;
        startQueued = false;
    }

    /// <summary>
    /// Engine components that keep something while their recycled object waits (a body, a shape) skip
    /// <see cref="OnDestroy"/> then; they let it go in <see cref="ReleaseKept"/> if the object is never handed out again.
    /// </summary>
    internal virtual bool KeepsOnRecycle => false;

    /// <summary>Before the fields are renewed from the template: drop what no longer fits it.</summary>
    internal virtual void BeforeRenew(Component template)
    {
    }

    /// <summary>After the fields were renewed: bring what was kept in line with them.</summary>
    internal virtual void AfterRenew()
    {
    }

    /// <summary>A recycled object that will not be handed out again lets go of what it kept.</summary>
    internal virtual void ReleaseKept()
    {
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    protected internal virtual void OnTriggerStay2D(Collider2D other) { }

    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }

    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>The pointer went down on this object's collider (and on no UI element).</summary>
    protected internal virtual void OnMouseDown() { }

    /// <summary>The pointer that went down on this object's collider was released.</summary>
    protected internal virtual void OnMouseUp() { }

    /// <summary>The pointer that went down on this object's collider moved while held.</summary>
    protected internal virtual void OnMouseDrag() { }

    /// <summary>The owner's layer changed; engine components that depend on it refresh here.</summary>
    protected internal virtual void OnLayerChanged() { }

    public override string ToString() => $"{GetType().Name} on {owner?.Name ?? "<detached>"}";
}
