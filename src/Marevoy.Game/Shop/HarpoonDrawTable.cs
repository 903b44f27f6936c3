using Marevoy.Engine.Scenes;
using Marevoy.Game.State;

namespace Marevoy.Game.Shop;

/// <summary>One harpoon a box tier can give and its chance, 0 to 1.</summary>
public readonly record struct HarpoonOdds(int Harpoon, float Chance);

/// <summary>
/// The weighted draw of the three box tiers (100 wooden, 101 silver, 102 gold), and the gems a duplicate pays.
/// The draw and the odds the shop shows both read the one table below, so they cannot disagree.
/// </summary>
public static class HarpoonDrawTable
{
    public const int WoodenTier = 100;
    public const int SilverTier = 101;
    public const int GoldTier = 102;

    /// <summary>The draw's uniform range: 0 to 100, both ends included.</summary>
    public const float Span = 100f;

    // Each row: a harpoon and the upper end of its range of r; a row's range starts where the one before ends,
    // excludes its upper end, and r = 100 falls into the last row.
    private static readonly (int Harpoon, float Below)[] Wooden =
    [
        (1, 25), (2, 50), (3, 75), (4, 80), (5, 85), (6, 90), (7, 95), (8, 96.25f), (9, 97.5f), (10, 98.75f), (11, 100),
    ];

    private static readonly (int Harpoon, float Below)[] Silver =
    [
        (4, 11), (5, 22), (6, 33), (7, 44), (8, 55), (9, 66), (10, 77), (11, 88), (12, 90), (13, 92), (14, 94), (15, 96), (16, 98), (17, 100),
    ];

    private static readonly (int Harpoon, float Below)[] Gold =
    [
        (12, 13), (13, 26), (14, 39), (15, 52), (16, 65), (17, 78), (18, 83.5f), (19, 89), (20, 94.5f), (21, 100),
    ];

    private static (int Harpoon, float Below)[] Rows(int tier) => tier switch
    {
        WoodenTier => Wooden,
        SilverTier => Silver,
        GoldTier => Gold,
        _ => [],
    };

    /// <summary>The harpoon that r (0 to 100) picks in a tier; any other tier gives harpoon 0.</summary>
    public static int Pick(int tier, float r)
    {
        (int Harpoon, float Below)[] rows = Rows(tier);
        if (rows.Length == 0)
        {
            return 0;
        }

        foreach ((int harpoon, float below) in rows)
        {
            if (r < below)
            {
                return harpoon;
            }
        }

        return rows[^1].Harpoon;
    }

    /// <summary>Draws one harpoon of a tier with the game's random numbers.</summary>
    public static int Draw(int tier, GameRandom random) => Pick(tier, random.Range(0f, Span));

    /// <summary>The harpoons a tier gives and their chances, in table order; empty for any other tier.</summary>
    public static IReadOnlyList<HarpoonOdds> Odds(int tier)
    {
        (int Harpoon, float Below)[] rows = Rows(tier);
        var odds = new List<HarpoonOdds>(rows.Length);
        float from = 0;
        foreach ((int harpoon, float below) in rows)
        {
            odds.Add(new HarpoonOdds(harpoon, (below - from) / Span));
            from = below;
        }

        return odds;
    }

    /// <summary>
    /// Gives the player the harpoon a box drew, in the shop and on the voyage result alike: one already owned pays
    /// its duplicate's gems (from the table of the place it was opened), a new one is owned from now on and marked
    /// new. Returns whether it was owned before; <paramref name="gems"/> is what it paid (0 for a new one).
    /// </summary>
    public static bool Award(DataManager data, int harpoon, Func<int, int> duplicateGems, out int gems)
    {
        bool inTable = harpoon >= 0 && harpoon < data.getHarpoon.Length;
        if (inTable && data.getHarpoon[harpoon])
        {
            gems = duplicateGems(harpoon);
            data.currentDiamond = Saturating.Add(data.currentDiamond, gems);
            return true;
        }

        gems = 0;
        if (inTable)
        {
            data.getHarpoon[harpoon] = true;
            data.getHarpoonNewImage[harpoon] = true;
        }

        return false;
    }

    /// <summary>The gems a duplicate harpoon pays when its box was bought in the shop.</summary>
    public static int ShopDuplicateGems(int harpoon) => harpoon switch
    {
        >= 1 and <= 3 => 1,
        >= 4 and <= 7 => 2,
        >= 8 and <= 11 => 5,
        >= 12 and <= 17 => 30,
        >= 18 and <= 21 => 60,
        _ => 1,
    };

    /// <summary>The gems a duplicate harpoon pays when its box was caught at sea.</summary>
    public static int VoyageDuplicateGems(int harpoon) => harpoon switch
    {
        >= 1 and <= 3 => 1,
        >= 4 and <= 7 => 1,
        >= 8 and <= 11 => 2,
        >= 12 and <= 17 => 3,
        >= 18 and <= 21 => 5,
        _ => 1,
    };
}
