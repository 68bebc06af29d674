using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>
/// What makes a level a tutorial: its number, the gates the script opens, the tutorial generators' state (by
/// index of the level's generators), the waypoints that send survivors on, each survivor's gate and the trap stage.
/// The level's safe points are where stage one sends the first survivor.
/// </summary>
public sealed record TutorialLayout
{
    [JsonRequired] public int Number { get; set; }
    public GateLayout[] Gates { get; set; } = [];
    public TutorialGeneratorLayout[] Generators { get; set; } = [];

    /// <summary>Per survivor, the index of the gate its death opens, or -1 for none; missing entries mean none.</summary>
    public int[] SurvivorGates { get; set; } = [];

    public WaypointLayout[] Waypoints { get; set; } = [];
    public TrapStageLayout? TrapStage { get; set; }
}
