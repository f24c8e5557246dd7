namespace Tolvex.Tools.LevelGen;

/// <summary>
/// A tiny seeded generator of our own, so the level files depend on nothing that a runtime update could
/// change. Each line gets its own stream, so lines can be made (and checked) in any order.
/// </summary>
internal sealed class SplitMix64
{
    private ulong state;

    internal SplitMix64(ulong seed) => state = seed;

    internal static SplitMix64 ForLine(ulong seed, int line) => new(seed ^ (0x9E3779B97F4A7C15UL * (ulong)(line + 1)));

    internal ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>An int in [0, bound), without modulo bias.</summary>
    internal int Below(int bound)
    {
        ulong limit = ulong.MaxValue - (ulong.MaxValue % (ulong)bound);
        ulong v;
        do
        {
            v = Next();
        }
        while (v >= limit);
        return (int)(v % (ulong)bound);
    }

    /// <summary>True with probability <paramref name="percent"/> / 100.</summary>
    internal bool Chance(int percent) => Below(100) < percent;

    internal void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Below(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
