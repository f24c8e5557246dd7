/*
 * Supplies the hex board's cell positions, number colours and step length to the inherited trail,
 * and builds the tile image and layer it is drawn with.
 */
using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>A merge trail over the hex board. No rule of the game shows it.</summary>
public sealed class HexTailSc : MergeTailSc
{
    /// <summary>
    /// Neighbours in a row are two columns apart, at 75 units a column.
    /// </summary>
    protected override float CellStep => 150f;

    public static HexTailSc Create(GameObject parent)
    {
        HexArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, "Tail", Vector2.Zero);
        Image block = Ui.Image(root, "Base", HexArt.TILE, Color.White, new Vector2(HexArt.TILE_W, HexArt.TILE_H));
        GameObject layer = Ui.Node(root, "TailLayer", Vector2.Zero);
        return Build<HexTailSc>(root, block, layer, ArtNames.PILL, "t");
    }

    protected override Vector2 CellPosition(int row, int col) => UtilsHex.GetBlockPos(row, col);

    protected override Color ColorOf(int number) => UtilsHex.GetColorOfNumber(number);
}
