/*
 * Checks how particle systems emit, age, stop and repeat in a headless world. Emitter creates a
 * system with neutral settings and lets the test change them before the object becomes active. The
 * test then advances frames or seconds and compares particle counts, state flags or single
 * particles with values worked out from rate, time and lifetime. Time moves at 60 frames per
 * second, so half a second is 30 frames. The fixture's host has a fixed seed, and the seed test
 * creates further hosts of its own.
 */
using System.Numerics;

namespace Engine.Tests.Particles;

public sealed class ParticleTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true, Seed = 7 });
    private readonly FrameDriver _run;

    /// <summary>
    /// Field initializers run before the constructor body, so _host already exists here.
    /// </summary>
    public ParticleTests() => _run = _host.Run;

    public void Dispose() => _host.Dispose();

    /// <summary>A still emitter that emits nothing unless the test configures it.</summary>
    private static ParticleSystem Emitter(Action<ParticleSystem> setUp, bool playOnAwake = true)
    {
        var go = new GameObject("fx");
        // The object stays inactive until setUp has run, so playOnAwake starts the system with its
        // finished settings rather than with the defaults.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.rateOverTime = 0f;
        ps.startSpeed = 0f;
        // Ten seconds outlasts the runs in these tests, so unless a test shortens it, the particle
        // count equals the number emitted.
        ps.startLifetime = 10f;
        ps.playOnAwake = playOnAwake;
        // setUp runs after the neutral values are assigned and can therefore override any of them.
        setUp(ps);
        go.SetActive(true);
        return ps;
    }

    [Theory]
    [InlineData(30, 1000, 30)]
    [InlineData(30, 12, 12)] // capped by the maximum
    [InlineData(0, 100, 0)]
    public void BurstEmitsItsCountOnce(int count, int max, int expected)
    {
        var ps = Emitter(p =>
        {
            p.bursts.Add(new ParticleBurst(0f, count));
            p.maxParticles = max;
        });
        _run.Frame();
        Assert.Equal(expected, ps.particleCount);
        // A further second must add nothing. Since the particles live for ten seconds, an
        // unchanged count means no second burst rather than losses being replaced.
        _run.Frames(60);
        Assert.Equal(expected, ps.particleCount);
    }

    [Fact]
    public void BurstsRepeatEveryCycleWhileLooping()
    {
        var ps = Emitter(p =>
        {
            p.duration = 1f;
            p.bursts.Add(new ParticleBurst(0.5f, 5));
        });
        // 29 frames are about 0.483 s, just before the burst at 0.5 s, and two more frames reach
        // about 0.517 s, just after it.
        _run.Frames(29);
        Assert.Equal(0, ps.particleCount);
        _run.Frames(2);
        Assert.Equal(5, ps.particleCount);
        // At about 2.52 s the bursts at 0.5, 1.5 and 2.5 s have fired, giving 3 * 5 = 15.
        _run.Seconds(2f);
        Assert.Equal(15, ps.particleCount);
    }

    [Theory]
    [InlineData(10f, 10)]
    [InlineData(60f, 60)]
    [InlineData(25f, 25)]
    [InlineData(0.5f, 0)]
    public void RateEmitsItsCountPerSecond(float rate, int expected)
    {
        // A rate of 25 is about 0.42 particles per frame, so the fraction has to carry over
        // between frames to reach 25. At 0.5 per second only half a particle has built up after
        // one second, and nothing is emitted.
        var ps = Emitter(p => p.rateOverTime = rate);
        _run.Seconds(1f);
        Assert.Equal(expected, ps.particleCount);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        var ps = Emitter(p =>
        {
            p.startLifetime = 0.5f;
            p.bursts.Add(new ParticleBurst(0f, 20));
        });
        // The two checks lie on either side of the 0.5 s lifetime, at 0.45 s and 0.55 s.
        _run.Seconds(0.45f);
        Assert.Equal(20, ps.particleCount);
        _run.Seconds(0.1f);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void StopLetsLiveParticlesFinish()
    {
        var ps = Emitter(p =>
        {
            p.rateOverTime = 60f;
            p.startLifetime = 0.5f;
        });
        _run.Seconds(0.25f);
        // About 60 * 0.25 = 15 particles are alive, and none has reached its lifetime of 0.5 s
        // yet.
        var live = ps.particleCount;
        Assert.True(live > 10);

        ps.Stop();
        Assert.False(ps.isPlaying);
        // One frame at this rate would have added a particle, while the oldest are still too young
        // to die, so an equal count shows that emission has ended.
        _run.Frame();
        Assert.Equal(live, ps.particleCount);
        // Even the youngest particle has now passed its 0.5 s lifetime.
        _run.Seconds(0.5f);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void StopWithClearAndClearRemoveParticlesAtOnce()
    {
        var ps = Emitter(p => p.rateOverTime = 60f);
        _run.Seconds(0.5f);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isPlaying, "clearing does not stop emission");
        // Particles appearing again after Clear show that the system kept emitting.
        _run.Seconds(0.5f);
        Assert.True(ps.particleCount > 0);

        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        // The stopped state is checked without running a frame, because a stop that also clears
        // has no live particles to wait for.
        Assert.True(ps.isStopped);
        _run.Seconds(0.5f);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void PlayAndStopReachChildSystems()
    {
        var parent = Emitter(p => p.rateOverTime = 60f, playOnAwake: false);
        // The child is parented through the constructor and not made by Emitter, so it must have
        // playOnAwake turned off separately; otherwise it could be playing without the parent's
        // call.
        var child = new GameObject("child", parent.transform).AddComponent<ParticleSystem>();
        child.playOnAwake = false;

        parent.Play();
        Assert.True(child.isPlaying);
        // Stopping the parent alone must leave the child playing. The plain Stop below includes
        // the children, and the flags are expected to change without a frame being run.
        parent.Stop(withChildren: false);
        Assert.True(child.isPlaying);
        parent.Stop();
        Assert.False(child.isPlaying);
    }

    [Fact]
    public void SingleCycleEndsEmissionAndPlaying()
    {
        var ps = Emitter(p =>
        {
            p.loop = false;
            p.duration = 0.5f;
            p.rateOverTime = 20f;
            p.startLifetime = 0.25f;
        });
        _run.Seconds(0.5f);
        Assert.Equal(5, ps.particleCount); // ten emitted, the first five already died
        Assert.False(ps.isEmitting);
        // After a single cycle the system counts as playing until its last particle dies, unlike
        // after Stop, which clears isPlaying at once.
        Assert.True(ps.isPlaying);
        // 0.3 s is longer than the 0.25 s lifetime, so the five remaining particles are gone.
        _run.Seconds(0.3f);
        Assert.False(ps.isPlaying);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void PlayOnAwakeOffWaitsForPlay()
    {
        var ps = Emitter(p => p.rateOverTime = 60f, playOnAwake: false);
        _run.Seconds(0.5f);
        Assert.Equal(0, ps.particleCount);
        ps.Play();
        _run.Seconds(0.5f);
        // 60 * 0.5 = 30 shows that the half second spent waiting is not made up for; otherwise
        // there would be 60.
        Assert.Equal(30, ps.particleCount);
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.World, 0f)]
    [InlineData(ParticleSystemSimulationSpace.Local, 10f)]
    public void MovingTheEmitterCarriesOnlyLocalParticles(ParticleSystemSimulationSpace space, float expectedX)
    {
        var ps = Emitter(p =>
        {
            p.simulationSpace = space;
            // A point shape with a start speed of 0 leaves the emitter's own movement as the only
            // thing that can change X.
            p.shape = ParticleSystemShapeType.Point;
            p.bursts.Add(new ParticleBurst(0f, 3));
        });
        // The burst has to be emitted at the origin before the emitter moves; otherwise particles
        // in both spaces would start at 10.
        _run.Frame();
        ps.transform.position = new Vector3(10, 0, 0);
        _run.Frame();
        foreach (var p in ps.particles) Assert.Equal(expectedX, ps.WorldPositionOf(p).X, 4);
    }

    [Fact]
    public void ParticlesFlyAndFallFromTheEmitter()
    {
        var ps = Emitter(p =>
        {
            p.shape = ParticleSystemShapeType.Cone;
            // With no radius and no angle the cone becomes a single line along the emitter's
            // forward axis, which makes the path predictable.
            p.shapeRadius = 0f;
            p.shapeAngle = 0f;
            p.startSpeed = 2f;
            p.gravityModifier = 1f;
            p.bursts.Add(new ParticleBurst(0f, 1));
        });
        ps.transform.rotation = Quat.Euler(0f, 90f, 0f); // forward is +X
        _run.Frame();
        _run.Seconds(0.5f);
        var position = ps.WorldPositionOf(ps.particles[0]);
        // Speed 2 for 0.5 s gives 1 unit along X. The fall is about 0.5 * 9.81 * 0.25 = 1.23,
        // inside the range below.
        Assert.Equal(1f, position.X, 1);
        Assert.InRange(position.Y, -1.5f, -1f); // about ½ g t²
    }

    [Fact]
    public void ColourAndSizeFollowTheParticleLife()
    {
        var ps = Emitter(p =>
        {
            p.startLifetime = 1f;
            p.startSize = 2f;
            p.startColor = Color.white;
            p.colorOverLifetime = new Gradient((0f, Color.white), (1f, Color.clear));
            p.sizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            p.bursts.Add(new ParticleBurst(0f, 1));
        });
        _run.Frame();
        // The comparison is exact, so a particle must still have age 0 in the frame that emits it;
        // one frame of ageing would already shrink it to about 1.97.
        Assert.Equal(2f, ps.particles[0].size);
        _run.Seconds(0.5f);
        var p = ps.particles[0];
        // Halfway through its life the curve gives 0.5, so the size is 2 * 0.5 = 1, and alpha is
        // halfway from 1 to 0.
        Assert.Equal(1f, p.size, 1);
        Assert.Equal(0.5f, p.color.a, 1);
    }

    [Fact]
    public void StartValuesStayWithinTheirRanges()
    {
        var ps = Emitter(p =>
        {
            p.startSize = new FloatRange(0.5f, 1.5f);
            p.startColor = new ColorRange(Color.red, Color.blue);
            p.shape = ParticleSystemShapeType.Sphere;
            p.shapeRadius = 2f;
            p.bursts.Add(new ParticleBurst(0f, 200));
        });
        _run.Frame();
        var sizes = new HashSet<float>();
        foreach (var p in ps.particles)
        {
            Assert.InRange(p.size, 0.5f, 1.5f);
            Assert.Equal(0f, p.color.g);
            // Red and blue adding up to 1 means the colour is one blend between the two ends, not
            // a separate draw for each channel.
            Assert.Equal(1f, p.color.r + p.color.b, 4);
            Assert.True(p.position.Length() <= 2f + 1e-4f);
            sizes.Add(p.size);
        }
        Assert.True(sizes.Count > 100, "sizes are drawn per particle");
    }

    [Fact]
    public void TheSameSeedRepeatsTheSameParticles()
    {
        // Each call creates its host before calling Emitter, which is not told what world to use,
        // and copies the positions out before the host is disposed.
        Vector3[] Run(int seed)
        {
            using var host = new HeadlessHost(new WorldOptions { RethrowScriptErrors = true, Seed = seed });
            var ps = Emitter(p =>
            {
                p.startSpeed = new FloatRange(1f, 5f);
                p.rateOverTime = 30f;
            });
            host.Run.Seconds(0.5f);
            var positions = new List<Vector3>();
            foreach (var p in ps.particles) positions.Add(p.position);
            return positions.ToArray();
        }

        Assert.Equal(Run(3), Run(3));
        // The random start speeds make the positions depend on the seed, so another seed must give
        // another result.
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void InactiveObjectIsNotSimulated()
    {
        var ps = Emitter(p => p.rateOverTime = 60f);
        _run.Seconds(0.5f);
        var count = ps.particleCount;
        ps.gameObject.SetActive(false);
        _run.Seconds(0.5f);
        // The count stays as it was, where an active system would have emitted about 30 more.
        // Deactivating also takes the system off the simulation's list.
        Assert.Equal(count, ps.particleCount);
        Assert.DoesNotContain(ps, _host.World.GetSystem<ParticleSystemSimulation>().Systems);
    }
}
