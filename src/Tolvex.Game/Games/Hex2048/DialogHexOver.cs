using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// The game-over dialog: it counts the score up, marks a new best, pays the score's coins (three times
/// after a video) with coins that fly into the host's counter, then offers restart and home. The coins
/// are credited the moment they are paid; the flight only shows them arriving.
/// </summary>
public sealed class DialogHexOver : Component, IRewardedCallback
{
    public const string ADS_NOT_READY = "Ads not ready...";
    public const float SLIDE_SECONDS = 0.5f;

    public static readonly Vector2 PANEL_SIZE = new(900f, 1240f);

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

    private int coinsLanded;
    private int coinsSent;
    private bool rewardPaid;

    public static DialogHexOver Create(GameObject dialogLayer)
    {
        HexArt.EnsureRegistered();
        RewardArt.EnsureRegistered();
        DialogHexOver? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, GameHex2048Controller.GAME_OVER_DIALOG_NAME, PANEL_SIZE, "Game Over", null);
        GameObject panel = frame.Panel.GameObject;

        GameObject score = Ui.Node(panel, "ScoreSection", new Vector2(700f, 260f), new Vector2(0f, 330f));
        Ui.Label(score, "Caption", "Score", 46f, Palette.InkSoft, new Vector2(400f, 60f), new Vector2(0f, 90f), bold: false);
        Text scoreText = Ui.Label(score, "ScoreText", "0", 150f, Palette.Ink, new Vector2(700f, 170f), new Vector2(0f, -20f));
        GameObject badge = Ui.Node(score, "NewBest", new Vector2(300f, 90f), new Vector2(250f, 110f));
        Image ribbon = Ui.Image(badge, "Ribbon", ArtNames.PILL, Palette.Pink, new Vector2(280f, 80f));
        ribbon.RaycastTarget = false;
        Ui.Label(badge, "Text", "New best!", 40f, Color.White, new Vector2(260f, 70f));
        badge.LocalRotation = -12f;
        badge.SetActive(false);

        GameObject best = Ui.Node(panel, "BestSection", new Vector2(600f, 90f), new Vector2(0f, 150f));
        Image crown = Ui.Image(best, "Crown", HexArt.CROWN, Color.White, new Vector2(80f, 60f), new Vector2(-120f, 0f));
        crown.RaycastTarget = false;
        Text bestText = Ui.Label(best, "BestText", "0", 60f, Palette.Gold, new Vector2(300f, 80f), new Vector2(60f, 0f));
        bestText.OutlineColor = Color.FromRgb(0x9A4E00);
        bestText.OutlineWidth = 3f;

        GameObject reward = Ui.Node(panel, "RewardSection", new Vector2(800f, 520f), new Vector2(0f, -250f));
        RewardKit.Glow(reward, "Glow", 300f, new Vector2(-90f, 120f), Palette.Gold.WithAlpha(0.6f));
        Image coin = Ui.Image(reward, "CoinIcon", ArtNames.COIN, Color.White, new Vector2(130f, 130f), new Vector2(-90f, 120f));
        coin.RaycastTarget = false;
        Text add = RewardKit.RewardNumber(reward, "CoinAddText", 96f, new Vector2(420f, 130f), new Vector2(120f, 120f));
        Button claim = Ui.Button(reward, "BtnClaim", "Claim", Palette.Green, new Vector2(340f, 150f), new Vector2(-190f, -110f), () => dialog?.OnClickDefaultBonus());
        Localise(claim.GameObject, LanKeys.BTN_CLAIM);
        Button watch = Ui.Button(reward, "BtnWatch", string.Empty, Palette.Orange, new Vector2(340f, 150f), new Vector2(190f, -110f), () => dialog?.OnClickWatch());
        RewardKit.VideoIcon(watch.GameObject, new Vector2(-70f, 6f));
        Text triple = Ui.Label(watch.GameObject, "Text", "\u00d73", 64f, Color.White, new Vector2(180f, 90f), new Vector2(60f, 6f));
        triple.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        triple.OutlineWidth = 3f;
        DialogKit.AddShineStripes(watch.GameObject);

