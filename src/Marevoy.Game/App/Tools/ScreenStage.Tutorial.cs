/*
 * Turns a lesson name into an index in TutorialSteps, sets the player's lesson flags for that
 * index, then drives the game to the lesson frame by frame. TryParse calls TutorialStep and the
 * index travels as the stage's tab; Attach calls PrepareLessons once, and Update then calls
 * StageTutorial each frame. The step field, shared with the other screens, counts those frames.
 * Lessons without a case in StageTutorial, such as "farm" and "shop", depend on the flags alone.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Tools;

/// <summary>The first-time player's lessons, each staged where the chain reaches it, through the game's buttons.</summary>
public sealed partial class ScreenStage
{
    /// <summary>The lessons' steps in the order of the chain, by the names the command line gives them.</summary>
    public static readonly string[] TutorialSteps =
    [
        "start", "shoot", "drag", "select", "sell", "farm", "compete", "farm-end", "shop", "purchase", "gift", "attack",
    ];

    /// <summary>The lesson step a name asks for (tutorial:NAME, or tutorial:N counting the steps from 1), or -1.</summary>
    public static int TutorialStep(string name)
    {
        string[] parts = name.ToLowerInvariant().Split(':', 2);
        if (parts[0] != "tutorial" || parts.Length < 2)
        {
            return -1;
        }

        // NumberStyles.None takes digits only, with no sign or spaces. "tutorial:3" gives 2
        // ("drag"), while 0 and 13 give -1.
        if (int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n))
        {
            return n >= 1 && n <= TutorialSteps.Length ? n - 1 : -1;
        }

        return Array.IndexOf(TutorialSteps, parts[1]);
    }

    /// <summary>
    /// Attach stores tab unchecked, so the clamp keeps the index inside the array.
    /// </summary>
    private string Step => TutorialSteps[Math.Clamp(tab, 0, TutorialSteps.Length - 1)];

    /// <summary>Sets the lessons' flags as the chain leaves them before the step; other screens show a player past them.</summary>
    private static void PrepareLessons(GameHost host, StagedScreen screen, int detail)
    {
        if (GameStatics.Of(host).DataManager is not DataManager data)
        {
            return;
        }

        // Any other screen counts as past the last lesson: the three End flags become true and the
        // farm and shop flags false. For "attack" (11) only attackFishTutorialEnd stays false.
        int step = screen == StagedScreen.Tutorial ? detail : int.MaxValue;
        data.firstTutorialEnd = step > 2;
        data.resultTutorialEnd = step > 4;
        data.fishFarmTutorial = step is 5 or 6 or 7;
        data.shopTutorial = step is 8 or 9 or 10;
        data.attackFishTutorialEnd = step > 11;
    }

    private void StageTutorial()
    {
        if (DataManager.Instance is not DataManager data)
        {
            return;
        }

        GameManager? manager = Find("GameManager")?.GetComponent<GameManager>();
        Tutorial? lesson = Find(Lessons.TutorialObject)?.GetComponent<Tutorial>();
        // Counts only frames on which DataManager exists, whether or not a case matches, so a case
        // tied to one number gets a single chance.
        step++;
        switch (Step)
        {
            case "shoot" or "drag" or "attack" when step == 2:
                Press("StartButton", () => manager?.GameStart());
                break;
            // Tied to no frame number: it presses again each frame until draggedText shows.
            case "drag" when lesson?.tuto_shootHarpoon is { ActiveSelf: true } && manager?.shootButton is { ActiveSelf: true } shoot && lesson.draggedText is { ActiveSelf: false }:
                shoot.GetComponent<Button>()?.Press();
                break;
            case "attack" when step == 60:
                // An attacking fish swims in from the right; the lesson comes as it takes its place.
                SceneObject template = Host.Objects.Templates.RootTransforms.First(r => r.SceneObject.Name.StartsWith("AttackFish", StringComparison.Ordinal)).SceneObject;
                Host.Instantiate(template, new System.Numerics.Vector3(10.5f, -1, 0), 0);
                break;
            case "select" or "sell" when step == 2 && manager is not null:
                if (manager.startButton?.GetComponent<Button>() is Button start)
                {
                    start.Press();
                }

                break;
            case "select" or "sell" when step == 3 && manager is not null && GameManager.gameStart:
                EndWithSample(manager, data);
                break;
            // Stands before the "sell" case below, so fish are sold only once the score panel is
            // no longer active.
            case "select" or "sell" when manager?.result_scorePanel is { ActiveSelf: true }:
                Press("FishSellShopButton", manager.FishSellShopOpen);
                break;
            case "sell" when lesson?.tuto_resultFishSelect is { ActiveInHierarchy: true }:
                Press("SellFish20", () => manager?.SellFishButtonClick(20));
                break;
            case "compete" or "farm-end" when step == 2 && manager is not null:
                // OpenFarm sets step to 99, so "farm-end" presses its button 51 and 71 counted
                // frames later. It keeps the stage across the scene load only for its own screens,
                // hence the call here.
                OpenFarm(manager, data);
                Host.DontDestroyOnLoad(SceneObject);
                break;
            case "farm-end" when step is 150 or 170:
                Press("SelectFishButton", () => { });
                break;
            case "purchase" or "gift" when step == 2:
                Press("ShopButton", () => { });
                break;
            case "gift" when step == 4:
                Press("ClosePurchaseTutorial", () => lesson?.ClosePurchaseTutorial());
                break;
        }
    }
}
