/*
 * Answers the game's sign-in, saved-game, score and achievement calls from local storage, through
 * callbacks that run before the call returns; only a chooser request waits, until ChooseSavedGame
 * delivers the pick. Authenticate has to succeed first: opens, commits, choosers and reports
 * otherwise answer at once with a not-authenticated status or false. Saved games go through
 * CloudFolder, whose IO and access errors become failure results, while scores and achievements go
 * through RecordsDatabase, which returns a fallback instead of throwing. Screens are not drawn
 * here: ScreenRequested hands over a screen object with its data already collected.
 */
using System.Globalization;
using Marevoy.Engine.Clock;
using Marevoy.Engine.Device;
using Microsoft.Data.Sqlite;

namespace Marevoy.Engine.Services;

/// <summary>
/// The game service on this computer, with no outside account: signing in makes a local player profile named after
/// the system user; achievements (with the moment each was unlocked) and every reported score go into the records
/// database; the saved games are copies in a cloud folder (see <see cref="CloudFolder"/>), this computer writing its
/// own copy and an open taking the copy its conflict strategy picks.
/// </summary>
public sealed class LocalGameService : IGameServiceProvider
{
    public const int LeaderboardSize = 10;

    /// <summary>
    /// RecordsDatabase runs these each time it opens the file, so they must be harmless to repeat.
    /// A table that already exists is left as it is: changing a column here does not change a file
    /// made earlier. "insert or ignore" relies on the primary keys; scores has none, so each report
    /// adds a row.
    /// </summary>
    private static readonly string[] Schema =
    [
        "create table if not exists players (name text primary key, created_utc text not null)",
        "create table if not exists achievements (id text primary key, player text not null, unlocked_utc text not null)",
        "create table if not exists scores (board text not null, player text not null, score integer not null, distance integer not null, ship integer not null, reported_utc text not null)",
    ];

    private readonly CloudFolder cloud;
    private readonly RecordsDatabase records;
    private readonly ITrustedClock clock;
    private readonly DiagnosticLog log;
    private readonly string systemUser;
    private readonly string computer;
    private bool debugLog;
    /// <summary>
    /// The callback of the chooser that is waiting for an answer; null when no choice is awaited.
    /// </summary>
    private Action<SelectUIStatus, SavedGameMetadata?>? pendingChoice;

    /// <param name="systemUser">The name of the computer's user, which the local profile takes.</param>
    /// <param name="computer">This computer's name: its copies of a saved game are told from the others' by it.</param>
    public LocalGameService(string cloudFolder, AppDataFolder dataFolder, ITrustedClock clock, DiagnosticLog log, string systemUser, string computer)
    {
        cloud = new CloudFolder(cloudFolder, log);
        records = new RecordsDatabase(dataFolder, log, clock, Schema);
        this.clock = clock;
        this.log = log;
        // A blank name falls back to a fixed one, so neither the player's rows nor Writer carry an
        // empty part.
        this.systemUser = string.IsNullOrWhiteSpace(systemUser) ? "player" : systemUser;
        this.computer = string.IsNullOrWhiteSpace(computer) ? "computer" : computer;
    }

    public event Action<GameServiceScreen>? ScreenRequested;

    public CloudFolder Cloud => cloud;

    public RecordsDatabase Records => records;

    public bool IsAuthenticated { get; private set; }

    public string PlayerName => IsAuthenticated ? systemUser : string.Empty;

    /// <summary>
    /// Marks this computer's copies by machine and user: "desk" and "ann" give "desk-ann". If
    /// either name changes, later commits go out under a new writer name.
    /// </summary>
    private string Writer => computer + "-" + systemUser;

    private DateTime UtcNow => clock.Now.ToUniversalTime();

    public void Activate(bool debugLog)
    {
        this.debugLog = debugLog;
        Debug($"game service: active, saved games in {cloud.Path}");
    }

    public void Authenticate(Action<bool> done)
    {
        // A player already in the table keeps the row and its first created_utc, and Write still
        // returns true, so signing in again succeeds. Only a database failure gives false, and
        // that also ends an earlier sign-in.
        bool made = records.Write(command =>
        {
            command.CommandText = "insert or ignore into players (name, created_utc) values ($name, $at)";
            command.Parameters.AddWithValue("$name", systemUser);
            command.Parameters.AddWithValue("$at", Stamp(UtcNow));
            command.ExecuteNonQuery();
        });
        IsAuthenticated = made;
        Debug($"game service: sign-in of {systemUser} {(made ? "succeeded" : "failed")}");
        done(made);
    }

