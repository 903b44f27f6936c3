/*
 * Builds the farm's on-screen canvas and hands its changing parts to the components that drive
 * them. BuildUi starts from the manager already stored in the FarmObjects and gives it the
 * counters, hint, pet-choice shade and loading cover, while BuildFever wires up a
 * FeverTimeController of its own. BuildBottleUi writes the bottle's text, liquid and collect
 * button back into the same FarmObjects, and BuildCrane reads them there, so BuildUi has to run
 * before BuildCrane. Layers are stacked by creation order: the shade comes first, under the
 * buttons, and the loading cover last, over them.
 */
using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App.Scenes.Shared;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.App.Scenes;

/// <summary>The farm's screen: purse and tank, the fish count, the pet choice, the bottle and the way back.</summary>
public static partial class FishFarmScene
{
    /// <summary>
    /// Needs farm.Manager set beforehand, because widgets are assigned to it and button clicks are
    /// bound to it throughout.
    /// </summary>
    private static Ui BuildUi(GameHost host, FarmObjects farm)
    {
        FishFarmManager manager = farm.Manager;
        Canvas canvas = host.CreateScreenCanvas("Canvas");
        canvas.SceneObject.Layer = GameLayers.UI;
        Transform root = canvas.Transform;
        GameLanguage language = TextLanguage.Of(host);
        // Collects the labels whose wording is set later. Those labels are created with an empty
        // string, so they stay blank until something writes through these references.
        FishfarmTranslate texts = host.CreateObject("FishfarmTranslate").AddComponent<FishfarmTranslate>();

        // The dimming of the pet choice lies under every button, over the pond.
        RectTransform fade = UiKit.FullScreen(host, "Fade", root);
        Image shade = fade.SceneObject.AddComponent<Image>();
        shade.Color = new Color(0.05f, 0.08f, 0.16f, 0.45f);
        // The shade spans the whole screen. As a raycast target it would take the taps meant for
        // the fish underneath while a pet is being chosen.
        shade.RaycastTarget = false;
        fade.SceneObject.SetActive(false);
        manager.fade = fade.SceneObject;
        Image note = UiKit.Panel(host, "SelectText", root, UiKit.TopCentre, new Vector2(0, -170), new Vector2(1100, 170));
        note.RaycastTarget = false;
        Text select = UiKit.Label(host, "SelectFishText", note.Transform, string.Empty, 40, Vector2.Zero, new Vector2(1040, 150));
        select.Wrap = true;
        select.BestFit = true;
        texts.selectFishText = select;
        note.SceneObject.SetActive(false);
        manager.selectText = note.SceneObject;

        manager.currentFuelText = new Ui(host, root).Counter("FuelBar", "icon/fuel", UiKit.TopLeft, at: (30, -30), width: 340);
        Image fishPanel = UiKit.Panel(host, "FishNumBar", root, UiKit.TopLeft, new Vector2(390, -30), new Vector2(300, 96));
        // With the pivot in its top left corner the panel is placed by that corner, so it spans x
        // 390 to 690 from the left edge.
        fishPanel.RectTransform!.Pivot = UiKit.TopLeft;
        UiKit.Icon(host, "Icon", fishPanel.Transform, "icon/fish", new Vector2(-98, 0), 64);
        // The three labels abut around the slash: this box ends at 30 + 45 = 75, the slash fills
        // 75 to 99, and the maximum starts at 134 - 35 = 99. Right and left alignment keep both
        // numbers against the slash however many digits they have.
        manager.currentFishNumText = UiKit.Label(host, "CurrentFishNumText", fishPanel.Transform, "0", 44, new Vector2(30, 0), new Vector2(90, 80), TextAnchor.MiddleRight);
        UiKit.Label(host, "Slash", fishPanel.Transform, "/", 44, new Vector2(87, 0), new Vector2(24, 80));
        manager.maxFishNumText = UiKit.Label(host, "MaxFishNumText", fishPanel.Transform, "0", 44, new Vector2(134, 0), new Vector2(70, 80), TextAnchor.MiddleLeft);
        manager.GoldText = new Ui(host, root).Counter("GoldBar", "icon/gold", UiKit.TopRight, at: (-390, -30), width: 320);
        manager.DiamondText = new Ui(host, root).Counter("GemBar", "icon/gem", UiKit.TopRight, at: (-30, -30), width: 320);

        // The bottom row steps by 330: buttons 300 wide start at 40, 370 and 700, which leaves
        // gaps of 30. This relies on each one's pivot being moved to its bottom left corner.
        Button back = UiKit.IconButton(host, "GoToIngameButton", root, "green", "icon/back", ScreenTexts.ToSea.In(language), UiKit.BottomLeft, new Vector2(40, 40), new Vector2(300, 150));
        back.GetComponent<RectTransform>()!.Pivot = UiKit.BottomLeft;
        // The listener is stored as a target and a method name. Using nameof keeps that name in
        // step when the method is renamed.
        back.OnClick.AddPersistentListener(manager, nameof(FishFarmManager.GoToIngameScene));
        Button pet = UiKit.IconButton(host, "SelectFishButton", root, "blue", "icon/fish", ScreenTexts.PetFish.In(language), UiKit.BottomLeft, new Vector2(370, 40), new Vector2(300, 150));
        pet.GetComponent<RectTransform>()!.Pivot = UiKit.BottomLeft;
        pet.OnClick.AddPersistentListener(manager, nameof(FishFarmManager.SelectFishButton));

        Image hint = UiKit.Panel(host, "EmptyFarmHint", root, UiKit.Centre, new Vector2(-200, -120), new Vector2(1000, 200));
        // The hint lies across the pond, so it must let taps through.
        hint.RaycastTarget = false;
        Text hintText = UiKit.Label(host, "Text", hint.Transform, ScreenTexts.EmptyFarm.In(language), 40, Vector2.Zero, new Vector2(940, 170));
        hintText.Wrap = true;
        hintText.BestFit = true;
        hint.SceneObject.SetActive(false);
        manager.emptyHint = hint.SceneObject;

        BuildBottleUi(host, root, farm, language);
        BuildFever(host, root, texts, language);
        // Built last so that it covers the fever dialog as well as the buttons.
        manager.loadingPanel = BuildLoading(host, root);
        return new Ui(host, root);
    }

