/*
 * Tests the fish book opened from the main menu and during a run. The constructor starts the real
 * game and gets past the lessons; the tests then either call FishBookManager directly or tap
 * buttons by name through TapOn, which sends a real pointer tap. Which kinds count as caught comes
 * from the unlockBook array in the player data, and tests set it before opening the book, because
 * the entries are brought up to date on opening. Arrays such as fishPrice, fishImage and
 * fishInfoPage are indexed by item number, others such as fishList by tab.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;
using Marevoy.Game.Tests.FrontEnd;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Farm;

public sealed class FishBookTests : IDisposable
{
    private readonly HeadlessHost game = new(frameTime: 1f / 60f);

    public FishBookTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        PlayerFixture.PastTheLessons(game.Host);
        game.Frame();
    }

    private FishBookManager Book => game.Host.Objects.Find("FishBookManager")!.GetComponent<FishBookManager>()!;

    private GameManager Manager => game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_tab_of_the_book_counts_the_kinds_caught_of_all_it_holds()
    {
        bool[] book = DataManager.Instance!.unlockBook;
        // Cleared first, so that the counts come only from the four kinds set below: 20, 21 and 33
        // belong to tab 1, 80 to tab 4, and tab 0 has none.
        Array.Clear(book);
        foreach (int kind in new[] { 20, 21, 33, 80 })
        {
            book[kind] = true;
        }

        // The book opens on tab 0, hence the count of 0 / 7 without choosing a tab.
        Book.OpenFishBook();
        Assert.Equal("0 / 7", Book.caughtCountText!.Value);
        Book.SelectFishLevelTap(1);
        Assert.Equal("3 / 15", Book.caughtCountText.Value);
        Book.SelectFishLevelTap(4);
        Assert.Equal("1 / 5", Book.caughtCountText.Value);
    }

    [Fact]
    public void A_cards_coin_sits_just_before_its_amount_and_the_caption_takes_the_room_left()
    {
        Book.OpenFishBook();
        game.Frame();

        // Kind 0 yields 1 gold a coin on the farm: a short amount leaves the caption more than half the row.
        Transform card = game.Host.Objects.Find("BookEntry0")!.Transform;
        RectTransform caption = card.Find("Farm0Caption")!.SceneObject.GetComponent<RectTransform>()!;
        RectTransform coin = card.Find("Farm0Coin")!.SceneObject.GetComponent<RectTransform>()!;
        Text value = card.Find("Farm0Value")!.SceneObject.GetComponent<Text>()!;
        Assert.Equal("1", value.Value);
        // The anchored position is taken as the centre of the rectangle, so an edge lies half the
        // width to either side.
        float captionRight = caption.AnchoredPosition.X + (caption.Size.X / 2);
        float coinLeft = coin.AnchoredPosition.X - (coin.Size.X / 2);
        float coinRight = coin.AnchoredPosition.X + (coin.Size.X / 2);
        // The amount is right-aligned in its box, so the drawn digits begin at the right edge less
        // their preferred width, not at the left edge of the box.
        float valueLeft = value.RectTransform!.AnchoredPosition.X + (value.RectTransform.Size.X / 2) - value.PreferredWidth;
        Assert.True(captionRight <= coinLeft, $"the caption ({captionRight}) runs under the coin ({coinLeft})");
        // A negative gap would mean that the coin overlaps the digits; one above 12 that it stands
        // apart from them.
        Assert.InRange(valueLeft - coinRight, 0f, 12f);
        Assert.True(caption.Size.X > 120, $"the caption has {caption.Size.X} of the row");
    }

    [Fact]
    public void A_list_that_scrolls_shows_a_bar_that_follows_it_and_one_that_fits_shows_none()
    {
        Book.OpenFishBook();
        Book.SelectFishLevelTap(1);
        game.Frame();

        // Fifteen kinds take three rows, more than the book shows at once; the bar's handle starts at the top.
        SceneObject list = Book.fishList[1]!;
        ScrollRect scroll = list.GetComponent<ScrollRect>()!;
        SceneObject bar = list.Transform.Parent!.Find("FishList1Bar")!.SceneObject;
        RectTransform handle = bar.Transform.Find("Handle")!.SceneObject.GetComponent<RectTransform>()!;
        Assert.True(bar.ActiveSelf);
        // Looks at the bars of all tabs, so a bar left showing for a hidden list would appear as a
        // second name.
        Assert.Equal(["FishList1Bar"], Enumerable.Range(0, FishBookManager.TabCount).Select(t => list.Transform.Parent.Find($"FishList{t}Bar")!.SceneObject).Where(b => b.ActiveSelf).Select(b => b.Name));
        float track = bar.GetComponent<RectTransform>()!.Size.Y;
        // The handle must be clearly shorter than its track, or there would be nothing to move,
        // yet not shrink to a sliver.
        Assert.InRange(handle.Size.Y, track * 0.2f, track * 0.95f);
        float top = handle.AnchoredPosition.Y;

        // A normalized position of 0 is the bottom of the list, 1 the top.
        scroll.VerticalNormalizedPosition = 0;
        game.Frame();
        // The handle can travel the track's length less its own height, and at least nine tenths
        // of that is asked for. With a track of 400 and a handle of 200, it must drop by more than
        // 180.
        Assert.True(handle.AnchoredPosition.Y < top - (track - handle.Size.Y) * 0.9f, "the handle went down with the list");

        // Five kinds take one row: nothing to scroll, no bar.
        Book.SelectFishLevelTap(4);
        game.Frame();
        Assert.False(bar.ActiveSelf);
        Assert.False(list.Transform.Parent!.Find("FishList4Bar")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Every_item_number_has_a_price_and_only_fish_sell_for_real_money()
    {
        // Loads the content tables separately, so the book's arrays are compared with the data
        // itself.
        ContentSet tables = ContentSet.Load();
        Assert.Equal(DataManager.ItemCount, Book.fishPrice.Length);
        foreach (ItemTable.ItemRow item in tables.Items.items)
        {
            FishBookTable.BookRow? row = tables.FishBook.Find(item.itemNum);
            Assert.True(row is not null, $"item {item.itemNum} has no book row");
            Assert.Equal(row.price, Book.fishPrice[item.itemNum]);
            // These five kinds are the fish. For each item, being a fish, being a farm fish in the
            // book table and having both a sale price and a coin value must agree.
            bool fish = item.kind is "bad" or "basic" or "gold" or "big" or "attack";
            Assert.Equal(fish, row.IsFarmFish);
            Assert.Equal(fish, row.price > 0 && row.goldValue > 0);
            Assert.False(string.IsNullOrWhiteSpace(row.name));
        }

        // Numbers of things that are not fish still have a place in the price array, holding 0, so
        // that it can be indexed by any item number.
        Assert.Equal(0, Book.fishPrice[100]);
        Assert.Equal(0, Book.fishPrice[103]);
        Assert.Equal(0, Book.fishPrice[104]);
        Assert.Equal(0, Book.fishPrice[119]);
        Assert.Equal(Book.fishPrice[20].ToString(System.Globalization.CultureInfo.InvariantCulture), Book.fishSellPriceText[20]!.Value);
        Assert.Equal(tables.FishBook.Find(84)!.goldValue.ToString(System.Globalization.CultureInfo.InvariantCulture), Book.fishProducePriceText[84]!.Value);
    }

    [Fact]
    public void Every_kind_that_lives_on_the_farm_drops_gems_worth_something()
    {
        FishFarm_Fish[] farmKinds = SaveAndLoad.Instance!.fishes.OfType<FishFarm_Fish>().ToArray();

        // The count from the table guards the check below, which would pass on an empty array.
        Assert.Equal(ContentSet.Load().FishBook.entries.Count(r => r.IsFarmFish), farmKinds.Length);
        Assert.All(farmKinds, f => Assert.True(f.gemValue >= 1, $"a gem of kind {f.fishNum} pays {f.gemValue}"));
    }

    [Fact]
    public void Tabs_hold_the_fish_of_their_level_and_nothing_else()
    {
        // One row for each tab, in display order. The numbers jump between rows, so a kind's tab
        // cannot be found by dividing its number evenly.
        int[][] expected =
        [
            [0, 1, 2, 3, 4, 5, 6],
            [20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34],
            [50, 51, 52, 53, 54, 55, 56, 57, 58],
            [70, 71, 72, 73, 74, 75, 76],
            [80, 81, 82, 83, 84],
        ];
        for (int tab = 0; tab < FishBookManager.TabCount; tab++)
        {
            // The first child of a list is the content that holds its cards.
            Transform content = Book.fishList[tab]!.Transform.GetChild(0);
            var numbers = new List<int>();
            for (int i = 0; i < content.ChildCount; i++)
            {
                // The kind is read from the end of the object's name: "BookEntry24" gives 24.
                numbers.Add(int.Parse(content.GetChild(i).SceneObject.Name["BookEntry".Length..], System.Globalization.CultureInfo.InvariantCulture));
            }

            Assert.Equal(expected[tab], numbers);
        }
    }

    [Fact]
    public void Caught_kinds_show_their_picture_and_a_fresh_catch_shows_at_the_next_opening()
    {
        DataManager data = DataManager.Instance!;
        data.unlockBook[20] = true;
        Book.OpenFishBook();

        Assert.True(Book.fishBook!.ActiveSelf);
        AssertEntry(20, caught: true);
        AssertEntry(21, caught: false);
        AssertEntry(84, caught: false);

        // The catch is recorded while the book is shut, so the new picture can only come from
        // opening it again.
        Book.OnlyCloseFishBook();
        data.unlockBook[21] = true;
        Book.OpenFishBook();
        AssertEntry(21, caught: true);
    }

    [Fact]
    public void Choosing_a_tab_shows_its_list_and_gilds_only_its_stars()
    {
        Book.OpenFishBook();
        Book.SelectFishLevelTap(3);

        for (int tab = 0; tab < FishBookManager.TabCount; tab++)
        {
            Assert.Equal(tab == 3, Book.fishList[tab]!.ActiveSelf);
            // Index 1 is the background of the chosen tab, index 0 that of the others.
            Assert.Same(Book.topButtonBGSprite[tab == 3 ? 1 : 0], Book.topButtonBGImage[tab]!.Sprite);
        }

        for (int s = 0; s < FishBookManager.StarCount; s++)
        {
            // The stars of all tabs share one array. Tab 3 owns the four from 6 to 9, which follow
            // the 1 + 2 + 3 stars of tabs 0 to 2.
            Assert.Equal(s is >= 6 and <= 9 ? FishBookManager.StarGold : Color.White, Book.topButtonStarImage[s]!.Color);
        }

        // There is no tab 7, so the call changes nothing and tab 3 stays open.
        Book.SelectFishLevelTap(7);
        Assert.True(Book.fishList[3]!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opening_during_a_run_stops_the_game_and_either_way_of_closing_resumes_it(bool byCloseButton)
    {
        Manager.GameStart();
        game.RunSeconds(0.5);
        // A scale other than 1 shows that closing brings back the value from before the opening,
        // not simply normal speed.
        game.Host.Time.TimeScale = 2f;

        TapOn("FishBookButton");
        Assert.True(Book.bookOpen);
        Assert.Equal(0f, game.Host.Time.TimeScale);
        // With the time scale at 0 the distance must stay the same, though frames go on running.
        float distance = Manager.moveDistance;
        game.RunSeconds(1);
        Assert.Equal(distance, Manager.moveDistance);

        TapOn(byCloseButton ? "CloseButton" : "FishBookButton");
        Assert.False(Book.bookOpen);
        Assert.False(Book.fishBook!.ActiveSelf);
        Assert.Equal(2f, game.Host.Time.TimeScale);
    }

    [Fact]
    public void On_the_menu_the_book_leaves_the_time_scale_alone_and_a_booster_keeps_it_shut()
    {
        TapOn("FishBookButton");
        Assert.True(Book.bookOpen);
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Book.OnlyCloseFishBook();
        // Closing a book that is already shut must leave the time scale as it is.
        Book.OnlyCloseFishBook();
        Assert.Equal(1f, game.Host.Time.TimeScale);

        // A running booster is imitated by setting the static flag directly.
        GameManager.booster = true;
        Book.OpenFishBook();
        Assert.False(Book.bookOpen);
        Assert.False(Book.fishBook!.ActiveSelf);
    }

    [Fact]
    public void Tapping_a_card_opens_the_kinds_page_with_its_stats_and_pet_skill_and_closing_the_book_closes_it()
    {
        DataManager.Instance!.unlockBook[24] = true;
        TapOn("FishBookButton");
        TapOn("Tab1");
        TapOn("BookEntry24");

        BookTranslate texts = game.Host.Objects.Find("BookTranslate")!.GetComponent<BookTranslate>()!;
        Assert.True(Book.fishInfoPage[24]!.ActiveSelf);
        Assert.Same(Book.unlockFishImage[24], Book.infoFishImage[24]!.Sprite);
        Assert.False(Book.infoLockMark[24]!.ActiveSelf);
        Assert.Equal("Blowfish", texts.titleText[24]!.Value);
        // Only the form of the text is checked, as the numbers depend on the content tables.
        Assert.Matches(@"^Speed : [0-9.]+m/s\nAmount of Healing : \d+\nScore : \d+$", texts.rightStatsInfo[24]!.Value);
        Assert.Equal("Entry Effect : Summons whales to catch all the fish on screen when in use.\nReuse Time : 300", texts.leftStatsInfo[24]!.Value);
        // Kind 82 was neither caught nor opened here, so the texts must be filled in for pages
        // that have not been visited.
        Assert.Matches(@"^Speed : [0-9.]+m/s\nAmount of Healing : \d+\nScore : \d+$", texts.rightStatsInfo[82]!.Value);

        // Showing another page hides the one before it. Kind 25 has not been caught, so its page
        // shows the locked picture and the lock mark.
        Book.ShowFishInfo(25);
        Assert.False(Book.fishInfoPage[24]!.ActiveSelf);
        Assert.True(Book.fishInfoPage[25]!.ActiveSelf);
        Assert.Same(Book.lockFishImage[25], Book.infoFishImage[25]!.Sprite);
        Assert.True(Book.infoLockMark[25]!.ActiveSelf);

        TapOn("FishBookButton");
        Assert.False(Book.bookOpen);
        Book.OpenFishBook();
        // Numbers without a page hold null in the array and count as closed.
        Assert.All(Book.fishInfoPage, page => Assert.False(page?.ActiveSelf ?? false));
    }

    [Fact]
    public void A_kinds_page_shows_the_price_the_catch_sells_for_and_what_a_coin_of_its_farm_fish_is_worth()
    {
        FishBookManager book = Book;
        // Changed before the book opens and the page is shown, so the page has to take both
        // numbers from these live values.
        book.fishPrice[24] = 777;
        book.fishfarm_fish[24]!.goldValue = 33;

        book.OpenFishBook();
        book.ShowFishInfo(24);
        game.Frame();

        Transform page = book.fishInfoPage[24]!.Transform;
        Assert.Equal("777", page.Find("Page/SellValue")!.SceneObject.GetComponent<Text>()!.Value);
        Assert.Equal("33", page.Find("Page/FarmValue")!.SceneObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Missing_entries_are_skipped_everywhere()
    {
        FishBookManager book = Book;
        // Kind 21 counts as caught, but without its lock image the entry is passed over, so its
        // picture must remain the one noted here.
        Sprite before = book.fishImage[21]!.Sprite!;
        DataManager.Instance!.unlockBook[21] = true;
        book.lockImage[21] = null;
        book.fishSellPriceText[22] = null;
        book.fishfarm_fish[23] = null;
        // A marker text: it would be overwritten if entry 23 were filled in despite its missing
        // farm fish.
        book.fishProducePriceText[23]!.Value = "x";
        book.fishList[2] = null;
        book.topButtonStarImage[3] = null;

        book.SetFishPriceText();
        book.OpenFishBook();
        // Chooses the very tab whose list was removed; star 3, also removed, is the first of that
        // tab's stars.
        book.SelectFishLevelTap(2);

        Assert.Same(before, book.fishImage[21]!.Sprite);
        Assert.Equal("x", book.fishProducePriceText[23]!.Value);
        Assert.True(book.bookOpen);
    }

    /// <summary>
    /// The lock image and the picture must agree: a caught kind has its lock hidden and its own
    /// sprite, an uncaught one shows the lock and the locked sprite.
    /// </summary>
    private void AssertEntry(int number, bool caught)
    {
        Assert.Equal(!caught, Book.lockImage[number]!.ActiveSelf);
        Assert.Same(caught ? SpriteCatalog.Fish(number) : SpriteCatalog.LockedFish(number), Book.fishImage[number]!.Sprite);
    }

    private void TapOn(string name)
    {
        RectTransform rt = game.Host.Objects.Find(name)!.GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their average is the centre. It is in canvas
        // units and must be converted to screen units before the tap: corners at (100, 40) and
        // (300, 80) give (200, 60).
        Vector2 reference = new((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        game.Tap(game.Host.Rendering.ReferenceToScreen(reference));
    }
}
