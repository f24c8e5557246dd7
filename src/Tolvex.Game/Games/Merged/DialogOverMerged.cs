namespace Tolvex.Game.Games.Merged;

/// <summary>
/// The merge game's game-over dialog: the final score counts up, a new best shows its badge, the score's
/// coin reward is paid once (or three times after a video) and flies into the counter, then Restart and
/// Home. The reward is credited when it is paid; the coins only show it.
/// </summary>
public sealed class DialogOverMerged : Component, IRewardedCallback
{
    public const string OBJECT_NAME = "GameOverDialog";
    public const float SLIDE_SECONDS = 0.5f;
    public const float VIDEO_PAYOUT_DELAY = 0.5f;
    public const int VIDEO_MULTIPLY = 3;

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

    private bool videoRequested;
    private bool paid;

    public static DialogOverMerged Create(GameObject dialogLayer)
    {
        MergedArt.EnsureRegistered();
        RewardArt.EnsureRegistered();
        DialogOverMerged? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Game Over", null);
        GameObject panel = frame.Panel.GameObject;
        dialog = frame.Root.AddComponent<DialogOverMerged>();

        GameObject scores = Ui.Node(panel, "ScoreSection", new Vector2(760f, 300f), new Vector2(0f, 330f));
        Ui.Label(scores, "Caption", "Score", 48f, Palette.InkSoft, new Vector2(500f, 60f), new Vector2(0f, 110f));
        Text score = Ui.Label(scores, "Score", "0", 150f, Palette.Purple, new Vector2(700f, 170f), new Vector2(0f, 0f));
        score.OutlineColor = Color.White;
        score.OutlineWidth = 6f;
        Image badge = Ui.Image(scores, "NewBest", ArtNames.PILL, Palette.Pink, new Vector2(260f, 80f), new Vector2(250f, 110f));
        badge.RaycastTarget = false;
        badge.GameObject.LocalRotation = -10f;
        Ui.Label(badge.GameObject, "Text", "New Best!", 40f, Color.White, new Vector2(240f, 70f), new Vector2(0f, 3f));
        badge.GameObject.SetActive(false);

        Image bestPill = Ui.Image(panel, "BestSection", ArtNames.PILL, Palette.Purple.WithAlpha(0.14f), new Vector2(460f, 96f), new Vector2(0f, 120f));
        bestPill.RaycastTarget = false;
        MergedText.Localize(Ui.Label(bestPill.GameObject, "Caption", "Best", 44f, Palette.InkSoft, new Vector2(160f, 80f), new Vector2(-120f, 2f)).GameObject, LanKeys.LABEL_BEST);
        Text best = Ui.Label(bestPill.GameObject, "Best", "0", 56f, Palette.Ink, new Vector2(260f, 80f), new Vector2(80f, 2f));

        GameObject reward = Ui.Node(panel, "RewardSection", new Vector2(800f, 460f), new Vector2(0f, -250f));
        Image coin = Ui.Image(reward, "CoinIcon", ArtNames.COIN, Color.White, new Vector2(130f, 130f), new Vector2(-90f, 140f));
        coin.RaycastTarget = false;
        Text add = RewardKit.RewardNumber(reward, "CoinAdd", 84f, new Vector2(360f, 110f), new Vector2(110f, 140f));
        Button claim = Ui.Button(reward, "BtnClaim", "Claim", Palette.Blue, new Vector2(330f, 150f), new Vector2(-190f, -60f), () => dialog.OnClickDefaultBonus(), 58f);
        MergedText.Localize(claim.GameObject, LanKeys.BTN_CLAIM);
        Button watch = Ui.Button(reward, "BtnWatch", string.Empty, Palette.Green, new Vector2(330f, 150f), new Vector2(190f, -60f), () => dialog.OnClickWatch());
        RewardKit.VideoIcon(watch.GameObject, new Vector2(-80f, 8f));
        Text x3 = Ui.Label(watch.GameObject, "Text", "\u00d7 3", 58f, Color.White, new Vector2(160f, 90f), new Vector2(60f, 6f));
        x3.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        x3.OutlineWidth = 3f;
        DialogKit.AddShineStripes(watch.GameObject);
        reward.SetActive(false);

        GameObject buttons = Ui.Node(panel, "ButtonSection", new Vector2(800f, 200f), new Vector2(0f, -420f));
        buttons.AddComponent<CanvasGroup>();
        MergedText.Localize(Ui.Button(buttons, "BtnRestart", "Restart", Palette.Green, new Vector2(330f, 150f), new Vector2(-190f, 0f), () => dialog.OnClickRestart(), 58f).GameObject, LanKeys.BTN_RESTART);
        MergedText.Localize(Ui.Button(buttons, "BtnHome", "Home", Palette.Orange, new Vector2(330f, 150f), new Vector2(190f, 0f), () => dialog.OnClickHome(), 58f).GameObject, LanKeys.BTN_HOME);
        buttons.SetActive(false);

        dialog.dialogTransform = panel;
        dialog.messageDialog = MessageDialog.Create(frame.Root, new Vector2(0f, -(PANEL_SIZE.Y / 2f) - 90f));
        dialog.scoreSection = scores;
        dialog.newBestIcon = badge.GameObject;
        dialog.scoreText = score;
        dialog.bestScoreSection = bestPill.GameObject;
        dialog.bestText = best;
        dialog.rewardSection = reward;
        dialog.coinIcon = coin.GameObject;
        dialog.adBtnLine1 = watch.GameObject.Find("Mask/Line1");
        dialog.adBtnLine2 = watch.GameObject.Find("Mask/Line2");
        dialog.coinAddText = add;
        dialog.buttonSection = buttons;
        panel.LocalPosition = DialogKit.LeftOfScreen(PANEL_SIZE.X);
        return dialog;
    }

