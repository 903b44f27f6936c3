using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// The options of either scene: the button that opens them (built with the scene's own buttons, so the screens built
/// after it cover it), and, built last over everything, the main panel, the voyage's in-run panel and the quit dialog.
/// </summary>
internal static class OptionScreen
{
    private const float SwitchX = 280;

    /// <summary>The options controller and its button; on the voyage the button turns into the run's pause button.</summary>
    public static OptionController BuildButton(Ui ui, bool voyage, Vector2 anchor, Xy at)
    {
        OptionController options = ui.Host.CreateObject("OptionController").AddComponent<OptionController>();
        Image? icon = null;
        Button open = ui.Button("OptionButton", "blue", at, box: (120, 120), anchor: anchor, inside: face =>
        {
            icon = face.Icon("Icon", "icon/gear", at: (0, 2), size: 76);
        });
        open.OnClick.AddPersistentListener(options, voyage ? nameof(OptionController.OptionButtonOpen) : nameof(OptionController.FishFarmOptionButtonOpen));
        if (voyage)
        {
            options.optionButton = open.SceneObject;
            options.optionButtonIcon = icon;
            options.menuIcon = SpriteCatalog.Ui("icon/gear");
            options.pauseIcon = SpriteCatalog.Ui("icon/pause");
        }

        return options;
    }

    /// <summary>The panels and the quit dialog, each hidden until opened; the voyage also gets the in-run panel.</summary>
    public static void BuildPanels(Ui ui, OptionController options, bool withRunPanel)
    {
        GameLanguage language = TextLanguage.Of(ui.Host);
        options.onImage = SpriteCatalog.Ui(SwitchArt.On);
        options.offImage = SpriteCatalog.Ui(SwitchArt.Off);
        options.mainOption = BuildMainPanel(ui, options, language);
        if (withRunPanel)
        {
            options.ingameOption = BuildRunPanel(ui, options, language);
            options.focusCover = BuildFocusCover(ui, options, language);
        }

        options.quitDialog = BuildQuitDialog(ui, options);
    }

    private static SceneObject BuildMainPanel(Ui ui, OptionController options, GameLanguage language)
    {
        Button? close = null;
        RectTransform panel = ui.Shaded("MainOption", Ui.Shade, inside: shade =>
        {
            shade.Panel("Card", box: (1000, 800), inside: card =>
            {
                Title(card, "icon/gear", OptionTexts.Options.In(language), top: 400);
                close = CloseButton(card, options, nameof(OptionController.MainOptionClose));
                (options.main_musicButton, options.main_musicText) = SwitchRow(card, "Music", "icon/music-on", OptionTexts.Music.In(language), 190, options, nameof(OptionController.MusicOnOFF));
                (options.main_SFXButton, options.main_SFXText) = SwitchRow(card, "SFX", "icon/sound-on", OptionTexts.Effects.In(language), 60, options, nameof(OptionController.SFXONOFF));
                card.Picture("Divider", "ui/bar", at: (0, -30), box: (880, 10), raycast: false);

                // The leaderboard button is given its caption and its one handler when the options start.
                options.rankRestoreButton = CaptionButton(card, "RankButton", "orange", "icon/star", OptionTexts.Rank, at: (-300, -120), out Text rankText);
                options.rankRestoreButtonText = rankText;
                CaptionButton(card, "AchievementButton", "blue", "icon/star-empty", OptionTexts.Achievements.In(language), at: (0, -120), out _)
                    .OnClick.AddPersistentListener(options, nameof(OptionController.AchievementButton));
                CaptionButton(card, "RestoreButton", "blue", "icon/gem", OptionTexts.Restore.In(language), at: (300, -120), out _)
                    .OnClick.AddPersistentListener(options, nameof(OptionController.RestoreButton));

                // Where the partner game's offer shows once there is one.
                card.Group("PartnerOfferSlot", at: (0, -235), box: (880, 90));
                card.Button("QuitButton", "red", at: (0, -330), box: (420, 96), inside: b => Caption(b, OptionTexts.QuitGame.In(language), width: 380))
                    .OnClick.AddPersistentListener(options, nameof(OptionController.OpenQuitDialog));
            });
        });
        return Hidden(panel, close!);
    }

    /// <summary>The pause of a run: the sound switches, restart, quit and resume.</summary>
    private static SceneObject BuildRunPanel(Ui ui, OptionController options, GameLanguage language)
    {
        Button? close = null;
        RectTransform panel = ui.Shaded("IngameOption", Ui.Shade, inside: shade =>
        {
            shade.Panel("Card", box: (1000, 640), inside: card =>
            {
                Title(card, "icon/pause", OptionTexts.Paused.In(language), top: 320);
                close = CloseButton(card, options, nameof(OptionController.IngameOptionClose));
                (options.ingame_musicButton, options.ingame_musicText) = SwitchRow(card, "Music", "icon/music-on", OptionTexts.Music.In(language), 120, options, nameof(OptionController.MusicOnOFF));
                (options.ingame_SFXButton, options.ingame_SFXText) = SwitchRow(card, "SFX", "icon/sound-on", OptionTexts.Effects.In(language), -10, options, nameof(OptionController.SFXONOFF));
                CaptionButton(card, "RestartButton", "orange", "icon/back", OptionTexts.Restart.In(language), at: (-300, -200), out _)
                    .OnClick.AddPersistentListener(options, nameof(OptionController.RestartButton));

                // Leaving from a paused run asks first, over the panel; "No" leaves the run paused behind it.
                card.Button("QuitButton", "red", at: (0, -200), box: (280, 110), inside: b => Caption(b, OptionTexts.QuitGame.In(language), width: 250, size: 40))
                    .OnClick.AddPersistentListener(options, nameof(OptionController.OpenQuitDialog));
                CaptionButton(card, "ResumeButton", "green", "icon/play", OptionTexts.Resume.In(language), at: (300, -200), out _)
                    .OnClick.AddPersistentListener(options, nameof(OptionController.ResumeButton));
            });
        });
        return Hidden(panel, close!);
    }

