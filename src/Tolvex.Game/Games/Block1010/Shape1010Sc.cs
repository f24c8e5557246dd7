namespace Tolvex.Game.Games.Block1010;

/// <summary>
/// The view of one shape: an offered shape in its slot, or a still picture in a dialog. It lays out one
/// block per cell, grows them to board pitch while held, darkens itself with a hammer mark when it fits
/// nowhere, spins a rotate mark on rotatable shapes and performs the quarter turn.
/// </summary>
/// <remarks>
/// Every move tween of a view carries the view's own instance id, so stopping one view's animations never
/// freezes another view half-way.
/// </remarks>
public sealed class Shape1010Sc : Component
{
    public const string OBJECT_PREFIX = "Shape_";
    public const float DEFAULT_SCALE = 0.6f;
    public const float SELECTED_SCALE = 0.85f;
    public const float SCALE_DURING = 0.1f;
    public const float LIFT_ABOVE_TOUCH = 350f;
    public const float ROTATE_SECONDS = 0.15f;

    public GameObject? blockLayer;
    public GameObject? rotateIcon;
    public GameObject? hammer;
    public GameObject? knockEffect;
    public Game1010Controller? gameController;
    public Shape1010Info shapeInfo;
    public bool isEnabled = true;
    public bool isRotating;
    public float middleRow;
    public float middleCol;
    public Tween? rotateTween;

    public int SELECT_TWEEN_ID;
    public int UNSELECT_TWEEN_ID;
    public int HAMMER_TWEEN_ID;

    private bool built;

    public int ShapePositionIndex { get; set; }

    public int ShapeColor { get; set; }

    public bool IsSelected { get; set; }

    /// <summary>The tween id of this view's own moves.</summary>
    public int TweenId => GameObject.InstanceId;

    /// <summary>A fresh, empty view under <paramref name="parent"/> (the shape template); call <see cref="InitShapeInfo"/> next.</summary>
    public static Shape1010Sc Create(GameObject parent, string name = "Shape")
    {
        Block1010Art.EnsureRegistered();
        GameObject go = Ui.Node(parent, name, new Vector2(Utils1010.SHAPE_SIZE, Utils1010.SHAPE_SIZE));
        go.AddComponent<CanvasGroup>();
        GameObject layer = Ui.Node(go, "BlockLayer", Vector2.Zero);
        Image rotate = Ui.Image(go, "RotateIcon", Block1010Art.ROTATE, Color.White, new Vector2(66f, 66f), new Vector2(118f, -118f));
        rotate.RaycastTarget = false;
        rotate.GameObject.LocalScale = Vector2.Zero;

        // In a corner, so the shape itself stays free to be turned or dragged.
        Image hammerImage = Ui.Image(go, "Hammer", Block1010Art.HAMMER, Color.White, new Vector2(104f, 104f), new Vector2(112f, 112f));
        hammerImage.RaycastTarget = true;
        Button hammerButton = hammerImage.GameObject.AddComponent<Button>();
        hammerButton.TargetGraphic = hammerImage;
        hammerImage.GameObject.LocalScale = Vector2.Zero;
        hammerImage.GameObject.SetActive(false);

        GameObject effect = Ui.Node(go, "KnockEffect", Vector2.Zero);
        ParticleBurst burst = effect.AddComponent<ParticleBurst>();
        burst.Sprite = Block1010Art.SPARK;
        burst.Count = 22;
        burst.MinSpeed = 220f;
        burst.MaxSpeed = 620f;
        burst.Gravity = -500f;
        burst.StartSize = 40f;
        effect.SetActive(false);

        Shape1010Sc view = go.AddComponent<Shape1010Sc>();
        view.blockLayer = layer;
        view.rotateIcon = rotate.GameObject;
        view.hammer = hammerImage.GameObject;
        view.knockEffect = effect;
        hammerButton.OnClick.AddListener(view.OnClickHammer);
        return view;
    }

