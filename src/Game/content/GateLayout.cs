using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>A bar standing across a passage; opened, it sinks into the ground by its height.</summary>
public sealed record GateLayout
{
    [JsonRequired] public float[] Center { get; set; } = [];
    [JsonRequired] public float[] Size { get; set; } = [];
    public float Height { get; set; } = 1.2f;
}
