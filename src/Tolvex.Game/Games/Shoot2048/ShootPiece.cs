using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>One block of the Shoot board model: its power, its cell and its merge precedence.</summary>
public sealed class ShootPiece
{
    internal ShootPiece(int id, int power, int row, int col, CombinePriority priority)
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

    /// <summary>False once the block was merged away, knocked, cleared or taken back.</summary>
    public bool OnBoard { get; internal set; } = true;

    public Coords Coords => new(row, col);

    /// <summary>Raises only: a lower priority than the current one changes nothing.</summary>
    public void SetPriority(CombinePriority p)
    {
        if (p > priority)
        {
            priority = p;
        }
    }

    public override string ToString() => $"{Shoot2048Utils.GetNumberText(power)}@{row},{col}";
}
