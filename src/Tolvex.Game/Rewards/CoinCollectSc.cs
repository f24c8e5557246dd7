namespace Tolvex.Game.Rewards;

/// <summary>
/// One flying coin that shows coins on their way to the counter. Game-over dialogs spawn one per chunk of
/// a reward; <see cref="FlyTo"/> does the whole owner's part: the flight to the counter and, on arrival,
/// the sound, the counter's refresh and burst.
/// </summary>
/// <remarks>
/// The owner credits the coins to the store when it pays them, before it makes the coins, so a game killed
/// mid-flight keeps them; a coin only shows its part. <see cref="amountAdd"/> is the part it carries, which
/// owners count off as coins land. The counters hold that part back until the coin lands
/// (<see cref="HideCoin"/>) or goes away, so the balance seems to grow as the coins arrive.
/// </remarks>
public sealed class CoinCollectSc : Component
{
    public const string OBJECT_NAME = "CoinCollect";

    /// <summary>The coin object is destroyed this long after it lands.</summary>
    public const float DESTROY_AFTER_LANDING = 1f;

    /// <summary>The coin's trail, inactive until <see cref="ShowEffect"/>.</summary>
    public GameObject? coinTrail;

    /// <summary>The coin image's rectangle.</summary>
    public GameObject? coin;

    public Text? amountText;

    /// <summary>The coins this coin shows; already in the store when it is made.</summary>
    public int amountAdd;

    private CoinItem? target;
    private bool inFlight;

    // Coins of this coin that the counters do not show yet.
    private int heldBack;

    /// <summary>Builds a coin at a canvas position under <paramref name="parent"/> carrying <paramref name="amount"/>.</summary>
    public static CoinCollectSc Create(GameObject parent, Vector2 worldPosition, int amount)
    {
        RewardArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, OBJECT_NAME, new Vector2(120f, 120f));
        root.Position = worldPosition;
        Image trail = Ui.Image(root, "Trail", ArtNames.GLOW, Palette.Gold.WithAlpha(0.7f), new Vector2(200f, 200f));
        trail.RaycastTarget = false;
        trail.GameObject.SetActive(false);
        Image icon = Ui.Image(root, "Coin", ArtNames.COIN, Color.White, new Vector2(110f, 110f));
        icon.RaycastTarget = false;
        Text label = Ui.Label(root, "Amount", string.Empty, 44f, Color.White, new Vector2(200f, 60f), new Vector2(0f, -80f));
        label.OutlineColor = new Color(0f, 0f, 0f, 0.4f);
        label.OutlineWidth = 3f;

        CoinCollectSc sc = root.AddComponent<CoinCollectSc>();
        sc.coinTrail = trail.GameObject;
        sc.coin = icon.GameObject;
        sc.amountText = label;
        sc.InitCoinItem(amount);
        return sc;
    }

    /// <summary>The coin carries <paramref name="amount"/>, which its owner has credited: the counters show it once it lands.</summary>
    public void InitCoinItem(int amount)
    {
        ReleaseHold();
        if (amount > 0)
        {
            heldBack = amount;
            CoinItem.HoldBack(amount);
        }

        amountAdd = Math.Max(0, amount);
        if (amountText != null)
        {
            amountText.Value = string.Empty;
        }
    }

    /// <summary>The coin has landed: it disappears and the counter shows its coins.</summary>
    public void HideCoin()
    {
        if (coin != null)
        {
            coin.LocalScale = Vector2.Zero;
        }

        if (amountText != null)
        {
            amountText.Value = string.Empty;
        }

        if (heldBack > 0)
        {
            ReleaseHold();
            CoinItem.RefreshSceneCounter();
        }
    }

    /// <summary>Shows the trail after <paramref name="delay"/> seconds.</summary>
    public void ShowEffect(float delay) => StartCoroutine(TrailAfter(delay));

    /// <summary>
    /// Flies to the counter's "Coin" after <paramref name="delay"/> seconds along an arc; on arrival plays
    /// the coin sound, shows the coins on the counter with a burst, hides the coin and destroys it a second
    /// later.
    /// </summary>
    public void FlyTo(CoinItem counter, float delay, float seconds)
    {
        if (inFlight)
        {
            return;
        }

        target = counter;
        inFlight = true;
        GameObject? landing = counter.GameObject.Find(CoinItem.COIN_CHILD) ?? counter.GameObject;
        Vector2 to = landing.Position;
        float bend = GameObject.Position.X < to.X ? 0.18f : -0.18f;
        TweenSequence seq = Tween.Sequence().SetUpdate(true).SetTarget(this);
        seq.Insert(delay, CoinFlight.Arc(GameObject, to, seconds, bend));
        if (coin != null)
        {
            Vector2 size = landing.Size * landing.LossyScale / MathF.Max(coin.LossyScale.X, 1e-4f);
            seq.Insert(delay, coin.TweenSize(size, seconds).SetEase(Ease.InQuad));
        }

        seq.InsertCallback(delay + seconds, Arrive);
    }

    protected override void Start()
    {
        if (coin == null)
        {
            return;
        }

        TweenSequence pop = Tween.Sequence().SetTarget(coin);
        pop.Append(coin.TweenScale(1.5f, 0.2f));
        pop.Append(coin.TweenScale(1f, 0.2f));
    }

    protected override void OnDestroy()
    {
        inFlight = false;

        // Gone before it landed (its scene unloaded): the coins are in the store already; show them.
        if (heldBack > 0)
        {
            ReleaseHold();
            if (target is { IsDestroyed: false })
            {
                target.RefreshCoinCount();
            }
        }
    }

    private void ReleaseHold()
    {
        CoinItem.Release(heldBack);
        heldBack = 0;
    }

    private void Arrive()
    {
        if (IsDestroyed || !inFlight)
        {
            return;
        }

        inFlight = false;
        AudioManager.Instance?.PlayCoinGet();
        HideCoin();
        if (target is { IsDestroyed: false })
        {
            target.RefreshCoinCount();
            target.ShowBurst();
        }

        coinTrail?.SetActive(false);
        GameObject.Destroy(DESTROY_AFTER_LANDING);
    }

    private IEnumerator TrailAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        coinTrail?.SetActive(true);
    }
}
