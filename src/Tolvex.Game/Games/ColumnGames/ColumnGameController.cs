using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.ColumnGames;

/// <summary>
/// What the controllers of both column games do alike: the scene references and state they share, the
/// views that follow the board model, the score and its labels, the end of a game with the revive offer,
/// the revive (which saves the whole game at once), giving up and the game-over dialog, the tutorial hand,
/// the show-next buff clock, the buttons, the coin flight and the host callbacks of the shared dialogs.
/// A game's controller adds its board, its input, its rounds and whatever its rules make different.
/// </summary>
public abstract partial class ColumnGameController<TPiece, TView> : Component, IGameCallback
    where TPiece : ColumnPiece
    where TView : NumberColumnBlock
{
    public const string OPTIONS_DIALOG_NAME = "OptionsDialog";
    public const string DAILY_DIALOG_NAME = "DailyDialog";
    public const string GAME_OVER_MESSAGE = "Game Over!";

    // ---- scene references ---------------------------------------------------------------------

    public GameObject? tailLayer;
    public GameObject? blockLayer;
    public GameObject? blockCrushingLayer;
    public GameObject? scoreLayer;
    public GameObject? coinEffectLayer;
    public GameObject? dialogLayer;
    public GameObject? goodsLayer;
    public GameObject? nextBlockEffect;
    public GameObject? nextFrameUnknown;
    public GameObject? nextNumberContainer;
    public GameObject? showNextBtn;
    public Text? nextBuffTimeText;
    public MessageDialog? messageDialog;
    public CoinItem? coinItem;
    public Text? bestText;
    public Text? currentText;
    public GameObject? roundCorner;
    public Text? dailyTaskCountText;
    public GameObject? handCursor;
    public GameObject? clickCircle;
    public GameObject? colGuide;
    public GameObject? onlineSec;

    // ---- state --------------------------------------------------------------------------------

    public float nextBuffTimeLeft;
    public int currentScore;
    public int bestScore;
    public int reviveTimeAd;
    public int reviveTimeCoin;
    public bool gamePaused;
    public TView? currentBlock;
    public int currentPower;
    public int mergeCombo = 1;
    public int nextPower = -1;
    public bool guideMode;
    public List<int> guideInfo = new();
    public int guideStep;
    public long lastCoinCollectTime;
    public int coinCollectGap = 100;

    /// <summary>Set only when an advertisement was really shown, so the return from it opens no options dialog.</summary>
    public bool playingAds;

    /// <summary>The views of the resting blocks by the id of their board block.</summary>
    protected readonly Dictionary<int, TView> views = new();

    /// <summary>Whether this game raised the best score (the game-over dialog's new-best badge).</summary>
    protected bool recordRaised;

    /// <summary>A turn is being resolved: from a landing to its next round or its end.</summary>
    protected bool resolving;

    /// <summary>The frame in which a show-next buff was bought, when the clock holds its full time for that frame.</summary>
    protected int buffBoughtFrame = -1;

    /// <summary>The highest power on the board at the last round start.</summary>
    public int maxPowerOnBoard
    {
        get => Board.MaxPowerOnBoard;
        set => Board.MaxPowerOnBoard = value;
    }

    /// <summary>Blocks still to test for a merge in this turn, first in first out.</summary>
    public IReadOnlyList<TPiece> blockCheckList => Board.Queue;

    /// <summary>Blocks made by merges in this game, by power.</summary>
    public Dictionary<int, int> statsListOfGame => Board.Stats;

    /// <summary>The resting block views, in drawing order.</summary>
    public IEnumerable<TView> BoardBlocks => Board.Pieces.Select(p => views[p.Id]);

    /// <summary>True while a landed block's turn is still being resolved.</summary>
    public bool IsResolving => resolving;

    public bool CanOperate() => true;

    // ---- what a game's controller gives -------------------------------------------------------

    /// <summary>The board's rules; the views follow it.</summary>
    protected abstract ColumnBoard<TPiece> Board { get; }

    /// <summary>The game's saved data.</summary>
    protected abstract ColumnGameStore Store { get; }

    /// <summary>Revives a game grants.</summary>
    protected abstract int ReviveTime { get; }

    /// <summary>The level name of the game's analytics.</summary>
    protected abstract string AnalyticsLevel { get; }

    /// <summary>The game id the tutorial-done dialog is told.</summary>
    protected abstract string GameId { get; }

    /// <summary>The game's name in log lines.</summary>
    protected abstract string GameTitle { get; }

    /// <summary>The label of the combo praise.</summary>
    protected abstract Text? ComboLabel { get; }

    /// <summary>Where the tutorial hand points for a drop or shot into <paramref name="col"/>.</summary>
    protected abstract Vector2 HandPosition(int col);

    /// <summary>The start of a round after <paramref name="delay"/>.</summary>
    public abstract IEnumerator NextRound(float delay);

    /// <summary>Writes the game in play to the store.</summary>
    public abstract void SaveNow();

    public abstract void ShowNextBlock();

    public abstract void OnDialogClosed();

    public abstract void OnRestart();

    /// <summary>The board rows a revive clears; their blocks leave the board.</summary>
    protected abstract IEnumerable<TPiece> ClearReviveRows();

    /// <summary>How play goes on after a revive.</summary>
    protected abstract void AfterRevive();

    /// <summary>How play goes on once a show-next buff was bought.</summary>
    protected abstract void AfterNextBuffBought();

    /// <summary>How play goes on once a coin bonus has been paid.</summary>
    protected abstract void ResumeAfterCoinBonus();

    /// <summary>The return from the background, after the game has been flushed on leaving.</summary>
    protected abstract void OnResumedFromBackground();

    /// <summary>The points a merge to <paramref name="power"/> scores.</summary>
    protected abstract int PointsOf(int power);

    /// <summary>Shows the points of a merge at the block's <paramref name="position"/> in the score layer.</summary>
    protected abstract void ShowScoreText(ScoreAddText text, Vector2 position, int points);

    // ---- life cycle ---------------------------------------------------------------------------

    /// <summary>What both controllers do when they are created, after their store is loaded.</summary>
    protected void AwakeCommon()
    {
        currentBlock = null;
        mergeCombo = 1;
        guideMode = false;
        guideStep = 0;
        HideHandAnimation();
        if (ComboLabel != null)
        {
            ComboLabel.Value = string.Empty;
        }

        nextBuffTimeLeft = MathF.Max(0f, DataDrop2048Utils.GetShowNextBuffEndTime() - Utils.CurrentTimeStampSec());
        Canvas? canvas = GameObject.FindByName("Canvas")?.GetComponent<Canvas>();
        if (canvas != null)
        {
            LayoutUtils.FitCanvas(canvas);
        }
    }

    /// <summary>What both controllers do before their first frame, before they resume or start a game.</summary>
    protected void StartCommon()
    {
        AdsManager.ShowBanner();
        AdsManager.HideBannerRect();
        if (nextBuffTimeText != null)
        {
            nextBuffTimeText.Value = GetTimeText();
        }

        StartButtonAnimation();
        showNextBtn?.SetActive(nextBuffTimeLeft <= 0f);
        nextFrameUnknown?.SetActive(nextBuffTimeLeft <= 0f);
        LevelAnalytics.GetInstance()?.LevelStart(AnalyticsLevel);
    }

    public abstract void StartButtonAnimation();

    protected sealed override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            // Merges made since the last save must not be lost if the process ends in the background.
            Store.FlushAllBlockStats();
            return;
        }

        OnResumedFromBackground();
    }

    protected sealed override void OnApplicationQuit() => Store.FlushAllBlockStats();

    // ---- views --------------------------------------------------------------------------------

    /// <summary>The object name of a board block: row + "_" + col.</summary>
    public static string BlockName(int row, int col) =>
        row.ToString(CultureInfo.InvariantCulture) + "_" + col.ToString(CultureInfo.InvariantCulture);

    /// <summary>The view of a resting block, or null.</summary>
    public TView? GetBlock(int row, int col) =>
        Board.GetBlock(row, col) is { } p && views.TryGetValue(p.Id, out TView? v) ? v : null;

    public int GetMaxPowerOnBoard() => Board.GetMaxPowerOnBoard();

    public void RemoveBlock(TView block)
    {
        if (!block.IsDestroyed)
        {
            block.GameObject.DestroyNow();
        }
    }

    protected static void DestroyChildren(GameObject parent)
    {
        while (parent.ChildCount > 0)
        {
            parent.GetChild(0).DestroyNow();
        }
    }

    // ---- score and labels ---------------------------------------------------------------------

    /// <summary>The value of the new block is the score of a merge; the best score follows.</summary>
    public void AddScore(Vector2 position, int power)
    {
        int points = PointsOf(power);
        currentScore = SaturatingScore.Add(currentScore, points);
        if (currentScore > bestScore)
        {
            Store.SetBestScore(currentScore);
            bestScore = currentScore;
            recordRaised = true;
        }

        if (scoreLayer != null)
        {
            ShowScoreText(ScoreAddText.Create(scoreLayer), position, points);
        }

        UpdateScoreLabel();
    }

    /// <summary>Both score labels count up to the current values in 0.5 s.</summary>
    public void UpdateScoreLabel()
    {
        CountLabel(currentText, currentScore);
        CountLabel(bestText, bestScore);
    }

    private static void CountLabel(Text? label, int to)
    {
        if (label == null)
        {
            return;
        }

        int from = int.TryParse(label.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : 0;
        Tween.Kill(label.GameObject.InstanceId);
        TweenTextEx.DOTextInt(label, from, to, 0.5f).SetEase(Ease.Linear).SetId(label.GameObject.InstanceId);
    }

    public void RefreshCoinAmount()
    {
        coinItem?.RefreshCoinCount();
        dialogLayer?.FindDescendant(CoinItem.OBJECT_NAME)?.GetComponent<CoinItem>()?.RefreshCoinCount();
    }

    public void RefreshDailyProgress()
    {
        int n = DailyTaskUtils.GetReadyTaskCount();
        roundCorner?.SetActive(n > 0);
        if (n > 0 && dailyTaskCountText != null)
        {
            dailyTaskCountText.Value = n.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ShowMessage(string msg)
    {
        if (messageDialog != null)
        {
            messageDialog.ShowMessage(msg);
        }
        else
        {
            Log.Warn($"The {GameTitle} scene has no message banner; dropped \"{msg}\".");
        }
    }

    // ---- host of the shared dialogs -----------------------------------------------------------

    public void GiveCoinBonus(Vector2 worldPos, int amount, bool showAdsOnComplete) =>
        DialogCoinBonus.Pay(dialogLayer, this, amount, showAdsOnComplete);

    public GameObject? GetCoinItem() => coinItem?.GameObject;

    public void AddCoinAmount(int amount)
    {
        UserData.AddCoin(amount);
        coinItem?.ShowBurst();
        RefreshCoinAmount();
    }

    public void OnCoinBonusComplete(bool showAds)
    {
        if (showAds)
        {
            StartCoroutine(ShowInterstitial(0f));
        }

        ResumeAfterCoinBonus();
    }

    public void OnCollectOnlineGift() => onlineSec?.GetComponent<OnlineGift>()?.OnGetReward();
}
