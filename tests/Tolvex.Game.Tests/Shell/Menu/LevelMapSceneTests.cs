/*
 * Runs the paged level map inside the Tolvex menu and compares its cells, page entries, arrows and
 * scroll positions with the results of LevelMapMath. Each test first calls Open with its current
 * level, which creates the game, enters the menu and fills the field that Host reads. The map has
 * 200 cells in rows of five that are renumbered when the page changes, so a cell's index is its
 * place on screen and not its level. Taps go to the centre of an object, and glides are stepped
 * past before positions are read.
 */
using System.Globalization;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Tweening;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Menu;

namespace Tolvex.Game.Tests.Shell.Menu;

/// <summary>Scene scripts of the paged level map in the Tolvex menu.</summary>
public sealed class LevelMapSceneTests : IDisposable
{
    /// <summary>
    /// Null until Open runs, because each test picks its own level. Host must not be used before
    /// that, while Dispose copes with a test that failed earlier.
    /// </summary>
    private MenuGame? menu;

    public void Dispose() => menu?.Dispose();

    private HeadlessHost Host => menu!.Host;

    [Theory]
    //          current level, page, cell of the current level
    [InlineData(1, 0, 0)]
    [InlineData(7, 0, 8)]
    [InlineData(200, 0, 195)]
    [InlineData(201, 1, 0)]
    [InlineData(10000, 49, 195)]
    [InlineData(10001, 50, 0)]
    public void MapOpensOnTheCurrentPageWithTheCurrentLevelPulsingAndInView(int current, int page, int pos)
    {
        Open(current);
        LevelListController map = MenuGame.Map;

        Assert.False(map.IsMenuShown);
        Assert.Equal(page, map.currentPage);
        Assert.Equal(200, map.levelItems.Count);
        // The name counts from zero across pages while levels count from one: on page 1 the first
        // cell is "Item200" and holds level 201.
        Assert.Equal("Item" + (200 * page).ToString(CultureInfo.InvariantCulture), map.levelItems[0].GameObject.Name);

        // Rows alternate in direction, so place and level differ: the second row reads 10, 9, 8,
        // 7, 6 from the left, which puts level 7 in cell 8.
        LevelItemMainSc cell = map.levelItems[pos];
        Assert.Equal(current, cell.level);
        Assert.Equal(LevelCellState.Current, cell.State);
        Assert.True(Tween.IsPlaying(cell.glowImage!.InstanceId));
        Assert.Equal(current.ToString(CultureInfo.InvariantCulture), cell.levelTxt!.Value);

        // Exactly one current cell; every level below it done, every level above it locked and faded.
        Assert.Single(map.levelItems, c => c.State == LevelCellState.Current);
        Assert.All(map.levelItems, c => Assert.Equal(LevelMapMath.CellStateOf(c.level, current), c.State));
        Assert.All(map.levelItems.Where(c => c.State == LevelCellState.Locked), c => Assert.Equal(0.3f, c.levelTxt!.Color.A));
        // Levels done on this page only: 199 for level 200, and 0 for level 201, which opens a new
        // page.
        Assert.Equal((current - 1) % 200, map.levelItems.Count(c => c.State == LevelCellState.Done));
        // Looks at a cell other than the current one, cell 1 if the current level is in cell 0, to
        // show that the glow is not running there too.
        Assert.False(Tween.IsPlaying(map.levelItems[pos == 0 ? 1 : 0].glowImage!.InstanceId));

        // The level view glided to the current row, centred within the ends.
        float target = LevelMapMath.LevelScrollTarget(current, LevelMapMath.LEVEL_CONTENT_HEIGHT, map.levelDisplayHeight);
        Assert.Equal(target, map.scrollRectLevels!.VerticalNormalizedPosition, 3);
        // Rows far from the view are switched off, so this also shows that the glide ended with
        // the current row in range.
        Assert.True(cell.itemContainer!.ActiveInHierarchy);
    }

