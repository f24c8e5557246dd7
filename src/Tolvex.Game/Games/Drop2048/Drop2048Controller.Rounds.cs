using Tolvex.Game.Games.ColumnGames;

namespace Tolvex.Game.Games.Drop2048;

// Rounds, the tap-to-play pause, revive and game over, the tutorial, the show-next buff and the buttons.
public sealed partial class Drop2048Controller
{
    /// <summary>The tutorial's blocks as (column, power) steps.</summary>
    public static readonly int[] GUIDE_SCRIPT = { 2, 1, 3, 2, 2, 4 };

    /// <summary>The tutorial board as (row, col, power): a 2 in column 1 and a 4 in column 4.</summary>
    public static readonly int[] GUIDE_BOARD = { 0, 1, 1, 0, 4, 2 };

    private int GuideStepCount => guideInfo.Count / 2;

    // ---- rounds -------------------------------------------------------------------------------

    /// <summary>The start of a round after <paramref name="delay"/>: blocks at rest, the score bonus or praise, the danger line, the next block.</summary>
    public override IEnumerator NextRound(float delay)
    {
        yield return new WaitForSeconds(delay);
        foreach (NumberDrop view in views.Values)
        {
            view.blockStatus = BlockStatus.ON_BOARD;
            view.ResetPriority();
        }

        DropRoundStart round = board.StartRound();
        if (round.ScoreBonus)
        {
            ShowScoreBonusDialog(round.MaxPower);
        }
        else
        {
            ShowMergeComboMessage(round.Combo);
        }

        mergeCombo = 1;
        coinCombo = 1;
        UpdateRedLine();
        StartCoroutine(SpawnBlock());
    }

    // ---- tap to play --------------------------------------------------------------------------

    public void ShowTap2PlayPanel(bool showLabel)
    {
        gamePaused = true;
        pauseLayer?.SetActive(true);
        if (showLabel)
        {
            ShowTap2PlayLabel();
        }
        else if (tapToPlayText != null)
        {
            tapToPlayText.GameObject.LocalScale = Vector2.Zero;
        }
    }

    public void ShowTap2PlayLabel()
    {
        if (tapToPlayText != null)
        {
            GameObject label = tapToPlayText.GameObject;
            Tween.Kill(label.InstanceId);
            label.LocalScale = Vector2.One;
            TweenSequence seq = Tween.Sequence().SetId(label.InstanceId).SetTarget(label).SetLoops(-1, LoopType.Restart);
            seq.Append(label.TweenScale(1.1f, 0.5f));
            seq.Append(label.TweenScale(1f, 0.5f));
        }

        gamePaused = true;
    }

    public IEnumerator ShowTap2PlayWithDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        ShowTap2PlayPanel(true);
    }

    /// <summary>A tap on the pause layer: play goes on. The only way a pause is lifted.</summary>
    public void OnTapPauseLayer()
    {
        if (tapToPlayText != null)
        {
            Tween.Kill(tapToPlayText.GameObject.InstanceId);
            tapToPlayText.GameObject.LocalScale = Vector2.Zero;
        }

        pauseLayer?.SetActive(false);
        gamePaused = false;
    }

    // ---- the end of a game --------------------------------------------------------------------

    /// <summary>A revive clears the top three rows.</summary>
    protected override IEnumerable<DropPiece> ClearReviveRows() => board.ClearTopRows();

    /// <summary>After a revive play waits for a tap: the next block spawns after a second, with the tap-to-play panel.</summary>
    protected override void AfterRevive()
    {
        gamePaused = true;
        StartCoroutine(NextRound(1f));
        StartCoroutine(ShowTap2PlayWithDelay(1f));
    }

    public void ShowScoreBonusDialog(int powerGet)
    {
        coinCombo = 1;
        gamePaused = true;
        if (dialogLayer == null)
        {
            return;
        }

        DialogScoreBonus2048 dialog = DialogScoreBonus2048.Create(dialogLayer);
        dialog.OnShow(powerGet);
        dialog.gameCallback = this;
    }

    // ---- tutorial -----------------------------------------------------------------------------

    private void StartGuide()
    {
        guideMode = true;
        if (goodsLayer != null)
        {
            // A layer scaled to nothing still takes taps on this engine; the group stops that.
            goodsLayer.LocalScale = Vector2.Zero;
            goodsLayer.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        }

        for (int i = 0; i < GUIDE_BOARD.Length; i += 3)
        {
            AddView(board.Place(GUIDE_BOARD[i], GUIDE_BOARD[i + 1], GUIDE_BOARD[i + 2]));
        }

        maxPowerOnBoard = 2;
        guideInfo = new List<int>(GUIDE_SCRIPT);
        guideStep = 0;
    }

    protected override Vector2 HandPosition(int col) => new(Drop2048Utils.GetBlockPosX(col), 93f);

    private void EndGuide()
    {
        guideMode = false;
        gamePaused = true;
        DataDrop2048Utils.SetGuideComplete(true);
        ShowGuideDoneDialog();
    }

    // ---- show-next buff -----------------------------------------------------------------------

    public override void StartButtonAnimation()
    {
        if (showNextBtn == null)
        {
            return;
        }

        foreach ((string line, float from, float to) in new[] { ("Line1", -220f, 130f), ("Line2", -190f, 160f) })
        {
            GameObject? stripe = showNextBtn.Find("Mask/" + line);
            if (stripe == null)
            {
                continue;
            }

            TweenSequence seq = Tween.Sequence().SetId(showNextBtn.InstanceId).SetTarget(stripe).SetLoops(-1, LoopType.Restart);
            seq.AppendCallback(() => stripe.LocalPosition = new Vector2(from, 0f));
            seq.Append(stripe.TweenLocalMove(new Vector2(to, 0f), 0.9f));
            seq.AppendInterval(1.2f);
        }
    }

    protected override void AfterNextBuffBought() => StartCoroutine(ShowTap2PlayWithDelay(1f));

    // ---- buttons ------------------------------------------------------------------------------

    /// <summary>Bound to nothing; it only plays the sound, since it opens nothing that could lift a pause.</summary>
    public void OnClickTask()
    {
        if (gamePaused || guideMode)
        {
            return;
        }

        AudioManager.Instance?.PlayDialogOpen();
    }

    public void OnClickOnlineGift()
    {
        OnlineGift? gift = onlineSec?.GetComponent<OnlineGift>();
        if (gift != null && dialogLayer != null && !guideMode)
        {
            gift.OpenRewardDialog(dialogLayer, this, messageDialog);
        }
    }

    // ---- application pause --------------------------------------------------------------------

    protected override void OnResumedFromBackground()
    {
        if (playingAds)
        {
            playingAds = false;
            return;
        }

        if (GetMaxRowOnBoard() <= 4 && (dialogLayer == null || dialogLayer.ChildCount == 0))
        {
            OnClickOptions();
        }
    }

    /// <summary>Bound to nothing: it does nothing.</summary>
    public void UpdateQuestCorner()
    {
    }

    /// <summary>Bound to nothing: a block rests above row 4.</summary>
    public bool IsGameOver() => GetMaxRowOnBoard() > 4;
}
