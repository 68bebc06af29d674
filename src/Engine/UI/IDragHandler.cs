namespace SlayerCamp.Engine.UI;

/// <summary>The pointer moved while held, after the drag began on this element.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>Called each frame the held pointer moves, after the drag began.</summary>
    void OnDrag(PointerEventData eventData);
}
