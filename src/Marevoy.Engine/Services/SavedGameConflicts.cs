/*
 * Picks a copy in one pass, keeping the best so far: the longest play time under LongestPlaytime,
 * the latest save under any other strategy.
 */
namespace Marevoy.Engine.Services;

/// <summary>Which of several copies of one saved game an open takes.</summary>
public static class SavedGameConflicts
{
    public static SavedGameMetadata Resolve(IReadOnlyList<SavedGameMetadata> copies, ConflictStrategy strategy)
    {
        if (copies.Count == 0)
        {
            throw new ArgumentException("there is no copy to choose from", nameof(copies));
        }

        SavedGameMetadata best = copies[0];
        foreach (SavedGameMetadata copy in copies.Skip(1))
        {
            // Both comparisons are strict, so the earlier of equals stays: 5, 9, 9 takes the
            // second.
            bool better = strategy switch
            {
                ConflictStrategy.LongestPlaytime => copy.PlayedTime > best.PlayedTime,
                _ => copy.SavedUtc > best.SavedUtc,
            };
            if (better)
            {
                best = copy;
            }
        }

        return best;
    }
}
