/*
 * Puts catches of known number, fuel and score straight into the harpoon's list and calls
 * SettleCatch without firing a shot. The outcome is read back from the tank, the pop-ups, the two
 * effects and the manager's counters. Shield and ship bonus are static state, so a test that
 * depends on them sets them after the fixture has started its run and before it settles. The
 * helpers at the end build a catch from four text fields and find pop-ups and effects by their
 * scene names.
 */
using System.Globalization;
using System.Numerics;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Voyage;

public sealed class CatchSettlementTests : IDisposable
{
    private readonly HarpoonFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Each catch is "kind num fuel score", kinds "item", "bad" (an item that is not good) and "attacker"; the
    /// outcome is the fuel change, the fuel pop-up (or "none" when it does not fire), the score pop-up likewise,
    /// and whether hearts and poison bubbles play.
    /// </summary>
    [Theory]
    [InlineData("item 103 20 0", false, 1, 21, "+21", "none", true, false)] // the fuel can with ship 15's bonus
    [InlineData("item 20 0 30", false, 1, 0, "none", "+30", true, false)] // no fuel, no bonus
    [InlineData("bad 104 -10 -15", false, 0, -10, "-10", "-15", false, true)]
    [InlineData("bad 104 -10 -15", true, 0, 0, "none", "-15", false, false)] // the pet's shield: poison costs nothing
    [InlineData("attacker 80 -6 20", true, 0, -6, "-6", "+20", false, true)] // an attacking fish's fuel always counts; a loss shows no hearts
    [InlineData("item 20 5 30,bad 105 -9 -20", false, 0, -4, "-4", "+10", false, true)] // a mixed catch shows its net fuel
    [InlineData("item 20 3 40,bad 105 -9 -20,item 21 6 -20", false, 0, 0, "none", "none", true, false)]
    public void A_catch_is_settled_into_fuel_score_pop_ups_and_effects(string catches, bool invincible, int bonusHeal, int fuelChange, string fuelPopup, string scorePopup, bool hearts, bool bubbles)
    {
        GameStatics.Current.invincible = invincible;
        GameManager.shipBonusHeal = bonusHeal;
        // Starting at 50 keeps every row clear of an empty tank: the largest loss, -10, still
        // leaves 40.
        f.Data.currentFuel = 50;
        foreach (string c in catches.Split(','))
        {
            // Commas part the catches and spaces the fields, so "item 20 5 30,bad 105 -9 -20" adds
            // two entries whose sums are 5 - 9 = -4 fuel and 30 - 20 = 10 score. The last row nets
            // 3 - 9 + 6 = 0 and 40 - 20 - 20 = 0, which silences both pop-ups yet still plays the
            // hearts.
            f.Harpoon.pickedItem.Add(Catch(c.Split(' ')));
        }

        f.Harpoon.SettleCatch();

        Assert.Equal(50 + fuelChange, f.Data.currentFuel);
        Assert.Equal(fuelPopup, Popup("GetItem", "FuelText"));
        Assert.Equal(scorePopup, Popup("GetScore", "ScoreText"));
        Assert.Equal(hearts, Effect("HeartEffect").IsPlaying);
        Assert.Equal(bubbles, Effect("PoisionEffect").IsPlaying);
        // Settling must leave the list, both sums and the good flag cleared, or the next shot
        // would be paid for this catch again.
        Assert.Empty(f.Harpoon.pickedItem);
        Assert.Equal(0, f.Harpoon.fuelSum);
        Assert.Equal(0, f.Harpoon.scoreSum);
        Assert.False(f.Harpoon.isGood);
    }

    [Fact]
    public void Two_fish_and_a_box_count_two_fish_and_one_box_each_under_its_number_and_the_score_grows_by_their_sum()
    {
        // Read before settling, so the test holds whatever score the run opened with; the three
        // catches add 30 + 30 + 100 = 160.
        int score = f.Manager.scoreValue;
        f.Harpoon.pickedItem.Add(Catch(["item", "20", "0", "30"]));
        f.Harpoon.pickedItem.Add(Catch(["item", "20", "0", "30"]));
        f.Harpoon.pickedItem.Add(Catch(["item", "100", "0", "100"]));

        f.Harpoon.SettleCatch();

        Assert.Equal(2, f.Manager.totalCatchFishNum);
        Assert.Equal("2", f.Manager.ingame_fishNumText!.Value);
        Assert.Equal(1, f.Manager.catchBoxNum);
        Assert.Equal("1", f.Manager.boxText!.Value);
        Assert.True(f.Manager.boxUI!.ActiveSelf);
        Assert.Equal(2, f.Manager.catchFishNum[20]);
        // The box has its own counter and stays out of the fish total, but it is still entered in
        // catchFishNum under its item number.
        Assert.Equal(1, f.Manager.catchFishNum[100]);
        Assert.Equal(score + 160, f.Manager.scoreValue);
        Assert.Equal("SCORE: " + (score + 160).ToString(CultureInfo.InvariantCulture), f.Manager.ingame_scoreText!.Value);
    }

