/*
 * Holds one piece's shape, powers and middle point, and turns them into block positions for the
 * shared tray-piece base, which gets sizes, scales and tween ids through the overrides here.
 * Create builds the empty nodes, and InitShapeInfo must follow to give them blocks. A tap goes
 * through DoShapeRotate, which only starts the animation; shapeInfo changes in OnRotateComplete,
 * once the turn is over.
 */
using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Merged;

/// <summary>
/// The merge game's tray piece: one or two blocks that the player picks up, carries to the board or, for a
/// domino, turns a quarter clockwise with a tap. It knows its shape and powers and saves them as one record.
/// </summary>
public sealed class MergedShapeSc : TrayPieceSc<MergedBlockSc, GameMergedController>
{
    public const float DEFAULT_SCALE = 1f;
    public const float SELECTED_SCALE = 1f;
    public const float ROTATE_SECONDS = 0.15f;

    /// <summary>
    /// Starts as the table's first shape, so the overrides that read it work before InitShapeInfo
    /// runs.
    /// </summary>
    public ShapeMergedInfo shapeInfo = ShapeMergedUtils.SHAPE_DEFINE[0];
    public int SELECT_TWEEN_ID = 1;
    public int UNSELECT_TWEEN_ID = 2;

    public override int ShapeId => shapeInfo.shapeID;

    protected override bool ShapeTurns => shapeInfo.rotatable;

    protected override float RestScale => DEFAULT_SCALE;

    protected override float CarriedScale => SELECTED_SCALE;

    protected override float PickSize => UtilsMerged.SHAPE_SIZE;

    protected override int SelectTweenId => SELECT_TWEEN_ID;

    protected override int UnselectTweenId => UNSELECT_TWEEN_ID;

    /// <summary>Builds an empty piece "Shape_" + slot in the tray layer at the slot's position.</summary>
    public static MergedShapeSc Create(GameObject trayLayer, int posIndex)
    {
        MergedArt.EnsureRegistered();
        GameObject root = Ui.Node(trayLayer, "Shape_" + posIndex.ToString(CultureInfo.InvariantCulture), new Vector2(UtilsMerged.SHAPE_SIZE, UtilsMerged.SHAPE_SIZE), UtilsMerged.GetShapeByIndex(posIndex));
        root.AddComponent<CanvasGroup>();
        GameObject blocks = Ui.Node(root, "BlockLayer", Vector2.Zero);
        Image icon = Ui.Image(root, "RotateIcon", MergedArt.ROTATE, Color.White.WithAlpha(0.9f), new Vector2(84f, 84f), new Vector2(150f, 150f));
        icon.RaycastTarget = false;
        icon.GameObject.LocalScale = Vector2.Zero;
        GameObject hammer = Ui.Node(root, "Hammer", new Vector2(80f, 80f), new Vector2(-150f, 150f));
        hammer.LocalScale = Vector2.Zero;
        GameObject knock = Ui.Node(root, "KnockEffect", new Vector2(200f, 200f));
        knock.SetActive(false);

        MergedShapeSc shape = root.AddComponent<MergedShapeSc>();
        shape.blockLayer = blocks;
        shape.rotateIcon = icon.GameObject;
        shape.hammer = hammer;
        shape.knockEffect = knock;
        return shape;
    }

    /// <summary>
    /// Meant for a fresh piece: it adds blocks without taking earlier ones away. The powers are
    /// copied, so later changes to the caller's list don't reach the piece.
    /// </summary>
    public void InitShapeInfo(int sid, List<int> numbers, int posIndex)
    {
        shapeInfo = ShapeMergedUtils.GetShapeInfo(sid);
        numbersInShape = new List<int>(numbers);
        ShapePositionIndex = posIndex;
        // Needed before the loop, since GetBlockPosInShape measures from this middle.
        UpdateMiddlePosition();
        if (blockLayer != null)
        {
            for (int i = 0; i < shapeInfo.coordsList.Count; i++)
            {
                Coords cell = shapeInfo.coordsList[i];
                MergedBlockSc block = MergedBlockSc.Create(blockLayer);
                // Power 1 fills in for a missing number: two cells with the list {4} become 4 and
                // 1.
                block.InitBlock(cell.row, cell.col, i < numbers.Count ? numbers[i] : 1);
                block.GameObject.LocalPosition = GetBlockPosInShape(cell);
                block.GameObject.LocalScale = Vector2.One;
            }
        }

        if (shapeInfo.rotatable)
        {
            SpinRotateIcon(-60f, RotateMode.Shortest);
        }
    }

    public void UpdateMiddlePosition() => (middleRow, middleCol) = shapeInfo.Middle();

    /// <summary>
    /// Offset from the middle, scaled by the block size. With a middle of row 0, col 0.5, cell
    /// (0,0) lands half a block left of the centre and (0,1) half a block right.
    /// </summary>
    public override Vector2 GetBlockPosInShape(Coords c) => new((c.col - middleCol) * UtilsMerged.BLOCK_SIZE, (c.row - middleRow) * UtilsMerged.BLOCK_SIZE);

    public override Vector2 GetBlockPosOfSelected(Coords c) => GetBlockPosInShape(c);

    public ShapeMergedInfo GetShapeInfo() => shapeInfo;

    public bool CanRotate() => shapeInfo.rotatable;

    public void DoShapeRotate()
    {
        // A tap during a turn is dropped, because the blocks still carry the old shape's cells
        // until it ends.
        if (!CanRotate() || isRotating || blockLayer == null)
        {
            return;
        }

        TurnBlocks(90f, ROTATE_SECONDS);
    }

    public override void OnRotateComplete()
    {
        ShapeMergedInfo old = shapeInfo;
        // Cells are matched by index: the block at cell i of the old list moves to cell i of the
        // new one, so RotateClockwise has to keep the cell order, or the powers would change
        // places.
        shapeInfo = ShapeMergedUtils.RotateClockwise(old);
        UpdateMiddlePosition();
        foreach (MergedBlockSc b in Blocks)
        {
            int index = old.coordsList.IndexOf(b.GetCoords());
            Coords now = shapeInfo.coordsList[Math.Max(0, index)];
            b.Row = now.row;
            b.Col = now.col;
            // The new cells already describe the turned layout, so the animation's rotation is
            // reset; keeping it would turn the piece twice.
            b.GameObject.LocalRotation = 0f;
            b.GameObject.LocalPosition = GetBlockPosInShape(now);
        }

        if (blockLayer != null)
        {
            blockLayer.LocalRotation = 0f;
        }

        isRotating = false;
        if (gameController is { IsDestroyed: false })
        {
            gameController.OnPieceTurned();
        }
    }

    protected override Vector2 SlotPosition(int index) => UtilsMerged.GetShapeByIndex(index);

    // A dark piece at rest snaps back into its slot.
    protected override void OnDisabled()
    {
        // Stopped first, or the return tween would go on moving the piece after the snap. A
        // carried piece keeps its place.
        Tween.Kill(UNSELECT_TWEEN_ID);
        if (!IsSelected)
        {
            GameObject.LocalPosition = UtilsMerged.GetShapeByIndex(ShapePositionIndex);
        }
    }
}
