using System.Globalization;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Farm;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Tools;

/// <summary>The screens <see cref="ScreenStage"/> can open.</summary>
public enum StagedScreen
{
    Score,
    Sale,
    Book,
    BookPage,
    Farm,
    Fever,

    /// <summary>The main options panel over the menu.</summary>
    Options,

    /// <summary>The in-run options panel over a paused run.</summary>
    Pause,

    /// <summary>The quit dialog the back key opens over a run.</summary>
    Quit,

    /// <summary>The booster's offer with both levels, for a player who can afford them.</summary>
    Booster,

    /// <summary>A run during the booster.</summary>
    Boost,

    /// <summary>The farm's options panel.</summary>
    FarmOptions,

    /// <summary>A run with the tank under a fifth full: the fuel gauge's warning.</summary>
    LowFuel,

    /// <summary>A run the window's going to the background paused, with its cover.</summary>
    FocusLoss,

    /// <summary>The farm choosing its pet fish.</summary>
    PetChoice,

    /// <summary>The farm just after a pet was chosen, telling which.</summary>
    PetChosen,

    // The shop's screens: the shop on a tab, the inventory on a tab with a stats panel open, a box opened in the
    // shop (0 a new harpoon, 1 a duplicate), the odds of a box and the history of boxes opened.
    Shop,
    Inventory,
    Box,
    Odds,
    History,

    /// <summary>The Records window (with sample voyages when the log is empty).</summary>
    Records,

    /// <summary>The progress window from the options (1: a file picked, its question open).</summary>
    Transfer,

    /// <summary>A step of the first-time player's lessons (the detail counts the steps of the chain from 0).</summary>
    Tutorial,

    // The platform services' screens (see the file beside this one): the house advert, the free-gem dialogs, the
    // checkout of a gem pack, and the game service's achievements, leaderboard and saved-game chooser.
    Advert,
    FreeGem,
    Checkout,
    Achievements,
    Leaderboard,
    Chooser,
}

/// <summary>
/// Opens one screen of the voyage without playing to it, for looking at it: the score or the sale panel of a run
/// that ends at once with a varied sample catch (and a few fish already on the farm), or the fish book on a tab
/// with most kinds caught. It stages the screen the way a player reaches it, through the game's own buttons.
/// </summary>
public sealed partial class ScreenStage : Behaviour
{
    /// <summary>The sample catch by item number: every tab of fish, an attack fish and a harpoon box.</summary>
    public static readonly (int Item, int Count)[] SampleCatch =
    [
        (0, 5), (3, 2), (20, 7), (23, 3), (27, 2), (29, 1), (51, 2), (56, 1), (72, 1), (80, 2), (100, 1),
    ];

    /// <summary>Fish already living on the farm when the sample run ends.</summary>
    public static readonly (int Item, int Count)[] SampleFarm = [(1, 2), (22, 1), (30, 1), (55, 1), (83, 1)];

    public StagedScreen screen;

    /// <summary>The book's tab, or for a page the fish kind.</summary>
    public int tab;

    private int step;

    public static ScreenStage Attach(GameHost host, StagedScreen screen, int tab = 0)
    {
        SceneObject so = host.CreateObject("ScreenStage");
        ScreenStage stage = so.AddComponent<ScreenStage>();
        stage.screen = screen;
        stage.tab = tab;
        PrepareLessons(host, screen, tab);
        return stage;
    }

    /// <summary>
    /// A screen by the name the command line gives it: score, sale, farm, fever, book, book:TAB (tab 0 to 4),
    /// page:KIND (the page of a fish kind the book has, see <see cref="BookKinds"/>), options, pause, quit, booster, boost, farm-options,
    /// lowfuel, focus, pet, pet-chosen, one of the shop's (<see cref="ShopScreen"/>) or a lesson's (<see cref="TutorialStep"/>);
    /// <paramref name="detail"/> is the tab, the kind or the shop screen's detail.
    /// </summary>
    public static bool TryParse(string name, out StagedScreen screen, out int detail)
    {
        string n = name.ToLowerInvariant();
        (screen, detail) = (StagedScreen.Book, 0);
        if (TutorialStep(n) is int lesson and >= 0)
        {
            (screen, detail) = (StagedScreen.Tutorial, lesson);
            return true;
        }

        if (ShopScreen(n) is (StagedScreen shop, int shopDetail))
        {
            (screen, detail) = (shop, shopDetail);
            return true;
        }

        if (ServiceScreen(n) is (StagedScreen service, int serviceDetail))
        {
            (screen, detail) = (service, serviceDetail);
            return true;
        }

        switch (n)
        {
            case "score":
                screen = StagedScreen.Score;
                return true;
            case "sale":
                screen = StagedScreen.Sale;
                return true;
            case "farm":
                screen = StagedScreen.Farm;
                return true;
            case "fever":
                screen = StagedScreen.Fever;
                return true;
            case "options":
                screen = StagedScreen.Options;
                return true;
            case "pause":
                screen = StagedScreen.Pause;
                return true;
            case "quit":
                screen = StagedScreen.Quit;
                return true;
            case "booster":
                screen = StagedScreen.Booster;
                return true;
            case "boost":
                screen = StagedScreen.Boost;
                return true;
            case "farm-options":
                screen = StagedScreen.FarmOptions;
                return true;
            case "records":
                screen = StagedScreen.Records;
                return true;
            case "transfer" or "transfer:ask":
                (screen, detail) = (StagedScreen.Transfer, n.Length > 8 ? 1 : 0);
                return true;
            case "lowfuel":
                screen = StagedScreen.LowFuel;
                return true;
            case "focus":
                screen = StagedScreen.FocusLoss;
                return true;
            case "pet":
                screen = StagedScreen.PetChoice;
                return true;
            case "pet-chosen":
                screen = StagedScreen.PetChosen;
                return true;
            case "book":
                return true;
            case "book:0" or "book:1" or "book:2" or "book:3" or "book:4":
                detail = n[5] - '0';
                return true;
        }

        if (n.StartsWith("page:", StringComparison.Ordinal)
            && int.TryParse(n.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out int kind) && IsBookKind(kind))
        {
            (screen, detail) = (StagedScreen.BookPage, kind);
            return true;
        }

        return false;
    }

