namespace Tolvex.Game.Rewards;

/// <summary>
/// The daily-task dialog: a scrolling list of the day's tasks, each claimable for coins that are paid at
/// once. It slides in from the left, scrolls to the first claimable task, and calls the host back after
/// every claim (balance, then badge) and on close.
/// </summary>
/// <remarks>
/// A host creates it with <see cref="Create"/> under its dialog layer; nothing else is needed. Without a
/// host the dialog works the same and skips the calls.
/// </remarks>
public sealed class DialogDailyTask : Component
{
    /// <summary>The dialog's object name under the host's dialog layer.</summary>
    public const string OBJECT_NAME = "DailyDialog";

    /// <summary>Kept for the dialog's note fade; the fade uses the note's instance id.</summary>
    public const string MSG_TWEEN_ID = "daily_coin_fade";

    public const string MSG_ADS_NOT_READY = "Ads not ready...";

    public const float PANEL_WIDTH = 980f;
    public const float SLIDE_SECONDS = 0.5f;

    /// <summary>Seconds after opening, and after each claim, before the list moves to the first claimable task.</summary>
    public const float SCROLL_DELAY = 0.5f;

    /// <summary>Distance from one row's top to the next.</summary>
    public const float ROW_PITCH = 190f;

    /// <summary>Room above the first row and below the last.</summary>
    public const float LIST_PADDING = 10f;

    /// <summary>The visible height of the list: a little over three rows, so the rest scrolls 345 units.</summary>
    public const float LIST_HEIGHT = 625f;

    private const float LIST_WIDTH = 920f;
    private const float PANEL_HEIGHT = 930f;
    private const float NOTE_HOLD_SECONDS = 1f;
    private const float NOTE_FADE_SECONDS = 1f;

    /// <summary>The panel that slides in.</summary>
    public GameObject? dialogTransform;

    /// <summary>Where the rows are created.</summary>
    public GameObject? taskListLayer;

    /// <summary>The row template.</summary>
    public Func<GameObject, DailyTaskItem> rowTemplate = DailyTaskItem.Create;

    /// <summary>The dialog's own message banner.</summary>
    public MessageDialog? messageDialog;

    /// <summary>The "+N" note shown after a claim; it carries a canvas group.</summary>
    public GameObject? messageGetCoin;

    public Text? coinAddAmount;

    /// <summary>The burst of coins replayed on a claim.</summary>
    public GameObject? getCoinEffect;

    /// <summary>The rows' container, whose parent carries the scroll view.</summary>
    public GameObject? mTaskListLayer;

    /// <summary>The host; may stay empty.</summary>
    public IGameCallback? dialogCb;

    /// <summary>The count of claimable tasks on the title.</summary>
    public DailyTaskBadge? badge;

    /// <summary>The player's balance at the foot of the panel.</summary>
    public Text? balanceText;

    private Coroutine? scrollStep;

    /// <summary>
    /// Builds the dialog as the last child of <paramref name="dialogLayer"/>, named "DailyDialog", for
    /// <paramref name="host"/> (null for none). The rows are made before its first frame.
    /// </summary>
    public static DialogDailyTask Create(GameObject dialogLayer, IGameCallback? host)
    {
        DialogDailyArt.EnsureRegistered();
        UserData.InitUserData();
        DialogDailyTask? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, new Vector2(PANEL_WIDTH, PANEL_HEIGHT), "Daily Tasks", () => dialog?.OnClickClose());
        dialog = frame.Root.AddComponent<DialogDailyTask>();
        dialog.dialogCb = host;
        GameObject panel = frame.Panel.GameObject;
        dialog.dialogTransform = panel;
        if (frame.Title != null)
        {
            frame.Title.GameObject.AddComponent<LanguageChangeListner>().key = LanKeys.LABEL_DAILY_TASKS;
        }

        GameObject? ribbon = panel.Find("TitleBar");
        if (ribbon != null)
        {
            dialog.badge = DailyTaskBadge.Create(ribbon, new Vector2((ribbon.SizeDelta.X / 2f) - 20f, 42f));
        }

