/*
 * Plays the tutorial from the first voyage to the shop's gift through simulated taps, and checks
 * overlays, saved flags and time scale on the way. The flags hand over from one lesson to the
 * next: the result lesson sets fishFarmTutorial, the farm clears it and sets shopTutorial, and the
 * gift's last panel clears that. Short tests jump into the middle by setting flags through
 * atStart, while one long test walks the whole chain and reads the save file back. A final check
 * measures the lesson labels, and the private helpers send in an attacking fish or tap a point of
 * the world.
 */
using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.SeaLife;
using Marevoy.Game.Shop;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.FrontEnd;

/// <summary>The first-time player's lessons, played through the buttons a player presses.</summary>
public sealed class TutorialTests : IDisposable
{
    /// <summary>The overlays that can show when the voyage opens.</summary>
    private static readonly string[] MenuOverlays = ["Tuto_GameStart", "FishfarmTutorialPanel", "ShopTutorialPanel"];

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own
    /// folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("marevoy-lessons-").FullName;

    /// <summary>
    /// Runs after the test method has ended, when its using variables have already released the
    /// player and the open save file.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(true, false, false, null)]
    [InlineData(false, false, false, "Tuto_GameStart")]
    [InlineData(true, true, false, "FishfarmTutorialPanel")]
    [InlineData(true, false, true, "ShopTutorialPanel")]
    public void The_voyage_opens_with_the_overlay_of_the_lesson_due_and_none_past_them(bool firstEnd, bool farmPending, bool shopPending, string? shown)
    {
        // firstEnd drives two flags, so a player past the first voyage is also past the result
        // lesson, and the only lesson that can still be due is the farm's or the shop's.
        using var player = new PlayerFixture(newToLessons: true, atStart: d =>
        {
            (d.firstTutorialEnd, d.resultTutorialEnd) = (firstEnd, firstEnd);
            (d.fishFarmTutorial, d.shopTutorial) = (farmPending, shopPending);
        });

        // Comparing the filtered lists also catches a second overlay showing by mistake. With
        // shown null the expected list is empty, so no overlay may be open.
        Assert.Equal(MenuOverlays.Where(o => o == shown), MenuOverlays.Where(player.Shows));
        Assert.Equal(1, player.TimeScale);
    }

    [Fact]
    public void No_shot_leaves_before_the_fish_is_in_and_the_shot_the_lesson_asks_for_goes_on_the_game()
    {
        using var player = new PlayerFixture(newToLessons: true);
        player.Tap("StartButton");
        // Stops a quarter of a second before the fish has finished swimming in, while a shot must
        // still be refused.
        player.Game.RunSeconds(Tutorial.FishSwimTime - 0.25);
        HarpoonController harpoon = player.Manager.currentHarpoon!;

        player.Tap("ShootButton");
        Assert.False(harpoon.shoot);
        // The refused tap must not freeze the game either, or the fish would never arrive.
        Assert.True(player.TimeScale > 0);

        player.Game.RunUntil(() => player.Shows("Tuto_ShootHarpoon"), 60);
        // The lesson stops time while it waits for the shot.
        Assert.Equal(0, player.TimeScale);

        // Only the fire button is lit: the book's button, drawn after the sea's, lies under the lesson's dim too.
        player.Tap("FishBookButton");
        Assert.False(player.Shows("FishBook"));
        player.Tap("ShootButton");
        Assert.True(harpoon.shoot);
        Assert.False(player.Shows("Tuto_ShootHarpoon"));
        // The shot itself ends the lesson and sets time going again, with no separate confirm
        // button.
        Assert.True(player.TimeScale > 0);
    }

