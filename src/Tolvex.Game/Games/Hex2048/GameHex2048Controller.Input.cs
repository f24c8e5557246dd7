/*
 * Turns touches into moves of the tray's piece: a drag carries it to the board and a tap turns it.
 * OnTouchBegan claims a piece by setting currentShape and clearing canOperate, OnTouchMoved
 * carries it, and OnTouchEnded drops it, returns it or starts its turn. IsShapeMatch writes the
 * covered cells into currentMatchGrids and into the tiles' matched coordinates, which
 * DropCurrentShape then reads. Input stays locked from the press until the piece is back, the turn
 * has reached OnRotateComplete, or the dropped piece's chain has been handed to PlayResolvedMove.
 */
namespace Tolvex.Game.Games.Hex2048;

// Placement by drag: picking the piece, carrying it with the drop marks, dropping it, and tap-to-turn.
public sealed partial class GameHex2048Controller
{
    /// <summary>A carried tile lands on a cell whose centre is nearer than this on both axes (board units).</summary>
    public const float MATCH_DISTANCE = 75f;

    /// <summary>A pressed pair is picked up once the finger has moved this far (canvas units).</summary>
    public const float DRAG_THRESHOLD = 10f;

    /// <summary>The relay's press; true means the controller saw it.</summary>
    public override bool OnTouchBegan(Vector2 worldPos)
    {
        if (!canOperate || shapeLayer == null)
        {
            return true;
        }

        for (int i = 0; i < shapeLayer.ChildCount; i++)
        {
            HexShapeSc? shape = shapeLayer.GetChild(i).GetComponent<HexShapeSc>();
            if (shape == null || shape.IsDestroyed || !shape.GetBounds().Contains(worldPos))
            {
                continue;
            }

            CanvasGroup? group = shape.GetComponent<CanvasGroup>();
            // A piece cannot be taken while it is faded, disabled or still turning, and in the
            // tutorial only the piece in the current step's slot can be.
            if ((group != null && group.Alpha < 1f)
                || (guideMode && currentGuideInfo != null && shape.ShapePositionIndex != currentGuideInfo.shapeIndex)
                || !shape.IsEnabled() || shape.IsRotating())
            {
                return true;
            }

            canOperate = false;
            currentShape = shape;
            // A piece that cannot turn has no tap action, so it is lifted at once. One that can
            // turn waits, because the press may still prove to be a tap; OnTouchMoved lifts it
            // when the drag is long enough.
            if (!shape.CanRotate())
            {
                PickUp(shape, worldPos);
            }

            return true;
        }

        return true;
    }

    public override void OnTouchMoved(Vector2 currentWorldPos, Vector2 deltaPos, Vector2 deltaAll)
    {
        HexShapeSc? shape = currentShape;
        if (shape == null || shape.IsDestroyed)
        {
            return;
        }

        if (shape.IsSelected)
        {
            // The piece moves by the finger's step and not to its position, so the offset it was
            // picked up with is kept.
            shape.GameObject.Position += deltaPos;
            TestCarriedPiece();

            return;
        }

        if (shape.CanRotate() && deltaAll.Length() >= DRAG_THRESHOLD)
        {
            PickUp(shape, currentWorldPos);
        }
    }

    public override void OnTouchEnded(Vector2 deltaPos)
    {
        HexShapeSc? shape = currentShape;
        if (shape == null || shape.IsDestroyed)
        {
            currentShape = null;
            return;
        }

        if (shape.IsSelected)
        {
            // A release that does not fit sends the piece back, forgets the match and unlocks
            // input. One that fits leaves the unlocking to the drop.
            if (ReleaseFits())
            {
                DropCurrentShape(shape);
            }
            else
            {
                shape.BackToPos();
                currentShape = null;
                currentMatchGrids.Clear();
                canOperate = true;
                SaveBoardAndShape();
            }

            return;
        }

        // A piece that was never lifted was only tapped. If it can turn, input stays locked until
        // OnRotateComplete; otherwise it is unlocked here.
        if (shape.CanRotate())
        {
            AudioManager.Instance?.PlayPick();
            shape.DoShapeRotate();
        }
        else
        {
            canOperate = true;
        }

        currentShape = null;
    }

    /// <summary>The piece's turn has ended: the model turns with it, the tray is saved and input is back.</summary>
    public void OnRotateComplete(int shapeIndex, int shapeId, List<int> numbersInShape)
    {
        // The model turns only when its shape id differs from the view's, so a report for a shape
        // the model already has does not turn it twice.
        if (game.Piece != null && game.Piece.ShapeId != shapeId)
        {
            game.Piece.Rotate();
        }

        canOperate = true;
        SaveBoardAndShape();
        StartCoroutine(OnShapeChanged());
    }

    protected override GameObject? CarriedPiece => currentShape is { IsDestroyed: false, IsSelected: true } s ? s.GameObject : null;

