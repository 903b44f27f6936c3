/*
 * Drives the farm scene on a headless host, with no window and no sound, from the voyage's menu
 * and back again. The constructor starts the game and runs one frame. A test that needs a certain
 * state writes it into the shared DataManager before GoToFarm presses the menu's button, because
 * the farm lays out its fish, bottle and texts from that state on arrival. From there the tests
 * call the FishFarmManager or press its buttons, run frames or seconds, and compare the scene
 * objects with the data.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.Farm;

/// <summary>Going to the farm from the voyage's menu, what the farm shows, and the way back.</summary>
public sealed class FishFarmSceneTests : IDisposable
{
    private readonly HeadlessHost game = new(frameTime: 1f / 60f);

    /// <summary>
    /// xUnit builds a new instance for each test case, so a case gets its own started game and
    /// Dispose ends it. The frame runs before a test looks anything up by name.
    /// </summary>
    public FishFarmSceneTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        game.Frame();
    }

    public void Dispose() => game.Dispose();

    private static DataManager Data => DataManager.Instance!;

    /// <summary>
    /// Looked up anew at each use, so it belongs to the scene that is loaded at that moment. Use it
    /// after GoToFarm: a failed lookup ends in a null reference.
    /// </summary>
    private FishFarmManager Manager => game.Host.Objects.Find("FishFarmManager")!.GetComponent<FishFarmManager>()!;

    /// <summary>
    /// Presses the button directly, without hit testing, then gives the scene change three frames.
    /// The assertion stops a test here if the farm did not open, rather than later at some missing
    /// object.
    /// </summary>
    private void GoToFarm()
    {
        game.Host.Objects.Find("FishFarmButton")!.GetComponent<Button>()!.Press();
        game.RunFrames(3);
        Assert.Equal(MarevoyGame.FarmScene, game.Host.Scenes.ActiveIndex);
    }

    [Fact]
    public void The_farm_holds_one_fish_per_kept_fish_of_every_kind_with_a_template_and_a_full_tank()
    {
        // The index is the kind and the value is how many are kept. Kinds 20 and 55 give 3 + 1 = 4
        // fish, 22 gives none because its count is zero, and the four of kind 100 stay out because
        // that kind has no template.
        Data.FishFarmNum[20] = 3;
        Data.FishFarmNum[22] = 0;
        Data.FishFarmNum[55] = 1;
        Data.FishFarmNum[100] = 4;
        // Set to 40 so that the full tank asserted below can be told from a tank nobody touched.
        Data.currentFuel = 40;
        Data.currentGold = 1234567;

        GoToFarm();

        int[] kinds = game.Host.Objects.FindAllWithTag(FishFarm_Fish.FarmFishTag).Select(f => f.GetComponent<FishFarm_Fish>()!.fishNum).Order().ToArray();
        Assert.Equal([20, 20, 20, 55], kinds);
        Assert.Equal(4, Manager.fishes.Length);
        Assert.All(Manager.fishes, f =>
        {
            Assert.InRange(f.Transform.Position.X, -5.5f, 3f);
            Assert.InRange(f.Transform.Position.Y, -5f, -0.5f);
        });
        Assert.Equal(Data.maxFuel, Data.currentFuel);
        Assert.Equal($"{Data.maxFuel}/{Data.maxFuel}", Manager.currentFuelText!.Value);
        Assert.Equal("1,234,567", Manager.GoldText!.Value);
        Assert.False(Manager.emptyHint!.ActiveSelf);
    }

    [Fact]
    public void An_empty_farm_says_how_fish_come_to_it()
    {
        GoToFarm();

        Assert.Empty(Manager.fishes);
        Assert.True(Manager.emptyHint!.ActiveSelf);
    }

    /// <summary>
    /// The first two cases drop the coin close to opposite corners of the area the fish are placed
    /// in (x from -5.5 to 3, y from -5 to -0.5) into an empty bottle. The third starts at 990 of
    /// 1000, an almost full bottle.
    /// </summary>
    [Theory]
    [InlineData(-5.4f, -0.6f, 0)]
    [InlineData(2.9f, -4.9f, 0)]
    [InlineData(-5.4f, -4.9f, 990)]
    public void A_coin_dropped_anywhere_in_the_pond_reaches_the_bowl_however_high_it_hangs(float x, float y, int bottle)
    {
        Data.FishFarmNum[20] = 1;
        Data.maxBottleVal = 1000;
        Data.currentBottleVal = bottle;
        GoToFarm();
        FishFarm_Fish fish = Manager.fishes[0].GetComponent<FishFarm_Fish>()!;
        // Stops the fish's own coroutines and timed calls, so it neither moves from the position
        // set below nor drops a coin by itself. The one coin then comes from the direct call to
        // FishPooEnd.
        fish.StopAllCoroutines();
        fish.CancelInvoke();
        fish.Transform.Position = new System.Numerics.Vector3(x, y, -5);

        fish.FishPooEnd();
        // Waits at most 3600 frames, a minute of game time at 60 frames a second. A result equal
        // to that limit means the bottle never rose.
        int frames = game.RunUntil(() => Data.currentBottleVal > bottle, maxFrames: 60 * 60);

        Assert.True(frames < 60 * 60, "the coin never reached the bowl");
        // Exactly one coin's worth must arrive, so a start at 990 has to end at 990 plus the
        // fish's goldValue.
        Assert.Equal(bottle + fish.goldValue, Data.currentBottleVal);
        Assert.StartsWith(Data.currentBottleVal + "/", game.Host.Objects.Find("BottleText")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_collect_button_empties_the_bottle_into_the_purse_and_the_plate()
    {
        Data.currentBottleVal = 500;
        Data.maxBottleVal = 1000;
        Data.currentGold = 100;
        GoToFarm();
        game.RunSeconds(1);
        // A bottle at 500 of 1000 shows as 24 coins on the plate. The count proves there is a heap
        // to clear before the button is pressed.
        Assert.Equal(24, game.Host.Objects.FindAllWithTag("PlatCoin").Length);

        game.Host.Objects.Find("CollectButton")!.GetComponent<Button>()!.Press();
        game.Frame();

        // The whole bottle moves over: 100 + 500 = 600 in the purse and 0 left behind.
        Assert.Equal((600, 0), (Data.currentGold, Data.currentBottleVal));
        Assert.Empty(game.Host.Objects.FindAllWithTag("PlatCoin"));
        Assert.Equal("600", Manager.GoldText!.Value);
    }

    [Fact]
    public void Choosing_the_pet_twice_without_a_fish_changes_nothing_and_leaves_every_fish_unselectable()
    {
        Data.FishFarmNum[20] = 2;
        // -1 stands for no pet, and it must still be there after the choice is called off.
        Data.competeFishNum = -1;
        GoToFarm();

        Manager.SelectFishButton();
        Assert.True(Manager.fade!.ActiveSelf && Manager.selectText!.ActiveSelf);
        Assert.All(Manager.fishes, f => Assert.True(f.GetComponent<FishFarm_Fish>()!.canSelectFish));

        // The same call ends the choosing that the first one began, and it must take canSelectFish
        // back from the fish as well as hide the dimming.
        Manager.SelectFishButton();
        Assert.False(Manager.fade!.ActiveSelf || Manager.selectText!.ActiveSelf);
        Assert.All(Manager.fishes, f => Assert.False(f.GetComponent<FishFarm_Fish>()!.canSelectFish));
        Assert.Equal(-1, Data.competeFishNum);
    }

    [Fact]
    public void Tapping_a_fish_while_choosing_makes_it_the_pet_with_the_flag_and_ends_the_choice()
    {
        Data.FishFarmNum[20] = 1;
        Data.FishFarmNum[55] = 2;
        Data.competeFishNum = 20;
        GoToFarm();
        SceneObject[] flagged = Manager.fishes.Where(f => f.GetComponent<FishFarm_Fish>()!.flag!.ActiveSelf).ToArray();
        Assert.Equal(20, Assert.Single(flagged).GetComponent<FishFarm_Fish>()!.fishNum);

        Manager.SelectFishButton();
        FishFarm_Fish chosen = Manager.fishes.Select(f => f.GetComponent<FishFarm_Fish>()!).First(f => f.fishNum == 55);
        chosen.OnTouchDown();

        Assert.Equal(55, Data.competeFishNum);
        // Two fish of kind 55 swim here, but the flag goes to the tapped one alone, and the former
        // pet of kind 20 loses its own.
        Assert.Equal([chosen.SceneObject], Manager.fishes.Where(f => f.GetComponent<FishFarm_Fish>()!.flag!.ActiveSelf));
        Assert.False(Manager.isFade);
        Assert.False(Manager.fade!.ActiveSelf);
    }

    [Fact]
    public void The_farm_has_the_fish_book_too_and_opening_it_leaves_the_farm_running()
    {
        GoToFarm();
        game.Host.Objects.Find("FishBookButton")!.GetComponent<Button>()!.Press();

        FishBookManager book = game.Host.Objects.Find("FishBookManager")!.GetComponent<FishBookManager>()!;
        BookTranslate texts = game.Host.Objects.Find("BookTranslate")!.GetComponent<BookTranslate>()!;
        Assert.True(book.bookOpen);
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.StartsWith("Speed : ", texts.rightStatsInfo[24]!.Value);
        Assert.StartsWith("Speed : ", texts.rightStatsInfo[84]!.Value);
        Assert.Equal(book.fishPrice[24].ToString(), book.fishSellPriceText[24]!.Value);
    }

    [Theory]
    [InlineData("FeverDialog")]
    [InlineData("LoadingPanel")]
    public void The_fever_offer_and_the_loading_cover_lie_over_the_book_button(string modal)
    {
        GoToFarm();
        FishBookManager book = game.Host.Objects.Find("FishBookManager")!.GetComponent<FishBookManager>()!;
        RectTransform button = game.Host.Objects.Find("FishBookButton")!.GetComponent<RectTransform>()!;
        // The fever dialog is reached through its controller and the loading panel through the
        // manager. The name check below makes sure the case's text and the object picked here
        // agree.
        SceneObject cover = modal == "LoadingPanel"
            ? Manager.loadingPanel!
            : game.Host.Objects.Find("FeverButton")!.GetComponent<FeverTimeController>()!.feverDialog!;
        Assert.Equal(modal, cover.Name);
        cover.SetActive(true);

        // Taps a point on the screen instead of calling Press, so whatever lies on top there
        // receives it. Press would reach the button even under a cover.
        game.Tap(game.Host.UI.ScreenPointOf(button));

        Assert.False(book.bookOpen);
    }

    [Fact]
    public void The_first_return_to_the_app_on_the_farm_pays_the_time_away_into_the_bottle_and_its_heap_and_off_the_fever_lock()
    {
        Data.FishFarmNum[20] = 3;
        Data.maxBottleVal = 1000;
        Data.currentBottleVal = 0;
        Data.feverRestTime = 3000;
        GoToFarm();
        game.RunSeconds(11);
        // Read after eleven seconds on the farm, so coins caught in that time do not count as pay
        // for the time away.
        int before = Data.currentBottleVal;
        game.Host.SetPaused(true);
        // From here the clock moves by Advance alone, which makes the absence exactly twenty
        // minutes, whatever frames run afterwards.
        game.ClockFollowsFrames = false;
        game.Clock.Advance(TimeSpan.FromMinutes(20));
        game.Host.SetPaused(false);
        game.RunSeconds(1);

        // Three fish of 2 gold every 30 s: 0.2 gold a second, 240 in twenty minutes.
        Assert.InRange(Data.currentBottleVal - before, 239, 245);
        // In proportion to the 24 coins of a bottle at 500 of 1000, 240 gold comes to about 11.5
        // coins, hence at least 11.
        Assert.True(game.Host.Objects.FindAllWithTag("PlatCoin").Length >= 11);
        // Twenty minutes are 1200 seconds, so about 1800 of the 3000 remain. The 15 seconds of
        // slack cover the time spent running on the farm before and after the pause.
        Assert.InRange(Data.feverRestTime, 3000 - 1200 - 15, 3000 - 1200);
    }

    [Fact]
    public void The_way_there_pays_the_time_away_and_saves_and_the_way_back_saves_and_frees_the_pet_flag()
    {
        Data.FishFarmNum[20] = 1;
        GameStatics.Current.farmFishExistFlag = true;
        GoToFarm();
        Assert.True(File.Exists(game.Host.Device.DataFolder.PathOf(SaveAndLoad.PlayerFileName)));

        // Changed after the save made on arrival, so that save cannot hold this amount. Finding it
        // later shows that the way back saved too.
        Data.currentGold = 4321;
        Manager.GoToIngameScene();
        game.RunFrames(2);

        Assert.Equal(MarevoyGame.VoyageScene, game.Host.Scenes.ActiveIndex);
        Assert.False(GameStatics.Current.farmFishExistFlag);
        // A second host on the same data folder stands for the next launch of the game, which has
        // to load the gold from what was stored.
        using var restart = new HeadlessHost(dataFolder: game.DataFolder);
        MarevoyGame.Start(restart.Host, new LaunchSettings { WithSound = false });
        Assert.Equal(4321, DataManager.Instance!.currentGold);
    }
}
