using Tolvex.Game.Games.Merged;

namespace Tolvex.Game.Tests.Games.Merged;

/// <summary>Boards written as six rows, top row first, one hex digit of power per cell, "." for empty.</summary>
internal static class BoardFixture
{
    public static MergedBoard Lay(params string[] rowsTopFirst)
    {
        var board = new MergedBoard();
        for (int i = 0; i < rowsTopFirst.Length; i++)
        {
            int row = rowsTopFirst.Length - 1 - i;
            string line = rowsTopFirst[i];
            for (int col = 0; col < line.Length; col++)
            {
                if (line[col] != '.')
                {
                    board.Place(row, col, Convert.ToInt32(line[col].ToString(), 16));
                }
            }
        }

        return board;
    }

    /// <summary>Places the blocks of a drop, marks them as placed and resolves the turn.</summary>
    public static MergeTurn Drop(MergedBoard board, params (int Row, int Col, int Power)[] blocks)
    {
        var placed = new List<MergedBlock>();
        foreach ((int r, int c, int p) in blocks)
        {
            MergedBlock b = board.Place(r, c, p);
            MergeResolver.MarkPlaced(b);
            placed.Add(b);
        }

        return MergeResolver.Resolve(board, placed);
    }

    /// <summary>The bottom <paramref name="rows"/> rows of a board, top first, as <see cref="Lay"/> reads them.</summary>
    public static string Bottom(MergedBoard board, int rows) =>
        string.Join("/", board.Describe().Split('/').Skip(6 - rows));
}
