namespace Tolvex.Engine.UI;

/// <summary>Called when the pointer moves during a drag that this object started.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
