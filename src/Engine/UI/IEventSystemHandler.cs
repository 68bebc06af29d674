namespace SlayerCamp.Engine.UI;

/// <summary>Marks components that take UI events; the event system looks for them from the hit object upwards.</summary>
public interface IEventSystemHandler;
