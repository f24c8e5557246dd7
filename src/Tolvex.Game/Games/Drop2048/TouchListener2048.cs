namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// The touch area over the board: the falling block follows the finger's column while it is down, and
/// lifting the finger drops it in the column under it. Its rectangle is centred on the board, so local
/// x = 0 is the middle of column 2.
/// </summary>
public sealed class TouchListener2048 : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public Drop2048Controller? gameController;
    public bool isTouchBegin;
    public Vector2 prevTouchPos;

    /// <summary>The column under local x: 186 units each, anything beyond the board in its nearest edge column.</summary>
    public static int GetTouchCol(float posX)
    {
        float w = Drop2048Utils.GetBoardWidth();
        float u = posX + (w / 2f);
        if (u > w)
        {
            u = w - 1f;
        }

        return u < 0f ? 0 : Math.Min((int)MathF.Floor(u / Drop2048Config.BLOCK_SIZE), Drop2048Config.COL_COUNT - 1);
    }

    /// <summary>A canvas point in this area's own space.</summary>
    public Vector2 Convert2LocalPosition(Vector2 canvasPoint) => GameObject.InverseTransformPoint(canvasPoint);

    public void OnPointerDown(PointerEventData eventData)
    {
        Drop2048Controller? c = Controller();
        if (c == null || !c.CanOperate())
        {
            isTouchBegin = false;
            prevTouchPos = Vector2.Zero;
            return;
        }

        isTouchBegin = true;
        prevTouchPos = Convert2LocalPosition(eventData.Position);
        c.OnChangeCol(GetTouchCol(prevTouchPos.X));
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isTouchBegin)
        {
            return;
        }

        Vector2 local = Convert2LocalPosition(eventData.Position);
        if (local != prevTouchPos)
        {
            prevTouchPos = local;
            Controller()?.OnChangeCol(GetTouchCol(local.X));
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isTouchBegin)
        {
            return;
        }

        isTouchBegin = false;
        prevTouchPos = Convert2LocalPosition(eventData.Position);
        int col = GetTouchCol(prevTouchPos.X);
        Drop2048Controller? c = Controller();
        c?.OnChangeCol(col);
        c?.DoDropNumber(col);
    }

    protected override void Awake() =>
        gameController ??= GameObject.FindByName(Drop2048Controller.OBJECT_NAME)?.GetComponent<Drop2048Controller>();

    private Drop2048Controller? Controller() =>
        gameController ??= GameObject.FindByName(Drop2048Controller.OBJECT_NAME)?.GetComponent<Drop2048Controller>();
}