    /// <summary>The cover over a run that waited in the background: one click anywhere on it and the run goes on.</summary>
    private static SceneObject BuildFocusCover(Ui ui, OptionController options, GameLanguage language)
    {
        RectTransform cover = ui.Shaded("FocusCover", Ui.Shade, inside: shade =>
        {
            shade.Panel("Card", box: (900, 220), inside: card =>
            {
                card.Icon("Icon", "icon/pause", at: (-360, 0), size: 96);
                card.Label("FocusCoverText", ScreenTexts.PausedClickToContinue.In(language), size: 52, at: (60, 0), box: (700, 160), bestFit: true, wrap: true);
            });
        });
        Button click = cover.SceneObject.AddComponent<Button>();
        click.TargetGraphic = cover.SceneObject.GetComponent<Image>();
        click.OnClick.AddPersistentListener(options, nameof(OptionController.FocusCoverClose));
        cover.SceneObject.SetActive(false);
        return cover.SceneObject;
    }

    /// <summary>The quit dialog over everything; the back key answers "No".</summary>
    private static SceneObject BuildQuitDialog(Ui ui, OptionController options)
    {
        Button? no = null;
        RectTransform dialog = ui.Shaded("QuitDialog", Ui.Shade, inside: shade =>
        {
            shade.Panel("Card", box: (900, 420), inside: card =>
            {
                options.option_reallyQuitText = card.Label("Question", string.Empty, size: 48, at: (0, 70), box: (820, 160), bestFit: true, wrap: true);
                Button yes = card.Button("YesQuitButton", "red", at: (200, -110), box: (320, 110), inside: b => options.option_yesQuitText = Caption(b, string.Empty, width: 290));
                yes.OnClick.AddPersistentListener(options, nameof(OptionController.QuitGame));
                no = card.Button("NoQuitButton", "blue", at: (-200, -110), box: (320, 110), inside: b => options.option_noQuitText = Caption(b, string.Empty, width: 290));
                no.OnClick.AddPersistentListener(options, nameof(OptionController.ResumeGame));
            });
        });
        return Hidden(dialog, no!);
    }

    private static void Title(Ui card, string icon, string title, float top)
    {
        card.Icon("TitleIcon", icon, at: (-210, top - 70), size: 76);
        card.Label("Title", title, size: 64, at: (40, top - 70), box: (460, 90), bestFit: true);
    }

    private static Button CloseButton(Ui card, OptionController options, string close)
    {
        Button button = card.Button("CloseButton", "red", at: (-28, -28), box: (88, 88), anchor: UiKit.TopRight);
        var image = (Image)button.TargetGraphic!;
        image.Sprite = SpriteCatalog.Ui("ui/close");
        image.Type = ImageType.Simple;
        button.OnClick.AddPersistentListener(options, close);
        return button;
    }

    /// <summary>A row with the sound's icon and name on the left and its switch on the right; returns the switch's picture and label.</summary>
    private static (Image Picture, Text Label) SwitchRow(Ui card, string name, string icon, string caption, float y, OptionController options, string flip)
    {
        Image? picture = null;
        Text? label = null;
        card.Group(name + "Row", at: (0, y), box: (880, 110), inside: row =>
        {
            row.Icon("Icon", icon, at: (-380, 0), size: 80);
            row.Label("Name", caption, size: 48, at: (-110, 0), box: (420, 80), align: TextAnchor.MiddleLeft, bestFit: true);
            Button button = row.Button(name + "Button", "green", at: (SwitchX, 0), box: (220, 88), inside: face =>
            {
                label = face.Label("State", OptionTexts.On, size: 40, at: (28, 2), box: (130, 70), colour: Color.White);
            });
            picture = (Image)button.TargetGraphic!;
            picture.Sprite = options.onImage;
            picture.Type = ImageType.Simple;
            button.OnClick.AddPersistentListener(options, flip);
        });
        return (picture!, label!);
    }

    private static Button CaptionButton(Ui card, string name, string colour, string icon, string caption, Xy at, out Text label, float width = 280)
    {
        Text? text = null;
        Button button = card.Button(name, colour, at, box: (width, 110), inside: face =>
        {
            face.Icon("Icon", icon, at: ((-width / 2) + 46, 2), size: 58);
            text = face.Label("Caption", caption, size: 40, at: (34, 2), box: (width - 100, 80), colour: Color.White, bestFit: true);
        });
        label = text!;
        return button;
    }

    private static Text Caption(Ui button, string text, float width, float size = 44) =>
        button.Label("Caption", text, size: size, box: (width, 100), colour: Color.White, bestFit: true);

    /// <summary>Hidden until opened; the back key closes it with its close button.</summary>
    private static SceneObject Hidden(RectTransform panel, Button close)
    {
        BackClosable.Mark(panel.SceneObject, close);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }
}
