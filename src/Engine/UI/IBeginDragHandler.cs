namespace SlayerCamp.Engine;

/// <summary>The held pointer moved past the drag threshold for the first time.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
