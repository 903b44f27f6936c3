/*
 * Builds the voyage's screen canvas and stores the widgets that change during play in
 * VoyageObjects. BuildUi creates the canvas and then calls one builder per group of widgets, all
 * under the same root. Only looks and starting states are set here; no click listeners are
 * attached. The menu's widgets start visible, while the run bar, the run buttons and the end cover
 * start hidden, to be switched through the stored references. Counter is shared with the result
 * screens.
 */
using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.App.Scenes;

/// <summary>The screen canvas of the voyage: menu, top bars, run buttons, the distance banner and the end cover.</summary>
public static partial class VoyageScene
{
    /// <summary>
    /// The canvas comes first because all the builders hang their widgets on its root, and its name
    /// matters because the result and review screens look it up as "Canvas". The end cover is added
    /// last so that it lies over the widgets built before it.
    /// </summary>
    private static void BuildUi(GameHost host, VoyageObjects scene)
    {
        Canvas canvas = host.CreateScreenCanvas("Canvas");
        canvas.SceneObject.Layer = GameLayers.UI;
        Transform root = canvas.Transform;
        BuildWallet(host, root, scene);
        BuildMenuBar(host, root, scene);
        BuildRunBar(host, root, scene);
        BuildMenuButtons(host, root, scene);
        BuildRunButtons(host, root, scene);
        BuildBanner(host, root, scene);
        BuildFuelPopup(host, root);
        BuildEndCover(host, root, scene);
    }

    /// <summary>Gold and gems, top right, on the menu and during the run alike.</summary>
    private static void BuildWallet(GameHost host, Transform root, VoyageObjects scene)
    {
        // Counter uses the anchor as pivot too, so both bars are measured from their right edge.
        // Gems span -350 to -30 and gold -710 to -390, which leaves a gap of 40; a wider gem bar
        // means moving the gold bar.
        scene.Gold = Counter(host, root, "GoldBar", "icon/gold", UiKit.TopRight, new Vector2(-390, -30), 320);
        scene.Gem = Counter(host, root, "GemBar", "icon/gem", UiKit.TopRight, new Vector2(-30, -30), 320);
    }

    /// <summary>
    /// Wraps the menu's fuel counter in a group, so the menu's top part can be switched through
    /// MainTop without touching the wallet.
    /// </summary>
    private static void BuildMenuBar(GameHost host, Transform root, VoyageObjects scene)
    {
        RectTransform bar = UiKit.Group(host, "MainTopUI", root, UiKit.TopLeft, new Vector2(30, -30), new Vector2(340, 96));
        bar.Pivot = UiKit.TopLeft;
        scene.MainTop = bar.SceneObject;
        scene.MainFuel = Counter(host, bar.Transform, "FuelBar", "icon/fuel", UiKit.TopLeft, Vector2.Zero, 340);
    }

