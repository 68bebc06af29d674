/*
 * Checks what Survivor.Hit does to health, position, speed, animation, effects, camera shake and
 * haptics, up to and after death. Each test gets its level from the Level helper, with the tested
 * survivor at the origin and the Slayer placed where the push should come from, and disposes the
 * fixture itself. Damage, slow-down, shake gain and death are read straight after the call, while
 * the knock-back and the red flicker play over time and need frames to run first.
 */
namespace Game.Tests.level;

public class SurvivorHitTests
{
    /// <summary>
    /// Further survivors stand far off, the first at (35, 0, 30). Death tests ask for two, so that
    /// one is still in the level's list after the other dies. The Slayer is moved only after the
    /// fixture's first frame.
    /// </summary>
    private static (LevelFixture f, SurvivorParts s) Level(Vector3 slayerAt, int survivors = 1)
    {
        SurvivorParts first = null!;
        var f = new LevelFixture(l =>
        {
            first = l.AddSurvivor(Vector3.Zero);
            for (var i = 1; i < survivors; i++) l.AddSurvivor(new Vector3(30 + i * 5, 0, 30));
        });
        f.PlaceSlayer(slayerAt);
        return (f, first);
    }

    /// <summary>
    /// The push runs along the line from Slayer to survivor and its length does not depend on their
    /// distance. From (-1, -1) the direction is (1, 1) / 1.414, which times ten gives 7.071 on both
    /// axes.
    /// </summary>
    [Theory]
    [InlineData(0f, -2f, 0f, 10f)]
    [InlineData(3f, 0f, -10f, 0f)]
    [InlineData(-1f, -1f, 7.0710678f, 7.0710678f)]
    public void A_weapon_hit_knocks_the_survivor_ten_units_away_from_the_slayer_in_half_a_second(float sx, float sz, float ex, float ez)
    {
        var (f, s) = Level(new Vector3(sx, 0, sz));
        using var _ = f;

        s.Survivor.Hit(10, force: true);
        f.Run.Seconds(0.25f);
        var halfWay = s.transform.position;
        f.Run.Seconds(0.3f);

        var end = new Vector3(ex, 0, ez);
        Assert.True(Vector3.Distance(s.transform.position, end) < 1e-3f, $"ended at {s.transform.position}, expected {end}");
        Assert.True(Vector3.Distance(halfWay, end) > 0.5f, "the knock-back is a move over time, not a jump");
        // Waits another half second to show that the survivor stays put once the slide is over.
        f.Run.Seconds(0.5f);
        Assert.True(Vector3.Distance(s.transform.position, end) < 1e-3f);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(0.6f)]
    public void A_second_hit_mid_slide_or_after_it_slides_ten_units_on_from_where_the_survivor_stands(float after)
    {
        var (f, s) = Level(new Vector3(0, 0, -2));
        using var _ = f;
        s.Survivor.Hit(10, force: true);
        f.Run.Seconds(after);
        var from = s.transform.position;

        s.Survivor.Hit(10, force: true);
        f.Run.Seconds(0.6f);

        // The end is measured from where the second hit found the survivor, so what was left of
        // the first slide is dropped, not added. After 0.6 s the first slide is complete, and the
        // survivor goes from z = 10 to z = 20.
        var end = from + new Vector3(0, 0, 10);
        Assert.True(Vector3.Distance(s.transform.position, end) < 1e-3f, $"ended at {s.transform.position}, expected {end}");
    }

    /// <summary>
    /// With both at the same point the direction has zero length, and normalizing it carelessly
    /// could give an invalid position. Damage still counts, including the 100 that kills.
    /// </summary>
    [Theory]
    [InlineData(10f)]
    [InlineData(100f)]
    public void A_weapon_hit_on_the_slayers_own_spot_has_no_direction_and_pushes_nothing(float damage)
    {
        var (f, s) = Level(Vector3.Zero);
        using var _ = f;

        s.Survivor.Hit(damage, force: true);
        f.Run.Seconds(0.6f);

        Assert.Equal(Vector3.Zero, s.transform.position);
        Assert.Equal(100 - damage, s.Survivor.GetHealth);
    }

