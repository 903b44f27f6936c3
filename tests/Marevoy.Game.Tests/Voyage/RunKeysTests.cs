/*
 * Plays the voyage scene through a KeyPlayer, once with the keyboard and once with the gamepad,
 * and checks who receives the keys: the run, a dialog or a note lying over the sea. The
 * constructor starts the game with the lessons passed. Each test then starts the run with the
 * keys, waits until the control it needs is ready, and reads the effect from the manager, the time
 * scale or the key caps on screen.
 */
using System.Numerics;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.State;
using Marevoy.Game.Tests.App;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Voyage;

/// <summary>The run's own keys, on the keyboard and on the gamepad, in the real voyage scene.</summary>
public sealed class RunKeysTests : IDisposable
{
    private readonly HeadlessHost game = new(frameTime: 1f / 30f, seed: 5);

    public RunKeysTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        Marevoy.Game.Tests.FrontEnd.PlayerFixture.PastTheLessons(game.Host);
        game.Frame();
    }

    public void Dispose() => game.Dispose();

    private GameManager Run => game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_speed_key_doubles_the_speed_and_its_cap_shows_until_the_mouse_moves(bool gamepad)
    {
        var player = new KeyPlayer(game, gamepad);
        player.Activate("StartButton");
        // The button is not usable at once; up to 120 frames, four seconds at this frame rate, are
        // allowed for it.
        game.RunUntil(() => Run.changeSpeed is { Enabled: true }, 120);
        game.Frame();

        player.Speed();
        Assert.True(Run.change);
        // The cap names the key of the device in use, so the same button reads SELECT or E.
        Assert.Equal(gamepad ? "SELECT" : "E", player.Shown("ChangeSpeed/KeyCap/Label").GetComponent<Text>()!.Value);
        player.Speed();
        Assert.False(Run.change);

        // Moving the mouse hides the caps of the other buttons too, not just that of the key last
        // pressed.
        game.PointerMove(new Vector2(300, 300));
        game.Frame();
        Assert.False(player.IsShown("ChangeSpeed/KeyCap"));
        Assert.False(player.IsShown("ShootButton/KeyCap"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_in_a_run_asks_to_quit_and_the_keys_answer_no_and_sail_on(bool gamepad)
    {
        var player = new KeyPlayer(game, gamepad);
        player.Activate("StartButton");
        game.RunFrames(30);

        player.Back();
        game.Frame();
        Assert.True(player.IsShown("QuitDialog"));
        // The run is stopped while the question is open; answering no must set time going again.
        Assert.Equal(0, game.Host.Time.TimeScale);

        player.Activate("NoQuitButton");
        Assert.False(player.IsShown("QuitDialog"));
        Assert.True(game.Host.Time.TimeScale > 0);

        game.Frame();
        // Shows that the keys have gone back to the run and did not stay with the closed dialog.
        player.Fire();
        Assert.True(Run.currentHarpoon!.shoot, "the fire key no longer fires after the dialog");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_note_shown_over_the_running_sea_gets_the_keys_until_it_is_read(bool gamepad)
    {
        var player = new KeyPlayer(game, gamepad);
        player.Activate("StartButton");
        game.RunFrames(30);

        // A note over the sea, as a lesson shows one: a shade over everything and a button to read on.
        Canvas canvas = game.Host.CreateScreenCanvas("Note", sortOrder: 50);
        game.Host.CreateImage("Shade", canvas.Transform, new Vector2(1920, 1080));
        Button ok = game.Host.CreateButton("NoteOk", canvas.Transform, new Vector2(300, 120));
        // Counts the presses of the note's button, to tell a press from mere focus.
        int read = 0;
        ok.OnClick.AddListener(() =>
        {
            read++;
            canvas.SceneObject.SetActive(false);
        });
        game.RunFrames(2);

        // This press must not fire the harpoon, and must not read the note either: the focus is on
        // its button while the count is still 0.
        player.Fire();
        Assert.False(Run.currentHarpoon!.shoot, "the fire key fired under the note");
        Assert.Equal(ok, game.Host.UI.Focus.Focused);
        Assert.Equal(0, read);

        player.Activate("NoteOk");
        Assert.Equal(1, read);
        player.Fire();
        Assert.True(Run.currentHarpoon!.shoot, "the fire key does not fire once the note is read");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_skill_key_starts_the_pets_shield_and_its_cap_shows_beside_the_skill_button(bool gamepad)
    {
        // Set before the scene is loaded again, so that the new voyage starts with this value.
        DataManager.Instance!.competeFishNum = 0;
        game.Host.Scenes.LoadScene(MarevoyGame.VoyageScene);
        game.RunFrames(3);
        var player = new KeyPlayer(game, gamepad);
        player.Activate("StartButton");
        // The skill button becomes usable only some frames into the run, so the key is held back
        // until then.
        game.RunUntil(() => Run.skillButton is { Enabled: true }, 120);
        game.Frame();

        player.Skill();

        Assert.True(GameStatics.Current.invincible, "the skill key raised no shield");
        Assert.Equal(gamepad ? "Y" : "Q", player.Shown("SkillButton/KeyCap/Label").GetComponent<Text>()!.Value);
    }
}
