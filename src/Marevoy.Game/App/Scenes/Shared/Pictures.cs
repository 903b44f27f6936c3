using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Voyage;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>Pictures of the world: a sprite drawn on one sorting layer, at an order within it.</summary>
internal static class Pictures
{
    /// <summary>A picture of the voyage's art (sky, sea, scenery) by its name.</summary>
    public static SpriteRenderer Picture(SceneObject so, string sprite, string layer, int order = 0) =>
        Picture(so, SpriteRegistry.Get(sprite), layer, order);

    public static SpriteRenderer Picture(SceneObject so, Sprite sprite, string layer, int order = 0)
    {
        SpriteRenderer renderer = so.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = layer;
        renderer.OrderInLayer = order;
        return renderer;
    }
}
