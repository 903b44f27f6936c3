namespace Marevoy.Engine.Scenes;

/// <summary>The 32 named object layers of a host. Layer 0 is "Default".</summary>
public sealed class LayerTable
{
    public const int Count = 32;

    private readonly string?[] names = new string?[Count];

    internal LayerTable() => names[0] = "Default";

    /// <summary>Names a layer (the game's scene description does this once at start-up).</summary>
    public void Define(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        names[layer] = name;
    }

    /// <summary>The layer with that name, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(names, name);

    public string LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] ?? string.Empty : string.Empty;

    /// <summary>A bit mask of the named layers (unknown names add nothing).</summary>
    public int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }
}
