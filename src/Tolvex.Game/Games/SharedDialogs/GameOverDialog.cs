using Tolvex.Engine.Hosting;

namespace Tolvex.Game.Games.SharedDialogs;

/// <summary>
/// The game-over dialog of the number games and the block puzzle: the final score counts up, a new best
/// shows its badge, the score's coin reward is paid once (three times after a video) with coins that fly
/// into the counter the host moved into the dialog, then restart and home. A game's dialog builds its
/// panel and gives its reward rule; the sequence lives here.
/// </summary>
/// <remarks>
/// The reward is credited the moment it is paid, so leaving mid-flight loses nothing; the coins only show
/// it arriving, and the buttons wait for the last one to land.
/// </remarks>
public abstract class GameOverDialog : Component, IRewardedCallback
{
    public const string ADS_NOT_READY = DialogActions.ADS_NOT_READY;
    public const float SLIDE_SECONDS = 0.5f;
    public const float VIDEO_PAYOUT_DELAY = 0.5f;
    public const int VIDEO_MULTIPLY = 3;
    public const string COIN_LAYER_NAME = "CoinLayer";

    public GameObject? dialogTransform;
    public MessageDialog? messageDialog;
    public GameObject? scoreSection;
    public GameObject? newBestIcon;
    public Text? scoreText;
    public int bestScore;
    public int gameScore;
    public int displayScore;
    public int scoreStep;
    public bool counting;
    public GameObject? bestScoreSection;
    public Text? bestText;
    public GameObject? rewardSection;
    public GameObject? coinIcon;
    public GameObject? adBtnLine1;
    public GameObject? adBtnLine2;
    public Text? coinAddText;
    public int coinRewardOfGame;
    public GameObject? buttonSection;
    public IGameCallback? gameCallback;
    public bool canClick;
    public long lastCoinCollectTime;
    public int coinCollectGap = 100;

    private int coinsSent;
    private int coinsLanded;
    private int coinsInFlight;
    private bool rewardPaid;
    private bool videoPayoutPending;
    private bool closedUp;
    private GameObject? coinLayer;

    /// <summary>Coins credited but still in the air.</summary>
    public int CoinsInFlight => coinsInFlight;

    /// <summary>The panel's width, for the slide-in from beyond the left edge.</summary>
    protected abstract float PanelWidth { get; }

    /// <summary>Seconds a shine stripe of the video button takes to cross it.</summary>
    protected virtual float ShineSeconds => 0.6f;

    /// <summary>Whether the counted score earns the new-best badge.</summary>
    protected virtual bool ShowsNewBest => displayScore >= bestScore;

    public void SetGameCallBack(IGameCallback cb) => gameCallback = cb;

    public void OnClickDefaultBonus()
    {
        if (!canClick)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        GiveCoinReward(false);
    }

    public void OnClickWatch()
    {
        if (canClick && !rewardPaid)
        {
            DialogActions.RequestVideo(this, messageDialog);
        }
    }

    public void OnClickRestart()
    {
        if (!canClick)
        {
            return;
        }

        canClick = false;
        AudioManager.Instance?.PlayClick();
        if (RewardKit.IsAlive(gameCallback))
        {
            gameCallback!.OnRestart();
        }
    }

    public void OnClickHome()
    {
        if (!canClick)
        {
            return;
        }

        canClick = false;
        AudioManager.Instance?.PlayClick();
        SceneController.GotoIndexScene();
    }

    public void OnAdClosed()
    {
    }

    /// <summary>Pays three times the reward half a second later; a late event for a gone or paid dialog is ignored.</summary>
    public void OnAdComplete()
    {
        if (IsDestroyed || GameObject.IsDestroyed || rewardPaid || videoPayoutPending)
        {
            return;
        }

        videoPayoutPending = true;
        canClick = false;
        StartCoroutine(AddRewardAfterVideo(VIDEO_PAYOUT_DELAY));
    }

    public void ShowMessage(string text) => messageDialog?.ShowMessage(text);

