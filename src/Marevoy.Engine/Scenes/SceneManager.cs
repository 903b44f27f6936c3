namespace Marevoy.Engine.Scenes;

/// <summary>
/// Scenes registered by index with the code that builds them. A load asked for during a frame takes effect
/// at the end of that frame: every object of the old scene is destroyed (persistent objects stay), the new
/// scene is built, then its objects are awakened and enabled, then <see cref="SceneLoaded"/> is raised.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, (string Name, Action<GameHost> Build)> registry = new();
    private readonly GameHost host;
    private int? pending;

    internal SceneManager(GameHost host) => this.host = host;

    /// <summary>Raised after a scene was built and awakened, with its index.</summary>
    public event Action<int>? SceneLoaded;

    /// <summary>Index of the scene now running (-1 before the first load).</summary>
    public int ActiveIndex { get; private set; } = -1;

    public string ActiveName => host.Objects.Active.Name;

    public bool IsLoadPending => pending is not null;

    public int SceneCount => registry.Count;

    /// <summary>A scene's build is running (its objects and templates are being made).</summary>
    public bool IsBuilding { get; private set; }

    public void Register(int index, string name, Action<GameHost> build) => registry[index] = (name, build);

    /// <summary>Asks for the scene to be loaded at the end of the current frame.</summary>
    public void LoadScene(int index)
    {
        if (!registry.ContainsKey(index))
        {
            host.Log.Write($"Scene {index} is not registered; load ignored.");
            return;
        }

        pending = index;
    }

    internal void ApplyPending()
    {
        if (pending is not int index)
        {
            return;
        }

        pending = null;
        LoadNow(index);
    }

    /// <summary>Loads at once (used for the first scene, before the first frame).</summary>
    internal void LoadNow(int index)
    {
        (string name, Action<GameHost> build) = registry[index];
        Scene old = host.Objects.Active;
        foreach (Transform root in old.Roots.ToArray())
        {
            host.DestroyImmediate(root.SceneObject);
        }

        foreach (SceneObject template in old.OwnedTemplates)
        {
            host.DestroyImmediate(template);
        }

        old.OwnedTemplates.Clear();
        host.Objects.Active = new Scene(index, name);
        ActiveIndex = index;
        host.Lifecycle.Deferring = true;
        IsBuilding = true;
        try
        {
            build(host);
        }
        finally
        {
            IsBuilding = false;
            host.Lifecycle.Deferring = false;
        }

        host.Lifecycle.FlushDeferred();
        SceneLoaded?.Invoke(index);
    }
}
