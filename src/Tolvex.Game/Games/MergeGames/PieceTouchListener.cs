using Tolvex.Engine.Input;

namespace Tolvex.Game.Games.MergeGames;

/// <summary>
/// Takes the presses over a merge game's play area and hands them to its controller: the press, every frame
/// the pointer moved while held (with its movement since the last report and since the press), and the
/// release. A press while the controller takes no touches reports nothing, its release included.
/// </summary>
/// <typeparam name="TController">The controller, found by its object name when not wired.</typeparam>
public abstract class PieceTouchListener<TController> : Component, IPointerDownHandler, IPointerUpHandler
    where TController : Component, IPieceTouchTarget
{
    public TController? gameController;
    public bool isTouchBegin;
    public Vector2 touchStartPos;
    public Vector2 prevTouchPos;
    public GameObject? currentSelectedShape;

    public void OnPointerDown(PointerEventData eventData)
    {
        TController? c = Controller();
        if (c != null && c.TakesTouches)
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

    protected override void Awake() => Controller();

    protected override void Update()
    {
        if (!isTouchBegin || !PointerInput.IsDown)
        {
            return;
        }

        Vector2 current = PointerInput.Position;
        if (current != prevTouchPos)
        {
            Vector2 delta = current - prevTouchPos;
            prevTouchPos = current;
            Controller()?.OnTouchMoved(current, delta, current - touchStartPos);
        }
    }

    private TController? Controller()
    {
        if (gameController is not { IsDestroyed: false })
        {
            gameController = GameObject.FindByName(IPieceTouchTarget.OBJECT_NAME)?.GetComponent<TController>();
        }

        return gameController;
    }
}
