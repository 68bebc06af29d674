using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>The fenced camp: a rectangle with an opening on its far (+z) side, closed by a gate once the Slayer is out.</summary>
public sealed record CampLayout
{
    [JsonRequired] public float[] Center { get; init; } = [];
    [JsonRequired] public float[] Size { get; init; } = [];
    public float OpeningWidth { get; init; } = 3f;
}
