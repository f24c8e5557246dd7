namespace Tolvex.Game.Games.ColumnGames;

/// <summary>
/// The block collection of a column game: one cell per power from two beyond the best block ever made
/// (2048 at least) down to 4, two to a row, on a panel that slides in from the left. Nothing opens it yet.
/// A game's dialog builds the frame and lays out its cells.
/// </summary>
public abstract class ColumnCollectionDialog : Component
{
    /// <summary>The collection always reaches 2048.</summary>
    public const int MIN_TOP_POWER = 11;

    /// <summary>The panel's height: with its title it stays below the scene's top row on the 1920-high canvas.</summary>
    public const float PANEL_HEIGHT = 1400f;

    /// <summary>The height the cells have on the panel, below the title and above the bottom margin.</summary>
    public const float LIST_HEIGHT = 1200f;

    /// <summary>The list's centre below the panel's, clear of the title.</summary>
    public const float LIST_Y = -50f;

    public GameObject? dialogTransform;
    public GameObject? mCollectionLayer;

    /// <summary>The game's all-time blocks made per power.</summary>
    protected abstract IReadOnlyDictionary<int, int> AllStats { get; }

    /// <summary>Where the panel waits before it slides in.</summary>
    protected abstract Vector2 OffScreen { get; }

    protected abstract float SlideSeconds { get; }

    /// <summary>The highest power listed: two beyond the best made, and 2048 at least.</summary>
    public static int TopPower(IReadOnlyDictionary<int, int> stats) =>
        stats.Count == 0 ? MIN_TOP_POWER : Math.Max(MIN_TOP_POWER, stats.Keys.Max() + 2);

    /// <summary>The height of two cells a row from <paramref name="top"/> down to 2.</summary>
    public static float RowsHeight(int top, float rowHeight) => MathF.Ceiling((top - 1) / 2f) * rowHeight;

    public void OnClose()
    {
        AudioManager.Instance?.PlayClick();
        GameObject.DestroyNow();
    }

    public void OnDialogShow()
    {
    }

    /// <summary>Puts the cell of the <paramref name="index"/>-th power listed (the top one first) under the collection layer.</summary>
    protected abstract ColumnCollectionCell AddCell(GameObject layer, int index, int top);

    /// <summary>Sizes the collection layer for <paramref name="top"/>.</summary>
    protected abstract void SizeLayer(GameObject layer, int top);

    protected override void Start()
    {
        if (dialogTransform != null)
        {
            dialogTransform.LocalPosition = OffScreen;
        }

        int top = TopPower(AllStats);
        if (mCollectionLayer != null)
        {
            SizeLayer(mCollectionLayer, top);
            for (int p = top, i = 0; p >= 2; p--, i++)
            {
                AddCell(mCollectionLayer, i, top).SetPower(p);
            }
        }

        StartCoroutine(SlideIn());
    }

    private IEnumerator SlideIn()
    {
        yield return WaitForEndOfFrame.Instance;
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, OffScreen, Vector2.Zero, SlideSeconds).OnComplete(OnDialogShow);
        }
    }
}
