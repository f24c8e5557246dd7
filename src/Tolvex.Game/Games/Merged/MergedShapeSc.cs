namespace Tolvex.Game.Games.Merged;

/// <summary>
/// The tray piece: one or two blocks that the player picks up, carries to the board or, for a domino,
/// turns a quarter clockwise with a tap. It knows its shape and powers and saves them as one record.
/// </summary>
public sealed class MergedShapeSc : Component
{
    public const float DEFAULT_SCALE = 1f;
    public const float SELECTED_SCALE = 1f;
    public const float SCALE_DURING = 0.1f;

    /// <summary>A picked-up piece rides this far above the finger, so the finger never hides it.</summary>
    public const float LIFT = 350f;

    public const float ROTATE_SECONDS = 0.15f;

    public GameMergedController? gameController;
    public GameObject? knockEffect;
    public GameObject? blockLayer;
    public GameObject? rotateIcon;
    public GameObject? hammer;
    public Tween? rotateTween;
    public ShapeMergedInfo shapeInfo = ShapeMergedUtils.SHAPE_DEFINE[0];
    public List<int> numbersInShape = new();
    public bool isEnabled = true;
    public float middleRow;
    public float middleCol;
    public int SELECT_TWEEN_ID = 1;
    public int UNSELECT_TWEEN_ID = 2;
    public bool isRotating;