    /// <summary>
    /// Either condition alone stops the push, a trap even against a forced hit, but the damage is
    /// taken in both cases: 100 - 10 = 90.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_a_free_survivor_hit_with_force_is_knocked_back(bool trapped, bool force)
    {
        var (f, s) = Level(new Vector3(0, 0, -2));
        using var _ = f;
        if (trapped) s.Survivor.InTrap();

        s.Survivor.Hit(10, force);
        f.Run.Seconds(0.6f);

        Assert.Equal(Vector3.Zero, s.transform.position);
        Assert.Equal(90, s.Survivor.GetHealth);
    }

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void A_knock_back_ticks_the_haptics_in_the_frame_of_the_hit(bool trapped, bool force, int ticks)
    {
        var (f, s) = Level(new Vector3(0, 0, -2));
        using var _ = f;
        var played = new DesktopHaptics();
        Taptic.Haptics = played;
        new GameObject("Taptic").AddComponent<Taptic>();
        // One frame lets the haptics clear what earlier frames left.
        f.Run.Frame();
        if (trapped) s.Survivor.InTrap();

        s.Survivor.Hit(10, force);

        // No frame runs after the hit, so the tick must be played within the call. It follows the
        // knock-back rule: a trapped survivor or an unforced hit gives none.
        Assert.Equal(ticks, played.Count(HapticKind.LightImpact));
    }

    [Fact]
    public void A_zero_damage_hit_slows_marks_low_health_flickers_and_shakes_but_plays_no_hit_particles()
    {
        var (f, s) = Level(new Vector3(0, 0, -20));
        using var _ = f;
        var topSpeed = s.Survivor._path.speed;
        // The second material is the overlay that flashes red; it is fully clear at rest.
        var flicker = s.Survivor._body.materials[1];

        s.Survivor.Hit(0, force: false);

        Assert.Equal(100, s.Survivor.GetHealth);
        // The slow-down, the LowHealth flag and the shake do not depend on damage: they come even
        // at full health. Only the two particle effects need a hit above zero.
        Assert.Equal(topSpeed / 1.1f, s.Survivor._path.speed, 5);
        Assert.True(s.Animator.GetBool("LowHealth"));
        Assert.False(s.Survivor._FXHit!.isPlaying);
        Assert.False(s.Survivor._FXHitSplash!.isPlaying);
        Assert.Equal(8 * 0.15f, f.Shaker.Gain, 4);
        var peak = 0f;
        // The flash is short, so the strongest red is collected frame by frame. After 15 frames, a
        // quarter of a second, the overlay must be exactly clear again.
        for (var i = 0; i < 15; i++)
        {
            f.Run.Frame();
            peak = MathF.Max(peak, flicker.color.r);
        }
        Assert.True(peak > 0.8f, $"flickers red, peaked at red {peak}");
        Assert.Equal(new Color(0, 0, 0, 0), flicker.color);
        Assert.Equal(1, s.Log.Count("Hit"));
    }

    [Theory]
    [InlineData(1)]  // while the first flash is at its tint
    [InlineData(4)]  // while it fades back
    [InlineData(30)] // long after it ended
    public void A_second_hit_flickers_anew_and_the_overlay_ends_clear(int framesBetween)
    {
        var (f, s) = Level(new Vector3(0, 0, -20));
        using var _ = f;
        var flicker = s.Survivor._body.materials[1];

        s.Survivor.Hit(0, force: false);
        f.Run.Frames(framesBetween);
        s.Survivor.Hit(0, force: false);
        // Only frames after the second hit are sampled, so red seen earlier does not count. The
        // new flash must peak within 3 frames and be over after 15, even when it interrupts the
        // first one.
        var peak = 0f;
        for (var i = 0; i < 3; i++)
        {
            f.Run.Frame();
            peak = MathF.Max(peak, flicker.color.r);
        }
        f.Run.Frames(12);

        Assert.True(peak > 0.8f, $"the second hit flickers red, peaked at red {peak}");
        Assert.Equal(new Color(0, 0, 0, 0), flicker.color);
    }

    [Fact]
    public void A_damaging_hit_plays_both_hit_particles_and_clears_the_run()
    {
        var (f, s) = Level(new Vector3(0, 0, -20));
        using var _ = f;
        // Switched on by hand first, so that the hit has something to clear.
        s.Survivor.InRun = true;

        s.Survivor.Hit(25, force: false);

        Assert.True(s.Survivor._FXHit!.isPlaying);
        Assert.True(s.Survivor._FXHitSplash!.isPlaying);
        Assert.False(s.Survivor.InRun);
        Assert.Equal(75, s.Survivor.GetHealth);
        Assert.Equal(0.75f, s.HealthBar._imageBar.fillAmount, 5);
    }

