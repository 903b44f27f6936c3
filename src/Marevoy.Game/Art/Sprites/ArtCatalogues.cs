using Marevoy.Game.Art.Sprites.Sea;
using Marevoy.Game.Art.Sprites.Voyage;

namespace Marevoy.Game.Art.Sprites;

/// <summary>
/// The game's procedural art: the sprite registry is built from every catalogue's recipes the first time it is
/// asked for, on whatever thread asks. <see cref="Warm"/> builds it (and the art kept apart from it) on worker
/// threads, so that a window opening meanwhile finds it ready when it builds its first scene (a thread that asks
/// for it while it is still being built waits for it).
/// </summary>
internal static class ArtCatalogues
{
    public static Task Warm() => Task.WhenAll(
        Task.Run(() => SpriteRegistry.All.Count),
        Task.Run(() => VoyageArt.Ship(0).GetHashCode()),
        Task.Run(() => WhaleArt.Whale.Name.Length + WhaleArt.Cloud.Name.Length));
}
