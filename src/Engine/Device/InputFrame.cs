using System.Numerics;

namespace SlayerCamp.Engine.Device;

/// <summary>
/// Everything the input holds for one frame once the host has fed it: what a recording keeps and a replay puts
/// back. Keys are in ascending order; the pointer buttons are bit masks (bit 0 the left button).
/// </summary>
public sealed record InputFrame(
    IReadOnlyList<KeyCode> Held,
    IReadOnlyList<KeyCode> Down,
    IReadOnlyList<KeyCode> Up,
    int ButtonsHeld,
    int ButtonsDown,
    int ButtonsUp,
    Vector2 Pointer,
    Vector2 Stick,
    string Text)
{
    /// <summary>Pointer buttons the input knows: left, right, middle.</summary>
    public const int ButtonCount = 3;

    /// <summary>Nothing pressed, pointer and stick at rest: the input of a world's first frame.</summary>
    public static readonly InputFrame Idle = new([], [], [], 0, 0, 0, Vector2.Zero, Vector2.Zero, "");
}
