namespace Tolvex.Game.Shell.Menu;

/// <summary>
/// One level cell of the map: the level number on a done, current or locked face, a mark, an arrow to
/// the next level and, on the current level, a pulsing glow. A tap on a reached level starts it.
/// </summary>
public class LevelItemMainSc : Component
{
    /// <summary>The cell object's size: one column of the map and one row pitch.</summary>
    public static readonly Vector2 SIZE = new(200f, LevelMapMath.ITEM_HEIGHT);

    private const float TEXT_OUTLINE = 4f;

    /// <summary>
    /// The number's box, narrower than the face: four digits and their rim shrink to stay clear of the arrows
    /// that reach in from the cell's sides.
    /// </summary>
    private const float NUMBER_WIDTH = 136f;

    private static readonly Vector2 faceSize = new(170f, 170f);

    /// <summary>Holds everything visible; culling switches it off and on.</summary>
    public GameObject? itemContainer;

    public Text? levelTxt;
    public Image? bgImage;
    public Image? statusImage;

    /// <summary>The halo of the current level; its canvas group sets its opacity.</summary>
    public GameObject? glowImage;

    public GameObject? arrow;

    /// <summary>Faces by look: 0 done, 1 current, 2 locked.</summary>
    public string[] bgImages = MenuArt.CellSprites;

    /// <summary>Marks by look: 0 done, 1 current (never shown), 2 locked.</summary>
    public string[] statusImages = MenuArt.StatusSprites;

    /// <summary>The level shown.</summary>
    public int level;

    /// <summary>Whose levels the cell shows; the Tolvex store's unless a copy of the menu passes in its own.</summary>
    public MenuLevelProgress progress = MenuLevelProgress.TOLVEX;

    /// <summary>The look of the last <see cref="SetLevel"/>.</summary>
    public LevelCellState State { get; private set; }

    private CanvasGroup? GlowGroup => glowImage?.GetComponent<CanvasGroup>();

    /// <summary>Builds a cell under <paramref name="parent"/>, unnumbered; the map numbers it.</summary>
    public static LevelItemMainSc Create(GameObject parent) => Create<LevelItemMainSc>(parent);

    /// <summary>As <see cref="Create(GameObject)"/>, with a cell type of a copy of the menu.</summary>
    protected static T Create<T>(GameObject parent)
        where T : LevelItemMainSc, new()
    {
        MenuArt.EnsureRegistered();
        GameObject root = Ui.Ui.Node(parent, "Item", SIZE);
        GameObject container = Ui.Ui.Fill(root, "Container");

        Image glow = MenuKit.Picture(container, "Glow", Ui.ArtNames.GLOW, new Vector2(360f, 360f), Vector2.Zero, Color.FromRgb(0xFFE680));
        glow.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;

        Image face = Ui.Ui.Image(container, "Bg", MenuArt.CELL_LOCKED, Color.White, faceSize, Vector2.Zero);
        face.RaycastTarget = true;
        Button button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;

        Text number = Ui.Ui.Label(container, "Level", string.Empty, 64f, Color.White, new Vector2(NUMBER_WIDTH, 90f), new Vector2(0f, 10f));
        number.OutlineColor = new Color(0f, 0f, 0f, 0.28f);
        number.OutlineWidth = TEXT_OUTLINE;
        number.WordWrap = false;
        number.BestFit = true;
        number.MinFontSize = 40f;

        Image status = MenuKit.Picture(container, "Status", MenuArt.STATUS_LOCKED, new Vector2(52f, 60f), new Vector2(0f, -62f));
        Image pointer = MenuKit.Picture(container, "Arrow", MenuArt.ARROW, new Vector2(44f, 44f), Vector2.Zero);

        T cell = root.AddComponent<T>();
        cell.itemContainer = container;
        cell.levelTxt = number;
        cell.bgImage = face;
        cell.statusImage = status;
        cell.glowImage = glow.GameObject;
        cell.arrow = pointer.GameObject;
        button.OnClick.AddListener(cell.OnClickLevel);
        return cell;
    }

    /// <summary>
    /// Numbers and paints the cell at <paramref name="pos"/> (0-based, in creation order) of
    /// <paramref name="page"/>, for the current level as it is now.
    /// </summary>
    public void SetLevel(int pos, int page)
    {
        level = LevelMapMath.LevelAt(pos, page);
        if (arrow != null)
        {
            ArrowPose pose = LevelMapMath.ArrowOf(level, pos);
            arrow.LocalRotation = pose.Rotation;
            arrow.AnchoredPosition = pose.Position;
        }

        if (levelTxt != null)
        {
            levelTxt.Value = level.ToString(CultureInfo.InvariantCulture);
        }

        CanvasGroup? glowGroup = GlowGroup;
        MenuKit.GlowRest(glowImage, glowGroup);

        State = LevelMapMath.CellStateOf(level, progress.CurrentLevel);
        Color tint = State == LevelCellState.Locked ? Color.White.WithAlpha(0.3f) : Color.White;
        if (levelTxt != null)
        {
            levelTxt.Color = levelTxt.Color.WithAlpha(State == LevelCellState.Locked ? 0.3f : 1f);

            // A rim under a faded number only muddies it.
            levelTxt.OutlineWidth = State == LevelCellState.Locked ? 0f : TEXT_OUTLINE;
        }

        if (bgImage != null)
        {
            bgImage.Sprite = bgImages[(int)State];
            bgImage.Color = tint;
        }

        if (statusImage != null)
        {
            statusImage.Sprite = statusImages[(int)State];
            statusImage.Color = State == LevelCellState.Current ? Color.White.WithAlpha(0f) : tint;
            statusImage.SetNativeSize();
        }

        if (State == LevelCellState.Current && glowImage != null && glowGroup != null)
        {
            MenuKit.GlowPulse(glowImage, glowGroup, new Vector2(1.25f, 1.25f));
        }
    }

    /// <summary>A reached level starts again through the loading scene; a locked one does nothing, not even a sound.</summary>
    public void OnClickLevel()
    {
        if (progress.CurrentLevel < level)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        SceneController.GotoGameTolvex(level);
    }

    public void HideObj() => itemContainer?.SetActive(false);

    public void ShowObj() => itemContainer?.SetActive(true);

    public bool IsCurrentLevel() => level == progress.CurrentLevel;

    public int GetLevel() => level;
}
