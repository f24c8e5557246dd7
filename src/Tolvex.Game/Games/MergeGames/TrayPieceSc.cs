namespace Tolvex.Game.Games.MergeGames;

/// <summary>
/// The piece in a merge game's tray: its blocks laid out around its own origin, picked up and carried above
/// the finger, sent back to its slot, drawn dark when it fits nowhere, and turned with a tap where its shape
/// turns. Each game gives its layout, its scales, its tween ids and what a turn makes of its shape.
/// </summary>
/// <typeparam name="TBlock">The game's block view.</typeparam>
/// <typeparam name="TController">The game's controller, found by its object name.</typeparam>
public abstract class TrayPieceSc<TBlock, TController> : Component
    where TBlock : MergeBlockSc
    where TController : Component
{
    public const float SCALE_DURING = 0.1f;

    /// <summary>A carried piece floats this far above the finger, so the finger never hides it.</summary>
    public const float LIFT = 350f;

    public TController? gameController;
    public GameObject? knockEffect;
    public GameObject? blockLayer;
    public GameObject? rotateIcon;
    public GameObject? hammer;
    public Tween? rotateTween;
    public List<int> numbersInShape = new();
    public bool isEnabled = true;
    public float middleRow;
    public float middleCol;
    public bool isRotating;

    public int ShapePositionIndex { get; set; }

    public bool IsSelected { get; private set; }

    /// <summary>The blocks of the piece, in cell order.</summary>
    public IEnumerable<TBlock> Blocks
    {
        get
        {
            if (blockLayer == null)
            {
                yield break;
            }

            for (int i = 0; i < blockLayer.ChildCount; i++)
            {
                if (blockLayer.GetChild(i).GetComponent<TBlock>() is { IsDestroyed: false } b)
                {
                    yield return b;
                }
            }
        }
    }

    /// <summary>The id of the shape the piece has now.</summary>
    public abstract int ShapeId { get; }

    /// <summary>The piece's shape has a turn, so the turn icon shows while it rests in the tray.</summary>
    protected abstract bool ShapeTurns { get; }

    protected abstract float RestScale { get; }

    protected abstract float CarriedScale { get; }

    /// <summary>The side of the square pick box around the piece.</summary>
    protected abstract float PickSize { get; }

    protected abstract int SelectTweenId { get; }

    protected abstract int UnselectTweenId { get; }

    /// <summary>Where the piece's slot is in the tray layer.</summary>
    protected abstract Vector2 SlotPosition(int index);

    public abstract Vector2 GetBlockPosInShape(Coords c);

    public abstract Vector2 GetBlockPosOfSelected(Coords c);

    /// <summary>The turn's tween has ended: the piece takes its turned shape and tells its controller.</summary>
    public abstract void OnRotateComplete();

    public List<Coords> GetCoordList() => Blocks.Select(static b => b.GetCoords()).ToList();

    public GameObject? GetBlockLayer() => blockLayer;

    public TBlock? GetBlockByCoords(Coords co) => Blocks.FirstOrDefault(b => b.GetCoords() == co);

    /// <summary>The pick box: a square centred on the piece, in canvas units.</summary>
    public Rect GetBounds()
    {
        Vector2 p = GameObject.Position;
        float half = PickSize / 2f;
        return new Rect(p.X - half, p.Y - half, PickSize, PickSize);
    }

    public bool IsEnabled() => isEnabled;

    public bool IsRotating() => isRotating;

    /// <summary>The shape record "slot,shapeId,power...".</summary>
    public string GetShapeInfoAsString() => FormatRecord(ShapePositionIndex, ShapeId, numbersInShape);

    /// <summary>"slot,shapeId,power...": 0,1,4 for a single block of power 4.</summary>
    public static string FormatRecord(int posIndex, int shapeId, IEnumerable<int> powers) =>
        string.Join(",", new[] { posIndex, shapeId }.Concat(powers).Select(static n => n.ToString(CultureInfo.InvariantCulture)));

    public void StopAllTweens()
    {
        Tween.Kill(UnselectTweenId);
        Tween.Kill(SelectTweenId);
    }

    /// <summary>Lifts the piece above the finger; <paramref name="touchLocalPos"/> is in the tray layer's units.</summary>
    public void OnSelectShape(Vector2 touchLocalPos)
    {
        StopAllTweens();
        IsSelected = true;
        HideRotate();
        foreach (TBlock b in Blocks)
        {
            b.SetSelected();
            b.GameObject.TweenLocalMove(GetBlockPosOfSelected(b.GetCoords()), SCALE_DURING).SetId(SelectTweenId);
            b.GameObject.TweenScale(CarriedScale, SCALE_DURING).SetId(SelectTweenId);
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
        }, by, SCALE_DURING).SetId(SelectTweenId).SetTarget(piece);
    }

    public void BackToPos()
    {
        StopAllTweens();
        IsSelected = false;
        if (ShapeTurns && rotateIcon != null)
        {
            rotateIcon.LocalScale = Vector2.One;
        }

        foreach (TBlock b in Blocks)
        {
            b.SetNormal();
            b.GameObject.TweenLocalMove(GetBlockPosInShape(b.GetCoords()), SCALE_DURING).SetId(UnselectTweenId);
            b.GameObject.TweenScale(RestScale, SCALE_DURING).SetId(UnselectTweenId);
        }

        GameObject.TweenLocalMove(SlotPosition(ShapePositionIndex), SCALE_DURING).SetId(UnselectTweenId);
    }

    /// <summary>Draws the piece dark when it fits nowhere; the hammer never shows.</summary>
    public void SetEnable(bool enable, bool showHammer)
    {
        isEnabled = enable;
        foreach (TBlock b in Blocks)
        {
            b.SetEnabled(enable);
        }

        if (!enable)
        {
            OnDisabled();
        }

        HideHammer();
    }

    /// <summary>What else a piece does when it is drawn dark.</summary>
    protected abstract void OnDisabled();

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

    /// <summary>The turn icon turns on and on while the piece rests in the tray.</summary>
    protected void SpinRotateIcon(float by, RotateMode mode)
    {
        if (rotateIcon == null)
        {
            return;
        }

        rotateIcon.LocalScale = Vector2.One;
        rotateTween?.Kill();
        rotateTween = rotateIcon.TweenRotate(by, 1.5f, mode).SetEase(Ease.Flash).SetLoops(-1, LoopType.Incremental);
    }

    /// <summary>Turns the blocks by <paramref name="degrees"/> clockwise as one, each block staying upright.</summary>
    protected void TurnBlocks(float degrees, float seconds)
    {
        isRotating = true;
        foreach (TBlock b in Blocks)
        {
            b.GameObject.TweenRotate(degrees, seconds).SetTarget(b.GameObject);
        }

        TweenSequence seq = Tween.Sequence().SetTarget(GameObject);
        seq.Append(blockLayer!.TweenRotate(-degrees, seconds));
        seq.AppendCallback(OnRotateComplete);
    }

    protected override void Awake()
    {
        gameController = GameObject.FindByName(IPieceTouchTarget.OBJECT_NAME)?.GetComponent<TController>();
    }

    protected override void Start()
    {
        if (rotateIcon != null)
        {
            rotateIcon.LocalScale = ShapeTurns && !IsSelected ? Vector2.One : Vector2.Zero;
        }

        HideHammer();
    }

    private IEnumerator HideKnockEffect()
    {
        yield return new WaitForSeconds(2f);
        knockEffect?.SetActive(false);
    }
}
