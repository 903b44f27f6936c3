using System.Globalization;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App;

/// <summary>
/// A simple player for balance and smoke runs: it presses start on the menu, lets the run play out, writes
/// one line per run and sets sail again, until it has played the runs it was asked for.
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
        if (manager is null || finished >= runs)
        {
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

        // The frame after the run was counted, the next one sets sail.
        if (endedAt >= 0)
        {
            NextRun();
        }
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
            $"run {finished}: ship {data?.equippedShipNum ?? 0}, distance {manager.moveDistance:f1} m, score {manager.scoreValue}, {endedAt - startedAt:f1} s at sea");
        Report?.Invoke(line);
        if (finished >= runs)
        {
            Host.RequestQuit();
        }
    }

    private void NextRun()
    {
        startedAt = -1;
        endedAt = -1;
        Host.Time.TimeScale = 1;
        Host.Scenes.LoadScene(MarevoyGame.VoyageScene);
    }
}
