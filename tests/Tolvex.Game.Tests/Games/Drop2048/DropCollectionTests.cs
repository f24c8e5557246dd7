/*
 * Tests the dialog that lists the blocks made so far and the achievements that read the same
 * all-time statistics. The dialog tests store a statistics text of power and count pairs in Prefs,
 * create the dialog and step the host before they read its cells, size and scroll position. The
 * achievement test calls the static Stats2048Utils directly, starting with InitQuestData.
 */
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.ColumnGames;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Shell.Ui;
using Tolvex.Game.Tests.Games.ColumnGames;

namespace Tolvex.Game.Tests.Games.Drop2048;

/// <summary>The block collection and the achievement table on the all-time statistics.</summary>
public sealed class DropCollectionTests : IDisposable
{
    private readonly GameTestHost game = new();

    /// <summary>
    /// Stats2048Utils holds static state that outlives a test, so it is reset before each test and
    /// again in Dispose.
    /// </summary>
    public DropCollectionTests() => Stats2048Utils.ResetForTests();

    public void Dispose()
    {
        Stats2048Utils.ResetForTests();
        game.Dispose();
    }

    /// <summary>
    /// With 12 as the best power the list runs from 14 down to 2, which is 13 cells. Two cells
    /// share a row of 220, so 13 cells need 7 rows and 1540, and 10 cells need 5 rows and 1100.
    /// Empty statistics still list 11 down to 2.
    /// </summary>
    [Theory]
    [InlineData("", 10, 11, 1100f)]
    [InlineData("12,1,3,40", 13, 14, 1540f)]
    public void TheCollectionRunsFromTwoBeyondTheBestDownToTwo(string stats, int cells, int top, float height)
    {
        Prefs.SetString(DataDrop2048Utils.KEY_BLOCK_STATS_ALL, stats);
        var canvas = Ui.Canvas();
        DialogCollection2048 dialog = DialogCollection2048.Create(Ui.Fill(canvas, "DialogLayer"));
        game.Host.Step(3);

        List<DropCollection> list = dialog.mCollectionLayer!.GetComponentsInChildren<DropCollection>();
        Assert.Equal(cells, list.Count);
        Assert.Equal(top, list[0].power);
        Assert.Equal(2, list[^1].power);
        Assert.Equal(height, dialog.mCollectionLayer.SizeDelta.Y);
        DropCollection two = list[^1];
        Assert.Equal("\u00d70", two.countText!.Value);
        AssertRed(two.countText.Color);
        if (stats.Length > 0)
        {
            Assert.Equal("\u00d71", list.Single(c => c.power == 12).countText!.Value);
        }
    }

    /// <summary>The "×0" of a block never made is red in both games' collections.</summary>
    internal static void AssertRed(Color c)
    {
        // The first check ties the cell to the shared constant; the second looks at the channels,
        // so changing the constant to another colour fails as well.
        Assert.Equal(ColumnCollectionCell.MissingCountColor, c);
        Assert.True(c.R > 0.9f && c.G < 0.3f && c.B < 0.3f, $"{c} is not red.");
    }

    [Fact]
    public void ALongCollectionScrollsToItsLastRowAndTheTitleStaysBelowTheTopRow()
    {
        using var scene = new DropScene();
        Prefs.SetString(DataDrop2048Utils.KEY_BLOCK_STATS_ALL, "2,5,12,1");
        scene.Enter();
        DialogCollection2048 dialog = DialogCollection2048.Create(DropScene.DialogLayer);
        scene.Host.StepSeconds(1f);

        GameObject panel = dialog.dialogTransform!;
        GameObject viewport = panel.Find("Viewport")!;
        GameObject topRow = HeadlessHost.Require("Canvas/TopRow");
        CanvasRects.AssertDialogClearOf(panel, topRow);
        CanvasRects.AssertInside(viewport, panel);

        // Thirteen cells make seven rows, more than the viewport shows: the last is out of sight until dragged up.
        GameObject last = dialog.mCollectionLayer!.GetComponentsInChildren<DropCollection>()[^1].GameObject;
        // The viewport's rectangle is measured once and used again after the drag, while the last
        // cell is measured anew, since the content moves inside a fixed viewport.
        Rect view = CanvasRects.Of(viewport);
        Assert.False(CanvasRects.Inside(CanvasRects.Of(last), view));

        // The drag starts in the gap between two cells, where only the viewport is under the finger.
        Vector2 from = viewport.TransformPoint(new Vector2(0f, -300f));
        scene.Host.Drag(from, from + new Vector2(0f, 700f), 20);
        scene.Host.StepSeconds(1.5f);
        Assert.True(CanvasRects.Inside(CanvasRects.Of(last), view), $"{CanvasRects.Of(last)} is not in {view}.");
    }

    [Fact]
    public void AchievementsAreLookedUpAndCompletedOnce()
    {
        Stats2048Utils.InitQuestData();
        Assert.Equal(new[] { 1, 2 }, Stats2048Utils.GetStatsTypes());
        Assert.Equal(1001, Stats2048Utils.GetCurrentQuest(1).aid);
        Assert.Equal("No such quest", Stats2048Utils.GetCurrentQuest(3).name);
        Assert.Equal("No such quest", Stats2048Utils.GetQuest(77).name);

        // Completing the same achievement twice must leave a single id in the stored text, not
        // "1003,1003".
        Stats2048Utils.OnQuestComplete(1003);
        Stats2048Utils.OnQuestComplete(1003);
        Assert.Equal("1003", Prefs.GetString(Stats2048Utils.KEY_COMPLETED_QUESTS));
        Assert.True(Stats2048Utils.IsQuestComplete(1003));
        // The current achievement follows the completed 1003 although 1001 and 1002 are still
        // open. After 1011 it stays at 1011 instead of becoming "No such quest", and type 2 is
        // unaffected.
        Assert.Equal(1004, Stats2048Utils.GetCurrentQuest(1).aid);
        Stats2048Utils.OnQuestComplete(1011);
        Assert.Equal(1011, Stats2048Utils.GetCurrentQuest(1).aid);
        Assert.Equal(2001, Stats2048Utils.GetCurrentQuest(2).aid);

        DataDrop2048Utils.InitUserData();
        DataDrop2048Utils.AddNumberStats(2, 7);
        Assert.Equal(7, Stats2048Utils.GetProgress(2));
    }
}
