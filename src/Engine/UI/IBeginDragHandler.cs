namespace SlayerCamp.Engine.UI;

/// <summary>The held pointer moved past the drag threshold for the first time.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>Called once per press, when the held pointer first moves past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