    /// <summary>Builds the blocks of shape <paramref name="sid"/> (an unknown id shows the single block) at rest.</summary>
    public void InitShapeInfo(int sid, int color, int posIndex)
    {
        shapeInfo = Shape1010Utils.GetShapeInfo(sid);
        ShapePositionIndex = posIndex;
        ShapeColor = color;
        middleRow = shapeInfo.MaxRow / 2f;
        middleCol = shapeInfo.MaxCol / 2f;
        if (blockLayer != null)
        {
            foreach (Coords c in shapeInfo.coordsList)
            {
                Block1010Sc block = Block1010Sc.Create(blockLayer);
                block.InitBlock(c.row, c.col, color);
                block.GameObject.LocalPosition = GetBlockPosInShape(c);
                block.GameObject.LocalScale = new Vector2(DEFAULT_SCALE, DEFAULT_SCALE);
            }
        }

        if (shapeInfo.rotatable && rotateIcon != null)
        {
            // Just off the shape's lower right corner, inside the pick square.
            float half = Utils1010.SHAPE_SIZE / 2f;
            float x = MathF.Min((middleCol * Utils1010.BLOCK_SIZE * DEFAULT_SCALE) + 58f, half - 36f);
            float y = MathF.Max(-(middleRow * Utils1010.BLOCK_SIZE * DEFAULT_SCALE) - 52f, -half + 36f);
            rotateIcon.LocalPosition = new Vector2(x, y);
            rotateIcon.LocalScale = Vector2.One;
            rotateTween = rotateIcon.TweenRotate(-60f, 1f, RotateMode.Add).SetEase(Ease.Flash).SetLoops(-1, LoopType.Incremental);
        }

        built = true;
    }

    /// <summary>Picks the shape up: board-pitch blocks, centred over the touch and lifted above it.</summary>
    public void OnSelectShape(Vector2 touchLocalPos)
    {
        StopAllTweens();
        IsSelected = true;
        if (rotateIcon != null)
        {
            rotateIcon.LocalScale = Vector2.Zero;
        }

        foreach (Block1010Sc block in Blocks())
        {
            block.SetSelected();
            block.GameObject.TweenLocalMove(GetBlockPosOfSelected(block.GetCoords()), SCALE_DURING).SetId(TweenId);
            block.GameObject.TweenScale(SELECTED_SCALE, SCALE_DURING).SetId(TweenId);
        }

        Vector2 by = new(touchLocalPos.X - GameObject.LocalPosition.X, touchLocalPos.Y + LIFT_ABOVE_TOUCH - GameObject.LocalPosition.Y);
        GameObject.TweenLocalMove(by, SCALE_DURING).SetRelative().SetId(TweenId);
    }

    /// <summary>Sends a picked-up shape back to its slot at rest size.</summary>
    public void BackToPos()
    {
        StopAllTweens();
        IsSelected = false;
        if (shapeInfo.rotatable && rotateIcon != null)
        {
            // Just off the shape's lower right corner, inside the pick square.
            float half = Utils1010.SHAPE_SIZE / 2f;
            float x = MathF.Min((middleCol * Utils1010.BLOCK_SIZE * DEFAULT_SCALE) + 58f, half - 36f);
            float y = MathF.Max(-(middleRow * Utils1010.BLOCK_SIZE * DEFAULT_SCALE) - 52f, -half + 36f);
            rotateIcon.LocalPosition = new Vector2(x, y);
            rotateIcon.LocalScale = Vector2.One;
        }

        foreach (Block1010Sc block in Blocks())
        {
            block.SetNormal();
            block.GameObject.TweenLocalMove(GetBlockPosInShape(block.GetCoords()), SCALE_DURING).SetId(TweenId);
            block.GameObject.TweenScale(DEFAULT_SCALE, SCALE_DURING).SetId(TweenId);
        }

        GameObject.TweenLocalMove(Utils1010.GetShapeByIndex(ShapePositionIndex), SCALE_DURING).SetId(TweenId);
    }

    /// <summary>Stops this view's own move and scale tweens (pick-up, return and slide-in).</summary>
    public void StopAllTweens() => Tween.Kill(TweenId);

    public void SetEnable(bool enable, bool showHammer)
    {
        isEnabled = enable;
        foreach (Block1010Sc block in Blocks())
        {
            block.SetEnabled(enable);
        }

        if (hammer == null)
        {
            return;
        }

        if (enable)
        {
            SetHammer(false);
        }
        else if (gameController != null && gameController.HasReviveQuota())
        {
            SetHammer(showHammer);
        }
    }

    public void HideRotate()
    {
        if (rotateIcon != null)
        {
            rotateIcon.LocalScale = Vector2.Zero;
        }
    }

    public void HideHammer()
    {
        SetHammer(false);
    }

    public bool IsHammerShown => hammer != null && hammer.LocalScale.X > 0.5f;

