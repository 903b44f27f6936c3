/*
 * Plays the options, the quit dialog, the back key and the sound switches through PlayerFixture,
 * which taps objects by name and tells what is shown. The first class covers the voyage scene,
 * where the panels and the dialog also stop and restore the time scale of a run. The second enters
 * the farm first, where options do not pause and quitting leaves a fever stamp. The last starts
 * the game twice on one folder to see the switches survive.
 */
using Marevoy.Engine.Audio;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.FrontEnd;

public sealed class OptionControllerTests : IDisposable
{
    private readonly PlayerFixture player = new();

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_during_a_run_pauses_it_behind_the_quit_dialog_and_no_resumes_at_the_speed_it_had(bool doubleSpeed)
    {
        player.SetSail();
        if (doubleSpeed)
        {
            player.Tap("ChangeSpeed");
        }

        // Taken before anything pauses the run, as the time scale is 0 afterwards. It is the value
        // that has to come back.
        float speed = player.TimeScale;
        // The run has a time scale of its own, so the switch is checked as a ratio to it: 2 with
        // double speed, 1 without, to three decimals.
        Assert.Equal(doubleSpeed ? 2 : 1, speed / player.Manager.currentTimescale, 3);

        player.Back();
        Assert.True(player.Shows("QuitDialog"));
        Assert.Equal(0, player.TimeScale);
        float distance = player.Manager.moveDistance;
        player.Game.RunSeconds(2);
        // Compared for exact equality: two seconds of frames with a time scale of 0 may not move
        // the ship at all.
        Assert.Equal(distance, player.Manager.moveDistance);

        player.Tap("NoQuitButton");
        Assert.False(player.Shows("QuitDialog"));
        Assert.Equal(speed, player.TimeScale);
        Assert.False(player.Host.QuitRequested);
    }

