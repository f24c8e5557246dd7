/*
 * Builds the dialog that ends a hex game and sets its coin reward. Create lays out the score,
 * best, reward and button sections, then attaches the component and passes their nodes to Bind;
 * the click handlers are inherited. OnShow is for a dialog that Create has finished: it works out
 * the coins from the score and gives both, with the best score, to ShowScore. The two overrides
 * supply the base with this dialog's panel width and shine time.
 */
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// The hexagonal game's game-over dialog: its panel and its reward rule (score / 40); the shine stripes of
/// its video button cross in 0.9 s.
/// </summary>
public sealed class DialogHexOver : GameOverDialog
{
    public static readonly Vector2 PANEL_SIZE = new(900f, 1240f);

    public static DialogHexOver Create(GameObject dialogLayer)
    {
        // Registration comes before the layout because images below, such as the crown, are looked
        // up by art name.
        HexArt.EnsureRegistered();
        RewardArt.EnsureRegistered();
        // The button handlers capture this variable, not its value, so they can be built before
        // the component exists. Until it is assigned near the end of the method, a click does
        // nothing.
        DialogHexOver? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, GameHex2048Controller.GAME_OVER_DIALOG_NAME, PANEL_SIZE, "Game Over", null);
        LocaleText.Follow(frame.Title, LanKeys.LABEL_GAME_OVER);
        GameObject panel = frame.Panel.GameObject;

        GameObject score = Ui.Node(panel, "ScoreSection", new Vector2(700f, 260f), new Vector2(0f, 330f));
        LocaleText.Follow(Ui.Label(score, "Caption", "Score", 46f, Palette.InkSoft, new Vector2(400f, 60f), new Vector2(0f, 90f), bold: false), LanKeys.LABEL_SCORE);
        Text scoreText = Ui.Label(score, "ScoreText", "0", 150f, Palette.Ink, new Vector2(700f, 170f), new Vector2(0f, -20f));
        GameObject badge = Ui.Node(score, "NewBest", new Vector2(300f, 90f), new Vector2(250f, 110f));
        Image ribbon = Ui.Image(badge, "Ribbon", ArtNames.PILL, Palette.Pink, new Vector2(280f, 80f));
        ribbon.RaycastTarget = false;
        LocaleText.FollowOnOneLine(Ui.Label(badge, "Text", "New best!", 40f, Color.White, new Vector2(260f, 70f)), LanKeys.LABEL_HEX_NEW_BEST, 24f);
        badge.LocalRotation = -12f;
        // The badge starts hidden and goes to Bind, which leaves it to the base dialog to show.
        badge.SetActive(false);

        GameObject best = Ui.Node(panel, "BestSection", new Vector2(600f, 90f), new Vector2(0f, 150f));
        Image crown = Ui.Image(best, "Crown", HexArt.CROWN, Color.White, new Vector2(80f, 60f), new Vector2(-120f, 0f));
        crown.RaycastTarget = false;
        Text bestText = Ui.Label(best, "BestText", "0", 60f, Palette.Gold, new Vector2(300f, 80f), new Vector2(60f, 0f));
        bestText.OutlineColor = Color.FromRgb(0x9A4E00);
        bestText.OutlineWidth = 3f;

        GameObject reward = Ui.Node(panel, "RewardSection", new Vector2(800f, 520f), new Vector2(0f, -250f));
        RewardKit.Glow(reward, "Glow", 300f, new Vector2(-90f, 120f), Palette.Gold.WithAlpha(0.6f));
        Image coin = Ui.Image(reward, "CoinIcon", ArtNames.COIN, Color.White, new Vector2(130f, 130f), new Vector2(-90f, 120f));
        coin.RaycastTarget = false;
        Text add = RewardKit.RewardNumber(reward, "CoinAddText", 96f, new Vector2(420f, 130f), new Vector2(120f, 120f));
        Button claim = Ui.Button(reward, "BtnClaim", "Claim", Palette.Green, new Vector2(340f, 150f), new Vector2(-190f, -110f), () => dialog?.OnClickDefaultBonus());
        Localise(claim.GameObject, LanKeys.BTN_CLAIM);
        // The caption is empty because the face is put together below: the video icon at x -70 and
        // the ×3 label at x 60.
        Button watch = Ui.Button(reward, "BtnWatch", string.Empty, Palette.Orange, new Vector2(340f, 150f), new Vector2(190f, -110f), () => dialog?.OnClickWatch());
        RewardKit.VideoIcon(watch.GameObject, new Vector2(-70f, 6f));
        Text triple = Ui.Label(watch.GameObject, "Text", "\u00d73", 64f, Color.White, new Vector2(180f, 90f), new Vector2(60f, 6f));
        triple.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        triple.OutlineWidth = 3f;
        DialogKit.AddShineStripes(watch.GameObject);

        // This row shares its place with the claim and video buttons: its centre is at y -370,
        // theirs at -250 - 110 = -360. Showing both sections at once would make them overlap.
        GameObject buttons = Ui.Node(panel, "ButtonSection", new Vector2(800f, 200f), new Vector2(0f, -370f));
        // The group lets the whole row be faded or blocked as one.
        buttons.AddComponent<CanvasGroup>();
        Button restart = Ui.Button(buttons, "BtnRestart", "Restart", Palette.Green, new Vector2(400f, 160f), new Vector2(-170f, 0f), () => dialog?.OnClickRestart(), 56f);
        Localise(restart.GameObject, LanKeys.BTN_RESTART);
        Button home = Ui.Button(buttons, "BtnHome", string.Empty, Palette.Blue, new Vector2(200f, 160f), new Vector2(250f, 0f), () => dialog?.OnClickHome());
        Image homeIcon = Ui.Image(home.GameObject, "Icon", RingArt.ICON_HOME, Color.White, new Vector2(80f, 80f), new Vector2(0f, 6f));
        homeIcon.RaycastTarget = false;


        dialog = frame.Root.AddComponent<DialogHexOver>();
        dialog.Bind(frame, MessageDialog.Create(frame.Root, new Vector2(0f, -720f)), scoreText, badge, bestText, reward, coin.GameObject, watch.GameObject, add, buttons, score, best);
        return dialog;
    }

    /// <summary>score / 40 coins, 5 when that is 0, at most 100.</summary>
    public static int GetCoinBonus(int score)
    {
        // Whole-number division: 39 gives 0 and so pays 5, 40 pays 1, 1000 pays 25, and from 4000
        // on the pay stays at 100. A negative score counts as 0.
        int coins = Math.Max(0, score) / 40;
        return coins == 0 ? 5 : Math.Min(coins, 100);
    }

    public void OnShow(int score, int best) => ShowScore(score, best, GetCoinBonus(score));

    protected override float PanelWidth => PANEL_SIZE.X;

    protected override float ShineSeconds => 0.9f;

    private static void Localise(GameObject button, string key)
    {
        // The caption is found by its child name "Text"; a button without that child is left
        // unchanged and no error is raised.
        if (button.Find("Text") is { } caption)
        {
            caption.AddComponent<LanguageChangeListner>().key = key;
        }
    }
}
