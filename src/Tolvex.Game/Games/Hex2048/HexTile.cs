namespace Tolvex.Game.Games.Hex2048;

/// <summary>A numbered tile of the board model: its cell, its power (the tile shows 2^power) and its merge state for the round.</summary>
public sealed class HexTile
{
    /// <summary>Unique within a game; the scene maps it to the tile's object.</summary>
    public int id;
    public int row;
    public int col;
    public int power;

    /// <summary>0 for tiles already on the board at the round's start, 100 - power for a dropped or swapped tile.</summary>
    public int mergePriority;

    /// <summary>3 at a round's start; 2 once the tile has been raised, so one equal neighbour continues a chain.</summary>
    public int mergeAmountNeed = 3;

    /// <summary>Tile 0 of a dropped pair of equal powers; it wins ties in the check order.</summary>
    public bool centerOfShape;

    public bool alive;

    /// <summary>The cells from this tile back to the tile that started the last group search that found it.</summary>
    public readonly List<Coords> mergeRoute = new();

    public Coords Coords => new(row, col);

    internal void ResetMergeState()
    {
        mergePriority = 0;
        mergeAmountNeed = 3;
        centerOfShape = false;
        mergeRoute.Clear();
    }

    public override string ToString() => $"{power}@({row},{col})";
}
