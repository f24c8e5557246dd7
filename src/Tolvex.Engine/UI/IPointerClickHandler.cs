namespace Tolvex.Engine.UI;

/// <summary>Called when the pointer is pressed and released on the object without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
