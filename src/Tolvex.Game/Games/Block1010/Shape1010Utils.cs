/*
 * Holds the shape and quest tables and answers lookups on them, draws random shapes for the offer
 * and finds the turned form of a shape. A draw combines the fixed shapes with the groups in
 * Data1010Utils.unlockedGroups, so collecting a group widens the offer at the next call. A
 * rotation takes two steps: RotateCells computes the turned cells and GetShapeByCoords finds the
 * group member that has them. Lookups by id fall back to the first table row, while a rotation
 * without a match throws.
 */
namespace Tolvex.Game.Games.Block1010;

/// <summary>
/// Every shape the block puzzle knows, and the twenty groups the player can collect with their quests.
/// Lookups return the first match in table order, so the order of both tables is part of the data.
/// </summary>
public static class Shape1010Utils
{
    public const string NO_MATCH_MESSAGE = "No match shape after rotation!";

    /// <summary>
    /// Columns are shape id, group id, rotatable and cells. A fixed shape is a group of its own,
    /// while a rotatable group needs a row for each turned form, or GetShapeByCoords throws at the
    /// end of a turn. The rows of a group must stand next to each other for GroupSpan, and its
    /// first row supplies the picture and colour in the quest list. Cells begin at row 0 and column
    /// 0, which RotateCells depends on.
    /// </summary>
    public static readonly Shape1010Info[] SHAPE_DEFINE =
    {
        new(1, 1, false, new[] { C(0, 0) }),
        new(2, 2, false, new[] { C(0, 0), C(0, 1) }),
        new(3, 3, false, new[] { C(0, 0), C(1, 0) }),
        new(4, 4, false, new[] { C(0, 0), C(0, 1), C(0, 2) }),
        new(5, 5, false, new[] { C(0, 0), C(1, 0), C(2, 0) }),
        new(6, 6, false, new[] { C(0, 0), C(0, 1), C(0, 2), C(0, 3) }),
        new(7, 7, false, new[] { C(0, 0), C(1, 0), C(2, 0), C(3, 0) }),
        new(8, 8, false, new[] { C(0, 0), C(0, 1), C(0, 2), C(0, 3), C(0, 4) }),
        new(9, 9, false, new[] { C(0, 0), C(1, 0), C(2, 0), C(3, 0), C(4, 0) }),
        new(10, 10, false, new[] { C(0, 0), C(0, 1), C(1, 0) }),
        new(11, 11, false, new[] { C(0, 0), C(0, 1), C(1, 1) }),
        new(12, 12, false, new[] { C(0, 1), C(1, 0), C(1, 1) }),
        new(13, 13, false, new[] { C(0, 0), C(1, 0), C(1, 1) }),
        new(14, 14, false, new[] { C(0, 0), C(0, 1), C(1, 0), C(1, 1) }),
        new(15, 15, false, new[] { C(0, 0), C(0, 1), C(0, 2), C(1, 0), C(2, 0) }),
        new(16, 16, false, new[] { C(0, 0), C(0, 1), C(0, 2), C(1, 2), C(2, 2) }),
        new(17, 17, false, new[] { C(0, 2), C(1, 2), C(2, 0), C(2, 1), C(2, 2) }),
        new(18, 18, false, new[] { C(0, 0), C(1, 0), C(2, 0), C(2, 1), C(2, 2) }),
        new(19, 19, false, new[] { C(0, 0), C(0, 1), C(0, 2), C(1, 0), C(1, 1), C(1, 2), C(2, 0), C(2, 1), C(2, 2) }),
        new(1101, 1100, true, new[] { C(0, 0), C(0, 1), C(0, 2), C(1, 0) }),
        new(1102, 1100, true, new[] { C(0, 0), C(1, 0), C(2, 0), C(2, 1) }),
        new(1103, 1100, true, new[] { C(0, 2), C(1, 0), C(1, 1), C(1, 2) }),
        new(1104, 1100, true, new[] { C(0, 0), C(0, 1), C(1, 1), C(2, 1) }),
        new(1201, 1200, true, new[] { C(0, 0), C(0, 1), C(0, 2), C(1, 2) }),
        new(1202, 1200, true, new[] { C(0, 0), C(0, 1), C(1, 0), C(2, 0) }),
        new(1203, 1200, true, new[] { C(0, 0), C(1, 0), C(1, 1), C(1, 2) }),
        new(1204, 1200, true, new[] { C(0, 1), C(1, 1), C(2, 0), C(2, 1) }),
        new(1301, 1300, true, new[] { C(0, 0), C(0, 1), C(0, 2), C(1, 1) }),
        new(1302, 1300, true, new[] { C(0, 0), C(1, 0), C(1, 1), C(2, 0) }),
        new(1303, 1300, true, new[] { C(0, 1), C(1, 0), C(1, 1), C(1, 2) }),
        new(1304, 1300, true, new[] { C(0, 1), C(1, 0), C(1, 1), C(2, 1) }),
        new(1401, 1400, true, new[] { C(0, 1), C(0, 2), C(1, 0), C(1, 1) }),
        new(1402, 1400, true, new[] { C(0, 0), C(1, 0), C(1, 1), C(2, 1) }),
        new(1501, 1500, true, new[] { C(0, 0), C(0, 1), C(1, 1), C(1, 2) }),
        new(1502, 1500, true, new[] { C(0, 1), C(1, 0), C(1, 1), C(2, 0) }),
        new(1601, 1600, true, new[] { C(0, 1), C(0, 2), C(1, 0), C(1, 1), C(1, 2) }),
        new(1602, 1600, true, new[] { C(0, 0), C(0, 1), C(1, 0), C(1, 1), C(2, 1) }),
        new(1603, 1600, true, new[] { C(0, 0), C(0, 1), C(0, 2), C(1, 0), C(1, 1) }),
        new(1604, 1600, true, new[] { C(0, 0), C(1, 0), C(1, 1), C(2, 0), C(2, 1) }),
        new(1701, 1700, true, new[] { C(0, 0), C(0, 1), C(1, 0), C(1, 1), C(1, 2) }),
        new(1702, 1700, true, new[] { C(0, 1), C(1, 0), C(1, 1), C(2, 0), C(2, 1) }),
        new(1703, 1700, true, new[] { C(0, 0), C(0, 1), C(0, 2), C(1, 1), C(1, 2) }),
        new(1704, 1700, true, new[] { C(0, 0), C(0, 1), C(1, 0), C(1, 1), C(2, 0) }),
        new(1801, 1800, true, new[] { C(0, 1), C(1, 0) }),
        new(1802, 1800, true, new[] { C(0, 0), C(1, 1) }),
        new(1901, 1900, true, new[] { C(0, 0), C(0, 1), C(2, 0), C(2, 1) }),
        new(1902, 1900, true, new[] { C(0, 0), C(0, 2), C(1, 0), C(1, 2) }),
        new(2001, 2000, true, new[] { C(0, 1), C(0, 2), C(1, 0) }),
        new(2002, 2000, true, new[] { C(0, 0), C(1, 0), C(2, 1) }),
        new(2003, 2000, true, new[] { C(0, 2), C(1, 0), C(1, 1) }),
        new(2004, 2000, true, new[] { C(0, 0), C(1, 1), C(2, 1) }),
        new(2101, 2100, true, new[] { C(0, 0), C(0, 1), C(1, 2) }),
        new(2102, 2100, true, new[] { C(0, 1), C(1, 0), C(2, 0) }),
        new(2103, 2100, true, new[] { C(0, 0), C(1, 1), C(1, 2) }),
        new(2104, 2100, true, new[] { C(0, 1), C(1, 1), C(2, 0) }),
        new(2201, 2200, true, new[] { C(0, 2), C(1, 0), C(1, 1), C(1, 2), C(2, 0) }),
        new(2202, 2200, true, new[] { C(0, 0), C(0, 1), C(1, 1), C(2, 1), C(2, 2) }),
        new(2301, 2300, true, new[] { C(0, 0), C(1, 0), C(1, 1), C(1, 2), C(2, 2) }),
        new(2302, 2300, true, new[] { C(0, 1), C(0, 2), C(1, 1), C(2, 0), C(2, 1) }),
        new(2401, 2400, true, new[] { C(2, 0), C(1, 1), C(0, 2) }),
        new(2402, 2400, true, new[] { C(0, 0), C(1, 1), C(2, 2) }),
        new(2501, 2500, true, new[] { C(0, 0), C(0, 1), C(0, 2), C(1, 0), C(1, 2) }),
        new(2502, 2500, true, new[] { C(0, 0), C(0, 1), C(1, 0), C(2, 0), C(2, 1) }),
        new(2503, 2500, true, new[] { C(0, 0), C(0, 2), C(1, 0), C(1, 1), C(1, 2) }),
        new(2504, 2500, true, new[] { C(0, 0), C(0, 1), C(1, 1), C(2, 0), C(2, 1) }),
        new(2601, 2600, true, new[] { C(0, 1), C(1, 0), C(1, 2) }),
        new(2602, 2600, true, new[] { C(0, 1), C(1, 0), C(2, 1) }),
        new(2603, 2600, true, new[] { C(0, 0), C(0, 2), C(1, 1) }),
        new(2604, 2600, true, new[] { C(0, 0), C(1, 1), C(2, 0) }),
        new(2701, 2700, true, new[] { C(0, 0), C(0, 1), C(0, 2), C(1, 0), C(1, 1), C(1, 2) }),
        new(2702, 2700, true, new[] { C(0, 0), C(0, 1), C(1, 0), C(1, 1), C(2, 0), C(2, 1) }),
        new(2801, 2800, true, new[] { C(0, 0), C(0, 1), C(0, 2), C(1, 1), C(2, 1) }),
        new(2802, 2800, true, new[] { C(0, 0), C(1, 0), C(1, 1), C(1, 2), C(2, 0) }),
        new(2803, 2800, true, new[] { C(0, 1), C(1, 1), C(2, 0), C(2, 1), C(2, 2) }),
        new(2804, 2800, true, new[] { C(0, 2), C(1, 0), C(1, 1), C(1, 2), C(2, 2) }),
        new(2901, 2900, true, new[] { C(0, 0), C(0, 1), C(0, 2), C(1, 0), C(1, 1), C(2, 0) }),
        new(2902, 2900, true, new[] { C(0, 0), C(1, 0), C(1, 1), C(2, 0), C(2, 1), C(2, 2) }),
        new(2903, 2900, true, new[] { C(0, 2), C(1, 1), C(1, 2), C(2, 0), C(2, 1), C(2, 2) }),
        new(2904, 2900, true, new[] { C(0, 0), C(0, 1), C(0, 2), C(1, 1), C(1, 2), C(2, 2) }),
        new(3101, 3100, true, new[] { C(0, 0), C(0, 1), C(1, 0) }),
        new(3102, 3100, true, new[] { C(0, 0), C(1, 0), C(1, 1) }),
        new(3103, 3100, true, new[] { C(0, 1), C(1, 0), C(1, 1) }),
        new(3104, 3100, true, new[] { C(0, 0), C(0, 1), C(1, 1) }),
        new(3201, 3200, true, new[] { C(0, 0), C(0, 1), C(0, 2), C(1, 0), C(2, 0) }),
        new(3202, 3200, true, new[] { C(0, 0), C(1, 0), C(2, 0), C(2, 1), C(2, 2) }),
        new(3203, 3200, true, new[] { C(0, 2), C(1, 2), C(2, 0), C(2, 1), C(2, 2) }),
        new(3204, 3200, true, new[] { C(0, 0), C(0, 1), C(0, 2), C(1, 2), C(2, 2) }),
        new(3301, 3300, true, new[] { C(0, 0), C(0, 1) }),
        new(3302, 3300, true, new[] { C(0, 0), C(1, 0) }),
        new(3401, 3400, true, new[] { C(0, 0), C(0, 1), C(0, 2) }),
        new(3402, 3400, true, new[] { C(0, 0), C(1, 0), C(2, 0) }),
        new(3501, 3500, true, new[] { C(0, 0), C(0, 1), C(0, 2), C(0, 3) }),
        new(3502, 3500, true, new[] { C(0, 0), C(1, 0), C(2, 0), C(3, 0) }),
        new(3601, 3600, true, new[] { C(0, 0), C(0, 1), C(0, 2), C(0, 3), C(0, 4) }),
        new(3602, 3600, true, new[] { C(0, 0), C(1, 0), C(2, 0), C(3, 0), C(4, 0) }),    };

