namespace SlayerCamp.Game;

/// <summary>
/// Keeps a button's label clear of the icon on its left while the icon is shown, and gives it the icon's room once the
/// icon is gone, so the label stays centred on what is left of the button: a price beside its coin, an unlock
/// condition in the coin's place.
/// </summary>
public sealed class ClearOfIcon : MonoBehaviour
{
    public GameObject _icon = null!;
    public RectTransform _label = null!;
    /// <summary>The label's left edge from the button's, in canvas units, while the icon is shown.</summary>
    public float _besideIcon;
    /// <summary>The label's left edge from the button's, in canvas units, without the icon.</summary>
    public float _alone;
    private bool? _placedBeside;

    protected override void LateUpdate()
    {
        var beside = _icon.activeSelf;
        if (_placedBeside == beside) return;
        _placedBeside = beside;
        _label.SetLeft(beside ? _besideIcon : _alone);
    }
}
