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
/// Every <see cref="Write"/> is one autocommit upsert through a prepared command, so normally it has reached
/// the file before the call returns. The file is read once, at <see cref="Open"/>.
/// Another process may hold the file's write lock. A write then never waits for it beyond a few
/// milliseconds (it runs on the game's frame): it stays pending, in memory and in order, and a timer commits
/// everything pending in one transaction as soon as the lock is free; closing waits a little for it.
/// A file that may be read but not written (a read-only folder) is opened read-only: its values show, and
/// the changes of the run stay in memory (<see cref="IsReadOnly"/>).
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

    /// <summary>SQLite's own wait for a lock, per statement; short, because a write runs on the frame.</summary>
    internal const int BUSY_TIMEOUT_MS = 3;

    /// <summary>How often pending writes are tried again while the file is busy.</summary>
    internal static readonly TimeSpan RETRY_INTERVAL = TimeSpan.FromMilliseconds(100);

    /// <summary>How long opening tries a busy file before it goes on with what it could read.</summary>
    internal static readonly TimeSpan OPEN_PATIENCE = TimeSpan.FromSeconds(1.5);

    /// <summary>How long closing waits for a busy file to take the writes still pending.</summary>
    internal static readonly TimeSpan CLOSE_PATIENCE = TimeSpan.FromSeconds(3);

    // Microsoft.Data.Sqlite retries a busy statement in managed code for its command timeout (30 s by
    // default); -1 turns that off, so only SQLite's short busy timeout above applies.
    private const int NO_MANAGED_RETRY = -1;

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

    private const int SQLITE_PERM = 3;
    private const int SQLITE_BUSY = 5;
    private const int SQLITE_LOCKED = 6;
    private const int SQLITE_READONLY = 8;
    private const int SQLITE_CANTOPEN = 14;

    private readonly object gate = new();
    private readonly SqliteConnection? connection;
    private readonly SqliteCommand? upsert;
    private readonly SqliteParameter? keyParameter;
    private readonly SqliteParameter? typeParameter;
    private readonly SqliteParameter? valueParameter;
    private readonly Dictionary<string, PrefValue> values;

    // Writes not yet in the file, oldest first; a key written again moves to the end with its new value.
    private readonly List<KeyValuePair<string, PrefValue>> pending = new();
    private readonly Timer retryTimer;
    private bool setupDone;
    private bool busyReported;
    private bool failureReported;
    private bool disposed;

    private SqlitePreferenceBackend(string filePath, SqliteConnection? connection, Dictionary<string, PrefValue> values, bool setupDone)
    {
        FilePath = filePath;
        this.connection = connection;
        this.values = values;
        this.setupDone = setupDone;
        retryTimer = new Timer(static state => ((SqlitePreferenceBackend)state!).Retry(), this, Timeout.Infinite, Timeout.Infinite);
        if (connection == null)
        {
            return;
        }

        upsert = connection.CreateCommand();
        upsert.CommandText = UPSERT_SQL;
        upsert.CommandTimeout = NO_MANAGED_RETRY;
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        typeParameter = upsert.Parameters.Add("$type", SqliteType.Text);
        valueParameter = upsert.Parameters.Add("$value", SqliteType.Text);
    }

    /// <summary>The full path of prefs.db.</summary>
    public string FilePath { get; }

    /// <summary>The file could only be opened for reading: changes of this run are kept in memory.</summary>
    public bool IsReadOnly => connection == null;

    /// <summary>Writes that the file has not taken yet (it is busy); they are retried until it does.</summary>
    public int PendingCount
    {
        get
        {
            lock (gate)
            {
                return pending.Count;
            }
        }
    }

    /// <summary>
    /// Opens (or creates) prefs.db in <paramref name="folder"/>, creating the folder if needed. A file that
    /// cannot be opened or read is moved aside and a fresh store starts, so the game always starts. A file
    /// that is busy is tried for a moment and then used as it reads; a file that may not be written is
    /// opened read-only.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be created or the file cannot be moved aside.</exception>
    /// <exception cref="SqliteException">The file is sound but cannot be used at all (not even read).</exception>
    public static SqlitePreferenceBackend Open(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        string dir = Path.GetFullPath(folder);
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, FILE_NAME);

        Dictionary<string, PrefValue> rows;
        Dictionary<string, PrefValue>? salvaged = null;
        try
        {
            rows = WhileBusy(path, () => Inspect(path, immutable: false));
        }
        catch (SqliteException e) when (IsNotWritable(e) && File.Exists(path))
        {
            // A WAL file in a folder we may not write cannot even be read normally (its index file cannot
            // be made); read the file as it stands instead.
            return OpenReadOnly(path, Inspect(path, immutable: true), e.Message);
        }
        catch (Exception e) when (IsDamage(e))
        {
            salvaged = (e as DamagedFileException)?.Readable;
            string aside = MoveAside(path);
            string kept = salvaged is { Count: > 0 } ? $", {salvaged.Count} readable entries carried over" : string.Empty;
            Log.Error($"Preference file {path} cannot be read ({e.Message}); moved aside as {Path.GetFileName(aside)}, starting a fresh store{kept}.");
            rows = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        }

        try
        {
            return OpenFile(path, rows, salvaged);
        }
        catch (SqliteException e) when (IsNotWritable(e) && File.Exists(path))
        {
            return OpenReadOnly(path, rows, e.Message);
        }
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

    /// <summary>Stores one value; it is in the file when this returns, unless the file is busy or read-only.</summary>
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

        // SQLite stores a NaN as NULL, which the NOT NULL column refuses; say so plainly instead.
        if (value.Type == PrefType.Float && double.IsNaN(value.FloatValue))
        {
            throw new ArgumentException($"Preference '{key}': NaN cannot be stored.", nameof(value));
        }

        if (value.Type is not (PrefType.Int or PrefType.Float or PrefType.String))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value.Type, "Unknown preference type.");
        }

        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            values[key] = value;
            if (connection == null)
            {
                return;
            }

            for (int i = 0; i < pending.Count; i++)
            {
                if (string.Equals(pending[i].Key, key, StringComparison.Ordinal))
                {
                    pending.RemoveAt(i);
                    break;
                }
            }

            pending.Add(new KeyValuePair<string, PrefValue>(key, value));

            // While the file is busy the timer does the trying; a write only joins the queue.
            if (!busyReported && !failureReported)
            {
                TryCommit();
            }
        }
    }

    /// <summary>Waits up to <paramref name="patience"/> for every pending write to reach the file.</summary>
    /// <returns>True when nothing is pending any more.</returns>
    public bool WaitCommitted(TimeSpan patience)
    {
        DateTime until = DateTime.UtcNow + patience;
        while (true)
        {
            lock (gate)
            {
                if (pending.Count == 0 || disposed)
                {
                    return pending.Count == 0;
                }

                TryCommit();
                if (pending.Count == 0)
                {
                    return true;
                }
            }

            if (DateTime.UtcNow >= until)
            {
                return false;
            }

            Thread.Sleep(20);
        }
    }

    /// <summary>Commits what is still pending (waiting a little for a busy file), then closes the file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }
        }

        if (PendingCount > 0 && !WaitCommitted(CLOSE_PATIENCE))
        {
            lock (gate)
            {
                string keys = string.Join(", ", pending.Select(static p => p.Key));
                Log.Error($"Preference file {FilePath} stayed busy; {pending.Count} changes could not be saved before closing ({keys}).");
            }
        }

        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            retryTimer.Dispose();
            upsert?.Dispose();
            connection?.Dispose();
        }
    }

    /// <summary>
    /// Commits everything pending: one upsert when a single write waits, else one transaction, so the file
    /// goes from one state the game had to a later one. Busy: keep it all and let the timer try again.
    /// </summary>
    private void TryCommit()
    {
        if (pending.Count == 0 || connection == null || upsert == null)
        {
            return;
        }

        bool inTransaction = false;
        try
        {
            if (!setupDone)
            {
                Setup(connection, FilePath);
                setupDone = true;
            }

            if (pending.Count > 1)
            {
                Execute(connection, "BEGIN IMMEDIATE");
                inTransaction = true;
            }

            foreach (KeyValuePair<string, PrefValue> entry in pending)
            {
                Upsert(entry.Key, entry.Value);
            }

            if (inTransaction)
            {
                Execute(connection, "COMMIT");
                inTransaction = false;
            }

            if (busyReported || failureReported)
            {
                Log.Info($"Preference file {FilePath} took the {pending.Count} pending changes.");
            }

            pending.Clear();
            busyReported = false;
            failureReported = false;
            retryTimer.Change(Timeout.Infinite, Timeout.Infinite);
        }
        catch (SqliteException e)
        {
            if (inTransaction)
            {
                TryRollback();
            }

            if (IsBusy(e))
            {
                if (!busyReported)
                {
                    Log.Warn($"Preference file {FilePath} is busy (another process holds it: {e.Message}); {pending.Count} changes kept pending and retried.");
                }

                busyReported = true;
            }
            else
            {
                // Not a lock (a full disk, an I/O error): the values stay in memory and pending, and are
                // tried again, so nothing set is lost while the process lives.
                if (!failureReported)
                {
                    Log.Error($"Preference file {FilePath} did not take {pending.Count} changes ({e.Message}); kept pending and retried.");
                }

                failureReported = true;
            }

            retryTimer.Change(RETRY_INTERVAL, RETRY_INTERVAL);
        }
    }

    private void Retry()
    {
        lock (gate)
        {
            if (!disposed)
            {
                TryCommit();
            }
        }
    }

    private void TryRollback()
    {
        try
        {
            Execute(connection!, "ROLLBACK");
        }
        catch (SqliteException)
        {
            // A failed statement may already have ended the transaction.
        }
    }

    private void Upsert(string key, PrefValue value)
    {
        keyParameter!.Value = key;
        typeParameter!.Value = TypeName(value.Type);
        (valueParameter!.SqliteType, valueParameter.Value) = value.Type switch
        {
            PrefType.Int => (SqliteType.Integer, (object)value.IntValue),
            PrefType.Float => (SqliteType.Real, value.FloatValue),
            _ => (SqliteType.Text, value.StringValue ?? string.Empty),
        };
        upsert!.ExecuteNonQuery();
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
        DefaultTimeout = NO_MANAGED_RETRY,
    }.ToString();

    // The file as it stands, without locks or its WAL: for a file in a folder we may not write.
    private static string ImmutableConnectionString(string path) => new SqliteConnectionStringBuilder
    {
        DataSource = new Uri(path).AbsoluteUri + "?immutable=1",
        Mode = SqliteOpenMode.ReadOnly,
        Pooling = false,
        DefaultTimeout = NO_MANAGED_RETRY,
    }.ToString();

    private static SqliteConnection OpenConnection(string connectionString)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA busy_timeout=" + BUSY_TIMEOUT_MS.ToString(CultureInfo.InvariantCulture));
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Runs <paramref name="step"/> again while the file is busy, for <see cref="OPEN_PATIENCE"/> at most.</summary>
    private static T WhileBusy<T>(string path, Func<T> step)
    {
        DateTime until = DateTime.UtcNow + OPEN_PATIENCE;
        while (true)
        {
            try
            {
                return step();
            }
            catch (SqliteException e) when (IsBusy(e) && DateTime.UtcNow < until)
            {
                Thread.Sleep(25);
            }
            catch (SqliteException e) when (IsBusy(e))
            {
                Log.Warn($"Preference file {path} stayed busy while opening ({e.Message}).");
                throw;
            }
        }
    }

    /// <summary>
    /// Reads and checks an existing file through a read-only connection, so that a damaged file (and its WAL)
    /// is moved aside exactly as it was found: a writable connection would switch its journal mode, or
    /// checkpoint its WAL into it on close and delete the WAL.
    /// </summary>
    private static Dictionary<string, PrefValue> Inspect(string path, bool immutable)
    {
        var rows = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return rows;
        }

        using SqliteConnection connection = OpenConnection(immutable ? ImmutableConnectionString(path) : ConnectionString(path, SqliteOpenMode.ReadOnly));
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

    private static SqlitePreferenceBackend OpenReadOnly(string path, Dictionary<string, PrefValue> rows, string reason)
    {
        Log.Warn($"Preference file {path} cannot be written ({reason}); opened read-only with {rows.Count} entries, and this run's changes are kept in memory only.");
        return new SqlitePreferenceBackend(path, null, rows, setupDone: true);
    }

    private static SqlitePreferenceBackend OpenFile(string path, Dictionary<string, PrefValue> rows, Dictionary<string, PrefValue>? carryOver)
    {
        SqliteConnection connection = OpenConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        SqlitePreferenceBackend? backend = null;
        try
        {
            bool setupDone = false;
            try
            {
                WhileBusy(path, () => Setup(connection, path));
                setupDone = true;
            }
            catch (SqliteException e) when (IsBusy(e))
            {
                // Go on with what was read; the set-up and the first writes happen once the file is free.
            }

            backend = new SqlitePreferenceBackend(path, connection, rows, setupDone);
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

    private static bool Setup(SqliteConnection connection, string path)
    {
        string mode = Scalar(connection, "PRAGMA journal_mode=WAL")?.ToString() ?? string.Empty;
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
        {
            Log.Warn($"Preference file {path} runs in journal mode '{mode}', not WAL.");
        }

        Execute(connection, "PRAGMA synchronous=NORMAL");
        Execute(connection, CREATE_SQL);
        return true;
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

    private static bool IsBusy(SqliteException e) => (e.SqliteErrorCode & 0xFF) is SQLITE_BUSY or SQLITE_LOCKED;

    private static bool IsNotWritable(SqliteException e) => (e.SqliteErrorCode & 0xFF) is SQLITE_READONLY or SQLITE_CANTOPEN or SQLITE_PERM;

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
        command.CommandTimeout = NO_MANAGED_RETRY;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.CommandTimeout = NO_MANAGED_RETRY;
        command.ExecuteNonQuery();
    }

    /// <summary>The file is readable as SQLite but not as our store; <see cref="Readable"/> is what could be read.</summary>
    private sealed class DamagedFileException(string message, Dictionary<string, PrefValue>? readable) : Exception(message)
    {
        public Dictionary<string, PrefValue>? Readable { get; } = readable;
    }
}
