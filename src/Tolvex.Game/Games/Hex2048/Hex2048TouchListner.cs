using Tolvex.Engine.Input;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>Passes presses over the play area to the controller: the press, every movement while held, the release.</summary>
public sealed class Hex2048TouchListner : Component, IPointerDownHandler, IPointerUpHandler
{
    public GameHex2048Controller? gameController;
    public bool isTouchBegin;
    public Vector2 touchStartPos;
    public Vector2 prevTouchPos;
    public GameObject? currentSelectedShape;

    public void OnPointerDown(PointerEventData data)
    {
        GameHex2048Controller? c = Controller();
        if (c != null && !c.knockingShape && c.canOperate)
        {
            isTouchBegin = true;
            touchStartPos = prevTouchPos = data.Position;
            c.OnTouchBegan(data.Position);
        }
        else
        {
            isTouchBegin = false;
            touchStartPos = prevTouchPos = Vector2.Zero;
        }
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (!isTouchBegin)
        {
            return;
        }

        isTouchBegin = false;
        Controller()?.OnTouchEnded(data.Position - prevTouchPos);
    }

    protected override void Awake() => Controller();

    protected override void Update()
    {
        if (!isTouchBegin)
        {
            return;
        }

        Vector2 current = PointerInput.Position;
        if (current != prevTouchPos)
        {
            Controller()?.OnTouchMoved(current, current - prevTouchPos, current - touchStartPos);
            prevTouchPos = current;
        }
    }

    private GameHex2048Controller? Controller() =>
        gameController is { IsDestroyed: false } ? gameController
            : gameController = GameObject.FindByName(GameHex2048Controller.OBJECT_NAME)?.GetComponent<GameHex2048Controller>();
}
