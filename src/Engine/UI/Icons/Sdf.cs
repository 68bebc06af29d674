using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>A shape as a signed distance: negative inside, positive outside, in icon units (the icon spans −1..1, y up).</summary>
public delegate float Sdf(Vector2 point);
