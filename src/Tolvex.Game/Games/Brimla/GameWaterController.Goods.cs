/*
 * Runs the player's extras on top of the pouring game. A handler first checks that the board is
 * idle, then spends coins or starts a rewarded video after noting the reward in rvRewardType,
 * which ApplyVideoReward reads back later. While a reward is being carried out, givingReward
 * blocks the game, so the paths that end a reward here clear it. The tutorial is a queue of tube
 * indices, guideStepsOfCurrentLevel: ShowGuideForLevel fills it, OnTouchBottleGuide checks taps
 * against its head, OnCompleteGuideStep removes that head, and ShowNextGuide points the hand at
 * the new one. The day/night part reads the stored mode and tints background, texts and tubes to
 * match.
 */
namespace Tolvex.Game.Games.Brimla;

// The goods (undo, extra tube, skip), the rewards of the controller's videos, the tutorial of levels 1 to 3
// and the day/night mode.
public sealed partial class GameWaterController
{
    public const string GUIDE_TITLE_1 = "Let's play Brimla";
    public const string GUIDE_DESC_1 = "Touch bottle to pour water.";
    public const string GUIDE_TITLE_2 = "Level 2";
    public const string GUIDE_TITLE_3 = "Level 3";
    public const string GUIDE_DESC_2 = "Only <color=#00ff00><b>SAME COLOR</b></color> Water\ncan be poured on top of each other.";

    /// <summary>The hand stands this far below the tube it points at, and bobs 50 up.</summary>
    public const float CURSOR_DROP = 370f;

    /// <summary>
    /// Tube indices to tap, read in pairs of source and target: here tube 1 is picked up and poured
    /// into tube 0.
    /// </summary>
    public static readonly IReadOnlyList<int> GUIDE_STEPS_1 = new[] { 1, 0 };
    /// <summary>
    /// Three pours: 1 into 2, 0 into 1, 0 into 2. The list must keep an even length, because a step
    /// counts as source or target only by whether a tube is held when it is reached.
    /// </summary>
    public static readonly IReadOnlyList<int> GUIDE_STEPS_2 = new[] { 1, 2, 0, 1, 0, 2 };
    public static readonly IReadOnlyList<int> GUIDE_STEPS_3 = new[] { 0, 3, 1, 3, 2, 3, 0, 2, 1, 2, 0, 1 };

    /// <summary>
    /// The card's top edge. Levels 1 to 3 show no header, so the card sits high: a source tilting over its
    /// target reaches up to about 480 above the tube row and must pass under the card.
    /// </summary>
    public const float GUIDE_CARD_TOP = 890f;

    public const float GUIDE_CARD_WIDTH = 920f;

    /// <summary>Card heights with the title line and, on level 3 where the title is hidden, without it.</summary>
    public const float GUIDE_CARD_HEIGHT = 250f;
    public const float GUIDE_CARD_HEIGHT_UNTITLED = 170f;

    /// <summary>Centres of the title and the description boxes on a titled card, from its centre.</summary>
    public const float GUIDE_TITLE_Y = 50f;
    public const float GUIDE_DESC_Y = -45f;

    public static readonly Color GUIDE_CARD_DAY = Color.White.WithAlpha(0.9f);
    public static readonly Color GUIDE_CARD_NIGHT = new(0.12f, 0.14f, 0.3f, 0.85f);

    /// <summary>
    /// Set just before a video is asked for and read when it pays out. ADD_COIN has no case of its
    /// own in ApplyVideoReward, so the initial value only unblocks the game there.
    /// </summary>
    public RVRewardType rvRewardType = RVRewardType.ADD_COIN;

    // ---- goods buttons ------------------------------------------------------------------------

