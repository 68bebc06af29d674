using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>A solid wall block; rotation in degrees about the vertical axis.</summary>
public sealed record WallLayout
{
    // Settable, so the generated reader fills it member by member and a left-out member keeps its default.
    [JsonRequired] public float[] Center { get; set; } = [];
    [JsonRequired] public float[] Size { get; set; } = [];
    public float Height { get; set; } = 2f;
    public float Rotation { get; set; }
}
