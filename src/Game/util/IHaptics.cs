namespace SlayerCamp.Game;

/// <summary>The device side of haptics: plays one piece of feedback at once.</summary>
public interface IHaptics
{
    void Play(HapticKind kind);
}
