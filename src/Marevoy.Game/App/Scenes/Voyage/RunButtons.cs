using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App.Scenes.Shared;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>
/// What the run lays over the menu's screen: the fire and pull buttons, the pet's skill button with its dial, the
/// distance banner, and the cover shown from the empty tank until the score panel opens.
/// </summary>
internal static class RunButtons
{
    public static void Build(Ui ui, GameManager run)
    {
        GameLanguage language = TextLanguage.Of(ui.Host);
        Button shoot = RoundButton(ui, "ShootButton", "orange", VoyageArt.FireButton, ScreenTexts.Fire.In(language));
        shoot.OnClick.AddPersistentListener(run, nameof(GameManager.ClickShootButton));
        run.shootButton = shoot.SceneObject;
        Button pull = RoundButton(ui, "TouchButton", "red", VoyageArt.PullButton, ScreenTexts.Pull.In(language));
        PullHold hold = pull.SceneObject.AddComponent<PullHold>();
        hold.run = run;
        hold.heldElsewhere = () => ui.Host.Input.IsHeld(Engine.Input.GameAction.Pull);
        pull.OnClick.AddPersistentListener(hold, nameof(PullHold.Tap));
        run.touchButton = pull.SceneObject;
        run.skillButton = SkillButton(ui);

        run.distanceAnimText = ui.Label("DistanceAnimText", string.Empty, size: 120, at: (0, 220), box: (900, 160), colour: UiKit.Gold);
        run.distanceAnim = UiKit.TriggeredClip(run.distanceAnimText.SceneObject, Hidden(), BannerShow(), BannerFade());

        run.loadingPanel = ui.Shaded("LoadingPanel", Ui.Cover, inside: cover =>
        {
            cover.Label("Title", ScreenTexts.OutOfFuel.In(language), size: 96, box: (1400, 140), colour: Color.White, bestFit: true);
        }).SceneObject;
        run.loadingPanel.SetActive(false);

        // The keys of the run, with their caps beside the buttons.
        RunKeys keys = ui.Host.CreateObject("RunKeys").AddComponent<RunKeys>();
        keys.run = run;
        keys.fireCap = KeyCap(ui.In(shoot), at: (-120, 120));
        keys.pullCap = KeyCap(ui.In(pull), at: (-120, 120));
        keys.skillCap = KeyCap(ui.In(run.skillButton), at: (70, 80));
        if (run.changeSpeed is { } speed)
        {
            keys.speedCap = KeyCap(ui.In(speed), at: (0, -90));
        }

        Image prompt = ui.Panel("TargetPrompt", at: (0, 50), box: (620, 64), anchor: UiKit.BottomCentre, dark: true, raycast: false, inside: line =>
        {
            line.Label("Label", string.Empty, size: 32, box: (590, 52), colour: Color.White, bestFit: true);
        });
        prompt.SceneObject.SetActive(false);
        keys.targetPrompt = prompt.SceneObject;
    }

    /// <summary>A small dark key cap at a button's corner; its label shows the key or gamepad button, and it lets taps through.</summary>
    public static SceneObject KeyCap(Ui on, Xy at)
    {
        Image cap = on.Picture("KeyCap", "ui/panel-dark", at: at, box: (150, 64), raycast: false, inside: face =>
        {
            face.Label("Label", string.Empty, size: 34, box: (134, 52), colour: Color.White, bestFit: true);
        });
        cap.Type = ImageType.Sliced;
        cap.SceneObject.SetActive(false);
        return cap.SceneObject;
    }

    /// <summary>A round button hidden until the run; its picture carries its glyph, so its caption stays hidden.</summary>
    private static Button RoundButton(Ui ui, string name, string colour, string picture, string caption)
    {
        Button button = ui.Button(name, colour, at: (-60, 60), box: (280, 280), anchor: UiKit.BottomRight, inside: face =>
        {
            face.Label("Caption", caption, size: 64, box: (250, 100), colour: Color.White, bestFit: true).SceneObject.SetActive(false);
        });
        var image = (Image)button.TargetGraphic!;
        image.Sprite = SpriteRegistry.Get(picture);
        image.Type = ImageType.Simple;
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// The pet's skill button: a backdrop, the skill's icon, the cool-down dial over it and the glow of a passive
    /// skill. All stay hidden until a pet starts its skill; the pet finds them by name.
    /// </summary>
    private static Image SkillButton(Ui ui)
    {
        Image skill = ui.Picture("SkillButton", "ui/button-grey", at: (40, 40), box: (180, 180), anchor: UiKit.BottomLeft);
        skill.Enabled = false;
        Button button = skill.SceneObject.AddComponent<Button>();
        button.TargetGraphic = skill;
        button.Enabled = false;

        Ui face = ui.In(skill);
        Hide(face.Picture("SkillBGImage", "ui/panel-dark", box: (140, 140)));
        Hide(face.Icon("SkillImage", "icon/star", at: (0, 0), size: 110));
        Image dial = face.Picture("CoolTimeImage", "ui/panel-dark", box: (150, 150));
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        dial.FillOrigin = 2;
        dial.FillAmount = 0;
        dial.Color = new Color(0, 0, 0, 0.6f);
        Hide(dial);

        // The glow lies behind the others.
        Image glow = face.Picture("passive", "ui/panel", box: (176, 176));
        glow.Type = ImageType.Sliced;
        glow.Color = UiKit.Gold.WithAlpha(0.45f);
        glow.SceneObject.Transform.SetAsFirstSibling();
        Hide(glow);
        var rest = new AnimationClip("idle", 1.2f, loop: true)
            .Scale(new Keyframe<float>(0, 1f), new Keyframe<float>(0.6f, 1.06f), new Keyframe<float>(1.2f, 1f));
        var controller = new AnimatorController { DefaultState = "idle" };
        controller.AddState("idle", rest);
        Animator pulse = glow.SceneObject.AddComponent<Animator>();
        pulse.Controller = controller;
        pulse.Enabled = false;
        return skill;
    }

    private static void Hide(Image image)
    {
        image.RaycastTarget = false;
        image.Enabled = false;
    }

    /// <summary>The banner pops in, holds and fades out whenever its "show" trigger fires.</summary>
    private static AnimationClip BannerShow() => new AnimationClip("show", 2.2f)
        .Scale(new Keyframe<float>(0, 0.2f), new Keyframe<float>(0.25f, 1.15f, Ease.OutBack), new Keyframe<float>(0.4f, 1f))
        .Fade(new Keyframe<float>(0, 0), new Keyframe<float>(0.2f, 1), new Keyframe<float>(1.7f, 1), new Keyframe<float>(2.2f, 0));

    /// <summary>The banner under reduced motion: it fades in and out where it stands.</summary>
    private static AnimationClip BannerFade() => new AnimationClip("show", 2.2f)
        .Fade(new Keyframe<float>(0, 0), new Keyframe<float>(0.3f, 1), new Keyframe<float>(1.7f, 1), new Keyframe<float>(2.2f, 0));

    private static AnimationClip Hidden() => new AnimationClip("hidden", 0.1f, loop: true).Fade(new Keyframe<float>(0, 0));
}
