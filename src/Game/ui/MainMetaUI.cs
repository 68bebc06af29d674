namespace SlayerCamp.Game;

/// <summary>
/// The main panel of the meta menu: the marker on the level progress path, the tutorial button of the first
/// two levels and the shop's dot, lit while a trap upgrade below its cap is affordable.
/// </summary>
public sealed class MainMetaUI : CanvasGroupUI
{
    public const int MapLength = 10;

    public RectTransform _levelProgresMap = null!;
    public RectTransform _startProgresPoint = null!;
    public RectTransform _endProgresPoint = null!;
    public Button _tutorialButton = null!;
    public Image _updatePoint = null!;
    public Color _pointColor = Color.white;

    public override void Show()
    {
        base.Show();
        _tutorialButton.gameObject.SetActive(SLS.Data.Game.Level.Value <= 1);
        ShopPoint();
        SetPointPosition();
    }

    public void ShopPoint()
    {
        _updatePoint.color = new Color(0, 0, 0, 0);
        var traps = SLS.Data.Traps;
        for (var i = 0; i < traps.OpenTraps.Length; i++)
        {
            if (traps.UpdateCost[i].Value > SLS.Data.Game.Coins.Value || !traps.OpenTraps[i].Value) continue;
            if (traps.TrapLevels[i].Value >= traps.TrapMaxLevels[i].Value) continue;
            _updatePoint.color = _pointColor;
            return;
        }
    }

    public void SetPointPosition()
    {
        var s = (float)(SLS.Data.Game.Level.Value % MapLength);
        var start = _startProgresPoint.canvasPivot;
        var end = _endProgresPoint.canvasPivot;
        _levelProgresMap.SetPivotCanvasPosition(start + (end - start) * s / MapLength);
    }

    protected override void Update()
    {
        if (DevShortcuts.Enabled && content.activeInHierarchy && PanelFocus.GetKeyDown(KeyCode.Q)) SLS.Data.Game.Coins.Value = 0;
    }
}
