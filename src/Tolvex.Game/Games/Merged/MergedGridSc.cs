using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Merged;

/// <summary>One cell of the merge board: its rounded square, the drop mark and the glow of an explosion.</summary>
public sealed class MergedGridSc : MergeGridSc
{
    /// <summary>Builds a cell named row_col under <paramref name="layer"/> at its board position.</summary>
    public static MergedGridSc Create(GameObject layer, int row, int col)
    {
        GameObject root = Ui.Node(layer, GameMergedController.GetGridName(row, col), new Vector2(UtilsMerged.BLOCK_SIZE, UtilsMerged.BLOCK_SIZE), UtilsMerged.GetBlockPos(row, col));
        Image bg = Ui.Image(root, "Bg", MergedArt.CELL, Color.White, new Vector2(158f, 158f));
        Image match = Ui.Image(root, "Match", MergedArt.MATCH, Color.White.WithAlpha(0f), new Vector2(158f, 158f));
        Image glow = Ui.Image(root, "Highlight", MergedArt.HIGHLIGHT, Color.White, new Vector2(200f, 200f));
        return Wire<MergedGridSc>(root, bg, match, glow, row, col);
    }
}
