using Marevoy.Engine.Scenes;
using Marevoy.Game.State;

namespace Marevoy.Game.Farm;

/// <summary>The fish book on the scene object "FishBookManager"; it also owns the sale price table.</summary>
public sealed partial class FishBookManager : Behaviour
{
    /// <summary>Sale price of one catch per item number, in gold.</summary>
    public int[] fishPrice = new int[DataManager.ItemCount];
}
