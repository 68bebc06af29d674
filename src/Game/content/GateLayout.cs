using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>A bar standing across a passage; opened, it sinks into the ground by its height.</summary>
public sealed record GateLayout
{
    [JsonRequired] public float[] Center { get; init; } = [];
    [JsonRequired] public float[] Size { get; init; } = [];
    public float Height { get; init; } = 1.2f;
}
