namespace Tolvex.Game.Rewards;

/// <summary>
/// The animation that shows a coin reward: a burst of light, a "+N" label and six or eight coins that pop
/// up one after another, hold, and fly into the host's counter (see <see cref="CoinBonusPlan"/>). After
/// the last landing the host hears <see cref="IGameCallback.OnCoinBonusComplete"/> and the dialog destroys
/// itself; landed coins stay where they landed until then.
/// </summary>
/// <remarks>
/// The whole amount is credited to the store when the bonus starts (<see cref="ShowBonus"/>), or was
/// credited when it was earned (<see cref="ShowPaidBonus"/>), so a game killed mid-flight keeps it. Each
/// landing then only shows its part: the counters hold the coins in the air back, each landing releases its
/// part and calls <see cref="IGameCallback.AddCoinAmount"/> with 0, so the host refreshes and bursts its
/// counter as before and credits nothing.
/// </remarks>
public sealed class DialogCoinBonus : Component
{
    public const string OBJECT_NAME = "BonusDialog";

    /// <summary>Coins are looked up by these names, "1" to "8", under the coin list.</summary>
    public const int GEM_SLOTS = CoinBonusPlan.MANY_PARTS;

    private const float RING_RADIUS = 290f;
    private const float GEM_SIZE = 150f;
    private const float SHADE_ALPHA = 0.45f;
    private static readonly Vector2 centre = new(0f, 80f);

    /// <summary>The light burst behind the coins.</summary>
    public GameObject? burstImage;

    /// <summary>The parent of the coins "1" to "8".</summary>
    public GameObject? gemList;

    /// <summary>The "+N" text; it fades through the canvas group on its object.</summary>
    public Text? countLabel;

    /// <summary>Handed back to the host with the completion.</summary>
    public bool showAds;

    public IGameCallback? dialogCb;

    // Coins of rewards credited when they were earned whose bonus has not started yet (a video's reward
    // comes while the video still covers the game, and its bonus follows once the player is back).
    private static int creditedAhead;

    private Image? shade;
    private CoinBonusPlan? plan;
    private GameObject? counter;
    private GameObject? layer;

    // Parts landed so far, and coins of the parts in the air that the counters do not show yet.
    private int landed;
    private int heldBack;
    private bool finished;

    /// <summary>True from <see cref="ShowBonus"/> until the last part landed.</summary>
    public bool IsRunning => plan != null && !finished;

    /// <summary>Coins of the parts that have not landed yet.</summary>
    public int PendingCoins
    {
        get
        {
            if (plan == null || finished)
            {
                return 0;
            }

            int sum = 0;
            for (int i = landed; i < plan.PartCount; i++)
            {
                sum += plan.Pays[i];
            }

            return sum;
        }
    }

    /// <summary>Builds the dialog under <paramref name="dialogLayer"/> and starts it: the host's usual <see cref="IGameCallback.GiveCoinBonus"/>.</summary>
    /// <param name="alreadyCredited">The amount went into the store when it was earned; the bonus only shows it.</param>
    /// <summary>
    /// A host's coin bonus: the animation under its dialog layer; a host without one (a scene built
    /// wrongly) credits the coins at once and completes the bonus, so its flow goes on.
    /// </summary>
    public static void Pay(GameObject? dialogLayer, IGameCallback host, int coinAmount, bool showAdsOnComplete)
    {
        if (dialogLayer == null)
        {
            Log.Warn($"No dialog layer for a coin bonus; {coinAmount} coins credited at once.");
            host.AddCoinAmount(coinAmount);
            host.OnCoinBonusComplete(showAdsOnComplete);
            return;
        }

        Create(dialogLayer, host, coinAmount, showAdsOnComplete);
    }

    public static DialogCoinBonus Create(GameObject dialogLayer, IGameCallback host, int coinAmount, bool showAdsOnComplete, bool alreadyCredited = false)
    {
        DialogCoinBonus dialog = Instantiate(dialogLayer);
        if (alreadyCredited)
        {
            dialog.ShowPaidBonus(host, coinAmount, showAdsOnComplete);
        }
        else
        {
            dialog.ShowBonus(host, coinAmount, showAdsOnComplete);
        }

        return dialog;
    }

