namespace SlayerCamp.Engine.Raylib;

/// <summary>How the window host opens its window and when it stops.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Slayer Camp";

    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Write a PNG of the frame numbered <see cref="ScreenshotFrame"/> (1 is the first) to this path.</summary>
    public string? ScreenshotFile { get; init; }

    public int ScreenshotFrame { get; init; } = 60;

    /// <summary>Development mode: frame statistics in the corner.</summary>
    public bool Dev { get; init; }

    /// <summary>Runs every frame after the window's own input is fed and before the world steps (bots feed input here).</summary>
    public Action<World>? BeforeFrame { get; init; }

    /// <summary>
    /// Fonts for the labels and 3-D text of the scene, shared with the overlays that draw with them; the caller
    /// frees them. Without, the host makes its own for the run and frees them when the window closes.
    /// </summary>
    public FontLibrary? Fonts { get; init; }

    /// <summary>Painted in order after the 3D scene, in raylib's window units with the origin at the top left.</summary>
    public IReadOnlyList<IOverlayPainter> Overlays { get; init; } = Array.Empty<IOverlayPainter>();

    /// <summary>The pause panel (Escape or a gamepad's start button); while it is up the world is not stepped. Null: no pause.</summary>
    public PauseMenu? Pause { get; init; }
}
