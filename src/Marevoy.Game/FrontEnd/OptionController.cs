using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// The options of either scene, the pause of a run and the quit dialog. On the voyage one button opens the main panel
/// on the menu and, during a run, the in-run panel that pauses it (with resume and restart); on the farm it opens the
/// main panel without pausing. Both switch music and effects (kept in the player state). The back key closes whatever
/// panel is open on top, and with none open asks whether to leave the game; leaving saves first.
/// </summary>
public sealed partial class OptionController : Behaviour
{
    public SceneObject? mainOption;
    public SceneObject? ingameOption;
    public Image? main_musicButton;
    public Image? main_SFXButton;
    public Text? main_musicText;
    public Text? main_SFXText;
    public Image? ingame_musicButton;
    public Image? ingame_SFXButton;
    public Text? ingame_musicText;
    public Text? ingame_SFXText;
    public Sprite? onImage;
    public Sprite? offImage;

    /// <summary>
    /// The time scale when the first of the panels and the dialog opened; one value for all, so the dialog opened over
    /// the paused in-run panel keeps the speed of the run, and closing the last of them brings it back.
    /// </summary>
    public float currentTimeScale = 1;

    /// <summary>Over a run that waited while the app was in the background: it goes on only when the cover is clicked.</summary>
    public SceneObject? focusCover;

    public SceneObject? quitDialog;
    public Text? option_reallyQuitText;
    public Text? option_yesQuitText;
    public Text? option_noQuitText;
    public Button? rankRestoreButton;
    public Text? rankRestoreButtonText;

    /// <summary>The store manager that restores purchases (a message to it does nothing while the scene has none).</summary>
    public SceneObject? iapManager;

    /// <summary>The voyage's options button: a gear on the menu, a pause button during a run, gone once the run has ended.</summary>
    public SceneObject? optionButton;
    public Image? optionButtonIcon;
    public Sprite? menuIcon;
    public Sprite? pauseIcon;

    private static DataManager? Data => DataManager.Instance;

    private static SoundManager? Sound => SoundManager.instance;

    private bool AnyOpen => mainOption is { ActiveSelf: true } || ingameOption is { ActiveSelf: true } || quitDialog is { ActiveSelf: true } || focusCover is { ActiveSelf: true };

    protected override void Start()
    {
        InitialSound();
        if (rankRestoreButton is not null)
        {
            rankRestoreButton.OnClick.RemoveAllListeners();
            rankRestoreButton.OnClick.AddListener(RankButton);
        }

        rankRestoreButtonText?.Value = OptionTexts.Rank;
        GameLanguage language = TextLanguage.Of(Host);
        OptionTexts.QuitQuestion.WriteTo(option_reallyQuitText, language);
        OptionTexts.Yes.WriteTo(option_yesQuitText, language);
        OptionTexts.No.WriteTo(option_noQuitText, language);
        SetUpGorvoOffer(language);
        ShowButtonLook();
    }

    protected override void Update()
    {
        ShowButtonLook();
        if (Host.Input.BackPressed)
        {
            BackKey();
        }
    }

    /// <summary>
    /// The app went to the background during a run with nothing over it: the run stops behind the cover, which stays
    /// when the app comes back, so the player finds the run where it was and goes on with a click.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || focusCover is null || AnyOpen || !GameManager.gameStart || GameManager.gameEnd || GameManager.booster)
        {
            return;
        }

