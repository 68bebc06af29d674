namespace SlayerCamp.Game;

/// <summary>
/// Physics layers of a level and which pairs meet: the camp's triggers see only the Slayer, ragdolls
/// only the ground and walls, and the Slayer's body and blade meet the survivors. Traps, a turret's sight and a
/// killer's reach and a tutorial's waypoints see only survivors; bolts meet survivors and the ground and walls.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Slayer = 8;
    public const int Survivor = 9;
    public const int Ragdoll = 10;
    public const int SlayerWeapon = 11;
    public const int CampTrigger = 12;
    public const int RepairZone = 13;
    public const int Trap = 14;
    public const int Bolt = 15;
    public const int TrapSight = 16;
    public const int KillerReach = 17;
    public const int Waypoint = 18;

    private static readonly int[] All = [Default, Slayer, Survivor, Ragdoll, SlayerWeapon, CampTrigger, RepairZone, Trap, Bolt, TrapSight, KillerReach, Waypoint];

    /// <summary>The pairs that touch; every other pair among the game's layers is ignored.</summary>
    private static readonly (int, int)[] Touching =
    [
        (Default, Slayer), (Default, Survivor), (Default, Ragdoll),
        (Slayer, CampTrigger), (Slayer, RepairZone), (Slayer, Survivor),
        (Survivor, SlayerWeapon), (Survivor, RepairZone),
        (Survivor, Trap), (Survivor, Bolt), (Default, Bolt), (Survivor, TrapSight), (Survivor, KillerReach),
        (Survivor, Waypoint),
    ];

    public static void Configure()
    {
        foreach (var a in All)
            foreach (var b in All)
                Physics.IgnoreLayerCollision(a, b, !Touching.Contains((a, b)) && !Touching.Contains((b, a)));
    }
}
