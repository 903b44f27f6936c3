/*
 * Plays the game service in memory, so a test can set the answers beforehand and inspect the
 * requests afterwards. The Fail switches and RefuseSignIn decide what the callbacks receive, and
 * requests such as commits and scores are recorded before the switch is looked at, so refused ones
 * are listed too. Copies serves as the storage: commits change it, and opens, reads, deletes and
 * the chooser work from it. Callbacks run within the call, except the chooser's, which waits for
 * ChooseSavedGame.
 */
using Marevoy.Engine.Services;

namespace Marevoy.Engine.Testing;

/// <summary>
/// A game service for tests, told how to answer: sign-in refused, an authenticated player the game did not sign in,
/// failed commits, reads, scores or achievement reports, and several copies of a saved game to resolve. It records
/// what the game asked of it.
/// </summary>
public sealed class ScriptedGameService : IGameServiceProvider
{
    private Action<SelectUIStatus, SavedGameMetadata?>? pendingChoice;

    public event Action<GameServiceScreen>? ScreenRequested;

    public bool IsAuthenticated { get; set; }

    public string PlayerName => IsAuthenticated ? "tester" : string.Empty;

    public bool RefuseSignIn { get; set; }

    public bool FailCommit { get; set; }

    public bool FailRead { get; set; }

    public bool FailScore { get; set; }

    public bool FailProgress { get; set; }

    public bool Activated { get; private set; }

    public int SignInRequests { get; private set; }

    /// <summary>The copies of saved games the service holds, with their bytes.</summary>
    public List<(SavedGameMetadata Meta, byte[] Data)> Copies { get; } = new();

    /// <summary>Every commit asked for, failed or not.</summary>
    public List<(SavedGameMetadata Opened, SavedGameUpdate Update, byte[] Data)> Commits { get; } = new();

    public List<string> Opens { get; } = new();

    public List<(string Achievement, double Progress)> Progress { get; } = new();

    public List<(long Score, string Board, ScoreTag Tag)> Scores { get; } = new();

    public List<GameServiceScreen> Screens { get; } = new();

    /// <summary>The copy commits go to (made when the first commit succeeds).</summary>
    public string Writer { get; set; } = "tester-computer";

    /// <summary>
    /// The save time given to each commit; it stays the same until the test moves it. When an older
    /// entry of another writer has this same time, a resolve by save time keeps that one, because
    /// the committed copy is added last.
    /// </summary>
    public DateTime CommitTimeUtc { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public void Activate(bool debugLog) => Activated = true;

    public void Authenticate(Action<bool> done)
    {
        SignInRequests++;
        // A refusal leaves IsAuthenticated as it was, so a player the test already marked as
        // signed in stays so.
        if (!RefuseSignIn)
        {
            IsAuthenticated = true;
        }

        done(!RefuseSignIn);
    }

    public void OpenWithAutomaticConflictResolution(string name, SavedGameSource source, ConflictStrategy strategy, Action<SavedGameStatus, SavedGameMetadata?> done)
    {
        Opens.Add(name);
        if (!IsAuthenticated)
        {
            done(SavedGameStatus.NotAuthenticated, null);
            return;
        }

        // Resolves with the same SavedGameConflicts rule as LocalGameService, so list order
        // decides ties here.
        var copies = Copies.Where(c => c.Meta.Name == name).Select(c => c.Meta).ToList();
        done(SavedGameStatus.Success, copies.Count == 0 ? new SavedGameMetadata(name, Writer, TimeSpan.Zero, string.Empty, DateTime.MinValue) : SavedGameConflicts.Resolve(copies, strategy));
    }

    public void CommitUpdate(SavedGameMetadata game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus> done)
    {
        Commits.Add((game, update, data));
        if (FailCommit)
        {
            done(SavedGameStatus.Failure);
            return;
        }

        // Removing before adding keeps one copy per game for this Writer, while copies of other
        // writers stay and can still conflict. The byte array is stored by reference in both
        // Commits and Copies, so changing it later changes both.
        Copies.RemoveAll(c => c.Meta.Name == game.Name && c.Meta.Writer == Writer);
        Copies.Add((new SavedGameMetadata(game.Name, Writer, update.PlayedTime, update.Description, CommitTimeUtc), data));
        done(SavedGameStatus.Success);
    }

    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameStatus, byte[]> done)
    {
        // Matches the metadata itself, not just the name. A game opened without any copy has an
        // entry that is not in the list, so the index is -1 and the read fails even with FailRead
        // off.
        int at = Copies.FindIndex(c => c.Meta == game);
        if (FailRead || at < 0)
        {
            done(SavedGameStatus.Failure, []);
            return;
        }

        done(SavedGameStatus.Success, Copies[at].Data);
    }

    public void ShowSelectSavedGameUI(string title, int maxEntries, bool allowCreate, bool allowDelete, Action<SelectUIStatus, SavedGameMetadata?> done)
    {
        // Set before Show, because a ScreenRequested handler may choose at once.
        pendingChoice = done;
        Show(new SavedGameChooserScreen(title, Copies.Select(c => c.Meta).OrderByDescending(m => m.SavedUtc).Take(maxEntries).ToList(), allowCreate, allowDelete));
    }

    public void ChooseSavedGame(SavedGameMetadata? picked)
    {
        Action<SelectUIStatus, SavedGameMetadata?>? done = pendingChoice;
        // Cleared first, so the callback can ask for another chooser and a repeated choice is
        // ignored.
        pendingChoice = null;
        done?.Invoke(picked is null ? SelectUIStatus.UserClosedUI : SelectUIStatus.SavedGameSelected, picked);
    }

    public bool DeleteSavedGame(SavedGameMetadata copy) => Copies.RemoveAll(c => c.Meta == copy) > 0;

    public void ReportScore(long score, string board, ScoreTag tag, Action<bool> done)
    {
        Scores.Add((score, board, tag));
        done(!FailScore);
    }

    /// <summary>
    /// Entries keep the order in which they were reported, without sorting or a limit.
    /// </summary>
    public void ShowLeaderboardUI(string board) =>
        Show(new LeaderboardScreen(board, Scores.Where(s => s.Board == board).Select(s => new LeaderboardEntry(PlayerName, s.Score, s.Tag.Distance, s.Tag.Ship, CommitTimeUtc)).ToList()));

    public void ReportProgress(string achievement, double progress, Action<bool> done)
    {
        Progress.Add((achievement, progress));
        done(!FailProgress);
    }

    /// <summary>
    /// FailProgress is read when the screen is built, so the list is empty while it is set.
    /// </summary>
    public void ShowAchievementsUI() =>
        Show(new AchievementsScreen(Progress.Where(p => !FailProgress && p.Progress >= 100).Select(p => new AchievementRecord(p.Achievement, CommitTimeUtc)).ToList()));

    /// <summary>
    /// Recorded before the event, so handlers already find the screen in Screens, and a test can
    /// check it without subscribing.
    /// </summary>
    private void Show(GameServiceScreen screen)
    {
        Screens.Add(screen);
        ScreenRequested?.Invoke(screen);
    }
}
