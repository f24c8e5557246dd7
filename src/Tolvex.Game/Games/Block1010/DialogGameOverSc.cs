/*
 * Runs a game-over panel that counts the score up and offers sound, music, quest, daily-task,
 * restart and home buttons. Create builds the widget tree and ties each button to the new
 * component; a caller then passes the result to OnShow, which sets the target and restarts the
 * count. Start fades the panel in and brings switches, coins and quest badge up to date, and
 * Update moves the shown number towards the target. The fields score, displayScore and scoreStep
 * carry the count between OnShow and Update. Quest and daily-task taps go to the game controller
 * found in Awake.
 */
using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Block1010;

/// <summary>
/// An earlier game-over panel with the sound and music switches, quest and daily-task buttons, restart and
/// home. No scene opens it, but hosts refresh its coin counter when a dialog layer holds one named
/// "DialogGameOver".
/// </summary>
public sealed class DialogGameOverSc : Component
{
    public const string OBJECT_NAME = "DialogGameOver";
    public static readonly Vector2 PANEL_SIZE = new(880f, 1100f);

    public CanvasGroup? dialog;
    public Text? scoreText;
    public Text? bestText;
    public CoinItem? coinItem;
    public GameObject? bestIcon;
    public GameObject? newBestIcon;
    public GameObject? soundBtn;
    public GameObject? musicBtn;
    public GameObject? questBtn;
    public Game1010Controller? gameController;
    /// <summary>
    /// Target of the count-up. Update does nothing while displayScore has reached it, so the panel
    /// stays idle with both at zero until OnShow sets a positive score.
    /// </summary>
    public int score;
    public int displayScore;
    /// <summary>
    /// Step that Update hands to ScoreCountUp.Next; OnShow derives it from the final score, so it
    /// must be set again whenever the target changes.
    /// </summary>
    public int scoreStep;
    public int best;

    public static DialogGameOverSc Create(GameObject dialogLayer)
    {
        Block1010Art.EnsureRegistered();
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Game Over", null);
        LocaleText.Follow(frame.Title, LanKeys.LABEL_GAME_OVER);
        GameObject panel = frame.Panel.GameObject;
        // The component is added before the buttons because their handlers are bound to this very
        // instance.
        DialogGameOverSc sc = frame.Root.AddComponent<DialogGameOverSc>();
        sc.dialog = frame.Root.AddComponent<CanvasGroup>();
        sc.scoreText = Block1010Kit.Heading(panel, "ScoreText", "0", 140f, Palette.Purple, new Vector2(700f, 160f), new Vector2(0f, 300f));
        sc.bestText = Ui.Label(panel, "BestText", "0", 52f, Palette.Ink, new Vector2(400f, 80f), new Vector2(40f, 170f));
        sc.bestIcon = Ui.Image(panel, "BestIcon", Block1010Art.ICON_CROWN, Color.White, new Vector2(70f, 70f), new Vector2(-150f, 172f)).GameObject;
        sc.newBestIcon = Ui.Image(panel, "NewBestIcon", Block1010Art.ICON_CROWN, Palette.Pink, new Vector2(90f, 90f), new Vector2(-150f, 172f)).GameObject;
        sc.coinItem = CoinItem.Create(panel, new Vector2(0f, 40f));
        sc.soundBtn = Switch(panel, "BtnSound", new Vector2(-260f, -130f), "Sound", LanKeys.LABEL_SOUND, sc.OnClickSound);
        sc.musicBtn = Switch(panel, "BtnMusic", new Vector2(0f, -130f), "Music", LanKeys.LABEL_MUSIC, sc.OnClickMusic);
        sc.questBtn = Block1010Kit.CaptionButton(panel, "BtnQuest", string.Empty, Palette.Orange, new Vector2(200f, 150f), new Vector2(260f, -130f), sc.OnClickQuest, Block1010Art.ICON_QUEST).GameObject;
        // RefreshQuestCorner passes only the quest button on, so the badge circle and its count
        // are made as children of that button. The circle takes no raycasts, which leaves taps on
        // it to the button.
        Image corner = Ui.Image(sc.questBtn, "Corner", ArtNames.CIRCLE, Palette.Pink, new Vector2(60f, 60f), new Vector2(80f, 60f));
        corner.RaycastTarget = false;
        Ui.Label(sc.questBtn, "Count", string.Empty, 34f, Color.White, new Vector2(60f, 60f), new Vector2(80f, 60f));
        Block1010Kit.CaptionButton(panel, "BtnDaily", "Daily Tasks", Palette.Blue, new Vector2(300f, 130f), new Vector2(-170f, -300f), sc.OnClickDailyTask, localeKey: LanKeys.LABEL_DAILY_TASKS);
        Block1010Kit.CaptionButton(panel, "BtnRestart", "Restart", Palette.Green, new Vector2(300f, 130f), new Vector2(170f, -300f), sc.OnClickRestart, localeKey: LanKeys.BTN_RESTART);
        Block1010Kit.CaptionButton(panel, "BtnHome", "Home", Palette.Purple, new Vector2(300f, 120f), new Vector2(0f, -440f), sc.OnClickHome, Block1010Art.ICON_HOME, localeKey: LanKeys.BTN_HOME);
        return sc;
    }

