namespace SlayerCamp.Engine.Core;

/// <summary>Process-level settings, in the shape scripts expect.</summary>
public static class Application
{
    /// <summary>Frames per second the game asks the window host for; headless runs ignore it.</summary>
    public static int targetFrameRate
    {
        get => World.Current.TargetFrameRate;
        set => World.Current.TargetFrameRate = value;
    }

    /// <summary>Always false: there is no editor.</summary>
    public static bool isEditor => false;

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit() => World.Current.QuitRequested = true;
}
