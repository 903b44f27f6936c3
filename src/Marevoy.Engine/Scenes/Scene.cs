namespace Marevoy.Engine.Scenes;

/// <summary>One loaded scene: the root objects built for it, in sibling order.</summary>
public sealed class Scene
{
    public const int PersistentIndex = -1;
    public const int TemplateIndex = -2;

    internal Scene(int index, string name)
    {
        Index = index;
        Name = name;
    }

    /// <summary>The build index the scene was registered with (negative for the persistent and template scenes).</summary>
    public int Index { get; }

    public string Name { get; }

    internal List<Transform> Roots { get; } = new();

    public IReadOnlyList<Transform> RootTransforms => Roots;

    /// <summary>Root templates made while this scene was being built; they are dropped when it is unloaded.</summary>
    internal List<SceneObject> OwnedTemplates { get; } = new();

    public bool IsTemplateScene => Index == TemplateIndex;

    public override string ToString() => $"{Index}:{Name}";
}
