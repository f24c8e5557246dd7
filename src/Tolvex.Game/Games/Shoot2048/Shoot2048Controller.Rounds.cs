using Tolvex.Game.Games.ColumnGames;
using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.Shoot2048;

// Rounds, pause, revive and game over, the tutorial, the show-next buff and the side buttons.
public sealed partial class Shoot2048Controller
{
    /// <summary>The tutorial's shots as (column, power): a 2 into column 1, a 4 and then a 16 into column 2.</summary>
    public static readonly int[] GUIDE_SCRIPT = { 1, 1, 2, 2, 2, 4 };

    /// <summary>The tutorial board as (row, col, power): a 2 and a 4 at the top, a 32 and a 64 under the 4.</summary>
    public static readonly int[] GUIDE_BOARD = { 6, 1, 1, 6, 3, 2, 5, 3, 5, 4, 3, 6 };

    /// <summary>The tutorial hand rests this far below the board's centre.</summary>
    public const float HAND_Y = -340f;

    private int GuideStepCount => guideInfo.Count / 2;

    // ---- rounds -------------------------------------------------------------------------------

    /// <summary>The start of a round after <paramref name="delay"/>: blocks at rest, the score bonus or praise, the next block.</summary>
    public override IEnumerator NextRound(float delay)
    {
        yield return new WaitForSeconds(delay);
        foreach (NumberShoot view in views.Values)
        {
            view.blockStatus = BlockStatus.ON_BOARD;
            view.ResetPriority();
        }

        ShootRoundStart round = board.StartRound();
        if (round.ScoreBonus)
        {
            ShowScoreBonusDialog(round.MaxPower);
        }
        else
        {
            ShowMergeComboMessage(round.Combo);
        }

        // A dialog that has just opened (the score bonus, the show-next offer) keeps play paused until it closes.
        gamePaused = HasPausingDialog();
        mergeCombo = 1;
        StartCoroutine(SpawnBlock());
        StartCoroutine(UpdateUndoButton());
    }

    public void ShowScoreBonusDialog(int powerGet)
    {
        if (dialogLayer == null)
        {
            return;
        }

        DialogScoreBonus2048 dialog = DialogScoreBonus2048.Create(dialogLayer);
        dialog.OnShow(powerGet);
        dialog.gameCallback = this;
    }

    // Dialogs that leave play running: the watch-a-video offer and the online gift.
    private bool HasPausingDialog()
    {
        if (dialogLayer == null)
        {
            return false;
        }

        foreach (GameObject child in dialogLayer.Children)
        {
            if (!child.IsDestroyed && child.Name != DialogWatchAd.OBJECT_NAME && child.Name != DialogOnlineReward.OBJECT_NAME)
            {
                return true;
            }
        }

        return false;
    }

    // ---- the end of a game --------------------------------------------------------------------

    /// <summary>A revive clears the three rows next to the shooter.</summary>
    protected override IEnumerable<ShootPiece> ClearReviveRows() => board.Revive();

    /// <summary>After a revive play goes on by itself: the next round starts after a second.</summary>
    protected override void AfterRevive()
    {
        StartCoroutine(NextRound(1f));
        StartCoroutine(EnableOperation(1.05f));
    }

    public IEnumerator EnableOperation(float delay)
    {
        yield return new WaitForSeconds(delay);
        gamePaused = false;
    }

    public IEnumerator ResumeGame(float delay)
    {
        yield return delay > 0f ? new WaitForSeconds(delay) : null;
        gamePaused = HasPausingDialog();
    }

    // ---- tutorial -----------------------------------------------------------------------------

    private void StartGuide()
    {
        guideMode = true;
        nextSection?.SetActive(false);
        buttonSection?.SetActive(false);
        goodsLayer?.SetActive(false);
        for (int i = 0; i < GUIDE_BOARD.Length; i += 3)
        {
            AddView(board.Place(GUIDE_BOARD[i], GUIDE_BOARD[i + 1], GUIDE_BOARD[i + 2]));
        }

        maxPowerOnBoard = board.GetMaxPowerOnBoard();
        guideInfo = new List<int>(GUIDE_SCRIPT);
        guideStep = 0;
    }

    protected override Vector2 HandPosition(int col) => new(Shoot2048Utils.GetBlockPosX(col), HAND_Y);

    private void EndGuide()
    {
        guideMode = false;
        gamePaused = true;
        buttonSection?.SetActive(true);
        nextSection?.SetActive(true);
        DataShootUtils.SetGuideComplete(true);
        ShowGuideDoneDialog();
    }

    // ---- show-next buff -----------------------------------------------------------------------

    public override void StartButtonAnimation()
    {
        if (showNextBtn == null)
        {
            return;
        }

        DialogKit.ShineLoop(showNextBtn, "Line1", new Vector2(-220f, 0f), new Vector2(130f, 0f), 0.9f, 1.2f);
        DialogKit.ShineLoop(showNextBtn, "Line2", new Vector2(-190f, 0f), new Vector2(160f, 0f), 0.9f, 1.2f);
    }

    // A buff bought in this frame shows its full time for this frame; play goes on at once.
    protected override void AfterNextBuffBought()
    {
        buffBoughtFrame = Time.FrameCount;
        gamePaused = false;
    }

    public override void ShowNextBlock()
    {
        if (nextNumberContainer == null)
        {
            return;
        }

        nextNumberContainer.LocalScale = Vector2.One;
        DestroyChildren(nextNumberContainer);
        NumberShoot preview = NumberShoot.Create(nextNumberContainer, "NextBlock");
        preview.InitBlock(nextPower, 0, 0, BlockStatus.ON_BOARD);
        preview.GameObject.LocalPosition = Vector2.Zero;
        preview.GameObject.LocalScale = new Vector2(0.5f, 0.5f);
    }

    public void HideNextBlock()
    {
        if (nextBuffTimeText != null)
        {
            nextBuffTimeText.Value = string.Empty;
        }

        showNextBtn?.SetActive(true);
        nextFrameUnknown?.SetActive(true);
        if (nextNumberContainer != null)
        {
            DestroyChildren(nextNumberContainer);
            nextNumberContainer.LocalScale = Vector2.Zero;
        }
    }

    // ---- side buttons -------------------------------------------------------------------------

    public void OnClickCoinItem()
    {
        if (gamePaused || guideMode)
        {
            return;
        }

        ShowWatch4CoinDialog();
    }

    public void OnClickOnlineGift()
    {
        if (gamePaused || guideMode || dialogLayer == null)
        {
            return;
        }

        onlineSec?.GetComponent<OnlineGift>()?.OpenRewardDialog(dialogLayer, this, messageDialog);
    }

    /// <summary>Bound to nothing: it pauses and plays the dialog-open sound, and opens nothing.</summary>
    public void OnClickTask()
    {
        if (gamePaused || guideMode)
        {
            return;
        }

        gamePaused = true;
        AudioManager.Instance?.PlayDialogOpen();
    }

    // ---- application pause --------------------------------------------------------------------

    protected override void OnResumedFromBackground()
    {
        if (IsBoardFull() || (dialogLayer != null && dialogLayer.ChildCount > 0))
        {
            return;
        }

        if (playingAds)
        {
            playingAds = false;
            return;
        }

        OnClickOptions();
    }
}