    /// <summary>Pays the reward once: credited now, then shown flying coin by coin into the counter.</summary>
    public void GiveCoinReward(bool triple)
    {
        if (rewardPaid)
        {
            return;
        }

        rewardPaid = true;
        canClick = false;
        int amount = triple ? coinRewardOfGame * VIDEO_MULTIPLY : coinRewardOfGame;
        UserData.AddCoin(amount);
        Vector2 start = coinIcon != null ? GameObject.InverseTransformPoint(coinIcon.Position) : Vector2.Zero;
        foreach (int part in CoinParts.Split(amount))
        {
            CollectCoinAt(start, part);
        }

        Counter()?.RefreshCoinCount();
        if (coinsSent == 0)
        {
            StartCoroutine(ShowButtons(1f));
        }
    }

    /// <summary>One flying coin from <paramref name="position"/> in the dialog's own space, at least <see cref="coinCollectGap"/> ms after the one before.</summary>
    public void CollectCoinAt(Vector2 position, int amount)
    {
        long now = Utils.CurrentTimeStampMilliSec();
        long planned = lastCoinCollectTime + coinCollectGap;
        lastCoinCollectTime = planned > now ? planned : now;
        CoinCollectSc coin = CoinCollectSc.Create(CoinLayer(), GameObject.TransformPoint(position), amount);
        coinsSent++;
        coinsInFlight += amount;
        float wait = (Math.Max(planned - now, 0) / 1000f) + 0.1f;
        TweenSequence seq = Tween.Sequence().SetTarget(coin.GameObject);
        seq.AppendInterval(wait);
        seq.Append(coin.GameObject.TweenMove(CounterTarget(coin.GameObject.Position), 1f).SetEase(Ease.InOutQuad));
        seq.Join(coin.GameObject.TweenScale(0.8f, 1f));
        seq.AppendCallback(() => CoinMoveComplete(coin));
    }

    public void CoinMoveComplete(CoinCollectSc coin)
    {
        AudioManager.Instance?.PlayCoinGet();
        coinsLanded++;
        coinsInFlight -= coin.amountAdd;
        coin.HideCoin();
        if (Counter() is { } counter)
        {
            counter.RefreshCoinCount();
            counter.ShowBurst();
        }

        StartCoroutine(RemoveCoinObj(CoinCollectSc.DESTROY_AFTER_LANDING, coin));
        if (coinsLanded == coinsSent)
        {
            StartCoroutine(ShowButtons(0f));
        }
    }

    public IEnumerator RemoveCoinObj(float delay, CoinCollectSc coin)
    {
        yield return new WaitForSeconds(delay);
        if (!coin.IsDestroyed)
        {
            coin.GameObject.DestroyNow();
        }
    }

    public IEnumerator AddRewardAfterVideo(float delay)
    {
        canClick = false;

        // The reward event comes while the video is still up; the wait counts from the player's return.
        yield return new WaitUntil(static () => Application.IsFocused);
        yield return new WaitForSeconds(delay);
        SetCoinText("+" + Number(coinRewardOfGame) + " \u00d7 3");
        GiveCoinReward(true);
    }

    public IEnumerator ShowContent(float delay)
    {
        yield return new WaitForSeconds(delay);
        CountScore();
    }

    public void CountScore()
    {
        counting = true;
        if (gameScore > 0)
        {
            AudioManager.Instance?.PlayScoreCounting();
        }
    }

    public IEnumerator ShowCoinBonus(float delay)
    {
        yield return new WaitForSeconds(delay);
        rewardSection?.SetActive(true);
        AudioManager.Instance?.PlayGameOverBonus();
        canClick = true;
    }

    public IEnumerator ShowButtons(float delay)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        rewardSection?.SetActive(false);
        buttonSection?.SetActive(true);
        if (!closedUp && dialogTransform != null && buttonSection != null && buttonSection.Parent == dialogTransform)
        {
            // The reward row is gone for good: the buttons take its place instead of leaving a band empty.
            closedUp = true;
            PanelCloseUp.Apply(dialogTransform, buttonSection, coinLayer);
        }
        if (buttonSection?.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 0f;
            group.TweenAlpha(1f, 0.5f);
        }