    public override void UpdateGoodsBtn()
    {
        SetGoodsEnabled(btnUndo, moveHistory.Count > 0);
        SetGoodsEnabled(btnAddTube, CanAddBottle());
        if (btnAddTube == null)
        {
            return;
        }

        GameObject? adSec = btnAddTube.GameObject.Find("AdSec");
        adSec?.SetActive(true);
        int n = DataWaterUtils.GetGoodsAmount(WaterGoodsType.ADD_TUBE);
        GameObject? amount = adSec?.Find("AmountText");
        if (amount?.GetComponent<Text>() is { } text)
        {
            text.Value = "\u00d7" + n.ToString(CultureInfo.InvariantCulture);
        }

        // The badge shows either the video icon or the owned amount, never both: with 2 tubes in
        // stock it reads ×2, with 0 the icon takes its place.
        adSec?.Find("AdIcon")?.SetActive(n <= 0);
        amount?.SetActive(n > 0);
    }

    /// <summary>True while no extra tube is in play for this level.</summary>
    public override bool CanAddBottle() =>
        levelInfo.colorInfo != null && WaterLevelConfig.GetLevelStr(Level).bottleCount >= levelInfo.bottleCount;

    // ---- undo ---------------------------------------------------------------------------------

    /// <summary>Takes back the newest pour for coins. A pour that cannot be taken back is dropped and costs nothing.</summary>
    public void OnClickUndo()
    {
        if (!CanOperate() || HasPouringTubes())
        {
            return;
        }

        if (moveHistory.Count == 0)
        {
            UpdateGoodsBtn();
            return;
        }

        // Peek only, because the entry must stay in the history if the player turns out to be
        // unable to pay.
        PouringAction last = moveHistory.Peek();
        WaterSc? top = last.targetBottle.IsDestroyed ? null : last.targetBottle.GetTopWater();
        // The target's top layer must still hold at least the poured units: a pour of 3 cannot be
        // taken back from a top layer of 2. This is checked before any coins are spent.
        if (top == null || top.height < last.height || last.sourceBottle.IsDestroyed)
        {
            moveHistory.Pop();
            Log.Warn("undo bug, impossible ?");
            UpdateGoodsBtn();
            return;
        }

        // Payment comes after the checks and before any change to the board, so a refusal leaves
        // history and tubes as they were and the same undo can be tried again.
        if (!UserData.UseCoin(UtilsWater.UNDO_PRICE))
        {
            AudioManager.Instance?.PlayDialogOpen();
            ShowWatchAdDialog();
            return;
        }

        if (currentBottle != null)
        {
            // A tube held up by the player is put back first, so the undo does not work on a board
            // with a selection still open.
            PutDown(currentBottle, false);
        }

        AudioManager.Instance?.PlayMagic();
        moveHistory.Pop();
        // The colour has to be read before UndoFilling takes the units out; afterwards the top may
        // show another colour or none.
        int c = last.targetBottle.GetTopColor();
        if (last.targetBottle.UndoFilling(last.height))
        {
            last.sourceBottle.UndoPouring(last.height, c);
        }

        // Taking units out can turn a finished tube into an unfinished one, so its complete state
        // is worked out again.
        last.targetBottle.RefreshCompleteState();
        UpdateGoodsBtn();
        RefreshCoinAmount();
    }

    // ---- extra tube ---------------------------------------------------------------------------

    protected override int FreeTubesLeft() => DataWaterUtils.GetGoodsAmount(WaterGoodsType.ADD_TUBE);

    protected override bool UseFreeTube() => DataWaterUtils.OnUseGoods(WaterGoodsType.ADD_TUBE);

    protected override void ExpectAddBottleReward() => rvRewardType = RVRewardType.ADD_BOTTLE;

