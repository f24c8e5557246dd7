namespace Tolvex.Game.Shell.Menu;

/// <summary>
/// The paged level map: a level view that scrolls through one page of 200 cells, and a page menu that
/// lists the pages by their ranges. The two are sibling scroll views; the one shown is opaque and in
/// front. The 200 cells are made once, for the current level's page, and renumbered for other pages.
/// </summary>
public class LevelListController : Component
{
    public const int LEVEL_PER_PAGE = LevelMapMath.LEVEL_PER_PAGE;
    public const float ITEM_HEIGHT = LevelMapMath.ITEM_HEIGHT;
    public const int COL_COUNT = LevelMapMath.COL_COUNT;

    /// <summary>Canvas units above the map that its menu keeps for itself.</summary>
    public const float TOP_SPACE = 300f;

    /// <summary>Canvas units below the map that its menu keeps for itself.</summary>
    public const float BOTTOM_SPACE = 340f;

    /// <summary>How much shorter each view is than the map.</summary>
    public const float VIEW_MARGIN = 40f;

    /// <summary>Horizontal distance between the centres of two columns of cells.</summary>
    public const float COLUMN_PITCH = 200f;

    public ScrollRect? scrollRectLevels;
    public GameObject? levelListLayer;

    /// <summary>The cell template.</summary>
    public Func<GameObject, LevelItemMainSc> levelItem = LevelItemMainSc.Create;

    public ScrollRect? scrollRectMenu;
    public GameObject? menuItemLayer;

    /// <summary>The page-entry template.</summary>
    public Func<GameObject, LevelMenuItemSc> levelMenuItem = LevelMenuItemSc.Create;

    /// <summary>The page shown in the level view, 0-based.</summary>
    public int currentPage;

    public float layerHeight;
    public float levelDisplayHeight;
    public float menuDisplayHeight;

    /// <summary>The 200 cells in the order they were made.</summary>
    public List<LevelItemMainSc> levelItems = new();

    /// <summary>Whose levels the map shows; the Tolvex store's unless a copy of the menu passes in its own.</summary>
    public MenuLevelProgress progress = MenuLevelProgress.TOLVEX;

    /// <summary>Levels the game has, which the page menu lists in whole pages.</summary>
    public int totalLevels = MenuLevelProgress.TOLVEX.TotalLevels;

    private Coroutine? navigation;

    /// <summary>True while the page menu is the view in front.</summary>
    public bool IsMenuShown { get; private set; }

    /// <summary>The map's height for the visible canvas: what its menu leaves between top and bottom.</summary>
    public static float LayerHeight() => LayoutUtils.RealHeight() - TOP_SPACE - BOTTOM_SPACE;

    /// <summary>
    /// Builds the map named "LevelSection" under <paramref name="parent"/>, centred at
    /// <paramref name="position"/>, and opens it on the current level's page. The Tolvex store must be
    /// loaded by now: the map reads the current level as it is made.
    /// </summary>
    public static LevelListController Create(GameObject parent, Vector2 position) => Create<LevelListController>(parent, position);

    /// <summary>As <see cref="Create(GameObject, Vector2)"/>, with a map type of a copy of the menu.</summary>
    protected static T Create<T>(GameObject parent, Vector2 position)
        where T : LevelListController, new()
    {
        MenuArt.EnsureRegistered();
        float height = LayerHeight();
        GameObject root = Ui.Ui.Node(parent, "LevelSection", new Vector2(LevelMapMath.CONTENT_WIDTH, height), position);

        // Wired while inactive, so that the map's creation finds its views in place.
        root.SetActive(false);
        T map = root.AddComponent<T>();
        float viewHeight = height - VIEW_MARGIN;
        (map.scrollRectLevels, map.levelListLayer) = View(root, "LevelScroll", "Levels", viewHeight);
        (map.scrollRectMenu, map.menuItemLayer) = View(root, "MenuScroll", "Pages", viewHeight);
        map.levelListLayer.SizeDelta = new Vector2(LevelMapMath.CONTENT_WIDTH, LevelMapMath.LEVEL_CONTENT_HEIGHT);
        map.menuItemLayer.SizeDelta = new Vector2(LevelMapMath.CONTENT_WIDTH, 0f);
        map.scrollRectLevels.OnValueChanged.AddListener(_ => map.OnScrolled());
        root.SetActive(true);
        return map;
    }

