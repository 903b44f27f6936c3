/*
 * Covers buying and opening harpoon boxes, from the draw table up to the shop window. The first
 * tests call the table directly for its row limits and duplicate payments. The others go through
 * the shop: a purchase takes the gems and leaves a box pending, a tap draws the harpoon and
 * records the opening, and closing the window redraws the purse. Because the pending box number
 * links the first two steps, a tap without a purchase must change nothing.
 */
using Marevoy.Engine.Services;
using Marevoy.Game.Shop;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.Shop;

public sealed class HarpoonBoxTests
{
    /// <summary>
    /// A row holds its lower limit but not its upper one: 24.999 still gives harpoon 1 while 25
    /// gives harpoon 2. Only the last row also takes 100.
    /// </summary>
    [Theory]
    [InlineData(100, 0f, 1)]
    [InlineData(100, 24.999f, 1)]
    [InlineData(100, 25f, 2)]
    [InlineData(100, 96.25f, 9)]
    [InlineData(100, 98.75f, 11)]
    [InlineData(100, 100f, 11)]
    [InlineData(101, 0f, 4)]
    [InlineData(101, 88f, 12)]
    [InlineData(101, 100f, 17)]
    [InlineData(102, 0f, 12)]
    [InlineData(102, 78f, 18)]
    [InlineData(102, 83.5f, 19)]
    [InlineData(102, 100f, 21)]
    [InlineData(99, 50f, 0)]
    [InlineData(103, 0f, 0)]
    public void A_draw_takes_the_first_row_holding_r_with_100_in_the_last_row_and_other_tiers_giving_harpoon_0(int tier, float r, int harpoon)
    {
        Assert.Equal(harpoon, HarpoonDrawTable.Pick(tier, r));
    }