    public int ShapePositionIndex { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>The blocks of the piece, in cell order.</summary>
    public IEnumerable<MergedBlockSc> Blocks
    {
        get
        {
            if (blockLayer == null)
            {
                yield break;
            }

            for (int i = 0; i < blockLayer.ChildCount; i++)
            {
                if (blockLayer.GetChild(i).GetComponent<MergedBlockSc>() is { IsDestroyed: false } b)
                {
                    yield return b;
                }
            }
        }
    }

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

    public void InitShapeInfo(int sid, List<int> numbers, int posIndex)
    {
        shapeInfo = ShapeMergedUtils.GetShapeInfo(sid);
        numbersInShape = new List<int>(numbers);
        ShapePositionIndex = posIndex;
        UpdateMiddlePosition();
        if (blockLayer != null)
        {
            for (int i = 0; i < shapeInfo.coordsList.Count; i++)
            {
                Coords cell = shapeInfo.coordsList[i];
                MergedBlockSc block = MergedBlockSc.Create(blockLayer);
                block.InitBlock(cell.row, cell.col, i < numbers.Count ? numbers[i] : 1);
                block.GameObject.LocalPosition = GetBlockPosInShape(cell);
                block.GameObject.LocalScale = Vector2.One;
            }
        }

        if (shapeInfo.rotatable && rotateIcon != null)
        {
            rotateIcon.LocalScale = Vector2.One;
            rotateTween = rotateIcon.TweenRotate(-60f, 1.5f, RotateMode.Shortest).SetEase(Ease.Flash).SetLoops(-1, LoopType.Incremental);
        }
    }

    public void UpdateMiddlePosition() => (middleRow, middleCol) = ShapeMergedUtils.MiddleOf(shapeInfo);

    public Vector2 GetBlockPosInShape(Coords c) => new((c.col - middleCol) * UtilsMerged.BLOCK_SIZE, (c.row - middleRow) * UtilsMerged.BLOCK_SIZE);

    public Vector2 GetBlockPosOfSelected(Coords c) => GetBlockPosInShape(c);

    public ShapeMergedInfo GetShapeInfo() => shapeInfo;

    public List<Coords> GetCoordList() => Blocks.Select(static b => b.GetCoords()).ToList();

    public GameObject? GetBlockLayer() => blockLayer;

    public MergedBlockSc? GetBlockByCoords(Coords co) => Blocks.FirstOrDefault(b => b.GetCoords() == co);

    /// <summary>The pick box: a square of <see cref="UtilsMerged.SHAPE_SIZE"/> centred on the piece, in canvas units.</summary>
    public Rect GetBounds()
    {
        Vector2 p = GameObject.Position;
        float half = UtilsMerged.SHAPE_SIZE / 2f;
        return new Rect(p.X - half, p.Y - half, UtilsMerged.SHAPE_SIZE, UtilsMerged.SHAPE_SIZE);
    }

    public void StopAllTweens()
    {
        Tween.Kill(UNSELECT_TWEEN_ID);
        Tween.Kill(SELECT_TWEEN_ID);
    }

    /// <summary>Lifts the piece above the finger; <paramref name="touchLocalPos"/> is in the tray layer's units.</summary>
    public void OnSelectShape(Vector2 touchLocalPos)
    {
        StopAllTweens();
        IsSelected = true;
        if (rotateIcon != null)
        {
            rotateIcon.LocalScale = Vector2.Zero;
        }

        foreach (MergedBlockSc b in Blocks)
        {
            b.SetSelected();
            b.GameObject.TweenLocalMove(GetBlockPosOfSelected(b.GetCoords()), SCALE_DURING).SetId(SELECT_TWEEN_ID);
            b.GameObject.TweenScale(SELECTED_SCALE, SCALE_DURING).SetId(SELECT_TWEEN_ID);
        }

        // Added on top of the drag's own moves, so the finger keeps control while the piece rises.
        Vector2 local = GameObject.LocalPosition;
        Vector2 by = new(touchLocalPos.X - local.X, touchLocalPos.Y + LIFT - local.Y);
        Vector2 applied = Vector2.Zero;
        GameObject piece = GameObject;
        Tween.To(() => applied, v =>
        {
            piece.LocalPosition += v - applied;
            applied = v;
        }, by, SCALE_DURING).SetId(SELECT_TWEEN_ID).SetTarget(piece);
    }

    public void BackToPos()
    {
        StopAllTweens();
        IsSelected = false;
        if (shapeInfo.rotatable && rotateIcon != null)
        {
            rotateIcon.LocalScale = Vector2.One;
        }

        foreach (MergedBlockSc b in Blocks)
        {
            b.SetNormal();
            b.GameObject.TweenLocalMove(GetBlockPosInShape(b.GetCoords()), SCALE_DURING).SetId(UNSELECT_TWEEN_ID);
            b.GameObject.TweenScale(DEFAULT_SCALE, SCALE_DURING).SetId(UNSELECT_TWEEN_ID);
        }

        GameObject.TweenLocalMove(UtilsMerged.GetShapeByIndex(ShapePositionIndex), SCALE_DURING).SetId(UNSELECT_TWEEN_ID);
    }

    public void SetEnable(bool enable, bool showHammer)
    {
        isEnabled = enable;
        foreach (MergedBlockSc b in Blocks)
        {
            b.SetEnabled(enable);
        }

        if (!enable)
        {
            Tween.Kill(UNSELECT_TWEEN_ID);
            if (!IsSelected)
            {
                GameObject.LocalPosition = UtilsMerged.GetShapeByIndex(ShapePositionIndex);
            }
        }

        HideHammer();
    }

    public bool IsEnabled() => isEnabled;

    public bool CanRotate() => shapeInfo.rotatable;

    public bool IsRotating() => isRotating;

    public void DoShapeRotate()
    {
        if (!CanRotate() || isRotating || blockLayer == null)
        {
            return;
        }

        isRotating = true;
        foreach (MergedBlockSc b in Blocks)
        {
            b.GameObject.TweenRotate(90f, ROTATE_SECONDS);
        }

        TweenSequence seq = Tween.Sequence().SetTarget(GameObject);
        seq.Append(blockLayer.TweenRotate(-90f, ROTATE_SECONDS));
        seq.AppendCallback(OnRotateComplete);
    }

    public void OnRotateComplete()
    {
        ShapeMergedInfo old = shapeInfo;
        shapeInfo = ShapeMergedUtils.RotateClockwise(old);
        UpdateMiddlePosition();
        foreach (MergedBlockSc b in Blocks)
        {
            int index = old.coordsList.IndexOf(b.GetCoords());
            Coords now = shapeInfo.coordsList[Math.Max(0, index)];
            b.Row = now.row;
            b.Col = now.col;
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

    /// <summary>"slot,shapeId,power...": 0,1,4 for a single 16; 0,11,3,5 for a horizontal 8 and 32.</summary>
    public string GetShapeInfoAsString() => ShapeMergedUtils.ToRecord(ShapePositionIndex, shapeInfo.shapeID, numbersInShape);

    public void HideRotate()
    {
        if (rotateIcon != null)
        {
            rotateIcon.LocalScale = Vector2.Zero;
        }
    }

    public void HideHammer()
    {
        if (hammer != null)
        {
            hammer.LocalScale = Vector2.Zero;
        }
    }

    public void UpdateHammer() => HideHammer();

    public void ShowKnockEffect()
    {
        knockEffect?.SetActive(true);
        StartCoroutine(HideKnockEffect());
    }

    protected override void Awake()
    {
        gameController = GameObject.FindByName(GameMergedController.OBJECT_NAME)?.GetComponent<GameMergedController>();
    }

    protected override void Start()
    {
        if (rotateIcon != null)
        {
            rotateIcon.LocalScale = CanRotate() && !IsSelected ? Vector2.One : Vector2.Zero;
        }

        HideHammer();
    }

    private IEnumerator HideKnockEffect()
    {
        yield return new WaitForSeconds(2f);
        knockEffect?.SetActive(false);
    }
}
