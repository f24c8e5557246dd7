namespace Tolvex.Game.Games.Merged;

/// <summary>One piece definition: its id, its family (the orientations of one shape), and its cells.</summary>
public sealed class ShapeMergedInfo
{
    public readonly int shapeID;
    public readonly int groupID;
    public readonly bool rotatable;
    public readonly List<Coords> coordsList;

    public ShapeMergedInfo(int sid, int gid, bool rotate, Coords[] cells)
    {
        shapeID = sid;
        groupID = gid;
        rotatable = rotate;
        coordsList = new List<Coords>(cells);
    }

    public int CellCount => coordsList.Count;
}
