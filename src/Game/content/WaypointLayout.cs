using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>A box on the ground that sends a tutorial survivor arriving in it on to the next point.</summary>
public sealed record WaypointLayout
{
    [JsonRequired] public float[] Center { get; init; } = [];
    [JsonRequired] public float[] Size { get; init; } = [];
    [JsonRequired] public float[] Next { get; init; } = [];
}
