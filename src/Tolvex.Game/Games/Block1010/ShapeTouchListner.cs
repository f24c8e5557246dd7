/*
 * Accepts a press only while the controller can operate, then reports movement by polling the
 * pointer once per update, since no move event is handled here. The flag set by the press gates
 * both polling and release, so a refused press produces no later calls.
 */
using Tolvex.Engine.Input;

namespace Tolvex.Game.Games.Block1010;

/// <summary>The touch area of the block puzzle: turns a press, its moves and its release into the controller's three calls.</summary>
public sealed class ShapeTouchListner : Component, IPointerDownHandler, IPointerUpHandler
{
    public Game1010Controller? gameController;
    public bool isTouchBegin;
    public Vector2 touchStartPos;
    public Vector2 prevTouchPos;
    public GameObject? currentSelectedShape;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (gameController != null && gameController.CanOperate())
        {
            isTouchBegin = true;
            prevTouchPos = touchStartPos = eventData.Position;
            gameController.OnTouchBegan(eventData.Position);
        }
        else
        {
            isTouchBegin = false;
            prevTouchPos = touchStartPos = Vector2.Zero;
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isTouchBegin)
        {
            return;
        }

        // Reports any movement since the last update before the touch ends. This also brings
        // prevTouchPos up to the release position, so the delta passed to OnTouchEnded is zero.
        Poll(eventData.Position);
        isTouchBegin = false;
        gameController?.OnTouchEnded(eventData.Position - prevTouchPos);
    }

    protected override void Awake() =>
        gameController = GameObject.FindByName(Game1010Controller.OBJECT_NAME)?.GetComponent<Game1010Controller>();

    protected override void Update()
    {
        if (isTouchBegin)
        {
            Poll(PointerInput.Position);
        }
    }

    private void Poll(Vector2 position)
    {
        // A resting finger sends no move call.
        if (position == prevTouchPos || gameController == null)
        {
            return;
        }

        // Pressed at x 100, last seen at 104 and now at 110, the step is 6 and the total 10.
        gameController.OnTouchMoved(position, position - prevTouchPos, position - touchStartPos);
        prevTouchPos = position;
    }
}
