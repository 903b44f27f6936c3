/*
 * Fills and drives the fish book panel, where a kind's item number is the shared index for its
 * price, pictures, padlock and info page. LoadPrices fills the price table and SetFishPriceText,
 * which also runs at Start, copies it into the labels, so prices loaded later show only after
 * another call. OpenFishBook toggles the panel, refreshes the pictures from the data manager's
 * unlockBook and goes back to the first tab, while OnlyCloseFishBook can only close. In the voyage
 * scene both use currentTimeScale to give the game its speed back on closing.
 */
using System.Globalization;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Farm;

/// <summary>The book panel: five tabs by fish level, caught and locked pictures, prices and farm yields.</summary>
public sealed partial class FishBookManager
{
    public const int TabCount = 5;
    /// <summary>
    /// Must equal FirstStar(TabCount), here 1 + 2 + 3 + 4 + 5 = 15, or the gold loop in
    /// SelectFishLevelTap would miss stars or run past the array.
    /// </summary>
    public const int StarCount = 15;

    /// <summary>Gold of the selected tab's stars (255, 218, 62).</summary>
    public static readonly Color StarGold = new(255f / 255f, 218f / 255f, 62f / 255f, 1f);

    public SceneObject? fishBook;
    public bool bookOpen;
    public SceneObject?[] fishList = new SceneObject?[TabCount];
    /// <summary>
    /// Time scale read when the book opens in the voyage scene and written back when it closes.
    /// </summary>
    public float currentTimeScale = 1f;
    public Image?[] topButtonBGImage = new Image?[TabCount];
    public Image?[] topButtonStarImage = new Image?[StarCount];
    /// <summary>
    /// Index 0 is the background of an unselected tab, index 1 that of the selected one.
    /// </summary>
    public Sprite?[] topButtonBGSprite = new Sprite?[2];
    public SceneObject?[] lockImage = new SceneObject?[DataManager.ItemCount];
    public Image?[] fishImage = new Image?[DataManager.ItemCount];
    public Sprite?[] unlockFishImage = new Sprite?[DataManager.ItemCount];
    public Sprite?[] lockFishImage = new Sprite?[DataManager.ItemCount];
    public Text?[] fishSellPriceText = new Text?[DataManager.ItemCount];
    public Text?[] fishProducePriceText = new Text?[DataManager.ItemCount];
    public FishFarm_Fish?[] fishfarm_fish = new FishFarm_Fish?[DataManager.ItemCount];

    /// <summary>Each kind's page (stats and pet skill), opened by tapping its card.</summary>
    public SceneObject?[] fishInfoPage = new SceneObject?[DataManager.ItemCount];
    public Image?[] infoFishImage = new Image?[DataManager.ItemCount];
    public SceneObject?[] infoLockMark = new SceneObject?[DataManager.ItemCount];

    /// <summary>How many kinds of the open tab are caught, of all it holds ("12 / 15").</summary>
    public Text? caughtCountText;

    /// <summary>The fish numbers of each tab, one star to five stars.</summary>
    public static readonly int[][] TabFish =
    [
        Range(0, 6), Range(20, 34), Range(50, 58), Range(70, 76), Range(80, 84),
    ];

    /// <summary>The first star of each tab; tab k owns k + 1 stars.</summary>
    public static int FirstStar(int tab) => tab * (tab + 1) / 2;

    private bool InVoyage => Host.Scenes.ActiveIndex == MarevoyGame.VoyageScene;

    protected override void Start() => SetFishPriceText();

