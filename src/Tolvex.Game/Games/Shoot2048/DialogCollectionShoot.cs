namespace Tolvex.Game.Games.Shoot2048;

/// <summary>
/// The block collection: every block from 4 up to two powers beyond the best made (2048 at least), each with
/// how many the player has made in all games. Nothing in the game opens it yet.
/// </summary>
public sealed class DialogCollectionShoot : Component
{
    public const string OBJECT_NAME = "CollectionDialog";
    public const float CELL_WIDTH = 440f;
    public const float CELL_HEIGHT = 220f;
    public const float GRID_WIDTH = 880f;
    public const float PANEL_WIDTH = 940f;

    /// <summary>The collection always reaches 2048.</summary>
    public const int MIN_TOP_POWER = 11;

    public GameObject? dialogTransform;
    public GameObject? mCollectionLayer;

    public static DialogCollectionShoot Create(GameObject dialogLayer)
    {
        ShootArt.EnsureRegistered();
        DialogCollectionShoot? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, new Vector2(PANEL_WIDTH, 1560f), "Collection", () => dialog?.OnClose(), Drop2048.Dialog2048Kit.PanelColor);
        GameObject grid = Ui.Node(frame.Panel.GameObject, "CollectionLayer", new Vector2(GRID_WIDTH, 0f), new Vector2(0f, -40f));
        dialog = frame.Root.AddComponent<DialogCollectionShoot>();
        dialog.dialogTransform = frame.Panel.GameObject;
        dialog.mCollectionLayer = grid;
        return dialog;
    }

    /// <summary>The highest power listed: two beyond the best made, and 2048 at least.</summary>
    public static int TopPower(IReadOnlyDictionary<int, int> stats) =>
        stats.Count == 0 ? MIN_TOP_POWER : Math.Max(MIN_TOP_POWER, stats.Keys.Max() + 2);

    public static float GridHeight(int top) => MathF.Ceiling((top - 1) / 2f) * CELL_HEIGHT;

    public void OnClose()
    {
        AudioManager.Instance?.PlayClick();
        GameObject.DestroyNow();
    }

    public void OnDialogShow()
    {
    }

    protected override void Start()
    {
        if (dialogTransform != null)
        {
            dialogTransform.LocalPosition = new Vector2(-(LayoutUtils.RealWidth() / 2f) - (dialogTransform.SizeDelta.X / 2f), 0f);
        }

        int top = TopPower(DataShootUtils.GetAllBlockStats());
        if (mCollectionLayer != null)
        {
            float height = GridHeight(top);
            mCollectionLayer.SizeDelta = new Vector2(GRID_WIDTH, height);
            int i = 0;
            for (int power = top; power >= 2; power--, i++)
            {
                var at = new Vector2(((i % 2) - 0.5f) * CELL_WIDTH, (height / 2f) - ((i / 2) * CELL_HEIGHT) - (CELL_HEIGHT / 2f));
                ShootCollection.Create(mCollectionLayer, at).SetPower(power);
            }

            // A long list is drawn smaller so that it fits the panel.
            float fit = MathF.Min(1f, 1300f / MathF.Max(1f, height));
            mCollectionLayer.LocalScale = new Vector2(fit, fit);
        }

        StartCoroutine(SlideIn());
    }

    private IEnumerator SlideIn()
    {
        yield return WaitForEndOfFrame.Instance;
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, dialogTransform.LocalPosition, Vector2.Zero, 0.5f).OnComplete(OnDialogShow);
        }
    }
}
