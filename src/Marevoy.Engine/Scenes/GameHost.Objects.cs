using System.Numerics;

namespace Marevoy.Engine.Scenes;

/// <summary>Object creation, copies of templates, and destruction: at once, or queued to the end of the frame.</summary>
public sealed partial class GameHost
{
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<(SceneObject Obj, double Due, bool Recycle)> delayedDestroys = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly HashSet<SceneObject> recycleQueue = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, object> renewMap = new(ReferenceEqualityComparer.Instance);

    /// <summary>The frame's deferred destroys: delayed ones that fell due, then every queued object and component.</summary>
    private void ApplyDestroys()
    {
        double now = Time.TimeAsDouble;
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due <= now)
            {
                (SceneObject due, _, bool recycle) = delayedDestroys[i];
                delayedDestroys.RemoveAt(i);
                if (recycle)
                {
                    Recycle(due);
                }
                else
                {
                    QueueDestroy(due);
                }
            }
        }

        // Destroying can queue more (OnDestroy destroying something else): drain until quiet.
        bool recycled = false;
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            SceneObject obj = destroyQueue[i];
            if (recycleQueue.Remove(obj) && RecycleNow(obj))
            {
                recycled = true;
                continue;
            }

            DestroyImmediate(obj);
        }

        destroyQueue.Clear();
        recycleQueue.Clear();
        if (recycled)
        {
            Lifecycle.CompactNow();
        }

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
        SceneObject copy = TakeSpare(template, scene, parent) ?? Cloner.Clone(this, template, scene, parent);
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
            delayedDestroys.Add((obj, Time.TimeAsDouble + delay, false));
            return;
        }

        QueueDestroy(obj);
    }

    /// <summary>
    /// Destroys a copy of a template at the end of the frame or after a delay in game seconds, as
    /// <see cref="Destroy(SceneObject?, float)"/> does (it
    /// hears OnDisable and OnDestroy, reports <see cref="SceneObject.IsDestroyed"/> and is never found), and keeps it
    /// for the template: a later instantiation of that template hands it out again, renewed exactly as a new copy
    /// (fields, tag, layer, transform, lifecycle from Awake; its physics body and shapes are reused). For objects
    /// that leave play while nothing else holds them (a fish that swam off the screen): a reference kept from before
    /// would see the next life (<see cref="SceneObject.Renewals"/> tells them apart). An object that is not an
    /// untouched copy (no template, a changed tree, a component the engine cannot renew) is simply destroyed; a copy
    /// put under another object leaves it, and comes back where the next instantiation puts it.
    /// </summary>
    public void Recycle(SceneObject? obj, float delay = 0)
    {
        if (obj is null || obj.IsDestroyed || obj.IsTemplate)
        {
            return;
        }

        if (delay > 0)
        {
            delayedDestroys.Add((obj, Time.TimeAsDouble + delay, true));
            return;
        }

        if (!obj.IsDestroyPending)
        {
            recycleQueue.Add(obj);
        }

        QueueDestroy(obj);
    }

    /// <summary>
    /// Puts copies of the template on its spares up front, so that the next instantiations hand them out instead of
    /// copying afresh in the middle of play. Each is a new copy that never lived: it hears Awake and the rest only
    /// when it is handed out, its physics body and shapes waiting parked as a recycled copy's do. A template whose
    /// copies the engine cannot renew gets none.
    /// </summary>
    public void FillSpares(SceneObject template, int count)
    {
        if (!template.IsTemplate || template.IsDestroyed)
        {
            throw new ArgumentException("Only a live template keeps spares.", nameof(template));
        }

        List<SceneObject> spares = template.Spares ??= new List<SceneObject>(count);
        for (int i = 0; i < count; i++)
        {
            SceneObject copy = Cloner.Clone(this, template, Objects.Active, null);
            if (!Renewable(template, copy))
            {
                DestroyImmediate(copy);
                return;
            }

            // Only its body and shapes are made, and parked; the rest never lived, so it ends without a word.
            Lifecycle.WarmKept(copy);
            RecycleTree(copy);
            copy.Transform.DetachFromParent();
            copy.Transform.SetParentRaw(null);
            spares.Add(copy);
        }
    }

    /// <summary>Switches the copy off, ends its components' lives and puts it on its template's spares; false when it cannot be renewed.</summary>
    private bool RecycleNow(SceneObject obj)
    {
        if (obj.CopyOf is not SceneObject template || template.IsDestroyed || obj.Scene != Objects.Active || !Renewable(template, obj))
        {
            return false;
        }

        // A destroy it had asked for later belongs to this life, not to the next.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (InTree(delayedDestroys[i].Obj, obj))
            {
                delayedDestroys.RemoveAt(i);
            }
        }

        // Switched off first, as a pooled object is: bodies leave the world and shapes wait on them.
        obj.IsDestroyPending = false;
        obj.SetActive(false);
        RecycleTree(obj);
        obj.Transform.DetachFromParent();
        obj.Transform.SetParentRaw(null);
        (template.Spares ??= new List<SceneObject>()).Add(obj);
        return true;
    }

    private static bool InTree(SceneObject node, SceneObject root)
    {
        for (Transform? t = node.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == root)
            {
                return true;
            }
        }

        return false;
    }

    private void RecycleTree(SceneObject obj)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Lifecycle.RecycleNow(components[i]);
        }

        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            RecycleTree(obj.Transform.GetChild(i).SceneObject);
        }

        Tweens.KillAll(obj);
        obj.IsDestroyed = true;
    }

    /// <summary>The copy still has its template's shape: the same children and the same component types, all live.</summary>
    private static bool Renewable(SceneObject template, SceneObject copy)
    {
        IReadOnlyList<Component> mine = copy.Components;
        IReadOnlyList<Component> theirs = template.Components;
        if (mine.Count != theirs.Count || copy.Transform.ChildCount != template.Transform.ChildCount || copy.IsDestroyed)
        {
            return false;
        }

        for (int i = 0; i < mine.Count; i++)
        {
            if (mine[i].GetType() != theirs[i].GetType() || mine[i].IsDestroyed || theirs[i].IsDestroyed || !Renewer.CanRenew(mine[i].GetType()))
            {
                return false;
            }
        }

        for (int i = 0; i < copy.Transform.ChildCount; i++)
        {
            if (!Renewable(template.Transform.GetChild(i).SceneObject, copy.Transform.GetChild(i).SceneObject))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A spare copy of the template renewed as a new copy, or null when there is none.</summary>
    private SceneObject? TakeSpare(SceneObject template, Scene scene, Transform? parent)
    {
        List<SceneObject>? spares = template.Spares;
        if (spares is null || spares.Count == 0 || scene != Objects.Active)
        {
            return null;
        }

        SceneObject copy = spares[^1];
        spares.RemoveAt(spares.Count - 1);
        renewMap.Clear();
        MapTree(template, copy);
        RenewTree(template, copy, scene, isRoot: true);
        renewMap.Clear();
        copy.Renewals++;
        copy.Transform.SetParentRaw(parent);
        if (parent is null)
        {
            Objects.AddRoot(copy);
        }

        return copy;
    }

    private void MapTree(SceneObject template, SceneObject copy)
    {
        renewMap[template] = copy;
        renewMap[template.Transform] = copy.Transform;
        for (int i = 0; i < copy.Components.Count; i++)
        {
            renewMap[template.Components[i]] = copy.Components[i];
        }

        for (int i = 0; i < copy.Transform.ChildCount; i++)
        {
            MapTree(template.Transform.GetChild(i).SceneObject, copy.Transform.GetChild(i).SceneObject);
        }
    }

    private void RenewTree(SceneObject template, SceneObject copy, Scene scene, bool isRoot)
    {
        copy.RenewFrom(template, isRoot ? template.CloneName : template.Name, scene);
        copy.Transform.CopyLocalFrom(template.Transform);
        for (int i = 0; i < copy.Components.Count; i++)
        {
            Component mine = copy.Components[i];
            Component theirs = template.Components[i];
            mine.BeforeRenew(theirs);
            Renewer.Renew(theirs, mine, renewMap);
            mine.ResetLifecycle(theirs.Enabled);
            mine.AfterRenew();
        }

        for (int i = 0; i < copy.Transform.ChildCount; i++)
        {
            RenewTree(template.Transform.GetChild(i).SceneObject, copy.Transform.GetChild(i).SceneObject, scene, isRoot: false);
        }
    }

    /// <summary>A template that goes takes its spares with it: what they kept for a next life is let go.</summary>
    private static void ReleaseSpares(SceneObject template)
    {
        if (template.Spares is not List<SceneObject> spares)
        {
            return;
        }

        foreach (SceneObject spare in spares)
        {
            ReleaseTree(spare);
        }

        spares.Clear();
    }

    private static void ReleaseTree(SceneObject obj)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].ReleaseKept();
        }

        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            ReleaseTree(obj.Transform.GetChild(i).SceneObject);
        }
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
        if (obj.IsTemplate)
        {
            ReleaseSpares(obj);
        }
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
