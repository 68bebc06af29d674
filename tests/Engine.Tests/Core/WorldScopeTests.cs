
/*
 * Exercises the current world, which calls such as new GameObject depend on, and the scopes that
 * set it. Enter makes a world current, and disposing the returned scope brings back the one
 * before, so scopes must be left innermost first. Constructing a World does not enter it, while
 * constructing a HeadlessHost does. Tests that must begin with no world run their body through
 * OnFreshThread.
 */
namespace Engine.Tests.Core;

/// <summary>Which world is current: only hosts change it, by entering and leaving in nested scopes.</summary>
public sealed class WorldScopeTests
{
    private static World? CurrentOrNone()
    {
        // World.Current throws when no world is entered; turning that into null lets a test assert
        // the state directly.
        try { return World.Current; }
        catch (InvalidOperationException) { return null; }
    }

    // A new thread has no world entered, whatever the test threads did before.
    private static void OnFreshThread(Action body)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            // An exception that escapes a thread's delegate would end the process, so it is kept
            // and raised again on the test's thread after Join. It travels as text, which
            // preserves the original stack trace.
            try { body(); }
            catch (Exception e) { failure = e; }
        });
        thread.Start();
        thread.Join();
        if (failure is not null) throw new Xunit.Sdk.XunitException(failure.ToString());
    }

    [Fact]
    public void Making_a_world_leaves_the_current_one_in_place()
    {
        using var running = new HeadlessHost();
        var before = new GameObject("before");

        using var other = new World();
        var after = new GameObject("after");

        Assert.Same(running.World, World.Current);
        Assert.Equal(new[] { before, after }, running.World.AllObjects());
        Assert.Empty(other.AllObjects());
    }

    [Fact]
    public void Nested_scopes_bring_back_the_outer_world_and_then_none() => OnFreshThread(() =>
    {
        using var outer = new World();
        using var inner = new World();
        Assert.Null(CurrentOrNone());

        var outerScope = outer.Enter();
        using (inner.Enter())
        {
            Assert.Same(inner, World.Current);
            // The same world may be entered again while an outer scope of it is still open. Each
            // scope restores what was current when it was entered, here inner.
            using (outer.Enter()) Assert.Same(outer, World.Current);
            Assert.Same(inner, World.Current);
        }
        Assert.Same(outer, World.Current);
        outerScope.Dispose();

        Assert.Null(CurrentOrNone());
    });

    [Fact]
    public void Leaving_the_outer_scope_first_is_refused_and_changes_nothing() => OnFreshThread(() =>
    {
        using var outer = new World();
        using var inner = new World();
        var outerScope = outer.Enter();
        var innerScope = inner.Enter();

        // The refused Dispose must not use up the scope: the same outerScope is disposed again
        // below, in the right order, and has to work then.
        var error = Assert.Throws<InvalidOperationException>(outerScope.Dispose);

        Assert.Contains("out of order", error.Message);
        Assert.Same(inner, World.Current);
        innerScope.Dispose();
        outerScope.Dispose();
        Assert.Null(CurrentOrNone());
    });

    [Fact]
    public void Leaving_a_scope_twice_does_nothing_the_second_time()
    {
        using var outer = new HeadlessHost();
        using var inner = new World();
        var scope = inner.Enter();
        scope.Dispose();

        // The scope is no longer the innermost one, so a second Dispose that acted would either be
        // refused or take the host's world away.
        scope.Dispose();

        Assert.Same(outer.World, World.Current);
    }

    public static TheoryData<string> WorldOperations => new() { "Step", "Boot" };

    [Theory]
    [MemberData(nameof(WorldOperations))]
    public void A_world_that_is_not_entered_refuses_to_run(string operation)
    {
        using var entered = new HeadlessHost();
        using var other = new World(new WorldOptions { BuildList = [new SceneDefinition("empty", _ => { })] });

        // Another world is current here, so the check has to be that this very world is entered,
        // not just that some world is.
        var error = Assert.Throws<InvalidOperationException>(() =>
        {
            if (operation == "Step") other.Step(FrameDriver.FrameTime);
            else other.Boot();
        });

        Assert.Contains("Enter", error.Message);
        // Zero frames and zero scenes show that the refusal comes before any work, even though the
        // build list holds a scene to load.
        Assert.Equal(0, other.Clock.FrameCount);
        Assert.Equal(0, other.Scenes.sceneCount);
    }

    [Fact]
    public void Without_an_entered_world_engine_calls_say_how_to_enter_one() => OnFreshThread(() =>
    {
        var error = Assert.Throws<InvalidOperationException>(() => new GameObject("orphan"));

        Assert.Contains("world.Enter()", error.Message);
    });

    [Fact]
    public void Two_worlds_stepped_in_turn_each_keep_their_own_clock_and_objects()
    {
        using var a = new World();
        using var b = new World();
        GameObject inA, inB;
        using (a.Enter()) inA = new GameObject("a");
        using (b.Enter()) inB = new GameObject("b");

        using (a.Enter()) a.Step(FrameDriver.FrameTime);
        using (b.Enter()) b.Step(FrameDriver.FrameTime);
        // Entering a again carries on from its earlier state: one frame before and two here make
        // three, while b stays at one.
        using (a.Enter())
        {
            a.Step(FrameDriver.FrameTime);
            a.Step(FrameDriver.FrameTime);
        }

        Assert.Equal((3, 1), (a.Clock.FrameCount, b.Clock.FrameCount));
        Assert.Equal(new[] { inA }, a.AllObjects());
        Assert.Equal(new[] { inB }, b.AllObjects());
    }
}
