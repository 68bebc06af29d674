namespace SlayerCamp.Engine;

/// <summary>This element became the selected one (pressed).</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(PointerEventData eventData);
}
