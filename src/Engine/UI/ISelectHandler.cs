namespace SlayerCamp.Engine.UI;

/// <summary>This element became the selected one (pressed).</summary>
public interface ISelectHandler : IEventSystemHandler
{
    /// <summary>Called when a press selects the element.</summary>
    void OnSelect(PointerEventData eventData);
}
