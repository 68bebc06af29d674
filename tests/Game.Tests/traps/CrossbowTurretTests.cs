/*
 * Checks how the crossbow turret picks targets, spends its ammunition and deals damage, in a
 * hand-built level from TrapFixture. Each test casts its survivors if it needs any, writes the
 * ammunition or damage it depends on to the saved trap data, and only then places the turret,
 * which takes its strengths as it lands. Frames then run, and the health survivors have lost from
 * 100 tells how many bolts did harm.
 */
using Game.Tests.level;

namespace Game.Tests.traps;

public sealed class CrossbowTurretTests
{
    /// <summary>
    /// Index of the crossbow among the spawner's trap kinds, as passed to Place.
    /// </summary>
    private const int Turret = 2;

    private static float BoltDamage => SLS.Data.Traps.BowDamage.Value;

    // Bolts are made with the turret for the ammunition saved as the level began; more bought since are made as they fly.
    [Theory]
    [InlineData(5, 15f)]
    [InlineData(2, 15f)]
    [InlineData(8, 5f)]
    public void The_turret_fires_exactly_its_ammunition_at_a_survivor_in_sight_then_vanishes(int ammo, float damage)
    {
        SurvivorParts target = null!;
        // The crossbow must be open as the level starts: a closed kind has a count of zero, and
        // Place would fail its own check that a trap appeared.
        using var f = new TrapFixture(l => target = l.AddSurvivor(new Vector3(0, 0, 8)), open: TrapFixture.AllOpen);
        SLS.Data.Traps.BowAmmo.Value = ammo;
        SLS.Data.Traps.BowDamage.Value = damage;
        var turret = f.Place(Turret, Vector3.Zero);

        f.Run.Until(() => !turret.activeSelf, 600, "the turret to run dry");
        // The turret vanishes while its last bolt may still be flying, so that bolt gets time to
        // land.
        f.Run.Seconds(1.5f);

        // 5 bolts of 15 leave 25 health, 2 of 15 leave 70 and 8 of 5 leave 60; the target outlives
        // every row, so no bolt is wasted on a dead one.
        Assert.Equal(100 - ammo * BoltDamage, target.Survivor.GetHealth);
    }

    [Fact]
    public void A_turret_placed_without_ammunition_vanishes_on_its_first_physics_step_without_firing()
    {
        SurvivorParts target = null!;
        using var f = new TrapFixture(l => target = l.AddSurvivor(new Vector3(0, 0, 8)), open: TrapFixture.AllOpen);
        SLS.Data.Traps.BowAmmo.Value = 0;
        var turret = f.Place(Turret, Vector3.Zero);

        f.Run.Frames(2);
        Assert.False(turret.activeSelf);
        f.Run.Seconds(1);
        Assert.Equal(100, target.Survivor.GetHealth);
    }

    [Fact]
    public void The_hypnotised_survivor_stays_the_target_and_takes_no_harm_from_the_bolts()
    {
        SurvivorParts hypnotised = null!, other = null!;
        using var f = new TrapFixture(l =>
        {
            hypnotised = l.AddSurvivor(new Vector3(0, 0, 8));
            other = l.AddSurvivor(new Vector3(0, 0, 60));
        }, open: TrapFixture.AllOpen);
        // Done before the turret lands, so the survivor is already in the state under test when
        // first sighted. It leaves health at 100, as the end of the test confirms.
        f.Level.Level.KillSurvivor(hypnotised.Survivor);
        var bow = f.Place(Turret, Vector3.Zero).GetComponent<Bow>()!;
        f.Run.Seconds(0.3f);
        // Brought from 60 units away to about 8.5 only after the turret has had time to choose, so
        // a turret that chose again could switch to this one.
        other.transform.position = new Vector3(3, 0, 8);

        f.Run.Seconds(1.6f);

        Assert.Same(hypnotised.Survivor, bow.Target);
        Assert.Equal(100, hypnotised.Survivor.GetHealth);
        Assert.Equal(100, other.Survivor.GetHealth);
    }

    [Fact]
    public void After_every_bolt_a_live_target_is_dropped_and_the_next_one_chosen_from_the_sight()
    {
        SurvivorParts first = null!, second = null!;
        using var f = new TrapFixture(l =>
        {
            first = l.AddSurvivor(new Vector3(-2, 0, 8));
            second = l.AddSurvivor(new Vector3(0, 0, 60));
        }, open: TrapFixture.AllOpen);
        // One bolt for each survivor, so each must end exactly one bolt's damage down.
        SLS.Data.Traps.BowAmmo.Value = 2;
        var bow = f.Place(Turret, Vector3.Zero).GetComponent<Bow>()!;
        f.Run.Until(() => first.Survivor.GetHealth < 100, 120, "the first bolt");
        // The first target walks out of sight; the second is the only one left to choose.
        first.transform.position = new Vector3(0, 0, 80);
        second.transform.position = new Vector3(2, 0, 8);

        f.Run.Until(() => second.Survivor.GetHealth < 100, 120, "the second bolt");

        Assert.Equal(100 - BoltDamage, first.Survivor.GetHealth);
        Assert.Equal(100 - BoltDamage, second.Survivor.GetHealth);
    }

    [Fact]
    public void A_bolt_that_strikes_a_collider_below_a_survivor_rather_than_its_own_object_does_no_harm()
    {
        SurvivorParts shielded = null!;
        using var f = new TrapFixture(l =>
        {
            shielded = l.AddSurvivor(new Vector3(0, 0, 8));
            var shield = new GameObject("Shield", shielded.transform);
            // The turret stands at the origin and the survivor at z 8, which puts the shield near
            // z 6.8, where a bolt meets it first.
            shield.transform.localPosition = new Vector3(0, 0, -1.2f);
            shield.AddComponent<BoxCollider>().size = new Vector3(3, 4, 0.3f);
        }, open: TrapFixture.AllOpen);
        SLS.Data.Traps.BowAmmo.Value = 1;
        var turret = f.Place(Turret, Vector3.Zero);
        f.Run.Until(() => !turret.activeSelf, 120, "the one bolt");
        f.Run.Seconds(0.5f);

        Assert.Equal(100, shielded.Survivor.GetHealth);
    }

    [Fact]
    public void Bolt_damage_is_the_saved_crossbow_damage_and_is_the_same_for_every_bolt_of_one_game_only()
    {
        using var f = new TrapFixture(open: TrapFixture.AllOpen);
        SLS.Data.Traps.BowDamage.Value = 42;
        f.Place(Turret, Vector3.Zero);
        f.Run.Frames(2);
        Assert.Equal(42, DestroyBolt.damage);

        // The field is static yet its value belongs to the current world: a second host reads 0,
        // and disposing it brings back the first world's 42.
        using (new HeadlessHost())
            Assert.Equal(0, DestroyBolt.damage);
        Assert.Equal(42, DestroyBolt.damage);
    }
}
