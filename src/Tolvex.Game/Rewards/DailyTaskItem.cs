namespace Tolvex.Game.Rewards;

/// <summary>
/// One row of the daily-task list: the task's text, its progress bar, its reward and a claim or watch
/// button, or a tick once claimed. The row asks for the video of the video task itself and counts it
/// the moment the reward event comes.
/// </summary>
public sealed class DailyTaskItem : Component, IRewardedCallback
{
    public const float ROW_WIDTH = 880f;
    public const float ROW_HEIGHT = 176f;
    public const string COMPLETE_TEXT = "COMPLETE!";

    /// <summary>A row is named after its task: "Task" + the task id.</summary>
    public const string ROW_NAME_PREFIX = "Task";

    /// <summary>Seconds after the row's first frame before its buttons start to shine.</summary>
    public const float SHINE_DELAY = 0.5f;

    private const float BAR_WIDTH = 540f;
    private const float BAR_HEIGHT = 48f;
    private const float BUTTON_WIDTH = 200f;
    private const float BUTTON_HEIGHT = 92f;
    private const float RIGHT_COLUMN_X = 320f;

    private static readonly Color readyTint = Color.FromRgb(0xFFF1CF);
    private static readonly Color claimedTint = Color.FromRgb(0xEDEBF2);

    /// <summary>The dialog that owns the row.</summary>
    public DialogDailyTask? dailyDialog;

    public Text? rewardAmount;
    public Text? taskDesc;
    public Text? progressText;

    /// <summary>The bar whose fill amount shows the progress.</summary>
    public Image? progressBar;

    public GameObject? btnWatch;
    public GameObject? btnGet;

    /// <summary>The check mark of a claimed task.</summary>
    public GameObject? tick;

    public DailyTaskInfo taskInfo;

    private Image? background;
    private Image? rewardCoin;

    /// <summary>The row's status at its last refresh.</summary>
    public DailyTaskStatus Status { get; private set; } = DailyTaskStatus.NOT_COMPLETE;

    /// <summary>The row template: builds an empty row under <paramref name="parent"/>; <see cref="SetTid"/> fills it.</summary>
    public static DailyTaskItem Create(GameObject parent)
    {
        DialogDailyArt.EnsureRegistered();
        Image card = Ui.Image(parent, "TaskItem", DialogDailyArt.ROW, Color.White, new Vector2(ROW_WIDTH, ROW_HEIGHT));
        GameObject row = card.GameObject;
        DailyTaskItem item = row.AddComponent<DailyTaskItem>();
        item.background = card;

        float left = -(ROW_WIDTH / 2f) + 36f;
        float textWidth = RIGHT_COLUMN_X - (BUTTON_WIDTH / 2f) - 24f - left;
        Text desc = Ui.Label(row, "TaskDesc", string.Empty, 42f, Palette.Ink, new Vector2(textWidth, 64f), new Vector2(left + (textWidth / 2f), 36f), TextAlignment.MiddleLeft);
        desc.BestFit = true;
        desc.MinFontSize = 26f;
        desc.WordWrap = false;
        item.taskDesc = desc;

        Image track = Ui.Image(row, "ProgressBar", DialogDailyArt.BAR_TRACK, Color.White, new Vector2(BAR_WIDTH, BAR_HEIGHT), new Vector2(left + (BAR_WIDTH / 2f), -38f));
        track.RaycastTarget = false;
        Image fill = Ui.FillImage(track.GameObject, "Fill", DialogDailyArt.BAR_FILL, Color.White);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        item.progressBar = fill;
        Text progress = Ui.Label(track.GameObject, "ProgressText", string.Empty, 32f, Color.White, new Vector2(BAR_WIDTH - 40f, BAR_HEIGHT), new Vector2(0f, 1f));
        progress.OutlineColor = new Color(0.1f, 0.08f, 0.2f, 0.55f);
        progress.OutlineWidth = 3f;
        item.progressText = progress;

        GameObject reward = Ui.Node(row, "Reward", new Vector2(BUTTON_WIDTH + 20f, 64f), new Vector2(RIGHT_COLUMN_X, 44f));
        Image coin = Ui.Image(reward, "Coin", ArtNames.COIN, Color.White, new Vector2(58f, 58f), new Vector2(-52f, 0f));
        coin.RaycastTarget = false;
        item.rewardCoin = coin;
        Text amount = Ui.Label(reward, "RewardAmount", string.Empty, 44f, Palette.Orange, new Vector2(130f, 60f), new Vector2(42f, 0f), TextAlignment.MiddleLeft);
        amount.OutlineColor = new Color(1f, 1f, 1f, 0.8f);
        amount.OutlineWidth = 2f;
        item.rewardAmount = amount;

        var buttonPos = new Vector2(RIGHT_COLUMN_X, -32f);
        var buttonSize = new Vector2(BUTTON_WIDTH, BUTTON_HEIGHT);
        Button get = Ui.Button(row, "BtnGet", "Claim", Palette.Green, buttonSize, buttonPos, item.OnClickGet, 44f);
        Localise(get.GameObject, LanKeys.BTN_CLAIM);
        DialogKit.AddShineStripes(get.GameObject);
        item.btnGet = get.GameObject;

        Button watch = Ui.Button(row, "BtnWatch", "Watch", Palette.Blue, buttonSize, buttonPos, item.OnClickWatch, 44f);
        Localise(watch.GameObject, LanKeys.BTN_WATCH);
        DialogKit.AddShineStripes(watch.GameObject);
        item.btnWatch = watch.GameObject;

        Image check = Ui.Image(row, "Tick", DialogDailyArt.TICK, Color.White, new Vector2(92f, 92f), buttonPos);
        check.RaycastTarget = false;
        item.tick = check.GameObject;

        get.GameObject.SetActive(false);
        watch.GameObject.SetActive(false);
        check.GameObject.SetActive(false);
        return item;
    }

