using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Tolvex.Engine.Storage;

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
    private Process? holder;
    private int coins;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchStore.OpenFilled();

        var start = new ProcessStartInfo("sqlite3", Path.Combine(folder, SqlitePreferenceBackend.FILE_NAME))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        holder = Process.Start(start) ?? throw new InvalidOperationException("sqlite3 did not start");
        holder.StandardInput.WriteLine("BEGIN EXCLUSIVE;");
        holder.StandardInput.WriteLine("INSERT INTO prefs(key, type, value) VALUES('holder', 'int', 1) ON CONFLICT(key) DO NOTHING;");
        holder.StandardInput.WriteLine("SELECT 'locked';");
        holder.StandardInput.Flush();
        if (holder.StandardOutput.ReadLine() != "locked")
        {
            throw new InvalidOperationException("sqlite3 did not take the lock");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (holder != null)
        {
            holder.StandardInput.WriteLine("COMMIT;");
            holder.StandardInput.Close();
            holder.WaitForExit(5000);
            holder.Dispose();
        }

        BenchStore.Close(folder);
    }

    [Benchmark]
    public void SetIntWhileLocked() => Prefs.SetInt("coins", coins++);
}
