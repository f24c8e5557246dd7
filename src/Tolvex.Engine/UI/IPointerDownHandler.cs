namespace Tolvex.Engine.UI;

/// <summary>Called when the pointer goes down on the object or on one below it that has no handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
