/*
 * Turns a press and release on the board area into a cell for the controller's waiting good. The
 * press counts only while the controller can operate, and isTouchBegin carries that answer to the
 * release, which converts its own point to local space and passes the cell to OnGoodsTouchOn.
 */
namespace Tolvex.Game.Games.Shoot2048;

/// <summary>The board area that takes the taps of a waiting good; its local origin is the board's centre.</summary>
public sealed class GoodsTouchListener : Component, IPointerDownHandler, IPointerUpHandler
{
    public Shoot2048Controller? gameController;
    public bool isTouchBegin;
    public Vector2 prevTouchPos;

    public static Coords GetTouchCoords(Vector2 p) => Shoot2048Utils.GetTouchCoords(p);

    public Vector2 Convert2LocalPosition(Vector2 canvasPoint) => GameObject.InverseTransformPoint(canvasPoint);

    /// <summary>
    /// Looks the controller up by name only when none has been assigned already.
    /// </summary>
    protected override void Awake() =>
        gameController ??= GameObject.FindByName(Shoot2048Controller.OBJECT_NAME)?.GetComponent<Shoot2048Controller>();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (gameController != null && gameController.CanOperate())
        {
            isTouchBegin = true;
            prevTouchPos = Convert2LocalPosition(eventData.Position);
        }
        else
        {
            isTouchBegin = false;
            prevTouchPos = Vector2.Zero;
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isTouchBegin)
        {
            return;
        }

        isTouchBegin = false;
        // The release point picks the cell, so a finger may slide to another block before lifting.
        prevTouchPos = Convert2LocalPosition(eventData.Position);
        gameController?.OnGoodsTouchOn(GetTouchCoords(prevTouchPos));
    }
}
