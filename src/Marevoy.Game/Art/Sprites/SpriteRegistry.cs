using System.Diagnostics.CodeAnalysis;
using Marevoy.Engine.Rendering;
using Marevoy.Game.Art.Sprites.Farm;
using Marevoy.Game.Art.Sprites.Sea;
using Marevoy.Game.Art.Sprites.Voyage;

namespace Marevoy.Game.Art.Sprites;

/// <summary>
/// Every sprite of the game, known by its name: the one place a picture is looked up by name and the one list of
/// all of them. The catalogues build their art and keep their typed accessors (<see cref="SpriteCatalog.Fish"/>,
/// <see cref="VoyageArt.Ship"/>, <see cref="FarmArt.Crane"/> …); the registry collects their lists once per process
/// on first use (the recipes are pure data that no one changes, so one shared set serves every game host). A name
/// may be registered only once: the window caches textures by name, so a second picture under a taken name would
/// be drawn as the first.
/// </summary>
public sealed class SpriteRegistry
{
    private static readonly Lazy<SpriteRegistry> Shared = new(() => new SpriteRegistry(Catalogues()));

    private readonly List<Sprite> sprites = [];
    private readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);

    /// <param name="catalogues">Each catalogue's name (told when a sprite name is taken twice) and its pictures,
    /// listed in this order.</param>
    internal SpriteRegistry(IEnumerable<(string Catalogue, IEnumerable<Sprite> Sprites)> catalogues)
    {
        var owners = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach ((string catalogue, IEnumerable<Sprite> list) in catalogues)
        {
            foreach (Sprite sprite in list)
            {
                if (!owners.TryAdd(sprite.Name, catalogue))
                {
                    throw new InvalidOperationException($"The sprite name '{sprite.Name}' is registered twice: by {owners[sprite.Name]} and by {catalogue}.");
                }

                sprites.Add(sprite);
                byName.Add(sprite.Name, sprite);
            }
        }
    }

    /// <summary>Every sprite of the game: the fish and the UI kit first, then the voyage's, the sea's, the farm's and the shop's.</summary>
    public static IReadOnlyList<Sprite> All => Shared.Value.sprites;

    public static Sprite Get(string name) =>
        TryGet(name, out Sprite? sprite) ? sprite : throw new KeyNotFoundException($"No sprite named '{name}'.");

    public static bool TryGet(string name, [NotNullWhen(true)] out Sprite? sprite) => Shared.Value.byName.TryGetValue(name, out sprite);

    private static IEnumerable<(string Catalogue, IEnumerable<Sprite> Sprites)> Catalogues() =>
    [
        (nameof(SpriteCatalog), SpriteCatalog.Build()),
        (nameof(VoyageArt), VoyageArt.Build()),
        (nameof(HazardSprites), HazardSprites.Build()),
        (nameof(CatchSprites), CatchSprites.Build()),
        (nameof(PetSkillArt), PetSkillArt.Build()),
        (nameof(FarmArt), FarmArt.Build()),
        (nameof(ShopArt), ShopArt.Build()),
    ];
}