    [Fact]
    public void The_pet_shield_leaves_the_gauge_alone_while_an_ordinary_catch_clamps_and_redraws_it()
    {
        f.Data.currentFuel = f.Data.maxFuel;
        GameStatics.Current.invincible = true;
        // A marker text the gauge would overwrite if it were redrawn. With a full tank any added
        // fuel passes the maximum, so a missing clamp shows up as maxFuel + 20.
        f.Manager.currentFuelText!.Value = "untouched";
        f.Harpoon.pickedItem.Add(Catch(["item", "103", "20", "0"]));
        f.Harpoon.SettleCatch();
        Assert.Equal("untouched", f.Manager.currentFuelText.Value);
        Assert.Equal(f.Data.maxFuel + 20, f.Data.currentFuel);

        GameStatics.Current.invincible = false;
        // The tank still holds maxFuel + 20 here; another 20 goes in and the ordinary path brings
        // the total down to exactly maxFuel.
        f.Harpoon.pickedItem.Add(Catch(["item", "103", "20", "0"]));
        f.Harpoon.SettleCatch();
        Assert.Equal(f.Data.maxFuel, f.Data.currentFuel);
        Assert.Equal($"{f.Data.maxFuel}/{f.Data.maxFuel}", f.Manager.currentFuelText.Value);
    }

    [Fact]
    public void The_pets_heal_shows_its_fuel_at_once_and_leaves_the_clamp_to_the_next_fuel_step()
    {
        f.Data.currentFuel = f.Data.maxFuel;
        f.Manager.petFishHealValue = 3;
        var heart = f.Host.CreateObject("Hearts").AddComponent<HealHeart>();

        heart.Heal();

        // No frame runs between Heal and this check, so the tank is seen while it is still 3 over
        // its maximum.
        Assert.Equal(f.Data.maxFuel + 3, f.Data.currentFuel);
        Assert.Equal("+3", Popup("GetItem", "FuelText"));
    }

    [Fact]
    public void A_catch_taken_off_the_head_before_the_harpoon_is_home_is_neither_counted_nor_destroyed_twice()
    {
        SceneObject taken = Catch(["item", "20", "5", "30"]);
        f.Harpoon.pickedItem.Add(taken);
        f.Harpoon.pickedItem.Add(Catch(["item", "21", "0", "10"]));
        f.Host.Destroy(taken);
        // The frame lets the destruction finish while the harpoon's list still holds the entry, so
        // SettleCatch meets a dead object beside a live one and may count only number 21.
        f.Game.Frame();

        f.Harpoon.SettleCatch();

        Assert.Equal(0, f.Manager.catchFishNum[20]);
        Assert.Equal(1, f.Manager.catchFishNum[21]);
        Assert.Equal(1, f.Manager.totalCatchFishNum);
    }

    /// <summary>
    /// Fields are kind, number, fuel and score, in that order. Any kind other than "attacker"
    /// becomes an ordinary item, good only if the kind is "item"; a field that is not a whole
    /// number throws and fails the test.
    /// </summary>
    private SceneObject Catch(string[] c)
    {
        int num = int.Parse(c[1], CultureInfo.InvariantCulture);
        int fuel = int.Parse(c[2], CultureInfo.InvariantCulture);
        int score = int.Parse(c[3], CultureInfo.InvariantCulture);
        if (c[0] == "attacker")
        {
            SceneObject so = f.Host.CreateObject("Attacker");
            Attacker a = so.AddComponent<Attacker>();
            (a.ItemNum, a.FuelValue, a.ScoreValue) = (num, fuel, score);
            return so;
        }

        return f.Item(Vector2.Zero, num, fuel, score, good: c[0] == "item").SceneObject;
    }

    /// <summary>
    /// The trigger is asked first because the text object has a value whether or not its pop-up
    /// fired; one animator carries both triggers.
    /// </summary>
    private string Popup(string trigger, string text) =>
        f.Manager.getItemTextSetAnim!.IsTriggerSet(trigger) ? f.Host.Objects.Find(text)!.GetComponent<Text>()!.Value : "none";

    private ParticleSystem Effect(string name) => f.Host.Objects.Find(name)!.GetComponent<ParticleSystem>()!;

    /// <summary>Stands in for an attacking fish: catchable, but settled by its own rule.</summary>
    private sealed class Attacker : Behaviour, ICatchable
    {
        public int ItemNum { get; set; }

        public int FuelValue { get; set; }

        public int ScoreValue { get; set; }

        public float Weight => 1f;

        /// <summary>
        /// Good even though its row costs 6 fuel: that row expects bubbles and no hearts, so being
        /// good is not enough to play the hearts.
        /// </summary>
        public bool IsGood => true;

        public bool IsDragged { get; set; }
    }
}
