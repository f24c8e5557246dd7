using Tolvex.Game.Games.Block1010;

namespace Tolvex.Game.Games.SharedDialogs;

/// <summary>The block-puzzle piece that the knock and refresh offers show: at (0, 50), 1.7 times its size, without its rotate mark.</summary>
public static class ShapePreview
{
    public static Shape1010Sc Show(GameObject layer, int shapeId, int shapeColor, int shapeIndex)
    {
        Shape1010Sc view = Shape1010Sc.Create(layer);
        view.GameObject.LocalPosition = new Vector2(0f, 50f);
        view.GameObject.LocalScale = new Vector2(1.7f, 1.7f);
        view.InitShapeInfo(shapeId, shapeColor, shapeIndex);
        view.HideRotate();
        return view;
    }
}
