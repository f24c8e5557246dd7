using Microsoft.Data.Sqlite;
using Tolvex.Engine.Core;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;

namespace Tolvex.Engine.Tests.Storage;

/// <summary>A fresh temporary data folder per test, the log lines it produced, and a clean engine afterwards.</summary>
public abstract class StorageTest : IDisposable
{
    private readonly Action<LogLevel, string> sink;

    protected StorageTest()
    {
        Folder = Path.Combine(Path.GetTempPath(), "tolvex-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        sink = (level, message) =>
        {
            lock (Logs)
            {
                Logs.Add((level, message));
            }
        };
        Log.AddSink(sink);
    }

    protected string Folder { get; }

    protected string DbPath => Path.Combine(Folder, SqlitePreferenceBackend.FILE_NAME);

    protected List<(LogLevel Level, string Message)> Logs { get; } = new();

    protected string[] FilesInFolder() => Directory.GetFiles(Folder).Select(Path.GetFileName).OfType<string>().Order().ToArray();

    /// <summary>A plain connection to prefs.db, for looking at (or tampering with) the file behind the store's back.</summary>
    protected SqliteConnection Raw()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    protected static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        Prefs.Close();
        UtcClock.Reset();
        Log.RemoveSink(sink);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is not worth failing a test over.
        }

        GC.SuppressFinalize(this);
    }
}
