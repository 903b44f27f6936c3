using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// The fish book, on either scene: the tabbed panel, for every kind a card that opens the kind's page (its speed,
/// healing and score, and what it does as the pet fish), and the button that opens it.
/// </summary>
internal static class FishBookScreen
{
    private const int BookColumns = 5;
    private static readonly Vector2 BookSize = new(1400, 860);
    private static readonly Vector2 BookCard = new(248, 300);
    private static readonly Vector2 PageSize = new(1180, 600);
    private const float BookGap = 18;

    /// <summary>The book's manager, with every kind's price and the farm fish whose yield it shows.</summary>
    public static FishBookManager BuildManager(GameHost host, MarevoyGame game)
    {
        FishBookManager book = host.CreateObject("FishBookManager").AddComponent<FishBookManager>();
        book.LoadPrices(game.Tables.FishBook);
        Array.Copy(game.FarmFish, book.fishfarm_fish, Math.Min(game.FarmFish.Length, book.fishfarm_fish.Length));
        return book;
    }

    /// <summary>
    /// The book's button, built after the book so it stays above the book's shade and closes the book as it opened
    /// it; modals built after it cover it, as the voyage's review prompt does. On the voyage the run's end hides it:
    /// the result screens lie under the book, and the sale panel has a book button of its own.
    /// </summary>
    public static void BuildButton(Ui ui, FishBookManager book, GameManager? run, Vector2 anchor, Xy at)
    {
        Button open = ui.IconButton("FishBookButton", "blue", "icon/book", string.Empty, at, box: (120, 120), anchor: anchor);
        open.OnClick.AddPersistentListener(book, nameof(FishBookManager.OpenFishBook));
        run?.fishBookButton = open.SceneObject;
    }

    /// <summary>The book over everything built before it; its pages take each kind's speed, healing and score from <paramref name="kinds"/>.</summary>
    public static void Build(Ui ui, MarevoyGame game, FishBookManager book, BookKinds kinds)
    {
        GameHost host = ui.Host;
        GameLanguage language = TextLanguage.Of(host);
        BookTranslate translate = host.CreateObject("BookTranslate").AddComponent<BookTranslate>();
        foreach (ItemController item in kinds.Fish)
        {
            if (item.itemNum >= 0 && item.itemNum < translate.fishInfo.Length)
            {
                translate.fishInfo[item.itemNum] = item;
            }
        }

        for (int k = 0; k < kinds.AttackFish.Count && k < translate.attackFishInfo.Length; k++)
        {
            translate.attackFishInfo[k] = kinds.AttackFish[k];
        }

        Button? bookClose = null;
        SceneObject cover = ui.Shaded("FishBook", Ui.Cover, inside: shade =>
        {
            Image panel = shade.Panel("BookPanel", at: (0, -30), box: BookSize, inside: top =>
            {
                top.Icon("TitleIcon", "icon/book", at: (-230, (BookSize.Y / 2) - 62), size: 72);
                top.Label("Title", ScreenTexts.FishBook.In(language), size: 60, at: (40, (BookSize.Y / 2) - 62), box: (460, 80), bestFit: true);
                book.caughtCountText = top.Label("CaughtCount", "0 / 0", size: 44, at: (430, (BookSize.Y / 2) - 62), box: (200, 64), align: TextAnchor.MiddleRight);
                bookClose = CloseButton(top, at: (-28, -28));
                bookClose.OnClick.AddPersistentListener(book, nameof(FishBookManager.OnlyCloseFishBook));
            });

            book.topButtonBGSprite = [SpriteCatalog.Ui("ui/tab-inactive"), SpriteCatalog.Ui("ui/tab-active")];
            Sprite starSprite = SpriteRegistry.Get(BookArt.TabStarName);
            var build = new BookBuild(shade.In(panel), game.Tables.FishBook, book, translate, language);
            for (int tab = 0; tab < FishBookManager.TabCount; tab++)
            {
                BuildBookTab(build, tab, starSprite);
                book.fishList[tab] = BuildBookList(build, tab);
            }

            // The pages come after the lists so that a page covers the whole book, tabs included.
            foreach (int[] tab in FishBookManager.TabFish)
            {
                foreach (int n in tab)
                {
                    BuildBookPage(build, n);
                }
            }
        }).SceneObject;
        book.fishBook = cover;
        BackClosable.Mark(cover, bookClose!);
        cover.SetActive(false);
    }

    /// <summary>What every part of the book is built with: a builder on the book's panel, the table, the book and its translator.</summary>
    private sealed record BookBuild(Ui Panel, FishBookTable Table, FishBookManager Book, BookTranslate Translate, GameLanguage Language);

    private static Button CloseButton(Ui ui, Xy at)
    {
        Button close = ui.Button("CloseButton", "red", at, box: (88, 88), anchor: UiKit.TopRight);
        ((Image)close.TargetGraphic!).Sprite = SpriteCatalog.Ui("ui/close");
        ((Image)close.TargetGraphic!).Type = ImageType.Simple;
        return close;
    }