    [Fact]
    public void ArrowsFollowTheSnakeAndTheLastCellOfEachRowPointsUp()
    {
        Open(200);
        LevelListController map = MenuGame.Map;

        // Cell 195 is the left end of the top row and holds level 200. That row runs to the left,
        // so its last level is there and the arrow points up.
        Assert.Equal(90f, map.levelItems[195].arrow!.LocalRotation);
        Assert.Equal(0f, map.levelItems[0].arrow!.LocalRotation);
        Assert.Equal(90f, map.levelItems[4].arrow!.LocalRotation);
        // Cell 6 holds level 9, in the middle of a row that runs to the left, so its arrow is
        // turned by 180 degrees and sits on the left side.
        Assert.Equal(180f, map.levelItems[6].arrow!.LocalRotation);
        Assert.Equal(-105f, map.levelItems[6].arrow!.AnchoredPosition.X);
    }

    [Fact]
    public void LockedCellsAndPagesTakeNoTap()
    {
        Open(1);
        Host.Audio.ClearPlayed();

        // Cell 1 holds level 2, the first one past the current level and so the nearest locked
        // cell.
        TapObject(MenuGame.Map.levelItems[1].bgImage!.GameObject);
        // Two frames give a sound or a scene change time to show up if the tap had been taken.
        Host.Step(2);
        Assert.Empty(Host.Audio.Played);
        Assert.Equal(GameColorMenu.SCENE_NAME, SceneManager.ActiveSceneName);

        Host.Tap("BtnLevelMenu");
        LevelMenuItemSc[] pages = Pages();
        Assert.Equal(50, pages.Length);
        Assert.Equal(PageState.Playing, pages[0].State);
        Assert.Equal("1-200", pages[0].levelRangeTxt!.Value);
        Assert.All(pages.Skip(1), p => Assert.Equal(PageState.Locked, p.State));
        Assert.All(pages.Skip(1), p => Assert.Equal(LevelMenuItemSc.LOCKED_RANGE, p.levelRangeTxt!.Value));
        Assert.True(Tween.IsPlaying(pages[0].glowImage!.InstanceId));

        // Waits for the page menu to finish scrolling, so that the entry is at rest when its
        // centre is worked out for the tap.
        Host.StepSeconds(LevelMapMath.SCROLL_SECONDS);
        Host.Audio.ClearPlayed();
        TapObject(pages[1].bgImage!.GameObject);
        Assert.True(MenuGame.Map.IsMenuShown);
        Assert.Empty(Host.Audio.Played);
    }

    [Fact]
    public void ADoneCellStartsItsLevelAgainThroughTheLoadingScene()
    {
        Open(7);
        LevelItemMainSc three = MenuGame.Map.levelItems[2];
        Assert.Equal(3, three.level);

        TapObject(three.bgImage!.GameObject);

        Assert.Contains("click", Host.Audio.Played);
        Assert.Equal(SceneController.LOADING_SCENE, SceneManager.ActiveSceneName);
        Assert.Equal(SceneController.GAME_TOLVEX, SceneController.TARGET_SCENE);
        Assert.Equal(3, UtilsBall.playingLevel);
    }

