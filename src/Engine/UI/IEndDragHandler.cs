namespace SlayerCamp.Engine.UI;

/// <summary>The pointer was released after a drag that began on this element.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>Called once when the pointer is released after a drag.</summary>
    void OnEndDrag(PointerEventData eventData);
}
