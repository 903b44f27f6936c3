namespace Marevoy.Engine.Services;

/// <summary>Whether a saved-game request went through.</summary>
public enum SavedGameStatus
{
    Success,
    NotAuthenticated,
    Failure,
}

/// <summary>How the chooser was left: a copy picked, or closed without one.</summary>
public enum SelectUIStatus
{
    SavedGameSelected,
    UserClosedUI,
    NotAuthenticated,
}

/// <summary>Where an opened saved game is read from.</summary>
public enum SavedGameSource
{
    ReadCacheOrNetwork,
}

/// <summary>Which copy an open takes when several copies of one saved game disagree.</summary>
public enum ConflictStrategy
{
    /// <summary>The copy whose metadata holds the longest played time.</summary>
    LongestPlaytime,

    /// <summary>The copy that was written last, by the universal time of its commit.</summary>
    LastSaved,
}

/// <summary>One copy of a saved game as the service keeps it: the metadata of its last commit.</summary>
/// <param name="Writer">The computer and player that wrote this copy.</param>
/// <param name="SavedUtc">The universal time of the commit, kept by the service beside the game's own metadata.</param>
public sealed record SavedGameMetadata(string Name, string Writer, TimeSpan PlayedTime, string Description, DateTime SavedUtc);

/// <summary>The metadata a commit writes with the new bytes.</summary>
public sealed record SavedGameUpdate(TimeSpan PlayedTime, string Description);

/// <summary>An achievement the service holds for the player, and when it was unlocked (universal time).</summary>
public sealed record AchievementRecord(string Id, DateTime UnlockedUtc);

/// <summary>What a reported score carries beside its value.</summary>
public sealed record ScoreTag(int Distance, int Ship);

/// <summary>One entry of a leaderboard.</summary>
public sealed record LeaderboardEntry(string Player, long Score, int Distance, int Ship, DateTime ReportedUtc);

/// <summary>A screen the service asks the game to draw for it, with what it shows.</summary>
public abstract record GameServiceScreen;

public sealed record AchievementsScreen(IReadOnlyList<AchievementRecord> Unlocked) : GameServiceScreen;

public sealed record LeaderboardScreen(string Board, IReadOnlyList<LeaderboardEntry> Entries) : GameServiceScreen;

/// <summary>The saved-game chooser: the copies, at most the maximum asked for, newest first.</summary>
public sealed record SavedGameChooserScreen(string Title, IReadOnlyList<SavedGameMetadata> Copies, bool AllowCreate, bool AllowDelete) : GameServiceScreen;

/// <summary>
/// The platform's game service as the game uses it: signing the local player in, one cloud saved game opened by
/// name (its copies' conflicts resolved by the service), its chooser, a leaderboard and achievements. Answers come
/// through the callbacks, in the game's frame. The screens the service would show are drawn by the game: it
/// listens to <see cref="ScreenRequested"/> and answers the chooser through <see cref="ChooseSavedGame"/>.
/// </summary>
public interface IGameServiceProvider
{
    /// <summary>The service asks for one of its screens to be shown.</summary>
    event Action<GameServiceScreen>? ScreenRequested;

    bool IsAuthenticated { get; }

    /// <summary>The signed-in player's name; empty while signed out.</summary>
    string PlayerName { get; }

    /// <summary>Starts the service, its debug log on or off.</summary>
    void Activate(bool debugLog);

    void Authenticate(Action<bool> done);

    void OpenWithAutomaticConflictResolution(string name, SavedGameSource source, ConflictStrategy strategy, Action<SavedGameStatus, SavedGameMetadata?> done);

    void CommitUpdate(SavedGameMetadata game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus> done);

    void ReadBinaryData(SavedGameMetadata game, Action<SavedGameStatus, byte[]> done);

    /// <summary>Shows the chooser; <paramref name="done"/> hears the pick once the game answers it.</summary>
    void ShowSelectSavedGameUI(string title, int maxEntries, bool allowCreate, bool allowDelete, Action<SelectUIStatus, SavedGameMetadata?> done);

    /// <summary>The chooser's answer: the copy picked, or null when it was closed.</summary>
    void ChooseSavedGame(SavedGameMetadata? picked);

    /// <summary>Deletes one copy from the chooser; false when it could not.</summary>
    bool DeleteSavedGame(SavedGameMetadata copy);

    void ReportScore(long score, string board, ScoreTag tag, Action<bool> done);

    void ShowLeaderboardUI(string board);

    void ReportProgress(string achievement, double progress, Action<bool> done);

    void ShowAchievementsUI();
}
