using Tolvex.Game.Games.Sorting;

using System.Text;

namespace Tolvex.Game.Games.Rings;

/// <summary>
/// One pole and its stack of rings, slot 0 at the bottom. The rings of a pole are exactly the children of
/// its ring layer, a ring flying in included (it joins when its flight starts, so the pole counts it at
/// once); the pole lifts and puts down its top ring, flies rings onto itself and tells the controller
/// when it became complete and after every landing.
/// </summary>
public sealed class BottleSc : Component, ISortTube
{
    public static readonly Vector2 DEFAULT_CONTENT_SIZE = new(150f, 340f);
    public static readonly Vector3 DEFAULT_POLE_POS = new(0f, 140f, 0f);
    public static readonly Vector3 DEFAULT_POLE_SCALE = new(38f, 140f, 38f);
    public static readonly Vector3 DEFAULT_POLETOP_POS = new(0f, 260f, 0f);

    /// <summary>Top colour of an empty pole: every colour may go there.</summary>
    public const int ALL_COLOR = -1;

    /// <summary>Top colour when no ring sits in the top slot.</summary>
    public const int NONE_COLOR = -2;

    /// <summary>Drawn width of the stick; the stick's "scale" is its radius in the depth axes.</summary>
    public const float STICK_WIDTH = 28f;

    /// <summary>The pole takes taps a little wider than its body, so thin poles are easy to hit.</summary>
    public const float HIT_WIDTH = 190f;

    /// <summary>The tap area reaches this far above the pole's body.</summary>
    public const float HIT_TOP_MARGIN = 30f;

    private const float LIFT_SECONDS = 0.15f;
    private const float PUT_DOWN_SECONDS = 0.1f;
    private const float FLY_UP_SECONDS = 0.15f;
    private const float DROP_SECONDS = 0.2f;
    private const float PUNCH_SECONDS = 0.5f;
    private const float PUT_SOUND_AT = 0.3f;

    private static readonly Vector2 CURSOR_FROM = new(22.4f, 245f);
    private static readonly Vector2 CURSOR_TO = new(22.4f, 310f);

    public GameTolvexController? gameController;
    public GameObject? cursorRect;
    public GameObject? contentRect;
    public GameObject? ringLayer;
    public GameObject? cap;
    public GameObject? poleTrans;
    public GameObject? poleTopTrans;
    public GameObject? completeParticle;

    /// <summary>Rings flying onto this pole that have not landed.</summary>
    public readonly List<RingSc> ballsMovingIn = new();

    public int capacity;
    public int bottleIndex;
    public int theme;

    private Vector3 position3;

    // A ring caught in the air while flying in was lifted before it could land; completion waits for it.
    private bool completionOwed;

    /// <summary>The top ring is lifted as the selected source.</summary>
    public bool IsSelected { get; private set; }

    /// <summary>The stick's scale as a 3D rod would have it: (radius, half height, radius).</summary>
    public Vector3 PoleScale { get; private set; } = DEFAULT_POLE_SCALE;

    /// <summary>The pole's place in the pole layer, depth included; the canvas position follows it.</summary>
    public Vector3 LocalPosition3
    {
        get => position3;
        set
        {
            position3 = value;
            GameObject.LocalPosition = PoleProjection.Project(value);
        }
    }

    /// <summary>Cubic ease-in of the drop onto the stack.</summary>
    public static float MyLinearEase(float t) => t * t * t;

    public static float MyLinearEase2(float t) => 1f - (t * t * t);

    /// <summary>The local position of a ring resting in <paramref name="slot"/>.</summary>
    public static Vector2 GetRingPos(int slot) => new(0f, (UtilsBall.HOOP_HEIGHT * slot) + 50f);

    /// <summary>Builds the pole from its slots (bottom first, -1 empty).</summary>
    public void InitBottle(int index, int c, int theme, IReadOnlyList<int> balls)
    {
        ballsMovingIn.Clear();
        bottleIndex = index;
        this.theme = theme;
        capacity = c;
        ApplyCapacity();
        if (ringLayer == null)
        {
            Log.Error($"Pole {index} has no ring layer; its rings are not shown.");
            return;
        }

        // Rings fill slots from 0 without gaps: a damaged slot list still gives a playable stack.
        int slot = 0;
        for (int i = 0; i < balls.Count && slot < c; i++)
        {
            if (balls[i] == -1)
            {
                continue;
            }

            RingSc ring = BottleTemplate.CreateRing(ringLayer);
            ring.InitBlock(slot, theme, balls[i], c);
            ring.GameObject.Pivot = new Vector2(0.5f, 0.5f);
            ring.GameObject.LocalPosition = GetRingPos(slot);
            slot++;
        }

        RefreshCompleteState();
    }