    /// <summary>One more empty tube: the others move to their new places and the new one drops in.</summary>
    public override void AddOneBottle()
    {
        AudioManager.Instance?.PlayMagic();
        int capacity = levelInfo.capacity;
        levelInfo.AddEmptyTubes(1);

        DataWaterUtils.OnAddBottle(Level);
        // Read after AddEmptyTubes, so it includes the new tube, whose index is therefore count -
        // 1.
        int count = levelInfo.bottleCount;
        if (bottleLayer == null)
        {
            // With no layer there is no animation whose end could clear the flag, so it is cleared
            // here.
            givingReward = false;
            return;
        }

        float scale = new BottleLayout(count, capacity).scale;
        bottleLayer.LocalScale = new Vector2(scale, scale);
        int bottleId = DataWaterUtils.currentBottleId;
        foreach (TubeSc t in Tubes)
        {
            // The new total is handed to the tube before HomePosition is asked, so the place it
            // moves to belongs to the larger row.
            t.totalTubes = count;
            t.GameObject.TweenLocalMove(t.HomePosition(), 0.2f).SetId(t.GameObject.InstanceId);
        }

        TubeSc tube = TubeTemplate.CreateTube(bottleLayer, BottleName(count - 1));
        tube.gameController = this;
        tube.InitBottle(count - 1, capacity, bottleId, count);
        Vector2 place = UtilsWater.GetBottlePos(bottleId, capacity, count - 1, count);
        tube.GameObject.LocalPosition = place + new Vector2(0f, FLY_IN_OFFSET);
        CanvasGroup? group = tube.GetComponent<CanvasGroup>();
        if (group != null)
        {
            // Invisible at first, because the tube already hangs at its fly-in offset during the
            // 0.2 s in which the others make room.
            group.Alpha = 0f;
        }

        TweenSequence seq = Tween.Sequence().SetId(tube.GameObject.InstanceId).SetTarget(tube.GameObject);
        seq.AppendInterval(0.2f);
        seq.AppendCallback(PlayTubeShowSound);
        seq.Append(tube.GameObject.TweenLocalMove(place, 0.3f));
        if (group != null)
        {
            seq.Join(group.TweenAlpha(1f, 0.3f));
        }

        // The game stays blocked until the tube has landed, about 0.5 s after the start: a 0.2 s
        // wait and a 0.3 s drop.
        seq.AppendCallback(() =>
        {
            UpdateGoodsBtn();
            givingReward = false;
        });
    }

    // ---- skip and rewards ---------------------------------------------------------------------

    public void OnClickSkip()
    {
        if (!CanOperate() || HasPouringTubes() || !RewardedVideoReady())
        {
            return;
        }

        // Must be set before the video starts, since ApplyVideoReward decides by this field alone
        // what was earned.
        rvRewardType = RVRewardType.SKIP_LEVEL;
        ShowRewardedVideo();
    }

    protected override void RecordLevelSkipped() => DataWaterUtils.OnLevelSkipped(Level);

    protected override void ApplyVideoReward()
    {
        // The guards test the state at payout, which may have changed since the video was asked
        // for. A case whose guard fails, such as a skip after the level is complete, falls through
        // to default.
        switch (rvRewardType)
        {
            case RVRewardType.SKIP_LEVEL when !levelComplete:
                SkipLevel();
                break;
            case RVRewardType.ADD_BOTTLE when !levelComplete && CanAddBottle() && !initingLevel:
                // givingReward is not cleared here, since AddOneBottle does it when its animation
                // ends.
                AddOneBottle();
                break;
            case RVRewardType.ADD_UNDO:
                DataWaterUtils.SetUndoTimes(UtilsWater.UNDO_TIME);
                // The running counter is set to the same value as the stored one, so the two agree
                // from the start.
                undoTimeLeft = UtilsWater.UNDO_TIME;
                UpdateGoodsBtn();
                givingReward = false;
                GameObject? effect = btnUndo?.GameObject.Find("AddEffect");
                // Switched off and on again so that an effect left active by an earlier reward is
                // activated anew.
                effect?.SetActive(false);
                effect?.SetActive(true);
                AudioManager.Instance?.PlayMagic();
                break;
            default:
                // Nothing to grant now; the game must not stay blocked.
                givingReward = false;
                break;
        }
    }

    // ---- tutorial -----------------------------------------------------------------------------

