namespace Tolvex.Game.Games.Merged;

/// <summary>One numbered block of the board model: it shows 2^<see cref="Power"/> on its cell.</summary>
public sealed class MergedBlock
{
    internal MergedBlock(int id, int row, int col, int power)
    {
        Id = id;
        Row = row;
        Col = col;
        Power = power;
    }

    /// <summary>Unique on its board; the view of the block is found by it.</summary>
    public int Id { get; }

    public int Row { get; internal set; }

    public int Col { get; internal set; }

    public int Power { get; internal set; }

    /// <summary>100 - power for a block placed this turn, 0 otherwise; higher is tested first.</summary>
    public int MergePriority { get; internal set; }

    /// <summary>Group size this block needs to merge: 3, or 2 right after an upgrade.</summary>
    public int MergeAmountNeed { get; internal set; } = 3;

    /// <summary>The cells from this block's parent in the last group search back to the origin, origin last.</summary>
    public List<Coords> MergeRoute { get; } = new();

    /// <summary>Absorbed or exploded: off the board.</summary>
    public bool Destroyed { get; internal set; }

    public Coords Cell => new(Row, Col);

    public override string ToString() => $"{Power}@{Row},{Col}";
}
