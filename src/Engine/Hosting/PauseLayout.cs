namespace SlayerCamp.Engine.Hosting;

/// <summary>Where the pause panel and its entries sit, in window units with the origin at the top left and y down.</summary>
public sealed record PauseLayout(Rect panel, Rect title, IReadOnlyList<Rect> items);
