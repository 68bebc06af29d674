using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>A decorative, solid prop: "tree", "rock", "log" or "tent".</summary>
public sealed record PropLayout
{
    // Settable, so the generated reader fills it member by member and a left-out member keeps its default.
    [JsonRequired] public string Kind { get; set; } = "";
    [JsonRequired] public float[] Position { get; set; } = [];
    public float Scale { get; set; } = 1f;
    public float Rotation { get; set; }
}
