/*
 * Checks how a level starts, how it is won or lost, and the services the referee offers in
 * between, such as names, range queries and the survivor pointer. A win comes from the last
 * survivor's death and a loss from removing the last generator; both lead to EndLevel, where the
 * first call decides. The referee raises its own end event once, and the game controller reports
 * the result about one second later, which the fixture records in LevelEnds. Tests therefore run
 * at least 1.1 seconds before reading a result.
 */
namespace Game.Tests.level;

public class LevelEndTests
{
    [Fact]
    public void The_level_ends_once_and_hands_over_one_second_later()
    {
        using var f = new LevelFixture();
        var endedAt = f.Now;

        f.Level.EndLevel(true);
        // Neither this call nor the one after the handover may change the result or send a second
        // one.
        f.Level.EndLevel(false);
        f.Run.Seconds(0.95f);
        Assert.Empty(f.LevelEnds);
        f.Run.Seconds(0.1f);
        f.Level.EndLevel(false);
        f.Run.Seconds(2);

        Assert.Equal(1, f.RefereeEnds);
        var end = Assert.Single(f.LevelEnds);
        Assert.True(end.Win);
        Assert.InRange(end.At - endedAt, 1.0, 1.05);
        Assert.Equal(1, f.SlayerLog.Count("Win"));
        Assert.Equal(0, f.SlayerLog.Count("Lose"));
    }

    [Fact]
    public void The_last_survivor_dying_wins()
    {
        SurvivorParts a = null!, b = null!;
        using var f = new LevelFixture(l =>
        {
            a = l.AddSurvivor(new Vector3(5, 0, 0));
            b = l.AddSurvivor(new Vector3(-5, 0, 0));
        });

        a.Survivor.Hit(100, force: false);
        Assert.False(f.Level.isEnd);
        b.Survivor.Hit(100, force: false);
        f.Run.Seconds(1.1f);

        Assert.True(f.Level.isEnd);
        Assert.Equal([true], f.LevelEnds.Select(e => e.Win));
    }

    [Fact]
    public void Repairing_the_last_generator_loses_and_stops_the_slayer()
    {
        using var f = new LevelFixture(l =>
        {
            l.AddGenerator(new Vector3(10, 0, 0), fullFix: 1);
            l.AddSurvivor(new Vector3(10, 0, 0));
        }, coins: 20);
        // The stick stays pushed for the rest of the test, so the zero direction and speed at the
        // end come from the joystick being switched off and not from released input.
        f.World.Input.Stick = new Vector2(1, 0);
        f.Run.Frames(3);
        Assert.True(f.SlayerBody.velocity.Length() > 1);

        f.Run.Until(() => f.Level.isEnd, 120, "the loss");
        f.Run.Seconds(1.1f);

        Assert.True(f.Joystick.isOff);
        Assert.Equal(Vector2.Zero, f.Joystick.Direction);
        Assert.Equal(0, f.SlayerBody.velocity.Length(), 4);
        Assert.Equal([false], f.LevelEnds.Select(e => e.Win));
        Assert.Equal(1, f.SlayerLog.Count("Lose"));
    }

    [Fact]
    public void A_kill_and_a_repair_in_the_same_step_end_the_level_by_whichever_comes_first()
    {
        SurvivorParts last = null!;
        Generator g = null!;
        using var f = new LevelFixture(l =>
        {
            g = l.AddGenerator(new Vector3(10, 0, 0));
            last = l.AddSurvivor(new Vector3(-10, 0, 0));
        });

        last.Survivor.Hit(100, force: false);
        // No frame runs between the kill and this removal, so the win is already decided and the
        // loss that would follow is ignored.
        f.Level.RemuveGenerator(g);
        f.Run.Seconds(1.1f);

        Assert.Equal([true], f.LevelEnds.Select(e => e.Win));
    }

    /// <summary>
    /// Loss depends on a generator being removed, not on the list being empty, so a map that starts
    /// without generators can still be played.
    /// </summary>
    [Fact]
    public void A_level_without_generators_never_ends_by_loss()
    {
        using var f = new LevelFixture(l => l.AddSurvivor(Vector3.Zero));

        f.Run.Seconds(2);

        Assert.False(f.Level.isEnd);
    }

    [Fact]
    public void The_first_frame_switches_the_joystick_on_and_remembers_every_generator()
    {
        var generators = new List<Generator>();
        using var f = new LevelFixture(l =>
        {
            generators.Add(l.AddGenerator(new Vector3(10, 0, 0)));
            generators.Add(l.AddGenerator(new Vector3(-10, 0, 0)));
        });

        Assert.False(f.Joystick.isOff);
        f.Level.RemuveGenerator(generators[0]);
        Assert.Equal(generators, f.Level._generatorsOnMap);
        // Reloading appends the whole remembered map list to what is left and does not filter
        // duplicates: [1] plus [0, 1] gives [1, 0, 1].
        f.Level.ReloadGenerator();
        Assert.Equal([generators[1], generators[0], generators[1]], f.Level._generators);
    }

