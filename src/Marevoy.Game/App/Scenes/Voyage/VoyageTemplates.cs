using Marevoy.Engine.Scenes;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>
/// The catchable item templates of the voyage, by spawn kind, each list in item-number order: what the spawners
/// copy into the sea. Fish are tagged "Fish", everything else "Item"; all sit on the item layer.
/// </summary>
public sealed class VoyageTemplates
{
    /// <summary>Basic fish 0–14 (items 20–34).</summary>
    public List<SceneObject> BasicFish = new();

    /// <summary>Bad fish 0–6 (items 0–6).</summary>
    public List<SceneObject> BadFish = new();

    /// <summary>Gold fish 0–8 (items 50–58).</summary>
    public List<SceneObject> GoldFish = new();

    /// <summary>Big fish 0–6 (items 70–76).</summary>
    public List<SceneObject> BigFish = new();

    /// <summary>The fuel can (template 0 is also the low-fuel extra can).</summary>
    public List<SceneObject> Fuel = new();

    /// <summary>Poison 0–4, weakest first.</summary>
    public List<SceneObject> Poision = new();

    /// <summary>Harpoon boxes by tier: 0 wooden (item 100), 1 silver (101), 2 gold (102).</summary>
    public List<SceneObject> HarpoonBox = new();
}
