using Marevoy.Engine.Scenes;

namespace Marevoy.Game.Voyage;

/// <summary>A farm fish icon on the sale panel: a tap sends that fish back into the catch and takes the icon away.</summary>
public sealed class FishFarmSlotController : Behaviour
{
    public void Clicked(int num)
    {
        Find("GameManager")?.GetComponent<GameManager>()?.FarmFishButtonClick(num);
        Destroy(SceneObject);
    }
}
