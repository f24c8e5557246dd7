/*
 * Plays the tray piece with raw presses, moves and releases on the headless host, then compares
 * the model, the tray view, the cell marks and the stored strings. A short touch turns the piece,
 * a longer drag carries it, and the release either places it or sends it back. The host is stepped
 * between the touch events so that the scene meets each one in a frame of its own. The last test
 * leaves the tray and follows the scene through a pause and a video.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Hex2048;

/// <summary>Picking, carrying, turning and dropping the tray piece by touch.</summary>
public sealed class HexPlacementTests
{
    [Fact]
    public void ATapTurnsAPairAndSoDoesADragShorterThanTenUnits()
    {
        using HexScene s = HexScene.Saved("0,3,1", "0,11,3,5");
        s.Host.StepSeconds(0.3f);
        s.TapPiece();
        // One turn moves the shape from 11 to 12 and leaves the powers alone; model, tray and
        // stored piece must agree, or a reopened game would show another orientation.
        Assert.Equal(12, s.Model.Piece!.ShapeId);
        Assert.Equal("0,12,3,5", s.Tray!.GetShapeInfoAsString());
        Assert.Equal("0,12,3,5", Prefs.GetString(DataHexUtils.KEY_NEXT_INFO + GameConfig.GAME_HEX2048));
        Assert.True(s.Controller.canOperate);

        Vector2 at = s.Tray.GameObject.Position;
        s.Host.PressDown(at);
        s.Host.Step();
        // The move is about 7.8 units long (the root of 36 + 25), under the limit of ten, so the
        // release counts as a tap and turns 12 into 13.
        s.Host.MoveTo(at + new Vector2(6f, 5f));
        s.Host.Step();
        s.Host.Release(at + new Vector2(6f, 5f));
        s.Host.StepSeconds(0.3f);
        Assert.Equal(13, s.Model.Piece!.ShapeId);
        Assert.Equal(new[] { 3, 5 }, s.Model.Piece.Powers);
        Assert.Equal(0f, s.Tray!.GameObject.LocalPosition.Length(), 0.01f);
    }

    [Fact]
    public void APieceLetGoWhereItDoesNotFitGoesBackToTheTray()
    {
        using HexScene s = HexScene.Saved("3,6,4", "0,1,1");
        s.Host.StepSeconds(0.3f);
        // The only tile stands on (3,6), so the drop is refused: nothing is added, the piece
        // returns exactly to its place and no drop mark is left behind.
        s.DragPieceTo(3, 6);
        s.Host.StepSeconds(0.3f);
        Assert.Equal(1, s.Model.Board.Count);
        Assert.NotNull(s.Tray);
        Assert.Equal(Vector2.Zero, s.Tray!.GameObject.LocalPosition);
        Assert.True(s.Controller.canOperate);
        Assert.All(UtilsHex.BOARD_DEFINE, c => Assert.False(s.Controller.GetGrid(c.row, c.col)!.IsMatchShown));
    }

    [Fact]
    public void TheDropMarksFollowTheCarriedPairAndADropSavesBoardTrayAndScoreTogether()
    {
        using HexScene s = HexScene.Saved("0,3,1", "0,11,2,4");
        s.Host.StepSeconds(0.3f);
        Vector2 from = s.Tray!.GameObject.Position;
        // The finger aims LIFT below the cell, corrected by the offset of block (0,0), so that the
        // carried pair's first block lies over (3,6).
        Vector2 to = s.CellPoint(3, 6) - s.Tray.GetBlockPosOfSelected(new(0, 0)) - new Vector2(0f, HexShapeSc.LIFT);
        s.Host.PressDown(from);
        s.Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            s.Host.MoveTo(Vector2.Lerp(from, to, i / 10f));
            s.Host.Step();
        }

        s.Host.StepSeconds(0.15f);
        s.Host.MoveTo(to + new Vector2(1f, 0f));
        s.Host.Step();
        Assert.True(s.Controller.GetGrid(3, 6)!.IsMatchShown);
        Assert.True(s.Controller.GetGrid(3, 8)!.IsMatchShown);
        // Shape 11 covers its target and the cell two columns to the right; counting over the
        // whole board shows that no mark from the way there remains.
        Assert.Equal(2, UtilsHex.BOARD_DEFINE.Count(c => s.Controller.GetGrid(c.row, c.col)!.IsMatchShown));
        s.Host.Release(to);
        s.Host.Step();
        Assert.Equal("0,3,1|3,6,2|3,8,4", HexScene.Layout(s.Controller));
        // Read one frame after the release, so the save has to be written with the drop itself.
        Assert.Equal(HexScene.Stored(), s.InPlay());
        Assert.Contains("put_hex", s.Host.Audio.Played);
    }

    [Fact]
    public void ADisabledPieceCannotBePicked()
    {
        // Leaves (3,6) as the single gap, too small for a pair in whatever orientation. The index
        // counts the cells left after the filter. With both revives used no offer comes up, and
        // the tray piece is disabled.
        string full = string.Join("|", UtilsHex.BOARD_DEFINE.Where(c => c != new Game.Shell.Widgets.Coords(3, 6))
            .Select((c, i) => FormattableString.Invariant($"{c.row},{c.col},{(((c.row * 3) + (c.col / 2) + (i % 2)) % 9) + 1}")));
        using HexScene s = HexScene.Saved(full, "0,11,1,1", coinRevives: 2);
        Assert.False(s.Tray!.IsEnabled());
        Assert.Contains(GameHex2048Controller.NO_MOVE, s.Host.DrawnTexts());
    }

    [Fact]
    public void BackFromTheBackgroundTheOptionsOpenButNotAfterTheScenesOwnVideo()
    {
        using HexScene s = HexScene.Saved("0,3,1", "0,1,1");
        s.Host.Pause();
        s.Host.Resume();
        s.Host.Step();
        Assert.NotNull(HeadlessHost.Find("OptionDialog"));
        s.Host.StepSeconds(0.6f);
        s.Host.Tap("Canvas/DialogLayer/OptionDialog/Dialog/BtnClose");
        s.Host.Step(2);
        Assert.Equal(0, s.Controller.dialogLayer!.ChildCount);

        // Coins for a video: no options on the way back, and 100 coins through the coin bonus.
        s.Host.StepSeconds(1.2f);
        // Taken before the video, so the reward is checked as a gain of 100 whatever the purse
        // held.
        int coins = UserData.coinAmount;
        s.Host.Tap("BtnWatchAd");
        s.Host.Step();
        Assert.True(s.Host.StepUntil(() => HeadlessHost.Find("AdClose") is { ActiveInHierarchy: true }, 900));
        s.Host.Tap("AdClose");
        s.Host.Step(2);
        Assert.Null(HeadlessHost.Find("OptionDialog"));
        Assert.True(s.Host.StepUntil(() => UserData.coinAmount == coins + 100, 400));
    }
}
