using System.Globalization;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Services;
using Microsoft.Data.Sqlite;

namespace Marevoy.Game.State;

/// <summary>Where a harpoon box was opened.</summary>
public enum BoxPlace
{
    Shop,
    Voyage,
}

/// <summary>One harpoon box opened: when (by the trusted clock), where, its tier (100 to 102), the harpoon it gave,
/// whether that harpoon was new, and the gems a duplicate paid out (0 for a new one).</summary>
public sealed record BoxOpening(DateTime OpenedAt, BoxPlace Place, int Tier, int Harpoon, bool IsNew, int Gems);

/// <summary>
/// The last <see cref="Kept"/> harpoon boxes opened, in the records database: each opening is added and the table
/// trimmed in one transaction, so the history survives restarts and a crash never loses an earlier entry.
/// </summary>
public static class BoxOpeningHistory
{
    public const int Kept = 100;

    private const string Table = "box_openings";

    private static readonly string[] Schema =
    [
        $"CREATE TABLE IF NOT EXISTS {Table} (id INTEGER PRIMARY KEY AUTOINCREMENT, opened_at TEXT NOT NULL, place TEXT NOT NULL, "
            + "tier INTEGER NOT NULL, harpoon INTEGER NOT NULL, is_new INTEGER NOT NULL, gems INTEGER NOT NULL)",
    ];

    public static RecordsDatabase Database(GameHost host) => new(host.Device.DataFolder, host.Log, host.Clock, Schema);

    /// <summary>Adds an opening dated now; false when the database could not take it (the log says why).</summary>
    public static bool Record(GameHost host, BoxPlace place, int tier, int harpoon, bool isNew, int gems) =>
        Record(host, new BoxOpening(host.Clock.Now, place, tier, harpoon, isNew, gems));

    public static bool Record(GameHost host, BoxOpening opening)
    {
        return Database(host).Write(command =>
        {
            command.CommandText = $"INSERT INTO {Table} (opened_at, place, tier, harpoon, is_new, gems) VALUES ($at, $place, $tier, $harpoon, $new, $gems)";
            command.Parameters.AddWithValue("$at", opening.OpenedAt.ToString("o", CultureInfo.InvariantCulture));
            command.Parameters.AddWithValue("$place", PlaceName(opening.Place));
            command.Parameters.AddWithValue("$tier", opening.Tier);
            command.Parameters.AddWithValue("$harpoon", opening.Harpoon);
            command.Parameters.AddWithValue("$new", opening.IsNew ? 1 : 0);
            command.Parameters.AddWithValue("$gems", opening.Gems);
            command.ExecuteNonQuery();
            command.Parameters.Clear();
            command.CommandText = $"DELETE FROM {Table} WHERE id NOT IN (SELECT id FROM {Table} ORDER BY id DESC LIMIT {Kept})";
            command.ExecuteNonQuery();
        });
    }

    /// <summary>The kept openings, oldest first; empty when there are none or the database cannot be read.</summary>
    public static IReadOnlyList<BoxOpening> Recent(GameHost host)
    {
        return Database(host).Read<IReadOnlyList<BoxOpening>>(command =>
        {
            command.CommandText = $"SELECT opened_at, place, tier, harpoon, is_new, gems FROM {Table} ORDER BY id DESC LIMIT {Kept}";
            var openings = new List<BoxOpening>();
            using SqliteDataReader reader = command.ExecuteReader();
            while (reader.Read())
            {
                openings.Add(new BoxOpening(
                    DateTime.Parse(reader.GetString(0), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
                    reader.GetString(1) == PlaceName(BoxPlace.Voyage) ? BoxPlace.Voyage : BoxPlace.Shop,
                    reader.GetInt32(2),
                    reader.GetInt32(3),
                    reader.GetInt32(4) != 0,
                    reader.GetInt32(5)));
            }

            openings.Reverse();
            return openings;
        }, []);
    }

    private static string PlaceName(BoxPlace place) => place == BoxPlace.Voyage ? "voyage" : "shop";
}
