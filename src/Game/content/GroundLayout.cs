using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>The walkable rectangle, centred on the origin.</summary>
public sealed record GroundLayout
{
    // Settable, so the generated reader fills it member by member and a left-out member keeps its default.
    [JsonRequired] public float Width { get; set; }
    [JsonRequired] public float Depth { get; set; }
}