    /// <summary>Whether the fish book has a page for this item number (a fish of one of its tabs).</summary>
    public static bool IsBookKind(int kind) => Array.Exists(FishBookManager.TabFish, t => Array.IndexOf(t, kind) >= 0);

    /// <summary>The item numbers that have a book page, as ranges: "0-6, 20-34, ...".</summary>
    public static string BookKinds => string.Join(", ", FishBookManager.TabFish.Select(t => $"{t[0]}-{t[^1]}"));

    protected override void Update()
    {
        if (screen == StagedScreen.Tutorial)
        {
            StageTutorial();
            return;
        }

        if (screen >= StagedScreen.Advert)
        {
            StageService();
            return;
        }

        if (screen == StagedScreen.Fever && step >= 99 && Find("FeverButton")?.GetComponent<Button>() is Button fever)
        {
            if (++step == 160)
            {
                fever.Press();
            }

            return;
        }

        if (screen == StagedScreen.FarmOptions && step >= 99 && Find("OptionButton")?.GetComponent<Button>() is Button farmOptions)
        {
            if (++step == 160)
            {
                farmOptions.Press();
            }

            return;
        }

        if (screen == StagedScreen.Transfer)
        {
            StageTransfer();
            return;
        }

        if (screen is StagedScreen.PetChoice or StagedScreen.PetChosen && step >= 99 && Find("SelectFishButton")?.GetComponent<Button>() is Button pet)
        {
            StagePet(pet);
            return;
        }

        if (screen is StagedScreen.Options or StagedScreen.Pause or StagedScreen.Quit or StagedScreen.Booster or StagedScreen.Boost
            or StagedScreen.LowFuel or StagedScreen.FocusLoss)
        {
            StageOptionsOrBooster();
            return;
        }

        if (Find("GameManager")?.GetComponent<GameManager>() is not GameManager manager || DataManager.Instance is not DataManager data)
        {
            return;
        }

        switch (step)
        {
            case 0 when screen is StagedScreen.Book or StagedScreen.BookPage:
                OpenBook(data);
                break;
            case 0 when screen is StagedScreen.Farm or StagedScreen.Fever or StagedScreen.FarmOptions or StagedScreen.PetChoice or StagedScreen.PetChosen:
                OpenFarm(manager, data);
                break;
            case 0 when screen == StagedScreen.Records:
                OpenRecords();
                break;
            case 0 when screen >= StagedScreen.Shop:
                OpenShop(data);
                break;
            case 0:
                Press("StartButton", manager.GameStart);
                break;
            case 1 when GameManager.gameStart:
                EndWithSample(manager, data);
                break;
            case 2 when screen == StagedScreen.Sale && manager.result_scorePanel is { ActiveSelf: true }:
                Press("FishSellShopButton", manager.FishSellShopOpen);
                break;
            default:
                return;
        }

        step++;
    }

    private void OpenBook(DataManager data)
    {
        // A player's own book is shown as it is; a new player's gets most kinds caught, a few of each tab locked.
        if (Array.IndexOf(data.unlockBook, true) < 0)
        {
            for (int i = 0; i < data.unlockBook.Length; i++)
            {
                data.unlockBook[i] = i % 4 != 3;
            }
        }

        FishBookManager? book = Find("FishBookManager")?.GetComponent<FishBookManager>();
        Press("FishBookButton", () => book?.OpenFishBook());
        if (screen == StagedScreen.BookPage)
        {
            // Here "tab" is the fish kind whose page opens, on its own tab.
            int kind = tab;
            book?.SelectFishLevelTap(Math.Max(0, Array.FindIndex(FishBookManager.TabFish, t => Array.IndexOf(t, kind) >= 0)));
            book?.ShowFishInfo(kind);
        }
        else
        {
            book?.SelectFishLevelTap(tab);
        }

        step = 99;
    }

