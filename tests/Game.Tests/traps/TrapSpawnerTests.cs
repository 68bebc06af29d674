/*
 * Tests the trap spawner: the counts it deals as a level starts, where a trap lands, when it
 * refuses, and the strengths and pop animation of what it places. TrapFixture sets the open kinds
 * before the level starts, and SpawnTrap then uses up one of the kind's count and puts the trap
 * under the spawner as a child. Some tests spawn directly, while others go through Place, which
 * aims the spawn point and returns the new trap.
 */
namespace Game.Tests.traps;

public sealed class TrapSpawnerTests
{
    /// <summary>
    /// Open flags with the counts they should give. The defaults by kind are 5, 3, 2 and 1, and a
    /// closed kind gets 0 whatever its neighbours have.
    /// </summary>
    public static TheoryData<bool[], int[]> OpenKinds => new()
    {
        { TrapFixture.OnlyBearTrap, [5, 0, 0, 0] },
        { [true, true, false, false], [5, 3, 0, 0] },
        { TrapFixture.AllOpen, [5, 3, 2, 1] },
        { [false, false, true, false], [0, 0, 2, 0] },
    };

    [Theory]
    [MemberData(nameof(OpenKinds))]
    public void The_level_starts_with_the_default_count_of_every_open_kind_and_none_of_a_closed_one(bool[] open, int[] counts)
    {
        using var f = new TrapFixture(open: open);
        Assert.Equal(counts, f.Spawner.GetTrapCount);
        // The getter hands out the live array itself, so a caller that wants to compare before and
        // after has to copy it.
        Assert.Same(f.Spawner._trapCount, f.Spawner.GetTrapCount);
    }

    [Fact]
    public void Without_the_default_reset_the_scene_counts_stay_whether_the_kind_is_open_or_not()
    {
        using var f = new TrapFixture(spawnerSetup: s =>
        {
            // Set before the level starts, when counts would be dealt. Only the bear trap is open
            // here, yet kind 1 must keep its 7.
            s._trapCountDef = false;
            s._trapCount = [1, 7, 0, 2];
        });
        Assert.Equal([1, 7, 0, 2], f.Spawner.GetTrapCount);
    }

    [Fact]
    public void A_trap_lands_five_units_ahead_of_the_spawn_point_on_the_ground_turned_as_it_is_and_under_the_spawner()
    {
        using var f = new TrapFixture();
        var point = f.Spawner._spawnPoint;
        point.position = new Vector3(3, 2, -4);
        point.rotation = Quat.Euler(new Vector3(0, 90, 0));

        f.Spawner.SpawnTrap(0);

        var trap = f.Spawner.transform.GetChild(0);
        // A 90 degree turn about Y points forward along +X, so x is 3 + 5 = 8; z stays -4 and the
        // height of 2 drops to the ground at 0.
        AssertNear(new Vector3(8, 0, -4), trap.position);
        Assert.True(Quaternion.Dot(point.rotation, trap.rotation) > 0.9999f);
        Assert.Equal(4, f.Spawner.GetTrapCount[0]);
    }

    /// <summary>
    /// Kinds 3 and 1 exist but are closed, so their count is zero; 4 and -1 lie outside the four
    /// templates and must be ignored without an exception.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_kind_with_none_left_or_an_index_beyond_the_templates_places_nothing(int id)
    {
        using var f = new TrapFixture(open: TrapFixture.OnlyBearTrap);
        // A copy, because the getter returns the live array and comparing that with itself would
        // always pass.
        var counts = f.Spawner.GetTrapCount.ToArray();

        f.Spawner.SpawnTrap(id);

        Assert.Equal(0, f.Spawner.transform.childCount);
        Assert.Equal(counts, f.Spawner.GetTrapCount);
    }

