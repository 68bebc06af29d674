/*
 * Checks the hypnosis trap, which turns a nearby survivor into a killer, in small hand-built
 * levels. A test's cast callback adds survivors while the TrapFixture is being constructed, so the
 * null-initialised locals are filled by the time the constructor returns. The test then drops the
 * trap, advances frames and looks at the Killer component under a survivor, whose enabled flag
 * tells whether the conversion happened. A survivor placed far away (z 60 to 90) keeps the level
 * from being won by the conversion, because converting the last one in play ends it.
 */
using Game.Tests.level;

namespace Game.Tests.traps;

public sealed class HypnosisTests
{
    /// <summary>
    /// Index into the spawner's kinds. A level with everything open stocks one trap of this kind,
    /// so a test can place it once per fixture.
    /// </summary>
    private const int Hypnosis = 3;

    /// <summary>
    /// Looked up on use rather than cached, so the edge case below follows the configured radius.
    /// </summary>
    private static float Radius => SLS.Data.Traps.HypnotyzerRadius.Value;

    /// <summary>
    /// Finds the component while it is still disabled too, which lets tests read enabled as false
    /// on a survivor that was not converted.
    /// </summary>
    private static Killer KillerOf(SurvivorParts s) => s.Survivor.GetComponentInChildren<Killer>()!;

    [Fact]
    public void Converting_the_last_survivor_in_play_wins_at_once_and_the_new_killer_hides_its_marker()
    {
        SurvivorParts last = null!;
        // The third upgrade is the one that raises coin income, so zero levels keep the payout
        // exactly equal to ConvertCoins below.
        using var f = new TrapFixture(l => last = l.AddSurvivor(new Vector3(0, 0, 3)), open: TrapFixture.AllOpen, upgrades: [0, 0, 0]);
        var trap = f.Place(Hypnosis, Vector3.Zero).GetComponent<Hypnotyzer>()!;
        f.Run.Frame();

        Assert.Same(last.Survivor, trap.KillerSurvivor);
        Assert.True(f.Level.Level.isEnd);
        Assert.False(last.Survivor.enabled);
        Assert.True(KillerOf(last).enabled);
        Assert.Equal(Hypnotyzer.ConvertCoins, f.Level.Coins.GetCoin);
        f.Run.Frames(2);
        // With nobody left to hunt the marker goes away again; the next test keeps a second
        // survivor in play and sees the marker stay on.
        Assert.False(KillerOf(last)._killerImage.activeSelf);
        // The isEnd flag is up after the first frame, but the end event is checked after another
        // 1.1 seconds. Comparing the whole list also fails if the level ended twice.
        f.Run.Seconds(1.1f);
        Assert.Equal([true], f.Level.LevelEnds.Select(e => e.Win));
    }

    [Fact]
    public void The_hypnotised_survivor_shows_its_marker_and_takes_the_hypnosis_tint()
    {
        SurvivorParts turned = null!;
        using var f = new TrapFixture(l =>
        {
            turned = l.AddSurvivor(new Vector3(0, 0, 3));
            // Out of the trap's reach, so the level goes on after the conversion and the win does
            // not hide the marker under test.
            l.AddSurvivor(new Vector3(0, 0, 80));
        }, open: TrapFixture.AllOpen);
        // Must be read before the trap is placed, because the conversion changes this colour and
        // the end of the test expects it back.
        var shirt = turned.Survivor._body.materials[0].color;
        f.Place(Hypnosis, Vector3.Zero);
        f.Run.Frames(2);

        var killer = KillerOf(turned);
        Assert.True(killer._killerImage.activeInHierarchy);
        Assert.NotEqual(shirt, turned.Survivor._body.materials[0].color);
        // No frame runs between this and the checks, so the marker and the tint have to be undone
        // by the disabling itself.
        killer.enabled = false;
        Assert.False(killer._killerImage.activeSelf);
        Assert.Equal(shirt, turned.Survivor._body.materials[0].color);
    }

