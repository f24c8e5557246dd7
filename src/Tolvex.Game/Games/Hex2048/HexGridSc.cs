/*
 * Builds one board cell: a node named after its row and column, placed by the board's own cell
 * geometry, with three stacked images that the inherited Wire binds to the component together with
 * the cell's coordinates.
 */
using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>One hex board cell: its sunken hexagon, the white drop mark and the flash of an explosion.</summary>
public sealed class HexGridSc : MergeGridSc
{
    public static HexGridSc Create(GameObject parent, int row, int col)
    {
        HexArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, FormattableString.Invariant($"{row}_{col}"), new Vector2(HexArt.TILE_W, HexArt.TILE_H), UtilsHex.GetBlockPos(row, col));
        Image bg = Ui.Image(root, "Bg", HexArt.CELL, HexArt.CellColor, new Vector2(HexArt.TILE_W, HexArt.TILE_H));
        // Starts at alpha 0, so the mark exists from the beginning but stays invisible until its
        // alpha is raised.
        Image match = Ui.Image(root, "Match", HexArt.MATCH, new Color(1f, 1f, 1f, 0f), new Vector2(HexArt.TILE_W, HexArt.TILE_H));
        Image flash = Ui.Image(root, "Highlight", HexArt.FLASH, Color.White, new Vector2(HexArt.TILE_W, HexArt.TILE_H));
        return Wire<HexGridSc>(root, bg, match, flash, row, col);
    }
}
