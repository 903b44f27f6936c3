/*
 * Builds a fixed table of harpoon looks when the class is first initialised and hands out the same
 * list on each read. An entry gives its values in the order of the HarpoonLook constructor, and
 * its init block adds just the ornaments that harpoon has. What an entry leaves out keeps the
 * record's default: no wrap, gem, glow or collar, no scope or fletching, and a shaft half width of
 * 5.
 */
using Marevoy.Engine.Rendering;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// The look of every harpoon by number. The heads hint at what a harpoon does: long needles and blades pierce,
/// hooks and magnets pull catches in on the way back, heavy breakers, drills and anchors smash rocks, the sickle
/// cuts seaweed, and scopes show the aiming line.
/// </summary>
internal static class HarpoonRoster
{
    /// <summary>
    /// Runs inside the initialiser of Looks, so an exception from a malformed hex string would
    /// surface as a type initialisation failure on first use of the class.
    /// </summary>
    private static Color C(string hex) => Color.Hex(hex);

    /// <summary>
    /// Entries stand in number order from 0 to 21, so the entry at index n has Number n; inserting
    /// one in the middle breaks that match unless the later ones are renumbered. The last three
    /// numbers are easy to swap: for harpoon 0 they are Length 150, HeadLength 45 and HeadHalf 18.
    /// Length grows only roughly with the number: harpoon 5 is 170 long, harpoon 6 is 166.
    /// </summary>
    public static IReadOnlyList<HarpoonLook> Looks { get; } =
    [
        new(0, HeadKind.Spear, Metal.Iron, Metal.Wood, 150, 45, 18),
        new(1, HeadKind.Needle, Metal.Iron, Metal.Wood, 156, 65, 12) { Wrap = C("#5d6880") },
        new(2, HeadKind.Hook, Metal.Iron, Metal.Wood, 156, 52, 23) { Wrap = C("#e0c090") },
        new(3, HeadKind.Broad, Metal.Bronze, Metal.DarkWood, 160, 52, 22) { Collar = Metal.Bronze },
        new(4, HeadKind.Barbed, Metal.Steel, Metal.Wood, 162, 52, 23) { Wrap = C("#e0453a") },
        new(5, HeadKind.Needle, Metal.Steel, Metal.Steel, 170, 74, 13) { Wrap = C("#2f6fd0") },
        new(6, HeadKind.Barbed, Metal.Steel, Metal.Navy, 166, 54, 23) { Scope = true, Collar = Metal.Steel },
        new(7, HeadKind.DoubleBarbed, Metal.Steel, Metal.Navy, 170, 67, 25) { Wrap = C("#ffcf3a"), Collar = Metal.Steel },
        new(8, HeadKind.Breaker, Metal.Obsidian, Metal.DarkWood, 164, 52, 27) { ShaftHalf = 6, Collar = Metal.Iron },
        new(9, HeadKind.Broad, Metal.Coral, Metal.Coral, 166, 56, 25) { Collar = Metal.Silver, Gem = C("#2fd0c0") },
        new(10, HeadKind.Needle, Metal.Silver, Metal.Silver, 176, 78, 14) { Gem = C("#3a86f0"), Wrap = C("#2f6fd0") },
        new(11, HeadKind.Sword, Metal.Silver, Metal.Navy, 180, 85, 16) { Collar = Metal.Gold, Wrap = C("#e8b83a") },
        new(12, HeadKind.Sickle, Metal.Steel, Metal.Emerald, 172, 56, 31) { Collar = Metal.Emerald, Wrap = C("#2a8040") },
        new(13, HeadKind.Magnet, Metal.Ruby, Metal.Steel, 176, 58, 29) { Collar = Metal.Steel, Wrap = C("#2f4f9e") },
        new(14, HeadKind.Drill, Metal.Gold, Metal.Hazard, 178, 67, 25) { ShaftHalf = 6, Collar = Metal.Obsidian },
        new(15, HeadKind.Barbed, Metal.Gold, Metal.Gold, 182, 60, 27) { Scope = true, Gem = C("#f0283c"), Collar = Metal.Gold },
        new(16, HeadKind.Anchor, Metal.Navy, Metal.Obsidian, 180, 58, 34) { ShaftHalf = 5.5f, Collar = Metal.Gold },
        new(17, HeadKind.Trident, Metal.Gold, Metal.Gold, 186, 67, 31) { Collar = Metal.Gold, Gem = C("#2fd0c0"), Glow = C("#fff0a0") },
        new(18, HeadKind.Crystal, Metal.Amethyst, Metal.Silver, 186, 67, 26) { Collar = Metal.Silver, Glow = C("#d09aff"), Gem = C("#c488f4") },
        new(19, HeadKind.Bolt, Metal.Thunder, Metal.Navy, 190, 72, 29) { Collar = Metal.Gold, Glow = C("#fff06a"), Gem = C("#3ab0ff") },
        new(20, HeadKind.Crystal, Metal.Frost, Metal.Silver, 194, 74, 26) { Collar = Metal.Silver, Glow = C("#8ae8ff"), Gem = C("#3ab0ff"), Fletching = true },
        new(21, HeadKind.Trident, Metal.Frost, Metal.Gold, 204, 74, 34) { Collar = Metal.Gold, Glow = C("#ff9af0"), Gem = C("#f0283c"), Fletching = true, Wrap = C("#c488f4") },
    ];
}
