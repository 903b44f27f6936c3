/*
 * Plays the farm's selection and strike keys in the real farm scene. The constructor starts the
 * game, puts two fish of kind 20 in the player's stock and enters the farm through its button, so
 * each test begins with both fish swimming. The tests run once for keyboard and once for gamepad,
 * with KeyPlayer hiding which of the two sends the input.
 */
using Marevoy.Engine.Input;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.State;
using Marevoy.Game.Tests.App;

namespace Marevoy.Game.Tests.Farm;

/// <summary>The farm's keys in the real farm scene, with two fish in the pond.</summary>
public sealed class FarmKeysTests : IDisposable
{
    private readonly HeadlessHost game = new(frameTime: 1f / 30f, seed: 9);

    public FarmKeysTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        game.Frame();
        // Has to be set before the farm button is pressed, so that the fish are there when the
        // scene opens.
        DataManager.Instance!.FishFarmNum[20] = 2;
        game.Host.Objects.Find("FishFarmButton")!.GetComponent<Button>()!.Press();
        game.RunUntil(() => game.Host.Scenes.ActiveIndex == MarevoyGame.FarmScene, 300);
        game.RunFrames(10);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Single also checks that the scene holds exactly one FarmKeys; none or two would throw.
    /// </summary>
    private FarmKeys Keys => game.Host.Objects.FindAllOfType<FarmKeys>().Single();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_target_key_goes_through_the_fish_from_left_to_right_and_lets_go_after_the_last(bool gamepad)
    {
        var player = new KeyPlayer(game, gamepad);
        var seen = new List<float>();
        for (int i = 0; i < 2; i++)
        {
            player.NextFish();
            // The position is noted right after each press, because the fish keep swimming and
            // their order may change later.
            seen.Add(Keys.selected!.Transform.Position.X);
        }

        // With two fish, the third press goes past the last one and clears the choice.
        player.NextFish();

        Assert.True(seen[0] <= seen[1], $"fish chosen at {seen[0]} then {seen[1]}");
        Assert.Null(Keys.selected);
        Assert.False(Keys.marker!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dialog_opened_while_a_fish_is_held_gets_the_keys_and_no_fish_is_taken_under_it(bool gamepad)
    {
        var player = new KeyPlayer(game, gamepad);
        player.NextFish();
        Assert.NotNull(Keys.selected);

        player.Back();
        game.Frame();
        Assert.True(player.IsShown("QuitDialog"));
        Assert.Null(Keys.selected);

        player.NextFish();
        Assert.Null(Keys.selected);
        player.Activate("NoQuitButton");
        Assert.False(player.IsShown("QuitDialog"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_fish_held_the_strike_key_picks_up_a_dropped_gem(bool gamepad)
    {
        var player = new KeyPlayer(game, gamepad);
        // Drops the gem directly instead of waiting for the fish to do so in its own time.
        game.Host.Objects.FindAllOfType<FishFarm_Fish>()[0].DropGem();
        game.Frame();
        GemController gem = Assert.Single(game.Host.Objects.FindAllOfType<GemController>());
        int gems = DataManager.Instance!.currentDiamond;

        player.Strike();

        Assert.True(gem.clicked, "the strike key left the gem lying");
        Assert.Equal(gems + gem.gemValue, DataManager.Instance.currentDiamond);
    }
}