    [Fact]
    public void The_shops_gift_of_800_gold_and_3_gems_is_paid_once()
    {
        // Starts from 300 gold and 5 gems, so the gift has to be added to what the player owns
        // rather than replace it.
        using var player = new PlayerFixture(newToLessons: true, atStart: d =>
        {
            (d.firstTutorialEnd, d.resultTutorialEnd, d.shopTutorial) = (true, true, true);
            (d.currentGold, d.currentDiamond) = (300, 5);
        });

        player.Tap("ShopButton");
        Assert.True(player.Shows("PurchaseTutorialPanel"));
        Assert.False(player.Shows("ShopTutorialPanel"));
        player.Tap("ClosePurchaseTutorial");
        // 300 + 800 = 1100 gold and 5 + 3 = 8 gems, paid as the first panel closes and before the
        // second one does.
        Assert.Equal((1100, 8), (player.Data.currentGold, player.Data.currentDiamond));
        Assert.Equal(("1,100", "8"), (player.Manager.goldText!.Value, player.Manager.gemText!.Value));
        NewShopManager shop = player.Object("ShopManager").GetComponent<NewShopManager>()!;
        // Assert.All passes on an empty list, so the list is first shown to hold something.
        Assert.NotEmpty(shop.purseGoldText);
        Assert.All(shop.purseGoldText, t => Assert.Equal("1,100", t.Value));
        Assert.All(shop.purseDiamondText, t => Assert.Equal("8", t.Value));
        player.Tap("CloseAchieveTutorial");
        // The lesson counts as done only when the second panel closes, which is after the payment.
        Assert.False(player.Data.shopTutorial);

        // A second visit must open the plain shop and leave the purse as it was.
        player.Tap("CloseButton");
        player.Tap("ShopButton");
        Assert.False(player.Shows("PurchaseTutorialPanel"));
        Assert.True(player.Shows("ShopAndInventory"));
        Assert.Equal((1100, 8), (player.Data.currentGold, player.Data.currentDiamond));
    }

    [Fact]
    public void An_attacking_fish_during_a_booster_gives_no_lesson_and_the_next_one_after_it_does()
    {
        using var player = new PlayerFixture(newToLessons: true, atStart: d => (d.firstTutorialEnd, d.resultTutorialEnd) = (true, true));
        player.SetSail(seconds: 0.5);

        // The first fish comes during the booster. The test waits until its lerpVar reaches 0
        // before looking for the panel, since an immediate look could pass simply because the fish
        // had not acted yet.
        AttackFishController during = SendInAttackFish(player);
        GameManager.booster = true;
        player.Game.RunUntil(() => during.lerpVar == 0, 60 * 20);
        Assert.False(player.Shows("AttackFishTutorialPanel"));
        Assert.True(player.TimeScale > 0);
        // The booster flag is static and holds the lesson back, so it has to be cleared before the
        // second fish is sent in.
        GameManager.booster = false;

        AttackFishController after = SendInAttackFish(player);
        player.Game.RunUntil(() => player.Shows("AttackFishTutorialPanel"), 60 * 20);
        Assert.Equal(0, player.TimeScale);
        // Showing the panel does not count as learned; the flag is set by the confirm button.
        Assert.False(player.Data.attackFishTutorialEnd);
        player.Tap("ConfirmAttackFishTutorial");
        Assert.True(player.Data.attackFishTutorialEnd);
        Assert.True(player.TimeScale > 0);
        Assert.False(player.Shows("AttackFishTutorialPanel"));
    }

