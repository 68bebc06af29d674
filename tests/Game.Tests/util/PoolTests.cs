/*
 * Exercises object pools, the generator that fills them and timed destruction in a headless world.
 * xunit builds the class anew for each test, so every test gets a fresh world, which the field
 * initializers create before the constructor makes its first GameObject. Time moves only when a
 * test steps _host.Run, so delays are checked just before and just after they fall due.
 */
namespace Game.Tests.Util;

public sealed class PoolTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });
    private readonly PoolManager _pools;
    private readonly Prefab _spark = new("Spark", () =>
    {
        var go = new GameObject("Spark");
        go.AddComponent<PoolObject>();
        return go;
    });

    public PoolTests()
    {
        _pools = new GameObject("Pools").AddComponent<PoolManager>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_pool_of_three_hands_out_its_copies_in_turn_and_the_first_again_when_all_are_out()
    {
        _pools.CreatePool(_spark, 3);
        // Asking again for the same template must change nothing: the holder still has 3 children
        // below, not 10 or 13.
        _pools.CreatePool(_spark, 10);
        var holder = _pools.transform.GetChild(0);
        Assert.Equal("Spark pool", holder.name);
        Assert.Equal(3, holder.childCount);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(holder.GetChild(i).gameObject.activeSelf));

        // ToList makes the four requests once; a lazy query would repeat them in every assertion.
        // With 3 copies, request i=3 gets the first copy back, moved from x=0 to x=3.
        var handed = Enumerable.Range(0, 4).Select(i => _pools.ReuseObject<PoolObject>(_spark, new Vector3(i, 0, 0), Quaternion.Identity)!).ToList();

        Assert.Equal(3, handed.Take(3).Distinct().Count());
        Assert.Same(handed[0], handed[3]);
        Assert.Equal(new Vector3(3, 0, 0), handed[3].transform.position);
        Assert.All(handed, p => Assert.True(p.gameObject.activeSelf));
        Assert.All(handed, p => Assert.Same(holder, p.transform.parent));
    }

    [Fact]
    public void A_template_without_a_pool_gives_nothing()
    {
        Assert.Null(_pools.ReuseObject<PoolObject>(_spark, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_delayed_return_while_one_is_pending_is_ignored()
    {
        _pools.CreatePool(_spark, 1);
        var spark = _pools.ReuseObject<PoolObject>(_spark, Vector3.Zero, Quaternion.Identity)!;
        // Detached so that the parent check below proves the return puts it back under the holder.
        spark.transform.SetParent(null, true);

        spark.Destroy(2.0f);
        // If this shorter delay counted, the object would be off after 0.5 s; it is still on at
        // 1.9 s and off by 2.1 s.
        spark.Destroy(0.5f);
        _host.Run.Seconds(1.9f);
        Assert.True(spark.gameObject.activeSelf);
        _host.Run.Seconds(0.2f);

        Assert.False(spark.gameObject.activeSelf);
        Assert.Same(_pools.transform.GetChild(0), spark.transform.parent);
        Assert.Same(spark, _pools.ReuseObject<PoolObject>(_spark, Vector3.One, Quaternion.Identity));
        // The finished return must have cleared the pending state, or this delay would be ignored
        // too.
        spark.Destroy(0.5f);
        _host.Run.Seconds(0.6f);
        Assert.False(spark.gameObject.activeSelf);
    }

    [Fact]
    public void The_generator_fills_its_pools_on_its_first_frame()
    {
        var generator = new GameObject("Generator").AddComponent<PoolGenerator>();
        generator.pools.Add(new PoolGenerator.PoolData(_spark, 2));
        Assert.Equal("Spark", generator.pools[0].name);
        _host.Run.Frame();

        Assert.Equal(2, _pools.transform.GetChild(0).childCount);
    }

    [Fact]
    public void An_auto_destroyed_object_goes_one_second_after_it_is_switched_on()
    {
        var effect = new GameObject("Effect");
        effect.SetActive(false);
        effect.AddComponent<AutoDestroy>();
        // Three seconds switched off show that the countdown waits for activation; the steps below
        // then bracket it at 0.95 s and 1.05 s.
        _host.Run.Seconds(3);
        Assert.False(effect.IsDestroyed);

        effect.SetActive(true);
        _host.Run.Seconds(0.95f);
        Assert.False(effect.IsDestroyed);
        _host.Run.Seconds(0.1f);
        Assert.True(effect.IsDestroyed);
    }
}