    private static void BuildRunBar(GameHost host, Transform root, VoyageObjects scene)
    {
        RectTransform bar = UiKit.Group(host, "IngameTopUI", root, UiKit.TopLeft, Vector2.Zero, new Vector2(1920, 200));
        bar.Pivot = UiKit.TopLeft;
        scene.RunTop = bar.SceneObject;
        Transform t = bar.Transform;

        Image gaugePanel = UiKit.Panel(host, "FuelPanel", t, UiKit.TopLeft, new Vector2(30, -30), new Vector2(620, 96));
        // With the pivot in the same corner as the anchor, the position is the gap to the screen
        // corner. The panel ends at 30 + 620 = 650, and the fish counter starts at 670.
        gaugePanel.RectTransform!.Pivot = UiKit.TopLeft;
        UiKit.Icon(host, "FuelIcon", gaugePanel.Transform, "icon/fuel", new Vector2(-250, 0), 64);
        Image track = UiKit.Picture(host, "GaugeTrack", gaugePanel.Transform, "ui/bar", UiKit.Centre, new Vector2(40, 0), new Vector2(500, 48));
        track.Type = ImageType.Sliced;
        // The fill is 8 smaller than the track both ways, so a rim of 4 stays visible around it.
        // Being a horizontally filled image, it shows the fuel level by its fill amount and keeps
        // its size.
        Image fill = UiKit.Picture(host, "FuelGauge", track.Transform, "ui/bar-fill", UiKit.Centre, Vector2.Zero, new Vector2(492, 40));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.Color = Color.Hex("#ff9b3d");
        scene.Gauge = fill;
        scene.RunFuel = UiKit.Label(host, "CurrentFuelText", track.Transform, "0/0", 34, Vector2.Zero, new Vector2(480, 48), TextAnchor.MiddleCenter, Color.White);

        scene.FishCount = Counter(host, t, "FishBar", "icon/fish", UiKit.TopLeft, new Vector2(670, -30), 220);
        Text boxes = Counter(host, t, "BoxUI", "icon/box-wood", UiKit.TopLeft, new Vector2(910, -30), 200);
        scene.BoxCount = boxes;
        // Counter returns the number label, so its parent is the panel. Switching off the parent
        // hides the icon and the number together.
        boxes.Transform.Parent!.SceneObject.SetActive(false);

        scene.Distance = UiKit.Label(host, "DistanceText", t, "0.0m", 64, new Vector2(0, -10), new Vector2(600, 80));
        // Replaces the placement given to Label just above and ties the text to the top centre.
        // The values passed here are the ones to edit when moving it.
        scene.Distance.RectTransform!.Set(UiKit.TopCentre, UiKit.TopCentre, UiKit.TopCentre, new Vector2(120, -140), new Vector2(520, 80));
        scene.Score = UiKit.Label(host, "IngameScoreText", t, "SCORE: 0", 40, Vector2.Zero, new Vector2(520, 56));
        scene.Score.RectTransform!.Set(UiKit.TopCentre, UiKit.TopCentre, UiKit.TopCentre, new Vector2(120, -210), new Vector2(520, 56));

        // Hangs from the root and not from the run bar, so switching the bar does not affect it.
        // It is hidden by disabling its image instead, while its object stays active.
        Image toggle = UiKit.Picture(host, "ChangeSpeed", root, "ui/button-blue", UiKit.TopRight, new Vector2(-30, -150), new Vector2(120, 120));
        toggle.Sprite = VoyageArt.Get("hud/speed-normal");
        toggle.RectTransform!.Pivot = UiKit.TopRight;
        toggle.SceneObject.AddComponent<Button>().TargetGraphic = toggle;
        toggle.Enabled = false;
        scene.SpeedToggle = toggle;
        // The order matters to whoever picks by index: 0 is normal speed, 1 is double speed.
        scene.SpeedSprites = [VoyageArt.Get("hud/speed-normal"), VoyageArt.Get("hud/speed-double")];
        bar.SceneObject.SetActive(false);
    }

    private static void BuildMenuButtons(GameHost host, Transform root, VoyageObjects scene)
    {
        // The captions are looked up once, in the language that holds while the menu is being
        // built.
        GameLanguage language = TextLanguage.Of(host);
        scene.Start = UiKit.IconButton(host, "StartButton", root, "green", "icon/play", ScreenTexts.Start.In(language), UiKit.BottomCentre, new Vector2(0, 90), new Vector2(460, 150));
        scene.Start.GetComponent<RectTransform>()!.Pivot = UiKit.BottomCentre;
        scene.Shop = MenuButton(host, root, "ShopButton", "orange", "icon/cart", ScreenTexts.Shop.In(language), 0);
        scene.Inventory = MenuButton(host, root, "InvenButton", "blue", "icon/box-silver", ScreenTexts.Gear.In(language), 1);
        scene.Farm = MenuButton(host, root, "FishFarmButton", "blue", "icon/fish", ScreenTexts.Farm.In(language), 2);
    }

    private static Button MenuButton(GameHost host, Transform root, string name, string colour, string icon, string caption, int slot)
    {
        // Slots run from left to right in steps of 200: slots 0, 1 and 2 start at x 40, 240 and
        // 440. Buttons 180 wide leave gaps of 20.
        Button b = UiKit.IconButton(host, name, root, colour, icon, caption, UiKit.BottomLeft, new Vector2(40 + (slot * 200), 40), new Vector2(180, 180));
        b.GetComponent<RectTransform>()!.Pivot = UiKit.BottomLeft;
        return b;
    }

    /// <summary>
    /// The fire and pull buttons get the same place from RoundButton and both start inactive, so
    /// only one of them should be shown at a time.
    /// </summary>
    private static void BuildRunButtons(GameHost host, Transform root, VoyageObjects scene)
    {
        GameLanguage language = TextLanguage.Of(host);
        scene.Shoot = RoundButton(host, root, "ShootButton", "orange", ScreenTexts.Fire.In(language));
        scene.Touch = RoundButton(host, root, "TouchButton", "red", ScreenTexts.Pull.In(language));
        // Sits exactly where MenuButton puts slot 0, the shop button, so the two should not be
        // visible together. Its image starts disabled.
        Image skill = UiKit.Picture(host, "SkillButton", root, "ui/button-grey", UiKit.BottomLeft, new Vector2(40, 40), new Vector2(180, 180));
        skill.RectTransform!.Pivot = UiKit.BottomLeft;
        skill.Enabled = false;
        scene.Skill = skill;
    }

