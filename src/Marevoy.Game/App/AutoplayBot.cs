using System.Globalization;
using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.SeaLife;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App;

/// <summary>
/// A simple player for balance and smoke runs: it presses start on the menu, fires the harpoon when something
/// good is about to cross its path and taps the pull button while a heavy catch comes in, writes one line per
/// run (with the catch and its worth), sells the catch on the result screen and sets sail again, until it has played the runs it was asked for.
/// </summary>
public sealed class AutoplayBot : Behaviour
{
    [NonSerialized]
    public Action<string>? Report;

    public int runs = 1;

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

    // A glance at each result panel before tapping on, as a player reading it would.
    private const int ResultGlanceFrames = 45;

    [NonSerialized]
    private int glance;

    /// <summary>Runs that have ended so far.</summary>
    public int Finished => finished;

    /// <summary>Creates the bot on a host whose game was registered; it outlives the scene loads between runs.</summary>
    public static AutoplayBot Attach(GameHost host, int runs, Action<string> report)
    {
        SceneObject so = host.CreateObject("AutoplayBot");
        host.DontDestroyOnLoad(so);
        AutoplayBot bot = so.AddComponent<AutoplayBot>();
        bot.runs = runs;
        bot.Report = report;
        return bot;
    }

    protected override void Update()
    {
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

        if (AboutToMeet(harpoon) && manager.shootButton?.GetComponent<Button>() is Button fire)
        {
            fire.Press();
        }
    }

    /// <summary>A finger on every attacking fish in view, as a player fending them off would.</summary>
    private void TapAttackFish()
    {
        DamagableFishScript[] attackers = FindAllOfType<DamagableFishScript>();
        for (int i = 0; i < attackers.Length; i++)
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
        ItemController[] items = FindAllOfType<ItemController>();
        for (int i = 0; i < items.Length; i++)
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
        if (manager.startButton?.GetComponent<Button>() is Button start)
        {
            start.Press();
        }
        else
        {
            manager.GameStart();
        }
    }

    private void ReportRun(GameManager manager)
    {
        finished++;
        DataManager? data = DataManager.Instance;
        string line = string.Create(
            CultureInfo.InvariantCulture,
            $"run {finished}: ship {data?.equippedShipNum ?? 0}, distance {manager.moveDistance:f1} m, score {manager.scoreValue}, {endedAt - startedAt:f1} s at sea, catch {manager.totalCatchFishNum} fish {manager.catchBoxNum} boxes worth {CatchGold(manager)} gold");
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
        if (manager.resultPanel is { ActiveSelf: true })
        {
            Find("SellFishButton")?.GetComponent<Button>()?.Press();
        }
        else if (manager.result_scorePanel is { ActiveSelf: true })
        {
            Find("FishSellShopButton")?.GetComponent<Button>()?.Press();
        }
    }
}