    /// <summary>Builds the dialog, idle, as the last child of <paramref name="dialogLayer"/>; <see cref="ShowBonus"/> starts it.</summary>
    public static DialogCoinBonus Instantiate(GameObject dialogLayer)
    {
        RewardArt.EnsureRegistered();
        GameObject root = Ui.Fill(dialogLayer, OBJECT_NAME);
        Image shade = Ui.Blocker(root, "Shade", 0f);

        GameObject burst = Ui.Node(root, "Burst", new Vector2(980f, 980f), centre);
        Image glow = Ui.Image(burst, "Glow", ArtNames.GLOW, Palette.Gold.WithAlpha(0.85f), new Vector2(760f, 760f));
        glow.RaycastTarget = false;
        Image rays = Ui.Image(burst, "Rays", RewardArt.RAYS, Color.FromRgb(0xFFE9A0), new Vector2(980f, 980f));
        rays.RaycastTarget = false;
        burst.LocalScale = Vector2.Zero;

        GameObject labelNode = Ui.Node(root, "CountLabel", new Vector2(700f, 220f), centre);
        labelNode.AddComponent<CanvasGroup>();
        Text label = RewardKit.RewardNumber(labelNode, "Text", 170f, new Vector2(700f, 220f), Vector2.Zero);

        GameObject gems = Ui.Fill(root, "GemList");
        for (int i = 1; i <= GEM_SLOTS; i++)
        {
            Image gem = Ui.Image(gems, i.ToString(CultureInfo.InvariantCulture), ArtNames.COIN, Color.White, new Vector2(GEM_SIZE, GEM_SIZE), centre);
            gem.RaycastTarget = false;
            gem.GameObject.LocalScale = Vector2.Zero;
        }

        DialogCoinBonus dialog = root.AddComponent<DialogCoinBonus>();
        dialog.shade = shade;
        dialog.burstImage = burst;
        dialog.gemList = gems;
        dialog.countLabel = label;
        dialog.layer = dialogLayer;
        return dialog;
    }

    /// <summary>
    /// Credits a reward the moment it is earned, for a bonus that a host will run a little later through
    /// <see cref="IGameCallback.GiveCoinBonus"/>: that bonus then credits only what exceeds it.
    /// </summary>
    public static void CreditAhead(int amount)
    {
        if (amount > 0)
        {
            UserData.AddCoin(amount);
            creditedAhead += amount;
        }
    }

    /// <summary>A reward credited ahead will get no bonus (its dialog went away first): nothing more is owed for it.</summary>
    public static void ForgetCreditedAhead(int amount) => creditedAhead = Math.Max(0, creditedAhead - Math.Max(0, amount));

    internal static void ResetForTests() => creditedAhead = 0;

    /// <summary>Credits <paramref name="coinAmount"/> at once (less what was credited ahead) and starts the animation that shows it; called once, right after the dialog is built.</summary>
    public void ShowBonus(IGameCallback cb, int coinAmount, bool showAdsOnComplete) => Begin(cb, coinAmount, showAdsOnComplete, credit: true);

    /// <summary>The same animation for coins that were credited when they were earned.</summary>
    public void ShowPaidBonus(IGameCallback cb, int coinAmount, bool showAdsOnComplete) => Begin(cb, coinAmount, showAdsOnComplete, credit: false);

    private void Begin(IGameCallback cb, int coinAmount, bool showAdsOnComplete, bool credit)
    {
        if (plan != null)
        {
            Log.Warn($"Coin bonus already running; a second bonus of {coinAmount} on the same dialog is ignored.");
            return;
        }

        AudioManager.Instance?.PlayGemShow();
        dialogCb = cb;
        showAds = showAdsOnComplete;
        plan = CoinBonusPlan.For(coinAmount);
        if (credit)
        {
            int ahead = Math.Min(creditedAhead, plan.Amount);
            creditedAhead -= ahead;
            if (plan.Amount > ahead)
            {
                UserData.AddCoin(plan.Amount - ahead);
            }
        }

        heldBack = plan.Amount;
        CoinItem.HoldBack(heldBack);
        if (countLabel != null)
        {
            countLabel.Value = "+" + plan.Amount.ToString(CultureInfo.InvariantCulture);
        }

        Vector2 landing = LandingPoint(cb, out Vector2 landingSize);
        int parts = plan.PartCount;
        for (int i = 0; i < parts; i++)
        {
            GameObject? gem = gemList?.Find((i + 1).ToString(CultureInfo.InvariantCulture));
            if (gem == null)
            {
                Log.Warn($"Coin bonus has no coin '{i + 1}'; its part lands unseen.");
            }

            AnimatePart(i, gem, landing, landingSize);
        }

        AnimateBurst();
        AnimateLabel(parts);
    }

    protected override void OnDestroy()
    {
        if (plan == null || finished)
        {
            return;
        }

        // Gone before the last landing (closed by the host, or its scene unloaded): the coins are in the
        // store already; the counter shows them now.
        finished = true;
        CoinItem.Release(heldBack);
        heldBack = 0;
        if (RewardKit.LayerStays(layer) && counter is { IsDestroyed: false })
        {
            counter.GetComponent<CoinItem>()?.RefreshCoinCount();
        }
    }

    private Vector2 LandingPoint(IGameCallback cb, out Vector2 size)
    {
        GameObject? item = cb.GetCoinItem();
        counter = item;
        GameObject? coin = item?.Find(CoinItem.COIN_CHILD) ?? item;
        if (coin == null || coin.IsDestroyed)
        {
            // A host without a counter: the coins fly off the top of the screen.
            size = new Vector2(110f, 110f);
            return new Vector2(0f, (LayoutUtils.RealHeight() / 2f) + 120f);
        }

        size = coin.Size * coin.LossyScale;
        return coin.Position;
    }

