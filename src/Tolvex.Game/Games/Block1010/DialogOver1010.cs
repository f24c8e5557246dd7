namespace Tolvex.Game.Games.Block1010;

/// <summary>
/// Closes a finished game: the score counts up, a new best is marked, a coin reward (tripled after a
/// video) flies into the counter, then restart and home. The reward is credited the moment it is chosen;
/// the flying coins only show it, and the buttons wait for the last one to land.
/// </summary>
public sealed class DialogOver1010 : Component, IRewardedCallback
{
    public const string OBJECT_NAME = "DialogOver1010";
    public static readonly Vector2 PANEL_SIZE = new(900f, 1180f);

    public GameObject? dialogTransform;
    public Text? scoreText;
    public Text? bestText;
    public GameObject? newBestIcon;
    public GameObject? rewardSection;
    public GameObject? coinIcon;
    public Text? coinAddText;
    public GameObject? adBtnLine1;
    public GameObject? adBtnLine2;
    public GameObject? buttonSection;
    public MessageDialog? messageDialog;
    public int gameScore;
    public int bestScore;
    public int displayScore;
    public int scoreStep;
    public bool counting;
    public int coinRewardOfGame;
    public bool canClick;
    public IGameCallback? gameCallback;
    public long lastCoinCollectTime;
    public int coinCollectGap = 100;

    private int coinsInFlight;

    /// <summary>Coins credited but still in the air.</summary>
    public int CoinsInFlight => coinsInFlight;

    public static DialogOver1010 Create(GameObject dialogLayer)
    {
        Block1010Art.EnsureRegistered();
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Game Over", null);
        GameObject panel = frame.Panel.GameObject;
        DialogOver1010 dialog = frame.Root.AddComponent<DialogOver1010>();

        Ui.Label(panel, "ScoreCaption", "Score", 48f, Palette.InkSoft, new Vector2(600f, 70f), new Vector2(0f, 370f));
        Text score = Block1010Kit.Heading(panel, "ScoreText", "0", 150f, Palette.Purple, new Vector2(760f, 170f), new Vector2(0f, 260f));
        Image newBest = Ui.Image(panel, "NewBest", ArtNames.PILL, Palette.Pink, new Vector2(300f, 76f), new Vector2(280f, 385f));
        newBest.RaycastTarget = false;
        newBest.GameObject.LocalRotation = 12f;
        Ui.Label(newBest.GameObject, "Text", "NEW BEST!", 36f, Color.White, new Vector2(280f, 60f));
        newBest.GameObject.LocalScale = Vector2.Zero;

        Image bestPill = Ui.Image(panel, "Best", ArtNames.PILL, Palette.Ink.WithAlpha(0.08f), new Vector2(420f, 92f), new Vector2(0f, 130f));
        bestPill.RaycastTarget = false;
        Image crown = Ui.Image(bestPill.GameObject, "Crown", Block1010Art.ICON_CROWN, Color.White, new Vector2(70f, 70f), new Vector2(-150f, 4f));
        crown.RaycastTarget = false;
        Text best = Ui.Label(bestPill.GameObject, "BestText", "0", 52f, Palette.Ink, new Vector2(280f, 80f), new Vector2(30f, 2f));

        GameObject reward = Ui.Node(panel, "RewardSection", new Vector2(860f, 420f), new Vector2(0f, -200f));
        Image coin = Ui.Image(reward, "CoinIcon", ArtNames.COIN, Color.White, new Vector2(130f, 130f), new Vector2(-90f, 110f));
        coin.RaycastTarget = false;
        Text add = Block1010Kit.Heading(reward, "CoinAddText", "+0", 84f, Palette.Gold, new Vector2(420f, 120f), new Vector2(110f, 110f));
        Block1010Kit.CaptionButton(reward, "BtnDefault", "Claim", Palette.Blue, new Vector2(360f, 150f), new Vector2(-195f, -90f), dialog.OnClickDefaultBonus, localeKey: LanKeys.BTN_CLAIM);
        Button watch = Block1010Kit.CaptionButton(reward, "BtnWatch", "\u00d73", Palette.Green, new Vector2(360f, 150f), new Vector2(195f, -90f), dialog.OnClickWatch, Block1010Art.ICON_VIDEO);
        DialogKit.AddShineStripes(watch.GameObject);

        GameObject buttons = Ui.Node(panel, "ButtonSection", new Vector2(860f, 200f), new Vector2(0f, -380f));
        buttons.AddComponent<CanvasGroup>();
        Block1010Kit.CaptionButton(buttons, "BtnRestart", "Restart", Palette.Orange, new Vector2(380f, 150f), new Vector2(-200f, 0f), dialog.OnClickRestart, localeKey: LanKeys.BTN_RESTART);
        Block1010Kit.CaptionButton(buttons, "BtnHome", "Home", Palette.Purple, new Vector2(380f, 150f), new Vector2(200f, 0f), dialog.OnClickHome, Block1010Art.ICON_HOME, localeKey: LanKeys.BTN_HOME);

        dialog.dialogTransform = panel;
        dialog.scoreText = score;
        dialog.bestText = best;
        dialog.newBestIcon = newBest.GameObject;
        dialog.rewardSection = reward;
        dialog.coinIcon = coin.GameObject;
        dialog.coinAddText = add;
        dialog.adBtnLine1 = watch.GameObject.Find("Mask/Line1");
        dialog.adBtnLine2 = watch.GameObject.Find("Mask/Line2");
        dialog.buttonSection = buttons;
        dialog.messageDialog = MessageDialog.Create(frame.Root, new Vector2(0f, -680f));
        panel.LocalPosition = DialogKit.LeftOfScreen(PANEL_SIZE.X);
        return dialog;
    }