    /// <summary>
    /// Group id, kind of quest and amount needed. Within one kind the needs rise from row to row,
    /// so a search that stops at the first uncollected match finds the easiest quest; a new row
    /// should keep that order. The first row also serves as the fallback of GetUnlockCondition.
    /// </summary>
    public static readonly UnlockCondition[] SHAPE_COLLECTION =
    {
        new(1100, UnlockType.FIRST_PLAY, 1),
        new(1200, UnlockType.WATCH_VIDEO, 1),
        new(1300, UnlockType.WATCH_VIDEO, 10),
        new(1400, UnlockType.LOGIN_DAYS, 2),
        new(1500, UnlockType.LOGIN_DAYS, 3),
        new(1600, UnlockType.LOGIN_DAYS, 4),
        new(1700, UnlockType.LOGIN_DAYS, 5),
        new(1800, UnlockType.LOGIN_DAYS, 10),
        new(2200, UnlockType.LOGIN_DAYS, 15),
        new(2300, UnlockType.GET_SCORE, 5000),
        new(2500, UnlockType.GET_SCORE, 10000),
        new(2700, UnlockType.GET_SCORE, 15000),
        new(2800, UnlockType.GET_SCORE, 30000),
        new(2900, UnlockType.GET_SCORE, 50000),
        new(3100, UnlockType.USE_HAMMER, 1),
        new(3200, UnlockType.USE_HAMMER, 10),
        new(3300, UnlockType.USE_HAMMER, 100),
        new(3400, UnlockType.PLAY_TIMES, 5),
        new(3500, UnlockType.PLAY_TIMES, 25),
        new(3600, UnlockType.PLAY_TIMES, 50),    };

