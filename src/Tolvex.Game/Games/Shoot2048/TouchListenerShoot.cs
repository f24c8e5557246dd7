using Tolvex.Engine.Input;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>
/// The aiming area over the board and the shooter: a finger down aims at the column under it, moving it
/// follows, and lifting it shoots into the column under it. Its rectangle shares the board's horizontal
/// centre, so local x = 0 is the middle of column 2.
/// </summary>
public sealed class TouchListenerShoot : Component, IPointerDownHandler, IPointerUpHandler
{
    public Shoot2048Controller? gameController;
    public bool isTouchBegin;
    public Vector2 prevTouchPos;

    public static int GetTouchCol(float posX) => Shoot2048Utils.GetTouchCol(posX);

    /// <summary>A canvas point in this area's own space.</summary>
    public Vector2 Convert2LocalPosition(Vector2 canvasPoint) => GameObject.InverseTransformPoint(canvasPoint);

    protected override void Awake() =>
        gameController ??= GameObject.FindByName(Shoot2048Controller.OBJECT_NAME)?.GetComponent<Shoot2048Controller>();

    public void OnPointerDown(PointerEventData eventData)
    {
        isTouchBegin = true;
        prevTouchPos = Convert2LocalPosition(eventData.Position);
        gameController?.OnChangeCol(GetTouchCol(prevTouchPos.X));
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
        gameController?.OnChangeCol(col);
        gameController?.OnReleaseHand(col);
    }

    protected override void Update()
    {
        if (!isTouchBegin)
        {
            return;
        }

        Vector2 p = Convert2LocalPosition(PointerInput.Position);
        if (p != prevTouchPos)
        {
            prevTouchPos = p;
            gameController?.OnChangeCol(GetTouchCol(p.X));
        }
    }
}
