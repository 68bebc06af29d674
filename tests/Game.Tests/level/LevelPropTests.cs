/*
 * Checks the props that react to the Slayer or move by themselves: the camp trigger that starts
 * the level, the trigger that lifts a gate, and the gate's own motion. The trigger tests move the
 * Slayer into a box and run frames so that physics can report the contact. The motion tests call
 * MoveUpDown directly and compare positions after its duration.
 */
namespace Game.Tests.level;

public class LevelPropTests
{
    private static GameObject AddTriggerBox(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        // Reaches 2 units each way, so a box at z = -30 covers -32 to -28 and the Slayer's start
        // at -40 lies outside.
        box.size = new Vector3(4, 4, 4);
        box.isTrigger = true;
        return go;
    }

    [Fact]
    public void The_camp_trigger_starts_the_level_once()
    {
        GameObject camp = null!;
        SurvivorParts s = null!;
        using var f = new LevelFixture(l =>
        {
            camp = AddTriggerBox("Camp", new Vector3(0, 0, -30));
            camp.AddComponent<CampTrigger>();
            s = l.AddSurvivor(new Vector3(10, 0, 0));
        });
        f.Run.Frames(3);
        Assert.False(s.Survivor._path.enabled);

        f.PlaceSlayer(new Vector3(0, 0, -30));
        f.Run.Frames(3);
        Assert.False(camp.activeSelf);
        Assert.True(s.Survivor._path.enabled);

        // Stopping the survivor makes a second start visible: if the camp fired again on re-entry,
        // the agent would be enabled once more.
        s.Survivor.SetStop();
        f.PlaceSlayer(new Vector3(0, 0, -40));
        f.Run.Frames(3);
        f.PlaceSlayer(new Vector3(0, 0, -30));
        f.Run.Seconds(1);

        Assert.Equal(1, f.SlayerLog.Count("Rage"));
        Assert.False(s.Survivor._path.enabled);
    }

    [Fact]
    public void The_gate_closer_lifts_the_gate_once_and_goes()
    {
        GameObject closer = null!;
        MoveUpDown gate = null!;
        using var f = new LevelFixture(l =>
        {
            closer = AddTriggerBox("CloseGate", new Vector3(0, 0, -30));
            gate = new GameObject("Gate").AddComponent<MoveUpDown>();
            gate.Move = new Vector3(0, 4, 0);
            gate.duration = 1;
            closer.AddComponent<CloseGate>()._gate = gate;
        });

        f.PlaceSlayer(new Vector3(0, 0, -30));
        f.Run.Seconds(2);

        // The object is destroyed, but the C# reference is still not null, so the engine has to be
        // asked.
        Assert.False(EngineObject.IsAlive(closer));
        Assert.Equal(4, gate.transform.position.Y, 4);
    }

    /// <summary>
    /// The second lift starts together with the first, during it or after it. In each case both
    /// offsets count in full: 2 + 5 + 5 = 12.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    [InlineData(3.5f)]
    public void Two_lifts_add_up_whenever_the_second_comes(float secondAfter)
    {
        using var f = new LevelFixture();
        var gate = new GameObject("Gate").AddComponent<MoveUpDown>();
        gate.transform.position = new Vector3(1, 2, 3);
        gate.Move = new Vector3(0, 5, 0);

        gate.MoveUp();
        f.Run.Seconds(secondAfter);
        gate.MoveUp();
        f.Run.Seconds(3.2f);

        Assert.True(Vector3.Distance(new Vector3(1, 12, 3), gate.transform.position) < 1e-3f, $"ended at {gate.transform.position}");
    }

    [Fact]
    public void Lowering_moves_back_by_the_same_offset_over_the_duration()
    {
        using var f = new LevelFixture();
        var gate = new GameObject("Gate").AddComponent<MoveUpDown>();
        gate.Move = new Vector3(2, 0, 0);

        gate.MoveDown();
        f.Run.Seconds(1.5f);
        var halfWay = gate.transform.position.X;
        f.Run.Seconds(1.7f);

        // After 1.5 seconds the gate must have covered more than half of its 2 units without
        // having arrived, so the check does not assume an even speed.
        Assert.InRange(halfWay, -1.9f, -1.1f);
        Assert.Equal(-2, gate.transform.position.X, 4);
    }
}