    [Fact]
    public void EarlierPageOpensAtItsTopAndLocateComesBackToTheCurrentRow()
    {
        // Level 457 is on page 2, as (457 - 1) / 200 gives 2. That leaves two done pages before it
        // and a locked one after it.
        Open(457);
        LevelListController map = MenuGame.Map;

        Host.Tap("BtnLevelMenu");
        Host.StepSeconds(LevelMapMath.SCROLL_SECONDS + 0.05f);
        LevelMenuItemSc[] pages = Pages();
        Assert.Equal(new[] { PageState.Done, PageState.Done, PageState.Playing, PageState.Locked }, pages.Take(4).Select(p => p.State));
        Assert.Equal("201-400", pages[1].levelRangeTxt!.Value);
        Assert.Equal(LevelMapMath.MenuScrollTarget(457, pages.Length * LevelMapMath.ITEM_HEIGHT, map.menuDisplayHeight), map.scrollRectMenu!.VerticalNormalizedPosition, 3);

        // Page 0 is renumbered into the same cells and shown at its top at once: its last levels.
        TapObject(pages[0].bgImage!.GameObject);
        Assert.False(map.IsMenuShown);
        Assert.Equal(0, map.currentPage);
        Assert.Equal(1f, map.scrollRectLevels!.VerticalNormalizedPosition, 3);
        Assert.Equal(1, map.levelItems[0].level);
        // Only the numbering changes with the page: the cell keeps the name it got on page 2, 2 *
        // 200 = 400, though it now holds level 1.
        Assert.Equal("Item400", map.levelItems[0].GameObject.Name);
        Assert.All(map.levelItems, c => Assert.Equal(LevelCellState.Done, c.State));
        Assert.All(map.levelItems, c => Assert.False(Tween.IsPlaying(c.glowImage!.InstanceId)));

        // Locate: back on page 2, and after this frame a glide to the current row.
        Host.Tap("BtnLocation");
        // The page changes at once with the tap; only the scrolling takes time, so the position is
        // checked after the next step.
        Assert.Equal(2, map.currentPage);
        Assert.Equal(457, map.levelItems[LevelMapMath.PositionOf(457)].level);
        Assert.Equal(LevelCellState.Current, map.levelItems[LevelMapMath.PositionOf(457)].State);
        Host.StepSeconds(LevelMapMath.SCROLL_SECONDS + 0.05f);
        float target = LevelMapMath.LevelScrollTarget(457, LevelMapMath.LEVEL_CONTENT_HEIGHT, map.levelDisplayHeight);
        Assert.Equal(target, map.scrollRectLevels.VerticalNormalizedPosition, 3);

        // A second opening of the page menu repaints the entries it made.
        Host.Tap("BtnLevelMenu");
        // Compares the entry components themselves, in order, so entries built anew would fail
        // even if they looked the same.
        Assert.Equal(pages, Pages());
    }

    [Fact]
    public void AfterTheLastLevelEveryListedPageIsDone()
    {
        // Level 10001 would be the first of page 50, but the menu lists pages 0 to 49, so no
        // listed page is still being played.
        Open(10001);
        MenuGame.Map.ShowLevelMenu();

        LevelMenuItemSc[] pages = Pages();
        Assert.Equal(50, pages.Length);
        Assert.All(pages, p => Assert.Equal(PageState.Done, p.State));
        Assert.Equal("9801-10000", pages[^1].levelRangeTxt!.Value);
    }

    [Fact]
    public void RowsFarFromTheViewAreSwitchedOff()
    {
        Open(1);
        List<LevelItemMainSc> cells = MenuGame.Map.levelItems;

        // The view rests at the bottom: rows 0 to 5 stay on, the rows above them are off.
        Assert.True(cells[0].itemContainer!.ActiveSelf);
        // With five cells to a row, cell 25 begins row 5 and cell 30 begins row 6, the two sides
        // of the cut-off. Cell 199 is in the top row, 39.
        Assert.True(cells[25].itemContainer!.ActiveSelf);
        Assert.False(cells[30].itemContainer!.ActiveSelf);
        Assert.False(cells[199].itemContainer!.ActiveSelf);

        MenuGame.Map.scrollRectLevels!.VerticalNormalizedPosition = 1f;
        // The rows are switched during a frame, so the new scroll position takes effect only after
        // a step.
        Host.Step();
        Assert.True(cells[199].itemContainer!.ActiveSelf);
        Assert.False(cells[0].itemContainer!.ActiveSelf);
    }

    private void Open(int current)
    {
        menu = new MenuGame(current);
        menu.StartInTolvexMenu();
        // Guards the set-up: if the level did not arrive, the test stops here and not at a
        // puzzling cell or page.
        Assert.Equal(current, DataRingUtils.currentLevel);
    }

    /// <summary>
    /// Turns the centre of the object's own rectangle into a screen point, so the tap goes through
    /// the same hit test as a player's.
    /// </summary>
    private void TapObject(GameObject go) => Host.TapAt(go.TransformPoint(go.Rect.Center));

    /// <summary>
    /// Reads the entries in child order, which is page order, so index n in the result is page n.
    /// The array is a snapshot; call again after reopening the menu.
    /// </summary>
    private static LevelMenuItemSc[] Pages() =>
        MenuGame.Map.menuItemLayer!.Children.Select(c => c.GetComponent<LevelMenuItemSc>()!).ToArray();
}
