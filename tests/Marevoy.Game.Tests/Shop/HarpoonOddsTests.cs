/*
 * Checks that the odds shown to players match what the draw really does. One test compares them
 * with the share of an even grid that each harpoon takes, and another with a million seeded draws
 * by a chi-square test. Both first require the same set of harpoons on each side, so the lookups
 * by harpoon that follow cannot miss.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Game.Shop;

namespace Marevoy.Game.Tests.Shop;

public sealed class HarpoonOddsTests
{
    /// <summary>Chi-square at p = 0.001 for the degrees of freedom of each tier (one fewer than its harpoons).</summary>
    private static readonly Dictionary<int, double> Critical = new() { [9] = 27.877, [10] = 29.588, [13] = 34.528 };

    [Theory]
    [InlineData(100, 11, 0.25f, 0.0125f)]
    [InlineData(101, 14, 0.11f, 0.02f)]
    [InlineData(102, 10, 0.13f, 0.055f)]
    public void The_odds_shown_for_a_tier_are_the_share_of_r_each_harpoon_of_the_draw_takes(int tier, int harpoons, float highest, float lowest)
    {
        IReadOnlyList<HarpoonOdds> odds = new ShopOdds().Of(tier);
        Assert.Equal(harpoons, odds.Count);
        // The last argument is the number of decimals compared, which absorbs the rounding of
        // summed floats.
        Assert.Equal(1f, odds.Sum(o => o.Chance), 5);
        Assert.Equal(highest, odds.Max(o => o.Chance), 5);
        Assert.Equal(lowest, odds.Min(o => o.Chance), 5);

        // The share of an even grid over 0 to 100 each harpoon of the draw takes.
        const int Steps = 400_000;
        var taken = new Dictionary<int, int>();
        for (int k = 0; k < Steps; k++)
        {
            // Steps of 0.00025 from 0 up to just below 100; a harpoon with a chance of 0.0125
            // takes about 5,000 of the 400,000 points.
            int h = HarpoonDrawTable.Pick(tier, k * (100f / Steps));
            taken[h] = taken.GetValueOrDefault(h) + 1;
        }

        Assert.Equal(odds.Select(o => o.Harpoon).Order(), taken.Keys.Order());
        foreach (HarpoonOdds o in odds)
        {
            Assert.Equal(o.Chance, taken[o.Harpoon] / (double)Steps, 4);
        }
    }

    [Fact]
    public void Another_tier_has_no_odds_to_show()
    {
        Assert.Empty(new ShopOdds().Of(103));
    }

    [Theory]
    [InlineData(100, 11)]
    [InlineData(101, 5)]
    [InlineData(102, 2024)]
    public void A_million_seeded_draws_of_a_tier_match_its_odds_within_sampling_error(int tier, int seed)
    {
        const int Draws = 1_000_000;
        // The fixed seed repeats the same draws on each run, so the result does not vary by
        // chance.
        var random = new GameRandom(seed);
        IReadOnlyList<HarpoonOdds> odds = HarpoonDrawTable.Odds(tier);
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < Draws; i++)
        {
            int h = HarpoonDrawTable.Draw(tier, random);
            counts[h] = counts.GetValueOrDefault(h) + 1;
        }

        Assert.Equal(odds.Select(o => o.Harpoon).Order(), counts.Keys.Order());
        // Adds up the squared differences in proportion to the expected count. For a chance of
        // 0.0125 the expected count is 12,500, so being 100 off adds 10,000 / 12,500 = 0.8.
        double chiSquare = odds.Sum(o =>
        {
            double expected = Draws * (double)o.Chance;
            double off = counts[o.Harpoon] - expected;
            return off * off / expected;
        });
        Assert.True(chiSquare < Critical[odds.Count - 1], $"tier {tier}: chi-square {chiSquare:f2} over {odds.Count - 1} degrees of freedom");
    }

    /// <summary>The odds as the shop offers them to its odds view.</summary>
    private sealed class ShopOdds
    {
        /// <summary>
        /// A bare manager is enough here, as the odds need neither a scene nor a player.
        /// </summary>
        public IReadOnlyList<HarpoonOdds> Of(int tier) => new NewShopManager().HarpoonOdds(tier);
    }
}
