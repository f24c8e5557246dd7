namespace Tolvex.Game.Games.SharedDialogs;

/// <summary>
/// The score-milestone bonus: "N Points!", a congratulation, (score / 2500) × 5 + 5 coins for free and
/// eight times as many after a video.
/// </summary>
public abstract class PointsBonusDialog : BonusDialog
{
    public const string DESC_FORMAT = "Congratulations! You get {0} points in this game. \n Get your reward and continue.";
    public const int SCORE_STEP = 2500;
    public const int VIDEO_MULTIPLY = 8;

    public Text? titleText;
    public Text? descText;
    public Text? starAmountDefault;
    public Text? starAmountWatch;
    public int bonusDefault;
    public int bonusAds;

    /// <summary>The congratulation, with {0} for the score.</summary>
    protected virtual string DescFormat => DESC_FORMAT;

    protected override int FreeAmount => bonusDefault;

    protected override int VideoAmount => bonusAds;

    /// <summary>The free bonus for a milestone score.</summary>
    public static int FreeBonus(int score) => (Math.Max(0, score) / SCORE_STEP * 5) + 5;

    /// <summary>The free bonus.</summary>
    public void OnClickGet() => Claim();

    /// <summary>The free bonus for <paramref name="score"/>.</summary>
    protected virtual int FreeBonusFor(int score) => FreeBonus(score);

    /// <summary>The bonus after a video, from the free one.</summary>
    protected virtual int VideoBonusFor(int score, int free) => VIDEO_MULTIPLY * free;

    /// <summary>
    /// The face the games' bonus panels share: a coin in the middle of the glow, the congratulation, the free
    /// button with a coin and its amount, the video button with its mark and its amount. The glow starts hidden.
    /// </summary>
    protected static (GameObject Glow, Text Desc, Text FreeAmount, Text WatchAmount, GameObject Watch) BuildFace(GameObject panel, Color getColor, Color watchColor, float glowAlpha, Action onGet, Action onWatch)
    {
        RewardArt.EnsureRegistered();
        GameObject glow = RewardKit.Glow(panel, "BonusEffect", 520f, new Vector2(0f, 190f), Palette.Gold.WithAlpha(glowAlpha));
        glow.SetActive(false);
        Image coin = Ui.Image(panel, "Coin", ArtNames.COIN, Color.White, new Vector2(200f, 200f), new Vector2(0f, 190f));
        coin.RaycastTarget = false;
        Text desc = Ui.Label(panel, "Desc", string.Empty, 42f, Palette.InkSoft, new Vector2(780f, 170f), new Vector2(0f, -40f), bold: false);
        Button get = Ui.Button(panel, "BtnGet", string.Empty, getColor, new Vector2(340f, 150f), new Vector2(-190f, -290f), onGet);
        Image getCoin = Ui.Image(get.GameObject, "Coin", ArtNames.COIN, Color.White, new Vector2(76f, 76f), new Vector2(-90f, 8f));
        getCoin.RaycastTarget = false;
        Text free = Ui.Label(get.GameObject, "Amount", string.Empty, 58f, Color.White, new Vector2(200f, 90f), new Vector2(50f, 6f));
        Button watch = Ui.Button(panel, "BtnWatch", string.Empty, watchColor, new Vector2(340f, 150f), new Vector2(190f, -290f), onWatch);
        RewardKit.VideoIcon(watch.GameObject, new Vector2(-90f, 8f));
        Text watchAmount = Ui.Label(watch.GameObject, "Amount", string.Empty, 58f, Color.White, new Vector2(200f, 90f), new Vector2(50f, 6f));
        return (glow, desc, free, watchAmount, watch.GameObject);
    }

    /// <summary>Takes the parts a game's panel built, with the message banner at <paramref name="bannerY"/>, and puts the panel beyond the left edge.</summary>
    protected void Bind(DialogFrame frame, GameObject effect, Text desc, Text freeAmount, Text watchAmount, float bannerY, IGameCallback? host = null)
    {
        GameObject panel = frame.Panel.GameObject;
        dialogTransform = panel;
        bonusEffect = effect;
        messageDialog = MessageDialog.Create(frame.Root, new Vector2(0f, bannerY));
        titleText = frame.Title;
        descText = desc;
        starAmountDefault = freeAmount;
        starAmountWatch = watchAmount;
        gameCallback = host;
        panel.LocalPosition = DialogKit.LeftOfScreen(PanelWidth);
    }

    /// <summary>Fills the texts and amounts for a milestone score.</summary>
    protected void ShowPoints(int score)
    {
        string points = score.ToString(CultureInfo.InvariantCulture);
        if (titleText != null)
        {
            titleText.Value = points + " Points!";
        }

        if (descText != null)
        {
            descText.Value = string.Format(CultureInfo.InvariantCulture, DescFormat, points);
        }

        bonusDefault = FreeBonusFor(score);
        bonusAds = VideoBonusFor(score, bonusDefault);
        if (starAmountDefault != null)
        {
            starAmountDefault.Value = "+" + bonusDefault.ToString(CultureInfo.InvariantCulture);
        }

        if (starAmountWatch != null)
        {
            starAmountWatch.Value = "+" + bonusAds.ToString(CultureInfo.InvariantCulture);
        }
    }
}