    /// <summary>An empty pole of <paramref name="height"/> slots.</summary>
    public void InitBottle(int index, int height, int theme)
    {
        var empty = new int[Math.Max(0, height)];
        Array.Fill(empty, -1);
        InitBottle(index, height, theme, empty);
    }

    public int RingCount => ringLayer?.ChildCount ?? 0;

    public bool IsBottleEmpty() => RingCount == 0;

    /// <summary>Every slot is taken or promised to a ring in flight.</summary>
    public bool IsBottleFull() => RingCount == capacity;

    public bool HasBallMovingIn() => ballsMovingIn.Count > 0;

    public bool IsBottleComplete()
    {
        if (ringLayer == null || IsBottleEmpty() || !IsBottleFull() || HasBallMovingIn())
        {
            return false;
        }

        int first = RingAt(0)?.colorType ?? NONE_COLOR;
        for (int i = 1; i < ringLayer.ChildCount; i++)
        {
            if (RingAt(i)?.colorType != first)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The ring in (or flying to) the highest slot, or null.</summary>
    public RingSc? GetTopRing()
    {
        if (ringLayer == null)
        {
            return null;
        }

        int count = ringLayer.ChildCount;
        for (int i = 0; i < count; i++)
        {
            RingSc? ring = RingAt(i);
            if (ring != null && ring.TargetPosOfBottle + 1 == count)
            {
                return ring;
            }
        }

        return null;
    }

    public int GetTopColor()
    {
        if (IsBottleEmpty())
        {
            return ALL_COLOR;
        }

        return GetTopRing()?.colorType ?? NONE_COLOR;
    }

    public bool IsColorAccepted(int color)
    {
        if (IsBottleFull())
        {
            return false;
        }

        int top = GetTopColor();
        return top == ALL_COLOR || (top != NONE_COLOR && top == color);
    }

    /// <summary>Where a lifted ring hovers: a slot and a half above the highest slot.</summary>
    public Vector2 GetBallSelectedPos() => new(0f, (capacity + 1.5f) * UtilsBall.HOOP_HEIGHT);

    public int GetBottleIndex() => bottleIndex;

    public bool CanBeSource() => !IsBottleComplete() && !IsBottleEmpty();

    public bool CanBeDestination(int color) => IsColorAccepted(color);

    /// <summary>The colours of slots 0 to capacity - 1 joined by ",", -1 for an empty slot.</summary>
    public string GetBottleAsString()
    {
        var sb = new StringBuilder();
        for (int i = 0; i < capacity; i++)
        {
            if (i > 0)
            {
                sb.Append(',');
            }

            sb.Append(GetColorOf(i).ToString(CultureInfo.InvariantCulture));
        }

        return sb.ToString();
    }

    /// <summary>The colour in a slot (counting rings in flight at their target slot), -1 when empty.</summary>
    public int GetColorOf(int pos)
    {
        if (ringLayer == null)
        {
            return -1;
        }

        for (int i = 0; i < ringLayer.ChildCount; i++)
        {
            RingSc? ring = RingAt(i);
            if (ring != null && ring.TargetPosOfBottle == pos)
            {
                return ring.colorType;
            }
        }

        return -1;
    }

    /// <summary>Lifts the top ring as the selected source and draws this pole above the others.</summary>
    public void OnSelected()
    {
        AudioManager.Instance?.PlayBallSelect();
        Tween.Kill(GameObject.InstanceId);
        IsSelected = true;
        GameObject.SetAsLastSibling();
        RingSc? ring = GetTopRing();
        if (ring == null)
        {
            return;
        }

        // A ring caught in the air ends its flight here: it has arrived, and the pole's completion is
        // judged when the ring is put down.
        if (ring.landingBottle == this)
        {
            Tween.Kill(ring.GameObject.InstanceId);
            ring.flight = null;
            ring.landingBottle = null;
            ring.OnMoveComplete();
            ballsMovingIn.Remove(ring);
            completionOwed = true;
            gameController?.OnBallMoveComplete();
        }

        ring.GameObject.TweenLocalMove(GetBallSelectedPos(), LIFT_SECONDS).SetEase(Ease.OutBack, 1.1f).SetId(GameObject.InstanceId);
        ring.StartHover();
    }

    /// <summary>The pole is no longer the selected source; its ring has been sent away by a move.</summary>
    public void ClearSelection() => IsSelected = false;

    /// <summary>Moves the pole to a place of the grid; its logical place changes at once.</summary>
    public Tween MoveTo3(Vector3 target, float seconds)
    {
        position3 = target;
        return GameObject.TweenLocalMove(PoleProjection.Project(target), seconds);
    }

    /// <summary>Puts the lifted ring back into its slot.</summary>
    public void OnUnSelected(bool playSound, bool animation)
    {
        IsSelected = false;
        Tween.Kill(GameObject.InstanceId);
        if (playSound)
        {
            AudioManager.Instance?.PlayBallSelect();
        }

        RingSc? ring = GetTopRing();
        if (ring == null)
        {
            return;
        }

        ring.StopHover();
        Vector2 target = GetRingPos(ring.TargetPosOfBottle);
        if (animation)
        {
            ring.GameObject.TweenLocalMove(target, PUT_DOWN_SECONDS).SetEase(Ease.OutExpo).SetId(GameObject.InstanceId)
                .OnComplete(JudgeOwedCompletion);
        }
        else
        {
            ring.GameObject.LocalPosition = target;
            JudgeOwedCompletion();
        }
    }

    /// <summary>Sends a ring from any pole onto this pole's top: up over this pole, down the stick, a bounce.</summary>
    public void MoveBallToTop(RingSc ring)
    {
        if (ringLayer == null)
        {
            return;
        }

        BottleSc? source = ring.GameObject.Parent?.Parent?.GetComponent<BottleSc>();

        // A ring sent again before it landed gives up its old flight: its old receiver stops waiting for it.
        CancelFlight(ring);
        Tween.KillTarget(ring.GameObject);
        ring.StopHover();

        bool joined = ring.GameObject.Parent == ringLayer;
        int slot = joined ? ringLayer.ChildCount - 1 : ringLayer.ChildCount;
        ballsMovingIn.Add(ring);
        ring.TargetPosOfBottle = slot;
        ring.landingBottle = this;
        if (!joined)
        {
            ring.GameObject.SetParent(ringLayer, worldPositionStays: true);
        }

        if (source != null && source != this)
        {
            source.completionOwed = false;
            source.RefreshCompleteState();
        }

        Vector2 start = ring.GameObject.LocalPosition;
        Vector2 top = GetBallSelectedPos();
        float rise = MathF.Min(140f, MathF.Abs(top.X - start.X) * 0.25f);
        GameObject ringGo = ring.GameObject;
        TweenSequence seq = Tween.Sequence().SetId(ringGo.InstanceId).SetTarget(ringGo);
        seq.Append(Tween.To(() => 0f, t => ringGo.LocalPosition = Vector2.Lerp(start, top, t) + new Vector2(0f, rise * MathF.Sin(t * MathF.PI)), 1f, FLY_UP_SECONDS).SetTarget(ringGo));
        seq.Append(ringGo.TweenLocalMove(GetRingPos(slot), DROP_SECONDS).SetEase(MyLinearEase));
        seq.Append(ringGo.TweenPunchPosition(new Vector2(0f, UtilsBall.HOOP_HEIGHT), PUNCH_SECONDS, 15, 0f));
        seq.InsertCallback(PUT_SOUND_AT, PlayPutEffect);
        seq.AppendCallback(() => OnBallMoveComplete(ring));
        ring.flight = seq;
    }

    /// <summary>The pole's tap handler: the controller decides what a tap means.</summary>
    public void OnClickBottle() => gameController?.OnTouchBottle(this);

    /// <summary>Shows the tutorial hand on this pole, tapping in an endless 0.95 s loop.</summary>
    public void ShowCursor()
    {
        if (cursorRect == null)
        {
            return;
        }

        cursorRect.SetActive(true);
        int id = cursorRect.InstanceId;
        Tween.Kill(id);
        Image? image = cursorRect.GetComponent<Image>();
        GameObject cursor = cursorRect;
        TweenSequence seq = Tween.Sequence().SetId(id).SetTarget(cursor).SetLoops(-1, LoopType.Restart);
        seq.AppendCallback(() => cursor.AnchoredPosition = CURSOR_FROM);
        if (image != null)
        {
            image.Color = Color.White.WithAlpha(0f);
            seq.Append(image.TweenFade(1f, 0.2f));
        }
        else
        {
            seq.AppendInterval(0.2f);
        }

        seq.Append(cursor.TweenAnchorPos(CURSOR_TO, 0.3f));
        seq.AppendInterval(0.15f);
        if (image != null)
        {
            seq.Append(image.TweenFade(0f, 0.1f));
        }
        else
        {
            seq.AppendInterval(0.1f);
        }

        seq.AppendInterval(0.2f);
    }

    public void HideCursor()
    {
        if (cursorRect == null)
        {
            return;
        }

        Tween.Kill(cursorRect.InstanceId);
        cursorRect.SetActive(false);
    }

    public void PlayPutCapOn() => AudioManager.Instance?.PlayPutCapOn();

    public void UpdateBallTheme()
    {
    }

    /// <summary>Takes the cap off a pole that is no longer complete (an undo took its top ring).</summary>
    public void RefreshCompleteState()
    {
        if (cap != null && cap.ActiveSelf && !IsBottleComplete())
        {
            Tween.Kill(cap.InstanceId);
            cap.SetActive(false);
        }
    }

    protected override void Awake()
    {
        gameController = GameObject.FindByName(GameTolvexController.OBJECT_NAME)?.GetComponent<GameTolvexController>();
    }

    private void ApplyCapacity()
    {
        int extra = capacity - 4;
        Vector2 body = DEFAULT_CONTENT_SIZE + new Vector2(0f, UtilsBall.HOOP_HEIGHT * extra);
        GameObject.SizeDelta = new Vector2(HIT_WIDTH, body.Y + HIT_TOP_MARGIN);
        if (contentRect != null)
        {
            contentRect.SizeDelta = body;
        }

        PoleScale = DEFAULT_POLE_SCALE + new Vector3(0f, 30f * extra, 0f);
        if (poleTrans != null)
        {
            poleTrans.LocalPosition = new Vector2(DEFAULT_POLE_POS.X, DEFAULT_POLE_POS.Y + (30f * extra));
            poleTrans.SizeDelta = new Vector2(STICK_WIDTH, 2f * PoleScale.Y);
        }

        Vector2 topPos = new(DEFAULT_POLETOP_POS.X, DEFAULT_POLETOP_POS.Y + (UtilsBall.HOOP_HEIGHT * extra));
        if (poleTopTrans != null)
        {
            poleTopTrans.LocalPosition = topPos;
        }

        if (cap != null)
        {
            cap.LocalPosition = topPos + new Vector2(0f, 30f);
        }

        if (completeParticle != null)
        {
            completeParticle.LocalPosition = new Vector2(0f, (UtilsBall.HOOP_HEIGHT * capacity) + 10f);
        }
    }

    private RingSc? RingAt(int childIndex) => ringLayer!.GetChild(childIndex).GetComponent<RingSc>();

    private void PlayPutEffect() => AudioManager.Instance?.PlayBallSelect();

    /// <summary>A ring reached its slot: it rests; the pole may have become complete.</summary>
    private void OnBallMoveComplete(RingSc ring)
    {
        if (ring.landingBottle != this || IsDestroyed)
        {
            return;
        }

        ring.landingBottle = null;
        ring.flight = null;
        ring.OnMoveComplete();
        ballsMovingIn.Remove(ring);
        if (!HasBallMovingIn() && IsBottleComplete())
        {
            PlayCompleteEffect(ring.colorType);
            gameController?.OnBottleComplete(this);
        }

        gameController?.OnBallMoveComplete();
    }

    /// <summary>A ring caught in flight has been put down: the pole may now be complete.</summary>
    private void JudgeOwedCompletion()
    {
        if (!completionOwed || IsDestroyed)
        {
            return;
        }

        completionOwed = false;
        if (!HasBallMovingIn() && IsBottleComplete())
        {
            PlayCompleteEffect(GetTopColor());
            gameController?.OnBottleComplete(this);
        }
    }

    private static void CancelFlight(RingSc ring)
    {
        if (ring.landingBottle != null)
        {
            ring.landingBottle.ballsMovingIn.Remove(ring);
            ring.landingBottle = null;
        }

        if (ring.flight != null)
        {
            Tween.Kill(ring.GameObject.InstanceId);
            ring.flight = null;
        }
    }

    private void PlayCompleteEffect(int color)
    {
        if (completeParticle != null)
        {
            completeParticle.GetComponent<PoleCompleteEffect>()?.SetColor(color);
            completeParticle.SetActive(false);
            completeParticle.SetActive(true);
        }

        AudioManager.Instance?.PlayBottleComplete();
    }
}
