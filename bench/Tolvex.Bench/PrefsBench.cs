using BenchmarkDotNet.Attributes;
using Tolvex.Engine.Storage;

namespace Tolvex.Bench;

/// <summary>
/// One preference write as the games do it (a coin count after a move): memory, then the durable upsert
/// into prefs.db. WAL checkpoints fall inside the measurement, as they do in play.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PrefsBench
{
    private string folder = string.Empty;
    private int coins;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "tolvex-bench-" + Guid.NewGuid().ToString("N"));
        Prefs.Use(SqlitePreferenceBackend.Open(folder));

        // A store that already holds a player's worth of keys.
        for (int i = 0; i < 200; i++)
        {
            Prefs.SetInt("level." + i, i);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Prefs.Close();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SetInt() => Prefs.SetInt("coins", coins++);
}
