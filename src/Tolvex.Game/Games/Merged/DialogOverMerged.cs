/*
 * Builds the panel shown when a game is over and works out the coins it pays. Create lays out the
 * score, the best score, a reward part with claim and video buttons, and a row with restart and
 * home, then gives them to Bind of the base class, whose handlers the buttons call. OnShow must
 * follow: it turns the score into coins through GetCoinBonus and passes score, best and coins to
 * ShowScore. The new-best badge, the reward part and the button row are built hidden.
 */
using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Merged;

/// <summary>The merge game's game-over dialog: its panel and its reward rule (score / 40).</summary>
public sealed class DialogOverMerged : GameOverDialog
{
    public const string OBJECT_NAME = "GameOverDialog";

    public static readonly Vector2 PANEL_SIZE = new(900f, 1240f);

    public static DialogOverMerged Create(GameObject dialogLayer)
    {
        MergedArt.EnsureRegistered();
        RewardArt.EnsureRegistered();
        // The button handlers capture this variable and read it only on a click, when the
        // component added below has long been assigned.
        DialogOverMerged? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Game Over", null);
        LocaleText.Follow(frame.Title, LanKeys.LABEL_GAME_OVER);
        GameObject panel = frame.Panel.GameObject;
        dialog = frame.Root.AddComponent<DialogOverMerged>();

        GameObject scores = Ui.Node(panel, "ScoreSection", new Vector2(760f, 300f), new Vector2(0f, 330f));
        LocaleText.Follow(Ui.Label(scores, "Caption", "Score", 48f, Palette.InkSoft, new Vector2(500f, 60f), new Vector2(0f, 110f)), LanKeys.LABEL_SCORE);
        Text score = Ui.Label(scores, "Score", "0", 150f, Palette.Purple, new Vector2(700f, 170f), new Vector2(0f, 0f));
        score.OutlineColor = Color.White;
        score.OutlineWidth = 6f;
        Image badge = Ui.Image(scores, "NewBest", ArtNames.PILL, Palette.Pink, new Vector2(260f, 80f), new Vector2(250f, 110f));
        badge.RaycastTarget = false;
        badge.GameObject.LocalRotation = -10f;
        LocaleText.FollowOnOneLine(Ui.Label(badge.GameObject, "Text", "New Best!", 40f, Color.White, new Vector2(240f, 70f), new Vector2(0f, 3f)), LanKeys.LABEL_MERGED_NEW_BEST, 24f);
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
        // The factor is fixed text, not read from any reward rule, so a change to what a video
        // pays has to be made here as well.
        Text x3 = Ui.Label(watch.GameObject, "Text", "\u00d7 3", 58f, Color.White, new Vector2(160f, 90f), new Vector2(60f, 6f));
        x3.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        x3.OutlineWidth = 3f;
        DialogKit.AddShineStripes(watch.GameObject);
        // Hidden, like the button row below, because the two share space: the claim button reaches
        // down to -250 - 60 - 75 = -385, while the restart button starts at -420 + 75 = -345. They
        // must not be shown together.
        reward.SetActive(false);

        GameObject buttons = Ui.Node(panel, "ButtonSection", new Vector2(800f, 200f), new Vector2(0f, -420f));
        buttons.AddComponent<CanvasGroup>();
        MergedText.Localize(Ui.Button(buttons, "BtnRestart", "Restart", Palette.Green, new Vector2(330f, 150f), new Vector2(-190f, 0f), () => dialog.OnClickRestart(), 58f).GameObject, LanKeys.BTN_RESTART);
        MergedText.Localize(Ui.Button(buttons, "BtnHome", "Home", Palette.Orange, new Vector2(330f, 150f), new Vector2(190f, 0f), () => dialog.OnClickHome(), 58f).GameObject, LanKeys.BTN_HOME);
        buttons.SetActive(false);

        // Several arguments share the type GameObject (badge, reward, coin, watch, buttons,
        // scores, best pill), so the compiler will not notice two of them swapped; keep to the
        // order of Bind's parameters.
        dialog.Bind(frame, MessageDialog.Create(frame.Root, new Vector2(0f, -(PANEL_SIZE.Y / 2f) - 90f)), score, badge.GameObject, best, reward, coin.GameObject, watch.GameObject, add, buttons, scores, bestPill.GameObject);
        return dialog;
    }

    /// <summary>Score / 40 coins, 5 for a score below 40, at most 100.</summary>
    public static int GetCoinBonus(int score)
    {
        // Whole-number division drops the remainder: 1000 gives 25, and 1039 gives 25 too.
        int reward = score / 40;
        // The floor applies only when the division gives 0: a score of 30 pays 5. The cap is
        // reached at 4000, so 4200 gives 105 and pays 100.
        return reward == 0 ? 5 : Math.Min(reward, 100);
    }

    public void OnShow(int score, int best) => ShowScore(score, best, GetCoinBonus(score));

    protected override float PanelWidth => PANEL_SIZE.X;
}