    public override void ShowGuideForLevel(int lv)
    {
        IReadOnlyList<int>? steps = lv switch
        {
            1 => GUIDE_STEPS_1,
            2 => GUIDE_STEPS_2,
            3 => GUIDE_STEPS_3,
            _ => null,
        };
        // Cleared before the level is looked at, so steps left over from an earlier level cannot
        // steer taps on this one.
        guideStepsOfCurrentLevel.Clear();
        if (steps == null)
        {
            SetText(guideDesc, string.Empty);
            guidePanel?.SetActive(false);
            return;
        }

        guideStepsOfCurrentLevel.AddRange(steps);
        guidePanel?.SetActive(true);
        SetText(guideTitle, lv switch { 1 => GUIDE_TITLE_1, 2 => GUIDE_TITLE_2, _ => GUIDE_TITLE_3 });
        guideTitle?.GameObject.SetActive(lv != 3);
        LayOutGuideCard(lv != 3);
        SetText(guideDesc, lv == 1 ? GUIDE_DESC_1 : GUIDE_DESC_2);
        if (lv > 1)
        {
            // ShowNextGuide makes the hand visible again if it finds the step's tube; if not, the
            // hand stays hidden.
            HideHandCursor();
        }

        ShowNextGuide();
    }

    /// <summary>The hand bobs under the tube of the next step; also called when a source is back.</summary>
    /// <summary>Without its title the card closes up around the description instead of keeping an empty line.</summary>
    private void LayOutGuideCard(bool titled)
    {
        if (guidePanel == null)
        {
            return;
        }

        float height = titled ? GUIDE_CARD_HEIGHT : GUIDE_CARD_HEIGHT_UNTITLED;
        guidePanel.SizeDelta = new Vector2(GUIDE_CARD_WIDTH, height);
        // The position is that of the card's centre, so half the height is taken off to keep the
        // top edge fixed: 890 - 125 = 765 with a title, 890 - 85 = 805 without.
        guidePanel.AnchoredPosition = new Vector2(0f, GUIDE_CARD_TOP - (height / 2f));
        if (guideTitle != null)
        {
            guideTitle.GameObject.AnchoredPosition = new Vector2(0f, GUIDE_TITLE_Y);
        }

        if (guideDesc != null)
        {
            guideDesc.GameObject.AnchoredPosition = new Vector2(0f, titled ? GUIDE_DESC_Y : 0f);
        }
    }

    public void ShowNextGuide()
    {
        if (guideCursor == null)
        {
            return;
        }

        // The old bobbing is stopped before the early returns below, so it does not run on when no
        // step is left or the level is complete.
        Tween.Kill(guideCursor.InstanceId);
        if (guideStepsOfCurrentLevel.Count == 0 || levelComplete)
        {
            return;
        }

        TubeSc? tube = GetBottleByIndex(guideStepsOfCurrentLevel[0]);
        if (tube == null || guideCursor.Parent == null)
        {
            return;
        }

        // The tube and the hand have different parents, so the tube's world position is converted
        // into the space in which the hand's LocalPosition is measured.
        Vector2 at = guideCursor.Parent.InverseTransformPoint(tube.GameObject.Position);
        // The drop shrinks with the tubes: at a layer scale of 0.8 it is 370 × 0.8 = 296. The bob
        // of 50 is not scaled.
        Vector2 low = at + new Vector2(0f, -CURSOR_DROP * (bottleLayer?.LossyScale.Y ?? 1f));
        Vector2 high = low + new Vector2(0f, 50f);
        guideCursor.LocalPosition = low;
        guideCursor.SetActive(true);
        if (guideCursor.GetComponent<Image>() is { } image)
        {
            // Undoes the zero alpha that HideHandCursor leaves behind.
            image.Color = Color.White;
        }

        // One loop takes a second, half up and half down, and ends where it began, so restarting
        // it causes no jump.
        TweenSequence seq = Tween.Sequence().SetId(guideCursor.InstanceId).SetTarget(guideCursor).SetLoops(-1, LoopType.Restart);
        seq.Append(guideCursor.TweenLocalMove(high, 0.5f));
        seq.Append(guideCursor.TweenLocalMove(low, 0.5f));
    }

    public void OnCompleteGuideStep()
    {
        if (guideStepsOfCurrentLevel.Count > 0)
        {
            guideStepsOfCurrentLevel.RemoveAt(0);
        }

        HideHandCursor();
    }

    public void HideHandCursor()
    {
        if (guideCursor == null)
        {
            return;
        }

        Tween.Kill(guideCursor.InstanceId);
        if (guideCursor.GetComponent<Image>() is { } image)
        {
            // The hand is hidden by its alpha while its object stays active; ShowNextGuide relies
            // on resetting the colour to bring it back.
            image.Color = Color.White.WithAlpha(0f);
        }
    }

