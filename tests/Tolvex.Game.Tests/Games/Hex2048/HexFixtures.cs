/*
 * Builds hex games from short texts or from a rule per cell, and turns a game back into text for
 * comparison. Tiles go straight onto the board, so a test can set up positions without playing to
 * them.
 */
using System.Globalization;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Hex2048;

/// <summary>Small boards for rule tables: "row,col,power|row,col,power".</summary>
internal static class HexFixtures
{
    public static HexGame Game(string board, HexPiece? piece = null)
    {
        var game = new HexGame { Piece = piece };
        // Dropping blank entries lets an empty text stand for an empty board.
        foreach (string tile in board.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            int[] n = tile.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
            game.Board.Add(n[0], n[1], n[2]);
        }

        return game;
    }

    /// <summary>Every cell but <paramref name="free"/> holds the power <paramref name="power"/> gives it.</summary>
    public static HexGame Full(Func<Coords, int> power, params Coords[] free)
    {
        var game = new HexGame();
        foreach (Coords c in UtilsHex.BOARD_DEFINE)
        {
            // Coords compare by value, so callers can pass newly made cells as the free ones.
            if (!free.Contains(c))
            {
                game.Board.Add(c.row, c.col, power(c));
            }
        }

        return game;
    }

    /// <summary>The board as "row,col,power" sorted by cell, for comparisons.</summary>
    public static string Layout(HexGame game) =>
        string.Join("|", game.Board.Tiles.OrderBy(t => t.row).ThenBy(t => t.col).Select(t => FormattableString.Invariant($"{t.row},{t.col},{t.power}")));

    /// <summary>
    /// Lists the resolver's steps in their own order, as that order is what a test compares.
    /// </summary>
    public static string Kinds(HexGame game) => string.Join(" ", game.Resolver.Steps.Select(s => s.Kind.ToString()));
}