    [Fact]
    public void A_new_player_goes_through_the_whole_chain_by_the_buttons_and_the_end_is_saved()
    {
        // This player is given a folder, so the save can be read from disk at the end.
        using var player = new PlayerFixture(folder, newToLessons: true);

        // The first voyage: start, wait for the fish, shoot, pull.
        Assert.True(player.Shows("Tuto_GameStart"));
        player.Tap("StartButton");
        Assert.False(player.Shows("Tuto_GameStart"));
        Assert.True(player.Shows("TutorialFish"));
        player.Game.RunUntil(() => player.Shows("Tuto_ShootHarpoon"), 60 * 3);
        player.Tap("ShootButton");
        player.Game.RunUntil(() => player.Shows("DraggedText"), 60 * 5);
        // The pull lesson freezes the game until its button is tapped.
        Assert.Equal(0, player.TimeScale);

        // The lesson's end is due in game time: it waits while the game stands still.
        player.Game.RunSeconds(2);
        Assert.False(player.Data.firstTutorialEnd);
        player.Tap("TouchButton");
        Assert.True(player.TimeScale > 0);
        player.Game.RunUntil(() => player.Data.firstTutorialEnd, 60 * 2);

        // The fish comes home; the last drop of fuel ends the run.
        player.Game.RunUntil(() => player.Manager.catchFishNum[GameManager.LessonFish] == 1, 60 * 10);
        // Leaves almost no fuel, so the run ends soon by the ordinary route instead of being cut
        // off by the test. The catch is awaited first, because the result lesson needs a fish to
        // keep.
        player.Data.currentFuel = 1;
        player.Game.RunUntil(() => player.Shows("ResultScorePanel"), 60 * 10);

        // The result: keep the fish, then sell the rest.
        player.Tap("FishSellShopButton");
        Assert.True(player.Shows("Tuto_ResultFishSelect"));
        player.Tap("SellFish" + GameManager.LessonFish);
        Assert.True(player.Shows("Tuto_ResultSell"));
        // Tapping the fish moves it to the farm at once, before the rest is sold.
        Assert.Equal(1, player.Data.FishFarmNum[GameManager.LessonFish]);
        // The result lesson closes and makes the farm lesson due in the same step.
        Assert.True(player.Data.resultTutorialEnd && player.Data.fishFarmTutorial);
        player.Tap("SellFishButton");
        player.Game.RunUntil(() => player.Shows("FishfarmTutorialPanel"), 60 * 5);

        // The farm: the way there, a coin at once, the pet choice, the way back.
        player.Tap("FishFarmButton");
        // Both conditions are needed: the farm scene has to be the active one and its first panel
        // has to be open before anything there is tapped.
        player.Game.RunUntil(() => player.Host.Scenes.ActiveIndex == MarevoyGame.FarmScene && player.Shows("Tuto_CompetePanel"), 60 * 5);
        player.Game.RunSeconds(0.2);
        // Exactly one coin lies in the pond after 0.2 seconds, so the player need not wait for the
        // first gold.
        Assert.Single(player.Host.Objects.FindAllOfType<FishFarm_Gold>());
        player.Tap("SelectFishButton");
        Assert.False(player.Shows("Tuto_CompetePanel"));
        TapFish(player);
        Assert.Equal(GameManager.LessonFish, player.Data.competeFishNum);
        Assert.True(player.Shows("Tuto_FishfarmEndPanel"));
        // The handover again: the farm's flag goes down as the shop's goes up.
        Assert.True(player.Data.shopTutorial && !player.Data.fishFarmTutorial);
        player.Tap("GoToIngameButton");
        player.Game.RunUntil(() => player.Host.Scenes.ActiveIndex == MarevoyGame.VoyageScene && player.Shows("ShopTutorialPanel"), 60 * 5);

        // The shop: the purchase lesson, the gift, the end of the chain.
        int gold = player.Data.currentGold;
        // The gold held just before this tap is the baseline, as the amount depends on the sale
        // and the farm earlier in the chain.
        player.Tap("ShopButton");
        player.Tap("ClosePurchaseTutorial");
        Assert.Equal(gold + Tutorial.GiftGold, player.Data.currentGold);
        player.Tap("CloseAchieveTutorial");

        using FileStream file = File.OpenRead(Path.Combine(folder, "playerInfo.dat"));
        // The reader's error text becomes the assertion message, so a save that cannot be read
        // explains itself.
        Assert.True(PlayerFile.TryRead(file, out PlayerData saved, out string error), error);
        // A finished chain has both end flags set and no lesson pending, so the next start opens
        // without an overlay.
        Assert.Equal((true, true, false, false), (saved.firstTutorialEnd, saved.resultTutorialEnd, saved.fishFarmTutorial, saved.shopTutorial));
        Assert.Equal(gold + Tutorial.GiftGold, saved.currentGold);
        Assert.Equal(1, saved.FishFarmNum[GameManager.LessonFish]);
    }

