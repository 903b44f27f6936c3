/*
 * Follows the voyage scene from the opened menu through setting sail, a scene reload and whole
 * runs played by the autoplay bot. Each test starts from a game with its lessons already passed
 * and one frame run, so the menu is ready for use. State is read through DataManager and
 * GameManager, and the start button is pressed by a tap at its place on the screen.
 */
using System.Numerics;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.App.Tools;
using Marevoy.Game.State;
using Marevoy.Game.Tests.FrontEnd;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.App;

public sealed class VoyageSceneTests : IDisposable
{
    /// <summary>
    /// With 60 frames to a second of game time, 60 * 60 * 5 frames are five minutes.
    /// </summary>
    private readonly HeadlessHost game = new(frameTime: 1f / 60f);

    public VoyageSceneTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        PlayerFixture.PastTheLessons(game.Host);
        game.Frame();
    }

    /// <summary>
    /// Looked up anew on each use, so after a scene load it gives the manager that is then in the
    /// scene.
    /// </summary>
    private GameManager Manager => game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_menu_opens_with_the_equipped_ship_at_the_pier_and_every_object_the_run_expects()
    {
        foreach (string name in new[] { "Spawner", "InfoManager", "FishBookManager", "FuelText", "Weather", "StartingPoint" })
        {
            Assert.NotNull(game.Host.Objects.Find(name));
        }

        Assert.NotNull(game.Host.Objects.FindWithTag("Ship"));
        Assert.NotNull(game.Host.Objects.FindWithTag("Harpoon"));
        Assert.Equal(100, DataManager.Instance!.maxFuel);
        Assert.Equal("100/100", Manager.main_fuelText!.Value);
        Assert.False(Manager.ingame_TopUI!.ActiveSelf);

        // Every menu button leads somewhere.
        Assert.All(new[] { Manager.startButton, Manager.shopButton, Manager.invenButton, Manager.fishFarmButton }, b => Assert.True(b!.GetComponent<Button>()!.IsInteractable()));
    }

    [Fact]
    public void Tapping_start_sets_sail_the_menu_gives_way_and_the_scenery_scrolls()
    {
        // Read before the tap, because the sea moves to lower X during the voyage and the last
        // assert measures that shift.
        float seaBefore = game.Host.Objects.Find("Sea0")!.Transform.Position.X;
        Vector2 start = ScreenPointOf(Manager.startButton!.GetComponent<RectTransform>()!);

        // A tap at the button's centre takes the way of a real touch, so a cover lying over the
        // button would make the test fail.
        game.Tap(start);
        game.RunSeconds(5);

        Assert.True(GameManager.gameStart);
        Assert.False(Manager.startButton!.ActiveSelf);
        Assert.True(Manager.ingame_TopUI!.ActiveSelf);
        Assert.True(Manager.moveDistance > 5);
        Assert.StartsWith("SCORE: ", Manager.ingame_scoreText!.Value);
        Assert.True(game.Host.Objects.Find("Sea0")!.Transform.Position.X < seaBefore - 4);
    }

    [Fact]
    public void A_reload_of_the_voyage_scene_keeps_one_player_state_with_its_values()
    {
        DataManager data = DataManager.Instance!;
        data.currentGold = 4321;

        game.Host.Scenes.LoadScene(0);
        game.RunFrames(2);

        // The reload must keep the old instance, and the next assert makes sure that no second
        // DataManager stays beside it.
        Assert.Same(data, DataManager.Instance);
        Assert.Single(game.Host.Objects.FindAllOfType<DataManager>());
        // The label belongs to the reloaded scene, so this shows that the kept value also reaches
        // the new menu.
        Assert.Equal("4,321", Manager.goldText!.Value);
    }

    [Fact]
    public void The_autoplay_bot_plays_the_runs_it_was_asked_for_and_reports_each()
    {
        var lines = new List<string>();
        AutoplayBot.Attach(game.Host, 2, lines.Add);

        game.RunUntil(() => game.Host.QuitRequested, 60 * 60 * 5);

        List<string> runs = lines.FindAll(l => l.StartsWith("run ", StringComparison.Ordinal));
        Assert.Equal(2, runs.Count);
        Assert.All(runs, l => Assert.Matches(@"run \d: ship \d+, harpoon \d+, gold \d+, distance \d+\.\d m, score \d+, \d+\.\d s at sea", l));
        // Whatever is not a run line has to be a shop line; Except drops repeated lines, which
        // does not matter here.
        Assert.All(lines.Except(runs), l => Assert.StartsWith("shop: ", l));
        Assert.Equal(2, DataManager.Instance!.playNum);
    }

    /// <summary>
    /// The centre is the mean of two opposite corners: x values of 100 and 300 give 200. It is
    /// worked out in reference units and converted to screen coordinates last.
    /// </summary>
    private Vector2 ScreenPointOf(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        Vector2 reference = new((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        return game.Host.Rendering.ReferenceToScreen(reference);
    }
}
