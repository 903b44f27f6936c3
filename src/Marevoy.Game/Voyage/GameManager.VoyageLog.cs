using Marevoy.Engine.Scenes;
using Marevoy.Game.App;
using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

/// <summary>The voyage log: each run is recorded with what it brought when its catch is sold.</summary>
public sealed partial class GameManager
{
    /// <summary>The menu's button of the Records window: it goes with the rest of the menu when a run starts.</summary>
    public SceneObject? recordsButton;

    private double runStartedAt = -1;
    private double runEndedAt = -1;

    private void MarkRunStarted() => (runStartedAt, runEndedAt) = (Host.Time.TimeAsDouble, -1);

    private void MarkRunEnded() => runEndedAt = Host.Time.TimeAsDouble;

    /// <summary>Records the run just sold; the last one recorded is kept for whoever reports the runs (the autoplay bot).</summary>
    private void RecordVoyage(int saleGold)
    {
        DataManager data = Data;
        float atSea = runStartedAt >= 0 && runEndedAt >= runStartedAt ? (float)(runEndedAt - runStartedAt) : 0f;
        var voyage = new VoyageRecord(
            Host.Clock.Now, data.equippedShipNum, data.equippedHarpoonNum, data.competeFishNum, moveDistance, scoreValue, atSea,
            totalCatchFishNum, catchBoxNum, saleGold);
        GameStatics.Current.LastVoyage = voyage;
        VoyageLog.Record(Host, voyage);
    }
}
