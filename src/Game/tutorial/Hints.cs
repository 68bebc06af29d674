namespace SlayerCamp.Game;

/// <summary>What the hint animations share.</summary>
public static class Hints
{
    /// <summary>One eased pass, slow at both ends, no delay, no pause.</summary>
    public static CoroutineTemplate.Settings InOut() => new(false, 0, false, false, 0, CoroutineTemplate.EaseInOutCurve);
}
