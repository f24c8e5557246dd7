/*
 * Shows one shape group in the quest list and handles its claim, video and purchase buttons.
 * Create builds every widget once, SetQuestDialog links the owning dialog, and SetShapeID binds
 * the row to a group and ends in UpdateStatus, which picks one of three looks from the stored
 * progress. The looks only switch widgets on or off and fill in texts, so UpdateStatus can be
 * called again whenever progress changes. Claiming and paying both end in OnCollect, which records
 * the unlock and then tells the dialog; a finished video raises a shared counter and makes the
 * dialog refresh the list.
 */
namespace Tolvex.Game.Games.Block1010;

/// <summary>One row of the quest list: a group's first shape, its quest and whether it is collected, ready or open.</summary>
public sealed class Quest1010Item : Component, IRewardedCallback
{
    public const float ROW_WIDTH = 1000f;

    public DialogQuest1010Sc? questDialog;
    public GameObject? shapeBg;
    public GameObject? burst1;
    public GameObject? burst2;
    public GameObject? iconLock;
    public Text? descText;
    public GameObject? progressTrack;
    public Image? progressBar;
    public Text? progressText;
    public GameObject? btnCollect;
    public GameObject? labelNew;
    public GameObject? labelComplete;
    public GameObject? btnWatch;
    public Text? watchTimeText;
    public GameObject? btnBuy;
    public Text? priceText;
    public int gid;
    public Shape1010Sc? shape1010;
    public int shapeColor;
    /// <summary>
    /// The quest of gid, set by SetShapeID; UpdateStatus, IsReady and OnBuy all read it, so the row
    /// has to be bound to a group before they are used.
    /// </summary>
    public UnlockCondition condition;
    public Tween? t1;
    public Tween? t2;

    public static Quest1010Item Create(GameObject parent)
    {
        Block1010Art.EnsureRegistered();
        Image row = Ui.Image(parent, "QuestItem", ArtNames.PANEL, Color.White, new Vector2(ROW_WIDTH, DialogQuest1010Sc.ROW_HEIGHT - 20f));
        row.RaycastTarget = false;
        GameObject go = row.GameObject;
        // The component is added before the widgets because the buttons below take its methods as
        // their click handlers.
        Quest1010Item item = go.AddComponent<Quest1010Item>();

        GameObject shapeBg = Ui.Node(go, "ShapeBg", new Vector2(260f, 260f), new Vector2(-340f, 0f));
        Image b1 = Ui.Image(shapeBg, "Burst1", Block1010Art.RAYS, Palette.Gold.WithAlpha(0.7f), new Vector2(300f, 300f));
        b1.RaycastTarget = false;
        Image b2 = Ui.Image(shapeBg, "Burst2", Block1010Art.RAYS, Color.White.WithAlpha(0.7f), new Vector2(240f, 240f));
        b2.RaycastTarget = false;
        // Scaled to nothing, the rays stay invisible until ShowShine gives them a size.
        b1.GameObject.LocalScale = b2.GameObject.LocalScale = Vector2.Zero;
        Image lockIcon = Ui.Image(go, "IconLock", Block1010Art.ICON_LOCK, Palette.InkSoft, new Vector2(70f, 70f), new Vector2(-230f, 90f));
        lockIcon.RaycastTarget = false;

        Text desc = Ui.Label(go, "Desc", string.Empty, 46f, Palette.Ink, new Vector2(600f, 70f), new Vector2(150f, 70f), TextAlignment.MiddleLeft);
        desc.BestFit = true;
        desc.MinFontSize = 28f;

        Image track = Ui.Image(go, "ProgressTrack", ArtNames.PILL, Palette.Ink.WithAlpha(0.12f), new Vector2(400f, 56f), new Vector2(50f, -50f));
        track.RaycastTarget = false;
        Image bar = Ui.Image(track.GameObject, "ProgressBar", ArtNames.PILL, Palette.Green, new Vector2(400f, 56f));
        bar.RaycastTarget = false;
        bar.FillMethod = Engine.Rendering.FillMethod.Horizontal;
        Text progress = Ui.Label(track.GameObject, "ProgressText", string.Empty, 34f, Palette.Ink, new Vector2(380f, 50f));

        // The three buttons and the "Collected" label share the position (330, -50), and the 400
        // wide progress track reaches into the same area. The Show methods therefore have to leave
        // at most one of them active.
        Button collect = Block1010Kit.CaptionButton(go, "BtnCollect", "Claim", Palette.Green, new Vector2(300f, 120f), new Vector2(330f, -50f), item.OnCollect, fontSize: 48f, localeKey: LanKeys.BTN_CLAIM);
        DialogKit.AddShineStripes(collect.GameObject);
        Button watch = Block1010Kit.CaptionButton(go, "BtnWatch", string.Empty, Palette.Orange, new Vector2(300f, 120f), new Vector2(330f, -50f), item.OnWatch, Block1010Art.ICON_VIDEO, 48f);
        DialogKit.AddShineStripes(watch.GameObject);
        Button buy = Block1010Kit.CaptionButton(go, "BtnBuy", string.Empty, Palette.Blue, new Vector2(300f, 120f), new Vector2(330f, -50f), item.OnBuy, ArtNames.COIN, 48f);

        Image labelNew = Ui.Image(go, "LabelNew", ArtNames.PILL, Palette.Pink, new Vector2(150f, 60f), new Vector2(-420f, 110f));
        labelNew.RaycastTarget = false;
        LocaleText.FollowOnOneLine(Ui.Label(labelNew.GameObject, "Text", "NEW", 34f, Color.White, new Vector2(140f, 50f)), LanKeys.LABEL_NEW, 20f);
        Image labelDone = Ui.Image(go, "LabelComplete", ArtNames.PILL, Palette.Green, new Vector2(260f, 80f), new Vector2(330f, -50f));
        labelDone.RaycastTarget = false;
        LocaleText.FollowOnOneLine(Ui.Label(labelDone.GameObject, "Text", "Collected", 38f, Color.White, new Vector2(240f, 70f)), LanKeys.LABEL_COLLECTED, 24f);

        item.shapeBg = shapeBg;
        item.burst1 = b1.GameObject;
        item.burst2 = b2.GameObject;
        item.iconLock = lockIcon.GameObject;
        item.descText = desc;
        item.progressTrack = track.GameObject;
        item.progressBar = bar;
        item.progressText = progress;
        item.btnCollect = collect.GameObject;
        item.btnWatch = watch.GameObject;
        // Relies on CaptionButton giving the button a child named "Text" that carries a Text
        // component; without that child this line throws.
        item.watchTimeText = watch.GameObject.Find("Text")!.GetComponent<Text>();
        item.btnBuy = buy.GameObject;
        item.priceText = buy.GameObject.Find("Text")!.GetComponent<Text>();
        item.labelNew = labelNew.GameObject;
        item.labelComplete = labelDone.GameObject;
        return item;
    }

