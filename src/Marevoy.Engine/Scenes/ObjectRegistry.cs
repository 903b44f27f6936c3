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
    public SceneObject? Find(string name) => FindFirst(name, static (so, n) => so.Name == n);

    /// <summary>The first active object with that tag, or null.</summary>
    public SceneObject? FindWithTag(string tag) => FindFirst(tag, static (so, t) => so.Tag == t);

    public SceneObject[] FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (SceneObject so in AllLive())
        {
            if (so.Tag == tag && IsFindable(so))
            {
                found.Add(so);
            }
        }

        return found.ToArray();
    }

    /// <summary>Every enabled component of that type on active objects.</summary>
    public T[] FindAllOfType<T>() where T : class
    {
        var found = new List<T>();
        foreach (SceneObject so in AllLive())
        {
            if (!IsFindable(so))
            {
                continue;
            }

            foreach (Component c in so.Components)
            {
                if (c is T match && !c.IsDestroyed && c.Enabled)
                {
                    found.Add(match);
                }
            }
        }

        return found.ToArray();
    }

    public T? FindOfType<T>() where T : class
    {
        T[] all = FindAllOfType<T>();
        return all.Length > 0 ? all[0] : null;
    }

    private SceneObject? FindFirst(string key, Func<SceneObject, string, bool> match)
    {
        foreach (SceneObject so in AllLive())
        {
            if (match(so, key) && IsFindable(so))
            {
                return so;
            }
        }

        return null;
    }

    private static bool IsFindable(SceneObject so) => so.ActiveInHierarchy && !so.IsDestroyed;
}