        canClick = true;
    }

    protected static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Takes the parts a game's panel built (the shine stripes from the watch button) and puts the panel beyond the left edge.</summary>
    protected void Bind(DialogFrame frame, MessageDialog banner, Text score, GameObject newBest, Text best, GameObject reward, GameObject coin, GameObject watch, Text coinAdd, GameObject buttons, GameObject? scoreArea = null, GameObject? bestArea = null)
    {
        GameObject panel = frame.Panel.GameObject;
        dialogTransform = panel;
        messageDialog = banner;
        scoreSection = scoreArea;
        newBestIcon = newBest;
        scoreText = score;
        bestScoreSection = bestArea;
        bestText = best;
        rewardSection = reward;
        coinIcon = coin;
        adBtnLine1 = watch.Find("Mask/Line1");
        adBtnLine2 = watch.Find("Mask/Line2");
        coinAddText = coinAdd;
        buttonSection = buttons;
        panel.LocalPosition = DialogKit.LeftOfScreen(PanelWidth);
    }

    /// <summary>Fills the dialog for a finished game and starts its sequence: the count begins half a second later.</summary>
    protected void ShowScore(int score, int best, int reward)
    {
        bestScore = best;
        gameScore = score;
        counting = false;
        displayScore = 0;
        scoreStep = 0;
        if (scoreText != null)
        {
            scoreText.Value = "0";
        }

        if (bestText != null)
        {
            bestText.Value = Number(best);
        }

        coinRewardOfGame = reward;
        SetCoinText("+" + Number(reward));
        rewardSection?.SetActive(false);
        buttonSection?.SetActive(false);
        DialogMotion.ShineLine(adBtnLine1, new Vector2(-420f, 0f), new Vector2(360f, 0f), ShineSeconds, 0.5f);
        DialogMotion.ShineLine(adBtnLine2, new Vector2(-360f, 0f), new Vector2(420f, 0f), ShineSeconds, 0.5f);
        StartCoroutine(ShowContent(0.5f));
    }

    /// <summary>What follows the count, after <paramref name="delay"/>: the reward offer.</summary>
    protected virtual IEnumerator AfterCount(float delay) => ShowCoinBonus(delay);

    protected override void Start()
    {
        canClick = false;
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.LeftOfScreen(PanelWidth), Vector2.Zero, SLIDE_SECONDS);
        }
    }

    protected override void Update()
    {
        if (!counting)
        {
            return;
        }

        if (scoreStep == 0)
        {
            scoreStep = ScoreCountUp.StepFor(gameScore);
        }

        displayScore = ScoreCountUp.Next(displayScore, scoreStep, gameScore);
        if (scoreText != null)
        {
            scoreText.Value = Number(displayScore);
        }

        if (displayScore < gameScore)
        {
            return;
        }

        counting = false;
        float delay = 0.5f;
        if (ShowsNewBest && newBestIcon != null)
        {
            newBestIcon.SetActive(true);
            newBestIcon.LocalScale = Vector2.Zero;
            newBestIcon.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(newBestIcon);
            AudioManager.Instance?.PlayBest();
            delay = 1.2f;
        }

        StartCoroutine(AfterCount(delay));
    }

    private void SetCoinText(string text)
    {
        if (coinAddText != null)
        {
            coinAddText.Value = text;
        }
    }

    /// <summary>
    /// Where the flying coins go: the panel's first child, so they pass beneath its texts and the scores
    /// stay readable, yet above the panel itself and the shade on their way out to the counter.
    /// </summary>
    private GameObject CoinLayer()
    {
        if (coinLayer is { IsDestroyed: false })
        {
            return coinLayer;
        }

        if (dialogTransform == null)
        {
            return GameObject;
        }

        coinLayer = Ui.Fill(dialogTransform, COIN_LAYER_NAME);
        coinLayer.SetAsFirstSibling();
        return coinLayer;
    }

    private CoinItem? Counter() => GameObject.FindDescendant(CoinItem.OBJECT_NAME)?.GetComponent<CoinItem>();

    private Vector2 CounterTarget(Vector2 fallback)
    {
        GameObject? item = GameObject.FindDescendant(CoinItem.OBJECT_NAME);
        GameObject? landing = item?.Find(CoinItem.COIN_CHILD) ?? item;
        return landing?.Position ?? fallback;
    }
}
