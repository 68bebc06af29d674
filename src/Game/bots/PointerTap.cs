namespace SlayerCamp.Game;

/// <summary>A bot's tap on a button with the pointer, as a player's: down over its centre on one frame, up on the next.</summary>
public sealed class PointerTap
{
    private bool _held;

    /// <summary>Lets go of last frame's press; true when it did, and the coming frame's pointer is then set.</summary>
    public bool Release(InputState input)
    {
        if (!_held) return false;
        input.ReleasePointer();
        _held = false;
        return true;
    }

    public void Press(InputState input, Button button)
    {
        input.MovePointer(RectTransform.Of(button.gameObject).screenRect.center);
        input.PressPointer();
        _held = true;
    }
}