    // Fixed shapes and the members of collected groups, rebuilt when the collected set changes.
    private static readonly List<int> candidates = new();

    public static Shape1010Info GetShapeInfo(int sid)
    {
        foreach (Shape1010Info s in SHAPE_DEFINE)
        {
            if (s.shapeID == sid)
            {
                return s;
            }
        }

        // An unknown id yields shape 1, the single cell, so callers always get a shape with at
        // least one block.
        return SHAPE_DEFINE[0];
    }

    /// <summary>
    /// Builds a new list on each call, which the caller may change freely; an unknown group gives
    /// an empty one.
    /// </summary>
    public static List<Shape1010Info> GetShapesOfGroup(int gid)
    {
        var list = new List<Shape1010Info>();
        foreach (Shape1010Info s in SHAPE_DEFINE)
        {
            if (s.groupID == gid)
            {
                list.Add(s);
            }
        }

        return list;
    }

    /// <summary>The members of a group in table order, without a new list (the solution check runs often).</summary>
    public static ReadOnlySpan<Shape1010Info> GroupSpan(int gid)
    {
        // Remembers the first and last index with this group id. Group 1100 occupies the indexes
        // 19 to 22, so the span starts at 19 and has 22 - 19 + 1 = 4 entries. A foreign row
        // between them would be included as well.
        int start = -1;
        int end = -1;
        for (int i = 0; i < SHAPE_DEFINE.Length; i++)
        {
            if (SHAPE_DEFINE[i].groupID == gid)
            {
                if (start < 0)
                {
                    start = i;
                }

                end = i;
            }
        }

        // Members of a group stand together in the table.
        return start < 0 ? ReadOnlySpan<Shape1010Info>.Empty : SHAPE_DEFINE.AsSpan(start, end - start + 1);
    }