    /// <summary>The window went to the background and came back, as the desktop's focus watch reports it.</summary>
    private void LeaveAndComeBack()
    {
        player.Host.SetPaused(true);
        player.Host.SetPaused(false);
        // One frame for the game to react to the return before a test looks for the cover.
        player.Game.Frame();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_left_in_the_background_waits_behind_a_cover_until_a_click_and_goes_on_at_its_speed(bool doubleSpeed)
    {
        player.SetSail();
        if (doubleSpeed)
        {
            player.Tap("ChangeSpeed");
        }

        float speed = player.TimeScale;
        LeaveAndComeBack();

        Assert.True(player.Shows("FocusCover"));
        Assert.Equal("Paused — click to continue", player.Object("FocusCoverText").GetComponent<Text>()!.Value);
        Assert.Equal(0, player.TimeScale);
        float distance = player.Manager.moveDistance;
        player.Game.RunSeconds(2);
        Assert.Equal(distance, player.Manager.moveDistance);

        // The back key is no click: the cover stays and no dialog opens over it.
        player.Back();
        Assert.True(player.Shows("FocusCover"));
        Assert.False(player.Shows("QuitDialog"));

        player.Tap("FocusCover");
        Assert.False(player.Shows("FocusCover"));
        Assert.Equal(speed, player.TimeScale);
        player.Game.RunSeconds(1);
        // The distance has to grow again, which shows that the run itself goes on and not just
        // that the time scale was put back.
        Assert.True(player.Manager.moveDistance > distance);
    }

    /// <summary>
    /// The cover is for a run that was under way. On the menu there is nothing to hold, and a run
    /// stopped with its button already waits behind the options panel, which stays open with the
    /// time scale at 0.
    /// </summary>
    [Fact]
    public void Coming_back_to_the_menu_or_to_a_run_paused_with_its_button_shows_no_cover()
    {
        LeaveAndComeBack();
        Assert.False(player.Shows("FocusCover"));

        player.SetSail();
        player.Tap("OptionButton");
        LeaveAndComeBack();
        Assert.False(player.Shows("FocusCover"));
        Assert.True(player.Shows("IngameOption"));
        Assert.Equal(0, player.TimeScale);
    }

    [Fact]
    public void On_the_menu_the_back_key_shows_the_dialog_without_touching_the_game_speed()
    {
        player.Host.Time.TimeScale = 1;

        player.Back();

        Assert.True(player.Shows("QuitDialog"));
        Assert.Equal(1, player.TimeScale);
        // Pressed again, the back key closes the dialog it opened, and the time scale stays at 1
        // through both presses.
        player.Back();
        Assert.False(player.Shows("QuitDialog"));
        Assert.Equal(1, player.TimeScale);
    }

    [Fact]
    public void The_dialog_over_the_paused_run_panel_keeps_the_run_paused_until_the_panel_closes_too()
    {
        player.SetSail();
        player.Tap("ChangeSpeed");
        // The doubled speed has to survive two layers, the panel and the dialog over it. Closing
        // the dialog alone must not bring it back.
        float speed = player.TimeScale;

        player.Tap("OptionButton");
        Assert.True(player.Shows("IngameOption"));
        Assert.Equal(0, player.TimeScale);
        player.Tap("QuitButton");
        Assert.True(player.Shows("QuitDialog"));

        // The back key answers the dialog on top first; the panel behind it keeps the run paused.
        player.Back();
        Assert.False(player.Shows("QuitDialog"));
        Assert.True(player.Shows("IngameOption"));
        Assert.Equal(0, player.TimeScale);

        player.Tap("ResumeButton");
        Assert.False(player.Shows("IngameOption"));
        Assert.Equal(speed, player.TimeScale);
    }

    [Fact]
    public void The_options_button_is_a_gear_on_the_menu_and_pauses_a_run()
    {
        Image icon = player.Options.optionButtonIcon!;
        // One Image serves both cases and its sprite is swapped, so the same icon object is
        // compared with the menu's picture here and with the pause picture once the run has begun.
        Assert.Same(player.Options.menuIcon, icon.Sprite);
        player.Tap("OptionButton");
        Assert.True(player.Shows("MainOption"));
        Assert.Equal(1, player.TimeScale);
        player.Tap("CloseButton");
        Assert.False(player.Shows("MainOption"));

        player.SetSail();
        Assert.Same(player.Options.pauseIcon, icon.Sprite);
        player.Tap("OptionButton");
        Assert.True(player.Shows("IngameOption"));
        Assert.False(player.Shows("MainOption"));
        Assert.Equal(0, player.TimeScale);
        player.Back();
        Assert.False(player.Shows("IngameOption"));
        Assert.Equal(player.Manager.currentTimescale, player.TimeScale);
    }

    [Fact]
    public void The_options_stay_shut_while_the_booster_runs_and_once_the_run_has_ended_and_the_back_key_too_during_the_booster()
    {
        player.SetSail();
        GameManager.booster = true;
        // Calls the handler itself instead of tapping, so the refusal is tested in the handler,
        // whether or not the button can be reached.
        player.Options.OptionButtonOpen();
        player.Back();
        Assert.False(player.Shows("IngameOption"));
        Assert.False(player.Shows("QuitDialog"));
        // A static flag, so it is put back by hand before the second half, which needs the run to
        // go on to its end.
        GameManager.booster = false;

        // Almost no fuel brings the run to its end soon. The wait gives up after 600 frames.
        player.Data.currentFuel = 1;
        player.Game.RunUntil(() => GameManager.gameEnd, 600);
        player.Game.Frame();
        Assert.False(player.Shows("OptionButton"));
        // The button is already hidden at this point; the direct call checks that neither panel
        // opens even so.
        player.Options.OptionButtonOpen();
        Assert.False(player.Shows("IngameOption"));
        Assert.False(player.Shows("MainOption"));
    }

    [Fact]
    public void Restart_drops_the_run_and_opens_the_voyage_afresh_at_normal_speed_with_the_play_count_unchanged()
    {
        // Both are read before setting sail, so a play counted or gold gained by the dropped run
        // would show in the comparison at the end.
        int plays = player.Data.playNum;
        int gold = player.Data.currentGold;
        player.SetSail(4);
        player.Tap("ChangeSpeed");
        // Kept to prove that the scene was built anew: the old manager must be destroyed and the
        // current one a different object.
        GameManager before = player.Manager;

        player.Tap("OptionButton");
        player.Tap("RestartButton");
        player.Game.RunFrames(2);

        Assert.NotSame(before, player.Manager);
        Assert.True(before.IsDestroyed);
        // These flags are static and do not vanish with the old scene, so the restart has to leave
        // them cleared.
        Assert.False(GameManager.gameStart);
        Assert.False(GameManager.gameEnd);
        Assert.Equal(1, player.TimeScale);
        Assert.Equal(plays, player.Data.playNum);
        Assert.Equal(gold, player.Data.currentGold);
        Assert.True(player.Shows("StartButton"));
        Assert.False(player.Manager.resultPanel!.ActiveInHierarchy);
        Assert.Equal(0, player.Manager.moveDistance);
    }

    [Fact]
    public void With_effects_switched_off_the_cues_still_play_at_volume_zero_and_music_off_silences_its_channel()
    {
        SoundManager sound = SoundManager.instance!;
        // A clip of the test's own, so its entry in the backend's log can be recognised by
        // reference among other sounds.
        var click = new AudioClip("click", new float[400], 8000);
        sound.clickClip = click;
        var backend = (HeadlessAudioBackend)player.Host.Audio.Backend;
        player.Tap("OptionButton");

        player.Tap("SFXButton");
        player.Tap("MusicButton");

        Assert.True(player.Data.SFXOFF);
        Assert.True(player.Data.musicOFF);
        Assert.Equal("OFF", player.Options.main_SFXText!.Value);
        Assert.Equal("OFF", player.Options.main_musicText!.Value);
        Assert.Same(player.Options.offImage, player.Options.main_SFXButton!.Sprite);
        Assert.Equal(0, sound.BGMSource!.Volume);
        Assert.Equal(0, sound.SFXSource!.Volume);
        // Log entries up to here are skipped, so the single start found below must come from this
        // ClickSound call.
        int before = backend.Log.Count;
        sound.ClickSound();
        AudioLogEntry cue = Assert.Single(backend.Log.Skip(before), e => e.Kind == AudioEventKind.Started && e.Clip == click);
        // Switching effects off does not suppress the cue: it is started as usual, at volume 0.
        Assert.Equal(0, cue.Volume);

        player.Tap("SFXButton");
        Assert.False(player.Data.SFXOFF);
        Assert.Equal("ON", player.Options.main_SFXText!.Value);
        Assert.Same(player.Options.onImage, player.Options.main_SFXButton!.Sprite);
        Assert.Equal(1, sound.SFXSource!.Volume);
    }

    /// <summary>
    /// Each press takes away one layer, the topmost first: the fish's page, then the book. With
    /// nothing left open, the third press brings up the quit dialog.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_page_then_the_book_then_asks_to_quit()
    {
        player.Tap("FishBookButton");
        player.Manager.FishbookManager!.ShowFishInfo(0);
        Assert.True(player.Shows("FishInfo0"));

        player.Back();
        Assert.False(player.Shows("FishInfo0"));
        Assert.True(player.Shows("FishBook"));
        player.Back();
        Assert.False(player.Shows("FishBook"));
        Assert.False(player.Shows("QuitDialog"));
        player.Back();
        Assert.True(player.Shows("QuitDialog"));
    }

    [Fact]
    public void The_back_key_closes_the_shop_window_as_its_close_button_does()
    {
        player.Tap("ShopButton");
        Assert.True(player.Shows("ShopWindow"));

        player.Back();
        Assert.False(player.Shows("ShopWindow"));
        // The press is used up by the shop window and must not open the dialog as well.
        Assert.False(player.Shows("QuitDialog"));
    }

    [Fact]
    public void Yes_on_the_voyage_saves_and_closes_the_app_and_the_window_closing_after_it_saves_nothing_more()
    {
        player.Data.currentGold = 4321;
        player.Back();
        player.Tap("YesQuitButton");

        Assert.True(player.Host.QuitRequested);
        string saved = player.Host.Device.Settings.GetString(SaveAndLoad.SaveStringKey);
        Assert.NotEmpty(saved);
        // The leading slash is cut off because Path.Combine would take such a name for a rooted
        // path and drop the data folder.
        Assert.True(File.Exists(Path.Combine(player.Game.DataFolder, SaveAndLoad.PlayerFileName.TrimStart('/'))));

        // A different amount makes a second save visible: had Quit saved again, the stored string
        // would no longer match.
        player.Data.currentGold = 1;
        player.App.Quit();
        Assert.Equal(saved, player.Host.Device.Settings.GetString(SaveAndLoad.SaveStringKey));
    }
}

/// <summary>The farm's options and its quit.</summary>
public sealed class FarmOptionTests : IDisposable
{
    private readonly PlayerFixture player = new(setUp: data =>
    {
        // Fish on the farm would fill the bottle with the earnings of the time away, were they paid.
        data.FishFarmNum[1] = 2;
        data.FishFarmNum[22] = 1;
        // Kept equal to the sum of the counts above, 2 + 1.
        data.currentTotalFishFarmNum = 3;
    });

