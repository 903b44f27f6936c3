using System.Globalization;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

/// <summary>The top bars: fuel gauge and texts, gold, gems and score.</summary>
public sealed partial class GameManager
{
    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    [NonSerialized]
    private ShownNumber shownDistance;

    [NonSerialized]
    private ShownNumber shownScore;

    [NonSerialized]
    private ShownNumber shownFuel;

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

        if (currentFuelText is not null && !shownFuel.Shows(currentFuelText, data.currentFuel, data.maxFuel))
        {
            shownFuel.Show(currentFuelText, FuelLine(data), data.currentFuel, data.maxFuel);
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
            goldText.Value = TextLanguage.Thousands(data.currentGold, Host);
        }

        if (gemText is not null)
        {
            gemText.Value = TextLanguage.Thousands(data.currentDiamond, Host);
        }
    }

    public void ResetScoreText()
    {
        if (ingame_scoreText is not null && !shownScore.Shows(ingame_scoreText, scoreValue))
        {
            shownScore.Show(ingame_scoreText, ScreenTexts.ScoreHead.In(TextLanguage.Of(Host)) + scoreValue.ToString(Numbers), scoreValue);
        }
    }

    private static string FuelLine(DataManager data) => string.Create(Numbers, $"{data.currentFuel}/{data.maxFuel}");
}
