/*
 * Holds the fixed piece table and finds rows in it by id, group or cells, or at random. Each row
 * gives an id, a group (1 single, 2 pair), the id after a turn and the cells in tile order. The
 * pair's ids 11 to 16 form a ring, so six turns restore the piece. Lookups of a single row fall
 * back to the single tile, except GetShapeByCoords, which throws.
 */
namespace Tolvex.Game.Games.Hex2048;

/// <summary>The piece table: the single tile and the pair in its six orientations, each turning into the next.</summary>
public static class ShapeHex2048Utils
{
    /// <summary>
    /// Cell order matters, because power i belongs to cell i: 11 and 14 cover the same cells in
    /// opposite order. The single tile must stay first, as the fallbacks return row 0.
    /// </summary>
    public static readonly ShapeHexInfo[] SHAPE_DEFINE =
    {
        new(1, 1, 1, new[] { new Coords(0, 0) }),
        new(11, 2, 12, new[] { new Coords(0, 0), new Coords(0, 2) }),
        new(12, 2, 13, new[] { new Coords(1, 0), new Coords(0, 1) }),
        new(13, 2, 14, new[] { new Coords(1, 1), new Coords(0, 0) }),
        new(14, 2, 15, new[] { new Coords(0, 2), new Coords(0, 0) }),
        new(15, 2, 16, new[] { new Coords(0, 1), new Coords(1, 0) }),
        new(16, 2, 11, new[] { new Coords(0, 0), new Coords(1, 1) }),
    };

    /// <summary>The row of that id; an unknown id gives the single tile.</summary>
    public static ShapeHexInfo GetShapeInfo(int sid)
    {
        foreach (ShapeHexInfo info in SHAPE_DEFINE)
        {
            if (info.shapeID == sid)
            {
                return info;
            }
        }

        return SHAPE_DEFINE[0];
    }

    /// <summary>
    /// Tells an unknown id from a real single tile, which GetShapeInfo's fallback can't.
    /// </summary>
    public static bool IsKnownShape(int sid) => Array.Exists(SHAPE_DEFINE, s => s.shapeID == sid);

    public static List<ShapeHexInfo> GetShapesOfGroup(int gid)
    {
        var list = new List<ShapeHexInfo>();
        foreach (ShapeHexInfo info in SHAPE_DEFINE)
        {
            if (info.groupID == gid)
            {
                list.Add(info);
            }
        }

        return list;
    }

    public static ShapeHexInfo GetRandomShapeOfGroup(int gid)
    {
        List<ShapeHexInfo> rows = GetShapesOfGroup(gid);
        // Each orientation in the group is equally likely; an empty group is caught before the
        // draw.
        return rows.Count == 0 ? SHAPE_DEFINE[0] : rows[GameRandom.Range(0, rows.Count)];
    }

    /// <summary>The piece for the tray: a pair one time in three, else the single tile.</summary>
    public static ShapeHexInfo GetRandomShape2Fill() =>
        GameRandom.Range(1, 4) == 3 ? GetRandomShapeOfGroup(2) : GetRandomShapeOfGroup(1);

    /// <summary>
    /// Draws the group first, then the orientation, so the single tile comes up one time in two and
    /// each pair orientation one in twelve.
    /// </summary>
    public static ShapeHexInfo GetRandomShape()
    {
        var groups = new List<int>();
        foreach (ShapeHexInfo info in SHAPE_DEFINE)
        {
            if (!groups.Contains(info.groupID))
            {
                groups.Add(info.groupID);
            }
        }

        return GetRandomShapeOfGroup(groups[GameRandom.Range(0, groups.Count)]);
    }

    public static ShapeHexInfo GetFirstShapeOfGroup(int gid)
    {
        foreach (ShapeHexInfo info in SHAPE_DEFINE)
        {
            if (info.groupID == gid)
            {
                return info;
            }
        }

        return SHAPE_DEFINE[0];
    }

    /// <summary>
    /// Orders by row, then column: (0,2) comes before (1,0).
    /// </summary>
    public static int CompareCoords(Coords p1, Coords p2)
    {
        if (p1.row != p2.row)
        {
            return p1.row < p2.row ? -1 : 1;
        }

        return p1.col == p2.col ? 0 : (p1.col < p2.col ? -1 : 1);
    }

    /// <summary>
    /// Cells must match in order too: (0,0), (0,2) finds 11, while (0,2), (0,0) finds 14.
    /// </summary>
    public static ShapeHexInfo GetShapeByCoords(int groupId, List<Coords> coordsArr)
    {
        foreach (ShapeHexInfo info in SHAPE_DEFINE)
        {
            if (info.groupID == groupId && info.coordsList.SequenceEqual(coordsArr))
            {
                return info;
            }
        }

        throw new InvalidOperationException("No match shape after rotation!");
    }
}