    public void SetQuestDialog(DialogQuest1010Sc dialog) => questDialog = dialog;

    public void SetShapeID(int groupId)
    {
        gid = groupId;
        int first = Shape1010Utils.GetFirstShapeOfGroup(gid).shapeID;
        // Kept in a field because OnCollect later hands the same colour to the dialog.
        shapeColor = first % Utils1010.COLOR_TYPE;
        if (shapeBg != null)
        {
            shape1010 = Block1010Kit.Picture(shapeBg, first, shapeColor, 0.7f);
        }

        condition = Shape1010Utils.GetUnlockCondition(gid);
        if (descText != null)
        {
            descText.Value = Quest1010Utils.GetQuestDesc(condition);
        }

        // Comes last: the status methods read gid, condition and shape1010, which are all set
        // above.
        UpdateStatus();
    }

    public void UpdateStatus()
    {
        // Collected has to be tested first, because IsQuestComplete is also true for a collected
        // group and would offer the reward again.
        if (Data1010Utils.IsShapeCollected(gid))
        {
            ShowUnlocked();
        }
        else if (Quest1010Utils.IsQuestComplete(condition))
        {
            ShowReadyCollect();
        }
        else
        {
            ShowLocked();
        }
    }

    /// <summary>
    /// The same test as the middle branch of UpdateStatus; the collected check is needed here too,
    /// as completion alone includes groups already claimed.
    /// </summary>
    public bool IsReady() => !Data1010Utils.IsShapeCollected(gid) && Quest1010Utils.IsQuestComplete(condition);

    public void ShowUnlocked()
    {
        labelNew?.SetActive(false);
        labelComplete?.SetActive(true);
        iconLock?.SetActive(false);
        // The second argument keeps the hammer mark off, so the picture in the list is only lit or
        // darkened.
        shape1010?.SetEnable(true, false);
        StopShine();
        btnCollect?.SetActive(false);
        btnWatch?.SetActive(false);
        btnBuy?.SetActive(false);
        progressTrack?.SetActive(false);
    }

    public void ShowReadyCollect()
    {
        labelNew?.SetActive(true);
        labelComplete?.SetActive(false);
        iconLock?.SetActive(false);
        shape1010?.SetEnable(true, false);
        ShowShine();
        // A star quest counts as ready once the balance covers the price, but it still has to be
        // paid for, so it gets the buy button in place of the claim button.
        bool buy = condition.conditionID == UnlockType.STAR_BUY;
        btnCollect?.SetActive(!buy);
        btnWatch?.SetActive(false);
        btnBuy?.SetActive(buy);
        if (buy && priceText != null)
        {
            priceText.Value = "\u00d7" + Block1010Kit.Number(condition.valueNeed);
        }

        progressTrack?.SetActive(false);
    }