    /// <summary>Score / 40 coins, 5 for a score below 40, at most 100.</summary>
    public static int GetCoinBonus(int score)
    {
        int reward = score / 40;
        return reward == 0 ? 5 : Math.Min(reward, 100);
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
            videoRequested = true;
            AdsManager.ShowRewardedAd(this);
        }
        else
        {
            AudioManager.Instance?.PlayClick();
            messageDialog?.ShowMessage(RewardKit.ADS_NOT_READY);
        }
    }

    public void OnClickRestart()
    {
        if (!canClick)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        canClick = false;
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

        AudioManager.Instance?.PlayClick();
        canClick = false;
        SceneController.GotoIndexScene();
    }

    public void OnAdClosed()
    {
    }

    /// <summary>Pays three times the reward half a second later; a late event for a gone or paid dialog is ignored.</summary>
    public void OnAdComplete()
    {
        if (IsDestroyed || !videoRequested || paid)
        {
            return;
        }

        videoRequested = false;
        canClick = false;
        StartCoroutine(AddRewardAfterVideo(VIDEO_PAYOUT_DELAY));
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
            newBestIcon.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
            AudioManager.Instance?.PlayBest();
            delay = 1.2f;
        }

        StartCoroutine(ShowCoinBonus(delay));
    }

    private IEnumerator ShowContent(float delay)
    {
        yield return new WaitForSeconds(delay);
        counting = true;
        if (gameScore > 0)
        {
            AudioManager.Instance?.PlayScoreCounting();
        }
    }

    private IEnumerator ShowCoinBonus(float delay)
    {
        yield return new WaitForSeconds(delay);
        rewardSection?.SetActive(true);
        AudioManager.Instance?.PlayGameOverBonus();
        canClick = true;
    }

    private IEnumerator AddRewardAfterVideo(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (coinAddText != null)
        {
            coinAddText.Value = "+" + coinRewardOfGame.ToString(CultureInfo.InvariantCulture) + " \u00d7 3";
        }

        GiveCoinReward(true);
    }

    // The reward is credited here, once; the coins only show it arriving.
    private void GiveCoinReward(bool triple)
    {
        if (paid)
        {
            return;
        }

        paid = true;
        canClick = false;
        int amount = triple ? coinRewardOfGame * VIDEO_MULTIPLY : coinRewardOfGame;
        UserData.AddCoin(amount);
        CoinItem? counter = GameObject.FindDescendant(CoinItem.OBJECT_NAME)?.GetComponent<CoinItem>();
        Vector2 from = coinIcon?.Position ?? GameObject.Position;
        List<int> parts = MergedCoins.Split(amount);
        foreach (int part in parts)
        {
            float wait = MergedCoins.NextSlot(ref lastCoinCollectTime, coinCollectGap);
            MergedCoins.Fly(GameObject, from, counter, part, wait, 1f);
        }

        StartCoroutine(ShowButtons((parts.Count * 0.1f) + 1f));
    }

    private IEnumerator ShowButtons(float delay)
    {
        yield return new WaitForSeconds(delay);
        rewardSection?.SetActive(false);
        if (buttonSection != null)
        {
            buttonSection.SetActive(true);
            if (buttonSection.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = 0f;
                group.TweenAlpha(1f, 0.5f);
            }
        }

        canClick = true;
    }

    private static void Shine(GameObject? line, Vector2 from, Vector2 to)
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
}
