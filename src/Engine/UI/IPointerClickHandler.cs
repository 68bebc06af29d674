namespace SlayerCamp.Engine.UI;

/// <summary>The pointer went down and up over this same element.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>Called when the pointer is released over the element it went down on.</summary>
    void OnPointerClick(PointerEventData eventData);
}