        GameObject buttons = Ui.Node(panel, "ButtonSection", new Vector2(800f, 200f), new Vector2(0f, -370f));
        buttons.AddComponent<CanvasGroup>();
        Button restart = Ui.Button(buttons, "BtnRestart", "Restart", Palette.Green, new Vector2(400f, 160f), new Vector2(-170f, 0f), () => dialog?.OnClickRestart(), 56f);
        Localise(restart.GameObject, LanKeys.BTN_RESTART);
        Button home = Ui.Button(buttons, "BtnHome", string.Empty, Palette.Blue, new Vector2(200f, 160f), new Vector2(250f, 0f), () => dialog?.OnClickHome());
        Image homeIcon = Ui.Image(home.GameObject, "Icon", RingArt.ICON_HOME, Color.White, new Vector2(80f, 80f), new Vector2(0f, 6f));
        homeIcon.RaycastTarget = false;

        MessageDialog banner = MessageDialog.Create(frame.Root, new Vector2(0f, -720f));

        dialog = frame.Root.AddComponent<DialogHexOver>();
        dialog.dialogTransform = panel;
        dialog.messageDialog = banner;
        dialog.scoreSection = score;
        dialog.newBestIcon = badge;
        dialog.scoreText = scoreText;
        dialog.bestScoreSection = best;
        dialog.bestText = bestText;
        dialog.rewardSection = reward;
        dialog.coinIcon = coin.GameObject;
        dialog.adBtnLine1 = watch.GameObject.Find("Mask/Line1");
        dialog.adBtnLine2 = watch.GameObject.Find("Mask/Line2");
        dialog.coinAddText = add;
        dialog.buttonSection = buttons;
        panel.LocalPosition = DialogKit.LeftOfScreen(PANEL_SIZE.X);
        return dialog;
    }

    /// <summary>score / 40 coins, 5 when that is 0, at most 100.</summary>
    public static int GetCoinBonus(int score)
    {
        int coins = Math.Max(0, score) / 40;
        return coins == 0 ? 5 : Math.Min(coins, 100);
    }

    public void SetGameCallBack(IGameCallback cb) => gameCallback = cb;

    public void OnShow(int score, int best)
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
            bestText.Value = best.ToString(CultureInfo.InvariantCulture);
        }

        coinRewardOfGame = GetCoinBonus(score);
        if (coinAddText != null)
        {
            coinAddText.Value = "+" + coinRewardOfGame.ToString(CultureInfo.InvariantCulture);
        }

        rewardSection?.SetActive(false);
        buttonSection?.SetActive(false);
        Shine(adBtnLine1, new Vector2(-420f, 0f), new Vector2(360f, 0f));
        Shine(adBtnLine2, new Vector2(-360f, 0f), new Vector2(420f, 0f));
        StartCoroutine(ShowContent(0.5f));
    }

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
        if (!canClick)
        {
            return;
        }

        if (AdsManager.IsRewardedAdReady())
        {
            AdsManager.ShowRewardedAd(this);
        }
        else
        {
            AudioManager.Instance?.PlayClick();
            ShowMessage(ADS_NOT_READY);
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
        gameCallback?.OnRestart();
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

    public void OnAdComplete()
    {
        if (IsDestroyed || GameObject.IsDestroyed || rewardPaid)
        {
            return;
        }

        StartCoroutine(AddRewardAfterVideo(0.5f));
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
        int amount = triple ? coinRewardOfGame * 3 : coinRewardOfGame;
        UserData.AddCoin(amount);
        Vector2 start = coinIcon != null ? GameObject.InverseTransformPoint(coinIcon.Position) : Vector2.Zero;
        int piece = amount >= 10 ? amount / 10 : 1;
        int left = amount;
        while (left >= piece)
        {
            CollectCoinAt(start, piece);
            left -= piece;
        }

        if (left > 0)
        {
            CollectCoinAt(start, left);
        }

        Counter()?.RefreshCoinCount();
        if (coinsSent == 0)
        {
            StartCoroutine(ShowButtons(0f));
        }
    }

    public void CollectCoinAt(Vector2 position, int amount)
    {
        long now = Utils.CurrentTimeStampMilliSec();
        long planned = lastCoinCollectTime + coinCollectGap;
        lastCoinCollectTime = planned > now ? planned : now;
        CoinCollectSc coin = CoinCollectSc.Create(GameObject, GameObject.TransformPoint(position), amount);
        coinsSent++;
        Vector2 target = CounterTarget();
        float wait = (Math.Max(planned - now, 0) / 1000f) + 0.1f;
        TweenSequence seq = Tween.Sequence().SetTarget(coin.GameObject);
        seq.AppendInterval(wait);
        seq.Append(coin.GameObject.TweenMove(target, 1f).SetEase(Ease.InOutQuad));
        seq.Join(coin.GameObject.TweenScale(0.8f, 1f));
        seq.AppendCallback(() => CoinMoveComplete(coin));
    }

    public void CoinMoveComplete(CoinCollectSc coin)
    {
        AudioManager.Instance?.PlayCoinGet();
        coinsLanded++;
        coin.HideCoin();
        Counter()?.RefreshCoinCount();
        Counter()?.ShowBurst();
        StartCoroutine(RemoveCoinObj(1f, coin));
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
        yield return new WaitUntil(static () => Tolvex.Engine.Hosting.Application.IsFocused);
        yield return new WaitForSeconds(delay);
        if (coinAddText != null)
        {
            coinAddText.Value = "+" + coinRewardOfGame.ToString(CultureInfo.InvariantCulture) + " \u00d7 3";
        }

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
        CanvasGroup? group = buttonSection?.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = 0f;
            group.TweenAlpha(1f, 0.5f);
        }

        canClick = true;
    }

    protected override void Start()
    {
        canClick = false;
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.LeftOfScreen(PANEL_SIZE.X), Vector2.Zero, SLIDE_SECONDS);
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
            scoreStep = Math.Max(1, gameScore / 60);
        }

        displayScore = Math.Min(displayScore + scoreStep, gameScore);
        if (scoreText != null)
        {
            scoreText.Value = displayScore.ToString(CultureInfo.InvariantCulture);
        }

        if (displayScore < gameScore)
        {
            return;
        }

        counting = false;
        float delay = 0.5f;
        if (displayScore >= bestScore && newBestIcon != null)
        {
            newBestIcon.SetActive(true);
            newBestIcon.LocalScale = Vector2.Zero;
            newBestIcon.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetTarget(newBestIcon);
            AudioManager.Instance?.PlayBest();
            delay = 1.2f;
        }

        StartCoroutine(ShowCoinBonus(delay));
    }

    private CoinItem? Counter() => GameObject.Find(CoinItem.OBJECT_NAME)?.GetComponent<CoinItem>();

    private Vector2 CounterTarget()
    {
        GameObject? item = GameObject.Find(CoinItem.OBJECT_NAME);
        GameObject? landing = item?.Find(CoinItem.COIN_CHILD) ?? item;
        return landing?.Position ?? new Vector2(0f, 800f);
    }

    private static void Localise(GameObject button, string key)
    {
        if (button.Find("Text") is { } caption)
        {
            caption.AddComponent<LanguageChangeListner>().key = key;
        }
    }

    private static void Shine(GameObject? line, Vector2 from, Vector2 to)
    {
        if (line == null)
        {
            return;
        }

        TweenSequence seq = Tween.Sequence().SetId(line.InstanceId).SetLoops(-1, LoopType.Restart).SetTarget(line);
        seq.AppendCallback(() => line.LocalPosition = from);
        seq.Append(line.TweenLocalMove(to, 0.9f).SetEase(Ease.Linear));
        seq.AppendInterval(0.5f);
    }
}
