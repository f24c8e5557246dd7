using BenchmarkDotNet.Attributes;
using Tolvex.Engine.Storage;
using Tolvex.Tools.Reliability;

namespace Tolvex.Bench;

/// <summary>
/// One preference write while another process (the sqlite3 shell) holds the write lock on prefs.db, as a
/// backup tool or a second copy of the game would: the write must cost the frame no more than an ordinary
/// one, however long the lock stays. The retries of the pending writes run meanwhile, as in play.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class LockedPrefsBench
{
    private string folder = string.Empty;
    private SqliteLockHolder? holder;
    private int coins;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchStore.OpenFilled();
        holder = SqliteLockHolder.Take(Path.Combine(folder, SqlitePreferenceBackend.FILE_NAME));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        holder?.Dispose();
        BenchStore.Close(folder);
    }

    [Benchmark]
    public void SetIntWhileLocked() => Prefs.SetInt("coins", coins++);
}
