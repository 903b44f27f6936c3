using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Farm;

namespace Marevoy.Game.App.Scenes;

/// <summary>The fish book: its button, shown on the menu and during a run, and the tabbed panel it opens.</summary>
public static partial class VoyageScene
{
    private const int BookColumns = 5;
    private static readonly Vector2 BookSize = new(1400, 900);
    private static readonly Vector2 BookCard = new(248, 300);
    private const float BookGap = 18;

    private static void BuildFishBook(GameHost host, MarevoyGame game)
    {
        FishBookManager book = host.Objects.Find("FishBookManager")!.GetComponent<FishBookManager>()!;
        book.LoadPrices(game.Tables.FishBook);
        Array.Copy(game.FarmFish, book.fishfarm_fish, Math.Min(game.FarmFish.Length, book.fishfarm_fish.Length));

        // On the screen canvas, after the menu and run controls, so the book covers them; windows built later
        // (shop, results) still cover the book's button.
        Transform canvas = host.Objects.Find("Canvas")!.Transform;

        RectTransform cover = UiKit.FullScreen(host, "FishBook", canvas);
        cover.SceneObject.AddComponent<Image>().Color = new Color(0.05f, 0.08f, 0.16f, 0.72f);
        Image panel = UiKit.Panel(host, "BookPanel", cover.Transform, UiKit.Centre, Vector2.Zero, BookSize);
        UiKit.Icon(host, "TitleIcon", panel.Transform, "icon/book", new Vector2(-190, (BookSize.Y / 2) - 62), 72);
        UiKit.Label(host, "Title", panel.Transform, "Fish Book", 60, new Vector2(40, (BookSize.Y / 2) - 62), new Vector2(420, 80));
        Button close = UiKit.Button(host, "CloseButton", panel.Transform, "red", UiKit.TopRight, new Vector2(-28, -28), new Vector2(88, 88));
        close.GetComponent<RectTransform>()!.Pivot = UiKit.TopRight;
        ((Image)close.TargetGraphic!).Sprite = SpriteCatalog.Ui("ui/close");
        ((Image)close.TargetGraphic!).Type = ImageType.Simple;
        close.OnClick.AddPersistentListener(book, nameof(FishBookManager.OnlyCloseFishBook));

        book.topButtonBGSprite = [SpriteCatalog.Ui("ui/tab-inactive"), SpriteCatalog.Ui("ui/tab-active")];
        Sprite starSprite = BookArt.TabStar();
        for (int tab = 0; tab < FishBookManager.TabCount; tab++)
        {
            BuildBookTab(host, book, panel.Transform, tab, starSprite);
            book.fishList[tab] = BuildBookList(host, game.Tables.FishBook, book, panel.Transform, tab);
        }

        book.fishBook = cover.SceneObject;
        cover.SceneObject.SetActive(false);

        // Built after the book so it stays above the shade and closes the book as it opened it.
        Button open = UiKit.IconButton(host, "FishBookButton", canvas, "blue", "icon/book", string.Empty, UiKit.TopRight, new Vector2(-30, -290), new Vector2(120, 120));
        open.GetComponent<RectTransform>()!.Pivot = UiKit.TopRight;
        open.OnClick.AddPersistentListener(book, nameof(FishBookManager.OpenFishBook));
    }

    private static void BuildBookTab(GameHost host, FishBookManager book, Transform panel, int tab, Sprite starSprite)
    {
        const float width = 250;
        float x = (tab - 2) * (width + 14);
        Button button = host.CreateButton($"Tab{tab}", panel, new Vector2(width, 84));
        button.GetComponent<RectTransform>()!.Set(UiKit.TopCentre, UiKit.TopCentre, UiKit.TopCentre, new Vector2(x, -128), new Vector2(width, 84));
        var background = (Image)button.TargetGraphic!;
        background.Sprite = book.topButtonBGSprite[0];
        background.Type = ImageType.Sliced;
        book.topButtonBGImage[tab] = background;
        button.OnClick.AddPersistentListener(book, nameof(FishBookManager.SelectFishLevelTap), tab);

        int stars = tab + 1;
        const float star = 44;
        for (int s = 0; s < stars; s++)
        {
            float sx = (s - ((stars - 1) / 2f)) * (star + 2);
            Image image = UiKit.Icon(host, $"Star{s}", button.Transform, "icon/star", new Vector2(sx, 2), star);
            image.Sprite = starSprite;
            book.topButtonStarImage[FishBookManager.FirstStar(tab) + s] = image;
        }
    }

