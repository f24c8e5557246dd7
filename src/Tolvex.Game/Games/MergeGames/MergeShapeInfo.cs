namespace Tolvex.Game.Games.MergeGames;

/// <summary>One piece definition of a merge game: its id, its family and its cells in block order.</summary>
public abstract class MergeShapeInfo
{
    public readonly int shapeID;
    public readonly int groupID;
    public readonly List<Coords> coordsList;

    protected MergeShapeInfo(int sid, int gid, IEnumerable<Coords> cells)
    {
        shapeID = sid;
        groupID = gid;
        coordsList = new List<Coords>(cells);
    }

    public int CellCount => coordsList.Count;

    /// <summary>The middle of the cells' bounding box from (0, 0), around which a piece lays its blocks out.</summary>
    public (float MiddleRow, float MiddleCol) Middle()
    {
        int maxRow = 0, maxCol = 0;
        foreach (Coords c in coordsList)
        {
            maxRow = Math.Max(maxRow, c.row);
            maxCol = Math.Max(maxCol, c.col);
        }

        return (maxRow * 0.5f, maxCol * 0.5f);
    }
}