    /// <summary>Makes the 200 cells of <see cref="currentPage"/> and glides to the current level's row after this frame.</summary>
    public void InitLevels()
    {
        if (levelListLayer == null)
        {
            Log.Warn("Level map has no level layer; no cells made.");
            return;
        }

        for (int k = 0; k < LEVEL_PER_PAGE; k++)
        {
            LevelItemMainSc cell = levelItem(levelListLayer);
            GameObject go = cell.GameObject;
            go.Anchor = new Vector2(0.5f, 0f);
            go.AnchoredPosition = new Vector2(((k % COL_COUNT) - ((COL_COUNT - 1) / 2f)) * COLUMN_PITCH, LevelMapMath.RowCentre(k));
            cell.SetLevel(k, currentPage);
            go.Name = "Item" + ((LEVEL_PER_PAGE * currentPage) + k).ToString(CultureInfo.InvariantCulture);
            levelItems.Add(cell);
        }

        levelListLayer.SizeDelta = new Vector2(LevelMapMath.CONTENT_WIDTH, LevelMapMath.LEVEL_CONTENT_HEIGHT);
        NaviToCurrentLevel();
    }

    /// <summary>After the end of this frame, glides the level view to the current level's row.</summary>
    public void NaviToCurrentLevel()
    {
        StopCoroutine(navigation);
        navigation = StartCoroutine(NaviAfterFrame());
    }

    /// <summary>Shows the page menu, making its entries on first use and repainting them after, and glides to the current page.</summary>
    public void ShowLevelMenu()
    {
        Show(menu: true);
        if (menuItemLayer == null)
        {
            return;
        }

        if (menuItemLayer.ChildCount == 0)
        {
            int pages = LevelMapMath.PageCount(totalLevels);
            for (int page = 0; page < pages; page++)
            {
                LevelMenuItemSc entry = levelMenuItem(menuItemLayer);
                GameObject go = entry.GameObject;
                go.Anchor = new Vector2(0.5f, 1f);
                go.AnchoredPosition = new Vector2(0f, -((page * ITEM_HEIGHT) + (ITEM_HEIGHT / 2f)));
                go.Name = "Page" + page.ToString(CultureInfo.InvariantCulture);
                entry.SetPageID(page, GameObject);
            }

            menuItemLayer.SizeDelta = new Vector2(LevelMapMath.CONTENT_WIDTH, pages * ITEM_HEIGHT);
        }
        else
        {
            foreach (LevelMenuItemSc entry in menuItemLayer.GetComponentsInChildren<LevelMenuItemSc>(includeInactive: true))
            {
                entry.RefreshStatus();
            }
        }

        Navi2Menu();
    }

    /// <summary>Glides the page menu so the current page's entry is centred, within the ends of the list.</summary>
    public void Navi2Menu()
    {
        if (scrollRectMenu == null || menuItemLayer == null)
        {
            return;
        }

        float target = LevelMapMath.MenuScrollTarget(progress.CurrentLevel, menuItemLayer.SizeDelta.Y, menuDisplayHeight);
        Glide(scrollRectMenu, target);
    }

    /// <summary>
    /// Shows the level view at <paramref name="pageNumber"/>: the cells are renumbered when the page
    /// changes; the current level's page glides to its row, any other page opens at its top.
    /// </summary>
    public void ShowLevelList(int pageNumber)
    {
        Show(menu: false);
        if (pageNumber != currentPage)
        {
            currentPage = pageNumber;
            if (levelListLayer != null)
            {
                for (int k = 0; k < levelListLayer.ChildCount; k++)
                {
                    levelListLayer.GetChild(k).GetComponent<LevelItemMainSc>()?.SetLevel(k, currentPage);
                }
            }
        }

        if (currentPage == LevelMapMath.PageOf(progress.CurrentLevel))
        {
            NaviToCurrentLevel();
        }
        else if (scrollRectLevels != null)
        {
            StopCoroutine(navigation);
            Tween.Kill(scrollRectLevels.GameObject.InstanceId);
            scrollRectLevels.StopMovement();
            scrollRectLevels.VerticalNormalizedPosition = 1f;
        }
    }

