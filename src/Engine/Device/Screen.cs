namespace SlayerCamp.Engine.Device;

/// <summary>Size of the game's drawing surface in pixels, set by the host.</summary>
public static class Screen
{
    /// <summary>Width of the drawing surface in pixels.</summary>
    public static int width => World.Current.ScreenWidth;
    /// <summary>Height of the drawing surface in pixels.</summary>
    public static int height => World.Current.ScreenHeight;
}
