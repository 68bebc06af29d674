/*
 * Checks the mine: what sets it off, whom the blast hurts, what it pays and what is left
 * afterwards. The tests place a mine (kind 1), give it frames to run, and bring a survivor onto it
 * by writing its position or by placing the mine where one stands. Health is compared with the
 * full 100, and survivors parked far off stay in play without being hit.
 */
using Game.Tests.level;

namespace Game.Tests.traps;

public sealed class MineTests
{
    private static float Radius => SLS.Data.Traps.MinaRadius.Value;

    /// <summary>
    /// The blast edge is exclusive: a bystander at exactly Radius keeps full health, as does one
    /// 0.01 beyond, while one 0.01 inside is hurt.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-0.01f, true)]
    [InlineData(0.01f, false)]
    public void A_survivor_exactly_the_radius_away_is_spared_and_one_just_inside_is_hit(float beyondRadius, bool hit)
    {
        SurvivorParts trigger = null!, bystander = null!;
        using var f = new TrapFixture(l =>
        {
            trigger = l.AddSurvivor(new Vector3(0, 0, -20));
            bystander = l.AddSurvivor(new Vector3(0, 0, 40));
        }, open: TrapFixture.AllOpen);
        var mine = f.Place(1, Vector3.Zero);
        f.Run.Frames(2);
        // The edge is measured from the armed part, where the blast is counted from.
        var centre = mine.GetComponentInChildren<Mina>()!.transform.position;
        // Both moves are made between frames, so the bystander already stands at its distance when
        // the trigger sets the mine off.
        bystander.transform.position = centre + new Vector3(Radius + beyondRadius, 0, 0);
        trigger.transform.position = centre;
        f.Run.Frames(2);

        Assert.Equal(hit, bystander.Survivor.GetHealth < 100);
    }

    [Fact]
    public void Three_survivors_in_range_are_hit_once_each_and_paid_with_one_coin_call()
    {
        var near = new List<SurvivorParts>();
        using var f = new TrapFixture(l =>
        {
            foreach (var x in new[] { -2f, 2f, 3f }) near.Add(l.AddSurvivor(new Vector3(x, 0, 30)));
            l.AddSurvivor(new Vector3(0, 0, 60));
        }, open: TrapFixture.AllOpen, upgrades: [0, 0, 1]);
        var mine = f.Place(1, new Vector3(0, 0, 30));
        f.Run.Frames(2);
        // Puts the group back level with the mine in case they moved during the two frames,
        // keeping their X. The first is then set on the mine as the trigger, leaving the others 2
        // and 3 units from it.
        foreach (var s in near) s.transform.position = s.transform.position with { Z = 30 };
        near[0].transform.position = new Vector3(0, 0, 30);
        f.Run.Frames(3);

        Assert.All(near, s => Assert.Equal(100 - SLS.Data.Traps.MinaDamage.Value, s.Survivor.GetHealth));
        // One call of 15 with a 10 % income bonus pays 16; three calls of 5 would pay 15.
        Assert.Equal(16, f.Level.Coins.GetCoin);
        // The mine's object is inactive after the blast, and a plain search would skip it and
        // return null.
        Assert.False(mine.GetComponentInChildren<Mina>(includeInactive: true)!.gameObject.activeSelf);
    }

    [Fact]
    public void The_hypnotised_survivor_sets_a_mine_off_but_only_survivors_in_play_are_hit()
    {
        SurvivorParts hypnotised = null!, other = null!;
        using var f = new TrapFixture(l =>
        {
            hypnotised = l.AddSurvivor(new Vector3(0, 0, 20));
            other = l.AddSurvivor(new Vector3(2, 0, 20));
        }, open: TrapFixture.AllOpen);
        // Takes the survivor out of play directly, without a hypnosis trap. Its health stays at
        // 100 and its body stays in the scene, so it can still trip the mine.
        f.Level.Level.KillSurvivor(hypnotised.Survivor);
        var mine = f.Place(1, new Vector3(0, 0, 20));
        // Fetched before any frame runs, because the blast deactivates the Mina object and this
        // search would no longer find it.
        var blast = mine.GetComponentInChildren<Mina>()!._minaFX!;
        f.Run.Frames(3);

        Assert.Equal(100, hypnotised.Survivor.GetHealth);
        Assert.Equal(100 - SLS.Data.Traps.MinaDamage.Value, other.Survivor.GetHealth);
        Assert.True(blast.isPlaying);
    }

    [Fact]
    public void A_mine_with_nobody_in_play_in_range_still_blasts_and_disappears_earning_nothing()
    {
        SurvivorParts hypnotised = null!;
        using var f = new TrapFixture(l =>
        {
            hypnotised = l.AddSurvivor(new Vector3(0, 0, 20));
            l.AddSurvivor(new Vector3(0, 0, 60));
        }, open: TrapFixture.AllOpen);
        f.Level.Level.KillSurvivor(hypnotised.Survivor);
        // Read after the kill, so anything the kill itself paid is not mistaken for the mine's
        // earnings.
        var coinsBefore = f.Level.Coins.GetCoin;
        var mine = f.Place(1, new Vector3(0, 0, 20));
        var mina = mine.GetComponentInChildren<Mina>()!;
        f.Run.Frames(3);

        Assert.Equal(coinsBefore, f.Level.Coins.GetCoin);
        Assert.True(mina._minaFX!.isPlaying);
        Assert.False(mina.gameObject.activeSelf);
        // Even a blast that hurts nobody flashes and shakes the camera.
        Assert.True(mine.GetComponentInChildren<BlastFlash>()!._flash.enabled);
        Assert.True(f.Level.Shaker.Gain > 0);
        // The blast lives beside the armed part, so it plays on once the mine is gone.
        Assert.True(mina._minaFX.gameObject.activeInHierarchy);
    }
}
