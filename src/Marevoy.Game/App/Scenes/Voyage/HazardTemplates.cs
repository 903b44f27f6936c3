using Marevoy.Engine.Scenes;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>
/// The templates of the sea's obstacles and attack fish, for the spawn scheduler: 4 octopus kinds, 1 seaweed,
/// 6 rocks (smallest first) and 5 attack fish (fish numbers 80 to 84).
/// </summary>
public sealed class HazardTemplates
{
    public SceneObject[] octopus = [];
    public SceneObject[] seaweed = [];
    public SceneObject[] stone = [];
    public SceneObject[] attackFish = [];
}
