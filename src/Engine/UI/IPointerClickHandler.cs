namespace SlayerCamp.Engine;

/// <summary>The pointer went down and up over this same element.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
