using Microsoft.Data.Sqlite;

namespace ArenaBrawl.Engine;

/// <summary>
/// The engine's key-value settings store: int, float and string values keyed by string, kept in one
/// SQLite file (<c>prefs.db</c>) in the data folder. Every read goes to the file, so two stores on
/// the same file never disagree; every write is its own transaction, committed and synced to disk
/// (write-ahead log, synchronous=FULL) before the call returns.
/// A file SQLite finds damaged (or a SQLite file of another program) is moved aside and replaced by
/// a fresh store; a file that cannot be opened, or that a newer version of the game wrote, is left
/// as it is and the store lives in memory, as it does when the folder cannot be used. None throws.
/// Owned by whoever made it; dispose it to release the file.
/// Calls are serialised by a lock, so a worker thread may use it, though the main thread is the norm.
/// </summary>
public sealed partial class Prefs : IDisposable
{
    /// <summary>Name of the database file inside the data folder.</summary>
    public const string FileName = "prefs.db";

    private readonly object _gate = new();
    private readonly Logger _log;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _select;
    private readonly SqliteCommand _exists;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteCommand _keys;
    private readonly HashSet<string> _warnedKeys = new(StringComparer.Ordinal);
    private bool _disposed;

    /// <summary>
    /// Opens (or creates) <see cref="FileName"/> in <paramref name="dataDirectory"/>, creating the
    /// folder if needed. Problems are logged through <paramref name="log"/>, never thrown: a damaged
    /// file gives one warning and a fresh store; a file that cannot be opened or has a newer schema,
    /// and an unusable folder, give one error and a store in memory that is lost when the game quits.
    /// </summary>
    public Prefs(string dataDirectory, Logger log)
        : this(log, dataDirectory ?? throw new ArgumentNullException(nameof(dataDirectory)))
    {
    }

    /// <summary>A store kept in memory only, for worlds without a data folder (engine tests, tools).</summary>
    public static Prefs InMemory(Logger log) => new(log, null);

    private Prefs(Logger log, string? dataDirectory)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        (_connection, FilePath) = Open(dataDirectory);

