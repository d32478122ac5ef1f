/*
 * Keeps one SQLite connection open for the life of the object and serializes its use with a lock.
 * The constructor creates the tables, Add writes a session and its child rows in one transaction,
 * and the reading methods go through Query, which copies the rows into a list before it lets go of
 * the lock. Add expects a record that SessionSchema.Check has passed: a missing member or a number
 * of the wrong kind makes it throw. BackendApp disposes the store once the application has
 * stopped.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace ArenaBrawl.Backend;

/// <summary>
/// Posted sessions in one SQLite file: the session row with its whole record, its games, event
/// counters and ad revenue records. A session key already stored is not stored twice. Every value
/// from a post goes in as a parameter, never into the SQL text.
/// </summary>
public sealed class SessionStore : IDisposable
{
    /// <summary>
    /// Names of the session's arrays of ad records. Each must be a member of the checked record,
    /// and each starts with "ads_", which Add cuts off to get the stored format.
    /// </summary>
    private static readonly string[] AdFormats = ["ads_interstitial", "ads_rewarded", "ads_banner", "ads_inapp"];

    /// <summary>
    /// A SqliteConnection is not thread-safe, while requests can arrive at the same time, so it is
    /// used under _lock once the constructor is done.
    /// </summary>
    private readonly SqliteConnection _db;
    /// <summary>
    /// Taken by Add and Query. Execute, Run, Scalar and Command do not take it themselves: a new
    /// caller of theirs has to hold it.
    /// </summary>
    private readonly Lock _lock = new();

    /// <summary>Opens (or creates) the database at <paramref name="path"/>.</summary>
    public SessionStore(string path)
    {
        // The builder quotes the path where needed, so a character such as ';' in it cannot split
        // the connection string. Without pooling, disposing the connection closes the file instead
        // of keeping it open for reuse.
        _db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _db.Open();
        // IF NOT EXISTS lets a later start keep the stored rows, but it also leaves existing
        // tables as they are, so a column added here does not reach an existing file. Add fills
        // games, events and ads by column position, so their column order and count must match its
        // INSERT statements. The UNIQUE key is what makes a repeated session detectable.
        Execute("""
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS sessions (
                id INTEGER PRIMARY KEY, key TEXT NOT NULL UNIQUE, received TEXT NOT NULL,
                device_key TEXT, game_version TEXT, ab_sample TEXT, playtime INTEGER NOT NULL,
                nb_win INTEGER NOT NULL, nb_lose INTEGER NOT NULL, fps INTEGER NOT NULL, record TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS games (
                session_id INTEGER NOT NULL REFERENCES sessions(id), position INTEGER NOT NULL,
                level INTEGER NOT NULL, status TEXT, playtime INTEGER NOT NULL, data TEXT);
            CREATE TABLE IF NOT EXISTS events (
                session_id INTEGER NOT NULL REFERENCES sessions(id), name TEXT NOT NULL, amount INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS ads (
                session_id INTEGER NOT NULL REFERENCES sessions(id), format TEXT NOT NULL, revenue REAL NOT NULL,
                network_name TEXT, placement TEXT, creative_id TEXT);
            """);
    }

    /// <summary>Stores a checked record received at <paramref name="received"/>; false when its session key is already stored.</summary>
    public bool Add(JsonElement record, DateTimeOffset received)
    {
        var session = record.GetProperty("session");
        lock (_lock)
        {
            // Disposing the transaction without a commit rolls it back, which covers both the
            // early return and an exception halfway through the child rows.
            using var tx = _db.BeginTransaction();
            // RETURNING gives the new row's id only when a row went in. For a key already stored,
            // OR IGNORE skips the insert, no row comes back and id is null. The record column
            // keeps the JSON text of the whole post, including the members that have no column.
            long? id = Scalar(tx, """
                INSERT OR IGNORE INTO sessions (key, received, device_key, game_version, ab_sample, playtime, nb_win, nb_lose, fps, record)
                VALUES ($key, $received, $device, $version, $ab, $playtime, $win, $lose, $fps, $record)
                RETURNING id
                """,
                ("$key", Text(session, "key") ?? ""), ("$received", received.ToString("O", CultureInfo.InvariantCulture)),
                ("$device", Text(record, "device_key")), ("$version", Text(record, "game_version")),
                ("$ab", Text(record, "game_ab_testing")), ("$playtime", session.GetProperty("playtime").GetInt32()),
                ("$win", session.GetProperty("nb_win").GetInt32()), ("$lose", session.GetProperty("nb_lose").GetInt32()),
                ("$fps", session.GetProperty("fps").GetInt32()), ("$record", record.GetRawText()));
            if (id is null) return false;
            // Numbers the games from 0 in the order posted, since a table keeps no row order of
            // its own.
            int position = 0;
            foreach (var game in session.GetProperty("games").EnumerateArray())
            {
                Run(tx, "INSERT INTO games VALUES ($s, $p, $level, $status, $playtime, $data)",
                    ("$s", id), ("$p", position++), ("$level", game.GetProperty("level").GetInt32()),
                    ("$status", Text(game, "status")), ("$playtime", game.GetProperty("playtime").GetInt32()),
                    ("$data", Text(game, "data")));
            }
            // One row for each counter of the session, so amounts are not summed with those of
            // other sessions here.
            foreach (var counter in session.GetProperty("events").EnumerateObject())
                Run(tx, "INSERT INTO events VALUES ($s, $name, $amount)", ("$s", id), ("$name", counter.Name), ("$amount", counter.Value.GetInt32()));
            // The prefix is cut from the name for the format column: "ads_rewarded" is stored as
            // "rewarded". An empty array adds no rows.
            foreach (string format in AdFormats)
            {
                foreach (var ad in session.GetProperty(format).EnumerateArray())
                {
                    Run(tx, "INSERT INTO ads VALUES ($s, $format, $revenue, $network, $placement, $creative)",
                        ("$s", id), ("$format", format["ads_".Length..]), ("$revenue", ad.GetProperty("revenue").GetDouble()),
                        ("$network", Text(ad, "network_name")), ("$placement", Text(ad, "placement")),
                        ("$creative", Text(ad, "creative_id")));
                }
            }
            // The session and its child rows become visible together. If anything above throws,
            // the key is not stored either, so the same record can be posted again.
            tx.Commit();
            return true;
        }
    }

    /// <summary>The newest sessions first, at most <paramref name="count"/>.</summary>
    public IReadOnlyList<SessionRow> LastSessions(int count) => Query(
        "SELECT key, received, device_key, game_version, ab_sample, playtime, nb_win, nb_lose, fps, (SELECT COUNT(*) FROM games g WHERE g.session_id = s.id) FROM sessions s ORDER BY id DESC LIMIT $n",
        r => new SessionRow(r.GetString(0), r.GetString(1), NullableText(r, 2), NullableText(r, 3), NullableText(r, 4),
            r.GetInt32(5), r.GetInt32(6), r.GetInt32(7), r.GetInt32(8), r.GetInt32(9)), ("$n", count));

    /// <summary>Games per level: started, won and lost, lowest level first.</summary>
    public IReadOnlyList<LevelRow> GamesPerLevel() => Query(
        "SELECT level, COUNT(*), SUM(status = 'WIN'), SUM(status = 'LOSE') FROM games GROUP BY level ORDER BY level",
        r => new LevelRow(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3)));

    /// <summary>Ad revenue per format: records and total US dollars.</summary>
    public IReadOnlyList<RevenueRow> RevenuePerFormat() => Query(
        "SELECT format, COUNT(*), SUM(revenue) FROM ads GROUP BY format ORDER BY format",
        r => new RevenueRow(r.GetString(0), r.GetInt32(1), r.GetDouble(2)));

    /// <summary>The number of stored sessions.</summary>
    public int SessionCount() => Query("SELECT COUNT(*) FROM sessions", r => r.GetInt32(0))[0];

    /// <inheritdoc />
    public void Dispose() => _db.Dispose();

    /// <summary>
    /// Runs a SELECT and turns each row into a T with read, which gets the reader already placed on
    /// the row and must use the column order of the SQL text. No rows give an empty list;
    /// SessionCount can take item 0 because COUNT(*) without grouping returns one row.
    /// </summary>
    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params (string, object?)[] args)
    {
        lock (_lock)
        {
            using var command = Command(null, sql, args);
            using var reader = command.ExecuteReader();
            // Filled completely before returning, because the reader is closed on leaving and the
            // connection may then serve another thread.
            var rows = new List<T>();
            while (reader.Read()) rows.Add(read(reader));
            return rows;
        }
    }

    /// <summary>
    /// Runs the constructor's batch of statements in one command, outside a transaction. It needs
    /// no lock there, as no other thread can have the store yet.
    /// </summary>
    private void Execute(string sql)
    {
        using var command = Command(null, sql, []);
        command.ExecuteNonQuery();
    }

    private void Run(SqliteTransaction tx, string sql, params (string, object?)[] args)
    {
        using var command = Command(tx, sql, args);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// SQLite integers arrive as long. Without a result row ExecuteScalar gives null, which fails
    /// the type test and comes back as null.
    /// </summary>
    private long? Scalar(SqliteTransaction tx, string sql, params (string, object?)[] args)
    {
        using var command = Command(tx, sql, args);
        return command.ExecuteScalar() is long id ? id : null;
    }

    /// <summary>
    /// Builds a command that the caller must dispose. While a transaction is open on the
    /// connection, its commands must carry it or they throw on execution, hence the tx passed in by
    /// Run and Scalar.
    /// </summary>
    private SqliteCommand Command(SqliteTransaction? tx, string sql, (string, object?)[] args)
    {
        var command = _db.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        // A parameter with a plain null value throws on execution; DBNull is what stores an SQL
        // NULL.
        foreach (var (name, value) in args) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    /// <summary>
    /// A JSON null becomes null, and so an SQL NULL through Command. A member that is absent throws
    /// instead.
    /// </summary>
    private static string? Text(JsonElement e, string name) =>
        e.GetProperty(name) is { ValueKind: JsonValueKind.String } v ? v.GetString() : null;

    /// <summary>
    /// GetString throws on an SQL NULL, so the column is tested first.
    /// </summary>
    private static string? NullableText(SqliteDataReader r, int i) => r.IsDBNull(i) ? null : r.GetString(i);
}
