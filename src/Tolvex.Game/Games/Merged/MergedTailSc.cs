using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Merged;

/// <summary>The trail along one straight run of a merge path on the merge board, a soft band over a glowing base.</summary>
public sealed class MergedTailSc : MergeTailSc
{
    protected override float CellStep => UtilsMerged.BLOCK_SIZE;

    protected override bool FadesBase => true;

    /// <summary>Builds a trail under the merge layer; <see cref="MergeTailSc.InitTailAnimation"/> lays it out.</summary>
    public static MergedTailSc Create(GameObject layer)
    {
        MergedArt.EnsureRegistered();
        GameObject root = Ui.Node(layer, "Tail", new Vector2(UtilsMerged.BLOCK_SIZE, UtilsMerged.BLOCK_SIZE));
        Image glow = Ui.Image(root, "Base", MergedArt.TRAIL_BASE, Color.White, new Vector2(150f, 150f));
        GameObject tails = Ui.Node(root, "TailLayer", new Vector2(TAIL_SIZE, TAIL_SIZE));
        return Build<MergedTailSc>(root, glow, tails, MergedArt.STRIP, "T");
    }

    protected override Vector2 CellPosition(int row, int col) => UtilsMerged.GetBlockPos(row, col);

    protected override Color ColorOf(int number) => UtilsMerged.GetColorOfNumber(number);

    // The middle strips brightest, the edges a little see-through: a soft band rather than bars.
    protected override void PaintStrip(int index, GameObject strip, Color color)
    {
        float light = index == 2 ? 0.2f : index is 1 or 3 ? 0.08f : 0f;
        base.PaintStrip(index, strip, Color.Lerp(color, Color.White, light));
    }

    protected override void PaintBase(Color color) => base.PaintBase(color.WithAlpha(0.85f));
}
