/*
 * Runs the real game headless and steers it through KeyPlayer, with every step looking at live
 * game objects and the static state of GameManager and DataManager. The steps must run in order:
 * the voyage leaves gameEnd set, the sale clears it and brings back the start button, the shop
 * opens from that screen, and the farm visit changes scene and returns. Loops and waits are
 * bounded, so a stuck game fails an assertion instead of hanging.
 */
using Marevoy.Engine.Input;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.SeaLife;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.App;

/// <summary>
/// A whole visit played with the keyboard alone, and again with the gamepad alone (no pointer is ever used): a voyage
/// fired, pulled and fended with keys, its result and sale, a shop purchase, a farm visit where a fish is tapped and
/// moved by key, and the way back to sea. Each part is a step of its own; a new part of the game (the lessons' notes,
/// say) joins the visit as one more step pressing its buttons with <see cref="KeyPlayer.Activate"/>.
/// </summary>
public sealed class KeyPlayTests : IDisposable
{
    /// <summary>
    /// World X of the view's right side; attacking fish beyond it have not come into sight yet.
    /// </summary>
    private const float ViewRightEdge = 9.6f;
    /// <summary>
    /// A fixed seed and frame time make the visit repeatable, and 30 frames are one second of game
    /// time.
    /// </summary>
    private readonly HeadlessHost game = new(frameTime: 1f / 30f, seed: 11);