    public void ShowLocked()
    {
        labelNew?.SetActive(false);
        labelComplete?.SetActive(false);
        iconLock?.SetActive(true);
        shape1010?.SetEnable(false, false);
        btnCollect?.SetActive(false);
        bool video = condition.conditionID == UnlockType.WATCH_VIDEO;
        btnWatch?.SetActive(video);
        btnBuy?.SetActive(false);
        int progress = Quest1010Utils.GetQuestProgressCount(condition);
        if (video)
        {
            progressTrack?.SetActive(false);
            if (watchTimeText != null)
            {
                // Shows how many videos are left, not how many were seen: with 10 needed and 3
                // watched it reads ×7. UpdateStatus comes here only while progress is below the
                // need, so the number is at least 1.
                watchTimeText.Value = "\u00d7" + Block1010Kit.Number(condition.valueNeed - progress);
            }

            // Leaves early, because the code below would switch the progress track on again over
            // the watch button.
            return;
        }

        if (condition.conditionID == UnlockType.STAR_BUY && priceText != null)
        {
            priceText.Value = "\u00d7" + Block1010Kit.Number(condition.valueNeed);
        }

        progressTrack?.SetActive(true);
        if (progressBar != null)
        {
            // A need of zero or less gives a full bar and avoids a division by zero. The cast
            // keeps the fraction: a best score of 1250 out of 5000 fills 0.25, where integer
            // division would give 0.
            progressBar.FillAmount = condition.valueNeed <= 0 ? 1f : Math.Clamp(progress / (float)condition.valueNeed, 0f, 1f);
        }

        if (progressText != null)
        {
            progressText.Value = Block1010Kit.Number(progress) + "/" + Block1010Kit.Number(condition.valueNeed);
        }
    }

    public void ShowShine()
    {
        if (burst1 == null || burst2 == null)
        {
            return;
        }

        // Old spins are ended first, so that repeated refreshes do not pile up tweens on the same
        // rays. StopShine also sets the scale to zero, which is why the sizes are set after it.
        StopShine();
        burst1.LocalScale = new Vector2(0.7f, 0.7f);
        burst2.LocalScale = Vector2.One;
        t1 = Block1010Kit.SpinForever(burst1, -40f);
        t2 = Block1010Kit.SpinForever(burst2, 23f);
    }

    public void ShowButtonHighlight(float delay) => StartCoroutine(ButtonHighlight(delay));

    public void OnWatch()
    {
        // The row passes itself as the callback, so the reward arrives in OnAdComplete and nothing
        // is counted here.
        Block1010Kit.RequestVideo(this, questDialog?.messageDialog);
    }

    public void OnCollect()
    {
        // The unlock is stored before the dialog is told, so anything the dialog redraws already
        // sees the group as collected. The quest is not tested again here; the claim button is
        // active only in the ready look.
        Data1010Utils.UnlockShape(gid);
        questDialog?.OnCollectShape(gid, shapeColor);
    }

    public void OnBuy()
    {
        // The balance may have dropped since the row was drawn, so the result of the payment
        // decides. OnCollect must follow at once: paying 100 out of 120 stars leaves 20, and from
        // then on only the collected mark keeps the quest complete.
        if (UserData.UseCoin(condition.valueNeed))
        {
            OnCollect();
        }
        else
        {
            AudioManager.Instance?.PlayClick();
            questDialog?.ShowMessage("Not enough stars.");
        }
    }

    /// <summary>
    /// Closing the video by itself changes nothing; progress is counted in OnAdComplete.
    /// </summary>
    public void OnAdClosed()
    {
    }

    public void OnAdComplete()
    {
        // The counter is shared by all video quests, so the whole list is refreshed and not just
        // this row. One video can finish the quest that needs 1 and take the one that needs 10
        // down to ×9.
        Data1010Utils.AddWatchVideoCount();
        questDialog?.RefreshQuestList();
    }

    protected override void Start() => ShowButtonHighlight(0.5f);

    /// <summary>
    /// Ends the spins by their target objects and resets angle and size, so the rays are hidden and
    /// the next shine starts upright.
    /// </summary>
    private void StopShine()
    {
        foreach (GameObject? b in new[] { burst1, burst2 })
        {
            if (b != null)
            {
                Tween.KillTarget(b);
                b.LocalRotation = 0f;
                b.LocalScale = Vector2.Zero;
            }
        }
    }

    private IEnumerator ButtonHighlight(float delay)
    {
        yield return new WaitForSeconds(delay);
        // The buy button is left out, since Create adds shine stripes only to these two. Both
        // stripes travel 520 units with equal timings, Line2 staying 40 units to the right of
        // Line1.
        foreach (GameObject? b in new[] { btnCollect, btnWatch })
        {
            if (b != null)
            {
                DialogKit.ShineLoop(b, "Line1", new Vector2(-260f, 0f), new Vector2(260f, 0f), 1.5f, 1.4f);
                DialogKit.ShineLoop(b, "Line2", new Vector2(-220f, 0f), new Vector2(300f, 0f), 1.5f, 1.4f);
            }
        }
    }
}
