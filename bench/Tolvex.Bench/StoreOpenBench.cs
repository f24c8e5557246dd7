using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Tolvex.Engine.Storage;

namespace Tolvex.Bench;

/// <summary>
/// The store's first opening in a process, as at start-up: each launch is a new process that opens one
/// store, new or holding a player's keys, so the provider's one-time set-up is inside the measurement.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 12, warmupCount: 0, iterationCount: 1)]
[MedianColumn]
public class StoreOpenBench
{
    private string folder = string.Empty;

    [Params(false, true)]
    public bool Existing { get; set; }

    [IterationSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "tolvex-bench-open-" + Guid.NewGuid().ToString("N"));
        if (Existing)
        {
            // Written by another process: this one must not have set the provider up already.
            Directory.CreateDirectory(folder);
            File.Copy(Filled.Value, Path.Combine(folder, SqlitePreferenceBackend.FILE_NAME));
        }
    }

    [IterationCleanup]
    public void Cleanup()
    {
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public int FirstOpen()
    {
        using SqlitePreferenceBackend store = SqlitePreferenceBackend.Open(folder);
        return store.ReadAll().Count;
    }

    /// <summary>A prefs.db with 200 keys, made once per machine by the sqlite3 tool so no provider runs here.</summary>
    private static readonly Lazy<string> Filled = new(static () =>
    {
        string path = Path.Combine(Path.GetTempPath(), "tolvex-bench-filled.db");
        if (!File.Exists(path))
        {
            var sql = new System.Text.StringBuilder("PRAGMA journal_mode=WAL; CREATE TABLE prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL, value NOT NULL);");
            for (int i = 0; i < 200; i++)
            {
                sql.Append(System.Globalization.CultureInfo.InvariantCulture, $"INSERT INTO prefs VALUES('level.{i}','int','{i}');");
            }

            using var tool = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("sqlite3", [path, sql.ToString()]) { UseShellExecute = false })!;
            tool.WaitForExit();
        }

        return path;
    });
}