    [Fact]
    public void Every_level_starts_again_from_the_full_counts_however_many_were_used_before()
    {
        // The first level is disposed before the next one starts, so any used count that leaked
        // between them would show.
        using (var used = new TrapFixture(open: TrapFixture.AllOpen))
        {
            for (var kind = 0; kind < 4; kind++) used.Spawner.SpawnTrap(kind);
            Assert.Equal([4, 2, 1, 0], used.Spawner.GetTrapCount);
        }
        using var next = new TrapFixture(open: TrapFixture.AllOpen);
        Assert.Equal([5, 3, 2, 1], next.Spawner.GetTrapCount);
    }

    // Traps are made as the level begins; one dropped later must still read the strengths of the moment it lands.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_trap_dropped_after_an_upgrade_made_during_the_level_lands_with_the_upgraded_strength(int kind)
    {
        using var f = new TrapFixture(open: TrapFixture.AllOpen);
        var traps = SLS.Data.Traps;
        traps.TrapDamage.Value = 42f;
        traps.MinaDamage.Value = 43f;
        traps.MinaRadius.Value = 4.5f;
        traps.BowRadius.Value = 21f;
        traps.BowAmmo.Value = 9;
        traps.HypnotyzerRadius.Value = 23f;

        var trap = f.Place(kind, new Vector3(0, 0, 40));
        f.Run.Frame();

        // Everything is read as float, ammunition included, so one comparison serves all four
        // kinds.
        float[] strengths = kind switch
        {
            0 => [trap.GetComponent<Trap>()!.damage],
            1 => [trap.GetComponentInChildren<Mina>()!.damage, trap.GetComponentInChildren<Mina>()!.radius],
            2 => [trap.GetComponent<Bow>()!.ammo, trap.GetComponent<Bow>()!._collider.radius],
            _ => [trap.GetComponent<Hypnotyzer>()!.radius],
        };
        float[] upgraded = kind switch { 0 => [42f], 1 => [43f, 4.5f], 2 => [9f, 21f], _ => [23f] };
        Assert.Equal(upgraded, strengths);
    }

    [Fact]
    public void A_placed_object_pops_to_the_pulse_scale_and_back_to_its_own()
    {
        using var f = new TrapFixture();
        GameObject popped;
        using (f.World.BeginConstruction())
        {
            popped = new GameObject("Popped");
            popped.transform.localScale = Vector3.One * 2;
            var pulse = popped.AddComponent<TrapSpawnPulse>();
            // Linear curves make the size change evenly, and they are set before any frame can
            // play the pulse.
            pulse._curveUp = pulse._curveDown = Ease.Linear;
        }
        var sizes = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            f.Run.Frame();
            sizes.Add(popped.transform.localScale.X);
        }

        // The pulse scale is an absolute 1.1, not a factor. This object's own scale is 2, so its
        // pop is a dip and the minimum is what to look for.
        Assert.Equal(1.1f, sizes.Min(), 3);
        Assert.Equal(2f, sizes[^1], 3);
        // The turning point must come within the first five frames, leaving the rest of the twelve
        // for the way back.
        Assert.True(sizes.IndexOf(sizes.Min()) <= 4);
    }

    [Fact]
    public void Traps_made_ahead_pop_as_a_fresh_object_does_one_after_another()
    {
        using var f = new TrapFixture();
        var pops = new List<string>();
        for (var drop = 0; drop < 2; drop++)
        {
            var trap = f.Place(0, new Vector3(drop * 10, 0, 0)).transform;
            // Read before any frame runs, as the size the trap must return to; the end is reported
            // as a ratio to it.
            var start = trap.localScale.X;
            var sizes = new List<float>();
            for (var i = 0; i < 20; i++)
            {
                f.Run.Frame();
                sizes.Add(trap.localScale.X);
            }
            pops.Add($"peak {sizes.Max():0.###} end {sizes[^1] / start:0.###}");
        }

        // The second drop must match the first, so a trap made ahead starts its pop when it is
        // placed and takes nothing over from the one before. Sizes are rounded to three decimals,
        // which absorbs float error.
        Assert.Equal(["peak 1.25 end 1", "peak 1.25 end 1"], pops);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
}
