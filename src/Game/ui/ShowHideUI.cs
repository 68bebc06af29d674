namespace SlayerCamp.Game;

/// <summary>A panel that toggles between shown and hidden and remembers which it is.</summary>
public class ShowHideUI : CanvasGroupUI
{
    public bool isShow;

    public void ShowHide()
    {
        isShow = !isShow;
        // Flipped from hidden, so show; the overrides set the flag again to match.
        if (isShow) Show();
        else Hide();
    }

    public override void Show()
    {
        isShow = true;
        base.Show();
    }

    public override void Hide()
    {
        isShow = false;
        base.Hide();
    }
}
