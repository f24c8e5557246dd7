using Tolvex.Engine.Input;

namespace Tolvex.Game.Games.Merged;

/// <summary>
/// Takes the presses over the play area and hands them to the controller: the press, every frame the
/// pointer moved while held (with its movement since the last report and since the press), and the
/// release. A press while the controller does not accept input reports nothing, its release included.
/// </summary>
public sealed class MergedTouchListner : Component, IPointerDownHandler, IPointerUpHandler
{
    public GameMergedController? gameController;
    public bool isTouchBegin;
    public Vector2 touchStartPos;
    public Vector2 prevTouchPos;
    public GameObject? currentSelectedShape;

    public void OnPointerDown(PointerEventData eventData)
    {
        GameMergedController? c = Controller();
        if (c != null && !c.knockingShape && c.canOperate)
        {
            isTouchBegin = true;
            touchStartPos = prevTouchPos = eventData.Position;
            c.OnTouchBegan(eventData.Position);
        }
        else
        {
            isTouchBegin = false;
            touchStartPos = prevTouchPos = Vector2.Zero;
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isTouchBegin)
        {
            return;
        }

        isTouchBegin = false;
        Controller()?.OnTouchEnded(eventData.Position - prevTouchPos);
    }

    protected override void Update()
    {
        if (isTouchBegin && PointerInput.IsDown)
        {
            ReportMove(PointerInput.Position);
        }
    }

    private void ReportMove(Vector2 current)
    {
        if (current == prevTouchPos)
        {
            return;
        }

        Vector2 delta = current - prevTouchPos;
        prevTouchPos = current;
        Controller()?.OnTouchMoved(current, delta, current - touchStartPos);
    }

    private GameMergedController? Controller()
    {
        if (gameController is not { IsDestroyed: false })
        {
            gameController = GameObject.FindByName(GameMergedController.OBJECT_NAME)?.GetComponent<GameMergedController>();
        }

        return gameController;
    }
}
