/*
 * Checks how the level picks a survivor's destination: a flee point when the slayer is near,
 * otherwise the nearest generator, or the exit when there is none. Most tests place the bodies and
 * call SetDestination or SetSafePoint directly, without running a frame, so movement cannot affect
 * the choice. The last test runs the level for real, to see the choice repeated on arrival.
 */
namespace Game.Tests.level;

public class SurvivorDecisionTests
{
    private static readonly Vector3 Generator = new(10, 0, 0);
    private static readonly Vector3 FleePoint = new(0, 0, -10);

    /// <summary>
    /// The limit itself is not near enough: at exactly 3 the survivor still goes to the generator.
    /// The flee point lies straight away from the slayer, so it qualifies whenever fleeing is
    /// chosen.
    /// </summary>
    [Theory]
    [InlineData(2.99f, true)]
    [InlineData(3f, false)]
    [InlineData(3.01f, false)]
    [InlineData(0.5f, true)]
    public void Flees_only_when_the_slayer_is_strictly_nearer_than_three(float slayerDistance, bool flees)
    {
        SurvivorParts runner = null!;
        using var f = new LevelFixture(l =>
        {
            runner = l.AddSurvivor(Vector3.Zero);
            l.AddGenerator(Generator);
            l.AddSafePoint(FleePoint);
        });
        f.PlaceSlayer(new Vector3(0, 0, slayerDistance));

        f.Level.SetDestination(runner.Survivor);

        Assert.Equal(flees ? FleePoint : Generator, runner.Survivor.Destination);
        // SetDestination sets InRun in both cases, and while it is set, later calls leave the
        // destination alone.
        Assert.True(runner.Survivor.InRun);
    }

    [Fact]
    public void A_running_survivor_keeps_its_destination()
    {
        SurvivorParts runner = null!;
        using var f = new LevelFixture(l =>
        {
            runner = l.AddSurvivor(Vector3.Zero);
            l.AddGenerator(Generator);
        });
        runner.Survivor.InRun = true;
        // No generator or other target stands at (7, 0, 7), so a new choice would show as a
        // changed value.
        runner.Survivor.Destination = new Vector3(7, 0, 7);

        f.Level.SetDestination(runner.Survivor);

        Assert.Equal(new Vector3(7, 0, 7), runner.Survivor.Destination);
    }

    /// <summary>
    /// The survivor stands at the origin, so the distance is the absolute x. For 8, -3, 3 the last
    /// two tie at 3 and index 1 wins, because it was added first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5f, -5f }, 0)]
    [InlineData(new[] { -5f, 5f }, 0)]
    [InlineData(new[] { 8f, -3f, 3f }, 1)]
    [InlineData(new[] { 9f, 4f, -4f, 4f }, 1)]
    public void Goes_to_the_nearest_generator_and_ties_go_to_the_earliest(float[] generatorXs, int chosen)
    {
        var generators = new List<Generator>();
        SurvivorParts runner = null!;
        using var f = new LevelFixture(l =>
        {
            runner = l.AddSurvivor(Vector3.Zero);
            foreach (var x in generatorXs) generators.Add(l.AddGenerator(new Vector3(x, 0, 0)));
        });

        f.Level.SetDestination(runner.Survivor);

        Assert.Equal(generators[chosen].transform.position, runner.Survivor.Destination);
    }

    [Fact]
    public void Heads_for_the_exit_when_no_generator_is_left()
    {
        SurvivorParts runner = null!;
        using var f = new LevelFixture(l => runner = l.AddSurvivor(Vector3.Zero));

        f.Level.SetDestination(runner.Survivor);

        Assert.Equal(f.Level._exit.position, runner.Survivor.Destination);
    }

    [Fact]
    public void A_flee_point_is_never_within_45_degrees_of_the_slayer_and_every_other_point_gets_drawn()
    {
        // Slayer straight ahead (+z); points at 0°, 30°, 44°, 60°, 120° and 180° from that direction.
        var angles = new[] { 0f, 30f, 44f, 60f, 120f, 180f };
        using var f = new LevelFixture(l =>
        {
            foreach (var a in angles) l.AddSafePoint(Direction(a) * 10);
        });
        f.PlaceSlayer(new Vector3(0, 0, 2));

        // The choice is random, so it is drawn 300 times. If the three allowed points are equally
        // likely, the chance of missing one is negligible.
        var drawn = Enumerable.Range(0, 300).Select(_ => f.Level.SetSafePoint(Vector3.Zero, 45)).ToList();

        // The survivor is at the origin, so a drawn position is also the direction to it and can
        // be compared with +z, where the slayer stands.
        Assert.All(drawn, p => Assert.True(Vectors.Angle(p, Vector3.UnitZ) > 45, $"{p} lies within 45° of the slayer"));
        foreach (var a in new[] { 60f, 120f, 180f })
            Assert.Contains(drawn, p => Vector3.Distance(p, Direction(a) * 10) < 1e-3f);
    }

    [Theory]
    [InlineData(new[] { 0f, 30f, 44f })]
    [InlineData(new float[0])]
    public void Without_a_qualifying_flee_point_the_survivor_runs_to_the_origin(float[] angles)
    {
        using var f = new LevelFixture(l =>
        {
            // The survivor's place is moved to (5, 0, 5), so that the fallback to the origin
            // cannot be mistaken for its own position. Angles count from there, and the slayer is
            // again straight along +z.
            foreach (var a in angles) l.AddSafePoint(new Vector3(5, 0, 5) + Direction(a) * 10);
        });
        f.PlaceSlayer(new Vector3(5, 0, 8));

        Assert.Equal(Vector3.Zero, f.Level.SetSafePoint(new Vector3(5, 0, 5), 45));
    }

    [Fact]
    public void An_arrived_survivor_at_its_generator_chooses_the_same_generator_again()
    {
        SurvivorParts runner = null!;
        Generator near = null!;
        using var f = new LevelFixture(l =>
        {
            runner = l.AddSurvivor(new Vector3(0, 0, 0));
            near = l.AddGenerator(new Vector3(4, 0, 0));
            l.AddGenerator(new Vector3(-20, 0, 0));
        });
        f.Level.StartLevel();

        // The machine is solid: arriving is standing in its repair zone, where the repair begins.
        f.Run.Until(() => near.Progress > 0, 600, "the survivor reaching its generator");
        // One more second gives the arrived survivor time to choose again; the other generator at
        // x = -20 would show up as a new destination.
        f.Run.Seconds(1);

        Assert.Equal(near.transform.position, runner.Survivor.Destination);
        // Being closer than half the zone's width shows that it also stayed, and did not merely
        // keep the destination.
        Assert.True(Vector3.Distance(runner.transform.position, near.transform.position) < GeneratorPrefab.ZoneSize.X / 2);
    }

    /// <summary>
    /// Unit vector on the ground, turned from +z towards +x: 0 gives (0, 0, 1), 90 gives (1, 0, 0)
    /// and 180 gives (0, 0, -1), up to rounding.
    /// </summary>
    private static Vector3 Direction(float degreesFromForward) =>
        new(MathF.Sin(degreesFromForward * Mathf.Deg2Rad), 0, MathF.Cos(degreesFromForward * Mathf.Deg2Rad));
}
