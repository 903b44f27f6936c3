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

    public bool IsTemplateScene => Index == TemplateIndex;

    public override string ToString() => $"{Index}:{Name}";
}
