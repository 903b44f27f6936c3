using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Farm;
using Marevoy.Game.Shop;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes;

/// <summary>
/// Scene 0, the voyage: the persistent managers, the world (sky, sea, ground, ship spawn points), the
/// run controller with its helpers, and the screen canvas with the menu and the run's top bar.
/// </summary>
public static partial class VoyageScene
{
    public static void Build(GameHost host, MarevoyGame game)
    {
        PersistentObjects.Build(host, game);
        var scene = new VoyageObjects();
        BuildWorld(host, game, scene);
        BuildCatchTemplates(host, game, scene);
        scene.Hazards = BuildHazards(host, game.Tables);
        BuildManagers(host, game, scene);
        BuildUi(host, scene);
        Wire(scene);
        BuildCatch(host, scene);
        BuildPet(host, game, scene);
        BuildResult(host, scene);
        BuildFishBook(host, game, scene);
        BuildFishBookButton(host, scene.Manager, UiKit.TopRight, new Vector2(-30, -290));
        BuildReview(host, game, scene);
        GreyOutIdleButtons(scene);
    }

    /// <summary>A menu button whose screen does not exist yet shows as unavailable rather than doing nothing.</summary>
    private static void GreyOutIdleButtons(VoyageObjects scene)
    {
        foreach (Button button in new[] { scene.Shop, scene.Inventory, scene.Farm })
        {
            button.Interactable = button.OnClick.ListenerCount + button.OnClick.PersistentListenerCount > 0;
        }
    }

    private static void BuildManagers(GameHost host, MarevoyGame game, VoyageObjects scene)
    {
        ShipAndHarpoonInfo info = host.CreateObject("InfoManager").AddComponent<ShipAndHarpoonInfo>();
        foreach (ShipTable.ShipRow row in game.Tables.Ships.ships)
        {
            info.shipInfo.Add(row.ToRecord());
        }

        host.CreateObject("FishBookManager").AddComponent<FishBookManager>();
        scene.Spawner = BuildSpawner(host, game, scene);
        scene.Manager = host.CreateObject("GameManager").AddComponent<GameManager>();
        scene.Manager.achievementIds = game.Tables.Services.achievements.ToArray();
        ShopSetup.Build(host, game.Tables, info, scene.Harpoons, scene.Manager.SceneObject);
    }
}
