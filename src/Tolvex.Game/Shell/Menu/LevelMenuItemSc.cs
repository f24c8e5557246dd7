namespace Tolvex.Game.Shell.Menu;

/// <summary>
/// One entry of the page menu: a page's level range with a done, playing or locked look. A tap on a
/// reached page opens it in the level view.
/// </summary>
public class LevelMenuItemSc : Component
{
    /// <summary>Shown in place of the range of a page not reached yet.</summary>
    public const string LOCKED_RANGE = "???-???";

    /// <summary>The entry object's size: the map's width and one row pitch.</summary>
    public static readonly Vector2 SIZE = new(LevelMapMath.CONTENT_WIDTH, LevelMapMath.ITEM_HEIGHT);

    private static readonly Vector2 panelSize = new(900f, 196f);

    public Text? levelLabel;
    public Text? levelRangeTxt;
    public Image? bgImage;
    public GameObject? iconLocked;
    public GameObject? iconPlaying;
    public GameObject? iconDone;

    /// <summary>The halo of the playing page; its canvas group sets its opacity.</summary>
    public GameObject? glowImage;

    /// <summary>Faces by look: 0 done, 1 playing, 2 locked.</summary>
    public string[] bgImages = MenuArt.PageSprites;

    /// <summary>The map's object, whose <see cref="LevelListController"/> opens the page.</summary>
    public GameObject? levelSection;

    public int pageId;
    public int levelStart;

    /// <summary>Whose levels the entry shows; the Tolvex store's unless a copy of the menu passes in its own.</summary>
    public MenuLevelProgress progress = MenuLevelProgress.TOLVEX;
    public int levelEnd;

    /// <summary>The look of the last <see cref="RefreshStatus"/>.</summary>
    public PageState State { get; private set; }

    /// <summary>Builds an entry under <paramref name="parent"/>; <see cref="SetPageID"/> fills it.</summary>
    public static LevelMenuItemSc Create(GameObject parent) => Create<LevelMenuItemSc>(parent);

    /// <summary>As <see cref="Create(GameObject)"/>, with an entry type of a copy of the menu.</summary>
    protected static T Create<T>(GameObject parent)
        where T : LevelMenuItemSc, new()
    {
        MenuArt.EnsureRegistered();
        GameObject root = Ui.Ui.Node(parent, "Page", SIZE);

        Image glow = MenuKit.Picture(root, "Glow", Ui.ArtNames.GLOW, new Vector2(panelSize.X + 200f, panelSize.Y + 160f), Vector2.Zero, Color.FromRgb(0xFFE680));
        glow.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;

        Image face = Ui.Ui.Image(root, "Bg", MenuArt.PAGE_LOCKED, Color.White, panelSize, Vector2.Zero);
        face.RaycastTarget = true;
        Button button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;

        var iconSize = new Vector2(120f, 120f);
        var iconAt = new Vector2(-(panelSize.X / 2f) + 110f, 2f);
        Image done = MenuKit.Picture(face.GameObject, "IconDone", MenuArt.ICON_DONE, iconSize, iconAt);
        Image playing = MenuKit.Picture(face.GameObject, "IconPlaying", MenuArt.ICON_PLAYING, iconSize, iconAt);
        Image locked = MenuKit.Picture(face.GameObject, "IconLocked", MenuArt.ICON_LOCKED, iconSize, iconAt);

        Text label = MenuKit.Localise(MenuKit.Caption(face.GameObject, "Label", "Levels", 40f, new Vector2(560f, 54f), new Vector2(60f, 42f)), LanKeys.LABEL_LEVELS);
        Text range = MenuKit.Caption(face.GameObject, "Range", string.Empty, 80f, new Vector2(560f, 100f), new Vector2(60f, -22f));

        T entry = root.AddComponent<T>();
        entry.levelLabel = label;
        entry.levelRangeTxt = range;
        entry.bgImage = face;
        entry.iconDone = done.GameObject;
        entry.iconPlaying = playing.GameObject;
        entry.iconLocked = locked.GameObject;
        entry.glowImage = glow.GameObject;
        button.OnClick.AddListener(entry.OnClickMenu);
        return entry;
    }

    /// <summary>Makes this the entry of <paramref name="page"/> (0-based) of the map on <paramref name="panelObj"/>.</summary>
    public void SetPageID(int page, GameObject panelObj)
    {
        levelSection = panelObj;
        pageId = page;
        levelStart = LevelMapMath.FirstLevelOf(page);
        levelEnd = LevelMapMath.LastLevelOf(page);
        if (levelRangeTxt != null)
        {
            levelRangeTxt.Value = LevelMapMath.RangeText(page);
        }

        RefreshStatus();
    }

    /// <summary>
    /// Paints the entry for the current level. The range is written only by <see cref="SetPageID"/>, so
    /// an entry once painted locked keeps its question marks while it lives.
    /// </summary>
    public void RefreshStatus()
    {
        CanvasGroup? glowGroup = glowImage?.GetComponent<CanvasGroup>();
        MenuKit.GlowRest(glowImage, glowGroup);

        State = LevelMapMath.PageStateOf(pageId, progress.CurrentLevel);
        float textAlpha = State == PageState.Locked ? 0.3f : 1f;
        foreach (Text? text in new[] { levelLabel, levelRangeTxt })
        {
            if (text != null)
            {
                text.Color = text.Color.WithAlpha(textAlpha);

                // A rim under faded text only muddies it.
                text.OutlineWidth = State == PageState.Locked ? 0f : text.FontSize / 12f;
            }
        }

        if (State == PageState.Locked && levelRangeTxt != null)
        {
            levelRangeTxt.Value = LOCKED_RANGE;
        }

        if (bgImage != null)
        {
            bgImage.Sprite = bgImages[(int)State];
            bgImage.Color = State == PageState.Locked ? Color.White.WithAlpha(0.3f) : Color.White;
        }

        iconDone?.SetActive(State == PageState.Done);
        iconPlaying?.SetActive(State == PageState.Playing);
        iconLocked?.SetActive(State == PageState.Locked);

        if (State == PageState.Playing && glowImage != null && glowGroup != null)
        {
            MenuKit.GlowPulse(glowImage, glowGroup, new Vector2(1.05f, 1.15f));
        }
    }

    /// <summary>A reached page opens in the level view; a locked one does nothing.</summary>
    public void OnClickMenu()
    {
        if (progress.CurrentLevel < levelStart)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        levelSection?.GetComponent<LevelListController>()?.ShowLevelList(pageId);
    }
}