    /// <summary>
    /// The crane's bottle, in the top bar between the fish count and the purse (the crane itself fills the right of the
    /// view): how full it is, and the button that empties it into the purse.
    /// </summary>
    private static void BuildBottleUi(GameHost host, Transform root, FarmObjects farm, GameLanguage language)
    {
        Image panel = UiKit.Panel(host, "BottlePanel", root, UiKit.TopCentre, new Vector2(-10, -30), new Vector2(500, 96));
        panel.RectTransform!.Pivot = UiKit.TopCentre;
        Transform t = panel.Transform;
        Image bottle = UiKit.Picture(host, "Bottle", t, "ui/bottle", UiKit.Centre, new Vector2(-200, 0), new Vector2(46, 84));
        bottle.RaycastTarget = false;
        // A child of the bottle with the same size and no offset, so the liquid lines up with the
        // glass. The vertical fill shows only a share of the picture: a FillAmount of 0.5 shows 42
        // of its 84 units.
        Image liquid = UiKit.Picture(host, "BottleAmount", bottle.Transform, "ui/bottle-liquid", UiKit.Centre, Vector2.Zero, new Vector2(46, 84));
        liquid.Type = ImageType.Filled;
        liquid.FillMethod = FillMethod.Vertical;
        liquid.FillAmount = 0;
        liquid.RaycastTarget = false;
        farm.BottleAmount = liquid;
        farm.BottleText = UiKit.Label(host, "BottleText", t, "0/0", 38, new Vector2(-75, 0), new Vector2(200, 90), TextAnchor.MiddleCenter);
        farm.BottleText.BestFit = true;
        // No click is bound here. BuildCrane adds a ClickCrane to this button and binds it.
        farm.Collect = UiKit.IconButton(host, "CollectButton", t, "green", "icon/gold", ScreenTexts.Collect.In(language), UiKit.Centre, new Vector2(138, 0), new Vector2(196, 76));
    }