    /// <summary>
    /// The range check is strict: at a distance of exactly Radius nothing happens, and 0.01 less is
    /// enough to be converted.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-0.01f, true)]
    public void A_survivor_exactly_the_radius_away_is_no_candidate(float beyondRadius, bool converted)
    {
        SurvivorParts edge = null!;
        using var f = new TrapFixture(l =>
        {
            edge = l.AddSurvivor(new Vector3(0, 0, 0));
            l.AddSurvivor(new Vector3(0, 0, 80));
        }, open: TrapFixture.AllOpen);
        // Offset along one axis from a trap at the origin, so the distance is simply Radius +
        // beyondRadius.
        edge.transform.position = new Vector3(Radius + beyondRadius, 0, 0);
        f.Place(Hypnosis, Vector3.Zero);
        f.Run.Frame();

        Assert.Equal(converted, KillerOf(edge).enabled);
    }

    [Fact]
    public void The_trap_keeps_looking_once_a_second_and_converts_only_one_of_two_paying_once()
    {
        SurvivorParts a = null!, b = null!;
        using var f = new TrapFixture(l =>
        {
            a = l.AddSurvivor(new Vector3(0, 0, 60));
            b = l.AddSurvivor(new Vector3(0, 0, 61));
            l.AddSurvivor(new Vector3(0, 0, 90));
        }, open: TrapFixture.AllOpen, upgrades: [0, 0, 0]);
        var trap = f.Place(Hypnosis, Vector3.Zero).GetComponent<Hypnotyzer>()!;
        // Timeline: the trap finds nobody for 0.5 seconds, then two survivors step in range, and
        // 0.6 seconds more brings the total to 1.1, just past the next one-second look. A trap
        // that looked only on placement would leave KillerSurvivor null.
        f.Run.Seconds(0.5f);
        a.transform.position = new Vector3(2, 0, 0);
        b.transform.position = new Vector3(-2, 0, 0);
        Assert.Null(trap.KillerSurvivor);

        f.Run.Seconds(0.6f);
        Assert.NotNull(trap.KillerSurvivor);
        // Room for about three more looks while the other survivor may still be near, so a trap
        // that kept converting would show up as a second killer or a second payment.
        f.Run.Seconds(3);

        Assert.Equal(1, new[] { a, b }.Count(s => KillerOf(s).enabled));
        Assert.Equal(Hypnotyzer.ConvertCoins, f.Level.Coins.GetCoin);
    }

    [Fact]
    public void Either_of_two_survivors_in_range_can_be_the_one_converted()
    {
        var picked = new HashSet<string>();
        for (var seed = 0; seed < 8; seed++)
        {
            SurvivorParts a = null!, b = null!;
            using var f = new TrapFixture(l =>
            {
                a = l.AddSurvivor(new Vector3(2, 0, 0));
                b = l.AddSurvivor(new Vector3(-2, 0, 0));
            }, open: TrapFixture.AllOpen);
            // Seeded after the fixture is built, so random draws made during construction cannot
            // shift the pick; the seed then decides which of the two is taken.
            Random.InitState(seed);
            var trap = f.Place(Hypnosis, Vector3.Zero).GetComponent<Hypnotyzer>()!;
            f.Run.Frame();
            // A run that converts nobody adds a third string, so the comparison below fails
            // instead of overlooking it.
            picked.Add(trap.KillerSurvivor == a.Survivor ? "A" : trap.KillerSurvivor == b.Survivor ? "B" : "neither");
        }
        Assert.Equal(["A", "B"], picked.Order());
    }

