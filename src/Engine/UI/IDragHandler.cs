namespace SlayerCamp.Engine;

/// <summary>The pointer moved while held, after the drag began on this element.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
