/*
 * Turns one touch into a drop, a return or a quarter of the offer's upkeep after a turn.
 * OnTouchBegan stores the taken shape in currentShape and switches canOperate off, OnTouchMoved
 * drags it and previews the landing, and OnTouchEnded drops it, sends it back or, if it was never
 * lifted, rotates it. IsShapeMatch links preview and drop: it fills currentMatchGrids and each
 * block's matched cell, which DropShape then writes to the board. A rotation gives input back
 * later, in OnRotateComplete.
 */
namespace Tolvex.Game.Games.Block1010;

// Picking an offered shape up, dragging it with the preview, dropping it or sending it back, and the tap
// that turns a rotatable shape.
public sealed partial class Game1010Controller
{
    /// <summary>
    /// Reused by each IsShapeMatch call to avoid a new list per move; entry 0 is the block whose
    /// position is measured.
    /// </summary>
    private readonly List<Coords> shapeCells = new(9);

    /// <summary>A touch went down at a canvas position; takes the offered shape under it, if it may be taken.</summary>
    public bool OnTouchBegan(Vector2 worldPos)
    {
        if (knockingShape || !canOperate)
        {
            return true;
        }

        foreach (Shape1010Sc s in OfferedShapes())
        {
            if (!s.PickContains(worldPos))
            {
                continue;
            }

            CanvasGroup? group = s.GetComponent<CanvasGroup>();
            // A shape that fits nowhere may still be taken if it can rotate, since another turn
            // may fit. In the tutorial only the slot of the current step is open.
            bool refused = (group != null && group.Alpha < 1f)
                || (guideMode && s.ShapePositionIndex != currentGuideInfo.shapeIndex)
                || (!s.IsEnabled() && !s.CanRotate())
                || s.IsRotating();
            if (refused)
            {
                return true;
            }

            // Also blocks the buttons and a second touch for as long as the shape is held.
            canOperate = false;
            currentShape = s;
            // A rotatable shape stays in its slot for now, as the touch may be a tap; OnTouchMoved
            // lifts it once SnapRule1010 calls the movement a drag.
            if (!s.CanRotate())
            {
                LiftShape(s, worldPos);
            }

            return true;
        }

        return true;
    }

    public void OnTouchMoved(Vector2 currentWorldPos, Vector2 deltaPos, Vector2 deltaAll)
    {
        Shape1010Sc? s = currentShape;
        if (s == null || s.IsDestroyed)
        {
            return;
        }

        if (s.IsSelected)
        {
            s.GameObject.Position += deltaPos;
            if (IsShapeMatch())
            {
                HighlightGridForMatch();
            }
            else
            {
                UnHighlightAllGrids();
            }
        }
        else if (SnapRule1010.IsDrag(deltaAll))
        {
            // This move only brings the shape to the finger; the preview begins with the next one.
            LiftShape(s, currentWorldPos);
        }
    }

    public void OnTouchEnded(Vector2 deltaPos)
    {
        Shape1010Sc? s = currentShape;
        if (s == null || s.IsDestroyed)
        {
            currentShape = null;
            return;
        }

        // Never lifted means a tap. Input stays off while the shape turns, until OnRotateComplete
        // switches it on.
        if (!s.IsSelected)
        {
            AudioManager.Instance?.PlayPick();
            s.DoShapeRotate();
            currentShape = null;
            return;
        }

        UnHighlightAllGrids();
        // Tested again at release, which also refills the matched cells that DropShape depends on.
        if (IsShapeMatch())
        {
            DropShape(s);
        }
        else
        {
            s.BackToPos();
            currentShape = null;
            currentMatchGrids.Clear();
        }

        canOperate = true;
        SaveBoardAndShape();
    }

    /// <summary>
    /// Where a finger holds <paramref name="shape"/>, once lifted, for its first block to lie on
    /// <paramref name="cell"/>: the lifted shape is centred on the finger and 350 units above it.
    /// </summary>
    public Vector2 TouchPointFor(Shape1010Sc shape, Coords cell)
    {
        Vector2 onBoard = gridBgLayer?.TransformPoint(Utils1010.GetBlockPos(cell)) ?? Utils1010.GetBlockPos(cell);
        // Reverses the lift: with the cell at (100, 200) and the first block at (-40, 40) from the
        // shape's centre, the finger belongs at (100 + 40, 200 - 40 - 350) = (140, -190).
        return onBoard - shape.GetBlockPosOfSelected(shape.GetShapeInfo().coordsList[0]) - new Vector2(0f, Shape1010Sc.LIFT_ABOVE_TOUCH);
    }

    public Vector2 Convert2ShapePosition(Vector2 screenPos) => shapeLayer?.InverseTransformPoint(screenPos) ?? screenPos;

