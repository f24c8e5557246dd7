/*
 * Lays out the block puzzle's game-over panel and leaves its running to the GameOverDialog base
 * class. Create builds the score, best, reward and button parts and hands them over through Bind;
 * OnShow then works out the coins for the score and passes all three numbers to ShowScore. The
 * claim, video, restart and home buttons call handlers that this class inherits.
 */
using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Block1010;

/// <summary>The block puzzle's game-over dialog: its panel and its reward rule (score / 100).</summary>
public sealed class DialogOver1010 : GameOverDialog
{
    public const string OBJECT_NAME = "DialogOver1010";
    public static readonly Vector2 PANEL_SIZE = new(900f, 1180f);

    public static DialogOver1010 Create(GameObject dialogLayer)
    {
        Block1010Art.EnsureRegistered();
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Game Over", null);
        LocaleText.Follow(frame.Title, LanKeys.LABEL_GAME_OVER);
        GameObject panel = frame.Panel.GameObject;
        // Added before any button is made, because the buttons take their handlers from this
        // instance.
        DialogOver1010 dialog = frame.Root.AddComponent<DialogOver1010>();

        LocaleText.Follow(Ui.Label(panel, "ScoreCaption", "Score", 48f, Palette.InkSoft, new Vector2(600f, 70f), new Vector2(0f, 370f)), LanKeys.LABEL_SCORE);
        Text score = Block1010Kit.Heading(panel, "ScoreText", "0", 150f, Palette.Purple, new Vector2(760f, 170f), new Vector2(0f, 260f));
        Image newBest = Ui.Image(panel, "NewBest", ArtNames.PILL, Palette.Pink, new Vector2(300f, 76f), new Vector2(280f, 385f));
        newBest.RaycastTarget = false;
        newBest.GameObject.LocalRotation = 12f;
        LocaleText.FollowOnOneLine(Ui.Label(newBest.GameObject, "Text", "NEW BEST!", 36f, Color.White, new Vector2(280f, 60f)), LanKeys.LABEL_NEW_BEST, 20f);
        // Zero scale keeps the badge invisible until it is scaled up, without switching the object
        // off.
        newBest.GameObject.LocalScale = Vector2.Zero;

        Image bestPill = Ui.Image(panel, "Best", ArtNames.PILL, Palette.Ink.WithAlpha(0.08f), new Vector2(420f, 92f), new Vector2(0f, 130f));
        bestPill.RaycastTarget = false;
        Image crown = Ui.Image(bestPill.GameObject, "Crown", Block1010Art.ICON_CROWN, Color.White, new Vector2(70f, 70f), new Vector2(-150f, 4f));
        crown.RaycastTarget = false;
        Text best = Ui.Label(bestPill.GameObject, "BestText", "0", 52f, Palette.Ink, new Vector2(280f, 80f), new Vector2(30f, 2f));

        // The claim and video buttons sit at -90 inside this section, so at -290 on the panel, and
        // reach from -365 to -215. Restart and home reach from -455 to -305, so the two rows would
        // overlap if both sections were visible together.
        GameObject reward = Ui.Node(panel, "RewardSection", new Vector2(860f, 420f), new Vector2(0f, -200f));
        Image coin = Ui.Image(reward, "CoinIcon", ArtNames.COIN, Color.White, new Vector2(130f, 130f), new Vector2(-90f, 110f));
        coin.RaycastTarget = false;
        Text add = Block1010Kit.Heading(reward, "CoinAddText", "+0", 84f, Palette.Gold, new Vector2(420f, 120f), new Vector2(110f, 110f));
        Block1010Kit.CaptionButton(reward, "BtnDefault", "Claim", Palette.Blue, new Vector2(360f, 150f), new Vector2(-195f, -90f), dialog.OnClickDefaultBonus, localeKey: LanKeys.BTN_CLAIM);
        Button watch = Block1010Kit.CaptionButton(reward, "BtnWatch", "\u00d73", Palette.Green, new Vector2(360f, 150f), new Vector2(195f, -90f), dialog.OnClickWatch, Block1010Art.ICON_VIDEO);
        DialogKit.AddShineStripes(watch.GameObject);

        GameObject buttons = Ui.Node(panel, "ButtonSection", new Vector2(860f, 200f), new Vector2(0f, -380f));
        // The group gives the restart and home buttons one common alpha, so the row can be faded
        // as a whole.
        buttons.AddComponent<CanvasGroup>();
        Block1010Kit.CaptionButton(buttons, "BtnRestart", "Restart", Palette.Orange, new Vector2(380f, 150f), new Vector2(-200f, 0f), dialog.OnClickRestart, localeKey: LanKeys.BTN_RESTART);
        Block1010Kit.CaptionButton(buttons, "BtnHome", "Home", Palette.Purple, new Vector2(380f, 150f), new Vector2(200f, 0f), dialog.OnClickHome, Block1010Art.ICON_HOME, localeKey: LanKeys.BTN_HOME);

        // Everything the base class is to drive is passed here, so a part added to or dropped from
        // the layout must be matched in this call. It has to run before OnShow.
        dialog.Bind(frame, MessageDialog.Create(frame.Root, new Vector2(0f, -680f)), score, newBest.GameObject, best, reward, coin.GameObject, watch.GameObject, add, buttons);
        return dialog;
    }

    /// <summary>
    /// Static, so the reward for a score can be asked for without building a dialog; OnShow uses
    /// the same rule, which keeps both figures equal.
    /// </summary>
    public static int GetCoinBonus(int score) => Utils1010.GameOverCoins(score);

    /// <summary>
    /// The best score comes from the caller and is passed on unchanged; only the coin bonus is
    /// worked out here.
    /// </summary>
    public void OnShow(int score, int best) => ShowScore(score, best, GetCoinBonus(score));

    /// <summary>
    /// Gives the base class the width that Create used for the frame, so both follow PANEL_SIZE.
    /// </summary>
    protected override float PanelWidth => PANEL_SIZE.X;
}
