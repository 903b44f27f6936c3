/*
 * Redraws the fuel, gold, gem and score displays from the player state and the run's score.
 * Nothing here polls: code that changes a value calls the matching reset method afterwards. The
 * in-run fuel, score and distance labels each have a ShownNumber, asked first whether the label
 * already shows the value, so their text is built only after a change.
 */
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
            // The cast keeps the fraction, so 45 of 60 fills 0.75 of the gauge; a tank of zero
            // draws empty instead of dividing by zero.
            FuelGuage.FillAmount = data.maxFuel == 0 ? 0 : data.currentFuel / (float)data.maxFuel;
        }

        // Both numbers are compared because the text holds both: a new tank size alone must redraw
        // it.
        if (currentFuelText is not null && !shownFuel.Shows(currentFuelText, data.currentFuel, data.maxFuel))
        {
            var line = new FigureLine(stackalloc char[ShownNumber.Room]);
            FuelLine(ref line, data);
            shownFuel.Show(currentFuelText, line.Text, data.currentFuel, data.maxFuel);
        }
    }

    /// <summary>
    /// Does not clamp, so call it after ResetFuel when the tank may have shrunk.
    /// </summary>
    public void ResetMainFuelText()
    {
        var line = new FigureLine(stackalloc char[ShownNumber.Room]);
        FuelLine(ref line, Data);
        main_fuelText?.SetText(line.Text);
    }

    /// <summary>Gold and gems as whole numbers with thousands separators.</summary>
    public void ResetGoldAndGem()
    {
        DataManager data = Data;
        GameLanguage lang = TextLanguage.Of(Host);
        goldText?.SetText(TextLanguage.Thousands(data.currentGold, lang, stackalloc char[ShownNumber.Room]));
        gemText?.SetText(TextLanguage.Thousands(data.currentDiamond, lang, stackalloc char[ShownNumber.Room]));
    }

    public void ResetScoreText()
    {
        if (ingame_scoreText is not null && !shownScore.Shows(ingame_scoreText, scoreValue))
        {
            var line = new FigureLine(stackalloc char[ShownNumber.Room]);
            line.Add(ScreenTexts.ScoreHead.In(TextLanguage.Of(Host)));
            line.Add(scoreValue);
            shownScore.Show(ingame_scoreText, line.Text, scoreValue);
        }
    }

    /// <summary>The fuel as "left/tank".</summary>
    private static void FuelLine(ref FigureLine line, DataManager data)
    {
        line.Add(data.currentFuel);
        line.Add("/");
        line.Add(data.maxFuel);
    }
}
