namespace Tolvex.Engine.UI;

/// <summary>Called when a press on the object or below it moves farther than the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
