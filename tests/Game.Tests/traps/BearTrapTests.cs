/*
 * Exercises the bear trap through a complete level: survivors are added while the fixture is
 * built, a trap is placed at the origin, and frames are run until the catch can be seen. The
 * checks then read the survivor's health, trapped flag, path component and position, and the
 * level's coins. Damage and coin amounts are taken from the game's own data and constants, so
 * balancing changes do not break the tests.
 */
using Game.Tests.level;

namespace Game.Tests.traps;

public sealed class BearTrapTests
{
    /// <summary>
    /// The second survivor waits 6 units away and is moved to 0.3 units from the trap after the
    /// first has been caught. Its full health and the single coin payment show that a sprung trap
    /// ignores later arrivals.
    /// </summary>
    [Fact]
    public void Only_the_first_survivor_in_is_caught_and_hit_and_five_coins_are_paid_once()
    {
        // The callback assigns these while the fixture is being constructed, so they are set
        // before their first use below.
        SurvivorParts first = null!, second = null!;
        using var f = new TrapFixture(l =>
        {
            first = l.AddSurvivor(new Vector3(0, 0, 0));
            second = l.AddSurvivor(new Vector3(0, 0, 6));
        });
        var trap = f.Place(0, Vector3.Zero).GetComponent<Trap>()!;
        f.Run.Frames(3);
        second.transform.position = new Vector3(0.3f, 0, 0);
        f.Run.Frames(3);

        Assert.Equal(100 - SLS.Data.Traps.TrapDamage.Value, first.Survivor.GetHealth);
        Assert.True(first.Survivor.inTrap);
        Assert.False(first.Survivor._path.enabled);
        Assert.Equal(1, first.Log.Count("inTrap"));
        Assert.Equal(100, second.Survivor.GetHealth);
        Assert.False(second.Survivor.inTrap);
        Assert.Equal(Trap.CatchCoins, f.Level.Coins.GetCoin);
        Assert.True(trap._animator!.enabled);
    }

    /// <summary>
    /// The catch is detected from the prey's new position, so moving the transform to the trap is
    /// enough to spring it.
    /// </summary>
    [Fact]
    public void The_jaws_lie_open_until_the_catch_and_then_snap_shut()
    {
        SurvivorParts prey = null!;
        using var f = new TrapFixture(l => prey = l.AddSurvivor(new Vector3(0, 0, 20)));
        var trap = f.Place(0, Vector3.Zero).transform;
        var jaw = trap.Find(TrapAnimations.JawLeft)!;
        f.Run.Seconds(0.5f);
        Assert.Equal(0, jaw.localEulerAngles.Z, 3);

        prey.transform.position = Vector3.Zero;
        f.Run.Seconds(0.3f);

        // The direction of the jaw is compared instead of its angles, since the same rotation can
        // be written as different Euler angles. A height above 0.9 on a unit vector means the jaw
        // stands within about 26 degrees of vertical.
        var shut = jaw.TransformDirection(Vector3.UnitX);
        Assert.True(MathF.Abs(shut.Y) > 0.9f, $"the left jaw points along {shut} after the catch");
    }

    [Fact]
    public void A_survivor_at_or_below_the_trap_damage_dies_at_the_catch_and_the_trap_still_jumps_onto_it()
    {
        SurvivorParts weak = null!;
        using var f = new TrapFixture(l => weak = l.AddSurvivor(new Vector3(0.5f, 0, 0.4f)), upgrades: [0, 0, 0]);
        // This leaves health exactly equal to the trap damage, so the catch brings it to 0 and
        // tests the boundary at which a survivor dies.
        weak.Survivor.Hit(100 - SLS.Data.Traps.TrapDamage.Value, false);
        var trap = f.Place(0, Vector3.Zero);
        f.Run.Seconds(0.3f);

        Assert.True(weak.Survivor.GetHealth <= 0);
        Assert.DoesNotContain(weak.Survivor, f.Level.Level.GetSurvivor);
        // The catch and the kill are both paid, one on top of the other.
        Assert.Equal(Trap.CatchCoins + Survivor.KillCoins, f.Level.Coins.GetCoin);
        // Height is left out because the trap has to match the survivor on the ground plane; it
        // started at the origin, about 0.64 units away.
        Assert.Equal(weak.transform.position.WithY(0), trap.transform.position.WithY(0));
    }

