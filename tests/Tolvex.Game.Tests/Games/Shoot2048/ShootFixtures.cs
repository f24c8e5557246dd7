/*
 * Translates between ShootBoard and small text drawings, so board tests can state positions before
 * and after a move as they look. Board places the drawn blocks directly, without a shot or a
 * merge, and Draw reads a board back cell by cell. Drawings show block values while the board
 * stores powers; PowerOf and Shoot2048Utils.ValueOf convert between them.
 */
using System.Globalization;
using Tolvex.Game.Games.Shoot2048;

namespace Tolvex.Game.Tests.Games.Shoot2048;

/// <summary>Boards drawn as text: one line per row, row 6 (the far end) first, five values or "." per line.</summary>
internal static class ShootFixtures
{
    /// <summary>
    /// Lines left out at the end stand for empty rows: three lines fill rows 6, 5 and 4.
    /// </summary>
    public static ShootBoard Board(params string[] rowsTopFirst)
    {
        var board = new ShootBoard();
        for (int i = 0; i < rowsTopFirst.Length; i++)
        {
            int row = ShootBoard.ROWS - 1 - i;
            string[] cells = rowsTopFirst[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int col = 0; col < cells.Length; col++)
            {
                if (cells[col] != ".")
                {
                    board.Place(row, col, PowerOf(int.Parse(cells[col], CultureInfo.InvariantCulture)));
                }
            }
        }

        return board;
    }

    /// <summary>The board in the same text form, all seven rows.</summary>
    public static string[] Draw(ShootBoard board)
    {
        var lines = new string[ShootBoard.ROWS];
        for (int i = 0; i < ShootBoard.ROWS; i++)
        {
            int row = ShootBoard.ROWS - 1 - i;
            var cells = new string[ShootBoard.COLS];
            for (int col = 0; col < ShootBoard.COLS; col++)
            {
                ShootPiece? p = board.GetBlock(row, col);
                cells[col] = p == null ? "." : Shoot2048Utils.ValueOf(p.power).ToString(CultureInfo.InvariantCulture);
            }

            lines[i] = string.Join(" ", cells);
        }

        return lines;
    }

    /// <summary>
    /// 8 gives 3. The cast cuts off fractions, so values must be powers of two.
    /// </summary>
    public static int PowerOf(int value) => (int)Math.Log2(value);
}
