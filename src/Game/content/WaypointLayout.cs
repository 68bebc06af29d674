using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>A box on the ground that sends a tutorial survivor arriving in it on to the next point.</summary>
public sealed record WaypointLayout
{
    [JsonRequired] public float[] Center { get; set; } = [];
    [JsonRequired] public float[] Size { get; set; } = [];
    [JsonRequired] public float[] Next { get; set; } = [];
}
