/*
 * Carries the service's identifiers from the settings table to the achievement and leaderboard
 * code. From copies the achievement list by position into named fields, and Achievements puts them
 * back in that same order, so an entry's place in the settings is its achievement number.
 */
using Marevoy.Game.App;

namespace Marevoy.Game.State;

/// <summary>The game service's identifiers for this game's achievements and leaderboard (settings of services.json).</summary>
public sealed class GPGSIds
{
    public string achievement_achievement_gupi = string.Empty;
    public string achievement_achievement_500m = string.Empty;
    public string achievement_achievement_1000m = string.Empty;
    public string achievement_achievement_silacans = string.Empty;
    public string achievement_achievement_arowana = string.Empty;
    public string leaderboard_legend_of_voyage = string.Empty;

    /// <summary>The five achievements' identifiers by achievement number.</summary>
    public string[] Achievements =>
    [
        achievement_achievement_gupi, achievement_achievement_500m, achievement_achievement_1000m, achievement_achievement_silacans, achievement_achievement_arowana,
    ];

    public static GPGSIds From(ServiceTable table)
    {
        // A short list leaves the remaining identifiers empty instead of throwing: with three
        // entries, At(3) and At(4) both give an empty string.
        string At(int i) => i < table.achievements.Count ? table.achievements[i] : string.Empty;
        return new GPGSIds
        {
            achievement_achievement_gupi = At(0),
            achievement_achievement_500m = At(1),
            achievement_achievement_1000m = At(2),
            achievement_achievement_silacans = At(3),
            achievement_achievement_arowana = At(4),
            leaderboard_legend_of_voyage = table.leaderboard,
        };
    }
}