    private static Button RoundButton(GameHost host, Transform root, string name, string colour, string caption)
    {
        Button b = UiKit.Button(host, name, root, colour, UiKit.BottomRight, new Vector2(-60, 60), new Vector2(280, 280));
        b.GetComponent<RectTransform>()!.Pivot = UiKit.BottomRight;
        UiKit.Label(host, "Caption", b.Transform, caption, 64, Vector2.Zero, new Vector2(250, 100), TextAnchor.MiddleCenter, Color.White).BestFit = true;
        b.SceneObject.SetActive(false);
        return b;
    }

    /// <summary>The distance banner: pops in, holds, fades out whenever its "show" trigger fires.</summary>
    private static void BuildBanner(GameHost host, Transform root, VoyageObjects scene)
    {
        Text banner = UiKit.Label(host, "DistanceAnimText", root, string.Empty, 120, new Vector2(0, 220), new Vector2(900, 160), TextAnchor.MiddleCenter, UiKit.Gold);
        // The text grows from 0.2 past full size to 1.15 at 0.25 seconds and settles at 1 by 0.4.
        // It is fully opaque from 0.2 to 1.7 seconds and gone at 2.2, the clip's length.
        var show = new AnimationClip("show", 2.2f)
            .Scale(new Keyframe<float>(0, 0.2f), new Keyframe<float>(0.25f, 1.15f, Ease.OutBack), new Keyframe<float>(0.4f, 1f))
            .Fade(new Keyframe<float>(0, 0), new Keyframe<float>(0.2f, 1), new Keyframe<float>(1.7f, 1), new Keyframe<float>(2.2f, 0));
        // The resting clip holds the alpha at 0, which is also where the show clip ends, so the
        // banner stays invisible between triggers without being switched off.
        var hidden = new AnimationClip("hidden", 0.1f, loop: true).Fade(new Keyframe<float>(0, 0));
        scene.BannerText = banner;
        scene.Banner = UiKit.TriggeredClip(banner.SceneObject, hidden, show);
    }

    /// <summary>The "+5" that rises over the ship when a catch brings fuel home.</summary>
    private static void BuildFuelPopup(GameHost host, Transform root)
    {
        // No reference goes into VoyageObjects, so the object's name is what code can find it by.
        Text popup = UiKit.Label(host, "FuelText", root, string.Empty, 56, new Vector2(-420, 140), new Vector2(300, 80), TextAnchor.MiddleCenter, Color.Hex("#3fd16b"));
        // Lets taps pass through the popup to whatever lies beneath it.
        popup.RaycastTarget = false;
    }

    /// <summary>The cover shown from the empty tank until the score panel opens.</summary>
    private static void BuildEndCover(GameHost host, Transform root, VoyageObjects scene)
    {
        RectTransform cover = UiKit.FullScreen(host, "LoadingPanel", root);
        Image shade = cover.SceneObject.AddComponent<Image>();
        // The same tint as the result screens' Shade but denser, 0.72 against 0.55.
        shade.Color = new Color(0.05f, 0.08f, 0.16f, 0.72f);
        Text title = UiKit.Label(host, "Title", cover.Transform, ScreenTexts.OutOfFuel.In(TextLanguage.Of(host)), 96, Vector2.Zero, new Vector2(1400, 140), TextAnchor.MiddleCenter, Color.White);
        title.BestFit = true;
        scene.Loading = cover.SceneObject;
        cover.SceneObject.SetActive(false);
    }

    /// <summary>A kit panel with an icon on the left and a number on the right.</summary>
    internal static Text Counter(GameHost host, Transform parent, string name, string icon, Vector2 anchor, Vector2 position, float width)
    {
        Image panel = UiKit.Panel(host, name, parent, anchor, position, new Vector2(width, 96));
        panel.RectTransform!.Pivot = anchor;
        // The offsets keep the spacing the same at any width. At 320 the icon's centre is at -160
        // + 52 = -108 and its right edge at -76; the label is 210 wide around 36, so it runs from
        // -69 to 141, 19 short of the panel's edge. The width must stay above 110 or no room is
        // left for the number.
        UiKit.Icon(host, "Icon", panel.Transform, icon, new Vector2((-width / 2) + 52, 0), 64);
        return UiKit.Label(host, "Value", panel.Transform, "0", 44, new Vector2(36, 0), new Vector2(width - 110, 80), TextAnchor.MiddleRight);
    }
}