    public void SetFishPriceText()
    {
        for (int i = 0; i < DataManager.ItemCount; i++)
        {
            if (fishSellPriceText[i] is { } sell)
            {
                sell.Value = fishPrice[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            // The yield is read from the kind's farm fish, so without one the label keeps its
            // text.
            if (fishProducePriceText[i] is { } produce && fishfarm_fish[i] is { } farm)
            {
                produce.Value = farm.goldValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }

    public void SetUnlockFishImage()
    {
        // Without a data manager the book is null and each kind is drawn as locked.
        bool[]? book = DataManager.Instance?.unlockBook;
        for (int i = 0; i < DataManager.ItemCount; i++)
        {
            if (lockImage[i] is not { } padlock || fishImage[i] is not { } picture)
            {
                continue;
            }

            bool caught = book is not null && book[i];
            padlock.SetActive(!caught);
            picture.Sprite = caught ? unlockFishImage[i] : lockFishImage[i];
        }
    }

    public void OpenFishBook()
    {
        if (GameManager.booster)
        {
            return;
        }

        SoundManager.instance?.ClickSound();
        CloseFishInfoPages();
        SetUnlockFishImage();
        // Runs on closing as well as opening, so the book starts on the first tab each time.
        SelectFishLevelTap(0);
        bookOpen = !bookOpen;
        fishBook?.SetActive(bookOpen);
        if (!InVoyage)
        {
            return;
        }

        if (bookOpen)
        {
            // Saved even before the game has started, because closing writes this value back
            // either way; it must be read before the scale is set to 0.
            currentTimeScale = Host.Time.TimeScale;
            if (GameManager.gameStart)
            {
                Host.Time.TimeScale = 0;
            }
        }
        else
        {
            Host.Time.TimeScale = currentTimeScale;
        }
    }

    public void OnlyCloseFishBook()
    {
        // Stops a second close from writing an old time scale over the current one.
        if (!bookOpen)
        {
            return;
        }

        SoundManager.instance?.ClickSound();
        CloseFishInfoPages();
        fishBook?.SetActive(false);
        bookOpen = false;
        if (InVoyage)
        {
            Host.Time.TimeScale = currentTimeScale;
        }
    }

    public void SelectFishLevelTap(int num)
    {
        SoundManager.instance?.ClickSound();
        if (num is < 0 or >= TabCount)
        {
            return;
        }

        // All tabs and stars are reset first, so the previously open tab need not be remembered.
        for (int i = 0; i < TabCount; i++)
        {
            fishList[i]?.SetActive(false);
            SetTabSprite(i, topButtonBGSprite[0]);
        }

        for (int i = 0; i < StarCount; i++)
        {
            topButtonStarImage[i]?.Color = Color.White;
        }

        fishList[num]?.SetActive(true);
        SetTabSprite(num, topButtonBGSprite[1]);
        // Item numbers in TabFish index unlockBook directly, so it must reach past the highest of
        // them, 84. Without a data manager the count text stays as it was.
        if (DataManager.Instance?.unlockBook is bool[] caught)
        {
            int[] kinds = TabFish[num];
            caughtCountText?.Value = string.Create(CultureInfo.InvariantCulture, $"{kinds.Count(k => caught[k])} / {kinds.Length}");
        }

        // The end is the next tab's first star: tab 2 runs from 3 up to but not including 6, which
        // colours stars 3, 4 and 5.
        for (int s = FirstStar(num); s < FirstStar(num + 1); s++)
        {
            topButtonStarImage[s]?.Color = StarGold;
        }
    }

    /// <summary>Opens the page of one kind, with its picture as caught or still locked.</summary>
    public void ShowFishInfo(int num)
    {
        // An unknown number or a kind without a page is ignored silently, leaving an open page
        // open.
        if (num is < 0 or >= DataManager.ItemCount || fishInfoPage[num] is not { } page)
        {
            return;
        }

        SoundManager.instance?.ClickSound();
        CloseFishInfoPages();
        bool caught = DataManager.Instance?.unlockBook[num] == true;
        if (infoFishImage[num] is { } picture)
        {
            picture.Sprite = caught ? unlockFishImage[num] : lockFishImage[num];
        }

        infoLockMark[num]?.SetActive(!caught);
        page.SetActive(true);
    }

    public void CloseFishInfo()
    {
        SoundManager.instance?.ClickSound();
        CloseFishInfoPages();
    }

    private void CloseFishInfoPages()
    {
        for (int i = 0; i < fishInfoPage.Length; i++)
        {
            fishInfoPage[i]?.SetActive(false);
        }
    }

    /// <summary>Tab methods without arguments, so each tab button can call its own by name.</summary>
    public void SelectTab0() => SelectFishLevelTap(0);

    public void SelectTab1() => SelectFishLevelTap(1);

    public void SelectTab2() => SelectFishLevelTap(2);

    public void SelectTab3() => SelectFishLevelTap(3);

    public void SelectTab4() => SelectFishLevelTap(4);

    /// <summary>Fills the sale prices of every item number from the book table.</summary>
    public void LoadPrices(FishBookTable table)
    {
        // Kinds without a row in the table end up at price 0; if a number occurs twice, the later
        // row wins.
        Array.Clear(fishPrice);
        foreach (FishBookTable.BookRow row in table.entries)
        {
            if (row.itemNum is >= 0 and < DataManager.ItemCount)
            {
                fishPrice[row.itemNum] = row.price;
            }
        }
    }

    private void SetTabSprite(int tab, Sprite? sprite)
    {
        if (topButtonBGImage[tab] is { } image)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>
    /// Both ends are included: Range(0, 6) gives the seven numbers 0 to 6.
    /// </summary>
    private static int[] Range(int first, int last) => Enumerable.Range(first, last - first + 1).ToArray();
}
