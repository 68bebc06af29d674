using System.Numerics;

namespace SlayerCamp.Engine.Particles;

/// <summary>
/// Emits and moves particles: a rate over time and bursts within a cycle of <see cref="duration"/> seconds,
/// repeated while <see cref="loop"/> is set. Simulated once per frame at <see cref="FrameStage.Particles"/>
/// while its object is active; draws only from the world's random source. Live particles sit in one array,
/// sized when the object first becomes active for what the settings keep alive at once, that grows, at most to
/// <see cref="maxParticles"/>, only when more are alive than ever before: playing allocates nothing, and a
/// small burst does not hold room for the largest count.
/// </summary>
public sealed class ParticleSystem : Component
{
    /// <summary>Acceleration of gravity in metres per second², scaled by <see cref="gravityModifier"/>.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    // Room for a system and a few below it; a bigger family grows the list once.
    private const int FamilyRoom = 4;

    private Particle[] _particles = Array.Empty<Particle>();
    // This system and those below it, gathered for Play, Stop and Clear. Sized when made, so the first burst in
    // play (a survivor's first hit or its death) does not grow it.
    private readonly List<ParticleSystem> _family = new(FamilyRoom);
    private int _count;
    private EmissionClock _emission;
    private bool _playing;

    /// <summary>Play each time the object becomes active, from a clean start.</summary>
    public bool playOnAwake = true;
    /// <summary>Whether emission starts a new cycle when <see cref="duration"/> ends; off, it emits for one cycle only.</summary>
    public bool loop = true;

    /// <summary>Length of one cycle in seconds; burst times are measured within it.</summary>
    public float duration = 5f;

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;
    /// <summary>Particles emitted all at once at times within each cycle.</summary>
    public List<ParticleBurst> bursts = new();

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange startLifetime = 5f;

    /// <summary>Metres per second along the shape's direction.</summary>
    public FloatRange startSpeed = 5f;
    /// <summary>Size of each particle at birth in world units, drawn from the range.</summary>
    public FloatRange startSize = 1f;

    /// <summary>Each particle takes a random colour between the two.</summary>
    public ColorRange startColor = Color.white;

    /// <summary>The volume particles start in and the direction they leave it.</summary>
    public ParticleSystemShapeType shape = ParticleSystemShapeType.Cone;
    /// <summary>Radius of the sphere or of the cone's disc, in world units; unused by a point.</summary>
    public float shapeRadius = 1f;

    /// <summary>Cone only: the widest angle from forward, in degrees.</summary>
    public float shapeAngle = 25f;

    /// <summary>How strongly <see cref="Gravity"/> pulls the particles: 0 none, 1 full.</summary>
    public float gravityModifier;

    /// <summary>Multiplies the start colour, keyed by the share of life lived (0…1); null leaves it as it started.</summary>
    public Gradient? colorOverLifetime;

    /// <summary>Multiplies the start size, keyed by the share of life lived (0…1); null leaves it as it started.</summary>
    public AnimationCurve? sizeOverLifetime;

    /// <summary>Whether live particles move with the emitter (local) or stay where they were emitted (world).</summary>
    public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
    /// <summary>Most particles alive at once; emissions beyond it are dropped. Read when emission next sizes its array.</summary>
    public int maxParticles = 1000;

    /// <summary>Live particles in simulation space; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    /// <summary>Number of live particles.</summary>
    public int particleCount => _count;

    /// <summary>From Play until Stop, or until a single cycle has ended and its last particle died.</summary>
    public bool isPlaying => _playing;

    /// <summary>Playing and still within its emitting cycles.</summary>
    public bool isEmitting => _playing && !_emission.Finished;

    /// <summary>Not playing and without live particles.</summary>
    public bool isStopped => !_playing && _count == 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => _emission.Time;

    /// <summary>Starts emitting from the start of a cycle; does nothing to a system already playing.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static s => s.PlaySelf());

