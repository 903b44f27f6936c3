/*
 * Builds the fever's part of the farm screen in two passes around one FeverTimeController. The
 * first pass makes the flash, the button and its countdown, and returns the controller that sits
 * on the button. The second needs that controller, and hangs the unlock dialog on it once the rest
 * of the screen exists. From then on clicks reach the controller through listeners bound by method
 * name.
 */
using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.UI;
using Marevoy.Game.App.Scenes.Shared;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.App.Scenes.Farm;

/// <summary>
/// The fever: the screen's golden flash during a burst, the button beside the pet button with its countdown while
/// locked, and the offer to unlock it for gems.
/// </summary>
internal static class Fever
{
    public static FeverTimeController Build(Ui ui, GameLanguage language)
    {
        RectTransform flash = UiKit.Overlay(ui.Shaded("FeverFlash", new Color(1f, 0.85f, 0.3f, 1f), raycast: false));
        // The shade's own colour is fully opaque, so this default state holds its alpha at 0 until
        // a burst begins.
        var off = new AnimationClip("off", 0.1f, loop: true).Fade(new Keyframe<float>(0, 0));
        // Alpha climbs from 0.05 to 0.22 and is back at 0.05 after half a second, so the loop
        // repeats without a jump.
        var on = new AnimationClip("on", 0.5f, loop: true).Fade(new Keyframe<float>(0, 0.05f), new Keyframe<float>(0.25f, 0.22f), new Keyframe<float>(0.5f, 0.05f));
        var controller = new AnimatorController { DefaultState = off.Name };
        controller.AddState(off.Name, off);
        controller.AddState(on.Name, on);
        // The screen's pulse is a flash: a player who asked for reduced motion is spared it.
        controller.AddTransition(off.Name, on.Name).WhenBool("flash", true).WhenBool(Animator.ReducedMotion, false);
        // Only the flash flag ends the pulse; reduced motion is checked on the way in.
        controller.AddTransition(on.Name, off.Name).WhenBool("flash", false);
        Animator flashAnim = flash.SceneObject.AddComponent<Animator>();
        flashAnim.Controller = controller;

        // The pet button starts at 370 and is 300 wide, so 700 leaves a gap of 30 after it.
        Button button = ui.IconButton("FeverButton", "orange", "icon/star", ScreenTexts.Fever.In(language), at: (700, 40), box: (300, 150), anchor: UiKit.BottomLeft);
        // Sharing the button's object lets the farm screen get the Button back from the returned
        // controller.
        FeverTimeController fever = button.SceneObject.AddComponent<FeverTimeController>();
        fever.flashAnim = flashAnim;
        fever.activeFeverButton = SpriteCatalog.Ui("ui/button-orange");
        fever.deactiveFeverButton = SpriteCatalog.Ui("ui/button-grey");

        // While locked the countdown shows under the caption.
        Text timer = ui.In(button).Label("TimerText", "0:00", size: 32, at: (70, -44), box: (160, 44), colour: Color.White);
        timer.SceneObject.SetActive(false);
        fever.timerText = timer;
        button.OnClick.AddPersistentListener(fever, nameof(FeverTimeController.FeverTime));
        return fever;
    }

    /// <summary>The offer to unlock a locked fever for gems.</summary>
    public static void BuildDialog(Ui ui, FeverTimeController fever, FishfarmTranslate texts)
    {
        fever.feverDialog = ui.Shaded("FeverDialog", Ui.Shade, inside: dialog =>
        {
            dialog.Panel("Card", box: (900, 460), inside: card =>
            {
                card.Icon("Gem", "icon/gem", at: (0, 140), size: 84);
                // Left empty here: the wording comes through the FishfarmTranslate fields, as with
                // both captions below.
                texts.reactiveFeverButtonText = card.Label("Question", string.Empty, size: 40, at: (0, 20), box: (820, 130), bestFit: true, wrap: true);
                Button yes = card.Button("YesFeverButton", "green", at: (180, -140), box: (320, 110), inside: b => texts.yesFeverText = Caption(b));
                yes.OnClick.AddPersistentListener(fever, nameof(FeverTimeController.YesPurchaseFeverButton));
                Button no = card.Button("NoFeverButton", "grey", at: (-180, -140), box: (320, 110), inside: b => texts.noFeverText = Caption(b));
                no.OnClick.AddPersistentListener(fever, nameof(FeverTimeController.NoPurchaseFeverButton));
                // Ties the back key to the refusing button, so backing out never buys.
                BackClosable.Mark(dialog.Parent.SceneObject, no);
            });
        }).SceneObject;
        fever.feverDialog.SetActive(false);
    }

    private static Text Caption(Ui button) =>
        button.Label("Caption", string.Empty, size: 44, box: (290, 100), colour: Color.White, bestFit: true);
}
