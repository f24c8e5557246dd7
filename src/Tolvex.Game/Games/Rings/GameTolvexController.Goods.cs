/*
 * Handles undo, the extra pole, the level skip and the scripted first level. Click handlers first
 * check that the board is idle; undo then charges coins and acts at once, while a skip names its
 * reward in rvRewardType and shows a video, after which ApplyVideoReward grants whatever that
 * field holds. Reward paths must end with givingReward cleared, or the game stays blocked. Changes
 * to moveHistory or the pole count need an UpdateGoodsBtn call so that the buttons match.
 */
namespace Tolvex.Game.Games.Rings;

// The goods (undo, extra pole, skip), the rewards of the controller's videos and the tutorial of levels 1 and 2.
public sealed partial class GameTolvexController
{
    public const string GUIDE_TITLE_1 = "Let's play Tolvex";
    public const string GUIDE_DESC_1 = "Touch to pop top ring.";
    public const string GUIDE_TITLE_2 = "Level 2";
    public const string GUIDE_DESC_2 = "Only <color=#0088ee>SAME COLOR</color> Ring\ncan be place on each other.";

    /// <summary>
    /// Must be set before the video is shown, because ApplyVideoReward has nothing else to tell it
    /// what was promised. The starting value, ADD_COIN, has no case there and so grants nothing.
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

