/*
 * Builds the screen objects of the rewarded gem video and the house advert, and hands their parts
 * to the components that run them: RewardAdHelper, AdsTimer and HouseAdvertView. CreateHelper
 * comes first, since the button and the dialogs both need the helper it returns. Layouts are
 * nested callbacks that store parts in fields and locals while the parent is being built, so the
 * code after a callback relies on what it stored. Clicks are bound by target and method name, and
 * the dialogs and the advert panel end up inactive.
 */
using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Fish;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Rewards;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// The adverts of either scene: the "AdsManager" with its free-gem dialogs, the free-gem button "MovieImage" with
/// its rest countdown, and the house advert drawn over everything while one plays.
/// </summary>
internal static class AdvertScreens
{
    /// <summary>The "AdsManager" object; its dialogs are built later, over everything (<see cref="BuildDialogs"/>).</summary>
    public static RewardAdHelper CreateHelper(GameHost host) => host.CreateObject("AdsManager").AddComponent<RewardAdHelper>();

    /// <summary>The free-gem button: a gem with its label while the gems can be had, the countdown while it rests.</summary>
    public static SceneObject BuildFreeGemButton(Ui ui, RewardAdHelper helper, Vector2 anchor, Xy at)
    {
        GameLanguage language = TextLanguage.Of(ui.Host);
        // Both locals are set in the face callback, which has run by the time ui.Button returns;
        // the code after it depends on that.
        SceneObject? panel = null;
        Text? timer = null;
        Button button = ui.Button(AdsTimer.ObjectName, "green", at, box: (200, 180), anchor: anchor, inside: face =>
        {
            face.Icon("Gem", "icon/gem", at: (0, 24), size: 84);
            // The label and the countdown share the spot at (0, -52), so having both active would
            // print one over the other.
            panel = face.Label("FreeGemPanel", ServiceTexts.FreeGems.In(language), size: 32, at: (0, -52), box: (180, 46), colour: Color.White, bestFit: true).SceneObject;
            timer = face.Label("TimerText", string.Empty, size: 40, at: (0, -52), box: (180, 50), colour: Color.White, bestFit: true);
        });
        button.OnClick.AddPersistentListener(helper, nameof(RewardAdHelper.OpenConfirmWatchDialog));
        // The button starts with the gem label on and the countdown off.
        timer!.SceneObject.SetActive(false);

        // Built inactive so the timer has its parts when it first wakes and counts.
        SceneObject so = button.SceneObject;
        so.SetActive(false);
        so.AddComponent<Animator>();
        AdsTimer adsTimer = so.AddComponent<AdsTimer>();
        adsTimer.timerText = timer;
        adsTimer.freeGemPanel = panel;
        so.SetActive(true);
        return so;
    }

    /// <summary>The three dialogs of the free-gem video, hidden until asked for; the error dialog lies over the question.</summary>
    public static void BuildDialogs(Ui ui, RewardAdHelper helper)
    {
        // The callback returns the No button, which Dialog marks for going back, so backing out is
        // tied to CloseConfirmWatchDialog and not to the video.
        helper.confirmWatchAd = Dialog(ui, "ConfirmWatchAd", "icon/gem", out Text question, card =>
        {
            card.Button("YesWatchButton", "green", at: (200, -130), box: (300, 110), inside: b => helper.yesWatchText = Caption(b))
                .OnClick.AddPersistentListener(helper, nameof(RewardAdHelper.ShowRewardedGemAd));
            return card.Button("NoWatchButton", "red", at: (-200, -130), box: (300, 110), inside: b => helper.noWatchText = Caption(b), onClick: (helper, nameof(RewardAdHelper.CloseConfirmWatchDialog)));
        });
        // The out text is only available once Dialog has returned, so it is stored here, while the
        // captions are stored from inside the callback.
        helper.reallyWatchAdsText = question;
        helper.adErrorDialog = Dialog(ui, "AdErrorDialog", "icon/lock", out Text fail, card =>
            card.Button("ConfirmFailButton", "blue", at: (0, -130), box: (300, 110), inside: b => helper.confirmFailWatchText = Caption(b), onClick: (helper, nameof(RewardAdHelper.CloseErrorDialog))));
        helper.failWatchText = fail;
        helper.adSuccessDialog = Dialog(ui, "AdSuccessDialog", "icon/gem", out Text success, card =>
            card.Button("ConfirmGemButton", "green", at: (0, -130), box: (300, 110), inside: b => helper.confirmGemByAdText = Caption(b), onClick: (helper, nameof(RewardAdHelper.CloseGetGemDialog))));
        helper.getGemByAdText = success;
    }

