/*
 * Offers coins for a new top block, with both amounts derived from the block's power. Create
 * builds the panel off-screen with no reward filled in; OnShow must follow to set the title, the
 * sample block, the amounts and the button shine. The amounts live in coinAddDefault and
 * coinAddBonus, which the overridden properties hand to the BonusDialog base. The free button goes
 * through the base's Claim, while OnGiveUp closes towards the host without claiming.
 */
using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// The bonus for a new highest block from 512: a small coin reward for free or five times as much after a
/// video, paid through the host's coin bonus from the coin icon; or closed without a reward.
/// </summary>
public sealed class DialogScoreBonus2048 : BonusDialog
{
    public const string OBJECT_NAME = "BonusDialog";
    public const float PANEL_WIDTH = 880f;

    public static readonly Vector2 PANEL_SIZE = new(PANEL_WIDTH, 980f);

    public GameObject? contentLayer;
    public Text? titleText;
    public GameObject? coinIcon;
    public GameObject? btnDefault;
    public GameObject? btnWatch;
    public int coinAddDefault;
    public int coinAddBonus;
    public int powerGet;
    public Text? coinAddTextDefault;
    public Text? coinAddTextBonus;

    public static DialogScoreBonus2048 Create(GameObject dialogLayer)
    {
        // The close handler has to be passed to Frame before the component can be added to the
        // frame's root. It therefore captures this variable, and the null-conditional call covers
        // the time until it is assigned.
        DialogScoreBonus2048? dialog = null;
        DialogFrame frame = Dialog2048Kit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, string.Empty, () => dialog?.OnGiveUp(), out MessageDialog message);
        GameObject panel = frame.Panel.GameObject;
        dialog = frame.Root.AddComponent<DialogScoreBonus2048>();

        GameObject effect = RewardKit.Glow(panel, "BonusEffect", 620f, new Vector2(0f, 130f), Palette.Gold.WithAlpha(0.75f));
        effect.SetActive(false);
        GameObject content = Ui.Node(panel, "Content", new Vector2(260f, 260f), new Vector2(0f, 130f));
        // Scaling the container enlarges the block that OnShow places inside, so the block's own
        // scale stays untouched.
        content.LocalScale = new Vector2(1.35f, 1.35f);
        Text desc = Ui.Label(panel, "Desc", "A new top block! Take your reward.", 44f, Dialog2048Kit.TextSoft, new Vector2(780f, 70f), new Vector2(0f, -135f), bold: false);
        Drop2048Texts.Localize(desc, Drop2048Texts.LABEL_BONUS_DESC);

        Button free = Dialog2048Kit.PriceButton(panel, "BtnDefault", Palette.Blue, new Vector2(360f, 170f), new Vector2(-200f, -320f), () => dialog.OnClickDefault(), out Text freeAmount);
        Button watch = Dialog2048Kit.WatchButton(panel, "BtnWatch", new Vector2(360f, 170f), new Vector2(200f, -320f), () => dialog.OnClickWatch(), out Text watchAmount);
        Image coin = Ui.Image(watch.GameObject, "Coin", ArtNames.COIN, Color.White, new Vector2(64f, 64f), new Vector2(128f, 52f));
        // The icon lies on top of the watch button, so it must not take the taps meant for the
        // button.
        coin.RaycastTarget = false;

        dialog.dialogTransform = panel;
        dialog.contentLayer = content;
        dialog.bonusEffect = effect;
        dialog.messageDialog = message;
        dialog.titleText = frame.Title;
        // Found by child name in the free button. CoinsFrom uses its position as the start of the
        // coins and falls back to zero when there is no such child.
        dialog.coinIcon = free.GameObject.Find("Coin");
        dialog.btnDefault = free.GameObject;
        dialog.btnWatch = watch.GameObject;
        dialog.coinAddTextDefault = freeAmount;
        dialog.coinAddTextBonus = watchAmount;
        // Starts the panel outside the left edge, so it is out of view until it is moved in.
        panel.LocalPosition = DialogKit.LeftOfScreen(PANEL_WIDTH);
        return dialog;
    }

    /// <summary>The reward after a video for a new highest block of <paramref name="power"/>: 80, plus 40 per power above 9.</summary>
    public static int BonusFor(int power) =>
        (Math.Max(power - Drop2048Config.SCORE_REWARD_POWER, 0) * Drop2048Config.SCORE_REWARD_STEP) + Drop2048Config.SCORE_REWARD_BASE;

    /// <summary>The free reward: a fifth of <see cref="BonusFor"/>.</summary>
    public static int DefaultFor(int power) => BonusFor(power) / 5;

    /// <summary>
    /// Call once per dialog, because each call adds another block to the content layer. For power
    /// 11 the title says 2048, the video pays (11 - 9) * 40 + 80 = 160 and the free reward is 32;
    /// at power 9 or below they are 80 and 16.
    /// </summary>
    public void OnShow(int power)
    {
        powerGet = power;
        if (titleText != null)
        {
            titleText.Value = "You get " + NumberDrop.ValueOf(power).ToString(CultureInfo.InvariantCulture) + "!";
        }

        if (contentLayer != null)
        {
            NumberDrop block = NumberDrop.Create(contentLayer);
            // Column and row 1 mean nothing here: the block belongs to no board, and the next line
            // centres it in the container.
            block.InitBlock(power, 1, 1, BlockStatus.ON_BOARD);
            block.GameObject.LocalPosition = Vector2.Zero;
        }

        coinAddBonus = BonusFor(power);
        // The bonus is a multiple of 40, so this integer division by 5 leaves no remainder.
        coinAddDefault = coinAddBonus / 5;
        if (coinAddTextDefault != null)
        {
            coinAddTextDefault.Value = "+" + coinAddDefault.ToString(CultureInfo.InvariantCulture);
        }

        if (coinAddTextBonus != null)
        {
            coinAddTextBonus.Value = "+" + coinAddBonus.ToString(CultureInfo.InvariantCulture);
        }

        ShowBtnAnimation(btnDefault);
        ShowBtnAnimation(btnWatch);
    }

    public void OnClickDefault() => Claim();

    /// <summary>The close button: no reward.</summary>
    public void OnGiveUp()
    {
        // The flag is cleared before closing, so a second tap cannot notify the host again.
        if (!canClick)
        {
            return;
        }

        canClick = false;
        DialogActions.CloseToHost(GameObject, gameCallback);
    }

    protected override float PanelWidth => PANEL_WIDTH;

    protected override int FreeAmount => coinAddDefault;

    protected override int VideoAmount => coinAddBonus;

    protected override bool ClicksOnClaim => false;

    protected override Vector2 CoinsFrom => coinIcon?.Position ?? Vector2.Zero;

    private static void ShowBtnAnimation(GameObject? button)
    {
        if (button != null)
        {
            DialogMotion.Shine(button, new Vector2(-415f, 0f), new Vector2(345f, 0f), new Vector2(-365f, 0f), new Vector2(395f, 0f), 0.6f, 0.5f);
        }
    }
}
