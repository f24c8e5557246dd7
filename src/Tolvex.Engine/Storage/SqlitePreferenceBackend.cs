using System.Globalization;
using Microsoft.Data.Sqlite;
using Tolvex.Engine.Core;
using Tolvex.Engine.Timing;

namespace Tolvex.Engine.Storage;

/// <summary>
/// The preference store's file: prefs.db in the data folder, one row per key in
/// <c>prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL, value NOT NULL)</c>, in WAL mode.
/// </summary>
/// <remarks>
/// Every <see cref="Write"/> is one autocommit upsert through a prepared command, so it has reached the
/// file before the call returns. The file is read once, at <see cref="Open"/>.
/// </remarks>
public sealed class SqlitePreferenceBackend : IPreferenceBackend
{
    public const string FILE_NAME = "prefs.db";

    /// <summary>Marks a file that could not be read: <c>prefs.db.corrupt-yyyyMMddTHHmmssZ</c>.</summary>
    public const string CORRUPT_INFIX = ".corrupt-";

    public const string TYPE_INT = "int";
    public const string TYPE_FLOAT = "float";
    public const string TYPE_STRING = "string";

    private const string TIME_STAMP_FORMAT = "yyyyMMdd'T'HHmmss'Z'";

    private const string CREATE_SQL =
        "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL, value NOT NULL)";

    private const string UPSERT_SQL =
        "INSERT INTO prefs(key, type, value) VALUES($key, $type, $value) " +
        "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";

    // Result codes that say the file itself is bad. Anything else (busy, no permission, disk error) is
    // not a reason to move the player's file aside.
    private const int SQLITE_CORRUPT = 11;
    private const int SQLITE_FORMAT = 24;
    private const int SQLITE_NOTADB = 26;

    private readonly object gate = new();
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter keyParameter;
    private readonly SqliteParameter typeParameter;
    private readonly SqliteParameter valueParameter;
    private readonly Dictionary<string, PrefValue> values;
    private bool disposed;

    private SqlitePreferenceBackend(string filePath, SqliteConnection connection, Dictionary<string, PrefValue> values)
    {
        FilePath = filePath;
        this.connection = connection;
        this.values = values;
        upsert = connection.CreateCommand();
        upsert.CommandText = UPSERT_SQL;
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        typeParameter = upsert.Parameters.Add("$type", SqliteType.Text);
        valueParameter = upsert.Parameters.Add("$value", SqliteType.Text);

        // Prepared once; each write only rebinds the three parameters.
        upsert.Prepare();
    }

    /// <summary>The full path of prefs.db.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Opens (or creates) prefs.db in <paramref name="folder"/>, creating the folder if needed. A file that
    /// cannot be opened or read is moved aside and a fresh store starts, so the game always starts.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be created or the file cannot be moved aside.</exception>
    /// <exception cref="SqliteException">The file is sound but cannot be used (no permission, locked, disk error).</exception>
    public static SqlitePreferenceBackend Open(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        string dir = Path.GetFullPath(folder);
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, FILE_NAME);

        Dictionary<string, PrefValue>? salvaged;
        try
        {
            return OpenFile(path, Inspect(path), null);
        }
        catch (Exception e) when (IsDamage(e))
        {
            salvaged = (e as DamagedFileException)?.Readable;
            string aside = MoveAside(path);
            string kept = salvaged is { Count: > 0 } ? $", {salvaged.Count} readable entries carried over" : string.Empty;
            Log.Error($"Preference file {path} cannot be read ({e.Message}); moved aside as {Path.GetFileName(aside)}, starting a fresh store{kept}.");
        }

