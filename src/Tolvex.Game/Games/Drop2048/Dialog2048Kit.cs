namespace Tolvex.Game.Games.Drop2048;

/// <summary>What the shared 2048 dialogs have in common: the frame, the slide-in, priced and video buttons, shines and the video request.</summary>
internal static class Dialog2048Kit
{
    public const string ADS_NOT_READY = "Ads not ready...";
    public const string NOT_ENOUGH_COINS = "Not enough coins...";
    public const float SLIDE_SECONDS = 0.5f;

    public static readonly Color PanelColor = Color.FromRgb(0x2C2F66);
    public static readonly Color TextSoft = new(1f, 1f, 1f, 0.78f);

    /// <summary>A dark dialog frame named <paramref name="name"/> with a message banner below its panel.</summary>
    public static DialogFrame Frame(GameObject layer, string name, Vector2 size, string? title, Action? onClose, out MessageDialog message)
    {
        DropArt.EnsureRegistered();
        RewardArt.EnsureRegistered();
        DialogFrame frame = DialogKit.Frame(layer, name, size, title, onClose, PanelColor);
        message = MessageDialog.Create(frame.Root, new Vector2(0f, -(size.Y / 2f) - 110f));
        return frame;
    }

    /// <summary>The slide-in from just beyond the left edge, on real time.</summary>
    public static void SlideInFromLeft(GameObject panel, float width) =>
        DialogKit.SlideIn(panel, DialogKit.LeftOfScreen(width), Vector2.Zero, SLIDE_SECONDS);

    /// <summary>A button with a coin and an amount ("×50"); the amount label is returned.</summary>
    public static Button PriceButton(GameObject parent, string name, Color color, Vector2 size, Vector2 position, Action onClick, out Text amount)
    {
        Button button = Ui.Button(parent, name, string.Empty, color, size, position, onClick);
        Image coin = Ui.Image(button.GameObject, "Coin", ArtNames.COIN, Color.White, new Vector2(86f, 86f), new Vector2(-(size.X / 2f) + 78f, 8f));
        coin.RaycastTarget = false;
        amount = Ui.Label(button.GameObject, "Amount", string.Empty, 58f, Color.White, new Vector2(size.X - 150f, size.Y - 40f), new Vector2(40f, 8f));
        amount.OutlineColor = new Color(0f, 0f, 0f, 0.28f);
        amount.OutlineWidth = 3f;
        amount.BestFit = true;
        amount.MinFontSize = 30f;
        DialogKit.AddShineStripes(button.GameObject);
        return button;
    }

    /// <summary>A green button with the video mark and a caption; the caption label is returned.</summary>
    public static Button WatchButton(GameObject parent, string name, Vector2 size, Vector2 position, Action onClick, out Text caption)
    {
        Button button = Ui.Button(parent, name, string.Empty, Palette.Green, size, position, onClick);
        RewardKit.VideoIcon(button.GameObject, new Vector2(-(size.X / 2f) + 80f, 8f));
        caption = Ui.Label(button.GameObject, "Amount", string.Empty, 58f, Color.White, new Vector2(size.X - 160f, size.Y - 40f), new Vector2(46f, 8f));
        caption.OutlineColor = new Color(0f, 0f, 0f, 0.28f);
        caption.OutlineWidth = 3f;
        caption.BestFit = true;
        caption.MinFontSize = 30f;
        DialogKit.AddShineStripes(button.GameObject);
        return button;
    }

    /// <summary>
    /// The endless shine of a button: "Mask/Line1" from <paramref name="from1"/> to <paramref name="to1"/>
    /// and "Mask/Line2" likewise, each loop registered under its own line's id and ending with the line.
    /// </summary>
    public static void Shine(GameObject button, Vector2 from1, Vector2 to1, Vector2 from2, Vector2 to2, float move, float pause)
    {
        ShineLine(button.Find("Mask/Line1"), from1, to1, move, pause);
        ShineLine(button.Find("Mask/Line2"), from2, to2, move, pause);
    }

    /// <summary>One stripe's endless shine, registered under the stripe's own id.</summary>
    public static void ShineLine(GameObject? line, Vector2 from, Vector2 to, float move, float pause)
    {
        if (line == null)
        {
            return;
        }

        Tween.Kill(line.InstanceId);
        TweenSequence seq = Tween.Sequence().SetId(line.InstanceId).SetTarget(line).SetLoops(-1, LoopType.Restart).SetUpdate(true);
        seq.AppendCallback(() => line.LocalPosition = from);
        seq.Append(line.TweenLocalMove(to, move).SetEase(Ease.Linear));
        seq.AppendInterval(pause);
    }

    /// <summary>Shows a rewarded video for <paramref name="receiver"/>, or says none is ready; true when one was shown.</summary>
    public static bool TryWatch(IRewardedCallback receiver, MessageDialog? message)
    {
        if (AdsManager.IsRewardedAdReady())
        {
            AdsManager.ShowRewardedAd(receiver);
            return true;
        }

        AudioManager.Instance?.PlayClick();
        message?.ShowMessage(ADS_NOT_READY);
        return false;
    }

    /// <summary>
    /// Closes a dialog without a result: the click, the dialog leaves the host's layer first (so the host
    /// sees it empty), the host hears <see cref="IGameCallback.OnDialogClosed"/>, and the dialog goes.
    /// </summary>
    public static void CloseToHost(GameObject dialog, IGameCallback? host)
    {
        AudioManager.Instance?.PlayClick();
        dialog.Detach();
        if (IsAlive(host))
        {
            host!.OnDialogClosed();
        }

        dialog.DestroyNow();
    }

    /// <summary>A host that is a destroyed component (its scene is gone) is told nothing.</summary>
    public static bool IsAlive(IGameCallback? host) => RewardKit.IsAlive(host);
}
