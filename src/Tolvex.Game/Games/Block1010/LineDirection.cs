/*
 * Selects which coordinate a LineOfBoard holds fixed, row or column.
 */
namespace Tolvex.Game.Games.Block1010;

public enum LineDirection
{
    LINE_ROW = 0,
    LINE_COL = 1,
}