    /// <summary>Shows the task <paramref name="tid"/>: its text and reward, then its status.</summary>
    public void SetTid(int tid)
    {
        taskInfo = DailyTaskUtils.GetTaskInfo(tid);
        GameObject.Name = ROW_NAME_PREFIX + taskInfo.tid.ToString(CultureInfo.InvariantCulture);
        if (taskDesc != null)
        {
            taskDesc.Value = DailyTaskUtils.GetTaskDesc(tid);
        }

        if (rewardAmount != null)
        {
            rewardAmount.Value = "+" + taskInfo.rewardCount.ToString(CultureInfo.InvariantCulture);
        }

        RefreshStatus();
    }

    public void SetDialog(DialogDailyTask parentDialog) => dailyDialog = parentDialog;

    /// <summary>Redraws the row from the stored status of its task.</summary>
    public void RefreshStatus()
    {
        int tid = taskInfo.tid;
        Status = DailyTaskUtils.GetTaskStatus(tid);
        int p = DailyTaskUtils.GetTaskProgress(tid);
        int n = taskInfo.countNeed;
        string counted = p.ToString(CultureInfo.InvariantCulture) + "/" + n.ToString(CultureInfo.InvariantCulture);

        bool complete = Status == DailyTaskStatus.COMPLETE;
        bool ready = Status == DailyTaskStatus.READY;
        btnGet?.SetActive(ready);
        btnWatch?.SetActive(!complete && !ready && taskInfo.type == DailyTaskType.WATCH_VIDEO);
        tick?.SetActive(complete);
        if (progressBar != null)
        {
            progressBar.FillAmount = complete ? 0f : ready ? 1f : n > 0 ? (float)p / n : 0f;
        }

        if (progressText != null)
        {
            progressText.Value = complete ? COMPLETE_TEXT : counted;
        }

        // A claimed row steps back; a claimable one is lit, so the eye finds what pays.
        if (background != null)
        {
            background.Color = complete ? claimedTint : ready ? readyTint : Color.White;
        }

        if (taskDesc != null)
        {
            taskDesc.Color = complete ? Palette.InkSoft : Palette.Ink;
        }

        if (rewardCoin != null)
        {
            rewardCoin.Color = complete ? Color.White.WithAlpha(0.5f) : Color.White;
        }

        if (rewardAmount != null)
        {
            rewardAmount.Color = complete ? Palette.InkSoft : Palette.Orange;
        }
    }

    public bool IsReady() => DailyTaskUtils.GetTaskStatus(taskInfo.tid) == DailyTaskStatus.READY;

    /// <summary>
    /// The claim: pays the task's coins at once, but only if the task is still claimable when tapped; a
    /// stale row (claimed meanwhile, or a second tap) only redraws.
    /// </summary>
    public void OnClickGet()
    {
        int paid = DailyTaskUtils.TryClaimTask(taskInfo.tid);
        if (paid == 0)
        {
            if (dailyDialog != null)
            {
                dailyDialog.RefreshTaskList();
            }
            else
            {
                RefreshStatus();
            }

            return;
        }

        if (dailyDialog != null)
        {
            dailyDialog.OnGetReward(paid);
        }
        else
        {
            RefreshStatus();
        }
    }

    /// <summary>Plays a rewarded video for the video task, or says that none is ready.</summary>
    public void OnClickWatch()
    {
        if (AdsManager.IsRewardedAdReady())
        {
            AdsManager.ShowRewardedAd(this);
            return;
        }

        AudioManager.Instance?.PlayClick();
        if (dailyDialog != null)
        {
            dailyDialog.ShowMessage(DialogDailyTask.MSG_ADS_NOT_READY);
        }
    }

    // The source name under which the video reward is reported.
    private const string RV_SOURCE = "DAILY_LOGIN";

    public void OnAdClosed()
    {
    }

    /// <summary>The video paid out: count it toward the video task at once; the player claims the coins with the row's button.</summary>
    public void OnAdComplete()
    {
        // Counted even if the row has gone meanwhile: the player watched the video either way.
        DailyTaskUtils.AddDailyAdWatchTime();
        if (!IsDestroyed)
        {
            RefreshStatus();
            if (dailyDialog is { IsDestroyed: false })
            {
                dailyDialog.OnVideoCounted();
            }
        }

        EventAnalytics.LogRVComplete(RV_SOURCE);
    }

    protected override void Start() => StartCoroutine(StartShine());

    private IEnumerator StartShine()
    {
        yield return new WaitForSecondsRealtime(SHINE_DELAY);
        foreach (GameObject? button in new[] { btnGet, btnWatch })
        {
            if (button is { IsDestroyed: false })
            {
                DialogKit.ShineLoop(button, "Line1", new Vector2(-210f, 0f), new Vector2(210f, 0f), 1.5f, 1.4f)?.SetUpdate(true);
                DialogKit.ShineLoop(button, "Line2", new Vector2(-170f, 0f), new Vector2(250f, 0f), 1.5f, 1.4f)?.SetUpdate(true);
            }
        }
    }

    private static void Localise(GameObject button, string key)
    {
        GameObject? caption = button.Find("Text");
        if (caption == null)
        {
            return;
        }

        caption.AddComponent<LanguageChangeListner>().key = key;
        if (caption.GetComponent<Text>() is { } text)
        {
            // Other languages run longer than the English caption.
            text.BestFit = true;
            text.MinFontSize = 24f;
            text.WordWrap = false;
        }
    }
}
