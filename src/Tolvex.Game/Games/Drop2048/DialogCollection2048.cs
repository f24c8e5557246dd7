namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// The block collection of Drop 2048: every power from 2 up to two beyond the highest ever made, each
/// with how many of it the player has made, two to a row in a scroll view. No screen opens it yet.
/// </summary>
public sealed class DialogCollection2048 : Component
{
    public const string OBJECT_NAME = "CollectionDialog";
    public const float ROW_HEIGHT = 220f;
    public const float PANEL_WIDTH = 960f;

    public static readonly Vector2 PANEL_SIZE = new(PANEL_WIDTH, 1500f);

    public GameObject? dialogTransform;
    public GameObject? mCollectionLayer;

    public static DialogCollection2048 Create(GameObject dialogLayer)
    {
        DialogCollection2048? dialog = null;
        DialogFrame frame = Dialog2048Kit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Collection", () => dialog?.OnClose(), out _);
        dialog = frame.Root.AddComponent<DialogCollection2048>();
        Drop2048Texts.Localize(frame.Title, Drop2048Texts.LABEL_COLLECTION);
        GameObject viewport = Ui.Node(frame.Panel.GameObject, "Viewport", new Vector2(900f, 1300f), new Vector2(0f, -50f));
        viewport.AddComponent<RectMask>();
        GameObject content = Ui.Node(viewport, "Content", new Vector2(880f, 0f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.Anchor = new Vector2(0.5f, 1f);
        ScrollRect scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        dialog.dialogTransform = frame.Panel.GameObject;
        dialog.mCollectionLayer = content;
        frame.Panel.GameObject.LocalPosition = DialogKit.LeftOfScreen(PANEL_WIDTH);
        return dialog;
    }

    /// <summary>The highest power the collection shows: two beyond the best ever made, at least 11.</summary>
    public static int TopPower(IReadOnlyDictionary<int, int> stats) => stats.Count == 0 ? 11 : Math.Max(11, stats.Keys.Max() + 2);

    public void OnClose()
    {
        AudioManager.Instance?.PlayClick();
        GameObject.DestroyNow();
    }

    public void OnDialogShow()
    {
    }

    protected override void Start() => ShowDialog();

    private void ShowDialog()
    {
        int top = TopPower(DataDrop2048Utils.GetAllBlockStats());
        if (mCollectionLayer != null)
        {
            for (int p = top, i = 0; p >= 2; p--, i++)
            {
                DropCollection cell = DropCollection.Create(mCollectionLayer);
                cell.GameObject.AnchoredPosition = new Vector2(i % 2 == 0 ? -220f : 220f, -(ROW_HEIGHT / 2f) - ((i / 2) * ROW_HEIGHT));
                cell.GameObject.Anchor = new Vector2(0.5f, 1f);
                cell.SetPower(p);
            }

            mCollectionLayer.SizeDelta = new Vector2(880f, MathF.Ceiling((top - 1) / 2f) * ROW_HEIGHT);
        }

        StartCoroutine(SlideIn());
    }

    private IEnumerator SlideIn()
    {
        yield return WaitForEndOfFrame.Instance;
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.LeftOfScreen(PANEL_WIDTH), Vector2.Zero, Dialog2048Kit.SLIDE_SECONDS).OnComplete(OnDialogShow);
        }
    }
}