        return OpenFile(path, new Dictionary<string, PrefValue>(StringComparer.Ordinal), salvaged);
    }

    /// <summary>What the file held when it was opened, plus the writes made since.</summary>
    public IReadOnlyDictionary<string, PrefValue> ReadAll()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return new Dictionary<string, PrefValue>(values, StringComparer.Ordinal);
        }
    }

    /// <summary>Stores one value; it is in the file when this returns.</summary>
    /// <remarks>
    /// synchronous=NORMAL in WAL mode does not fsync on commit, and that is enough here: the commit has been
    /// written into the WAL file with write(), so the pages sit in the OS page cache, and a process that is
    /// killed (or crashes) right after cannot take them back; the next open replays the WAL. Only an OS crash
    /// or power loss could lose the last few commits, and even then the WAL checksums keep the file
    /// consistent. A full fsync per write would cost milliseconds for no gain against the failure we expect
    /// (the player swiping the game away).
    /// </remarks>
    public void Write(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        object stored = value.Type switch
        {
            PrefType.Int => value.IntValue,

            // SQLite stores a NaN as NULL, which the NOT NULL column refuses; say so plainly instead.
            PrefType.Float => double.IsNaN(value.FloatValue)
                ? throw new ArgumentException($"Preference '{key}': NaN cannot be stored.", nameof(value))
                : value.FloatValue,
            PrefType.String => value.StringValue ?? string.Empty,
            _ => throw new ArgumentOutOfRangeException(nameof(value), value.Type, "Unknown preference type."),
        };

        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            keyParameter.Value = key;
            typeParameter.Value = TypeName(value.Type);
            valueParameter.SqliteType = value.Type switch
            {
                PrefType.Int => SqliteType.Integer,
                PrefType.Float => SqliteType.Real,
                _ => SqliteType.Text,
            };
            valueParameter.Value = stored;
            upsert.ExecuteNonQuery();
            values[key] = value;
        }
    }

    /// <summary>Closes the file (pooling is off, so this really releases it).</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            upsert.Dispose();
            connection.Dispose();
        }
    }

    private static string TypeName(PrefType type) => type switch
    {
        PrefType.Int => TYPE_INT,
        PrefType.Float => TYPE_FLOAT,
        _ => TYPE_STRING,
    };

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,

        // A pooled connection would keep the file open after Dispose, and a damaged file could not be
        // moved aside cleanly; one connection lives for the whole run anyway.
        Pooling = false,
    }.ToString();

    /// <summary>
    /// Reads and checks an existing file through a read-only connection, so that a damaged file (and its WAL)
    /// is moved aside exactly as it was found: a writable connection would switch its journal mode, or
    /// checkpoint its WAL into it on close and delete the WAL.
    /// </summary>
    private static Dictionary<string, PrefValue> Inspect(string path)
    {
        var rows = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return rows;
        }

        using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
        connection.Open();
        if (HasTable(connection))
        {
            rows = ReadRows(connection, path);
        }

        // A damaged key index does not show when the table is scanned, but it would break later upserts;
        // on a file this small the check takes well under a millisecond.
        string check = Scalar(connection, "PRAGMA quick_check")?.ToString() ?? string.Empty;
        if (!string.Equals(check, "ok", StringComparison.Ordinal))
        {
            throw new DamagedFileException($"integrity check: {check}", rows);
        }

        return rows;
    }

    private static SqlitePreferenceBackend OpenFile(string path, Dictionary<string, PrefValue> rows, Dictionary<string, PrefValue>? carryOver)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        SqlitePreferenceBackend? backend = null;
        try
        {
            connection.Open();
            string mode = Scalar(connection, "PRAGMA journal_mode=WAL")?.ToString() ?? string.Empty;
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            {
                Log.Warn($"Preference file {path} runs in journal mode '{mode}', not WAL.");
            }

            Execute(connection, "PRAGMA synchronous=NORMAL");
            Execute(connection, CREATE_SQL);
            backend = new SqlitePreferenceBackend(path, connection, rows);
            if (carryOver != null)
            {
                foreach (KeyValuePair<string, PrefValue> entry in carryOver)
                {
                    backend.Write(entry.Key, entry.Value);
                }
            }

            return backend;
        }
        catch
        {
            if (backend != null)
            {
                backend.Dispose();
            }
            else
            {
                connection.Dispose();
            }

            throw;
        }
    }

    /// <summary>False if there is no prefs table yet; throws if there is one of another shape.</summary>
    private static bool HasTable(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT name, pk FROM pragma_table_info('prefs') ORDER BY cid";
        using SqliteDataReader reader = command.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read())
        {
            // A star marks the primary key, so "key*, type, value" is the one shape we accept.
            columns.Add(reader.GetInt64(1) > 0 ? reader.GetString(0) + "*" : reader.GetString(0));
        }

        string shape = string.Join(", ", columns);
        if (columns.Count == 0)
        {
            return false;
        }

        if (!string.Equals(shape, "key*, type, value", StringComparison.OrdinalIgnoreCase))
        {
            throw new DamagedFileException($"table prefs has columns ({shape})", null);
        }

        return true;
    }

    private static Dictionary<string, PrefValue> ReadRows(SqliteConnection connection, string path)
    {
        var rows = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs";
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            object rawKey = reader.GetValue(0);
            object rawType = reader.GetValue(1);
            object rawValue = reader.GetValue(2);
            if (rawKey is not string key)
            {
                Log.Warn($"Preference file {path}: skipped a row whose key is {Describe(rawKey)}.");
                continue;
            }

            PrefValue? value = (rawType as string, rawValue) switch
            {
                (TYPE_INT, long l) => new PrefValue(PrefType.Int, l, 0, null),
                (TYPE_FLOAT, double d) => new PrefValue(PrefType.Float, 0, d, null),
                (TYPE_STRING, string s) => PrefValue.String(s),
                _ => null,
            };
            if (value is not { } v)
            {
                Log.Warn($"Preference '{key}' in {path}: type {Describe(rawType)} with value {Describe(rawValue)} is not usable; skipped.");
                continue;
            }

            rows[key] = v;
        }

        return rows;
    }

    private static string Describe(object raw) => raw switch
    {
        DBNull => "NULL",
        string s => s.Length <= 40 ? $"'{s}'" : $"'{s[..40]}...'",
        byte[] b => $"a blob of {b.Length} bytes",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => raw.ToString() ?? "?",
    };

    private static bool IsDamage(Exception e) => e switch
    {
        DamagedFileException => true,
        SqliteException s => s.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_FORMAT or SQLITE_NOTADB,
        _ => false,
    };

    /// <summary>
    /// Renames the unreadable file to prefs.db.corrupt-&lt;UTC stamp&gt;. Its -wal and -journal siblings go with
    /// it (they could hold the last commits, and left in place they would be replayed into the fresh file);
    /// the -shm index is only a cache of the WAL and is removed.
    /// </summary>
    private static string MoveAside(string path)
    {
        string stamp = UtcClock.Now.ToUniversalTime().ToString(TIME_STAMP_FORMAT, CultureInfo.InvariantCulture);
        string aside = path + CORRUPT_INFIX + stamp;
        for (int n = 2; File.Exists(aside) || File.Exists(aside + "-wal"); n++)
        {
            aside = path + CORRUPT_INFIX + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        if (File.Exists(path))
        {
            File.Move(path, aside);
        }

        foreach (string suffix in new[] { "-wal", "-journal" })
        {
            var sibling = new FileInfo(path + suffix);
            if (sibling.Exists && sibling.Length == 0)
            {
                // Left by the read-only look at the file; it holds nothing.
                sibling.Delete();
            }
            else if (sibling.Exists)
            {
                sibling.MoveTo(aside + suffix);
            }
        }

        File.Delete(path + "-shm");
        return aside;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The file is readable as SQLite but not as our store; <see cref="Readable"/> is what could be read.</summary>
    private sealed class DamagedFileException(string message, Dictionary<string, PrefValue>? readable) : Exception(message)
    {
        public Dictionary<string, PrefValue>? Readable { get; } = readable;
    }
}
