/*
 * Checks the pieces around a survivor: the health bar, the agent's destination, the running
 * animation, a knock-back during a run, avoiding the slayer, and the random placing and naming of
 * figures. Each test fills its scene in the callback of LevelFixture, so objects and fields are
 * set before the level comes to life. Placement and naming are finished when the constructor
 * returns, while survivor behaviour needs StartLevel or at least some frames through f.Run.
 */
namespace Game.Tests.level;

public class SurvivorPartsTests
{
    /// <summary>
    /// A value over the maximum fills to 1 and a negative one to 0. The 0 of 0 row has no defined
    /// share, as a plain float division gives NaN, and must come out as an empty bar. The colour is
    /// taken at the clamped fill, not at the raw share.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 1f)]
    [InlineData(50f, 100f, 0.5f)]
    [InlineData(150f, 100f, 1f)]
    [InlineData(-10f, 100f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void A_bar_fills_by_share_and_colours_by_the_clamped_fill(float value, float max, float fill)
    {
        using var f = new LevelFixture();
        var go = new GameObject("Bar");
        var bar = go.AddComponent<HealthBar>();
        bar._imageBar = go.AddComponent<WorldBar>();

        bar.SetHealth(value, max);

        Assert.Equal(fill, bar._imageBar.fillAmount, 5);
        Assert.Equal(bar._gradient.Evaluate(fill), bar._imageBar.fillColor);
    }

    [Fact]
    public void A_destination_given_straight_to_the_agent_lasts_until_the_next_step()
    {
        SurvivorParts s = null!;
        using var f = new LevelFixture(l =>
        {
            s = l.AddSurvivor(Vector3.Zero);
            l.AddGenerator(new Vector3(20, 0, 0));
        });
        f.Level.StartLevel();
        f.Run.Frames(3);

        // The agent takes the point at once, which is checked before any frame runs. Within the
        // next two frames the survivor's own step picks the generator again, so a caller cannot
        // steer a survivor for long this way.
        s.Survivor.SetDestination(new Vector3(-30, 0, 0));
        Assert.Equal(new Vector3(-30, 0, 0), s.Survivor._path.destination);
        f.Run.Frames(2);

        Assert.Equal(new Vector3(20, 0, 0), s.Survivor._path.destination);
        Assert.Equal(new Vector3(20, 0, 0), s.Survivor.Destination);
    }

    [Fact]
    public void A_standing_survivor_decides_nothing_until_its_agent_is_on()
    {
        SurvivorParts s = null!;
        using var f = new LevelFixture(l =>
        {
            s = l.AddSurvivor(Vector3.Zero);
            l.AddGenerator(new Vector3(20, 0, 0));
        });
        // StartLevel is left out on purpose: a generator is within reach for half a second, yet no
        // run begins and the destination stays at the zero vector.
        f.Run.Seconds(0.5f);

        Assert.False(s.Survivor.InRun);
        Assert.Equal(Vector3.Zero, s.Survivor.Destination);
    }

    [Fact]
    public void Running_speed_feeds_the_survivor_animation()
    {
        SurvivorParts s = null!;
        using var f = new LevelFixture(l =>
        {
            s = l.AddSurvivor(Vector3.Zero);
            l.AddGenerator(new Vector3(30, 0, 0));
        });
        f.Level.StartLevel();

        f.Run.Seconds(2);

        Assert.Equal(s.Survivor._path.velocity.Length(), s.Animator.GetFloat("RunSpeed"), 3);
        // Without this lower bound the comparison above would also hold for a survivor standing
        // still, with 0 on both sides.
        Assert.True(s.Animator.GetFloat("RunSpeed") > 1);
    }

    [Fact]
    public void A_knock_back_in_the_run_lands_ten_units_from_the_slayer_and_the_survivor_runs_on()
    {
        SurvivorParts s = null!;
        using var f = new LevelFixture(l =>
        {
            s = l.AddSurvivor(Vector3.Zero);
            l.AddGenerator(new Vector3(0, 0, 40));
        });
        // The slayer stands to the side along x while the generator lies ahead along z. The push
        // therefore goes mostly along x, and progress along z afterwards must come from running.
        f.PlaceSlayer(new Vector3(-6, 0, 0));
        f.Level.StartLevel();
        f.Run.Frames(10);
        // The start and the direction are taken right before the hit, because the survivor has
        // moved during the ten frames. The direction is flattened so that a height difference does
        // not shorten the sideways push.
        var from = s.transform.position;
        var away = Vector3.Normalize((from - f.Slayer.transform.position).WithY(0));

        s.Survivor.Hit(10, force: true);
        f.Run.Until(() => !Tweens.IsTweening(s.transform), 60, "the knock-back");

        Assert.True(Vector3.Distance((from + away * 10).WithY(0), s.transform.position.WithY(0)) < 0.3f, $"landed at {s.transform.position}");
        // The second of running after the landing shows that the tween hands movement back to the
        // agent.
        f.Run.Seconds(1);
        Assert.True(s.Survivor.InRun);
        Assert.True(s.transform.position.Z > from.Z + 1);
    }

    [Fact]
    public void Avoiding_the_slayer_marks_a_near_survivor_as_running()
    {
        SurvivorParts s = null!;
        using var f = new LevelFixture(l =>
        {
            s = l.AddSurvivor(Vector3.Zero);
            var avoid = s.Survivor.gameObject.AddComponent<AvoidSlayer>();
            avoid._agrRange = 5;
            avoid._runRange = 8;
        });
        // At 10 units the slayer is outside both ranges, 5 and 8, and at 4 units it is inside
        // both. The test therefore does not tell which of the two raises the flag.
        f.PlaceSlayer(new Vector3(0, 0, -10));
        f.Run.Frames(3);
        Assert.False(s.Survivor.InRun);

        f.PlaceSlayer(new Vector3(0, 0, -4));
        f.Run.Frames(3);

        Assert.True(s.Survivor.InRun);
    }

    [Fact]
    public void Placement_puts_every_figure_on_its_own_point_and_draws_names_for_the_next_level()
    {
        var points = new[] { new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0) };
        RandPosition placer = null!;
        using var f = new LevelFixture(l =>
        {
            var go = new GameObject("RandPosition");
            placer = go.AddComponent<RandPosition>();
            // The field wants transforms, so each point becomes an object of its own; the three
            // different x values let the check below tell them apart.
            placer._points = points.Select(p => new GameObject("Point") { transform = { position = p } }.transform).ToArray();
            placer._survivers = Enumerable.Range(0, 3).Select(_ => new GameObject("Figure").transform).ToArray();
            placer._surviversName = Labels(3);
            placer._names = ["Ann", "Bob", "Cid", "Dee"];
        });

        // Which figure gets which point is random, so the positions are sorted by x before
        // comparing. Equality then means that each point is used exactly once.
        Assert.Equal(points, placer._survivers.Select(t => t.position).Order(Comparer<Vector3>.Create((a, b) => a.X.CompareTo(b.X))));
        var drawn = MenuUI.Instance.NamesHolder.names;
        // The holder must carry the same names in the same order as the labels, as the menu reads
        // them from there.
        Assert.Equal(placer._surviversName.Select(n => n._name.text), drawn);
        Assert.All(drawn, n => Assert.Contains(n, placer._names));
    }

    /// <summary>
    /// The pairs cover a pool that is larger than the cast, equal to it and smaller than it.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(3, 3)]
    [InlineData(6, 6)]
    [InlineData(2, 5)]
    [InlineData(1, 3)]
    public void Names_drawn_for_one_level_repeat_only_once_the_pool_has_run_out(int poolSize, int cast)
    {
        for (var level = 0; level < 6; level++)
        {
            RandPosition placer = null!;
            using var f = new LevelFixture(l =>
            {
                // Spending `level` draws before the placer is created shifts the random sequence,
                // so the six rounds do not all rest on one lucky order.
                for (var skip = 0; skip < level; skip++) Random.Range(0, 100);
                placer = new GameObject("RandPosition").AddComponent<RandPosition>();
                placer._surviversName = Labels(cast);
                placer._names = Enumerable.Range(0, poolSize).Select(i => $"name{i}").ToArray();
            });

            var drawn = MenuUI.Instance.NamesHolder.names;
            Assert.Equal(cast, drawn.Length);
            var most = drawn.GroupBy(n => n).Max(g => g.Count());
            // The bound is cast / poolSize rounded up. Three names from a pool of 4 give (3 + 4 -
            // 1) / 4 = 1, so no repeats; five from 2 give 6 / 2 = 3; three from 1 give 3.
            Assert.True(most <= (cast + poolSize - 1) / poolSize, $"a name drawn {most} times from {poolSize} for {cast}: {string.Join(", ", drawn)}");
        }
    }

    [Fact]
    public void An_empty_pool_names_no_one_and_the_labels_keep_their_placeholder()
    {
        RandPosition placer = null!;
        using var f = new LevelFixture(l =>
        {
            placer = new GameObject("RandPosition").AddComponent<RandPosition>();
            // One label is present but _names is left at its default, so there is nothing to draw
            // from. The result must be an empty list and an untouched label, not an exception.
            placer._surviversName = Labels(1);
        });
        f.Run.Frames(2);

        Assert.Empty(MenuUI.Instance.NamesHolder.names);
        Assert.Equal("...", placer._surviversName[0]._name.text);
    }

    /// <summary>
    /// Each label object carries both the NameBar and the text it writes to, wired by hand. ToArray
    /// matters: a lazy sequence would create new objects each time it is walked, and the test would
    /// then look at other labels than the placer.
    /// </summary>
    private static NameBar[] Labels(int count) => Enumerable.Range(0, count).Select(_ =>
    {
        var label = new GameObject("Label");
        var bar = label.AddComponent<NameBar>();
        bar._name = label.AddComponent<WorldLabel>();
        return bar;
    }).ToArray();
}
