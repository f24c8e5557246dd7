/*
 * Pins the geometry and the piece rules of the hex board without a scene or host. Cells use
 * doubled columns: row plus column is odd, and neighbours in a row lie two columns apart. The
 * later tests place tiles through the fixtures and ask which powers new pieces may have and
 * whether a piece still fits. Several results depend on table order, so the order is checked as
 * well as the content.
 */
using System.Numerics;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Hex2048;

public sealed class HexBoardTests
{
    [Fact]
    public void TheBoardHas37CellsRowByRowWithOddRowPlusCol()
    {
        Assert.Equal(37, UtilsHex.BOARD_DEFINE.Length);
        Assert.All(UtilsHex.BOARD_DEFINE, c => Assert.Equal(1, (c.row + c.col) % 2));
        // The rows add up to 37: 4 + 5 + 6 + 7 + 6 + 5 + 4.
        Assert.Equal(new[] { 4, 5, 6, 7, 6, 5, 4 }, UtilsHex.BOARD_DEFINE.GroupBy(c => c.row).Select(g => g.Count()));
        Assert.Equal(UtilsHex.BOARD_DEFINE.OrderBy(c => c.row).ThenBy(c => c.col), UtilsHex.BOARD_DEFINE);
        Assert.Equal(new Coords(0, 3), UtilsHex.BOARD_DEFINE[0]);
        Assert.Equal(new Coords(6, 9), UtilsHex.BOARD_DEFINE[^1]);
    }

    /// <summary>
    /// (3,5) fails on parity. (0,1) and (3,14) have an odd sum but lie outside their rows, as row 0
    /// starts at column 3 and row 3 ends at column 12.
    /// </summary>
    [Theory]
    [InlineData(3, 5, false)]
    [InlineData(0, 1, false)]
    [InlineData(3, 14, false)]
    [InlineData(-1, 4, false)]
    [InlineData(3, 0, true)]
    [InlineData(6, 9, true)]
    [InlineData(3, 6, true)]
    public void CellsInAndOutOfTheBoard(int row, int col, bool inBoard) => Assert.Equal(inBoard, UtilsHex.IsGridInBoard(row, col));

    /// <summary>
    /// The centre (3,6) is the origin and a column is 75 wide, so column 11 gives (11 - 6) * 75 =
    /// 375. Three rows give 389, not 3 * 129 = 387, so the fraction is dropped after multiplying.
    /// It is dropped towards zero, which keeps -389 and 389 mirrored.
    /// </summary>
    [Theory]
    [InlineData(0, 3, -225, -389)]
    [InlineData(6, 9, 225, 389)]
    [InlineData(3, 6, 0, 0)]
    [InlineData(1, 2, -300, -259)]
    [InlineData(2, 11, 375, -129)]
    [InlineData(3, 0, -450, 0)]
    [InlineData(5, 10, 300, 259)]
    public void BlockPositionsUseIntegerArithmetic(int row, int col, float x, float y) => Assert.Equal(new Vector2(x, y), UtilsHex.GetBlockPos(row, col));

    [Fact]
    public void NeighboursComeInTheGamesOrderAndSkipCellsOffTheBoard()
    {
        var centre = new Coords(3, 6);
        Coords[] six = UtilsHex.NEIGHBOURS.Select(n => new Coords(centre.row + n.dr, centre.col + n.dc)).ToArray();
        Assert.Equal(new[] { new Coords(4, 7), new Coords(3, 8), new Coords(2, 7), new Coords(2, 5), new Coords(3, 4), new Coords(4, 5) }, six);
        // UP_LEFT has the number 6, the length of the table and not its last index, so a direction
        // cannot index the table directly.
        Assert.Equal(HexDirection.UP_LEFT, (HexDirection)UtilsHex.NEIGHBOURS.Length);

        // A corner cell keeps three neighbours.
        Assert.Equal(3, UtilsHex.NEIGHBOURS.Count(n => UtilsHex.IsGridInBoard(0 + n.dr, 3 + n.dc)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void ColoursOutsideTheTableAreWhite(int power) => Assert.Equal(new Engine.Core.Color(1f, 1f, 1f, 1f), UtilsHex.GetColorOfNumber(power));

    [Fact]
    public void TheColourTableStartsAt2AndEndsAt1024() =>
        Assert.Equal((Engine.Core.Color.FromRgb(0x8C80FB), Engine.Core.Color.FromRgb(0x8491A7)), (UtilsHex.GetColorOfNumber(1), UtilsHex.GetColorOfNumber(10)));

    [Fact]
    public void SixTurnsOfAPairComeBackAndKeepThePowers()
    {
        var piece = new HexPiece(11, new[] { 1, 3 });
        var ids = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            piece.Rotate();
            ids.Add(piece.ShapeId);
        }

        // A pair has six orientations, 11 to 16, and the sixth turn wraps from 16 to 11. Turning
        // changes the id and leaves the order of the powers alone.
        Assert.Equal(new[] { 12, 13, 14, 15, 16, 11 }, ids);
        Assert.Equal(new[] { 1, 3 }, piece.Powers);
        Assert.Equal("0,11,1,3", piece.ToSaveString());
        Assert.Equal("0,1,4", new HexPiece(1, new[] { 4 }).ToSaveString());
        Assert.Throws<InvalidOperationException>(() => ShapeHex2048Utils.GetShapeByCoords(2, new List<Coords> { new(5, 5) }));
        // An unknown id gives shape 1 and no error, so code that must refuse such an id has to
        // check for it itself.
        Assert.Equal(1, ShapeHex2048Utils.GetShapeInfo(99).shapeID);
    }

    [Theory]
    // Empty board: tiles 2 and 4 only.
    [InlineData("", "1,2")]
    // The only tile with room around it is a 512: powers up to 7.
    [InlineData("3,6,9", "1,2,3,4,5,6,7")]
    [InlineData("3,6,3|3,8,2", "1,2,3")]
    public void NewPiecesDrawFromThePowersTheBoardAllows(string board, string powers)
    {
        HexGame game = HexFixtures.Game(board);
        Assert.Equal(powers, string.Join(",", game.Board.GetAvailablePowerList()));
    }

    [Fact]
    public void AFullBoardAllowsOnlyTheTwo()
    {
        HexGame game = HexFixtures.Full(c => 5);
        // No tile has a free cell beside it, so the fives add nothing and power 1 is left. An
        // empty board, by contrast, allows 1 and 2.
        Assert.Equal(new[] { 1 }, game.Board.GetAvailablePowerList());
    }

    [Fact]
    public void APairThatFitsOnlyTurnedStaysEnabled()
    {
        // Every cell full but (3,6) and (4,7): only the up-right pair orientation fits.
        HexGame game = HexFixtures.Full(c => (c.row + c.col) % 4 == 1 ? 3 : 4, new Coords(3, 6), new Coords(4, 7));
        game.Piece = new HexPiece(11, new[] { 1, 2 });
        // The free cells lie up-right of each other, so the pair does not fit as it stands. The
        // piece still counts as enabled because one of its turns fits; testing the current
        // orientation alone would end the game too early.
        Assert.False(game.Board.HasSolutionForShape(game.Piece.Info));
        Assert.True(game.IsPieceEnabled);
        game.Piece = new HexPiece(1, new[] { 1 });
        Assert.True(game.IsPieceEnabled);
        // Filling the last two cells leaves no room even for the single, which ends the game.
        game.Board.Add(3, 6, 1);
        game.Board.Add(4, 7, 2);
        Assert.True(game.IsGameOver);
    }
}
