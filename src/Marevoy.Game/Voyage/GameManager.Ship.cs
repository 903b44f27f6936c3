using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Shop;
using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

/// <summary>The equipped ship and harpoon of the run and the ship's stats.</summary>
public sealed partial class GameManager
{
    /// <summary>Creates the equipped ship at its spawn point and applies its stats.</summary>
    public void SpawnShip()
    {
        int ship = Data.equippedShipNum;
        SceneObject? template = ship >= 0 && ship < shipTemplates.Length ? shipTemplates[ship] : null;
        if (template is null)
        {
            Host.Log.Error($"No ship template for ship {ship}; the run sails without a ship picture.");
        }
        else
        {
            Host.Instantiate(template, shipSpawnPoint?.Position ?? Vector3.Zero, 0);
        }

        SetShipInfo(ship);
        Invoke("SpawnPetFish", 0.001f);
    }

    /// <summary>Creates the equipped harpoon at its spawn point, turned 60 degrees.</summary>
    public void SpawnHarpoon()
    {
        int number = Data.equippedHarpoonNum;
        SceneObject? template = number >= 0 && number < harpoon.Length ? harpoon[number] : null;
        if (template is null)
        {
            Host.Log.Error($"No harpoon template for harpoon {number}.");
            return;
        }

        Host.Instantiate(template, harpoonSpawnPoint?.Position ?? Vector3.Zero, 60);
    }

    /// <summary>Applies a ship's stats: the fuel capacity and the run's speed and fuel interval.</summary>
    public void SetShipInfo(int shipNum)
    {
        if (shipAndHarpoonInfo is null || shipAndHarpoonInfo.shipInfo.Count == 0)
        {
            return;
        }

        ShipInfo record = shipAndHarpoonInfo.ShipRecord(shipNum);
        Data.maxFuel = record.maxFuel;
        shipSpeed = record.shipSpeed;
        consumeFuelSpeed = record.consumeFuelSpeed;
    }

    /// <summary>The shop equipped another ship.</summary>
    public void ChangeShipInfo()
    {
        SetShipInfo(Data.equippedShipNum);
        SetFuelMax();
        ResetFuel();
        ResetMainFuelText();
    }

    public void SetFuelMax()
    {
        DataManager data = Data;
        data.currentFuel = data.maxFuel;
    }
}
