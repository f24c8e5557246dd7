namespace Tolvex.Game.Rewards;

/// <summary>
/// A scene's coin counter: a pill with the coin and the balance. It never watches the balance: whoever
/// changes it calls <see cref="RefreshCoinCount"/>, and <see cref="ShowBurst"/> when coins arrive. Its child
/// "Coin" is where flying coins land.
/// </summary>
/// <remarks>
/// Rewards are in the store the moment they are earned; the coins that show them fly afterwards. The coins
/// still in the air are held back from the number shown (<see cref="HoldBack"/>, <see cref="Release"/>), so
/// the counter still rises as each one lands.
/// </remarks>
public sealed class CoinItem : Component
{
    public const string OBJECT_NAME = "CoinItem";

    /// <summary>The landing point of flying coins.</summary>
    public const string COIN_CHILD = "Coin";

    /// <summary>A burst plays at most once in this many seconds.</summary>
    public const float BURST_GUARD_SECONDS = 1f;

    public static readonly Vector2 SIZE = new(330f, 100f);

    /// <summary>The text that shows the balance.</summary>
    public Text? coinAmountText;

    /// <summary>The burst object; activating it plays the burst.</summary>
    public GameObject? burstEffect;

    /// <summary>True from the start of a burst until <see cref="BURST_GUARD_SECONDS"/> later.</summary>
    public bool particlePlaying;

    private GameObject? coin;

    // Coins credited to the store whose flight to the counter has not ended yet.
    private static long coinsInFlight;

    /// <summary>Coins credited but still flying to a counter.</summary>
    public static long CoinsInFlight => coinsInFlight;

    /// <summary>The balance a counter shows: the stored one less the coins still in the air.</summary>
    public static long ShownBalance => Math.Max(0L, UserData.coinAmount - Math.Max(0L, coinsInFlight));

    /// <summary>Coins just credited start their flight: the counters do not show them yet.</summary>
    public static void HoldBack(int amount)
    {
        if (amount > 0)
        {
            coinsInFlight += amount;
        }
    }

    /// <summary>Coins have landed (or their flight was cut short): the counters show them from now on.</summary>
    public static void Release(int amount)
    {
        if (amount > 0)
        {
            coinsInFlight = Math.Max(0L, coinsInFlight - amount);
        }
    }

    /// <summary>Redraws the counter of the scene on screen, if there is one.</summary>
    public static void RefreshSceneCounter()
    {
        GameObject? item = GameObject.FindByName(OBJECT_NAME);
        if (item is { IsDestroyed: false })
        {
            item.GetComponent<CoinItem>()?.RefreshCoinCount();
        }
    }

    internal static void ResetForTests() => coinsInFlight = 0;

