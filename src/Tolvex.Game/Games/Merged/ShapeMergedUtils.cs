namespace Tolvex.Game.Games.Merged;

/// <summary>
/// The piece table (a single block and the four orientations of the domino) and its queries. The order of
/// cells inside a row matters: a quarter turn maps the cells of one row, in order, onto the next row's.
/// </summary>
public static class ShapeMergedUtils
{
    public const int SINGLE_ID = 1;
    public const int DOMINO_GROUP = 2;

    public static readonly IReadOnlyList<ShapeMergedInfo> SHAPE_DEFINE = new[]
    {
        new ShapeMergedInfo(1, 1, false, new[] { new Coords(0, 0) }),
        new ShapeMergedInfo(11, 2, true, new[] { new Coords(0, 0), new Coords(0, 1) }),
        new ShapeMergedInfo(12, 2, true, new[] { new Coords(1, 0), new Coords(0, 0) }),
        new ShapeMergedInfo(13, 2, true, new[] { new Coords(0, 1), new Coords(0, 0) }),
        new ShapeMergedInfo(14, 2, true, new[] { new Coords(0, 0), new Coords(1, 0) }),
    };

    /// <summary>The row with that id; an unknown id gives the single block.</summary>
    public static ShapeMergedInfo GetShapeInfo(int sid)
    {
        foreach (ShapeMergedInfo info in SHAPE_DEFINE)
        {
            if (info.shapeID == sid)
            {
                return info;
            }
        }

        return SHAPE_DEFINE[0];
    }

    /// <summary>True when the table holds a row with that id.</summary>
    public static bool IsKnownShape(int sid) => SHAPE_DEFINE.Any(s => s.shapeID == sid);

    public static List<ShapeMergedInfo> GetShapesOfGroup(int gid) => SHAPE_DEFINE.Where(s => s.groupID == gid).ToList();

    public static ShapeMergedInfo GetRandomShapeOfGroup(int gid, Random random)
    {
        List<ShapeMergedInfo> group = GetShapesOfGroup(gid);
        return group.Count == 0 ? SHAPE_DEFINE[0] : group[random.Next(group.Count)];
    }

    /// <summary>The tray's next piece: a domino (any orientation) one time in three, else a single block.</summary>
    public static ShapeMergedInfo GetRandomShape2Fill(Random random) =>
        random.Next(1, 4) == 3 ? GetRandomShapeOfGroup(DOMINO_GROUP, random) : GetShapeInfo(SINGLE_ID);

    public static ShapeMergedInfo GetRandomShape(Random random)
    {
        List<int> groups = SHAPE_DEFINE.Select(s => s.groupID).Distinct().ToList();
        return GetRandomShapeOfGroup(groups[random.Next(groups.Count)], random);
    }

    public static ShapeMergedInfo GetFirstShapeOfGroup(int gid) => SHAPE_DEFINE.FirstOrDefault(s => s.groupID == gid) ?? SHAPE_DEFINE[0];

    public static int CompareCoords(Coords p1, Coords p2)
    {
        int byRow = p1.row.CompareTo(p2.row);
        return byRow != 0 ? Math.Sign(byRow) : Math.Sign(p1.col.CompareTo(p2.col));
    }

    /// <summary>The row of a family whose cells equal <paramref name="coordsArr"/> in order.</summary>
    /// <exception cref="InvalidOperationException">No row matches.</exception>
    public static ShapeMergedInfo GetShapeByCoords(int groupId, List<Coords> coordsArr)
    {
        foreach (ShapeMergedInfo info in SHAPE_DEFINE)
        {
            if (info.groupID == groupId && info.coordsList.SequenceEqual(coordsArr))
            {
                return info;
            }
        }

        throw new InvalidOperationException("No match shape after rotation!");
    }

    /// <summary>Half of the largest row and of the largest column: the piece's centre in its own cells.</summary>
    public static (float MiddleRow, float MiddleCol) MiddleOf(ShapeMergedInfo info) => info.Middle();

    /// <summary>
    /// A clockwise quarter turn: cell (r, c) becomes (2 * middleCol - c, r), and the piece becomes the
    /// family's row with those cells. Cell i of the old row maps to cell i of the new one.
    /// </summary>
    public static ShapeMergedInfo RotateClockwise(ShapeMergedInfo info)
    {
        (_, float middleCol) = MiddleOf(info);
        var turned = new List<Coords>(info.coordsList.Count);
        foreach (Coords c in info.coordsList)
        {
            turned.Add(new Coords((int)((2f * middleCol) - c.col), c.row));
        }

        return GetShapeByCoords(info.groupID, turned);
    }

    /// <summary>"posIndex,shapeId,power..." — the tray record of one piece.</summary>
    public static string ToRecord(int posIndex, int shapeId, IReadOnlyList<int> powers) =>
        MergedShapeSc.FormatRecord(posIndex, shapeId, powers);
}