    /// <summary>Finds the cells the carried piece would cover; in the tutorial only the step's targets count.</summary>
    public override bool IsShapeMatch()
    {
        currentMatchGrids.Clear();
        HexShapeSc? shape = currentShape;
        if (shape == null || blockLayer == null || game.Piece == null)
        {
            return false;
        }

        List<HexBlockSc> tiles = shape.Tiles.ToList();
        if (tiles.Count == 0)
        {
            return false;
        }

        HexBlockSc first = tiles[0];
        // The tile's position is converted into the board layer's space, because the cell centres
        // from GetBlockPos are given there.
        Vector2 at = blockLayer.InverseTransformPoint(first.GameObject.Position);
        bool found = false;
        foreach (Coords c in UtilsHex.BOARD_DEFINE)
        {
            if (!game.Board.IsGridAvailable(c))
            {
                continue;
            }

            Vector2 p = UtilsHex.GetBlockPos(c);
            // Both axes must be under the limit. A tile 60 off in X and 50 off in Y matches, while
            // one exactly 75 off in either does not.
            if (MathF.Abs(p.X - at.X) >= MATCH_DISTANCE || MathF.Abs(p.Y - at.Y) >= MATCH_DISTANCE)
            {
                continue;
            }

            found = true;
            first.MatchedRow = c.row;
            first.MatchedCol = c.col;
            currentMatchGrids.Add(c);
            for (int k = 1; k < tiles.Count; k++)
            {
                // The other tiles are placed by their offset from the first, not by their own
                // distance. If the first tile at (0, 0) lands on (2, 3), a tile at (0, 1) needs
                // (2, 4); if that cell is taken, one cell is found for two tiles and the match
                // fails.
                var target = new Coords(c.row + (tiles[k].Row - first.Row), c.col + (tiles[k].Col - first.Col));
                if (game.Board.IsGridAvailable(target))
                {
                    tiles[k].MatchedRow = target.row;
                    tiles[k].MatchedCol = target.col;
                    currentMatchGrids.Add(target);
                }
            }

            // The first free cell near enough decides the result; no other is tried, even when the
            // rest of the piece does not fit around it.
            break;
        }

        bool all = found && currentMatchGrids.Count == tiles.Count;
        if (all && guideMode)
        {
            all = IsSameList(currentMatchGrids, guideHighlightGrids);
        }

        if (!all)
        {
            foreach (HexBlockSc t in tiles)
            {
                // A failed match leaves no partial result: the matched coordinates go back to -1
                // and the cell list is emptied.
                t.MatchedRow = t.MatchedCol = -1;
            }

            currentMatchGrids.Clear();
        }

        return all;
    }

    public static bool IsSameList(List<Coords> a, List<Coords> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }

        // Sorting copies by row and then column makes the order irrelevant: (1, 2), (0, 3) equals
        // (0, 3), (1, 2). The callers' lists keep their own order.
        List<Coords> x = a.OrderBy(static c => c.row).ThenBy(static c => c.col).ToList();
        List<Coords> y = b.OrderBy(static c => c.row).ThenBy(static c => c.col).ToList();
        return x.SequenceEqual(y);
    }

    private void PickUp(HexShapeSc shape, Vector2 worldPos)
    {
        shape.GameObject.SetAsLastSibling();
        shape.StopAllTweens();

        // A piece still rising into the tray stops there.
        Tween.KillTarget(shape.GameObject);
        shape.OnSelectShape(Convert2ShapePosition(worldPos));
        AudioManager.Instance?.PlayPick();
    }

    /// <summary>
    /// Relies on a successful IsShapeMatch, which has stored the target cell in the first tile. The
    /// model takes the drop first; if it returns null, the piece goes back to the tray and input is
    /// unlocked.
    /// </summary>
    private void DropCurrentShape(HexShapeSc shape)
    {
        HexBlockSc first = shape.Tiles.First();
        var target = new Coords(first.MatchedRow, first.MatchedCol);
        List<HexBlockSc> views = shape.Tiles.ToList();
        List<HexTile>? dropped = game.Drop(target);
        if (dropped == null || blockLayer == null)
        {
            shape.BackToPos();
            currentShape = null;
            canOperate = true;
            return;
        }

        // The resolved game is written at once: leaving mid-chain resumes it as it ends.
        SaveBoardAndShape();
        shape.StopAllTweens();
        // Views and dropped tiles are paired by position, so both lists must run in the same
        // order. Each view takes its tile's id and is entered in tileViews, where later steps find
        // it.
        for (int i = 0; i < views.Count && i < dropped.Count; i++)
        {
            HexBlockSc v = views[i];
            HexTile t = dropped[i];
            v.SetNormal();
            v.HideCenter();
            v.SetCoords(t.Coords);
            v.tileId = t.id;
            v.GameObject.SetParent(blockLayer, worldPositionStays: false);
            v.GameObject.LocalPosition = UtilsHex.GetBlockPos(t.row, t.col);
            v.GameObject.LocalScale = Vector2.One;
            v.GameObject.LocalRotation = 0f;
            v.GameObject.Name = GetGridName(t.row, t.col);
            v.mergePriority = t.mergePriority;
            tileViews[t.id] = v;
        }

        // The tiles have been moved to the board layer by now; destroying the piece earlier would
        // take them with it. The tray is refilled only after the old piece is gone.
        shape.GameObject.DestroyNow();
        currentShape = null;
        starCombo = 1;
        FillShapes();
        StartCoroutine(OnShapeChanged());
        AudioManager.Instance?.PlayPutHex();
        if (guideMode)
        {
            StopCursorTween();
            guidePanel?.SetActive(false);
        }

        PlayResolvedMove();
    }
}
