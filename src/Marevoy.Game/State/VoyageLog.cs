using System.Globalization;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Services;
using Microsoft.Data.Sqlite;

namespace Marevoy.Game.State;

/// <summary>
/// One voyage, recorded when its catch is sold: when (by the trusted clock), the ship, harpoon and pet fish it sailed
/// with (-1 for none), how far it went, its score, its seconds at sea, what it caught and the gold of its sale.
/// </summary>
public sealed record VoyageRecord(
    DateTime SoldAt, int Ship, int Harpoon, int Pet, float Distance, int Score, float SecondsAtSea, int Fish, int Boxes, int SaleGold)
{
    /// <summary>The columns of <see cref="CsvRow"/>.</summary>
    public const string CsvHeader = "sold_at,ship,harpoon,pet,distance_m,score,seconds_at_sea,fish,boxes,sale_gold";

    public string CsvRow()
    {
        CultureInfo n = CultureInfo.InvariantCulture;
        return string.Join(',',
            SoldAt.ToString("yyyy-MM-dd HH:mm:ss", n), Ship.ToString(n), Harpoon.ToString(n), Pet.ToString(n), Distance.ToString("0.0", n),
            Score.ToString(n), SecondsAtSea.ToString("0.0", n), Fish.ToString(n), Boxes.ToString(n), SaleGold.ToString(n));
    }
}

/// <summary>
/// Every voyage ever sold, in the records database, so the Records window can chart them and a long headless session
/// can be read back. Nothing here holds up play: a database that cannot be written only loses the record.
/// </summary>
public static class VoyageLog
{
    private const string Table = "voyages";

    private const string Columns = "sold_at, ship, harpoon, pet, distance, score, seconds_at_sea, fish, boxes, sale_gold";

    private static readonly string[] Schema =
    [
        $"CREATE TABLE IF NOT EXISTS {Table} (id INTEGER PRIMARY KEY AUTOINCREMENT, sold_at TEXT NOT NULL, ship INTEGER NOT NULL, "
            + "harpoon INTEGER NOT NULL, pet INTEGER NOT NULL, distance REAL NOT NULL, score INTEGER NOT NULL, seconds_at_sea REAL NOT NULL, "
            + "fish INTEGER NOT NULL, boxes INTEGER NOT NULL, sale_gold INTEGER NOT NULL)",
    ];

    public static RecordsDatabase Database(GameHost host) => new(host.Device.DataFolder, host.Log, host.Clock, Schema);

    /// <summary>Adds a voyage; false when the database could not take it (the log says why).</summary>
    public static bool Record(GameHost host, VoyageRecord voyage)
    {
        return Database(host).Write(command =>
        {
            command.CommandText = $"INSERT INTO {Table} ({Columns}) VALUES ($at, $ship, $harpoon, $pet, $distance, $score, $seconds, $fish, $boxes, $gold)";
            command.Parameters.AddWithValue("$at", voyage.SoldAt.ToString("o", CultureInfo.InvariantCulture));
            command.Parameters.AddWithValue("$ship", voyage.Ship);
            command.Parameters.AddWithValue("$harpoon", voyage.Harpoon);
            command.Parameters.AddWithValue("$pet", voyage.Pet);
            command.Parameters.AddWithValue("$distance", (double)voyage.Distance);
            command.Parameters.AddWithValue("$score", voyage.Score);
            command.Parameters.AddWithValue("$seconds", (double)voyage.SecondsAtSea);
            command.Parameters.AddWithValue("$fish", voyage.Fish);
            command.Parameters.AddWithValue("$boxes", voyage.Boxes);
            command.Parameters.AddWithValue("$gold", voyage.SaleGold);
            command.ExecuteNonQuery();
        });
    }

    /// <summary>The last <paramref name="count"/> voyages, oldest first; empty when there are none or the file cannot be read.</summary>
    public static IReadOnlyList<VoyageRecord> Last(GameHost host, int count) =>
        Query(host, $"SELECT {Columns} FROM (SELECT * FROM {Table} ORDER BY id DESC LIMIT {count.ToString(CultureInfo.InvariantCulture)}) ORDER BY id");

    /// <summary>The <paramref name="count"/> best scores, best first (the earlier of two equal ones first).</summary>
    public static IReadOnlyList<VoyageRecord> Best(GameHost host, int count) =>
        Query(host, $"SELECT {Columns} FROM {Table} ORDER BY score DESC, id LIMIT {count.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>How many voyages are recorded.</summary>
    public static int Count(GameHost host) =>
        Database(host).Read(command =>
        {
            command.CommandText = $"SELECT COUNT(*) FROM {Table}";
            return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
        }, 0);

    private static IReadOnlyList<VoyageRecord> Query(GameHost host, string sql)
    {
        return Database(host).Read<IReadOnlyList<VoyageRecord>>(command =>
        {
            command.CommandText = sql;
            var voyages = new List<VoyageRecord>();
            using SqliteDataReader r = command.ExecuteReader();
            while (r.Read())
            {
                voyages.Add(new VoyageRecord(
                    DateTime.Parse(r.GetString(0), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
                    r.GetInt32(1), r.GetInt32(2), r.GetInt32(3), (float)r.GetDouble(4), r.GetInt32(5), (float)r.GetDouble(6),
                    r.GetInt32(7), r.GetInt32(8), r.GetInt32(9)));
            }

            return voyages;
        }, []);
    }
}
