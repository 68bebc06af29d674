namespace SlayerCamp.Game;

/// <summary>The lose panel: its restart button can be pressed exactly while the panel is shown.</summary>
public sealed class LoseUI : CanvasGroupUI
{
    public Button restartButton = null!;

    protected override void Start() => GameC.Instance.OnInitComplite += Init;

    private void Init() => restartButton.onClick.AddListener(Hide);

    public override void Show()
    {
        base.Show();
        restartButton.interactable = true;
    }

    public override void Hide()
    {
        base.Hide();
        restartButton.interactable = false;
    }
}