    /// <summary>The house advert: one card per thing it promotes, its title and line, the countdown and the close button.</summary>
    public static HouseAdvertView BuildAdvert(Ui ui)
    {
        // The view sits on an object of its own, so hiding the panel does not deactivate it. It
        // must exist before the callbacks run, because they write into its fields.
        HouseAdvertView view = ui.Host.CreateObject("HouseAdvertView").AddComponent<HouseAdvertView>();
        RectTransform panel = ui.Shaded("HouseAdvert", new Color(0.02f, 0.05f, 0.12f, 0.92f), inside: shade =>
        {
            shade.Panel("Card", box: (1280, 860), inside: card =>
            {
                card.Label("AdvertLabel", ServiceTexts.AdvertLabel.In(TextLanguage.Of(ui.Host)), size: 30, at: (-520, 385), box: (200, 44), colour: UiKit.Ink, bestFit: true);
                // The four cards lie on the same spot and are each built inactive. Their order
                // here is their index in view.cards, so moving an entry changes which card an
                // index means.
                view.cards = [FarmCard(card), FeverCard(card), BookCard(card), PartnerCard(card)];
                view.titleText = card.Label("Title", string.Empty, size: 64, at: (0, -200), box: (1160, 90), colour: UiKit.Ink, bestFit: true);
                view.lineText = card.Label("Line", string.Empty, size: 40, at: (0, -285), box: (1160, 70), colour: UiKit.Ink, bestFit: true);
                view.countdownText = card.Label("Countdown", string.Empty, size: 36, at: (-40, 385), box: (900, 50), align: TextAnchor.MiddleRight, colour: UiKit.Ink, bestFit: true);
                Button close = UiKit.Overlay(card.Button("CloseAdvertButton", "red", at: (-28, -28), box: (88, 88), anchor: UiKit.TopRight));
                // The cast needs the button's target graphic to be an Image; the red face is then
                // replaced by the close picture.
                var image = (Image)close.TargetGraphic!;
                image.Sprite = SpriteCatalog.Ui("ui/close");
                image.Type = ImageType.Simple;
                close.OnClick.AddPersistentListener(view, nameof(HouseAdvertView.CloseAdvert));
                view.closeButton = close;
            });
        });
        view.advertPanel = panel.SceneObject;
        // Must follow the callback that sets closeButton, since the mark takes that button.
        BackClosable.Mark(panel.SceneObject, view.closeButton!);
        panel.SceneObject.SetActive(false);
        return view;
    }

    private static SceneObject FarmCard(Ui card) => Scene(card, "FarmCard", "#7fd0f0", scene =>
    {
        scene.Icon("Crane", "icon/crane", at: (380, 20), size: 220);
        // Each entry is a place in the roster and a position on the card; the place is not the
        // fish's own number, which Fish looks up.
        foreach ((int fish, float x, float y) in new[] { (3, -380f, 60f), (11, -150f, -40f), (22, 80f, 70f), (40, -260f, -110f) })
        {
            UiKit.Overlay(scene.Picture("Fish" + fish, Fish(fish), at: (x, y), box: (200, 130), raycast: false));
        }

        scene.Icon("Gold", "icon/gold", at: (230, -110), size: 80);
    });

    private static SceneObject FeverCard(Ui card) => Scene(card, "FeverCard", "#ffb347", scene =>
    {
        // Nine coins run from x -480 to 480 in steps of 120, while the height cycles through 120,
        // 30 and -60 and the size alternates between 70 and 94. Coin 5 lands at (120, -60) with
        // size 94.
        for (int i = 0; i < 9; i++)
        {
            scene.Icon("Coin" + i, "icon/gold", at: (-480 + (i * 120), 120 - ((i % 3) * 90)), size: 70 + ((i % 2) * 24));
        }

        scene.Picture("Fish", Fish(30), at: (0, -40), box: (300, 200), raycast: false);
        scene.Icon("Star", "icon/star", at: (300, 60), size: 110);
    });

