/*
 * Copies the objects that the build steps left in VoyageObjects into the fields of the run
 * controller, then binds the buttons to methods by name. It creates nothing itself, so Build calls
 * it after BuildManagers and BuildUi, and ahead of GreyOutIdleButtons, which counts the listeners
 * added here.
 */
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes;

/// <summary>Hands the built objects to the run controller and binds the buttons.</summary>
public static partial class VoyageScene
{
    private static void Wire(VoyageObjects s)
    {
        GameManager m = s.Manager;
        m.main_TopUI = s.MainTop;
        m.ingame_TopUI = s.RunTop;
        m.startButton = s.Start.SceneObject;
        m.shopButton = s.Shop.SceneObject;
        m.invenButton = s.Inventory.SceneObject;
        m.fishFarmButton = s.Farm.SceneObject;
        m.shootButton = s.Shoot.SceneObject;
        m.touchButton = s.Touch.SceneObject;
        m.skillButton = s.Skill;
        m.main_fuelText = s.MainFuel;
        m.currentFuelText = s.RunFuel;
        m.FuelGuage = s.Gauge;
        m.goldText = s.Gold;
        m.gemText = s.Gem;
        m.ingame_scoreText = s.Score;
        m.distanceText = s.Distance;
        m.distanceAnimText = s.BannerText;
        m.distanceAnim = s.Banner;
        m.changeSpeed = s.SpeedToggle;
        m.speedSprite = s.SpeedSprites;
        m.ingame_fishNumText = s.FishCount;
        m.boxText = s.BoxCount;
        m.loadingPanel = s.Loading;
        m.shipTemplates = s.Ships;
        m.harpoon = s.Harpoons;
        m.shipSpawnPoint = s.ShipSpawn;
        m.harpoonSpawnPoint = s.HarpoonSpawn;
        m.snow = s.Snow;
        m.fallingLeafs = s.Leaves;

        // The run's distance and score sit on the open sky: dark by day, white by night.
        s.Weather.goldText = s.Distance;
        s.Weather.gemText = s.Score;

        // Start carries two listeners, so one press reaches both the run controller and the
        // spawner; dropping either leaves that one without its GameStart.
        s.Start.OnClick.AddPersistentListener(m, nameof(GameManager.GameStart));
        s.Start.OnClick.AddPersistentListener(s.Spawner, nameof(Marevoy.Game.SeaLife.Spawner.GameStart));
        // SpeedToggle must already carry a Button: the lookup is not checked, and a missing one
        // throws here while the scene is built.
        s.SpeedToggle.GetComponent<Button>()!.OnClick.AddPersistentListener(m, nameof(GameManager.SpeedChange));
        // This listener also keeps the farm button usable: GreyOutIdleButtons finds a count of 1,
        // above 0, and leaves it interactable.
        s.Farm.OnClick.AddPersistentListener(m, nameof(GameManager.GoToFishFarm));
    }
}
