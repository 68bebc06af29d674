using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>
/// The trap lesson: the box that starts it when the Slayer walks in, and the one turret the trap bar then offers,
/// with its sphere radius (metres), bolt damage and bolts.
/// </summary>
public sealed record TrapStageLayout
{
    [JsonRequired] public float[] Center { get; init; } = [];
    [JsonRequired] public float[] Size { get; init; } = [];
    public float Radius { get; init; } = 10f;
    public float Damage { get; init; } = 40f;
    public int Ammo { get; init; } = 3;
}
