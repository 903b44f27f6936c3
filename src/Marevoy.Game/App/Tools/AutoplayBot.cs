using System.Globalization;
using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.SeaLife;
using Marevoy.Game.Shop;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Tools;

/// <summary>
/// A simple player for balance and smoke runs: it presses start on the menu, fires the harpoon when something
/// good is about to cross its path and taps the pull button while a heavy catch comes in, writes one line per
/// run (with the catch and its worth), sells the catch on the result screen and sets sail again, until it has played the runs it was asked for.
/// Between runs it shops, through the shop component's own operations (the shop has no screen to tap yet). It buys
/// the booster whenever one is offered (the farther level first), and now and then pauses a run through the options
/// button and resumes it; its run line tells the boost and the treasure boxes it saw come.
/// </summary>
public sealed class AutoplayBot : Behaviour
{
    [NonSerialized]
    public Action<string>? Report;

    public int runs = 1;

    /// <summary>The CSV file the bot writes a row to for every voyage sold (none when null).</summary>
    [NonSerialized]
    public string? csvReport;

    [NonSerialized]
    private VoyageRecord? lastWritten;

    /// <summary>The catchable things and the attackers the bot looks over, kept: the voyage bench counts every byte a frame.</summary>
    [NonSerialized]
    private List<ItemController> itemsInView = new();

    [NonSerialized]
    private List<DamagableFishScript> attackersInView = new();

    [NonSerialized]
    private int finished;

    [NonSerialized]
    private double startedAt = -1;

    [NonSerialized]
    private double endedAt = -1;

    [NonSerialized]
    private int frame;

    private const int TapEveryFrames = 4;
    private const int AimEveryFrames = 2;
    private const int TapFishEveryFrames = 15;
    private const int UseSkillEveryFrames = 120;
    private const float ViewRightEdge = 9.6f;
    private const int PauseEveryFrames = 1800;
    private const int PausedFrames = 20;
    private const int LookForBoxesEveryFrames = 15;

    /// <summary>The boost of this run in metres (0 for none), and the treasure boxes seen in the sea.</summary>
    [NonSerialized]
    private float boostedTo;

    [NonSerialized]
    private readonly HashSet<(SceneObject Box, int Life)> boxesSeen = new();

    [NonSerialized]
    private int pausedFor = -1;

    // A glance at each result panel before tapping on, as a player reading it would.
    private const int ResultGlanceFrames = 45;

    [NonSerialized]
    private int glance;

    /// <summary>The run whose menu the bot has already shopped in.</summary>
    [NonSerialized]
    private int shoppedAfter;

    private Tutorial? lesson;

    /// <summary>Runs that have ended so far.</summary>
    public int Finished => finished;

    /// <summary>Creates the bot on a host whose game was registered; it outlives the scene loads between runs.</summary>
    public static AutoplayBot Attach(GameHost host, int runs, Action<string> report, string? csvReport = null)
    {
        SceneObject so = host.CreateObject("AutoplayBot");
        host.DontDestroyOnLoad(so);
        AutoplayBot bot = so.AddComponent<AutoplayBot>();
        bot.runs = runs;
        bot.Report = report;
        if (csvReport is not null)
        {
            bot.csvReport = Path.GetFullPath(csvReport);
            Directory.CreateDirectory(Path.GetDirectoryName(bot.csvReport)!);
            File.WriteAllText(bot.csvReport, VoyageRecord.CsvHeader + "\n");
        }

        return bot;
    }

    protected override void Update()
    {
        WriteSoldVoyage();

        GameManager? manager = Find("GameManager")?.GetComponent<GameManager>();
        if (manager is null)
        {
            return;
        }

        // The last run's catch is sold like every other before the bot leaves, so nothing it caught is lost.
        if (finished >= runs && !GameManager.gameEnd)
        {
            Host.RequestQuit();
            return;
        }

        if (!GameManager.gameStart && !GameManager.gameEnd && startedAt < 0)
        {
            // Shopping replaces the ship and harpoon in the scene; the start waits a frame for them.
            if (finished > shoppedAfter)
            {
                shoppedAfter = finished;
                Shop();
                return;
            }

            PressStart(manager);
            return;
        }

        if (GameManager.gameEnd && endedAt < 0)
        {
            endedAt = Host.Time.TimeAsDouble;
            ReportRun(manager);
            return;
        }

        // After the run was counted the bot sells the whole catch; the sale reloads the voyage for the next run.
        if (endedAt >= 0)
        {
            SellCatch(manager);
            return;
        }

        if (GameManager.gameStart)
        {
            Fish(manager);
        }
    }

