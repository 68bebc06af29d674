namespace SlayerCamp.Engine;

/// <summary>Another element, or none, was pressed after this one was selected.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect(PointerEventData eventData);
}
