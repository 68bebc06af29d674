namespace SlayerCamp.TestSupport;

/// <summary>
/// Tests that open a window in this process (pointing its DISPLAY at their own X server): the window library
/// and the process environment exist once per process, so these run one at a time while every other test runs
/// beside them. xunit makes the collection from its name alone.
/// </summary>
public static class OneWindowAtATime
{
    public const string Name = "native window";
}