    /// <summary>
    /// The first row in table order stands for the group in the quest row and the popup; an unknown
    /// group gives shape 1.
    /// </summary>
    public static Shape1010Info GetFirstShapeOfGroup(int gid)
    {
        foreach (Shape1010Info s in SHAPE_DEFINE)
        {
            if (s.groupID == gid)
            {
                return s;
            }
        }

        return SHAPE_DEFINE[0];
    }

    /// <summary>
    /// The group has to exist in the table, because an empty member list has no element to index.
    /// </summary>
    public static Shape1010Info GetRandomShapeOfGroup(int gid)
    {
        List<Shape1010Info> members = GetShapesOfGroup(gid);
        return members[GameRandom.Range(0, members.Count)];
    }

    /// <summary>A shape for an offer slot: uniform over every fixed shape and every member of a collected group.</summary>
    public static Shape1010Info GetRandomShape()
    {
        // The list is static only to be reused; it is emptied and refilled on every call, so a
        // newly collected group counts at once. It cannot be empty, as the fixed shapes are always
        // added.
        candidates.Clear();
        foreach (Shape1010Info s in SHAPE_DEFINE)
        {
            if (!s.rotatable || IsShapeGroupUnlocked(s.groupID))
            {
                // Adds the group id once per member, which weights each group by its size and
                // makes the second draw even out. With only group 1100 collected there are 19 + 4
                // = 23 entries; the group comes up with 4/23 and each of its members with 1/4 of
                // that, so 1/23, the same as any fixed shape.
                candidates.Add(s.groupID);
            }
        }

        return GetRandomShapeOfGroup(candidates[GameRandom.Range(0, candidates.Count)]);
    }

