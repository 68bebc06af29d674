using System.Numerics;

namespace SlayerCamp.Engine.Hosting;

/// <summary>
/// One frame of the player's input as the pause panel reads it, in the window's own units (origin top left): the
/// host gathers it from the keyboard, the mouse and a gamepad before the world would step.
/// </summary>
public readonly record struct PauseInput
{
    /// <summary>Opens or closes the panel (Escape, a gamepad's start button).</summary>
    public bool toggle { get; init; }

    /// <summary>Closes the panel if it is open (a gamepad's east button).</summary>
    public bool back { get; init; }

    /// <summary>Moves the focus: -1 up, +1 down (arrow keys, Tab, d-pad, stick).</summary>
    public int move { get; init; }

    /// <summary>Presses the focused entry (Enter, Space, a gamepad's south button).</summary>
    public bool activate { get; init; }

    /// <summary>Where the pointer is, in window pixels.</summary>
    public Vector2 pointer { get; init; }

    /// <summary>The main mouse button went down this frame.</summary>
    public bool pointerDown { get; init; }

    /// <summary>The main mouse button came up this frame.</summary>
    public bool pointerUp { get; init; }

    /// <summary>The window's size in the same units as <see cref="pointer"/>.</summary>
    public Vector2 screen { get; init; }
}
