namespace SlayerCamp.Engine;

/// <summary>Process-level settings, in the shape scripts expect.</summary>
public static class Application
{
    public static int targetFrameRate
    {
        get => World.Current.TargetFrameRate;
        set => World.Current.TargetFrameRate = value;
    }

    /// <summary>Always false: there is no editor.</summary>
    public static bool isEditor => false;

    public static void Quit() => World.Current.QuitRequested = true;
}
