namespace Tolvex.Tools.BrickLevelGen;

/// <summary>A seeded generator of our own, so the levels depend on nothing that a runtime update could change.</summary>
internal sealed class XorShift64Star
{
    private ulong state;

    internal XorShift64Star(ulong seed) => state = seed == 0 ? 1 : seed;

    internal ulong Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>An int in [0, bound); the top bits are the good ones, and the bias is far below what matters here.</summary>
    internal int Below(int bound) => (int)((Next() >> 33) % (ulong)bound);
}
