/*
 * Checks generator repair: its speed and lag, who counts as a fixer, and how the Slayer breaks a
 * finished generator. Survivors are placed in or moved through the generator's zone by setting
 * their positions, and the fixture's frames let the physics triggers react. Sample records
 * progress at each physics step where the rate matters. One fixer adds 0.05 per step, so 100 takes
 * 2000 steps, or 40 seconds at 50 steps a second. Tests that repair a generator and go on keep at
 * least one other on the map, because the level is lost when the list runs empty.
 */
namespace Game.Tests.level;

public class GeneratorRepairTests
{
    private static readonly Vector3 At = new(10, 0, 0);
    private static readonly Vector3 Away = new(30, 0, 30);

    /// <summary>Progress sampled at every physics step, with the game time of the step.</summary>
    private static List<(double At, float Progress)> Sample(LevelFixture f, Generator g)
    {
        var samples = new List<(double, float)>();
        g.gameObject.AddComponent<FixedStepProbe>().OnStep = () => samples.Add((f.World.Clock.FixedTime, g.Progress));
        return samples;
    }

    [Theory]
    [InlineData(1, 40.0)]
    [InlineData(2, 20.0)]
    public void Repair_takes_forty_seconds_per_survivor_after_a_short_lag(int fixers, double seconds)
    {
        Generator g = null!;
        using var f = new LevelFixture(l =>
        {
            g = l.AddGenerator(At);
            // A second generator keeps the level undecided when the first leaves the list, which
            // the last assertion relies on.
            l.AddGenerator(new Vector3(-30, 0, 0));
            for (var i = 0; i < fixers; i++) l.AddSurvivor(At + new Vector3(i * 0.5f, 0, 0));
        });
        var start = f.Now;

        f.Run.Until(() => g.GetFixed, 60 * 45, "the repair");

        // The extra 0.25 to 0.4 seconds are the lag before the first increment. It is not divided
        // among the fixers, so the same margin fits both cases.
        var took = f.Now - start;
        Assert.InRange(took, seconds + 0.25, seconds + 0.4);
        Assert.Equal(100, g.Progress);
        Assert.DoesNotContain(g, f.Level._generators);
        Assert.False(f.Level.isEnd);
    }

    [Fact]
    public void Progress_rises_by_a_twentieth_per_step_once_the_lag_is_over()
    {
        Generator g = null!;
        using var f = new LevelFixture(l =>
        {
            g = l.AddGenerator(At);
            l.AddSurvivor(At);
        });
        var samples = Sample(f, g);

        f.Run.Seconds(2);

        var first = samples.First(s => s.Progress > 0);
        Assert.InRange(first.At - samples[0].At, 0.28, 0.36);
        // Skips the first 0.1 seconds of progress so that only the steady rate is compared.
        var late = samples.Where(s => s.At > first.At + 0.1).ToList();
        for (var i = 1; i < late.Count; i++) Assert.Equal(0.05f, late[i].Progress - late[i - 1].Progress, 4);
    }

    [Fact]
    public void A_killed_fixer_stops_counting_at_once()
    {
        Generator g = null!;
        SurvivorParts victim = null!;
        using var f = new LevelFixture(l =>
        {
            g = l.AddGenerator(At);
            l.AddSurvivor(At);
            victim = l.AddSurvivor(At + new Vector3(0.5f, 0, 0));
            l.AddSurvivor(Away);
        });
        f.Run.Seconds(1);
        var samples = Sample(f, g);

        // Two fixers raise progress by 0.1 per step. From the hit on, each step must add 0.05, so
        // the victim may not linger in the count, and the survivor standing far away adds nothing.
        victim.Survivor.Hit(100, force: false);
        f.Run.Seconds(1);

        for (var i = 1; i < samples.Count; i++) Assert.Equal(0.05f, samples[i].Progress - samples[i - 1].Progress, 4);
    }

