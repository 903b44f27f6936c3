using System.Numerics;

namespace Marevoy.Engine.Scenes;

/// <summary>Object creation, copies of templates, and destruction: at once, or queued to the end of the frame.</summary>
public sealed partial class GameHost
{
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<(SceneObject Obj, double Due)> delayedDestroys = new();
    private readonly List<Component> componentDestroyQueue = new();

    /// <summary>The frame's deferred destroys: delayed ones that fell due, then every queued object and component.</summary>
    private void ApplyDestroys()
    {
        double now = Time.TimeAsDouble;
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due <= now)
            {
                QueueDestroy(delayedDestroys[i].Obj);
                delayedDestroys.RemoveAt(i);
            }
        }

        // Destroying can queue more (OnDestroy destroying something else): drain until quiet.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            DestroyImmediate(destroyQueue[i]);
        }

        destroyQueue.Clear();
        for (int i = 0; i < componentDestroyQueue.Count; i++)
        {
            Component c = componentDestroyQueue[i];
            Lifecycle.DestroyNow(c);
            c.SceneObject.RemoveComponent(c);
        }

        componentDestroyQueue.Clear();
    }

    /// <summary>Creates an object in the active scene (or under a parent).</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        Scene scene = parent?.SceneObject.Scene ?? Objects.Active;
        var so = new SceneObject(this, name, scene);
        so.Transform.SetParentRaw(parent);
        if (parent is null)
        {
            Objects.AddRoot(so);
        }

        return so;
    }

    /// <summary>Creates an object outside every scene, to be copied with <see cref="Instantiate(SceneObject)"/>.</summary>
    public SceneObject CreateTemplate(string name, Transform? parent = null)
    {
        if (parent is not null && !parent.SceneObject.IsTemplate)
        {
            throw new ArgumentException("A template's parent must be a template.", nameof(parent));
        }

        var so = new SceneObject(this, name, Objects.Templates);
        so.Transform.SetParentRaw(parent);
        if (parent is null)
        {
            Objects.AddRoot(so);

            // A scene that builds its own templates rebuilds them on every load: the last load's set goes with
            // its scene. Templates made outside a scene build (by the game itself) live as long as the host.
            if (Scenes.IsBuilding)
            {
                Objects.Active.OwnedTemplates.Add(so);
            }
        }

        return so;
    }

    public SceneObject Instantiate(SceneObject template) => InstantiateCore(template, null, null, null);

    /// <summary>A copy placed under the parent at the template's local position.</summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent) => InstantiateCore(template, parent, null, null);

    /// <summary>A copy at a world position and rotation, optionally under a parent.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, float rotation, Transform? parent = null) =>
        InstantiateCore(template, parent, position, rotation);

    private SceneObject InstantiateCore(SceneObject template, Transform? parent, Vector3? position, float? rotation)
    {
        if (template.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot instantiate destroyed object '{template.Name}'.");
        }

        Scene scene = parent?.SceneObject.Scene ?? Objects.Active;
        SceneObject copy = Cloner.Clone(this, template, scene, parent);
        if (position is Vector3 p)
        {
            copy.Transform.Position = p;
        }

        if (rotation is float r)
        {
            copy.Transform.Rotation = r;
        }

        if (Lifecycle.Deferring)
        {
            Lifecycle.DeferTree(copy);
        }
        else if (copy.ActiveInHierarchy)
        {
            Lifecycle.ActivationChanged(copy, true);
        }

        return copy;
    }

    /// <summary>Destroys the object and its children at the end of the frame, or after a delay in game seconds.</summary>
    public void Destroy(SceneObject? obj, float delay = 0)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        if (obj.IsTemplate)
        {
            DestroyImmediate(obj);
            return;
        }

        if (delay > 0)
        {
            delayedDestroys.Add((obj, Time.TimeAsDouble + delay));
            return;
        }

        QueueDestroy(obj);
    }

    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || componentDestroyQueue.Contains(component))
        {
            return;
        }

        componentDestroyQueue.Add(component);
    }

    private void QueueDestroy(SceneObject obj)
    {
        if (obj.IsDestroyPending)
        {
            return;
        }

        obj.IsDestroyPending = true;
        destroyQueue.Add(obj);
    }

    /// <summary>Destroys now: OnDisable and OnDestroy through the whole tree, then it leaves its scene.</summary>
    public void DestroyImmediate(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        DestroyTree(obj);
        obj.Transform.DetachFromParent();
    }

    private void DestroyTree(SceneObject obj)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Lifecycle.DestroyNow(components[i]);
        }

        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            DestroyTree(obj.Transform.GetChild(i).SceneObject);
        }

        Tweens.KillAll(obj);
        obj.IsDestroyed = true;
    }

    /// <summary>Keeps a root object (and its tree) alive across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject obj)
    {
        SceneObject root = obj;
        while (root.Transform.Parent is not null)
        {
            root = root.Transform.Parent.SceneObject;
        }

        if (root.Scene == Objects.Persistent || root.IsTemplate)
        {
            return;
        }

        Objects.RemoveRoot(root);
        MoveToScene(root, Objects.Persistent);
        Objects.AddRoot(root);
    }

    private static void MoveToScene(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            MoveToScene(obj.Transform.GetChild(i).SceneObject, scene);
        }
    }
}
