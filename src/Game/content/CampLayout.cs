using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>The fenced camp: a rectangle with an opening on its far (+z) side, closed by a gate once the Slayer is out.</summary>
public sealed record CampLayout
{
    // Settable, so the generated reader fills it member by member and a left-out member keeps its default.
    [JsonRequired] public float[] Center { get; set; } = [];
    [JsonRequired] public float[] Size { get; set; } = [];
    public float OpeningWidth { get; set; } = 3f;
}