    /// <summary>The farm through the menu's button; an empty farm gets the sample fish and a half-full bottle first.</summary>
    private void OpenFarm(GameManager manager, DataManager data)
    {
        if (Array.TrueForAll(data.FishFarmNum, n => n <= 0))
        {
            foreach ((int item, int count) in SampleFarm)
            {
                data.FishFarmNum[item] += count;
            }

            data.currentTotalFishFarmNum = SampleFarm.Sum(f => f.Count);
            data.currentBottleVal = data.maxBottleVal / 2;
        }

        Press("FishFarmButton", manager.GoToFishFarm);
        if (screen is StagedScreen.Fever or StagedScreen.FarmOptions or StagedScreen.PetChoice or StagedScreen.PetChosen)
        {
            // The stage outlives the voyage for this: it presses the farm's fever button once the farm is open.
            Host.DontDestroyOnLoad(SceneObject);
        }

        step = 99;
    }

    /// <summary>
    /// The options and the booster through the game's own buttons and keys: the menu's options button, a run paused by
    /// the same button a couple of seconds out, the back key during a run, and the booster for a player who has sailed
    /// 450 m and can pay for both levels (the second level bought as soon as it is offered).
    /// </summary>
    private void StageOptionsOrBooster()
    {
        if (Find("GameManager")?.GetComponent<GameManager>() is not GameManager manager || DataManager.Instance is not DataManager data)
        {
            return;
        }

        step++;
        if (step == 1 && screen is StagedScreen.LowFuel or StagedScreen.FocusLoss)
        {
            (data.firstTutorialEnd, data.resultTutorialEnd) = (true, true);
        }

        if (step == 90 && screen == StagedScreen.LowFuel)
        {
            data.currentFuel = data.maxFuel * 15 / 100;
            manager.ResetFuel();
        }

        if (step == 120 && screen == StagedScreen.FocusLoss)
        {
            // As the window does when it loses the focus and gets it back.
            Host.SetPaused(true);
            Host.SetPaused(false);
        }

        if (step == 1 && screen is StagedScreen.Booster or StagedScreen.Boost)
        {
            (data.firstTutorialEnd, data.resultTutorialEnd) = (true, true);
            data.bestDistance = Math.Max(data.bestDistance, 450);
            data.currentGold = Math.Max(data.currentGold, 25000);
            data.currentDiamond = Math.Max(data.currentDiamond, 5);
            manager.ResetGoldAndGem();
        }

        if (step == 2 && screen == StagedScreen.Options)
        {
            Press("OptionButton", () => { });
        }
        else if (step == 2)
        {
            Press("StartButton", manager.GameStart);
        }
        else if (step == 120 && screen == StagedScreen.Pause)
        {
            Press("OptionButton", () => { });
        }
        else if (step == 120 && screen == StagedScreen.Quit)
        {
            Host.Input.PressBack();
        }
        else if (screen == StagedScreen.Boost && !GameManager.booster && manager.level2Booster is { ActiveInHierarchy: true })
        {
            Press("Level2Booster", () => manager.PurchaseBooster(2));
        }
    }

    /// <summary>The farm's pet button pressed once the farm is open, and for the chosen screen the first fish tapped.</summary>
    private void StagePet(Button pet)
    {
        step++;
        if (step == 160)
        {
            pet.Press();
        }
        else if (step == 200 && screen == StagedScreen.PetChosen && Find("FishFarmManager")?.GetComponent<FishFarmManager>() is { fishes: [SceneObject first, ..] })
        {
            first.GetComponent<FishFarm_Fish>()?.OnTouchDown();
        }
    }

    private static void EndWithSample(GameManager manager, DataManager data)
    {
        // Counted the way the harpoon counts each catch it brings home, so the run's counters show it too.
        foreach ((int item, int count) in SampleCatch)
        {
            manager.catchFishNum[item] += count;
            for (int k = 0; k < count; k++)
            {
                if (item >= 100)
                {
                    manager.SetTotalBoxNum();
                }
                else
                {
                    manager.SetTotalCatchFishNum();
                }
            }
        }

        foreach ((int item, int count) in SampleFarm)
        {
            data.FishFarmNum[item] += count;
        }

        manager.moveDistance = 412;
        manager.scoreValue = 2870;

        // The last drop of fuel: the run ends the way every run does, at the next drain.
        data.currentFuel = 1;
    }

    private void Press(string buttonName, Action fallback)
    {
        if (Find(buttonName)?.GetComponent<Button>() is Button button)
        {
            button.Press();
        }
        else
        {
            fallback();
        }
    }
}