    public void SetGameCallBack(IGameCallback cb) => gameCallback = cb;

    public static int GetCoinBonus(int score) => Utils1010.GameOverCoins(score);

    public void OnShow(int score, int best)
    {
        gameScore = score;
        bestScore = best;
        counting = false;
        displayScore = 0;
        scoreStep = 0;
        if (scoreText != null)
        {
            scoreText.Value = "0";
        }

        if (bestText != null)
        {
            bestText.Value = Block1010Kit.Number(best);
        }

        coinRewardOfGame = GetCoinBonus(score);
        if (coinAddText != null)
        {
            coinAddText.Value = "+" + Block1010Kit.Number(coinRewardOfGame);
        }

        rewardSection?.SetActive(false);
        buttonSection?.SetActive(false);
        Stripe(adBtnLine1, new Vector2(-420f, 0f), new Vector2(360f, 0f));
        Stripe(adBtnLine2, new Vector2(-360f, 0f), new Vector2(420f, 0f));
        StartCoroutine(StartCounting());
    }

    public void OnClickDefaultBonus()
    {
        if (!canClick)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        Pay(coinRewardOfGame);
    }

    public void OnClickWatch()
    {
        if (!canClick)
        {
            return;
        }

        Block1010Kit.RequestVideo(this, messageDialog);
    }

    public void OnClickRestart()
    {
        if (!canClick)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        gameCallback?.OnRestart();
    }

    public void OnClickHome()
    {
        if (!canClick)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        SceneController.GotoIndexScene();
    }

    public void OnAdClosed()
    {
    }

    public void OnAdComplete()
    {
        if (!canClick || IsDestroyed)
        {
            return;
        }

        canClick = false;
        StartCoroutine(PayVideo());
    }