    private static SceneObject BuildBookList(GameHost host, FishBookTable table, FishBookManager book, Transform panel, int tab)
    {
        int[] fish = FishBookManager.TabFish[tab];
        var view = new Vector2(BookSize.X - 80, BookSize.Y - 270);
        RectTransform viewport = UiKit.Group(host, $"FishList{tab}", panel, UiKit.TopLeft, new Vector2(40, -230), view);
        Image hit = viewport.SceneObject.AddComponent<Image>();
        hit.Color = Color.Hex("#1d2b4414");
        viewport.SceneObject.AddComponent<Mask>();
        ScrollRect scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Horizontal = false;

        int rows = (fish.Length + BookColumns - 1) / BookColumns;
        float height = MathF.Max(view.Y, (rows * (BookCard.Y + BookGap)) + BookGap);
        RectTransform content = UiKit.Group(host, $"FishListContent{tab}", viewport.Transform, UiKit.TopLeft, Vector2.Zero, new Vector2(view.X, height));
        scroll.Content = content;
        float left = (view.X - ((BookColumns * BookCard.X) + ((BookColumns - 1) * BookGap))) / 2;
        int slot = 0;
        foreach (int number in fish)
        {
            if (table.Find(number) is not { } row || !SpriteCatalog.TryGet(SpriteCatalog.FishName(number), out Sprite? picture))
            {
                continue;
            }

            var at = new Vector2(left + (slot % BookColumns * (BookCard.X + BookGap)), -(BookGap + (slot / BookColumns * (BookCard.Y + BookGap))));
            BuildBookEntry(host, book, content.Transform, row, picture, at);
            slot++;
        }

        return viewport.SceneObject;
    }

    private static void BuildBookEntry(GameHost host, FishBookManager book, Transform parent, FishBookTable.BookRow row, Sprite picture, Vector2 at)
    {
        int n = row.itemNum;
        RectTransform card = UiKit.Group(host, $"BookEntry{n}", parent, UiKit.TopLeft, at, BookCard);
        Image face = card.SceneObject.AddComponent<Image>();
        face.Sprite = SpriteCatalog.Ui("ui/panel-dark");
        face.Type = ImageType.Sliced;
        face.RaycastTarget = false;

        var box = new Vector2(BookCard.X - 40, 120);
        Vector2 native = picture.PixelSize;
        float k = MathF.Min(box.X / native.X, box.Y / native.Y);
        Image image = UiKit.Picture(host, $"FishImage{n}", card.Transform, "ui/panel", UiKit.Centre, new Vector2(0, 62), native * k);
        image.RaycastTarget = false;
        book.fishImage[n] = image;
        book.unlockFishImage[n] = picture;
        book.lockFishImage[n] = SpriteCatalog.TryGet(SpriteCatalog.LockedFishName(n), out Sprite? locked) ? locked : picture;
        book.lockImage[n] = UiKit.Icon(host, $"Lock{n}", card.Transform, "icon/lock", new Vector2((BookCard.X / 2) - 40, 106), 52).SceneObject;

        UiKit.Label(host, $"FishName{n}", card.Transform, row.name, row.name.Length > 15 ? 22 : 28, new Vector2(0, -24), new Vector2(BookCard.X - 20, 40), TextAnchor.MiddleCenter, UiKit.Cream);
        book.fishSellPriceText[n] = BookValueRow(host, card.Transform, $"Sell{n}", "Sell", -74);
        if (row.IsFarmFish)
        {
            book.fishProducePriceText[n] = BookValueRow(host, card.Transform, $"Farm{n}", "Farm", -118);
        }
    }

    /// <summary>A caption on the left and a gold amount on the right of an entry.</summary>
    private static Text BookValueRow(GameHost host, Transform card, string name, string caption, float y)
    {
        float inner = BookCard.X - 40;
        UiKit.Label(host, name + "Caption", card, caption, 26, new Vector2(-inner / 4, y), new Vector2(inner / 2, 40), TextAnchor.MiddleLeft, Color.Hex("#c7d3ea"));
        UiKit.Icon(host, name + "Coin", card, "icon/gold", new Vector2(8, y), 34);
        return UiKit.Label(host, name + "Value", card, "0", 30, new Vector2((inner / 4) + 14, y), new Vector2((inner / 2) - 28, 40), TextAnchor.MiddleRight, UiKit.Gold);
    }
}