    public void OnPouringComplete(TubeSc sourceTube) => ShowNextGuide();

    /// <summary>
    /// A tap while the tutorial has steps: only the step's tube acts, and only by the ordinary rule. A step
    /// the layout does not allow ends the script, and the tap is handled as any other; returns false then.
    /// </summary>
    private bool OnTouchBottleGuide(TubeSc tube)
    {
        if (HasPouringTubes())
        {
            // True means the tap has been dealt with, so taps made while water is flowing are
            // swallowed.
            return true;
        }

        // The caller must make sure that steps remain, because an empty list would throw here.
        int step = guideStepsOfCurrentLevel[0];
        // With no tube held the step is a source and must be able to give; otherwise it is a
        // target and must be another tube, not pouring, that accepts the held colour. The test
        // looks at the scripted tube, not the tapped one, so a tap anywhere can end a script that
        // no longer fits.
        bool fits = currentBottle == null
            ? GetBottleByIndex(step) is { } source && source.CanBeSourceTube()
            : GetBottleByIndex(step) is { } target && target != currentBottle && !target.IsPouring() && target.IsColorAccepted(currentBottle.GetTopColor());
        if (!fits)
        {
            Log.Warn($"Brimla level {Level}: tutorial step {step} does not fit the layout; the ordinary rule applies.");
            guideStepsOfCurrentLevel.Clear();
            HideHandCursor();
            return false;
        }

        if (tube.bottleIndex != step)
        {
            // A tap on the wrong tube is swallowed and the step stays, which also means the held
            // tube cannot be put down by tapping it.
            return true;
        }

        if (currentBottle == null)
        {
            OnSelectTube(tube);
            OnCompleteGuideStep();
            // After a source is picked the hand moves to the target at once. After a pour it stays
            // hidden until OnPouringComplete calls ShowNextGuide.
            ShowNextGuide();
        }
        else
        {
            DoPouring(currentBottle, tube);
            OnCompleteGuideStep();
        }

        return true;
    }

    // ---- day and night ------------------------------------------------------------------------

    public void OnSwithDayNightMode()
    {
        // The mode is stored first, because UpdateDayNightMode takes no mode but reads the stored
        // one.
        DataWaterUtils.SetDarkMode(!DataWaterUtils.IsDarkMode());
        UpdateDayNightMode(true);
    }

    public void UpdateDayNightMode(bool animation)
    {
        bool dark = DataWaterUtils.IsDarkMode();
        float t = animation ? 0.5f : 0f;
        // The button shows the mode a tap would lead to, so the day icon appears in the dark.
        btnDayNight?.GameObject.Find("IconDay")?.SetActive(dark);
        btnDayNight?.GameObject.Find("IconNight")?.SetActive(!dark);
        onlineSec?.GetComponent<OnlineGift>()?.SetDarkMode(dark);
        TintTo(bgDay, dark ? Color.White.WithAlpha(0f) : Color.White, t);
        Color ink = dark ? Color.White : Color.Black;
        TintTo(textLevel, ink, t);
        TintTo(guideTitle, ink, t);
        TintTo(guideDesc, ink, t);

        // The card under the tutorial's texts turns dark with them, so white text stays readable.
        TintTo(guidePanel?.GetComponent<Image>(), dark ? GUIDE_CARD_NIGHT : GUIDE_CARD_DAY, t);
        foreach (TubeSc tube in Tubes)
        {
            tube.UpdateDayNightMode(animation);
        }
    }

    private static void TintTo(Graphic? graphic, Color to, float seconds)
    {
        if (graphic == null)
        {
            return;
        }

        // A tint still running would go on writing the colour over the new one, so it is stopped
        // even when the change is immediate. The id belongs to the game object, so other tweens
        // registered under it stop too.
        Tween.Kill(graphic.GameObject.InstanceId);
        if (seconds <= 0f)
        {
            graphic.Color = to;
            return;
        }

        graphic.TweenColor(to, seconds).SetId(graphic.GameObject.InstanceId);
    }
}
