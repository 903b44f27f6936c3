namespace Marevoy.Engine.Scenes;

/// <summary>
/// The root objects of the host's scenes: the active scene, the persistent scene (objects kept across
/// loads) and the template scene (never updated or found), plus the lookups by name, tag and type.
/// </summary>
public sealed class ObjectRegistry
{
    private readonly List<SceneObject> walk = new();

    internal ObjectRegistry()
    {
        Persistent = new Scene(Scene.PersistentIndex, "Persistent");
        Templates = new Scene(Scene.TemplateIndex, "Templates");
        Active = new Scene(0, "Empty");
    }

    public Scene Active { get; internal set; }

    public Scene Persistent { get; }

    public Scene Templates { get; }

    /// <summary>Bumped whenever sibling order changes anywhere (draw order caches read it).</summary>
    public int OrderVersion { get; private set; }

    internal void BumpOrder() => OrderVersion++;

    internal void AddRoot(SceneObject so)
    {
        if (!so.Scene.Roots.Contains(so.Transform))
        {
            so.Scene.Roots.Add(so.Transform);
            OrderVersion++;
        }
    }

    internal void RemoveRoot(SceneObject so)
    {
        if (so.Scene.Roots.Remove(so.Transform))
        {
            OrderVersion++;
        }
    }

    internal List<Transform> RootsOf(SceneObject so) => so.Scene.Roots;

    /// <summary>Every object of the active and persistent scenes, active or not, depth-first in sibling order.</summary>
    public IEnumerable<SceneObject> AllLive()
    {
        walk.Clear();
        Collect(Active.Roots, walk);
        Collect(Persistent.Roots, walk);
        return walk.ToArray();
    }

    private static void Collect(List<Transform> roots, List<SceneObject> into)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            CollectTree(roots[i], into);
        }
    }

    private static void CollectTree(Transform t, List<SceneObject> into)
    {
        into.Add(t.SceneObject);
        for (int i = 0; i < t.ChildCount; i++)
        {
            CollectTree(t.GetChild(i), into);
        }
    }

    /// <summary>The first active object with that name, or null.</summary>
    public SceneObject? Find(string name) => FirstActive(name, static (so, n) => so.Name == n);

    /// <summary>The first active object with that tag, or null.</summary>
    public SceneObject? FindWithTag(string tag) => FirstActive(tag, static (so, t) => so.Tag == t);

    /// <summary>Every active object with that tag.</summary>
    public SceneObject[] FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        FindAllWithTag(tag, found);
        return found.ToArray();
    }

    /// <summary>Every active object with that tag, into a list kept by the caller (cleared first).</summary>
    public void FindAllWithTag(string tag, List<SceneObject> found)
    {
        found.Clear();
        FirstActive((tag, found), static (so, s) =>
        {
            if (so.Tag == s.tag)
            {
                s.found.Add(so);
            }

            return false;
        });
    }

    /// <summary>Every enabled component of that type on active objects.</summary>
    public T[] FindAllOfType<T>() where T : class
    {
        var found = new List<T>();
        FindAllOfType(found);
        return found.ToArray();
    }

    /// <summary>Every enabled component of that type on active objects, into a list kept by the caller (cleared first).</summary>
    public void FindAllOfType<T>(List<T> found) where T : class
    {
        found.Clear();
        FirstActive(found, static (so, list) =>
        {
            IReadOnlyList<Component> components = so.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T match && !components[i].IsDestroyed && components[i].Enabled)
                {
                    list.Add(match);
                }
            }

            return false;
        });
    }

    public T? FindOfType<T>() where T : class
    {
        T[] all = FindAllOfType<T>();
        return all.Length > 0 ? all[0] : null;
    }

    // Scripts look objects up every frame: the trees are walked in place (no snapshot of every object), skipping
    // inactive branches, depth-first in sibling order, the active scene before the persistent one. The visit
    // only reads; it returns true to stop at that object.
    private SceneObject? FirstActive<TState>(TState state, Func<SceneObject, TState, bool> visit) =>
        FirstIn(Active.Roots, state, visit) ?? FirstIn(Persistent.Roots, state, visit);

    private static SceneObject? FirstIn<TState>(List<Transform> roots, TState state, Func<SceneObject, TState, bool> visit)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            if (FirstInTree(roots[i], state, visit) is SceneObject found)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FirstInTree<TState>(Transform t, TState state, Func<SceneObject, TState, bool> visit)
    {
        SceneObject so = t.SceneObject;
        if (!so.ActiveSelf || so.IsDestroyed)
        {
            return null;
        }

        if (visit(so, state))
        {
            return so;
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            if (FirstInTree(t.GetChild(i), state, visit) is SceneObject found)
            {
                return found;
            }
        }

        return null;
    }
}
