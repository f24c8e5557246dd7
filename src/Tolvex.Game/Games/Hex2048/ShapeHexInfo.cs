using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>One hex piece definition: its family (1 single, 2 pair) and the id turned 60° clockwise.</summary>
public sealed class ShapeHexInfo : MergeShapeInfo
{
    public readonly int nextShapeID;

    public ShapeHexInfo(int sid, int gid, int nextId, Coords[] cells)
        : base(sid, gid, cells)
    {
        nextShapeID = nextId;
    }

    public bool CanRotate() => coordsList.Count > 1;
}
