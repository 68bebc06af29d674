using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>
/// A level as data: the ground, its walls and props, the camp the Slayer starts in, and where
/// survivors stand, generators sit, survivors flee to and leave by, and where traps are dropped from.
/// Positions are (x, z) on the ground.
/// </summary>
public sealed record LevelLayout
{
    [JsonRequired] public string Name { get; init; } = "";
    [JsonRequired] public GroundLayout Ground { get; init; } = new();
    [JsonRequired] public CampLayout Camp { get; init; } = new();
    [JsonRequired] public float[] SlayerStart { get; init; } = [];
    public WallLayout[] Walls { get; init; } = [];
    public PropLayout[] Props { get; init; } = [];
    [JsonRequired] public float[][] SurvivorPoints { get; init; } = [];
    [JsonRequired] public float[][] Generators { get; init; } = [];
    [JsonRequired] public float[][] SafePoints { get; init; } = [];
    [JsonRequired] public float[] Exit { get; init; } = [];

    /// <summary>Where the trap spawner's point sits on the Slayer, (x, z) in the Slayer's own axes; traps land ahead of it.</summary>
    public float[] TrapSpawn { get; init; } = [0, 0];

    /// <summary>Top speed of the survivors' agents on this level.</summary>
    public float SurvivorSpeed { get; init; } = 3.5f;

    /// <summary>The script of a tutorial level; absent for the others.</summary>
    public TutorialLayout? Tutorial { get; init; }
}