    /// <summary>The locate button: back to the current level's page and row.</summary>
    public void Locate2CurrentLevel() => ShowLevelList(LevelMapMath.PageOf(progress.CurrentLevel));

    /// <summary>Bound to the level view's scroll event.</summary>
    public void OnScrolled() => UpdateLevelItemVisibility();

    /// <summary>Switches off the cells of rows more than one row height beyond the visible band.</summary>
    public void UpdateLevelItemVisibility()
    {
        if (scrollRectLevels == null || levelListLayer == null)
        {
            return;
        }

        float content = levelListLayer.SizeDelta.Y;
        float scroll = scrollRectLevels.VerticalNormalizedPosition;
        for (int k = 0; k < levelItems.Count; k++)
        {
            if (LevelMapMath.IsRowShown(k, content, levelDisplayHeight, scroll))
            {
                levelItems[k].ShowObj();
            }
            else
            {
                levelItems[k].HideObj();
            }
        }
    }

    protected override void Awake()
    {
        levelItems = new List<LevelItemMainSc>();
        layerHeight = LayerHeight();
        levelDisplayHeight = layerHeight - VIEW_MARGIN;
        menuDisplayHeight = layerHeight - VIEW_MARGIN;
        currentPage = LevelMapMath.PageOf(progress.CurrentLevel);
        InitLevels();
        Show(menu: false);
    }

    private static (ScrollRect Scroll, GameObject Content) View(GameObject parent, string name, string contentName, float height)
    {
        GameObject view = Ui.Ui.Node(parent, name, new Vector2(LevelMapMath.CONTENT_WIDTH, height));

        // A clear image so that drags between the items scroll the view too.
        Image hit = view.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0f);
        view.AddComponent<RectMask>();
        view.AddComponent<CanvasGroup>();
        GameObject content = new(contentName, view)
        {
            Anchor = new Vector2(0.5f, 1f),
            Pivot = new Vector2(0.5f, 1f),
        };
        ScrollRect scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        return (scroll, content);
    }

    private static void Glide(ScrollRect scroll, float target)
    {
        int id = scroll.GameObject.InstanceId;
        Tween.Kill(id);
        scroll.StopMovement();
        Tween.To(() => scroll.VerticalNormalizedPosition, v => scroll.VerticalNormalizedPosition = v, target, LevelMapMath.SCROLL_SECONDS)
            .SetId(id)
            .SetTarget(scroll);
    }

    private IEnumerator NaviAfterFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (scrollRectLevels != null && levelListLayer != null)
        {
            float target = LevelMapMath.LevelScrollTarget(progress.CurrentLevel, levelListLayer.SizeDelta.Y, levelDisplayHeight);
            Glide(scrollRectLevels, target);
        }
    }

    private void Show(bool menu)
    {
        IsMenuShown = menu;
        ScrollRect? front = menu ? scrollRectMenu : scrollRectLevels;
        ScrollRect? back = menu ? scrollRectLevels : scrollRectMenu;
        SetShown(back, false);
        SetShown(front, true);
        front?.GameObject.SetAsLastSibling();
    }

    private static void SetShown(ScrollRect? view, bool shown)
    {
        CanvasGroup? group = view?.GetComponent<CanvasGroup>();
        if (group == null)
        {
            return;
        }

        group.Alpha = shown ? 1f : 0f;

        // The view behind takes no taps, so a drag never moves a list no one sees.
        group.BlocksRaycasts = shown;
        group.Interactable = shown;
    }
}
