/*
 * Builds the fish book's screens, hands the pieces to FishBookManager and BookTranslate through
 * their arrays, and leaves the book hidden until it is opened. BuildFishBook needs a
 * FishBookManager object and a Canvas in the scene; it loads prices and farm fish first, then
 * makes the tabs and card lists, then the pages. That order matters because BuildBookPage reads
 * pictures that BuildBookEntry stored. The per-fish arrays are indexed by fish number, and a fish
 * without a table row or picture gets neither card nor page.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.SeaLife;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes;

/// <summary>
/// The fish book: its button on the menu and during a run, the tabbed panel it opens, and for every kind a card
/// that opens the kind's page (its speed, healing and score, and what it does as the pet fish).
/// </summary>
public static partial class VoyageScene
{
    /// <summary>
    /// Tied to the card width, gap and book width: five cards of 248 with four gaps of 18 take 1312
    /// of the list's 1320, so a wider card or gap needs fewer columns or a wider book.
    /// </summary>
    private const int BookColumns = 5;
    private static readonly Vector2 BookSize = new(1400, 860);
    private static readonly Vector2 BookCard = new(248, 300);
    private static readonly Vector2 PageSize = new(1180, 600);
    private const float BookGap = 18;

    /// <summary>
    /// Built after the book so it stays above the book's shade and closes the book as it opened it; modals built
    /// after it cover it, as the voyage's review prompt does. The run's end hides it: the result screens lie under the
    /// book, and the sale panel has a book button of its own.
    /// </summary>
    internal static void BuildFishBookButton(GameHost host, GameManager? manager, Vector2 anchor, Vector2 at)
    {
        // The scene must already hold FishBookManager and Canvas; if either is missing, the lookup
        // fails here with a null reference.
        FishBookManager book = host.Objects.Find("FishBookManager")!.GetComponent<FishBookManager>()!;
        Transform canvas = host.Objects.Find("Canvas")!.Transform;
        Button open = UiKit.IconButton(host, "FishBookButton", canvas, "blue", "icon/book", string.Empty, anchor, at, new Vector2(120, 120));
        // With the pivot equal to the anchor, the offset is measured from the button's matching
        // corner or edge, so the same call works in any corner of the screen.
        open.GetComponent<RectTransform>()!.Pivot = anchor;
        open.OnClick.AddPersistentListener(book, nameof(FishBookManager.OpenFishBook));
        // A scene without a run has no GameManager; the assignment is then skipped and the button
        // still works.
        manager?.fishBookButton = open.SceneObject;
    }

    /// <summary>On the screen canvas after the result screens, so the book opened from the sale panel covers them.</summary>
    private static void BuildFishBook(GameHost host, MarevoyGame game, VoyageObjects scene) =>
        BuildFishBook(host, game, translate => FillBookTemplates(translate, scene));

    /// <summary>The book on either scene; <paramref name="fillStats"/> hands the book the kinds whose stats it shows.</summary>
    internal static void BuildFishBook(GameHost host, MarevoyGame game, Action<BookTranslate> fillStats)
    {
        FishBookManager book = host.Objects.Find("FishBookManager")!.GetComponent<FishBookManager>()!;
        book.LoadPrices(game.Tables.FishBook);
        // Copies only as many as both arrays can hold. It has to come before the pages, since
        // BuildBookPage looks here to decide whether a fish gets a farm price row.
        Array.Copy(game.FarmFish, book.fishfarm_fish, Math.Min(game.FarmFish.Length, book.fishfarm_fish.Length));
        GameLanguage language = TextLanguage.Of(host);
        BookTranslate translate = host.CreateObject("BookTranslate").AddComponent<BookTranslate>();
        fillStats(translate);

        Transform canvas = host.Objects.Find("Canvas")!.Transform;
        RectTransform cover = UiKit.FullScreen(host, "FishBook", canvas);
        cover.SceneObject.AddComponent<Image>().Color = new Color(0.05f, 0.08f, 0.16f, 0.72f);
        Image panel = UiKit.Panel(host, "BookPanel", cover.Transform, UiKit.Centre, new Vector2(0, -30), BookSize);
        // Positions on the panel count from its centre, so half the height less 62 puts the title
        // row's middle 62 units below the top edge.
        UiKit.Icon(host, "TitleIcon", panel.Transform, "icon/book", new Vector2(-230, (BookSize.Y / 2) - 62), 72);
        Text title = UiKit.Label(host, "Title", panel.Transform, ScreenTexts.FishBook.In(language), 60, new Vector2(40, (BookSize.Y / 2) - 62), new Vector2(460, 80));
        title.BestFit = true;
        Button close = CloseButton(host, panel.Transform, new Vector2(-28, -28));
        close.OnClick.AddPersistentListener(book, nameof(FishBookManager.OnlyCloseFishBook));

        // Index 0 is the inactive look and 1 the active one. Set before the tab loop, because
        // BuildBookTab takes its first background from index 0.
        book.topButtonBGSprite = [SpriteCatalog.Ui("ui/tab-inactive"), SpriteCatalog.Ui("ui/tab-active")];
        Sprite starSprite = BookArt.TabStar();
        var build = new BookBuild(host, game.Tables.FishBook, book, translate, language);
        for (int tab = 0; tab < FishBookManager.TabCount; tab++)
        {
            BuildBookTab(host, book, panel.Transform, tab, starSprite);
            // Building the list also stores each fish's picture in the manager, which the page
            // loop below depends on.
            book.fishList[tab] = BuildBookList(build, panel.Transform, tab);
        }

        // The pages come after the lists so that a page covers the whole book, tabs included.
        foreach (int[] tab in FishBookManager.TabFish)
        {
            foreach (int n in tab)
            {
                BuildBookPage(build, panel.Transform, n);
            }
        }

        book.fishBook = cover.SceneObject;
        // Hidden only after everything is in place; the manager keeps the cover, so switching that
        // one object takes the panel, tabs, lists and pages with it.
        cover.SceneObject.SetActive(false);
    }

    /// <summary>What every part of the book is built with.</summary>
    private sealed record BookBuild(GameHost Host, FishBookTable Table, FishBookManager Book, BookTranslate Translate, GameLanguage Language);

    /// <summary>The voyage's templates give the book each kind's speed, healing and score.</summary>
    private static void FillBookTemplates(BookTranslate translate, VoyageObjects scene)
    {
        // Each template is filed under its own itemNum, not its place in the list. Templates
        // without an ItemController or with a number outside fishInfo are passed over, and if two
        // share a number, the one in the later list wins.
        foreach (List<SceneObject> kinds in new[] { scene.Templates.BadFish, scene.Templates.BasicFish, scene.Templates.GoldFish, scene.Templates.BigFish })
        {
            foreach (SceneObject template in kinds)
            {
                if (template.GetComponent<ItemController>() is { } item && item.itemNum >= 0 && item.itemNum < translate.fishInfo.Length)
                {
                    translate.fishInfo[item.itemNum] = item;
                }
            }
        }

        // Attack fish are matched by position instead: entry k of the hazards fills entry k of the
        // book, up to the end of the shorter array.
        for (int k = 0; k < scene.Hazards.attackFish.Length && k < translate.attackFishInfo.Length; k++)
        {
            translate.attackFishInfo[k] = scene.Hazards.attackFish[k].GetComponent<AttackFishController>();
        }
    }

    /// <summary>
    /// Leaves the click unbound, because the callers differ: the book's button closes the whole
    /// book, a page's button only that page.
    /// </summary>
    private static Button CloseButton(GameHost host, Transform parent, Vector2 at)
    {
        Button close = UiKit.Button(host, "CloseButton", parent, "red", UiKit.TopRight, at, new Vector2(88, 88));
        // The pivot sits in the top right corner, so an offset of (-28, -28) leaves a margin of 28
        // units to the parent's top and right edges.
        close.GetComponent<RectTransform>()!.Pivot = UiKit.TopRight;
        ((Image)close.TargetGraphic!).Sprite = SpriteCatalog.Ui("ui/close");
        ((Image)close.TargetGraphic!).Type = ImageType.Simple;
        return close;
    }

    private static void BuildBookTab(GameHost host, FishBookManager book, Transform panel, int tab, Sprite starSprite)
    {
        const float width = 250;
        // Tabs are 264 units apart with tab 2 on the centre line, so tab 0 lies at -528 and tab 3
        // at 264. A different number of tabs needs another middle value to stay centred.
        float x = (tab - 2) * (width + 14);
        Button button = host.CreateButton($"Tab{tab}", panel, new Vector2(width, 84));
        button.GetComponent<RectTransform>()!.Set(UiKit.TopCentre, UiKit.TopCentre, UiKit.TopCentre, new Vector2(x, -128), new Vector2(width, 84));
        var background = (Image)button.TargetGraphic!;
        background.Sprite = book.topButtonBGSprite[0];
        background.Type = ImageType.Sliced;
        book.topButtonBGImage[tab] = background;
        // The tab's number travels with the listener, so one manager method serves all the tabs.
        button.OnClick.AddPersistentListener(book, nameof(FishBookManager.SelectFishLevelTap), tab);

        int stars = tab + 1;
        const float star = 44;
        for (int s = 0; s < stars; s++)
        {
            // Centres the row of stars: two stars land at -23 and 23, three at -46, 0 and 46.
            // Dividing by 2f keeps the half step that integer division would drop.
            float sx = (s - ((stars - 1) / 2f)) * (star + 2);
            Image image = UiKit.Icon(host, $"Star{s}", button.Transform, "icon/star", new Vector2(sx, 2), star);
            image.Sprite = starSprite;
            // The stars of all tabs share one flat array; FirstStar gives the index where this
            // tab's stars begin, so the order here must agree with it.
            book.topButtonStarImage[FishBookManager.FirstStar(tab) + s] = image;
        }
    }

    private static SceneObject BuildBookList(BookBuild b, Transform panel, int tab)
    {
        int[] fish = FishBookManager.TabFish[tab];
        // Gives 1320 by 590. Starting 40 in and 230 down, the list clears the tabs, which end 212
        // down, and leaves 40 units free at the sides and the bottom.
        var view = new Vector2(BookSize.X - 80, BookSize.Y - 270);
        RectTransform viewport = UiKit.Group(b.Host, $"FishList{tab}", panel, UiKit.TopLeft, new Vector2(40, -230), view);
        Image hit = viewport.SceneObject.AddComponent<Image>();
        hit.Color = Color.Hex("#1d2b4414");
        viewport.SceneObject.AddComponent<Mask>();
        ScrollRect scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Horizontal = false;

        // Rounds up to whole rows: 7 fish give (7 + 4) / 5 = 2 rows, and 2 * 318 + 18 = 654 units
        // of height. One row would need only 336, so the view's 590 is used instead.
        int rows = (fish.Length + BookColumns - 1) / BookColumns;
        float height = MathF.Max(view.Y, (rows * (BookCard.Y + BookGap)) + BookGap);
        RectTransform content = UiKit.Group(b.Host, $"FishListContent{tab}", viewport.Transform, UiKit.TopLeft, Vector2.Zero, new Vector2(view.X, height));
        scroll.Content = content;
        // Splits the spare width evenly: (1320 - 1312) / 2 = 4 units on each side.
        float left = (view.X - ((BookColumns * BookCard.X) + ((BookColumns - 1) * BookGap))) / 2;
        // Counts cards placed, not fish looked at, so a skipped fish leaves no hole in the grid.
        int slot = 0;
        foreach (int number in fish)
        {
            // A fish needs both a table row and a picture. Skipping it here leaves its picture
            // unset in the manager, which makes BuildBookPage skip it too.
            if (b.Table.Find(number) is not { } row || !SpriteCatalog.TryGet(SpriteCatalog.FishName(number), out Sprite? picture))
            {
                continue;
            }

            // The remainder gives the column and the quotient the row, with y running downwards.
            // Slot 6 is column 1, row 1, at x = 4 + 266 = 270 and y = -(18 + 318) = -336.
            var at = new Vector2(left + (slot % BookColumns * (BookCard.X + BookGap)), -(BookGap + (slot / BookColumns * (BookCard.Y + BookGap))));
            BuildBookEntry(b, content.Transform, row, picture, at);
            slot++;
        }

        // Returns the viewport rather than the content, so that hiding a list also hides its mask
        // and scroll area.
        return viewport.SceneObject;
    }

    private static void BuildBookEntry(BookBuild b, Transform parent, FishBookTable.BookRow row, Sprite picture, Vector2 at)
    {
        // This number indexes the manager's and translator's arrays below, so a new row's itemNum
        // must fit within them.
        int n = row.itemNum;
        FishBookManager book = b.Book;
        Button card = b.Host.CreateButton($"BookEntry{n}", parent, BookCard);
        card.GetComponent<RectTransform>()!.Set(UiKit.TopLeft, UiKit.TopLeft, UiKit.TopLeft, at, BookCard);
        var face = (Image)card.TargetGraphic!;
        face.Sprite = SpriteCatalog.Ui("ui/panel-dark");
        face.Type = ImageType.Sliced;
        card.OnClick.AddPersistentListener(book, nameof(FishBookManager.ShowFishInfo), n);

        Image image = FishPicture(b.Host, $"FishImage{n}", card.Transform, picture, new Vector2(0, 62), new Vector2(BookCard.X - 40, 120));
        book.fishImage[n] = image;
        book.unlockFishImage[n] = picture;
        // A fish with no locked picture falls back to its normal one, so the locked state always
        // has something to show.
        book.lockFishImage[n] = SpriteCatalog.TryGet(SpriteCatalog.LockedFishName(n), out Sprite? locked) ? locked : picture;
        book.lockImage[n] = UiKit.Icon(b.Host, $"Lock{n}", card.Transform, "icon/lock", new Vector2((BookCard.X / 2) - 40, 106), 52).SceneObject;

        // Long names take two lines before they shrink.
        Text name = UiKit.Label(b.Host, $"FishName{n}", card.Transform, row.name, 28, new Vector2(0, -24), new Vector2(BookCard.X - 24, 56), TextAnchor.MiddleCenter, UiKit.Cream);
        name.Wrap = true;
        name.LineSpacing = 0.9f;
        name.BestFit = true;
        b.Translate.titleText[n] = name;
        book.fishSellPriceText[n] = BookValueRow(b.Host, card.Transform, $"Sell{n}", ScreenTexts.SellPrice.In(b.Language), -74, BookCard.X - 40);
        // Other fish get no farm row, and their slot in fishProducePriceText is left unset here.
        // The row ends at -138, just inside the card's bottom edge at -150.
        if (row.IsFarmFish)
        {
            book.fishProducePriceText[n] = BookValueRow(b.Host, card.Transform, $"Farm{n}", ScreenTexts.FarmYield.In(b.Language), -118, BookCard.X - 40);
        }
    }

    /// <summary>
    /// A kind's page over the book: the big picture and name with the prices on the left, the kind's speed, healing
    /// and score on the right, and below them what the kind does when it sails along as the pet fish.
    /// </summary>
    private static void BuildBookPage(BookBuild b, Transform panel, int n)
    {
        // Relies on BuildBookEntry having run for this fish. When the page is skipped,
        // fishInfoPage[n] is not filled either.
        if (b.Book.unlockFishImage[n] is not Sprite picture || b.Table.Find(n) is not { } row)
        {
            return;
        }

        GameHost host = b.Host;
        RectTransform shade = UiKit.FullScreen(host, $"FishInfo{n}", panel);
        Image dim = shade.SceneObject.AddComponent<Image>();
        dim.Color = new Color(0.05f, 0.08f, 0.16f, 0.6f);
        Image page = UiKit.Panel(host, "Page", shade.Transform, UiKit.Centre, Vector2.Zero, PageSize);
        Transform t = page.Transform;
        Button close = CloseButton(host, t, new Vector2(-22, -22));
        close.OnClick.AddPersistentListener(b.Book, nameof(FishBookManager.CloseFishInfo));

        const float leftX = -330;
        Image frame = UiKit.Panel(host, "PictureFrame", t, UiKit.Centre, new Vector2(leftX, 110), new Vector2(440, 270), dark: true);
        frame.RaycastTarget = false;
        b.Book.infoFishImage[n] = FishPicture(host, "Picture", frame.Transform, picture, Vector2.Zero, new Vector2(380, 220));
        RectTransform lockMark = UiKit.Group(host, "NotCaught", frame.Transform, UiKit.Centre, new Vector2(0, -100), new Vector2(420, 50));
        UiKit.Icon(host, "Lock", lockMark.Transform, "icon/lock", new Vector2(-150, 0), 40);
        Text notCaught = UiKit.Label(host, "Text", lockMark.Transform, ScreenTexts.Locked.In(b.Language), 28, new Vector2(24, 0), new Vector2(300, 44), TextAnchor.MiddleCenter, UiKit.Cream);
        notCaught.BestFit = true;
        b.Book.infoLockMark[n] = lockMark.SceneObject;
        // Prefers the name in the chosen language; a null or empty one falls back to the name in
        // the book table.
        string fishName = BookTexts.FishName(n, b.Language) is { Length: > 0 } known ? known : row.name;
        Text name = UiKit.Label(host, "Name", t, fishName, 44, new Vector2(leftX, -70), new Vector2(460, 64));
        name.BestFit = true;
        // The price labels read the book's price table and the farm fish itself when the page first opens, so the
        // page always shows what the catch sells for and what a coin in the farm is worth.
        Text sell = BookValueRow(host, t, "Sell", ScreenTexts.SellPrice.In(b.Language), -150, 400, UiKit.Ink, leftX);
        sell.SceneObject.AddComponent<SellFishUponPriceController>().fishNum = n;
        // The flag is tested first, so the farm array is only indexed for farm fish; the row also
        // needs an actual farm fish in that slot to read its price from.
        if (row.IsFarmFish && b.Book.fishfarm_fish[n] is FishFarm_Fish farmFish)
        {
            Text farm = BookValueRow(host, t, "Farm", ScreenTexts.FarmYield.In(b.Language), -210, 400, UiKit.Ink, leftX);
            farm.SceneObject.AddComponent<SellFishPriceController>().fishFarmPriceInfo = farmFish;
        }

        // The skill box, 620 wide, runs from -80 to 540, which keeps it 30 units clear of the
        // picture frame ending at -110 and inside the page's edge at 590.
        const float rightX = 230;
        Text stats = UiKit.Label(host, "Stats", t, string.Empty, 34, new Vector2(rightX, 150), new Vector2(560, 150), TextAnchor.UpperLeft);
        stats.Wrap = true;
        stats.BestFit = true;
        // The label starts empty and is reached through BookTranslate, which also holds the fish
        // data that fillStats supplied.
        b.Translate.rightStatsInfo[n] = stats;

        Image skillBox = UiKit.Panel(host, "Skill", t, UiKit.Centre, new Vector2(rightX, -125), new Vector2(620, 250), dark: true);
        skillBox.RaycastTarget = false;
        Text skill = UiKit.Label(host, "SkillText", skillBox.Transform, string.Empty, 32, Vector2.Zero, new Vector2(570, 210), TextAnchor.MiddleLeft, UiKit.Cream);
        skill.Wrap = true;
        skill.BestFit = true;
        // Despite the array's name, this is the pet fish text in the lower box on the right; the
        // speed, healing and score text is in rightStatsInfo.
        b.Translate.leftStatsInfo[n] = skill;

        b.Book.fishInfoPage[n] = shade.SceneObject;
        shade.SceneObject.SetActive(false);
    }

    /// <summary>The fish's picture scaled to fit a box, keeping its proportions.</summary>
    private static Image FishPicture(GameHost host, string name, Transform parent, Sprite picture, Vector2 at, Vector2 box)
    {
        Vector2 native = picture.PixelSize;
        // The smaller ratio wins, so neither side overflows: a 300 by 100 picture in a 208 by 120
        // box gets 208 / 300 and becomes about 208 by 69. Small pictures are enlarged the same
        // way. Both native sides must be above zero.
        float k = MathF.Min(box.X / native.X, box.Y / native.Y);
        Image image = UiKit.Picture(host, name, parent, "ui/panel", UiKit.Centre, at, native * k);
        image.Sprite = picture;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A caption on the left and a gold amount on the right.</summary>
    private static Text BookValueRow(GameHost host, Transform parent, string name, string caption, float y, float inner, Color? captionColour = null, float x = 0)
    {
        // Lays the row out around x: with inner 208 the caption spans -104 to 0, the coin sits at
        // 8, and the amount spans 28 to 104, aligned right.
        Text label = UiKit.Label(host, name + "Caption", parent, caption, 26, new Vector2(x - (inner / 4), y), new Vector2(inner / 2, 40), TextAnchor.MiddleLeft, captionColour ?? Color.Hex("#c7d3ea"));
        label.BestFit = true;
        UiKit.Icon(host, name + "Coin", parent, "icon/gold", new Vector2(x + 8, y), 34);
        // Only the amount is returned, showing 0 until its owner sets it. Passing a caption colour
        // also switches the amount from the usual gold to a darker one, as the pages do.
        return UiKit.Label(host, name + "Value", parent, "0", 30, new Vector2(x + (inner / 4) + 14, y), new Vector2((inner / 2) - 28, 40), TextAnchor.MiddleRight, captionColour is null ? UiKit.Gold : Color.Hex("#b07a00"));
    }
}