    private static SceneObject BookCard(Ui card) => Scene(card, "BookCard", "#9fe3b3", scene =>
    {
        scene.Icon("Book", "icon/book", at: (-380, 0), size: 240);
        // Six fish in three columns and two rows, taken nine places apart in the roster (5, 14, 23
        // and so on up to 50). For i = 4 that is place 41 at (120, -80).
        for (int i = 0; i < 6; i++)
        {
            scene.Picture("Fish" + i, Fish(5 + (i * 9)), at: (-110 + ((i % 3) * 230), 70 - ((i / 3) * 150)), box: (190, 120), raycast: false);
        }
    });

    private static SceneObject PartnerCard(Ui card) => Scene(card, "PartnerCard", "#c7a6ff", scene =>
    {
        scene.Icon("Ship", "icon/ship", at: (-300, 0), size: 260);
        scene.Icon("Star", "icon/star", at: (0, 60), size: 120);
        scene.Icon("Gem", "icon/gem", at: (300, 0), size: 200);
    });

    /// <summary>A fish of the roster, by its place in it.</summary>
    private static string Fish(int place) => SpriteCatalog.FishName(FishRoster.Numbers[place % FishRoster.Numbers.Count]);

    /// <summary>
    /// Makes the tinted backdrop of one card and lets the callback fill it. Centred at y 110 and
    /// 470 high, it reaches down to -125, which leaves the title at -200 and the line at -285 clear
    /// below it.
    /// </summary>
    private static SceneObject Scene(Ui card, string name, string colour, Action<Ui> inside)
    {
        Image back = card.Picture(name, "ui/panel", at: (0, 110), box: (1160, 470), raycast: false, inside: inside);
        back.Color = Color.Hex(colour);
        back.SceneObject.SetActive(false);
        return back.SceneObject;
    }

    /// <summary>
    /// Shared frame of the three dialogs: a shaded panel with an icon, a text and whatever buttons
    /// the callback adds. The callback must return the button that going back should stand for.
    /// </summary>
    private static SceneObject Dialog(Ui ui, string name, string icon, out Text text, Func<Ui, Button> buttons)
    {
        // A lambda cannot assign an out parameter, so the text goes through this local and is
        // copied to the parameter at the end.
        Text? line = null;
        Button? back = null;
        RectTransform dialog = ui.Shaded(name, Ui.Shade, inside: shade =>
        {
            shade.Panel("Card", box: (1000, 480), inside: card =>
            {
                card.Icon("Icon", icon, at: (0, 190), size: 90);
                line = card.Label("Text", string.Empty, size: 42, at: (0, 45), box: (900, 190), bestFit: true, wrap: true);
                back = buttons(card);
            });
        });
        // Marked after the callback has supplied the button and before the dialog is hidden.
        BackClosable.Mark(dialog.SceneObject, back!);
        dialog.SceneObject.SetActive(false);
        text = line!;
        return dialog.SceneObject;
    }

    /// <summary>
    /// Captions start empty; the caller keeps the returned label in a helper field so the wording
    /// can be set later. The 270 by 100 box fits inside the 300 by 110 buttons.
    /// </summary>
    private static Text Caption(Ui button) => button.Label("Caption", string.Empty, size: 44, box: (270, 100), colour: Color.White, bestFit: true);

    /// <summary>
    /// Chosen over Ui's own Button only when onClick is given, as that argument has no default. The
    /// inner call leaves it out, so it reaches Ui's method and does not call itself.
    /// </summary>
    private static Button Button(this Ui card, string name, string colour, Xy at, Xy box, Action<Ui> inside, (Behaviour Target, string Method) onClick)
    {
        Button button = card.Button(name, colour, at, box, inside: inside);
        button.OnClick.AddPersistentListener(onClick.Target, onClick.Method);
        return button;
    }
}
