namespace SlayerCamp.Engine.Rendering;

/// <summary>Where a world bar is drawn this frame, in screen pixels (origin bottom left).</summary>
public readonly record struct PlacedBar(WorldBar bar, Rect rect);
