namespace SlayerCamp.Engine.Particles;

/// <summary>
/// The time within a particle system's cycle, and how many particles the rate and the bursts ask for as it
/// moves on. A looping cycle starts over at its end; a single cycle ends there.
/// </summary>
internal struct EmissionClock
{
    // Absorbs the rounding of summed frame times so that, say, 10 per second gives 10 in 60 frames of 1/60 s.
    private const double CountTolerance = 1e-4;
    private const float ShortestCycle = 1e-3f;

    private double _time;
    private double _owed;

    public readonly float Time => (float)_time;

    public bool Finished { get; private set; }

    public void Restart()
    {
        _time = 0;
        _owed = 0;
        Finished = false;
    }

    /// <summary>Moves the clock on by <paramref name="deltaTime"/>; returns the number of particles due in that time.</summary>
    public int Advance(float deltaTime, float duration, bool loop, float rateOverTime, IReadOnlyList<ParticleBurst> bursts)
    {
        if (Finished) return 0;
        var cycle = Math.Max(duration, ShortestCycle);
        var left = (double)deltaTime;
        var due = 0;
        while (left > 0)
        {
            var end = Math.Min(_time + left, cycle);
            due += BurstsBetween(_time, end, bursts);
            _owed += Math.Max(rateOverTime, 0f) * (end - _time);
            left -= end - _time;
            _time = end;
            if (_time < cycle) break;
            if (!loop)
            {
                Finished = true;
                break;
            }
            _time = 0;
        }
        var fromRate = (int)Math.Floor(_owed + CountTolerance);
        _owed = Math.Max(_owed - fromRate, 0);
        return due + fromRate;
    }

    private static int BurstsBetween(double from, double to, IReadOnlyList<ParticleBurst> bursts)
    {
        var count = 0;
        for (var i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            if (b.time >= from && b.time < to) count += Math.Max(b.count, 0);
        }
        return count;
    }
}
