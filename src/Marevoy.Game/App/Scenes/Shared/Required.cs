using Marevoy.Engine.Scenes;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>What a builder takes from an object built before it: a missing piece stops the build and names the object.</summary>
internal static class Required
{
    public static T Component<T>(SceneObject so)
        where T : class =>
        so.GetComponent<T>() ?? throw new InvalidOperationException($"{so.Name} has no {typeof(T).Name}.");
}