        BuildList(dialog, panel);
        BuildBalance(dialog, panel);
        BuildNote(dialog, panel);
        dialog.messageDialog = MessageDialog.Create(panel, new Vector2(0f, -60f));
        return dialog;
    }

    /// <summary>
    /// The list position that shows the row at <paramref name="index"/> at the top: 1 is the top of the
    /// list, 0 the bottom; rows near the end just show the bottom.
    /// </summary>
    public static float ScrollTarget(int index, float scrollRange) =>
        scrollRange <= 0f ? 1f : 1f - MathF.Min(1f, index * ROW_PITCH / scrollRange);

    public void SetGameCallBack(IGameCallback cb) => dialogCb = cb;

    /// <summary>A row paid <paramref name="amount"/> coins: show the note, redraw, move on to the next claimable task, tell the host.</summary>
    public void OnGetReward(int amount)
    {
        AudioManager.Instance?.PlayBest();
        if (messageGetCoin != null)
        {
            int id = messageGetCoin.InstanceId;
            Tween.Kill(id, complete: false);
            CanvasGroup? group = messageGetCoin.GetComponent<CanvasGroup>();
            if (group != null)
            {
                group.Alpha = 1f;
                TweenSequence fade = Tween.Sequence().SetId(id).SetUpdate(true);
                fade.AppendInterval(NOTE_HOLD_SECONDS);
                fade.Append(group.TweenAlpha(0f, NOTE_FADE_SECONDS).SetEase(Ease.Linear));
            }
        }

        if (coinAddAmount != null)
        {
            coinAddAmount.Value = "+" + amount.ToString(CultureInfo.InvariantCulture);
        }

        if (getCoinEffect != null)
        {
            getCoinEffect.SetActive(false);
            getCoinEffect.SetActive(true);
            getCoinEffect.GetComponent<ParticleBurst>()?.Play();
        }

        RefreshTaskList();
        Navigate2CompletedQuest(SCROLL_DELAY);
        if (dialogCb != null)
        {
            dialogCb.RefreshCoinAmount();
            dialogCb.RefreshDailyProgress();
        }
    }

    /// <summary>
    /// A row counted a video. The claimable count changed, so the title badge and the host's badge are
    /// redrawn; the balance is untouched until the player claims.
    /// </summary>
    public void OnVideoCounted()
    {
        badge?.Refresh();
        dialogCb?.RefreshDailyProgress();
    }

    /// <summary>Redraws every row, the badge and the balance.</summary>
    public void RefreshTaskList()
    {
        if (taskListLayer != null)
        {
            foreach (GameObject child in taskListLayer.Children)
            {
                child.GetComponent<DailyTaskItem>()?.RefreshStatus();
            }
        }

        badge?.Refresh();
        RefreshBalance();
    }

    /// <summary>Shows <paramref name="msg"/> in the dialog's own banner.</summary>
    public void ShowMessage(string msg)
    {
        if (messageDialog != null)
        {
            messageDialog.ShowMessage(msg);
        }
        else
        {
            Log.Warn($"Daily-task dialog has no message banner; dropped \"{msg}\".");
        }
    }

    /// <summary>After <paramref name="delay"/> seconds, scrolls the list to the first claimable row, if any.</summary>
    public void Navigate2CompletedQuest(float delay)
    {
        StopCoroutine(scrollStep);
        scrollStep = StartCoroutine(ScrollToFirstReady(delay));
    }

    /// <summary>The close button: leave the dialog layer, tell the host, and go.</summary>
    public void OnClickClose()
    {
        AudioManager.Instance?.PlayClick();
        GameObject.SetParent(null, true);
        dialogCb?.OnDialogClosed();
        GameObject.DestroyNow();
    }

    protected override void Start()
    {
        if (dialogTransform != null)
        {
            float width = dialogTransform.SizeDelta.X;
            DialogKit.SlideIn(dialogTransform, DialogKit.LeftOfScreen(width), Vector2.Zero, SLIDE_SECONDS);
        }

        CanvasGroup? group = messageGetCoin?.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = 0f;
        }

        if (taskListLayer != null)
        {
            List<int> ids = DailyTaskUtils.GetAllTaskIDs();
            for (int i = 0; i < ids.Count; i++)
            {
                DailyTaskItem item = rowTemplate(taskListLayer);
                PlaceRow(item.GameObject, i);
                item.SetTid(ids[i]);
                item.dailyDialog = this;
            }

            taskListLayer.SizeDelta = new Vector2(taskListLayer.SizeDelta.X, (2f * LIST_PADDING) + (ids.Count * ROW_PITCH));
        }

        RefreshTaskList();
        Navigate2CompletedQuest(SCROLL_DELAY);
    }

    private static void PlaceRow(GameObject row, int index)
    {
        row.Anchor = new Vector2(0.5f, 1f);
        row.AnchoredPosition = new Vector2(0f, -(LIST_PADDING + (index * ROW_PITCH) + (ROW_PITCH / 2f)));
    }

    private IEnumerator ScrollToFirstReady(float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        GameObject? list = mTaskListLayer;
        ScrollRect? scroll = list?.Parent?.GetComponent<ScrollRect>();
        if (list == null || scroll == null)
        {
            yield break;
        }

        for (int k = 0; k < list.ChildCount; k++)
        {
            DailyTaskItem? row = list.GetChild(k).GetComponent<DailyTaskItem>();
            if (row != null && row.IsReady())
            {
                float range = list.SizeDelta.Y - (list.Parent?.Rect.Height ?? 0f);
                float target = ScrollTarget(k, range);
                scroll.StopMovement();
                scroll.TweenNormalizedPos(new Vector2(scroll.HorizontalNormalizedPosition, target), 0.1f).SetUpdate(true).SetId(scroll.GameObject.InstanceId);
                yield break;
            }
        }
    }

    private void RefreshBalance()
    {
        if (balanceText != null)
        {
            // Large balances shortened as on the coin counter, so they never overflow the label.
            long balance = CoinItem.ShownBalance;
            balanceText.Value = balance < 100_000 ? balance.ToString("N0", CultureInfo.InvariantCulture) : CoinItem.FormatBalance(balance);
        }
    }

    private static void BuildList(DialogDailyTask dialog, GameObject panel)
    {
        float top = (PANEL_HEIGHT / 2f) - 120f;
        Image view = Ui.Image(panel, "TaskScroll", ArtNames.PANEL, Color.FromRgb(0xF1E6D3), new Vector2(LIST_WIDTH, LIST_HEIGHT), new Vector2(0f, top - (LIST_HEIGHT / 2f)));
        view.GameObject.AddComponent<RectMask>();
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = new GameObject("TaskList", view.GameObject)
        {
            Anchor = new Vector2(0.5f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            SizeDelta = new Vector2(LIST_WIDTH, LIST_HEIGHT),
        };
        scroll.Content = content;
        dialog.taskListLayer = content;
        dialog.mTaskListLayer = content;
    }

    private static void BuildBalance(DialogDailyTask dialog, GameObject panel)
    {
        float y = -(PANEL_HEIGHT / 2f) + 88f;
        Image pill = Ui.Image(panel, "Balance", ArtNames.PILL, Palette.BannerBack, new Vector2(340f, 92f), new Vector2(0f, y));
        pill.RaycastTarget = false;
        Image coin = Ui.Image(pill.GameObject, "Coin", ArtNames.COIN, Color.White, new Vector2(76f, 76f), new Vector2(-120f, 2f));
        coin.RaycastTarget = false;
        dialog.balanceText = Ui.Label(pill.GameObject, "Amount", string.Empty, 48f, Palette.Gold, new Vector2(220f, 80f), new Vector2(30f, 2f));
        dialog.RefreshBalance();
    }

    private static void BuildNote(DialogDailyTask dialog, GameObject panel)
    {
        // The burst flies behind the note, so the amount stays readable.
        GameObject effect = Ui.Node(panel, "GetCoinEffect", new Vector2(10f, 10f), new Vector2(0f, 20f));
        ParticleBurst burst = effect.AddComponent<ParticleBurst>();
        burst.Sprite = ArtNames.COIN;
        burst.Count = 18;
        burst.MinSpeed = 500f;
        burst.MaxSpeed = 1000f;
        burst.Direction = 90f;
        burst.SpreadAngle = 150f;
        burst.Gravity = -1800f;
        burst.StartSize = 64f;
        burst.EndSize = 36f;
        burst.MinLifetime = 0.6f;
        burst.MaxLifetime = 1f;
        burst.EndColor = Color.White.WithAlpha(0f);
        burst.UseUnscaledTime = true;
        dialog.getCoinEffect = effect;

        GameObject note = Ui.Node(panel, "MessageGetCoin", new Vector2(520f, 200f), new Vector2(0f, 20f));
        CanvasGroup group = note.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        group.Alpha = 0f;
        Image back = Ui.FillImage(note, "Back", ArtNames.PILL, Palette.BannerBack);
        back.RaycastTarget = false;
        Image coin = Ui.Image(note, "Coin", ArtNames.COIN, Color.White, new Vector2(130f, 130f), new Vector2(-130f, 4f));
        coin.RaycastTarget = false;
        Text amount = Ui.Label(note, "CoinAddAmount", string.Empty, 104f, Palette.Gold, new Vector2(300f, 150f), new Vector2(80f, 4f));
        amount.OutlineColor = new Color(0.45f, 0.22f, 0f, 0.6f);
        amount.OutlineWidth = 4f;
        dialog.messageGetCoin = note;
        dialog.coinAddAmount = amount;
    }
}
