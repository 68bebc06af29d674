/*
 * Checks how the tutorial's actors behave where they depart from those of regular levels. Each
 * test builds a TutorialFixture whose cast callback adds survivors, generators and gates while the
 * world is under construction, and captures them in locals that are set by the time the
 * constructor returns. The test then places the Slayer or strikes directly, runs some seconds and
 * reads positions, health, coins and the fixture's logs. Two weapon damages are static, so they
 * belong to no single actor.
 */
namespace Game.Tests.tutorial;

/// <summary>Where the tutorial's survivor, generator, turret, blade, reach and pointer differ from the level's own.</summary>
public sealed class TutorialActorTests
{
    [Theory]
    [InlineData(false)]
    // Caught or not, a tutorial survivor shows the blow.
    [InlineData(true)]
    public void A_weapon_hit_knocks_the_survivor_ten_units_back_and_shakes_the_camera_whatever_holds_it(bool trapped)
    {
        TutorialSurviver s = null!;
        using var f = new TutorialFixture(cast: t => s = t.AddSurvivor(Vector3.Zero).Survivor);
        // Two units behind the survivor on the z axis, so the blow drives it along +z and it
        // should end at (0, 0, 10).
        f.PlaceSlayer(new Vector3(0, 0, -2));
        if (trapped) s.InTrap();

        s.Hit(10, force: true);
        // Read before a frame runs: the shake starts with the hit itself. After 0.6 s both the
        // knock and the shake must be over.
        Assert.Equal(CinemaScreenShaker.Instance.defaultImpulseShaker * TutorialTuning.KnockBackShakeAmplitude, f.Shaker.Gain, 3);
        f.Run.Seconds(0.6f);

        Assert.True(Vector3.Distance(s.transform.position, new Vector3(0, 0, 10)) < 1e-3f, $"ended at {s.transform.position}");
        Assert.Equal(0f, f.Shaker.Gain);
        Assert.Equal(90, s.GetHealth);
    }

    [Fact]
    public void A_hit_without_force_neither_moves_nor_shakes()
    {
        TutorialSurviver s = null!;
        using var f = new TutorialFixture(cast: t => s = t.AddSurvivor(Vector3.Zero).Survivor);
        f.PlaceSlayer(new Vector3(0, 0, -2));

        s.Hit(10, force: false);

        Assert.Equal(0f, f.Shaker.Gain);
        // The same span in which a forced hit covers its ten units, so a delayed push would show
        // here too.
        f.Run.Seconds(0.6f);
        Assert.Equal(Vector3.Zero, s.transform.position);
    }

    [Fact]
    public void A_survivor_with_ten_health_hit_for_twenty_five_ends_at_zero_opens_its_gate_and_pays_nothing()
    {
        TutorialSurviver s = null!;
        MoveUpDown gate = null!;
        using var f = new TutorialFixture(cast: t =>
        {
            gate = t.AddGate(new Vector3(5, 0, 5));
            s = t.AddSurvivor(Vector3.Zero, gate).Survivor;
            // Set while the level is being built, before the survivor's first frame, so it begins
            // with 10 health rather than the usual 100.
            s.maxHealth = 10;
        });

        s.Hit(25, force: false);
        // Covers the gate's whole travel plus a small margin. The gate sinks by its Move of 1.2,
        // so it ends at y = −1.2.
        f.Run.Seconds(TutorialTuning.GateTime + 0.1f);

        // 10 − 25 would be −15; health stops at zero.
        Assert.Equal(0f, s.GetHealth);
        Assert.False(s.enabled);
        Assert.False(s._path.enabled);
        Assert.Empty(f.Tutorial._survivors);
        Assert.Equal(new Vector3(5, -1.2f, 5), gate.transform.position);
        Assert.Equal(0, SLS.Data.Game.Coins.Value);
        Assert.Equal(0f, f.Shaker.Gain);
    }

