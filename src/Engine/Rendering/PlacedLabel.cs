using System.Numerics;

namespace SlayerCamp.Engine.Rendering;

/// <summary>Where a world label is drawn this frame: its centre in screen pixels (origin bottom left) and its letter height in pixels.</summary>
public readonly record struct PlacedLabel(WorldLabel label, Vector2 centre, float pixelHeight);
