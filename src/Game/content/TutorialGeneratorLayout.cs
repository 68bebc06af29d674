using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>
/// A tutorial generator's script: the repair it starts with (its full value means repaired), the gate its break
/// opens, where its fixers go once they have repaired it, and whether a marker guides the Slayer to it.
/// </summary>
public sealed record TutorialGeneratorLayout
{
    public float Progress { get; set; }
    [JsonRequired] public int Gate { get; set; }
    [JsonRequired] public float[] Next { get; set; } = [];

    /// <summary>Whether a marker over it shows the Slayer the way while it stands repaired.</summary>
    public bool Marker { get; set; }
}
