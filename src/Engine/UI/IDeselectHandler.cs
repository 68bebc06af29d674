namespace SlayerCamp.Engine.UI;

/// <summary>Another element, or none, was pressed after this one was selected.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    /// <summary>Called when a press lands elsewhere (or nowhere) after this element was selected.</summary>
    void OnDeselect(PointerEventData eventData);
}
