namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// The piece in the tray: its tiles laid out around its own origin, picked up and carried above the
/// finger, sent back, drawn dark when it fits nowhere, and turned 60° clockwise (a pair).
/// </summary>
public sealed class HexShapeSc : Component
{
    public const float DEFAULT_SCALE = 0.85f;
    public const float SELECTED_SCALE = 0.9f;
    public const float SCALE_DURING = 0.1f;

    /// <summary>A carried piece floats this far above the finger.</summary>
    public const float LIFT = 350f;

    public GameHex2048Controller? gameController;
    public GameObject? knockEffect;
    public GameObject? blockLayer;
    public GameObject? rotateIcon;
    public GameObject? hammer;
    public Tween? rotateTween;
    public ShapeHexInfo shapeInfo = ShapeHex2048Utils.SHAPE_DEFINE[0];
    public List<int> numbersInShape = new();
    public bool isEnabled = true;
    public float middleRow;
    public float middleCol;
    public bool isRotating;

    public int ShapePositionIndex { get; set; }

    public bool IsSelected { get; private set; }

    public static HexShapeSc Create(GameObject parent, int slot)
    {
        HexArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, "Shape_" + slot.ToString(CultureInfo.InvariantCulture), new Vector2(UtilsHex.SHAPE_SIZE, UtilsHex.SHAPE_SIZE));
        root.AddComponent<CanvasGroup>();
        GameObject layer = Ui.Node(root, "BlockLayer", Vector2.Zero);
        Image icon = Ui.Image(root, "RotateIcon", HexArt.ROTATE, Color.White, new Vector2(84f, 84f), new Vector2(0f, -150f));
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

    public IEnumerable<HexBlockSc> Tiles
    {
        get
        {
            if (blockLayer == null)
            {
                yield break;
            }

            for (int i = 0; i < blockLayer.ChildCount; i++)
            {
                HexBlockSc? b = blockLayer.GetChild(i).GetComponent<HexBlockSc>();
                if (b != null && !b.IsDestroyed)
                {
                    yield return b;
                }
            }
        }
    }

    public void InitShapeInfo(int sid, List<int> powerList, int posIndex)
    {
        shapeInfo = ShapeHex2048Utils.GetShapeInfo(sid);
        ShapePositionIndex = posIndex;
        numbersInShape = powerList;
        UpdateMiddlePosition();
        BuildTiles();
        if (shapeInfo.CanRotate() && rotateIcon != null)
        {
            rotateIcon.LocalScale = Vector2.One;
            rotateTween?.Kill();
            rotateTween = rotateIcon.TweenRotate(rotateIcon.LocalRotation - 60f, 1.5f, RotateMode.Full)
                .SetEase(Ease.Flash).SetLoops(-1, LoopType.Incremental);
        }
    }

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

    public void UpdateMiddlePosition()
    {
        int maxRow = 0, maxCol = 0;
        foreach (Coords c in shapeInfo.coordsList)
        {
            maxRow = Math.Max(maxRow, c.row);
            maxCol = Math.Max(maxCol, c.col);
        }

        middleRow = maxRow * 0.5f;
        middleCol = maxCol * 0.5f;
    }

    public Vector2 GetBlockPosInShape(Coords c) =>
        new((c.col - middleCol) * 150f * 0.5f * DEFAULT_SCALE, (c.row - middleRow) * 173f * 0.75f * DEFAULT_SCALE);

    public Vector2 GetBlockPosOfSelected(Coords c) =>
        new((c.col - middleCol) * 150f * 0.5f * SELECTED_SCALE, (c.row - middleRow) * 173f * 0.75f * SELECTED_SCALE);

    public ShapeHexInfo GetShapeInfo() => shapeInfo;

    public List<Coords> GetCoordList() => Tiles.Select(static t => t.GetCoords()).ToList();

    public GameObject? GetBlockLayer() => blockLayer;

    /// <summary>The pick square around the piece, in canvas units.</summary>
    public Rect GetBounds()
    {
        Vector2 p = GameObject.Position;
        float half = UtilsHex.SHAPE_SIZE / 2f;
        return new Rect(p.X - half, p.Y - half, UtilsHex.SHAPE_SIZE, UtilsHex.SHAPE_SIZE);
    }

    public void StopAllTweens()
    {
        if (blockLayer != null)
        {
            Tween.Kill(blockLayer.InstanceId);
        }
    }

    public void OnSelectShape(Vector2 touchLocalPos)
    {
        StopAllTweens();
        IsSelected = true;
        if (rotateIcon != null)
        {
            rotateIcon.LocalScale = Vector2.Zero;
        }

        int id = blockLayer?.InstanceId ?? 0;
        foreach (HexBlockSc b in Tiles)
        {
            b.SetSelected();
            b.GameObject.TweenLocalMove(GetBlockPosOfSelected(b.GetCoords()), SCALE_DURING).SetId(id);
            b.GameObject.TweenScale(SELECTED_SCALE, SCALE_DURING).SetId(id);
        }

        // A relative move, so the finger's own movement during the lift adds to it.
        Vector2 offset = new(touchLocalPos.X - GameObject.LocalPosition.X, touchLocalPos.Y + LIFT - GameObject.LocalPosition.Y);
        float done = 0f;
        Tween.To(() => done, v =>
        {
            GameObject.LocalPosition += offset * (v - done);
            done = v;
        }, 1f, SCALE_DURING).SetId(id);
    }

