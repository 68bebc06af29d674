namespace SlayerCamp.Engine.UI;

/// <summary>The pointer that went down over this element was released, wherever it is now.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>Called in the frame the pointer that went down over the element is released, wherever it is.</summary>
    void OnPointerUp(PointerEventData eventData);
}