    [Theory]
    [InlineData(100, 1, 11)]
    [InlineData(101, 4, 17)]
    [InlineData(102, 12, 21)]
    public void Every_r_of_a_tier_gives_a_harpoon_within_the_tiers_bounds(int tier, int lowest, int highest)
    {
        var seen = new HashSet<int>();
        // Walks r from 0 to 100 inclusive in steps of 0.0025. The narrowest row is 1.25 wide and
        // so holds about 500 steps, which means no harpoon can be stepped over.
        for (int k = 0; k <= 40_000; k++)
        {
            seen.Add(HarpoonDrawTable.Pick(tier, k * 0.0025f));
        }

        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), seen.Order());
    }

    /// <summary>
    /// Harpoons 0 and 22 lie just outside the drawable range of 1 to 21 and pay a single gem in
    /// both places, as harpoon 1 does.
    /// </summary>
    [Theory]
    [InlineData(18, 60, 5)]
    [InlineData(5, 2, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(7, 2, 1)]
    [InlineData(8, 5, 2)]
    [InlineData(12, 30, 3)]
    [InlineData(17, 30, 3)]
    [InlineData(21, 60, 5)]
    [InlineData(0, 1, 1)]
    [InlineData(22, 1, 1)]
    public void A_duplicate_pays_more_gems_in_the_shop_than_on_the_voyage_result(int harpoon, int shop, int voyage)
    {
        Assert.Equal(shop, HarpoonDrawTable.ShopDuplicateGems(harpoon));
        Assert.Equal(voyage, HarpoonDrawTable.VoyageDuplicateGems(harpoon));
    }

    [Fact]
    public void Exactly_3_gems_buy_the_wooden_box_and_open_its_window_with_the_glow_alive()
    {
        using var s = new ShopFixture(voyage: false, d => d.currentDiamond = 3);
        s.Shop.PurchaseHarpoonBox(0);

        Assert.Equal(0, s.Data.currentDiamond);
        Assert.Equal(["buy"], s.Cues);
        Assert.Equal(0, s.Shop.purchaseBoxNum);
        Assert.Same(s.Shop.boxSprite[0], s.Shop.boxImage!.Sprite);
        Assert.True(s.Shop.resultHarpoon!.ActiveSelf);
        Assert.True(Glow(s));
        // The purse display belongs to another manager, which is told to redraw itself by this
        // message.
        Assert.Equal(["ResetGold"], s.Told("FishFarmManager").Calls);
    }

    /// <summary>
    /// Each amount is one gem below the price: the boxes cost 3, 12 and 60.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 11)]
    [InlineData(2, 59)]
    public void Too_few_gems_for_a_box_is_refused_and_nothing_opens(int box, int gems)
    {
        using var s = new ShopFixture(voyage: false, d => d.currentDiamond = gems);
        s.Shop.PurchaseHarpoonBox(box);

        Assert.Equal(["error"], s.Cues);
        Assert.Equal(gems, s.Data.currentDiamond);
        // -1 means that no box is pending.
        Assert.Equal(-1, s.Shop.purchaseBoxNum);
        Assert.False(s.Shop.resultHarpoon!.ActiveSelf);
    }

    [Fact]
    public void A_box_number_outside_the_shop_does_nothing()
    {
        using var s = new ShopFixture(voyage: false, d => d.currentDiamond = 100);
        // Valid boxes are 0 to 2. The purse could pay for any of them, so the silence, without
        // even an error cue, comes from the number alone.
        s.Shop.PurchaseHarpoonBox(3);
        Assert.Empty(s.Cues);
        Assert.Equal(100, s.Data.currentDiamond);
    }

    [Fact]
    public void Tapping_a_bought_box_reveals_a_new_harpoon_owned_and_marked_new_and_records_it()
    {
        using var s = new ShopFixture(voyage: false, d => d.currentDiamond = 60);
        s.Shop.PurchaseHarpoonBox(2);
        s.Shop.ClickHarpoonBox();

        // The search starts at 1 so that a harpoon already owned at index 0 is not taken for the
        // drawn one.
        int h = Array.FindIndex(s.Data.getHarpoon, 1, owned => owned);
        Assert.InRange(h, 12, 21);
        Assert.True(s.Data.getHarpoonNewImage[h]);
        Assert.Equal(["buy", "achieveHarpoon"], s.Cues);
        Assert.False(Glow(s));
        Assert.True(s.Shop.result_harpoon_effect_first!.ActiveSelf && s.Shop.result_harpoon_confirmButton!.ActiveSelf);
        Assert.False(s.Shop.result_harpoon_effect_already!.ActiveSelf);
        Assert.Same(s.Shop.harpoonSprite[h], s.Shop.harpoonImage!.Sprite);
        Assert.True(s.Shop.harpoonImage.SceneObject.ActiveSelf);
        // Opening clears the pending box, otherwise a second tap could draw again for the same
        // payment.
        Assert.Equal(-1, s.Shop.purchaseBoxNum);
        Assert.Equal(0, s.Data.currentDiamond);

        BoxOpening opening = Assert.Single(s.Shop.BoxHistory());
        // Compares the whole record at once. Box 2 is stored as tier 102, and the 0 is the gems
        // paid, since a new harpoon pays none.
        Assert.Equal(new BoxOpening(s.Game.Clock.Now, BoxPlace.Shop, 102, h, true, 0), opening);
    }

    [Fact]
    public void A_duplicate_pays_the_shops_gems_which_the_purse_shows_when_the_window_closes()
    {
        using var s = new ShopFixture(voyage: false, d =>
        {
            // With all harpoons owned, whatever is drawn is a duplicate. The 12 gems are exactly
            // the price of box 1, so the balance after the reveal equals the payment.
            Array.Fill(d.getHarpoon, true);
            d.currentDiamond = 12;
        });
        s.Shop.PurchaseHarpoonBox(1);
        List<string> farm = s.Told("FishFarmManager").Calls;
        // The list of calls keeps growing as the shop sends messages, so the number so far is
        // saved for comparison.
        int purseRedraws = farm.Count;
        s.Shop.ClickHarpoonBox();

        int paid = s.Data.currentDiamond;
        BoxOpening opening = Assert.Single(s.Shop.BoxHistory());
        Assert.Equal(HarpoonDrawTable.ShopDuplicateGems(opening.Harpoon), paid);
        Assert.Equal((false, paid), (opening.IsNew, opening.Gems));
        Assert.Equal("x" + paid, s.Shop.replaceGemText!.Value);
        Assert.True(s.Shop.result_harpoon_effect_already!.ActiveSelf);
        Assert.False(s.Shop.result_harpoon_effect_first!.ActiveSelf);
        // The gems are already in the data, but the purse is not redrawn until the window closes.
        Assert.Equal(purseRedraws, farm.Count);

        s.Shop.CloseHarpoonGacha();
        Assert.Equal(purseRedraws + 1, farm.Count);
        Assert.False(s.Shop.resultHarpoon!.ActiveSelf || s.Shop.result_harpoon_confirmButton!.ActiveSelf || s.Shop.result_harpoon_effect_already.ActiveSelf || s.Shop.harpoonImage!.SceneObject.ActiveSelf);
        Assert.Equal("click", s.Cues[^1]);
    }

    [Fact]
    public void A_reveal_with_no_box_pending_draws_nothing_pays_nothing_and_shows_the_previous_picture()
    {
        using var s = new ShopFixture(voyage: false, d => d.currentDiamond = 5);
        // Puts a known picture in place, so that a reveal which changed it would be noticed.
        s.Shop.harpoonImage!.Sprite = s.Shop.harpoonSprite[3];
        s.Shop.ClickHarpoonBox();

        Assert.Equal(5, s.Data.currentDiamond);
        // The one harpoon is what the fixture's player owns from the start.
        Assert.Equal(1, s.Data.getHarpoon.Count(owned => owned));
        Assert.Same(s.Shop.harpoonSprite[3], s.Shop.harpoonImage.Sprite);
        Assert.True(s.Shop.harpoonImage.SceneObject.ActiveSelf);
        Assert.Equal(-1, s.Shop.purchaseBoxNum);
        Assert.Empty(s.Shop.BoxHistory());
        Assert.DoesNotContain("achieveHarpoon", s.Cues);
    }

    [Fact]
    public void A_damaged_records_file_does_not_hold_up_the_box_and_is_set_aside()
    {
        string folder = Directory.CreateTempSubdirectory("marevoy-shop-").FullName;
        try
        {
            // The unreadable file has to be there before the shop first opens its records.
            File.WriteAllText(Path.Combine(folder, RecordsDatabase.FileName), "not a database at all, just some words to fill a page");
            // Declared inside the try block, so the fixture is disposed before the finally block
            // deletes the folder it uses.
            using var s = new ShopFixture(voyage: false, d => d.currentDiamond = 3, dataFolder: folder);
            s.Shop.PurchaseHarpoonBox(0);
            s.Shop.ClickHarpoonBox();

            // The starting harpoon plus the one drawn: the draw is paid out although the old
            // records could not be read.
            Assert.Equal(2, s.Data.getHarpoon.Count(owned => owned));
            Assert.Single(s.Shop.BoxHistory());
            Assert.Single(s.Game.LogLines, l => l.Contains("set aside", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The glow's animation, shaking and button have to be switched together. Checks that the three
    /// agree before returning their common state.
    /// </summary>
    private static bool Glow(ShopFixture s)
    {
        Engine.Scenes.SceneObject glow = s.Shop.box_backEffect!;
        bool[] parts = [glow.GetComponent<Engine.Animation.Animator>()!.Enabled, glow.GetComponent<Marevoy.Game.Voyage.ShakeHarpoonBox>()!.Enabled, glow.GetComponent<Engine.UI.Button>()!.Enabled];
        Assert.All(parts, p => Assert.Equal(parts[0], p));
        return parts[0];
    }
}
