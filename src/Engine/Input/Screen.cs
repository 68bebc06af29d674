namespace SlayerCamp.Engine;

/// <summary>Size of the game's drawing surface in pixels, set by the host.</summary>
public static class Screen
{
    public static int width => World.Current.ScreenWidth;
    public static int height => World.Current.ScreenHeight;
}
