using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.SeaLife;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.App;

/// <summary>
/// A brand-new player's whole lesson chain played with the keyboard alone, and again with the gamepad alone: the first
/// voyage's start, shot and pull, the result's kept fish and sale, the farm's pet choice, the shop's purchase and gift
/// up to the saved end, and the attacking fish's lesson on the next voyage. When a lesson shows, the focus is already
/// on the one control it lifts, so a single press of Enter (or A) goes on.
/// </summary>
public sealed class LessonKeyPlayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("marevoy-key-lessons-").FullName;
    private readonly HeadlessHost game;

    public LessonKeyPlayTests()
    {
        game = new HeadlessHost(frameTime: 1f / 30f, dataFolder: folder);
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        game.Frame();
    }

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static DataManager Data => DataManager.Instance!;

    private GameManager Run => game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;

    private FocusNavigator Focus => game.Host.UI.Focus;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_plays_every_lesson_with_the_keys_alone_and_the_end_is_saved(bool gamepad)
    {
        var player = new KeyPlayer(game, gamepad);
        Assert.False(Data.firstTutorialEnd);

        FirstVoyage(player);
        Result(player);
        Farm(player);
        int gold = Shop(player);
        Saved(gold);
        AttackLesson(player);

        Assert.Equal(0, game.Host.ErrorCount);
    }

    private void FirstVoyage(KeyPlayer player)
    {
        Assert.True(player.IsShown("Tuto_GameStart"));
        PressLifted(player, "StartButton");
        Assert.True(GameManager.gameStart);
        Assert.True(player.IsShown("TutorialFish"));

        game.RunUntil(() => player.IsShown("Tuto_ShootHarpoon"), 30 * 5);
        HarpoonController harpoon = Run.currentHarpoon!;

        // The run's other keys leave the lesson standing: only the fire key goes on.
        player.Speed();
        player.Skill();
        player.NextAttacker();
        Assert.Equal(0, game.Host.Time.TimeScale);
        Assert.True(player.IsShown("Tuto_ShootHarpoon"));
        Assert.False(harpoon.shoot);

        player.Fire();
        Assert.True(harpoon.shoot, "the fire key did not shoot during the shot's lesson");
        Assert.False(player.IsShown("Tuto_ShootHarpoon"));
        Assert.True(game.Host.Time.TimeScale > 0);

        game.RunUntil(() => player.IsShown("DraggedText"), 30 * 5);
        Assert.Equal(0, game.Host.Time.TimeScale);
        player.Pull();
        Assert.False(player.IsShown("DraggedText"), "the pull key did not close the pull's lesson");
        Assert.True(game.Host.Time.TimeScale > 0);
        game.RunUntil(() => Data.firstTutorialEnd, 30 * 2);

        // The fish comes home, pulled in by key; the last drop of fuel ends the run.
        game.RunUntil(
            () =>
            {
                if (GameManager.activeTouchButton && Run.touchButton is { ActiveSelf: true })
                {
                    player.Pull();
                }

                return Run.catchFishNum[GameManager.LessonFish] == 1;
            },
            30 * 20);
        Data.currentFuel = 1;
        game.RunUntil(() => player.IsShown("ResultScorePanel"), 30 * 10);
    }

    private void Result(KeyPlayer player)
    {
        player.Activate("FishSellShopButton");
        Assert.True(player.IsShown("Tuto_ResultFishSelect"));
        PressLifted(player, "SellFish" + GameManager.LessonFish);
        Assert.Equal(1, Data.FishFarmNum[GameManager.LessonFish]);
        Assert.True(player.IsShown("Tuto_ResultSell"));
        PressLifted(player, "SellFishButton");
        game.RunUntil(() => player.IsShown("FishfarmTutorialPanel") && player.IsShown("FishFarmButton"), 30 * 10);
        Assert.False(GameManager.gameEnd);
    }

    private void Farm(KeyPlayer player)
    {
        PressLifted(player, "FishFarmButton");
        game.RunUntil(() => game.Host.Scenes.ActiveIndex == MarevoyGame.FarmScene && player.IsShown("Tuto_CompetePanel"), 30 * 5);
        PressLifted(player, "SelectFishButton");
        Assert.False(player.IsShown("Tuto_CompetePanel"));

        // The pet is chosen by key: the farm's one fish selected and tapped.
        FarmKeys keys = game.Host.Objects.FindAllOfType<FarmKeys>().Single();
        player.NextFish();
        Assert.NotNull(keys.selected);
        player.Strike();
        game.RunUntil(() => Data.competeFishNum >= 0, 30 * 2);
        Assert.Equal(GameManager.LessonFish, Data.competeFishNum);
        Assert.Null(keys.selected);
        game.RunUntil(() => player.IsShown("Tuto_FishfarmEndPanel"), 30 * 5);
        Assert.True(Data.shopTutorial && !Data.fishFarmTutorial);

        PressLifted(player, "GoToIngameButton");
        game.RunUntil(() => game.Host.Scenes.ActiveIndex == MarevoyGame.VoyageScene && player.IsShown("ShopTutorialPanel"), 30 * 5);
    }

    private int Shop(KeyPlayer player)
    {
        int gold = Data.currentGold;
        PressLifted(player, "ShopButton");
        Assert.True(player.IsShown("PurchaseTutorialPanel"));
        PressLifted(player, "ClosePurchaseTutorial");
        Assert.Equal(gold + Tutorial.GiftGold, Data.currentGold);
        PressLifted(player, "CloseAchieveTutorial");
        Assert.False(player.IsShown("AchieveTutorialPanel"));
        return gold + Tutorial.GiftGold;
    }

    private void Saved(int gold)
    {
        using FileStream file = File.OpenRead(Path.Combine(folder, "playerInfo.dat"));
        Assert.True(PlayerFile.TryRead(file, out PlayerData saved, out string error), error);
        Assert.Equal((true, true, false, false), (saved.firstTutorialEnd, saved.resultTutorialEnd, saved.fishFarmTutorial, saved.shopTutorial));
        Assert.Equal(gold, saved.currentGold);
        Assert.Equal(1, saved.FishFarmNum[GameManager.LessonFish]);
        Assert.Equal(GameManager.LessonFish, saved.competeFishNum);
    }

    /// <summary>Back from the shop, the next voyage: the first attacking fish stops the game until its card is pressed.</summary>
    private void AttackLesson(KeyPlayer player)
    {
        player.Back();
        game.RunUntil(() => player.IsShown("StartButton"), 30 * 2);
        player.Activate("StartButton");
        game.RunSeconds(0.5);
        Assert.False(Data.attackFishTutorialEnd);

        SceneObject template = game.Host.Objects.Templates.RootTransforms.First(r => r.SceneObject.Name == "AttackFish80").SceneObject;
        game.Host.Instantiate(template, new Vector3(10.5f, -1, 0), 0);
        game.RunUntil(() => player.IsShown("AttackFishTutorialPanel"), 30 * 20);
        Assert.Equal(0, game.Host.Time.TimeScale);
        PressLifted(player, "ConfirmAttackFishTutorial");
        Assert.True(Data.attackFishTutorialEnd);
        Assert.True(game.Host.Time.TimeScale > 0);
    }

    /// <summary>
    /// Presses the control a lesson lifts with one press of Enter (or A): the focus must be on it already. A first
    /// press only shows the ring when none shows yet, as for any screen.
    /// </summary>
    private void PressLifted(KeyPlayer player, string path)
    {
        Selectable control = player.Shown(path).GetComponent<Selectable>() ?? throw new Xunit.Sdk.XunitException($"{path} is no control.");
        game.RunUntil(() => Focus.CanReach(control), 30 * 5);
        if (!Focus.RingVisible)
        {
            player.Submit();
        }

        Assert.True(Focus.RingVisible && Focus.Focused == control, $"the focus is on {Focus.Focused?.SceneObject.Name ?? "nothing"}, not on {path}");
        player.Submit();
        game.Frame();
    }
}
