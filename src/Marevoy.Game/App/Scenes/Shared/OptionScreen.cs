/*
 * Builds the options UI in two steps that share one OptionController. BuildButton creates the
 * controller and the button that opens it; BuildPanels later takes that controller and stores the
 * finished panels, switch pictures and labels in its fields. Buttons are wired by method name to
 * the controller, or to the PlayOptions, TransferView and CloudManager objects that serve some of
 * them. Build order decides what covers what, so the panels go from the main panel up to the
 * dialogs that open over it. Panels start inactive, and those passed through Hidden also name the
 * button the back key stands for.
 */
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
    /// <summary>
    /// Centre of the switch in a row RowWidth wide. The 220 wide switch spans 170 to 390, which
    /// leaves 50 before the row's right edge at 440; SwitchRow moves it inwards for narrower rows
    /// to keep that 50.
    /// </summary>
    private const float SwitchX = 280;

    /// <summary>The pause panel's switch rows, and the narrower ones of the main panel's left column.</summary>
    private const float RowWidth = 880;
    /// <summary>
    /// Centred on SwitchColumn, a row spans -730 to 30: 20 inside the card's left edge at -750 and
    /// 40 short of the first button column, which starts at 70.
    /// </summary>
    private const float MainRowWidth = 760;

    /// <summary>
    /// Positions on the card are measured from its centre, so its edges lie at 750 and 430 either
    /// way. The rows and buttons below are placed by hand against these numbers; a change of size
    /// means checking them all.
    /// </summary>
    private static readonly Vector2 MainCard = new(1500, 860);

    /// <summary>The centre of the main panel's column of switches, and of its two columns of buttons.</summary>
    private const float SwitchColumn = -350;

    /// <summary>
    /// At MainButtonWidth the columns span 70 to 370 and 390 to 690, which leaves 20 between them
    /// and 60 to the card's right edge.
    /// </summary>
    private static readonly float[] ButtonColumns = [220, 540];

    /// <summary>The width of the main panel's buttons: the widest that two columns of them leave room for.</summary>
    private const float MainButtonWidth = 300;

    /// <summary>The options controller and its button; on the voyage the button turns into the run's pause button.</summary>
    public static OptionController BuildButton(Ui ui, bool voyage, Vector2 anchor, Xy at)
    {
        // The controller comes before the button because the button's listener needs it as its
        // target.
        OptionController options = ui.Host.CreateObject("OptionController").AddComponent<OptionController>();
        Image? icon = null;
        Button open = ui.Button("OptionButton", "blue", at, box: (120, 120), anchor: anchor, inside: face =>
        {
            // Caught in a local because the icon is made inside the callback but handed over after
            // it; this relies on ui.Button running the callback before it returns, as the other
            // builders here do.
            icon = face.Icon("Icon", "icon/gear", at: (0, 2), size: 76);
        });
        // The listener takes the method's name as a string. With nameof a rename is followed, but
        // the compiler doesn't check that the method's parameters suit a click.
        open.OnClick.AddPersistentListener(options, voyage ? nameof(OptionController.OptionButtonOpen) : nameof(OptionController.FishFarmOptionButtonOpen));
        if (voyage)
        {
            // These fields are filled for the voyage alone; with voyage false the button keeps the
            // gear it was built with and the controller gets no reference to it from here.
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
        // Read once and passed to the builders that write their captions straight away. The quit
        // dialog and the Gorvo panels don't take it, as their labels start empty.
        GameLanguage language = TextLanguage.Of(ui.Host);
        // Both switch pictures must be set before BuildMainPanel runs, because it copies them into
        // PlayOptions; set later, they would leave PlayOptions with nulls.
        options.onImage = SpriteCatalog.Ui(SwitchArt.On);
        options.offImage = SpriteCatalog.Ui(SwitchArt.Off);
        options.mainOption = BuildMainPanel(ui, options, language);
        if (withRunPanel)
        {
            // Without the run panel, ingameOption and focusCover stay as they were, so code that
            // uses them has to allow for null.
            options.ingameOption = BuildRunPanel(ui, options, language);
            options.focusCover = BuildFocusCover(ui, options, language);
        }

        // Comes after the main and run panels because both have a quit button that opens it on top
        // of them.
        options.quitDialog = BuildQuitDialog(ui, options);
        BuildGorvoPanels(ui, options);
    }

    /// <summary>The cloud's three buttons: save to it, load from it, and the chooser of the saved games there.</summary>
    private static (Button Save, Button Load, Button Files) CloudButtons(Ui card, GameLanguage language, Xy save, Xy load, Xy files)
    {
        // Each call makes another CloudManager, so this is meant to be called once per scene, as
        // BuildMainPanel does. The three buttons are wired to this object and not to the options
        // controller.
        State.CloudManager cloud = card.Host.CreateObject("CloudManager").AddComponent<State.CloudManager>();
        Button saveButton = CaptionButton(card, "CloudSaveButton", "green", "icon/flag", ServiceTexts.CloudSave.In(language), at: save, out _, width: MainButtonWidth);
        saveButton.OnClick.AddPersistentListener(cloud, nameof(State.CloudManager.SaveCloudData));
        Button loadButton = CaptionButton(card, "CloudLoadButton", "green", "icon/back", ServiceTexts.CloudLoad.In(language), at: load, out _, width: MainButtonWidth);
        loadButton.OnClick.AddPersistentListener(cloud, nameof(State.CloudManager.LoadCloudData));
        Button filesButton = CaptionButton(card, "CloudFilesButton", "blue", "icon/book", ServiceTexts.SavedGames.In(language), at: files, out _, width: MainButtonWidth);
        filesButton.OnClick.AddPersistentListener(cloud, nameof(State.CloudManager.ShowCloudSaveFiles));
        return (saveButton, loadButton, filesButton);
    }

    /// <summary>The partner game Gorvo's offer: its picture, its line and the gems it pays once.</summary>
    private static void GorvoButton(Ui card, OptionController options, GameLanguage language, float y)
    {
        // Both fields get the same picture, which is also the one the button is built with, so
        // choosing between them changes nothing on screen.
        options.kr_gorvoImage = SpriteCatalog.Ui("icon/ship");
        options.en_gorvoImage = SpriteCatalog.Ui("icon/ship");
        // With y at -240 the button spans -190 to -290. That fits between the rows above, which
        // end at -170, and the quit button, whose top is at -302; a taller box would soon touch
        // one of them.
        card.Button("GorvoButton", "orange", at: (0, y), box: (880, 100), inside: face =>
        {
            options.gorvoImage = face.Icon("GorvoImage", "icon/ship", at: (-380, 0), size: 76);
            face.Label("Caption", ServiceTexts.GorvoButton.In(language), size: 40, at: (-20, 0), box: (560, 80), colour: Color.White, bestFit: true);
            face.Group("GemTag", at: (340, 0), box: (160, 80), inside: tag =>
            {
                // The group's own object is kept, not the gem or the number, so one SetActive
                // covers both.
                options.gorvoGemTag = tag.Parent.SceneObject;
                tag.Icon("Gem", "icon/gem", at: (-45, 0), size: 56);
                // The number is taken from the controller's GorvoGems, so the tag follows when
                // that value changes.
                tag.Label("Gems", "+" + OptionController.GorvoGems, size: 40, at: (30, 0), box: (90, 70), colour: Color.White, bestFit: true);
            });
        }).OnClick.AddPersistentListener(options, nameof(OptionController.GorvoAdsButton));
    }

    /// <summary>
    /// Two dialogs: the question before the partner game is installed, and the notice about its
    /// gems. Their labels are built empty and kept in the controller's fields, so the wording has
    /// to be written through those.
    /// </summary>
    private static void BuildGorvoPanels(Ui ui, OptionController options)
    {
        Button? no = null;
        RectTransform ask = ui.Shaded("ReallyGorvoDownloadPanel", Ui.Shade, inside: shade =>
        {
            shade.Panel("Card", box: (1000, 460), inside: card =>
            {
                options.option_reallyInstallGorvoText = card.Label("Question", string.Empty, size: 42, at: (0, 70), box: (900, 200), bestFit: true, wrap: true);
                card.Button("YesInstallButton", "green", at: (200, -130), box: (320, 110), inside: b => options.option_yesInstallText = Caption(b, string.Empty, width: 290))
                    .OnClick.AddPersistentListener(options, nameof(OptionController.YesInstallGorvoGame));
                no = card.Button("NoInstallButton", "red", at: (-200, -130), box: (320, 110), inside: b => options.option_noInstallText = Caption(b, string.Empty, width: 290));
                no.OnClick.AddPersistentListener(options, nameof(OptionController.NoInstallGorvoGame));
            });
        });
        // The back key answers "No" here. The local is set inside the nested callbacks, which have
        // run by the time Shaded returns, so the null-forgiving mark holds.
        options.reallyGorvoDownloadPanel = Hidden(ask, no!);
        Button? ok = null;
        RectTransform success = ui.Shaded("SuccessToAchieveGorvoGem", Ui.Shade, inside: shade =>
        {
            shade.Panel("Card", box: (1000, 420), inside: card =>
            {
                card.Icon("Gem", "icon/gem", at: (0, 140), size: 90);
                options.option_achieveGemByGorvoText = card.Label("Text", string.Empty, size: 42, at: (0, 20), box: (900, 150), bestFit: true, wrap: true);
                ok = card.Button("GorvoOkButton", "green", at: (0, -130), box: (320, 110), inside: b => options.option_achieveGemByGorvoConfirmText = Caption(b, string.Empty, width: 290));
                ok.OnClick.AddPersistentListener(options, nameof(OptionController.CloseGorvoSuccess));
            });
        });
        // With a single button, the back key does the same as OK and goes through
        // CloseGorvoSuccess.
        options.successToAchieveGorvoGem = Hidden(success, ok!);
    }

    /// <summary>
    /// Builds the main card and fills the controller's main_ fields as it goes. Switches and
    /// buttons share the same row heights, 115 apart for boxes 110 high, so neighbours are 5 apart.
    /// </summary>
    private static SceneObject BuildMainPanel(Ui ui, OptionController options, GameLanguage language)
    {
        Button? close = null;
        // The hold-to-pull and reduced-motion switches belong to this separate component, so their
        // clicks and pictures don't pass through the options controller. It takes over the on and
        // off pictures already set there.
        PlayOptions play = ui.Host.CreateObject("PlayOptions").AddComponent<PlayOptions>();
        (play.onImage, play.offImage) = (options.onImage, options.offImage);
        // Built before the panel because the progress button needs the view as its listener's
        // target. Its window would then lie under the options, so it is moved to the front
        // afterwards; the dialogs built later still come above it.
        TransferView transfer = TransferScreen.Build(ui, language);
        RectTransform panel = ui.Shaded("MainOption", Ui.Shade, inside: shade =>
        {
            shade.Panel("Card", box: MainCard, inside: card =>
            {
                Title(card, "icon/gear", OptionTexts.Options.In(language), top: MainCard.Y / 2);
                close = CloseButton(card, options, nameof(OptionController.MainOptionClose));

                // The switches down the left, the buttons on the right, leaving the game along the bottom.
                (options.main_musicButton, options.main_musicText) = SwitchRow(card, "Music", "icon/music-on", OptionTexts.Music.In(language), (SwitchColumn, 230), options, nameof(OptionController.MusicOnOFF));
                (options.main_SFXButton, options.main_SFXText) = SwitchRow(card, "SFX", "icon/sound-on", OptionTexts.Effects.In(language), (SwitchColumn, 115), options, nameof(OptionController.SFXONOFF));
                (play.holdToPullButton, play.holdToPullText) = SwitchRow(card, "HoldToPull", "icon/fish", PlayOptionTexts.HoldToPull.In(language), (SwitchColumn, 0), play, nameof(PlayOptions.FlipHoldToPull));
                (play.reducedMotionButton, play.reducedMotionText) = SwitchRow(card, "ReducedMotion", "icon/pause", PlayOptionTexts.ReducedMotion.In(language), (SwitchColumn, -115), play, nameof(PlayOptions.FlipReducedMotion));

                // The leaderboard button is given its caption and its one handler when the options start.
                Button rank = CaptionButton(card, "RankButton", "orange", "icon/star", OptionTexts.Rank, at: (ButtonColumns[0], 230), out Text rankText, width: MainButtonWidth);
                (options.rankRestoreButton, options.rankRestoreButtonText) = (rank, rankText);
                Button achievements = CaptionButton(card, "AchievementButton", "blue", "icon/star-empty", OptionTexts.Achievements.In(language), at: (ButtonColumns[1], 230), out _, width: MainButtonWidth);
                achievements.OnClick.AddPersistentListener(options, nameof(OptionController.AchievementButton));
                Button restore = CaptionButton(card, "RestoreButton", "blue", "icon/gem", OptionTexts.Restore.In(language), at: (ButtonColumns[0], 115), out _, width: MainButtonWidth);
                restore.OnClick.AddPersistentListener(options, nameof(OptionController.RestoreButton));
                Button progress = CaptionButton(card, "TransferButton", "blue", "icon/box-silver", PlayOptionTexts.Progress.In(language), at: (ButtonColumns[1], 115), out _, width: MainButtonWidth);
                progress.OnClick.AddPersistentListener(transfer, nameof(TransferView.Open));
                (Button save, Button load, _) = CloudButtons(card, language, (ButtonColumns[0], 0), (ButtonColumns[1], 0), (ButtonColumns[0], -115));
                // Sizes are shared per row and not across all the buttons, so a long caption
                // shrinks just its neighbour. The rank caption may be rewritten later;
                // OneLabelSize notices the new text and measures the pair again.
                OneLabelSize.Row(rank, achievements);
                OneLabelSize.Row(restore, progress);
                OneLabelSize.Row(save, load);
                GorvoButton(card, options, language, y: -240);
                card.Button("QuitButton", "red", at: (0, -350), box: (420, 96), inside: b => Caption(b, OptionTexts.QuitGame.In(language), width: 380))
                    .OnClick.AddPersistentListener(options, nameof(OptionController.OpenQuitDialog));
            });
        });

        // The progress window opens over the options, so it is built after them.
        transfer.panel!.Transform.SetAsLastSibling();
        // The back key presses the card's close button, so both ways out run MainOptionClose.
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
                // The card is 640 high, so its top edge is 320 above the centre and the title
                // lands at 250.
                Title(card, "icon/pause", OptionTexts.Paused.In(language), top: 320);
                close = CloseButton(card, options, nameof(OptionController.IngameOptionClose));
                (options.ingame_musicButton, options.ingame_musicText) = SwitchRow(card, "Music", "icon/music-on", OptionTexts.Music.In(language), 120, options, nameof(OptionController.MusicOnOFF));
                (options.ingame_SFXButton, options.ingame_SFXText) = SwitchRow(card, "SFX", "icon/sound-on", OptionTexts.Effects.In(language), -10, options, nameof(OptionController.SFXONOFF));
                // The three buttons stand at -300, 0 and 300 and are 280 wide, which leaves 20
                // between them and 60 to the card's sides.
                Button restart = CaptionButton(card, "RestartButton", "orange", "icon/back", OptionTexts.Restart.In(language), at: (-300, -200), out _);
                restart.OnClick.AddPersistentListener(options, nameof(OptionController.RestartButton));

                // Leaving from a paused run asks first, over the panel; "No" leaves the run paused behind it.
                Button quit = card.Button("QuitButton", "red", at: (0, -200), box: (280, 110), inside: b => Caption(b, OptionTexts.QuitGame.In(language), width: 250, size: 40));
                quit.OnClick.AddPersistentListener(options, nameof(OptionController.OpenQuitDialog));
                Button resume = CaptionButton(card, "ResumeButton", "green", "icon/play", OptionTexts.Resume.In(language), at: (300, -200), out _);
                // Resume has its own handler, while the close button and the back key go through
                // IngameOptionClose; a change to how a run goes on may concern both.
                resume.OnClick.AddPersistentListener(options, nameof(OptionController.ResumeButton));
                // The quit caption is built at size 40 instead of Caption's usual 44 to match the
                // other two, since the search starts from the largest size in the row.
                OneLabelSize.Row(restart, quit, resume);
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
        // The button sits on the shade itself and not on the card, so a click anywhere on the
        // shade counts. It uses the shade's own Image as its target graphic.
        Button click = cover.SceneObject.AddComponent<Button>();
        click.TargetGraphic = cover.SceneObject.GetComponent<Image>();
        click.OnClick.AddPersistentListener(options, nameof(OptionController.FocusCoverClose));
        // Hidden directly and not through Hidden(), which wants a close button; the cover is
        // therefore not marked for the back key here.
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
                // The question and both answers start empty; the controller receives the labels so
                // their texts can be set later.
                options.option_reallyQuitText = card.Label("Question", string.Empty, size: 48, at: (0, 70), box: (820, 160), bestFit: true, wrap: true);
                Button yes = card.Button("YesQuitButton", "red", at: (200, -110), box: (320, 110), inside: b => options.option_yesQuitText = Caption(b, string.Empty, width: 290));
                yes.OnClick.AddPersistentListener(options, nameof(OptionController.QuitGame));
                no = card.Button("NoQuitButton", "blue", at: (-200, -110), box: (320, 110), inside: b => options.option_noQuitText = Caption(b, string.Empty, width: 290));
                // "No" runs ResumeGame, and so does the back key, because this button is the one
                // passed to Hidden.
                no.OnClick.AddPersistentListener(options, nameof(OptionController.ResumeGame));
            });
        });
        return Hidden(dialog, no!);
    }

    /// <summary>
    /// Takes the height of the card's top edge above its centre, half the card's height, and sets
    /// icon and title 70 below it: a top of 430 puts them at 360.
    /// </summary>
    private static void Title(Ui card, string icon, string title, float top)
    {
        card.Icon("TitleIcon", icon, at: (-210, top - 70), size: 76);
        card.Label("Title", title, size: 64, at: (40, top - 70), box: (460, 90), bestFit: true);
    }

    /// <summary>
    /// The last argument names a method of the controller. The button is returned because the
    /// caller also needs it for Hidden, so the back key and the click share one handler.
    /// </summary>
    private static Button CloseButton(Ui card, OptionController options, string close)
    {
        Button button = card.Button("CloseButton", "red", at: (-28, -28), box: (88, 88), anchor: UiKit.TopRight);
        var image = (Image)button.TargetGraphic!;
        // Replaces the red button's plate with the close picture, drawn whole as a simple image.
        // The cast before it requires the button's target graphic to be an Image and throws
        // otherwise.
        image.Sprite = SpriteCatalog.Ui("ui/close");
        image.Type = ImageType.Simple;
        button.OnClick.AddPersistentListener(options, close);
        return button;
    }

    /// <summary>A row with the sound's icon and name on the left and its switch on the right; returns the switch's picture and label.</summary>
    private static (Image Picture, Text Label) SwitchRow(Ui card, string name, string icon, string caption, float y, OptionController options, string flip) =>
        SwitchRow(card, name, icon, caption, (0, y), options, flip, RowWidth);

    /// <summary>A switch row <paramref name="width"/> wide: the icon at its left end, the switch at its right, the name between.</summary>
    private static (Image Picture, Text Label) SwitchRow(Ui card, string name, string icon, string caption, Xy at, Component owner, string flip, float width = MainRowWidth)
    {
        // A narrower row loses half the difference at each end, so the switch moves in by that
        // half: for 760 it is 280 - (880 - 760) / 2 = 220, still 50 from the right edge.
        float switchX = SwitchX - ((RowWidth - width) / 2);
        // The name gets what is left between icon and switch. For a width of 760 it runs from -260
        // to 40, 300 wide and centred at -110; for 880 it is 420 wide. The space is always the
        // width less 460, so a row must be wider than that.
        float nameLeft = (-width / 2) + 120;
        float nameRight = switchX - 180;
        Image? picture = null;
        Text? label = null;
        card.Group(name + "Row", at: at, box: (width, 110), inside: row =>
        {
            row.Icon("Icon", icon, at: ((-width / 2) + 60, 0), size: 80);
            row.Label("Name", caption, size: 48, at: ((nameLeft + nameRight) / 2, 0), box: (nameRight - nameLeft, 96), align: TextAnchor.MiddleLeft, bestFit: true, wrap: true);
            Button button = row.Button(name + "Button", "green", at: (switchX, 0), box: (220, 88), inside: face =>
            {
                // Every switch is built showing "on", as nothing here reads the setting. The label
                // and picture are returned so that the owner can show the real state.
                label = face.Label("State", OptionTexts.On, size: 40, at: (28, 2), box: (130, 70), colour: Color.White);
            });
            picture = (Image)button.TargetGraphic!;
            picture.Sprite = SpriteCatalog.Ui(SwitchArt.On);
            picture.Type = ImageType.Simple;
            button.OnClick.AddPersistentListener(owner, flip);
        });
        return (picture!, label!);
    }

    /// <summary>
    /// An icon at the left and a caption beside it. At a width of 300 the icon spans -133 to -75
    /// and the caption -66 to 134; both follow the width, so the gap of 9 stays.
    /// </summary>
    private static Button CaptionButton(Ui card, string name, string colour, string icon, string caption, Xy at, out Text label, float width = 280)
    {
        // A lambda can't capture an out parameter, so the label goes into this local first and is
        // copied to the parameter once the button is built.
        Text? text = null;
        Button button = card.Button(name, colour, at, box: (width, 110), inside: face =>
        {
            face.Icon("Icon", icon, at: ((-width / 2) + 46, 2), size: 58);
            text = face.Label("Caption", caption, size: 40, at: (34, 2), box: (width - 100, 80), colour: Color.White, bestFit: true);
        });
        label = text!;
        return button;
    }

    /// <summary>
    /// The caption of a button without an icon, centred on its face. Callers pass a width a little
    /// below the button's, such as 290 for 320, so text shrinks before it reaches the edges.
    /// </summary>
    private static Text Caption(Ui button, string text, float width, float size = 44) =>
        button.Label("Caption", text, size: size, box: (width, 100), colour: Color.White, bestFit: true);

    /// <summary>Hidden until opened; the back key closes it with its close button.</summary>
    private static SceneObject Hidden(RectTransform panel, Button close)
    {
        // The close button passed here decides what the back key does, so it has to be the answer
        // that changes nothing, such as "No" in the quit dialog.
        BackClosable.Mark(panel.SceneObject, close);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }
}