    /// <summary>
    /// Runs three stages: told to move with no destination it stays put, given one it walks there,
    /// and once there it ignores a Slayer 1.5 units away.
    /// </summary>
    [Fact]
    public void A_survivor_goes_only_where_it_is_sent_and_stays_where_it_arrives()
    {
        TutorialSurviver s = null!;
        using var f = new TutorialFixture(cast: t => s = t.AddSurvivor(Vector3.Zero).Survivor);
        s.SetMove();
        f.Run.Seconds(2);
        Assert.True(s.transform.position.Length() < 0.1f, $"walked off to {s.transform.position}");

        var there = new Vector3(4, 0, 0);
        s.SetDestination(there);
        f.Run.Seconds(4);
        var arrived = s.transform.position;
        // A full unit of slack, because walking ends near the target, not exactly on it. The last
        // check compares against this actual stopping point.
        Assert.True(Vector3.Distance(arrived, there) < 1f, $"stopped at {arrived}");
        // The Slayer close by makes a level survivor flee; this one stays.
        f.PlaceSlayer(arrived + new Vector3(1.5f, 0, 0));
        f.Run.Seconds(2);
        Assert.True(Vector3.Distance(arrived, s.transform.position) < 0.3f, $"moved on to {s.transform.position}");
    }

    /// <summary>
    /// The order matters: coins at once, gate still shut at 0.1 s, then after 0.55 s the repair is
    /// undone and the gate starts to sink.
    /// </summary>
    [Fact]
    public void A_generator_placed_repaired_breaks_at_once_for_ten_coins_and_opens_its_gate_half_a_second_later()
    {
        TutorialGenerator g = null!;
        MoveUpDown gate = null!;
        using var f = new TutorialFixture(cast: t =>
        {
            gate = t.AddGate(new Vector3(5, 0, 5));
            g = t.AddGenerator(new Vector3(0, 0, 10), GeneratorTuning.FullFix, gate, t.Marker("Next", Vector3.Zero));
        });
        Assert.True(g.GetFixed);

        f.PlaceSlayer(new Vector3(0, 0, 10));
        f.Run.Seconds(0.1f);
        Assert.Equal(TutorialTuning.BreakCoins, SLS.Data.Game.Coins.Value);
        Assert.Equal(new Vector3(5, 0, 5), gate.transform.position);
        // Brings the total to 0.55 s, just past the half-second delay.
        f.Run.Seconds(0.45f);
        Assert.False(g.GetFixed);
        Assert.Equal(0f, g.Progress);
        f.Run.Seconds(TutorialTuning.GateTime);

        Assert.Equal(new Vector3(5, -1.2f, 5), gate.transform.position);
        // One swing and one payment in the whole run, though the Slayer never leaves the
        // generator.
        Assert.Equal(1, f.SlayerLog.Count("Hit"));
        Assert.Equal(TutorialTuning.BreakCoins, SLS.Data.Game.Coins.Value);
    }

    /// <summary>
    /// The generator starts at 99 with the survivor standing on it, so a second of repair completes
    /// it. The survivor must then head for the generator's next marker.
    /// </summary>
    [Fact]
    public void Completing_a_repair_sends_the_fixers_on_and_never_ends_the_level()
    {
        TutorialSurviver s = null!;
        TutorialGenerator g = null!;
        Transform next = null!;
        using var f = new TutorialFixture(cast: t =>
        {
            s = t.AddSurvivor(new Vector3(0, 0, 10)).Survivor;
            next = t.Marker("Next", new Vector3(-6, 0, 10));
            g = t.AddGenerator(new Vector3(0, 0, 10), 99f, t.AddGate(new Vector3(20, 0, 20)), next);
        });
        s.SetMove();
        f.Run.Seconds(1);

        Assert.True(g.GetFixed);
        Assert.Equal(next.position, s._path.destination);
        f.Run.Seconds(3);
        Assert.True(Vector3.Distance(s.transform.position, next.position) < 1f);
        // Both ends are watched, the tutorial referee's and the game's, since either could have
        // finished the level.
        Assert.Equal(0, f.RefereeEnds);
        Assert.Empty(f.LevelEnds);
    }

