using Marevoy.Game.Art.Sprites.Farm;
using Marevoy.Game.Art.Sprites.Sea;
using Marevoy.Game.Art.Sprites.Voyage;

namespace Marevoy.Game.Art.Sprites;

/// <summary>
/// The game's sprite catalogues: each is built from its recipes the first time it is asked for, on whatever
/// thread asks. <see cref="Warm"/> builds them all on worker threads, so that a window opening meanwhile finds them
/// ready when it builds its first scene (a thread that asks for one still being built waits for it).
/// </summary>
public static class ArtCatalogues
{
    public static Task Warm() => Task.WhenAll(
        Task.Run(() => SpriteCatalog.All.Count),
        Task.Run(() => VoyageArt.All.Count),
        Task.Run(() => FarmArt.All.Count),
        Task.Run(() => HazardSprites.All.Count + CatchSprites.All.Count),
        Task.Run(() => WhaleArt.Whale.Name.Length + WhaleArt.Cloud.Name.Length));
}
