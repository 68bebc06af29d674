namespace SlayerCamp.Game;

/// <summary>Whether the development key shortcuts work in this run (the --dev option).</summary>
public static class DevShortcuts
{
    public static bool Enabled
    {
        get => World.Current.GetSingleton(typeof(DevShortcuts)) is true;
        set => World.Current.SetSingleton(typeof(DevShortcuts), value ? true : null);
    }
}
