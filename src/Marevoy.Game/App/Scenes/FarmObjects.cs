using Marevoy.Engine.UI;
using Marevoy.Game.Farm;

namespace Marevoy.Game.App.Scenes;

/// <summary>What the farm scene's builders hand each other while it is put together.</summary>
internal sealed class FarmObjects
{
    public FishFarmManager Manager = null!;
    public Text BottleText = null!;
    public Image BottleAmount = null!;
    public Button Collect = null!;
}
