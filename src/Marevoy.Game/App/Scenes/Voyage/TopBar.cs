using Marevoy.Engine.Rendering;
using Marevoy.Engine.UI;
using Marevoy.Game.App.Scenes.Shared;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>
/// The top of the screen: the purse (gold and gems, on the menu and during the run alike), the menu's fuel bar, the
/// run's bar with the fuel gauge, the catch and box counts, the distance and the score, and the speed toggle.
/// </summary>
internal static class TopBar
{
    public static void Build(Ui ui, GameManager run, BGWeather weather)
    {
        run.goldText = ui.Counter("GoldBar", "icon/gold", UiKit.TopRight, at: (-390, -30), width: 320);
        run.gemText = ui.Counter("GemBar", "icon/gem", UiKit.TopRight, at: (-30, -30), width: 320);

        run.main_TopUI = ui.Group("MainTopUI", at: (30, -30), box: (340, 96), anchor: UiKit.TopLeft, inside: bar =>
        {
            run.main_fuelText = bar.Counter("FuelBar", "icon/fuel", UiKit.TopLeft, at: (0, 0), width: 340);
        }).SceneObject;

        RectTransform runBar = ui.Group("IngameTopUI", box: (1920, 200), anchor: UiKit.TopLeft, inside: bar =>
        {
            Image fuelPanel = bar.Panel("FuelPanel", at: (30, -30), box: (620, 96), anchor: UiKit.TopLeft, inside: panel =>
            {
                panel.Icon("FuelIcon", "icon/fuel", at: (-250, 0), size: 64);
                Image track = panel.Picture("GaugeTrack", "ui/bar", at: (40, 0), box: (500, 48), inside: track =>
                {
                    Image fill = track.Picture("FuelGauge", "ui/bar-fill", box: (492, 40));
                    fill.Type = ImageType.Filled;
                    fill.FillMethod = FillMethod.Horizontal;
                    fill.FillKeepsBorders = true;
                    fill.Color = Color.Hex("#ff9b3d");
                    run.FuelGuage = fill;
                    run.currentFuelText = track.Label("CurrentFuelText", "0/0", size: 34, box: (480, 48), colour: Color.White);
                });
                track.Type = ImageType.Sliced;
            });
            LowFuelWarning warning = fuelPanel.SceneObject.AddComponent<LowFuelWarning>();
            warning.gauge = run.FuelGuage;
            warning.panel = fuelPanel.Transform.Find("GaugeTrack");

            run.ingame_fishNumText = bar.Counter("FishBar", "icon/fish", UiKit.TopLeft, at: (670, -30), width: 220);
            run.boxText = bar.Counter("BoxUI", "icon/box-wood", UiKit.TopLeft, at: (910, -30), width: 200);
            run.boxUI = run.boxText.Transform.Parent!.SceneObject;
            run.boxUI.SetActive(false);

            // The run's distance and score sit on the open sky: dark by day, white by night.
            run.distanceText = weather.goldText = bar.Label("DistanceText", "0.0m", size: 64, at: (120, -140), box: (520, 80), anchor: UiKit.TopCentre);
            run.ingame_scoreText = weather.gemText = bar.Label("IngameScoreText", ScreenTexts.ScoreHead.In(TextLanguage.Of(ui.Host)) + "0", size: 40, at: (120, -210), box: (520, 56), anchor: UiKit.TopCentre);
        });
        run.ingame_TopUI = runBar.SceneObject;

        // Left of the options button, which is the run's pause button.
        Image toggle = ui.Picture("ChangeSpeed", "ui/button-blue", at: (-170, -150), box: (120, 120), anchor: UiKit.TopRight);
        toggle.Sprite = SpriteRegistry.Get("hud/speed-normal");
        Button speed = toggle.SceneObject.AddComponent<Button>();
        speed.TargetGraphic = toggle;
        speed.OnClick.AddPersistentListener(run, nameof(GameManager.SpeedChange));
        toggle.Enabled = false;
        run.changeSpeed = toggle;
        run.speedSprite = [SpriteRegistry.Get("hud/speed-normal"), SpriteRegistry.Get("hud/speed-double")];
        runBar.SceneObject.SetActive(false);
    }
}
