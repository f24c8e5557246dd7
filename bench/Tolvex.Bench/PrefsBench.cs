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
    public void Setup() => folder = BenchStore.OpenFilled();

    [GlobalCleanup]
    public void Cleanup() => BenchStore.Close(folder);

    [Benchmark]
    public void SetInt() => Prefs.SetInt("coins", coins++);
}
