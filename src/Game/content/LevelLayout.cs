using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>
/// A level as data: the ground, its walls and props, the camp the Slayer starts in, and where
/// survivors stand, generators sit, survivors flee to and leave by, and where traps are dropped from.
/// Positions are (x, z) on the ground.
/// </summary>
public sealed record LevelLayout
{
    // Settable, so the generated reader fills it member by member and a left-out member keeps its default.
    [JsonRequired] public string Name { get; set; } = "";
    [JsonRequired] public GroundLayout Ground { get; set; } = new();
    [JsonRequired] public CampLayout Camp { get; set; } = new();
    [JsonRequired] public float[] SlayerStart { get; set; } = [];
    public WallLayout[] Walls { get; set; } = [];
    public PropLayout[] Props { get; set; } = [];
    [JsonRequired] public float[][] SurvivorPoints { get; set; } = [];
    [JsonRequired] public float[][] Generators { get; set; } = [];
    [JsonRequired] public float[][] SafePoints { get; set; } = [];
    [JsonRequired] public float[] Exit { get; set; } = [];

    /// <summary>Where the trap spawner's point sits on the Slayer, (x, z) in the Slayer's own axes; traps land ahead of it.</summary>
    public float[] TrapSpawn { get; set; } = [0, 0];

    /// <summary>Top speed of the survivors' agents on this level.</summary>
    public float SurvivorSpeed { get; set; } = 3.5f;

    /// <summary>The script of a tutorial level; absent for the others.</summary>
    public TutorialLayout? Tutorial { get; set; }
}
