using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>The walkable rectangle, centred on the origin.</summary>
public sealed record GroundLayout
{
    [JsonRequired] public float Width { get; init; }
    [JsonRequired] public float Depth { get; init; }
}
