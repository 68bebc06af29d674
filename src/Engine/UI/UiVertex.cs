using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>A corner of a UI triangle: position in the element's own frame, texture position within the sprite (0..1, y up).</summary>
public readonly record struct UiVertex(Vector2 position, Vector2 uv);
