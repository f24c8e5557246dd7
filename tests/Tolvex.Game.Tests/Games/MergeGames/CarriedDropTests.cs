/*
 * Drags a piece in the hex game and in the square one, reads which cells are marked just before
 * the release, and compares them with the cells filled just after. A Rig hides the differences
 * between the two scenes behind delegates, so Check runs the same drag for both. A separate test
 * drops dominoes with their middle on a cell centre or between two cells and needs both halves to
 * land.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Shell.Widgets;
using Tolvex.Game.Tests.Games.Hex2048;
using MergedScene = Tolvex.Game.Tests.Games.Merged.MergedScene;

namespace Tolvex.Game.Tests.Games.MergeGames;

/// <summary>In both merge games the drop marks and the release agree: a piece lands exactly where the marks show.</summary>
public sealed class CarriedDropTests
{
    /// <summary>What a drag needs of either game's scene.</summary>
    private sealed record Rig(HeadlessHost Host, Vector2 PieceAt, Func<int, int, Vector2> CellPoint, Func<List<Coords>> Marked, Func<List<Coords>> Landed);

    // (steps of the drag, frames held before the release, offset from the target in canvas units): fast drags let
    // go while the piece is still rising to the finger, slow ones after; the offsets move it around the cell.
    public static TheoryData<bool, int, int, float, float> Drags()
    {
        var data = new TheoryData<bool, int, int, float, float>();
        // Both games get the same six drags, twelve cases in all. With 3 steps and no hold, the
        // finger is at a third, two thirds and the whole of the way, and lets go right after that
        // last step.
        foreach (bool hex in new[] { true, false })
        {
            data.Add(hex, 3, 0, 0f, 0f);
            data.Add(hex, 3, 0, 0f, 60f);
            data.Add(hex, 3, 1, 30f, 70f);
            data.Add(hex, 2, 0, -20f, 120f);
            data.Add(hex, 3, 2, 0f, -70f);
            data.Add(hex, 12, 8, 40f, 40f);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Drags))]
    public void APieceLandsOnTheCellsItsMarksShowAtTheRelease(bool hex, int steps, int hold, float dx, float dy)
    {
        if (hex)
        {
            using HexScene s = HexScene.Saved("0,3,1", "0,1,2");
            GameHex2048Controller c = s.Controller;
            // The saved tile at (0, 3) is left out of the landed cells, as it was there before the
            // drag. It has power 1 and the piece power 2, so they cannot merge and hide where the
            // piece landed.
            Check(new Rig(s.Host, s.Tray!.GameObject.Position, s.CellPoint,
                () => Marked((r, col) => c.GetGrid(r, col)?.IsMatchShown == true, UtilsHex.BOARD_DEFINE),
                () => c.game.Board.Tiles.Where(t => t.row != 0 || t.col != 3).Select(t => new Coords(t.row, t.col)).ToList()),
                steps, hold, new Vector2(dx, dy), HexShapeSc.LIFT, new Coords(3, 6));
        }
        else
        {
            using MergedScene s = MergedScene.Open(prepare: MergedScene.SavedGame("0,11,3,5", 0, "......"));
            s.WaitIdle();
            GameMergedController c = s.Controller;
            // The board starts empty, so its blocks after the release are the piece's own. The
            // halves have powers 3 and 5 and do not merge with each other.
            Check(new Rig(s.Host, s.Piece.GameObject.Position, (r, col) => c.blockLayer!.TransformPoint(UtilsMerged.GetBlockPos(r, col)),
                () => Marked((r, col) => c.Cell(r, col)?.IsMatchShown == true, AllSquareCells()),
                () => c.board.Blocks.Select(b => new Coords(b.Row, b.Col)).ToList()),
                steps, hold, new Vector2(dx, dy), MergedShapeSc.LIFT, new Coords(2, 2));
        }
    }

    [Theory]
    [InlineData("0,11,3,5", 0f, 0f)] // a flat domino, its middle on a cell centre
    [InlineData("0,12,3,5", 0f, 0f)] // an upright one
    [InlineData("0,11,3,5", 80f, 0f)] // its middle on the line between two cells
    public void ADominoHeldWithItsMiddleOverACellCentreLands(string tray, float dx, float dy)
    {
        using MergedScene s = MergedScene.Open(prepare: MergedScene.SavedGame(tray, 0, "......"));
        s.WaitIdle();
        GameMergedController c = s.Controller;
        Vector2 start = s.Piece.GameObject.Position;
        // A carried piece rides LIFT above the finger, so the finger must end that much below the
        // point where the piece should be.
        Vector2 end = c.blockLayer!.TransformPoint(UtilsMerged.GetBlockPos(2, 2)) + new Vector2(dx, dy) - new Vector2(0f, MergedShapeSc.LIFT);
        s.Host.PressDown(start);
        s.Host.Step();
        for (int i = 1; i <= 12; i++)
        {
            s.Host.MoveTo(Vector2.Lerp(start, end, i / 12f));
            s.Host.Step();
        }

        // Ten still frames let the piece reach its place over the finger, so this test is about
        // the final position and not about the rise.
        s.Host.Step(10);
        s.Host.Release(end);
        s.Host.Step();

        // Both halves must be on the board; a refused drop would leave it at zero.
        Assert.Equal(2, c.board.Count);
    }

    /// <summary>
    /// Runs one drag through the rig. The offset moves the piece off the target cell's centre, and
    /// the lift is taken away to turn the piece's place into the finger's.
    /// </summary>
    private static void Check(Rig rig, int steps, int hold, Vector2 offset, float lift, Coords target)
    {
        Vector2 end = rig.CellPoint(target.row, target.col) + offset - new Vector2(0f, lift);
        rig.Host.PressDown(rig.PieceAt);
        rig.Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            rig.Host.MoveTo(Vector2.Lerp(rig.PieceAt, end, i / (float)steps));
            rig.Host.Step();
        }

        rig.Host.Step(hold);
        // The marks are read before the release, since they belong to the piece still being
        // carried. ToList in Marked fixes the answer at this moment; a lazy query would look again
        // after the drop.
        List<Coords> marked = rig.Marked();
        rig.Host.Release(end);
        rig.Host.Step();

        // Sorting makes the order of cells irrelevant. Two empty lists also agree: a piece that
        // shows no marks must go back without landing.
        Assert.Equal(Sorted(marked), Sorted(rig.Landed()));
    }

    /// <summary>
    /// A cell with no grid object yields null in the callers' test and counts as unmarked.
    /// </summary>
    private static List<Coords> Marked(Func<int, int, bool> shown, IEnumerable<Coords> cells) => cells.Where(c => shown(c.row, c.col)).ToList();

    private static IEnumerable<Coords> AllSquareCells()
    {
        for (int r = 0; r < UtilsMerged.ROWS; r++)
        {
            for (int c = 0; c < UtilsMerged.COLS; c++)
            {
                yield return new Coords(r, c);
            }
        }
    }

    private static List<Coords> Sorted(List<Coords> cells) => cells.OrderBy(c => c.row).ThenBy(c => c.col).ToList();
}
