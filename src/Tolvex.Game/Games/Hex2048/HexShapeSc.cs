/*
 * Shows the tray piece and rebuilds its tiles whenever its shape changes. Create makes an empty
 * piece, and one of the Init methods must then give it a shape and powers before there are tiles
 * to see. A turn swings the block layer, then OnRotateComplete moves to the next table row, lays
 * the tiles out afresh and reports to the controller. The shape, the powers and the middle cell
 * are shared state: the middle must be recomputed after each shape change and before tiles are
 * placed.
 */
using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// The piece in the hex tray: its tiles laid out around its own origin at tray scale, lifted a little larger
/// when carried, and turned 60° clockwise (a pair) into the next shape of its table.
/// </summary>
public sealed class HexShapeSc : TrayPieceSc<HexBlockSc, GameHex2048Controller>
{
    public const float DEFAULT_SCALE = 0.85f;
    public const float SELECTED_SCALE = 0.9f;

    /// <summary>
    /// Starts as the single tile, so the shape can be read before any Init call.
    /// </summary>
    public ShapeHexInfo shapeInfo = ShapeHex2048Utils.SHAPE_DEFINE[0];

    public IEnumerable<HexBlockSc> Tiles => Blocks;

    public override int ShapeId => shapeInfo.shapeID;

    protected override bool ShapeTurns => shapeInfo.CanRotate();

    protected override float RestScale => DEFAULT_SCALE;

    protected override float CarriedScale => SELECTED_SCALE;

    protected override float PickSize => UtilsHex.SHAPE_SIZE;

    // Each piece's own tweens stop together: they share the id of its block layer.
    protected override int SelectTweenId => blockLayer?.InstanceId ?? -1;

    protected override int UnselectTweenId => SelectTweenId;