    /// <summary>
    /// Covers a list shorter than the crowd, a null entry, which leaves that survivor's own "..."
    /// in place, a surplus fourth name, which is dropped, and an empty list.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Ann", "Bob" }, new[] { "Ann", "Bob", "..." })]
    [InlineData(new[] { "Ann", null, "Cid", "Dee" }, new[] { "Ann", "...", "Cid" })]
    [InlineData(new string[0], new[] { "...", "...", "..." })]
    public void Survivors_take_the_drawn_names_by_index_and_the_rest_keep_their_own(string?[] drawn, string[] shown)
    {
        var survivors = new List<SurvivorParts>();
        using var f = new LevelFixture(
            l => { for (var i = 0; i < 3; i++) survivors.Add(l.AddSurvivor(new Vector3(i * 5, 0, 0))); },
            beforeStart: _ => MenuUI.Instance.NamesHolder.SetNames(drawn!));

        Assert.Equal(shown, survivors.Select(s => s.NameBar._name.text));
    }

    [Fact]
    public void The_end_hides_the_trap_bar_at_once_and_fades_the_overlay_after_the_pause()
    {
        PanelParts<TrapUI> traps = null!;
        PanelParts<SceneUI> overlay = null!;
        using var f = new LevelFixture(l =>
        {
            traps = PanelParts<TrapUI>.Add(l.Canvas.transform);
            overlay = PanelParts<SceneUI>.Add(l.Canvas.transform);
            l.Level._trapUI = traps.Panel;
            l.Level.leveelCanwas = overlay.Panel;
        });

        f.Level.EndLevel(false);
        // Half a second lies inside the one-second pause: the trap bar is already gone while the
        // overlay is still opaque. By 1.3 seconds the overlay has faded to alpha 0, but its
        // content stays active.
        f.Run.Seconds(0.5f);
        Assert.False(traps.Content.activeSelf);
        Assert.Equal(1, overlay.Alpha);
        f.Run.Seconds(0.8f);

        Assert.Equal(0, overlay.Alpha);
        Assert.True(overlay.Content.activeSelf);
    }

    [Fact]
    public void The_level_start_lets_every_survivor_and_the_killer_run_and_enrages_the_slayer()
    {
        var survivors = new List<SurvivorParts>();
        Killer killer = null!;
        using var f = new LevelFixture(l =>
        {
            // Gives the survivors a goal at z = 20, so running shows up as a growing z.
            l.AddGenerator(new Vector3(0, 0, 20));
            for (var i = 0; i < 2; i++) survivors.Add(l.AddSurvivor(new Vector3(i * 5, 0, 0)));
            var hunter = new GameObject("Killer");
            killer = hunter.AddComponent<Killer>();
            killer._path = hunter.AddComponent<NavMeshAgent>();
            // The agent starts disabled so that the test can see StartLevel enable it. The Killer
            // script itself stays disabled.
            killer._path.enabled = false;
            killer._killerImage = new GameObject("Mark", hunter.transform);
            killer.enabled = false;
        });
        f.Level.SetKiller = killer;
        f.Run.Seconds(1);
        // Only z is really compared, since x is taken from the survivor itself and y is flattened.
        Assert.All(survivors, s => Assert.Equal(new Vector3(s.transform.position.X, 0, 0), s.transform.position.WithY(0)));

        f.Level.StartLevel();
        f.Run.Seconds(1);

        Assert.All(survivors, s => Assert.True(s.Survivor._path.enabled));
        Assert.True(killer._path.enabled);
        Assert.All(survivors, s => Assert.True(s.transform.position.Z > 1));
        Assert.Equal(1, f.SlayerLog.Count("Rage"));
    }

    [Fact]
    public void Survivors_in_range_are_those_strictly_nearer_than_the_radius_in_list_order()
    {
        var survivors = new List<SurvivorParts>();
        using var f = new LevelFixture(l =>
        {
            foreach (var x in new[] { 3f, 1f, 2f, 5f }) survivors.Add(l.AddSurvivor(new Vector3(x, 0, 0)));
        });
        var centre = new GameObject("Mine").transform;

        // The survivor at exactly 3 is left out, and 1 and 2 come in list order. The result is a
        // separate list, so changing it leaves the referee's own list alone.
        var inRange = f.Level.SurvivorInRange(centre, 3);

        Assert.Equal([survivors[1].Survivor, survivors[2].Survivor], inRange);
        Assert.NotSame(f.Level._survivors, inRange);
        Assert.Empty(f.Level.SurvivorInRange(centre, 0.5f));
    }

    [Fact]
    public void The_survivor_pointer_follows_the_survivor_nearest_the_slayer_and_hides_when_none_is_left()
    {
        SurvivorParts near = null!, far = null!;
        PointerParts pointer = null!;
        using var f = new LevelFixture(l =>
        {
            far = l.AddSurvivor(new Vector3(0, 0, 60));
            near = l.AddSurvivor(new Vector3(0, 0, -60));
            pointer = PointerParts.Add(l, fadeTime: 0);
            l.Level._surviversPointer = pointer.Pointer;
        });
        // From z = -50 the survivor at -60 is 10 away and the other 110, so the arrow points down
        // at 270 degrees. Moving the Slayer to z = 50 swaps the distances and turns the arrow up
        // to 90.
        f.PlaceSlayer(new Vector3(0, 0, -50));
        f.Run.Frames(2);
        Assert.True(pointer.Pointer.IsOffScreen);
        Assert.Equal(270, pointer.ArrowAngle, 2);
        Assert.True(pointer.Content.activeSelf);

        f.PlaceSlayer(new Vector3(0, 0, 50));
        f.Run.Frames(2);
        Assert.Equal(90, pointer.ArrowAngle, 2);

        near.Survivor.Hit(100, force: false);
        far.Survivor.Hit(100, force: false);
        f.Run.Frames(2);
        Assert.False(pointer.Content.activeSelf);
    }
}
