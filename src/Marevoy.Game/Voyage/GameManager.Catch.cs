using Marevoy.Engine.Animation;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;

namespace Marevoy.Game.Voyage;

/// <summary>The run's catch tallies: fish and box counters, and the fuel and score pop-ups over the ship.</summary>
public sealed partial class GameManager
{
    /// <summary>The box counter of the run's bar, shown at the first box.</summary>
    public SceneObject? boxUI;

    /// <summary>Plays the pop-ups: "GetItem" for fuel, "GetScore" for score.</summary>
    public Animator? getItemTextSetAnim;

    /// <summary>Fuel given by one heal of the pet's hearts (set by that skill).</summary>
    public int petFishHealValue;

    /// <summary>The fuel change the next fuel pop-up shows.</summary>
    [NonSerialized]
    public int fuelTextValue;

    /// <summary>One more fish home (by harpoon, pet or whale).</summary>
    public void SetTotalCatchFishNum()
    {
        totalCatchFishNum += 1;
        SetTotalCatchFishNumText();
    }

    /// <summary>One more harpoon box home; the box counter shows from the first one.</summary>
    public void SetTotalBoxNum()
    {
        catchBoxNum += 1;
        if (catchBoxNum > 0)
        {
            boxUI?.SetActive(true);
            SetTotalBoxNumText();
        }
    }

    /// <summary>The fuel pop-up: "+5" for a gain, "-10" for a loss, nothing at all for no change.</summary>
    public void GetItemText()
    {
        if (fuelTextValue == 0)
        {
            return;
        }

        if (getItemFuelText is not null)
        {
            SignedFigures.Show(getItemFuelText, fuelTextValue);
        }

        // The score pop-up shares the animation; an older score must not rise with this fuel.
        ClearScorePopup();
        getItemTextSetAnim?.SetTrigger("GetItem");
    }

    /// <summary>The score pop-up (its text is written by the harpoon).</summary>
    public void GetScoreText() => getItemTextSetAnim?.SetTrigger("GetScore");

    /// <summary>A catch that changes no fuel keeps an old fuel figure out of its score pop-up.</summary>
    public void ClearFuelPopup()
    {
        if (getItemFuelText is not null)
        {
            getItemFuelText.Value = string.Empty;
        }
    }

    /// <summary>The pet's hearts heal: fuel now, the gauge at the next fuel step.</summary>
    public void HealingHeart()
    {
        SoundManager.instance?.HealHeartSound();
        fuelTextValue = petFishHealValue;
        Data.currentFuel = State.Saturating.Add(Data.currentFuel, petFishHealValue);
        GetItemText();
    }

    private void ClearScorePopup()
    {
        if (Find("ScoreText")?.GetComponent<Text>() is Text score)
        {
            score.Value = string.Empty;
        }
    }
}
