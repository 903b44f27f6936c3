using System.Globalization;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.Farm;

/// <summary>A label that shows what one fish of a kind sells for, from the fish book's price table.</summary>
public sealed class SellFishUponPriceController : Behaviour
{
    public int fishNum;

    protected override void Start()
    {
        if (GetComponent<Text>() is not Text text || Find("FishBookManager")?.GetComponent<FishBookManager>() is not FishBookManager book)
        {
            return;
        }

        if (fishNum >= 0 && fishNum < book.fishPrice.Length)
        {
            text.Value = book.fishPrice[fishNum].ToString(CultureInfo.InvariantCulture);
        }
    }
}
