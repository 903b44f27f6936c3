using Marevoy.Engine.Scenes;
using Marevoy.Game.State;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// The farm's lesson, on the first visit after the result lesson: a fish drops a coin at once, the pet choice is
/// shown, and once a pet is chosen the way back to the voyage, where the shop's lesson waits.
/// </summary>
public sealed class TutorialFishfarm : Behaviour
{
    public SceneObject? tuto_competePanel;
    public SceneObject? tuto_fishfarmEndPanel;

    /// <summary>Back to the voyage.</summary>
    public SceneObject? ingameButton;

    /// <summary>The pet-fish choice.</summary>
    public SceneObject? competeButton;

    private static DataManager? Data => DataManager.Instance;

    protected override void Start()
    {
        if (Data is not { fishFarmTutorial: true })
        {
            return;
        }

        FindWithTag("FarmFish")?.SendMessage("FishPoo");
        tuto_competePanel?.SetActive(true);
        ingameButton?.Transform.SetAsFirstSibling();

        // The pet choice is the one button to press: it is lifted over the lesson's dim.
        competeButton?.Transform.SetAsLastSibling();
    }

    /// <summary>The pet-fish button: the choosing begins, and its pointer goes.</summary>
    public void ClickCompeteButton()
    {
        if (Data is { fishFarmTutorial: true })
        {
            tuto_competePanel?.SetActive(false);
        }
    }

    /// <summary>The choosing ended: the farm's lesson is done, the shop's is next.</summary>
    public void FishfarmTutorialEnd()
    {
        tuto_fishfarmEndPanel?.SetActive(true);
        if (Data is DataManager data)
        {
            data.fishFarmTutorial = false;
            data.shopTutorial = true;
        }

        competeButton?.Transform.SetAsFirstSibling();
        ingameButton?.Transform.SetAsLastSibling();
    }
}