    /// <summary>
    /// The slayer stands 1.5 units behind and the hit is a forced one, the kind that knocks back a
    /// free survivor, so an unchanged position shows that the trap holds. The damage of 10 still
    /// comes off.
    /// </summary>
    [Fact]
    public void A_caught_survivor_is_hurt_by_later_weapon_hits_but_never_moved()
    {
        SurvivorParts caught = null!;
        using var f = new TrapFixture(l => caught = l.AddSurvivor(new Vector3(0, 0, 0)));
        f.Place(0, Vector3.Zero);
        f.Run.Frames(3);
        var at = caught.transform.position;
        f.Level.PlaceSlayer(new Vector3(0, 0, -1.5f));

        caught.Survivor.Hit(10, force: true);
        f.Run.Seconds(1);

        Assert.Equal(at, caught.transform.position);
        Assert.Equal(100 - SLS.Data.Traps.TrapDamage.Value - 10, caught.Survivor.GetHealth);
    }

    /// <summary>
    /// The slayer at -4 pushes the runner at -3 towards the trap at 0. The position is noted on the
    /// frame the flag is set, and a knock-back still running in the following second would change
    /// it.
    /// </summary>
    [Fact]
    public void A_survivor_caught_in_the_middle_of_a_knock_back_stays_where_the_trap_caught_it()
    {
        SurvivorParts runner = null!;
        using var f = new TrapFixture(l => runner = l.AddSurvivor(new Vector3(0, 0, -3)));
        f.Place(0, Vector3.Zero);
        f.Level.PlaceSlayer(new Vector3(0, 0, -4));
        runner.Survivor.Hit(1, force: true);
        f.Run.Until(() => runner.Survivor.inTrap, 60, "the catch");
        var caughtAt = runner.transform.position;
        f.Run.Seconds(1);

        Assert.Equal(caughtAt, runner.transform.position);
        // Pushed from -3 towards +7, it is held within the trap's reach of the trap.
        Assert.InRange(runner.transform.position.Z, -2, 1);
    }

    [Fact]
    public void The_hypnotised_survivor_still_springs_a_bear_trap()
    {
        SurvivorParts hypnotised = null!;
        using var f = new TrapFixture(l => hypnotised = l.AddSurvivor(new Vector3(0, 0, 0)));
        // The call takes the survivor out of play without costing it health: the final health
        // lacks only the trap's damage.
        f.Level.Level.KillSurvivor(hypnotised.Survivor);
        f.Place(0, Vector3.Zero);
        f.Run.Frames(3);

        Assert.True(hypnotised.Survivor.inTrap);
        Assert.Equal(100 - SLS.Data.Traps.TrapDamage.Value, hypnotised.Survivor.GetHealth);
    }

    /// <summary>
    /// Starting the level switches the path back on even for a trapped survivor, while inTrap stays
    /// true. A set flag therefore does not prove that the survivor is being held.
    /// </summary>
    [Fact]
    public void A_survivor_caught_before_the_start_runs_off_at_the_start_and_keeps_its_trapped_flag()
    {
        SurvivorParts early = null!;
        using var f = new TrapFixture(l =>
        {
            early = l.AddSurvivor(new Vector3(0, 0, 0));
            l.AddGenerator(new Vector3(0, 0, 20));
        });
        f.Place(0, Vector3.Zero);
        f.Run.Frames(3);
        Assert.False(early.Survivor._path.enabled);

        f.Level.Level.StartLevel();
        f.Run.Seconds(1);

        Assert.True(early.Survivor._path.enabled);
        Assert.True(early.transform.position.Z > 1);
        Assert.True(early.Survivor.inTrap);
    }
}