        Remember();
        focusCover.SetActive(true);
        Host.Time.TimeScale = 0;
    }

    /// <summary>The click on the cover: the run goes on at the speed it had.</summary>
    public void FocusCoverClose()
    {
        Sound?.ClickSound();
        focusCover?.SetActive(false);
        Restore();
    }

    /// <summary>
    /// The back key: the open panel, page or dialog drawn on top closes as its close button would; with none open, the
    /// quit dialog. Over the background cover it does nothing: only a click brings the run back.
    /// </summary>
    public void BackKey()
    {
        if (focusCover is { ActiveSelf: true })
        {
            return;
        }

        // Objects are found in drawing order, so the last open one lies over the others.
        BackClosable[] open = FindAllOfType<BackClosable>();
        for (int i = open.Length - 1; i >= 0; i--)
        {
            if (open[i].button is Button close && close.SceneObject.ActiveInHierarchy && close.IsInteractable())
            {
                close.Press();
                return;
            }
        }

        OpenQuitDialog();
    }

    public void OpenQuitDialog()
    {
        if (GameManager.booster)
        {
            return;
        }

        Sound?.ClickSound();
        Remember();
        quitDialog?.SetActive(true);
        if (GameManager.gameStart)
        {
            Host.Time.TimeScale = 0;
        }
    }

    /// <summary>"No": the dialog goes and the game runs on as it ran before.</summary>
    public void ResumeGame()
    {
        Sound?.ClickSound();
        quitDialog?.SetActive(false);
        Restore();
    }

    /// <summary>"Yes": a run under way is not settled; the player state is saved and the app closes.</summary>
    public void QuitGame()
    {
        GameStatics.Current.SaveAndLoad?.QuitSave();
        Host.Device.Quit();
    }

    public void OptionButtonOpen()
    {
        if (GameManager.booster || GameManager.gameEnd || (Data is DataManager data && Lessons.ResultLessonDue(Host, data)))
        {
            return;
        }

        Sound?.ClickSound();
        Remember();
        if (GameManager.gameStart)
        {
            Host.Time.TimeScale = 0;
            ingameOption?.SetActive(true);
        }
        else
        {
            mainOption?.SetActive(true);
        }
    }

    public void FishFarmOptionButtonOpen()
    {
        if (GameManager.gameEnd)
        {
            return;
        }

        Sound?.ClickSound();
        Remember();
        mainOption?.SetActive(true);
    }

    public void MainOptionClose()
    {
        Sound?.ClickSound();
        mainOption?.SetActive(false);
        Restore();
    }

    public void IngameOptionClose()
    {
        Sound?.ClickSound();
        ingameOption?.SetActive(false);
        Restore();
    }

    public void ResumeButton() => IngameOptionClose();

    /// <summary>The run is dropped: no result, no save, the play count as it was; the voyage opens afresh at normal speed.</summary>
    public void RestartButton()
    {
        Sound?.ClickSound();
        Host.Time.TimeScale = 1;
        GameManager.gameStart = false;
        Host.Scenes.LoadScene(MarevoyGame.VoyageScene);
    }

    public void MusicOnOFF()
    {
        Sound?.ClickSound();
        if (Data is not DataManager data)
        {
            return;
        }

        ShowSwitch(data.musicOFF, main_musicButton, main_musicText, ingame_musicButton, ingame_musicText, Sound?.BGMSource);
        data.musicOFF = !data.musicOFF;
    }

    public void SFXONOFF()
    {
        Sound?.ClickSound();
        if (Data is not DataManager data)
        {
            return;
        }

        ShowSwitch(data.SFXOFF, main_SFXButton, main_SFXText, ingame_SFXButton, ingame_SFXText, Sound?.SFXSource);
        data.SFXOFF = !data.SFXOFF;
    }

    /// <summary>The switches, their labels and the sound manager's two channels as the stored flags say.</summary>
    public void InitialSound()
    {
        if (Data is not DataManager data)
        {
            return;
        }

        ShowSwitch(!data.musicOFF, main_musicButton, main_musicText, ingame_musicButton, ingame_musicText, Sound?.BGMSource);
        ShowSwitch(!data.SFXOFF, main_SFXButton, main_SFXText, ingame_SFXButton, ingame_SFXText, Sound?.SFXSource);
    }

    public void RankButton()
    {
        Sound?.ClickSound();
        GameStatics.Current.GameService.PostRankScoreToLeaderBoard(Data?.bestScore ?? 0);
    }

    public void RankUploadButton() => RankButton();

    public void AchievementButton()
    {
        Sound?.ClickSound();
        GameStatics.Current.GameService.ShowAchievement();
    }

    public void RestoreButton()
    {
        Sound?.ClickSound();
        iapManager?.SendMessage("RestorePurchases");
    }

    private void ShowSwitch(bool on, Image? mainPicture, Text? mainText, Image? runPicture, Text? runText, Engine.Audio.AudioSource? channel)
    {
        foreach (Image? picture in new[] { mainPicture, runPicture })
        {
            if (picture is not null)
            {
                picture.Sprite = on ? onImage : offImage;
                picture.SetNativeSize();
            }
        }

        string label = on ? OptionTexts.On : OptionTexts.Off;
        mainText?.Value = label;
        runText?.Value = label;
        channel?.Volume = on ? 1 : 0;
    }

    /// <summary>The first of the panels and the dialog to open remembers the speed of the game.</summary>
    private void Remember()
    {
        if (!AnyOpen)
        {
            currentTimeScale = Host.Time.TimeScale;
        }
    }

    /// <summary>The last of them to close brings the speed back; while another is still open the game stays as it is.</summary>
    private void Restore()
    {
        if (!AnyOpen)
        {
            Host.Time.TimeScale = currentTimeScale;
        }
    }

    private void ShowButtonLook()
    {
        if (optionButton is null)
        {
            return;
        }

        bool shown = !GameManager.gameEnd;
        if (optionButton.ActiveSelf != shown)
        {
            optionButton.SetActive(shown);
        }

        Sprite? look = GameManager.gameStart ? pauseIcon : menuIcon;
        if (optionButtonIcon is not null && look is not null && optionButtonIcon.Sprite != look)
        {
            optionButtonIcon.Sprite = look;
        }
    }
}
