namespace Tolvex.Game.Games.Hex2048;

/// <summary>Helpers of the merge rules that no move of the game calls: cell keys, straight path pieces and a power draw.</summary>
public static class HexPathUtils
{
    /// <summary>The visited-key of the group search.</summary>
    public static int GetBlockHash(HexTile block) => (block.row * 31) + block.col;

    public static int GetPositionHash(int row, int col) => (row * 31) + col;

    /// <summary>Same row: left or right; same column: down or up; anything else: none.</summary>
    public static MergeMoveDirection GetDirection(Coords start, Coords end)
    {
        if (start.row == end.row)
        {
            return end.col < start.col ? MergeMoveDirection.MOVE_LEFT : end.col > start.col ? MergeMoveDirection.MOVE_RIGHT : MergeMoveDirection.NONE;
        }

        if (start.col == end.col)
        {
            return end.row < start.row ? MergeMoveDirection.MOVE_DOWN : MergeMoveDirection.MOVE_UP;
        }

        return MergeMoveDirection.NONE;
    }

    /// <summary>The path (start, then the route) cut into straight pieces; each piece waits as many steps as its index.</summary>
    public static List<TailRoute> GetTailRoute(Coords start, List<Coords> mergeRoute)
    {
        var path = new List<Coords>(mergeRoute.Count + 1) { start };
        path.AddRange(mergeRoute);
        var pieces = new List<TailRoute>();
        int first = 0;
        while (first < path.Count - 1)
        {
            MergeMoveDirection dir = GetDirection(path[first], path[first + 1]);
            int last = first + 1;
            while (last + 1 < path.Count && GetDirection(path[first], path[last + 1]) == dir)
            {
                last++;
            }

            var piece = new TailRoute(path[first].row, path[first].col, path[last].row, path[last].col);
            piece.SetDelayLength(pieces.Count);
            pieces.Add(piece);
            first = last;
        }

        return pieces;
    }

    /// <summary>
    /// The powers 1 to max(2, m) capped at 6 (m the board's highest power), plus 7 one time in 19 when m is 7,
    /// shuffled, the first <paramref name="count"/> of them.
    /// </summary>
    public static List<int> GenerateNumbers(HexBoard board, int count)
    {
        int m = 0;
        foreach (HexTile t in board.Tiles)
        {
            m = Math.Max(m, t.power);
        }

        var powers = new List<int>();
        for (int p = 1; p <= Math.Min(6, Math.Max(2, m)); p++)
        {
            powers.Add(p);
        }

        if (m == 7 && GameRandom.Range(1, 20) == 1)
        {
            powers.Add(7);
        }

        GameRandom.Shuffle(powers);
        return powers.Take(Math.Max(0, count)).ToList();
    }
}
