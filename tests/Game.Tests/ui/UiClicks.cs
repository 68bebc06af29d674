namespace Game.Tests.ui;

/// <summary>Presses a button as a player's pointer does: down over its middle on one frame, up on the next.</summary>
public static class UiClicks
{
    public static void Click(this FrameDriver run, Button button)
    {
        var input = run.World.Input;
        input.MovePointer(button.GetComponent<RectTransform>()!.screenRect.center);
        input.PressPointer();
        run.Frame();
        input.ReleasePointer();
        run.Frame();
    }
}
