namespace Tolvex.Game.Games.Block1010;

/// <summary>One shape of the table; copies share the cell list.</summary>
public readonly struct Shape1010Info
{
    public readonly int shapeID;
    public readonly int groupID;
    public readonly bool rotatable;

    /// <summary>The cells as (row, col), row 0 at the bottom; the smallest row and column are 0.</summary>
    public readonly List<Coords> coordsList;

    public Shape1010Info(int sid, int gid, bool rotate, Coords[] coordsArr)
    {
        shapeID = sid;
        groupID = gid;
        rotatable = rotate;
        coordsList = new List<Coords>(coordsArr);
    }

    public int MaxRow
    {
        get
        {
            int m = 0;
            for (int i = 0; i < coordsList.Count; i++)
            {
                m = Math.Max(m, coordsList[i].row);
            }

            return m;
        }
    }

    public int MaxCol
    {
        get
        {
            int m = 0;
            for (int i = 0; i < coordsList.Count; i++)
            {
                m = Math.Max(m, coordsList[i].col);
            }

            return m;
        }
    }
}