    private static void BuildBookTab(BookBuild b, int tab, Sprite starSprite)
    {
        const float width = 250;
        float x = (tab - 2) * (width + 14);
        FishBookManager book = b.Book;
        Button button = b.Panel.Host.CreateButton($"Tab{tab}", b.Panel.Parent, new Vector2(width, 84));
        button.GetComponent<RectTransform>()!.Set(UiKit.TopCentre, UiKit.TopCentre, UiKit.TopCentre, new Vector2(x, -128), new Vector2(width, 84));
        var background = (Image)button.TargetGraphic!;
        background.Sprite = book.topButtonBGSprite[0];
        background.Type = ImageType.Sliced;
        book.topButtonBGImage[tab] = background;
        button.OnClick.AddPersistentListener(book, nameof(FishBookManager.SelectFishLevelTap), tab);

        Ui face = b.Panel.In(button);
        int stars = tab + 1;
        const float star = 44;
        for (int s = 0; s < stars; s++)
        {
            float sx = (s - ((stars - 1) / 2f)) * (star + 2);
            Image image = face.Icon($"Star{s}", "icon/star", at: (sx, 2), size: star);
            image.Sprite = starSprite;
            book.topButtonStarImage[FishBookManager.FirstStar(tab) + s] = image;
        }
    }

    private static SceneObject BuildBookList(BookBuild b, int tab)
    {
        int[] fish = FishBookManager.TabFish[tab];
        var view = new Vector2(BookSize.X - 80, BookSize.Y - 270);
        RectTransform viewport = b.Panel.Group($"FishList{tab}", at: (40, -230), box: view, anchor: UiKit.TopLeft);
        Image hit = viewport.SceneObject.AddComponent<Image>();
        hit.Color = Color.Hex("#1d2b4414");
        viewport.SceneObject.AddComponent<Mask>();
        ScrollRect scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        ListScrollBar.Beside(b.Panel, scroll, $"FishList{tab}Bar", at: (40 + view.X + 12, -230), box: (14, view.Y));

        int rows = (fish.Length + BookColumns - 1) / BookColumns;
        float height = MathF.Max(view.Y, (rows * (BookCard.Y + BookGap)) + BookGap);
        RectTransform content = b.Panel.In(viewport).Group($"FishListContent{tab}", box: (view.X, height), anchor: UiKit.TopLeft);
        scroll.Content = content;
        Ui cards = b.Panel.In(content);
        float left = (view.X - ((BookColumns * BookCard.X) + ((BookColumns - 1) * BookGap))) / 2;
        int slot = 0;
        foreach (int number in fish)
        {
            if (b.Table.Find(number) is not { } row || !SpriteRegistry.TryGet(SpriteCatalog.FishName(number), out Sprite? picture))
            {
                continue;
            }

            var at = new Vector2(left + (slot % BookColumns * (BookCard.X + BookGap)), -(BookGap + (slot / BookColumns * (BookCard.Y + BookGap))));
            BuildBookEntry(b, cards, row, picture, at);
            slot++;
        }

        return viewport.SceneObject;
    }

    private static void BuildBookEntry(BookBuild b, Ui cards, FishBookTable.BookRow row, Sprite picture, Vector2 at)
    {
        int n = row.itemNum;
        FishBookManager book = b.Book;
        Button card = cards.Host.CreateButton($"BookEntry{n}", cards.Parent, BookCard);
        card.GetComponent<RectTransform>()!.Set(UiKit.TopLeft, UiKit.TopLeft, UiKit.TopLeft, at, BookCard);
        var face = (Image)card.TargetGraphic!;
        face.Sprite = SpriteCatalog.Ui("ui/panel-dark");
        face.Type = ImageType.Sliced;
        card.OnClick.AddPersistentListener(book, nameof(FishBookManager.ShowFishInfo), n);

        Ui inCard = cards.In(card);
        book.fishImage[n] = FishPicture(inCard, $"FishImage{n}", picture, at: (0, 62), box: new Vector2(BookCard.X - 40, 120));
        book.unlockFishImage[n] = picture;
        book.lockFishImage[n] = SpriteRegistry.TryGet(SpriteCatalog.LockedFishName(n), out Sprite? locked) ? locked : picture;
        book.lockImage[n] = UiKit.Overlay(inCard.Icon($"Lock{n}", "icon/lock", at: ((BookCard.X / 2) - 40, 106), size: 52)).SceneObject;

        // Long names take two lines before they shrink.
        Text name = inCard.Label($"FishName{n}", row.name, size: 28, at: (0, -24), box: (BookCard.X - 24, 56), colour: UiKit.Cream, bestFit: true, wrap: true);
        name.LineSpacing = 0.9f;
        b.Translate.titleText[n] = name;
        book.fishSellPriceText[n] = BookValueRow(inCard, $"Sell{n}", ScreenTexts.SellPrice.In(b.Language), -74, BookCard.X - 40);
        if (row.IsFarmFish)
        {
            book.fishProducePriceText[n] = BookValueRow(inCard, $"Farm{n}", ScreenTexts.FarmYield.In(b.Language), -118, BookCard.X - 40);
        }
    }