    [Fact]
    public void Leaving_stops_the_repair_after_the_increments_under_way_land_and_reentering_counts_once()
    {
        Generator g = null!;
        SurvivorParts fixer = null!;
        using var f = new LevelFixture(l =>
        {
            g = l.AddGenerator(At);
            fixer = l.AddSurvivor(At);
        });
        f.Run.Seconds(1);

        fixer.transform.position = Away;
        // Progress may still rise for a moment after the fixer leaves, so the value to hold is
        // read only after half a second.
        f.Run.Seconds(0.5f);
        var stopped = g.Progress;
        f.Run.Seconds(0.5f);
        Assert.Equal(stopped, g.Progress);

        var samples = Sample(f, g);
        fixer.transform.position = At;
        // The stay of 0.2 seconds is shorter than the lag, so the fixer leaves and returns before
        // its first repair has begun to count. If both entries counted, the steps would later rise
        // by 0.1 instead of 0.05.
        f.Run.Seconds(0.2f);
        fixer.transform.position = Away;
        f.Run.Frames(1);
        fixer.transform.position = At;
        f.Run.Seconds(1);

        // By 0.9 seconds the lag of the second entry is over and the rate has settled.
        var rising = samples.Where(s => s.At > samples[0].At + 0.9).ToList();
        for (var i = 1; i < rising.Count; i++) Assert.Equal(0.05f, rising[i].Progress - rising[i - 1].Progress, 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_repaired_generator_stops_counting_survivors_who_come_back(int fixers)
    {
        Generator g = null!;
        PointerParts pointer = null!;
        var crowd = new List<SurvivorParts>();
        using var f = new LevelFixture(l =>
        {
            // With a goal of 1, one fixer needs 20 steps of 0.05, or 0.4 seconds after the lag.
            g = l.AddGenerator(At, fullFix: 1);
            l.AddGenerator(new Vector3(-30, 0, 0));
            for (var i = 0; i < fixers; i++) crowd.Add(l.AddSurvivor(At + new Vector3(i * 0.5f, 0, 0)));
            pointer = PointerParts.Add(l, fadeTime: 0);
            g._arrow = pointer.Pointer;
            pointer.Pointer.SetTarget = g.transform;
        });
        f.Camera.transform.rotation = Quat.Euler(-60, 0, 0);
        f.Run.Until(() => g.GetFixed, 120, "the quick repair");

        // In and out of the zone again and again, as survivors crowding past it do.
        for (var i = 0; i < 10; i++)
        {
            foreach (var s in crowd) s.transform.position = Away;
            f.Run.Frames(2);
            foreach (var s in crowd) s.transform.position = At;
            f.Run.Seconds(0.3f);
        }

        // Progress stays exactly at the goal, and the pointer stays at (-200, -200), the spot
        // where it is parked while no repair runs.
        Assert.Equal(1, g.Progress);
        Assert.Equal(new Vector2(-200, -200), pointer.ScreenPosition);
    }

    [Fact]
    public void A_fixer_entering_a_generator_starts_fixing_and_leaving_stops()
    {
        Generator g = null!;
        SurvivorParts fixer = null!;
        using var f = new LevelFixture(l =>
        {
            g = l.AddGenerator(At);
            fixer = l.AddSurvivor(Away);
        });

        fixer.transform.position = At;
        f.Run.Frames(3);
        fixer.transform.position = Away;
        f.Run.Frames(3);

        Assert.Equal(["startFix", "stopFix"], fixer.Log.Taken);
    }

    [Fact]
    public void The_slayer_breaks_a_repaired_generator_for_five_coins_and_it_comes_back_last_on_the_list()
    {
        Generator g = null!, other = null!, third = null!;
        using var f = new LevelFixture(l =>
        {
            g = l.AddGenerator(At, fullFix: 1);
            other = l.AddGenerator(new Vector3(-30, 0, 0));
            third = l.AddGenerator(new Vector3(-30, 0, 30));
            l.AddSurvivor(At);
        });
        f.Run.Until(() => g.GetFixed, 120, "the quick repair");
        Assert.Equal([other, third], f.Level._generators);

        f.PlaceSlayer(At + new Vector3(1.5f, 0, -1.5f));
        // The coins and the Hit trigger come within a few frames, but the generator still reads as
        // repaired. It breaks only later, within the next half second.
        f.Run.Frames(2);

        Assert.Equal(5, f.Coins.GetCoin);
        f.Run.Frames(2);
        Assert.Equal(1, f.SlayerLog.Count("Hit"));
        Assert.True(g.GetFixed);
        f.Run.Seconds(0.5f);
        Assert.False(g.GetFixed);
        Assert.Equal(0, g.Progress);
        // The broken generator is appended, so it stands behind the two that were never repaired.
        // The coins asserted next are still 5, so one break pays once.
        Assert.Equal([other, third, g], f.Level._generators);
        Assert.Equal(5, f.Coins.GetCoin);
    }

    [Fact]
    public void After_a_break_survivors_already_inside_count_only_once_they_come_back()
    {
        Generator g = null!;
        using var f = new LevelFixture(l =>
        {
            g = l.AddGenerator(At, fullFix: 1);
            l.AddGenerator(new Vector3(-30, 0, 0));
            l.AddSurvivor(At);
        });
        f.Run.Until(() => g.GetFixed, 120, "the quick repair");
        f.PlaceSlayer(At + new Vector3(1.5f, 0, -1.5f));
        // Long enough to break the generator and then show progress if the survivor inside still
        // counted: the lag is under 0.4 seconds. Progress must stay 0 because a survivor counts on
        // entering, not by being there.
        f.Run.Seconds(1.5f);

        Assert.False(g.GetFixed);
        Assert.Equal(0, g.Progress);
    }

    [Fact]
    public void The_slayer_entering_an_unrepaired_generator_does_nothing()
    {
        Generator g = null!;
        using var f = new LevelFixture(l => g = l.AddGenerator(At));
        // A copy is needed, since comparing the live list with itself would pass whatever happened
        // to it.
        var listed = f.Level._generators.ToList();

        f.PlaceSlayer(At);
        f.Run.Seconds(1);

        Assert.Equal(0, f.Coins.GetCoin);
        Assert.Equal(0, f.SlayerLog.Count("Hit"));
        Assert.Equal(listed, f.Level._generators);
    }

    [Fact]
    public void The_generator_pointer_is_parked_unless_a_repair_runs()
    {
        Generator g = null!;
        SurvivorParts fixer = null!;
        PointerParts pointer = null!;
        using var f = new LevelFixture(l =>
        {
            g = l.AddGenerator(At);
            fixer = l.AddSurvivor(Away);
            pointer = PointerParts.Add(l, fadeTime: 0);
            g._arrow = pointer.Pointer;
            pointer.Pointer.SetTarget = g.transform;
        });
        // Tilts the camera up, away from the generator on the ground, so that the pointer has an
        // off-screen target to show while a repair runs.
        f.Camera.transform.rotation = Quat.Euler(-60, 0, 0);
        f.Run.Frames(2);
        Assert.Equal(new Vector2(-200, -200), pointer.ScreenPosition);

        fixer.transform.position = At;
        f.Run.Frames(3);
        Assert.NotEqual(new Vector2(-200, -200), pointer.ScreenPosition);

        fixer.transform.position = Away;
        f.Run.Frames(3);
        Assert.Equal(new Vector2(-200, -200), pointer.ScreenPosition);
    }
}