    protected override void Start()
    {
        canClick = false;
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.LeftOfScreen(PANEL_SIZE.X), Vector2.Zero, 0.5f);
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
            scoreText.Value = Block1010Kit.Number(displayScore);
        }

        if (displayScore >= gameScore)
        {
            counting = false;
            StartCoroutine(OfferReward(displayScore >= bestScore));
        }
    }

    private static void Stripe(GameObject? line, Vector2 from, Vector2 to)
    {
        if (line == null)
        {
            return;
        }

        TweenSequence seq = Tween.Sequence().SetId(line.InstanceId).SetTarget(line).SetLoops(-1, LoopType.Restart);
        seq.AppendCallback(() => line.LocalPosition = from);
        seq.Append(line.TweenLocalMove(to, 0.6f).SetEase(Ease.Linear));
        seq.AppendInterval(0.5f);
    }

    private IEnumerator StartCounting()
    {
        yield return new WaitForSeconds(0.5f);
        counting = true;
        if (gameScore > 0)
        {
            AudioManager.Instance?.PlayScoreCounting();
        }
    }

    private IEnumerator OfferReward(bool newBest)
    {
        if (newBest && newBestIcon != null)
        {
            newBestIcon.LocalScale = Vector2.Zero;
            newBestIcon.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
            AudioManager.Instance?.PlayBest();
            yield return new WaitForSeconds(1.2f);
        }
        else
        {
            yield return new WaitForSeconds(0.5f);
        }

        rewardSection?.SetActive(true);
        AudioManager.Instance?.PlayGameOverBonus();
        canClick = true;
    }

    private IEnumerator PayVideo()
    {
        yield return new WaitForSeconds(0.5f);
        if (coinAddText != null)
        {
            coinAddText.Value = "+" + Block1010Kit.Number(coinRewardOfGame) + " \u00d7 3";
        }

        Pay(coinRewardOfGame * 3);
    }

    // The coins are the player's at once (a scene change mid-flight loses none); the flight only shows them.
    private void Pay(int amount)
    {
        canClick = false;
        CoinItem? counter = GameObject.Find(CoinItem.OBJECT_NAME)?.GetComponent<CoinItem>();
        int shownBalance = UserData.coinAmount;
        UserData.AddCoin(amount);
        coinsInFlight = amount;
        Vector2 start = coinIcon?.Position ?? GameObject.Position;
        int portion = amount >= 10 ? amount / 10 : 1;
        int left = amount;
        while (left > 0)
        {
            int a = left >= portion ? portion : left;
            left -= a;
            int landed = amount - left;
            FlyCoin(start, a, counter, () =>
            {
                coinsInFlight -= a;
                if (counter is { IsDestroyed: false } && counter.coinAmountText != null)
                {
                    counter.coinAmountText.Value = Block1010Kit.Number(coinsInFlight == 0 ? UserData.coinAmount : shownBalance + landed);
                    counter.ShowBurst();
                }

                if (coinsInFlight == 0)
                {
                    counter?.RefreshCoinCount();
                    ShowButtons();
                }
            });
        }
    }

    private void FlyCoin(Vector2 start, int amount, CoinItem? counter, Action arrived)
    {
        long now = Utils.CurrentTimeStampMilliSec();
        long next = lastCoinCollectTime + coinCollectGap;
        lastCoinCollectTime = next > now ? next : now;
        float delay = (Math.Max(next - now, 0) / 1000f) + 0.1f;
        CoinCollectSc coin = CoinCollectSc.Create(GameObject, start, 0);
        GameObject go = coin.GameObject;
        Vector2 target = counter?.GameObject.Find(CoinItem.COIN_CHILD)?.Position ?? counter?.GameObject.Position ?? Vector2.Zero;
        TweenSequence seq = Tween.Sequence().SetTarget(go);
        seq.AppendInterval(delay);
        seq.Append(go.TweenMove(target, 1f).SetEase(Ease.InQuad));
        seq.Insert(delay, go.TweenScale(0.8f, 1f));
        seq.AppendCallback(() =>
        {
            AudioManager.Instance?.PlayCoinGet();
            coin.HideCoin();
            go.Destroy(1f);
            arrived();
        });
    }

    private void ShowButtons()
    {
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
}