    [Theory]
    [InlineData("ko-KR")]
    [InlineData("fr-FR")]
    [InlineData("es-ES")]
    [InlineData("en-US")]
    public void Every_lesson_text_fits_its_card_at_a_readable_size(string device)
    {
        using var game = new HeadlessHost(language: device);
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        game.Frame();
        TutorialTranslate texts = game.Host.Objects.FindOfType<TutorialTranslate>()!;
        Text?[] labels =
        [
            texts.goToFishfarmTutorialText, texts.redTouchTutorialText, texts.attackFishTutorialText, texts.resultTutorialText1,
            texts.resultTutorialText2, texts.shopTutorialText1, texts.shopTutorialText2,
        ];

        // The label shrinks its font to fit its card, so a long translation shows as a small drawn
        // size. Below 30 the test fails, and the message names the label, its parent and the size
        // reached. The null and empty checks come first, because a label without text would prove
        // nothing about fit.
        Assert.All(labels, label =>
        {
            Assert.NotNull(label);
            Assert.NotEqual(string.Empty, label.Value);
            Assert.True(label.DrawnFontSize >= 30, $"{label.SceneObject.Name} under {label.Transform.Parent!.SceneObject.Name} shrinks to {label.DrawnFontSize}");
        });
    }

    /// <summary>
    /// Copies the attacking fish from the scene's templates and plays one frame, so the caller gets
    /// a fish that has already been through an update.
    /// </summary>
    private static AttackFishController SendInAttackFish(PlayerFixture player)
    {
        SceneObject template = player.Host.Objects.Templates.RootTransforms.First(r => r.SceneObject.Name == "AttackFish80").SceneObject;
        SceneObject fish = player.Host.Instantiate(template, new Vector3(10.5f, -1, 0), 0);
        player.Game.Frame();
        return fish.GetComponent<AttackFishController>()!;
    }

    /// <summary>
    /// Taps the farm's one fish where no button lies over it (the button row covers the bottom of the pond), as a
    /// player waits for it to swim clear.
    /// </summary>
    private static void TapFish(PlayerFixture player)
    {
        // Relies on the farm holding a single fish, as it does right after the result lesson.
        SceneObject fish = player.Host.Objects.FindWithTag("FarmFish")!;
        // A negative competeFishNum means that no pet is chosen yet. The fish keeps swimming and a
        // tap can miss, hence up to five tries; if they all miss, the caller's check of the chosen
        // fish fails.
        for (int attempt = 0; attempt < 5 && player.Data.competeFishNum < 0; attempt++)
        {
            // The position is read afresh on each check, so the wait follows the moving fish.
            player.Game.RunUntil(() => !player.Host.UI.IsPointerOverUI(ScreenPoint(player, fish.Transform.Position)), 60 * 30);
            TapWorld(player, fish.Transform.Position);
            player.Game.RunSeconds(0.3);
        }
    }

    /// <summary>
    /// Drops the depth from the camera's result, since the UI query takes a flat screen point.
    /// </summary>
    private static Vector2 ScreenPoint(PlayerFixture player, Vector3 at)
    {
        Vector3 screen = player.Host.Rendering.MainCamera!.WorldToScreenPoint(at);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Goes through the main camera, so the tap lands where the player would see the object.
    /// </summary>
    private static void TapWorld(PlayerFixture player, Vector3 at)
    {
        Vector3 screen = player.Host.Rendering.MainCamera!.WorldToScreenPoint(at);
        player.Game.Tap(new Vector2(screen.X, screen.Y));
    }
}