    public KeyPlayTests()
    {
        // The fastest ship sails far enough out on a first voyage to meet attacking fish.
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false, Ship = 15 });
        Marevoy.Game.Tests.FrontEnd.PlayerFixture.PastTheLessons(game.Host);
        game.Frame();
    }

    public void Dispose() => game.Dispose();

    private static DataManager Data => DataManager.Instance!;

    /// <summary>
    /// Looked up again at each use, so no reference is held across a scene change.
    /// </summary>
    private GameManager Run => game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_voyage_its_sale_a_shop_purchase_and_a_farm_visit_play_with_the_keys_alone(bool gamepad)
    {
        var player = new KeyPlayer(game, gamepad);
        // Gold and farm fish are set up front, so the shop and farm steps do not depend on what
        // the voyage earns.
        Data.currentGold = 5000;
        Data.FishFarmNum[20] = 2;

        Voyage(player);
        Sale(player);
        ShopPurchase(player);
        FarmVisit(player);

        // Any input from another device during the visit would show up here as the last one used,
        // unless a later key press hid it.
        Assert.Equal(gamepad ? InputDevice.Gamepad : InputDevice.Keyboard, game.Host.Input.LastDevice);
        Assert.Equal(0, game.Host.ErrorCount);
    }

    private void Voyage(KeyPlayer player)
    {
        player.Activate("StartButton");
        Assert.True(GameManager.gameStart);

        int shots = 0, pulls = 0, struck = 0, frames = 0;
        // At most 18,000 passes, ten minutes at one frame each. Each pass does one thing, in order
        // of urgency: pull a catch, strike an attacker, fire, or just let a frame go by.
        for (int frame = 0; frame < 30 * 60 * 10 && !GameManager.gameEnd; frame++)
        {
            frames = frame;
            if (GameManager.activeTouchButton && Run.touchButton is { ActiveSelf: true })
            {
                float strength = GameManager.additionalStrength;
                player.Pull();
                // A pull counts only if it raised the strength, so a press the game ignored does
                // not pass for one.
                pulls += GameManager.additionalStrength > strength ? 1 : 0;
                game.RunFrames(3);
                continue;
            }

            // Every twentieth pass is also a tenth one, so an attacker in view goes before a shot.
            if (frame % 10 == 0 && AttackerInView() is not null)
            {
                struck += StrikeAttacker(player) ? 1 : 0;
                continue;
            }

            if (frame % 20 == 0 && Run.currentHarpoon is { shoot: false, reloadTimer: <= 0 } harpoon)
            {
                player.Fire();
                // The same harpoon is read again after the key: the shot counts only if its flag
                // has turned on.
                shots += harpoon.shoot ? 1 : 0;
                Assert.Equal(player.Gamepad ? "A" : "Space", player.Shown("ShootButton/KeyCap/Label").GetComponent<Text>()!.Value);
                continue;
            }

            game.Frame();
        }

        Assert.True(GameManager.gameEnd, "the voyage did not end");
        Assert.True(shots > 3, $"{shots} shots fired by key");
        Assert.True(Run.totalCatchFishNum + Run.catchBoxNum > 0, "nothing caught");
        Assert.True(pulls > 0, "no catch pulled in by key");
        Assert.True(struck > 0, $"no attacking fish struck by key ({Run.moveDistance:f0} m in {frames} frames)");
    }

    private DamagableFishScript? AttackerInView() =>
        game.Host.Objects.FindAllOfType<DamagableFishScript>().FirstOrDefault(f => f.Transform.Position.X < ViewRightEdge && f.currentHp > 0);

    /// <summary>Selects an attacking fish with the target key and strikes it; true when it lost hit points.</summary>
    private bool StrikeAttacker(KeyPlayer player)
    {
        player.NextAttacker();
        RunKeys keys = game.Host.Objects.FindAllOfType<RunKeys>().Single();
        // The key may find nothing to select; that is no failure, the voyage loop simply tries
        // again later.
        if (keys.target is not { } target)
        {
            return false;
        }

        Assert.True(keys.marker is { ActiveInHierarchy: true }, "the selected attacking fish is not marked");
        Assert.Equal(player.Gamepad ? "RB Target   X Strike" : "Tab Target   F Strike", player.Shown("TargetPrompt/Label").GetComponent<Text>()!.Value);
        float hp = target.currentHp;
        player.Strike();
        // A killed fish may already be destroyed, so that is tested before its hit points are
        // read.
        return target.IsDestroyed || target.currentHp < hp;
    }

    private void Sale(KeyPlayer player)
    {
        // Looks at which result screen is up and answers it, then gives the game 30 frames to move
        // on. It allows for screens that come in varying number, with 40 rounds as the limit.
        for (int step = 0; step < 40 && GameManager.gameEnd; step++)
        {
            GameManager run = Run;
            if (run.resultHarpoon is { ActiveInHierarchy: true })
            {
                if (run.result_harpoon_confirmButton is { ActiveInHierarchy: true })
                {
                    player.Activate("ResultHarpoon/ConfirmButton");
                }
                else if (run.box_backEffect?.GetComponentInChildren<Button>() is { } open && open.IsInteractable())
                {
                    player.Reach(open);
                    player.Submit();
                }

                game.RunFrames(30);
            }
            else if (run.resultPanel is { ActiveSelf: true })
            {
                long gold = Data.currentGold;
                player.Activate("SellFishButton");
                // Also passes when the press has already ended the result stage, whatever the gold
                // reads by then.
                Assert.True(Data.currentGold > gold || !GameManager.gameEnd, "the sale paid nothing");
                game.RunFrames(30);
            }
            else if (run.result_scorePanel is { ActiveSelf: true })
            {
                player.Activate("FishSellShopButton");
                game.RunFrames(30);
            }
            else
            {
                game.RunFrames(30);
            }
        }

        // Waits up to 600 frames, 20 seconds, for the start screen that the next step begins from.
        game.RunUntil(() => !GameManager.gameEnd && player.IsShown("StartButton"), 600);
    }

    private void ShopPurchase(KeyPlayer player)
    {
        long gold = Data.currentGold;
        player.Activate("ShopButton");
        player.Activate("ShopTab1");
        player.Activate("Upgrade0/PurchaseButton");
        Assert.Equal(1, Data.bottleUpgradeLevel);
        Assert.True(Data.currentGold < gold);

        player.Back();
        game.Frame();
        Assert.False(player.IsShown("ShopAndInventory"));
    }

    private void FarmVisit(KeyPlayer player)
    {
        player.Activate("FishFarmButton");
        // The scene change takes time, so up to 10 seconds are allowed, and one more second lets
        // the farm settle.
        game.RunUntil(() => game.Host.Scenes.ActiveIndex == MarevoyGame.FarmScene, 300);
        game.RunFrames(30);
        FarmKeys keys = game.Host.Objects.FindAllOfType<FarmKeys>().Single();

        player.NextFish();
        FishFarm_Fish fish = keys.selected ?? throw new Xunit.Sdk.XunitException("no fish selected by key");
        Assert.True(keys.marker is { ActiveInHierarchy: true }, "the selected fish is not marked");
        int coins = game.Host.Objects.FindAllOfType<FishFarm_Gold>().Length;
        player.Strike();
        game.Frame();
        // Compared with the count before the tap, since coins may already be lying there.
        Assert.True(game.Host.Objects.FindAllOfType<FishFarm_Gold>().Length > coins, "the tap key dropped no coin");

        float x = fish.Transform.Position.X;
        for (int i = 0; i < 6; i++)
        {
            // Moves towards the farther side, so the edge does not stop the fish: from x = -3 it
            // goes right. The start x is fixed before the loop, so all six moves go the same way.
            player.Move(x < 0 ? GameAction.NavigateRight : GameAction.NavigateLeft);
        }

        Assert.True(MathF.Abs(fish.Transform.Position.X - x) > 1.5f, $"the fish moved from {x} to {fish.Transform.Position.X}");

        // Submitting lets go of the fish; the selection must be empty before the keys are used for
        // the way back.
        player.Submit();
        Assert.Null(keys.selected);
        player.Activate("GoToIngameButton");
        game.RunUntil(() => game.Host.Scenes.ActiveIndex == MarevoyGame.VoyageScene, 300);
    }
}