    [Fact]
    public void The_slow_down_does_not_compound()
    {
        var (f, s) = Level(new Vector3(0, 0, -20));
        using var _ = f;
        var topSpeed = s.Survivor._path.speed;

        s.Survivor.Hit(10, force: false);
        f.Run.Frames(3);
        s.Survivor.Hit(10, force: false);

        // Both hits divide the same top speed. Compounding would give topSpeed / 1.21 here.
        Assert.Equal(topSpeed / 1.1f, s.Survivor._path.speed, 5);
    }

    /// <summary>
    /// The rows cover one blow, a sum of exactly 100 and an overshoot to 101. No frame runs before
    /// the checks, so the survivor is disabled and leaves the level's list within the fatal Hit.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100f })]
    [InlineData(new[] { 40f, 60f })]
    [InlineData(new[] { 99f, 2f })]
    public void Health_reaching_zero_or_below_kills(float[] hits)
    {
        var (f, s) = Level(new Vector3(0, 0, -20), survivors: 2);
        using var _ = f;

        foreach (var damage in hits) s.Survivor.Hit(damage, force: false);

        Assert.False(s.Survivor.enabled);
        Assert.DoesNotContain(s.Survivor, f.Level._survivors);
    }

    [Fact]
    public void Death_pays_ten_coins_shakes_hard_and_lets_the_ragdoll_fall()
    {
        var (f, s) = Level(new Vector3(0, 0, -20), survivors: 2);
        using var _ = f;
        f.Level.StartLevel();
        f.Run.Frames(2);

        s.Survivor.Hit(100, force: false);

        Assert.Equal(11, f.Coins.GetCoin);
        // A death shakes at 8 * 1.5 = 12, ten times the 1.2 of an ordinary hit. Like the other
        // checks here it is made without running a frame, so the whole change from living body to
        // ragdoll happens inside the call.
        Assert.Equal(8 * 1.5f, f.Shaker.Gain, 4);
        Assert.Equal(0.3f, f.Shaker.shakeTime, 4);
        Assert.False(s.Collider.enabled);
        Assert.False(s.Animator.enabled);
        Assert.False(s.Survivor._path.enabled);
        Assert.False(s.Ragdoll.isKinematic);
        Assert.False(s.HealthBar.gameObject.activeSelf);
        Assert.True(s.Survivor._FXDeath!.isPlaying);
        Assert.False(s.Survivor.enabled);
    }

    /// <summary>
    /// Counterpart of the death test: the ragdoll body must not be moved by physics until death
    /// releases it.
    /// </summary>
    [Fact]
    public void The_ragdoll_is_kinematic_while_alive()
    {
        var (f, s) = Level(new Vector3(0, 0, -20));
        using var _ = f;

        Assert.True(s.Ragdoll.isKinematic);
    }

    [Fact]
    public void After_death_hits_change_nothing_and_death_runs_once()
    {
        var (f, s) = Level(new Vector3(0, 0, -2), survivors: 2);
        using var _ = f;
        s.Survivor.Hit(100, force: false);
        // Gives the death shake of 0.3 s time to fade, so the gain noted below is zero and a new
        // shake would show. The other values are noted here for the same comparison.
        f.Run.Seconds(0.5f);
        var speed = s.Survivor._path.speed;
        var coins = f.SavedCoins;
        var shake = f.Shaker.Gain;
        var rages = f.SlayerLog.Count("Rage");

        // From z = -2 this forced hit would push a living survivor ten units and take 30 health.
        // Here the position stays at the origin, apart from height, and health stays at 0 instead
        // of going negative.
        s.Survivor.Hit(30, force: true);
        s.Survivor.Hit(0, force: false);
        f.Run.Seconds(0.6f);

        Assert.Equal(0, s.Survivor.GetHealth);
        Assert.Equal(speed, s.Survivor._path.speed);
        Assert.Equal(coins, f.SavedCoins);
        Assert.Equal(Vector3.Zero, s.transform.position.WithY(0));
        Assert.Equal(rages, f.SlayerLog.Count("Rage"));
        Assert.Single(f.Level._survivors);
        Assert.Equal(0, shake);
        Assert.Equal(0, f.Shaker.Gain);
    }
}
