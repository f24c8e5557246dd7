using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;
using Tolvex.Game.Shell.Ui;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Games.Merged;

/// <summary>
/// A still picture of a piece for the refresh dialog: the piece table's cells as blocks of one colour,
/// centred on the preview's origin. An id that is not in the table shows the single block.
/// </summary>
public sealed class MergedPiecePreview : Component
{
    public const float CELL = 110f;

    public int shapeId;

    public static MergedPiecePreview Create(GameObject parent, int sid, int color)
    {
        MergedArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, "ShapePreview", new Vector2(CELL * 2f, CELL * 2f));
        ShapeMergedInfo shape = ShapeMergedUtils.GetShapeInfo(sid);
        (float middleRow, float middleCol) = ShapeMergedUtils.MiddleOf(shape);
        foreach (Coords c in shape.coordsList)
        {
            Image block = Ui.Image(root, "Block", MergedArt.BLOCK, UtilsMerged.GetColorOfNumber(color), new Vector2(CELL - 6f, CELL - 6f), new Vector2((c.col - middleCol) * CELL, (c.row - middleRow) * CELL));
            block.RaycastTarget = false;
        }

        MergedPiecePreview preview = root.AddComponent<MergedPiecePreview>();
        preview.shapeId = shape.shapeID;
        return preview;
    }

    /// <summary>The preview has no turn icon to hide; kept so the dialog reads as with any piece view.</summary>
    public void HideRotate()
    {
    }
}
