namespace SlayerCamp.Game;

/// <summary>The screen-edge arrow of a pointer: a panel fading in 0.2 s.</summary>
public sealed class ArrowUI : CanvasGroupUI
{
    private bool? _up;

    /// <summary>
    /// Shows or hides the arrow only when that changes: its pointers decide every frame, and restarting the fade
    /// each time made it creep up (still faded after half a second, olive on the grass) instead of reaching full
    /// strength in its fade time. The first call always acts, as the arrow starts unknown.
    /// </summary>
    public void SetUp(bool up)
    {
        if (_up == up) return;
        _up = up;
        if (up) Show();
        else Hide();
    }
}