    /// <summary>Where the held shape would land; false unless every block lands on an empty cell (in the tutorial: on its targets).</summary>
    public bool IsShapeMatch()
    {
        currentMatchGrids.Clear();
        Shape1010Sc? s = currentShape;
        GameObject? layer = s?.GetBlockLayer();
        if (s == null || layer == null || layer.ChildCount == 0 || gridBgLayer == null)
        {
            return false;
        }

        shapeCells.Clear();
        var blocks = new List<Block1010Sc>(layer.ChildCount);
        foreach (Block1010Sc b in s.Blocks())
        {
            blocks.Add(b);
            shapeCells.Add(b.GetCoords());
            b.MatchedRow = b.MatchedCol = -1;
        }

        // Only the first block is measured, in the cell layer's own coordinates; the others follow
        // from their fixed offsets to it.
        Vector2 reference = gridBgLayer.InverseTransformPoint(blocks[0].GameObject.Position);
        bool ok = SnapRule1010.Match(board, reference, shapeCells, currentMatchGrids);
        if (ok)
        {
            Coords anchor = currentMatchGrids[0];
            Coords r = shapeCells[0];
            foreach (Block1010Sc b in blocks)
            {
                // Shifts each block by its offset from the first. If the first block has shape
                // cell (0, 1) and lands on (5, 3), a block at (1, 0) gets row 5 + 1 - 0 = 6 and
                // column 3 + 0 - 1 = 2.
                b.MatchedRow = anchor.row + b.Row - r.row;
                b.MatchedCol = anchor.col + b.Col - r.col;
            }

            if (guideMode)
            {
                ok = SnapRule1010.IsSameList(currentMatchGrids, guideHighlightGrids);
            }
        }

        if (!ok)
        {
            // A failed match, also one off the tutorial's targets, leaves -1 in the blocks and an
            // empty list, so no earlier landing can be taken for a current one.
            foreach (Block1010Sc b in blocks)
            {
                b.MatchedRow = b.MatchedCol = -1;
            }

            currentMatchGrids.Clear();
        }

        return ok;
    }

    public static bool IsSameList(List<Coords> list1, List<Coords> list2) => SnapRule1010.IsSameList(list1, list2);

    public void HighlightGridForMatch()
    {
        // The tutorial's targets must stay lit during the drag, so preview and clearing both leave
        // the cells alone in guide mode.
        if (guideMode || gridBgLayer == null || currentShape == null)
        {
            return;
        }

        int color = currentShape.ShapeColor;
        for (int i = 0; i < gridBgLayer.ChildCount; i++)
        {
            GridSc? g = gridBgLayer.GetChild(i).GetComponent<GridSc>();
            if (g == null)
            {
                continue;
            }

            if (currentMatchGrids.Contains(g.GetCoords()))
            {
                g.ShowMatch(color);
            }
            else
            {
                g.HideMatch();
            }
        }
    }

    public void UnHighlightAllGrids()
    {
        if (guideMode || gridBgLayer == null)
        {
            return;
        }

        for (int i = 0; i < gridBgLayer.ChildCount; i++)
        {
            gridBgLayer.GetChild(i).GetComponent<GridSc>()?.HideMatch();
        }
    }

    /// <summary>A turned shape is replaced by its next orientation; the new orientation is tested at once.</summary>
    public void OnRotateComplete(int shapeIndex, int shapeId, int color)
    {
        if (shapeLayer == null)
        {
            return;
        }

        CreateOfferedShape(shapeIndex, shapeId, color);
        canOperate = true;
        SaveBoardAndShape();
        OnShapeChanged();
    }

    private void LiftShape(Shape1010Sc s, Vector2 worldPos)
    {
        s.GameObject.SetAsLastSibling();
        Vector2 local = Convert2ShapePosition(worldPos);
        // Ends a slide still running, which would otherwise keep pulling the shape towards its
        // slot against the finger.
        s.StopAllTweens();
        s.OnSelectShape(local);
        AudioManager.Instance?.PlayPick();
    }

    private void DropShape(Shape1010Sc s)
    {
        // The drop's cells are the line check's own copy: a touch in the next 0.15 s must not change them.
        var dropped = new List<Coords>(currentMatchGrids);
        // Drops calls still waiting from Invoke, so a check scheduled earlier cannot judge the
        // board in the middle of this turn.
        CancelInvoke();
        s.StopAllTweens();
        // Iterates over a copy, because moving a block to blockLayer takes it out of the shape's
        // children.
        foreach (Block1010Sc b in new List<Block1010Sc>(s.Blocks()))
        {
            b.SetNormal();
            int row = b.MatchedRow;
            int col = b.MatchedCol;
            // Place refuses a cell that cannot take the block; such a block stays in the shape and
            // is destroyed with it.
            if (blockLayer == null || !board.Place(row, col, b.GetColorIndex()))
            {
                continue;
            }

            b.GameObject.SetParent(blockLayer, worldPositionStays: false);
            // Row and Col held the cell within the shape until now; from here they are board
            // coordinates, which SaveBoardInfo reads.
            b.Row = row;
            b.Col = col;
            b.GameObject.LocalPosition = Utils1010.GetBlockPos(row, col);
            b.GameObject.LocalScale = Vector2.One;
            b.GameObject.Name = GetGridName(row, col);
            blockViews[Board1010.Index(row, col)] = b;
        }

        starCombo = 1;
        // Must follow the loop, or the placed blocks would be destroyed too, and precede
        // FillShapes, which deals a new offer only when no shape is left.
        s.GameObject.DestroyNow();
        currentShape = null;
        currentMatchGrids.Clear();
        FillShapes();
        OnShapeChanged();
        AudioManager.Instance?.PlayDropHit();
        CheckMatchLine(0.15f, dropped);
    }
}