    /// <summary>Taps the pull button while it shows; fires when something good is about to meet the harpoon's path.</summary>
    private void Fish(GameManager manager)
    {
        frame++;
        if (frame % LookForBoxesEveryFrames == 0)
        {
            LookForBoxes();
        }

        if (TakeLesson(manager) || Boost(manager) || Pause())
        {
            return;
        }

        if (frame % TapFishEveryFrames == 0)
        {
            TapAttackFish();
        }

        // The pet's active skill, whenever it is ready.
        if (frame % UseSkillEveryFrames == 0 && Find("SkillButton")?.GetComponent<Button>() is Button skill && skill.IsInteractable())
        {
            skill.Press();
        }

        if (GameManager.activeTouchButton && manager.touchButton is { ActiveSelf: true } pull)
        {
            if (frame % TapEveryFrames == 0)
            {
                pull.GetComponent<Button>()?.Press();
            }

            return;
        }

        HarpoonController? harpoon = manager.currentHarpoon;
        if (harpoon is null || harpoon.shoot || harpoon.reloadTimer > 0 || frame % AimEveryFrames != 0)
        {
            return;
        }

        // While the first voyage's lesson makes the fire button ignore touches, a finger could not press it either.
        if (AboutToMeet(harpoon) && manager.shootButton?.GetComponent<Button>() is Button fire && fire.TargetGraphic is { RaycastTarget: true })
        {
            fire.Press();
        }
    }

    /// <summary>The lessons of the scene now open: the bot outlives every scene, a scene's lessons go with it.</summary>
    private Tutorial? Lesson => lesson is { SceneObject.IsDestroyed: false } ? lesson : lesson = Find(Lessons.TutorialObject)?.GetComponent<Tutorial>();

    /// <summary>
    /// A lesson that stops the game is taken as a new player would: the fire button when told to fire, the pull
    /// button when told to pull, the attacking fish's card when it shows. True while a lesson holds the bot.
    /// </summary>
    private bool TakeLesson(GameManager manager)
    {
        if (Lesson is not Tutorial lesson)
        {
            return false;
        }

        if (lesson.attackFishTutorialPanel is { ActiveInHierarchy: true })
        {
            Find("ConfirmAttackFishTutorial")?.GetComponent<Button>()?.Press();
            return true;
        }

        if (lesson.tuto_shootHarpoon is not { ActiveInHierarchy: true })
        {
            return false;
        }

        SceneObject? told = lesson.draggedText is not { ActiveInHierarchy: true } ? manager.shootButton
            : manager.touchButton is { ActiveInHierarchy: true } ? manager.touchButton : lesson.draggedText;
        if (told is { ActiveInHierarchy: true } && frame % TapEveryFrames == 0)
        {
            told.GetComponent<Button>()?.Press();
        }

        return true;
    }

    /// <summary>The farther boost on offer, as soon as it shows; true while the offer or the boost holds the bot.</summary>
    private bool Boost(GameManager manager)
    {
        if (GameManager.booster)
        {
            return true;
        }

        return Buy(manager.level2Booster, GameManager.BoosterLevel2Distance) || Buy(manager.level1Booster, GameManager.BoosterLevel1Distance);
    }

    private bool Buy(SceneObject? offer, float metres)
    {
        if (offer is { ActiveInHierarchy: true } && boostedTo == 0 && offer.GetComponent<Button>() is Button buy)
        {
            boostedTo = metres;
            buy.Press();
            return true;
        }

        return false;
    }

    /// <summary>Now and then the run is paused with the options button and, a moment later, resumed.</summary>
    private bool Pause()
    {
        if (pausedFor >= 0)
        {
            if (++pausedFor >= PausedFrames)
            {
                pausedFor = -1;
                Find("ResumeButton")?.GetComponent<Button>()?.Press();
            }

            return true;
        }

        if (frame % PauseEveryFrames == PauseEveryFrames / 2 && Find("OptionButton")?.GetComponent<Button>() is Button options)
        {
            options.Press();
            pausedFor = Find("IngameOption") is null ? -1 : 0;
            return pausedFor == 0;
        }

        return false;
    }

