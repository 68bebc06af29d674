using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>A solid wall block; rotation in degrees about the vertical axis.</summary>
public sealed record WallLayout
{
    [JsonRequired] public float[] Center { get; init; } = [];
    [JsonRequired] public float[] Size { get; init; } = [];
    public float Height { get; init; } = 2f;
    public float Rotation { get; init; }
}
