namespace Tolvex.Game.Games.SharedDialogs;

/// <summary>
/// The revive offer of the hexagonal game and its merge-game twin: it rises from below to (0, 50), clicks on
/// every coin tap, shines its video button and answers the scene's "GameController" directly.
/// </summary>
public abstract class DirectReviveOffer : ReviveOffer
{
    public const string NOT_ENOUGH_COINS = "Not enough coins.";

    public static readonly Vector2 PANEL_SIZE = new(860f, 1000f);
    public static readonly Vector2 PANEL_REST = new(0f, 50f);

    public Text? coinNeedText;
    public GameObject? btnGiveUp;

    /// <summary>The price of the first revive of a game.</summary>
    protected abstract int PriceStep { get; }

    /// <summary>The name of the video button, whose stripes shine.</summary>
    protected abstract string VideoButtonName { get; }

    protected override ReviveStyle Style => ReviveStyle.Hex;

    protected override Text? PriceLabel => coinNeedText;

    protected override CanvasGroup? GiveUpGroup => btnGiveUp?.GetComponent<CanvasGroup>();

    protected override (Vector2 From, Vector2 To) Slide => (DialogKit.BelowScreen(PANEL_SIZE.Y), PANEL_REST);

    public void OnShow(int reviveTimeAd, int reviveTimeCoin) => Open(PriceStep, reviveTimeAd, reviveTimeCoin);

    public void OnClickReviveCoin() => PayWithCoins();

    public void OnClickReviveAd() => WatchVideo();

    public void OnClickGiveUp() => GiveUpByButton();

    protected override void Start()
    {
        base.Start();
        if (dialogTransform?.Find(VideoButtonName) is { } video)
        {
            StartCoroutine(RewardKit.ShineAfter(video, 0.5f));
        }
    }
}
