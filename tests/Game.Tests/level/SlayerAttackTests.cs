/*
 * Checks the Slayer's attack from range to blade: when a swing starts, how much damage it carries,
 * whom the blade hurts, and the effects and kill phrases around it. Damage travels through two
 * static fields: AnimatorEventSlayer.waponDamage holds the weapon's strength, DamageOn opens a
 * window by putting it into Saw.damage, and a hit or DamageOff sets that back to zero.
 * LevelFixture zeroes both fields when it is built, so a test that sets them by hand must do so
 * after creating the fixture.
 */
namespace Game.Tests.level;

public class SlayerAttackTests
{
    /// <summary>
    /// Builds a trigger sphere of radius 2 that stands apart from the Slayer, so a test can choose
    /// who is in range without moving him. Call it while the level is being built, so that the
    /// damage is set before the first frame.
    /// </summary>
    private static Attack AddAttackRange(LevelFixture l, Vector3 at, float damage = 50)
    {
        var go = new GameObject("AttackRange");
        go.transform.position = at;
        var range = go.AddComponent<SphereCollider>();
        range.radius = 2;
        range.isTrigger = true;
        var attack = go.AddComponent<Attack>();
        attack._damage = damage;
        return attack;
    }

    /// <summary>
    /// Builds a trigger box 6 wide and 1 deep, so at x = 21 it spans 18 to 24 and touches survivors
    /// at 20 and 22 together. Tests park it away from its target and move it there once the damage
    /// is set.
    /// </summary>
    private static Saw AddBlade(Vector3 at)
    {
        var go = new GameObject("Blade");
        go.transform.position = at;
        var blade = go.AddComponent<BoxCollider>();
        blade.size = new Vector3(6, 2, 1);
        blade.isTrigger = true;
        return go.AddComponent<Saw>();
    }

    [Theory]
    [InlineData(50f, 1, 50.1f)]
    [InlineData(50f, 4, 50.4f)]
    [InlineData(0f, 1, 0.1f)]
    public void Weapon_damage_grows_a_tenth_per_damage_level(float baseDamage, int damageLevel, float damage)
    {
        // The fixture stores the upgrade levels before its first frame, and the weapon damage is
        // worked out in that frame: 50 + 0.1 * 4 = 50.4. The bonus is added, not multiplied, as a
        // base of 0 still gives 0.1.
        using var f = new LevelFixture(l => AddAttackRange(l, new Vector3(50, 0, 50), baseDamage), upgrades: [damageLevel, 1, 1]);

        Assert.Equal(damage, AnimatorEventSlayer.waponDamage, 4);
    }

    /// <summary>
    /// The first swing does not wait out an interval, so 1.4 s holds one swing and 4 s holds three,
    /// 1.5 s apart. A second survivor in range adds none.
    /// </summary>
    [Theory]
    [InlineData(1, 4.0f, 3)]
    [InlineData(2, 4.0f, 3)]
    [InlineData(2, 1.4f, 1)]
    public void The_slayer_swings_once_per_one_and_a_half_seconds_while_survivors_stay_in_range(int survivors, float seconds, int swings)
    {
        using var f = new LevelFixture(l =>
        {
            AddAttackRange(l, new Vector3(20, 0, 0));
            for (var i = 0; i < survivors; i++) l.AddSurvivor(new Vector3(20 + i, 0, 0));
        });

        f.Run.Seconds(seconds);

        Assert.Equal(swings, f.SlayerLog.Count("Hit"));
    }

    [Fact]
    public void Only_survivors_in_range_draw_a_swing()
    {
        using var f = new LevelFixture(l =>
        {
            // The sphere surrounds the Slayer himself while the survivor is far outside it, so his
            // own body must not count as a target.
            AddAttackRange(l, l.Slayer.transform.position);
            l.AddSurvivor(new Vector3(-20, 0, 0));
        });

        f.Run.Seconds(2);

        Assert.Equal(0, f.SlayerLog.Count("Hit"));
    }

    [Fact]
    public void One_swing_of_the_blade_damages_at_most_one_survivor()
    {
        var survivors = new List<SurvivorParts>();
        Saw blade = null!;
        AnimatorEventSlayer events = null!;
        using var f = new LevelFixture(l =>
        {
            survivors.Add(l.AddSurvivor(new Vector3(20, 0, 0)));
            survivors.Add(l.AddSurvivor(new Vector3(22, 0, 0)));
            blade = AddBlade(new Vector3(21, 0, 30));
            events = l.Slayer.gameObject.AddComponent<AnimatorEventSlayer>();
        });
        // Set after the fixture, whose constructor resets it to zero; DamageOn then copies it into
        // Saw.damage.
        AnimatorEventSlayer.waponDamage = 30;
        f.PlaceSlayer(new Vector3(21, 0, -5));

        events.DamageOn();
        blade.transform.position = new Vector3(21, 0, 0);
        f.Run.Frames(3);

        // Sorted, because either survivor may be touched first. That first hit spends the 30,
        // leaving Saw.damage at 0 and the other survivor at full health.
        Assert.Equal([70f, 100f], survivors.Select(s => s.Survivor.GetHealth).Order().ToArray());
        Assert.Equal(0, Saw.damage);
        Assert.True(blade.inHit);
    }

