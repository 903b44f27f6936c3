using Marevoy.Game.State;

namespace Marevoy.Game.App.Tools;

/// <summary>The Records window, staged through the menu's button, and the progress window through the options.</summary>
public sealed partial class ScreenStage
{
    private void StageTransfer()
    {
        switch (++step)
        {
            case 2:
                Press("OptionButton", () => { });
                break;
            case 3:
                Press("TransferButton", () => { });
                break;
            case 4 when tab == 1:
                Press("ExportButton", () => { });
                break;
            case 5 when tab == 1:
                Press("Export0", () => { });
                break;
        }
    }

    private void OpenRecords()
    {
        if (VoyageLog.Count(Host) == 0)
        {
            RecordSampleVoyages();
        }

        Press("RecordsButton", () => { });
        step = 99;
    }

    /// <summary>An empty log gets a player's first twenty voyages: farther and richer as the ships get better.</summary>
    private void RecordSampleVoyages()
    {
        DateTime start = Host.Clock.Now.AddDays(-3);
        for (int i = 0; i < 20; i++)
        {
            float distance = 80 + (i * 46) + ((i * 37) % 90);
            int gold = (int)(distance * (14 + (i % 5)));
            VoyageLog.Record(Host, new VoyageRecord(
                start.AddMinutes(i * 17), Math.Min(i / 4, 15), 3 + (i / 6), i > 8 ? 22 : -1, distance, (int)(distance * 130) + (i * 77),
                60 + (distance * 0.6f), 20 + (i * 6), i % 3 == 0 ? 1 : 0, gold));
        }
    }
}