    /// <summary>Ends emission; by default live particles finish their lives.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        ForEach(withChildren, static s => s._playing = false);
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear) Clear(withChildren);
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s._count = 0);

    /// <summary>Emits <paramref name="count"/> particles now, playing or not, up to <see cref="maxParticles"/>.</summary>
    public void Emit(int count)
    {
        var max = Math.Max(maxParticles, 0);
        var wanted = Math.Min(max, _count + Math.Max(count, 0));
        if (_particles.Length > max || _particles.Length < wanted)
        {
            Array.Resize(ref _particles, _particles.Length > max ? max : Math.Min(max, Math.Max(wanted, _particles.Length * 2)));
            _count = Math.Min(_count, _particles.Length);
        }
        var room = Math.Min(count, _particles.Length - _count);
        for (var i = 0; i < room; i++) _particles[_count++] = NewParticle();
    }

    /// <summary>A particle's position in world space, whatever the simulation space.</summary>
    public Vector3 WorldPositionOf(in Particle particle) =>
        simulationSpace == ParticleSystemSimulationSpace.World ? particle.position : transform.TransformPoint(particle.position);

    // A system built ahead is sized then, so placing it in play allocates nothing.
    internal override void EngineBuiltAhead() => Reserve();

    internal override void EngineEnable()
    {
        Reserve();
        gameObject.World.GetSystem<ParticleSystemSimulation>().Add(this);
        if (!playOnAwake) return;
        Stop(false, ParticleSystemStopBehavior.StopEmittingAndClear);
        PlaySelf();
    }

    private void Reserve()
    {
        if (_particles.Length == 0) _particles = new Particle[ExpectedPeak()];
    }

    // Sized as the object first becomes active (as its level loads) for what the settings keep alive at once: the
    // rate over a lifetime and the bursts of every cycle a lifetime spans. More still fit; the array grows then.
    private int ExpectedPeak()
    {
        var life = MathF.Max(startLifetime.min, startLifetime.max);
        var cycles = loop && duration > 0f ? (int)MathF.Ceiling(life / duration) + 1 : 1;
        var burst = 0;
        foreach (var b in bursts) burst += Math.Max(b.count, 0);
        var fromRate = MathF.Ceiling(MathF.Max(rateOverTime, 0f) * (loop ? life : MathF.Min(life, duration)));
        return (int)Math.Clamp(fromRate + (float)burst * cycles, 0f, Math.Max(maxParticles, 0));
    }

    internal override void EngineDisable() => gameObject.World.FindSystem<ParticleSystemSimulation>()?.Remove(this);

    /// <summary>Ages, moves and retires live particles, then emits what this frame's share of the cycle asks for.</summary>
    internal void Simulate(float deltaTime)
    {
        if (_count > 0) Move(deltaTime);
        if (!_playing) return;
        Emit(_emission.Advance(deltaTime, duration, loop, rateOverTime, bursts));
        if (_emission.Finished && _count == 0) _playing = false;
    }

    private void PlaySelf()
    {
        if (_playing) return;
        _playing = true;
        _emission.Restart();
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        // Gathered into a kept list: a burst played on every footstep allocates nothing.
        _family.Clear();
        gameObject.GetComponentsInChildren(includeInactive: true, _family);
        foreach (var s in _family) action(s);
        _family.Clear();
    }

    private void Move(float deltaTime)
    {
        var gravity = Gravity * (gravityModifier * deltaTime);
        if (simulationSpace == ParticleSystemSimulationSpace.Local) gravity = transform.InverseTransformDirection(gravity);
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.age += deltaTime;
            if (p.age >= p.lifetime)
            {
                p = _particles[--_count];
                continue;
            }
            p.velocity += gravity;
            p.position += p.velocity * deltaTime;
            ApplyLifetimeLook(ref p);
            i++;
        }
    }

    private Particle NewParticle()
    {
        var (position, direction) = ParticleShape.Sample(shape, shapeRadius, shapeAngle);
        var velocity = direction * startSpeed.Sample();
        if (simulationSpace == ParticleSystemSimulationSpace.World)
        {
            position = transform.TransformPoint(position);
            velocity = transform.TransformDirection(velocity);
        }
        var p = new Particle
        {
            position = position,
            velocity = velocity,
            lifetime = startLifetime.Sample(),
            startSize = startSize.Sample(),
            startColor = startColor.Sample(),
        };
        ApplyLifetimeLook(ref p);
        return p;
    }

    private void ApplyLifetimeLook(ref Particle p)
    {
        var t = p.NormalizedAge;
        p.color = colorOverLifetime is null ? p.startColor : p.startColor * colorOverLifetime.Evaluate(t);
        p.size = p.startSize * (sizeOverLifetime?.Evaluate(t) ?? 1f);
    }
}
