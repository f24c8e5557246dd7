using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Merged;

/// <summary>One merge piece definition: its family (the orientations of one shape) and whether a tap turns it.</summary>
public sealed class ShapeMergedInfo : MergeShapeInfo
{
    public readonly bool rotatable;

    public ShapeMergedInfo(int sid, int gid, bool rotate, Coords[] cells)
        : base(sid, gid, cells)
    {
        rotatable = rotate;
    }
}