    /// <summary>
    /// A kind's page over the book: the big picture and name with the prices on the left, the kind's speed, healing
    /// and score on the right, and below them what the kind does when it sails along as the pet fish.
    /// </summary>
    private static void BuildBookPage(BookBuild b, int n)
    {
        if (b.Book.unlockFishImage[n] is not Sprite picture || b.Table.Find(n) is not { } row)
        {
            return;
        }

        const float leftX = -330;
        const float rightX = 230;
        Button? pageClose = null;
        RectTransform shade = b.Panel.Shaded($"FishInfo{n}", new Color(0.05f, 0.08f, 0.16f, 0.6f), inside: dim =>
        {
            dim.Panel("Page", box: PageSize, inside: page =>
            {
                pageClose = CloseButton(page, at: (-22, -22));
                pageClose.OnClick.AddPersistentListener(b.Book, nameof(FishBookManager.CloseFishInfo));
                page.Panel("PictureFrame", at: (leftX, 110), box: (440, 270), dark: true, raycast: false, inside: frame =>
                {
                    b.Book.infoFishImage[n] = FishPicture(frame, "Picture", picture, at: (0, 0), box: new Vector2(380, 220));
                    RectTransform lockMark = frame.Group("NotCaught", at: (0, -100), box: (420, 50), inside: mark =>
                    {
                        mark.Icon("Lock", "icon/lock", at: (-150, 0), size: 40);
                        mark.Label("Text", ScreenTexts.Locked.In(b.Language), size: 28, at: (24, 0), box: (300, 44), colour: UiKit.Cream, bestFit: true);
                    });
                    b.Book.infoLockMark[n] = UiKit.Overlay(lockMark).SceneObject;
                });

                string fishName = BookTexts.FishName(n, b.Language) is { Length: > 0 } known ? known : row.name;
                page.Label("Name", fishName, size: 44, at: (leftX, -70), box: (460, 64), bestFit: true);

                // The price labels read the book's price table and the farm fish itself when the page first opens, so
                // the page always shows what the catch sells for and what a coin in the farm is worth.
                Text sell = BookValueRow(page, "Sell", ScreenTexts.SellPrice.In(b.Language), -150, 400, UiKit.Ink, leftX);
                sell.SceneObject.AddComponent<SellFishUponPriceController>().fishNum = n;
                if (row.IsFarmFish && b.Book.fishfarm_fish[n] is FishFarm_Fish farmFish)
                {
                    Text farm = BookValueRow(page, "Farm", ScreenTexts.FarmYield.In(b.Language), -210, 400, UiKit.Ink, leftX);
                    farm.SceneObject.AddComponent<SellFishPriceController>().fishFarmPriceInfo = farmFish;
                }

                b.Translate.rightStatsInfo[n] = page.Label("Stats", string.Empty, size: 34, at: (rightX, 150), box: (560, 150), align: TextAnchor.UpperLeft, bestFit: true, wrap: true);
                page.Panel("Skill", at: (rightX, -125), box: (620, 250), dark: true, raycast: false, inside: skillBox =>
                {
                    b.Translate.leftStatsInfo[n] = skillBox.Label("SkillText", string.Empty, size: 32, box: (570, 210), align: TextAnchor.MiddleLeft, colour: UiKit.Cream, bestFit: true, wrap: true);
                });
            });
        });

        b.Book.fishInfoPage[n] = shade.SceneObject;
        BackClosable.Mark(shade.SceneObject, pageClose!);
        shade.SceneObject.SetActive(false);
    }

    /// <summary>The fish's picture scaled to fit a box, keeping its proportions.</summary>
    private static Image FishPicture(Ui ui, string name, Sprite picture, Xy at, Vector2 box)
    {
        Vector2 native = picture.PixelSize;
        float k = MathF.Min(box.X / native.X, box.Y / native.Y);
        Image image = ui.Picture(name, "ui/panel", at, native * k, raycast: false);
        image.Sprite = picture;
        return image;
    }

    /// <summary>
    /// A caption on the left and a gold amount on the right with its coin just before it; the caption takes the room
    /// the amount leaves (a long one shrinks instead of running under the coin).
    /// </summary>
    private static Text BookValueRow(Ui ui, string name, string caption, float y, float inner, Color? captionColour = null, float x = 0)
    {
        const float coin = 34;
        float left = x - (inner / 2);
        float right = x + (inner / 2);
        Text label = ui.Label(name + "Caption", caption, size: 26, at: (x - (inner / 4), y), box: (inner / 2, 40), align: TextAnchor.MiddleLeft, colour: captionColour ?? Color.Hex("#c7d3ea"), bestFit: true);
        Image icon = ui.Icon(name + "Coin", "icon/gold", at: (x + 8, y), size: coin);
        Text value = ui.Label(name + "Value", "0", size: 30, at: (x + (inner / 4) + 14, y), box: ((inner / 2) - 28, 40), align: TextAnchor.MiddleRight, colour: captionColour is null ? UiKit.Gold : Color.Hex("#b07a00"), bestFit: true);
        CoinValueRow row = label.SceneObject.AddComponent<CoinValueRow>();
        (row.caption, row.coin, row.value, row.left, row.right) = (label, icon.RectTransform, value, left, right);
        row.Place();
        return value;
    }
}
