using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace ArenaBrawl.Engine;

public sealed partial class Prefs
{
    // "ABpf": marks a file as this store's, so a foreign SQLite file is never mistaken for ours.
    private const long ApplicationId = 0x41427066;
    private const long SchemaVersion = 1;
    private static readonly string[] Columns = ["key", "kind", "value"];

    private (SqliteConnection Connection, string? Path) Open(string? dataDirectory)
    {
        if (dataDirectory is null) return OpenMemory();
        string path;
        try
        {
            path = Path.GetFullPath(Path.Combine(dataDirectory, FileName));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return InMemory($"the data folder '{dataDirectory}' cannot be used ({e.Message})");
        }

        var attempt = TryOpenFile(path);
        if (attempt.Connection is not null) return (attempt.Connection, path);
        if (!attempt.Damaged || !File.Exists(path))
            return InMemory($"'{path}' cannot be opened ({attempt.Problem}); the file is left as it is");

        string aside;
        try
        {
            aside = MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return InMemory($"'{path}' is unreadable ({attempt.Problem}) and cannot be moved aside ({e.Message})");
        }
        _log.Warning($"[Prefs] Settings file '{path}' cannot be used ({attempt.Problem}); moved it to '{aside}' and started a fresh store.");

        var fresh = TryOpenFile(path);
        return fresh.Connection is not null
            ? (fresh.Connection, path)
            : InMemory($"a fresh '{path}' cannot be created ({fresh.Problem})");
    }

    private (SqliteConnection Connection, string? Path) InMemory(string reason)
    {
        _log.Error($"[Prefs] {reason}; settings are kept in memory for this run and will not be saved.");
        return OpenMemory();
    }

    private static (SqliteConnection Connection, string? Path) OpenMemory()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = ":memory:",
            Pooling = false,
        }.ToString());
        connection.Open();
        CreateSchema(connection);
        return (connection, null);
    }

    private static (SqliteConnection? Connection, bool Damaged, string Problem) TryOpenFile(string path)
    {
        // Pooling off: Dispose must really close the file so it can be reopened, moved or deleted.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            var (problem, damaged) = CheckOrCreateSchema(connection);
            if (problem is not null)
            {
                connection.Dispose();
                return (null, damaged, problem);
            }
            // WAL with synchronous=FULL syncs the log on every commit, so each write survives a
            // crash or power loss once its call has returned, and a write never blocks a reader.
            Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
            return (connection, false, "");
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            // Only SQLite's own verdict on the bytes counts as damage: a file that cannot be opened
            // (a folder in its place or in its log's, no permission, a lock) may hold good progress.
            bool damaged = e.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;
            return (null, damaged, e.Message);
        }
    }

    // Runs before the journal mode is touched, so that a foreign file is moved aside unchanged.
    // A file of a newer schema is this game's progress kept by a later build: it is never damage.
    private static (string? Problem, bool Damaged) CheckOrCreateSchema(SqliteConnection connection)
    {
        var check = Query(connection, "PRAGMA quick_check");
        if (check.Count != 1 || check[0] != "ok") return ($"integrity check: {string.Join("; ", check)}", true);

        if (Query(connection, "SELECT name FROM sqlite_schema").Count == 0)
        {
            CreateSchema(connection);
            return (null, false);
        }
        long applicationId = Scalar(connection, "PRAGMA application_id");
        long version = Scalar(connection, "PRAGMA user_version");
        if (applicationId == ApplicationId && version > SchemaVersion)
            return ($"it was written by a newer version of the game (settings schema {version}, this one reads {SchemaVersion})", false);
        var columns = Query(connection, "SELECT name FROM pragma_table_info('prefs') ORDER BY cid");
        if (applicationId != ApplicationId || version != SchemaVersion || !columns.SequenceEqual(Columns))
            return ("not a settings store of this game", true);
        return (null, false);
    }

    // Immediate and conditional, so two game instances creating the file at once both succeed.
    private static void CreateSchema(SqliteConnection connection) => Execute(connection,
        "BEGIN IMMEDIATE;" +
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;" +
        $"PRAGMA application_id = {ApplicationId};" +
        $"PRAGMA user_version = {SchemaVersion};" +
        "COMMIT;");

    private static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";

        // A leftover -wal needs no handling: SQLite folds it into the file when it closes the
        // connection that checked it, and discards one it finds beside an empty file.
        File.Move(path, aside);
        return aside;
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static long Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    private static List<string> Query(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(reader.GetString(0));
        return rows;
    }
}