    /// <summary>
    /// Each test begins on the farm. The wait asks for the active scene and for a visible button on
    /// it, up to 600 frames, and one more second lets the farm settle.
    /// </summary>
    public FarmOptionTests()
    {
        player.Tap("FishFarmButton");
        player.Game.RunUntil(() => player.Host.Scenes.ActiveIndex == MarevoyGame.FarmScene && player.Shows("FeverButton"), 600);
        player.Game.RunSeconds(1);
    }

    public void Dispose() => player.Dispose();

    /// <summary>
    /// The same button pauses a run on the voyage. Here the speed must stay as it was both with the
    /// panel open and after the back key closes it.
    /// </summary>
    [Fact]
    public void The_farm_options_open_without_pausing_the_farm()
    {
        float speed = player.TimeScale;
        player.Tap("OptionButton");
        Assert.True(player.Shows("MainOption"));
        Assert.Equal(speed, player.TimeScale);
        player.Back();
        Assert.False(player.Shows("MainOption"));
        Assert.Equal(speed, player.TimeScale);
    }

    [Fact]
    public void The_back_key_ends_the_choosing_of_the_pet_before_it_asks_to_quit()
    {
        player.Tap("SelectFishButton");
        Assert.True(player.Shows("Fade"));

        player.Back();
        Assert.False(player.Shows("Fade"));
        // The press that ends the choosing is used up by it, so the dialog stays closed.
        Assert.False(player.Shows("QuitDialog"));
    }

