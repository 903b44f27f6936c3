using Marevoy.Engine.Scenes;
using Marevoy.Game.Tests.FrontEnd;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.App;

/// <summary>A brand-new player's first minutes, through the buttons and keys a player uses.</summary>
public sealed class NewPlayerTests : IDisposable
{
    private readonly PlayerFixture player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_new_player_sets_the_sound_pauses_resumes_answers_the_quit_dialog_finds_the_first_box_and_restarts()
    {
        Assert.Equal(0, player.Data.playNum);
        player.Tap("OptionButton");
        player.Tap("MusicButton");
        Assert.True(player.Data.musicOFF);
        player.Tap("CloseButton");

        player.SetSail();
        Assert.False(player.Shows("BoosterPanel"));
        player.Tap("OptionButton");
        Assert.Equal(0, player.TimeScale);
        player.Tap("ResumeButton");
        Assert.True(player.TimeScale > 0);
        player.Back();
        Assert.Equal(0, player.TimeScale);
        player.Tap("NoQuitButton");
        Assert.True(player.TimeScale > 0);

        // The first voyage's box comes between 10 and 40 m, and it is the only one.
        var boxes = new Dictionary<SceneObject, (int Item, float Metres)>();
        player.Game.RunUntil(
            () =>
            {
                foreach (ItemController item in player.Host.Objects.FindAllOfType<ItemController>())
                {
                    if (item.itemNum is >= 100 and <= 102)
                    {
                        boxes.TryAdd(item.SceneObject, (item.itemNum, player.Manager.moveDistance));
                    }
                }

                return player.Manager.moveDistance >= 42 || GameManager.gameEnd;
            },
            60 * 120);
        Assert.True(player.Manager.moveDistance >= 41, $"the first voyage ended at {player.Manager.moveDistance} m");
        (int item, float metres) = Assert.Single(boxes.Values);
        Assert.Equal(100, item);
        Assert.InRange(metres, 9.5f, 40.5f);

        player.Tap("OptionButton");
        player.Tap("RestartButton");
        player.Game.RunFrames(2);
        Assert.True(player.Shows("StartButton"));
        Assert.Equal(0, player.Data.playNum);
        Assert.Equal(1, player.TimeScale);
        Assert.True(player.Data.musicOFF);
    }
}
