namespace Tolvex.Engine.UI;

/// <summary>Called when the pointer that went down on the object is released (wherever it is), or the press turns into a drag of another object.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