        // The free count picks what the button shows: with 2 left the amount reads "×2" and AdSec
        // is hidden, with 0 it is the other way round.
        int free = DataRingUtils.GetGoodsAmount(BallGoodsType.ADD_TUBE);
        GameObject? adSec = btnAddTube.GameObject.Find("AdSec");
        GameObject? amount = btnAddTube.GameObject.Find("AmountText");
        adSec?.SetActive(free <= 0);
        amount?.SetActive(free > 0);
        Text? amountText = amount?.GetComponent<Text>();
        if (amountText != null && free > 0)
        {
            amountText.Value = "\u00d7" + free.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>True while this attempt has no extra pole: a level takes one extra pole at most.</summary>
    public override bool CanAddBottle()
    {
        // No colour data means no level is set up, so there is nothing to add a pole to.
        if (levelInfo.colorInfo == null)
        {
            return false;
        }

        // Compares the level's configured pole count with the count in play. With 5 configured, 5
        // >= 5 allows a pole; once one is added, 5 >= 6 is false.
        return SortLevelConfig.GetLevelStr(Level).bottleCount >= levelInfo.bottleCount;
    }

    // ---- undo ---------------------------------------------------------------------------------

    /// <summary>Takes back the newest move for coins: its ring flies back onto its source pole.</summary>
    public void OnClickUndo()
    {
        if (!CanOperate() || HasMovingBalls())
        {
            return;
        }

        // Nothing to take back charges nothing.
        if (moveHistory.Count == 0)
        {
            UpdateGoodsBtn();
            return;
        }

        // Payment comes before the pop, so a player who cannot pay keeps the move history
        // untouched and gets the video offer instead.
        if (!UserData.UseCoin(UtilsBall.UNDO_PRICE))
        {
            AudioManager.Instance?.PlayDialogOpen();
            ShowWatchAdDialog();
            return;
        }

        AudioManager.Instance?.PlayClick();
        // A ring still lifted is put down first, so the undo starts with no pole selected.
        if (currentBottle != null)
        {
            currentBottle.OnUnSelected(false, false);
            currentBottle = null;

            // Putting a caught ring down may have finished the level; the coins stay spent on nothing
            // only if the undo went on, so it stops here and pays them back.
            if (levelComplete)
            {
                UserData.AddCoin(UtilsBall.UNDO_PRICE);
                RefreshCoinAmount();
                return;
            }
        }

        MoveAction move = moveHistory.Pop();
        // This changes the order of the layer's children, so after a move a pole's child position
        // need not equal its bottleIndex.
        move.sourceBottle.GameObject.SetAsLastSibling();
        move.sourceBottle.MoveBallToTop(move.ringMoved);
        UpdateGoodsBtn();
        RefreshCoinAmount();
    }

    // ---- extra pole ---------------------------------------------------------------------------

    protected override int FreeTubesLeft() => DataRingUtils.GetGoodsAmount(BallGoodsType.ADD_TUBE);

    /// <summary>
    /// Takes one free pole from the saved amount; returns false and writes nothing when none is
    /// left.
    /// </summary>
    protected override bool UseFreeTube() => DataRingUtils.OnUseGoods(BallGoodsType.ADD_TUBE);

    protected override void ExpectAddBottleReward() => rvRewardType = RVRewardType.ADD_BOTTLE;

    /// <summary>Adds one empty pole: the others move to their new places and the new one slides in.</summary>
    public override void AddOneBottle()
    {
        AudioManager.Instance?.PlayMagic();
        GoodsUsed("AddBottle");
        int capacity = levelInfo.capacity;
        // The count must grow before it is read below, since the layout, the new pole's name and
        // its index all use the new total: from 5 poles, count becomes 6 and the new index is 5.
        levelInfo.AddEmptyTubes(1);

        // Saved before the animation, so leaving in the middle of the slide does not lose the
        // pole.
        DataRingUtils.OnAddBottle(Level);
        int count = levelInfo.bottleCount;
        // With no layer there is no animation, and so no closing callback to clear givingReward;
        // it has to be cleared here.
        if (bottleLayer == null)
        {
            givingReward = false;
            return;
        }

        (float scale, Vector2 at) = FitPoleGrid(count, capacity);
        bottleLayer.LocalScale = new Vector2(scale, scale);
        bottleLayer.LocalPosition = at;
        foreach (BottleSc b in Bottles)
        {
            b.MoveTo3(UtilsBall.GetBottlePos(capacity, b.bottleIndex, count), 0.2f);
        }

        BottleSc bottle = BottleTemplate.CreateBottle(bottleLayer, BottleName(count - 1));
        bottle.gameController = this;
        bottle.InitBottle(count - 1, capacity, levelInfo.theme);
        Vector3 p = UtilsBall.GetBottlePos(capacity, count - 1, count);
        // Starts 900 units to the right of its final place, and transparent, because the template
        // creates poles with alpha 0.
        bottle.LocalPosition3 = p + new Vector3(900f, 0f, 0f);
        CanvasGroup? group = bottle.GetComponent<CanvasGroup>();
        TweenSequence seq = Tween.Sequence().SetTarget(bottle.GameObject);
        // This wait matches the 0.2 seconds the other poles take to move, so the new pole comes in
        // once its place is free. With the 0.3 second slide, the whole sequence lasts about half a
        // second.
        seq.AppendInterval(0.2f);
        seq.AppendCallback(PlayTubeShowSound);
        seq.Append(bottle.MoveTo3(p, 0.3f));
        if (group != null)
        {
            // Joined rather than appended, so the fade runs alongside the slide; without it the
            // pole would stay invisible.
            seq.Join(group.TweenAlpha(1f, 0.3f));
        }

        seq.AppendCallback(() =>
        {
            UpdateGoodsBtn();
            givingReward = false;
        });
    }

    // ---- skip ---------------------------------------------------------------------------------

    public void OnClickSkip()
    {
        // Readiness is checked before rvRewardType changes, so a refused click leaves the expected
        // reward as it was.
        if (!CanOperate() || HasMovingBalls() || !RewardedVideoReady())
        {
            return;
        }

        rvRewardType = RVRewardType.SKIP_LEVEL;
        ShowRewardedVideo();
    }

    /// <summary>
    /// Also moves the saved progress past this level if it was the highest reached; a repeated skip
    /// of the same level is ignored.
    /// </summary>
    protected override void RecordLevelSkipped() => DataRingUtils.OnLevelSkipped(Level);

    protected override void Update()
    {
        // Time counts only while a level is set up and unfinished, and the two tutorial levels
        // never offer a skip.
        if (levelInfo.colorInfo == null || Level < 3 || levelComplete)
        {
            return;
        }

        float before = levelPlayedTime;
        levelPlayedTime += Time.DeltaTime;
        // Comparing the time before and after this frame catches the one frame that crosses the
        // threshold. On the next frame, before is already past it, so the button is not shown and
        // faded in again.
        if (before < UtilsBall.SKIP_SHOW_TIME && levelPlayedTime >= UtilsBall.SKIP_SHOW_TIME && btnSkipLevel != null)
        {
            CanvasGroup? group = btnSkipLevel.GetComponent<CanvasGroup>();
            btnSkipLevel.GameObject.SetActive(true);
            if (group != null)
            {
                // Stops a fade still running under the same id, which would otherwise compete with
                // the new one for the alpha.
                Tween.Kill(group.GameObject.InstanceId);
                group.Alpha = 0f;
                group.TweenAlpha(1f, 0.5f).SetId(group.GameObject.InstanceId);
            }
        }
    }

    // ---- rewards ------------------------------------------------------------------------------

    protected override void ApplyVideoReward()
    {
        switch (rvRewardType)
        {
            case RVRewardType.SKIP_LEVEL:
                SkipLevel();
                RewardedVideoDone("SKIP_LEVEL");
                break;
            case RVRewardType.ADD_BOTTLE:
                // Checked again because the level may have ended or gained its pole since the
                // video was requested. AddOneBottle clears givingReward itself; the other branch
                // has to do it directly.
                if (CanAddBottle() && !levelComplete)
                {
                    AddOneBottle();
                }
                else
                {
                    givingReward = false;
                }

                RewardedVideoDone("ADD_BOTTLE");
                break;
            case RVRewardType.ADD_UNDO:
                // The saved allowance and undoTimeLeft are set together so that they agree.
                DataRingUtils.SetUndoTimes(5);
                undoTimeLeft = 5;
                UpdateGoodsBtn();
                givingReward = false;
                GameObject? effect = btnUndo?.GameObject.Find("AddEffect");
                if (effect != null)
                {
                    // Switching the object off first makes it enable afresh; SetActive(true) alone
                    // changes nothing on an object that is already active.
                    effect.SetActive(false);
                    effect.SetActive(true);
                }

                AudioManager.Instance?.PlayMagic();
                break;
            default:
                // Nothing to grant; the game must not stay blocked.
                givingReward = false;
                break;
        }
    }

    // ---- tutorial -----------------------------------------------------------------------------

    public override void ShowGuideForLevel(int lv)
    {
        if (lv == 1 || lv == 2)
        {
            guidePanel?.SetActive(true);
            SetText(guideTitle, lv == 1 ? GUIDE_TITLE_1 : GUIDE_TITLE_2);
            SetText(guideDesc, lv == 1 ? GUIDE_DESC_1 : GUIDE_DESC_2);
            // Only level 1 is led by the hand; level 2 gets the text alone.
            if (lv == 1)
            {
                ShowCursorStep(1);
            }

            return;
        }

        SetText(guideDesc, string.Empty);
        guidePanel?.SetActive(false);
    }

    /// <summary>Step 1 shows the hand on the pole at child position 1, step 2 on child position 0, others none.</summary>
    public void ShowCursorStep(int step)
    {
        // Hiding every hand first means that at most one shows, and that a step such as -1 simply
        // clears them.
        HideGuideCursors();
        int index = step switch
        {
            1 => 1,
            2 => 0,
            _ => -1,
        };
        if (index >= 0 && bottleLayer != null && index < bottleLayer.ChildCount)
        {
            // The lookup is by child position, not bottleIndex, so it finds the intended pole only
            // while the children are still in their starting order.
            bottleLayer.GetChild(index).GetComponent<BottleSc>()?.ShowCursor();
        }
    }

    private void HideGuideCursors()
    {
        foreach (BottleSc b in Bottles)
        {
            b.HideCursor();
        }
    }

    /// <summary>Level 1's script: lift pole 1's ring, then drop it onto pole 0; nothing else acts.</summary>
    private void OnTouchBottleGuide(BottleSc bottle)
    {
        // After the scripted move, further touches are ignored.
        if (guideMoveDone)
        {
            return;
        }

        if (currentBottle == null)
        {
            // The first touch counts only on pole 1, and only if it holds a ring; the hand then
            // moves on to pole 0.
            if (bottle.bottleIndex != 1 || bottle.IsBottleEmpty())
            {
                return;
            }

            currentBottle = bottle;
            bottle.OnSelected();
            ShowCursorStep(2);
            return;
        }

        // With a ring lifted, only pole 0 responds; touching pole 1 again does not put the ring
        // back.
        if (bottle.bottleIndex != 0)
        {
            return;
        }

        RingSc? ring = currentBottle.GetTopRing();
        if (ring == null || !bottle.IsColorAccepted(ring.colorType))
        {
            return;
        }

        // Set before the ring starts to move, so a touch during its flight is already turned away
        // at the top.
        guideMoveDone = true;
        bottle.MoveBallToTop(ring);
        bottle.GameObject.SetAsLastSibling();
        // The selection is cleared only after the ring has been handed to pole 0, since that ring
        // was read from the selected pole.
        currentBottle.ClearSelection();
        currentBottle = null;
        ShowCursorStep(-1);
    }
}
