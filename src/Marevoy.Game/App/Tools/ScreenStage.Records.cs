using Marevoy.Game.State;

namespace Marevoy.Game.App.Tools;

/// <summary>The Records window, staged through the menu's button.</summary>
public sealed partial class ScreenStage
{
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
