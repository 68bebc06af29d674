namespace SlayerCamp.Game;

/// <summary>Whether the development key shortcuts work in this run (the --dev option).</summary>
public static class DevShortcuts
{
    private static readonly WorldSlot<bool> Slot = new();

    public static bool Enabled
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