        _select = Prepare("SELECT kind, typeof(value), value FROM prefs WHERE key = $key", "$key");
        _exists = Prepare("SELECT 1 FROM prefs WHERE key = $key", "$key");
        _upsert = Prepare("INSERT OR REPLACE INTO prefs (key, kind, value) VALUES ($key, $kind, $value)",
            "$key", "$kind", "$value");
        _delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
        _deleteAll = Prepare("DELETE FROM prefs");
        _keys = Prepare("SELECT key FROM prefs ORDER BY key");
    }

    /// <summary>
    /// Counts the writes and deletions made through this store since it opened, so a reader that
    /// keeps a copy of a few values can tell cheaply whether to read them again.
    /// </summary>
    public long WriteCount { get; private set; }

    /// <summary>Full path of the database file in use, or null when the store fell back to memory.</summary>
    public string? FilePath { get; }

    /// <summary>
    /// The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is
    /// absent; a value of another kind, a NULL or a number outside the int range also gives the
    /// default, with one warning per key.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, ValueKind.Int, defaultValue, static (string type, SqliteDataReader r, out int value) =>
        {
            long stored = type == "integer" ? r.GetInt64(2) : long.MinValue;
            value = (int)Math.Clamp(stored, int.MinValue, int.MaxValue);
            return stored is >= int.MinValue and <= int.MaxValue;
        });

    /// <summary>
    /// The float stored under <paramref name="key"/> (bit-exact, NaN included), or
    /// <paramref name="defaultValue"/> when the key is absent; a value of another kind or a text also
    /// gives the default, with one warning per key.
    /// </summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, ValueKind.Float, defaultValue, static (string type, SqliteDataReader r, out float value) =>
        {
            // A NULL of the float kind is how NaN is stored.
            value = type switch
            {
                "real" or "integer" => (float)r.GetDouble(2),
                _ => float.NaN,
            };
            return type is "real" or "integer" or "null";
        });

    /// <summary>
    /// The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key
    /// is absent; a value of another kind, a NULL or a non-text value also gives the default, with one
    /// warning per key. Text is kept as UTF-8, so any valid string comes back verbatim; an unpaired
    /// surrogate comes back as U+FFFD.
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        Read(key, ValueKind.String, defaultValue, static (string type, SqliteDataReader r, out string value) =>
        {
            value = type == "text" ? r.GetString(2) : "";
            return type == "text";
        });

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of any kind; durable on return.</summary>
    public void SetInt(string key, int value) => Write(key, ValueKind.Int, (long)value);

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any kind; durable on return.</summary>
    public void SetFloat(string key, float value) =>
        // SQLite cannot hold NaN as a REAL; a NULL of the float kind stands for it.
        Write(key, ValueKind.Float, float.IsNaN(value) ? DBNull.Value : (double)value);

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of any kind; durable on return.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, ValueKind.String, value);
    }

    /// <summary>True when a value of any kind is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Run($"Looking up '{key}'", false, () =>
        {
            _exists.Parameters[0].Value = key;
            return _exists.ExecuteScalar() is not null;
        });
    }

    /// <summary>Removes the value stored under <paramref name="key"/>, if any; durable on return.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Run($"Deleting '{key}'", 0, () =>
        {
            _delete.Parameters[0].Value = key;
            WriteCount++;
            return _delete.ExecuteNonQuery();
        });
    }

    /// <summary>Removes every stored value; durable on return.</summary>
    public void DeleteAll() => Run("Deleting all settings", 0, () =>
    {
        WriteCount++;
        return _deleteAll.ExecuteNonQuery();
    });

    /// <summary>A snapshot of every stored key, sorted by code point, read from the file on each call.</summary>
    public IReadOnlyList<string> Keys => Run<IReadOnlyList<string>>("Listing keys", Array.Empty<string>(), () =>
    {
        var keys = new List<string>();
        using var reader = _keys.ExecuteReader();
        while (reader.Read()) keys.Add(reader.GetString(0));
        return keys;
    });

    /// <summary>Closes the database and releases the file. Later calls throw <see cref="ObjectDisposedException"/>.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            foreach (var command in new[] { _select, _exists, _upsert, _delete, _deleteAll, _keys }) command.Dispose();
            _connection.Dispose();
        }
    }

    private T Read<T>(string key, ValueKind kind, T defaultValue, Decoder<T> decode)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Run($"Reading '{key}'", defaultValue, () =>
        {
            _select.Parameters[0].Value = key;
            using var reader = _select.ExecuteReader();
            if (!reader.Read()) return defaultValue;
            long stored = reader.GetInt64(0);
            string type = reader.GetString(1);
            if (stored != (long)kind) WarnOnce(key, $"a value of another kind ({KindName(stored)})", kind);
            else if (decode(type, reader, out T value)) return value;
            else WarnOnce(key, $"a value of SQLite type {type}", kind);
            return defaultValue;
        });
    }

    // Reads go to the file every time, often once a frame: one line per key is enough to say it.
    private void WarnOnce(string key, string found, ValueKind wanted)
    {
        if (!_warnedKeys.Add(key)) return;
        _log.Warning($"[Prefs] '{key}' holds {found} where {KindName((long)wanted)} was expected; reading the default instead.");
    }

    private static string KindName(long kind) => kind switch
    {
        (long)ValueKind.Int => "an int",
        (long)ValueKind.Float => "a float",
        (long)ValueKind.String => "a string",
        _ => $"kind {kind}",
    };

    private void Write(string key, ValueKind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Run($"Writing '{key}'", 0, () =>
        {
            _upsert.Parameters[0].Value = key;
            _upsert.Parameters[1].Value = (long)kind;
            _upsert.Parameters[2].Value = value;
            WriteCount++;
            return _upsert.ExecuteNonQuery();
        });
    }

    private T Run<T>(string action, T fallback, Func<T> body)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            try
            {
                return body();
            }
            catch (SqliteException e)
            {
                _log.Error($"[Prefs] {action} failed in '{FilePath ?? "memory"}': {e.Message}");
                return fallback;
            }
        }
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    // Answers false for a value the reader cannot take (a NULL int, a blob, a text where a number belongs).
    private delegate bool Decoder<T>(string sqliteType, SqliteDataReader row, out T value);

    // Stored beside each value so that a read of the wrong kind gives its default.
    private enum ValueKind : long
    {
        Int = 1,
        Float = 2,
        String = 3,
    }
}
