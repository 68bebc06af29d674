namespace SlayerCamp.Engine.Routines;

/// <summary>Yielded from a routine: resume after this many seconds of game time.</summary>
public sealed class WaitForSeconds
{
    /// <summary>A wait of <paramref name="seconds"/> seconds of game time, counted from the yield.</summary>
    public WaitForSeconds(float seconds) => this.seconds = seconds;

    /// <summary>Seconds of game time to wait.</summary>
    public float seconds { get; internal set; }
}
