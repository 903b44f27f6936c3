using System.Globalization;
using Marevoy.Engine.Clock;
using Marevoy.Engine.Device;
using Microsoft.Data.Sqlite;

namespace Marevoy.Engine.Services;

/// <summary>
/// The game's records database: one SQLite file in the data folder for the records that grow (histories, scores,
/// logs). Each use opens the file, makes sure the tables exist and runs its work in one transaction, so a crash in
/// the middle of a write leaves every earlier commit whole. A file that is not a readable database is set aside
/// under a dated name and a fresh one started. Nothing here throws: a failure is written to the diagnostic log
/// and the caller goes on without its record, so the records never hold up play or the saves.
/// </summary>
public sealed class RecordsDatabase
{
    public const string FileName = "records.db";

    /// <summary>What a damaged file is renamed to: the file name, this, then the trusted clock's date and time.</summary>
    public const string DamagedSuffix = ".damaged-";

    // SQLite's result codes for a file that is not a database, or a database whose pages are broken.
    private const int NotADatabase = 26;
    private const int Corrupt = 11;

    private readonly AppDataFolder folder;
    private readonly DiagnosticLog log;
    private readonly ITrustedClock clock;
    private readonly IReadOnlyList<string> schema;

    /// <param name="schema">The statements that create the tables the caller needs (each one "if not exists").</param>
    public RecordsDatabase(AppDataFolder folder, DiagnosticLog log, ITrustedClock clock, IReadOnlyList<string> schema)
    {
        this.folder = folder;
        this.log = log;
        this.clock = clock;
        this.schema = schema;
    }

    public string Path => folder.PathOf(FileName);

    /// <summary>Runs the work in one transaction and commits it; false when it could not (the log says why).</summary>
    public bool Write(Action<SqliteCommand> work)
    {
        return Use("write", connection =>
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            using SqliteCommand command = connection.CreateCommand();
            command.Transaction = transaction;
            work(command);
            transaction.Commit();
            return true;
        }, false);
    }

    /// <summary>Reads with one command; the fallback when the file cannot be read.</summary>
    public T Read<T>(Func<SqliteCommand, T> read, T fallback)
    {
        return Use("read", connection =>
        {
            using SqliteCommand command = connection.CreateCommand();
            return read(command);
        }, fallback);
    }

    private T Use<T>(string what, Func<SqliteConnection, T> work, T fallback)
    {
        for (int attempt = 0; attempt < 2; attempt++)
        {
            try
            {
                using SqliteConnection connection = Open();
                return work(connection);
            }
            catch (SqliteException e) when (attempt == 0 && e.SqliteErrorCode is NotADatabase or Corrupt)
            {
                if (!TrySetAside(e))
                {
                    return fallback;
                }
            }
            catch (Exception e)
            {
                log.Error($"records database: could not {what} {FileName}: {e.Message}");
                return fallback;
            }
        }

        return fallback;
    }

    private SqliteConnection Open()
    {
        folder.EnsureExists();
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,

            // Each use closes the file behind it: a restart, or a damaged file set aside, starts from the disk.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            using SqliteCommand command = connection.CreateCommand();
            foreach (string statement in schema)
            {
                command.CommandText = statement;
                command.ExecuteNonQuery();
            }

            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Moves the damaged file (and its journal) out of the way under a dated name.</summary>
    private bool TrySetAside(SqliteException e)
    {
        try
        {
            SetAside(e);
            return true;
        }
        catch (Exception move) when (move is IOException or UnauthorizedAccessException)
        {
            log.Error($"records database: {FileName} is damaged ({e.Message}) and could not be set aside: {move.Message}");
            return false;
        }
    }

    private void SetAside(SqliteException e)
    {
        string stamp = clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = FileName + DamagedSuffix + stamp;
        for (int n = 2; folder.Exists(aside); n++)
        {
            aside = FileName + DamagedSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        File.Move(Path, folder.PathOf(aside));
        string journal = FileName + "-journal";
        if (folder.Exists(journal))
        {
            File.Move(folder.PathOf(journal), folder.PathOf(aside + "-journal"));
        }

        log.Error($"records database: {FileName} is damaged ({e.Message}); set aside as {aside}, starting a fresh one");
    }
}