    [Fact]
    public void Quitting_from_the_farm_stores_the_fever_stamp_instead_of_paying_the_farm_and_saves()
    {
        Engine.Device.StoredSettings settings = player.Host.Device.Settings;
        // No stamp may exist beforehand, or finding one after the quit would prove nothing.
        Assert.False(settings.HasKey(FeverTimeController.CheckpointKey));
        int bottle = player.Data.currentBottleVal;
        // Three hours pass with fish on the farm, enough to raise the bottle if the quit paid for
        // them. The bottle was read before, so any payment shows.
        player.Game.Clock.Advance(TimeSpan.FromHours(3));

        player.Back();
        player.Tap("YesQuitButton");

        Assert.True(player.Host.QuitRequested);
        Assert.True(settings.HasKey(FeverTimeController.CheckpointKey));
        Assert.Equal(bottle, player.Data.currentBottleVal);
        Assert.NotEmpty(player.Host.Device.Settings.GetString(SaveAndLoad.SaveStringKey));
    }
}

/// <summary>The sound switches are part of the saved player state.</summary>
public sealed class SoundSwitchSaveTests : IDisposable
{
    /// <summary>
    /// A folder with a name of its own, shared by the two starts in the test and by nothing else,
    /// so no earlier save can leak in.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marevoy-switches-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Switches_turned_off_and_a_quit_with_yes_come_back_off_at_the_next_start()
    {
        // The block disposes the first game before the second opens the same folder, as with two
        // launches one after the other.
        using (var first = new PlayerFixture(folder))
        {
            first.Tap("OptionButton");
            first.Tap("MusicButton");
            first.Tap("SFXButton");
            first.Tap("CloseButton");
            first.Back();
            first.Tap("YesQuitButton");
            // Stands for the window closing after the answer Yes; the switches must still be
            // stored as off after it.
            first.App.Quit();
        }

        using var again = new PlayerFixture(folder);
        Assert.True(again.Data.musicOFF);
        Assert.True(again.Data.SFXOFF);
        // The volumes and the button texts must follow the loaded switches from the start, without
        // a tap in the second game.
        Assert.Equal(0, SoundManager.instance!.BGMSource!.Volume);
        Assert.Equal(0, SoundManager.instance!.SFXSource!.Volume);
        Assert.Equal("OFF", again.Options.main_musicText!.Value);
        Assert.Equal("OFF", again.Options.main_SFXText!.Value);
        Assert.Same(again.Options.offImage, again.Options.main_musicButton!.Sprite);

        // Turned on again, the music plays at full volume.
        again.Tap("OptionButton");
        again.Tap("MusicButton");
        Assert.False(again.Data.musicOFF);
        Assert.Equal(1, SoundManager.instance!.BGMSource!.Volume);
    }
}
