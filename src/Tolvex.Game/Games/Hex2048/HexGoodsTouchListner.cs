namespace Tolvex.Game.Games.Hex2048;

/// <summary>Turns taps on the goods-use panel into board cells for the controller; the panel covers board and tray.</summary>
public sealed class HexGoodsTouchListner : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The board's tile layer: taps are mapped in its units.</summary>
    public GameObject? boardLayer;
    public GameHex2048Controller? gameController;
    public bool isTouchBegin;
    public Vector2 prevTouchPos;

    public void OnPointerDown(PointerEventData data)
    {
        GameHex2048Controller? c = Controller();
        if (c != null && c.CanOperate())
        {
            isTouchBegin = true;
            prevTouchPos = Convert2LocalPosition(data.Position);
        }
        else
        {
            isTouchBegin = false;
            prevTouchPos = Vector2.Zero;
        }
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (!isTouchBegin)
        {
            return;
        }

        isTouchBegin = false;
        prevTouchPos = Convert2LocalPosition(data.Position);
        Controller()?.OnGoodsTouchOn(GetTouchCoords(prevTouchPos));
    }

    public Vector2 Convert2LocalPosition(Vector2 canvasPos) => boardLayer?.InverseTransformPoint(canvasPos) ?? canvasPos;

    /// <summary>The first cell in board order whose centre lies within 75 units, else (-1, -1).</summary>
    public static Coords GetTouchCoords(Vector2 localPos)
    {
        foreach (Coords c in UtilsHex.BOARD_DEFINE)
        {
            if (Vector2.Distance(UtilsHex.GetBlockPos(c), localPos) <= 75f)
            {
                return c;
            }
        }

        return new Coords(-1, -1);
    }

    private GameHex2048Controller? Controller() =>
        gameController is { IsDestroyed: false } ? gameController
            : gameController = GameObject.FindByName(GameHex2048Controller.OBJECT_NAME)?.GetComponent<GameHex2048Controller>();
}
