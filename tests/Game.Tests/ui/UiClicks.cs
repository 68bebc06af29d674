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

    /// <summary>Closes whatever full-screen ad is up, with the key a player would press, once it can be closed.</summary>
    public static void CloseAd(this FrameDriver run)
    {
        var closer = new AdCloser();
        run.Until(() =>
        {
            closer.Drive(run.World);
            return run.World.Services.AdScreen?.Showing is null;
        }, 60 * 60, "the ad to close");
        run.Frames(2);
    }
}