    public void OpenWithAutomaticConflictResolution(string name, SavedGameSource source, ConflictStrategy strategy, Action<SavedGameStatus, SavedGameMetadata?> done)
    {
        if (!IsAuthenticated)
        {
            done(SavedGameStatus.NotAuthenticated, null);
            return;
        }

        IReadOnlyList<SavedGameMetadata> copies = cloud.Copies(name);
        // Having no copy is still a success: the game gets a blank entry with zero play time and
        // the earliest date, and nothing is written until a commit. The count is checked first
        // because Resolve throws on an empty list.
        SavedGameMetadata opened = copies.Count == 0
            ? new SavedGameMetadata(name, Writer, TimeSpan.Zero, string.Empty, DateTime.MinValue)
            : SavedGameConflicts.Resolve(copies, strategy);
        Debug($"game service: opened {name} ({copies.Count} copies, {opened.Writer}'s taken)");
        done(SavedGameStatus.Success, opened);
    }

    /// <summary>The bytes go to this computer's own copy, whichever copy the open took.</summary>
    public void CommitUpdate(SavedGameMetadata game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus> done)
    {
        if (!IsAuthenticated)
        {
            done(SavedGameStatus.NotAuthenticated);
            return;
        }

        // Built anew because the opened entry may carry another computer's writer name. When
        // "desk-ann" opens the copy of "laptop-ann", the commit is written as "desk-ann", with the
        // play time and description of the update.
        var mine = new SavedGameMetadata(game.Name, Writer, update.PlayedTime, update.Description, UtcNow);
        try
        {
            cloud.Write(mine, data);
            done(SavedGameStatus.Success);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"game service: could not write {game.Name} to {cloud.Path}: {e.Message}");
            done(SavedGameStatus.Failure);
        }
    }

    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameStatus, byte[]> done)
    {
        // IO and access errors become a Failure with an empty array, so the callback gets no null;
        // other exceptions go on to the caller.
        try
        {
            done(SavedGameStatus.Success, cloud.Read(game));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"game service: could not read {game.Name} from {cloud.Path}: {e.Message}");
            done(SavedGameStatus.Failure, []);
        }
    }

    public void ShowSelectSavedGameUI(string title, int maxEntries, bool allowCreate, bool allowDelete, Action<SelectUIStatus, SavedGameMetadata?> done)
    {
        if (!IsAuthenticated)
        {
            done(SelectUIStatus.NotAuthenticated, null);
            return;
        }

        // Stored before the event is raised, since a handler may call ChooseSavedGame straight
        // away.
        pendingChoice = done;
        List<SavedGameMetadata> copies = cloud.Copies().OrderByDescending(c => c.SavedUtc).Take(Math.Max(0, maxEntries)).ToList();
        ScreenRequested?.Invoke(new SavedGameChooserScreen(title, copies, allowCreate, allowDelete));
    }

    public void ChooseSavedGame(SavedGameMetadata? picked)
    {
        Action<SelectUIStatus, SavedGameMetadata?>? done = pendingChoice;
        // Cleared before the callback runs, so a callback that opens another chooser does not lose
        // its new entry, and a second answer to the same chooser does nothing.
        pendingChoice = null;
        done?.Invoke(picked is null ? SelectUIStatus.UserClosedUI : SelectUIStatus.SavedGameSelected, picked);
    }

    public bool DeleteSavedGame(SavedGameMetadata copy)
    {
        try
        {
            cloud.Delete(copy);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"game service: could not delete {copy.Name} of {copy.Writer}: {e.Message}");
            return false;
        }
    }

    public void ReportScore(long score, string board, ScoreTag tag, Action<bool> done)
    {
        if (!IsAuthenticated)
        {
            done(false);
            return;
        }

        // The callback gets the result after the transaction has ended. Called inside the work, it
        // would hold the transaction open, and RecordsDatabase would catch its exceptions as
        // database failures.
        done(records.Write(command =>
        {
            command.CommandText = "insert into scores (board, player, score, distance, ship, reported_utc) values ($board, $player, $score, $distance, $ship, $at)";
            command.Parameters.AddWithValue("$board", board);
            command.Parameters.AddWithValue("$player", systemUser);
            command.Parameters.AddWithValue("$score", score);
            command.Parameters.AddWithValue("$distance", tag.Distance);
            command.Parameters.AddWithValue("$ship", tag.Ship);
            command.Parameters.AddWithValue("$at", Stamp(UtcNow));
            command.ExecuteNonQuery();
        }));
    }

    public void ShowLeaderboardUI(string board) => ScreenRequested?.Invoke(new LeaderboardScreen(board, Leaderboard(board)));

    /// <summary>The best scores of a board, best first (the earlier of two equal ones first).</summary>
    public IReadOnlyList<LeaderboardEntry> Leaderboard(string board) => records.Read(command =>
    {
        // Sorting reported_utc as text gives time order because Stamp writes UTC in a fixed width.
        // Scores of 900 at 12:05, 1200 at 12:03 and 900 at 12:01 come out as 1200, the 900 of
        // 12:01, then the 900 of 12:05.
        command.CommandText = "select player, score, distance, ship, reported_utc from scores where board = $board order by score desc, reported_utc asc limit $n";
        command.Parameters.AddWithValue("$board", board);
        command.Parameters.AddWithValue("$n", LeaderboardSize);
        var entries = new List<LeaderboardEntry>();
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            entries.Add(new LeaderboardEntry(reader.GetString(0), reader.GetInt64(1), reader.GetInt32(2), reader.GetInt32(3), Parse(reader.GetString(4))));
        }

        // The cast makes Read infer the interface as its result type, which the [] fallback must
        // also fit. The list is filled before returning because the reader and connection close
        // behind it.
        return (IReadOnlyList<LeaderboardEntry>)entries;
    }, []);

    /// <summary>A progress of 100 or more unlocks; an achievement keeps the moment it was first unlocked.</summary>
    public void ReportProgress(string achievement, double progress, Action<bool> done)
    {
        if (!IsAuthenticated)
        {
            done(false);
            return;
        }

        // Partial progress is accepted but not stored: 99.9 answers true and leaves no row.
        if (progress < 100)
        {
            done(true);
            return;
        }

        done(records.Write(command =>
        {
            // The id is the primary key, so a repeated unlock inserts nothing; Write still commits
            // and the game is told true.
            command.CommandText = "insert or ignore into achievements (id, player, unlocked_utc) values ($id, $player, $at)";
            command.Parameters.AddWithValue("$id", achievement);
            command.Parameters.AddWithValue("$player", systemUser);
            command.Parameters.AddWithValue("$at", Stamp(UtcNow));
            command.ExecuteNonQuery();
        }));
    }

    public void ShowAchievementsUI() => ScreenRequested?.Invoke(new AchievementsScreen(Achievements()));

    public IReadOnlyList<AchievementRecord> Achievements() => records.Read(command =>
    {
        command.CommandText = "select id, unlocked_utc from achievements order by unlocked_utc";
        var unlocked = new List<AchievementRecord>();
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            unlocked.Add(new AchievementRecord(reader.GetString(0), Parse(reader.GetString(1))));
        }

        return (IReadOnlyList<AchievementRecord>)unlocked;
    }, []);

    /// <summary>
    /// The "O" format gives stamps such as "2026-01-01T12:00:00.0000000Z". The queries sort on this
    /// text and Parse reads it back, so another format would have to keep both working.
    /// </summary>
    private static string Stamp(DateTime utc) => utc.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>
    /// RoundtripKind keeps a stamp ending in Z as UTC, so ToUniversalTime leaves it unchanged.
    /// Unreadable text becomes the earliest date instead of failing the whole list.
    /// </summary>
    private static DateTime Parse(string stamp) =>
        DateTime.TryParse(stamp, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime at) ? at.ToUniversalTime() : DateTime.MinValue;

    /// <summary>
    /// Writes only when Activate turned debugging on; failures call log.Error directly and do not
    /// depend on this switch.
    /// </summary>
    private void Debug(string line)
    {
        if (debugLog)
        {
            log.Write(line);
        }
    }
}