    /// <summary>
    /// The fever button beside the pet button, its countdown while locked, the screen's golden flash during a burst,
    /// and the offer to unlock it for gems.
    /// </summary>
    private static void BuildFever(GameHost host, Transform root, FishfarmTranslate texts, GameLanguage language)
    {
        RectTransform flash = UiKit.FullScreen(host, "FeverFlash", root);
        Image glow = flash.SceneObject.AddComponent<Image>();
        // Full alpha is only the starting colour, as the clips below set the fade. Without the
        // "off" clip holding it at 0, solid gold would hide the screen.
        glow.Color = new Color(1f, 0.85f, 0.3f, 1f);
        glow.RaycastTarget = false;
        var off = new AnimationClip("off", 0.1f, loop: true).Fade(new Keyframe<float>(0, 0));
        // One pulse lasts half a second, rising from 0.05 to 0.22 and back. The first and last
        // keys match, so the loop repeats without a jump.
        var on = new AnimationClip("on", 0.5f, loop: true).Fade(new Keyframe<float>(0, 0.05f), new Keyframe<float>(0.25f, 0.22f), new Keyframe<float>(0.5f, 0.05f));
        var controller = new AnimatorController { DefaultState = off.Name };
        controller.AddState(off.Name, off);
        controller.AddState(on.Name, on);
        // Both transitions watch the same "flash" bool. The "on" clip loops, so the pulsing goes
        // on until the bool is cleared.
        controller.AddTransition(off.Name, on.Name).WhenBool("flash", true);
        controller.AddTransition(on.Name, off.Name).WhenBool("flash", false);
        Animator flashAnim = flash.SceneObject.AddComponent<Animator>();
        flashAnim.Controller = controller;

        Button button = UiKit.IconButton(host, "FeverButton", root, "orange", "icon/star", ScreenTexts.Fever.In(language), UiKit.BottomLeft, new Vector2(700, 40), new Vector2(300, 150));
        button.GetComponent<RectTransform>()!.Pivot = UiKit.BottomLeft;
        FeverTimeController fever = button.SceneObject.AddComponent<FeverTimeController>();
        fever.flashAnim = flashAnim;
        fever.activeFeverButton = SpriteCatalog.Ui("ui/button-orange");
        fever.deactiveFeverButton = SpriteCatalog.Ui("ui/button-grey");
        // While locked the countdown shows under the caption.
        fever.timerText = UiKit.Label(host, "TimerText", button.Transform, "0:00", 32, new Vector2(70, -44), new Vector2(160, 44), TextAnchor.MiddleCenter, Color.White);
        fever.timerText.SceneObject.SetActive(false);
        button.OnClick.AddPersistentListener(fever, nameof(FeverTimeController.FeverTime));

        RectTransform dialog = UiKit.FullScreen(host, "FeverDialog", root);
        // Unlike the pet shade and the flash, this backdrop is not taken out of raycasts, so taps
        // beside the card do not reach the buttons beneath.
        dialog.SceneObject.AddComponent<Image>().Color = new Color(0.05f, 0.08f, 0.16f, 0.55f);
        Image card = UiKit.Panel(host, "Card", dialog.Transform, UiKit.Centre, Vector2.Zero, new Vector2(900, 460));
        UiKit.Icon(host, "Gem", card.Transform, "icon/gem", new Vector2(0, 140), 84);
        Text question = UiKit.Label(host, "Question", card.Transform, string.Empty, 40, new Vector2(0, 20), new Vector2(820, 130));
        question.Wrap = true;
        question.BestFit = true;
        texts.reactiveFeverButtonText = question;
        Button yes = UiKit.Button(host, "YesFeverButton", card.Transform, "green", UiKit.Centre, new Vector2(180, -140), new Vector2(320, 110));
        texts.yesFeverText = DialogCaption(host, yes.Transform);
        yes.OnClick.AddPersistentListener(fever, nameof(FeverTimeController.YesPurchaseFeverButton));
        Button no = UiKit.Button(host, "NoFeverButton", card.Transform, "grey", UiKit.Centre, new Vector2(-180, -140), new Vector2(320, 110));
        texts.noFeverText = DialogCaption(host, no.Transform);
        no.OnClick.AddPersistentListener(fever, nameof(FeverTimeController.NoPurchaseFeverButton));
        dialog.SceneObject.SetActive(false);
        // The controller gets the full-screen root, so switching that one object shows or hides
        // backdrop, card and buttons together.
        fever.feverDialog = dialog.SceneObject;
    }

    /// <summary>
    /// Starts empty and is returned for the caller to register with the texts. At 290 by 100 it
    /// leaves a margin inside the 320 by 110 button, and BestFit sizes longer wording to that box.
    /// </summary>
    private static Text DialogCaption(GameHost host, Transform button)
    {
        Text caption = UiKit.Label(host, "Caption", button, string.Empty, 44, Vector2.Zero, new Vector2(290, 100), TextAnchor.MiddleCenter, Color.White);
        caption.BestFit = true;
        return caption;
    }

    /// <summary>
    /// Returned hidden, for the manager to switch on through its loadingPanel reference.
    /// </summary>
    private static SceneObject BuildLoading(GameHost host, Transform root)
    {
        RectTransform cover = UiKit.FullScreen(host, "LoadingPanel", root);
        cover.SceneObject.AddComponent<Image>().Color = new Color(0.05f, 0.08f, 0.16f, 0.72f);
        cover.SceneObject.SetActive(false);
        return cover.SceneObject;
    }
}
