using System.Globalization;
using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

/// <summary>The top bars: fuel gauge and texts, gold, gems and score.</summary>
public sealed partial class GameManager
{
    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    /// <summary>Clamps the fuel to the tank and redraws the gauge and the in-run fuel text.</summary>
    public void ResetFuel()
    {
        DataManager data = Data;
        if (data.currentFuel > data.maxFuel)
        {
            data.currentFuel = data.maxFuel;
        }

        if (FuelGuage is not null)
        {
            FuelGuage.FillAmount = data.maxFuel == 0 ? 0 : data.currentFuel / (float)data.maxFuel;
        }

        if (currentFuelText is not null)
        {
            currentFuelText.Value = FuelLine(data);
        }
    }

    public void ResetMainFuelText()
    {
        if (main_fuelText is not null)
        {
            main_fuelText.Value = FuelLine(Data);
        }
    }

    /// <summary>Gold and gems as whole numbers with thousands separators.</summary>
    public void ResetGoldAndGem()
    {
        DataManager data = Data;
        if (goldText is not null)
        {
            goldText.Value = data.currentGold.ToString("#,##0", Numbers);
        }

        if (gemText is not null)
        {
            gemText.Value = data.currentDiamond.ToString("#,##0", Numbers);
        }
    }

    public void ResetScoreText()
    {
        if (ingame_scoreText is not null)
        {
            ingame_scoreText.Value = "SCORE: " + scoreValue.ToString(Numbers);
        }
    }

    private static string FuelLine(DataManager data) =>
        data.currentFuel.ToString(Numbers) + "/" + data.maxFuel.ToString(Numbers);
}
