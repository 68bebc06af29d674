namespace SlayerCamp.Game;

/// <summary>
/// Haptics on a desktop, which has no vibration motor: every tick is only counted by kind, so the
/// developer overlay and tests can see what the game asked for.
/// </summary>
public sealed class DesktopHaptics : IHaptics
{
    private readonly int[] _played = new int[Enum.GetValues<HapticKind>().Length];

    public HapticKind? Last { get; private set; }

    public int Total { get; private set; }

    public void Play(HapticKind kind)
    {
        _played[(int)kind]++;
        Total++;
        Last = kind;
    }

    public int Count(HapticKind kind) => _played[(int)kind];
}