    [Fact]
    public void A_blade_touching_nobody_keeps_the_damage_window_open_until_it_closes()
    {
        SurvivorParts s = null!;
        Saw blade = null!;
        AnimatorEventSlayer events = null!;
        using var f = new LevelFixture(l =>
        {
            s = l.AddSurvivor(new Vector3(20, 0, 0));
            blade = AddBlade(new Vector3(-20, 0, 0));
            events = l.Slayer.gameObject.AddComponent<AnimatorEventSlayer>();
        });
        AnimatorEventSlayer.waponDamage = 30;

        events.DamageOn();
        f.Run.Frames(3);
        Assert.Equal(30, Saw.damage);
        // Closing the window before the blade reaches the survivor means the contact that follows
        // must cost no health.
        events.DamageOff();
        blade.transform.position = new Vector3(20, 0, 0);
        f.Run.Frames(3);

        Assert.Equal(0, Saw.damage);
        Assert.Equal(100, s.Survivor.GetHealth);
    }

    [Fact]
    public void A_body_without_the_survivor_tag_leaves_the_damage_window_open()
    {
        Saw blade = null!;
        using var f = new LevelFixture(l => blade = AddBlade(new Vector3(-20, 0, 0)));
        Saw.damage = 10;

        // The blade lands on the Slayer, who has a collider and a rigid body but is tagged Player,
        // so the contact must not spend the damage.
        blade.transform.position = f.Slayer.transform.position;
        f.Run.Frames(3);

        Assert.Equal(10, Saw.damage);
    }

    [Fact]
    public void The_blade_knocks_the_survivor_back()
    {
        SurvivorParts s = null!;
        Saw blade = null!;
        using var f = new LevelFixture(l =>
        {
            s = l.AddSurvivor(new Vector3(20, 0, 0));
            blade = AddBlade(new Vector3(-20, 0, 0));
        });
        f.PlaceSlayer(new Vector3(20, 0, -3));
        Saw.damage = 10;

        blade.transform.position = new Vector3(20, 0, 0);
        f.Run.Seconds(1);

        Assert.Equal(90, s.Survivor.GetHealth);
        // The push is ten units straight away from the Slayer at z = -3, so the survivor ends at z
        // = 10. Height is left out of the comparison.
        Assert.True(Vector3.Distance(new Vector3(20, 0, 10), s.transform.position.WithY(0)) < 0.01f);
    }

    [Fact]
    public void Animation_events_play_the_poofs_and_the_trail()
    {
        AnimatorEventSlayer events = null!;
        using var f = new LevelFixture(l =>
        {
            events = l.Slayer.gameObject.AddComponent<AnimatorEventSlayer>();
            events._leftPoof = Effect(l.Slayer.gameObject);
            events._rightPoof = Effect(l.Slayer.gameObject);
            events._waponTrail = Effect(l.Slayer.gameObject);
        });

        events.LeftPoof();
        events.DamageOn();
        Assert.True(events._leftPoof!.isPlaying);
        Assert.False(events._rightPoof!.isPlaying);
        Assert.True(events._waponTrail!.isPlaying);
        events.RightPoof();
        events.DamageOff();
        Assert.True(events._rightPoof.isPlaying);
        Assert.False(events._waponTrail.isPlaying);
    }

    private static ParticleSystem Effect(GameObject parent)
    {
        var fx = new GameObject("Effect", parent.transform).AddComponent<ParticleSystem>();
        // Without this an effect could start by itself, and isPlaying would no longer prove that
        // an animation event started it.
        fx.playOnAwake = false;
        return fx;
    }

    /// <summary>
    /// The fixture goes back to the caller, who must dispose it; the tests do so with a using on
    /// the returned value.
    /// </summary>
    private static (LevelFixture f, KillPhrases phrases) Phrases()
    {
        KillPhrases phrases = null!;
        var f = new LevelFixture(l =>
        {
            var go = new GameObject("KillPhrases");
            phrases = go.AddComponent<KillPhrases>();
            phrases._text = go.AddComponent<TextMesh3D>();
            phrases._slayer = l.Slayer.transform;
        });
        f.Run.Frames(1);
        return (f, phrases);
    }

    [Fact]
    public void A_kill_phrase_rises_over_the_slayer_and_never_uses_the_last_phrase()
    {
        var (f, phrases) = Phrases();
        using var _ = f;
        Assert.Equal(Vector3.Zero, phrases.transform.localScale);
        Assert.Equal(f.Slayer.transform.position + new Vector3(0, 10, 0), phrases.transform.position);

        var seen = new HashSet<string>();
        // Forty draws make it all but certain that both phrases turn up if they are equally
        // likely, while a third one would break the set comparison. The repeated calls in one
        // frame must still end in a single grow and shrink.
        for (var i = 0; i < 40; i++)
        {
            phrases.ShowText();
            seen.Add(phrases._text.text);
        }
        f.Run.Seconds(0.6f);
        Assert.Equal(Vector3.One, phrases.transform.localScale);
        Assert.Equal(new HashSet<string> { "Groovy", "More blood" }, seen);
        f.Run.Seconds(2.5f);
        Assert.Equal(Vector3.Zero, phrases.transform.localScale);
    }

    /// <summary>
    /// A phrase is fully grown 0.6 s after ShowText and gone by 3.1 s. The two delays start the
    /// second showing during the shrink and after it, so leftovers of the first must not disturb
    /// the new scale.
    /// </summary>
    [Theory]
    [InlineData(2.0f)]
    [InlineData(3.0f)]
    public void A_phrase_shown_again_while_it_shrinks_or_after_grows_back_and_shrinks_again(float after)
    {
        var (f, phrases) = Phrases();
        using var _ = f;
        phrases.ShowText();
        f.Run.Seconds(after);

        phrases.ShowText();
        f.Run.Seconds(0.6f);
        Assert.Equal(Vector3.One, phrases.transform.localScale);
        f.Run.Seconds(2.5f);
        Assert.Equal(Vector3.Zero, phrases.transform.localScale);
    }
}
