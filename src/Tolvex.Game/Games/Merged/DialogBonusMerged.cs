namespace Tolvex.Game.Games.Merged;

/// <summary>
/// A score-milestone coin bonus: (score / 2500) × 5 + 5 coins for free, eight times that after a video,
/// paid through the host. No screen of the merge game opens it.
/// </summary>
public sealed class DialogBonusMerged : Component, IRewardedCallback
{
    public const string DESC_FORMAT = "Congratulations! You get {0} points in this game. \n Get your reward and continue.";
    public const int SCORE_STEP = 2500;
    public const int VIDEO_MULTIPLY = 8;

    public static readonly Vector2 PANEL_SIZE = new(880f, 940f);

    public GameObject? dialogTransform;
    public GameObject? bonusEffect;
    public MessageDialog? messageDialog;
    public Text? titleText;
    public Text? descText;
    public Text? starAmountDefault;
    public Text? starAmountWatch;
    public int bonusDefault;
    public int bonusAds;
    public bool canClick;
    public IGameCallback? gameCallback;

    private bool videoRequested;

    public static DialogBonusMerged Create(GameObject dialogLayer, IGameCallback? host)
    {
        RewardArt.EnsureRegistered();
        DialogFrame frame = DialogKit.Frame(dialogLayer, GameMergedController.BONUS_DIALOG_NAME, PANEL_SIZE, string.Empty, null);
        GameObject panel = frame.Panel.GameObject;
        DialogBonusMerged dialog = frame.Root.AddComponent<DialogBonusMerged>();
        GameObject glow = RewardKit.Glow(panel, "BonusEffect", 520f, new Vector2(0f, 190f), Palette.Gold.WithAlpha(0.8f));
        glow.SetActive(false);
        Image coin = Ui.Image(panel, "Coin", ArtNames.COIN, Color.White, new Vector2(200f, 200f), new Vector2(0f, 190f));
        coin.RaycastTarget = false;
        Text desc = Ui.Label(panel, "Desc", string.Empty, 42f, Palette.InkSoft, new Vector2(780f, 170f), new Vector2(0f, -40f), bold: false);
        Button get = Ui.Button(panel, "BtnGet", string.Empty, Palette.Blue, new Vector2(340f, 150f), new Vector2(-190f, -290f), () => dialog.OnClickGet());
        Text getAmount = Ui.Label(get.GameObject, "Amount", string.Empty, 58f, Color.White, new Vector2(280f, 90f), new Vector2(0f, 6f));
        Button watch = Ui.Button(panel, "BtnWatch", string.Empty, Palette.Green, new Vector2(340f, 150f), new Vector2(190f, -290f), () => dialog.OnClickWatch());
        RewardKit.VideoIcon(watch.GameObject, new Vector2(-90f, 8f));
        Text watchAmount = Ui.Label(watch.GameObject, "Amount", string.Empty, 58f, Color.White, new Vector2(200f, 90f), new Vector2(50f, 6f));
        DialogKit.AddShineStripes(watch.GameObject);

        dialog.dialogTransform = panel;
        dialog.bonusEffect = glow;
        dialog.messageDialog = MessageDialog.Create(frame.Root, new Vector2(0f, -(PANEL_SIZE.Y / 2f) - 90f));
        dialog.titleText = frame.Title;
        dialog.descText = desc;
        dialog.starAmountDefault = getAmount;
        dialog.starAmountWatch = watchAmount;
        dialog.gameCallback = host;
        panel.LocalPosition = DialogKit.LeftOfScreen(PANEL_SIZE.X);
        return dialog;
    }

    public static int FreeBonus(int score) => (score / SCORE_STEP * 5) + 5;

    public void SetGameCallBack(IGameCallback cb) => gameCallback = cb;

    public void OnShow(int score, int bonus1, int bonus2)
    {
        if (titleText != null)
        {
            titleText.Value = score.ToString(CultureInfo.InvariantCulture) + " Points!";
        }

        if (descText != null)
        {
            descText.Value = string.Format(CultureInfo.InvariantCulture, DESC_FORMAT, score);
        }

        bonusDefault = FreeBonus(score);
        bonusAds = VIDEO_MULTIPLY * bonusDefault;
        if (starAmountDefault != null)
        {
            starAmountDefault.Value = "+" + bonusDefault.ToString(CultureInfo.InvariantCulture);
        }

        if (starAmountWatch != null)
        {
            starAmountWatch.Value = "+" + bonusAds.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnClickGet()
    {
        if (!canClick)
        {
            return;
        }

        canClick = false;
        AudioManager.Instance?.PlayClick();
        Pay(bonusDefault, true);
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

    public void OnAdClosed()
    {
    }

    public void OnAdComplete()
    {
        if (IsDestroyed || !videoRequested || !canClick)
        {
            return;
        }

        canClick = false;
        StartCoroutine(PayAfterVideo());
    }

    protected override void Start()
    {
        canClick = true;
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.LeftOfScreen(PANEL_SIZE.X), Vector2.Zero, 0.5f);
        }

        StartCoroutine(ShowEffect());
    }

    private IEnumerator ShowEffect()
    {
        yield return new WaitForSecondsRealtime(0.5f);
        bonusEffect?.SetActive(true);
        AudioManager.Instance?.PlayScoreBonus();
        if (dialogTransform?.Find("BtnWatch") is { } watch)
        {
            StartCoroutine(RewardKit.ShineAfter(watch, 0f));
        }
    }

    private IEnumerator PayAfterVideo()
    {
        yield return new WaitForSeconds(0.5f);
        Pay(bonusAds, false);
    }

    // Leaves the dialog layer first, so the host no longer finds this dialog while it pays.
    private void Pay(int amount, bool showAds)
    {
        GameObject.Detach();
        if (RewardKit.IsAlive(gameCallback))
        {
            gameCallback!.GiveCoinBonus(Vector2.Zero, amount, showAds);
        }

        GameObject.DestroyNow();
    }
}
