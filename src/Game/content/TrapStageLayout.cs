using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>
/// The trap lesson: the box that starts it when the Slayer walks in, and the one turret the trap bar then offers,
/// with its sphere radius (metres), bolt damage and bolts.
/// </summary>
public sealed record TrapStageLayout
{
    [JsonRequired] public float[] Center { get; set; } = [];
    [JsonRequired] public float[] Size { get; set; } = [];
    public float Radius { get; set; } = 10f;
    public float Damage { get; set; } = 40f;
    public int Ammo { get; set; } = 3;
}
