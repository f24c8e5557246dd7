namespace Tolvex.Game.Games.Block1010;

/// <summary>Where a held shape would land, and whether a touch is a tap or a drag.</summary>
public static class SnapRule1010
{
    /// <summary>The reference block must lie closer than this to a cell's centre, on both axes.</summary>
    public const float SNAP_DISTANCE = Utils1010.BLOCK_SIZE / 2f;

    /// <summary>A held rotatable shape is picked up once the finger has moved this far; less is a tap.</summary>
    public const float DRAG_DISTANCE = 10f;

    public static bool IsDrag(Vector2 deltaAll) => deltaAll.Length() >= DRAG_DISTANCE;

    /// <summary>
    /// The cells the shape would cover: the empty cell (row by row from the bottom) under the reference
    /// block, then every other block's cell by its offset, in block order. False, with
    /// <paramref name="result"/> empty, unless every block lands on an empty board cell.
    /// </summary>
    /// <param name="referenceOnBoard">The reference (first) block's position in the board's local space.</param>
    /// <param name="cells">The shape's cells in block order; the first is the reference block's.</param>
    public static bool Match(Board1010 board, Vector2 referenceOnBoard, IReadOnlyList<Coords> cells, List<Coords> result)
    {
        result.Clear();
        if (cells.Count == 0)
        {
            return false;
        }

        Coords reference = cells[0];
        for (int row = 0; row < Utils1010.ROWS && result.Count == 0; row++)
        {
            for (int col = 0; col < Utils1010.COLS; col++)
            {
                Vector2 d = Utils1010.GetBlockPos(row, col) - referenceOnBoard;
                if (!board.IsEmpty(row, col) || MathF.Abs(d.X) >= SNAP_DISTANCE || MathF.Abs(d.Y) >= SNAP_DISTANCE)
                {
                    continue;
                }

                result.Add(new Coords(row, col));
                for (int k = 0; k < cells.Count; k++)
                {
                    int dr = cells[k].row - reference.row;
                    int dc = cells[k].col - reference.col;
                    if (dr == 0 && dc == 0)
                    {
                        continue;
                    }

                    if (board.IsAvailable(row + dr, col + dc))
                    {
                        result.Add(new Coords(row + dr, col + dc));
                    }
                }

                break;
            }
        }

        if (result.Count == cells.Count)
        {
            return true;
        }

        result.Clear();
        return false;
    }

    /// <summary>Same cells regardless of order; both lists are sorted by row, then column.</summary>
    public static bool IsSameList(List<Coords> list1, List<Coords> list2)
    {
        if (list1.Count != list2.Count)
        {
            return false;
        }

        list1.Sort(Shape1010Utils.CompareCoords);
        list2.Sort(Shape1010Utils.CompareCoords);
        for (int i = 0; i < list1.Count; i++)
        {
            if (list1[i] != list2[i])
            {
                return false;
            }
        }

        return true;
    }
}
