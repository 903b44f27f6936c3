/*
 * At a run's end, has SaveAndLoad add the farm's gold before it saves the time data.
 */
using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

public sealed partial class GameManager
{
    partial void AddOfflineEarnings()
    {
        SaveAndLoad? save = SaveAndLoad.Instance;
        if (save is null)
        {
            return;
        }

        save.AddFishFarmGold();
        save.SaveTimeData();
    }
}