    public void RefreshCoinAmount() => coinItem?.RefreshCoinCount();

    public void RefreshQuestCorner()
    {
        Block1010Kit.ShowQuestBadge(questBtn);
    }

    /// <summary>
    /// Restarts the count from zero and picks the crown by comparing with the stored best, read
    /// here and not passed in. Equalling the best counts as a new one: with a best of 900, a score
    /// of 900 shows the pink crown and 899 the white one.
    /// </summary>
    public void OnShow(string gameName, int finalScore)
    {
        score = finalScore;
        displayScore = 0;
        scoreStep = ScoreCountUp.StepFor(finalScore, roundUp: true);
        best = Data1010Utils.bestScore;
        if (bestText != null)
        {
            bestText.Value = Block1010Kit.Number(best);
        }

        bestIcon?.SetActive(finalScore < best);
        newBestIcon?.SetActive(finalScore >= best);
    }

    /// <summary>
    /// The setting flips before the click is requested, so PlayClick runs under the new sound
    /// setting.
    /// </summary>
    public void OnClickSound()
    {
        UserData.SetSoundEnable(!UserData.soundEnable);
        UpdateSwitches();
        AudioManager.Instance?.PlayClick();
    }

    /// <summary>
    /// The click comes first here, since it belongs to the sound setting and not to the music one.
    /// The background music is then started or stopped explicitly to match the flipped flag.
    /// </summary>
    public void OnClickMusic()
    {
        AudioManager.Instance?.PlayClick();
        UserData.SetMusicEnable(!UserData.musicEnable);
        UpdateSwitches();
        if (UserData.musicEnable)
        {
            AudioManager.Instance?.PlayBgm();
        }
        else
        {
            AudioManager.Instance?.StopBgm();
        }
    }

    public void OnClickRestart()
    {
        AudioManager.Instance?.PlayClick();
        SceneController.GotoGame1010(false);
    }

    public void OnClickHome()
    {
        AudioManager.Instance?.PlayClick();
        SceneController.GotoIndexScene();
    }

    /// <summary>
    /// Without a controller the tap only plays its sound, as the call is skipped on null.
    /// </summary>
    public void OnClickQuest()
    {
        AudioManager.Instance?.PlayQuestOpen();
        gameController?.ShowQuestDialog();
    }

    public void OnClickDailyTask()
    {
        AudioManager.Instance?.PlayQuestOpen();
        gameController?.ShowDailyTaskDialog();
    }

    /// <summary>
    /// The controller is looked up by object name once, so it has to exist when this component
    /// wakes; otherwise gameController stays null.
    /// </summary>
    protected override void Awake() =>
        gameController = GameObject.FindByName(Game1010Controller.OBJECT_NAME)?.GetComponent<Game1010Controller>();

    /// <summary>
    /// Resets only the text to "0" and leaves displayScore and score alone, so a target already set
    /// by OnShow survives and Update counts towards it.
    /// </summary>
    protected override void Start()
    {
        if (dialog != null)
        {
            dialog.Alpha = 0f;
            dialog.TweenAlpha(1f, 0.1f);
        }

        UpdateSwitches();
        if (scoreText != null)
        {
            scoreText.Value = "0";
        }

        RefreshCoinAmount();
        RefreshQuestCorner();
        AudioManager.Instance?.PlayGameOver();
    }

    /// <summary>
    /// Advances one step per call and rewrites the text only while the count is short of the
    /// target. A final score of 0 returns at once and leaves the "0" written by Start.
    /// </summary>
    protected override void Update()
    {
        if (displayScore >= score)
        {
            return;
        }

        displayScore = ScoreCountUp.Next(displayScore, scoreStep, score);
        if (scoreText != null)
        {
            scoreText.Value = Block1010Kit.Number(displayScore);
        }
    }

    /// <summary>
    /// Makes a caption button with a thin bar tilted by 20 degrees across it as the "off" mark.
    /// UpdateSwitches finds the bar by the name "Disable", so the two must keep the same name.
    /// </summary>
    private static GameObject Switch(GameObject parent, string name, Vector2 at, string caption, string key, Action onClick)
    {
        Button b = Block1010Kit.CaptionButton(parent, name, caption, Palette.Purple, new Vector2(220f, 130f), at, onClick, fontSize: 40f, localeKey: key);
        Image off = Ui.Image(b.GameObject, "Disable", ArtNames.PILL, Palette.Shade, new Vector2(200f, 16f), new Vector2(0f, 6f));
        off.RaycastTarget = false;
        off.GameObject.LocalRotation = -20f;
        return b.GameObject;
    }

    /// <summary>
    /// The bar is the inverse of the setting: visible when sound or music is off. Start and both
    /// switch handlers call this, so a change made through the panel shows at once.
    /// </summary>
    private void UpdateSwitches()
    {
        soundBtn?.Find("Disable")?.SetActive(!UserData.soundEnable);
        musicBtn?.Find("Disable")?.SetActive(!UserData.musicEnable);
    }
}
