using Tolvex.Game.Shell.Menu;
using ShellMap = Tolvex.Game.Shell.Menu.LevelListController;

namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// The paged level map of the Brimla menu: the Tolvex map's level view and page menu, read through the
/// Brimla progress, with a page menu of 4000 / 200 = 20 entries.
/// </summary>
public sealed class LevelListController : Component
{
    public const int LEVEL_PER_PAGE = LevelMapMath.LEVEL_PER_PAGE;
    public const float ITEM_HEIGHT = LevelMapMath.ITEM_HEIGHT;
    public const int COL_COUNT = LevelMapMath.COL_COUNT;

    public ScrollRect? scrollRectLevels;
    public GameObject? levelListLayer;
    public Func<GameObject, LevelItemMainSc> levelItem = LevelItemMainSc.Create;
    public ScrollRect? scrollRectMenu;
    public GameObject? menuItemLayer;
    public Func<GameObject, LevelMenuItemSc> levelMenuItem = LevelMenuItemSc.Create;
    public int currentPage;
    public float layerHeight;
    public float levelDisplayHeight;
    public float menuDisplayHeight;
    public List<LevelItemMainSc> levelItems = new();
    public int totalLevels = WaterLevelConfig.TOTAL_LEVEL;

    private Coroutine? navigation;

    public bool IsMenuShown { get; private set; }

    /// <summary>Builds the map named "LevelSection"; the Brimla store must be loaded by now.</summary>
    public static LevelListController Create(GameObject parent, Vector2 position)
    {
        MenuArt.EnsureRegistered();
        float height = ShellMap.LayerHeight();
        GameObject root = Shell.Ui.Ui.Node(parent, "LevelSection", new Vector2(LevelMapMath.CONTENT_WIDTH, height), position);
        root.SetActive(false);
        LevelListController map = root.AddComponent<LevelListController>();
        float viewHeight = height - ShellMap.VIEW_MARGIN;
        (map.scrollRectLevels, map.levelListLayer) = View(root, "LevelScroll", "Levels", viewHeight);
        (map.scrollRectMenu, map.menuItemLayer) = View(root, "MenuScroll", "Pages", viewHeight);
        map.levelListLayer.SizeDelta = new Vector2(LevelMapMath.CONTENT_WIDTH, LevelMapMath.LEVEL_CONTENT_HEIGHT);
        map.menuItemLayer.SizeDelta = new Vector2(LevelMapMath.CONTENT_WIDTH, 0f);
        map.scrollRectLevels.OnValueChanged.AddListener(_ => map.OnScrolled());
        root.SetActive(true);
        return map;
    }

    public void InitLevels()
    {
        if (levelListLayer == null)
        {
            return;
        }

        for (int k = 0; k < LEVEL_PER_PAGE; k++)
        {
            LevelItemMainSc cell = levelItem(levelListLayer);
            GameObject go = cell.GameObject;
            go.Anchor = new Vector2(0.5f, 0f);
            go.AnchoredPosition = new Vector2(((k % COL_COUNT) - ((COL_COUNT - 1) / 2f)) * ShellMap.COLUMN_PITCH, LevelMapMath.RowCentre(k));
            cell.SetLevel(k, currentPage);
            go.Name = "Item" + ((LEVEL_PER_PAGE * currentPage) + k).ToString(CultureInfo.InvariantCulture);
            levelItems.Add(cell);
        }

        NaviToCurrentLevel();
    }

    public void NaviToCurrentLevel()
    {
        StopCoroutine(navigation);
        navigation = StartCoroutine(NaviAfterFrame());
    }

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

    public void Navi2Menu()
    {
        if (scrollRectMenu != null && menuItemLayer != null)
        {
            Glide(scrollRectMenu, LevelMapMath.MenuScrollTarget(DataWaterUtils.currentLevel, menuItemLayer.SizeDelta.Y, menuDisplayHeight));
        }
    }

    public void ShowLevelList(int pageNumber)
    {
        Show(menu: false);
        if (pageNumber != currentPage)
        {
            currentPage = pageNumber;
            foreach (LevelItemMainSc cell in levelItems)
            {
                cell.SetLevel(levelItems.IndexOf(cell), currentPage);
            }
        }

        if (currentPage == LevelMapMath.PageOf(DataWaterUtils.currentLevel))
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

    public void Locate2CurrentLevel() => ShowLevelList(LevelMapMath.PageOf(DataWaterUtils.currentLevel));

    public void OnScrolled() => UpdateLevelItemVisibility();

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
        layerHeight = ShellMap.LayerHeight();
        levelDisplayHeight = layerHeight - ShellMap.VIEW_MARGIN;
        menuDisplayHeight = layerHeight - ShellMap.VIEW_MARGIN;
        currentPage = LevelMapMath.PageOf(DataWaterUtils.currentLevel);
        InitLevels();
        Show(menu: false);
    }

    private static (ScrollRect Scroll, GameObject Content) View(GameObject parent, string name, string contentName, float height)
    {
        GameObject view = Shell.Ui.Ui.Node(parent, name, new Vector2(LevelMapMath.CONTENT_WIDTH, height));
        Image hit = view.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0f);
        view.AddComponent<RectMask>();
        view.AddComponent<CanvasGroup>();
        GameObject content = new(contentName, view) { Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f) };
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
        Tween.To(() => scroll.VerticalNormalizedPosition, v => scroll.VerticalNormalizedPosition = v, target, LevelMapMath.SCROLL_SECONDS).SetId(id).SetTarget(scroll);
    }

    private IEnumerator NaviAfterFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (scrollRectLevels != null && levelListLayer != null)
        {
            Glide(scrollRectLevels, LevelMapMath.LevelScrollTarget(DataWaterUtils.currentLevel, levelListLayer.SizeDelta.Y, levelDisplayHeight));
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
        if (view?.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = shown ? 1f : 0f;
            group.BlocksRaycasts = shown;
            group.Interactable = shown;
        }
    }
}
