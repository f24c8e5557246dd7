namespace Tolvex.Game.Games.Hex2048;

/// <summary>One piece definition: its id, its family (1 single, 2 pair), the id turned 60° clockwise, its cells in tile order.</summary>
public sealed class ShapeHexInfo
{
    public readonly int shapeID;
    public readonly int groupID;
    public readonly int nextShapeID;
    public readonly List<Coords> coordsList;

    public ShapeHexInfo(int sid, int gid, int nextId, Coords[] cells)
    {
        shapeID = sid;
        groupID = gid;
        nextShapeID = nextId;
        coordsList = new List<Coords>(cells);
    }

    public bool CanRotate() => coordsList.Count > 1;
}
