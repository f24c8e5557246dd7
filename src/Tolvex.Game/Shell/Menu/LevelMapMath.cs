namespace Tolvex.Game.Shell.Menu;

/// <summary>
/// The arithmetic of the paged level map, apart from any screen: pages of 200 levels in 40 rows of 5
/// that run in a snake from the bottom (left to right, then right to left, ...), the look of a cell or a
/// page for a current level, and where the two views scroll to. Vertical positions are a scroll view's
/// normalised ones: 0 shows the bottom of the content, 1 its top.
/// </summary>
public static class LevelMapMath
{
    public const int LEVEL_PER_PAGE = 200;

    /// <summary>Height of a row of cells and of a page entry, in canvas units.</summary>
    public const float ITEM_HEIGHT = 230f;

    public const int COL_COUNT = 5;

    public const int ROW_COUNT = LEVEL_PER_PAGE / COL_COUNT;

    /// <summary>Width of the level content, the design canvas width.</summary>
    public const float CONTENT_WIDTH = 1080f;

    /// <summary>Height of the level content: 40 rows.</summary>
    public const float LEVEL_CONTENT_HEIGHT = ROW_COUNT * ITEM_HEIGHT;

    /// <summary>Seconds of the glide to the current row or page.</summary>
    public const float SCROLL_SECONDS = 0.5f;

    /// <summary>The level shown by cell <paramref name="pos"/> (0-based, in creation order) of <paramref name="page"/>.</summary>
    public static int LevelAt(int pos, int page)
    {
        int row = pos / COL_COUNT;
        int col = pos % COL_COUNT;
        int first = LEVEL_PER_PAGE * page;
        return row % 2 == 0 ? first + pos + 1 : first + (COL_COUNT * row) + COL_COUNT - col;
    }

    /// <summary>The cell (0-based, in creation order) that shows <paramref name="level"/> on its page.</summary>
    public static int PositionOf(int level)
    {
        int inPage = (Math.Max(1, level) - 1) % LEVEL_PER_PAGE;
        int row = inPage / COL_COUNT;
        int step = inPage % COL_COUNT;
        return (row * COL_COUNT) + (row % 2 == 0 ? step : COL_COUNT - 1 - step);
    }

    /// <summary>The 0-based page of a level; levels below 1 count as level 1.</summary>
    public static int PageOf(int level) => (Math.Max(1, level) - 1) / LEVEL_PER_PAGE;

    /// <summary>Pages the page menu lists: whole pages of <paramref name="totalLevels"/>, none below 200.</summary>
    public static int PageCount(int totalLevels) => Math.Max(0, totalLevels) / LEVEL_PER_PAGE;

    public static int FirstLevelOf(int page) => (LEVEL_PER_PAGE * page) + 1;

    public static int LastLevelOf(int page) => (LEVEL_PER_PAGE * page) + LEVEL_PER_PAGE;

    /// <summary>The range a page entry shows, "201-400" for page 1.</summary>
    public static string RangeText(int page) =>
        FirstLevelOf(page).ToString(CultureInfo.InvariantCulture) + "-" + LastLevelOf(page).ToString(CultureInfo.InvariantCulture);

    public static LevelCellState CellStateOf(int level, int current) =>
        level < current ? LevelCellState.Done : level == current ? LevelCellState.Current : LevelCellState.Locked;

    public static PageState PageStateOf(int page, int current)
    {
        if (current > LastLevelOf(page))
        {
            return PageState.Done;
        }

        return current < FirstLevelOf(page) ? PageState.Locked : PageState.Playing;
    }

    /// <summary>
    /// The arrow of cell <paramref name="pos"/> showing <paramref name="level"/>: up at the end of a row in
    /// playing order, else along the row's direction.
    /// </summary>
    public static ArrowPose ArrowOf(int level, int pos)
    {
        if (level % COL_COUNT == 0)
        {
            return new ArrowPose(90f, new Vector2(0f, 115f));
        }

        return (pos / COL_COUNT) % 2 == 0
            ? new ArrowPose(0f, new Vector2(105f, 0f))
            : new ArrowPose(180f, new Vector2(-105f, 0f));
    }

    /// <summary>The centre of a cell's row, from the bottom of the level content.</summary>
    public static float RowCentre(int pos) => ((pos / COL_COUNT) * ITEM_HEIGHT) + (ITEM_HEIGHT / 2f);

    /// <summary>
    /// Where the level view scrolls for <paramref name="current"/>: its row centred when the content
    /// allows, else the view stops at the bottom or the top.
    /// </summary>
    public static float LevelScrollTarget(int current, float contentHeight, float displayHeight)
    {
        float hidden = contentHeight - displayHeight;
        if (hidden <= 0f)
        {
            return 1f;
        }

        int row = ((Math.Max(1, current) - 1) % LEVEL_PER_PAGE) / COL_COUNT;
        float offset = (row * ITEM_HEIGHT) + (ITEM_HEIGHT / 2f) - (displayHeight / 2f);
        return Math.Min(hidden, Math.Max(0f, offset)) / hidden;
    }

    /// <summary>
    /// Where the page menu scrolls for <paramref name="current"/>: the entry of its page centred, counted
    /// from the top, within the ends of the list.
    /// </summary>
    public static float MenuScrollTarget(int current, float contentHeight, float displayHeight)
    {
        float hidden = contentHeight - displayHeight;
        if (hidden <= 0f)
        {
            return 1f;
        }

        float offset = (PageOf(current) * ITEM_HEIGHT) + (ITEM_HEIGHT / 2f) - (displayHeight / 2f);
        return Math.Max(0f, Math.Min(hidden, hidden - offset)) / hidden;
    }

    /// <summary>
    /// Whether cell <paramref name="pos"/> stays switched on at vertical position <paramref name="scroll"/>:
    /// rows more than one row height beyond the visible band are switched off.
    /// </summary>
    public static bool IsRowShown(int pos, float contentHeight, float displayHeight, float scroll)
    {
        float centre = (displayHeight / 2f) + ((contentHeight - displayHeight) * scroll);
        return Math.Abs(RowCentre(pos) - centre) <= (displayHeight / 2f) + ITEM_HEIGHT;
    }
}
