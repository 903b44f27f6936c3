/*
 * Drives the shop, inventory, box and history windows by tapping the screen, then compares the
 * player's data with what the windows show. Tap finds an object by its path, scrolls it into view,
 * checks that nothing lies over its middle, taps there and lets a frame pass. DataManager's static
 * instance holds the gold, gems and owned things that tests set up beforehand and read afterwards.
 * The constructor starts the game past its lessons, so a test begins on the voyage's menu.
 */
using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Shop;
using Marevoy.Game.State;
using Marevoy.Game.Tests.FrontEnd;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.App;

/// <summary>
/// A player in the real scenes, through taps on the screen where the buttons are drawn (so a button that something
/// covers cannot be pressed): the shop and the inventory from the menu and from the farm, the box window, the odds
/// and the history.
/// </summary>
public sealed class ShopSceneTests : IDisposable
{
    /// <summary>
    /// A fixed seed makes the game's random draws repeat from run to run. The tests still read
    /// which harpoon was won instead of expecting a certain one.
    /// </summary>
    private readonly HeadlessHost game = new(frameTime: 1f / 60f, seed: 7);

    public ShopSceneTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        // Done before the first frame, so that no lesson stands in the way of the taps.
        PlayerFixture.PastTheLessons(game.Host);
        game.Frame();
    }

    public void Dispose() => game.Dispose();

    private static DataManager Data => DataManager.Instance!;

    /// <summary>
    /// Looked up anew at each use, because loading the voyage again makes another GameManager and a
    /// kept reference would point to the old one.
    /// </summary>
    private GameManager Run => game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;

    /// <summary>
    /// Fails the test by name when the object is missing or hidden. IsShown answers false for both
    /// cases, so a false there does not prove that the object exists.
    /// </summary>
    private SceneObject Shown(string path) => Object(path) is { ActiveInHierarchy: true } so ? so : throw new Xunit.Sdk.XunitException($"{path} is not shown.");

    private bool IsShown(string path) => Object(path) is { ActiveInHierarchy: true };

    [Fact]
    public void A_new_player_buys_an_upgrade_and_a_box_equips_the_harpoon_won_and_sails_with_it()
    {
        Data.currentGold = 2000;
        Data.currentDiamond = 5;
        Tap("ShopButton");
        Assert.True(IsShown("ShopWindow"));
        Assert.Equal("2,000", Text("ShopWindow/Gold/Value"));

        Tap("ShopTab1");
        Tap("Upgrade0/PurchaseButton");
        // The first upgrade costs 500 (2,000 down to 1,500) and raises the bottle to 2,000. The
        // next level's price happens to equal the gold left, so the two "1,500" labels below are
        // checked separately.
        Assert.Equal((1, 1500, 2000), (Data.bottleUpgradeLevel, Data.currentGold, Data.maxBottleVal));
        Assert.Equal("1,500", Text("ShopWindow/Gold/Value"));
        Assert.Equal("1,500", Text("Upgrade0/PurchaseButton/Price"));

        Tap("ShopTab2");
        Tap("Box0/PurchaseButton");
        // The box costs 3 of the 5 gems, taken on purchase and before the box is tapped open.
        Assert.Equal(2, Data.currentDiamond);
        Assert.True(IsShown("ShopHarpoonBox"));
        Tap("ShopHarpoonBox/BoxBackEffect");
        // The draw is random, so the harpoon won is read from the history, where this one opening
        // must be the sole entry. The number then picks the inventory card to look for.
        BoxOpening opened = Assert.Single(BoxOpeningHistory.Recent(game.Host));
        int won = opened.Harpoon;
        Assert.True(Data.getHarpoon[won]);
        Assert.True(IsShown("ShopHarpoonBox/EffectFirst"));
        Tap("ShopHarpoonBox/ConfirmButton");
        Assert.False(IsShown("ShopHarpoonBox"));

        Tap("InventoryButton");
        Assert.True(IsShown("InventoryWindow"));
        Tap("ShopTab5");
        Assert.True(IsShown($"InventoryHarpoon{won}/New"));
        Tap($"InventoryHarpoon{won}");
        Assert.Equal(won, Data.equippedHarpoonNum);
        Assert.True(IsShown($"InventoryHarpoon{won}/Equipped"));
        // Equipping the harpoon also clears its New mark.
        Assert.False(IsShown($"InventoryHarpoon{won}/New"));
        Tap("InventoryWindow/CloseButton");
        Assert.False(IsShown("ShopAndInventory"));
        // The equipped harpoon already hangs in the scene when the window closes, as a clone of
        // its template and before the voyage starts.
        Assert.Equal($"Harpoon{won}(Clone)", game.Host.Objects.FindWithTag("Harpoon")!.Name);

        Tap("StartButton");
        Assert.True(GameManager.gameStart);
    }

    [Fact]
    public void A_ship_bought_in_the_shop_shows_in_the_inventory_and_equipping_it_fills_the_tank_it_brings()
    {
        Data.currentGold = 2600;
        Assert.Equal("Rowboat", Text("ShipNamePlate/ShipName"));
        Tap("ShopButton");
        Assert.True(IsShown("ShipCard1/PurchaseButton"));
        Tap("ShipCard1/PurchaseButton");
        Assert.True(Data.purchasedShip[1]);
        Assert.False(IsShown("ShipCard1/PurchaseButton"));
        Assert.True(IsShown("ShipCard1/OwnedText"));

        Tap("InventoryButton");
        Assert.True(IsShown("InventoryShip1/New"));
        Tap("InventoryShip1");
        // Equipping ship 1 changes the tank's size at once, and the menu's fuel text must follow
        // without a reload.
        Assert.Equal((1, 130), (Data.equippedShipNum, Data.maxFuel));
        Assert.EndsWith("/130", Run.main_fuelText!.Value);
        Tap("InventoryWindow/CloseButton");
        Assert.Equal("Sailboat", Text("ShipNamePlate/ShipName"));
    }

    [Fact]
    public void Owned_ships_are_listed_two_to_a_row_without_gaps_and_a_stats_panel_hides_the_picture_and_the_equipped_mark()
    {
        // Together with ship 0, already owned, this makes three ships with gaps in their numbers.
        // Shown two to a row they must sit as 0 and 5 above, 9 below: 5 shares the height of 0,
        // and 9 its left edge.
        Data.purchasedShip[5] = true;
        Data.purchasedShip[9] = true;
        Tap("InvenButton");
        game.Frame();

        Vector2[] at = [.. new[] { 0, 5, 9 }.Select(n => Object($"InventoryShip{n}")!.GetComponent<RectTransform>()!.AnchoredPosition)];
        Assert.Equal(at[0].Y, at[1].Y);
        Assert.True(at[1].X > at[0].X);
        Assert.Equal(at[0].X, at[2].X);
        Assert.True(at[2].Y < at[0].Y);
        Assert.Equal(0, game.Host.Objects.Find("ShopManager")!.GetComponent<NewShopManager>()!.shipList!.SizeDelta.Y);

        Assert.True(IsShown("InventoryShip0/Equipped"));
        Tap("InventoryShip0/InformationButton");
        Assert.True(IsShown("InventoryShip0/Information"));
        Assert.False(IsShown("InventoryShip0/Picture"));
        Assert.False(IsShown("InventoryShip0/Equipped"));
        Assert.Equal("100", Text("InventoryShip0/Information/ShipStat0Figure"));
        Tap("InventoryShip0/InformationButton");
        Assert.True(IsShown("InventoryShip0/Picture"));
        Assert.True(IsShown("InventoryShip0/Equipped"));
    }

    [Fact]
    public void A_harpoon_not_owned_shows_its_shadow_and_takes_no_tap()
    {
        Tap("InvenButton");
        Tap("ShopTab5");
        Image picture = Shown("InventoryHarpoon3/Picture").GetComponent<Image>()!;
        Assert.EndsWith("/locked", picture.Sprite!.Name);
        Assert.False(IsShown("InventoryHarpoon3/InformationButton"));
        // Tap insists that the card itself lies under the finger, so the tap does land; the
        // unchanged equipped number shows that the card ignored it.
        Tap("InventoryHarpoon3");
        Assert.Equal(0, Data.equippedHarpoonNum);
        Assert.Equal("harpoon/0", Shown("InventoryHarpoon0/Picture").GetComponent<Image>()!.Sprite!.Name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_question_mark_on_a_box_shows_every_harpoon_it_can_give_at_the_draws_own_chance(int box)
    {
        Tap("ShopButton");
        Tap("ShopTab2");
        Tap($"Box{box}/OddsButton");
        Assert.True(IsShown($"BoxOdds{box}"));
        // Tiers follow one another from WoodenTier, so box 0 is the wooden one and the box number
        // is the offset. The expected odds come from the table itself, not from numbers copied
        // here.
        IReadOnlyList<HarpoonOdds> odds = HarpoonDrawTable.Odds(HarpoonDrawTable.WoodenTier + box);
        var shown = new List<(int, string)>();
        for (int h = 0; h < DataManager.HarpoonCount; h++)
        {
            // Harpoons the box cannot give have no row and are passed over. Comparing the whole
            // list afterwards catches a missing row as well as one too many.
            if (Object($"BoxOdds{box}/Card/Odds{h}") is not null)
            {
                shown.Add((h, Text($"BoxOdds{box}/Card/Odds{h}/Chance")));
            }
        }

        Assert.Equal(odds.Select(o => (o.Harpoon, Percent(o.Chance))), shown);
        // Summed as decimal so that the printed figures, already rounded to two places, must add
        // up to exactly 100 with no floating-point error.
        Assert.Equal(100m, shown.Sum(s => decimal.Parse(s.Item2.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture)));
        Tap($"BoxOdds{box}/Card/CloseButton");
        Assert.False(IsShown($"BoxOdds{box}"));
    }

    [Fact]
    public void The_history_lists_the_boxes_opened_newest_first_with_where_and_what_they_gave()
    {
        Tap("ShopButton");
        Tap("HistoryButton");
        Assert.True(IsShown("BoxHistoryPanel/Card/EmptyText"));
        Tap("BoxHistoryPanel/Card/CloseButton");

        // Recorded voyage first and shop second, so the shop's box must come out as row 0. It
        // alone gives gems, being a harpoon already owned, and therefore it alone shows the gem
        // picture.
        BoxOpeningHistory.Record(game.Host, BoxPlace.Voyage, 100, 2, isNew: true, gems: 0);
        BoxOpeningHistory.Record(game.Host, BoxPlace.Shop, 102, 18, isNew: false, gems: 60);
        Tap("HistoryButton");
        Assert.False(IsShown("BoxHistoryPanel/Card/EmptyText"));
        string row = "BoxHistoryPanel/Card/HistoryList/HistoryListContent/Row";
        Assert.Equal(("Shop", "Harpoon 18"), (Text(row + "0/Place"), Text(row + "0/HarpoonName")));
        Assert.Contains("+60", Text(row + "0/Result"));
        Assert.True(IsShown(row + "0/Gem"));
        Assert.Equal(("At sea", "Harpoon 2"), (Text(row + "1/Place"), Text(row + "1/HarpoonName")));
        Assert.False(IsShown(row + "1/Gem"));
        Assert.False(IsShown(row + "2"));
    }

    [Fact]
    public void Each_box_caught_opens_in_the_result_window_by_tapping_it_and_the_confirm_button_moves_on()
    {
        // Marks the result lesson as done, so that it does not step in between the sale and the
        // boxes.
        Data.resultTutorialEnd = true;
        // Kept on purpose instead of using Run throughout: the last check compares it with the
        // manager of the reloaded scene.
        GameManager m = Run;
        m.GameStart();
        (m.catchFishNum[102], m.catchFishNum[100], m.catchBoxNum) = (1, 1, 2);
        m.GameEnd();
        game.RunUntil(() => m.result_scorePanel!.ActiveSelf, maxFrames: 600);
        m.FishSellShopOpen();
        m.SellFish();

        var tiers = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            Assert.True(IsShown("ResultHarpoon"));
            // The picture is read before the tap opens the box. Boxes come up from the lowest
            // tier, wood (100) before gold (102), whatever order the counts were set in.
            tiers.Add(Shown("ResultHarpoon/BoxBackEffect/BoxImage").GetComponent<Image>()!.Sprite!.Name);
            Tap("ResultHarpoon/BoxBackEffect");
            Assert.True(IsShown("ResultHarpoon/HarpoonHolder/HarpoonImage"));
            Tap("ResultHarpoon/ConfirmButton");
        }

        Assert.Equal(["icon/box-wood", "icon/box-gold"], tiers);
        // Recent returns the openings in the order they were made, oldest first; it is the history
        // window that turns them round.
        Assert.Equal([100, 102], BoxOpeningHistory.Recent(game.Host).Select(o => o.Tier));
        // Confirming the last box leads back to a fresh voyage, and this frame lets the scene
        // change take effect.
        game.Frame();
        Assert.NotSame(m, Run);
    }

    [Fact]
    public void The_farm_has_the_shop_and_equipping_a_ship_or_buying_room_there_shows_on_the_farm_at_once()
    {
        Data.purchasedShip[3] = true;
        Data.currentGold = 1000;
        Tap("FishFarmButton");
        // The farm is another scene, so its objects can be looked up once the change has had some
        // frames to happen.
        game.RunFrames(3);
        Assert.Equal(MarevoyGame.FarmScene, game.Host.Scenes.ActiveIndex);
        Assert.NotNull(game.Host.Objects.Find("InfoManager"));

        Tap("ShopButton");
        Assert.True(IsShown("ShopWindow"));
        Tap("InventoryButton");
        Tap("InventoryShip3");
        Assert.Equal(190, Data.maxFuel);
        Marevoy.Game.Farm.FishFarmManager farm = game.Host.Objects.Find("FishFarmManager")!.GetComponent<Marevoy.Game.Farm.FishFarmManager>()!;
        // The farm's own labels must follow the purchase while the scene stays loaded: the ship's
        // 190 here, and room for 15 fish further down.
        Assert.Equal("190/190", farm.currentFuelText!.Value);

        Tap("ToShopButton");
        Tap("ShopTab1");
        Tap("Upgrade1/PurchaseButton");
        Assert.Equal((15, "15"), (Data.maxTotalFishFarmNum, farm.maxFishNumText!.Value));
    }

    /// <summary>
    /// Writes a chance the way the odds card prints it: 0.125 becomes "12.5%", with at most two
    /// decimals and no trailing zeros. The invariant culture keeps the decimal point the same on
    /// any machine.
    /// </summary>
    private static string Percent(float chance) =>
        Math.Round(chance * 100, 2).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + "%";

    /// <summary>An object by a path of names from an active object ("Box0/PurchaseButton").</summary>
    private SceneObject? Object(string path)
    {
        // Splits at the first slash alone: "BoxOdds0/Card/Odds3" looks up BoxOdds0 among the
        // game's objects and then "Card/Odds3" below it. A missing step at either stage gives
        // null.
        string[] parts = path.Split('/', 2);
        SceneObject? first = game.Host.Objects.Find(parts[0]);
        return parts.Length == 1 ? first : first?.Transform.Find(parts[1])?.SceneObject;
    }

    private string Text(string path) => Object(path)!.GetComponent<Text>()!.Value;

    /// <summary>Taps the middle of a shown button where the screen draws it, scrolling its list to it first, then lets a frame pass.</summary>
    private void Tap(string path)
    {
        SceneObject so = Shown(path);
        RectTransform rt = so.GetComponent<RectTransform>()!;
        // Must come before the corners are read, since scrolling moves the button.
        ScrollIntoView(rt);
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their mean is the middle. It is in the UI's
        // reference units and has to be turned into screen pixels for the raycast and the tap.
        Vector2 reference = new((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        Vector2 point = game.Host.Rendering.ReferenceToScreen(reference);
        Graphic? hit = game.Host.UI.Raycast(point);
        // A hit on a child, such as the button's label or picture, counts as the button. Anything
        // else means that it is covered, and the message names what lies there.
        Assert.True(hit is not null && (hit.SceneObject == so || hit.Transform.IsChildOf(so.Transform)), $"{path} lies under {hit?.SceneObject.Name ?? "nothing"}.");
        game.Tap(point);
        game.Frame();
    }

    /// <summary>A list scrolled so the element lies inside its view, as a player drags it there.</summary>
    private static void ScrollIntoView(RectTransform rt)
    {
        // Climbs from the element's parent to the nearest list with content. An element outside a
        // list reaches the top with nothing moved.
        for (Transform? t = rt.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<ScrollRect>() is not { Content: RectTransform content } scroll)
            {
                continue;
            }

            Span<Vector3> view = stackalloc Vector3[4];
            Span<Vector3> item = stackalloc Vector3[4];
            t.SceneObject.GetComponent<RectTransform>()!.GetWorldCorners(view);
            rt.GetWorldCorners(item);
            // Both distances are positive when the element sticks out of the view. With the view's
            // lower edge at 100 and the element's at 60, below is 40 and the content moves up by
            // 60, leaving a margin of 20. An element that sticks out at both ends is aligned by
            // its lower edge.
            float below = view[0].Y - item[0].Y;
            float above = item[2].Y - view[2].Y;
            if (below > 0)
            {
                content.AnchoredPosition += new Vector2(0, below + 20);
            }
            else if (above > 0)
            {
                content.AnchoredPosition -= new Vector2(0, above + 20);
            }

            // Ends any movement left in the list, so that it does not slide on between the placing
            // and the tap. The return then leaves outer lists as they are.
            scroll.StopMovement();
            return;
        }
    }
}
