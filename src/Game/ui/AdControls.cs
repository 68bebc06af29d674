namespace SlayerCamp.Game;

/// <summary>
/// The keys that close what the ad network puts over the game (a full-screen card, the mediation debugger),
/// besides their close control. Escape is not among them: the window keeps it for its pause panel.
/// </summary>
public static class AdControls
{
    /// <summary>Enter and the gamepad's south button (A, or the cross); the bot presses the first.</summary>
    public static readonly IReadOnlyList<KeyCode> CloseKeys = [KeyCode.Return, KeyCode.GamepadSouth];

    /// <summary>Whether a close key went down this frame, heard past the block that covers the game.</summary>
    public static bool ClosePressed(InputState input)
    {
        foreach (var key in CloseKeys)
            if (input.GetKeyDownPastBlock(key)) return true;
        return false;
    }
}
