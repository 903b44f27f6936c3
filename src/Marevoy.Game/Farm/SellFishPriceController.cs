using System.Globalization;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.Farm;

/// <summary>A label that shows the gold one coin of a farm fish kind is worth.</summary>
public sealed class SellFishPriceController : Behaviour
{
    public FishFarm_Fish? fishFarmPriceInfo;

    protected override void Start()
    {
        if (GetComponent<Text>() is Text text && fishFarmPriceInfo is not null)
        {
            text.Value = fishFarmPriceInfo.goldValue.ToString(CultureInfo.InvariantCulture);
        }
    }
}