    [Fact]
    public void The_killer_strikes_every_four_tenths_of_a_second_and_a_full_health_survivor_dies_on_the_tenth()
    {
        SurvivorParts hunter = null!, victim = null!;
        using var f = new TrapFixture(l =>
        {
            hunter = l.AddSurvivor(new Vector3(0, 0, 0));
            victim = l.AddSurvivor(new Vector3(0, 0, 60));
        }, open: TrapFixture.AllOpen);
        f.Place(Hypnosis, Vector3.Zero);
        f.Run.Frame();
        Assert.True(KillerOf(hunter).enabled);
        var hits = new List<double>();
        var health = victim.Survivor.GetHealth;
        // The victim starts 60 units off so that the trap takes the hunter, and is moved within
        // striking distance (about 0.7 units) once the hunter is a killer.
        victim.transform.position = new Vector3(0.5f, 0, 0.5f);
        // The cap is 360 frames, six seconds at 60 a second. Ten hits have nine gaps of at most
        // 0.45 seconds, about 4 seconds, so a correct run ends by the victim's death and not by
        // the cap.
        for (var i = 0; i < 60 * 6 && victim.Survivor.GetHealth > 0; i++)
        {
            f.Run.Frame();
            if (victim.Survivor.GetHealth < health) hits.Add(f.Level.Now);
            health = victim.Survivor.GetHealth;
        }

        Assert.Equal(10, hits.Count);
        // Pairs each hit with the one after it, so ten hits give nine gaps. The lower bound
        // forgives rounding, and the upper one leaves room for a strike that waits for the next
        // frame.
        Assert.All(hits.Zip(hits.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.4 - 1e-6, 0.45));
        // The hunter no longer counts as in play, so the victim's death leaves no survivor and
        // ends the level.
        Assert.True(f.Level.Level.isEnd);
    }

    [Fact]
    public void A_trapped_survivor_once_hypnotised_stays_in_the_trap_and_strikes_whoever_touches_it()
    {
        SurvivorParts caught = null!, passer = null!;
        using var f = new TrapFixture(l =>
        {
            caught = l.AddSurvivor(new Vector3(0, 0, 0));
            passer = l.AddSurvivor(new Vector3(0, 0, 60));
            l.AddSurvivor(new Vector3(0, 0, 90));
        }, open: TrapFixture.AllOpen);
        f.Level.Level.StartLevel();
        f.Place(0, Vector3.Zero);
        f.Run.Frames(2);
        Assert.True(caught.Survivor.inTrap);
        // Fifteen units beside the caught survivor is still inside the hypnosis radius, while the
        // passer at z 60 is too far away to be picked instead.
        f.Place(Hypnosis, caught.transform.position + new Vector3(0, 0, 15));
        f.Run.Frame();
        Assert.True(KillerOf(caught).enabled);

        var at = caught.transform.position;
        passer.transform.position = new Vector3(0.6f, 0, 0);
        // Longer than the 0.4 second strike interval, so at least one hit falls within the wait.
        f.Run.Seconds(0.5f);

        Assert.Equal(at, caught.transform.position);
        Assert.True(passer.Survivor.GetHealth < 100);
    }

    [Fact]
    public void A_generator_stops_counting_the_hypnotised_survivor_as_a_fixer_at_once()
    {
        SurvivorParts fixer = null!;
        Generator generator = null!;
        using var f = new TrapFixture(l =>
        {
            generator = l.AddGenerator(new Vector3(0, 0, 0));
            fixer = l.AddSurvivor(new Vector3(0, 0, 0));
            l.AddSurvivor(new Vector3(0, 0, 90));
        }, open: TrapFixture.AllOpen);
        f.Run.Seconds(1);
        var before = generator.Progress;
        f.Run.Seconds(1);
        Assert.True(generator.Progress > before);

        f.Place(Hypnosis, new Vector3(0, 0, 6));
        f.Run.Frame();
        Assert.True(KillerOf(fixer).enabled);
        // Sampled on the frame of the conversion and compared for exact equality a second later,
        // so even one more frame of fixing would fail. The survivor at z 90 keeps the level
        // running, which rules out the level's end as the cause of the stop.
        var converted = generator.Progress;
        f.Run.Seconds(1);

        Assert.Equal(converted, generator.Progress);
    }
}