    // A hidden hammer is scaled to nothing and also switched off, so its button takes no touch.
    private void SetHammer(bool shown)
    {
        if (hammer != null)
        {
            hammer.LocalScale = shown ? Vector2.One : Vector2.Zero;
            hammer.SetActive(shown);
        }
    }

    public void UpdateHammer()
    {
        if (gameController != null && !gameController.HasReviveQuota())
        {
            HideHammer();
        }
    }

    public void ShowKnockEffect()
    {
        if (knockEffect == null)
        {
            return;
        }

        knockEffect.SetActive(true);
        knockEffect.GetComponent<ParticleBurst>()?.Play();
        StartCoroutine(HideKnockEffect());
    }

    /// <summary>Turns the view a quarter clockwise; at the end the controller replaces it by the next member of its group.</summary>
    public void DoShapeRotate()
    {
        isRotating = true;
        GameObject.TweenRotate(-90f, ROTATE_SECONDS).SetId(TweenId).OnComplete(OnTurned);
    }

    public void OnClickHammer() => gameController?.OnClickHammer(shapeInfo.shapeID, ShapeColor, ShapePositionIndex);

    /// <summary>The pick square of side 330 centred on the view (left and bottom edges inside).</summary>
    public Rect GetBounds()
    {
        Vector2 p = GameObject.Position;
        float half = Utils1010.SHAPE_SIZE / 2f;
        return new Rect(p.X - half, p.Y - half, Utils1010.SHAPE_SIZE, Utils1010.SHAPE_SIZE);
    }

    /// <summary>Whether a touch at <paramref name="world"/> picks this view: right and top edges lie outside.</summary>
    public bool PickContains(Vector2 world)
    {
        Rect r = GetBounds();
        return world.X >= r.X && world.X < r.XMax && world.Y >= r.Y && world.Y < r.YMax;
    }

    public Shape1010Info GetShapeInfo() => shapeInfo;

    public List<Coords> GetCoordList()
    {
        var list = new List<Coords>();
        foreach (Block1010Sc b in Blocks())
        {
            list.Add(b.GetCoords());
        }

        return list;
    }

    public GameObject? GetBlockLayer() => blockLayer;

    public Vector2 GetBlockPosInShape(Coords c) =>
        new((c.col - middleCol) * Utils1010.BLOCK_SIZE * DEFAULT_SCALE, (c.row - middleRow) * Utils1010.BLOCK_SIZE * DEFAULT_SCALE);

    public Vector2 GetBlockPosOfSelected(Coords c) =>
        new((c.col - middleCol) * Utils1010.BLOCK_SIZE, (c.row - middleRow) * Utils1010.BLOCK_SIZE);

    public bool IsEnabled() => isEnabled;

    public bool CanRotate() => shapeInfo.rotatable;

    public bool IsRotating() => isRotating;

    /// <summary>The blocks in cell order.</summary>
    public IEnumerable<Block1010Sc> Blocks()
    {
        if (blockLayer == null)
        {
            yield break;
        }

        for (int i = 0; i < blockLayer.ChildCount; i++)
        {
            Block1010Sc? b = blockLayer.GetChild(i).GetComponent<Block1010Sc>();
            if (b != null)
            {
                yield return b;
            }
        }
    }

    protected override void Awake()
    {
        gameController = GameObject.FindByName(Game1010Controller.OBJECT_NAME)?.GetComponent<Game1010Controller>();
        isRotating = false;
        IsSelected = false;
        isEnabled = true;
        SELECT_TWEEN_ID = 1;
        UNSELECT_TWEEN_ID = 2;
        HAMMER_TWEEN_ID = 3;
    }

    protected override void Start()
    {
        // A picture that hid its rotate mark keeps it hidden; an offered shape shows it from the table.
        if (rotateIcon != null && built && !shapeInfo.rotatable)
        {
            rotateIcon.LocalScale = Vector2.Zero;
        }
    }

    private void OnTurned()
    {
        Shape1010Info partner = Shape1010Utils.GetShapeByCoords(shapeInfo.groupID, Shape1010Utils.RotateCells(shapeInfo));
        if (gameController == null)
        {
            return;
        }

        int slot = ShapePositionIndex;
        int color = ShapeColor;
        GameObject.DestroyNow();
        gameController.OnRotateComplete(slot, partner.shapeID, color);
    }

    private IEnumerator HideKnockEffect()
    {
        yield return new WaitForSeconds(2f);
        knockEffect?.SetActive(false);
    }
}
