namespace Tolvex.Engine.Core;

/// <summary>
/// The one source of randomness of the games. Tests seed it so that a shuffle or an offered piece
/// is the same on every run.
/// </summary>
public static class GameRandom
{
    private static Random rng = new();

    public static void Seed(int seed) => rng = new Random(seed);

    public static void Reset() => rng = new Random();

    /// <summary>An int in [minInclusive, maxExclusive).</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : rng.Next(minInclusive, maxExclusive);

    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + ((float)rng.NextDouble() * (maxInclusive - minInclusive));

    /// <summary>A float in [0, 1).</summary>
    public static float Value => (float)rng.NextDouble();

    public static void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = rng.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
