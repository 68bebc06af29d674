namespace SlayerCamp.Engine;

/// <summary>The pointer was released after a drag that began on this element.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
