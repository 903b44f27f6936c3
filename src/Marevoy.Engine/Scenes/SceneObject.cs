namespace Marevoy.Engine.Scenes;

/// <summary>
/// A named thing in a scene: a tag, a layer, an active flag, a transform and a list of components.
/// Objects made with <see cref="GameHost.CreateTemplate"/> live outside every scene: they are never updated
/// or found, only copied by <see cref="GameHost.Instantiate(SceneObject)"/>.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;
    private string? cloneName;
    private string? cloneNameOf;

    internal SceneObject(GameHost host, string name, Scene scene)
    {
        Host = host;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public GameHost Host { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    /// <summary>The scene that owns the object (the persistent scene for objects kept across loads).</summary>
    public Scene Scene { get; internal set; }

    public bool IsTemplate => Scene.IsTemplateScene;

    public bool IsDestroyed { get; internal set; }

    /// <summary>The template this object is a copy of (the root of an instantiated tree), or null.</summary>
    internal SceneObject? CopyOf { get; set; }

    /// <summary>On a template: recycled copies waiting to be handed out again by the next instantiations.</summary>
    internal List<SceneObject>? Spares { get; set; }

    /// <summary>How many copies of this template wait ready to be handed out (see <see cref="GameHost.FillSpares"/>).</summary>
    public int SpareCount => Spares?.Count ?? 0;

    /// <summary>How many times this object was recycled and handed out again: a reference kept from an earlier life sees the count move.</summary>
    public int Renewals { get; internal set; }

    /// <summary>The name a copy of this template carries, made once for each name the template has.</summary>
    internal string CloneName
    {
        get
        {
            if (cloneName is null || !ReferenceEquals(cloneNameOf, Name))
            {
                cloneNameOf = Name;
                cloneName = Name + "(Clone)";
            }

            return cloneName;
        }
    }

    /// <summary>Destroy was called and takes effect at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
            {
                return;
            }

            layer = value;
            for (int i = 0; i < components.Count; i++)
            {
                components[i].OnLayerChanged();
            }
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Sets the flags and layer a renewed copy starts with, without lifecycle calls.</summary>
    internal void RenewFrom(SceneObject template, string name, Scene scene)
    {
        Name = name;
        Tag = template.Tag;
        layer = template.layer;
        activeSelf = template.activeSelf;
        Scene = scene;
        IsDestroyed = false;
        IsDestroyPending = false;
    }

    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyChanged(wasActive);
    }

    internal void OnHierarchyChanged(bool wasActive)
    {
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive && !IsTemplate)
        {
            Host.Lifecycle.ActivationChanged(this, isActive);
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    internal Component AddComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        Host.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>Adds a component without lifecycle calls (instantiation calls them once the whole copy exists).</summary>
    internal void AddComponentSilently(Component component) => components.Add(component);

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].destroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].destroyed)
            {
                results.Add(match);
            }
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>This object's component or the first one found depth-first among its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            T? found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return;
        }

        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.CollectInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Calls every operation of that name on this object's components, with the argument when the operation
    /// takes one. An inactive object, or one without such an operation, is left alone.
    /// </summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        if (!ActiveInHierarchy || IsTemplate)
        {
            return;
        }

        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.destroyed)
            {
                MessageCache.Send(c, methodName, argument);
            }
        }
    }

    /// <summary>Sends the message to this object and to every descendant.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        SendMessage(methodName, argument);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.BroadcastMessage(methodName, argument);
        }
    }

    public override string ToString() => Name;
}
