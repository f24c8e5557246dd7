/*
 * Lists the shape groups to unlock as rows in a scrolling panel and scrolls to the first one that
 * is ready to collect. Create builds the frame and calls BuildRows, which makes one row per group
 * and starts the first scroll. When a group is collected, OnCollectShape shows the shape popup,
 * updates the rows, scrolls again and has the game controller refresh its coins and quest badge.
 * The rows list keeps the display order, and Navigate turns a row's index into a scroll position.
 */
namespace Tolvex.Game.Games.Block1010;

/// <summary>The quest list: the twenty collectable groups, each with its quest and its state; scrolls to the first ready row.</summary>
public sealed class DialogQuest1010Sc : Component
{
    /// <summary>
    /// Used both to place the rows and to work out the scroll target, so the two stay in step when
    /// it changes.
    /// </summary>
    public const float ROW_HEIGHT = 325f;
    public const float LIST_WIDTH = 1050f;
    public static readonly Vector2 PANEL_SIZE = new(1060f, 1640f);

    public MessageDialog? messageDialog;
    public GameObject? questListTrans;
    public GameObject? getshapeRect;
    public GameObject? dialogTransform;

    private readonly List<Quest1010Item> rows = new();

    public IReadOnlyList<Quest1010Item> Rows => rows;

    public static DialogQuest1010Sc Create(GameObject dialogLayer, string name)
    {
        Block1010Art.EnsureRegistered();
        // Captured by the close handler, which is made before the component; the variable is
        // assigned further down, ahead of BuildRows.
        DialogQuest1010Sc? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, name, PANEL_SIZE, "Quests", () => dialog?.OnClickClose());
        LocaleText.Follow(frame.Title, LanKeys.LABEL_QUESTS);
        GameObject panel = frame.Panel.GameObject;
        float listHeight = PANEL_SIZE.Y - 200f;
        Image view = Ui.Image(panel, "QuestScroll", ArtNames.PANEL, Color.FromRgb(0xEDE3F7), new Vector2(LIST_WIDTH - 20f, listHeight), new Vector2(0f, -40f));
        view.GameObject.AddComponent<RectMask>();
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Anchor and pivot at the top centre make the content grow downwards when BuildRows sets
        // its real height.
        var content = new GameObject("QuestList", view.GameObject)
        {
            Anchor = new Vector2(0.5f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            SizeDelta = new Vector2(LIST_WIDTH, listHeight),
        };
        scroll.Content = content;

        dialog = frame.Root.AddComponent<DialogQuest1010Sc>();
        dialog.questListTrans = content;
        dialog.dialogTransform = panel;
        // Made after the panel so that the shape popup is drawn over the list.
        dialog.getshapeRect = Ui.Fill(frame.Root, "GetShapeRect");
        dialog.messageDialog = MessageDialog.Create(frame.Root, new Vector2(0f, -700f));
        dialog.BuildRows();
        return dialog;
    }

    public void Navigate2CompletedQuest(float delay) => StartCoroutine(Navigate(delay));

    public void RefreshQuestList()
    {
        foreach (Quest1010Item row in rows)
        {
            row.UpdateStatus();
        }

        Navigate2CompletedQuest(0.25f);
    }

    /// <summary>
    /// An earlier popup that has not timed out yet is removed first, so popups do not pile up. The
    /// loop ends only because DestroyNow takes the child out of its parent at once.
    /// </summary>
    public void OnCollectShape(int gid, int color)
    {
        AudioManager.Instance?.PlayComplete();
        if (getshapeRect != null)
        {
            while (getshapeRect.ChildCount > 0)
            {
                getshapeRect.GetChild(0).DestroyNow();
            }

            DialogGetShapeSc.Create(getshapeRect).OnShow(Shape1010Utils.GetFirstShapeOfGroup(gid).shapeID, color);
        }

        RefreshQuestList();
        Game1010Controller? c = GameObject.FindByName(Game1010Controller.OBJECT_NAME)?.GetComponent<Game1010Controller>();
        c?.RefreshCoinAmount();
        c?.RefreshQuestCorner();
    }

    public void ShowMessage(string msg) => messageDialog?.ShowMessage(msg);

    public void OnClickClose()
    {
        AudioManager.Instance?.PlayClick();
        GameObject.DestroyNow();
    }

    protected override void Start()
    {
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.LeftOfScreen(PANEL_SIZE.X), Vector2.Zero, 0.5f);
        }
    }

    /// <summary>
    /// The content height is the row count times the row height: twenty groups give 6500. Each row
    /// hangs by its centre from the top edge, so row 0 lies at -162.5 and row 1 at -487.5.
    /// </summary>
    private void BuildRows()
    {
        if (questListTrans == null)
        {
            return;
        }

        List<int> ids = Shape1010Utils.GetShapeGroupList2Unlock();
        questListTrans.SizeDelta = new Vector2(LIST_WIDTH, ids.Count * ROW_HEIGHT);
        for (int i = 0; i < ids.Count; i++)
        {
            Quest1010Item row = Quest1010Item.Create(questListTrans);
            row.GameObject.Anchor = new Vector2(0.5f, 1f);
            row.GameObject.AnchoredPosition = new Vector2(0f, -(i + 0.5f) * ROW_HEIGHT);
            row.questDialog = this;
            row.SetShapeID(ids[i]);
            rows.Add(row);
        }

        Navigate2CompletedQuest(0.25f);
    }

    /// <summary>
    /// Waits, then scrolls to the first ready row and stops; with none ready the list stays where
    /// it is. The scroll view is found as the parent of the content, and the coroutine ends quietly
    /// if either is missing.
    /// </summary>
    private IEnumerator Navigate(float delay)
    {
        yield return new WaitForSeconds(delay);
        ScrollRect? scroll = questListTrans?.Parent?.GetComponent<ScrollRect>();
        if (questListTrans == null || scroll == null)
        {
            yield break;
        }

        float listHeight = questListTrans.SizeDelta.Y;
        float real = LayoutUtils.RealHeight();
        for (int i = 0; i < rows.Count; i++)
        {
            if (!rows[i].IsReady())
            {
                continue;
            }

            // The span is the part of the list that can scroll, taking the view as the real height
            // less 500. With 6500 and a real height of 1920 it is 5080, so row 4 gives 1300 /
            // 5080, about 0.26, and the target is 0.74, as 1 is the top. Row 19 would pass 1 and
            // is capped, which means the bottom. A span of zero or less skips the division.
            float span = listHeight - (real - 500f);
            float p = span <= 0f ? 1f : Math.Min(1f, i * ROW_HEIGHT / span);
            scroll.TweenNormalizedPos(new Vector2(scroll.HorizontalNormalizedPosition, 1f - p), 0.2f).SetUpdate(true).SetId(scroll.GameObject.InstanceId);
            yield break;
        }
    }
}
