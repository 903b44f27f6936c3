namespace Marevoy.Engine.Rendering;

/// <summary>
/// The host's sorting layers, back to front. "Default" always exists; a name the table does not know sorts
/// with "Default", so a typo shows the sprite rather than hiding it.
/// </summary>
public sealed class SortingLayerTable
{
    public const string DefaultName = "Default";

    private readonly Dictionary<string, int> order = new(StringComparer.Ordinal) { [DefaultName] = 0 };
    private readonly List<string> names = new() { DefaultName };

    /// <summary>The layer names, back to front.</summary>
    public IReadOnlyList<string> Names => names;

    /// <summary>Sets the layers, back to front; "Default" goes first unless it is listed.</summary>
    public void Define(params string[] backToFront)
    {
        order.Clear();
        names.Clear();
        if (Array.IndexOf(backToFront, DefaultName) < 0)
        {
            Append(DefaultName);
        }

        foreach (string name in backToFront)
        {
            Append(name);
        }
    }

    private void Append(string name)
    {
        if (order.TryAdd(name, names.Count))
        {
            names.Add(name);
        }
    }

    /// <summary>Place of the layer, back to front (the place of "Default" for unknown names).</summary>
    public int OrderOf(string? name) =>
        name is not null && order.TryGetValue(name, out int index) ? index : order[DefaultName];

    public bool Contains(string name) => order.ContainsKey(name);
}