    private void LookForBoxes()
    {
        List<ItemController> items = itemsInView;
        Host.Objects.FindAllOfType(items);
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].itemNum is >= 100 and <= 102)
            {
                // A box that drifted off may come back as the next box: each life counts.
                boxesSeen.Add((items[i].SceneObject, items[i].SceneObject.Renewals));
            }
        }
    }

    /// <summary>A finger on every attacking fish in view, as a player fending them off would.</summary>
    private void TapAttackFish()
    {
        List<DamagableFishScript> attackers = attackersInView;
        Host.Objects.FindAllOfType(attackers);
        for (int i = 0; i < attackers.Count; i++)
        {
            if (attackers[i].Transform.Position.X < ViewRightEdge)
            {
                attackers[i].SceneObject.SendMessage("OnTouchDown");
            }
        }
    }

    /// <summary>Follows the head out along the harpoon's line for a few seconds and each good item's drift beside it.</summary>
    private bool AboutToMeet(HarpoonController harpoon)
    {
        Transform? head = harpoon.SceneObject.Transform.Find("HarpoonHead");
        if (head is null)
        {
            return false;
        }

        Vector2 start = new(head.Position.X, head.Position.Y);
        Vector2 step = -harpoon.Transform.Right * (harpoon.shootSpeed / harpoon.harpoonWeight);
        float reach = (harpoon.harpoonCollider?.Radius ?? 0.2f) + 0.35f;
        List<ItemController> items = itemsInView;
        Host.Objects.FindAllOfType(items);
        for (int i = 0; i < items.Count; i++)
        {
            ItemController item = items[i];
            if (!item.isGood || item.isDragged || !(item.CompareTag("Fish") || item.CompareTag("Item")))
            {
                continue;
            }

            Vector2 at = new(item.Transform.Position.X, item.Transform.Position.Y);
            for (float t = 0; t <= 2f; t += 0.05f)
            {
                Vector2 tip = start + (step * t);
                Vector2 fish = at - new Vector2(item.moveSpeed * t, 0);
                if (Vector2.DistanceSquared(tip, fish) < reach * reach)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void PressStart(GameManager manager)
    {
        startedAt = Host.Time.TimeAsDouble;
        endedAt = -1;
        boostedTo = 0;
        boxesSeen.Clear();
        if (manager.startButton?.GetComponent<Button>() is Button start)
        {
            start.Press();
        }
        else
        {
            manager.GameStart();
        }
    }

    /// <summary>A row of the CSV report for the voyage the game has just recorded, once.</summary>
    private void WriteSoldVoyage()
    {
        if (csvReport is null || GameStatics.Current.LastVoyage is not { } voyage || ReferenceEquals(voyage, lastWritten))
        {
            return;
        }

        lastWritten = voyage;
        try
        {
            File.AppendAllText(csvReport, voyage.CsvRow() + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Host.Log.Error($"the autoplay report {csvReport} could not be written: {e.Message}");
            csvReport = null;
        }
    }

    private void ReportRun(GameManager manager)
    {
        finished++;
        DataManager? data = DataManager.Instance;
        string line = string.Create(
            CultureInfo.InvariantCulture,
            $"run {finished}: ship {data?.equippedShipNum ?? 0}, harpoon {data?.equippedHarpoonNum ?? 0}, gold {data?.currentGold ?? 0}, distance {manager.moveDistance:f1} m, score {manager.scoreValue}, {endedAt - startedAt:f1} s at sea, {(boostedTo > 0 ? $"boost to {boostedTo:0} m" : "no boost")}, {boxesSeen.Count} boxes seen, catch {manager.totalCatchFishNum} fish {manager.catchBoxNum} boxes worth {CatchGold(manager)} gold");
        Report?.Invoke(line);
    }

    /// <summary>The catch at the fish book's prices (nothing while there is no price table).</summary>
    private static long CatchGold(GameManager manager)
    {
        int[]? prices = manager.FishbookManager?.fishPrice;
        if (prices is null)
        {
            return 0;
        }

        long gold = 0;
        for (int i = 0; i < manager.catchFishNum.Length && i < prices.Length; i++)
        {
            gold += (long)manager.catchFishNum[i] * prices[i];
        }

        return gold;
    }

    private void SellCatch(GameManager manager)
    {
        if (!GameManager.gameEnd)
        {
            startedAt = -1;
            endedAt = -1;
            return;
        }

        if (++glance < ResultGlanceFrames)
        {
            return;
        }

        glance = 0;
        if (Lesson?.tuto_resultFishSelect is { ActiveInHierarchy: true })
        {
            // The result lesson: one fish to the farm, whichever entry.
            int kept = Array.FindIndex(manager.resultSellFish, entry => entry is { ActiveInHierarchy: true });
            if (kept >= 0 && manager.resultSellFish[kept]!.GetComponent<Button>() is Button entry)
            {
                entry.Press();
            }
            else
            {
                manager.SellFishButtonClick(GameManager.LessonFish);
            }
        }
        else if (manager.resultHarpoon is { ActiveInHierarchy: true })
        {
            OpenCaughtBox(manager);
        }
        else if (manager.resultPanel is { ActiveSelf: true })
        {
            Find("SellFishButton")?.GetComponent<Button>()?.Press();
        }
        else if (manager.result_scorePanel is { ActiveSelf: true })
        {
            Find("FishSellShopButton")?.GetComponent<Button>()?.Press();
        }
    }

    /// <summary>A box caught at sea shows after the sale: the bot opens it, looks, and takes the harpoon.</summary>
    private static void OpenCaughtBox(GameManager manager)
    {
        if (manager.result_harpoon_confirmButton is { ActiveInHierarchy: true } confirm)
        {
            confirm.GetComponent<Button>()?.Press();
        }
        else if (manager.box_backEffect?.GetComponentInChildren<Button>() is Button open && open.IsInteractable())
        {
            open.Press();
        }
        else
        {
            manager.ClickHarpoonBox();
        }
    }

    /// <summary>
    /// The bot's shopping between runs: the cheapest next upgrade or gold ship it can afford, over and over, a gem
    /// ship when it has the gems, and the best harpoon box its gems buy; then it equips its best ship and harpoon and
    /// closes the shop, so they sail on the next run.
    /// </summary>
    private void Shop()
    {
        if (Find("ShopManager")?.GetComponent<NewShopManager>() is not NewShopManager shop || DataManager.Instance is not DataManager data)
        {
            return;
        }

        int ship = data.equippedShipNum;
        int harpoon = data.equippedHarpoonNum;
        while (BuyCheapest(shop, data))
        {
        }

        while (OpenBox(shop, data))
        {
        }

        int bestShip = Array.LastIndexOf(data.purchasedShip, true);
        int bestHarpoon = Array.LastIndexOf(data.getHarpoon, true);
        if (bestShip == ship && bestHarpoon == harpoon)
        {
            return;
        }

        shop.SwapShip(bestShip);
        shop.SwapHarpoon(bestHarpoon);
        shop.CloseInventoryAndShop();
        Report?.Invoke(string.Create(CultureInfo.InvariantCulture, $"shop: equipped ship {bestShip} and harpoon {bestHarpoon}"));
    }

    private bool BuyCheapest(NewShopManager shop, DataManager data)
    {
        int gemShip = NextShip(shop, data, gems: true);
        if (gemShip >= 0 && data.currentDiamond >= shop.shipPrice[gemShip])
        {
            BuyShip(shop, gemShip, shop.shipPrice[gemShip], "gems");
            return true;
        }

        int nextShip = NextShip(shop, data, gems: false);
        int cheapest = nextShip >= 0 ? shop.shipPrice[nextShip] : int.MaxValue;
        int choice = -1;
        for (int upgrade = 0; upgrade < 3; upgrade++)
        {
            if (shop.NextPrice(upgrade) is int price && price < cheapest)
            {
                (cheapest, choice) = (price, upgrade);
            }
        }

        if (cheapest == int.MaxValue || data.currentGold < cheapest)
        {
            return false;
        }

        if (choice < 0)
        {
            BuyShip(shop, nextShip, cheapest, "gold");
            return true;
        }

        switch (choice)
        {
            case NewShopManager.BottleUpgrade: shop.PurchaseBottle(); break;
            case NewShopManager.FishFarmUpgrade: shop.PurchaseFishFarm(); break;
            default: shop.PurchaseAttackDamage(); break;
        }

        string[] names = ["bottle", "fish farm", "tap damage"];
        Report?.Invoke(string.Create(CultureInfo.InvariantCulture, $"shop: {names[choice]} to level {NewShopManager.Level(data, choice)} for {cheapest:#,##0} gold"));
        return true;
    }

    private void BuyShip(NewShopManager shop, int ship, int price, string currency)
    {
        shop.PurchaseShip(ship);
        Report?.Invoke(string.Create(CultureInfo.InvariantCulture, $"shop: ship {ship} for {price:#,##0} {currency}"));
    }

    /// <summary>The best box the gems buy, opened and closed as a player would; false when none is affordable.</summary>
    private bool OpenBox(NewShopManager shop, DataManager data)
    {
        int box = Array.FindLastIndex(NewShopManager.BoxPrice, price => price <= data.currentDiamond);
        if (box < 0)
        {
            return false;
        }

        bool[] owned = (bool[])data.getHarpoon.Clone();
        shop.PurchaseHarpoonBox(box);
        shop.ClickHarpoonBox();
        shop.CloseHarpoonGacha();
        int won = NewHarpoon(owned, data.getHarpoon);
        Report?.Invoke(string.Create(CultureInfo.InvariantCulture, $"shop: box {box} for {NewShopManager.BoxPrice[box]} gems, {(won >= 0 ? "new harpoon " + won : "a duplicate")}, {data.currentDiamond} gems left"));
        return true;
    }

    /// <summary>The lowest ship not owned that is paid in gems, or in gold; -1 when there is none.</summary>
    private static int NextShip(NewShopManager shop, DataManager data, bool gems)
    {
        for (int i = 0; i < data.purchasedShip.Length && i < shop.shipPrice.Length; i++)
        {
            if (!data.purchasedShip[i] && NewShopManager.PaidInGems(i) == gems)
            {
                return i;
            }
        }

        return -1;
    }

    private static int NewHarpoon(bool[] before, bool[] after)
    {
        for (int i = 0; i < after.Length; i++)
        {
            if (after[i] && !before[i])
            {
                return i;
            }
        }

        return -1;
    }
}
