using Marevoy.Engine.Rendering;
using Marevoy.Game.Art.Sprites.Fish;

namespace Marevoy.Game.Art.Sprites;

/// <summary>
/// The fish and the UI kit, built for <see cref="SpriteRegistry"/>, which looks them up by name.
/// <list type="bullet">
/// <item>"fish/N" and "fish/N/locked" for each fish number N (the locked one is the fish book's grey silhouette);</item>
/// <item>"ui/…" for panels, buttons, tabs, bars and the close button; "icon/…" for icons; "book/tab-star".</item>
/// </list>
/// </summary>
public static class SpriteCatalog
{
    public static string FishName(int number) => $"fish/{number}";

    public static string LockedFishName(int number) => $"fish/{number}/locked";

    public static Sprite Fish(int number) => SpriteRegistry.Get(FishName(number));

    public static Sprite LockedFish(int number) => SpriteRegistry.Get(LockedFishName(number));

    /// <summary>A UI kit sprite or icon, by its full name ("ui/panel", "icon/gold" …).</summary>
    public static Sprite Ui(string name) => SpriteRegistry.Get(name);

    /// <summary>The harpoon box icon of a tier: 0 wooden, 1 silver, 2 gold.</summary>
    public static Sprite HarpoonBox(int tier) => SpriteRegistry.Get(BoxIcons.Names[Math.Clamp(tier, 0, BoxIcons.Names.Length - 1)]);

    /// <summary>The picture of a catchable item number: a fish kind, or 100–102 for the harpoon boxes.</summary>
    public static Sprite? Item(int number)
    {
        if (number is >= 100 and <= 102)
        {
            return HarpoonBox(number - 100);
        }

        return SpriteRegistry.TryGet(FishName(number), out Sprite? fish) ? fish : null;
    }

    /// <summary>The catalogue's pictures, fish first, for the registry (which builds them once).</summary>
    internal static List<Sprite> Build()
    {
        var sprites = new List<Sprite>();
        foreach (int number in FishRoster.Numbers)
        {
            FishLook look = FishRoster.Looks[number];
            sprites.Add(FishGenerator.Build(FishName(number), look));
            sprites.Add(FishGenerator.Build(LockedFishName(number), look, silhouette: true));
        }

        sprites.Add(BookArt.TabStar());
        sprites.AddRange(UiPanels.All());
        sprites.AddRange(UiButtons.All());
        sprites.AddRange(CurrencyIcons.All());
        sprites.AddRange(BoxIcons.All());
        sprites.AddRange(StatusIcons.All());
        sprites.AddRange(ControlIcons.All());
        sprites.AddRange(LessonArt.All());
        sprites.AddRange(SoundIcons.All());
        sprites.AddRange(SwitchArt.All());
        sprites.AddRange(Farm.FarmUiArt.All());
        return sprites;
    }
}