    private void AnimatePart(int index, GameObject? gem, Vector2 landing, Vector2 landingSize)
    {
        float start = CoinBonusPlan.StartTime(index);
        float fly = CoinBonusPlan.FlightTime(index);
        TweenSequence seq = Tween.Sequence().SetUpdate(true).SetTarget(this);
        if (gem != null)
        {
            int parts = plan!.PartCount;
            float angle = (90f - (index * 360f / parts)) * MathF.PI / 180f;
            gem.LocalPosition = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * RING_RADIUS);
            gem.LocalRotation = index % 2 == 0 ? -18f : 14f;
            gem.SizeDelta = new Vector2(GEM_SIZE, GEM_SIZE);
            gem.LocalScale = Vector2.Zero;

            Vector2 parentScale = gem.Parent?.LossyScale ?? Vector2.One;
            Vector2 endSize = landingSize / new Vector2(MathF.Max(parentScale.X, 1e-4f), MathF.Max(parentScale.Y, 1e-4f));

            // Coins on either side of the line from the ring to the counter bow out to their own side, so
            // the flight fans out and closes in on the counter.
            Vector2 ring = gem.Parent?.TransformPoint(centre) ?? centre;
            Vector2 axis = landing - ring;
            Vector2 offset = gem.Position - ring;
            float bend = ((axis.X * offset.Y) - (axis.Y * offset.X)) >= 0f ? 0.22f : -0.22f;

            seq.Insert(start, gem.TweenScale(1f, CoinBonusPlan.POP_SECONDS).SetEase(Ease.OutBack));
            seq.Insert(fly, gem.TweenSize(endSize, CoinBonusPlan.FLY_SECONDS).SetEase(Ease.InQuad));
            seq.Insert(fly, gem.TweenRotate(0f, CoinBonusPlan.FLY_SECONDS));
            seq.Insert(fly, CoinFlight.Arc(gem, landing, CoinBonusPlan.FLY_SECONDS, bend));
            seq.Insert(fly, gem.TweenScale(1.25f, 0.12f).SetEase(Ease.OutQuad));
            seq.Insert(fly + 0.12f, gem.TweenScale(1f, CoinBonusPlan.FLY_SECONDS - 0.12f).SetEase(Ease.InQuad));
        }

        seq.InsertCallback(CoinBonusPlan.LandingTime(index), () => Land(index));
    }

    private void AnimateBurst()
    {
        if (burstImage == null)
        {
            return;
        }

        burstImage.LocalScale = Vector2.Zero;
        TweenSequence seq = Tween.Sequence().SetUpdate(true).SetTarget(this);
        seq.Append(burstImage.TweenScale(1.1f, 0.4f).SetEase(Ease.OutBack));
        seq.Append(burstImage.TweenScale(0f, 1.1f).SetEase(Ease.InBack));
        seq.Insert(0f, burstImage.TweenRotate(40f, 1.5f, RotateMode.Add).SetEase(Ease.Linear).SetFrameRate(RewardKit.SLOW_SPIN_FRAME_RATE));

        if (shade != null)
        {
            seq.Insert(0f, shade.TweenFade(SHADE_ALPHA, 0.2f));
        }
    }

    private void AnimateLabel(int parts)
    {
        GameObject? node = countLabel?.GameObject.Parent;
        if (node == null)
        {
            return;
        }

        // Fully visible from the start (the pop only grows it); fades as the last coin takes off.
        float fadeAt = CoinBonusPlan.FlightTime(parts - 1);
        node.LocalScale = new Vector2(0.6f, 0.6f);
        TweenSequence seq = Tween.Sequence().SetUpdate(true).SetTarget(this);
        seq.Insert(0f, node.TweenScale(1f, 0.35f).SetEase(Ease.OutBack));
        CanvasGroup? group = node.GetComponent<CanvasGroup>();
        if (group != null)
        {
            seq.Insert(fadeAt, group.TweenAlpha(0f, 0.3f));
        }

        if (shade != null)
        {
            seq.Insert(fadeAt, shade.TweenFade(0f, 0.5f));
        }
    }

    private void Land(int index)
    {
        if (IsDestroyed || finished || plan == null)
        {
            return;
        }

        AudioManager.Instance?.PlayCoinGet();
        int pay = Math.Min(plan.Pays[index], heldBack);
        heldBack -= pay;
        CoinItem.Release(pay);
        landed = index + 1;
        bool last = index == plan.PartCount - 1;
        if (last)
        {
            finished = true;
        }

        // Already credited: the host only refreshes and bursts its counter.
        dialogCb?.AddCoinAmount(0);
        if (!last)
        {
            return;
        }

        dialogCb?.OnCoinBonusComplete(showAds);
        if (!GameObject.IsDestroyed)
        {
            GameObject.DestroyNow();
        }
    }
}