    public static HexShapeSc Create(GameObject parent, int slot)
    {
        HexArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, "Shape_" + slot.ToString(CultureInfo.InvariantCulture), new Vector2(UtilsHex.SHAPE_SIZE, UtilsHex.SHAPE_SIZE));
        root.AddComponent<CanvasGroup>();
        GameObject layer = Ui.Node(root, "BlockLayer", Vector2.Zero);
        Image icon = Ui.Image(root, "RotateIcon", HexArt.ROTATE, Color.White, new Vector2(84f, 84f), new Vector2(0f, -150f));
        // Neither the icon nor the hammer takes pointer events, so they don't block touches meant
        // for what lies beneath them.
        icon.RaycastTarget = false;
        Image hammer = Ui.Image(root, "Hammer", HexArt.HAMMER, Color.White, new Vector2(90f, 90f), new Vector2(140f, 100f));
        hammer.RaycastTarget = false;
        GameObject knock = Ui.Node(root, "KnockEffect", Vector2.Zero);
        knock.SetActive(false);
        HexShapeSc sc = root.AddComponent<HexShapeSc>();
        sc.blockLayer = layer;
        sc.rotateIcon = icon.GameObject;
        sc.hammer = hammer.GameObject;
        sc.knockEffect = knock;
        sc.ShapePositionIndex = slot;
        return sc;
    }

    /// <summary>
    /// The shape and powers are set first because the middle and the tiles are derived from them.
    /// Only a piece that can turn gets its icon spun.
    /// </summary>
    public void InitShapeInfo(int sid, List<int> powerList, int posIndex)
    {
        shapeInfo = ShapeHex2048Utils.GetShapeInfo(sid);
        ShapePositionIndex = posIndex;
        numbersInShape = powerList;
        UpdateMiddlePosition();
        BuildTiles();
        if (shapeInfo.CanRotate() && rotateIcon != null)
        {
            SpinRotateIcon(rotateIcon.LocalRotation - 60f, RotateMode.Full);
        }
    }

    /// <summary>
    /// Draws a power for each cell independently, with repeats, so a pair can come out equal and
    /// get a centre tile. The list of available numbers must not be empty.
    /// </summary>
    public void InitShapeRandomNumber(int sid, List<int> availableNumbers, int posIndex)
    {
        ShapeHexInfo info = ShapeHex2048Utils.GetShapeInfo(sid);
        var powers = new List<int>(info.coordsList.Count);
        for (int i = 0; i < info.coordsList.Count; i++)
        {
            powers.Add(availableNumbers[Engine.Core.GameRandom.Range(0, availableNumbers.Count)]);
        }

        InitShapeInfo(sid, powers, posIndex);
    }

    public void InitShapeFromString(string shapeStr)
    {
    }

    public void UpdateMiddlePosition() => (middleRow, middleCol) = shapeInfo.Middle();

    /// <summary>
    /// Offset from the piece's middle: 75 units a column and 129.75 a row, times the tray scale.
    /// The cells (0,0) and (0,2) of shape 11 thus lie 2 × 75 × 0.85 = 127.5 units apart.
    /// </summary>
    public override Vector2 GetBlockPosInShape(Coords c) =>
        new((c.col - middleCol) * 150f * 0.5f * DEFAULT_SCALE, (c.row - middleRow) * 173f * 0.75f * DEFAULT_SCALE);

    /// <summary>
    /// Same layout at the carried scale, so the gaps grow with the tiles: the pair of shape 11 is
    /// 135 units apart instead of 127.5.
    /// </summary>
    public override Vector2 GetBlockPosOfSelected(Coords c) =>
        new((c.col - middleCol) * 150f * 0.5f * SELECTED_SCALE, (c.row - middleRow) * 173f * 0.75f * SELECTED_SCALE);

    public ShapeHexInfo GetShapeInfo() => shapeInfo;

    /// <summary>
    /// Stricter than ShapeTurns: a disabled piece can't be turned even if its shape has other
    /// orientations.
    /// </summary>
    public bool CanRotate() => isEnabled && shapeInfo.CanRotate();

    public void DoShapeRotate()
    {
        // With no layer there is nothing to animate, so the turn is completed at once.
        if (blockLayer == null)
        {
            OnRotateComplete();
            return;
        }

        TurnBlocks(60f, 0.15f);
    }

    /// <summary>
    /// Powers stay in tile order while the cells change: a piece 11 with powers 3 and 5 becomes 12,
    /// where the 3 moves from (0,0) to (1,0) and the 5 from (0,2) to (0,1). The controller is told
    /// last, when the new shape is in place and isRotating is cleared.
    /// </summary>
    public override void OnRotateComplete()
    {
        shapeInfo = ShapeHex2048Utils.GetShapeInfo(shapeInfo.nextShapeID);
        UpdateMiddlePosition();
        BuildTiles();
        if (blockLayer != null)
        {
            // The new cells already contain the turn; keeping the layer's angle would show it
            // twice.
            blockLayer.LocalRotation = 0f;
        }

        isRotating = false;
        gameController?.OnRotateComplete(ShapePositionIndex, shapeInfo.shapeID, numbersInShape);
    }

    protected override Vector2 SlotPosition(int index) => UtilsHex.GetShapeByIndex(index);

    protected override void OnDisabled() => StopAllTweens();

    private void BuildTiles()
    {
        if (blockLayer == null)
        {
            return;
        }

        // Relies on DestroyNow detaching the child immediately, since the loop ends only when the
        // count reaches zero.
        while (blockLayer.ChildCount > 0)
        {
            blockLayer.GetChild(0).DestroyNow();
        }

        for (int i = 0; i < shapeInfo.coordsList.Count; i++)
        {
            Coords c = shapeInfo.coordsList[i];
            HexBlockSc b = HexBlockSc.Create(blockLayer);
            // A cell without a listed power gets power 1.
            b.InitBlock(c.row, c.col, i < numbersInShape.Count ? numbersInShape[i] : 1);
            b.GameObject.LocalPosition = GetBlockPosInShape(c);
            b.GameObject.LocalScale = new Vector2(DEFAULT_SCALE, DEFAULT_SCALE);
            // New tiles must take over the disabled look, or a rebuild would brighten a disabled
            // piece.
            if (!isEnabled)
            {
                b.blockDarkImage!.Alpha = 1f;
            }
        }

        // Same condition as HexPiece.HasCenter, so the marked tile agrees with the model.
        if (numbersInShape.Count > 1 && numbersInShape[0] == numbersInShape[1])
        {
            Tiles.First().SetCenter(true);
        }
    }
}
