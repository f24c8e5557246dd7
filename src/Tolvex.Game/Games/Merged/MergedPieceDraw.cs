namespace Tolvex.Game.Games.Merged;

/// <summary>The powers of the tray's next piece, drawn from one generator.</summary>
public static class MergedPieceDraw
{
    /// <summary>The highest power the pool offers.</summary>
    public const int MAX_POOL_POWER = 6;

    /// <summary>With a 7 as the board's highest block, a 7 joins the pool one time in this many.</summary>
    public const int SEVEN_CHANCE = 19;

    /// <summary>
    /// Powers 1 to min(max(highest on board, 2), 6), plus a rare 7 while a 7 is the highest block, shuffled
    /// (Fisher–Yates); the first <paramref name="count"/> of them. A domino's two powers always differ.
    /// </summary>
    public static List<int> GenerateNumbers(int count, int maxOnBoard, Random random)
    {
        List<int> pool = Pool(maxOnBoard, random);
        for (int i = pool.Count - 1; i > 0; i--)
        {
            int k = random.Next(i + 1);
            (pool[i], pool[k]) = (pool[k], pool[i]);
        }

        return pool.Take(Math.Min(count, pool.Count)).ToList();
    }

    /// <summary>The pool before the shuffle, in ascending order.</summary>
    public static List<int> Pool(int maxOnBoard, Random random)
    {
        int top = Math.Min(Math.Max(maxOnBoard, 2), MAX_POOL_POWER);
        var pool = Enumerable.Range(1, top).ToList();
        if (maxOnBoard == 7 && random.Next(1, SEVEN_CHANCE + 1) == 1)
        {
            pool.Add(7);
        }

        return pool;
    }
}
