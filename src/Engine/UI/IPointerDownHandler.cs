namespace SlayerCamp.Engine;

/// <summary>The pointer went down over this element (or a child without its own handler).</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
