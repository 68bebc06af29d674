using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>A decorative, solid prop: "tree", "rock", "log" or "tent".</summary>
public sealed record PropLayout
{
    [JsonRequired] public string Kind { get; init; } = "";
    [JsonRequired] public float[] Position { get; init; } = [];
    public float Scale { get; init; } = 1f;
    public float Rotation { get; init; }
}