    public void BackToPos()
    {
        StopAllTweens();
        IsSelected = false;
        if (rotateIcon != null && shapeInfo.CanRotate())
        {
            rotateIcon.LocalScale = Vector2.One;
        }

        int id = blockLayer?.InstanceId ?? 0;
        foreach (HexBlockSc b in Tiles)
        {
            b.SetNormal();
            b.GameObject.TweenLocalMove(GetBlockPosInShape(b.GetCoords()), SCALE_DURING).SetId(id);
            b.GameObject.TweenScale(DEFAULT_SCALE, SCALE_DURING).SetId(id);
        }

        GameObject.TweenLocalMove(UtilsHex.GetShapeByIndex(ShapePositionIndex), SCALE_DURING).SetId(id);
    }

    public void SetEnable(bool enable, bool showHammer)
    {
        isEnabled = enable;
        foreach (HexBlockSc b in Tiles)
        {
            b.SetEnabled(enable);
        }

        if (!enable)
        {
            StopAllTweens();
        }

        if (hammer != null)
        {
            hammer.LocalScale = Vector2.Zero;
        }
    }

    public bool IsEnabled() => isEnabled;

    public bool CanRotate() => isEnabled && shapeInfo.CanRotate();

    public bool IsRotating() => isRotating;

    public void DoShapeRotate()
    {
        if (blockLayer == null)
        {
            OnRotateComplete();
            return;
        }

        isRotating = true;
        foreach (HexBlockSc b in Tiles)
        {
            b.GameObject.TweenRotate(60f, 0.15f).SetTarget(b.GameObject);
        }

        TweenSequence seq = Tween.Sequence().SetTarget(GameObject);
        seq.Append(blockLayer.TweenRotate(-60f, 0.15f));
        seq.AppendCallback(OnRotateComplete);
    }

    public void OnRotateComplete()
    {
        shapeInfo = ShapeHex2048Utils.GetShapeInfo(shapeInfo.nextShapeID);
        UpdateMiddlePosition();
        BuildTiles();
        if (blockLayer != null)
        {
            blockLayer.LocalRotation = 0f;
        }

        isRotating = false;
        gameController?.OnRotateComplete(ShapePositionIndex, shapeInfo.shapeID, numbersInShape);
    }

    public string GetShapeInfoAsString()
    {
        var parts = new List<string> { ShapePositionIndex.ToString(CultureInfo.InvariantCulture), shapeInfo.shapeID.ToString(CultureInfo.InvariantCulture) };
        parts.AddRange(numbersInShape.Select(static n => n.ToString(CultureInfo.InvariantCulture)));
        return string.Join(",", parts);
    }

    public void HideRotate()
    {
        if (rotateIcon != null)
        {
            rotateIcon.LocalScale = Vector2.Zero;
        }
    }

    public void HideHammer() => UpdateHammer();

    public void UpdateHammer()
    {
        if (hammer != null)
        {
            hammer.LocalScale = Vector2.Zero;
        }
    }

    public void ShowKnockEffect()
    {
        knockEffect?.SetActive(true);
        Tween.Delay(2f, () => knockEffect?.SetActive(false)).SetTarget(GameObject);
    }

    protected override void Awake()
    {
        gameController = GameObject.FindByName(GameHex2048Controller.OBJECT_NAME)?.GetComponent<GameHex2048Controller>();
    }

    protected override void Start()
    {
        if (rotateIcon != null)
        {
            rotateIcon.LocalScale = shapeInfo.CanRotate() ? Vector2.One : Vector2.Zero;
        }

        if (hammer != null)
        {
            hammer.LocalScale = Vector2.Zero;
        }
    }

    private void BuildTiles()
    {
        if (blockLayer == null)
        {
            return;
        }

        while (blockLayer.ChildCount > 0)
        {
            blockLayer.GetChild(0).DestroyNow();
        }

        for (int i = 0; i < shapeInfo.coordsList.Count; i++)
        {
            Coords c = shapeInfo.coordsList[i];
            HexBlockSc b = HexBlockSc.Create(blockLayer);
            b.InitBlock(c.row, c.col, i < numbersInShape.Count ? numbersInShape[i] : 1);
            b.GameObject.LocalPosition = GetBlockPosInShape(c);
            b.GameObject.LocalScale = new Vector2(DEFAULT_SCALE, DEFAULT_SCALE);
            if (!isEnabled)
            {
                b.blockDarkImage!.Alpha = 1f;
            }
        }

        if (numbersInShape.Count > 1 && numbersInShape[0] == numbersInShape[1])
        {
            Tiles.First().SetCenter(true);
        }
    }
}
