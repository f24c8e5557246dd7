/*
 * Presents the end of a game in steps: score, best blocks, reward, buttons. Create builds all
 * sections, hides the later ones and binds the common parts to the base class. The host then calls
 * OnShow, which stores the game's statistics and record flag and starts the base class's score
 * sequence. AfterCount continues from there: it pops up the highest blocks one at a time and goes
 * on to the coin reward, or skips both when no statistics exist.
 */
using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// The game-over dialog of both column games: its panel, its reward rule (by 256 points), and the three
/// highest blocks of the game with their counts, shown between the count and the reward.
/// </summary>
public sealed class DialogOver2048 : GameOverDialog
{
    public const string OBJECT_NAME = "DialogOver2048";
    public const float PANEL_WIDTH = 900f;
    public const int COIN_COLLECT_GAP = 100;
    public const float BLOCK_SCALE = 0.6f;

    public static readonly Vector2 PANEL_SIZE = new(PANEL_WIDTH, 1360f);

    public GameObject? bestBlockSection;
    public GameObject? bestBlockContainer;
    /// <summary>
    /// Maps a power to how many blocks of it the game made. OnShow keeps the caller's dictionary
    /// itself, not a copy, and AfterCount reads it later, so it must not change while the sequence
    /// runs.
    /// </summary>
    public Dictionary<int, int> statsList = new();

    // Whether this game raised the record: the host knows, the dialog cannot tell a tie from a record.
    private bool newRecord;

    public static DialogOver2048 Create(GameObject dialogLayer)
    {
        // The button actions below capture this variable, not its value, so they reach the
        // component assigned a few lines further on.
        DialogOver2048? dialog = null;
        DialogFrame frame = Dialog2048Kit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Game Over", null, out MessageDialog message);
        GameObject panel = frame.Panel.GameObject;
        dialog = frame.Root.AddComponent<DialogOver2048>();
        Drop2048Texts.Localize(frame.Title, Drop2048Texts.LABEL_GAME_OVER);

        GameObject score = Ui.Node(panel, "ScoreSection", new Vector2(800f, 260f), new Vector2(0f, 440f));
        Drop2048Texts.Localize(Ui.Label(score, "Caption", "Score", 48f, Dialog2048Kit.TextSoft, new Vector2(400f, 60f), new Vector2(0f, 80f)), Drop2048Texts.LABEL_SCORE);
        Text scoreText = Ui.Label(score, "ScoreText", "0", 140f, Color.White, new Vector2(760f, 160f), new Vector2(0f, -20f));
        scoreText.OutlineColor = new Color(0f, 0f, 0f, 0.3f);
        scoreText.OutlineWidth = 6f;
        Image badge = Ui.Image(score, "NewBest", ArtNames.PILL, Palette.Pink, new Vector2(260f, 80f), new Vector2(270f, 90f));
        badge.GameObject.LocalRotation = -10f;
        Text badgeText = Ui.Label(badge.GameObject, "Text", "NEW BEST", 40f, Color.White, new Vector2(240f, 60f), new Vector2(0f, 2f));
        Drop2048Texts.Localize(badgeText, Drop2048Texts.LABEL_NEW_BEST).WordWrap = false;
        // Hidden from the start, so the badge cannot show before the record flag is known.
        badge.GameObject.SetActive(false);

        GameObject best = Ui.Node(panel, "BestSection", new Vector2(500f, 80f), new Vector2(0f, 245f));
        Image bestBack = Ui.Image(best, "Back", ArtNames.PILL, new Color(0f, 0f, 0f, 0.25f), new Vector2(460f, 84f));
        bestBack.RaycastTarget = false;
        Image crown = Ui.Image(best, "Icon", DropArt.STAR, Color.White, new Vector2(64f, 64f), new Vector2(-170f, 2f));
        crown.RaycastTarget = false;
        RewardKit.LocalLabel(best, "Caption", LanKeys.LABEL_BEST, "Best", 42f, Palette.Gold, new Vector2(140f, 60f), new Vector2(-70f, 2f));
        Text bestText = Ui.Label(best, "BestText", "0", 52f, Color.White, new Vector2(220f, 64f), new Vector2(90f, 2f));
        bestText.BestFit = true;

        GameObject blocks = Ui.Node(panel, "BestBlocks", new Vector2(800f, 260f), new Vector2(0f, 20f));
        Drop2048Texts.Localize(Ui.Label(blocks, "Caption", "Your best blocks", 40f, Dialog2048Kit.TextSoft, new Vector2(600f, 56f), new Vector2(0f, 110f), bold: false), Drop2048Texts.LABEL_BEST_BLOCKS);
        GameObject container = Ui.Node(blocks, "Container", new Vector2(800f, 200f), new Vector2(0f, -20f));
        // AfterCount turns this section on; a game with empty statistics leaves it hidden, caption
        // included.
        blocks.SetActive(false);

        GameObject reward = Ui.Node(panel, "RewardSection", new Vector2(820f, 380f), new Vector2(0f, -390f));
        Image coin = Ui.Image(reward, "CoinIcon", ArtNames.COIN, Color.White, new Vector2(120f, 120f), new Vector2(-90f, 120f));
        coin.RaycastTarget = false;
        Text coinAdd = RewardKit.RewardNumber(reward, "CoinAdd", 90f, new Vector2(360f, 120f), new Vector2(110f, 120f));
        Button claim = Ui.Button(reward, "BtnClaim", "Claim", Palette.Blue, new Vector2(340f, 160f), new Vector2(-195f, -70f), () => dialog.OnClickDefaultBonus(), 60f);
        if (claim.GameObject.Find("Text")?.GetComponent<Text>() is { } claimText)
        {
            claimText.GameObject.AddComponent<LanguageChangeListner>().key = LanKeys.BTN_CLAIM;
        }

        Button watch = Dialog2048Kit.WatchButton(reward, "BtnWatch", new Vector2(340f, 160f), new Vector2(195f, -70f), () => dialog.OnClickWatch(), out Text times);
        times.Value = "\u00d73";
        // This section spans y -580 to -200 and the button section -570 to -370, so they share the
        // same space. Both start inactive and must not be shown together.
        reward.SetActive(false);

        GameObject buttons = Ui.Node(panel, "ButtonSection", new Vector2(820f, 200f), new Vector2(0f, -470f));
        buttons.AddComponent<CanvasGroup>();
        Button restart = Ui.Button(buttons, "BtnRestart", "Restart", Palette.Green, new Vector2(360f, 170f), new Vector2(-200f, 0f), () => dialog.OnClickRestart(), 60f);
        Button home = Ui.Button(buttons, "BtnHome", "Home", Palette.Purple, new Vector2(360f, 170f), new Vector2(200f, 0f), () => dialog.OnClickHome(), 60f);
        foreach ((Button b, string key) in new[] { (restart, LanKeys.BTN_RESTART), (home, LanKeys.BTN_HOME) })
        {
            b.GameObject.Find("Text")?.AddComponent<LanguageChangeListner>().key = key;
        }

        buttons.SetActive(false);

        dialog.bestBlockSection = blocks;
        dialog.bestBlockContainer = container;
        // Gives the base class the parts it works with. The best-block section is kept out of it,
        // since only this class fills and shows it.
        dialog.Bind(frame, message, scoreText, badge.GameObject, bestText, reward, coin.GameObject, watch.GameObject, coinAdd, buttons, score, best);
        return dialog;
    }

