/*
 * Plays the voyage as a person would, by tapping named buttons and pressing Back through
 * PlayerFixture, once for a player new to the lessons and once for one past them. Steps build on
 * the state the previous step left, so their order matters: a dialog that stops time must be
 * answered before the voyage can go on. TimeScale tells whether the game is held (0) or running
 * (above 0).
 */
using Marevoy.Engine.Scenes;
using Marevoy.Game.Tests.FrontEnd;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.App;

/// <summary>A player's first minutes, through the buttons and keys a player uses.</summary>
public sealed class NewPlayerTests
{
    [Fact]
    public void A_new_player_sails_the_first_voyage_through_its_lesson_with_the_options_shut_answers_the_quit_dialog_and_finds_the_first_box()
    {
        using var player = new PlayerFixture(newToLessons: true);
        Assert.Equal(0, player.Data.playNum);

        // The options stay shut until the result lesson is done: on the menu the start lesson's dim takes the tap.
        player.Tap("OptionButton");
        Assert.False(player.Shows("MainOption"));

        player.SetSail();
        Assert.False(player.Shows("BoosterPanel"));
        player.Tap("OptionButton");
        Assert.False(player.Shows("IngameOption"));
        Assert.True(player.TimeScale > 0);

        player.Game.RunUntil(() => player.Shows("Tuto_ShootHarpoon"), 60);
        player.Tap("ShootButton");
        // RunUntil takes its limit in frames. The pull's text gets a longer limit than the shot's
        // lesson, as the harpoon must first be fired.
        player.Game.RunUntil(() => player.Shows("DraggedText"), 60 * 5);
        player.Tap("TouchButton");
        // Back brings up the quit dialog, which holds time at 0 until it is answered with No.
        player.Back();
        Assert.Equal(0, player.TimeScale);
        player.Tap("NoQuitButton");
        Assert.True(player.TimeScale > 0);

        // The first voyage's box comes between 10 and 40 m, and it is the only one.
        var boxes = new Dictionary<SceneObject, (int Item, float Metres)>();
        // Looks at the items on each frame and notes a box when it first appears. TryAdd keeps the
        // first distance seen for an object, so a box that stays in view for many frames counts
        // once, at the distance where it came.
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

                // Sailing on to 42 m, past the 40 m limit, gives a second box the chance to show
                // itself. The run may also stop on gameEnd, so the next check rejects a voyage
                // that ended before 41 m.
                return player.Manager.moveDistance >= 42 || GameManager.gameEnd;
            },
            60 * 120);
        Assert.True(player.Manager.moveDistance >= 41, $"the first voyage ended at {player.Manager.moveDistance} m");
        (int item, float metres) = Assert.Single(boxes.Values);
        Assert.Equal(100, item);
        // Half a metre of slack at both ends, since the distance is sampled once a frame and not
        // at the moment the box is made.
        Assert.InRange(metres, 9.5f, 40.5f);
    }

    [Fact]
    public void A_player_past_the_lessons_sets_the_sound_pauses_resumes_answers_the_quit_dialog_and_restarts()
    {
        using var player = new PlayerFixture();
        Assert.Equal(0, player.Data.playNum);
        player.Tap("OptionButton");
        player.Tap("MusicButton");
        Assert.True(player.Data.musicOFF);
        player.Tap("CloseButton");

        player.SetSail();
        player.Tap("OptionButton");
        Assert.Equal(0, player.TimeScale);
        player.Tap("ResumeButton");
        Assert.True(player.TimeScale > 0);
        player.Back();
        Assert.Equal(0, player.TimeScale);
        player.Tap("NoQuitButton");
        Assert.True(player.TimeScale > 0);

        player.Tap("OptionButton");
        player.Tap("RestartButton");
        player.Game.RunFrames(2);
        Assert.True(player.Shows("StartButton"));
        // A voyage given up through Restart does not count as played, and time runs at its normal
        // rate again, while the music setting outlives the restart.
        Assert.Equal(0, player.Data.playNum);
        Assert.Equal(1, player.TimeScale);
        Assert.True(player.Data.musicOFF);
    }
}