    /// <summary>Every shape the offer can draw now, in table order.</summary>
    public static List<Shape1010Info> GetEligibleShapes()
    {
        var list = new List<Shape1010Info>();
        foreach (Shape1010Info s in SHAPE_DEFINE)
        {
            // Must stay the same condition as in GetRandomShape, or this list would no longer
            // match what can be drawn.
            if (!s.rotatable || IsShapeGroupUnlocked(s.groupID))
            {
                list.Add(s);
            }
        }

        return list;
    }

    /// <summary>
    /// Looks only at the collected set, not at quest progress: a finished but unclaimed quest does
    /// not yet bring its shapes into the offer. Rotatable groups without a quest row, such as 1900
    /// or 2400, stay out unless their id is in that set.
    /// </summary>
    public static bool IsShapeGroupUnlocked(int gid) => Data1010Utils.unlockedGroups.Contains(gid);

    /// <summary>
    /// Lists the quest groups in table order, collected or not; callers filter them themselves.
    /// </summary>
    public static List<int> GetShapeGroupList2Unlock()
    {
        var list = new List<int>(SHAPE_COLLECTION.Length);
        foreach (UnlockCondition c in SHAPE_COLLECTION)
        {
            list.Add(c.shapeGid);
        }

        return list;
    }

    public static UnlockCondition GetUnlockCondition(int gid)
    {
        foreach (UnlockCondition c in SHAPE_COLLECTION)
        {
            if (c.shapeGid == gid)
            {
                return c;
            }
        }

        // A group without a quest gets the condition of group 1100. Its shapeGid then differs from
        // the id asked for, so completion is judged for 1100.
        return SHAPE_COLLECTION[0];
    }

    /// <summary>
    /// The member of <paramref name="groupId"/> whose cells equal <paramref name="coordsArr"/> as a set.
    /// The table's own cell lists are compared through sorted copies, so the order in which a shape's
    /// blocks are laid out never changes.
    /// </summary>
    public static Shape1010Info GetShapeByCoords(int groupId, List<Coords> coordsArr)
    {
        // Sorts the caller's list in place. RotateCells supplies a fresh list, but a shape's own
        // coordsList must not be passed in, since copies of a shape share it and the table row
        // would be reordered.
        coordsArr.Sort(CompareCoords);
        foreach (Shape1010Info s in SHAPE_DEFINE)
        {
            // The group test is needed because equal cells occur in several groups: fixed shape 2
            // and shape 3301 both have (0,0) and (0,1). The equal counts also keep the index into
            // coordsArr within range below.
            if (s.groupID != groupId || s.coordsList.Count != coordsArr.Count)
            {
                continue;
            }

            // Sorting is needed because neither side has a fixed order. Shape 2402 turned and
            // sorted gives (0,2), (1,1), (2,0), while the table lists 2401 as (2,0), (1,1), (0,2);
            // only the sorted copy matches.
            var own = new List<Coords>(s.coordsList);
            own.Sort(CompareCoords);
            bool same = true;
            for (int i = 0; i < own.Count && same; i++)
            {
                same = own[i] == coordsArr[i];
            }

            if (same)
            {
                return s;
            }
        }

        // Reached when the group is unknown or has no row for these cells. Shape1010Sc.OnTurned
        // asks before it destroys the old view, so on a throw that view is still there.
        throw new InvalidOperationException(NO_MATCH_MESSAGE);
    }

    /// <summary>The quarter turn of a shape on screen (clockwise, row 0 at the bottom): (row, col) becomes (maxCol - col, row).</summary>
    public static List<Coords> RotateCells(Shape1010Info info)
    {
        // Subtracting from the largest column keeps the smallest row at 0, as in the table. Shape
        // 1101 with cells (0,0), (0,1), (0,2), (1,0) has maxCol 2 and becomes (2,0), (1,0), (0,0),
        // (2,1), the cells of 1102. The source list is left unchanged.
        int maxCol = info.MaxCol;
        var turned = new List<Coords>(info.coordsList.Count);
        foreach (Coords c in info.coordsList)
        {
            turned.Add(new Coords(maxCol - c.col, c.row));
        }

        return turned;
    }

    /// <summary>
    /// Orders by row and then by column, so (0,2) comes before (1,0). It returns 0 only for equal
    /// cells, which gives equal sets the same sorted order in GetShapeByCoords.
    /// </summary>
    public static int CompareCoords(Coords p1, Coords p2)
    {
        if (p1.row != p2.row)
        {
            return p1.row < p2.row ? -1 : 1;
        }

        return p1.col == p2.col ? 0 : (p1.col < p2.col ? -1 : 1);
    }

    private static Coords C(int r, int c) => new(r, c);
}