    /// <summary>
    /// Builds a counter named "CoinItem" under <paramref name="parent"/>. With <paramref name="onTap"/> the
    /// whole pill is a button and shows a "+" (hosts open the watch-a-video dialog from it).
    /// </summary>
    public static CoinItem Create(GameObject parent, Vector2 position, Action? onTap = null)
    {
        RewardArt.EnsureRegistered();
        Image pill = Ui.Image(parent, OBJECT_NAME, ArtNames.PILL, new Color(0.1f, 0.08f, 0.25f, 0.45f), SIZE, position);
        pill.RaycastTarget = onTap != null;
        GameObject root = pill.GameObject;

        Image icon = Ui.Image(root, COIN_CHILD, ArtNames.COIN, Color.White, new Vector2(116f, 116f), new Vector2(-(SIZE.X / 2f) + 46f, 2f));
        icon.RaycastTarget = false;

        float textLeft = -(SIZE.X / 2f) + 108f;
        float textRight = (SIZE.X / 2f) - (onTap != null ? 86f : 24f);
        Text amount = Ui.Label(root, "Amount", "0", 58f, Color.White, new Vector2(textRight - textLeft, 84f), new Vector2((textLeft + textRight) / 2f, 2f));
        amount.OutlineColor = new Color(0.15f, 0.05f, 0.3f, 0.5f);
        amount.OutlineWidth = 3f;
        amount.BestFit = true;
        amount.MinFontSize = 30f;
        amount.WordWrap = false;

        if (onTap != null)
        {
            Button button = root.AddComponent<Button>();
            button.TargetGraphic = pill;
            button.OnClick.AddListener(onTap);

            Image plus = Ui.Image(root, "BtnAdd", ArtNames.CIRCLE, Palette.Green, new Vector2(72f, 72f), new Vector2((SIZE.X / 2f) - 46f, 0f));
            plus.RaycastTarget = false;
            for (int i = 0; i < 2; i++)
            {
                Image bar = Ui.Image(plus.GameObject, "Bar" + i, ArtNames.PILL, Color.White, new Vector2(40f, 12f));
                bar.RaycastTarget = false;
                bar.GameObject.LocalRotation = i * 90f;
            }
        }

        // A sibling of the coin, not a child, so the coin's punch does not stretch the sparks.
        GameObject burstNode = Ui.Node(root, "Burst", Vector2.Zero, icon.GameObject.AnchoredPosition);
        ParticleBurst burst = burstNode.AddComponent<ParticleBurst>();
        burst.Count = 18;
        burst.Sprite = RewardArt.SPARKLE;
        burst.MinSpeed = 220f;
        burst.MaxSpeed = 520f;
        burst.Gravity = -500f;
        burst.MinLifetime = 0.35f;
        burst.MaxLifetime = 0.65f;
        burst.StartSize = 34f;
        burst.EndSize = 6f;
        burst.EmitRadius = 30f;
        burst.UseUnscaledTime = true;
        burst.Colors = new[] { Palette.Gold, Color.FromRgb(0xFFF4C4), Color.White };

        CoinItem item = root.AddComponent<CoinItem>();
        item.coinAmountText = amount;
        item.burstEffect = burstNode;
        item.coin = icon.GameObject;
        return item;
    }

    /// <summary>Writes the balance, less the coins still flying in: a plain number, or shortened once large.</summary>
    public void RefreshCoinCount()
    {
        if (coinAmountText != null)
        {
            coinAmountText.Value = FormatBalance(ShownBalance);
        }
    }

    /// <summary>
    /// A balance as the counter shows it: up to 99999 in full, then in thousands, millions or billions
    /// with one decimal (12.3K, 4.5M), cut rather than rounded so the counter never shows more than there is.
    /// </summary>
    public static string FormatBalance(long balance)
    {
        if (balance < 100_000)
        {
            return Math.Max(0L, balance).ToString(CultureInfo.InvariantCulture);
        }

        (long unit, string suffix) = balance switch
        {
            >= 1_000_000_000 => (1_000_000_000L, "B"),
            >= 1_000_000 => (1_000_000L, "M"),
            _ => (1_000L, "K"),
        };
        long tenths = balance / (unit / 10);
        string whole = (tenths / 10).ToString(CultureInfo.InvariantCulture);
        long fraction = tenths % 10;
        return (fraction == 0 ? whole : whole + "." + fraction.ToString(CultureInfo.InvariantCulture)) + suffix;
    }

    /// <summary>Restarts the burst and punches the coin, unless a burst began less than a second ago.</summary>
    public void ShowBurst()
    {
        if (particlePlaying || burstEffect == null || IsDestroyed)
        {
            return;
        }

        burstEffect.SetActive(false);
        burstEffect.SetActive(true);
        burstEffect.GetComponent<ParticleBurst>()?.Play();
        if (coin != null)
        {
            Tween.KillTarget(coin);
            coin.LocalScale = Vector2.One;
            coin.TweenPunchScale(new Vector2(0.35f, 0.35f), 0.4f, 6, 0.6f).SetUpdate(true);
        }

        particlePlaying = true;

        // Real time: a frozen game clock must not hold the guard shut.
        StartCoroutine(ClearGuard());
    }

    /// <summary>A button of the counter may be bound here; it does nothing.</summary>
    public void OnClickAdd()
    {
    }

    protected override void Start()
    {
        RefreshCoinCount();
        burstEffect?.SetActive(false);
    }

    private IEnumerator ClearGuard()
    {
        yield return new WaitForSecondsRealtime(BURST_GUARD_SECONDS);
        particlePlaying = false;
    }
}
