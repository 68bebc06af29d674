namespace SlayerCamp.Game;

/// <summary>The word on the screen between a level's end and the next load: who won.</summary>
public sealed class ResultBanner : CanvasGroupUI
{
    public const string WinText = "Victory!";
    public const string LoseText = "They escaped";

    public Text _text = null!;

    public void Show(bool win)
    {
        _text.text = win ? WinText : LoseText;
        _text.color = win ? Palette.SlayerMask : Palette.Rage;
        Show();
    }
}