    /// <summary>
    /// The stranger stands 4 units away, nearer than the tutorial survivor at 6 and inside the
    /// radius of 10, so a turret that did not tell them apart could hit it.
    /// </summary>
    [Fact]
    public void A_turret_with_three_bolts_fires_them_at_tutorial_survivors_only()
    {
        TutorialSurviver s = null!;
        Survivor stranger = null!;
        using var f = new TutorialFixture(cast: t =>
        {
            s = t.AddSurvivor(new Vector3(0, 0, 6)).Survivor;
            stranger = SurvivorPrefab.Create(new Vector3(-4, 0, 0), 5, 3, t.Marker("Strangers", Vector3.Zero));
        });
        var holder = f.Marker("Bolts", Vector3.Zero);
        var turret = EngineObject.Instantiate(TrapPrefabs.TutorialTurret(holder, radius: 10, damage: 20, ammo: 3), Vector3.Zero, Quaternion.Identity, holder);
        f.Run.Seconds(3);

        // The turret switches itself off once its bolts are spent. Three bolts of 20 take the
        // survivor from 100 to 40.
        Assert.False(turret.activeSelf);
        Assert.Equal(40f, s.GetHealth);
        Assert.Equal(100f, stranger.GetHealth);
        Assert.Equal(20f, DestroyBolt.damage);
    }

    [Fact]
    public void The_blade_hits_tutorial_survivors_and_the_reach_swings_the_tutorials_slayer()
    {
        TutorialSurviver s = null!;
        using var f = new TutorialFixture(cast: t => s = t.AddSurvivor(new Vector3(0, 0, -39)).Survivor);
        // Half a unit from the survivor. The kinematic bodies here and on the reach let the
        // trigger contacts be reported without physics moving either object.
        var blade = f.Marker("Blade", new Vector3(0, 1, -39.5f));
        blade.gameObject.layer = GameLayers.SlayerWeapon;
        blade.gameObject.AddComponent<BoxCollider>().isTrigger = true;
        blade.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        blade.gameObject.AddComponent<TutorialSaw>();
        var reach = f.Marker("Reach", new Vector3(0, 1, -40));
        reach.gameObject.layer = GameLayers.SlayerWeapon;
        var sphere = reach.gameObject.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        // Reaches past the survivor, who stands 1 unit from the centre, so the contact alone
        // should set off the swing.
        sphere.radius = 1.5f;
        reach.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        reach.gameObject.AddComponent<TutorialKnife>();

        // Must come after the fixture is built, because its constructor resets this static to 0.
        Saw.damage = 30;
        f.Run.Seconds(0.2f);

        Assert.Equal(70f, s.GetHealth);
        // The blow uses up the damage, so a blade that stays in contact does not hurt a second
        // time.
        Assert.Equal(0f, Saw.damage);
        Assert.Equal(1, f.SlayerLog.Count("Hit"));
    }

    /// <summary>
    /// The generator at (60, 60) is out of the camera's view, and the survivor placed on it starts
    /// the repair that brings up the pointer.
    /// </summary>
    [Fact]
    public void The_pointer_of_a_generator_shows_while_it_is_repaired_off_screen_and_goes_off_when_the_repair_stops()
    {
        TutorialSurviver s = null!;
        TutorialGenerator g = null!;
        TutorialPointer pointer = null!;
        using var f = new TutorialFixture(cast: t =>
        {
            var canvas = new GameObject("Overlay").AddComponent<Canvas>().transform;
            pointer = LevelUi.TutorialPointer("Pointer", canvas, Color.white);
            s = t.AddSurvivor(new Vector3(60, 0, 60)).Survivor;
            g = t.AddGenerator(new Vector3(60, 0, 60), 0, t.AddGate(new Vector3(20, 0, 20)), t.Marker("Next", Vector3.Zero), pointer);
            pointer.SetTarget = g.transform;
        });
        // OnOff reads true while the pointer is switched off, so the later False means that it is
        // showing.
        Assert.True(pointer.OnOff);
        f.Run.Seconds(1);
        Assert.True(g.Progress > 0);
        Assert.True(pointer.IsOffScreen);
        Assert.False(pointer.OnOff);
        Assert.True(pointer._arrowPointer.content.activeSelf);

        // About 14 units from the generator, far enough to end the repair; the pointer must then
        // hide although its target is still off screen.
        s.transform.position = new Vector3(70, 0, 70);
        f.Run.Seconds(1);
        Assert.True(pointer.OnOff);
        Assert.False(pointer._arrowPointer.content.activeSelf);
    }
}
