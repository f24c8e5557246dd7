using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.ColumnGames;

/// <summary>One block of a column board model: its power, its cell and its merge precedence.</summary>
public abstract class ColumnPiece
{
    private protected ColumnPiece(int id, int power, int row, int col, CombinePriority priority)
    {
        Id = id;
        this.power = power;
        this.row = row;
        this.col = col;
        this.priority = priority;
    }

    /// <summary>Unique on its board, so a view can follow the block through moves and merges.</summary>
    public int Id { get; }

    public int power;
    public int row;
    public int col;
    public CombinePriority priority;

    /// <summary>False once the block left the board (merged away, cleared, knocked or taken back).</summary>
    public bool OnBoard { get; internal set; } = true;

    /// <summary>Raises only: a lower priority than the current one changes nothing.</summary>
    public void SetPriority(CombinePriority p)
    {
        if (p > priority)
        {
            priority = p;
        }
    }

    /// <summary>Same row within one column, or same column within one row; a block is next to itself.</summary>
    public static bool IsAdjacent(ColumnPiece a, ColumnPiece b) =>
        (a.row == b.row && Math.Abs(a.col - b.col) < 2) || (a.col == b.col && Math.Abs(a.row - b.row) < 2);
}
