/*
 * Compares the player's saved progress with each achievement's condition and asks the game service
 * to unlock those that hold and are not yet marked as done; while signed out it does nothing.
 */
using Marevoy.Game.App;
using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

/// <summary>The five distance and collection achievements, tested when the voyage scene opens.</summary>
public sealed partial class GameManager
{
    /// <summary>Game-service identifiers of the five achievements, by number (settings).</summary>
    public string[] achievementIds = new string[DataManager.AchievementCount];

    /// <summary>
    /// Indexed by achievement number, so it needs an entry for each number below AchievementCount.
    /// </summary>
    private static readonly int[] AchievementGems = [3, 5, 10, 20, 20];

    /// <summary>
    /// The distance bounds are inclusive: a best of exactly 500 meets number 1, and 1000 meets both
    /// 1 and 2.
    /// </summary>
    private static bool AchievementHolds(int number, DataManager data) => number switch
    {
        0 => data.unlockBook[50],
        1 => data.bestDistance >= 500,
        2 => data.bestDistance >= 1000,
        3 => data.unlockBook[76],
        4 => data.unlockBook[58],
        _ => false,
    };

    private void CheckAchievements()
    {
        IGameService service = GameStatics.Current.GameService;
        if (!service.IsSignedIn)
        {
            return;
        }

        DataManager data = Data;
        for (int i = 0; i < DataManager.AchievementCount; i++)
        {
            if (AchievementHolds(i, data) && !data.achievementSuccess[i])
            {
                service.UnlockAchievement(achievementIds[i] ?? string.Empty, AchievementGems[i], i);
            }
        }
    }
}
