namespace SlayerCamp.Engine.UI;

/// <summary>The pointer went down over this element (or a child without its own handler).</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>Called in the frame the pointer goes down over the element.</summary>
    void OnPointerDown(PointerEventData eventData);
}
