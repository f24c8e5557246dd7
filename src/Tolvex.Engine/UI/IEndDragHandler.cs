namespace Tolvex.Engine.UI;

/// <summary>Called when the pointer is released after a drag that this object started.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