    /// <summary>The coins a final score earns: none for 0, 10 below 256, then score / 256 + 10 up to 100.</summary>
    public static int GetCoinBonus(int score)
    {
        if (score <= 0)
        {
            return 0;
        }

        // Integer division makes steps of 256 points: 255 earns 10, 256 earns 11, 23039 earns 99,
        // and from 23040 on the result stays at 100.
        return score < 256 ? 10 : Math.Min(100, (score / 256) + 10);
    }

    /// <summary>How a payment of <paramref name="amount"/> is split into flying coins: ten equal parts and the rest, or single coins below ten.</summary>
    public static List<int> SplitCoins(int amount) => CoinParts.Split(amount);

    /// <summary>
    /// Fills the dialog and starts its sequence. <paramref name="recordRaised"/> says whether this game
    /// raised the best score, which alone shows the new-best badge.
    /// </summary>
    public void OnShow(int score, int best, Dictionary<int, int> stats, bool recordRaised)
    {
        // Both fields must be set before ShowScore, because the sequence it starts reads them
        // through AfterCount and ShowsNewBest.
        statsList = stats;
        // A score of 0 gets no badge even when the host reports a raised record.
        newRecord = recordRaised && score > 0;
        bestBlockSection?.SetActive(false);
        ShowScore(score, best, GetCoinBonus(score));
    }

    protected override float PanelWidth => PANEL_WIDTH;

    protected override bool ShowsNewBest => newRecord;

    /// <summary>The best blocks one by one, then the reward; a game without a merge goes straight to the buttons.</summary>
    protected override IEnumerator AfterCount(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (statsList.Count == 0)
        {
            // This way out skips ShowCoinBonus, so no reward is offered on it.
            StartCoroutine(ShowButtons(0.1f));
            yield break;
        }

        bestBlockSection?.SetActive(true);
        // Ranked by power, not by count: with powers 3, 4, 7 and 9 in the map, 9, 7 and 4 are
        // shown. Fewer than three entries are all shown.
        List<int> powers = statsList.Keys.OrderByDescending(p => p).Take(3).ToList();
        for (int i = 0; i < powers.Count; i++)
        {
            if (bestBlockContainer != null)
            {
                NumberDrop block = NumberDrop.Create(bestBlockContainer, "Best" + i.ToString(CultureInfo.InvariantCulture));
                // Kept inactive while it is set up, so it is not seen at full size before
                // ShowNumberAnimation shrinks it to zero.
                block.GameObject.SetActive(false);
                // Centres the row whatever its length: three blocks stand at x -230, 0 and 230,
                // two at -115 and 115, a single one at 0.
                block.GameObject.LocalPosition = new Vector2((i - ((powers.Count - 1) / 2f)) * 230f, 10f);
                block.InitBlock(powers[i], 1, 1, BlockStatus.ON_BOARD);
                block.ShowCount(statsList[powers[i]]);
                // Started on the dialog and not awaited, so the pop-up plays during the pause
                // below.
                StartCoroutine(ShowNumberAnimation(block));
            }

            AudioManager.Instance?.PlayBest();
            // Spaces the blocks out; three of them take 1.5 seconds before the reward step begins.
            yield return new WaitForSeconds(0.5f);
        }

        yield return ShowCoinBonus(0.5f);
    }

    private static IEnumerator ShowNumberAnimation(NumberDrop block)
    {
        yield return WaitForEndOfFrame.Instance;
        // The block can be destroyed during the wait for the end of the frame, for example
        // together with the dialog; touching it afterwards must be avoided.
        if (block.IsDestroyed)
        {
            yield break;
        }

        block.GameObject.SetActive(true);
        // Set to zero in the same step as the activation, so the block grows from nothing. The
        // OutBack ease carries it slightly past 0.6 before it settles there.
        block.GameObject.LocalScale = Vector2.Zero;
        block.GameObject.TweenScale(BLOCK_SCALE, 0.2f).SetEase(Ease.OutBack);
        block.ShowGlow();
    }
}
